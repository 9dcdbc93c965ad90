/*
 * Tests the Text component from its source string to laid-out lines, mesh quads and glyph pictures
 * in the font atlas. Label puts a component in a box of given size, and a test then changes
 * properties and reads results from GetMesh, Layout or fontSizeUsed, which must reflect the latest
 * values without a frame being stepped. Quads and LineTexts turn those results into something easy
 * to compare. Glyphs enter the atlas while a mesh is built, so the atlas is inspected only after
 * one has been asked for.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Interface;

public class TextTests
{
    static Text Label(Transform parent, string s, Vector2 size, float fontSize = 40f)
    {
        var t = Ui.Rect(parent, "label", size).gameObject.AddComponent<Text>();
        t.fontSize = fontSize;
        t.text = s;
        return t;
    }

    /// <summary>
    /// Fills slots 0 and 9 alone, leaving the rest null, because a sprite tag picks its picture by
    /// array index.
    /// </summary>
    static void RegisterSheet()
    {
        var tex = new Texture2D("sheet", 64, 32);
        var sprites = new Sprite[10];
        sprites[0] = new Sprite("coin", tex, new Rect(0, 0, 32, 32));
        sprites[9] = new Sprite("wide", tex, new Rect(0, 0, 64, 32));
        TextSprites.Register(sprites);
    }

    /// <summary>
    /// A drawn glyph or sprite is one quad of four vertices, so this counts what is visible rather
    /// than what was typed.
    /// </summary>
    static int Quads(Text t) => t.GetMesh().VertexCount / 4;

    /// <summary>
    /// The array is indexed by the limit. For "a b" a limit of 2 admits the letter and the space
    /// but draws one quad; in the first row a limit of 6 exceeds the five characters and still
    /// draws five.
    /// </summary>
    [Theory]
    [InlineData("<sprite=0>ab<color=red>cd</color>", 5, new[] { 0, 1, 2, 3, 4, 5, 5 })]
    [InlineData("a b", 3, new[] { 0, 1, 1, 2 })]                         // a space shows nothing but counts
    [InlineData("红<b>鱼</b>\n<size=20>!</size>", 4, new[] { 0, 1, 2, 2, 3 })] // so does a line break
    public void Visible_character_limit_counts_shown_characters_without_tags(string source, int count, int[] quadsAtLimit)
    {
        using var host = new HeadlessHost();
        RegisterSheet();
        var canvas = Canvas.Create("ui");
        var t = Label(canvas.transform, source, new Vector2(800, 300));
        for (int limit = 0; limit < quadsAtLimit.Length; limit++)
        {
            t.maxVisibleCharacters = limit;
            Assert.Equal(quadsAtLimit[limit], Quads(t));
        }
        Assert.Equal(count, t.characterCount);
    }

    [Fact]
    public void Character_count_excludes_tags()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var t = Label(canvas.transform, "嘿!你拿到了<color=white><b>鲈鱼</b></color>!", new Vector2(800, 300));
        Assert.Equal(9, t.characterCount);
        t.text = "<sprite=9><color=#FFC000>120</color>";
        Assert.Equal(4, t.characterCount);
        // A sprite appears in the parsed text as U+FFFC, the object replacement character, which
        // keeps text positions in step with the count.
        Assert.Equal("\uFFFC120", t.GetParsedText());
    }

    /// <summary>
    /// Line bounds are counted in shown characters, not chars, hence the cut by text elements. The
    /// line break and the spaces at the wrap are trimmed, so joining Latin lines with a single
    /// space gives the source back.
    /// </summary>
    static List<string> LineTexts(Text t)
    {
        var lines = new List<string>();
        string shown = t.GetParsedText();
        var info = new System.Globalization.StringInfo(shown);
        foreach (var l in t.Layout.Lines)
        {
            string s = info.SubstringByTextElements(l.start, l.end - l.start).TrimEnd('\n');
            lines.Add(s.TrimEnd(' '));
        }
        return lines;
    }

    [Fact]
    public void Wrapping_breaks_latin_at_spaces_and_chinese_anywhere_but_before_closing_punctuation()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        float em = 40f;
        float width = 5.5f * em; // five ideographs fit, six do not
        var t = Label(canvas.transform, "我一整天都在这里寻找", new Vector2(width, 500), em);
        // The box is 220 units wide and an ideograph takes about 40, so ten of them split five and
        // five.
        Assert.Equal(new[] { "我一整天都", "在这里寻找" }, LineTexts(t));

        t.text = "我一整天都，在这里";
        // The comma would be sixth on the first line but may not open the next, so the ideograph
        // before it moves down too, leaving four.
        Assert.Equal(new[] { "我一整天", "都，在这里" }, LineTexts(t));

        t.text = "open the map now";
        var lines = LineTexts(t);
        Assert.True(lines.Count >= 2);
        // Latin letter widths depend on the font, so the test fixes no break positions, just that
        // breaks fall at spaces and no line exceeds the box.
        Assert.Equal("open the map now", string.Join(" ", lines));
        foreach (var l in t.Layout.Lines) Assert.True(l.width <= width + 0.01f, $"line of width {l.width}");

        // a word longer than the line is cut where it overflows
        t.text = "abcdefghijklmnopqrstuvwxyz";
        Assert.True(t.Layout.Lines.Count > 1);
        Assert.Equal("abcdefghijklmnopqrstuvwxyz", string.Concat(LineTexts(t)));

        t.enableWordWrapping = false;
        Assert.Single(t.Layout.Lines);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void Alignment_places_the_glyphs_in_the_rectangle(TextAnchor anchor, float fx, float fy)
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var t = Label(canvas.transform, "鱼鱼", new Vector2(600, 400), 50f);
        t.alignment = anchor;
        var mesh = t.GetMesh();
        var v = mesh.Vertices;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (var x in v)
        {
            minX = Math.Min(minX, x.position.X); maxX = Math.Max(maxX, x.position.X);
            minY = Math.Min(minY, x.position.Y); maxY = Math.Max(maxY, x.position.Y);
        }
        // the free space left and right (and above and below) splits as the alignment says
        float left = minX - (-300f), right = 300f - maxX;
        float below = minY - (-200f), above = 200f - maxY;
        // One decimal is enough, as a glyph's quad need not fill its advance or the line height
        // exactly.
        Assert.Equal(fx, left / (left + right), 1);
        Assert.Equal(fy, below / (below + above), 1);
    }

    [Fact]
    public void Auto_size_shrinks_until_the_text_fits()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var t = Label(canvas.transform, "同伴是毛茸茸的(有时是有鳞的)朋友，可以增加全区域中的金币获取量。", new Vector2(400, 120), 60f);
        t.enableAutoSizing = true;
        t.fontSizeMin = 10f;
        t.fontSizeMax = 60f;
        // Some thirty ideographs at size 60 need at least five lines in a width of 400, far more
        // than a height of 120 holds, so the size has to drop below the maximum.
        Assert.InRange(t.fontSizeUsed, 10f, 59f);
        Assert.True(t.Layout.Height <= 120.01f);
        Assert.True(t.Layout.Width <= 400.01f);

        t.text = "好";
        // A short text must return to the maximum, so the size is worked out afresh and not
        // carried over from the longer text.
        Assert.Equal(60f, t.fontSizeUsed);
    }

    [Fact]
    public void A_new_character_grows_the_atlas_and_is_drawn()
    {
        using var host = new HeadlessHost();
        var canvas = Canvas.Create("ui");
        var t = Label(canvas.transform, "鳞", new Vector2(400, 100), 44f);
        // The atlas is kept per pixel size, so the lookup needs the same rounding and canvas scale
        // the text itself uses.
        int px = Text.PixelSizeFor(44f, Canvas.scaleFactor);
        var atlas = Fonts.Cjk.Atlas(px, false);
        Assert.Equal(1, Quads(t));
        Assert.True(atlas.Contains('鳞'));
        var page = atlas.Pages[^1];
        int version = page.Version;
        int glyphs = atlas.GlyphCount;

        t.text = "鳞鳞";
        t.GetMesh();
        // A repeated character reuses its atlas entry.
        Assert.Equal(glyphs, atlas.GlyphCount);

        t.text = "鳞鲸"; // one codepoint no text has used yet
        Assert.Equal(2, Quads(t));
        Assert.True(atlas.Contains('鲸'));
        Assert.True(atlas.GlyphCount == glyphs + 1);
        // The new glyph either changes the last page, raising its version, or lands on a further
        // page whose version says nothing about the old one.
        Assert.True(atlas.Pages[^1].Version > version || atlas.Pages.Count > 1);

        // the glyph's picture is in the page where its uv points
        var v = t.GetMesh().Vertices;
        // Vertices 4 to 7 belong to the second character; the first and third are opposite
        // corners, which bound its uv rectangle.
        var g = v[4]; var h = v[6];
        var tex = atlas.Pages[^1];
        int cx = (int)((g.uv.X + h.uv.X) * 0.5f * tex.Width), cy = (int)((g.uv.Y + h.uv.Y) * 0.5f * tex.Height);
        // Counting pixels with alpha above 128 shows that the glyph was really rasterised there;
        // an empty or misplaced uv area would find next to none.
        int inked = 0;
        for (int y = (int)(g.uv.Y * tex.Height); y < (int)(h.uv.Y * tex.Height); y++)
            for (int x = (int)(g.uv.X * tex.Width); x < (int)(h.uv.X * tex.Width); x++)
                if (tex.GetPixel(x, y).a > 128) inked++;
        Assert.True(inked > 20, $"only {inked} inked pixels around ({cx}, {cy})");
    }
}
