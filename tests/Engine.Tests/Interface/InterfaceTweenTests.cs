/*
 * Runs the tween shortcuts for interface properties against stepped time instead of a real clock.
 * Several tweens start together, then host.StepSeconds moves them on while the test samples values
 * midway, after the end, and after a delayed or killed tween. The steps add up, so the later
 * checks depend on the time already spent.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Tests.Interface;

public class InterfaceTweenTests
{
    [Fact]
    public void Shortcuts_move_interface_properties_to_their_end_values()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var img = Ui.Image(canvas.transform, "img", new Vector2(100, 100));
        var rt = (RectTransform)img.transform;
        var group = img.gameObject.AddComponent<CanvasGroup>();
        var label = Ui.Rect(canvas.transform, "label", new Vector2(100, 50)).gameObject.AddComponent<Text>();
        img.type = ImageType.Filled;

        rt.TweenAnchoredPosition(new Vector2(0, 90), 1f);
        // Starts when the first position tween is due to end and finishes at 2 seconds, so the two
        // do not compete for Y.
        rt.TweenAnchoredPositionY(150f, 1f).SetDelay(1f);
        rt.TweenSizeDelta(new Vector2(300, 40), 1f);
        img.TweenFillAmount(0.25f, 1f);
        img.TweenColor(Color.red, 1f);
        label.TweenAlpha(0f, 1f);
        group.TweenAlpha(0.5f, 1f);

        host.StepSeconds(0.5f);
        // The ranges leave out both end values, so a tween that jumps or has not started fails
        // here.
        Assert.InRange(rt.anchoredPosition.Y, 1f, 89f);
        Assert.InRange(img.fillAmount, 0.26f, 0.99f);
        Assert.InRange(label.alpha, 0.01f, 0.99f);

        // The total is now 1.1 seconds, past the one-second tweens, so their targets must hold the
        // exact end values.
        host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(300, 40), rt.sizeDelta);
        Assert.Equal(0.25f, img.fillAmount);
        Assert.Equal(Color.red, img.color);
        Assert.Equal(0f, label.alpha);
        Assert.Equal(0.5f, group.alpha);

        Assert.True(Tweens.IsTweening(rt)); // the delayed one, by its target
        Assert.False(Tweens.IsTweening(group));
        host.StepSeconds(1f);
        Assert.Equal(new Vector2(0, 150), rt.anchoredPosition);

        rt.TweenAnchoredPositionX(500f, 1f);
        // Kill returns how many tweens it stopped. No frame ran after the tween was made, so X
        // must still be 0 half a second later.
        Assert.Equal(1, Tweens.Kill(rt));
        host.StepSeconds(0.5f);
        Assert.Equal(0f, rt.anchoredPosition.X);
    }
}
