using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>
/// Paints small icons from signed distances: each layer is a shape (negative inside) and a colour,
/// composited over the ones below with one pixel of anti-aliasing. Coordinates run from −1 to 1, y up.
/// </summary>
internal sealed class IconPainter
{
    readonly Color32[] _pixels;
    readonly int _stride, _x0, _y0, _size;

    public IconPainter(Color32[] pixels, int stride, int x0, int y0, int size)
    {
        _pixels = pixels;
        _stride = stride;
        _x0 = x0;
        _y0 = y0;
        _size = size;
    }

    /// <summary>Composites a shape; the colour may vary over the icon.</summary>
    public void Layer(Func<Vector2, float> distance, Func<Vector2, Color> color)
    {
        float pixel = 2f / _size;
        for (int y = 0; y < _size; y++)
        {
            for (int x = 0; x < _size; x++)
            {
                var p = new Vector2((x + 0.5f) / _size * 2f - 1f, (y + 0.5f) / _size * 2f - 1f);
                float d = distance(p);
                float cover = Math.Clamp(0.5f - d / pixel, 0f, 1f);
                if (cover <= 0f) continue;
                Color c = color(p);
                c.a *= cover;
                int i = (_y0 + y) * _stride + _x0 + x;
                _pixels[i] = Over(c, _pixels[i]);
            }
        }
    }

    public void Layer(Func<Vector2, float> distance, Color color) => Layer(distance, _ => color);

    static Color32 Over(Color top, Color32 below)
    {
        Color b = below;
        float a = top.a + b.a * (1f - top.a);
        if (a <= 0f) return new Color32(0, 0, 0, 0);
        Color c = new(
            (top.r * top.a + b.r * b.a * (1f - top.a)) / a,
            (top.g * top.a + b.g * b.a * (1f - top.a)) / a,
            (top.b * top.a + b.b * b.a * (1f - top.a)) / a,
            a);
        return c;
    }

    // ---- shapes ----

    public static float Circle(Vector2 p, Vector2 c, float r) => Vector2.Distance(p, c) - r;

    public static float Ellipse(Vector2 p, Vector2 c, Vector2 r)
    {
        Vector2 q = (p - c) / r;
        return (q.Length() - 1f) * MathF.Min(r.X, r.Y);
    }

    public static float Box(Vector2 p, Vector2 c, Vector2 half, float radius = 0f)
    {
        Vector2 q = Vector2.Abs(p - c) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>A segment of the given thickness with round ends.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - r;
    }

    /// <summary>A star of n points with outer radius r; m (2..n) sets how deep the valleys are.</summary>
    public static float Star(Vector2 p, Vector2 c, int n, float r, float m)
    {
        Vector2 q = p - c;
        float an = MathF.PI / n, en = MathF.PI / m;
        var acs = new Vector2(MathF.Cos(an), MathF.Sin(an));
        var ecs = new Vector2(MathF.Cos(en), MathF.Sin(en));
        float angle = MathF.Atan2(q.X, q.Y);
        float bn = ((angle % (2f * an)) + 2f * an) % (2f * an) - an;
        q = q.Length() * new Vector2(MathF.Cos(bn), MathF.Abs(MathF.Sin(bn)));
        q -= r * acs;
        q += ecs * Math.Clamp(-Vector2.Dot(q, ecs), 0f, r * acs.Y / ecs.Y);
        return q.Length() * MathF.Sign(q.X);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);
    public static float Cut(float a, float b) => MathF.Max(a, -b);
    public static float Intersect(float a, float b) => MathF.Max(a, b);

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
