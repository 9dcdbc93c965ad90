/*
 * Shows how far a species is from its next bonus and lets the player claim it. SetFishId has to
 * come first, because UpdateDisplay and TriggerClaim do nothing without an id. Counts, thresholds
 * and payouts are read from CompendiumManager at each update, so a claim goes to the manager and
 * then redraws from its new state.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Compendium;

/// <summary>
/// A species' collection bonus: catches against the next threshold, the coins it pays, and the
/// claim button. Once every threshold of the species is claimed it shows its completed line instead.
/// </summary>
public class CompendiumBonus : Behaviour, ICompendiumBonusWidget
{
    public const string FirstTimeCompendiumBonusKey = SaveKeys.FirstTimeCompendiumBonus;
    public const string CompletedText = "奖励: 已全部领取";

    public ButtonAvailabilityToggle claimButton;
    public Text bonusProgressText;
    public Text bonusAmountText;
    public Image bonusProgressFill;
    public string fishId;

    public void SetFishId(string fishId)
    {
        this.fishId = fishId;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        if (string.IsNullOrEmpty(fishId)) return;
        int catches = CompendiumManager.GetNumberOfCatches(fishId);
        int requirement = CompendiumManager.GetNextBonusRequirement(fishId);
        // Negative means no threshold is left; returning early also keeps -1 out of the division
        // below.
        if (requirement < 0)
        {
            claimButton.Live()?.SetAvailable(false);
            claimButton.Live()?.gameObject.SetActive(false);
            if (bonusProgressFill != null)
            {
                bonusProgressFill.gameObject.SetActive(true);
                bonusProgressFill.fillAmount = 1f;
            }
            if (bonusProgressText != null) bonusProgressText.text = CompletedText;
            return;
        }
        bool available = CompendiumManager.BonusAvailableForClaim(fishId);
        claimButton.Live()?.gameObject.SetActive(true);
        claimButton.Live()?.SetAvailable(available);
        if (bonusProgressFill != null)
        {
            // The bar gives way to the claim button: it shows only while there is nothing to
            // claim.
            bonusProgressFill.gameObject.SetActive(!available);
            // The cast avoids integer division, so 7 of 10 fills 0.7. Catches can run past an
            // unclaimed threshold, and 12 of 5 is clamped to 1.
            bonusProgressFill.fillAmount = Math.Clamp((float)catches / requirement, 0f, 1f);
        }
        if (bonusProgressText != null)
            bonusProgressText.text = "奖励: " + catches.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + requirement.ToString(System.Globalization.CultureInfo.InvariantCulture) + " 捕捉";
        if (bonusAmountText != null)
            bonusAmountText.text = "<sprite=0> " + UtilFunctions.FormatBigNumber(CompendiumManager.GetBonusValue(fishId));
    }

    public void TriggerClaim()
    {
        // Asks the manager again, since the button shows the state of the last update and a second
        // tap may find the bonus already claimed.
        if (string.IsNullOrEmpty(fishId) || !CompendiumManager.BonusAvailableForClaim(fishId)) return;
        // The coins fly from the button, or from this widget when it has none.
        var origin = claimButton != null ? claimButton.transform.position : transform.position;
        CompendiumManager.TryClaimBonus(fishId, origin);
        // Moves on to the next threshold: with 12 catches, claiming the bonus for 5 shows 12/10,
        // which can be claimed at once.
        UpdateDisplay();
        SaveManager.SetInt(FirstTimeCompendiumBonusKey, 1);
    }
}
