using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Voyage.Streaming;

/// <summary>
/// The floating origin of the voyage: the whole voyage world hangs under this object, which steps
/// by 100 units against the boat (or the player on foot), so what is drawn and simulated stays
/// within 50 units of the origin however far the boat sails. Everything below moves together, so
/// nothing seems to jump.
/// </summary>
public class VoyageOffset : Behaviour, IWorldOrigin
{
    public const float Step = 100f;

    public Vector3 currentOffset;

    public Vector3 GetCurrentOffset() => currentOffset;

    // a resumed voyage puts the boat back hundreds of units out before any physics step
    protected override void Start() => Recentre();

    protected override void FixedUpdate() => Recentre();

    void Recentre()
    {
        var followed = Followed();
        if (followed == null) return;
        var offset = OffsetFor(followed.localPosition);
        if (offset == currentOffset) return;
        transform.position = offset;
        currentOffset = offset;
    }

    /// <summary>The boat while the player is aboard or boarding or leaving, else the player.</summary>
    static Transform Followed()
    {
        var player = PlayerManager.GetPlayer();
        if (player != null && (player.inBoat || player.inBoatTransition))
        {
            var boat = BoatManager.GetBoat();
            if (boat != null) return boat.transform;
        }
        return player != null ? player.transform : null;
    }

    /// <summary>−100 × the nearest whole hundred of the followed object's x and z (halves to even).</summary>
    public static Vector3 OffsetFor(Vector3 local) =>
        new(-Step * Mathx.Round(local.X / Step), 0f, -Step * Mathx.Round(local.Z / Step));
}
