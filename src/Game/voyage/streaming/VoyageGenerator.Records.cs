/*
 * Remembers what was collected on the day of the generator's seed, in three records that share one
 * pattern. Each is loaded through LoadForToday, which keeps a stored record only if its seed is
 * today's, and each Log method adds an id and writes its whole record back. The seed must be set
 * before the Load methods run, as Start does, or the records are matched against the wrong day.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Voyage.Streaming;

public partial class VoyageGenerator
{
    public const string CaughtFishKey = SaveKeys.VoyageCaughtFish;
    public const string OpenedTreasureChestsKey = SaveKeys.VoyageOpenedTreasureChests;
    public const string ClaimedBottlesKey = SaveKeys.VoyageClaimedBottles;

    /// <summary>Voyage fish caught on the day of <see cref="seed"/>.</summary>
    public class CaughtFish
    {
        public int seed;
        public IDList fishList = new();
    }

    /// <summary>Chunk seeds (decimal text) of the treasure chests opened that day.</summary>
    public class OpenedTreasureChests
    {
        public int seed;
        public IDList treasureChestList = new();
    }

    /// <summary>Chunk seeds (decimal text) of the bottles claimed that day.</summary>
    public class ClaimedBottles
    {
        public int seed;
        public IDList bottleList = new();
    }

    /// <summary>
    /// Answers false when there is no live generator, so a caller then treats the fish as not yet
    /// caught.
    /// </summary>
    public static bool HasCaughtFish(string id) => Instance.Live()?.caughtFish.fishList.ids.Contains(id) ?? false;
    public static bool HasOpenedTreasureChests(string id) => Instance.Live()?.openedTreasureChests.treasureChestList.ids.Contains(id) ?? false;
    public static bool HasClaimedBottle(string id) => Instance.Live()?.claimedBottles.bottleList.ids.Contains(id) ?? false;

    /// <summary>
    /// Saved with every catch, so quitting straight afterwards doesn't bring the fish back. A
    /// repeated id is simply added again, which leaves the HasCaughtFish answer unchanged.
    /// </summary>
    public static void LogCaughtFish(string id)
    {
        var g = Instance;
        if (g == null) return;
        g.caughtFish.fishList.ids.Add(id);
        g.SaveCaughtFish();
    }

    /// <summary>The fishing loop reports each voyage catch here, so its fish is not rebuilt today.</summary>
    void IVoyageCatchLog.LogCaughtFish(string voyageFishId) => LogCaughtFish(voyageFishId);

    public static void LogOpenedTreasureChests(string id)
    {
        var g = Instance;
        if (g == null) return;
        g.openedTreasureChests.treasureChestList.ids.Add(id);
        g.SaveOpenedTreasureChests();
    }

    public static void LogClaimedBottle(string id)
    {
        var g = Instance;
        if (g == null) return;
        g.claimedBottles.bottleList.ids.Add(id);
        g.SaveClaimedBottles();
    }

    public void LoadCaughtFish()
    {
        // The null-conditional lets a record without its list reach LoadForToday as null, where it
        // counts as unreadable instead of throwing here.
        caughtFish = LoadForToday<CaughtFish>(CaughtFishKey, r => r.seed, r => r.fishList?.ids, (r, s) => { r.seed = s; r.fishList = new IDList(); });
    }

    public void LoadOpenedTreasureChests()
    {
        openedTreasureChests = LoadForToday<OpenedTreasureChests>(OpenedTreasureChestsKey, r => r.seed, r => r.treasureChestList?.ids,
            (r, s) => { r.seed = s; r.treasureChestList = new IDList(); });
    }

    public void LoadClaimedBottles()
    {
        claimedBottles = LoadForToday<ClaimedBottles>(ClaimedBottlesKey, r => r.seed, r => r.bottleList?.ids,
            (r, s) => { r.seed = s; r.bottleList = new IDList(); });
    }

    public void SaveCaughtFish() => SaveManager.SetString(CaughtFishKey, RecordJson.ToJson(caughtFish));
    public void SaveOpenedTreasureChests() => SaveManager.SetString(OpenedTreasureChestsKey, RecordJson.ToJson(openedTreasureChests));
    public void SaveClaimedBottles() => SaveManager.SetString(ClaimedBottlesKey, RecordJson.ToJson(claimedBottles));

    /// <summary>
    /// The stored record when it belongs to today; otherwise (absent, another day, unreadable or
    /// without its list) a fresh one for today, saved at once.
    /// </summary>
    T LoadForToday<T>(string key, Func<T, int> seedOf, Func<T, List<string>> idsOf, Action<T, int> reset) where T : new()
    {
        // An absent key skips the warning and goes straight to a fresh record.
        if (SaveManager.HasKey(key))
        {
            if (RecordJson.TryFromJson(SaveManager.GetString(key), out T stored, key) && idsOf(stored) != null)
            {
                // A readable record of another day falls through without a warning: stored seed 41
                // with today's 42 is an ordinary new day.
                if (seedOf(stored) == seed) return stored;
            }
            else Log.Warning($"voyage record \"{key}\" could not be read; starting it afresh");
        }
        var record = new T();
        // T promises only a parameterless constructor, so the caller's delegate has to set the
        // seed and the empty list.
        reset(record, seed);
        // Overwrites the old record under the same key, so one day at a time is kept.
        SaveManager.SetString(key, RecordJson.ToJson(record));
        return record;
    }
}
