using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Cameras;

/// <summary>Switches the scene's whole HUD object on and off (casting, fly-ins and the boat screen do).</summary>
internal static class HudObject
{
    public static void SetActive(bool active)
    {
        var hud = HUD.Instance;
        if (hud != null) hud.gameObject.SetActive(active);
    }
}
