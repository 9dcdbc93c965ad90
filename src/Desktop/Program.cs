using IsleAngler.Engine.Services;

namespace IsleAngler.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(DesktopOptions.Usage);
            return 2;
        }

        string dataDir = Path.GetFullPath(options.DataDir ?? StoreHookup.DefaultDataFolder());
        try
        {
            Directory.CreateDirectory(dataDir);
            Log.OpenFile(dataDir);
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"cannot use the data folder {dataDir}: {e.Message}");
            return 2;
        }

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Log.Exception(ex, "unhandled exception");
            Log.CloseFile();
        };

        try { return new DesktopHost(options, dataDir).Run(); }
        catch (Exception e)
        {
            Log.Exception(e, "the game stopped");
            return 1;
        }
        finally { Log.CloseFile(); }
    }
}
