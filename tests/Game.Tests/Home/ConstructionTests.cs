/*
 * Buys constructions in a booted home and follows each purchase into the wallet, the saved list,
 * the maps, the goals and the displays. A test first calls Prepared, which resets the static fakes
 * and stores what is already bought, then boots, and only then sets the coins and calls TryUnlock.
 * Anything the load should read, such as the tutorial step, has to be in Prefs between Prepared
 * and the boot. Some effects come at once within TryUnlock, while the built look and the panel
 * need further steps.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home;
using IsleAngler.Game.Tests.EndToEnd;
using IsleAngler.Game.Tests.World;
using IsleAngler.Game.World.Map;
using static IsleAngler.Game.Tests.Home.HomeGame;

namespace IsleAngler.Game.Tests.Home;

/// <summary>Buying constructions, what a purchase fans out to, and the restore at home load.</summary>
public sealed class ConstructionTests : IDisposable
{
    /// <summary>
    /// Made inside each test because the bought list differs; it is null until then, which Dispose
    /// allows for.
    /// </summary>
    GameHarness _game;

    public void Dispose() => _game?.Dispose();

    /// <summary>
    /// Reads the stored text and not the manager's memory, so a matching list proves the purchase
    /// was saved.
    /// </summary>
    static List<string> SavedList() => RecordJson.FromJson<IDList>(Prefs.GetString(BuildableManager.SaveKey)).ids;

    // already bought, coins held, id to buy → whether it is bought afterwards
    [Theory]
    [InlineData(new[] { "totem0" }, 149, "totem1", false)]   // too few coins
    [InlineData(new string[0], 0, "totem0", true)]            // the first totem is the tutorial's, free
    [InlineData(new string[0], 10000, "totem1", false)]      // its totem0 is missing
    [InlineData(new[] { "totem0" }, 150, "totem1", true)]
    [InlineData(new[] { "totem0" }, 10000, "totem0", true)]  // twice: charged once only
    public void APurchaseChecksCoinsAndPrerequisiteItself(string[] bought, long coins, string id, bool boughtAfter)
    {
        _game = Prepared(bought);
        _game.BootToHome();
        CoinWallet.SetCoins(coins);
        // Tells a new purchase from one that already stood. For totem0 bought twice this is true,
        // so the wallet must stay at 10000 and the saved list at one entry.
        bool before = BuildableManager.IsBuildableUnlocked(id);
        BuildableManager.GetBuildable(id).TryUnlock();
        Assert.Equal(boughtAfter, BuildableManager.IsBuildableUnlocked(id));
        long price = BuildableManager.GetBuildable(id).UnlockPrice;
        // With 150 coins totem1 is newly bought and its price comes off; in the refused rows and
        // the repeated one the coins stay whole.
        Assert.Equal(boughtAfter && !before ? coins - price : coins, CoinWallet.GetCoins());
        Assert.Equal(bought.Length + (boughtAfter && !before ? 1 : 0), SavedList().Count);
    }

    [Fact]
    public void BuyingATotemOpensItsLocationWithNoticeGoalAndOneChangeEvent()
    {
        _game = Prepared("totem0", "totem1", "totem2");
        _game.BootToHome();
        Assert.Equal(3, MapManager.GetNumberOfUnlockedMaps());
        int changes = 0, mapChanges = 0;
        // Subscribed after the boot, so whatever the load itself raises is not counted.
        BuildableManager.Instance.OnBuildablesChanged += () => changes++;
        MapManager.Instance.OnMapChanged += () => mapChanges++;
        // Cleared together with the completed goals, so what is found afterwards comes from this
        // purchase alone.
        NotificationManager.Instance.notificationQueue.Clear();
        FakeGoals.Completed.Clear();
        CoinWallet.SetCoins(33750);

        BuildableManager.GetBuildable("totem3").TryUnlock();
        Assert.Equal(0, CoinWallet.GetCoins());
        Assert.Equal(1, changes);
        Assert.Equal(1, mapChanges);
        Assert.True(MapManager.IsMapUnlocked(FishingMapType.Temp3));
        Assert.Equal(new[] { "totem0", "totem1", "totem2", "totem3" }, SavedList());
        // Maps are stored by number; the 3 at the end is the one just opened, and the next to
        // unlock is therefore 4.
        Assert.Equal("{\"mapTypes\":[0,1,2,3]}", Prefs.GetString(MapManager.SaveKey));
        Assert.Contains(NotificationManager.Instance.notificationQueue, n => n.text.Contains(FishingMapType.Temp3.MapName()));
        Assert.Equal(new[] { 25 }, FakeGoals.Completed);
        Assert.Equal(4, MapManager.Instance.NextMapToUnlock);

        // opening it again changes nothing
        MapManager.UnlockMap(FishingMapType.Temp3);
        Assert.Equal(1, mapChanges);
        Assert.Equal(new[] { 25 }, FakeGoals.Completed);
    }

    [Fact]
    public void TheBuiltLookPopsInAMomentAfterThePurchaseAndARestartRestoresIt()
    {
        _game = Prepared("totem0", "totem1");
        _game.BootToHome();
        var board = BuildableManager.GetBuildable(BuildableID.id_taskBoard);
        Assert.True(board.lockedDisplay.activeSelf);
        Assert.True(board.buildableUnlockButton.IsAvailable());
        CoinWallet.SetCoins(1000);
        board.TryUnlock();
        // Ownership and payment are settled by now, but the display switches only after a short
        // delay, so it still shows the locked look.
        Assert.False(board.unlockedDisplay.activeSelf);
        _game.StepSeconds(0.2f);
        Assert.True(board.unlockedDisplay.activeSelf);
        Assert.False(board.lockedDisplay.activeSelf);
        Assert.False(board.buildableUnlockButton.IsAvailable());

        // The restart keeps the store but loads the scene again, so the state checked below can
        // only come from what was saved.
        _game.Restart();
        _game.StepUntilScene("Home");
        _game.Step();
        // Looked up again because the earlier reference belongs to the scene from before the
        // restart.
        board = BuildableManager.GetBuildable(BuildableID.id_taskBoard);
        Assert.True(board.IsUnlocked());
        Assert.True(board.unlockedDisplay.activeSelf);
        Assert.False(board.buildableUnlockButton.IsAvailable());
        // 1000 − 300 = 700: the purchase was charged once and restoring it costs nothing.
        Assert.Equal(700, CoinWallet.GetCoins());
    }

    [Fact]
    public void OnlyConstructionsWhosePrerequisiteStandsOfferTheirButton()
    {
        _game = Prepared("totem0");
        _game.BootToHome();
        // Enough coins to rule out price as the reason a button is missing; only the prerequisite
        // and ownership remain.
        CoinWallet.SetCoins(1_000_000);
        _game.Step();
        var offered = BuildableManager.Instance.buildables.Where(b => b.buildableUnlockButton.IsAvailable()).Select(b => b.id).OrderBy(s => s);
        Assert.Equal(new[] { "idleFishingPerson1", "totem1" }, offered);
    }

    // intro tutorial step at load → whether a stored "totem0" stays bought
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(23, true)]
    [InlineData(24, true)]
    public void TheFirstTotemIsBoughtAgainWhileTheIntroHasNotReachedIt(int introStep, bool staysBought)
    {
        _game = Prepared("totem0");
        // Has to be written before the boot, since the load decides from it whether the stored
        // totem is kept.
        Prefs.SetInt("currentIntroTutorialStep", introStep);
        Prefs.SetInt("versionIndex", 14);
        _game.BootToHome();
        var totem = BuildableManager.GetBuildable(BuildableID.id_totem0);
        Assert.Equal(staysBought, totem.IsUnlocked());
        Assert.Equal(!staysBought, totem.buildableUnlockButton.IsAvailable());
        Assert.Equal(staysBought, BuildableManager.IsBuildableUnlocked(BuildableID.id_totem0));
    }

    [Fact]
    public void BuyingTheFirstAssistantStartsItsCycleAndCountsItsAbsenceFromNow()
    {
        _game = Prepared("totem0");
        _game.BootToHome();
        CoinWallet.SetCoins(100);
        var person = Assistant(0);
        person.TryUnlock();
        // No step lies between purchase and check, so the stamp must equal the harness clock to
        // the millisecond.
        Assert.Equal(NowMillis(_game), IdleFishingManager.GetLastAccessTimeMillis());
        Assert.Equal(new[] { 2 }, FakeGoals.Completed);
        _game.StepSeconds(0.15f);
        // the purchase's pop resets the cycle to its start
        Assert.InRange(person.cycleProgress, 0f, 0.1f);
        _game.StepSeconds(10f);
        // Prepared sets the pet bonus to 0 and leaves the hat out, so this coin is the assistant's
        // plain income.
        Assert.Equal(1, CoinWallet.GetCoins());
    }

    [Fact]
    public void BuyingTheVoyageDockOpensItsInformationPanel()
    {
        _game = Prepared("totem0", "totem1", "shipwright");
        _game.BootToHome();
        CoinWallet.SetCoins(3000);
        BuildableManager.GetBuildable(BuildableID.id_voyage).TryUnlock();
        // The panel is not expected right after TryUnlock; it gets two steps to come up.
        _game.Step(2);
        Assert.True(Thumb.Find(UIPanelSwitcher.Instance.transform, BuildableManager.VoyagesInfoPanelID).gameObject.activeInHierarchy);
    }
}
