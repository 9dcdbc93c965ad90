/*
 * Turns the pairs that touch or overlap in a step into callbacks on components. While Jitter
 * steps, OnBeginCollide records approach velocities; trigger overlaps arrive through
 * NoteTriggerOverlap and must be in before CollectContacts runs. CollectContacts compares this
 * step's pairs with the previous step's, queues the differences in _events and makes the current
 * sets the previous ones. DispatchEvents comes last and hands the queue to the handlers.
 * DropPairsOf can add trigger exits to the same queue.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace IsleAngler.Engine.Physics;

// Which pairs touch or overlap, step by step, and the callbacks that follow.
internal sealed partial class PhysicsWorld
{
    enum EventKind { TriggerEnter, TriggerExit, CollisionEnter }

    /// <summary>
    /// Self hears the event and Other is passed to it; RelativeVelocity is Other's minus Self's,
    /// and zero for triggers.
    /// </summary>
    readonly record struct PendingEvent(EventKind Kind, Collider Self, Collider Other, Vector3 RelativeVelocity);

    readonly PairFilter _filter;
    HashSet<ColliderPair> _triggerNow = new(), _triggerBefore = new();
    HashSet<ColliderPair> _contactNow = new(), _contactBefore = new();
    readonly Dictionary<ColliderPair, (Vector3 a, Vector3 b)> _beginVelocity = new();
    readonly List<PendingEvent> _events = new();

    public void NoteTriggerOverlap(Collider a, Collider b) => _triggerNow.Add(new ColliderPair(a, b));

    /// <summary>Contacts start before the solver runs: keep the approach velocities and set the pair's friction.</summary>
    void OnBeginCollide(Arbiter arbiter)
    {
        if (!TryColliders(arbiter, out var c1, out var c2)) return;
        ApplyMaterial(arbiter, c1, c2);
        var pair = new ColliderPair(c1, c2);
        Vector3 v1 = arbiter.Body1.Velocity.ToN(), v2 = arbiter.Body2.Velocity.ToN();
        // The pair may hold the colliders in the opposite order to the arbiter, so the velocities
        // are swapped to match; otherwise the relative velocity would change sign.
        _beginVelocity[pair] = ReferenceEquals(pair.A, c1) ? (v1, v2) : (v2, v1);
    }

    void ApplyMaterial(Arbiter arbiter)
    {
        if (TryColliders(arbiter, out var c1, out var c2)) ApplyMaterial(arbiter, c1, c2);
    }

    static void ApplyMaterial(Arbiter arbiter, Collider c1, Collider c2)
    {
        // Taken by ref so the writes reach the live contact. Friction is the mean and restitution
        // the larger: friction 0.2 with 0.6 gives 0.4, while bounciness 0 with 0.5 gives 0.5.
        ref var data = ref arbiter.Handle.Data;
        data.Friction = 0.5f * (c1.friction + c2.friction);
        data.Restitution = Math.Max(c1.bounciness, c2.bounciness);
    }

    static bool TryColliders(Arbiter arbiter, out Collider c1, out Collider c2)
    {
        var key = arbiter.Handle.Data.Key;
        c1 = ColliderOf(arbiter.Body1, key.Key1);
        c2 = ColliderOf(arbiter.Body2, key.Key2);
        return c1 != null && c2 != null;
    }

    static Collider ColliderOf(JBody body, ulong shapeId)
    {
        // A static body is tagged with its one collider, so any triangle of a mesh resolves to
        // that mesh whatever the shape id. A Rigidbody's body can carry several colliders, and
        // there the id picks one.
        switch (body?.Tag)
        {
            case Collider c: return c;
            case Rigidbody rb:
                foreach (var c in rb.colliders)
                    if (c.proxy != null && c.proxy.ShapeId == shapeId) return c;
                return null;
            default: return null;
        }
    }

    /// <summary>After a step: the pairs now in contact and the enter and exit events.</summary>
    void CollectContacts()
    {
        foreach (var rb in _bodies)
        {
            var body = rb.body;
            if (body == null) continue;
            foreach (var arbiter in body.Contacts)
            {
                // An arbiter can exist without contact points; with no contact bit set it does not
                // count as touching.
                if ((arbiter.Handle.Data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (TryColliders(arbiter, out var c1, out var c2)) _contactNow.Add(new ColliderPair(c1, c2));
            }
        }

        foreach (var p in _triggerNow)
        {
            if (_triggerBefore.Contains(p)) continue;
            _events.Add(new PendingEvent(EventKind.TriggerEnter, p.A, p.B, default));
            _events.Add(new PendingEvent(EventKind.TriggerEnter, p.B, p.A, default));
        }
        foreach (var p in _triggerBefore)
        {
            if (_triggerNow.Contains(p)) continue;
            _events.Add(new PendingEvent(EventKind.TriggerExit, p.A, p.B, default));
            _events.Add(new PendingEvent(EventKind.TriggerExit, p.B, p.A, default));
        }
        foreach (var p in _contactNow)
        {
            if (_contactBefore.Contains(p)) continue;
            // Without a recorded approach the current velocities serve, already changed by the
            // solver. If A falls at (0,-3,0) onto a resting B, A's event gets (0,3,0) and B's gets
            // (0,-3,0).
            var (va, vb) = _beginVelocity.TryGetValue(p, out var v) ? v : (VelocityOf(p.A), VelocityOf(p.B));
            _events.Add(new PendingEvent(EventKind.CollisionEnter, p.A, p.B, vb - va));
            _events.Add(new PendingEvent(EventKind.CollisionEnter, p.B, p.A, va - vb));
        }

        (_triggerBefore, _triggerNow) = (_triggerNow, _triggerBefore);
        _triggerNow.Clear();
        (_contactBefore, _contactNow) = (_contactNow, _contactBefore);
        _contactNow.Clear();
        _beginVelocity.Clear();
    }

    static Vector3 VelocityOf(Collider c) => c.attached?.body?.Velocity.ToN() ?? Vector3.Zero;

    /// <summary>A collider left: its pairs end; the other side of a trigger pair hears the exit on the next step.</summary>
    void DropPairsOf(Collider c)
    {
        // Only the other side is told. Taking the pair out of _triggerBefore below keeps
        // CollectContacts from queuing a second exit.
        foreach (var p in _triggerBefore)
        {
            if (!p.Has(c)) continue;
            _events.Add(new PendingEvent(EventKind.TriggerExit, p.Other(c), c, default));
        }
        _triggerBefore.RemoveWhere(p => p.Has(c));
        _triggerNow.RemoveWhere(p => p.Has(c));
        _contactBefore.RemoveWhere(p => p.Has(c));
        _contactNow.RemoveWhere(p => p.Has(c));
    }

    void ClearPairs(bool keepPrevious)
    {
        _triggerNow.Clear();
        _contactNow.Clear();
        _beginVelocity.Clear();
        // With keepPrevious the last step's pairs and the queued events stay, so trigger pairs not
        // seen again still get their exits; without it they are forgotten and no exit is sent.
        if (keepPrevious) return;
        _triggerBefore.Clear();
        _contactBefore.Clear();
        _events.Clear();
    }

    void DispatchEvents()
    {
        if (_events.Count == 0) return;
        // Handlers may remove colliders and so queue new events; those wait for the next dispatch
        // instead of changing the list under this loop.
        var batch = _events.ToArray();
        _events.Clear();
        foreach (var e in batch) Dispatch(e);
    }

    static void Dispatch(PendingEvent e)
    {
        // a collider taken out of the simulation by an earlier callback hears nothing more
        if (!EngineObject.Alive(e.Self) || e.Self.owner == null || e.Self.world == null) return;
        // An exit is still delivered when Other has been destroyed, so exit handlers must expect
        // that.
        if (e.Kind != EventKind.TriggerExit && !EngineObject.Alive(e.Other)) return;
        var own = e.Self.gameObject;
        Deliver(own, e);
        var rbObject = e.Self.attachedRigidbody?.gameObject;
        if (rbObject != null && !ReferenceEquals(rbObject, own)) Deliver(rbObject, e);
    }

    // Handlers run even on disabled behaviours (so one can wake itself), but not on inactive objects.
    static void Deliver(GameObject go, PendingEvent e)
    {
        if (!go.activeInHierarchy) return;
        Collision collision = e.Kind == EventKind.CollisionEnter ? new Collision(e.Other, e.RelativeVelocity) : null;
        // Copied because a handler may add or remove components; those destroyed on the way are
        // skipped.
        foreach (var comp in go.components.ToArray())
        {
            if (comp.destroyed) continue;
            try
            {
                switch (e.Kind)
                {
                    case EventKind.TriggerEnter when comp is ITriggerEnterHandler h: h.OnTriggerEnter(e.Other); break;
                    case EventKind.TriggerExit when comp is ITriggerExitHandler h: h.OnTriggerExit(e.Other); break;
                    case EventKind.CollisionEnter when comp is ICollisionEnterHandler h: h.OnCollisionEnter(collision); break;
                }
            }
            catch (Exception ex)
            {
                // Caught per component, so one failing handler does not keep the event from the
                // rest.
                Log.Exception(ex, $"{comp.GetType().Name}.{e.Kind} on '{go.name}'");
            }
        }
    }
}
