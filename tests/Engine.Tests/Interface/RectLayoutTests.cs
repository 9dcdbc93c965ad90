/*
 * Pins down how interface rectangles are placed, sized and converted between local, parent and
 * screen coordinates. Each test starts a HeadlessHost first, since the screen size it sets decides
 * the expected pixels, then creates a canvas, builds rectangles below it and compares corners or
 * sizes through Near. Corner arrays run bottom-left, top-left, top-right, bottom-right, so in an
 * unrotated rectangle index 0 is the minimum and index 2 the maximum.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Engine.Tests.Interface;

public class RectLayoutTests
{
    /// <summary>
    /// Compares by distance with some slack, because positions pass through float scaling and
    /// rotation and seldom come out exact.
    /// </summary>
    static void Near(Vector2 expected, Vector2 actual, float eps = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");
    }

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(270, 480)]
    public void Reference_units_scale_with_the_screen_height(int w, int h)
    {
        using var host = new HeadlessHost(w, h);
        var canvas = Canvas.Create("ui");
        var rt = Ui.Rect(canvas.transform, "box", new Vector2(200, 100), new Vector2(100, -50));
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // One reference unit is h / 1920 pixels: at 270 × 480 the scale is 0.25, so the box 200
        // units wide covers 50 pixels.
        float s = h / 1920f;
        var center = new Vector2(w / 2f, h / 2f);
        // The box is centred on (100, -50) with half extents (100, 50), so before scaling it runs
        // from (0, -100) to (200, 0) around the screen centre.
        Near(center + new Vector2(0, -100) * s, Xy(corners[0]));
        Near(center + new Vector2(0, 0) * s, Xy(corners[1]));
        Near(center + new Vector2(200, 0) * s, Xy(corners[2]));
        Near(center + new Vector2(200, -100) * s, Xy(corners[3]));
        // the canvas itself spans the reference height and the screen
        Assert.Equal(1920f, canvas.rectTransform.rect.height, 3);
        // The height is fixed in reference units while the width follows the shape of the screen:
        // 270 / 0.25 gives 1080, as do the other two sizes.
        Assert.Equal(w / s, canvas.rectTransform.rect.width, 2);
    }

    /// <summary>
    /// The parent spans -200 to 200 by -150 to 150, and a rectangle's size is its anchor box plus
    /// sizeDelta. In the last row the anchors cover x from -100 to 100, so the width is 200 + 10 =
    /// 210; pivot x 0 holds the left edge at -100 and puts the right edge at 110.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Vector2, Vector2> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → expected min and max in the parent's space
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(50, 60), new(-190, -130), new(-140, -70) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -40), new(-190, -130), new(190, 130) },
        { new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(30, 30), new(165, 115), new(195, 145) },
        { new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 10), new(100, 20), new(-50, -140), new(50, -120) },
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(0, 50), new(-200, 100), new(200, 150) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), new(0, 0.5f), new(0, 0), new(10, 40), new(-100, -20), new(110, 20) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_position_and_size_place_the_rectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Vector2 min, Vector2 max)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = Ui.Rect(canvas.transform, "parent", new Vector2(400, 300));
        var child = RectTransform.Create("child", parent);
        child.Set(aMin, aMax, pivot, pos, size);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Going through the screen and back to the parent's space removes the canvas scale, so the
        // expected numbers stay in reference units.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, Xy(corners[0]), out var lo);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, Xy(corners[2]), out var hi);
        Near(min, lo);
        Near(max, hi);
        Near(max - min, child.rect.size);
    }

    public static TheoryData<string, Vector2, Vector2, Vector2> NamedPlacements => new()
    {
        // a placement without a pivot pivots on its anchor point, or on the middle of its anchor box
        { "corner", Anchors.TopRight, Anchors.TopRight, Anchors.TopRight },
        { "top edge", Anchors.TopLeft, Anchors.TopRight, Anchors.Top },
        { "whole parent", Anchors.BottomLeft, Anchors.TopRight, Anchors.Center },
    };

    [Theory]
    [MemberData(nameof(NamedPlacements))]
    public void A_named_placement_places_like_the_values_it_names(string what, Vector2 aMin, Vector2 aMax, Vector2 pivot)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = Ui.Rect(canvas.transform, "parent", new Vector2(400, 300));
        // Leaves the pivot out, so the placement has to derive it from the anchors; the second
        // rectangle gets the expected pivot by hand and serves as the reference.
        var placed = RectTransform.Create("placed", parent, new Placement { AnchorMin = aMin, AnchorMax = aMax, Position = new(-12, 7), Size = new(30, 40) });
        var set = RectTransform.Create("set", parent);
        set.Set(aMin, aMax, pivot, new Vector2(-12, 7), new Vector2(30, 40));
        // Compared exactly: the top edge row, for one, must give the midpoint of TopLeft and
        // TopRight, which is Top.
        Assert.True(placed.pivot == pivot, what);
        Near(set.rect.size, placed.rect.size);
        Near(Xy(set.position), Xy(placed.position));
    }

    [Fact]
    public void Rotation_and_scale_move_the_corners_and_the_conversion_inverts_them()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var rt = Ui.Rect(canvas.transform, "box", new Vector2(200, 100));
        rt.rotationZ = 90f;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        var c = new Vector2(540, 960);
        // a quarter turn counter-clockwise takes the bottom-left corner (-100, -50) to (50, -100)
        Near(c + new Vector2(50, -100), Xy(corners[0]));
        // The bottom-right corner (100, -50) turns to (50, 100), since a quarter turn maps (x, y)
        // to (-y, x).
        Near(c + new Vector2(50, 100), Xy(corners[3]));

        rt.rotationZ = 30f;
        // An uneven scale on top of a rotation makes the order of the two matter, so a conversion
        // that undid them in the wrong order would not return the starting point.
        rt.localScale = new Vector3(2f, 0.5f, 1f);
        var local = new Vector2(37f, -12f);
        var screen = RectTransformUtility.LocalPointToScreenPoint(rt, local);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screen, out var back));
        Near(local, back);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rt, screen));
        // Containment is judged in the rectangle's own units: its right edge is at 100 whatever
        // the scale, so 101 lies just outside.
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rt, RectTransformUtility.LocalPointToScreenPoint(rt, new Vector2(101, 0))));
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_the_screen()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = Ui.Rect(canvas.transform, "parent", new Vector2(400, 300));
        var child = RectTransform.Create("child", parent);
        // The arguments are insets from left, bottom, right and top: 400 - 10 - 30 = 360 wide and
        // 300 - 20 - 40 = 240 high.
        child.Stretch(10, 20, 30, 40);
        Near(new Vector2(360, 240), child.rect.size);

        parent.sizeDelta = new Vector2(600, 500);
        Near(new Vector2(560, 440), child.rect.size);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // On this 540 × 960 screen the centre is (270, 480) and a unit is half a pixel; the
        // parent's bottom-left is now (-300, -250), to which the left and bottom insets are added.
        Near(new Vector2(270 + (-300 + 10) * 0.5f, 480 + (-250 + 20) * 0.5f), Xy(corners[0]));

        var full = RectTransform.Create("full", canvas.transform);
        full.Stretch();
        // No frame is stepped after the resize, so the corners read below must already reflect the
        // new size, at a scale of 1.
        Screen.SetSize(1080, 1920);
        full.GetWorldCorners(corners);
        Near(new Vector2(1080, 1920), Xy(corners[2]));
        child.GetWorldCorners(corners);
        Near(new Vector2(540 - 290, 960 - 230), Xy(corners[0]));
    }

    [Fact]
    public void Offsets_describe_the_corners_relative_to_the_anchors()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var parent = Ui.Rect(canvas.transform, "parent", new Vector2(400, 300));
        var child = RectTransform.Create("child", parent);
        child.anchorMin = Vector2.Zero;
        child.anchorMax = Vector2.One;
        // offsetMin runs from the lower anchor to the bottom-left corner and offsetMax from the
        // upper anchor to the top-right one, so insets at the top and right are negative. Reading
        // both back shows that setting one left the other alone.
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        Near(new Vector2(360, 240), child.rect.size);
        Near(new Vector2(10, 20), child.offsetMin);
        Near(new Vector2(-30, -40), child.offsetMax);

        // The anchors still span the parent's 400 units, so a width of 100 needs a sizeDelta of
        // -300 rather than 100.
        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100f, child.rect.width, 3);
    }

    [Fact]
    public void Direct_moves_and_reparenting_are_taken_into_the_anchored_position()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var a = Ui.Rect(canvas.transform, "a", new Vector2(400, 400), new Vector2(-200, 0));
        var b = Ui.Rect(canvas.transform, "b", new Vector2(400, 400), new Vector2(300, 100));
        var item = Ui.Rect(a, "item", new Vector2(50, 50), new Vector2(10, 20));

        // game code may move a rectangle through the plain transform
        item.transform.localPosition += new Vector3(5, 5, 0);
        Near(new Vector2(15, 25), item.anchoredPosition);

        Vector2 before = RectTransformUtility.ScreenCenter(item);
        item.SetParent(b, true);
        Near(before, RectTransformUtility.ScreenCenter(item));
        // Parent b sits (500, 100) further right and up than a, so holding the same screen point
        // takes that much off the anchored position.
        Near(new Vector2(15 - 500, 25 - 100), item.anchoredPosition);

        // without keeping the world pose the anchored position stays
        item.SetParent(a, false);
        Near(new Vector2(15 - 500, 25 - 100), item.anchoredPosition);
        a.sizeDelta = new Vector2(200, 200);
        // The item is anchored to the middle of its parent, which a change of the parent's size
        // does not move.
        Near(new Vector2(15 - 500, 25 - 100), item.anchoredPosition);
    }
}
