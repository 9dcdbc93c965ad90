/*
 * Stores a box as centre and half size and derives size, min and max on demand, so only two fields
 * need to stay consistent. Growing the box goes through SetMinMax, which rebuilds both fields from
 * the corners. The struct is mutable, so Encapsulate on a copy leaves the source unchanged.
 */
using System.Numerics;

namespace IsleAngler.Engine.Maths;

/// <summary>Axis-aligned box given by its centre and extents (half size).</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    /// <summary>
    /// Takes the full size, unlike the extents field: size 4 is stored as 2.
    /// </summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public Vector3 size { get => extents * 2f; set => extents = value * 0.5f; }
    public Vector3 min => center - extents;
    public Vector3 max => center + extents;

    public static Bounds MinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        center = (min + max) * 0.5f;
        extents = (max - min) * 0.5f;
    }

    /// <summary>
    /// Both corners are computed before either field is written. X from -1 to 1 grown to 3 gives
    /// centre 1, extent 2. A default box is a point at the origin, which stays included.
    /// </summary>
    public void Encapsulate(Vector3 p) => SetMinMax(Vector3.Min(min, p), Vector3.Max(max, p));

    public void Encapsulate(Bounds b)
    {
        SetMinMax(Vector3.Min(min, b.min), Vector3.Max(max, b.max));
    }

    public bool Contains(Vector3 p)
    {
        Vector3 lo = min, hi = max;
        return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y && p.Z >= lo.Z && p.Z <= hi.Z;
    }

    /// <summary>
    /// Boxes that only touch count as intersecting.
    /// </summary>
    public bool Intersects(Bounds b)
    {
        Vector3 a0 = min, a1 = max, b0 = b.min, b1 = b.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    /// <summary>The box around this box after an affine transform (row-vector matrix).</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        Vector3 c = Vector3.Transform(center, m);
        Vector3 e = extents;
        // Absolute values add each axis's reach whatever its sign; translation affects only the
        // centre. Extents (1, 1, 1) turned 45 degrees about Z become about (1.41, 1.41, 1).
        var ext = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return new Bounds { center = c, extents = ext };
    }

    public override string ToString() => FormattableString.Invariant($"Bounds(center {center}, extents {extents})");
}
