/*
 * Checks how fishing assistants earn money while the player is home, away or on a fishing trip,
 * and how boosts, upgrades, selection and reminders affect it. Most tests prepare a game with
 * certain assistants bought, write stored values, then boot to the home scene, which queues the
 * away earnings. Stored values must therefore be written before the boot, while wallets and live
 * fields are set after it. Expected amounts rest on the first assistant's level 1 rate of 10 coins
 * a minute.
 */
using System.Globalization;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home;
using IsleAngler.Game.Tests.World;
using static IsleAngler.Game.Tests.Home.HomeGame;

namespace IsleAngler.Game.Tests.Home;

/// <summary>The assistants' money: the live cycle, the away earnings, boosts, levels and reminders.</summary>
public sealed class AssistantIncomeTests : IDisposable
{
    /// <summary>
    /// Created inside each test because the bought assistants differ; it stays null if a test fails
    /// before that, hence the null check in Dispose.
    /// </summary>
    GameHarness _game;

    public void Dispose() => _game?.Dispose();

    // the first assistant earns 10 coins a minute at level 1
    [Theory]
    [InlineData(0f, false, 1)]
    [InlineData(0.5f, false, 2)]
    [InlineData(0.5f, true, 3)]
    public void ACyclePaysItsShareOfTheRateWithPetsAndBoost(float petBonus, bool boosted, int coins)
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        _game.BootToHome();
        FakePetBonus.Bonus = petBonus;
        var person = Assistant(0);
        Assert.Equal(10, person.GetCoinsPerMinute());
        if (boosted) person.boostTimeRemainingSeconds = 3600f;
        CoinWallet.SetCoins(0);
        person.cycleProgress = 0f;
        // Just over ten seconds completes one cycle. Ten seconds at 10 coins a minute is 1.67
        // coins, 2.5 with the 0.5 pet bonus and 3.75 with the 1.5 boost on top; the expected
        // payouts are these rounded down.
        _game.StepSeconds(10.05f);
        Assert.Equal(coins, CoinWallet.GetCoins());
    }

    // minutes away, stored fishing minutes, hat rarity with the hat bonus on (-1: off) → queued coins
    [Theory]
    [InlineData(120, 0f, -1, 240)]
    [InlineData(120, 30f, -1, 480)]
    [InlineData(600, 0f, -1, 960)]
    [InlineData(600, 0f, 2, 1200)]
    [InlineData(600, 0f, 4, 1200)]
    [InlineData(1000, 0f, 4, 1920)]
    public void AwayEarningsCountTheAbsenceUpToTheCapAndTheFishingMinutes(int awayMinutes, float fishingMinutes, int hatRarity, long queued)
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        AwayFor(_game, TimeSpan.FromMinutes(awayMinutes));
        Prefs.SetFloat(IdleFishingManager.FishingMinutesKey, fishingMinutes);
        // The hat settings have to be in place while the scene is being built, because the
        // earnings are already queued when BootToHome returns.
        _game.OnSceneBuilt("Home", () =>
        {
            RemoteConfig.remoteConfigValues["HatBonus_Enabled"] = hatRarity >= 0 ? "1" : "0";
            FakeHat.Rarity = hatRarity >= 0 ? hatRarity : null;
        });
        _game.BootToHome();
        // Away time pays 2 coins a minute, a fifth of the live rate, and each fishing minute adds
        // 8 more: 120 * 2 + 30 * 8 = 480. Without the hat bonus 600 minutes stop at 480, giving
        // 960; rarity 2 already covers all 600 minutes, and rarity 4 stops at 960 minutes, giving
        // 1920.
        Assert.Equal(queued, IdleFishingManager.GetQueuedIdleEarnings(0));
        Assert.Equal(queued, IdleFishingManager.GetTotalQueuedIdleEarnings());
        // The reported absence is not capped: it is the full time away even where the earnings
        // stop at the cap.
        Assert.Equal(awayMinutes * 60f, IdleFishingManager.GetQueuedIdleSeconds(), 1);
        Assert.Equal(fishingMinutes, IdleFishingManager.GetFishingMinutes());
        // the credit is used up once counted
        Assert.Equal(0f, Prefs.GetFloat(IdleFishingManager.FishingMinutesKey));
    }

    // boost seconds left at the home stamp → queued coins after 120 minutes away (240 unboosted), and whether the boost stays
    [Theory]
    [InlineData(3600f, 300, false)]
    [InlineData(9000f, 360, true)]
    public void ABoostPaysItsShareOfTheAbsence(float leftAtStamp, long queued, bool stillStored)
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        AwayFor(_game, TimeSpan.FromMinutes(120));
        // 7,200,000 milliseconds are the same 120 minutes as the absence, so the boost starts
        // running down when the player leaves.
        long stamp = NowMillis(_game) - 7_200_000;
        Prefs.SetFloat("RvBoostRemainingSeconds_idleFishingPerson1", leftAtStamp);
        Prefs.SetString("RvBoostStartTime_idleFishingPerson1", stamp.ToString(CultureInfo.InvariantCulture));
        _game.BootToHome();
        // With 3600 seconds left, one hour pays 60 * 2 * 1.5 = 180 and the other 120, together
        // 300. With 9000 seconds the boost covers all 120 minutes, giving 360, and 1800 seconds
        // remain stored.
        Assert.Equal(queued, IdleFishingManager.GetQueuedIdleEarnings(0));
        Assert.Equal(stillStored, Prefs.GetFloat("RvBoostRemainingSeconds_idleFishingPerson1") > 0f);
    }

    [Fact]
    public void AssistantsNotBoughtEarnNothingAndASecondComputationNeverLowersTheQueue()
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        AwayFor(_game, TimeSpan.FromMinutes(120));
        _game.BootToHome();
        Assert.Equal(240, IdleFishingManager.GetQueuedIdleEarnings(0));
        // The second assistant was not bought, so the same absence queues nothing for it.
        Assert.Equal(0, IdleFishingManager.GetQueuedIdleEarnings(1));
        // a clock set back makes the absence negative: the queue keeps what it had
        AwayFor(_game, TimeSpan.FromMinutes(-30));
        IdleFishingManager.Instance.QueueIdleEarnings();
        Assert.Equal(240, IdleFishingManager.GetQueuedIdleEarnings(0));
        IdleFishingManager.ClearQueuedIdleEarnings();
        Assert.Equal(0, IdleFishingManager.GetTotalQueuedIdleEarnings());
        // Once the queue is cleared, the last access time stands at the present, so the next
        // absence is measured from here.
        Assert.Equal(NowMillis(_game), IdleFishingManager.GetLastAccessTimeMillis());
    }

    [Fact]
    public void BoostsStackToEightHoursAndTheFifthWaitsUntilOneHasRunOut()
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        _game.BootToHome();
        var person = Assistant(0);
        // Four boosts add up to 28,800 seconds, which makes each worth 7,200 seconds, or two
        // hours.
        for (int i = 0; i < 4; i++)
        {
            Assert.True(person.CanApplyNewBoost);
            person.ApplyRVBoost();
        }
        Assert.Equal(28800f, person.boostTimeRemainingSeconds);
        Assert.Equal(28800f, Prefs.GetFloat("RvBoostRemainingSeconds_idleFishingPerson1"));
        Assert.False(person.CanApplyNewBoost);
        // A new boost is allowed only if it fits whole under the eight hours: 21,600 + 7,200 is
        // exactly 28,800, while one second more is refused.
        person.boostTimeRemainingSeconds = 21601f;
        Assert.False(person.CanApplyNewBoost);
        person.boostTimeRemainingSeconds = 21600f;
        Assert.True(person.CanApplyNewBoost);
        Assert.Equal(1.5f, person.BoostMultiplier);
        // An assistant that has not been bought cannot be boosted, although it has no boost time
        // at all.
        Assert.False(Assistant(1).CanApplyNewBoost);
    }

    [Fact]
    public void ABoostRunsOutWhileThePlayerIsHome()
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        _game.BootToHome();
        var person = Assistant(0);
        person.ApplyRVBoost();
        // Shortened after applying, so the one-second step below runs past the end; the remaining
        // time must stop at 0 and not go negative.
        person.boostTimeRemainingSeconds = 0.5f;
        _game.StepSeconds(1f);
        Assert.Equal(0f, person.boostTimeRemainingSeconds);
        Assert.Equal(1f, person.BoostMultiplier);
        Assert.Equal("0", Prefs.GetString("RvBoostStartTime_idleFishingPerson1"));
    }

    // level before the upgrade → the goals the upgrade completes
    [Theory]
    [InlineData(1, new[] { 3 })]
    [InlineData(9, new[] { 3, 4 })]
    [InlineData(49, new[] { 3, 4, 5, 6 })]
    [InlineData(98, new[] { 3, 4, 5, 6, 7 })]
    public void AnUpgradeChargesTheRowOfItsLevelAndCompletesTheLevelGoals(int level, int[] goals)
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        Prefs.SetInt("IdleFishingPersonLevel-idleFishingPerson1", level);
        _game.BootToHome();
        var person = Assistant(0);
        // The row is indexed by the current level, so the upgrade from level 1 to 2 is charged
        // from row 1 and row 0 is not used.
        var row = person.upgradeCosts.costsPerLevel[level];
        // The 7 spare coins show that exactly the row's price is taken; the gems are set to the
        // exact price and must end at 0.
        CoinWallet.SetCoins(row.coinCost + 7);
        GemWallet.SetGems(row.gemCost);
        // Drops goals recorded during the boot, so the list holds only what this upgrade reports.
        // Reaching level 10 reports goals 3 and 4, so lower goals are included along with the
        // newly reached one.
        FakeGoals.Completed.Clear();
        person.TryUpgrade();
        Assert.Equal(level + 1, person.GetLevel());
        Assert.Equal(level + 1, Prefs.GetInt("IdleFishingPersonLevel-idleFishingPerson1"));
        Assert.Equal(7, CoinWallet.GetCoins());
        Assert.Equal(0, GemWallet.GetGems());
        Assert.Equal(goals, FakeGoals.Completed);
    }

    [Fact]
    public void AThreeRowTableChargesRowsOneAndTwoAndTopsOutAtThree()
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        _game.BootToHome();
        var person = Assistant(0);
        person.upgradeCosts = new UpgradeCosts();
        // Row 0 costs 1000 so that charging it by mistake would be noticed: the wallet holds only
        // 30, exactly rows 1 and 2 together. Level 3 equals the number of rows and is therefore
        // the maximum.
        foreach (long coins in new long[] { 1000, 10, 20 }) person.upgradeCosts.costsPerLevel.Add(new UpgradeCosts.UpgradeCost(coins, 0, 0));
        CoinWallet.SetCoins(30);
        person.TryUpgrade();
        Assert.Equal(20, CoinWallet.GetCoins());
        person.TryUpgrade();
        Assert.Equal(0, CoinWallet.GetCoins());
        Assert.True(person.IsMaxLevel());
        // Plenty of coins rule out a lack of money as the reason why the next upgrade changes
        // nothing.
        CoinWallet.SetCoins(5000);
        person.TryUpgrade();
        Assert.Equal(3, person.GetLevel());
        Assert.Equal(5000, CoinWallet.GetCoins());
    }

    [Fact]
    public void ATreatOnlyRowNeedsEveryTreatAndStillTouchesTheOtherWallets()
    {
        _game = Prepared();
        _game.BootToHome();
        var row = new UpgradeCosts.UpgradeCost(0, 0, 5);
        CoinWallet.SetCoins(40);
        KibbleWallet.SetKibble(4);
        Assert.False(UpgradeCosts.CanPurchase(row));
        KibbleWallet.SetKibble(5);
        Assert.True(UpgradeCosts.CanPurchase(row));
        int coinEvents = 0;
        // Subscribed only after the wallet was filled, so the single event counted comes from the
        // purchase, which raises it even though the coin price is 0.
        CoinWallet.Instance.OnCoinsChanged += () => coinEvents++;
        UpgradeCosts.Purchase(row);
        Assert.Equal(0, KibbleWallet.GetKibble());
        Assert.Equal(40, CoinWallet.GetCoins());
        Assert.Equal(1, coinEvents);
    }

    // bought assistants, index asked for → index selected (null: no target)
    [Theory]
    [InlineData(0, -1, null)]
    [InlineData(0, 1, null)]
    [InlineData(2, -1, 1)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 3, 0)]
    public void TheSelectionWrapsOverTheBoughtAssistants(int bought, int asked, int? selected)
    {
        _game = Prepared(new[] { BuildableID.id_idleFishingPerson1, BuildableID.id_idleFishingPerson2, BuildableID.id_idleFishingPerson3 }.Take(bought).ToArray());
        _game.BootToHome();
        // The index wraps in both directions over the bought assistants only: with two bought, -1
        // selects index 1 and 2 selects index 0. With none bought there is no target.
        IdleFishingManager.SetCurrentTargetIndex(asked);
        var target = IdleFishingManager.GetCurrentTarget();
        if (selected == null) Assert.Null(target);
        else Assert.Same(Assistant(selected.Value), target);
    }

    [Fact]
    public void FishingMinutesOfTwoTripsInARowAddUpForTheNextHomeVisit()
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        _game.BootToHome();
        GameContextSwitcher.SetFishing(FishingMapType.Temp0);
        _game.StepUntilScene("Temp0");
        _game.StepSeconds(25f);
        // The expected values fit credit given in ten-second portions, with a started portion
        // counted in full: 25 seconds store 30 seconds, or 0.5 minutes, and the 15 seconds of the
        // next trip add 20, making 50 seconds or 5/6 of a minute.
        Assert.Equal(0.5f, Prefs.GetFloat(IdleFishingManager.FishingMinutesKey), 4);
        GameContextSwitcher.SetFishing(FishingMapType.Temp1);
        _game.StepUntilScene("Temp1");
        _game.StepSeconds(15f);
        Assert.Equal(5f / 6f, Prefs.GetFloat(IdleFishingManager.FishingMinutesKey), 4);
        GameContextSwitcher.SetHome(HomeSpawn.Default, false);
        _game.StepUntilScene("Home");
        // One frame in the home scene before the credit is read; by then it has moved from storage
        // into the manager, and the stored value is back at 0.
        _game.Step();
        Assert.Equal(5f / 6f, IdleFishingManager.GetFishingMinutes(), 4);
        Assert.Equal(0f, Prefs.GetFloat(IdleFishingManager.FishingMinutesKey));
    }

    [Fact]
    public void RemindersAnnounceFourAndEightHoursAndFireAfterTheirDelays()
    {
        _game = Prepared(BuildableID.id_idleFishingPerson1);
        _game.OnSceneBuilt("Home", () => RemoteConfig.remoteConfigValues["PushNotification_Enabled"] = "1");
        _game.BootToHome();
        // Puts the notifications on the game's clock, so the fire times can be compared with it
        // exactly.
        LocalNotifications.Clock = () => _game.Clock.UtcNow;
        _game.StepSeconds(1.1f);
        var first = LocalNotifications.Find(0);
        var second = LocalNotifications.Find(1);
        // At the away rate of 2 coins a minute, four hours make 480 and eight hours 960. The
        // second reminder fires only after 1380 minutes, or 23 hours, but still announces the
        // eight-hour amount.
        Assert.Equal(UtilFunctions.FormatBigNumber(480) + " Coins ready to collect!", first.Title);
        Assert.Equal(UtilFunctions.FormatBigNumber(960) + " Coins ready to collect!", second.Title);
        Assert.Equal("Your Fishing Assistants have been working hard while you've been away!", first.Text);
        Assert.Equal(_game.Clock.UtcNow.AddMinutes(240), first.FireTimeUtc);
        Assert.Equal(_game.Clock.UtcNow.AddMinutes(1380), second.FireTimeUtc);
        _game.StepSeconds(15f);
        // After a further 15 seconds at home there must still be just one reminder with this id,
        // so repeated scheduling may not pile up copies.
        Assert.Single(LocalNotifications.Scheduled, n => n.Id == 0);
    }
}
