/*
 * Fills one island's section of the compendium and keeps it current. Build creates an item for
 * each species in the data list; Refresh then writes catches, claimable bonuses and task marks
 * onto those items, so Build must run before Refresh has items to update. Whether the list or the
 * locked display shows is decided on enable and again at each Refresh.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.World.Compendium;

/// <summary>An island's species in the compendium, with how many are caught; locked while the island is.</summary>
public class CompendiumFishListDisplay : Behaviour
{
    public FishDataList fishDataList = new();
    public FishingMapType fishingMapType;
    public Text fishDataListName;
    public Text fishDataListProgress;
    /// <summary>Builds one item under the parent (scene data).</summary>
    public Func<Transform, CompendiumFishListItemDisplay> compendiumFishListItemDisplayPrefab;
    public Transform compendiumFishListItemDisplayParent;
    public GameObject compendiumFishListLockedDisplay;
    /// <summary>
    /// Holds the built items in the order of the data list. Each needs its fishData set, since
    /// Refresh reads the id from it without a check.
    /// </summary>
    public List<CompendiumFishListItemDisplay> compendiumFishListItemDisplays = new();

    /// <summary>
    /// Settles the lock alone; names, counts and marks stay as they were until Refresh is called.
    /// </summary>
    protected override void OnEnable() => ShowLock();

    void ShowLock()
    {
        bool unlocked = MapManager.IsMapUnlocked(fishingMapType);
        compendiumFishListItemDisplayParent.Live()?.gameObject.SetActive(unlocked);
        compendiumFishListLockedDisplay.Live()?.SetActive(!unlocked);
    }

    /// <summary>
    /// Call it once per list: items are appended and earlier ones stay, so a second call would show
    /// each species twice.
    /// </summary>
    public void Build()
    {
        if (compendiumFishListItemDisplayPrefab == null || compendiumFishListItemDisplayParent == null) return;
        foreach (var data in fishDataList.fishDatas)
        {
            var item = compendiumFishListItemDisplayPrefab(compendiumFishListItemDisplayParent);
            item.fishData = data;
            // The silhouette takes the same sprite that Unlock later puts on the coloured icon.
            if (item.silhoutteIcon != null) item.silhoutteIcon.sprite = data.fishIcon;
            compendiumFishListItemDisplays.Add(item);
        }
    }

    public void Refresh()
    {
        ShowLock();
        if (fishDataListName != null) fishDataListName.text = fishDataList.fishDataListName;
        int caught = 0;
        // Asked once because the answer is the same for the whole list. While it is false, the
        // task lookup for each fish is skipped.
        bool jobs = MapRoles.IsBuildableUnlocked(MapRoles.TaskBoardId);
        foreach (var item in compendiumFishListItemDisplays)
        {
            string id = item.fishData.fishId;
            if (CompendiumManager.HasCaughtFish(id))
            {
                caught++;
                item.Unlock();
                item.SetBonusReadyForClaim(CompendiumManager.BonusAvailableForClaim(id));
            }
            else item.SetBonusReadyForClaim(false);
            item.SetTaskIndicator(jobs && CompendiumRoles.HasAvailableTaskWithFish(id));
        }
        // The first number counts built items and the second the data list, so before Build a list
        // of 8 species reads 0/8.
        if (fishDataListProgress != null)
            fishDataListProgress.text = caught.ToString(CultureInfo.InvariantCulture) + "/"
                + fishDataList.fishDatas.Count.ToString(CultureInfo.InvariantCulture);
    }
}
