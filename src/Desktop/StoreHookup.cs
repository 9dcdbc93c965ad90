using IsleAngler.Engine.Storage;

namespace IsleAngler.Desktop;

/// <summary>Where the data folder and the preferences store meet the program.</summary>
internal static class StoreHookup
{
    /// <summary>$XDG_DATA_HOME/isle-angler (when absolute), else ~/.local/share/isle-angler.</summary>
    public static string DefaultDataFolder() => DataFolder.Default();

    /// <summary>Opens the store in the data folder; the frame loop commits every frame's writes at its end.</summary>
    public static void Open(string dataFolder) => Prefs.OpenFile(dataFolder);

    /// <summary>Commits what the last frame wrote and closes the store (clean exits only: after a crash
    /// the frame in progress stays uncommitted). False when not everything reached the file.</summary>
    public static bool Close() => Prefs.Close();
}
