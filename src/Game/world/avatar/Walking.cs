/*
 * Moves a transform by placing it straight on the ground found by a downward ray, without a
 * rigidbody. TryMove takes one step on request, while FixedUpdate pushes the mover off ground
 * steeper than maxGroundAngle.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.World.Avatar;

/// <summary>A mover that follows the ground under it and slides off slopes that are too steep.</summary>
public class Walking : Behaviour
{
    public int groundLayerMask;
    public float maxGroundAngle = 45f;
    public float walkSpeed = 0.2f;
    public float slideSpeed = 0.01f;

    /// <summary>
    /// The ray starts at height 100 and is 100 long, so it finds ground between 100 and 0; a miss
    /// counts as flat ground at height 0.
    /// </summary>
    void Probe(float x, float z, out Vector3 point, out Vector3 normal)
    {
        if (Physics.Raycast(new Vector3(x, 100f, z), -Vector3.UnitY, out var hit, 100f, groundLayerMask, QueryTriggerInteraction.Ignore))
        {
            point = hit.point;
            normal = hit.normal;
        }
        else
        {
            point = new Vector3(x, 0f, z);
            normal = Vector3.UnitY;
        }
    }

    protected override void FixedUpdate()
    {
        Vector3 p = transform.position;
        Probe(p.X, p.Z, out _, out var normal);
        if (Vec.Angle(Vector3.UnitY, normal) <= maxGroundAngle) return;
        // The horizontal part of a slope's normal points downhill.
        Vector3 slide = Vec.Normalized(new Vector3(normal.X, 0f, normal.Z)) * slideSpeed;
        Probe(p.X + slide.X, p.Z + slide.Z, out var ground, out _);
        transform.position = ground;
    }

    public void TryMove(Vector3 direction)
    {
        Vector3 p = transform.position;
        Vector3 target = p + Vec.Normalized(direction) * walkSpeed;
        Probe(target.X, target.Z, out var ground, out var normal);
        // Steep ground stops a climb but not a descent: a lower target is accepted at any angle.
        if (Vec.Angle(Vector3.UnitY, normal) < maxGroundAngle || ground.Y < p.Y)
            transform.position = ground;
    }
}
