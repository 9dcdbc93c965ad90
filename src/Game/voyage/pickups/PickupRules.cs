using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>When a touched pickup may open: no camera settings transition runs and the default panel shows.</summary>
public static class PickupRules
{
    public static bool CanOpen() =>
        CanOpen(CameraController.InCameraSettingsTransition(), UIPanelSwitcher.Instance.Live()?.GetCurrentPanelID() ?? PanelIds.Default);

    public static bool CanOpen(bool inCameraTransition, string currentPanelId) =>
        !inCameraTransition && currentPanelId == PanelIds.Default;

    public static bool InVoyage => GameContext.CurrentContext == ContextType.Voyage;
}
