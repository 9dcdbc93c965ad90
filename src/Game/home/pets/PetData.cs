using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>One pet of the catalogue.</summary>
public class PetData
{
    public string petId = "";
    public string displayName = "";
    /// <summary>0 Common, 1 Uncommon, 2 Rare, 3 Epic, 4 Legendary.</summary>
    public int rarity;
    /// <summary>Birds ride on the boat's bird seat, the others on the deck.</summary>
    public bool isBird;
    public Sprite graphic;

    public Color GetRarityColor() => ColorReference.GetRarityColor(rarity is >= 1 and <= 4 ? rarity : 0);

    public Color GetRarityShadowColor()
    {
        var c = GetRarityColor();
        return new Color(c.r - 0.1f, c.g - 0.1f, c.b - 0.1f, c.a);
    }
}
