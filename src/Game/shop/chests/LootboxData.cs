/*
 * Rolls one kind of chest into a new LootboxContents. GetRandomContents makes a boat draw with a
 * guaranteed rarity, then the other boat draws, then tries for one hat, pet, treat, pearl and
 * reputation card each, and shuffles the result. Boat draws look at the cards already rolled; the
 * other draws do not. A failed draw, a missing boat or a zero maximum leaves its item out and the
 * roll goes on.
 */
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// One kind of chest: the odds and amounts its roll draws from. Every draw uses the engine's shared
/// generator; a band is hit when the draw is strictly below it.
/// </summary>
public sealed class LootboxData
{
    /// <summary>
    /// The numbers matter as well as the names: they are cast to match catalogue rarities, compared
    /// with &lt; and used as row indexes into FallbackOrder, so order and values must stay.
    /// </summary>
    public enum Rarity
    {
        Common = 0,
        Uncommon = 1,
        Rare = 2,
        Epic = 3,
        Legendary = 4,
    }

    /// <summary>Re-draws toward the first item's minimum rarity before the minimum itself is given.</summary>
    public const int MinimumRarityRedraws = 50;
    /// <summary>Re-draws away from a second Legendary before a Legendary is given anyway.</summary>
    public const int LegendaryRedraws = 51;

    /// <summary>The asset's id (what a queued chest is saved as).</summary>
    public string name = "";

    /// <summary>
    /// The three boat bands are stacked from Legendary down and Uncommon takes the rest, 0.67 with
    /// these defaults.
    /// </summary>
    public float rollChanceLegendary = 0.03f;
    public float rollChanceEpic = 0.10f;
    public float rollChanceRare = 0.20f;
    /// <summary>
    /// The stage uses this as the index of the crate to show; an index outside its list leaves
    /// every crate hidden.
    /// </summary>
    public int rarityDisplay = 1;
    /// <summary>
    /// Counts boat draws, not cards: draws that merge only raise a card's quantity.
    /// </summary>
    public int numberOfItems = 10;
    public Rarity guaranteedRarityDrop = Rarity.Uncommon;
    public bool oneItemPerRarity = true;
    public float hatRollChanceEpic = 0.10f;
    public float hatRollChanceRare = 0.20f;
    public float hatRollChanceUncommon = 0.20f;
    public float hatRollChanceCommon = 0.20f;
    public float petRollChanceEpic = 0.10f;
    public float petRollChanceRare = 0.20f;
    public float petRollChanceUncommon = 0.20f;
    public float petRollChanceCommon = 0.20f;
    public float kibbleRollChanceEpic = 0.10f;
    public float kibbleRollChanceRare = 0.20f;
    public int kibbleBase;
    public int pearlsMin;
    public int pearlsMax;
    public int reputationMin;
    public int reputationMax;

    /// <summary>
    /// Rarities searched for a locked hat or pet after a draw, in order. Upward fallbacks never reach
    /// past Epic, and a Common draw looks no higher than Uncommon.
    /// </summary>
    static readonly Rarity[][] FallbackOrder =
    {
        new[] { Rarity.Common, Rarity.Uncommon },
        new[] { Rarity.Uncommon, Rarity.Rare, Rarity.Epic },
        new[] { Rarity.Rare, Rarity.Uncommon, Rarity.Epic },
        new[] { Rarity.Epic, Rarity.Rare, Rarity.Uncommon },
    };

    public LootboxContents GetRandomContents()
    {
        var contents = new LootboxContents();
        // Runs even when numberOfItems is 0, which is why the loop after it starts at 1.
        AddBoatCardOfMinimumRarity(contents, guaranteedRarityDrop);
        for (int i = 1; i < numberOfItems; i++) AddRandomBoatCard(contents);
        TryAddRandomHat(contents);
        // pets and treats only once the player has been rewarded for collecting a pet
        if (ShopGoals.IsComplete(ShopGoals.CollectPet))
        {
            TryAddRandomPet(contents);
            TryAddRandomKibble(contents);
        }
        TryAddRandomPearls(contents);
        TryAddRandomReputation(contents);
        // Cards are revealed in list order, so without the shuffle a newly rolled chest would show
        // its boats first and its reputation last.
        UtilFunctions.Shuffle(contents.contents);
        return contents;
    }

    // ---- boat items ----

    public Rarity GetRandomRarity()
    {
        float r = EngineRandom.Value;
        // With the defaults a draw of 0.02 is Legendary, 0.12 Epic, 0.30 Rare and 0.50 Uncommon;
        // Common is never returned.
        if (r < rollChanceLegendary) return Rarity.Legendary;
        if (r < rollChanceLegendary + rollChanceEpic) return Rarity.Epic;
        if (r < rollChanceLegendary + rollChanceEpic + rollChanceRare) return Rarity.Rare;
        return Rarity.Uncommon;
    }

    public void AddBoatCardOfMinimumRarity(LootboxContents contents, Rarity minimum)
    {
        Rarity rarity = GetRandomRarity();
        // Redrawing, rather than raising the rarity at once, lets a Rare minimum still give Epic
        // or Legendary. The limit ends the loop when the chances make the minimum unreachable.
        for (int i = 0; i < MinimumRarityRedraws && rarity < minimum; i++) rarity = GetRandomRarity();
        if (rarity < minimum) rarity = minimum;
        AddRandomMaterial(contents, rarity);
    }

    public void AddRandomBoatCard(LootboxContents contents)
    {
        Rarity rarity = GetRandomRarity();
        if (rarity == Rarity.Legendary && contents.HasBoatCardWithRarity((int)Rarity.Legendary))
            for (int i = 0; i < LegendaryRedraws && rarity == Rarity.Legendary; i++) rarity = GetRandomRarity();
        AddRandomMaterial(contents, rarity);
    }

    public void AddRandomMaterial(LootboxContents contents, Rarity rarity)
    {
        // With the flag on, three Rare draws give one Rare card of quantity 3. With it off, each
        // draw picks a boat, and AddBoatCard merges it only if the id repeats.
        if (oneItemPerRarity && contents.HasBoatCardWithRarity((int)rarity))
        {
            contents.IncrementBoatCardsWithRarity((int)rarity, 1);
            return;
        }
        string boatId = BoatUpgradeManager.GetRandomBoatIdForRarity((int)rarity);
        if (boatId == null)
        {
            Log.Warning($"chest '{name}': no boat of rarity {rarity} in the catalogue; the item is skipped");
            return;
        }
        contents.AddBoatCard(boatId, 1);
    }

    // ---- hats and pets ----

    public int GetRandomHatRarity(out bool grantHat) =>
        DrawCollectible(hatRollChanceEpic, hatRollChanceRare, hatRollChanceUncommon, hatRollChanceCommon, out grantHat);

    public int GetRandomPetRarity(out bool grantPet) =>
        DrawCollectible(petRollChanceEpic, petRollChanceRare, petRollChanceUncommon, petRollChanceCommon, out grantPet);

    /// <summary>
    /// One draw decides both rarity and grant. With bands of 0.10, 0.20, 0.20 and 0.20, a draw of
    /// 0.05 is Epic, 0.25 Rare, 0.40 Uncommon, 0.60 a granted Common, and 0.80 a Common with
    /// granted false, so callers test the flag first.
    /// </summary>
    static int DrawCollectible(float epic, float rare, float uncommon, float common, out bool granted)
    {
        float r = EngineRandom.Value;
        granted = true;
        if (r < epic) return (int)Rarity.Epic;
        if (r < epic + rare) return (int)Rarity.Rare;
        if (r < epic + rare + uncommon) return (int)Rarity.Uncommon;
        granted = r < epic + rare + uncommon + common;
        return (int)Rarity.Common;
    }

    /// <summary>The first locked item found along the drawn rarity's fallback order, or null.</summary>
    public static string FindWithFallback(int drawnRarity, Func<int, string> lockedWithRarity)
    {
        // Legendary (4) has no row, so it finds nothing.
        if (drawnRarity < 0 || drawnRarity >= FallbackOrder.Length) return null;
        foreach (var rarity in FallbackOrder[drawnRarity])
        {
            // Null means nothing locked at that rarity: a Rare draw asks for 2, then 1, then 3.
            string id = lockedWithRarity((int)rarity);
            if (id != null) return id;
        }
        return null;
    }

    public void TryAddRandomHat(LootboxContents contents)
    {
        int rarity = GetRandomHatRarity(out bool grant);
        if (!grant) return;
        string hatId = FindWithFallback(rarity, ChestCollectibles.GetLockedHatWithRarity);
        if (hatId != null) contents.AddHatCard(hatId);
    }

    public void TryAddRandomPet(LootboxContents contents)
    {
        int rarity = GetRandomPetRarity(out bool grant);
        if (!grant) return;
        string petId = FindWithFallback(rarity, ChestCollectibles.GetLockedPetWithRarity);
        if (petId != null) contents.AddPetCard(petId);
    }

    // ---- treats, pearls, reputation ----

    public int GetRandomKibbleRarity()
    {
        float r = EngineRandom.Value;
        if (r < kibbleRollChanceEpic) return (int)Rarity.Epic;
        if (r < kibbleRollChanceEpic + kibbleRollChanceRare) return (int)Rarity.Rare;
        return (int)Rarity.Uncommon;
    }

    public void TryAddRandomKibble(LootboxContents contents)
    {
        if (kibbleBase <= 0) return;
        float r = EngineRandom.Value;
        // One draw sets amount and rarity together: with kibbleBase 10, Epic gives 20, Rare 15 and
        // Uncommon 10.
        if (r < kibbleRollChanceEpic) contents.AddKibbleCard(Mathx.RoundToInt(2f * kibbleBase), (int)Rarity.Epic);
        else if (r < kibbleRollChanceEpic + kibbleRollChanceRare) contents.AddKibbleCard(Mathx.RoundToInt(1.5f * kibbleBase), (int)Rarity.Rare);
        else contents.AddKibbleCard(kibbleBase, (int)Rarity.Uncommon);
    }

    public void TryAddRandomPearls(LootboxContents contents)
    {
        // A maximum of zero or less turns pearls off, and keeps AmountRarity from dividing by
        // zero.
        if (pearlsMax <= 0) return;
        int q = EngineRandom.Range(pearlsMin, pearlsMax + 1);
        if (q >= 1) contents.AddPearlCard(q, AmountRarity(q, pearlsMax));
    }

    public void TryAddRandomReputation(LootboxContents contents)
    {
        if (reputationMax <= 0) return;
        int q = EngineRandom.Range(reputationMin, reputationMax + 1);
        contents.AddReputationCard(q, AmountRarity(q, reputationMax));
    }

    /// <summary>Epic above nine tenths of the maximum, Rare above seven tenths, otherwise Uncommon.</summary>
    public static int AmountRarity(int quantity, int max)
    {
        // The cast avoids integer division, which would give 0 for amounts below the maximum. With
        // a maximum of 100, 95 is Epic, 80 Rare and 50 Uncommon.
        float f = quantity / (float)max;
        if (f > 0.9f) return (int)Rarity.Epic;
        if (f > 0.7f) return (int)Rarity.Rare;
        return (int)Rarity.Uncommon;
    }
}
