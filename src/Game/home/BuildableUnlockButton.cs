/*
 * Shows one construction's name, price and affordability on its floating button and hands a press
 * on to the purchase. Buildable.LinkUnlockButton sets the link, and the methods here that need it
 * check it for null first. The display refreshes at the start and on each coin change, while
 * Buildable.UpdateUnlockButtonDisplay decides whether the button is offered at all. The player's
 * approach also moves the tutorials on.
 */
using System.Numerics;
using IsleAngler.Game.Home.Hooks;

namespace IsleAngler.Game.Home;

/// <summary>
/// The buy button floating over a construction that can still be bought: a small marker from afar,
/// the name and price when the player walks up to it.
/// </summary>
public class BuildableUnlockButton : TargetWorldPositionHotSwap
{
    public const float Range = 4f;

    public Buildable buildable;
    public Text buildableNameText;
    public ButtonAvailabilityToggle buttonAvailabilityToggle;
    public Text buildCost;

    /// <summary>
    /// Reported while no construction is linked, so a caller still gets a position.
    /// </summary>
    static readonly Vector3 Parked = new(0f, 10000f, 0f);

    public override Vector3 GetTargetPosition() => buildable != null ? buildable.transform.position : Parked;

    protected override void Start()
    {
        UpdateDisplay();
        var wallet = CoinWallet.Instance;
        if (wallet != null) wallet.OnCoinsChanged += UpdateDisplay;
    }

    protected override void OnDestroy()
    {
        var wallet = CoinWallet.Instance;
        if (wallet != null) wallet.OnCoinsChanged -= UpdateDisplay;
    }

    protected override void Update()
    {
        base.Update();
        // Checked each frame rather than on entry, so the tutorial also starts when its step
        // becomes current while the player is already standing in range.
        if (buildable != null && buildable.id == BuildableID.id_idleFishingPerson1 && IsPlayerInRange()
            && GuidedTutorial.GetCurrentStep() == VeskTutorial.IdleFishingPerson1)
            GuidedTutorial.StartVeskTutorial();
    }

    /// <summary>
    /// Exactly 4 units still counts as in range.
    /// </summary>
    public override bool IsPlayerInRange() =>
        buildable != null && PlayerManager.GetPlayer() != null
        && Vector3.Distance(buildable.transform.position, PlayerManager.GetPlayerPosition()) <= Range;

    public override void PlayerEnteredRange()
    {
        if (buildable != null && buildable.id == BuildableID.id_totem0) IntroTutorial.CompleteTutorialStep(TutorialStep.Waypoint4);
    }

    public void UpdateDisplay()
    {
        if (buildable == null) return;
        if (buildableNameText != null) buildableNameText.text = buildable.buildableName;
        if (buildCost != null) buildCost.text = "<sprite=0> " + UtilFunctions.FormatBigNumber(buildable.UnlockPrice);
        if (buttonAvailabilityToggle != null) buttonAvailabilityToggle.SetAvailable(CoinWallet.HasSufficientCoins(buildable.UnlockPrice));
    }

    /// <summary>Bound to the button.</summary>
    public void Trigger()
    {
        if (buildable == null) return;
        buildable.TryUnlock();
        if (buildable.id == BuildableID.id_idleFishingPerson1) GuidedTutorial.StartVeskTutorial();
    }
}
