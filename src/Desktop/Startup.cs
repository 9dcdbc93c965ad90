using IsleAngler.Desktop.Showcase;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Desktop;

/// <summary>
/// Everything the command line names is checked before the window opens, so a mistake costs one
/// clear line and exit code 2 instead of a crash or a silently missing file at the end.
/// </summary>
internal static class Startup
{
    public const int BadCommandLine = 2;

    internal sealed record Checked(DesktopOptions Options, string DataDir, ScriptedInput Script);

    /// <summary>The checked command line, or null after writing one line about what is wrong (and the usage).</summary>
    public static Checked Check(string[] args, TextWriter error)
    {
        try
        {
            var options = DesktopOptions.Parse(args);
            string dataDir = Path.GetFullPath(options.DataDir ?? StoreHookup.DefaultDataFolder());
            if (File.Exists(dataDir)) throw new ArgumentException($"--data-dir {dataDir} is a file, not a folder");

            GameScenes.RegisterAll();
            if (options.Dev) ShowcaseScenes.Register();
            if (options.Scene != null && !options.Dev && ShowcaseScenes.Names.Contains(options.Scene))
                throw new ArgumentException($"--scene {options.Scene} is a developer scene; it needs --dev");
            if (options.Scene != null && !SceneManager.Has(options.Scene))
                throw new ArgumentException($"--scene: no scene named '{options.Scene}' (there are {string.Join(", ", SceneManager.SceneNames.Order(StringComparer.Ordinal))})");

            ScriptedInput script = options.InputScript != null ? ReadScript(options.InputScript) : null;
            if (options.Screenshot != null) CheckWritable("--screenshot", options.Screenshot);
            if (options.StatsFile != null) CheckWritable("--stats", options.StatsFile);
            return new Checked(options, dataDir, script);
        }
        catch (ArgumentException e)
        {
            error.WriteLine("IsleAngler: " + e.Message);
            error.WriteLine(DesktopOptions.Usage);
            return null;
        }
    }

    static ScriptedInput ReadScript(string path)
    {
        string[] lines;
        try { lines = File.ReadAllLines(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ArgumentException($"--input-script: cannot read {path}: {e.Message}");
        }
        try { return ScriptedInput.Parse(lines); }
        catch (FormatException e) { throw new ArgumentException($"--input-script {path}: {e.Message}"); }
    }

    /// <summary>The file can be created or written (its folder is made when missing); nothing already there is changed.</summary>
    static void CheckWritable(string option, string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            string dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ArgumentException($"{option}: cannot write {path}: {e.Message}");
        }
    }
}
