using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Core;

/// <summary>Number and time formatting, hashing, shuffles and small object helpers shared by every system.</summary>
public static class UtilFunctions
{
    static readonly (double threshold, string suffix)[] BigNumberSuffixes =
    {
        (1e3, "k"), (1e6, "m"), (1e9, "b"), (1e12, "t"), (1e15, "aa"), (1e18, "ab"),
        (1e21, "ac"), (1e24, "ad"), (1e27, "ae"), (1e30, "af"), (1e33, "ag"), (1e36, "ah"),
    };

    /// <summary>999 → "999", 1000 → "1.00k", 1500 → "1.50k", 1000000 → "1.00m".</summary>
    public static string FormatBigNumber(double n)
    {
        // The added 1 makes anything above 999 show as at least 1.00k.
        if (n > 999) n += 1;
        for (int i = BigNumberSuffixes.Length - 1; i >= 0; i--)
        {
            var (threshold, suffix) = BigNumberSuffixes[i];
            if (n > threshold) return Grouped(n / threshold, 2) + suffix;
        }
        return Grouped(n, 0);
    }

    // Halves round away from zero on the decimal the player reads: 1005 / 1000 is 1.00499... in binary
    // but reads 1.005, so it shows 1.01. Values too large for a decimal round as doubles.
    static string Grouped(double v, int decimals)
    {
        var inv = CultureInfo.InvariantCulture;
        if (decimal.TryParse(v.ToString("R", inv), NumberStyles.Float, inv, out decimal d))
            return Math.Round(d, decimals, MidpointRounding.AwayFromZero).ToString("N" + decimals, inv);
        return Math.Round(v, decimals, MidpointRounding.AwayFromZero).ToString("N" + decimals, inv);
    }

    /// <summary>Hours (not padded), minutes and seconds: 3725 → "1:02:05".</summary>
    public static string FormatTime(long seconds)
    {
        long hours = seconds / 3600;
        long minutes = seconds % 3600 / 60;
        long secs = seconds % 60;
        return Clock(hours, minutes, secs);
    }

    /// <summary>"N days" (one more than the whole days) when a day or more is left, else "h:mm:ss".</summary>
    public static string FormatTime(TimeSpan span)
    {
        if (span.Days > 0) return (span.Days + 1).ToString(CultureInfo.InvariantCulture) + " days";
        return Clock(span.Hours, span.Minutes, span.Seconds);
    }

    static string Clock(long hours, long minutes, long seconds) =>
        hours.ToString(CultureInfo.InvariantCulture) + ":" +
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" +
        seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Polynomial hash of the UTF-16 units (base 31, mod 1000009); units below 96 can make it negative.</summary>
    public static int RollingHash(string text)
    {
        const long Mod = 1000009;
        long h = 0, p = 1;
        foreach (char c in text ?? "")
        {
            h = (h + (c - 96) * p) % Mod;
            p = p * 31 % Mod;
        }
        return (int)h;
    }

    /// <summary>Shuffles in place with a generator seeded from the clock.</summary>
    public static void Shuffle<T>(IList<T> list) =>
        Shuffle(list, new SubtractiveGenerator(unchecked((int)WallClock.UtcNow.Ticks)));

    /// <summary>Shuffles in place; the same seed and list always give the same order.</summary>
    public static void Shuffle<T>(IList<T> list, int seed) => Shuffle(list, new SubtractiveGenerator(seed));

    static void Shuffle<T>(IList<T> list, SubtractiveGenerator random)
    {
        int k = list.Count;
        while (k > 1)
        {
            int j = random.Next(k);
            T item = list[j];
            k--;
            list[j] = list[k];
            list[k] = item;
        }
    }

    /// <summary>Angle in degrees of the direction from p1 to p2, 0 pointing down the screen.</summary>
    public static float GetAngle(Vector2 p1, Vector2 p2) => MathF.Atan2(p1.X - p2.X, p2.Y - p1.Y) * 57.29578f;

    /// <summary>Angle 0 points to −y.</summary>
    public static Vector2 PolarToCartesian(float angle, float radius)
    {
        float a = (angle - 90f) * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
    }

    /// <summary>
    /// A little elastic bounce from 0.95 to full size, tagged with the object's instance id so a new
    /// pop replaces a running one. It starts at once: the delay is not applied.
    /// </summary>
    public static void Pop(GameObject obj, float delay)
    {
        if (obj == null) return;
        Tweens.Kill(obj.InstanceId);
        obj.transform.localScale = new Vector3(0.95f);
        obj.transform.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic).SetId(obj.InstanceId);
    }

    /// <summary>
    /// Where the main camera's ray through a screen point meets the horizontal plane at the height:
    /// the ray's origin when it runs parallel to the plane, and a point behind the camera when the
    /// plane lies behind it. Without a main camera, the origin of the world.
    /// </summary>
    public static Vector3 GetWorldPositionOnPlane(Vector3 screenPosition, float height)
    {
        var camera = Camera.main;
        if (camera == null) return Vector3.Zero;
        var ray = camera.ScreenPointToRay(screenPosition);
        if (MathF.Abs(ray.direction.Y) < 1e-6f) return ray.origin;
        float distance = (height - ray.origin.Y) / ray.direction.Y;
        return ray.origin + ray.direction * distance;
    }

    public static bool IsNull(string text) => string.IsNullOrEmpty(text);

    /// <summary>Sets the layer on the object and every descendant, inactive ones too.</summary>
    public static void SetLayerRecursively(GameObject obj, int layer)
    {
        if (obj == null) return;
        obj.layer = layer;
        foreach (var child in obj.transform.Children) SetLayerRecursively(child.gameObject, layer);
    }

    public static void SetX(GameObject obj, float x) { var p = obj.transform.position; p.X = x; obj.transform.position = p; }
    public static void SetY(GameObject obj, float y) { var p = obj.transform.position; p.Y = y; obj.transform.position = p; }
    public static void SetZ(GameObject obj, float z) { var p = obj.transform.position; p.Z = z; obj.transform.position = p; }
    public static void SetLocalX(GameObject obj, float x) { var p = obj.transform.localPosition; p.X = x; obj.transform.localPosition = p; }
    public static void SetLocalZ(GameObject obj, float z) { var p = obj.transform.localPosition; p.Z = z; obj.transform.localPosition = p; }
}
