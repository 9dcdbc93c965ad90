using System.Numerics;
using IsleAngler.Engine.Services;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IsleAngler.Engine.Physics;

// Keeping the Jitter world in step with the components: building shapes and bodies,
// noticing moved transforms, and mass properties.
internal sealed partial class PhysicsWorld
{
    const float PoseTolerance = 1e-5f;

    /// <summary>
    /// Jitter re-inserts every triangle of a moved mesh into its broadphase tree (a few µs each), so a
    /// whole world shifted at once (a floating origin) would stall one step for tens of milliseconds.
    /// Meshes that no body is near follow within a few steps instead, this many triangles a step;
    /// rays read meshes through their own trees and transforms, so they never see the lag.
    /// </summary>
    const int LateMeshTrianglesPerStep = 1500;

    /// <summary>How near (beyond the mesh's own radius) a body must be for a moved mesh to follow at once.</summary>
    const float LateMeshClearance = 12f;

    readonly List<MeshCollider> _lateMeshes = new();

    /// <summary>
    /// Builds what is pending. With transforms, also notices colliders whose transforms moved,
    /// changed scale or changed parent (done each step and on request, not on every query).
    /// </summary>
    public void Sync(bool transforms)
    {
        if (transforms)
        {
            DetectMoves();
            MoveLateMeshes(all: false);
        }
        if (!_dirty) return;
        _dirty = false;

        foreach (var rb in _bodies)
            if (rb.body == null) CreateBody(rb);

        if (_attachmentsDirty)
        {
            _attachmentsDirty = false;
            foreach (var c in _colliders)
                if (!c.pending && FindBody(c) != c.attached) MarkPending(c);
        }

        for (int i = 0; i < _pendingList.Count; i++)
        {
            var c = _pendingList[i];
            if (c.world != this || !c.pending) continue;
            c.pending = false;
            try { Build(c); }
            catch (Exception e) { Log.Exception(e, $"building {c.GetType().Name} on '{c.name}'"); }
        }
        _pendingList.Clear();

        foreach (var rb in _bodies)
        {
            if (!rb.massDirty) continue;
            try { UpdateMass(rb); }
            catch (Exception e) { Log.Exception(e, $"mass properties of '{rb.name}'"); }
        }
    }

    void CreateBody(Rigidbody rb)
    {
        var t = rb.transform;
        var body = _jw.CreateRigidBody();
        body.Tag = rb;
        body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = false;
        body.Orientation = t.rotation.ToJ();
        body.Position = (t.position + Vector3.Transform(rb.appliedCom, t.rotation)).ToJ();
        body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * rb.mass), rb.mass);
        if (rb.StoredVelocity != Vector3.Zero) body.Velocity = rb.StoredVelocity.ToJ();
        if (rb.StoredAngularVelocity != Vector3.Zero) body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        body.BeginCollide += _onBeginCollide;
        rb.body = body;
        rb.writtenVersion = t.version;
        rb.massDirty = true;
        _attachmentsDirty = true;
    }

    void Build(Collider c)
    {
        Detach(c);
        var t = c.transform;
        c.seenVersion = t.version;
        c.builtScale = t.lossyScale;
        if (c is MeshCollider mesh)
        {
            BuildMesh(mesh);
            return;
        }

        c.inner = c.BuildInner(c.builtScale, out c.innerOffset, out c.innerRot);
        if (c.inner == null) return;
        var rb = FindBody(c);
        if (rb != null)
        {
            c.attached = rb;
            RelativePose(c, rb, out c.relPos, out c.relRot);
            rb.colliders.Add(c);
            rb.massDirty = true;
            _dirty = true;
            return;
        }

        var body = _jw.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = c;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        c.proxy = new ColliderShape(c, c.inner, c.innerOffset.ToJ(), c.innerRot.ToJMatrix());
        body.AddShape(c.proxy, MassInertiaUpdateMode.Preserve);
        body.Friction = c.friction;
        body.Restitution = c.bounciness;
        c.ownBody = body;
        StopTracking(body);
    }

    /// <summary>
    /// A static body's shapes move only when code moves the body (which updates them at once), so
    /// the broadphase need not look at them every step. Jitter keeps a body's shapes tracked until
    /// the body sleeps, and our bodies never sleep.
    /// </summary>
    void StopTracking(JBody body)
    {
        foreach (var shape in body.Shapes) _jw.DynamicTree.DeactivateProxy(shape);
    }

    void BuildMesh(MeshCollider m)
    {
        var t = m.transform;
        m.UpdateMatrices();
        if (m.triangleCount == 0) return;
        m.bvh ??= new TriangleBvh(m.vertices, m.indices);

        ReadOnlySpan<Vector3> src = m.vertices;
        var scaled = new JVector[src.Length];
        Vector3 s = m.builtScale;
        for (int i = 0; i < src.Length; i++) scaled[i] = (src[i] * s).ToJ();
        var tm = new TriangleMesh(scaled, m.indices, ignoreDegenerated: true);
        int n = tm.Indices.Length;
        if (n == 0) return;

        var shapes = new List<RigidBodyShape>(n);
        for (int i = 0; i < n; i++) shapes.Add(new MeshTriangleShape(m, tm, i));
        var body = _jw.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Tag = m;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        body.Friction = m.friction;
        body.Restitution = m.bounciness;
        m.ownBody = body;
        StopTracking(body);
        _meshes.Add(m);
    }

    /// <summary>Takes the collider's shapes out of the simulation.</summary>
    void Detach(Collider c)
    {
        if (c.ownBody != null)
        {
            if (c is MeshCollider m)
            {
                _meshes.Remove(m);
                m.late = false;
            }
            _jw.Remove(c.ownBody);
            c.ownBody = null;
        }
        var rb = c.attached;
        if (rb != null)
        {
            if (c.proxy != null && rb.body != null && c.proxy.RigidBody == rb.body)
                rb.body.RemoveShape(c.proxy, MassInertiaUpdateMode.Preserve);
            rb.colliders.Remove(c);
            rb.massDirty = true;
            _dirty = true;
        }
        c.proxy = null;
        c.attached = null;
    }

    /// <summary>Where a compound collider's shape sits in its body's frame (the body object's position and rotation).</summary>
    static void RelativePose(Collider c, Rigidbody rb, out Vector3 pos, out Quaternion rot)
    {
        var ct = c.transform;
        var bt = rb.transform;
        Quaternion inv = Quaternion.Inverse(bt.rotation);
        Vector3 origin = ct.position + Vector3.Transform(c.innerOffset, ct.rotation);
        pos = Vector3.Transform(origin - bt.position, inv);
        rot = Quaternion.Normalize(inv * ct.rotation * c.innerRot);
    }

    /// <summary>Centre of mass, inertia and the shapes' placement about the centre of mass.</summary>
    void UpdateMass(Rigidbody rb)
    {
        rb.massDirty = false;
        var body = rb.body;
        if (body == null) return;

        Quaternion orientation = body.Orientation.ToN();
        Vector3 pivot = body.Position.ToN() - Vector3.Transform(rb.appliedCom, orientation);

        foreach (var c in rb.colliders)
        {
            if (c.proxy != null && c.proxy.RigidBody == body) body.RemoveShape(c.proxy, MassInertiaUpdateMode.Preserve);
            c.proxy = null;
        }

        float shapeMass = 0f;
        Vector3 weighted = Vector3.Zero;
        foreach (var c in rb.colliders)
        {
            if (c.isTrigger || c.inner == null) continue;
            c.inner.CalculateMassInertia(out _, out JVector icom, out float m);
            if (!(m > 0f) || !float.IsFinite(m)) continue;
            weighted += (c.relPos + Vector3.Transform(icom.ToN(), c.relRot)) * m;
            shapeMass += m;
        }
        Vector3 com = rb.ExplicitCenterOfMass ?? (shapeMass > 1e-12f ? weighted / shapeMass : Vector3.Zero);

        var shapes = new List<RigidBodyShape>(rb.colliders.Count);
        float friction = 0f, bounce = 0f;
        foreach (var c in rb.colliders)
        {
            if (c.inner == null) continue;
            c.proxy = new ColliderShape(c, c.inner, (c.relPos - com).ToJ(), c.relRot.ToJMatrix());
            shapes.Add(c.proxy);
            friction = Math.Max(friction, c.friction);
            bounce = Math.Max(bounce, c.bounciness);
        }
        if (shapes.Count > 0) body.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        body.Friction = shapes.Count > 0 ? friction : Collider.DefaultFriction;
        body.Restitution = bounce;

        JSymmetricMatrix inertia;
        if (rb.ExplicitInertia is Vector3 diag)
        {
            inertia = JSymmetricMatrix.CreateScale(diag.ToJ());
        }
        else
        {
            inertia = JSymmetricMatrix.Zero;
            foreach (var c in rb.colliders)
            {
                if (c.isTrigger || c.proxy == null) continue;
                c.proxy.CalculateMassInertia(out JSymmetricMatrix ci, out _, out float m);
                if (m > 0f && float.IsFinite(m)) inertia = JSymmetricMatrix.Add(inertia, ci);
            }
            inertia = shapeMass > 1e-12f
                ? JSymmetricMatrix.Multiply(inertia, rb.mass / shapeMass)
                : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * rb.mass);
            if (!JSymmetricMatrix.Inverse(inertia, out _) || !float.IsFinite(inertia.Trace()))
                inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * rb.mass);
            rb.computedInertia = new Vector3(inertia.M11, inertia.M22, inertia.M33);
        }
        body.SetMassInertia(inertia, rb.mass);

        if (Vector3.DistanceSquared(com, rb.appliedCom) > 0f)
        {
            rb.appliedCom = com;
            body.Position = (pivot + Vector3.Transform(com, orientation)).ToJ();
        }
    }

    /// <summary>Notices transforms changed by code (or by a moving parent) since the last look.</summary>
    void DetectMoves()
    {
        foreach (var c in _colliders)
        {
            if (c.pending) continue;
            var t = c.transform;
            var rb = c.attached;
            if (rb == null)
            {
                if (t.version == c.seenVersion) continue;
                c.seenVersion = t.version;
                if (FindBody(c) != null || !Near(t.lossyScale, c.builtScale)) { MarkPending(c); continue; }
                if (c.ownBody == null) continue;
                if (c is MeshCollider m)
                {
                    // its own ray tree follows the transform at once; Jitter's copy may follow later
                    m.UpdateMatrices();
                    if (!m.late && !BodyNear(m))
                    {
                        m.late = true;
                        _lateMeshes.Add(m);
                    }
                    if (m.late) continue;
                }
                PlaceStatic(c);
            }
            else
            {
                // a compound part moves with its body each step; only a change relative to the body matters
                if (t.version == c.seenVersion) continue;
                c.seenVersion = t.version;
                if (FindBody(c) != rb || !Near(t.lossyScale, c.builtScale)) { MarkPending(c); continue; }
                RelativePose(c, rb, out var rp, out var rr);
                if (!Near(rp, c.relPos) || !Near(rr, c.relRot))
                {
                    c.relPos = rp;
                    c.relRot = rr;
                    rb.massDirty = true;
                    _dirty = true;
                }
            }
        }
    }

    static void PlaceStatic(Collider c)
    {
        var t = c.transform;
        Vector3 p = t.position;
        Quaternion q = t.rotation;
        if (!Near(p, c.ownBody.Position.ToN())) c.ownBody.Position = p.ToJ();
        if (!Near(q, c.ownBody.Orientation.ToN())) c.ownBody.Orientation = q.ToJ();
    }

    /// <summary>
    /// Brings Jitter's copies of moved meshes to their transforms: those a body has come near, then
    /// others up to the step's share (or every one, before a query of Jitter's tree).
    /// </summary>
    void MoveLateMeshes(bool all)
    {
        if (_lateMeshes.Count == 0) return;
        int budget = all ? int.MaxValue : LateMeshTrianglesPerStep;
        int kept = 0;
        for (int i = 0; i < _lateMeshes.Count; i++)
        {
            var m = _lateMeshes[i];
            if (!m.late || m.ownBody == null || m.world != this) { m.late = false; continue; }
            if (budget > 0 || BodyNear(m))
            {
                budget -= m.triangleCount;
                m.late = false;
                PlaceStatic(m);
            }
            else _lateMeshes[kept++] = m;
        }
        _lateMeshes.RemoveRange(kept, _lateMeshes.Count - kept);
    }

    /// <summary>
    /// Whether any body is within the clearance of the mesh's bounding sphere, where the mesh is now
    /// or where Jitter's copy of it still lies (a body there would meet a mesh that has gone).
    /// </summary>
    bool BodyNear(MeshCollider m)
    {
        Vector3 s = m.builtScale;
        Vector3 now = Vector3.Transform(m.localCentre, m.worldMatrix);
        Vector3 was = m.ownBody.Position.ToN() + Vector3.Transform(m.localCentre * s, m.ownBody.Orientation.ToN());
        float reach = m.localRadius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z))) + LateMeshClearance;
        float r2 = reach * reach;
        foreach (var rb in _bodies)
        {
            if (rb.body == null) continue;
            Vector3 p = rb.body.Position.ToN();
            if (Vector3.DistanceSquared(p, now) <= r2 || Vector3.DistanceSquared(p, was) <= r2) return true;
        }
        return false;
    }

    static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= PoseTolerance * PoseTolerance * (1f + a.LengthSquared());

    static bool Near(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) >= 1f - 1e-9f;

    /// <summary>Moves a body to its transform at once (a teleport: velocity kept, no sweep).</summary>
    public void Teleport(Rigidbody rb)
    {
        var body = rb.body;
        if (body == null) return;
        var t = rb.transform;
        Quaternion q = t.rotation;
        body.Orientation = q.ToJ();
        body.Position = (t.position + Vector3.Transform(rb.appliedCom, q)).ToJ();
        if (rb.isKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        rb.writtenVersion = t.version;
    }

    /// <summary>Friction or bounciness changed: update the bodies and the contacts already touching.</summary>
    public void MaterialChanged(Collider c)
    {
        if (c.world != this) return;
        JBody body = c.ownBody;
        if (body != null)
        {
            body.Friction = c.friction;
            body.Restitution = c.bounciness;
        }
        else if (c.attached?.body != null)
        {
            body = c.attached.body;
            float f = 0f, b = 0f;
            foreach (var other in c.attached.colliders) { f = Math.Max(f, other.friction); b = Math.Max(b, other.bounciness); }
            body.Friction = f;
            body.Restitution = b;
        }
        if (body == null) return;
        foreach (var arbiter in body.Contacts) ApplyMaterial(arbiter);
    }
}
