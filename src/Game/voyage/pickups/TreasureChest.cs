/*
 * Turns a touch into a chest reveal and leaves the opened chest standing. The base class's trigger
 * check calls OnTouched, which ends the driving touch and runs Open; that starts the reveal,
 * records the find when in a voyage, and opens the crate after a delay. Set must come before
 * SetOpened, because the crate animation acts only on the crate Set left active.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Voyage.Map;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>A voyage or expedition chest that opens into the chest reveal.</summary>
public class TreasureChest : FloatingPickup
{
    public const float ShowOpenedDelay = 2f;
    public const float OpenTime = 1f;

    public List<LootboxCrate> lootboxCrateStyles = new();
    public int voyageChunkId;
    public int lootboxStyle;
    public bool opened;
    public LootboxData lootboxData;

    public void Set(LootboxData data, int style)
    {
        lootboxData = data;
        lootboxStyle = style;
        for (int i = 0; i < lootboxCrateStyles.Count; i++)
            lootboxCrateStyles[i].Live()?.gameObject.SetActive(i == style);
    }

    public void SetVoyageChunkId(int id) => voyageChunkId = id;
    public int GetVoyageChunkId() => voyageChunkId;
    public bool CanOpenChest() => !opened && PickupRules.CanOpen();

    /// <summary>A chest of a chunk opened earlier today: open at once.</summary>
    public void SetOpened()
    {
        // Setting the flag also makes the base class ignore touches, so a chest restored this way
        // starts no second reveal.
        opened = true;
        OpenVisibleCrates(0f, Ease.Linear);
    }

    public void ShowOpened() => OpenVisibleCrates(OpenTime, Ease.OutElastic);

    protected override bool IsCollected() => opened;

    protected override void OnTouched()
    {
        EndDrivingTouch();
        Open();
    }

    public void Open()
    {
        // marked first: a second touch in the same step finds it opened
        opened = true;
        LootboxAnimation.StartChest(lootboxData, LootboxAnimation.LootboxSource.World);
        if (PickupRules.InVoyage)
        {
            // The chunk id goes in as culture-independent text, so the same id gives the same key
            // on every device.
            VoyageGenerator.LogOpenedTreasureChests(voyageChunkId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            VoyageRecords.LogTreasureChestOpened();
            VoyageRecords.AddMapMarker(VoyageMapMarkerType.Chest, transform.position);
        }
        StartCoroutine(ShowOpenedLater());
    }

    IEnumerator ShowOpenedLater()
    {
        // The crate stays shut for the first 2 seconds after the reveal starts, then takes 1
        // second to open.
        yield return new WaitForSeconds(ShowOpenedDelay);
        ShowOpened();
    }

    void OpenVisibleCrates(float time, Ease ease)
    {
        // Hidden styles are skipped, so with style 1 of three only crate 1 opens.
        foreach (var crate in lootboxCrateStyles)
            if (crate.Live() != null && crate.gameObject.activeSelf) crate.Open(time, ease);
    }
}
