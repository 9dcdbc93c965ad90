namespace IsleAngler.Engine.Interface.Typography;

/// <summary>
/// A face with the faces to fall back to, glyph by glyph (Latin text with Chinese in it takes the
/// Chinese glyphs from the fallback). Holds the atlases per pixel size and weight.
/// </summary>
public sealed class FontAsset
{
    readonly List<FontAsset> _fallbacks = new();
    readonly Dictionary<int, GlyphAtlas> _atlases = new();

    public string Name { get; }
    public TrueTypeFace Face { get; }
    public IReadOnlyList<FontAsset> Fallbacks => _fallbacks;

    public FontAsset(string name, TrueTypeFace face)
    {
        Name = name;
        Face = face ?? throw new ArgumentNullException(nameof(face));
    }

    public void AddFallback(FontAsset f)
    {
        if (f != null && f != this && !_fallbacks.Contains(f)) _fallbacks.Add(f);
    }

    /// <summary>The font whose face draws a codepoint: this one, a fallback, or this one's missing glyph.</summary>
    public FontAsset Resolve(int codepoint)
    {
        if (Face.HasGlyph(codepoint)) return this;
        foreach (var f in _fallbacks)
            if (f.Face.HasGlyph(codepoint)) return f;
        return this;
    }

    public GlyphAtlas Atlas(int pixelSize, bool bold)
    {
        int key = pixelSize * 2 + (bold ? 1 : 0);
        if (!_atlases.TryGetValue(key, out var a)) _atlases[key] = a = new GlyphAtlas(Face, pixelSize, bold);
        return a;
    }

    /// <summary>Every atlas made so far (tests and diagnostics).</summary>
    public IEnumerable<GlyphAtlas> Atlases => _atlases.Values;

    public override string ToString() => Name;
}
