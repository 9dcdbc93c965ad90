namespace IsleAngler.Game.Home.Pets;

/// <summary>A rarity's bonus by level: entry L - 1 is the fraction a pet of level L adds (0.05 = +5 %).</summary>
public class PetBonusPerLevel
{
    public List<float> bonusPerLevel = new();
}
