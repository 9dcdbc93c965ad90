using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// The shop's pet page: the day's three pets, drawn from the shop list by the daily seed, and the
/// countdown to the next day's three.
/// </summary>
public class PetDisplayBuilder : DailyThreeShopPage
{
    public const string NewPetsText = "新伙伴 ";

    public PetDataList petDataList;
    public PetDisplay petDisplay1;
    public PetDisplay petDisplay2;
    public PetDisplay petDisplay3;

    protected override string CountdownPrefix => NewPetsText;

    protected override void Start()
    {
        petDataList ??= new PetDataList();
        Request();
    }

    public void BuildPets(int seed)
    {
        var pets = petDataList.petDatas.ToList();
        UtilFunctions.Shuffle(pets, seed);
        var displays = new[] { petDisplay1, petDisplay2, petDisplay3 };
        for (int i = 0; i < displays.Length && i < pets.Count; i++) displays[i].Live()?.SetPetData(pets[i]);
    }

    protected override void BuildForSeed(int seed) => BuildPets(seed);
}
