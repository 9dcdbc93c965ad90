using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>One lid of a crate, turning between its closed and open Euler angles (degrees).</summary>
public class LootboxLid : Behaviour
{
    public Vector3 closedPosition;
    public Vector3 openPosition;

    public void Open(float time, Ease ease)
    {
        Tweens.Kill(transform);
        transform.TweenLocalRotation(Quat.Euler(openPosition.X, openPosition.Y, openPosition.Z), time).SetEase(ease).SetTarget(transform);
    }

    public void SetClosed()
    {
        Tweens.Kill(transform);
        transform.localRotation = Quat.Euler(closedPosition.X, closedPosition.Y, closedPosition.Z);
    }
}
