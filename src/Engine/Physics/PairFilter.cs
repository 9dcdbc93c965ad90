using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace IsleAngler.Engine.Physics;

/// <summary>
/// Decides each broadphase pair before Jitter's narrow phase: ignored layer pairs never touch,
/// and pairs with a trigger are tested for overlap here and never produce contacts.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    readonly PhysicsWorld _world;

    public PairFilter(PhysicsWorld world) => _world = world;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderProxy pa || proxyB is not IColliderProxy pb) return false;
        Collider a = pa.Owner, b = pb.Owner;
        if (Physics.GetIgnoreLayerCollision(a.gameObject.layer, b.gameObject.layer)) return false;
        if (!a.isTrigger && !b.isTrigger) return true;

        var sa = (RigidBodyShape)proxyA;
        var sb = (RigidBodyShape)proxyB;
        if (sa.RigidBody == null || sb.RigidBody == null) return false;
        ref var da = ref sa.RigidBody.Data;
        ref var db = ref sb.RigidBody.Data;
        if (NarrowPhase.Overlap(sa, sb, da.Orientation, db.Orientation, da.Position, db.Position))
            _world.NoteTriggerOverlap(a, b);
        return false;
    }
}
