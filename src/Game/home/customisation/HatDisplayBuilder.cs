using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>
/// The hat shop: the day's three hats, drawn from the shop's hat list by the daily seed, and the
/// countdown to the next day's three.
/// </summary>
public class HatDisplayBuilder : DailyThreeShopPage
{
    public const string NewHatsText = "新帽子 ";
    /// <summary>How long the page waits before asking for the day.</summary>
    public const float LoadDelay = 0.5f;

    public HatDataList hatDataList;
    public HatDisplay hatDisplay1;
    public HatDisplay hatDisplay2;
    public HatDisplay hatDisplay3;

    protected override string CountdownPrefix => NewHatsText;
    protected override string FormatLeft(int seconds) => UtilFunctions.FormatTime(TimeSpan.FromSeconds(seconds));

    protected override void Start()
    {
        hatDataList ??= new HatDataList();
        StartCoroutine(WaitLoadTime());
    }

    public IEnumerator WaitLoadTime()
    {
        yield return new WaitForSeconds(LoadDelay);
        Request();
    }

    public void BuildHats(int seed)
    {
        var hats = hatDataList.hatDatas.ToList();
        UtilFunctions.Shuffle(hats, seed);
        var displays = new[] { hatDisplay1, hatDisplay2, hatDisplay3 };
        for (int i = 0; i < displays.Length && i < hats.Count; i++) displays[i].Live()?.SetHatData(hats[i]);
    }

    protected override void BuildForSeed(int seed) => BuildHats(seed);
}
