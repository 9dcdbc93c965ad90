/*
 * Checks the catch counts, island answers and bonus claims of CompendiumManager in a small built
 * world of four species instead of the full game. Each test calls Build first, then feeds catches
 * through the manager's static methods and reads back its answers, the coin wallet or the saved
 * preferences. A restart is played by disposing the world and calling Build again with the same
 * store.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.World;
using IsleAngler.Game.World.Compendium;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Tests.Compendium;

/// <summary>The collection book: catches, largest sizes, the bonus thresholds and their widget, per-island answers.</summary>
public sealed class CompendiumTests : IDisposable
{
    ScreensWorld _world;
    CompendiumBonus _widget;

    /// <summary>
    /// Disposes the latest world only; a test that builds twice disposes the first itself. The null
    /// check covers a test that fails before a world exists.
    /// </summary>
    public void Dispose() => _world?.Dispose();

    /// <summary>
    /// The coin value scales the bonus payout, so the differing values let the expected sums be
    /// worked out per species.
    /// </summary>
    static FishData Species(string id, int coinValue) => new() { fishId = id, fishName = id, coinValue = coinValue, spawnFrequency = 1 };

    /// <summary>Island 0 holds a and b, island 1 holds c; d lies on no island.</summary>
    void Build(MemoryPreferencesBackend store = null)
    {
        _world = new ScreensWorld(store: store, afterBuild: () =>
        {
            var all = new FishDataList("all", new[] { Species("a", 8), Species("b", 3), Species("c", 5), Species("d", 2) });
            var go = new GameObject(nameof(CompendiumManager));
            // Kept inactive while the lists are assigned, so the manager starts up at
            // SetActive(true) with its data in place.
            go.SetActive(false);
            var book = go.AddComponent<CompendiumManager>();
            book.allFish = all;
            // The position in this list is the island index the manager is asked about.
            book.islandFish = new List<FishDataList>
            {
                new("first", all.fishDatas.Take(2)),
                new("second", all.fishDatas.Skip(2).Take(1)),
            };
            go.SetActive(true);
            SceneKit_AddMap();
            var w = new GameObject("Widget");
            _widget = w.AddComponent<CompendiumBonus>();
            _widget.bonusProgressText = new GameObject("P").AddComponent<Engine.Interface.Typography.Text>();
            _widget.bonusAmountText = new GameObject("A").AddComponent<Engine.Interface.Typography.Text>();
        });
        _world.Step();
    }

    static void SceneKit_AddMap() => new GameObject(nameof(MapManager)).AddComponent<MapManager>();

    static void Catch(string id, int times, float size = 1f)
    {
        // Every catch has the same size, so only the count changes.
        for (int i = 0; i < times; i++) CompendiumManager.LogCatch(id, size);
    }

    [Fact]
    public void CatchesCountPerSpeciesKeepTheLargestSizeAndSurviveARestart()
    {
        Build();
        Assert.False(CompendiumManager.HasCaughtFish("a"));
        CompendiumManager.LogCatch("a", 1.2f);
        // A smaller catch raises the count but must leave the largest size at 1.2.
        CompendiumManager.LogCatch("a", 0.7f);
        CompendiumManager.LogCatch("c", 2f);
        Assert.Equal(2, CompendiumManager.GetNumberOfCatches("a"));
        Assert.Equal(1.2f, CompendiumManager.GetLargestSize("a"));
        // Counts distinct species, here a and c, not the three catches.
        Assert.Equal(2, CompendiumManager.GetCaughtFishListLength());
        // Keys and values pair up by position: a has 2, c has 1. No frame is stepped first, so
        // logging a catch must write the preference at once.
        Assert.Equal("{\"m_keys\":[\"a\",\"c\"],\"m_values\":[2,1]}", Prefs.GetString(CompendiumManager.CaughtFishKey));

        // The store is taken before Build replaces the world; the new manager can know the catches
        // only from it.
        var store = _world.Store;
        _world.Dispose();
        Build(store);
        Assert.Equal(2, CompendiumManager.GetNumberOfCatches("a"));
        Assert.Equal(1.2f, CompendiumManager.GetLargestSize("a"));
        Assert.Equal(0f, CompendiumManager.GetLargestSize("b"));
    }

    [Fact]
    public void IslandsAnswerTheirProgressCompletionAndWhetherTheyAreOpen()
    {
        Build();
        Catch("a", 1);
        Assert.Equal(1, CompendiumManager.GetCompendiumProgress(0));
        Assert.Equal(2, CompendiumManager.GetNumberOfFish(0));
        Assert.False(CompendiumManager.HasCompletedCompendium(0));
        Catch("b", 1);
        Assert.True(CompendiumManager.HasCompletedCompendium(0));
        Assert.True(CompendiumManager.HasCompletedCompendium(5)); // no list: nothing left to catch
        Assert.Equal(1, CompendiumManager.GetIslandIndexForFish("c"));
        // A species on no island gets the number of island lists, 2, which is one past the last
        // valid index.
        Assert.Equal(2, CompendiumManager.GetIslandIndexForFish("d"));
        Assert.True(CompendiumManager.HasUnlockedIslandForFish("a"));
        Assert.False(CompendiumManager.HasUnlockedIslandForFish("c"));
        Assert.False(CompendiumManager.HasUnlockedIslandForFish("d"));
        // Opens island 1, where c lives; before this only island 0 counted as open.
        MapManager.UnlockMap(FishingMapType.Temp1);
        Assert.True(CompendiumManager.HasUnlockedIslandForFish("c"));
    }

    [Fact]
    public void TheFifthCatchMakesTheFirstBonusAndClaimingMovesToTheNextThreshold()
    {
        Build();
        Catch("a", 4);
        _widget.SetFishId("a");
        Assert.False(CompendiumManager.BonusAvailableForClaim("a"));
        Assert.Equal("奖励: 4/5 捕捉", _widget.bonusProgressText.text);
        Catch("a", 1);
        Assert.True(CompendiumManager.BonusAvailableForClaim("a"));
        // The first bonus pays ten times the coin value, 10 * 8 = 80, and the second twenty times,
        // 20 * 8 = 160.
        Assert.Equal(80d, CompendiumManager.GetBonusValue("a"));
        long coins = CoinWallet.GetCoins();
        _widget.TriggerClaim();
        Assert.Equal(coins + 80, CoinWallet.GetCoins());
        // The claim refreshes the text without another SetFishId. Catches are not spent, so the
        // count stays 5 against the next threshold of 10.
        Assert.Equal("奖励: 5/10 捕捉", _widget.bonusProgressText.text);
        Assert.Equal(160d, CompendiumManager.GetBonusValue("a"));
        Assert.Equal(1, Prefs.GetInt(CompendiumBonus.FirstTimeCompendiumBonusKey));
        // a second claim without the catches pays nothing
        Assert.False(CompendiumManager.TryClaimBonus("a", default));
        Assert.Equal(coins + 80, CoinWallet.GetCoins());
    }

    [Fact]
    public void ThirtyCatchesClaimThreeTimesInARow()
    {
        Build();
        Catch("c", 30);
        long coins = CoinWallet.GetCoins();
        Assert.True(CompendiumManager.TryClaimBonus("c", default));
        Assert.True(CompendiumManager.TryClaimBonus("c", default));
        Assert.True(CompendiumManager.TryClaimBonus("c", default));
        Assert.False(CompendiumManager.TryClaimBonus("c", default));
        // Species c is worth 5 coins, so the claims pay 50 + 100 + 150 = 300. The fourth fails
        // because its threshold is 50 and only 30 were caught.
        Assert.Equal(coins + (10 + 20 + 30) * 5, CoinWallet.GetCoins());
        Assert.Equal(50, CompendiumManager.GetNextBonusRequirement("c"));
    }

    [Fact]
    public void AfterTheTwelfthClaimNoBonusIsLeftAndTheWidgetShowsItsCompletedLine()
    {
        Build();
        // Seeds eleven claims and far more catches than needed, then rebuilds on the same store so
        // that the new manager loads them. Only the number of claims can then stop a further one.
        Prefs.SetString(CompendiumManager.ClaimedBonusesKey, "{\"m_keys\":[\"b\"],\"m_values\":[11]}");
        Prefs.SetString(CompendiumManager.CaughtFishKey, "{\"m_keys\":[\"b\"],\"m_values\":[200000]}");
        var store = _world.Store;
        _world.Dispose();
        Build(store);
        Assert.Equal(100000, CompendiumManager.GetNextBonusRequirement("b"));
        Assert.True(CompendiumManager.TryClaimBonus("b", default));
        // The value -1 means no threshold is left, even though 200000 catches exceed the last one
        // of 100000.
        Assert.Equal(-1, CompendiumManager.GetNextBonusRequirement("b"));
        Assert.False(CompendiumManager.BonusAvailableForClaim("b"));
        Assert.False(CompendiumManager.TryClaimBonus("b", default));
        _widget.SetFishId("b");
        Assert.Equal(CompendiumBonus.CompletedText, _widget.bonusProgressText.text);
        _widget.TriggerClaim();
        // Neither the refused claim nor the widget's trigger may push the saved count past 12.
        Assert.Equal("{\"m_keys\":[\"b\"],\"m_values\":[12]}", Prefs.GetString(CompendiumManager.ClaimedBonusesKey));
    }

    [Fact]
    public void TheTournamentSpeciesIsTheSameForTheSameSeed()
    {
        Build();
        // Pins the seed so that both calls pick from the same one; the null check keeps two
        // missing results from passing as equal.
        GameContext.dailySeed = 0;
        var first = CompendiumManager.GetDailyFishingTournamentFish();
        Assert.NotNull(first);
        Assert.Same(first, CompendiumManager.GetDailyFishingTournamentFish());
    }
}
