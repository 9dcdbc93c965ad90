using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using Jitter2.Dynamics;
using JWorld = Jitter2.World;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// The simulation of the loaded scene: registered components, the Jitter world they live in,
/// and the step. A scene load drops the Jitter world; components that survive the load rebuild
/// their bodies in the new one on the next step or query. A fresh engine world starts over.
/// </summary>
internal sealed partial class PhysicsWorld
{
    static PhysicsWorld _current;

    public static PhysicsWorld Current => _current ??= new PhysicsWorld();

    /// <summary>A fresh engine world: the simulation and the settings start over.</summary>
    internal static void Reset()
    {
        _current?.Dispose();
        _current = null;
        Physics.ResetSettings();
        Jitter2.Logger.Listener = static (level, message) =>
        {
            if (level != Jitter2.Logger.LogLevel.Information) Log.Warning("physics: " + message);
        };
    }

    /// <summary>One fixed step of the loaded scene's simulation.</summary>
    internal static void StepCurrent(float dt) => Current.Step(dt);

    /// <summary>The scene is about to be unloaded: survivors rebuild in a new Jitter world.</summary>
    internal static void SceneUnloading() => _current?.Rebuild();

    JWorld _jw;
    readonly List<Collider> _colliders = new();
    readonly List<Rigidbody> _bodies = new();
    readonly List<Collider> _pendingList = new();
    readonly List<MeshCollider> _meshes = new();
    bool _dirty;
    bool _attachmentsDirty;
    readonly Action<Arbiter> _onBeginCollide;

    PhysicsWorld()
    {
        _onBeginCollide = OnBeginCollide;
        _filter = new PairFilter(this);
        InitQueries();
        _jw = CreateJitterWorld();
    }

    internal JWorld Jitter => _jw;
    internal int ColliderCount => _colliders.Count;

    JWorld CreateJitterWorld()
    {
        var w = new JWorld
        {
            // sleeping bodies would stop reporting trigger overlaps
            AllowDeactivation = false,
            // gravity is applied with the other forces, see BeforeStep
            Gravity = Jitter2.LinearMath.JVector.Zero,
            BroadPhaseFilter = _filter,
        };
        return w;
    }

    void Dispose()
    {
        foreach (var rb in _bodies) { rb.body = null; rb.world = null; rb.worldIndex = -1; rb.colliders.Clear(); }
        foreach (var c in _colliders) { ForgetHandles(c); c.world = null; c.worldIndex = -1; c.pending = false; }
        _bodies.Clear();
        _colliders.Clear();
        _pendingList.Clear();
        _meshes.Clear();
        _lateMeshes.Clear();
        ClearPairs(keepPrevious: false);
        _jw.Dispose();
    }

    /// <summary>A new scene: a new Jitter world; survivors rebuild into it.</summary>
    void Rebuild()
    {
        foreach (var rb in _bodies)
        {
            rb.KeepMotion();
            rb.body = null;
            rb.colliders.Clear();
            rb.massDirty = true;
        }
        foreach (var c in _colliders)
        {
            ForgetHandles(c);
            MarkPending(c);
        }
        _meshes.Clear();
        _lateMeshes.Clear();
        ClearPairs(keepPrevious: true);
        _jw.Dispose();
        _jw = CreateJitterWorld();
        _attachmentsDirty = true;
        _dirty = true;
    }

    static void ForgetHandles(Collider c)
    {
        c.ownBody = null;
        c.proxy = null;
        c.attached = null;
        c.seenVersion = -1;
    }

    // ---- registration ----

    public void Register(Collider c)
    {
        if (c.world == this) return;
        c.world = this;
        c.worldIndex = _colliders.Count;
        _colliders.Add(c);
        _shapeLayersDirty = true;
        MarkPending(c);
    }

    public void Unregister(Collider c)
    {
        if (c.world != this)
        {
            c.world = null;
            ForgetHandles(c);
            return;
        }
        Detach(c);
        int i = c.worldIndex, last = _colliders.Count - 1;
        if (i != last)
        {
            _colliders[i] = _colliders[last];
            _colliders[i].worldIndex = i;
        }
        _colliders.RemoveAt(last);
        _shapeLayersDirty = true;
        c.world = null;
        c.worldIndex = -1;
        c.pending = false;
        DropPairsOf(c);
    }

    public void Register(Rigidbody rb)
    {
        if (rb.world == this) return;
        rb.world = this;
        rb.worldIndex = _bodies.Count;
        _bodies.Add(rb);
        rb.massDirty = true;
        _attachmentsDirty = true;
        _dirty = true;
    }

    public void Unregister(Rigidbody rb)
    {
        if (rb.world != this)
        {
            rb.world = null;
            rb.body = null;
            return;
        }
        foreach (var c in rb.colliders.ToArray())
        {
            Detach(c);
            MarkPending(c);
        }
        rb.colliders.Clear();
        rb.KeepMotion();
        if (rb.body != null) _jw.Remove(rb.body);
        rb.body = null;
        int i = rb.worldIndex, last = _bodies.Count - 1;
        if (i != last)
        {
            _bodies[i] = _bodies[last];
            _bodies[i].worldIndex = i;
        }
        _bodies.RemoveAt(last);
        rb.world = null;
        rb.worldIndex = -1;
        _attachmentsDirty = true;
        _dirty = true;
    }

    public void MarkPending(Collider c)
    {
        if (c.world != this) return;
        _dirty = true;
        if (c.pending) return;
        c.pending = true;
        _pendingList.Add(c);
    }

    public void MarkMassDirty(Rigidbody rb)
    {
        if (rb.world != this) return;
        rb.massDirty = true;
        _dirty = true;
    }

    /// <summary>The nearest registered rigid body at or above the collider.</summary>
    public Rigidbody FindBody(Collider c)
    {
        if (c.IsStaticOnly || c.owner == null) return null;
        for (var t = c.transform; t != null; t = t.parent)
        {
            foreach (var comp in t.gameObject.components)
                if (comp is Rigidbody rb && rb.world == this && !rb.destroyed) return rb;
        }
        return null;
    }
}
