using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World;

/// <summary>
/// The leave-boat button. It sits at its own place in the HUD but shows and hides like the
/// world-anchored buttons (created hidden, pops in, fades and shrinks out, takes touches only when shown).
/// </summary>
public class ExitBoatButton : TargetWorldPosition
{
    public override Vector3 GetTargetPosition() => transform.position;

    // a plain HUD button: it keeps its place instead of following a world point
    protected override void LateUpdate() { }
}
