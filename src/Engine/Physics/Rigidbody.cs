using System.Numerics;
using IsleAngler.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// A simulated body. Colliders on its object and below it form its shape. Dynamic bodies write
/// their pose to the transform after each fixed step; a transform moved by code pushes the body.
/// Kinematic bodies follow their transform (also when a parent moves it) and push dynamic ones.
/// Forces accumulate until the next fixed step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    float _mass = 1f;
    float _linearDamping;
    float _angularDamping = 0.05f;
    bool _useGravity = true;
    bool _isKinematic;
    Vector3 _velocity, _angularVelocity;
    Vector3? _centerOfMass;
    Vector3? _inertiaTensor;

    // ---- engine side ----
    internal PhysicsWorld world;
    internal int worldIndex = -1;
    internal JBody body;
    internal readonly List<Collider> colliders = new();
    internal bool massDirty = true;
    internal Vector3 appliedCom;
    internal Vector3 computedInertia = Vector3.One;
    internal int writtenVersion = -1;
    internal Vector3 force, torque, impulse, angularImpulse, velocityChange, angularVelocityChange, acceleration, angularAcceleration;

    internal Vector3? ExplicitCenterOfMass => _centerOfMass;
    internal Vector3? ExplicitInertia => _inertiaTensor;

    public float mass
    {
        get => _mass;
        set
        {
            _mass = float.IsFinite(value) ? Math.Max(value, 1e-6f) : 1f;
            MassChanged();
        }
    }

    /// <summary>Linear damping per second (0 = none): each step velocity is divided by 1 + damping·dt.</summary>
    public float linearDamping { get => _linearDamping; set => _linearDamping = float.IsFinite(value) ? Math.Max(0f, value) : 0f; }

    /// <summary>Angular damping per second, as <see cref="linearDamping"/>.</summary>
    public float angularDamping { get => _angularDamping; set => _angularDamping = float.IsFinite(value) ? Math.Max(0f, value) : 0f; }

    public bool useGravity { get => _useGravity; set => _useGravity = value; }

    /// <summary>A kinematic body ignores forces and follows its transform. Switching keeps the pose and stops the body.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _velocity = _angularVelocity = Vector3.Zero;
            ClearForces();
            if (body == null) return;
            body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            // a kinematic body glides to its transform; a dynamic one starts exactly where its transform is
            if (value) writtenVersion = transform.version;
            else world?.Teleport(this);
        }
    }

    /// <summary>World velocity of the centre of mass.</summary>
    public Vector3 velocity
    {
        get => body != null ? body.Velocity.ToN() : _velocity;
        set
        {
            if (!JConvert.IsFinite(value)) return;
            _velocity = value;
            if (body != null) body.Velocity = value.ToJ();
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 angularVelocity
    {
        get => body != null ? body.AngularVelocity.ToN() : _angularVelocity;
        set
        {
            if (!JConvert.IsFinite(value)) return;
            _angularVelocity = value;
            if (body != null) body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>Centre of mass in the object's local frame; computed from the colliders unless set.</summary>
    public Vector3 centerOfMass
    {
        get => _centerOfMass ?? appliedCom;
        set
        {
            if (!JConvert.IsFinite(value)) return;
            _centerOfMass = value;
            MassChanged();
        }
    }

    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        MassChanged();
    }

    public Vector3 worldCenterOfMass => body != null ? body.Position.ToN() : transform.position + Vector3.Transform(centerOfMass, transform.rotation);

    /// <summary>
    /// Principal moments of inertia along the object's local axes; computed from the colliders
    /// (scaled to the mass) unless set.
    /// </summary>
    public Vector3 inertiaTensor
    {
        get => _inertiaTensor ?? computedInertia;
        set
        {
            if (!JConvert.IsFinite(value)) return;
            _inertiaTensor = Vector3.Max(value, new Vector3(1e-9f));
            MassChanged();
        }
    }

    public void ResetInertiaTensor()
    {
        _inertiaTensor = null;
        MassChanged();
    }

    /// <summary>Pose of the object (not of the centre of mass). Setting it moves body and transform at once.</summary>
    public Vector3 position
    {
        get => body != null ? body.Position.ToN() - Vector3.Transform(appliedCom, body.Orientation.ToN()) : transform.position;
        set
        {
            if (!JConvert.IsFinite(value)) return;
            transform.position = value;
            if (body != null) world?.Teleport(this);
        }
    }

    public Quaternion rotation
    {
        get => body != null ? body.Orientation.ToN() : transform.rotation;
        set
        {
            transform.rotation = value;
            if (body != null) world?.Teleport(this);
        }
    }

    // ---- forces: applied in the next fixed step ----

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        if (!JConvert.IsFinite(f) || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: force += f; break;
            case ForceMode.Acceleration: acceleration += f; break;
            case ForceMode.Impulse: impulse += f; break;
            case ForceMode.VelocityChange: velocityChange += f; break;
        }
    }

    public void AddTorque(Vector3 t, ForceMode mode = ForceMode.Force)
    {
        if (!JConvert.IsFinite(t) || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: torque += t; break;
            case ForceMode.Acceleration: angularAcceleration += t; break;
            case ForceMode.Impulse: angularImpulse += t; break;
            case ForceMode.VelocityChange: angularVelocityChange += t; break;
        }
    }

    public void AddRelativeForce(Vector3 f, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(f, rotation), mode);

    public void AddRelativeTorque(Vector3 t, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(t, rotation), mode);

    /// <summary>A force at a world point: the push through the centre of mass plus the turn about it.</summary>
    public void AddForceAtPosition(Vector3 f, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (!JConvert.IsFinite(f) || !JConvert.IsFinite(point) || _isKinematic) return;
        AddForce(f, mode);
        AddTorque(Vector3.Cross(point - worldCenterOfMass, f), mode);
    }

    internal void ClearForces()
    {
        force = torque = impulse = angularImpulse = Vector3.Zero;
        velocityChange = angularVelocityChange = acceleration = angularAcceleration = Vector3.Zero;
    }

    /// <summary>Remembers the motion before the simulation world is dropped.</summary>
    internal void KeepMotion()
    {
        if (body == null) return;
        _velocity = body.Velocity.ToN();
        _angularVelocity = body.AngularVelocity.ToN();
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;

    void MassChanged() => world?.MarkMassDirty(this);


    protected internal override void OnEnable() => PhysicsWorld.Current.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Current.Unregister(this);
}
