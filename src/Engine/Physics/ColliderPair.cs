/*
 * Serves as an equality key for two colliders: the constructor sorts them by InstanceId, so (x, y)
 * and (y, x) compare and hash alike.
 */
namespace IsleAngler.Engine.Physics;

/// <summary>An unordered pair of colliders, compared by identity (destroyed objects compare equal to null).</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public readonly Collider A, B;

    public ColliderPair(Collider x, Collider y)
    {
        if (x.InstanceId <= y.InstanceId) { A = x; B = y; }
        else { A = y; B = x; }
    }

    public bool Has(Collider c) => ReferenceEquals(A, c) || ReferenceEquals(B, c);
    /// <summary>
    /// Returns A for a collider in neither slot, so check Has first when membership is uncertain.
    /// </summary>
    public Collider Other(Collider c) => ReferenceEquals(A, c) ? B : A;

    public bool Equals(ColliderPair o) => ReferenceEquals(A, o.A) && ReferenceEquals(B, o.B);
    public override bool Equals(object obj) => obj is ColliderPair p && Equals(p);
    public override int GetHashCode() => HashCode.Combine(A.InstanceId, B.InstanceId);
}
