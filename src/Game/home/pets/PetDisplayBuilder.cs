using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// The shop's pet page: the day's three pets, drawn from the shop list by the daily seed, and the
/// countdown to the next day's three.
/// </summary>
public class PetDisplayBuilder : Behaviour
{
    public const string NewPetsText = "新伙伴 ";

    public PetDataList petDataList;
    public PetDisplay petDisplay1;
    public PetDisplay petDisplay2;
    public PetDisplay petDisplay3;
    public Text timeLeftDisplay;
    public int secondsUntilTomorrow;
    public bool started;

    protected override void Start()
    {
        petDataList ??= new PetDataList();
        Request();
    }

    void Request()
    {
        PelorinSupportService.GetDailySeed(BuildPets, null);
        PelorinSupportService.GetSecondsToTomorrow(LoadSecondsUntilTomorrow, null);
    }

    public void BuildPets(int seed)
    {
        var pets = petDataList.petDatas.ToList();
        UtilFunctions.Shuffle(pets, seed);
        var displays = new[] { petDisplay1, petDisplay2, petDisplay3 };
        for (int i = 0; i < displays.Length && i < pets.Count; i++) displays[i].Live()?.SetPetData(pets[i]);
    }

    public void LoadSecondsUntilTomorrow(int seconds)
    {
        secondsUntilTomorrow = seconds;
        CancelInvoke(nameof(CountOneSecond));
        InvokeRepeating(nameof(CountOneSecond), 0f, 1f);
    }

    public void CountOneSecond()
    {
        secondsUntilTomorrow--;
        if (secondsUntilTomorrow <= -5)
        {
            // the day has turned: the next three and a new countdown
            CancelInvoke(nameof(CountOneSecond));
            Request();
            return;
        }
        if (timeLeftDisplay != null) timeLeftDisplay.text = NewPetsText + UtilFunctions.FormatTime(Math.Max(0, secondsUntilTomorrow));
    }
}
