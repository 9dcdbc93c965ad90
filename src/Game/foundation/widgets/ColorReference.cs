using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>The palette of button and rarity colours (rarity 0 Common … 5 Masterwork).</summary>
public class ColorReference : Singleton<ColorReference>
{
    public Color buttonPrimary;
    public Color buttonPrimaryShadow;
    public Color buttonPrimaryText;
    public Color buttonSecondary;
    public Color buttonSecondaryShadow;
    public Color buttonSecondaryText;
    public Color rarityColorMasterwork;
    public Color rarityColorLegendary;
    public Color rarityColorEpic;
    public Color rarityColorRare;
    public Color rarityColorUncommon;
    public Color rarityColorCommon;
    public Shader standardShader;

    /// <summary>The colour of a rarity; values outside 1..5 are common. White when the scene has no palette.</summary>
    public static Color GetRarityColor(int rarity) => Instance.Live()?.RarityColor(rarity) ?? Color.white;

    Color RarityColor(int rarity) => rarity switch
    {
        1 => rarityColorUncommon,
        2 => rarityColorRare,
        3 => rarityColorEpic,
        4 => rarityColorLegendary,
        5 => rarityColorMasterwork,
        _ => rarityColorCommon,
    };

    /// <summary>The rarity colour darkened by 0.1 per channel (alpha kept, not clamped).</summary>
    public static Color GetRarityShadowColor(int rarity)
    {
        Color c = GetRarityColor(rarity);
        return new Color(c.r - 0.1f, c.g - 0.1f, c.b - 0.1f, c.a);
    }
}
