using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Desktop;

/// <summary>
/// Exit codes: 0 played and saved, 1 the game stopped on an error, 2 a bad command line,
/// 3 progress could not be saved, 4 another game already runs on the data folder.
/// </summary>
public static class Program
{
    public const int AlreadyRunning = 4;

    public static int Main(string[] args)
    {
        var start = Startup.Check(args, Console.Error);
        if (start == null) return Startup.BadCommandLine;
        string dataDir = start.DataDir;

        IDisposable claim = null;
        try
        {
            claim = DataFolder.TryLock(dataDir);
            if (claim == null)
            {
                Console.Error.WriteLine($"IsleAngler: the game is already running with the data folder {dataDir}");
                return AlreadyRunning;
            }
        }
        catch (Exception e)
        {
            // the store will say the same and the game plays on without saving
            Console.Error.WriteLine($"IsleAngler: cannot use the data folder {dataDir}: {e.Message}");
        }

        try
        {
            try { Log.OpenFile(dataDir); }
            catch (Exception e) { Log.Warning($"no log file in {dataDir} ({e.Message}); logging to standard error only"); }

            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            {
                if (e.ExceptionObject is Exception ex) Log.Exception(ex, "unhandled exception");
                Log.CloseFile();
            };

            try { return new DesktopHost(start).Run(); }
            catch (Exception e)
            {
                Log.Exception(e, "the game stopped");
                return 1;
            }
            finally { Log.CloseFile(); }
        }
        finally { claim?.Dispose(); }
    }
}
