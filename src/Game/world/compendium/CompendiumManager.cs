/*
 * Keeps the player's collection in three dictionaries keyed by fish id: catches, largest sizes and
 * the number of bonuses claimed. Awake loads them, and each catch or claim changes them, saves all
 * three and then raises OnCompendiumChanged. Having a key in caughtFish is what makes a species
 * caught, for island progress and completion alike. The claim count is the index of the next entry
 * in bonusRequirements, and both the next threshold and its payout are derived from it. The static
 * methods return fixed fallbacks when the scene has no book.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.World.Compendium;

/// <summary>
/// The collection book: catches per species, the largest size of each, and the coin bonuses paid
/// as the catches of a species pass each threshold. Answers per island how much of it is caught.
/// </summary>
public class CompendiumManager : Singleton<CompendiumManager>, ICatchCompendium, ICompendiumCounts, IDailyTournamentFish, ICaughtFishKinds
{
    public const string CaughtFishKey = SaveKeys.CaughtFish;
    public const string LargestCatchesKey = SaveKeys.LargestCatches;
    public const string ClaimedBonusesKey = SaveKeys.ClaimedBonuses;

    public sealed class StringIntDictionary : SerializableDictionary<string, int> { }
    public sealed class StringFloatDictionary : SerializableDictionary<string, float> { }

    public FishDataList allFish = new();
    /// <summary>
    /// The position in this list is the island index, and GetNumberOfFish casts FishingMapType to
    /// it, so the order must match that enum.
    /// </summary>
    public List<FishDataList> islandFish = new();
    /// <summary>
    /// Must stay in ascending order. Saves hold just the number of claims, so inserting or removing
    /// a threshold early in the list changes which one a saved count points to.
    /// </summary>
    public List<int> bonusRequirements = new() { 5, 10, 25, 50, 100, 250, 500, 1000, 5000, 10000, 50000, 100000 };
    public StringIntDictionary caughtFish = new();
    public StringFloatDictionary largestCatches = new();
    /// <summary>
    /// Counts thresholds claimed per species, not coins: 2 means the first two are paid.
    /// </summary>
    public StringIntDictionary claimedBonuses = new();

    /// <summary>Raised after each logged catch and claimed bonus, so open screens refresh.</summary>
    public event Action OnCompendiumChanged;

    protected override void Awake()
    {
        base.Awake();
        // base.Awake settles which object is the singleton, so a duplicate stops here and does not
        // read the save.
        if (!IsInstance) return;
        Load();
    }

    void Load()
    {
        caughtFish = Read<StringIntDictionary>(CaughtFishKey);
        largestCatches = Read<StringFloatDictionary>(LargestCatchesKey);
        claimedBonuses = Read<StringIntDictionary>(ClaimedBonusesKey);
    }

    static T Read<T>(string key) where T : new()
    {
        // A key that was never saved gives an empty dictionary, as for a new player.
        if (!SaveManager.HasKey(key)) return new T();
        return RecordJson.FromJson<T>(SaveManager.GetString(key), key);
    }

    void Save()
    {
        SaveManager.SetString(CaughtFishKey, RecordJson.ToJson(caughtFish));
        SaveManager.SetString(LargestCatchesKey, RecordJson.ToJson(largestCatches));
        SaveManager.SetString(ClaimedBonusesKey, RecordJson.ToJson(claimedBonuses));
    }

    // ---- static façade (the scene's book; an empty book without one) ----

    static CompendiumManager Book => Instance;

    public static void LogCatch(string fishId, float size) => Book.Live()?.LogCatchImpl(fishId, size);
    public static bool HasCaughtFish(string fishId) => Book.Live()?.caughtFish.ContainsKey(fishId) ?? false;
    public static int GetNumberOfCaughtFish(string fishId) => Book.Live()?.Catches(fishId) ?? 0;
    public static int GetNumberOfCatches(string fishId) => GetNumberOfCaughtFish(fishId);
    public static float GetLargestSize(string fishId) =>
        Book is { } b && b.largestCatches.TryGetValue(fishId, out float s) ? s : 0f;
    /// <summary>
    /// Builds a new list, so the caller can change it or hold it while further catches are logged.
    /// </summary>
    public static List<string> GetAllCaughtFish() => Book is { } b ? new List<string>(b.caughtFish.m_keys) : new List<string>();
    public static int GetCaughtFishListLength() => Book.Live()?.caughtFish.Count ?? 0;
    /// <summary>
    /// TrueForAll holds for an empty list, so an empty allFish counts as complete, while a missing
    /// book gives false.
    /// </summary>
    public static bool HasCompletedCompendium() => Book is { } b && b.allFish.fishDatas.TrueForAll(f => b.caughtFish.ContainsKey(f.fishId));
    public static bool HasCompletedCompendium(int islandIndex) => Book.Live()?.IslandComplete(islandIndex) ?? false;
    public static int GetCompendiumProgress(int islandIndex) => Book.Live()?.IslandProgress(islandIndex) ?? 0;
    public static int GetNumberOfFish(int islandIndex) => Book.Live()?.IslandList(islandIndex)?.fishDatas.Count ?? 0;
    public static int GetIslandIndexForFish(string fishId) => Book.Live()?.IslandIndex(fishId) ?? MapManager.LocationCount;
    /// <summary>
    /// Indexes start at 0 and maps are taken to unlock in order: with 3 unlocked, islands 0 to 2
    /// pass and island 3 does not.
    /// </summary>
    public static bool HasUnlockedIslandForFish(string fishId) => GetIslandIndexForFish(fishId) <= MapManager.GetNumberOfUnlockedMaps() - 1;
    public static bool BonusAvailableForClaim(string fishId) => Book.Live()?.BonusAvailable(fishId) ?? false;
    /// <summary>The next threshold, or -1 when every bonus of the species has been claimed.</summary>
    public static int GetNextBonusRequirement(string fishId) => Book.Live()?.NextRequirement(fishId) ?? -1;
    public static double GetBonusValue(string fishId) => Book.Live()?.BonusValue(fishId) ?? 0d;
    public static bool TryClaimBonus(string fishId, Vector3 coinOrigin) => Book.Live()?.TryClaim(fishId, coinOrigin) ?? false;
    /// <summary>True when every threshold of the species has been claimed.</summary>
    public static bool HasClaimedAllBonuses(string fishId) => Book.Live()?.NextRequirement(fishId) < 0;

    public static FishData GetRandomFish(PRNG prng, bool considerSpawnFrequency)
    {
        var b = Book;
        if (b == null) return null;
        var pool = new List<FishData>();
        foreach (var f in b.allFish.fishDatas)
        {
            // Weights the draw by repeating entries: frequencies 3 and 1 give a pool of four with
            // three copies of the first fish. A frequency of 0 keeps a fish out.
            int copies = considerSpawnFrequency ? f.spawnFrequency : 1;
            for (int i = 0; i < copies; i++) pool.Add(f);
        }
        if (pool.Count == 0) return null;
        return pool[prng.Range(0, pool.Count - 1)];
    }

    public static FishData GetDailyFishingTournamentFish()
    {
        // A fresh generator from the daily seed makes repeated calls agree for as long as the seed
        // and the order of allFish stay the same.
        var prng = new PRNG(GameContext.dailySeed);
        // The discarded draw is part of the sequence; without it the same seed could yield another
        // fish.
        prng.Next();
        return GetRandomFish(prng, false);
    }

    // ---- the book ----

    int Catches(string fishId) => caughtFish.TryGetValue(fishId, out int n) ? n : 0;

    void LogCatchImpl(string fishId, float size)
    {
        // An unknown species counts from 0, so its first catch stores 1 and creates the key that
        // marks it as caught.
        caughtFish[fishId] = Catches(fishId) + 1;
        // The first catch sets the size whatever it is; after that only a larger one replaces it,
        // so 2.5 followed by 2.0 stays 2.5.
        if (!largestCatches.TryGetValue(fishId, out float best) || size > best) largestCatches[fishId] = size;
        // Stored before the event is raised, so listeners run once the catch has been handed to
        // SaveManager.
        Save();
        OnCompendiumChanged?.Invoke();
    }

    FishDataList IslandList(int islandIndex) =>
        islandIndex >= 0 && islandIndex < islandFish.Count ? islandFish[islandIndex] : null;

    int IslandProgress(int islandIndex)
    {
        var list = IslandList(islandIndex);
        // Counts species and not catches: ten of the same fish add one.
        return list == null ? 0 : list.fishDatas.Count(f => caughtFish.ContainsKey(f.fishId));
    }

    bool IslandComplete(int islandIndex)
    {
        var list = IslandList(islandIndex);
        // An index without a list counts as complete, as does an empty list.
        return list == null || list.fishDatas.TrueForAll(f => caughtFish.ContainsKey(f.fishId));
    }

    int IslandIndex(string fishId)
    {
        for (int k = 0; k < islandFish.Count; k++)
            if (islandFish[k].fishDatas.Exists(f => f.fishId == fishId)) return k;
        // A fish on no island gets one past the last index, for which IslandList returns null.
        return islandFish.Count;
    }

    int Claimed(string fishId) => claimedBonuses.TryGetValue(fishId, out int c) ? c : 0;

    int NextRequirement(string fishId)
    {
        int c = Claimed(fishId);
        // With the default thresholds, 2 claims give entry 2, which is 25; after all 12 are
        // claimed the index is out of range and the result is -1.
        return c >= 0 && c < bonusRequirements.Count ? bonusRequirements[c] : -1;
    }

    // Past the last threshold there is nothing more to claim.
    bool BonusAvailable(string fishId)
    {
        int requirement = NextRequirement(fishId);
        // Reaching the threshold exactly is enough. The first test matters because any catch count
        // would satisfy -1.
        return requirement >= 0 && Catches(fishId) >= requirement;
    }

    double BonusValue(string fishId)
    {
        var data = allFish.GetFishData(fishId);
        // Rises with each claim: a fish worth 4 coins pays 40, then 80, then 120. An id missing
        // from allFish pays 0.
        return data == null ? 0d : (10d * Claimed(fishId) + 10d) * data.coinValue;
    }

    bool TryClaim(string fishId, Vector3 coinOrigin)
    {
        // Each call claims one threshold, so 30 catches with nothing claimed take three calls, for
        // 5, 10 and 25.
        if (!BonusAvailable(fishId)) return false;
        // Read before the claim count goes up, because the value depends on it: a second claim at
        // coin value 4 is worth 80, but would read 120 after the increment.
        double value = BonusValue(fishId);
        claimedBonuses[fishId] = Claimed(fishId) + 1;
        // The cast to long drops any fraction of a coin.
        HUD.SpawnFloatingCoinGainCanvas(coinOrigin, (long)value);
        Save();
        OnCompendiumChanged?.Invoke();
        return true;
    }

    // ---- roles the fishing loop, the map and the tournament reach ----

    bool ICatchCompendium.HasCaughtFish(string fishId) => caughtFish.ContainsKey(fishId);
    int ICaughtFishKinds.GetCaughtFishListLength() => caughtFish.Count;
    bool ICatchCompendium.HasUnlockedIslandForFish(string fishId) => IslandIndex(fishId) <= MapManager.GetNumberOfUnlockedMaps() - 1;
    void ICatchCompendium.LogCatch(string fishId, float size) => LogCatchImpl(fishId, size);
    int ICatchCompendium.GetIslandIndexForFish(string fishId) => IslandIndex(fishId);
    bool ICatchCompendium.HasCompletedCompendium(int islandIndex) => IslandComplete(islandIndex);
    int ICatchCompendium.GetCompendiumProgress(int islandIndex) => IslandProgress(islandIndex);
    int ICompendiumCounts.GetNumberOfFish(FishingMapType mapType) => IslandList((int)mapType)?.fishDatas.Count ?? 0;
    string IDailyTournamentFish.GetDailyFishingTournamentFishId() => GetDailyFishingTournamentFish()?.fishId;
}
