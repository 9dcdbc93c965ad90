/*
 * Measures text from the raw bytes of a font. The constructor walks the table directory once,
 * keeps the offsets of hmtx and of one character map, and throws if a required table or a usable
 * map is missing. After that, GlyphIndex turns a codepoint into a glyph number through the cache
 * or a binary search of the map, and AdvanceEm turns that number into a width. Outside the
 * directory walk, reads go through the big-endian helpers at the end, so _data must be set before
 * they are called.
 */
using System.Buffers.Binary;

namespace IsleAngler.Engine.Interface.Typography;

/// <summary>
/// The metrics of a TrueType face read from its tables (head, hhea, maxp, hmtx, cmap), so text can be
/// measured in em units without rasterising anything. Glyph pictures come from <see cref="GlyphAtlas"/>.
/// </summary>
public sealed class TrueTypeFace
{
    /// <summary>
    /// The caller's own array, not a copy, and Data hands out the same one; changing its bytes
    /// later changes the results.
    /// </summary>
    readonly byte[] _data;
    readonly int _hmtx, _numHMetrics, _numGlyphs;
    readonly int _cmapFormat, _cmapOffset;
    /// <summary>
    /// Misses are stored too, as glyph 0, so a character the face lacks is searched for only once.
    /// </summary>
    readonly Dictionary<int, int> _glyphCache = new();

    public string Name { get; }
    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }
    internal byte[] Data => _data;

    public TrueTypeFace(string name, byte[] data)
    {
        Name = name;
        _data = data ?? throw new ArgumentNullException(nameof(data));
        if (data.Length < 12) throw new InvalidDataException($"font '{name}' is too short");
        int numTables = U16(4);
        int head = -1, hhea = -1, maxp = -1, hmtx = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + 16 * i;
            // A directory that is cut short ends the scan; tables found before that point still
            // count.
            if (rec + 16 > data.Length) break;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec));
            int off = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(rec + 8));
            switch (tag)
            {
                case 0x68656164: head = off; break; // head
                case 0x68686561: hhea = off; break; // hhea
                case 0x6D617870: maxp = off; break; // maxp
                case 0x686D7478: hmtx = off; break; // hmtx
                case 0x636D6170: cmap = off; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || maxp < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException($"font '{name}' lacks a required table (a TrueType font is expected)");
        UnitsPerEm = U16(head + 18);
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        _numHMetrics = U16(hhea + 34);
        _numGlyphs = U16(maxp + 4);
        _hmtx = hmtx;
        (_cmapFormat, _cmapOffset) = PickCmap(cmap);
        if (_cmapOffset < 0) throw new InvalidDataException($"font '{name}' has no Unicode character map");
    }

    public static TrueTypeFace Load(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>Ascender in em units (above the baseline).</summary>
    public float AscentEm => Ascender / (float)UnitsPerEm;
    /// <summary>Descender in em units (a positive depth below the baseline).</summary>
    public float DescentEm => -Descender / (float)UnitsPerEm;
    /// <summary>
    /// Descender is negative below the baseline, so subtracting it adds depth: 1900, -500 and gap 0
    /// at 2000 units per em give 1.2.
    /// </summary>
    public float LineHeightEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) > 0;

    /// <summary>Horizontal advance in em units (the missing-glyph advance when the face lacks it).</summary>
    public float AdvanceEm(int codepoint)
    {
        int g = GlyphIndex(codepoint);
        // Glyphs past the last hmtx record share its advance: with 3 records, glyph 10 reads
        // record 2.
        int i = Math.Min(g, _numHMetrics - 1);
        return U16(_hmtx + 4 * i) / (float)UnitsPerEm;
    }

    public int GlyphIndex(int codepoint)
    {
        if (_glyphCache.TryGetValue(codepoint, out int g)) return g;
        g = _cmapFormat == 12 ? Lookup12(codepoint) : Lookup4(codepoint);
        if (g >= _numGlyphs) g = 0;
        _glyphCache[codepoint] = g;
        return g;
    }

    (int format, int offset) PickCmap(int cmap)
    {
        int n = U16(cmap + 2);
        int best = -1, bestFormat = 0, bestRank = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            int sub = cmap + (int)U32(rec + 4);
            int format = U16(sub);
            // Format 12 outranks format 4 because it reaches codepoints above 0xFFFF. The strict
            // comparison below keeps the first of equal ranks; with no match best stays -1, which
            // the constructor rejects.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => -1,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; bestFormat = format; }
        }
        return (bestFormat, best);
    }

    int Lookup4(int cp)
    {
        if (cp > 0xFFFF) return 0;
        int t = _cmapOffset;
        int segCount = U16(t + 6) / 2;
        // Four parallel arrays of 16-bit values, one entry per segment; the extra 2 skips a
        // padding word after the end codes.
        int ends = t + 14, starts = ends + 2 * segCount + 2, deltas = starts + 2 * segCount, ranges = deltas + 2 * segCount;
        int lo = 0, hi = segCount - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            int end = U16(ends + 2 * mid);
            if (end < cp) { lo = mid + 1; continue; }
            int start = U16(starts + 2 * mid);
            if (start > cp) { hi = mid - 1; continue; }
            int delta = S16(deltas + 2 * mid);
            int rangeAt = ranges + 2 * mid;
            int range = U16(rangeAt);
            // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
            if (range == 0) return (cp + delta) & 0xFFFF;
            // The stored range is a byte distance counted from its own slot, hence rangeAt in the
            // sum. A 0 found there means no glyph, so delta must not be added to it.
            int gi = U16(rangeAt + range + 2 * (cp - start));
            return gi == 0 ? 0 : (gi + delta) & 0xFFFF;
        }
        return 0;
    }

    int Lookup12(int cp)
    {
        int t = _cmapOffset;
        long groups = U32(t + 12);
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) >> 1;
            int g = t + 16 + (int)(12 * mid);
            long start = U32(g), end = U32(g + 4);
            // Groups are sorted and map consecutively: one starting at 0x1F600 with first glyph
            // 500 gives 502 for 0x1F602.
            if (cp < start) hi = mid - 1;
            else if (cp > end) lo = mid + 1;
            else return (int)(U32(g + 8) + (cp - start));
        }
        return 0;
    }

    /// <summary>
    /// Reading past the end of the data yields 0 instead of throwing, here and in the two helpers
    /// below.
    /// </summary>
    int U16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at)) : 0;
    int S16(int at) => at + 2 <= _data.Length ? BinaryPrimitives.ReadInt16BigEndian(_data.AsSpan(at)) : 0;
    uint U32(int at) => at + 4 <= _data.Length ? BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at)) : 0;
}
