/*
 * Holds the fixed contents and odds of every chest and finds them by name. The first lookup
 * creates the whole list, which is then kept, so repeated lookups return the same chest objects.
 * The named shortcuts all go through the same search, which ties them to the name strings in the
 * table.
 */
using IsleAngler.Game.Shop.Chests;
using Rarity = IsleAngler.Game.Shop.Chests.LootboxData.Rarity;

namespace IsleAngler.Game.Data;

/// <summary>
/// The designer's chests: the shop's advertisement, common, rare and epic chests, the voyage treasure
/// chests of Uncommon, Rare and Epic display, the fishing-island treasure chest, and the tournament
/// and bundle chests. Crate styles run 0 (wood) to 4 (gold).
/// </summary>
public static class LootboxCatalogue
{
    /// <summary>
    /// Null until the first read of All, then kept for the life of the program.
    /// </summary>
    static List<LootboxData> _all;

    /// <summary>
    /// The list is read-only to callers but the chests in it are shared, so code that adjusts a
    /// chest for one occasion would change it for everyone.
    /// </summary>
    public static IReadOnlyList<LootboxData> All => _all ??= Create();

    /// <summary>
    /// Compares names exactly, including case: "adChest" is found, "AdChest" is not. Names have to
    /// stay unique, because the first match in table order wins.
    /// </summary>
    public static LootboxData Get(string name)
    {
        foreach (var d in All)
            if (d.name == name) return d;
        // An unknown name gives null rather than an exception, so callers passing a stored or
        // computed name must check the result.
        return null;
    }

    /// <summary>
    /// Searches again on each read instead of caching. The literal must equal the name set in
    /// Create; renaming only one side turns the shortcut into null without a compile error.
    /// </summary>
    public static LootboxData AdChest => Get("adChest");
    public static LootboxData CommonChest => Get("commonChest");
    public static LootboxData RareChest => Get("rareChest");
    public static LootboxData EpicChest => Get("epicChest");
    /// <summary>
    /// The three voyage chests are the only ones that set a reputation range, rising from 1-5
    /// through 3-10 to 8-20.
    /// </summary>
    public static LootboxData VoyageUncommonChest => Get("voyageUncommonChest");
    public static LootboxData VoyageRareChest => Get("voyageRareChest");
    public static LootboxData VoyageEpicChest => Get("voyageEpicChest");
    /// <summary>
    /// Shares crate style 0 with the advertisement chest but holds fewer items, 4 against 6, so the
    /// style number cannot be used to identify a chest.
    /// </summary>
    public static LootboxData IslandChest => Get("islandChest");
    public static LootboxData TournamentChest => Get("tournamentChest");
    /// <summary>
    /// The only chest with crate style 4. Its guaranteed drop is Epic, the same as the epic chests
    /// of style 3, so style and guarantee do not move in step.
    /// </summary>
    public static LootboxData BundleChest => Get("bundleChest");

    /// <summary>
    /// A field left out of an entry keeps the default declared in LootboxData, so changing a
    /// default there also changes these chests. The four chests that guarantee Uncommon leave out
    /// the legendary, epic and rare roll chances; commonChest, voyageEpicChest and tournamentChest
    /// leave out the hat and pet chances.
    /// </summary>
    static List<LootboxData> Create() => new()
    {
        new LootboxData
        {
            // Where hat and pet chances are given, the two sets are equal rarity by rarity, here
            // 0.03, 0.07, 0.10 and 0.15 for both. Tuning one set alone breaks that match.
            name = "adChest", rarityDisplay = 0, numberOfItems = 6, guaranteedRarityDrop = Rarity.Uncommon,
            kibbleBase = 5, pearlsMin = 0, pearlsMax = 5,
            hatRollChanceEpic = 0.03f, hatRollChanceRare = 0.07f, hatRollChanceUncommon = 0.10f, hatRollChanceCommon = 0.15f,
            petRollChanceEpic = 0.03f, petRollChanceRare = 0.07f, petRollChanceUncommon = 0.10f, petRollChanceCommon = 0.15f,
        },
        new LootboxData
        {
            name = "commonChest", rarityDisplay = 1, numberOfItems = 10, guaranteedRarityDrop = Rarity.Uncommon,
            kibbleBase = 10, pearlsMin = 0, pearlsMax = 10,
        },
        new LootboxData
        {
            name = "rareChest", rarityDisplay = 2, numberOfItems = 25, guaranteedRarityDrop = Rarity.Rare,
            rollChanceLegendary = 0.04f, rollChanceEpic = 0.14f, rollChanceRare = 0.30f,
            kibbleBase = 25, pearlsMin = 5, pearlsMax = 25,
            hatRollChanceEpic = 0.15f, hatRollChanceRare = 0.25f, hatRollChanceUncommon = 0.25f, hatRollChanceCommon = 0.15f,
            petRollChanceEpic = 0.15f, petRollChanceRare = 0.25f, petRollChanceUncommon = 0.25f, petRollChanceCommon = 0.15f,
        },
        new LootboxData
        {
            name = "epicChest", rarityDisplay = 3, numberOfItems = 60, guaranteedRarityDrop = Rarity.Epic,
            rollChanceLegendary = 0.08f, rollChanceEpic = 0.25f, rollChanceRare = 0.35f,
            kibbleBase = 60, pearlsMin = 20, pearlsMax = 60,
            hatRollChanceEpic = 0.35f, hatRollChanceRare = 0.35f, hatRollChanceUncommon = 0.20f, hatRollChanceCommon = 0.10f,
            petRollChanceEpic = 0.35f, petRollChanceRare = 0.35f, petRollChanceUncommon = 0.20f, petRollChanceCommon = 0.10f,
        },
        new LootboxData
        {
            name = "voyageUncommonChest", rarityDisplay = 1, numberOfItems = 5, guaranteedRarityDrop = Rarity.Uncommon,
            kibbleBase = 3, pearlsMin = 0, pearlsMax = 3, reputationMin = 1, reputationMax = 5,
            hatRollChanceEpic = 0.02f, hatRollChanceRare = 0.05f, hatRollChanceUncommon = 0.08f, hatRollChanceCommon = 0.10f,
            petRollChanceEpic = 0.02f, petRollChanceRare = 0.05f, petRollChanceUncommon = 0.08f, petRollChanceCommon = 0.10f,
        },
        new LootboxData
        {
            name = "voyageRareChest", rarityDisplay = 2, numberOfItems = 12, guaranteedRarityDrop = Rarity.Rare,
            rollChanceLegendary = 0.03f, rollChanceEpic = 0.12f, rollChanceRare = 0.30f,
            kibbleBase = 8, pearlsMin = 1, pearlsMax = 8, reputationMin = 3, reputationMax = 10,
            hatRollChanceEpic = 0.05f, hatRollChanceRare = 0.10f, hatRollChanceUncommon = 0.10f, hatRollChanceCommon = 0.10f,
            petRollChanceEpic = 0.05f, petRollChanceRare = 0.10f, petRollChanceUncommon = 0.10f, petRollChanceCommon = 0.10f,
        },
        new LootboxData
        {
            name = "voyageEpicChest", rarityDisplay = 3, numberOfItems = 25, guaranteedRarityDrop = Rarity.Epic,
            rollChanceLegendary = 0.06f, rollChanceEpic = 0.20f, rollChanceRare = 0.30f,
            kibbleBase = 20, pearlsMin = 5, pearlsMax = 15, reputationMin = 8, reputationMax = 20,
        },
        new LootboxData
        {
            name = "islandChest", rarityDisplay = 0, numberOfItems = 4, guaranteedRarityDrop = Rarity.Uncommon,
            kibbleBase = 3, pearlsMin = 0, pearlsMax = 2,
            hatRollChanceEpic = 0.02f, hatRollChanceRare = 0.04f, hatRollChanceUncommon = 0.06f, hatRollChanceCommon = 0.08f,
            petRollChanceEpic = 0.02f, petRollChanceRare = 0.04f, petRollChanceUncommon = 0.06f, petRollChanceCommon = 0.08f,
        },
        new LootboxData
        {
            name = "tournamentChest", rarityDisplay = 2, numberOfItems = 15, guaranteedRarityDrop = Rarity.Rare,
            rollChanceLegendary = 0.04f, rollChanceEpic = 0.14f, rollChanceRare = 0.30f,
            kibbleBase = 15, pearlsMin = 5, pearlsMax = 20,
        },
        new LootboxData
        {
            name = "bundleChest", rarityDisplay = 4, numberOfItems = 40, guaranteedRarityDrop = Rarity.Epic,
            rollChanceLegendary = 0.10f, rollChanceEpic = 0.25f, rollChanceRare = 0.35f,
            kibbleBase = 40, pearlsMin = 20, pearlsMax = 50,
            hatRollChanceEpic = 0.30f, hatRollChanceRare = 0.30f, hatRollChanceUncommon = 0.20f, hatRollChanceCommon = 0.10f,
            petRollChanceEpic = 0.30f, petRollChanceRare = 0.30f, petRollChanceUncommon = 0.20f, petRollChanceCommon = 0.10f,
        },
    };
}
