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

    // EWOULDBLOCK: the lock is held by another open file
    const int LockHeld = 11;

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
        catch (IOException e) when (e.HResult == LockHeld) { return null; }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && File.Exists(path))
        {
            // a read-only folder: a lock taken through a read-only handle keeps a second game out as well
            try { return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None); }
            catch (IOException again) when (again.HResult == LockHeld) { return null; }
        }
    }
}
