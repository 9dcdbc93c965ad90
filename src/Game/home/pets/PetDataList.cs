namespace IsleAngler.Game.Home.Pets;

/// <summary>A list of pets; its order is the display and browsing order.</summary>
public class PetDataList
{
    public string petDataListName = "";
    public List<PetData> petDatas = new();

    public PetData GetPetData(string petId) => petDatas.FirstOrDefault(p => p != null && p.petId == petId);
}
