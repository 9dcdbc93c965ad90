using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.World.Boats;

namespace IsleAngler.Game.Shop.NewItems;

/// <summary>
/// The queue of things just received, shown one at a time on the new-item card: all boats, then
/// hats, pets, pearls, reputation, and last the chests, each opened on the chest stage. Boats, hats,
/// pets and pearls were granted before they were queued; a chest is rolled and granted when its turn
/// comes, so the chests still waiting are saved and resumed in the next scene or start.
/// </summary>
public partial class NewItemManager : Singleton<NewItemManager>
{
    public const string LootboxQueueKey = SaveKeys.NewItemLootboxes;
    /// <summary>Where a chest from the queue returns: the gameplay panel, where the queue goes on.</summary>
    public const LootboxAnimation.LootboxSource QueuedChestSource = LootboxAnimation.LootboxSource.TournamentReward;

    public BoatDataList _boatDataList;
    /// <summary>The chests a saved queue may name (scene data).</summary>
    public List<LootboxData> _lootboxCatalogue = new();

    public int _gems;
    public int _reputation;
    public List<LootboxData> _lootboxDatas = new();
    public List<BoatData> _boatDatas = new();

    bool _revealingQueuedChest;
    LootboxAnimation _stage;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        LoadLootboxQueue();
    }

    protected override void Start()
    {
        _stage = LootboxAnimation.Instance;
        if (_stage != null) _stage.OnRevealEnded += HandleRevealEnded;
        if (_lootboxDatas.Count > 0) StartCoroutine(ResumeWhenSceneIsReady());
    }

    protected override void OnDestroy()
    {
        if (_stage.Live() != null) _stage.OnRevealEnded -= HandleRevealEnded;
        base.OnDestroy();
    }

    // ---- queueing ----

    public void AddBoat(string boatId)
    {
        var data = _boatDataList?.GetBoatData(boatId);
        if (data == null) Log.Warning($"new item: no boat \"{boatId}\" in the catalogue");
        else AddBoatData(data);
    }

    public void AddBoatData(BoatData data)
    {
        if (data != null && !_boatDatas.Contains(data)) _boatDatas.Add(data);
    }

    public void AddLootboxData(LootboxData data)
    {
        if (data == null) return;
        _lootboxDatas.Add(data);
        SaveLootboxQueue();
    }

    public void AddGems(int amount) => _gems += amount;
    public void AddReputation(int amount) => _reputation += amount;

    public bool HasNewItem() => _gems > 0 || _reputation > 0 || _boatDatas.Count > 0 || HasQueuedCollectibles() || _lootboxDatas.Count > 0;

    // ---- claiming ----

    /// <summary>Shows the next item, in the fixed priority; a chest starts its reveal instead.</summary>
    public NewItemKind ClaimNextItem()
    {
        if (!HasNewItem()) return NewItemKind.None;
        var panel = NewItemPanel.Instance;
        if (_boatDatas.Count > 0)
        {
            var boat = _boatDatas[0];
            _boatDatas.RemoveAt(0);
            panel.Live()?.Set(boat);
            return NewItemKind.Boat;
        }
        var collectible = ClaimNextCollectible(panel);
        if (collectible != NewItemKind.None) return collectible;
        if (_gems > 0)
        {
            panel.Live()?.SetGems(_gems);
            _gems = 0;
            return NewItemKind.Gems;
        }
        if (_reputation > 0)
        {
            panel.Live()?.SetReputation(_reputation);
            _reputation = 0;
            return NewItemKind.Reputation;
        }
        var chest = _lootboxDatas[0];
        _lootboxDatas.RemoveAt(0);
        SaveLootboxQueue();
        _revealingQueuedChest = true;
        LootboxAnimation.StartChest(chest, QueuedChestSource);
        return NewItemKind.Lootbox;
    }

    /// <summary>
    /// What callers do after queueing: claim the first item, and two frame ends later show the card,
    /// unless the item was a chest (its reveal has the screen; a stale card must not show over it).
    /// </summary>
    public NewItemKind ShowNextItem()
    {
        var kind = ClaimNextItem();
        if (kind != NewItemKind.None && kind != NewItemKind.Lootbox) StartCoroutine(ShowCardAfterTwoFrames());
        return kind;
    }

    IEnumerator ShowCardAfterTwoFrames()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        UIPanelSwitcher.Instance.Live()?.SetPanel(NewItemPanel.PanelID, UIPanel.TransitionType.Immediate);
    }

    void HandleRevealEnded()
    {
        if (!_revealingQueuedChest) return;
        _revealingQueuedChest = false;
        if (HasNewItem()) ShowNextItem();
    }

    // ---- the saved chests ----

    void LoadLootboxQueue()
    {
        _lootboxDatas.Clear();
        if (!SaveManager.HasKey(LootboxQueueKey)) return;
        var saved = RecordJson.FromJson<IDList>(SaveManager.GetString(LootboxQueueKey), LootboxQueueKey);
        foreach (string name in saved.ids ?? new List<string>())
        {
            var data = _lootboxCatalogue.Find(d => d.name == name);
            if (data != null) _lootboxDatas.Add(data);
            else Log.Warning($"new item: a saved chest \"{name}\" is not in the catalogue; dropped");
        }
    }

    void SaveLootboxQueue()
    {
        var list = new IDList();
        foreach (var d in _lootboxDatas) list.ids.Add(d.name);
        SaveManager.SetString(LootboxQueueKey, RecordJson.ToJson(list));
    }

    /// <summary>Chests left from an earlier scene open once the scene has settled on its gameplay panel.</summary>
    IEnumerator ResumeWhenSceneIsReady()
    {
        while (!SceneIsReady()) yield return null;
        if (_lootboxDatas.Count > 0 && !LootboxAnimation.IsRevealing()) ShowNextItem();
    }

    static bool SceneIsReady()
    {
        var curtain = SceneTransitionOverlay.Instance;
        if (curtain != null && (curtain.isShowing || curtain.background.Live()?.gameObject.activeSelf == true)) return false;
        var switcher = UIPanelSwitcher.Instance;
        return switcher != null && switcher.GetCurrentPanelID() == UIPanelSwitcher.DefaultPanelID && switcher.QueueSize() == 0
            && !LootboxAnimation.IsRevealing();
    }
}
