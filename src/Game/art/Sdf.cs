using System.Numerics;

namespace IsleAngler.Game.Art;

/// <summary>A shape as a signed distance in pixels (negative inside).</summary>
internal delegate float Shape(Vector2 p);

/// <summary>Signed-distance shapes and how to combine them.</summary>
internal static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    /// <summary>An ellipse (close to a true distance for moderate aspect ratios).</summary>
    public static Shape Ellipse(float cx, float cy, float a, float b) => p =>
    {
        Vector2 q = (p - new Vector2(cx, cy)) / new Vector2(a, b);
        return (q.Length() - 1f) * MathF.Min(a, b);
    };

    /// <summary>A box with rounded corners, optionally turned by degrees about its centre.</summary>
    public static Shape Box(float cx, float cy, float hw, float hh, float radius = 0f, float degrees = 0f)
    {
        float c = MathF.Cos(-degrees * MathF.PI / 180f), s = MathF.Sin(-degrees * MathF.PI / 180f);
        return p =>
        {
            Vector2 d = p - new Vector2(cx, cy);
            d = new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
            Vector2 q = Vector2.Abs(d) - new Vector2(hw - radius, hh - radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    /// <summary>A line segment with round ends.</summary>
    public static Shape Segment(float ax, float ay, float bx, float by, float r) => p =>
    {
        Vector2 a = new(ax, ay), b = new(bx, by);
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Math.Max(1e-6f, ba.LengthSquared()), 0f, 1f);
        return (pa - ba * h).Length() - r;
    };

    public static Shape Polygon(params Vector2[] v) => p =>
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            Vector2 e = v[j] - v[i], w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / Math.Max(1e-6f, e.LengthSquared()), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    };

    /// <summary>A star with n points (the first pointing up), corners rounded by the given radius.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int n, float rounding = 0f)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            float ang = MathF.PI / 2f + i * MathF.PI / n;
            float r = (i % 2 == 0 ? outer : inner) - rounding;
            pts[i] = new Vector2(cx + MathF.Cos(ang) * r, cy + MathF.Sin(ang) * r);
        }
        var poly = Polygon(pts);
        return p => poly(p) - rounding;
    }

    public static Shape Union(params Shape[] s) => p =>
    {
        float d = float.MaxValue;
        foreach (var x in s) d = MathF.Min(d, x(p));
        return d;
    };

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));
    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));
    /// <summary>The shape grown (positive) or shrunk (negative) by a distance.</summary>
    public static Shape Grow(Shape a, float by) => p => a(p) - by;
    /// <summary>A band of the given width along the shape's edge.</summary>
    public static Shape Ring(Shape a, float width) => p => MathF.Abs(a(p)) - width * 0.5f;
}
