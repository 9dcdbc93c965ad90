/*
 * Draws one selected pet from PetManager's figures and passes the player's button presses back to
 * it. SelectPet only stores the pet, so a caller must follow it with UpdateDisplay, as the
 * sanctuary spawner does; the arrow, upgrade and follow handlers change state first and then
 * redraw themselves. Redraws also come from the kibble wallet's change event and from enabling the
 * panel on the home island. Other code can ask for the shown pet's transform, which comes from the
 * follower or from the sanctuary depending on the active pet id.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// Panel "pet": one owned pet's name, level and bonus, its treat upgrade, whether it follows the
/// player, arrows through the owned pets, and the bonus of all pets together.
/// </summary>
public class PetPanel : Singleton<PetPanel>, ISelectedPet
{
    public static string c_panelName = PanelIds.Pet;

    /// <summary>
    /// May be null or a pet not owned yet; UpdateDisplay then leaves the pet's own texts and
    /// colours as they were and refreshes just the arrows and the total.
    /// </summary>
    public PetData petData;
    public Text nameText;
    public Text levelText;
    public Text detailsText;
    public GameObject upgradeButton;
    public Text upgradeDetailsText;
    public Text upgradeCostText;
    public GameObject followToggle;
    public GameObject nextButton;
    public GameObject previousButton;
    public Text totalText;
    public List<Image> petRarityImages = new();
    public List<Image> petRarityShadows = new();
    /// <summary>The publisher's treats-for-a-video offer, shown when the treats fall short.</summary>
    public GameObject petVeskAdsPanel;
    /// <summary>
    /// Set at the end of Start, so enabling the panel before that draws nothing.
    /// </summary>
    public bool started;

    /// <summary>
    /// Turns a fraction into a percentage with two decimals, whatever the device's language: 0.125
    /// gives "12.50" and 12.5 gives "1,250.00".
    /// </summary>
    static string Percent(float fraction) => (fraction * 100f).ToString("N2", CultureInfo.InvariantCulture);

    protected override void Start()
    {
        var wallet = KibbleWallet.Instance;
        if (wallet != null) wallet.OnKibbleChanged += UpdateDisplay;
        started = true;
    }

    protected override void OnDestroy()
    {
        // Undoes the subscription from Start, so the wallet does not keep calling a destroyed
        // panel; the wallet may already be gone at this point.
        var wallet = KibbleWallet.Instance;
        if (wallet != null) wallet.OnKibbleChanged -= UpdateDisplay;
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        if (started && GameContext.CurrentContext == ContextType.Home) UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        if (petData != null && PetManager.IsPetUnlocked(petData.petId))
        {
            string id = petData.petId;
            if (nameText != null) nameText.text = petData.displayName;
            foreach (var image in petRarityImages) if (image != null) image.color = petData.GetRarityColor();
            foreach (var image in petRarityShadows) if (image != null) image.color = petData.GetRarityShadowColor();
            if (levelText != null) { levelText.text = "等级 " + PetManager.GetPetUpgradeData(id).level.ToString(CultureInfo.InvariantCulture); levelText.gameObject.SetActive(true); }
            if (detailsText != null) { detailsText.text = "+" + Percent(PetManager.GetPetBonus(id)) + "% <sprite=0> 收益"; detailsText.gameObject.SetActive(true); }

            bool max = PetManager.IsMaxLevel(id);
            // At the maximum level there is no next step to price, so the button and its details
            // are hidden and the bonus step and cost are not asked for.
            upgradeButton.Live()?.SetActive(!max);
            upgradeDetailsText.Live()?.gameObject.SetActive(!max);
            if (!max)
            {
                if (upgradeDetailsText != null) upgradeDetailsText.text = "(+" + Percent(PetManager.GetPetBonusUpgrade(id)) + "%)";
                if (upgradeCostText != null) upgradeCostText.text = "<sprite=6> " + UtilFunctions.FormatBigNumber(PetManager.GetUpgradeCost(id));
            }
            followToggle.Live()?.SetActive(IsSelectedPetActive());
        }
        // Stands outside the ownership test because arrows and total depend on the whole
        // collection; with one pet or none there is nothing to page to.
        bool several = PetManager.GetUnlockPetCount() > 1;
        nextButton.Live()?.SetActive(several);
        previousButton.Live()?.SetActive(several);
        if (totalText != null) totalText.text = "同伴加成后奖励: +" + Percent(PetManager.GetTotalPetBonus()) + "%";
    }

    public void SelectPet(PetData pet) => petData = pet;

    public void IncrementTarget()
    {
        // A null neighbour keeps the current pet, so paging cannot empty the panel.
        petData = PetManager.GetNextPet(petData) ?? petData;
        UpdateDisplay();
    }

    public void DecrementTarget()
    {
        petData = PetManager.GetPreviousPet(petData) ?? petData;
        UpdateDisplay();
    }

    public void TriggerUpgrade()
    {
        if (petData == null) return;
        // Short of kibble, the press opens the video offer and ends here, leaving the level
        // untouched.
        if (!KibbleWallet.HasSufficientKibble(PetManager.GetUpgradeCost(petData.petId)))
        {
            petVeskAdsPanel.Live()?.SetActive(true);
            return;
        }
        PetManager.TryUpgradePet(petData.petId);
        UpdateDisplay();
        // The pet in the world carries its own button, which the panel's redraw does not reach, so
        // it is refreshed separately; the chain stops quietly at the first missing link.
        var shown = GetSelectedPet();
        shown.Live()?.GetComponent<Pet>().Live()?.petButton.Live()?.UpdateDisplay();
    }

    public void TriggerFollow()
    {
        if (petData == null) return;
        // Pressing again on the current follower clears the active id. The sanctuary spawner reads
        // the empty id as "nobody follows" and brings the pet back there.
        if (IsSelectedPetActive()) PetManager.SetActivePetId("");
        else
        {
            PetManager.SetActivePetId(petData.petId);
            var spawned = PetManager.Instance.Live()?.GetPet();
            // Once the follower exists, the panel adopts the data that follower carries; without
            // one it keeps its own selection.
            if (spawned.Live()?.petData != null) petData = spawned.petData;
        }
        UpdateDisplay();
    }

    public bool IsSelectedPetActive() => petData != null && petData.petId == PetManager.GetActivePetId();

    /// <summary>The shown pet's object: the follower when it is the active pet, else its sanctuary copy.</summary>
    public Transform GetSelectedPet()
    {
        // The active pet has to be looked up at the manager, since the sanctuary removes its copy
        // when a pet becomes active. With no pet selected the sanctuary lookup receives null and
        // returns null.
        if (IsSelectedPetActive()) return PetManager.Instance.Live()?.GetPet().Live()?.transform;
        return PetSanctuarySpawner.GetPet(petData?.petId).Live()?.transform;
    }

    /// <summary>Leaves the screen: back to the game and its camera.</summary>
    public void TriggerClose()
    {
        petVeskAdsPanel.Live()?.SetActive(false);
        UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultWalking, 1f);
    }

    Transform ISelectedPet.GetSelectedPet() => GetSelectedPet();
}
