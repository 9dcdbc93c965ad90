using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Upgrades;

/// <summary>
/// Owns the boat records: which boats are built and at what level, the cards held toward the next
/// step, the active boat (sailed) and the selected boat (shown on the boat screen). Computes the
/// level-interpolated hull, sail and rudder and performs builds and upgrades.
/// </summary>
public partial class BoatUpgradeManager : Singleton<BoatUpgradeManager>, IUnlockedBoats
{
    public const string BoatUpgradeDataListKey = SaveKeys.BoatUpgradeDataList;
    public const string ActiveBoatIdKey = SaveKeys.ActiveBoatId;
    public const string GrandfatheredShipmentKey = SaveKeys.GrandfatheredCommonMaterialShipment;
    public const string StartingBoatId = "Raft";

    /// <summary>Height the boat is dropped from when a new model is shown at the dock.</summary>
    public const float ShowcaseHeight = 0.25f;

    public sealed class BoatUpgradeData
    {
        public string boatId;
        public int level;
        public int cards;

        public bool IsUnlocked() => level > 0;
    }

    public sealed class BoatUpgradeDataList
    {
        public List<BoatUpgradeData> boatUpgradeDatas = new();
    }

    public event Action OnBoatUpdated;
    public BoatDataList boatDataList;
    public Boat boat;
    public BoatUpgradeCosts commonUpgradeCosts;
    public BoatUpgradeCosts uncommonUpgradeCosts;
    public BoatUpgradeCosts rareUpgradeCosts;
    public BoatUpgradeCosts epicUpgradeCosts;
    public BoatUpgradeCosts legendaryUpgradeCosts;
    public BoatUpgradeCosts masterworkUpgradeCosts;
    public BoatUpgradeDataList boatUpgradeDataList = new();
    public string selectedBoatId;
    public string activeBoatId;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        boatDataList ??= new BoatDataList();
        boat = boat.Live() ?? FindObjectOfType<Boat>(true);
        Load();
        var raft = GetBoatUpgradeData(StartingBoatId);
        if (raft != null && raft.level > 1) SaveManager.SetInt(GrandfatheredShipmentKey, 1);
    }

    // ---- records ----

    public void Load()
    {
        boatUpgradeDataList = SaveManager.HasKey(BoatUpgradeDataListKey)
            ? RecordJson.FromJson<BoatUpgradeDataList>(SaveManager.GetString(BoatUpgradeDataListKey), BoatUpgradeDataListKey)
            : new BoatUpgradeDataList();
        boatUpgradeDataList.boatUpgradeDatas ??= new List<BoatUpgradeData>();
        boatUpgradeDataList.boatUpgradeDatas.RemoveAll(d => d == null);
        foreach (var b in boatDataList.boatDatas)
            if (GetBoatUpgradeData(b.boatId) == null)
                boatUpgradeDataList.boatUpgradeDatas.Add(new BoatUpgradeData { boatId = b.boatId });

        if (SaveManager.HasKey(ActiveBoatIdKey))
        {
            activeBoatId = SaveManager.GetString(ActiveBoatIdKey);
            // an older save may name a boat that was only browsed, never built
            if (GetBoatUpgradeData(activeBoatId)?.IsUnlocked() != true || GetBoatData(activeBoatId) == null)
            {
                string built = FirstBuiltBoatId();
                if (built != null) activeBoatId = built;
                else
                {
                    // without any built boat the basket would hold nothing at all
                    Engine.Services.Log.Warning($"the active boat \"{Engine.Services.Log.Stored(activeBoatId)}\" is not a built boat and none is built; the starting boat is built again");
                    BuildStartingBoat();
                }
            }
        }
        else if (boatDataList.boatDatas.Count > 0) BuildStartingBoat();
        boat.Live()?.SetActiveBoatId(activeBoatId);
        selectedBoatId = activeBoatId;
    }

    /// <summary>First start: the starting boat is built (a stored list in another order must not build a different one).</summary>
    void BuildStartingBoat()
    {
        if (boatDataList.boatDatas.Count == 0) return;
        activeBoatId = boatDataList.boatDatas[0].boatId;
        var first = GetBoatUpgradeData(activeBoatId);
        first.level = Math.Max(1, first.level);
        first.cards = Math.Max(1, first.cards);
        Save();
    }

    string FirstBuiltBoatId()
    {
        foreach (var b in boatDataList.boatDatas)
            if (GetBoatUpgradeData(b.boatId)?.IsUnlocked() == true) return b.boatId;
        return null;
    }

    public void Save()
    {
        SaveManager.SetString(BoatUpgradeDataListKey, RecordJson.ToJson(boatUpgradeDataList));
        SaveManager.SetString(ActiveBoatIdKey, activeBoatId ?? "");
    }

    public BoatUpgradeData GetBoatUpgradeData(string boatId)
    {
        foreach (var d in boatUpgradeDataList.boatUpgradeDatas)
            if (d.boatId == boatId) return d;
        return null;
    }

    public BoatData GetBoatData(string boatId) => boatDataList?.GetBoatData(boatId);
    public BoatData GetActiveBoatData() => GetBoatData(activeBoatId);
    public BoatUpgradeData GetActiveBoatUpgradeData() => GetBoatUpgradeData(activeBoatId);
    public BoatData GetSelectedBoatData() => GetBoatData(selectedBoatId);
    public BoatUpgradeData GetSelectedBoatUpgradeData() => GetBoatUpgradeData(selectedBoatId);

    public int GetUnlockBoatCount()
    {
        int n = 0;
        foreach (var d in boatUpgradeDataList.boatUpgradeDatas)
            if (d.level > 0) n++;
        return n;
    }

    /// <summary>The boat screen shows it with its normal look: the player has built it or holds cards for it.</summary>
    public bool IsSelectedBoatUnlocked()
    {
        var d = GetSelectedBoatUpgradeData();
        return d != null && (d.level > 0 || d.cards > 0);
    }

    public bool IsSelectedBoatMasterworkRarity() => GetSelectedBoatData()?.boatRarity == 5;

    // ---- costs and levels ----

    public static int GetMaxLevelForRarity(int rarity) => rarity switch
    {
        0 => 1,
        1 => 15,
        2 => 12,
        3 => 9,
        4 => 5,
        _ => 1,
    };

    public static BoatUpgradeCosts GetUpgradeCosts(int rarity)
    {
        var m = Instance;
        if (m == null) return null;
        return rarity switch
        {
            0 => m.commonUpgradeCosts,
            1 => m.uncommonUpgradeCosts,
            2 => m.rareUpgradeCosts,
            3 => m.epicUpgradeCosts,
            4 => m.legendaryUpgradeCosts,
            5 => m.masterworkUpgradeCosts,
            _ => m.uncommonUpgradeCosts,
        };
    }

    public static int GetRarity(string boatId) => Instance.Live()?.GetBoatData(boatId)?.boatRarity ?? 0;

    /// <summary>The price of the boat's next step: the row at its level, the last row past the table.</summary>
    public static BoatUpgradeCosts.UpgradeCost GetBoatUpgradeCost(string boatId)
    {
        var m = Instance;
        var d = m.Live()?.GetBoatUpgradeData(boatId);
        if (d == null) return null;
        return GetUpgradeCosts(GetRarity(boatId))?.GetUpgradeCost(d.level);
    }

    public static string GetRandomBoatIdForRarity(int rarity)
    {
        var m = Instance;
        if (m == null) return null;
        var ids = new List<string>();
        foreach (var b in m.boatDataList.boatDatas)
            if (b.boatRarity == rarity) ids.Add(b.boatId);
        return ids.Count == 0 ? null : ids[EngineRandom.Range(0, ids.Count)];
    }

    /// <summary>
    /// A stat at a level: level 1 (and an unbuilt boat) gives base, the rarity's maximum level gives max,
    /// evenly between; past the maximum, rarities 1 to 4 keep max and the others fall back to base.
    /// </summary>
    public static float GetLevelValue(float baseValue, float maxValue, int rarity, int level)
    {
        int maxLevel = GetMaxLevelForRarity(rarity);
        int l = Math.Max(1, level);
        if (l > maxLevel)
        {
            if (rarity < 1 || rarity > 4) return baseValue;
            l = maxLevel;
        }
        if (l < 2 || maxLevel < 2) return baseValue;
        return baseValue + (l - 1) / (float)(maxLevel - 1) * (maxValue - baseValue);
    }

    /// <summary>What one level adds; boats with a single level never gain.</summary>
    public static float GetLevelGain(float baseValue, float maxValue, int rarity)
    {
        int maxLevel = GetMaxLevelForRarity(rarity);
        return maxLevel < 2 ? 0f : (maxValue - baseValue) / (maxLevel - 1);
    }
}
