/*
 * Fills the list with pets and counts the owned ones. Build only creates the items; Refresh
 * creates any still missing and then sets each shown pet to locked or unlocked, which also brings
 * the level on owned pets up to date. Both go through Add, which keeps one item per pet id in
 * itemDisplays.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.World.Compendium;

namespace IsleAngler.Game.Home.Compendium;

/// <summary>The compendium's pets: every pet on offer or already owned, owned ones in colour with their level.</summary>
public class CompendiumPetListDisplay : Behaviour, ICompendiumList
{
    public Text petDataListName;
    public Text petDataListProgress;
    /// <summary>Builds one item under the parent (scene data).</summary>
    public Func<Transform, CompendiumPetListItemDisplay> itemDisplayPrefab;
    public Transform itemParent;
    public PetDataList allPets = new();
    public PetDataList purchasablePets = new();
    public Dictionary<string, CompendiumPetListItemDisplay> itemDisplays = new();

    /// <summary>
    /// A pet that is no longer purchasable is still listed if the player owns it.
    /// </summary>
    List<PetData> ShownPets() => allPets.petDatas.Where(p => p != null
        && (purchasablePets.GetPetData(p.petId) != null || PetManager.IsPetUnlocked(p.petId))).ToList();

    public void Build()
    {
        foreach (var pet in ShownPets()) Add(pet);
    }

    CompendiumPetListItemDisplay Add(PetData pet)
    {
        // Repeated calls, or a second entry with the same id, get the first item back instead of
        // building another.
        if (itemDisplays.TryGetValue(pet.petId, out var known)) return known;
        if (itemDisplayPrefab == null || itemParent == null) return null;
        var item = itemDisplayPrefab(itemParent);
        item.petData = pet;
        if (item.silhoutteIcon != null) item.silhoutteIcon.sprite = pet.graphic;
        itemDisplays[pet.petId] = item;
        return item;
    }

    public void Refresh()
    {
        if (petDataListName != null) petDataListName.text = purchasablePets.petDataListName;
        var shown = ShownPets();
        int unlocked = 0;
        foreach (var pet in shown)
        {
            var item = Add(pet);
            if (PetManager.IsPetUnlocked(pet.petId))
            {
                unlocked++;
                item.Live()?.Unlock();
            }
            else item.Live()?.Lock();
        }
        // The total is the number of pets shown, not the size of allPets, so unowned pets that
        // can't be bought don't count against the player.
        if (petDataListProgress != null)
            petDataListProgress.text = unlocked.ToString(CultureInfo.InvariantCulture) + "/" + shown.Count.ToString(CultureInfo.InvariantCulture);
    }
}
