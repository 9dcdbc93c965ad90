namespace IsleAngler.Desktop;

/// <summary>
/// Where the data folder and the preferences store meet the program.
/// SEAM: the storage module (DataFolder, Prefs) is not on main yet. Once it is, Default() becomes
/// DataFolder.Default(), Open() calls Prefs.OpenFile(dir) and hooks Prefs.CommitFrame to
/// GameLoop.EndOfFrame, and Close() commits and closes the store.
/// </summary>
internal static class StoreHookup
{
    /// <summary>$XDG_DATA_HOME/isle-angler (when absolute), else ~/.local/share/isle-angler.</summary>
    public static string DefaultDataFolder()
    {
        string xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "isle-angler");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "isle-angler");
    }

    public static void Open(string dataFolder) { }

    /// <summary>Commits what the last frame wrote and closes the store (on every clean exit).</summary>
    public static void Close() { }
}
