/*
 * Fills the list with hats and counts the owned ones. Build and Refresh both take their hats from
 * ShownHats and pass them to Add, which returns the existing item for a known id; either can
 * therefore run first, and Refresh also adds hats that have since joined the list. The items kept
 * in itemDisplays are also what UpdateHighlights walks.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.World.Compendium;

namespace IsleAngler.Game.Home.Compendium;

/// <summary>The compendium's hats: every hat on sale or already owned, owned ones in colour.</summary>
public class CompendiumHatListDisplay : Behaviour, ICompendiumList
{
    public Text hatDataListName;
    public Text hatDataListProgress;
    /// <summary>Builds one item under the parent (scene data).</summary>
    public Func<Transform, CompendiumHatListItemDisplay> itemDisplayPrefab;
    public Transform itemParent;
    public HatDataList allHats = new();
    public HatDataList purchasableHats = new();
    public Dictionary<string, CompendiumHatListItemDisplay> itemDisplays = new();

    /// <summary>
    /// Follows the order of allHats. An owned hat stays listed after it leaves the purchasable
    /// list.
    /// </summary>
    List<HatData> ShownHats() => allHats.hatDatas.Where(h => h != null
        && (purchasableHats.GetHatData(h.id) != null || CharacterCustomizationManager.IsHatUnlocked(h.id))).ToList();

    public void Build()
    {
        foreach (var hat in ShownHats()) Add(hat);
    }

    CompendiumHatListItemDisplay Add(HatData hat)
    {
        if (itemDisplays.TryGetValue(hat.id, out var known)) return known;
        // Gives null when the scene has set no builder or parent, so callers must allow for a
        // missing item.
        if (itemDisplayPrefab == null || itemParent == null) return null;
        var item = itemDisplayPrefab(itemParent);
        item.hatData = hat;
        item.hatListDisplay = this;
        if (item.silhoutteIcon != null) item.silhoutteIcon.sprite = hat.graphic;
        itemDisplays[hat.id] = item;
        return item;
    }

    public void Refresh()
    {
        if (hatDataListName != null) hatDataListName.text = purchasableHats.listName;
        var shown = ShownHats();
        int unlocked = 0;
        foreach (var hat in shown)
        {
            var item = Add(hat);
            if (!CharacterCustomizationManager.IsHatUnlocked(hat.id)) continue;
            unlocked++;
            item.Live()?.Unlock();
        }
        // Both numbers come from the shown hats: 10 purchasable with 3 of them owned, plus 1 owned
        // but no longer purchasable, reads "4/11".
        if (hatDataListProgress != null)
            hatDataListProgress.text = unlocked.ToString(CultureInfo.InvariantCulture) + "/" + shown.Count.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHighlights()
    {
        foreach (var item in itemDisplays.Values) item.Live()?.UpdateHighlight();
    }
}
