using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Interface.Typography;

/// <summary>The sprite sheet that rich text's sprite tag draws from, by index (gaps allowed).</summary>
public static class TextSprites
{
    static Sprite[] _sheet = Array.Empty<Sprite>();

    /// <summary>Size of inline sprites: height in em, and how far they sit below the baseline.</summary>
    public const float HeightEm = 1.15f;
    public const float DropEm = 0.2f;
    public const float SpacingEm = 0.06f;

    public static int Version { get; private set; }

    /// <summary>Registers the sheet; index i of the list is drawn by &lt;sprite=i&gt;.</summary>
    public static void Register(IReadOnlyList<Sprite> sprites)
    {
        _sheet = sprites == null ? Array.Empty<Sprite>() : sprites.ToArray();
        Version++;
    }

    public static Sprite Get(int index) => index >= 0 && index < _sheet.Length ? _sheet[index] : null;

    /// <summary>Advance of an inline sprite, in em.</summary>
    public static float AdvanceEm(int index)
    {
        var s = Get(index);
        float aspect = s == null || s.PixelRect.height <= 0 ? 1f : s.PixelRect.width / s.PixelRect.height;
        return HeightEm * aspect + SpacingEm;
    }
}
