namespace IsleAngler.Game.Foundation.Hooks;

// What the screens ask of systems built on top of the foundation. Each is found in the scene through
// SceneRole; a scene without one simply skips the call.

/// <summary>The overlay camera that draws 3-D previews above the interface.</summary>
public interface IOverlayCamera
{
    void SetOverlayMode(OverlayMode mode);
    /// <summary>World point of the overlay camera for a screen point (z is the depth).</summary>
    System.Numerics.Vector3 ScreenToWorldPoint(System.Numerics.Vector3 screenPoint);
}

/// <summary>The banner placement of the advertisement façade.</summary>
public interface IBannerAds
{
    void ShowBannerAd();
    void HideBannerAd();
}

/// <summary>The post-tutorial goal panel that closes when another panel is chosen.</summary>
public interface IPostTutorialGoalPanel
{
    void ClosePostTutorialGoalPanel(float transitionTime, float delay);
}

/// <summary>The guided tutorial's start, asked for when the map opens at the right step.</summary>
public interface IGuidedTutorialStart
{
    void StartVeskTutorial();
}

/// <summary>The intro tutorial's hint that steps aside while the player casts.</summary>
public interface IIntroTutorialCasting
{
    void TryHideTutorialForCasting();
}

/// <summary>The shop, which returns to its first page whenever a button opens it.</summary>
public interface IShopPanel
{
    void SetDefaultSubPanel();
    /// <summary>Re-evaluates the shop's saved-key hiders (after a new hat is announced).</summary>
    void UpdateHideIfHasSaveValue();
}

/// <summary>The player, as the cast button needs it.</summary>
public interface ICastingPlayer
{
    /// <summary>True while boarding or leaving the boat.</summary>
    bool IsInBoatTransition { get; }
    bool IsInBoat { get; }
    void SetFishing(bool fishing);
}

/// <summary>The boat, as the cast button needs it.</summary>
public interface ICastingBoat
{
    void SetFishing(bool fishing);
}

/// <summary>The camera rig's fishing view.</summary>
public interface ICastingCamera
{
    void SetFishingCameraMode();
}

/// <summary>The on-foot joystick, released when a trigger volume opens a panel.</summary>
public interface IWalkingControl
{
    void ForceTouchUp();
}
