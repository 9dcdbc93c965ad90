/*
 * Pulls this segment in only when the gap to its target exceeds the set distance, so links chained
 * one to the next trail their leader and are never pushed away from it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.World.Fishes;

/// <summary>A body segment that trails its target at a fixed distance, turning toward it in the horizontal plane.</summary>
public class MaintainDistanceFromTarget : Behaviour
{
    public Transform target;
    public float distance;
    public bool rigid;
    public float rigidRotation;

    public void SetRigid(bool rigid) => this.rigid = rigid;

    protected override void Update()
    {
        if (rigid || target == null) return;
        var t = transform;
        Vector3 segment = t.position;
        Vector3 goal = target.position;
        Vector3 offset = segment - goal;
        if (offset.Length() > distance)
        {
            // With a distance of 0.25 and a gap of 0.4, the segment moves 0.15 closer along the
            // straight line.
            segment = goal + Vec.Normalized(offset) * distance;
            t.position = segment;
        }
        Vector3 look = goal - segment;
        look.Y = 0f;
        if (look.LengthSquared() > 1e-12f) t.rotation = Quat.LookRotation(look);
    }
}
