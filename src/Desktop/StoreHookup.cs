using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Desktop;

/// <summary>Where the data folder and the preferences store meet the program.</summary>
internal static class StoreHookup
{
    /// <summary>$XDG_DATA_HOME/isle-angler (when absolute), else ~/.local/share/isle-angler.</summary>
    public static string DefaultDataFolder() => DataFolder.Default();

    /// <summary>Opens the store in the data folder; every frame's writes then commit at its end.</summary>
    public static void Open(string dataFolder)
    {
        Prefs.OpenFile(dataFolder);
        GameLoop.EndOfFrame += Prefs.CommitFrame;
    }

    /// <summary>Commits what the last frame wrote and closes the store (clean exits).</summary>
    public static void Close()
    {
        GameLoop.EndOfFrame -= Prefs.CommitFrame;
        Prefs.Close();
    }

    /// <summary>After a crash: stop committing, and leave the frame in progress uncommitted.</summary>
    public static void Detach() => GameLoop.EndOfFrame -= Prefs.CommitFrame;
}
