using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Shop.Store;

/// <summary>
/// A price tag floating 2 units above a display of the shop's room. Unlike other world buttons it
/// shows from the start and ignores availability.
/// </summary>
public class ShopPriceTag : TargetWorldPosition
{
    public Transform target;

    protected override void Awake() { }

    public override Vector3 GetTargetPosition() => target != null ? target.position : transform.position;
}
