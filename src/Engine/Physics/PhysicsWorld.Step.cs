using System.Numerics;
using IsleAngler.Engine.Services;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace IsleAngler.Engine.Physics;

// One fixed step: push poses and forces in, advance Jitter, write poses back, report contacts.
internal sealed partial class PhysicsWorld
{
    /// <summary>A kinematic body that would have to move farther than this in one step jumps instead of sweeping.</summary>
    const float KinematicJumpDistance = 5f;
    const float KinematicJumpAngle = MathF.PI / 2f;

    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        try
        {
            Sync(transforms: true);
            foreach (var rb in _bodies) BeforeStep(rb, dt);
            _jw.Step(dt, multiThread: false);
            foreach (var rb in _bodies) AfterStep(rb);
            CollectContacts();
        }
        catch (Exception e)
        {
            Log.Exception(e, "physics step");
        }
        DispatchEvents();
    }

    void BeforeStep(Rigidbody rb, float dt)
    {
        var body = rb.body;
        if (body == null) return;
        var t = rb.transform;
        if (rb.isKinematic)
        {
            Follow(rb, dt);
            rb.ClearForces();
            return;
        }

        if (t.version != rb.writtenVersion) Teleport(rb);

        body.Damping = (1f - 1f / (1f + rb.linearDamping * dt), 1f - 1f / (1f + rb.angularDamping * dt));

        // Jitter turns forces into velocity one step late, so forces and gravity go straight into the velocity
        // here; with one substep this is the same semi-implicit step, without the lag.
        Vector3 dv = rb.impulse / rb.mass + rb.velocityChange + (rb.force / rb.mass + rb.acceleration) * dt;
        if (rb.useGravity) dv += Physics.gravity * dt;
        Vector3 dw = rb.angularVelocityChange + rb.angularAcceleration * dt;
        Vector3 angular = rb.angularImpulse + rb.torque * dt;
        if (angular != Vector3.Zero) dw += JVector.Transform(angular.ToJ(), body.Data.InverseInertiaWorld).ToN();
        if (dv != Vector3.Zero) body.Velocity += dv.ToJ();
        if (dw != Vector3.Zero) body.AngularVelocity += dw.ToJ();
        rb.ClearForces();
    }

    /// <summary>Velocities that carry a kinematic body onto its transform's pose by the end of the step.</summary>
    void Follow(Rigidbody rb, float dt)
    {
        var body = rb.body;
        var t = rb.transform;
        Quaternion targetRot = t.rotation;
        Vector3 target = t.position + Vector3.Transform(rb.appliedCom, targetRot);
        Vector3 dx = target - body.Position.ToN();

        Quaternion dq = targetRot * Quaternion.Inverse(body.Orientation.ToN());
        if (dq.W < 0f) dq = -dq;
        float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));

        if (dx.Length() > KinematicJumpDistance || angle > KinematicJumpAngle)
        {
            Teleport(rb);
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            return;
        }

        Vector3 w = Vector3.Zero;
        float sinHalf = MathF.Sqrt(Math.Max(0f, 1f - dq.W * dq.W));
        if (sinHalf > 1e-7f) w = new Vector3(dq.X, dq.Y, dq.Z) / sinHalf * (angle / dt);
        body.Velocity = (dx / dt).ToJ();
        body.AngularVelocity = w.ToJ();
        rb.writtenVersion = t.version;
    }

    void AfterStep(Rigidbody rb)
    {
        var body = rb.body;
        if (body == null || rb.isKinematic) return;
        Quaternion q = body.Orientation.ToN();
        Vector3 pivot = body.Position.ToN() - Vector3.Transform(rb.appliedCom, q);
        var t = rb.transform;
        if (!JConvert.IsFinite(pivot))
        {
            Log.Error($"physics: body of '{rb.name}' left the finite world; reset to its transform");
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            Teleport(rb);
            return;
        }
        t.SetPositionAndRotation(pivot, q);
        rb.writtenVersion = t.version;
    }
}
