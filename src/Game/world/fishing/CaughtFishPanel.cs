/*
 * Fills the catch card from a fish's data, size and value, and passes the card's buttons on to the
 * fishing manager. FishingManager calls Set once the fish has reached the stage and only then
 * switches to the panel, so the contents are in place before it appears. OnEnable picks the
 * buttons by tutorial step, independently of the fish. Set also builds a verification line whose
 * checksum covers the same length text that the card displays.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishing;

/// <summary>The catch card (panel "caughtFish"): name, fact, length, value and rarity of the fish on the stage.</summary>
public class CaughtFishPanel : Singleton<CaughtFishPanel>
{
    public const string PanelID = PanelIds.CaughtFish;
    public const float HeightWithBonus = 900f;
    public const float HeightWithoutBonus = 750f;

    public RectTransform panelContainer;
    public Text fishNameText;
    public Text fishFactText;
    public Text lengthText;
    public Text valueText;
    public Text tournamentVerificationText;
    public Image fishRarityImage;
    public Image fishRarityShadow;
    public GameObject keepButton;
    public GameObject releaseButton;
    public GameObject keepButtonTutorialOverlay;
    public GameObject compendiumBonusButton;
    public Behaviour compendiumBonus;
    public Text firstTimeCatchText;
    public Image firstTimeCatchIcon;
    public Crc32 crc32;
    public Image veskFishRarityImage;
    public Sprite[] VeskFishRaritySprite = Array.Empty<Sprite>();

    protected override void OnEnable()
    {
        // before the tutorial lets the player choose, only the tutorial's keep button shows
        bool choose = IntroTutorial.GetCurrentTutorialStep() >= TutorialStep.ReturnHomeMapButton;
        keepButtonTutorialOverlay.Live()?.SetActive(!choose);
        keepButton.Live()?.SetActive(choose);
        releaseButton.Live()?.SetActive(choose);
    }

    /// <summary>
    /// Without fish data the card keeps its previous contents. Widgets that are not assigned are
    /// skipped one by one, so a partly wired card still fills the rest.
    /// </summary>
    public void Set(FishData fishData, float fishSize, int fishValue)
    {
        if (fishData == null) return;
        SetText(fishNameText, fishData.fishName);
        SetText(fishFactText, "\n" + fishData.fishFact + "\n\n");
        // Kept in a variable because the verification line needs exactly the text that is
        // displayed; a change of wording here also changes the checksum.
        string length = "长度: " + fishData.GetLength(fishSize) + " " + FishData.GetLengthDescription(fishSize);
        SetText(lengthText, length);
        SetText(valueText, "平均值: <sprite=0> " + UtilFunctions.FormatBigNumber(fishValue));
        SetText(firstTimeCatchText, "<color=#ffffff>" + fishData.fishName + "</color> 添加到\n<sprite=2> 概要中!");
        if (firstTimeCatchIcon != null) firstTimeCatchIcon.sprite = fishData.fishIcon;

        if (fishRarityImage != null) fishRarityImage.color = fishData.GetRarityColor();
        if (fishRarityShadow != null) fishRarityShadow.color = fishData.GetRarityShadowColor();

        // The sprite list is offset by one from the rarity: rarity 0 takes entry 1, and entry 0
        // would belong to rarity -1. An index outside the list or an empty entry logs a warning
        // and leaves the earlier badge.
        int badge = fishData.rarity + 1;
        if (VeskFishRaritySprite != null && badge >= 0 && badge < VeskFishRaritySprite.Length && VeskFishRaritySprite[badge] != null)
        {
            if (veskFishRarityImage != null) veskFishRarityImage.sprite = VeskFishRaritySprite[badge];
        }
        else Log.Warning("未能找到对应品质的素材");

        (compendiumBonus as ICompendiumBonusWidget)?.SetFishId(fishData.fishId);

        // One test decides both the bonus button and the height, 900 with the button and 750
        // without it, so the two must change together.
        bool islandUnlocked = CatchCompendium.HasUnlockedIslandForFish(fishData.fishId);
        compendiumBonusButton.Live()?.SetActive(islandUnlocked);
        if (panelContainer != null)
            panelContainer.sizeDelta = new Vector2(panelContainer.sizeDelta.X, islandUnlocked ? HeightWithBonus : HeightWithoutBonus);

        // A seed of zero or less leaves the verification label as it was.
        int seed = FishingManager.GetDailySeed();
        if (seed > 0) SetText(tournamentVerificationText, VerificationLine(seed, GemWallet.GetGems(), length));
    }

    /// <summary>The pearl balance, "-", and the checksum of seed, balance and length text in upper-case hexadecimal.</summary>
    public string VerificationLine(int seed, int pearls, string lengthTextValue)
    {
        crc32 ??= new Crc32();
        // The parts are joined without separators: seed 12 and balance 345 start the text with
        // 12345. Anything that recomputes the checksum must use the same order.
        string source = seed.ToString(CultureInfo.InvariantCulture) + pearls.ToString(CultureInfo.InvariantCulture) + lengthTextValue;
        // ASCII encoding turns each character outside its range into a question mark, so the
        // label's two Chinese characters enter the checksum as two question marks.
        uint checksum = crc32.ComputeChecksum(Encoding.ASCII.GetBytes(source));
        // The hexadecimal part has no leading zeros, so its length varies from one to eight
        // digits.
        return pearls.ToString(CultureInfo.InvariantCulture) + "-" + checksum.ToString("X", CultureInfo.InvariantCulture);
    }

    static void SetText(Text label, string text)
    {
        if (label != null) label.text = text;
    }

    /// <summary>Bound to the card's keep buttons.</summary>
    public void TriggerKeep() => FishingManager.Instance.Live()?.KeepFish();

    /// <summary>Bound to the card's release button.</summary>
    public void TriggerRelease() => FishingManager.Instance.Live()?.ReleaseFish();
}
