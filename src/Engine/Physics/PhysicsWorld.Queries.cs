/*
 * Answers ray and sphere queries against the colliders. Raycast and RaycastAll start in
 * PrepareRay, which checks the input, builds pending colliders and stores the ray, mask and
 * trigger flag in fields. The filters made by InitQueries read those fields, so InitQueries must
 * run first and one query must end before another starts. Rays try the meshes, then the other
 * shapes. Sphere queries find meshes through the broadphase tree too, so OverlapSphere first
 * brings late meshes up to date; CheckSphere and the array form pass it a callback.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace IsleAngler.Engine.Physics;

// Ray and sphere queries. Meshes answer rays through their own triangle trees; everything else
// goes through Jitter's broadphase tree.
internal sealed partial class PhysicsWorld
{
    int _queryMask;
    bool _queryTriggers;
    DynamicTree.RayCastFilterPre _rayPre;
    DynamicTree.RayCastFilterPost _rayNearestPost, _rayAllPost;
    List<RaycastHit> _allHits;
    JVector _rayOrigin, _rayDirection;
    readonly List<IDynamicTreeProxy> _proxies = new();
    readonly HashSet<Collider> _seen = new(ReferenceEqualityComparer.Instance);
    int _shapeLayers;
    int _shapeLayersStamp = -1;
    bool _shapeLayersDirty = true;

    void InitQueries()
    {
        // Mesh triangles also sit in the tree; letting them through could report a mesh twice,
        // perhaps at a place it has already left.
        _rayPre = proxy => proxy is IColliderProxy p && p.Owner is not MeshCollider && Passes(p.Owner);
        // a ray starting inside a shape reports no normal: it does not hit that shape
        _rayNearestPost = r => r.Normal.LengthSquared() > 0f;
        _rayAllPost = r =>
        {
            if (r.Normal.LengthSquared() > 0f && r.Entity is IColliderProxy p)
                _allHits.Add(MakeHit(p.Owner, r.Lambda, r.Normal.ToN()));
            return false; // keep walking: every shape along the ray
        };
    }

    bool Passes(Collider c) => Layers.InMask(c.gameObject.layer, _queryMask) && (_queryTriggers || !c.isTrigger);

    RaycastHit MakeHit(Collider c, float distance, Vector3 normal) => new()
    {
        collider = c,
        distance = distance,
        normal = normal,
        point = _rayOrigin.ToN() + _rayDirection.ToN() * distance,
    };

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, ref maxDistance, mask, triggers)) return false;

        // Each hit shortens the ray for what follows: with a limit of 100 and a mesh hit at 12, a
        // shape at 9 replaces it and one at 15 does not. At equal distance the mesh stays.
        float best = maxDistance;
        bool found = false;
        foreach (var m in _meshes)
        {
            if (!Passes(m)) continue;
            if (MeshRay(m, origin, direction, best, out float t, out Vector3 n))
            {
                best = t;
                found = true;
                hit = MakeHit(m, t, n);
            }
        }

        if (ShapesMayPass(mask)
            && _jw.DynamicTree.RayCast(_rayOrigin, _rayDirection, best, _rayPre, _rayNearestPost,
                out var proxy, out var normal, out float lambda)
            && proxy is IColliderProxy p && lambda < best)
        {
            hit = MakeHit(p.Owner, lambda, normal.ToN());
            found = true;
        }
        return found;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, bool triggers)
    {
        if (!PrepareRay(origin, ref direction, ref maxDistance, mask, triggers)) return Array.Empty<RaycastHit>();
        var hits = new List<RaycastHit>();
        foreach (var m in _meshes)
        {
            // A mesh gives at most one hit here, however many of its triangles the ray crosses.
            if (Passes(m) && MeshRay(m, origin, direction, maxDistance, out float t, out Vector3 n))
                hits.Add(MakeHit(m, t, n));
        }
        if (!ShapesMayPass(mask)) return SortedHits(hits);
        _allHits = hits;
        try
        {
            _jw.DynamicTree.RayCast(_rayOrigin, _rayDirection, maxDistance, _rayPre, _rayAllPost, out _, out _, out _);
        }
        finally { _allHits = null; }
        return SortedHits(hits);
    }

    static RaycastHit[] SortedHits(List<RaycastHit> hits)
    {
        // Sort is not stable, so hits at equal distance come in no fixed order.
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    /// <summary>
    /// Whether any collider other than a mesh lies on a layer of the mask. The broadphase tree also
    /// holds every mesh triangle, so a ground probe that only wants meshes skips walking it.
    /// </summary>
    bool ShapesMayPass(int mask)
    {
        // The layer union is rebuilt only when flagged dirty or when layerChanges has moved since
        // the last build. Code that alters _colliders must set the flag, or rays may skip a new
        // shape.
        if (_shapeLayersDirty || _shapeLayersStamp != Core.GameObject.layerChanges)
        {
            _shapeLayersDirty = false;
            _shapeLayersStamp = Core.GameObject.layerChanges;
            int layers = 0;
            foreach (var c in _colliders)
                if (c is not MeshCollider) layers |= Layers.Bit(c.gameObject.layer);
            _shapeLayers = layers;
        }
        return (_shapeLayers & mask) != 0;
    }

    /// <summary>
    /// Direction and limit are changed in place, so the caller's mesh rays use the same unit
    /// direction as the tree: (0,-2,0) with limit 10 reaches 10 units, not 20. A zero direction,
    /// NaN, or a limit of zero or less gives no hit; an infinite limit becomes float.MaxValue.
    /// </summary>
    bool PrepareRay(Vector3 origin, ref Vector3 direction, ref float maxDistance, int mask, bool triggers)
    {
        if (!JConvert.IsFinite(origin) || !JConvert.IsFinite(direction) || float.IsNaN(maxDistance) || !(maxDistance > 0f)) return false;
        float len = direction.Length();
        if (!(len > 1e-12f)) return false;
        direction /= len;
        if (float.IsPositiveInfinity(maxDistance)) maxDistance = float.MaxValue;
        // Builds pending colliders but does not look for moved transforms, so a collider moved
        // since the last full Sync may still be hit at its old place.
        Sync(transforms: false);
        _queryMask = mask;
        _queryTriggers = triggers;
        _rayOrigin = origin.ToJ();
        _rayDirection = direction.ToJ();
        return true;
    }

    /// <summary>Ray against one mesh in its local frame; the ray parameter is the same in both frames.</summary>
    static bool MeshRay(MeshCollider m, Vector3 origin, Vector3 direction, float maxT, out float t, out Vector3 normal)
    {
        normal = default;
        t = 0f;
        if (m.bvh == null) return false;
        Vector3 lo = Vector3.Transform(origin, m.inverseWorld);
        // The local direction is left unnormalised. On a mesh scaled by 2, a surface 10 away is 5
        // local units off and the local direction is 0.5 long, so t is still 10.
        Vector3 ld = Vector3.TransformNormal(direction, m.inverseWorld);
        if (!m.bvh.Raycast(lo, ld, maxT, out t, out _, out Vector3 ln)) return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(ln, m.normalMatrix));
        // The normal is turned against the ray, whichever way the triangle winds.
        if (Vector3.Dot(normal, direction) > 0f) normal = -normal;
        return JConvert.IsFinite(normal);
    }

    public bool CheckSphere(Vector3 center, float radius, int mask, bool triggers)
    {
        bool any = false;
        OverlapSphere(center, radius, mask, triggers, c => { any = true; return false; });
        return any;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int mask, bool triggers)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, mask, triggers, c => { found.Add(c); return true; });
        return found.ToArray();
    }

    /// <summary>Calls back each collider overlapping the sphere once; stops when the callback says so.</summary>
    void OverlapSphere(Vector3 center, float radius, int mask, bool triggers, Func<Collider, bool> each)
    {
        if (!JConvert.IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return;
        Sync(transforms: false);
        // the tree must hold every mesh where it is now
        MoveLateMeshes(all: true);
        _queryMask = mask;
        _queryTriggers = triggers;
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _proxies.Clear();
        _seen.Clear();
        var sink = new CollectionSink<IDynamicTreeProxy>(_proxies);
        _jw.DynamicTree.Query(ref sink, box);
        // A zero radius is accepted and tested as a tiny sphere. The box only finds candidates:
        // with radius 1, a point at offset (0.9,0.9,0.9) is inside the box but 1.56 from the
        // centre, so the overlap test below decides.
        var sphere = SupportPrimitives.CreateSphere(Math.Max(radius, 1e-6f));
        foreach (var proxy in _proxies)
        {
            if (proxy is not IColliderProxy p || proxy is not RigidBodyShape shape || shape.RigidBody == null) continue;
            var owner = p.Owner;
            if (_seen.Contains(owner) || !Passes(owner)) continue;
            ref var data = ref shape.RigidBody.Data;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, data.Orientation, c, data.Position)) continue;
            // Marked only after a real overlap: a mesh has one proxy per triangle, and a miss on
            // one must not hide a hit on another.
            _seen.Add(owner);
            if (!each(owner)) break;
        }
        _proxies.Clear();
        _seen.Clear();
    }
}
