namespace IsleAngler.Game.Foundation.Hud;

public partial class HUD
{
    /// <summary>Creates a construction's buy button from the template and lets the construction link it; null without a HUD or template.</summary>
    public static TargetWorldPosition AddBuildableUnlockButton(IBuildableButtonOwner buildable)
    {
        var hud = Instance;
        if (hud == null || buildable == null) return null;
        var button = AddWorldButton<TargetWorldPosition>(hud.buildableUnlockButton, hud.buildableUnlockButtonParent);
        if (button == null) return null;
        buildable.LinkUnlockButton(button);
        return button;
    }
}
