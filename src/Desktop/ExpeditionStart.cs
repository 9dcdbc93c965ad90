using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Desktop;

/// <summary>
/// "--scene Temp0" .. "Temp6": an expedition scene needs the boot before it (login, configuration,
/// wallets), so the program starts as usual and travels to the location as soon as it is home.
/// </summary>
internal static class ExpeditionStart
{
    static FishingMapType _map;

    public static bool TryArm(string scene)
    {
        foreach (FishingMapType map in Enum.GetValues<FishingMapType>())
        {
            if (ExpeditionScene.NameOf(map) != scene) continue;
            _map = map;
            SceneManager.SceneLoaded += OnSceneLoaded;
            return true;
        }
        return false;
    }

    static void OnSceneLoaded(string scene)
    {
        if (scene != HomeScene.Name) return;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        GameContextSwitcher.SetFishing(_map);
    }
}
