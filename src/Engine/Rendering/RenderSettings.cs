using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering;

/// <summary>Scene lighting: the sun, ambient light and linear distance fog. A fresh world restores the defaults.</summary>
public static class RenderSettings
{
    static Light _sun;

    static RenderSettings() => Reset();

    public static Color ambientLight { get; set; }
    public static bool fog { get; set; }
    public static Color fogColor { get; set; }
    public static float fogStartDistance { get; set; }
    public static float fogEndDistance { get; set; }

    /// <summary>The directional light that lights the scene; when unset, the first enabled directional light.</summary>
    public static Light sun
    {
        get
        {
            if (EngineObject.Alive(_sun) && _sun.isActiveAndEnabled) return _sun;
            foreach (var l in ComponentRegistry<Light>.All)
                if (l.type == LightType.Directional && l.isActiveAndEnabled) return l;
            return null;
        }
        set => _sun = value;
    }

    public static void Reset()
    {
        _sun = null;
        ambientLight = new Color(0.42f, 0.45f, 0.52f, 1f);
        fog = false;
        fogColor = new Color(0.75f, 0.85f, 0.92f, 1f);
        fogStartDistance = 0f;
        fogEndDistance = 300f;
    }

    /// <summary>Direction the sunlight travels, its colour times intensity (black without a sun).</summary>
    internal static void SunLight(out Vector3 direction, out Vector3 color)
    {
        var s = sun;
        if (s == null)
        {
            direction = -Vector3.UnitY;
            color = Vector3.Zero;
            return;
        }
        direction = Vec.Normalized(s.transform.forward);
        if (direction == Vector3.Zero) direction = -Vector3.UnitY;
        color = new Vector3(s.color.r, s.color.g, s.color.b) * s.intensity;
    }
}
