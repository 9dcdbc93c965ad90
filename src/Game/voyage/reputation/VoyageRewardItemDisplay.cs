/*
 * Shows one reward tier and lets the player claim it. VoyageRewardItemDisplayList creates it and
 * calls Set, which fills in the texts and icon, refreshes the claim state and places the tier on
 * the track. TriggerClaim passes the tier's index to VoyageRewardManager and refreshes again.
 * Reached and claimed states are read from the manager each time rather than stored here.
 */
using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Voyage.Reputation;

/// <summary>One tier of the weekly track, sitting on the track at the height of its requirement.</summary>
public class VoyageRewardItemDisplay : Behaviour
{
    public RectTransform rectTransform;
    public Text _reputationRequirementText;
    public Text _rewardName;
    public Image _rewardIcon;
    public ButtonAvailabilityToggle _claimButton;
    public GameObject _claimedIndicator;
    public GameObject _reputationReachedIndicator;
    public PetDataList _petDataList;
    public BoatDataList _boatDataList;
    public HatDataList _hatDataList;
    public VoyageRewardManager.VoyageRewardItem _voyageRewardItem;
    public int _voyageRewardIndex;

    public void Set(int index, VoyageRewardManager.VoyageRewardItem item)
    {
        // The index must be the tier's place in the week's reward list, since claims are looked up
        // and made by it.
        _voyageRewardIndex = index;
        _voyageRewardItem = item;
        // Without an item the texts and placement stay as they were, and Reached is false, so
        // nothing can be claimed.
        if (item == null) return;
        if (_reputationRequirementText != null)
            _reputationRequirementText.text = "<sprite=9>" + item.reputationRequirement.ToString(CultureInfo.InvariantCulture);
        var (name, icon) = RewardLook(item);
        if (_rewardName != null) _rewardName.text = name;
        if (_rewardIcon != null) _rewardIcon.sprite = icon;
        Refresh();
        var rt = rectTransform != null ? rectTransform : transform as RectTransform;
        if (rt != null)
        {
            // The requirement as a share of the maximum becomes the anchor height: half the
            // maximum gives 0.5, the middle of the parent. The cast keeps the division fractional.
            var anchor = new Vector2(0.5f, item.reputationRequirement / (float)VoyageRewardManager.c_maxReputation);
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            // With both anchors on one point, a zero offset puts the pivot exactly there.
            rt.anchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The hat when the tier names one, else the pet, else the boat.</summary>
    (string, Engine.Rendering.Sprite) RewardLook(VoyageRewardManager.VoyageRewardItem item)
    {
        // An id that its list does not know falls through to the next kind, and finally to an
        // empty name with no icon.
        if (!string.IsNullOrEmpty(item.hatId) && _hatDataList?.GetHatData(item.hatId) is { } hat) return (hat.displayName, hat.graphic);
        if (!string.IsNullOrEmpty(item.petId) && _petDataList?.GetPetData(item.petId) is { } pet) return (pet.displayName, pet.graphic);
        if (!string.IsNullOrEmpty(item.boatId) && _boatDataList?.GetBoatData(item.boatId) is { } boat) return (boat.boatName, boat.boatIcon);
        return ("", null);
    }

    bool Claimed => VoyageRewardManager.HasClaimedReward(_voyageRewardIndex);
    bool Reached => _voyageRewardItem != null && VoyageRewardManager.GetReputation() >= _voyageRewardItem.reputationRequirement;
    bool Ready => Reached && !Claimed;

    void Refresh()
    {
        if (_reputationReachedIndicator != null) _reputationReachedIndicator.SetActive(Reached);
        if (_claimButton != null)
        {
            _claimButton.SetAvailable(Ready);
            // An unclaimed tier keeps its button even before it is reached, only unavailable;
            // claiming swaps it for the claimed indicator.
            _claimButton.gameObject.SetActive(!Claimed);
        }
        if (_claimedIndicator != null) _claimedIndicator.SetActive(Claimed);
    }

    /// <summary>Bound to the claim button.</summary>
    public void TriggerClaim()
    {
        // Checked against the manager's current state, so a press on an unreached or already
        // claimed tier does nothing.
        if (!Ready) return;
        VoyageRewardManager.ClaimReward(_voyageRewardIndex);
        Refresh();
    }
}
