/*
 * Extension methods that animate properties of rectangles, graphics, canvas groups and images
 * toward an end value. Each passes Tween.To a getter and a setter over the component's own
 * property, then names the component as target and returns the tweener for chaining. Rectangle
 * tweens therefore run RectTransform's refresh logic whenever a written value differs.
 */
using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Interface;

/// <summary>Tweens of interface properties; the component is the tween's target. (Scale: the transform's own TweenScale.)</summary>
public static class InterfaceTweens
{
    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rt, Vector2 end, float duration)
        => Tween.To(() => rt.anchoredPosition, v => rt.anchoredPosition = v, end, duration).SetTarget(rt);

    /// <summary>
    /// The setter re-reads the position and replaces only X, so a Y tween running alongside keeps
    /// its progress: at (10, 20), writing 15 gives (15, 20).
    /// </summary>
    public static Tweener<float> TweenAnchoredPositionX(this RectTransform rt, float end, float duration)
        => Tween.To(() => rt.anchoredPosition.X, x => rt.anchoredPosition = rt.anchoredPosition with { X = x }, end, duration).SetTarget(rt);

    public static Tweener<float> TweenAnchoredPositionY(this RectTransform rt, float end, float duration)
        => Tween.To(() => rt.anchoredPosition.Y, y => rt.anchoredPosition = rt.anchoredPosition with { Y = y }, end, duration).SetTarget(rt);

    /// <summary>
    /// The end value is a size delta, added to the anchor span: with X anchors stretched over a
    /// 400-wide parent, -20 means a width of 380.
    /// </summary>
    public static Tweener<Vector2> TweenSizeDelta(this RectTransform rt, Vector2 end, float duration)
        => Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, end, duration).SetTarget(rt);

    /// <summary>Opacity of an image or a text.</summary>
    public static Tweener<float> TweenAlpha(this Graphic g, float end, float duration)
        => Tween.To(() => g.alpha, a => g.alpha = a, end, duration).SetTarget(g);

    public static Tweener<Color> TweenColor(this Graphic g, Color end, float duration)
        => Tween.To(() => g.color, c => g.color = c, end, duration).SetTarget(g);

    public static Tweener<float> TweenAlpha(this CanvasGroup g, float end, float duration)
        => Tween.To(() => g.alpha, a => g.alpha = a, end, duration).SetTarget(g);

    public static Tweener<float> TweenFillAmount(this Image img, float end, float duration)
        => Tween.To(() => img.fillAmount, f => img.fillAmount = f, end, duration).SetTarget(img);
}
