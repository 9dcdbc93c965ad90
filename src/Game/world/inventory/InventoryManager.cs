using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Inventory;

/// <summary>
/// The catch basket of the current context: the voyage basket on a voyage, the expedition basket
/// everywhere else. It holds whole fish records up to the active boat's hull and saves on every
/// change. Static operations act on the scene's basket.
/// </summary>
public class InventoryManager : Singleton<InventoryManager>, IExpeditionBasket
{
    public const string VoyageKey = SaveKeys.InventoryData;
    public const string ExpeditionKey = SaveKeys.InventoryDataExpedition;

    public FishDataList allFish;
    public InventoryData inventoryDataExpedition;
    public InventoryData inventoryDataVoyage;
    public event Action OnInventoryChanged;

    static bool OnVoyage => GameContext.CurrentContext == ContextType.Voyage;

    /// <summary>The save key of the current context's basket.</summary>
    public static string CurrentKey => OnVoyage ? VoyageKey : ExpeditionKey;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        allFish ??= new FishDataList();
        Load();
    }

    // ---- records ----

    /// <summary>Loads the current basket only; the other one is never read in this scene.</summary>
    public void Load()
    {
        string key = CurrentKey;
        var data = SaveManager.HasKey(key) ? RecordJson.FromJson<InventoryData>(SaveManager.GetString(key), key) : new InventoryData();
        data.inventoryItems ??= new List<InventoryItem>();
        data.inventoryItems.RemoveAll(i => i == null);
        if (OnVoyage) inventoryDataVoyage = data;
        else inventoryDataExpedition = data;
    }

    public void Save() => SaveManager.SetString(CurrentKey, RecordJson.ToJson(Current));

    InventoryData Current
    {
        get
        {
            if (OnVoyage) return inventoryDataVoyage ??= new InventoryData();
            return inventoryDataExpedition ??= new InventoryData();
        }
    }

    List<InventoryItem> Items => Current.inventoryItems;

    void Changed()
    {
        Save();
        OnInventoryChanged?.Invoke();
    }

    // ---- the basket ----

    public static bool AddFish(string fishId, float size, int value) => Add(new InventoryItem
    {
        id = fishId,
        inventoryItemType = InventoryItem.InventoryItemType.Fish,
        fishSize = size,
        fishValue = value,
    });

    /// <summary>Appends the item when there is room; saves and raises the change either way.</summary>
    public static bool Add(InventoryItem item)
    {
        var m = Instance;
        if (m == null || item == null) return false;
        bool added = m.Items.Count < GetInventoryCapacity();
        if (added) m.Items.Add(item);
        m.Changed();
        return added;
    }

    /// <summary>Removes that very item; saves and raises the change either way.</summary>
    public static bool Remove(InventoryItem item)
    {
        var m = Instance;
        if (m == null) return false;
        int at = m.Items.FindIndex(i => ReferenceEquals(i, item));
        if (at >= 0) m.Items.RemoveAt(at);
        m.Changed();
        return at >= 0;
    }

    /// <summary>Takes up to count fish of a species, first kept first, for a quest.</summary>
    public static void RemoveFishForQuest(string fishId, int count)
    {
        var m = Instance;
        if (m == null) return;
        var taken = m.Items.Where(i => i.id == fishId).Take(Math.Max(0, count)).ToList();
        foreach (var item in taken) m.Items.Remove(item);
        m.Changed();
    }

    public static void ClearInventory()
    {
        var m = Instance;
        if (m == null) return;
        m.Items.Clear();
        m.Changed();
    }

    /// <summary>Keeps only the fish an active quest asks for, in their order.</summary>
    public static void ClearNonQuestInventory()
    {
        var m = Instance;
        if (m == null) return;
        m.Items.RemoveAll(i => !InventoryRoles.HasActiveQuestForFish(i.id));
        m.Changed();
    }

    public static List<InventoryItem> GetInventoryItems() => Instance.Live()?.Items ?? new List<InventoryItem>();
    public static int GetInventoryItemCount() => Instance.Live()?.Items.Count ?? 0;

    /// <summary>The active boat's hull, cut toward zero.</summary>
    public static int GetInventoryCapacity() => (int)BoatUpgradeManager.GetActiveBoatHull();

    public static bool IsInventoryFull() => GetInventoryItemCount() >= GetInventoryCapacity();

    /// <summary>Summed in 64 bits: a few large fish pass the 32-bit range.</summary>
    public static long GetTotalFishValue()
    {
        long sum = 0;
        foreach (var i in GetInventoryItems())
            if (i.inventoryItemType == InventoryItem.InventoryItemType.Fish) sum += i.fishValue;
        return sum;
    }

    public static long GetTotalNonQuestFishValue()
    {
        long sum = 0;
        foreach (var i in GetInventoryItems())
            if (i.inventoryItemType == InventoryItem.InventoryItemType.Fish && !InventoryRoles.HasActiveQuestForFish(i.id)) sum += i.fishValue;
        return sum;
    }

    long IExpeditionBasket.GetTotalFishValue() => GetTotalFishValue();

    // ---- what the screen shows of an item ----

    static FishData Species(InventoryItem item) =>
        item?.inventoryItemType == InventoryItem.InventoryItemType.Fish ? Instance.Live()?.allFish?.GetFishData(item.id) : null;

    public static Sprite GetInventoryItemIcon(InventoryItem item) => Species(item)?.fishIcon;

    public static string GetInventoryItemName(InventoryItem item) => Species(item)?.fishName ?? "";

    public static string GetInventoryItemSubTitle(InventoryItem item) =>
        item?.inventoryItemType == InventoryItem.InventoryItemType.Fish ? "<sprite=0> " + UtilFunctions.FormatBigNumber(item.fishValue) : "";

    public static string GetInventoryItemActionName(InventoryItem item)
    {
        if (item?.inventoryItemType != InventoryItem.InventoryItemType.Fish) return "";
        return InventoryPanel.GetInventoryIntent() == InventoryPanel.InventoryIntent.FishingInventoryFull ? "Replace" : "Release";
    }
}
