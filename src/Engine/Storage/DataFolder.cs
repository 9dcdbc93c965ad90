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
}
