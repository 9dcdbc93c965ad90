/*
 * Shows a boat card and plays the count-up that moves its parts into the upgrade progress. Set
 * copies level, parts and cost out of the boat's record, UpdateDisplay draws the face from those
 * copies, and PlayProgression starts a coroutine that changes the copies step by step and redraws.
 * The record itself is not written here, so the fields may differ from it while the count runs.
 * Call Set before ShowQuantity or PlayProgression, since both work from the quantity it stores.
 */
using System.Collections;
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Game.World.Boats;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// The boat card face: name, level, picture, the parts on the card and the progress toward the next
/// step, with the count-up that moves the card's parts into the progress one step at a time.
/// </summary>
public class BoatCardDisplay : Behaviour
{
    public Image boatImage;
    public Text boatNameText;
    public Text boatLevelText;
    public Text quantityText;
    public Text upgradeProgressText;
    public GameObject upgradeInProgressGroup;
    public GameObject upgradeReadyGroup;
    public GameObject upgradeMaxGroup;
    public Image upgradeProgressFill;

    public int boatUpgradeDataLevel;
    public int boatUpgradeDataCards;
    public BoatData boatData;
    public int quantity;
    public int upgradeCardCost;
    public float incrementTime;
    public int incrementQuantity;

    public void Set(BoatData data, int cardQuantity) => Set(data, cardQuantity, partsAlreadyAdded: false);

    /// <summary>
    /// A chest's parts are in the boat's record before its card is shown; the face then starts from
    /// the count before them, so the count-up ends on what the record holds.
    /// </summary>
    public void Set(BoatData data, int cardQuantity, bool partsAlreadyAdded)
    {
        if (quantityText != null) quantityText.gameObject.SetActive(false);
        boatData = data;
        quantity = cardQuantity;
        var record = data != null ? BoatUpgradeManager.Instance.Live()?.GetBoatUpgradeData(data.boatId) : null;
        boatUpgradeDataLevel = record?.level ?? 0;
        // If the record holds 12 parts and 5 came from this chest, the face starts at 7 and the
        // count-up brings it back to 12.
        boatUpgradeDataCards = (record?.cards ?? 0) - (partsAlreadyAdded ? cardQuantity : 0);
        // No boat or no cost entry gives 0, which UpdateDisplay draws as a full bar.
        upgradeCardCost = data != null ? BoatUpgradeManager.GetBoatUpgradeCost(data.boatId)?.cardRequirement ?? 0 : 0;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        if (boatData == null) return;
        SetText(boatNameText, boatData.boatName);
        // A boat without a record has level 0 and is still shown as level 1.
        SetText(boatLevelText, "等级 " + Math.Max(1, boatUpgradeDataLevel).ToString(CultureInfo.InvariantCulture));
        if (boatImage != null) boatImage.sprite = boatData.boatIcon;
        if (quantityText != null)
        {
            quantityText.text = "x" + quantity.ToString(CultureInfo.InvariantCulture);
            // Hides the label once the count is used up, but does not show it again; that is left
            // to ShowQuantity.
            if (quantity <= 0) quantityText.gameObject.SetActive(false);
        }
        SetText(upgradeProgressText, boatUpgradeDataCards.ToString(CultureInfo.InvariantCulture) + "/" + upgradeCardCost.ToString(CultureInfo.InvariantCulture));
        if (upgradeProgressFill != null) upgradeProgressFill.fillAmount = upgradeCardCost > 0 ? boatUpgradeDataCards / (float)upgradeCardCost : 1f;
        int max = BoatUpgradeManager.GetMaxLevelForRarity(boatData.boatRarity);
        // The maximum is checked first and rules out the other two groups, so exactly one of the
        // three states applies.
        bool atMax = boatUpgradeDataLevel >= max;
        upgradeReadyGroup.Live()?.SetActive(!atMax && boatUpgradeDataCards >= upgradeCardCost);
        upgradeInProgressGroup.Live()?.SetActive(!atMax && boatUpgradeDataCards < upgradeCardCost);
        upgradeMaxGroup.Live()?.SetActive(atMax);
    }

    public void ShowQuantity()
    {
        if (quantityText != null && quantity > 0) quantityText.gameObject.SetActive(true);
    }

    public void PlayProgression(float delay, float time)
    {
        incrementQuantity = 1;
        // One part's share of the time; the check avoids dividing by zero.
        incrementTime = quantity > 0 ? time / quantity : time;
        // Larger counts move several parts per step. For 30 parts the cube root of 11 is about
        // 2.2, cut to 2, so 15 steps of time / 30 take about half the given time. Up to 20 parts
        // go one by one.
        if (quantity > 20) incrementQuantity = Math.Max(1, (int)Math.Cbrt(quantity - 19));
        StartCoroutine(IncrementUpgradeProgress(delay));
    }

    public IEnumerator IncrementUpgradeProgress(float delay)
    {
        yield return new WaitForSeconds(delay);
        // The last step takes just what is left, so quantity ends at exactly 0 and no part is
        // counted twice.
        int step = Math.Min(incrementQuantity, quantity);
        quantity -= step;
        boatUpgradeDataCards += step;
        UpdateDisplay();
        // Each run handles one step and starts the next as a new coroutine, with the step time in
        // place of the first delay.
        if (quantity > 0) StartCoroutine(IncrementUpgradeProgress(incrementTime));
        if (FishingSettings.GetHapticFeedback()) Haptics.Selection();
        SoundEffects.PlaySound(SoundEffects.Sound.SHELL_COLLECT);
    }

    static void SetText(Text label, string text)
    {
        // A label that is not assigned is skipped, so a card layout may leave some out.
        if (label != null) label.text = text;
    }
}
