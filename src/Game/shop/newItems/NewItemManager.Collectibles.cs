/*
 * Holds the hat and pet half of the new-item queue. Ids are looked up in the catalogue lists, and
 * the records found wait in two lists that HasNewItem and ClaimNextItem reach through the last two
 * methods. Nothing here unlocks or saves anything, so an item must already be granted when it is
 * queued.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Shop.NewItems;

public partial class NewItemManager
{
    public HatDataList _hatDataList;
    public PetDataList _petDataList;
    public List<HatData> _hatDatas = new();
    public List<PetData> _petDatas = new();

    public void AddHat(string hatId)
    {
        var data = _hatDataList?.GetHatData(hatId);
        if (data == null) Log.Warning($"new item: no hat \"{hatId}\" in the catalogue");
        else AddHatData(data);
    }

    public void AddPet(string petId)
    {
        var data = _petDataList?.GetPetData(petId);
        if (data == null) Log.Warning($"new item: no pet \"{petId}\" in the catalogue");
        else AddPetData(data);
    }

    public void AddHatData(HatData data)
    {
        // A hat waits at most once; after it has been claimed it can be queued again.
        if (data != null && !_hatDatas.Contains(data)) _hatDatas.Add(data);
    }

    public void AddPetData(PetData data)
    {
        if (data != null && !_petDatas.Contains(data)) _petDatas.Add(data);
    }

    bool HasQueuedCollectibles() => _hatDatas.Count > 0 || _petDatas.Count > 0;

    /// <summary>Hats come after the boats and before the pets.</summary>
    NewItemKind ClaimNextCollectible(NewItemPanel panel)
    {
        if (_hatDatas.Count > 0)
        {
            var hat = _hatDatas[0];
            // Taken off before the card is filled, so the hat counts as claimed even when no panel
            // is alive.
            _hatDatas.RemoveAt(0);
            panel.Live()?.Set(hat);
            return NewItemKind.Hat;
        }
        if (_petDatas.Count > 0)
        {
            var pet = _petDatas[0];
            _petDatas.RemoveAt(0);
            panel.Live()?.Set(pet);
            return NewItemKind.Pet;
        }
        return NewItemKind.None;
    }
}
