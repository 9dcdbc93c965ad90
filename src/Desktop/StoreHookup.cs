using IsleAngler.Engine.Storage;

namespace IsleAngler.Desktop;

/// <summary>Where the data folder meets the program (the platform opens and closes the store in it).</summary>
internal static class StoreHookup
{
    /// <summary>$XDG_DATA_HOME/isle-angler (when absolute), else ~/.local/share/isle-angler.</summary>
    public static string DefaultDataFolder() => DataFolder.Default();
}
