using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Voyage.Map;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>A message bottle on the voyage; it pays reputation once and is gone.</summary>
public class Bottle : FloatingPickup
{
    public int voyageChunkId;
    public int reputationAmount;
    /// <summary>Set before paying, so the boat and the player touching in one step pay once.</summary>
    bool _claimed;

    public void Set(int repAmount) => reputationAmount = repAmount;
    public void SetVoyageChunkId(int id) => voyageChunkId = id;
    public int GetVoyageChunkId() => voyageChunkId;
    public bool CanClaimReputation() => !_claimed && PickupRules.CanOpen();

    protected override bool IsCollected() => _claimed;

    protected override void OnTouched()
    {
        EndDrivingTouch();
        ClaimReputation();
    }

    public void ClaimReputation()
    {
        if (_claimed) return;
        _claimed = true;
        HUD.SpawnFloatingReputationGain(transform.position, reputationAmount);
        if (PickupRules.InVoyage)
        {
            VoyageGenerator.LogClaimedBottle(voyageChunkId.ToString(CultureInfo.InvariantCulture));
            VoyageRecords.AddMapMarker(VoyageMapMarkerType.Bottle, transform.position);
        }
        SoundEffects.PlaySound(SoundEffects.Sound.SHELL_COLLECT);
        if (FishingSettings.GetHapticFeedback()) Haptics.HeavyImpact();
        Destroy(gameObject);
    }
}
