/*
 * Runs the welcome-back panel and the assistant screen inside a booted game and checks texts,
 * visibility and wallet as game time passes. The constructor stores the two bought assistants
 * before any boot, because the home load reads that list. A test then arranges its screen through
 * ShowWelcome, ShowWelcomeAgain or OpenAssistantScreen, moves time on with At or the harness's
 * steps, and reads the result from static singletons. Nothing moves between steps, so a delayed
 * effect shows only after enough time has been stepped.
 */
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home;
using IsleAngler.Game.Home.Assistants;

namespace IsleAngler.Game.Tests.Home;

/// <summary>
/// The assistants' screens on the home island: the welcome back with 240 + 120 queued by two bought
/// assistants and a pet bonus of 0.5, and the assistant screen's upgrade and boosts.
/// </summary>
public sealed class AssistantScreenTests : IDisposable
{
    readonly GameHarness _game = new();
    /// <summary>
    /// Game time at which the welcome panel was put up; At measures its marks from here.
    /// </summary>
    float _shownAt;

    public AssistantScreenTests()
    {
        // Only the first two assistants are owned, which is why the third row stays hidden and why
        // stepping through the assistants passes over index 2.
        Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(new IDList { ids = { BuildableID.id_idleFishingPerson1, BuildableID.id_idleFishingPerson2 } }));
    }

    public void Dispose()
    {
        // The config table is static and would carry this entry into later tests, unlike the
        // harness, which is new for each test.
        RemoteConfig.remoteConfigValues.Remove("FishingAssistantBoost_Enabled");
        _game.Dispose();
    }

    static IdleEarningsPanel Welcome => IdleEarningsPanel.Instance;
    /// <summary>
    /// Looks at the object's own flag and not at its parents, so a child of a hidden panel can
    /// still count as shown. A null object counts as not shown.
    /// </summary>
    static bool Shown(GameObject go) => go != null && go.activeSelf;

    void ShowWelcome()
    {
        // just back: nothing is queued on arrival, so the test arms the screen itself
        HomeGame.AwayFor(_game, TimeSpan.Zero);
        _game.BootToHome();
        var idle = IdleFishingManager.Instance;
        // The amounts behind the figures below: 240 + 120 = 360 queued, a pet bonus of 0.5 × 360 =
        // 180, and so 540 collected.
        idle.queuedIdleEarningsPerAssistant[0] = 240;
        idle.queuedIdleEarningsPerAssistant[1] = 120;
        idle.queuedIdleEarningsPerAssistant[2] = 0;
        // the live income stays out of the wallet here
        foreach (var person in idle.idleFishingPeople) person.enabled = false;
        // The pet unlocked on the next line is at its first level, so this single entry makes up
        // the whole bonus of 50%.
        PetManager.Instance.commonBonusPerLevel = new PetBonusPerLevel { bonusPerLevel = { 0.5f } };
        PetManager.UnlockPet("Chick");
        CoinWallet.SetCoins(0);
        Welcome.Play();
        UIPanelSwitcher.Instance.QueueSetPanel(PanelIds.IdleEarnings, UIPanel.TransitionType.Immediate);
        UIPanelSwitcher.Instance.PlayNextQueueItem();
        // Taken after the panel is up, so the boot time before it does not shift the timeline
        // marks.
        _shownAt = Time.time;
    }

    /// <summary>
    /// Steps to an absolute mark counted from _shownAt, not by a further amount. Marks within a
    /// test must therefore rise: At(1.45f) followed by At(1.55f) moves on by only about 0.1 s.
    /// </summary>
    void At(float seconds) => _game.StepUntil(() => Time.time - _shownAt >= seconds, seconds + 1f);

    [Fact]
    public void TheAssistantsFlyInOnTheTimelineThenThePetLineAndCollectPaysTotalAndBonus()
    {
        ShowWelcome();
        Assert.True(Shown(Welcome.idleEarningsFishingAssistant1.gameObject) && Shown(Welcome.idleEarningsFishingAssistant2.gameObject));
        Assert.False(Shown(Welcome.idleEarningsFishingAssistant3.gameObject) || Shown(Welcome.fishingAssistantPortrait3));
        Assert.Equal("<sprite=0> 240", Welcome.idleEarningsFishingAssistant1.text);
        Assert.True(Shown(Welcome.skipButton));
        Assert.False(Shown(Welcome.nextButton) || Shown(Welcome.totalIdleEarningsText.gameObject));

        // rows fly at 1.5 s and 1.75 s; their coins land 1.1 s later
        At(1.45f); Assert.True(Shown(Welcome.idleEarningsFishingAssistant1.gameObject));
        At(1.55f); Assert.False(Shown(Welcome.idleEarningsFishingAssistant1.gameObject));
        Assert.True(Shown(Welcome.idleEarningsFishingAssistant2.gameObject));
        At(1.8f); Assert.False(Shown(Welcome.idleEarningsFishingAssistant2.gameObject));
        // The first coins land at 1.5 + 1.1 = 2.6 s and the second at 1.75 + 1.1 = 2.85 s; each is
        // read 0.05 s later to leave room for the frame that crosses the mark.
        At(2.65f); Assert.Equal(240, Welcome.totalIdleValue);
        At(2.9f); Assert.Equal(360, Welcome.totalIdleValue);
        Assert.Equal("<sprite=0> 360", Welcome.totalIdleEarningsText.text);
        // the end 2 s after the last row: the pet line, then the buttons 0.5 s later
        At(3.7f); Assert.False(Shown(Welcome.petBonusText.gameObject));
        At(3.8f);
        // The last row flies at 1.75 s, so the end comes at 3.75 s, between the two marks checked
        // here, and the buttons follow at 4.25 s.
        Assert.Equal("+50.00% 同伴奖励: <sprite=0> <color=#fed843>180</color>", Welcome.petBonusText.text);
        Assert.False(Shown(Welcome.skipButton) || Shown(Welcome.nextButton));
        At(4.3f);
        Assert.True(Shown(Welcome.nextButton) && Shown(Welcome.doubleUpButton));

        Welcome.TriggerNext();
        // The whole 540 is paid inside the call, before any step, and the queue is emptied with it
        // so the same earnings cannot be collected again.
        Assert.Equal(540, CoinWallet.GetCoins());
        Assert.Equal(0, IdleFishingManager.GetTotalQueuedIdleEarnings());
        _game.StepSeconds(1f);
        Assert.False(Welcome.playing);
        Assert.NotEqual(PanelIds.IdleEarnings, UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Fact]
    public void CollectingDoublePaysTwice()
    {
        ShowWelcome();
        At(4.3f);
        Welcome.TriggerDoubleUp();
        Assert.Equal(540, CoinWallet.GetCoins());
        // The second 540 arrives with a delay, within 0.8 s of the first. The further second
        // afterwards shows that no third payment follows.
        _game.StepSeconds(0.8f);
        Assert.Equal(1080, CoinWallet.GetCoins());
        _game.StepSeconds(1f);
        Assert.Equal(1080, CoinWallet.GetCoins());
    }

    [Fact]
    public void SkippingAtOnceShowsTheWholeTotalAndNothingPendingFiresLater()
    {
        ShowWelcome();
        // One step starts the timeline while the first flight, due at 1.5 s, is still ahead, so
        // the skip has to supply both amounts itself.
        _game.Step();
        Welcome.TriggerSkip();
        Assert.Equal(360, Welcome.totalIdleValue);
        Assert.True(Shown(Welcome.nextButton) && Shown(Welcome.doubleUpButton) && Shown(Welcome.petBonusText.gameObject));
        Assert.False(Shown(Welcome.skipButton) || Shown(Welcome.idleEarningsFishingAssistant1.gameObject));
        // Five seconds outlast the full timeline of 4.25 s, so a coin landing left pending by the
        // skip would have raised the total above 360.
        _game.StepSeconds(5f);
        Assert.Equal(360, Welcome.totalIdleValue);
        Welcome.TriggerNext();
        Assert.Equal(540, CoinWallet.GetCoins());
    }

    [Fact]
    public void ADayAwayFillsTheBarAtTheCap()
    {
        HomeGame.AwayFor(_game, TimeSpan.Zero);
        _game.BootToHome();
        // 36000 s are 10 hours, above the 8 hour cap, so the text stops at 8.00 and the fill at 1
        // instead of 1.25.
        IdleFishingManager.Instance.queuedIdleSeconds = 36000f;
        ShowWelcomeAgain();
        Assert.Equal("8.00/8hr", Welcome.idleTimeText.text);
        Assert.Equal(1f, Welcome.idleTimeFill.fillAmount, 4);
    }

    /// <summary>
    /// Puts the panel up without booting or queuing anything, so the queued seconds the test has
    /// just set are still there when Play reads them.
    /// </summary>
    void ShowWelcomeAgain()
    {
        Welcome.Play();
        UIPanelSwitcher.Instance.SetPanel(PanelIds.IdleEarnings, UIPanel.TransitionType.Immediate);
    }

    // ---- the assistant screen ----

    static IdleFishingPanel Copy(bool withBoost) =>
        EngineObject.FindObjectsOfType<IdleFishingPanel>(true).Single(p => p._showForBoostEnabled == withBoost);

    /// <summary>
    /// Opens the screen through the assistant's own info object, as a tap would. The config value
    /// is set after the boot but before the trigger, and the assistants are disabled so that
    /// neither their income nor their boost clocks disturb the numbers checked later.
    /// </summary>
    void OpenAssistantScreen(bool boostOn, int index = 0)
    {
        _game.BootToHome();
        RemoteConfig.remoteConfigValues["FishingAssistantBoost_Enabled"] = boostOn ? "1" : "0";
        foreach (var person in IdleFishingManager.Instance.idleFishingPeople) person.enabled = false;
        // Inactive objects are searched too, and Single throws unless exactly one info object
        // belongs to that index.
        var info = EngineObject.FindObjectsOfType<IdleFishingPersonInfo>(true).Single(b => b.idleFishingPerson.idleFishingPersonIndex == index);
        info.Trigger();
        _game.StepSeconds(0.5f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheCopyForTheConfiguredBoostSettingShows(bool boostOn)
    {
        OpenAssistantScreen(boostOn);
        Assert.Equal(PanelIds.IdleFishing, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.True(Copy(boostOn).content.activeInHierarchy);
        Assert.False(Copy(!boostOn).content.activeInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoButtonOfTheScreenCoversAnother(bool boostOn)
    {
        OpenAssistantScreen(boostOn);
        _game.StepSeconds(1f);
        var buttons = Copy(boostOn).content.GetComponentsInChildren<Button>().Where(b => b.gameObject.activeInHierarchy)
            .Select(b => (b.name, rect: ((RectTransform)b.transform).GetScreenRect())).ToList();
        // These two checks keep the loop below from passing on an empty list.
        Assert.Contains(buttons, b => b.name == "UpgradeButton");
        Assert.Contains(buttons, b => b.name == "BackButton");
        // Pairs with equal names are skipped, which is also what keeps a button from being
        // compared with itself.
        foreach (var a in buttons)
            foreach (var b in buttons)
                if (a.name != b.name) Assert.False(a.rect.Overlaps(b.rect), $"{a.name} {a.rect} covers {b.name} {b.rect}");
    }

    [Fact]
    public void UpgradingChargesTheRowOfTheNextLevelAndRefreshesTheScreen()
    {
        OpenAssistantScreen(boostOn: false, index: 1);
        var screen = Copy(false);
        var person = IdleFishingManager.Instance.idleFishingPeople[1];
        Assert.Same(person, screen.idleFishingPerson);
        Assert.Equal("等级 1", screen.targetLevelText.text);
        Assert.True(screen.arrowButtons.All(a => a.activeSelf));

        // One coin below the price of 400: the refused upgrade must leave both level and wallet as
        // they were. With 1000 coins the same call leaves 600.
        CoinWallet.SetCoins(399);
        Assert.Equal("<sprite=0> 400", screen.upgradeCostText.text);
        screen.TriggerUpgrade();
        Assert.Equal(1, person.GetLevel());
        Assert.Equal(399, CoinWallet.GetCoins());

        CoinWallet.SetCoins(1000);
        // Read before the upgrade, while the next level still means level 2.
        long next = person.GetCoinsPerMinuteNextLevel();
        screen.TriggerUpgrade();
        Assert.Equal(2, person.GetLevel());
        Assert.Equal(600, CoinWallet.GetCoins());
        Assert.Equal("等级 2", screen.targetLevelText.text);
        Assert.Contains("/分钟", screen.targetDetailsText.text);
        Assert.Equal("<sprite=0> " + UtilFunctions.FormatBigNumber(person.GetUpgradeCost().coinCost), screen.upgradeCostText.text);
        Assert.True(next > 0);
        // The new level is already in the store although the test never asks for a save.
        Assert.Equal(2, SaveManager.GetInt(IdleFishingPerson.LevelKeyPrefix + person.id));

        // From index 1 the step comes round to index 0.
        screen.IncrementTarget();
        Assert.Same(IdleFishingManager.Instance.idleFishingPeople[0], screen.idleFishingPerson);
    }

    [Fact]
    public void BoostsStackTwoHoursAtATimeUpToEightAndTheScreenFollows()
    {
        OpenAssistantScreen(boostOn: true);
        var screen = Copy(true);
        var person = screen.idleFishingPerson;
        Assert.Equal("x1.5 <sprite=0> 赚取", screen.boostDescriptionText.text);
        Assert.Equal(Color.FromHex(IdleFishingPanel.NotBoostingColor), screen.targetDetailsText.color);

        // One boost adds 7200 s, a quarter of the eight hours that fill the bar, hence 0.25.
        screen.TriggerRVBoost();
        _game.Step();
        // the assistants' own clocks are stopped in these tests, so the boost stands at two hours
        Assert.Equal("2:00:00 剩余增长", screen.targetRVBoostText.text);
        Assert.Equal(0.25f, screen.targetRVBoostFill.fillAmount, 2);
        Assert.Equal(Color.FromHex(IdleFishingPanel.BoostingColor), screen.targetDetailsText.color);
        Assert.Equal("+2小时增长", screen.rvBoostButtonText.text);

        // Three more make 4 × 7200 = 28800 s, exactly eight hours, where the button locks.
        for (int i = 0; i < 3; i++) screen.TriggerRVBoost();
        _game.Step();
        Assert.Equal(1f, screen.targetRVBoostFill.fillAmount, 2);
        Assert.False(screen.rvBoostButton.interactable);
        Assert.Equal("已达最大值", screen.rvBoostButtonText.text);
        Assert.Equal(4 * 7200f, person.boostTimeRemainingSeconds);
        Assert.Equal("8:00:00 剩余增长", screen.targetRVBoostText.text);
    }
}
