using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Boats;

/// <summary>Rarity colours of the scene's colour reference, with a built-in palette where a scene has none.</summary>
internal static class RarityColors
{
    static readonly Color[] Fallback =
    {
        new(0.62f, 0.66f, 0.70f), // common
        new(0.36f, 0.78f, 0.35f), // uncommon
        new(0.25f, 0.60f, 0.95f), // rare
        new(0.66f, 0.38f, 0.93f), // epic
        new(1.00f, 0.62f, 0.15f), // legendary
        new(0.95f, 0.25f, 0.35f), // masterwork
    };

    public static Color Get(int rarity) =>
        ColorReference.Instance != null ? ColorReference.GetRarityColor(rarity)
        : rarity >= 1 && rarity <= 5 ? Fallback[rarity] : Fallback[0];

    public static Color Shadow(Color c) => new(c.r - 0.1f, c.g - 0.1f, c.b - 0.1f, c.a);
}
