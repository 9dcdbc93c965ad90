using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Foundation.Context;
using IsleAngler.Game.Foundation.Core;
using IsleAngler.Game.Foundation.Hud;
using IsleAngler.Game.Foundation.Save;
using IsleAngler.Game.Foundation.Wallets;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.World.Avatar;
using IsleAngler.Game.World.Boats;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// The pets the player owns and their levels, the active pet that follows the player or rides in the
/// boat, the bonus arithmetic that raises coin income, and treat-bought upgrades. Saves on every change.
/// </summary>
public class PetManager : Singleton<PetManager>, IPetBonus, IUnlockedPets
{
    public const string PetUpgradeDataListKey = SaveKeys.PetUpgradeDataList;
    public const string ActivePetIdKey = SaveKeys.ActivePetId;
    /// <summary>Height of a pet's world button above it.</summary>
    public const float PetButtonYOffset = 2.5f;

    /// <summary>One owned pet and its level.</summary>
    public class PetUpgradeData
    {
        public string petId = "";
        public int level;

        public bool IsUnlocked() => level > 0;
    }

    /// <summary>The owned pets, in order of acquisition.</summary>
    public class PetUpgradeDataList
    {
        public List<PetUpgradeData> petUpgradeDatas = new();

        public PetUpgradeData GetPetUpgradeData(string petId) => petUpgradeDatas.FirstOrDefault(p => p != null && p.petId == petId);
    }

    public PetDataList petDataList;
    public PetDataList petDataListLootbox;
    public Prefab petPrefab;
    public UpgradeCosts petUpgradeCosts;
    public PetBonusPerLevel commonBonusPerLevel;
    public PetBonusPerLevel uncommonBonusPerLevel;
    public PetBonusPerLevel rareBonusPerLevel;
    public PetBonusPerLevel epicBonusPerLevel;
    public PetBonusPerLevel legendaryBonusPerLevel;
    public event Action OnActivePetChanged;
    public event Action<string> OnNewPetUnlocked;
    public List<int> petCosts = new();
    public PetUpgradeDataList petUpgradeDataList;
    public string activePetId = "";
    public Pet pet;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        // the scene hands over the catalogue and tables; a scene without them knows no pets
        petDataList ??= new PetDataList();
        petDataListLootbox ??= new PetDataList();
        petUpgradeCosts ??= new UpgradeCosts();
        Load();
    }

    protected override void Start() => InstantiateActivePet();

    // ---- records ----

    public void Load()
    {
        petUpgradeDataList = SaveManager.HasKey(PetUpgradeDataListKey)
            ? RecordJson.FromJson<PetUpgradeDataList>(SaveManager.GetString(PetUpgradeDataListKey), PetUpgradeDataListKey)
            : new PetUpgradeDataList();
        petUpgradeDataList.petUpgradeDatas ??= new List<PetUpgradeData>();
        petUpgradeDataList.petUpgradeDatas.RemoveAll(p => p == null);
        activePetId = SaveManager.HasKey(ActivePetIdKey) ? SaveManager.GetString(ActivePetIdKey) ?? "" : "";
    }

    public void Save()
    {
        SaveManager.SetString(PetUpgradeDataListKey, RecordJson.ToJson(petUpgradeDataList));
        SaveManager.SetString(ActivePetIdKey, activePetId ?? "");
    }

    // ---- ownership ----

    public static PetUpgradeData GetPetUpgradeData(string petId) => Instance.Live()?.petUpgradeDataList?.GetPetUpgradeData(petId);

    int IUnlockedPets.GetUnlockedPetCount() => GetUnlockedPetDatas().Count;

    public static bool IsPetUnlocked(string petId) => GetPetUpgradeData(petId)?.IsUnlocked() ?? false;

    /// <summary>The owned pets of the catalogue, in catalogue order.</summary>
    public static List<PetData> GetUnlockedPetDatas() =>
        Instance.Live()?.petDataList?.petDatas.Where(p => p != null && IsPetUnlocked(p.petId)).ToList() ?? new List<PetData>();

    public static int GetUnlockPetCount()
    {
        var list = Instance.Live()?.petUpgradeDataList?.petUpgradeDatas;
        if (list == null)
        {
            Log.Info("没有任何宠物解锁");
            return 0;
        }
        return list.Count(p => p.IsUnlocked());
    }

    public static void UnlockPet(string petId)
    {
        var m = Instance;
        if (m == null || string.IsNullOrEmpty(petId) || IsPetUnlocked(petId)) return;
        var record = m.petUpgradeDataList.GetPetUpgradeData(petId);
        if (record != null) record.level = 1;
        else m.petUpgradeDataList.petUpgradeDatas.Add(new PetUpgradeData { petId = petId, level = 1 });
        m.Save();
        m.OnNewPetUnlocked?.Invoke(petId);

        HomeGoals.CompletePostTutorialGoalStep(HomeGoals.CollectPet);
        int owned = GetUnlockedPetDatas().Count;
        int[] goals = { HomeGoals.Collect10Pets, HomeGoals.Collect20Pets, HomeGoals.Collect30Pets, HomeGoals.Collect40Pets, HomeGoals.Collect50Pets };
        for (int i = 0; i < goals.Length && owned >= (i + 1) * 10; i++) HomeGoals.CompletePostTutorialGoalStep(goals[i]);
        HomeTelemetry.IncrementUserProperty(HomeTelemetry.PetsCount);
    }

    // ---- bonus ----

    /// <summary>The bonus table of a rarity; anything but 1 to 4 is common.</summary>
    PetBonusPerLevel Table(int rarity) => rarity switch
    {
        1 => uncommonBonusPerLevel,
        2 => rareBonusPerLevel,
        3 => epicBonusPerLevel,
        4 => legendaryBonusPerLevel,
        _ => commonBonusPerLevel,
    };

    // a level past the table's end reads its last entry
    static float Entry(PetBonusPerLevel table, int index)
    {
        var list = table?.bonusPerLevel;
        if (list == null || list.Count == 0 || index < 0) return 0f;
        return list[Math.Min(index, list.Count - 1)];
    }

    /// <summary>The catalogue entry and level of an owned pet, or null.</summary>
    static (PetData data, int level)? Owned(string petId)
    {
        var data = Instance.Live()?.petDataList?.GetPetData(petId);
        var record = GetPetUpgradeData(petId);
        if (data == null || record == null || !record.IsUnlocked()) return null;
        return (data, record.level);
    }

    public static float GetPetBonus(string petId) =>
        Owned(petId) is var (data, level) ? Entry(Instance.Table(data.rarity), level - 1) : 0f;

    public static float GetTotalPetBonus()
    {
        float total = 0f;
        foreach (var p in GetUnlockedPetDatas()) total += GetPetBonus(p.petId);
        return total;
    }

    public static float GetBasePetBonus(PetData petData) =>
        petData == null || Instance == null ? 0f : Entry(Instance.Table(petData.rarity), 0);

    /// <summary>What the next level adds; 0 at the top of the table.</summary>
    public static float GetPetBonusUpgrade(string petId)
    {
        if (Owned(petId) is not var (data, level)) return 0f;
        var table = Instance.Table(data.rarity);
        if (table?.bonusPerLevel == null || level >= table.bonusPerLevel.Count) return 0f;
        return Entry(table, level) - Entry(table, level - 1);
    }

    public static float GetActivePetBonus() => GetPetBonus(GetActivePetId());

    /// <summary>
    /// The pet bonus on an amount: the bonus fraction (read as the decimal it was written as, so 0.7
    /// of 10 is 7) times the amount, cut toward zero and kept within 64 bits.
    /// </summary>
    public static long BonusOn(long amount, float bonus)
    {
        if (amount <= 0 || !(bonus > 0f) || float.IsInfinity(bonus)) return 0;
        try
        {
            decimal b = decimal.Truncate((decimal)bonus * amount);
            return b >= long.MaxValue ? long.MaxValue : (long)b;
        }
        catch (OverflowException)
        {
            return long.MaxValue;
        }
    }

    // ---- upgrades ----

    public static bool IsMaxLevel(string petId)
    {
        var record = GetPetUpgradeData(petId);
        var rows = Instance.Live()?.petUpgradeCosts?.costsPerLevel;
        return record != null && record.IsUnlocked() && rows != null && record.level >= rows.Count;
    }

    /// <summary>Treats that take an owned pet to its next level (row level - 1); 0 when not owned.</summary>
    public static int GetUpgradeCost(string petId)
    {
        var record = GetPetUpgradeData(petId);
        var rows = Instance.Live()?.petUpgradeCosts?.costsPerLevel;
        if (record == null || !record.IsUnlocked() || rows == null || rows.Count == 0) return 0;
        return rows[Math.Min(record.level - 1, rows.Count - 1)].kibbleCost;
    }

    /// <summary>Buys the next level with treats; refused when not owned, at the top level, or short of treats.</summary>
    public static bool TryUpgradePet(string petId)
    {
        var m = Instance;
        var record = GetPetUpgradeData(petId);
        if (m == null || record == null || !record.IsUnlocked() || IsMaxLevel(petId)) return false;
        int cost = GetUpgradeCost(petId);
        if (!KibbleWallet.HasSufficientKibble(cost)) return false;
        KibbleWallet.DecrementKibble(cost);
        record.level++;
        m.Save();
        HomeGoals.CompletePostTutorialGoalStep(HomeGoals.UpgradePet);
        return true;
    }

    // ---- prices and picks ----

    public static int GetGemCost(int rarity)
    {
        var costs = Instance.Live()?.petCosts;
        return costs != null && rarity >= 0 && rarity < costs.Count ? costs[rarity] : 0;
    }

    public static int GetRarity(string petId) => Instance.Live()?.petDataList?.GetPetData(petId)?.rarity ?? 0;

    /// <summary>A random pet of that rarity that chests may give and the player does not own, or null.</summary>
    public static PetData GetLockedPetWithRarity(int rarity)
    {
        var list = Instance.Live()?.petDataListLootbox;
        if (list == null) return null;
        var candidates = list.petDatas.Where(p => p != null && p.rarity == rarity && !IsPetUnlocked(p.petId)).ToList();
        if (candidates.Count == 0) return null;
        UtilFunctions.Shuffle(candidates);
        return candidates[0];
    }

    // ---- browsing ----

    public static PetData GetNextPet(PetData currentPetData) => Step(currentPetData, 1);
    public static PetData GetPreviousPet(PetData currentPetData) => Step(currentPetData, -1);

    /// <summary>The first owned pet met stepping from the given one with wrap-around (possibly itself); null when none is owned.</summary>
    static PetData Step(PetData current, int direction)
    {
        var pets = Instance.Live()?.petDataList?.petDatas;
        if (pets == null || pets.Count == 0) return null;
        int n = pets.Count;
        int at = current != null ? pets.IndexOf(current) : -1;
        if (at < 0 && current != null) at = pets.FindIndex(p => p.petId == current.petId);
        if (at < 0) at = direction > 0 ? -1 : 0;
        for (int i = 1; i <= n; i++)
        {
            var p = pets[((at + direction * i) % n + n) % n];
            if (p != null && IsPetUnlocked(p.petId)) return p;
        }
        return null;
    }

    // ---- the active pet ----

    public static string GetActivePetId() => Instance.Live()?.activePetId ?? "";

    public static void SetActivePetId(string petId)
    {
        var m = Instance;
        if (m == null) return;
        m.activePetId = petId ?? "";
        m.Save();
        m.InstantiateActivePet();
        m.OnActivePetChanged?.Invoke();
    }

    public Pet GetPet() => pet;

    /// <summary>Builds the active pet's object: beside the player at home, on its seat in the boat on trips.</summary>
    public void InstantiateActivePet()
    {
        var context = GameContext.CurrentContext;
        bool boatMode = context is ContextType.Fishing or ContextType.Voyage;
        if (context != ContextType.Home && !boatMode) return;
        if (pet != null) Destroy(pet.gameObject);
        pet = null;
        if (string.IsNullOrEmpty(activePetId)) return;
        var data = petDataList?.GetPetData(activePetId);
        if (data == null || petPrefab == null) return;

        var player = PlayerManager.GetPlayer();
        Vector3 position = player != null ? player.transform.position + 1.5f * player.transform.right : Vector3.Zero;
        Quaternion rotation = Quaternion.Identity;
        Transform seat = null;
        var boat = BoatManager.GetBoat();
        if (boatMode && boat != null)
        {
            var model = boat.GetActiveBoatComponents();
            seat = model == null ? null : data.isBird ? model.petSeatBird : model.petSeatNonBird;
            if (model == null || model.petSeatBird == null || model.petSeatNonBird == null) return;
            position = seat.position;
            rotation = seat.rotation;
        }

        var go = Instantiate(petPrefab, position, rotation, null);
        if (seat != null) go.transform.SetParent(seat, true);
        pet = go.GetComponent<Pet>();
        if (pet == null) return;
        pet.SetPetData(data);
        pet.SetPetMode(boatMode ? Pet.PetMode.InBoat : Pet.PetMode.FollowPlayer);
        var button = PetButton.AddPetButton(pet, PetButtonYOffset);
        button.Live()?.UpdateDisplay();
    }

    float IPetBonus.GetTotalPetBonus() => GetTotalPetBonus();
}
