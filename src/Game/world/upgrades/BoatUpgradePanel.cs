/*
 * Drives the boat screen from the state held by BoatUpgradeManager. Refresh copies the selected
 * boat's data, upgrade record and cost row into the widgets; it runs on Start, on an enable that
 * really shows the screen, and when the manager raises OnBoatUpdated. The button methods only
 * forward to the manager or the panel switcher and do not redraw, so their effects reach the
 * widgets through that event. OnEnable and OnDisable are a pair that moves the HUD, the boat's
 * layer and the camera into the upgrade view and back.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Upgrades;

/// <summary>
/// The boat screen ("boatUpgrade"): browses the catalogue on the real boat at the dock, shows the
/// selected boat's rarity, level and cards, and builds or upgrades it.
/// </summary>
public class BoatUpgradePanel : Behaviour
{
    public const string PanelID = PanelIds.BoatUpgrade;

    public List<Image> rarityImages = new();
    public List<Image> rarityShadows = new();
    public PriceTag priceTag;
    public Text nameText;
    public Text levelText;
    public Text buttonText;
    public Text insufficientCardsText;
    public Text progressText;
    public Image progressFill;
    public GameObject upgradeButton;
    public GameObject readyGroup;
    public GameObject insufficientCardsButton;
    public GameObject inProgressGroup;
    public GameObject maxGroup;

    /// <summary>
    /// True only from an OnEnable that passed the selection check until the next OnDisable, so
    /// switching off a panel that was not shown leaves the HUD, boat and camera alone.
    /// </summary>
    bool _shown;
    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same object it subscribed to,
    /// whatever Instance holds by then.
    /// </summary>
    BoatUpgradeManager _manager;

    protected override void Start()
    {
        _manager = BoatUpgradeManager.Instance;
        if (_manager != null) _manager.OnBoatUpdated += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_manager != null) _manager.OnBoatUpdated -= Refresh;
    }

    protected override void OnEnable()
    {
        // the switcher switches every panel on once at creation; only a real selection shows the screen
        var switcher = UIPanelSwitcher.Instance;
        if (switcher != null && switcher.GetCurrentPanelID() != PanelID) return;
        _shown = true;
        HudObject.SetActive(false);
        SetBoatLayer(WorldLayers.UIOverlay);
        CameraController.SetCameraMode(CameraController.CameraMode.BoatUpgrade, 1f);
        Refresh();
    }

    protected override void OnDisable()
    {
        if (!_shown) return;
        _shown = false;
        HudObject.SetActive(true);
        SetBoatLayer(WorldLayers.Boat);
        BoatUpgradeManager.Instance.Live()?.RevertToLastUnlockedActiveBoat();
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultWalking, 1f);
    }

    static void SetBoatLayer(int layer)
    {
        var boat = BoatManager.GetBoat();
        if (boat != null) UtilFunctions.SetLayerRecursively(boat.gameObject, layer);
    }

    public void Refresh()
    {
        var m = BoatUpgradeManager.Instance;
        var data = m.Live()?.GetSelectedBoatData();
        var record = m.Live()?.GetSelectedBoatUpgradeData();
        // Without a manager or a selected boat the widgets keep their last contents.
        if (data == null || record == null) return;
        var row = BoatUpgradeManager.GetBoatUpgradeCost(data.boatId);

        Color rarity = data.GetRarityColor();
        Color shadow = data.GetRarityShadowColor();
        foreach (var i in rarityImages) if (i != null) i.color = rarity;
        foreach (var i in rarityShadows) if (i != null) i.color = shadow;
        if (row != null) priceTag.Live()?.Set(row.coinCost);
        if (nameText != null) nameText.text = data.boatName;
        // Level 0 marks a boat not built yet: it is shown as level 1, and the buttons offer
        // building instead of upgrading.
        if (levelText != null) levelText.text = "等级 " + (record.level > 0 ? record.level : 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        string action = record.level > 0 ? "升级" : "建造";
        if (buttonText != null) buttonText.text = action;
        if (insufficientCardsText != null) insufficientCardsText.text = action;

        // A missing cost row counts as a need of 0, which fills the bar; the price tag then keeps
        // its old price.
        int need = row?.cardRequirement ?? 0;
        if (progressText != null) progressText.text = record.cards.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + need.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The cast forces a fractional result: 3 cards of 4 fill 0.75, and 6 of 4 are clamped to
        // 1.
        if (progressFill != null) progressFill.fillAmount = need > 0 ? Mathx.Clamp01(record.cards / (float)need) : 1f;

        bool enough = BoatUpgradeManager.HasSufficientCardsForSelectedBoat();
        bool max = BoatUpgradeManager.IsSelectedBoatMaxLevel();
        // Maximum level overrides the card check, so just one set shows: upgrade and ready,
        // insufficient and in progress, or max alone.
        upgradeButton.Live()?.SetActive(enough && !max);
        readyGroup.Live()?.SetActive(enough && !max);
        insufficientCardsButton.Live()?.SetActive(!enough && !max);
        inProgressGroup.Live()?.SetActive(!enough && !max);
        maxGroup.Live()?.SetActive(max);
        progressText.Live()?.gameObject.SetActive(!max);
    }

    public void IncrementBoat() => BoatUpgradeManager.Instance.Live()?.IncrementActiveBoat();
    public void DecrementBoat() => BoatUpgradeManager.Instance.Live()?.DecrementActiveBoat();
    public void TriggerUpgrade() => BoatUpgradeManager.TryUpgradeSelectedBoat();
    public void TriggerClose() => UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop);
}
