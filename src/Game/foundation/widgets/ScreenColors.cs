using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>The interface palette of the scenes: warm buttons, sea-blue chrome, rarity colours.</summary>
public static class ScreenColors
{
    // edges dark enough to read as text on their faces: availability toggles colour labels with them
    public static readonly Color PrimaryFace = Color.FromHex("FFC83D");
    public static readonly Color PrimaryEdge = Color.FromHex("9A6200");
    public static readonly Color PrimaryText = Color.FromHex("6B3E00");
    public static readonly Color SecondaryFace = Color.FromHex("3EB8F0");
    public static readonly Color SecondaryEdge = Color.FromHex("0F5C92");
    public static readonly Color SecondaryText = Color.FromHex("FFFFFF");
    public static readonly Color UnavailableFace = Color.FromHex("8F9AA6");
    public static readonly Color UnavailableEdge = Color.FromHex("46505B");

    public static readonly Color PanelFace = Color.FromHex("FFF8EC");
    public static readonly Color PanelRim = Color.FromHex("2F6E9E");
    public static readonly Color PanelTitle = Color.FromHex("3C8DC9");
    public static readonly Color Ink = Color.FromHex("3A3F4B");
    public static readonly Color Dim = new(0.04f, 0.1f, 0.2f, 0.55f);
    public static readonly Color ToastFace = new(0.09f, 0.24f, 0.42f, 0.94f);
    public static readonly Color ToastRim = new(1f, 1f, 1f, 0.85f);
    public static readonly Color Pill = new(0.05f, 0.16f, 0.3f, 0.62f);
    public static readonly Color PillRim = new(1f, 1f, 1f, 0.16f);

    // dark enough that white names read on it
    public static readonly Color Common = Color.FromHex("8D99A6");
    public static readonly Color Uncommon = Color.FromHex("6BD66F");
    public static readonly Color Rare = Color.FromHex("4DA8FF");
    public static readonly Color Epic = Color.FromHex("C167F0");
    public static readonly Color Legendary = Color.FromHex("FFB02E");
    public static readonly Color Masterwork = Color.FromHex("FF5C5C");
}
