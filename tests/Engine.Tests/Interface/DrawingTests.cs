/*
 * Checks the geometry that images and text generate and the draw calls an interface sends out. The
 * mesh tests set properties on a graphic, call GetMesh and compare vertex positions, texture
 * coordinates or colours, with positions measured from the rectangle's centre. The draw tests pass
 * a RecordingPainter to InterfaceRuntime.Draw and inspect its recorded calls for order, clip and
 * alpha. Each test creates its host before the canvas and the graphics on it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Interface;

public class DrawingTests
{
    /// <summary>
    /// The square shape matters for the radial rows: sweeps in eighths of a turn from the middle of
    /// a side cut an area equal to their share of the circle. An amount of 0.125 is a 45 degree
    /// triangle of 100 * 100 / 2 = 5000, an eighth of 40000. In a longer rectangle the two would
    /// differ.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f)]
    [InlineData(FillMethod.Horizontal, 1, 0.75f, 0.75f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 1, 0.625f, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    public void Filled_images_cover_the_filled_share_of_the_rectangle(FillMethod method, int origin, float amount, float share)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var img = Ui.Image(canvas.transform, "fill", new Vector2(200, 200));
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillOrigin = origin;
        img.fillAmount = amount;
        // Precision 0 compares rounded to whole units, which absorbs float error in areas of up to
        // 40000. An amount of 0 must give a mesh with no area.
        Assert.Equal(share * 200 * 200, img.GetMesh().Area(), 0);
    }

    [Fact]
    public void Horizontal_fill_starts_at_its_origin_and_radial_fill_sweeps_clockwise_from_it()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var img = Ui.Image(canvas.transform, "fill", new Vector2(200, 100));
        img.type = ImageType.Filled;
        img.fillAmount = 0.25f;
        img.fillOrigin = 1; // from the right
        // The image spans -100 to 100, so a quarter filled from the right covers the last 50
        // units, 50 to 100. No fill method has been set yet, so this also relies on horizontal
        // being the default.
        var xs = img.GetMesh().Vertices.ToArray().Select(v => v.position.X).ToArray();
        Assert.Equal(50f, xs.Min(), 3);
        Assert.Equal(100f, xs.Max(), 3);

        // a quarter from the bottom, clockwise on screen: the bottom-left quarter
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = 0;
        var pts = img.GetMesh().Vertices.ToArray().Select(v => v.position).ToArray();
        // The small tolerance allows for rounding where the sweep's edges run along the axes.
        Assert.All(pts, p => Assert.True(p.X <= 0.001f && p.Y <= 0.001f, $"vertex {p}"));
        // Only the direction changes, so the same quarter is mirrored to the bottom right.
        img.fillClockwise = false;
        pts = img.GetMesh().Vertices.ToArray().Select(v => v.position).ToArray();
        Assert.All(pts, p => Assert.True(p.X >= -0.001f && p.Y <= 0.001f, $"vertex {p}"));
    }

    [Fact]
    public void Sliced_images_keep_their_borders_and_shrink_them_when_too_small()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var tex = new Texture2D("panel", 64, 64);
        // The border is 16 on each side of a 64 pixel texture, so the inner texture cuts fall at
        // 16/64 = 0.25 and 0.75.
        var sprite = Sprite.Whole("panel", tex, new Vector4(16, 16, 16, 16));
        var img = Ui.Image(canvas.transform, "panel", new Vector2(300, 100));
        img.sprite = sprite;
        img.type = ImageType.Sliced;
        var mesh = img.GetMesh();
        // Each quad has four vertices of its own, 9 * 4 = 36; sharing them on the grid would give
        // 16.
        Assert.Equal(36, mesh.VertexCount); // nine quads
        var xs = mesh.Vertices.ToArray().Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        // The borders keep their 16 units whatever the panel's size, so only the middle stretches:
        // -150 + 16 = -134.
        Assert.Equal(new[] { -150f, -134f, 134f, 150f }, xs);
        var us = mesh.Vertices.ToArray().Select(v => v.uv.X).Distinct().OrderBy(x => x).ToArray();
        Assert.Equal(new[] { 0f, 0.25f, 0.75f, 1f }, us);

        ((RectTransform)img.transform).sizeDelta = new Vector2(20, 100);
        xs = img.GetMesh().Vertices.ToArray().Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        // Two borders of 16 do not fit in a width of 20, so each shrinks to 10 and they meet at 0.
        // The middle column has no width, which leaves three distinct x values.
        Assert.Equal(new[] { -10f, 0f, 10f }, xs);

        // a rounded panel without a sprite is sliced from the built-in disc at the corner radius
        img.sprite = null;
        img.cornerRadius = 24f;
        ((RectTransform)img.transform).sizeDelta = new Vector2(300, 100);
        mesh = img.GetMesh();
        Assert.Same(BuiltinSprites.RoundedCorner.Texture, mesh.GetRun(0).texture);
        xs = mesh.Vertices.ToArray().Select(v => v.position.X).Distinct().OrderBy(x => x).ToArray();
        // Here cornerRadius plays the part of the sprite's border: -150 + 24 = -126.
        Assert.Equal(new[] { -150f, -126f, 126f, 150f }, xs);
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var tex = new Texture2D("icon", 64, 32);
        var img = Ui.Image(canvas.transform, "icon", new Vector2(200, 200));
        img.sprite = Sprite.Whole("icon", tex);
        img.preserveAspect = true;
        // The sprite is twice as wide as it is high, so in a 200 by 200 square the width is the
        // limit and the height becomes 100, centred from -50 to 50.
        var pts = img.GetMesh().Vertices.ToArray().Select(v => v.position).ToArray();
        Assert.Equal(-100f, pts.Min(p => p.X), 3);
        Assert.Equal(100f, pts.Max(p => p.X), 3);
        Assert.Equal(-50f, pts.Min(p => p.Y), 3);
        Assert.Equal(50f, pts.Max(p => p.Y), 3);
    }

    [Fact]
    public void Drawing_follows_the_hierarchy_with_group_alpha_and_mask_clips()
    {
        using var host = new HeadlessHost(1080, 1920);
        // The back canvas is drawn first because of its order of -1, not because it was created
        // first.
        var back = Canvas.Create("back", -1);
        var front = Canvas.Create("front", 0);
        var top = Ui.Image(front.transform, "top", new Vector2(100, 100));
        var bottom = Ui.Image(back.transform, "bottom", new Vector2(100, 100));
        var panel = Ui.Image(front.transform, "panel", new Vector2(400, 400));
        // The panel is created after top but must be drawn before it, so it is moved to the front
        // of the sibling order.
        panel.transform.SetAsFirstSibling();
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        // The mask clips what lies below the panel in the hierarchy, not the panel's own image,
        // whose call is expected to carry no clip.
        panel.gameObject.AddComponent<Mask>();
        var child = Ui.Image(panel.transform, "child", new Vector2(1000, 50));
        child.color = new Color(1, 1, 1, 0.5f);
        var hidden = Ui.Image(front.transform, "hidden", new Vector2(10, 10));
        hidden.gameObject.AddComponent<CanvasGroup>().alpha = 0f;

        var painter = new RecordingPainter();
        InterfaceRuntime.Draw(painter);
        // back canvas first; in front: panel, its child (clipped), then top; the invisible one is skipped
        Assert.Equal(4, painter.Calls.Count);
        // The four graphics are told apart by their widths, so the sequence 100, 400, 1000, 100
        // stands for the draw order.
        float Width(RecordingPainter.Call c) => c.Vertices.Max(v => v.position.X) - c.Vertices.Min(v => v.position.X);
        Assert.Equal(100f, Width(painter.Calls[0]), 2);
        Assert.Equal(400f, Width(painter.Calls[1]), 2);
        // The child keeps its full 1000 in the vertices: the mask travels with the call as a clip
        // rectangle and does not cut the mesh.
        Assert.Equal(1000f, Width(painter.Calls[2]), 2);
        Assert.Equal(100f, Width(painter.Calls[3]), 2);
        Assert.Null(painter.Calls[1].Clip);
        // The panel is 400 square around (540, 960), which makes the clip 340 to 740 across and
        // 760 to 1160 up.
        Assert.Equal(Rect.MinMax(340, 760, 740, 1160), painter.Calls[2].Clip);
        Assert.Null(painter.Calls[3].Clip);
        // alpha multiplies down: the group's half times the child's own half
        Assert.Equal(128, painter.Calls[1].Vertices[0].color.a);
        // 0.5 * 0.5 * 255 = 63.75, rounded to 64; the panel's 127.5 likewise becomes 128.
        Assert.Equal(64, painter.Calls[2].Vertices[0].color.a);
        Assert.Equal(255, painter.Calls[3].Vertices[0].color.a);
    }

    // the software rasteriser pays for every covered pixel, so nothing that leaves them as they are is sent
    [Theory]
    [InlineData("on screen", 0f, 0f, 1f, true)]
    [InlineData("reaching in from the right", 600f, 0f, 1f, true)]
    [InlineData("transparent", 0f, 0f, 0f, false)]
    [InlineData("right of the screen", 700f, 0f, 1f, false)]
    [InlineData("below the screen", 0f, -1100f, 1f, false)]
    [InlineData("outside its mask", 0f, 300f, 1f, false)]
    public void Graphics_that_change_no_pixel_are_not_drawn(string where, float x, float y, float alpha, bool drawn)
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var clip = Ui.Image(canvas.transform, "clip", new Vector2(1080, 1920));
        // With its own graphic hidden the mask adds no call, so the count below depends on the
        // test image alone.
        clip.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // The smaller mask ends 200 above the centre, exactly where the image at y = 300 begins
        // (200 to 400), so touching edges must count as no overlap.
        if (where == "outside its mask") ((RectTransform)clip.transform).sizeDelta = new Vector2(400, 400);
        // The image reaches 100 to each side of its position and the screen 540 from the centre:
        // at x = 600 a strip of 40 shows, at 700 nothing does.
        var img = Ui.Image(clip.transform, "img", new Vector2(200, 200), new Vector2(x, y));
        img.color = new Color(1f, 1f, 1f, alpha);

        var painter = new RecordingPainter();
        InterfaceRuntime.Draw(painter);
        Assert.Equal(drawn ? 1 : 0, painter.Calls.Count);
    }

    [Fact]
    public void Meshes_follow_colour_and_size_changes()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var label = Ui.Rect(canvas.transform, "label", new Vector2(600, 200)).gameObject.AddComponent<Text>();
        label.text = "abc 1234";
        var v1 = label.GetMesh().Vertices.ToArray();
        // With nothing changed, asking again must give the same vertices. The array v1 is a copy,
        // so it can still be compared after later rebuilds.
        Assert.Equal(v1, label.GetMesh().Vertices.ToArray());

        label.color = Color.red;
        // The text is the same, but the colour is stored in the vertices, so a colour change alone
        // must reach the mesh.
        Assert.Equal(255, label.GetMesh().Vertices[0].color.r);
        Assert.Equal(0, label.GetMesh().Vertices[0].color.g);

        ((RectTransform)label.transform).sizeDelta = new Vector2(800, 200);
        // Text is placed within its rectangle, so widening that must move the first glyph even
        // though the string is untouched.
        Assert.NotEqual(v1[0].position, label.GetMesh().Vertices[0].position);
    }
}
