/*
 * Holds the shared named colours, parsed once from hex strings, and the two helpers other art code
 * uses to parse and darken colours. LookColors takes Skin, Shirt, Shorts, Hair, Hat and Red as its
 * fallbacks, so changing those also changes characters with unknown look ids.
 */
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>The colours of the island, the boats and the avatar.</summary>
public static class Palette
{
    /// <summary>
    /// Reads no field of this class, so the initialisers below and those of other classes can call
    /// it.
    /// </summary>
    public static Color Hex(string hex) => Color.FromHex(hex);

    public static readonly Color Sand = Hex("#F2D49B");
    public static readonly Color WetSand = Hex("#D9B77E");
    public static readonly Color Grass = Hex("#7CC45A");
    public static readonly Color GrassDark = Hex("#5FA848");
    public static readonly Color Path = Hex("#D8B98A");
    public static readonly Color Rock = Hex("#9A9AA4");
    public static readonly Color RockDark = Hex("#7C7D88");
    public static readonly Color Wood = Hex("#A8744A");
    public static readonly Color WoodDark = Hex("#7E5535");
    public static readonly Color WoodLight = Hex("#C89562");
    public static readonly Color Leaf = Hex("#4FAE4A");
    public static readonly Color LeafDark = Hex("#3A8F3C");
    public static readonly Color Trunk = Hex("#9C7650");
    public static readonly Color Canvas = Hex("#F4EBD8");
    public static readonly Color White = Hex("#F7F7F2");
    public static readonly Color Roof = Hex("#D9534F");
    public static readonly Color RoofDark = Hex("#B84340");
    /// <summary>
    /// MapArt writes this value, Door and RoofDark out again for its home island, so a change here
    /// does not reach the map.
    /// </summary>
    public static readonly Color Wall = Hex("#F5E6C8");
    public static readonly Color Door = Hex("#6B4428");
    public static readonly Color Gold = Hex("#F2C230");
    public static readonly Color Red = Hex("#D94436");
    public static readonly Color Navy = Hex("#283E6B");
    public static readonly Color Teal = Hex("#2BB3A8");
    public static readonly Color Skin = Hex("#F3C9A0");
    public static readonly Color Shirt = Hex("#3D8FD9");
    public static readonly Color Shorts = Hex("#2E4E7A");
    public static readonly Color Hair = Hex("#5A3A22");
    public static readonly Color Hat = Hex("#F2D16B");

    /// <summary>
    /// Scales red, green and blue and keeps alpha: (0.8, 0.6, 0.4, 1) at 0.85 gives (0.68, 0.51,
    /// 0.34, 1). Nothing is clamped here, so a k above 1 can push a channel past 1.
    /// </summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
