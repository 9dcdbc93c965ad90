/*
 * Turns a label's string into a flat list of elements that each carry their full style, so layout
 * and drawing need no knowledge of tags. Parse walks the string once, keeping the current colour,
 * size, font and bold in locals, and copies them into each element it adds. At a '<' it asks
 * TagEnd for the closing bracket and ApplyTag to act on what lies between; if either declines, the
 * '<' goes on as an ordinary character. Settings replaced by an opening tag wait in per-thread
 * stacks until the closing tag restores them.
 */
using System.Globalization;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Interface.Typography;

public enum TextElementKind : byte { Char, Sprite, LineBreak }

/// <summary>One shown character of a text after its tags are read: a glyph, an inline sprite or a line break.</summary>
public struct TextElement
{
    public TextElementKind kind;
    /// <summary>Codepoint of a glyph, or index of a sprite.</summary>
    public int value;
    /// <summary>The font whose face draws the glyph (after falling back).</summary>
    public FontAsset font;
    public bool bold;
    /// <summary>
    /// When false, color holds only the default value and Text draws with the label's own colour;
    /// when true, Text multiplies this colour's alpha by the label's.
    /// </summary>
    public bool hasColor;
    public Color32 color;
    /// <summary>Size: absolute when sizeAbsolute > 0, else base size × sizeScale + sizeAdd.</summary>
    public float sizeAbsolute, sizeScale, sizeAdd;
    /// <summary>Index of the element's first character in the source string.</summary>
    public int sourceIndex;

    /// <summary>
    /// With a base of 36, a scale of 0.5 gives 18 and an add of -40 is held at 0. An element needs
    /// sizeScale 1 to keep the base size, since a zeroed one comes out at 0.
    /// </summary>
    public readonly float Size(float baseSize) => sizeAbsolute > 0f ? sizeAbsolute : Math.Max(0f, baseSize * sizeScale + sizeAdd);
}

/// <summary>
/// Reads rich text: &lt;color=#RRGGBB&gt; / #RRGGBBAA / #RGB / names, &lt;b&gt;, &lt;size=N&gt; (also N%, +N, -N),
/// &lt;sprite=N&gt;, &lt;font="name"&gt;, &lt;br&gt;, and line breaks written as a newline or as backslash-n.
/// Closing tags pop their setting. A tag it does not know is shown as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// The neutral state is scale 1 with the rest 0, so it has to be built explicitly; default
    /// would shrink text to nothing.
    /// </summary>
    struct SizeState { public float abs, scale, add; }

    /// <summary>
    /// Kept between calls to save allocations, one set per thread so that parses on different
    /// threads don't mix. Parse creates them on first use because an initialiser on a thread-static
    /// field runs for one thread only.
    /// </summary>
    [ThreadStatic] static List<Color32?> _colors;
    [ThreadStatic] static List<SizeState> _sizes;
    [ThreadStatic] static List<(FontAsset font, bool bold)> _fonts;

    static readonly Dictionary<string, Color32> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new Color32(255, 0, 0),
        ["white"] = new Color32(255, 255, 255),
        ["yellow"] = new Color32(255, 255, 0),
        ["green"] = new Color32(0, 255, 0),
        ["blue"] = new Color32(0, 0, 255),
        ["black"] = new Color32(0, 0, 0),
        ["orange"] = new Color32(255, 128, 0),
        ["purple"] = new Color32(160, 32, 240),
    };

    /// <summary>Parses text into elements (cleared first). Without rich text only line breaks are read.</summary>
    public static void Parse(string text, bool rich, FontAsset baseFont, bool baseBold, List<TextElement> into)
    {
        into.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var colors = _colors ??= new();
        var sizes = _sizes ??= new();
        var fonts = _fonts ??= new();
        // Tags left open in the previous text leave entries behind, which would otherwise be
        // popped by this text's closing tags.
        colors.Clear();
        sizes.Clear();
        fonts.Clear();
        Color32? color = null;
        var size = new SizeState { scale = 1f };
        FontAsset font = baseFont;
        int boldDepth = 0;
        bool fontBold = false;

        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch == '<' && rich)
            {
                int close = TagEnd(text, i);
                if (close > 0)
                {
                    string tag = text.Substring(i + 1, close - i - 1);
                    // Current() hands over a snapshot of the style in force before the tag, which
                    // a sprite or line break made by the tag takes on.
                    if (ApplyTag(tag, i, ref color, ref size, ref font, ref boldDepth, ref fontBold, baseFont, into, colors, sizes, fonts, Current()))
                    {
                        // The loop's own increment then steps past the '>'.
                        i = close;
                        continue;
                    }
                }
            }
            // Dropped so that "\r\n" gives one line break.
            if (ch == '\r') continue;
            if (ch == '\n' || (ch == '\\' && i + 1 < text.Length && text[i + 1] == 'n'))
            {
                into.Add(Make(TextElementKind.LineBreak, '\n', i));
                if (ch == '\\') i++;
                continue;
            }
            int cp = ch;
            int start = i;
            // A surrogate pair becomes one element, so it counts once towards characterCount and
            // maxVisibleCharacters; sourceIndex stays on its first half.
            if (char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(ch, text[i + 1]);
                i++;
            }
            var e = Make(TextElementKind.Char, cp, start);
            e.font = font?.Resolve(cp);
            into.Add(e);
        }

        TextElement Current() => Make(TextElementKind.Char, 0, 0);

        TextElement Make(TextElementKind kind, int value, int source) => new()
        {
            kind = kind,
            value = value,
            font = font,
            bold = baseBold || boldDepth > 0 || fontBold,
            hasColor = color.HasValue,
            color = color ?? default,
            sizeAbsolute = size.abs,
            sizeScale = size.scale,
            sizeAdd = size.add,
            sourceIndex = source,
        };
    }

    /// <summary>
    /// Index of the '&gt;' that closes the tag, or -1 when the tag is empty, when none comes within
    /// 127 characters, or when another '&lt;' comes first. In "a &lt; b &lt;b&gt;" the first '&lt;'
    /// is thus plain text and the second still opens a tag.
    /// </summary>
    static int TagEnd(string text, int open)
    {
        int limit = Math.Min(text.Length, open + 128);
        for (int j = open + 1; j < limit; j++)
        {
            if (text[j] == '>') return j > open + 1 ? j : -1;
            if (text[j] == '<') return -1;
        }
        return -1;
    }

    /// <summary>
    /// Returns true when the tag is consumed. The cases that return false do so before changing any
    /// state, so Parse can show the tag as written.
    /// </summary>
    static bool ApplyTag(string tag, int at, ref Color32? color, ref SizeState size, ref FontAsset font, ref int boldDepth,
        ref bool fontBold, FontAsset baseFont, List<TextElement> into, List<Color32?> colors, List<SizeState> sizes,
        List<(FontAsset, bool)> fonts, TextElement template)
    {
        string t = tag.Trim();
        int eq = t.IndexOf('=');
        string name = (eq >= 0 ? t[..eq] : t).Trim();
        string value = eq >= 0 ? Unquote(t[(eq + 1)..].Trim()) : null;

        switch (name.ToLowerInvariant())
        {
            // Bold is a depth, not a stack: in "<b><b>x</b>y</b>" the y is still bold. Surplus
            // closing tags stop at 0.
            case "b" when value == null: boldDepth++; return true;
            case "/b": if (boldDepth > 0) boldDepth--; return true;
            case "br" or "br/" or "br /" when value == null:
                template.kind = TextElementKind.LineBreak;
                template.value = '\n';
                template.sourceIndex = at;
                into.Add(template);
                return true;
            case "color" when value != null:
                if (!TryColor(value, out var c)) return false;
                // The saved colour may be null, which means no colour tag was in force.
                colors.Add(color);
                color = c;
                return true;
            case "/color":
                if (colors.Count > 0) { color = colors[^1]; colors.RemoveAt(colors.Count - 1); }
                else color = null;
                return true;
            case "size" when value != null:
                if (!TrySize(value, out var s)) return false;
                sizes.Add(size);
                // Replaces the outer size instead of compounding it: 50% inside size=20 is half of
                // the base size, not 10.
                size = s;
                return true;
            case "/size":
                if (sizes.Count > 0) { size = sizes[^1]; sizes.RemoveAt(sizes.Count - 1); }
                else size = new SizeState { scale = 1f };
                return true;
            case "font" when value != null:
                // Pushed even when the name turns out to be unknown, so that the matching closing
                // tag pops this entry and not an outer one.
                fonts.Add((font, fontBold));
                if (Fonts.TryGet(value, out var f, out bool b)) { font = f; fontBold = b; }
                else MissingFont(value);
                return true;
            case "/font":
                if (fonts.Count > 0) { (font, fontBold) = fonts[^1]; fonts.RemoveAt(fonts.Count - 1); }
                else { font = baseFont; fontBold = false; }
                return true;
            case "sprite" when value != null:
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index)) return false;
                AddSprite(index);
                return true;
            default:
                // Accepts the longer form "sprite index=3", where the name part is "sprite index"
                // and 7 is the length of "sprite ".
                if (name.StartsWith("sprite ", StringComparison.OrdinalIgnoreCase) && value != null
                    && name[7..].Trim().Equals("index", StringComparison.OrdinalIgnoreCase)
                    && int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int ix))
                {
                    AddSprite(ix);
                    return true;
                }
                return false;
        }

        // Changes only ApplyTag's own copy of the template, so the running style is untouched. The
        // index isn't checked here; Text skips a sprite it can't get.
        void AddSprite(int index)
        {
            template.kind = TextElementKind.Sprite;
            template.value = index;
            template.sourceIndex = at;
            template.font = null;
            into.Add(template);
        }
    }

    /// <summary>
    /// Names already warned about, so that reparsing a label doesn't repeat the warning. Shared by
    /// all threads, hence the lock.
    /// </summary>
    static readonly HashSet<string> ReportedFonts = new();

    static void MissingFont(string name)
    {
        lock (ReportedFonts)
            if (ReportedFonts.Add(name)) Services.Log.Warning($"rich text asks for font '{name}', which is not registered; the current font stays");
    }

    /// <summary>
    /// Strips one pair of matching quotes; a lone or mismatched quote stays in the value.
    /// </summary>
    static string Unquote(string v)
    {
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    /// <summary>
    /// Short hex forms have each digit doubled, so "#F80" is read as "FF8800" and "#F808" as
    /// "FF880088". A value without '#' is looked up by name, ignoring case. The value must not be
    /// null.
    /// </summary>
    public static bool TryColor(string value, out Color32 c)
    {
        c = default;
        if (value.Length > 0 && value[0] == '#')
        {
            string h = value[1..];
            if (h.Length is 3 or 4)
            {
                var sb = new System.Text.StringBuilder(8);
                foreach (char x in h) sb.Append(x).Append(x);
                h = sb.ToString();
            }
            if (!Color.TryParseHex(h, out var col)) return false;
            c = col;
            return true;
        }
        return NamedColors.TryGetValue(value, out c);
    }

    /// <summary>
    /// The order of the tests matters: suffixes come before the sign, so "+50%" is a scale of 0.5
    /// and not an addition. "1.5em" scales by 1.5, and "+4" on a base of 36 gives 40.
    /// </summary>
    static bool TrySize(string v, out SizeState s)
    {
        s = new SizeState { scale = 1f };
        var inv = CultureInfo.InvariantCulture;
        if (v.EndsWith('%'))
        {
            if (!float.TryParse(v[..^1], NumberStyles.Float, inv, out float p)) return false;
            s.scale = p / 100f;
            return true;
        }
        if (v.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(v[..^2], NumberStyles.Float, inv, out float em)) return false;
            s.scale = em;
            return true;
        }
        if (v.StartsWith('+') || v.StartsWith('-'))
        {
            if (!float.TryParse(v, NumberStyles.Float, inv, out float d)) return false;
            s.add = d;
            return true;
        }
        if (v.EndsWith("px", StringComparison.OrdinalIgnoreCase)) v = v[..^2];
        // Zero must be refused because TextElement.Size takes a sizeAbsolute of 0 to mean that no
        // absolute size is set.
        if (!float.TryParse(v, NumberStyles.Float, inv, out float n) || n <= 0f) return false;
        s.abs = n;
        return true;
    }
}
