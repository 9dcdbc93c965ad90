using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace IsleAngler.Engine.Physics;

/// <summary>A broadphase proxy that knows which collider it belongs to.</summary>
internal interface IColliderProxy
{
    Collider Owner { get; }
}

/// <summary>A collider's convex shape placed in its body's frame.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderProxy
{
    public ColliderShape(Collider owner, RigidBodyShape inner, JVector translation, JMatrix rotation)
        : base(inner, translation, rotation)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderProxy
{
    public MeshTriangleShape(MeshCollider owner, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }
}
