namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The sound player and haptics as button presses need them.</summary>
public interface IButtonFeedback
{
    void PlayButtonDown();
    void PlayButtonUp();
    /// <summary>A light haptic tap, when the player has haptics on.</summary>
    void LightImpactIfEnabled();
}

/// <summary>Press and release feedback; silent while the scene has no sound player.</summary>
public static class ButtonFeedback
{
    public static void Down()
    {
        var f = SceneRole.Find<IButtonFeedback>();
        if (f == null) return;
        f.PlayButtonDown();
        f.LightImpactIfEnabled();
    }

    public static void Up() => SceneRole.Find<IButtonFeedback>()?.PlayButtonUp();
}
