/*
 * Fills a single reused page with one species, either passed to Set from outside or picked by
 * Cycle from allFish. Whether the species has been caught decides between the full entry and a
 * masked one. currentFishData keeps the species on show and is the point from which Cycle steps.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.World.Compendium;

/// <summary>A species' page of the compendium ("fishInfo"): name, fact, best catch, value and its bonus.</summary>
public class FishInfoPanel : Singleton<FishInfoPanel>
{
    public const string PanelID = PanelIds.FishInfo;

    public FishDataList allFish = new();
    public Image fishIcon;
    public Text fishNameText;
    public Text fishFactText;
    public Text lengthText;
    public Text valueText;
    public ScrollRect scrollToTopOnEnable;
    public Image fishRarityImage;
    public Image fishRarityShadow;
    public CompendiumBonus compendiumBonus;
    public FishData currentFishData;

    public void Set(FishData fishData, float largestCatchSize)
    {
        // A null species leaves the page and currentFishData as they were.
        if (fishData == null) return;
        currentFishData = fishData;
        if (fishRarityImage != null) fishRarityImage.color = fishData.GetRarityColor();
        if (fishRarityShadow != null) fishRarityShadow.color = fishData.GetRarityShadowColor();
        bool caught = CompendiumManager.HasCaughtFish(fishData.fishId);
        if (fishIcon != null)
        {
            fishIcon.sprite = fishData.fishIcon;
            fishIcon.color = caught ? Color.white : new Color(0.1f, 0.15f, 0.25f, 0.85f);
        }
        // Each text is overwritten and the bonus hidden, because the page would otherwise still
        // show the species viewed before.
        if (!caught)
        {
            SetText(fishNameText, "???");
            SetText(lengthText, "");
            SetText(valueText, "");
            SetText(fishFactText, "");
            compendiumBonus.Live()?.gameObject.SetActive(false);
        }
        else
        {
            SetText(fishNameText, fishData.fishName);
            SetText(fishFactText, "\n" + fishData.fishFact + "\n\n");
            // The catch size is a factor on the average length: 10 inches at size 1.2 shows 12.00,
            // and 1.2 falls in the Big band.
            SetText(lengthText, "最佳捕获: " + fishData.GetLength(largestCatchSize) + " " + FishData.GetLengthDescription(largestCatchSize));
            SetText(valueText, "平均值: <sprite=0> " + UtilFunctions.FormatBigNumber(fishData.coinValue));
            if (compendiumBonus != null)
            {
                // The bonus gets its species before it is switched on, so it does not become
                // active with the previous id.
                compendiumBonus.SetFishId(fishData.fishId);
                compendiumBonus.gameObject.SetActive(true);
            }
        }
        if (scrollToTopOnEnable != null) scrollToTopOnEnable.verticalNormalizedPosition = 1f;
    }

    /// <summary>The previous (-1) or next (+1) species of the book, wrapping at both ends.</summary>
    public void Cycle(int direction)
    {
        var list = allFish.fishDatas;
        if (list.Count == 0) return;
        // With 12 species, 11 + 1 gives 12 and wraps to 0, and 0 - 1 gives -1 and wraps to 11.
        // With nothing shown yet, the first species opens whatever the direction.
        int i = currentFishData == null ? 0 : list.IndexOf(currentFishData) + direction;
        if (i >= list.Count) i = 0;
        if (i < 0) i = list.Count - 1;
        Set(list[i], CompendiumManager.GetLargestSize(list[i].fishId));
    }

    static void SetText(Text label, string text)
    {
        if (label != null) label.text = text;
    }
}
