/*
 * Each tween hands Tween.To a getter and a setter that capture the material or camera, so values
 * are read from and written to the live object, and SetTarget records that object as the tween's
 * target.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Rendering;

/// <summary>Tweens of material values and of a camera's field of view.</summary>
public static class RenderTweens
{
    public static Tweener<float> TweenFloat(this Material m, string property, float end, float duration)
        => Tween.To(() => m.GetFloat(property), v => m.SetFloat(property, v), end, duration).SetTarget(m);

    public static Tweener<Color> TweenColor(this Material m, string property, Color end, float duration)
        => Tween.To(() => m.GetColor(property), v => m.SetColor(property, v), end, duration).SetTarget(m);

    public static Tweener<float> TweenFieldOfView(this Camera c, float end, float duration)
        => Tween.To(() => c.fieldOfView, v => c.fieldOfView = v, end, duration).SetTarget(c);
}
