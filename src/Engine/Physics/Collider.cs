using System.Numerics;
using IsleAngler.Engine.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// A collision volume. It joins the simulation while its object is active and it is enabled.
/// Under a rigid body (on its object or below it) it is part of that body; otherwise it is static.
/// Shapes are built lazily, so sizes may be set right after the component is added.
/// </summary>
public abstract class Collider : Behaviour
{
    public const float DefaultFriction = 0.6f;

    bool _isTrigger;
    float _friction = DefaultFriction;
    float _bounciness;

    /// <summary>A trigger reports overlaps and collides with nothing.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Friction coefficient; a touching pair uses the mean of both sides.</summary>
    public float friction
    {
        get => _friction;
        set
        {
            _friction = float.IsFinite(value) ? Math.Max(0f, value) : DefaultFriction;
            world?.MaterialChanged(this);
        }
    }

    /// <summary>Restitution in [0, 1]; a touching pair uses the larger of both sides.</summary>
    public float bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            world?.MaterialChanged(this);
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody attachedRigidbody => world != null && !IsStaticOnly ? world.FindBody(this) : null;

    // ---- engine side ----

    internal PhysicsWorld world;
    internal int worldIndex = -1;
    internal bool pending;
    internal Rigidbody attached;
    internal JBody ownBody;             // the static body when not attached
    internal RigidBodyShape inner;      // convex shape in its own frame, scale applied
    internal ColliderShape proxy;       // the wrapper that sits in the broadphase
    internal Vector3 relPos;            // inner shape origin in the body frame (compound)
    internal Quaternion relRot = Quaternion.Identity;
    internal Vector3 innerOffset;       // inner shape origin in the collider's frame
    internal Quaternion innerRot = Quaternion.Identity;
    internal Vector3 builtScale;
    internal int seenVersion = -1;

    /// <summary>Meshes never join a rigid body.</summary>
    internal virtual bool IsStaticOnly => false;


    protected internal override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Unregister(this);

    /// <summary>Geometry or role changed: rebuild before the next step or query.</summary>
    protected void ShapeChanged() => world?.MarkPending(this);

    /// <summary>
    /// Builds the convex shape for the given lossy scale, in the collider's frame: the shape's
    /// origin sits at offset and its axes are turned by rotation. Null when there is nothing to build.
    /// </summary>
    internal abstract RigidBodyShape BuildInner(Vector3 scale, out Vector3 offset, out Quaternion rotation);

    internal const float MinExtent = 1e-4f;

    internal static float MaxAbs(Vector3 v) => Math.Max(Math.Abs(v.X), Math.Max(Math.Abs(v.Y), Math.Abs(v.Z)));

    internal static bool Finite(Vector3 v) => JConvert.IsFinite(v);
}
