/*
 * Shows the assistant currently selected in IdleFishingManager and passes the player's upgrade,
 * boost and selection presses on to it. UpdateDisplay rereads the selection and rewrites the texts
 * and buttons; it runs on opening, on wallet changes and after each of those presses. Update
 * handles only what moves by itself, the cycle bar and the boost countdown. OnEnable decides
 * whether this copy serves the configured boost setting, and a copy that does not keeps its
 * content hidden.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World.Cameras;
using IsleAngler.Game.World.Hooks;

namespace IsleAngler.Game.Home.Assistants;

/// <summary>
/// Panel "idleFishing": the selected assistant's level, rate and upgrade, and (in the copy built for
/// the boost) its two-hour boosts. The home scene holds one copy per boost setting; the copy that
/// does not match the configuration switches itself off.
/// </summary>
public class IdleFishingPanel : Behaviour, ISelectedIdleFishingPerson
{
    public const string c_rvBoostAnalyticsName = "idleFishingRVBoost";
    public const string BoostingColor = "#55B947";
    public const string NotBoostingColor = "#A87A4B";

    public bool _showForBoostEnabled;
    public Text targetNameText;
    public Text targetLevelText;
    public Text targetDetailsText;
    public Text targetUpgradeDetailsText;
    public Button rvBoostButton;
    public ButtonAvailabilityToggle rvBoostButtonAvailabilityToggle;
    public Text rvBoostButtonText;
    public Text targetRVBoostText;
    public Text boostDescriptionText;
    public Image targetRVBoostFill;
    public ButtonAvailabilityToggle buttonAvailabilityToggle;
    public Text upgradeCostText;
    public Image earningsProgress;
    public List<GameObject> arrowButtons = new();
    /// <summary>
    /// The selection as of the last UpdateDisplay. Update and the upgrade and boost triggers work
    /// on this, so it must be refreshed whenever the selection moves.
    /// </summary>
    public IdleFishingPerson idleFishingPerson;
    public Button backButton;
    public GameObject veskCoinAdsPanel;

    /// <summary>What this copy shows; hidden while the copy does not serve the configured boost setting.</summary>
    public GameObject content;

    /// <summary>
    /// Kept from Start so that OnDestroy unsubscribes from the same wallet it subscribed to.
    /// </summary>
    CoinWallet _wallet;
    bool _serving = true;

    protected override void Start()
    {
        _wallet = CoinWallet.Instance;
        if (_wallet != null) _wallet.OnCoinsChanged += UpdateDisplay;
        if (boostDescriptionText != null)
            boostDescriptionText.text = "x" + RemoteConfig.FishingAssistantBoost_Multiplier().ToString(System.Globalization.CultureInfo.InvariantCulture) + " <sprite=0> 赚取";
    }

    protected override void OnDestroy()
    {
        if (_wallet != null) _wallet.OnCoinsChanged -= UpdateDisplay;
    }

    protected override void OnEnable()
    {
        // checked at every opening: the configuration may arrive after the scene first showed its panels
        _serving = GameContext.contextType != ContextType.Home || _showForBoostEnabled == RemoteConfig.FishingAssistantBoost_Enabled();
        // Only the content is switched, not this component, so OnEnable runs at the next opening
        // and can decide afresh. In the home scene with boosts enabled, a copy with
        // _showForBoostEnabled false hides; outside it, the flag is not consulted.
        content.Live()?.SetActive(_serving);
        if (_serving) UpdateDisplay();
    }

    protected override void Update()
    {
        if (!_serving || idleFishingPerson == null) return;
        if (earningsProgress != null) earningsProgress.fillAmount = idleFishingPerson.GetProgress();
        // Repeated each frame because the time left falls without raising any event.
        UpdateBoostDisplay();
    }

    public void UpdateDisplay()
    {
        // Read again each time, since the selection is held by the manager and not by this panel.
        idleFishingPerson = IdleFishingManager.GetCurrentTarget();
        var person = idleFishingPerson;
        if (person != null)
        {
            if (targetNameText != null) targetNameText.text = person.name;
            if (person.unlocked)
            {
                SetText(targetLevelText, "等级 " + person.GetLevel());
                // This rate includes the boost, while the next-level gain below does not. With a
                // multiplier of 2, a rate of 100 shows as 200 and a gain of 20 as +20.
                SetText(targetDetailsText, "<sprite=0> " + person.GetCoinsPerMinuteDisplay() + "/分钟");
            }
            // At the top level the upgrade controls are hidden, as the gain has no meaning there
            // and GetUpgradeCost would only repeat the last row.
            bool max = person.IsMaxLevel();
            buttonAvailabilityToggle.Live()?.gameObject.SetActive(!max);
            targetUpgradeDetailsText.Live()?.gameObject.SetActive(!max);
            if (!max)
            {
                if (targetUpgradeDetailsText != null) targetUpgradeDetailsText.text = "(+" + person.GetCoinsPerMinuteNextLevel() + "/分钟)";
                var cost = person.GetUpgradeCost();
                // Only the coin part of the price is written, but CanUpgrade below also checks
                // pearls and treats, so the button can be unavailable with enough coins in hand.
                if (upgradeCostText != null && cost != null) upgradeCostText.text = "<sprite=0> " + UtilFunctions.FormatBigNumber(cost.coinCost);
                buttonAvailabilityToggle.Live()?.SetAvailable(person.CanUpgrade());
            }
            UpdateBoostDisplay();
        }
        // A missing manager counts as none bought. The arrows need at least two assistants to move
        // between.
        int bought = IdleFishingManager.Instance.Live()?.GetNumberOfUnlockedIdleFishingPeople() ?? 0;
        foreach (var arrow in arrowButtons) arrow.Live()?.SetActive(bought > 1);
    }

    /// <summary>
    /// Also switches the object on, so a text that was inactive appears with its value.
    /// </summary>
    static void SetText(Text text, string value)
    {
        if (text == null) return;
        text.text = value;
        text.gameObject.SetActive(true);
    }

    public void UpdateBoostDisplay()
    {
        var person = idleFishingPerson;
        if (person == null) return;
        // Zero once the boost has ended, which selects the plain colour and empties the bar.
        float hours = person.BoostTimeRemainingHours;
        if (targetDetailsText != null) targetDetailsText.color = Color.FromHex(hours > 0f ? BoostingColor : NotBoostingColor);
        bool canBoost = person.CanApplyNewBoost;
        // Goes off while a fourth two-hour block is in use, even partly, because CanApplyNewBoost
        // counts started blocks.
        if (rvBoostButton != null) rvBoostButton.interactable = canBoost;
        if (rvBoostButtonText != null) rvBoostButtonText.text = canBoost ? "+2小时增长" : "已达最大值";
        // rewarded videos are always ready in this edition
        rvBoostButtonAvailabilityToggle.Live()?.SetAvailable(true);
        // Fractions of a second are cut off, and a negative rest shows as 0.
        if (targetRVBoostText != null) targetRVBoostText.text = UtilFunctions.FormatTime((long)MathF.Max(0f, person.boostTimeRemainingSeconds)) + " 剩余增长";
        // 0.125 is one eighth, for the eight hours that four two-hour boosts make: 3 hours fill
        // 0.375. It must change together with c_maxBoostCount or c_boostDurationMinutes.
        if (targetRVBoostFill != null) targetRVBoostFill.fillAmount = hours * 0.125f;
    }

    public void TriggerUpgrade()
    {
        var person = idleFishingPerson;
        if (person == null || !person.unlocked) return;
        // Asked here although TryUpgrade checks again, because TryUpgrade does not report whether
        // it bought anything.
        if (person.CanUpgrade()) person.TryUpgrade();
        else veskCoinAdsPanel.Live()?.SetActive(true);
        // Still needed after the wallet's own event: the purchase raises that before the level
        // goes up, so the refresh it causes shows the old level.
        UpdateDisplay();
        // Checked whether or not the upgrade went through. The panel is left through the back
        // button's own handlers, and only then does the tutorial start.
        if (GuidedTutorial.GetCurrentStep() == VeskTutorial.GetBuildIdleFishingReward)
        {
            backButton.Live()?.onClick.Invoke();
            GuidedTutorial.StartVeskTutorial();
        }
    }

    /// <summary>Runs once the player has earned the boost.</summary>
    public void TriggerRVBoost()
    {
        if (idleFishingPerson == null) return;
        idleFishingPerson.ApplyRVBoost();
        // ApplyRVBoost raises no event, and the rate text is written only by UpdateDisplay, so the
        // boosted rate would otherwise not appear yet.
        UpdateDisplay();
    }

    public void IncrementTarget()
    {
        // Moves the shared index in the manager; the refresh after it brings idleFishingPerson
        // into line.
        IdleFishingManager.IncrementCurrentTargetIndex();
        UpdateDisplay();
    }

    public void DecrementTarget()
    {
        IdleFishingManager.DecrementCurrentTargetIndex();
        UpdateDisplay();
    }

    /// <summary>Back to the game and its camera; notifications need no permission in this edition.</summary>
    public void TriggerClose()
    {
        ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultWalking, 1f);
    }

    Transform ISelectedIdleFishingPerson.GetSelectedFigure()
    {
        // Asks the manager rather than the field, so the answer is current even before
        // UpdateDisplay has run. Without a separate figure the assistant's own transform is
        // returned.
        var person = IdleFishingManager.GetCurrentTarget();
        if (person == null) return null;
        return person.idleFishingPersonNPC != null ? person.idleFishingPersonNPC.transform : person.transform;
    }
}
