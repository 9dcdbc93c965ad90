/*
 * Checks that the game gets out of three awkward states: a cast pressed where there is no fishing,
 * a stored active boat that does not exist, and fish values too large for an int. Each test owns
 * its harness, and the boat test writes its storage before booting because the managers load from
 * it.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Data;

namespace IsleAngler.Game.Tests.World;

/// <summary>Places where the game could leave the player stuck, each with its way out.</summary>
public class DeadEndTests
{
    /// <summary>
    /// activeInHierarchy is also false when a parent is hidden, so this is true only if the button
    /// can really show.
    /// </summary>
    static bool CastOffered => DefaultPanel.Instance.castButton.activeInHierarchy;

    [Fact]
    public void TheCastButtonIsOfferedOnlyWhereFishingRuns()
    {
        using var game = new GameHarness();
        game.BootToHome();
        game.StepSeconds(1f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.False(CastOffered);

        // even pressed (a stale binding), it leaves the player where they were
        DefaultPanel.Instance.TriggerCast();
        game.StepSeconds(2f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.True(HUD.Instance.gameObject.activeSelf);
        Assert.False(PlayerManager.GetPlayer().fishing);

        GameContextSwitcher.SetFishing(FishingMapType.Temp0);
        game.StepUntilScene(GameContextSwitcher.FishingSceneName(FishingMapType.Temp0));
        // An expedition opens with a camera flight, so the test waits, up to 15 s, for the default
        // panel before looking for the button.
        game.StepUntil(() => UIPanelSwitcher.Instance.GetCurrentPanelID() == UIPanelSwitcher.DefaultPanelID, 15f);
        Assert.True(CastOffered);
    }

    [Fact]
    public void AnUnknownActiveBoatWithNoBoatBuiltFallsBackToTheStartingBoat()
    {
        using var game = new GameHarness();
        var list = new BoatUpgradeManager.BoatUpgradeDataList();
        // Each catalogue boat gets a record holding only its id, so none counts as built and there
        // is no owned boat to fall back on.
        foreach (var boat in BoatCatalogue.Create().boatDatas) list.boatUpgradeDatas.Add(new BoatUpgradeManager.BoatUpgradeData { boatId = boat.boatId });
        Prefs.SetString(BoatUpgradeManager.BoatUpgradeDataListKey, RecordJson.ToJson(list));
        // The line break in the id also tests the log: the message expected below holds a
        // backslash and an n, not a real break.
        Prefs.SetString(BoatUpgradeManager.ActiveBoatIdKey, "ghost\nboat");
        Prefs.CommitFrame();

        game.BootToHome();
        Assert.Equal(BoatUpgradeManager.StartingBoatId, BoatUpgradeManager.Instance.activeBoatId);
        Assert.True(BoatUpgradeManager.Instance.GetActiveBoatUpgradeData().IsUnlocked());
        Assert.Equal((int)BoatUpgradeManager.Instance.GetActiveBoatData().baseHull, InventoryManager.GetInventoryCapacity());
        Assert.True(InventoryManager.GetInventoryCapacity() > 0);
        Assert.True(game.Logged("the active boat \"ghost\\nboat\" is not a built boat"));

        // The second boot shows that the fallback holds across a restart.
        game.Restart();
        game.BootToHome();
        Assert.Equal(BoatUpgradeManager.StartingBoatId, BoatUpgradeManager.Instance.activeBoatId);
    }

    [Fact]
    public void TheBasketsValueDoesNotWrapRound()
    {
        using var game = new GameHarness();
        game.BootToHome();
        var fish = FishCatalogue.AllFish.fishDatas[0].fishId;
        // Twice int.MaxValue is 4,294,967,294, which int arithmetic would wrap to -2. The 2L makes
        // the expected sum a long.
        Assert.True(InventoryManager.AddFish(fish, 1f, int.MaxValue));
        Assert.True(InventoryManager.AddFish(fish, 1f, int.MaxValue));
        Assert.Equal(2L * int.MaxValue, InventoryManager.GetTotalFishValue());
        Assert.Equal(2L * int.MaxValue, InventoryManager.GetTotalNonQuestFishValue());
    }
}
