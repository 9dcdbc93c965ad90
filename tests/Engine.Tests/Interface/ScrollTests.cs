using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Engine.Tests.Interface;

public class ScrollTests
{
    /// <summary>A 600 × 600 viewport at the screen centre with content hanging from its top.</summary>
    sealed class View : IDisposable
    {
        public readonly HeadlessHost Host = new(1080, 1920);
        public readonly ScrollRect Scroll;
        public readonly RectTransform Content;
        public Vector2 Center => new(540, 960);

        public View(float contentHeight, bool zoom = false)
        {
            var canvas = Canvas.Create("ui");
            var view = Ui.Image(canvas.transform, "view", new Vector2(600, 600));
            view.gameObject.AddComponent<Mask>();
            Scroll = zoom ? view.gameObject.AddComponent<PinchZoomScrollRect>() : view.gameObject.AddComponent<ScrollRect>();
            Content = Ui.Rect(view.transform, "content", new Vector2(600, contentHeight));
            Content.anchorMin = Content.anchorMax = new Vector2(0.5f, 1f);
            Content.pivot = new Vector2(0.5f, 1f);
            Content.anchoredPosition = Vector2.Zero;
            Ui.Image(Content, "back", new Vector2(600, contentHeight)).raycastTarget = true;
            Scroll.content = Content;
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(2000, 3000, 1400, 0f)]  // dragged far up: the bottom meets the viewport's bottom
    [InlineData(2000, -500, 0, 1f)]     // dragged down at the top: stays at the top
    [InlineData(2000, 500, 500, 0.642857f)] // follows the finger from where it went down
    [InlineData(400, 300, 0, 0f)]       // shorter than the viewport: stays on its pivot side (reads 0)
    [InlineData(400, -300, 0, 0f)]
    public void Dragging_is_clamped_to_the_content(float contentHeight, float dragUp, float expectedY, float expectedNormalized)
    {
        using var v = new View(contentHeight);
        v.Scroll.inertia = false;
        v.Host.Drag(v.Center + new Vector2(0, -250), v.Center + new Vector2(0, -250 + dragUp), frames: 20);
        v.Host.Step(5);
        Assert.Equal(expectedY, v.Content.anchoredPosition.Y, 1);
        Assert.Equal(expectedNormalized, v.Scroll.verticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(0.5f, 700f)]
    [InlineData(0f, 1400f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]     // beyond the ends: clamped
    [InlineData(-1f, 1400f)]
    public void Normalized_position_moves_the_content(float normalized, float expectedY)
    {
        using var v = new View(2000);
        v.Scroll.verticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, v.Content.anchoredPosition.Y, 2);
        v.Scroll.normalizedPosition = new Vector2(0, 1);
        Assert.Equal(0f, v.Content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void A_fling_glides_on_slows_down_and_stays_inside()
    {
        using var v = new View(4000);
        v.Host.Drag(v.Center + new Vector2(0, -250), v.Center + new Vector2(0, 150), frames: 4);
        float released = v.Content.anchoredPosition.Y;
        v.Host.Step(1);
        float next = v.Content.anchoredPosition.Y;
        Assert.True(next > released, "keeps moving after the release");
        v.Host.StepSeconds(10f);
        float rest = v.Content.anchoredPosition.Y;
        Assert.Equal(Vector2.Zero, v.Scroll.velocity);
        Assert.InRange(rest, next, 3400f);

        // a fast fling toward the end stops at the bound
        v.Host.Drag(v.Center + new Vector2(0, -280), v.Center + new Vector2(0, 280), frames: 2);
        v.Host.StepSeconds(10f);
        Assert.InRange(v.Content.anchoredPosition.Y, rest, 3400.01f);

        // without inertia nothing moves after the release
        v.Scroll.inertia = false;
        v.Scroll.verticalNormalizedPosition = 1f;
        v.Host.Drag(v.Center + new Vector2(0, -250), v.Center + new Vector2(0, 150), frames: 4);
        float stop = v.Content.anchoredPosition.Y;
        v.Host.Step(10);
        Assert.Equal(stop, v.Content.anchoredPosition.Y);
    }

    [Theory]
    [InlineData(-2f, 240f)]    // down two notches: the content moves up by two steps
    [InlineData(-50f, 1400f)]  // far down: stops with the bottom at the viewport's bottom
    [InlineData(3f, 0f)]       // up at the top: stays
    public void The_wheel_scrolls_a_step_per_notch_within_the_content(float notches, float expectedY)
    {
        using var v = new View(2000);
        v.Host.Input.Move(v.Host.Frame + 1, v.Center);
        v.Host.Input.Wheel(v.Host.Frame + 1, notches);
        v.Host.Step(2);
        Assert.Equal(expectedY, v.Content.anchoredPosition.Y, 1);
    }

    [Fact]
    public void A_locked_scroll_view_ignores_the_wheel_and_the_finger()
    {
        using var v = new View(2000);
        v.Scroll.vertical = false;
        v.Host.Input.Move(v.Host.Frame + 1, v.Center);
        v.Host.Input.Wheel(v.Host.Frame + 1, -2f);
        v.Host.Step(2);
        v.Host.Drag(v.Center + new Vector2(0, -250), v.Center + new Vector2(0, 200), frames: 10);
        v.Host.Step(5);
        Assert.Equal(0f, v.Content.anchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(1000f, 700f, true)]  // a row halfway down comes to 300 below the top
    [InlineData(100f, 0f, false)]    // near the top: no gap opens above the content
    [InlineData(1900f, 1400f, false)] // near the bottom: stops at the end
    public void A_snap_puts_the_target_below_the_top_within_the_range(float targetDepth, float expectedY, bool reachesTheMark)
    {
        using var v = new View(2000);
        var target = Ui.Rect(v.Content, "row", new Vector2(100, 100));
        target.anchorMin = target.anchorMax = new Vector2(0.5f, 1f);
        target.anchoredPosition = new Vector2(0, -targetDepth);
        v.Scroll.vertical = false; // the snap is asked for while the list is locked
        v.Content.anchoredPosition = v.Scroll.SnapPosition(target, 300f);
        v.Host.Step(1);
        Assert.Equal(expectedY, v.Content.anchoredPosition.Y, 1);
        Assert.False(v.Scroll.vertical);
        // the viewport's top edge is at 960 + 300 on the screen
        if (reachesTheMark) Assert.Equal(1260f - 300f, RectTransformUtility.ScreenPosition(target).Y, 1);
    }

    [Fact]
    public void Wheel_zoom_keeps_the_point_under_the_pointer_and_respects_the_limits()
    {
        using var v = new View(3000, zoom: true);
        var zoom = (PinchZoomScrollRect)v.Scroll;
        v.Content.sizeDelta = new Vector2(3000, 3000);
        zoom.normalizedPosition = new Vector2(0.5f, 0.5f);
        Vector2 pointer = v.Center + new Vector2(120, -80);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(v.Content, pointer, out var under);

        v.Host.Input.Move(v.Host.Frame + 1, pointer);
        v.Host.Input.Wheel(v.Host.Frame + 1, 3f);
        v.Host.StepSeconds(3f);
        Assert.Equal(MathF.Pow(1.1f, 3f), zoom.currentZoom, 3);
        Assert.Equal(zoom.currentZoom, v.Content.localScale.X, 2);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(v.Content, pointer, out var after);
        Assert.True(Vector2.Distance(under, after) < 1f, $"{under} moved to {after}");

        for (int i = 0; i < 30; i++) v.Host.Input.Wheel(v.Host.Frame + 1 + i, 5f);
        v.Host.Step(30);
        Assert.Equal(2f, zoom.currentZoom, 4);
        for (int i = 0; i < 30; i++) v.Host.Input.Wheel(v.Host.Frame + 1 + i, -5f);
        v.Host.Step(30);
        Assert.Equal(0.33f, zoom.currentZoom, 4);
    }
}
