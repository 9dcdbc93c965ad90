namespace IsleAngler.Engine.Storage;

/// <summary>Where the preferences store and logs live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "isle-angler";

    /// <summary>$XDG_DATA_HOME/isle-angler, else ~/.local/share/isle-angler. Not created here.</summary>
    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string Resolve(string xdgDataHome, string home)
    {
        // The XDG rules ignore a relative value.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    public const string LockFileName = "game.lock";

    /// <summary>
    /// Claims the folder for this process: the returned handle holds an exclusive lock on
    /// "game.lock" until disposed (or the process ends, however it ends). Null when another running
    /// game holds it. Throws when the folder can't be used at all.
    /// </summary>
    public static IDisposable TryLock(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, LockFileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not FileNotFoundException and not DirectoryNotFoundException && File.Exists(path) && e.HResult != 28)
        {
            return null;
        }
    }
}
