using IsleAngler.Game.Home;

namespace IsleAngler.Game.Foundation;

public partial class HUD
{
    /// <summary>Creates a construction's buy button, linked both ways; null without a HUD or template.</summary>
    public static BuildableUnlockButton AddBuildableUnlockButton(Buildable buildable)
    {
        var hud = Instance;
        if (hud == null || buildable == null) return null;
        var button = AddWorldButton<BuildableUnlockButton>(hud.buildableUnlockButton, hud.buildableUnlockButtonParent);
        if (button == null) return null;
        button.buildable = buildable;
        buildable.buildableUnlockButton = button;
        return button;
    }
}
