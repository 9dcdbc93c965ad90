namespace IsleAngler.Engine.Interface.Typography;

/// <summary>
/// Lines and pen positions of parsed text, in interface units, measured from the faces' metrics
/// (no rasterising). Wraps at spaces and between CJK characters, keeping closing punctuation off the
/// start of a line; a word longer than the line is cut where it overflows.
/// </summary>
public sealed class TextLayout
{
    public struct Line
    {
        public int start, end;       // element range [start, end)
        public float width;          // without trailing spaces
        public float height, ascent; // line box and baseline depth from its top
        public float top;            // from the top of the text block, downwards
    }

    float[] _x = new float[64];
    float[] _advance = new float[64];
    float[] _size = new float[64];
    readonly List<Line> _lines = new();

    public IReadOnlyList<Line> Lines => _lines;
    public float Width { get; private set; }
    public float Height { get; private set; }
    public int Count { get; private set; }

    /// <summary>Pen x of an element from its line's start.</summary>
    public float X(int i) => _x[i];
    public float Advance(int i) => _advance[i];
    public float SizeOf(int i) => _size[i];

    /// <summary>Extra advance of bold glyphs, in em.</summary>
    public const float BoldAdvanceEm = 0.05f;

    public void Build(List<TextElement> els, float baseSize, float wrapWidth, float lineSpacing, FontAsset primary)
    {
        int n = els.Count;
        Count = n;
        if (_x.Length < n)
        {
            int cap = Math.Max(n, _x.Length * 2);
            _x = new float[cap];
            _advance = new float[cap];
            _size = new float[cap];
        }
        _lines.Clear();
        var face = primary?.Face;
        float ascEm = face?.AscentEm ?? 0.8f;
        float lineEm = (face?.LineHeightEm ?? 1.2f) * lineSpacing;

        for (int i = 0; i < n; i++)
        {
            var e = els[i];
            float s = e.Size(baseSize);
            _size[i] = s;
            _advance[i] = AdvanceOf(e, s);
        }

        int lineStart = 0;
        int breakAt = -1; // a line may end before this element
        float x = 0f;
        for (int i = 0; i < n; i++)
        {
            var e = els[i];
            if (e.kind == TextElementKind.LineBreak)
            {
                _x[i] = x;
                EndLine(lineStart, i + 1);
                lineStart = i + 1;
                breakAt = -1;
                x = 0f;
                continue;
            }
            float adv = _advance[i];
            bool space = IsSpace(e);
            if (x + adv > wrapWidth + 1e-3f && i > lineStart && !space)
            {
                int cut = breakAt > lineStart ? breakAt : i;
                EndLine(lineStart, cut);
                lineStart = cut;
                breakAt = -1;
                x = 0f;
                for (int k = cut; k < i; k++)
                {
                    if (k == lineStart && IsSpace(els[k])) { _x[k] = 0f; lineStart++; continue; } // drop leading spaces
                    _x[k] = x;
                    x += _advance[k];
                }
            }
            if (space && i == lineStart && _lines.Count > 0 && !EndsWithBreak(els, lineStart))
            {
                // a wrapped line does not start with a space
                _x[i] = 0f;
                lineStart = i + 1;
                continue;
            }
            _x[i] = x;
            x += adv;
            if (i + 1 < n && CanBreakBetween(els[i], els[i + 1])) breakAt = i + 1;
        }
        if (lineStart < n || _lines.Count == 0 || els[n - 1].kind == TextElementKind.LineBreak) EndLine(lineStart, n);

        // vertical metrics
        float top = 0f, width = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float maxSize = 0f;
            for (int i = line.start; i < line.end; i++) maxSize = Math.Max(maxSize, _size[i]);
            if (maxSize <= 0f) maxSize = line.start < n ? _size[line.start] : (n > 0 ? _size[n - 1] : baseSize);
            if (maxSize <= 0f) maxSize = baseSize;
            line.height = maxSize * lineEm;
            line.ascent = maxSize * ascEm + (line.height - maxSize * (face?.LineHeightEm ?? 1.2f)) * 0.5f;
            line.top = top;
            top += line.height;
            width = Math.Max(width, line.width);
            _lines[l] = line;
        }
        Width = width;
        Height = top;

        void EndLine(int start, int end)
        {
            float w = 0f;
            int last = end - 1;
            while (last >= start && (IsSpace(els[last]) || els[last].kind == TextElementKind.LineBreak)) last--;
            if (last >= start) w = _x[last] + _advance[last];
            _lines.Add(new Line { start = start, end = end, width = w });
        }
    }

    static bool EndsWithBreak(List<TextElement> els, int lineStart) => lineStart > 0 && els[lineStart - 1].kind == TextElementKind.LineBreak;

    static float AdvanceOf(in TextElement e, float size)
    {
        switch (e.kind)
        {
            case TextElementKind.LineBreak: return 0f;
            case TextElementKind.Sprite: return TextSprites.AdvanceEm(e.value) * size;
        }
        var face = e.font?.Face;
        float em;
        if (e.value == '\t') em = 4f * (face?.AdvanceEm(' ') ?? 0.3f);
        else em = face?.AdvanceEm(e.value) ?? 0.5f;
        if (e.bold && !IsSpaceCode(e.value)) em += BoldAdvanceEm;
        return em * size;
    }

    public static bool IsSpace(in TextElement e) => e.kind == TextElementKind.Char && IsSpaceCode(e.value);
    static bool IsSpaceCode(int c) => c == ' ' || c == '\t' || c == 0x3000;

    /// <summary>CJK ideographs, kana, hangul, CJK punctuation and full-width forms.</summary>
    public static bool IsCjk(int c) =>
        (c >= 0x2E80 && c <= 0x9FFF) || (c >= 0xAC00 && c <= 0xD7AF) || (c >= 0xF900 && c <= 0xFAFF)
        || (c >= 0xFE30 && c <= 0xFE4F) || (c >= 0xFF00 && c <= 0xFFEF) || (c >= 0x20000 && c <= 0x3FFFF);

    // characters that must not begin a line, and ones that must not end one
    const string NoStart = "，。、：；！？）」』】》〉’”…—～!?,.:;)]}%";
    const string NoEnd = "（「『【《〈‘“([{";

    static bool CanBreakBetween(in TextElement a, in TextElement b)
    {
        if (b.kind == TextElementKind.LineBreak) return false;
        if (a.kind == TextElementKind.Char && IsSpaceCode(a.value)) return true;
        if (b.kind == TextElementKind.Char && b.value <= 0xFFFF && NoStart.Contains((char)b.value)) return false;
        if (a.kind == TextElementKind.Char && a.value <= 0xFFFF && NoEnd.Contains((char)a.value)) return false;
        bool ac = a.kind == TextElementKind.Char && IsCjk(a.value);
        bool bc = b.kind == TextElementKind.Char && IsCjk(b.value);
        return ac || bc;
    }
}
