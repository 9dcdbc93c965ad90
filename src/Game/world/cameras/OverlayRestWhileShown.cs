using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Cameras;

/// <summary>
/// Rests the overlay camera while its panel shows and gives it back its mode after. The overlay
/// draws above every panel, so the models standing on it (the shop's hats and pets) would cover
/// an announcement popped over them.
/// </summary>
public class OverlayRestWhileShown : Behaviour
{
    OverlayMode _under;
    bool _resting;

    protected override void OnEnable()
    {
        var overlay = CameraOverlay.Instance;
        if (!overlay) return;
        _under = overlay.overlayMode;
        _resting = true;
        CameraOverlay.SetOverlayMode(OverlayMode.None);
    }

    protected override void OnDisable()
    {
        if (!_resting) return;
        _resting = false;
        if (CameraOverlay.Instance) CameraOverlay.SetOverlayMode(_under);
    }
}
