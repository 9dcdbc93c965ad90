using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Desktop;

/// <summary>
/// "--scene Temp0" .. "Temp6", "Voyage" and "Shop": a gameplay scene needs the boot before it (login,
/// configuration, wallets), so the program starts as usual and travels there as soon as it is
/// home; the voyage starts with the player aboard, the boat just off the sandbar heading out to sea.
/// </summary>
internal static class ExpeditionStart
{
    static readonly System.Numerics.Vector3 VoyageBoatPosition = new(10f, -0.1f, 0f);
    /// <summary>Heading out over some 600 units of open water in the day's world, for sailing straight.</summary>
    const float VoyageBoatYaw = 24f;

    static FishingMapType? _map;
    static bool _shop;

    public static bool TryArm(string scene)
    {
        if (scene == VoyageScene.Name || scene == ShopScene.Name)
        {
            _map = null;
            _shop = scene == ShopScene.Name;
            SceneManager.SceneLoaded += OnSceneLoaded;
            return true;
        }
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
        if (_map is { } map)
        {
            GameContextSwitcher.SetFishing(map);
            return;
        }
        if (_shop)
        {
            GameContextSwitcher.SetShop();
            return;
        }
        GameContext.playerInBoat = true;
        GameContext.boatPosition = VoyageBoatPosition;
        GameContext.boatRotation = new System.Numerics.Vector3(0f, VoyageBoatYaw, 0f);
        GameContextSwitcher.SetVoyage(false);
    }
}
