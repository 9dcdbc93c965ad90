/*
 * Fills the catch card either directly through Set or by opening its panel, then reads the texts,
 * colours and active flags it ends up with; the last test instead places a live fish near the
 * player and watches its highlighter. xUnit builds the class anew for each test case, so each one
 * starts with its own FishingGame and Dispose ends it. Answers the card depends on, such as the
 * unlocked island or the tutorial step, are put in the game's fakes before the card is filled or
 * shown.
 */
using System.Numerics;
using System.Text;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>The catch card's contents, the catch's goals, and the outline of species caught before.</summary>
public class CatchCardTests : IDisposable
{
    readonly FishingGame _f = new();
    CaughtFishPanel Card => CaughtFishPanel.Instance;

    [Theory]
    [InlineData(true, CaughtFishPanel.HeightWithBonus)]
    [InlineData(false, CaughtFishPanel.HeightWithoutBonus)]
    public void The_card_shows_name_fact_length_value_rarity_and_the_bonus_row_only_for_an_unlocked_island(bool islandUnlocked, float height)
    {
        _f.Fakes.IslandUnlocked = islandUnlocked;
        var data = FishCatalogue.AllFish.GetFishData("Lionfish");
        // No frame is stepped between this call and the checks, so Set has to fill the whole card,
        // bonus row and height included, before it returns.
        Card.Set(data, 1.2f, 1234);
        // big values are shortened as everywhere in the game

        Assert.Equal("狮子鱼", Card.fishNameText.text);
        Assert.Equal("\n" + data.fishFact + "\n\n", Card.fishFactText.text);
        Assert.Equal("长度: 14.40 <color=#7BC86B>大</color>", Card.lengthText.text);
        Assert.Equal("平均值: <sprite=0> " + UtilFunctions.FormatBigNumber(1234), Card.valueText.text);
        // The line above uses the same formatter on both sides, so it would pass for any format;
        // this one pins down that 1234 is really shortened.
        Assert.EndsWith("k", Card.valueText.text);
        Assert.Equal("<color=#ffffff>狮子鱼</color> 添加到\n<sprite=2> 概要中!", Card.firstTimeCatchText.text);
        Assert.Same(data.fishIcon, Card.firstTimeCatchIcon.sprite);
        var rare = ColorReference.GetRarityColor(2);
        Assert.Equal(rare, Card.fishRarityImage.color);
        // The shadow is the rarity colour with 0.1 taken off; only the red channel is compared.
        Assert.Equal(rare.r - 0.1f, Card.fishRarityShadow.color.r, 4);
        // The badge index is one above the rarity used for the colour: 3 here against 2.
        Assert.Same(Card.VeskFishRaritySprite[3], Card.veskFishRarityImage.sprite);
        Assert.Equal(islandUnlocked, Card.compendiumBonusButton.activeSelf);
        Assert.Equal(height, Card.panelContainer.sizeDelta.Y);
        Assert.Equal(920f, Card.panelContainer.sizeDelta.X);
    }

    [Fact]
    public void A_missing_rarity_badge_is_logged_and_the_card_still_fills()
    {
        var before = Card.veskFishRarityImage.sprite;
        // There is no badge for rarity 9, so the card logs the miss, leaves the previous sprite in
        // place and goes on to fill the name.
        Card.Set(new FishData { fishId = "Odd", fishName = "怪鱼", fishFact = "", rarity = 9, averageLengthInches = 10, coinValue = 1 }, 1f, 5);
        Assert.True(_f.Game.Logged("未能找到对应品质的素材"));
        Assert.Same(before, Card.veskFishRarityImage.sprite);
        Assert.Equal("怪鱼", Card.fishNameText.text);
    }

    [Fact]
    public void With_a_daily_seed_the_card_carries_the_pearls_and_a_checksum_of_seed_pearls_and_length()
    {
        // The standard CRC-32 check value. It ties the class to the known algorithm first, because
        // the expected checksum further down is computed with the same class.
        Assert.Equal(0xCBF43926u, new Crc32().ComputeChecksum(Encoding.ASCII.GetBytes("123456789")));
        string scene = Card.tournamentVerificationText.text;
        Card.Set(FishCatalogue.AllFish.GetFishData("Trout"), 1f, 5);
        // While no daily seed is set, filling the card leaves this text as it was.
        Assert.Equal(scene, Card.tournamentVerificationText.text);

        _f.Manager.dailySeed = 77;
        GemWallet.SetGems(30);
        Card.Set(FishCatalogue.AllFish.GetFishData("Trout"), 1f, 5);
        string length = Card.lengthText.text;
        // The parts are joined without separators: seed 77, pearls 30, then the length text
        // exactly as the card shows it, label included.
        uint crc = new Crc32().ComputeChecksum(Encoding.ASCII.GetBytes("7730" + length));
        Assert.Equal("30-" + crc.ToString("X"), Card.tournamentVerificationText.text);
    }

    [Theory]
    [InlineData(20, true, true)]
    [InlineData(19, false, false)]
    public void Before_the_tutorial_lets_the_player_choose_only_its_keep_button_shows(int step, bool keep, bool release)
    {
        // Steps 19 and 20 lie on either side of the change. At 19 both ordinary buttons are hidden
        // and the keep button the player sees is the tutorial overlay; at 20 they swap.
        _f.Fakes.IntroStep = (TutorialStep)step;
        UIPanelSwitcher.Instance.SetPanel(CaughtFishPanel.PanelID, UIPanel.TransitionType.Immediate);
        Assert.Equal(keep, Card.keepButton.activeSelf);
        Assert.Equal(release, Card.releaseButton.activeSelf);
        Assert.Equal(!keep, Card.keepButtonTutorialOverlay.activeSelf);
    }

    /// <summary>
    /// For islands 1, 3 and 6 the catch goals follow the island number: 39 + island from the first
    /// species, 45 + island from the fifth, so island 3 with 5 caught gives 42 and 48. Six caught
    /// still earns the goal for five. Island 0 gets nothing for its count, only 17 for a complete
    /// book.
    /// </summary>
    [Theory]
    [InlineData(0, true, 5, new[] { 17 })]
    [InlineData(0, false, 5, new int[0])]
    [InlineData(1, false, 1, new[] { 40 })]
    [InlineData(3, false, 5, new[] { 42, 48 })]
    [InlineData(6, true, 6, new[] { 29, 45, 51 })]
    [InlineData(6, false, 0, new int[0])]
    [InlineData(7, true, 3, new int[0])]     // a species on no island list
    public void A_catch_completes_its_island_goals(int island, bool bookComplete, int caught, int[] goals) =>
        Assert.Equal(goals, FishingGoals.GoalsForCatch(island, bookComplete, caught));

    [Theory]
    [InlineData(true, 10f, true)]
    [InlineData(true, 16f, false)]
    [InlineData(false, 10f, false)]
    public void A_species_caught_before_is_outlined_within_15_units_of_the_player(bool caughtBefore, float distance, bool outlined)
    {
        _f.WaitForFlyIn();
        _f.ClearWater();
        if (caughtBefore) _f.Fakes.Caught.Add("Trout");
        Vector3 p = _f.Player.transform.position;
        var fish = _f.Spawn("Trout", new Vector3(p.X + distance, -4f, p.Z));
        _f.Step(2);
        Assert.Equal(outlined, fish.blobBodyHighlighter.enabled);
        // Checked before the early return, so the rarity colour must be set even when the outline
        // is off.
        Assert.Equal(ColorReference.GetRarityColor(0), fish.blobBodyHighlighter.color);
        if (!outlined) return;

        // swimming away from the player takes the outline off again
        fish.transform.position += new Vector3(10f, 0f, 0f);
        // The fish is now about 20 units away, past the limit of 15. One frame has to be enough,
        // so the distance must be judged again after spawning.
        _f.Step();
        Assert.False(fish.blobBodyHighlighter.enabled);
    }

    public void Dispose() => _f.Dispose();
}
