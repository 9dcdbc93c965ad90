using System.Numerics;

namespace IsleAngler.Engine.Maths;

/// <summary>
/// The one shared engine generator (xorshift128). All game code draws from it; tests reseed it.
/// </summary>
public static class EngineRandom
{
    static uint _x, _y, _z, _w;

    static EngineRandom() => InitState(Environment.TickCount);

    public static void InitState(int seed)
    {
        // spread the seed over the four words (same mixing each time, so a seed is reproducible)
        uint s = (uint)seed;
        _x = s;
        _y = _x * 1812433253u + 1u;
        _z = _y * 1812433253u + 1u;
        _w = _z * 1812433253u + 1u;
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    public struct State { public uint X, Y, Z, W; }

    public static State GetState() => new() { X = _x, Y = _y, Z = _z, W = _w };
    public static void SetState(State s) { _x = s.X; _y = s.Y; _z = s.Z; _w = s.W; }

    public static uint NextUInt()
    {
        uint t = _x ^ (_x << 11);
        _x = _y; _y = _z; _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float in [0, 1], both ends reachable.</summary>
    public static float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>A float in [min, max], both ends inclusive.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int in [min, max): the top is exclusive; an empty range gives min.</summary>
    public static int Range(int min, int max)
    {
        if (max <= min) return min;
        return min + (int)(NextUInt() % (uint)(max - min));
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float a = Value * MathF.PI * 2f;
            float r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float a = Value * MathF.PI * 2f;
            float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Quaternion Rotation => Quat.Euler(Range(0f, 360f), Range(0f, 360f), Range(0f, 360f));
}
