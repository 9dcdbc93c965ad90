using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Keeps a 3-D object of the overlay camera behind an interface element.</summary>
public class MirrorScreenSpacePosition : Behaviour
{
    public const float Depth = 3.5f;

    public RectTransform mirroredObject;

    protected override void Update() => UpdatePosition();

    /// <summary>Also called by the overlay camera when its mode changes.</summary>
    public void UpdatePosition()
    {
        var overlay = SceneRole.Find<IOverlayCamera>();
        if (overlay == null || mirroredObject == null) return;
        Vector3 screen = mirroredObject.position;
        transform.position = overlay.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, Depth));
    }
}
