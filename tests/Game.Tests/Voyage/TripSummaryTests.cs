/*
 * Tests the trip summary from the first flying fish to the coins in the wallet. Catch prepares the
 * earnings, Show opens the panel and notes the time, and At steps the game to a moment measured
 * from that point, so the assertions read as a timeline. The usual sum is 100 + 50 from the fish
 * and 30 from the assistant, 180 in all, plus a pet bonus of 18. Other tests cover doubling,
 * skipping, the tutorial, quitting halfway and arriving home with a catch.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home;
using IsleAngler.Game.Voyage.Summary;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>
/// The trip summary on the home island: fish worth 100 and 50, one built assistant with 30 queued
/// and a pet bonus of 0.1, shown the way the home arrival shows it.
/// </summary>
public sealed class TripSummaryTests : IDisposable
{
    readonly GameHarness _game = new();
    float _shownAt;

    public TripSummaryTests()
    {
        // The assistant must be in the save before the boot, because the home scene reads its
        // buildings while loading.
        Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(new IDList { ids = { BuildableID.id_idleFishingPerson1 } }));
        _game.BootToHome();
    }

    public void Dispose() => _game.Dispose();

    static ExpeditionCompletePanel Panel => ExpeditionCompletePanel.Instance;

    /// <summary>
    /// Needs a booted home, since it writes to live managers. The parameters let a test drop the
    /// bonus or the assistant's share, and the wallet is emptied last.
    /// </summary>
    void Catch(float petBonus = 0.1f, long queued = 30)
    {
        Assert.True(InventoryManager.AddFish("Sardine", 1f, 100));
        Assert.True(InventoryManager.AddFish("Trout", 1f, 50));
        IdleFishingManager.Instance.queuedIdleEarningsPerAssistant[0] = queued;
        PetManager.Instance.commonBonusPerLevel = new PetBonusPerLevel { bonusPerLevel = { petBonus } };
        PetManager.UnlockPet("Chick");
        CoinWallet.SetCoins(0);
    }

    void Show()
    {
        // as the home arrival does: armed, queued, played
        Panel.Play();
        // Queueing alone shows nothing; the panel opens when the next queue item is played, and
        // the clock for At starts straight after.
        UIPanelSwitcher.Instance.QueueSetPanel(ExpeditionCompletePanel.PanelID, UIPanel.TransitionType.Immediate);
        UIPanelSwitcher.Instance.PlayNextQueueItem();
        _shownAt = Time.time;
    }

    /// <summary>Steps until that many seconds have passed since the summary was shown.</summary>
    void At(float seconds) => _game.StepUntil(() => Time.time - _shownAt >= seconds, seconds + 1f);

    /// <summary>
    /// Counts the fish icons in flight at this moment.
    /// </summary>
    static int Icons => EngineObject.FindObjectsOfType<ExpeditionCompleteFish>().Count;
    static bool Shown(GameObject go) => go != null && go.activeSelf;

    [Fact]
    public void TheCatchAndTheAssistantFlyIntoTheTotalOnTheTimelineThenThePetLineAndTheButtons()
    {
        Catch();
        Show();
        Assert.False(Shown(Panel.totalFishValueText.gameObject));
        Assert.True(Shown(Panel.fishingAssistantGroup));
        Assert.True(Shown(Panel.idleEarningsFishingAssistant1.gameObject));
        Assert.False(Shown(Panel.idleEarningsFishingAssistant2.gameObject));
        Assert.False(Shown(Panel.nextButton) || Shown(Panel.doubleUpButton));

        // Checks stand just before and after each event. Icons appear about 2 seconds in, a
        // quarter of a second apart, and each lasts about a second.
        At(1.95f); Assert.Equal(0, Icons);
        At(2.05f); Assert.Equal(1, Icons);
        At(2.3f); Assert.Equal(2, Icons);
        Assert.False(Shown(Panel.basket.gameObject));
        At(3.05f); Assert.Equal(1, Icons);
        At(3.3f); Assert.Equal(0, Icons);
        // A fish's value is added well after its icon has gone: 100 near 4.1 seconds, 50 a quarter
        // of a second later, then the assistant's 30.
        At(4.05f); Assert.Equal(0, Panel.totalFishValue);
        At(4.15f); Assert.Equal(100, Panel.totalFishValue);
        Assert.Equal("<sprite=0> 100", Panel.totalFishValueText.text);
        At(4.3f); Assert.False(Shown(Panel.idleEarningsFishingAssistant1.gameObject));
        At(4.4f); Assert.Equal(150, Panel.totalFishValue);
        At(5.4f); Assert.Equal(180, Panel.totalFishValue);
        At(6.2f); Assert.False(Shown(Panel.petBonusText.gameObject));
        At(6.3f);
        // The bonus is 180 * 0.1 = 18, shown beside the total and not added to it.
        Assert.Equal("+10.00% 同伴奖励: <sprite=0> <color=#fed843>18</color>", Panel.petBonusText.text);
        Assert.True(Shown(Panel.petBonusText.gameObject));
        Assert.False(Shown(Panel.nextButton));
        Assert.False(Shown(Panel.skipButton));
        At(6.8f);
        Assert.True(Shown(Panel.nextButton) && Shown(Panel.doubleUpButton));
        // The fish stay in the inventory throughout the show and leave it when the player
        // collects.
        Assert.Equal(2, InventoryManager.GetInventoryItemCount());

        // the assistants' live income keeps crediting the wallet meanwhile; the summary's share is what collecting adds
        long before = CoinWallet.GetCoins();
        // No step lies between reading the wallet and collecting, so the difference is exactly 180
        // + 18 = 198.
        Panel.TriggerNext();
        Assert.Equal(198, CoinWallet.GetCoins() - before);
        Assert.Equal(0, InventoryManager.GetInventoryItemCount());
        Assert.Equal(0, IdleFishingManager.GetTotalQueuedIdleEarnings());
        _game.StepSeconds(1f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Fact]
    public void CollectingDoublePaysTheTotalAndBonusTwiceAndEmptiesTheSourcesFirst()
    {
        Catch();
        Show();
        At(6.8f);
        // the assistants' live income stays out of the wallet here
        foreach (var person in IdleFishingManager.Instance.idleFishingPeople) person.enabled = false;
        long before = CoinWallet.GetCoins();
        Panel.TriggerDoubleUp();
        // The first 198 is paid at once, and the second follows within 0.8 seconds to make 396.
        // The later check shows that no third payment comes.
        Assert.Equal(198, CoinWallet.GetCoins() - before);
        Assert.Equal(0, InventoryManager.GetInventoryItemCount());
        // The saved inventory is already empty before the second payment, so a restart in between
        // finds nothing to pay again.
        Assert.Equal("{\"inventoryItems\":[]}", SaveManager.GetString(InventoryManager.ExpeditionKey));
        _game.StepSeconds(0.8f);
        Assert.Equal(396, CoinWallet.GetCoins() - before);
        _game.StepSeconds(1f);
        Assert.Equal(396, CoinWallet.GetCoins() - before);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Fact]
    public void QuittingBetweenTheTwoPaymentsNeverShowsTheSummaryAgain()
    {
        Catch();
        Show();
        At(6.8f);
        long before = CoinWallet.GetCoins();
        Panel.TriggerDoubleUp();
        _game.Step();
        _game.Restart();
        _game.BootToHome();
        _game.StepSeconds(3f);
        // Live assistant income may add a little across the restart, hence the range. Its upper
        // end stays far below 396, so a repeated payment would be noticed.
        Assert.InRange(CoinWallet.GetCoins() - before, 198, 210);
        Assert.Equal(0, InventoryManager.GetInventoryItemCount());
        Assert.NotEqual(ExpeditionCompletePanel.PanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Fact]
    public void SkippingInTheMiddleSetsTheWholeTotalAndShowsTheButtonsAtOnce()
    {
        Catch();
        Show();
        // Mid-show: the icons have gone but no value has been added yet, so skipping must supply
        // the whole 180 itself.
        At(3.5f);
        Assert.Equal(0, Panel.totalFishValue);
        Panel.TriggerSkip();
        Assert.Equal(180, Panel.totalFishValue);
        Assert.Equal(0, Icons);
        Assert.True(Shown(Panel.nextButton) && Shown(Panel.doubleUpButton) && Shown(Panel.petBonusText.gameObject));
        Assert.False(Shown(Panel.skipButton) || Shown(Panel.idleEarningsFishingAssistant1.gameObject));
        // nothing that was under way lands later
        _game.StepSeconds(4f);
        Assert.Equal(180, Panel.totalFishValue);
        long before = CoinWallet.GetCoins();
        Panel.TriggerNext();
        Assert.Equal(198, CoinWallet.GetCoins() - before);
    }

    [Fact]
    public void BeforeTheIntroTutorialEndsSkipDoesNothingAndDoubleIsNotOffered()
    {
        // The step is written to the save and, where a tutorial manager is already running, to
        // that as well, since it holds its own copy.
        SaveManager.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.ClaimExpeditionRewards);
        var tutorial = IsleAngler.Game.Guidance.Tutorial.TutorialManager.Instance;
        if (tutorial != null) tutorial.currentTutorialStep = TutorialStep.ClaimExpeditionRewards;
        Catch();
        Show();
        At(3.5f);
        Panel.TriggerSkip();
        // The refused skip leaves the timeline running, so the next button still appears by 6.8
        // seconds.
        Assert.Equal(0, Panel.totalFishValue);
        Assert.True(Shown(Panel.skipButton));
        At(6.8f);
        Assert.True(Shown(Panel.nextButton));
        Assert.False(Shown(Panel.doubleUpButton));
    }

    [Fact]
    public void WithoutAssistantsOrAPetBonusTheEndFollowsTheFishAndPaysTheTotalAlone()
    {
        // A bonus rate of 0.001 on 150 is 0.15 coins, less than one whole coin, so no bonus is
        // shown or paid.
        Catch(petBonus: 0.001f, queued: 0);
        Show();
        Assert.False(Shown(Panel.fishingAssistantGroup));
        At(4.7f);
        Assert.True(Shown(Panel.skipButton));
        At(4.8f);
        // 2.25 s for the fish, 2.5 s to the end; a bonus of 0.15 coins shows no line, the buttons follow 0.5 s later
        Assert.False(Shown(Panel.skipButton));
        Assert.False(Shown(Panel.petBonusText.gameObject));
        At(5.2f);
        Assert.False(Shown(Panel.nextButton));
        At(5.3f);
        Assert.True(Shown(Panel.nextButton));
        Assert.Equal(150, Panel.totalFishValue);
        long before = CoinWallet.GetCoins();
        Panel.TriggerNext();
        Assert.Equal(150, CoinWallet.GetCoins() - before);
    }

    /// <summary>
    /// Time away is capped before it is shown: 36000 s is 10 hours but reads 8.00 of 8. Below the
    /// cap the fill is hours over cap, such as 2 / 8 = 0.25 or 1.5 / 9.
    /// </summary>
    [Theory]
    [InlineData(36000f, 480, "8.00/8hr", 1f)]
    [InlineData(7200f, 480, "2.00/8hr", 0.25f)]
    [InlineData(5400f, 540, "1.50/9hr", 1.5f / 9f)]
    public void TheAwayBarShowsTheHoursAgainstTheCap(float awaySeconds, int capMinutes, string text, float fill)
    {
        Catch();
        IdleFishingManager.Instance.queuedIdleSeconds = awaySeconds;
        IdleFishingManager.Instance.maxAwayMinutes = capMinutes;
        Show();
        Assert.Equal(text, Panel.idleTimeText.text);
        Assert.Equal(fill, Panel.idleTimeFill.fillAmount, 4);
    }

    [Fact]
    public void ArrivingHomeWithACatchPlaysTheSummary()
    {
        Catch();
        // Show is not called here: after the restart the home arrival must find the saved catch
        // and open the summary by itself.
        _game.Restart();
        _game.BootToHome();
        _game.StepSeconds(1f);
        Assert.Equal(ExpeditionCompletePanel.PanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
        // About 4.5 seconds after the boot, enough for at least the first fish to be counted.
        _game.StepSeconds(3.5f);
        Assert.True(Panel.totalFishValue > 0);
    }
}
