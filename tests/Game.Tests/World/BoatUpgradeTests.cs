/*
 * Tests how boats are built, upgraded, browsed and stored. The rule tests work on plain functions
 * and the shipped tables without a game. The scene tests boot the home scene, hand out coins and
 * cards, and drive the manager or the boat screen. They keep two ids apart: the selected boat is
 * the one on show, while the active boat is the one sailed and must have been built, meaning level
 * 1 or more. The last class writes a store before booting, to check how partial records are read.
 */
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.World.WorldTestKit;
using Manager = IsleAngler.Game.World.Upgrades.BoatUpgradeManager;

namespace IsleAngler.Game.Tests.World;

/// <summary>Stat interpolation, price rows and the shipped tables: plain rules and data.</summary>
public class BoatUpgradeRuleTests
{
    // rarity, level → sail between base 300 and max 500
    [Theory]
    [InlineData(1, 1, 300f)]
    [InlineData(1, 8, 400f)]
    [InlineData(1, 15, 500f)]
    [InlineData(1, 20, 500f)]
    [InlineData(1, 0, 300f)]
    [InlineData(2, 12, 500f)]
    [InlineData(4, 3, 400f)]
    [InlineData(0, 1, 300f)]
    [InlineData(0, 3, 300f)]
    [InlineData(5, 2, 300f)]
    [InlineData(9, 20, 300f)]
    public void AStatRunsFromBaseAtLevelOneToMaxAtTheRaritysTopLevel(int rarity, int level, float expected)
        => Assert.Equal(expected, Manager.GetLevelValue(300f, 500f, rarity, level), 3);

    // rarity → what one level adds to a stat between 300 and 500
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 200f / 14f)]
    [InlineData(2, 200f / 11f)]
    [InlineData(3, 25f)]
    [InlineData(4, 50f)]
    [InlineData(5, 0f)]
    public void ALevelsGainIsFiniteAndZeroForSingleLevelBoats(int rarity, float expected)
    {
        // The gain is the range divided by the steps above level 1. Rarity 1 tops out at level 15,
        // so 200 is spread over 14 steps. Rarities 0 and 5 have no such step, and a plain division
        // by zero would give infinity, which the finite check rules out.
        float gain = Manager.GetLevelGain(300f, 500f, rarity);
        Assert.True(float.IsFinite(gain));
        Assert.Equal(expected, gain, 3);
    }

    // level → row of a three-row table (past the table the last row stays)
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(9, 2)]
    public void APriceRowPerLevelAndTheLastRowBeyond(int level, int row)
    {
        var table = new BoatUpgradeCosts();
        // The rows cost 100, 200 and 300 coins. A level is used directly as the row index and held
        // at the last row, so levels 2, 3 and 9 all give the row at index 2.
        for (int i = 0; i < 3; i++) table.upgradeCosts.Add(new BoatUpgradeCosts.UpgradeCost(100 * (i + 1), i + 1));
        Assert.Same(table.upgradeCosts[row], table.GetUpgradeCost(level));
    }

    /// <summary>
    /// The rows carry the factory method and not a finished table, so each test case builds its
    /// own.
    /// </summary>
    public static TheoryData<int, Func<BoatUpgradeCosts>> ShippedTables => new()
    {
        { 0, BoatUpgradeCostTables.Common },
        { 1, BoatUpgradeCostTables.Uncommon },
        { 2, BoatUpgradeCostTables.Rare },
        { 3, BoatUpgradeCostTables.Epic },
        { 4, BoatUpgradeCostTables.Legendary },
        { 5, BoatUpgradeCostTables.Masterwork },
    };

    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void EveryShippedTableHasARowForEachStepToItsTopLevel(int rarity, Func<BoatUpgradeCosts> table)
    {
        var rows = table().upgradeCosts;
        // Row 0 pays for building, from level 0 to 1, and row 1 for the step to level 2. A rarity
        // with top level 15 therefore needs 15 rows, and one with a single level still needs one.
        Assert.Equal(Manager.GetMaxLevelForRarity(rarity), rows.Count);
        // A row may be free of coins but must ask for at least one card, so a boat the player has
        // no cards for cannot be built.
        Assert.All(rows, r => Assert.True(r.coinCost >= 0 && r.cardRequirement > 0));
    }

    [Fact]
    public void TheCatalogueStartsWithTheRaftCoversEveryRarityAndHasAModelPerBoat()
    {
        var list = BoatCatalogue.Create().boatDatas;
        Assert.Equal("Raft", list[0].boatId);
        Assert.Equal(list.Count, list.Select(b => b.boatId).Distinct().Count());
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, list.Select(b => b.boatRarity).Distinct().OrderBy(r => r));
        Assert.All(list, b => Assert.False(string.IsNullOrWhiteSpace(b.boatName)));
        Assert.All(list, b => Assert.True(b.maxHull >= b.baseHull && b.maxSail >= b.baseSail && b.maxRudder >= b.baseRudder));
        // Ids and models are compared in order, so a boat added to the catalogue needs its model
        // id at the same place in the list.
        Assert.Equal(list.Select(b => b.boatId), BoatModels.Ids);
    }
}

/// <summary>Building, upgrading and browsing boats on the real home scene, with coins and cards.</summary>
public sealed class BoatUpgradeTests : IDisposable
{
    readonly GameHarness _game = new();

    public BoatUpgradeTests()
    {
        // The list of completed goals is static, so it is emptied before booting; the fake must
        // also be injected before the home scene is built.
        FakeGoals.Completed = new List<int>();
        _game.Inject<FakeGoals>("Home");
        _game.BootToHome();
    }

    public void Dispose() => _game.Dispose();

    static Manager M => Manager.Instance;
    static Manager.BoatUpgradeData Record(string id) => M.GetBoatUpgradeData(id);

    /// <summary>
    /// Sets the id directly, without the browsing calls, so a test can choose a boat and leave the
    /// rest of the manager as it was.
    /// </summary>
    static void Select(string id)
    {
        M.selectedBoatId = id;
    }

    /// <summary>
    /// A boat counts as shown locked when all its mesh renderers use the locked material, so a
    /// partly repainted model does not pass.
    /// </summary>
    static bool ShownLocked() =>
        TheBoat.GetActiveBoatComponents().GetComponentsInChildren<MeshRenderer>()
            .All(r => r.sharedMaterial == TheBoat.lockedMaterial);

    [Fact]
    public void AFirstStartSailsTheFirstBoatAtLevelOneAndSavesBothKeys()
    {
        Assert.Equal("Raft", M.activeBoatId);
        Assert.Equal("Raft", M.selectedBoatId);
        Assert.Equal(1, Record("Raft").level);
        Assert.Equal(1, Record("Raft").cards);
        Assert.Equal("Raft", Prefs.GetString(Manager.ActiveBoatIdKey));
        var saved = RecordJson.FromJson<Manager.BoatUpgradeDataList>(Prefs.GetString(Manager.BoatUpgradeDataListKey));
        // The saved list holds a record for every boat in the catalogue, in the same order, and
        // not just for the one owned.
        Assert.Equal(BoatCatalogue.Create().boatDatas.Select(b => b.boatId), saved.boatUpgradeDatas.Select(d => d.boatId));
        Assert.Equal("Raft", TheBoat.GetActiveBoatComponents().boatId);
        Assert.Equal((int)BoatCatalogue.Create().boatDatas[0].baseHull, (int)Manager.GetActiveBoatHull());
    }

    [Fact]
    public void BuildingPaysCoinsAndCardsMakesTheBoatActiveAndAnUpgradeCompletesItsGoal()
    {
        var row0 = BoatUpgradeCostTables.Uncommon().upgradeCosts[0];
        var row1 = BoatUpgradeCostTables.Uncommon().upgradeCosts[1];
        // Coins cover exactly two steps with 7 left over, and cards two steps with 1 left over, so
        // each balance below shows which row was charged.
        CoinWallet.SetCoins(row0.coinCost + row1.coinCost + 7);
        Manager.IncrementBoatCard("Canoe", row0.cardRequirement + row1.cardRequirement + 1);
        M.IncrementActiveBoat();
        Assert.Equal("Canoe", M.selectedBoatId);
        // The counter is attached after browsing to the Canoe, so the two updates it ends with
        // come from the two upgrades.
        int updates = 0;
        M.OnBoatUpdated += () => updates++;

        // At level 0 this call builds: it charges row 0, makes the Canoe the active boat,
        // completes the unlock goal and queues the toast.
        Manager.TryUpgradeSelectedBoat();
        Assert.Equal(1, Record("Canoe").level);
        Assert.Equal(row1.cardRequirement + 1, Record("Canoe").cards);
        Assert.Equal(row1.coinCost + 7, CoinWallet.GetCoins());
        Assert.Equal("Canoe", M.activeBoatId);
        Assert.False(ShownLocked());
        Assert.Equal(new[] { PostTutorialGoals.UnlockNewBoat }, FakeGoals.Completed);
        Assert.Contains(NotificationManager.Instance.notificationQueue, n => n.text.Contains("独木舟") && n.text.Contains("已解锁!!"));

        // The same call now upgrades, because the boat has level 1: it charges row 1 and completes
        // the upgrade goal instead.
        Manager.TryUpgradeSelectedBoat();
        Assert.Equal(2, Record("Canoe").level);
        Assert.Equal(7, CoinWallet.GetCoins());
        Assert.Equal(new[] { PostTutorialGoals.UnlockNewBoat, PostTutorialGoals.UpgradeBoat }, FakeGoals.Completed);
        Assert.Equal(2, updates);
        var saved = RecordJson.FromJson<Manager.BoatUpgradeDataList>(Prefs.GetString(Manager.BoatUpgradeDataListKey));
        Assert.Equal(2, saved.boatUpgradeDatas.Single(d => d.boatId == "Canoe").level);
        Assert.Equal("Canoe", Prefs.GetString(Manager.ActiveBoatIdKey));
        Assert.Equal(BoatCatalogue.Create().boatDatas[1].baseSail + Manager.GetSelectedBoatSailUpgradeValue(), Manager.GetActiveBoatSail(), 3);
    }

    // what is missing → the build is refused and nothing changes
    [Theory]
    [InlineData("coins")]
    [InlineData("cards")]
    [InlineData("top level")]
    public void ABuildOrUpgradeThatCannotBePaidIsRefused(string missing)
    {
        var row = BoatUpgradeCostTables.Uncommon().upgradeCosts[0];
        // Each case lacks one thing while the others are met: one coin short, one card short, or a
        // Raft already at its top level of 1 however many cards it has.
        CoinWallet.SetCoins(missing == "coins" ? row.coinCost - 1 : row.coinCost);
        Manager.IncrementBoatCard("Canoe", missing == "cards" ? row.cardRequirement - 1 : row.cardRequirement);
        Select(missing == "top level" ? "Raft" : "Canoe");
        if (missing == "top level") Manager.IncrementBoatCard("Raft", 5);
        long coins = CoinWallet.GetCoins();
        // The records are compared as JSON text, so a change to any stored level or card count
        // would show, not just one to the selected boat.
        var before = RecordJson.ToJson(M.boatUpgradeDataList);

        Assert.False(Manager.CanUpgradeSelectedBoat());
        Manager.TryUpgradeSelectedBoat();
        Assert.Equal(before, RecordJson.ToJson(M.boatUpgradeDataList));
        Assert.Equal(coins, CoinWallet.GetCoins());
        Assert.Empty(FakeGoals.Completed);
        Assert.Equal("Raft", M.activeBoatId);
    }

    [Fact]
    public void BrowsingShowsUnbuiltBoatsLockedAndOnlyABuiltBoatBecomesTheOneSailed()
    {
        Manager.IncrementBoatCard("Canoe", 1);       // cards, not built
        Record("Dinghy").level = 3;                   // built
        M.IncrementActiveBoat();
        Assert.Equal("Canoe", M.selectedBoatId);
        Assert.Equal("Raft", M.activeBoatId);
        Assert.True(ShownLocked());
        // The stats follow the active boat and not the one on show: while the locked Canoe is
        // displayed, the sail value is still that of the Raft at level 1, its base.
        Assert.Equal(BoatCatalogue.Create().boatDatas[0].baseSail, Manager.GetActiveBoatSail());

        M.IncrementActiveBoat();
        Assert.Equal("Dinghy", M.selectedBoatId);
        Assert.Equal("Dinghy", M.activeBoatId);
        Assert.Equal("Dinghy", Prefs.GetString(Manager.ActiveBoatIdKey));
        Assert.False(ShownLocked());

        M.IncrementActiveBoat();                      // Sloop: neither cards nor level
        Assert.True(ShownLocked());
        // Reverting goes back to the Dinghy and not the Raft, because browsing past a built boat
        // has already made it the active one.
        M.RevertToLastUnlockedActiveBoat();           // closing the screen
        Assert.Equal("Dinghy", M.selectedBoatId);
        Assert.Equal("Dinghy", TheBoat.GetActiveBoatComponents().boatId);
        Assert.False(ShownLocked());
    }

    [Fact]
    public void BrowsingSkipsMasterworkBoatsThePlayerHoldsNothingOf()
    {
        M.DecrementActiveBoat();                      // backwards from the first boat wraps to the last
        Assert.Equal("Clipper", M.selectedBoatId);
        M.IncrementActiveBoat();
        Assert.Equal("Raft", M.selectedBoatId);

        // Without cards the DragonBoat was passed over in both directions. One card is enough to
        // bring it into the round, though it is still locked and does not become active.
        Manager.IncrementBoatCard("DragonBoat", 1);
        M.DecrementActiveBoat();
        Assert.Equal("DragonBoat", M.selectedBoatId);
        Assert.True(ShownLocked());
        Assert.Equal("Raft", M.activeBoatId);
    }

    [Fact]
    public void ClosingTheBoatScreenReturnsToTheLastBuiltBoat()
    {
        UIPanelSwitcher.Instance.SetPanel(BoatUpgradePanel.PanelID, UIPanel.TransitionType.Immediate);
        _game.Step();
        // While the screen is open the boat is moved to the overlay layer; closing must put it
        // back on its own layer.
        Assert.Equal(WorldLayers.UIOverlay, TheBoat.gameObject.layer);
        var panel = UIPanelSwitcher.Instance.panelLookup[BoatUpgradePanel.PanelID].GetComponent<BoatUpgradePanel>();
        // Two steps lead from the Raft past the Canoe to the Dinghy. It is not built, so the
        // button offers building and the level shown is 1, the one it would start at, though its
        // record says 0.
        panel.IncrementBoat();
        panel.IncrementBoat();
        Assert.Equal("Dinghy", M.selectedBoatId);
        Assert.Equal("建造", panel.buttonText.text);
        Assert.Equal("等级 1", panel.levelText.text);

        panel.TriggerClose();
        _game.Step();
        Assert.Equal("Raft", M.selectedBoatId);
        Assert.Equal("Raft", TheBoat.GetActiveBoatComponents().boatId);
        Assert.False(ShownLocked());
        Assert.Equal(WorldLayers.Boat, TheBoat.gameObject.layer);
        Assert.True(HUD.Instance.gameObject.activeSelf);
    }

    [Fact]
    public void ACardWonInTheShopIsRecordedForTheBoatScreen()
    {
        int before = Record("Canoe").cards;
        GameContextSwitcher.SetShop();
        _game.StepUntilScene("Shop");
        // The cards are added while the shop scene is active, and the count is read again after
        // the return home, so the record has to survive the scene change.
        Manager.IncrementBoatCard("Canoe", 2);
        GameContextSwitcher.SetHome(HomeSpawn.Shop, false);
        _game.StepUntilScene("Home");
        Assert.Equal(before + 2, Record("Canoe").cards);
    }

    [Fact]
    public void AnOldSaveSailingAnUnbuiltBoatStartsOnABuiltOne()
    {
        Record("Dinghy").level = 2;
        Manager.IncrementBoatCard("Canoe", 1);
        Prefs.SetString(Manager.ActiveBoatIdKey, "Canoe");
        M.Save();
        // The key is written again after Save, so that whatever Save stores there, the next home
        // scene finds the unbuilt Canoe as the active boat.
        Prefs.SetString(Manager.ActiveBoatIdKey, "Canoe");
        GameContextSwitcher.SetShop();
        // Leaving for the shop and coming back makes the manager load again from the store, where
        // it must turn down the Canoe.
        _game.StepUntilScene("Shop");
        GameContextSwitcher.SetHome(HomeSpawn.Shop, false);
        _game.StepUntilScene("Home");
        Assert.Equal("Raft", M.activeBoatId);
        Assert.Equal("Raft", TheBoat.GetActiveBoatComponents().boatId);
    }

    [Fact]
    public void ABundleBuildsItsBoatAtHomeWithoutGoalOrToast()
    {
        var row = BoatUpgradeCostTables.Rare().upgradeCosts[0];
        // Coins and cards match the first row exactly, so the bundle has just enough for building
        // the Sloop at level 1.
        CoinWallet.SetCoins(row.coinCost);
        Manager.IncrementBoatCard("Sloop", row.cardRequirement);
        // The queue's length is noted beforehand because booting may already have queued messages;
        // what matters is that the bundle adds none.
        int queued = NotificationManager.Instance.notificationQueue.Count;
        Manager.OnBundleBoatPurchase("Sloop");
        Assert.Equal(1, Record("Sloop").level);
        Assert.Equal("Sloop", M.activeBoatId);
        Assert.Equal("Sloop", TheBoat.GetActiveBoatComponents().boatId);
        Assert.Empty(FakeGoals.Completed);
        Assert.Equal(queued, NotificationManager.Instance.notificationQueue.Count);

        Manager.OnBundleBoatPurchase("Junk");       // no cards for it: nothing is built
        Assert.Equal(0, Record("Junk").level);
        // A refused bundle also leaves the selection alone, so the Sloop stays on show.
        Assert.Equal("Sloop", M.selectedBoatId);
    }
}

/// <summary>Boat records read from an existing store.</summary>
public class BoatRecordLoadTests
{
    [Fact]
    public void AStoredListInAnotherOrderStillBuildsTheStartingBoatOnAFirstStart()
    {
        using var game = new GameHarness();
        // The store is filled after the harness exists and before the boot that reads it. It has
        // no active boat id, which makes this a first start, and its first record is the Canoe, so
        // the starting boat cannot be found by taking the first record.
        Prefs.SetString(Manager.BoatUpgradeDataListKey, "{\"boatUpgradeDatas\":[{\"boatId\":\"Canoe\",\"level\":0,\"cards\":3}]}");
        game.BootToHome();
        var m = Manager.Instance;
        Assert.Equal("Raft", m.activeBoatId);
        Assert.Equal(1, m.GetBoatUpgradeData("Raft").level);
        Assert.Equal(0, m.GetBoatUpgradeData("Canoe").level);
        Assert.Equal(3, m.GetBoatUpgradeData("Canoe").cards);
        // The store held one record; the missing ones are added on loading, so the count matches
        // the catalogue, and the Canoe keeps its 3 cards.
        Assert.Equal(BoatCatalogue.Create().boatDatas.Count, m.boatUpgradeDataList.boatUpgradeDatas.Count);
    }
}
