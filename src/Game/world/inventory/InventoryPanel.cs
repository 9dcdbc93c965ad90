/*
 * Draws the basket as a grid of slots and lets the player release or replace a fish. Enabling the
 * panel runs Build, which discards the old slots, makes new ones from InventoryManager and
 * refreshes the messages. A tap on a slot comes back through Select, and the card's button ends in
 * TriggerSelectedItemAction. The intent field is shared by these paths: it picks the message, the
 * value of the hooked fish, the action's name and what follows a removal, so it has to be set
 * before the panel is enabled.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Inventory;

/// <summary>
/// The basket screen ("inventory"): one slot per unit of capacity, four a row, the kept fish in the
/// first slots. A tapped fish opens the selection card, whose button releases it or, when the fishing
/// loop found the basket full, replaces it with the fish on the hook.
/// </summary>
public class InventoryPanel : Singleton<InventoryPanel>
{
    public const string PanelID = PanelIds.Inventory;
    public const string SelectedTweenId = "selectedInventoryItemDisplay";
    public const string FullReplaceText = "替换现有的鱼?";
    public const string FullGoHomeText = "回家领取你的金币";
    public const int SlotsPerRow = 4;
    public const float RowHeight = 200f;
    public const float ExtraHeight = 100f;

    public enum InventoryIntent
    {
        Default = 0,
        FishingInventoryFull = 1,
    }

    public RectTransform inventoryContents;
    public Prefab inventoryItemDisplayPrefab;
    public RectTransform inventoryItemDisplayParent;
    public GameObject currentCatchValueContainer;
    public Text currentCatchValueText;
    public InventoryItemSelectedSubPanel inventoryItemSelectedSubPanel;
    public GameObject inventoryFullMessage;
    public Text inventoryFullMessageText;
    public List<InventoryItemDisplay> inventoryItemDisplays = new();
    public InventoryItemDisplay selectedInventoryItemDisplay;
    public InventoryIntent inventoryIntent;

    // the switcher turns every panel on and off once while the scene is created; that is no showing
    int _createdFrame = -1;
    /// <summary>
    /// Set by the first showing and never cleared; it keeps the switch-off during scene creation
    /// from raising the tutorial message in OnDisable.
    /// </summary>
    bool _shown;

    /// <summary>
    /// Rounds up to whole rows: 10 slots give 2.5, so 3 rows and 3 * 200 + 100 = 700. The 0.25 is
    /// one over SlotsPerRow, so the two must change together.
    /// </summary>
    public static float ContentHeightFor(int capacity) => MathF.Ceiling(capacity * 0.25f) * RowHeight + ExtraHeight;

    protected override void Awake()
    {
        base.Awake();
        _createdFrame = Time.frameCount;
    }

    protected override void OnEnable()
    {
        // Awake stored the current frame number, so an enable within that same frame is taken as
        // the creation pass and builds nothing.
        if (Time.frameCount == _createdFrame) return;
        _shown = true;
        Build();
    }

    protected override void OnDisable()
    {
        // The message returns only after an ordinary visit; closing the panel while a hooked fish
        // waits for room leaves it alone.
        if (_shown && inventoryIntent == InventoryIntent.Default) InventoryRoles.ShowTutorialMessage();
    }

    // ---- static operations ----

    public static void SetInventoryIntent(InventoryIntent intent) { if (Instance != null) Instance.inventoryIntent = intent; }
    public static InventoryIntent GetInventoryIntent() => Instance != null ? Instance.inventoryIntent : InventoryIntent.Default;
    public static void UpdateInventoryDisplay() => Instance.Live()?.Build();

    // ---- buttons ----

    public void SetInventoryIntentDefault() => inventoryIntent = InventoryIntent.Default;

    public void Back()
    {
        CloseSelection();
        UIPanelSwitcher.Instance.Live()?.Back(UIPanel.TransitionType.Pop);
    }

    public void TriggerSelectedItemAction()
    {
        // Read the fish first, because CloseSelection clears the selected slot.
        var item = selectedInventoryItemDisplay.Live()?.GetInventoryItem();
        if (item == null || item.inventoryItemType != InventoryItem.InventoryItemType.Fish) return;
        // The old fish has to leave before the hooked one is kept, since InventoryManager.Add
        // refuses an item at capacity.
        InventoryManager.Remove(item);
        CloseSelection();
        // In the replace case the grid is not rebuilt here; control passes to the fishing manager
        // instead.
        if (inventoryIntent == InventoryIntent.FishingInventoryFull)
            FishingManager.Instance.Live()?.KeepFish();
        else
            Build();
    }

    // ---- the grid ----

    void Build()
    {
        // The selection points at one of the slots about to be destroyed, so it is dropped before
        // they go.
        CloseSelection();
        foreach (var d in inventoryItemDisplays)
            if (d != null)
            {
                d.gameObject.SetActive(false);
                Destroy(d.gameObject);
            }
        inventoryItemDisplays.Clear();

        int capacity = InventoryManager.GetInventoryCapacity();
        var items = InventoryManager.GetInventoryItems();
        bool voyage = GameContext.CurrentContext == ContextType.Voyage;
        if (inventoryItemDisplayPrefab != null && inventoryItemDisplayParent != null)
        {
            // Capacity decides the number of slots, not the fish: 5 fish on a hull of 12 give 5
            // filled and 7 empty slots, and fish past the capacity get no slot.
            for (int i = 0; i < capacity; i++)
            {
                var display = Instantiate(inventoryItemDisplayPrefab, inventoryItemDisplayParent).GetComponent<InventoryItemDisplay>();
                if (display == null) continue;
                display.inventoryPanel = this;
                var item = i < items.Count ? items[i] : null;
                // Quest marks appear only on a voyage; in other contexts the quest lookup is not
                // made.
                display.Set(item, voyage && item != null && InventoryRoles.HasActiveQuestForFish(item.id));
                inventoryItemDisplays.Add(display);
            }
        }
        if (inventoryContents != null)
            inventoryContents.sizeDelta = new Vector2(inventoryContents.sizeDelta.X, ContentHeightFor(capacity));

        bool full = inventoryIntent == InventoryIntent.FishingInventoryFull;
        if (inventoryFullMessageText != null) inventoryFullMessageText.text = full ? FullReplaceText : FullGoHomeText;
        if (currentCatchValueContainer != null) currentCatchValueContainer.SetActive(full);
        if (full && currentCatchValueText != null)
        {
            var hooked = FishingManager.GetHookedFish();
            currentCatchValueText.text = "<sprite=0> " + UtilFunctions.FormatBigNumber(hooked != null ? hooked.GetValue() : 0);
        }
        // Goes by the actual count and not by the intent, so a full basket opened in the ordinary
        // way also shows the message, with the go-home text.
        bool showFull = InventoryManager.IsInventoryFull();
        if (inventoryFullMessage != null) inventoryFullMessage.SetActive(showFull);
        if (showFull) InventoryRoles.HideTutorialMessage();
    }

    // ---- selection ----

    public void Select(InventoryItemDisplay display)
    {
        // At most one slot carries the selected flag. InventoryItemDisplay.Tap reads it, so a
        // second tap on the same fish closes the card instead of opening it again.
        foreach (var d in inventoryItemDisplays) d.Live()?.SetSelected(false);
        display.SetSelected(true);
        selectedInventoryItemDisplay = display;

        var sub = inventoryItemSelectedSubPanel;
        if (sub == null) return;
        var item = display.GetInventoryItem();
        if (sub.selectedInventoryItemDisplay != null) sub.selectedInventoryItemDisplay.position = display.transform.position;
        // The enlarged copy takes its quest mark from the slot's own icon, so both show what the
        // last Build decided.
        sub.inventoryItemDisplay.Live()?.Set(item, display.voyageQuestIcon != null && display.voyageQuestIcon.activeSelf);
        if (sub.itemName != null) sub.itemName.text = InventoryManager.GetInventoryItemName(item);
        if (sub.itemSubTitle != null) sub.itemSubTitle.text = InventoryManager.GetInventoryItemSubTitle(item);
        if (sub.itemActionName != null) sub.itemActionName.text = InventoryManager.GetInventoryItemActionName(item);
        sub.gameObject.SetActive(true);

        // Stops the pop of an earlier selection, so that two tweens do not write the same scale.
        Tweens.Kill(SelectedTweenId);
        var copy = sub.selectedInventoryItemDisplay;
        if (copy == null) return;
        copy.localScale = new Vector3(0.9f);
        Tween.To(() => copy.localScale, s => copy.localScale = s, Vector3.One, 0.5f).SetEase(Ease.OutElastic).SetId(SelectedTweenId);
    }

    public void CloseSelection()
    {
        foreach (var d in inventoryItemDisplays) d.Live()?.SetSelected(false);
        selectedInventoryItemDisplay = null;
        if (inventoryItemSelectedSubPanel != null) inventoryItemSelectedSubPanel.gameObject.SetActive(false);
    }
}
