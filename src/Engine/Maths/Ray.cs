using System.Numerics;

namespace IsleAngler.Engine.Maths;

/// <summary>A half-line: an origin and a unit direction (a zero direction stays zero).</summary>
public struct Ray
{
    public Vector3 origin;
    public Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        this.direction = Vec.Normalized(direction);
    }

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => FormattableString.Invariant($"Ray({origin}, {direction})");
}
