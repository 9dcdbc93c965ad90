using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Services;
using GlyphInfo = Raylib_cs.GlyphInfo;
using FontType = Raylib_cs.FontType;
using Raylib = Raylib_cs.Raylib;

namespace IsleAngler.Engine.Interface.Typography;

/// <summary>A glyph picture in an atlas page: where it is and how it sits on the pen, in em units.</summary>
public struct GlyphEntry
{
    public Texture2D page;
    public Vector2 uvMin, uvMax;
    /// <summary>Left edge from the pen, and top edge above the baseline, in em.</summary>
    public float left, top;
    public float width, height;
    public bool empty;
}

/// <summary>
/// The glyph pictures of one face at one pixel size (and weight), rasterised on the CPU on demand:
/// a codepoint asked for the first time is queued, and <see cref="Flush"/> draws the queue into the
/// pages (new pages when full) and re-applies them. Bold is drawn by thickening the outline picture.
/// </summary>
public sealed class GlyphAtlas
{
    const int Padding = 2;

    readonly TrueTypeFace _face;
    readonly Dictionary<int, GlyphEntry> _glyphs = new();
    readonly List<int> _pending = new();
    readonly List<Texture2D> _pages = new();
    readonly int _rasterSize;
    readonly float _emPixels;
    readonly int _pageSize;
    readonly float _boldRadius;
    int _shelfX, _shelfY, _shelfH;

    public int PixelSize { get; }
    public bool Bold { get; }
    public IReadOnlyList<Texture2D> Pages => _pages;
    public int GlyphCount => _glyphs.Count;

    /// <summary>Bold pictures grow this much on each side, in em.</summary>
    public const float BoldRadiusEm = 0.03f;

    internal GlyphAtlas(TrueTypeFace face, int pixelSize, bool bold)
    {
        _face = face;
        PixelSize = pixelSize;
        Bold = bold;
        // the rasteriser scales so that ascender − descender spans the requested size
        float fheight = face.Ascender - face.Descender;
        _rasterSize = Math.Max(1, (int)MathF.Round(pixelSize * fheight / face.UnitsPerEm));
        _emPixels = _rasterSize * face.UnitsPerEm / fheight;
        _pageSize = pixelSize <= 48 ? 512 : 1024;
        _boldRadius = bold ? Math.Max(0.5f, BoldRadiusEm * _emPixels) : 0f;
    }

    public bool Contains(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The glyph if it is in the atlas; otherwise queues it and answers false.</summary>
    public bool TryGet(int codepoint, out GlyphEntry entry)
    {
        if (_glyphs.TryGetValue(codepoint, out entry)) return true;
        if (!_pending.Contains(codepoint)) _pending.Add(codepoint);
        return false;
    }

    public bool HasPending => _pending.Count > 0;

    /// <summary>Rasterises every queued codepoint into the pages.</summary>
    public unsafe void Flush()
    {
        if (_pending.Count == 0) return;
        int count = _pending.Count;
        int[] cps = _pending.ToArray();
        _pending.Clear();
        byte[] data = _face.Data;
        GlyphInfo* infos;
        fixed (byte* d = data)
        fixed (int* c = cps)
            infos = Raylib.LoadFontData(d, data.Length, _rasterSize, c, count, FontType.Default);
        if (infos == null)
        {
            Log.Error($"font '{_face.Name}': rasterising {count} glyphs failed");
            foreach (int cp in cps) _glyphs[cp] = new GlyphEntry { empty = true };
            return;
        }
        try
        {
            float ascentScale = (float)_rasterSize / (_face.Ascender - _face.Descender);
            int baseline = (int)((float)_face.Ascender * ascentScale);
            var touched = new HashSet<Texture2D>();
            for (int i = 0; i < count; i++)
            {
                ref GlyphInfo g = ref infos[i];
                int cp = cps[i];
                if (g.Image.Data == null || g.Image.Width <= 0 || g.Image.Height <= 0 || !_face.HasGlyph(cp))
                {
                    _glyphs[cp] = new GlyphEntry { empty = true };
                    continue;
                }
                int yoff = g.OffsetY - baseline; // top relative to the baseline, y down
                _glyphs[cp] = Store((byte*)g.Image.Data, g.Image.Width, g.Image.Height, g.OffsetX, yoff, touched);
            }
            foreach (var t in touched) t.Apply();
        }
        finally
        {
            Raylib.UnloadFontData(infos, count);
        }
    }

    unsafe GlyphEntry Store(byte* src, int w, int h, int xoff, int yoff, HashSet<Texture2D> touched)
    {
        float[] cover = new float[w * h];
        for (int i = 0; i < cover.Length; i++) cover[i] = src[i] / 255f;
        int grow = 0;
        if (Bold)
        {
            grow = (int)MathF.Ceiling(_boldRadius);
            cover = Thicken(cover, ref w, ref h, grow, _boldRadius);
            xoff -= grow;
            yoff -= grow;
        }
        int cellW = w + Padding * 2, cellH = h + Padding * 2;
        if (cellW > _pageSize || cellH > _pageSize) return new GlyphEntry { empty = true };
        if (_pages.Count == 0 || !Fits(cellW, cellH)) NewPage();
        if (_shelfX + cellW > _pageSize) { _shelfY += _shelfH; _shelfX = 0; _shelfH = 0; }
        var page = _pages[^1];
        int px = _shelfX + Padding, py = _shelfY + Padding;
        // the bitmap's row 0 is its top; the texture's row 0 is its bottom
        for (int y = 0; y < h; y++)
        {
            int ty = _pageSize - 1 - (py + y);
            for (int x = 0; x < w; x++)
            {
                byte a = (byte)Math.Clamp((int)(cover[y * w + x] * 255f + 0.5f), 0, 255);
                page.SetPixel(px + x, ty, new Color32(255, 255, 255, a));
            }
        }
        touched.Add(page);
        _shelfX += cellW;
        _shelfH = Math.Max(_shelfH, cellH);
        float s = _pageSize;
        float top = _pageSize - py, bottom = _pageSize - (py + h);
        return new GlyphEntry
        {
            page = page,
            uvMin = new Vector2(px / s, bottom / s),
            uvMax = new Vector2((px + w) / s, top / s),
            left = xoff / _emPixels,
            top = -yoff / _emPixels,
            width = w / _emPixels,
            height = h / _emPixels,
        };
    }

    bool Fits(int cellW, int cellH)
    {
        if (_shelfX + cellW <= _pageSize) return _shelfY + Math.Max(_shelfH, cellH) <= _pageSize;
        return _shelfY + _shelfH + cellH <= _pageSize;
    }

    void NewPage()
    {
        var tex = new Texture2D($"glyphs-{_face.Name}-{PixelSize}{(Bold ? "b" : "")}-{_pages.Count}", _pageSize, _pageSize);
        // transparent white, so filtering at glyph edges never darkens
        Array.Fill(tex.Pixels, new Color32(255, 255, 255, 0));
        _pages.Add(tex);
        _shelfX = _shelfY = _shelfH = 0;
    }

    /// <summary>Grows the coverage by a radius: a max filter across, then a smaller one up and down.</summary>
    static float[] Thicken(float[] src, ref int w, ref int h, int grow, float radius)
    {
        int nw = w + grow * 2, nh = h + grow * 2;
        var padded = new float[nw * nh];
        for (int y = 0; y < h; y++)
            Array.Copy(src, y * w, padded, (y + grow) * nw + grow, w);
        var tmp = new float[nw * nh];
        MaxFilter(padded, tmp, nw, nh, radius, 1, nw);
        MaxFilter(tmp, padded, nw, nh, radius * 0.6f, nw, 1);
        w = nw;
        h = nh;
        return padded;
    }

    // one-dimensional max filter of a fractional radius along a stride
    static void MaxFilter(float[] src, float[] dst, int w, int h, float radius, int step, int across)
    {
        int n = (int)radius;
        float f = radius - n;
        int lines = step == 1 ? h : w, len = step == 1 ? w : h;
        for (int l = 0; l < lines; l++)
        {
            int origin = l * across;
            for (int i = 0; i < len; i++)
            {
                float m = 0f;
                for (int d = -n; d <= n; d++)
                {
                    int j = i + d;
                    if (j >= 0 && j < len) m = Math.Max(m, src[origin + j * step]);
                }
                if (f > 0f)
                {
                    if (i - n - 1 >= 0) m = Math.Max(m, src[origin + (i - n - 1) * step] * f);
                    if (i + n + 1 < len) m = Math.Max(m, src[origin + (i + n + 1) * step] * f);
                }
                dst[origin + i * step] = m;
            }
        }
    }
}
