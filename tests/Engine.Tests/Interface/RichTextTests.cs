/*
 * Checks how marked-up text turns into a flat list of TextElement values, each holding what to
 * show together with its resolved colour, size, weight and font. Parse runs the parser and Shown
 * renders the list back to a string, so a test can compare the visible text or look up the style
 * of one element by its index. Indices count shown elements, not source characters.
 */
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Tests.Interface;

public class RichTextTests
{
    static List<TextElement> Parse(string s, bool rich = true)
    {
        var list = new List<TextElement>();
        RichText.Parse(s, rich, Fonts.Default, false, list);
        return list;
    }

    /// <summary>
    /// Writes a sprite as its number in brackets to keep it distinct from text; code points go
    /// through ConvertFromUtf32 because an emoji needs two chars.
    /// </summary>
    static string Shown(List<TextElement> els) => string.Concat(els.Select(e => e.kind switch
    {
        TextElementKind.Sprite => "[" + e.value + "]",
        TextElementKind.LineBreak => "\n",
        _ => char.ConvertFromUtf32(e.value),
    }));

    /// <summary>
    /// A tag that is unknown or has a value that cannot be read stays visible as text. In the
    /// nothex row the opening tag is shown, yet its closing tag is still consumed.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>红</color>鱼", "红鱼")]
    [InlineData("<sprite=0> 123", "[0] 123")]
    [InlineData("<sprite index=9>20 - 100", "[9]20 - 100")]
    [InlineData("a<br>b\nc\\nd<br/>", "a\nb\nc\nd\n")]
    [InlineData("<b>粗</b><size=50>大</size><size=150%>!</size>", "粗大!")]
    [InlineData("<font=\"Oswald-Bold SDF\">42</font>", "42")]
    [InlineData("<unknown>x</i>", "<unknown>x</i>")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<color=nothex>x</color>", "<color=nothex>x")]
    [InlineData("<sprite=abc>", "<sprite=abc>")]
    [InlineData("a😀b", "a😀b")]
    [InlineData("", "")]
    [InlineData("成交! <color=#450AB9>(<sprite=0><color=#FED842> 1.2K</color>)</color>", "成交! ([0] 1.2K)")]
    public void Tags_are_read_and_the_rest_is_shown(string source, string shown)
    {
        var els = Parse(source);
        Assert.Equal(shown, Shown(els));
        // every shown character counts once, an inline sprite as one
        int expectedCount = new System.Globalization.StringInfo(shown.Replace("[0]", "#").Replace("[9]", "#")).LengthInTextElements;
        // Counts text elements rather than chars, so the emoji's surrogate pair is one; sprites
        // shrink to a single sign first, as "[0]" would count as three.
        Assert.Equal(expectedCount, els.Count);
    }

    [Fact]
    public void Without_rich_text_tags_are_plain_characters()
    {
        Assert.Equal("<b>x</b>", Shown(Parse("<b>x</b>", rich: false)));
    }

    [Fact]
    public void Styles_nest_and_closing_tags_restore_the_outer_one()
    {
        // Eight hex digits carry alpha in the last pair, and names work with or without quotes.
        var els = Parse("a<color=#450AB9>b<color=#FED842CC>c</color>d</color>e<color=red>f</color><color=\"white\">g");
        Assert.False(els[0].hasColor);
        Assert.Equal(new Color32(0x45, 0x0A, 0xB9, 255), els[1].color);
        Assert.Equal(new Color32(0xFE, 0xD8, 0x42, 0xCC), els[2].color);
        Assert.Equal(new Color32(0x45, 0x0A, 0xB9, 255), els[3].color);
        Assert.False(els[4].hasColor);
        Assert.Equal(new Color32(255, 0, 0, 255), els[5].color);
        Assert.Equal(new Color32(255, 255, 255, 255), els[6].color);

        var sized = Parse("a<size=50>b<size=200%>c</size>d</size><size=+10>e</size><b>f</b>g");
        // A percentage refers to the base size, not the enclosing tag: 200% inside size 50 gives
        // 72 from 36, not 100. A signed value adds to the base, 36 + 10 = 46.
        float[] expected = { 36, 50, 72, 50, 46, 36, 36 };
        for (int i = 0; i < 7; i++) Assert.Equal(expected[i], sized[i].Size(36f), 3);
        Assert.True(sized[5].bold);
        Assert.False(sized[6].bold);
    }

    [Fact]
    public void Font_tag_switches_by_name_and_a_name_can_stand_for_bold()
    {
        // Must precede the parse, which resolves font names into the elements.
        Fonts.Register("Display Bold Test", Fonts.Default, bold: true);
        var els = Parse("a<font=\"Display Bold Test\">1</font>2<font=DroidSansFallback>b</font>");
        Assert.False(els[0].bold);
        Assert.True(els[1].bold);
        Assert.False(els[2].bold);
        Assert.Same(Fonts.Cjk, els[3].font);
        Assert.Same(Fonts.Default, els[2].font);
    }

    [Fact]
    public void Chinese_glyphs_fall_back_to_the_cjk_face_within_a_latin_line()
    {
        var els = Parse("Reward: 鱼 <b>x</b>");
        Assert.Same(Fonts.Default, els[0].font);
        // Index 8 is the ideograph, after the seven characters of "Reward:" and a space.
        Assert.Same(Fonts.Cjk, els[8].font);
        Assert.True(Fonts.Cjk.Face.HasGlyph('鱼'));
        Assert.False(Fonts.Default.Face.HasGlyph('鱼'));
        // an ideograph is about one em wide, a Latin letter clearly narrower
        Assert.InRange(Fonts.Cjk.Face.AdvanceEm('鱼'), 0.9f, 1.1f);
        Assert.InRange(Fonts.Default.Face.AdvanceEm('i'), 0.2f, 0.4f);
    }
}
