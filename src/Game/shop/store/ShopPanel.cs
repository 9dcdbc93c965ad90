/*
 * Runs the shop screen: which page is visible, which item the purchase dialog is about, and the
 * tutorial's pointer to the common chest. The static methods look up the singleton and do nothing
 * when no shop exists, so other code can call them without holding a reference. A page change goes
 * through ShowSubPanel, which also starts a queued chest focus when the default page opens.
 * Visibility changes in the item list end with ForceResize, because the list's height depends on
 * what is shown.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Hooks;
using Log = IsleAngler.Engine.Services.Log;

namespace IsleAngler.Game.Shop.Store;

/// <summary>
/// The shop panel: its sub-panels and the one confirmation dialog every pearl purchase goes
/// through. The dialog has one target at a time; confirming charges the target's price (unless the
/// confirmation is free) and delivers the item.
/// </summary>
public partial class ShopPanel : Singleton<ShopPanel>, IShopPanel, IPetPurchaseConfirmation, IChestShopPanel, ICommonChestFocus
{
    public const string ConfirmPrefix = "购买 <color=#B28253>";
    public const string AdoptPrefix = "领养 <color=#B28253>";
    public const string ConfirmSuffix = "</color>?";
    public const string KibbleSprite = "<sprite=6> ";
    public const string SubPanelLog = "触发商店UI显示";
    public const string FirstChestBoat = "Canoe";
    public const int FirstChestParts = 20;
    public const int FreeLootboxNotification = 2;
    public const string FreeLootboxTitle = "Treasure Chest Available!";
    public const string FreeLootboxText = "You have a free Chest waiting for you in the shop!";
    /// <summary>How far below the list's top the common chest comes to rest when the tutorial points at it.</summary>
    public const float SnapBelowTop = 300f;

    public FitChildContent defaultShopList;
    public GameObject defaultSubPanel;
    public GameObject hatSubPanel;
    public GameObject petSubPanel;
    public GameObject infoOverlay;
    public ScrollRect scrollRect;
    public RectTransform scrollContentRect;
    public List<GameObject> timedAdButtons = new();
    public TimedButton timedFreeLootbox;
    public GemButton commonLootboxPurchaseButton;

    public GameObject confirmPurchasePanel;
    public Text confirmPurchaseText;
    public GemButton confirmPurchaseButton;
    public Image confirmPurchaseRarityImage;
    public Image confirmPurchaseImage;

    public LootboxPurchaser triggeredLootboxPurchaser;
    public HatPurchaser triggeredHatPurchaser;
    public PetPurchaser triggeredPetPurchaser;
    public KibblePurchaser triggeredKibblePurchaser;

    /// <summary>
    /// Stays set across visits to other pages; only ScrollToCommonChestButton clears it, 0.6
    /// seconds after the default page was shown.
    /// </summary>
    public bool queueFocusCommonChestButton;

    protected override void Start()
    {
        UpdateHideIfHasSaveValue();
        if (!timedFreeLootbox) return;
        // The free chest shows if either the saved grandfathered key exists or the remote setting
        // enables it, so a player holding the key keeps it with the setting off.
        timedFreeLootbox.gameObject.SetActive(SaveManager.HasKey(SaveKeys.GrandfatheredCommonMaterialShipment) || RemoteConfig.FreeLootbox_Enabled());
        // the list's height follows whether the free chest is there
        defaultShopList.Live()?.ForceResize();
    }

    // ---- sub-panels ----

    public static void SetSubPanel(SubPanel subPanel) => Instance.Live()?.ShowSubPanel(subPanel);

    /// <summary>
    /// Matches the value against each page in turn, so at most one page stays visible, and
    /// SubPanel.None hides all three.
    /// </summary>
    void ShowSubPanel(SubPanel subPanel)
    {
        Log.Info(SubPanelLog + " " + subPanel);
        Show(defaultSubPanel, subPanel == SubPanel.Default);
        Show(hatSubPanel, subPanel == SubPanel.Hat);
        Show(petSubPanel, subPanel == SubPanel.Pet);
        if (subPanel == SubPanel.Default && queueFocusCommonChestButton)
        {
            // The old pointer goes first, then the list scrolls at 0.6 seconds and the new pointer
            // appears at 1.6. Focusing before the scroll would aim at a button that is still
            // moving.
            TutorialFocus.Hide();
            Invoke(nameof(ScrollToCommonChestButton), 0.6f);
            Invoke(nameof(FocusCommonChestButton), 1.6f);
        }
    }

    public void SetDefaultSubPanel() => ShowSubPanel(SubPanel.Default);

    /// <summary>
    /// Only records the request and resets the button's free use; nothing scrolls until
    /// ShowSubPanel next shows the default page.
    /// </summary>
    public static void QueueFocusCommonChestButton()
    {
        var shop = Instance;
        if (!shop) return;
        shop.queueFocusCommonChestButton = true;
        shop.commonLootboxPurchaseButton.Live()?.ResetFreeUse();
    }

    public void ScrollToCommonChestButton()
    {
        queueFocusCommonChestButton = false;
        // Clearing the flag above happens even when the button is missing, so a shop without it
        // does not retry on each visit.
        if (commonLootboxPurchaseButton) StartCoroutine(DOSnap(commonLootboxPurchaseButton.transform as RectTransform));
    }

    public void FocusCommonChestButton() =>
        TutorialFocus.FocusCommonChestButton(commonLootboxPurchaseButton.Live()?.transform as RectTransform);

    public static void UpdateHideIfHasSaveValue()
    {
        var shop = Instance;
        if (!shop) return;
        // Passing true includes inactive objects; without it, items on closed pages, or already
        // hidden ones, would not be checked again.
        foreach (var hider in shop.GetComponentsInChildren<HideIfHasSaveValue>(true)) hider.CheckHidden();
        shop.defaultShopList.Live()?.ForceResize();
    }

    public static void UnlockScroll()
    {
        var shop = Instance;
        if (shop && shop.scrollRect) shop.scrollRect.vertical = true;
    }

    public static void UpdateTimedAdButtons() { }

    public void CloseShop() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
    /// <summary>Tells the player, through the phone, when the free chest is ready again (its press starts the cooldown).</summary>
    public void QueueFreeLootboxNotification()
    {
        if (!timedFreeLootbox) return;
        // Cancelling the same id first leaves one pending reminder, however often this is called.
        LocalNotifications.Cancel(FreeLootboxNotification);
        // The due time is now plus the full cooldown, not the time left, so call this at the
        // moment of the press. With the default 14400000 ms that is four hours later.
        LocalNotifications.Schedule(FreeLootboxNotification, FreeLootboxTitle, FreeLootboxText, "icon_0", "icon_1",
            WallClock.UtcNow + TimeSpan.FromMilliseconds(timedFreeLootbox.CooldownMillis));
    }

    public void TriggerShowLootboxInfo() => Show(infoOverlay, true);
    public void TriggerHideLootboxInfo() => Show(infoOverlay, false);

    // ---- the dialog's target ----

    public void SetLootboxPurchaser(LootboxPurchaser p) { ClearTargets(); triggeredLootboxPurchaser = p; }
    public void SetHatPurchaser(HatPurchaser p) { ClearTargets(); triggeredHatPurchaser = p; }
    public void SetPetPurchaser(PetPurchaser p) { ClearTargets(); triggeredPetPurchaser = p; }
    public void SetKibblePurchaser(KibblePurchaser p) { ClearTargets(); triggeredKibblePurchaser = p; }

    /// <summary>
    /// Each setter runs this before storing its own target, which keeps at most one of the four
    /// fields set. A new kind of purchaser needs its field cleared here too, or a stale target
    /// would remain beside the new one.
    /// </summary>
    void ClearTargets()
    {
        triggeredLootboxPurchaser = null;
        triggeredHatPurchaser = null;
        triggeredPetPurchaser = null;
        triggeredKibblePurchaser = null;
    }

    /// <summary>
    /// Accepts a missing object, and skips SetActive when the object's own flag already matches.
    /// </summary>
    static void Show(GameObject go, bool visible)
    {
        if (go && go.activeSelf != visible) go.SetActive(visible);
    }

    /// <summary>
    /// A static method cannot implement an interface member, so these explicit versions forward to
    /// it. The unqualified name resolves to the static method, so the call does not recurse.
    /// </summary>
    void IChestShopPanel.UpdateHideIfHasSaveValue() => UpdateHideIfHasSaveValue();
    void IShopPanel.UpdateHideIfHasSaveValue() => UpdateHideIfHasSaveValue();
    void IChestShopPanel.UnlockScroll() => UnlockScroll();
    void ICommonChestFocus.QueueFocusCommonChestButton() => QueueFocusCommonChestButton();
}
