using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Interface.Typography;

/// <summary>
/// A label with rich text, alignment, wrapping, optional auto-size and a visible-character limit.
/// Parsing and layout are cached until the text, the size or the rectangle change; glyphs are
/// rasterised at the pixel size the canvas shows them at, and added to the atlas when first needed.
/// </summary>
public class Text : Graphic
{
    string _text = "";
    FontAsset _font;
    float _fontSize = 36f;
    bool _bold;
    bool _richText = true;
    TextAnchor _alignment = TextAnchor.UpperLeft;
    bool _wrap = true;
    bool _autoSize;
    float _sizeMin = 18f, _sizeMax = 72f;
    float _lineSpacing = 1f;
    int _maxVisible = int.MaxValue;

    readonly List<TextElement> _elements = new();
    readonly TextLayout _layout = new();
    bool _parseDirty = true, _layoutDirty = true;
    Vector2 _layoutSize = new(float.NaN, float.NaN);
    float _usedSize;
    float _meshScale;
    int _spriteVersion = -1;
    readonly List<GlyphAtlas> _touched = new();

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _parseDirty = true;
            SetVerticesDirty();
        }
    }

    public void SetText(string value) => text = value;

    /// <summary>The font (the shipped default when none is set).</summary>
    public FontAsset font
    {
        get => _font ?? Fonts.Default;
        set { if (_font != value) { _font = value; Reparse(); } }
    }

    public float fontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = Math.Max(0f, value); Relayout(); } } }
    public bool bold { get => _bold; set { if (_bold != value) { _bold = value; Reparse(); } } }
    public bool richText { get => _richText; set { if (_richText != value) { _richText = value; Reparse(); } } }
    public TextAnchor alignment { get => _alignment; set { if (_alignment != value) { _alignment = value; SetVerticesDirty(); } } }
    public bool enableWordWrapping { get => _wrap; set { if (_wrap != value) { _wrap = value; Relayout(); } } }
    public bool enableAutoSizing { get => _autoSize; set { if (_autoSize != value) { _autoSize = value; Relayout(); } } }
    public float fontSizeMin { get => _sizeMin; set { if (_sizeMin != value) { _sizeMin = value; Relayout(); } } }
    public float fontSizeMax { get => _sizeMax; set { if (_sizeMax != value) { _sizeMax = value; Relayout(); } } }
    /// <summary>Line height as a multiple of the font's own.</summary>
    public float lineSpacing { get => _lineSpacing; set { if (_lineSpacing != value) { _lineSpacing = value; Relayout(); } } }

    /// <summary>
    /// How many characters show, counting every character of the text after its tags are taken out
    /// (spaces and line breaks included; an inline sprite is one).
    /// </summary>
    public int maxVisibleCharacters
    {
        get => _maxVisible;
        set { int v = Math.Max(0, value); if (_maxVisible != v) { _maxVisible = v; SetVerticesDirty(); } }
    }

    /// <summary>Number of characters of the text after its tags are taken out (see maxVisibleCharacters).</summary>
    public int characterCount { get { EnsureParsed(); return _elements.Count; } }

    /// <summary>The text without its tags (sprites as U+FFFC), for tests and searching.</summary>
    public string GetParsedText()
    {
        EnsureParsed();
        var sb = new System.Text.StringBuilder(_elements.Count);
        foreach (var e in _elements)
        {
            if (e.kind == TextElementKind.Sprite) sb.Append('\uFFFC');
            else if (e.kind == TextElementKind.LineBreak) sb.Append('\n');
            else sb.Append(char.ConvertFromUtf32(e.value));
        }
        return sb.ToString();
    }

    /// <summary>The font size actually used (differs from fontSize when auto-sizing).</summary>
    public float fontSizeUsed { get { EnsureLayout(CurrentSize()); return _usedSize; } }

    public IReadOnlyList<TextElement> Elements { get { EnsureParsed(); return _elements; } }
    public TextLayout Layout { get { EnsureLayout(CurrentSize()); return _layout; } }

    /// <summary>Width the text needs on one line per paragraph (no wrapping), in interface units.</summary>
    public float preferredWidth => GetPreferredValues(float.PositiveInfinity).X;

    /// <summary>Height the text needs at the rectangle's current width.</summary>
    public float preferredHeight => GetPreferredValues(_wrap ? CurrentSize().X : float.PositiveInfinity).Y;

    /// <summary>Width and height of the text laid out at a given width.</summary>
    public Vector2 GetPreferredValues(float width)
    {
        EnsureParsed();
        var probe = new TextLayout();
        probe.Build(_elements, _fontSize, width, _lineSpacing, font);
        return new Vector2(probe.Width, probe.Height);
    }

    void Reparse() { _parseDirty = true; SetVerticesDirty(); }
    void Relayout() { _layoutDirty = true; SetVerticesDirty(); }

    Vector2 CurrentSize() => rectTransform != null ? rectTransform.rect.size : Vector2.Zero;

    void EnsureParsed()
    {
        if (!_parseDirty) return;
        _parseDirty = false;
        _layoutDirty = true;
        RichText.Parse(_text, _richText, font, _bold, _elements);
    }

    void EnsureLayout(Vector2 size)
    {
        EnsureParsed();
        if (TextSprites.Version != _spriteVersion) { _spriteVersion = TextSprites.Version; _layoutDirty = true; }
        if (!_layoutDirty && size == _layoutSize) return;
        _layoutDirty = false;
        _layoutSize = size;
        float wrap = _wrap ? size.X : float.PositiveInfinity;
        if (!_autoSize)
        {
            _usedSize = _fontSize;
            _layout.Build(_elements, _fontSize, wrap, _lineSpacing, font);
            return;
        }
        // the largest size in [min, max] at which the text fits the rectangle
        float lo = Math.Min(_sizeMin, _sizeMax), hi = Math.Max(_sizeMin, _sizeMax);
        if (Fits(hi, size, wrap)) { _usedSize = hi; return; }
        for (int i = 0; i < 12 && hi - lo > 0.05f; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Fits(mid, size, wrap)) lo = mid; else hi = mid;
        }
        _usedSize = lo;
        _layout.Build(_elements, lo, wrap, _lineSpacing, font);
    }

    bool Fits(float s, Vector2 size, float wrap)
    {
        _layout.Build(_elements, s, wrap, _lineSpacing, font);
        return _layout.Height <= size.Y + 1e-3f && _layout.Width <= size.X + 1e-3f;
    }

    internal override bool SnapQuadsToPixels => true;

    protected override bool NeedsRebuild() => _meshScale != Canvas.scaleFactor || _parseDirty || _layoutDirty || TextSprites.Version != _spriteVersion;

    /// <summary>Pixel size the glyphs are drawn at: the shown size, in steps that keep the atlases few.</summary>
    public static int PixelSizeFor(float size, float scale)
    {
        int p = (int)MathF.Round(size * scale);
        if (p <= 24) return Math.Max(6, p);
        if (p <= 48) return (p + 1) / 2 * 2;
        if (p <= 96) return (p + 2) / 4 * 4;
        return Math.Min(160, (p + 4) / 8 * 8);
    }

    protected override void OnPopulateMesh(MeshBuffer mesh, Rect rect)
    {
        _meshScale = Canvas.scaleFactor;
        EnsureLayout(rect.size);
        int n = Math.Min(_elements.Count, _maxVisible);
        if (n == 0) return;

        // glyphs not yet in their atlas are rasterised first, in one batch per atlas
        _touched.Clear();
        for (int i = 0; i < n; i++)
        {
            var e = _elements[i];
            if (e.kind != TextElementKind.Char || e.font == null || TextLayout.IsSpace(e)) continue;
            var atlas = e.font.Atlas(PixelSizeFor(_layout.SizeOf(i), _meshScale), e.bold);
            if (!atlas.TryGet(e.value, out _) && !_touched.Contains(atlas)) _touched.Add(atlas);
        }
        foreach (var a in _touched) a.Flush();
        _touched.Clear();

        Color32 baseColor = color;
        float baseAlpha = color.a;
        var lines = _layout.Lines;
        float blockTop = rect.yMax - (rect.height - _layout.Height) * _alignment.FromTop();
        float h = _alignment.Horizontal();
        for (int l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            if (line.start >= n) break;
            float x0 = rect.xMin + (rect.width - line.width) * h;
            float baseline = blockTop - line.top - line.ascent;
            int end = Math.Min(line.end, n);
            for (int i = line.start; i < end; i++)
            {
                var e = _elements[i];
                float s = _layout.SizeOf(i);
                float x = x0 + _layout.X(i);
                if (e.kind == TextElementKind.Sprite)
                {
                    var sp = TextSprites.Get(e.value);
                    if (sp == null) continue;
                    float hgt = TextSprites.HeightEm * s;
                    float w = _layout.Advance(i) - TextSprites.SpacingEm * s;
                    float bottom = baseline - TextSprites.DropEm * s;
                    var uv = sp.UvRect;
                    Color32 sc = new(255, 255, 255, (byte)Math.Clamp((int)(baseAlpha * 255f + 0.5f), 0, 255));
                    mesh.Use(sp.Texture);
                    mesh.AddQuad(new Vector2(x + TextSprites.SpacingEm * s * 0.5f, bottom), new Vector2(x + TextSprites.SpacingEm * s * 0.5f + w, bottom + hgt), uv.min, uv.max, sc);
                    continue;
                }
                if (e.kind != TextElementKind.Char || e.font == null || TextLayout.IsSpace(e)) continue;
                var atlas = e.font.Atlas(PixelSizeFor(s, _meshScale), e.bold);
                if (!atlas.TryGet(e.value, out var g) || g.empty) continue;
                Color32 c = baseColor;
                if (e.hasColor)
                {
                    c = e.color;
                    c.a = (byte)Math.Clamp((int)(e.color.a * baseAlpha + 0.5f), 0, 255);
                }
                float left = x + g.left * s, top = baseline + g.top * s;
                mesh.Use(g.page);
                mesh.AddQuad(new Vector2(left, top - g.height * s), new Vector2(left + g.width * s, top), g.uvMin, g.uvMax, c);
            }
        }
    }
}
