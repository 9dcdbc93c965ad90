/*
 * Covers owning pets from end to end: unlocking, levels, bonuses, the pet panel, the follower,
 * adoption from the caretaker and the shop's daily pets. PetTests drives the static PetManager
 * calls and checks memory, save, telemetry and goals, with GoalSpy injected to record completed
 * goal steps. CaretakerTests and PetShopTests go through dialogs and panels instead, then check
 * the same PetManager state. GoalSpy's lists and the telemetry hook are static, so PetTests sets
 * them afresh before booting. Tests that need exact numbers replace the manager's bonus or cost
 * tables first.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Guidance;

namespace IsleAngler.Game.Tests.Home;

/// <summary>The goal list, as pets complete it: records every completion.</summary>
public sealed class GoalSpy : Behaviour, IHomeGoals, IPostTutorialGoals
{
    /// <summary>
    /// Static, so tests can read the calls without finding the component that the game created.
    /// Repeated steps are kept, which lets a test count them.
    /// </summary>
    public static List<int> Completed = new();
    public static HashSet<int> Pending = new();
    /// <summary>
    /// Every step counts as complete unless its number is in Pending, so with the empty set made by
    /// the constructors all of them read as done.
    /// </summary>
    public bool IsComplete(int step) => !Pending.Contains(step);
    public void CompletePostTutorialGoalStep(int step) => Completed.Add(step);
}

/// <summary>Owning pets, their levels, bonuses and browsing, on the home island.</summary>
public sealed class PetTests : IDisposable
{
    readonly GameHarness _game = new();
    readonly List<string> _counted = new();
    readonly List<string> _events = new();

    public PetTests()
    {
        // New collections for each test; entries from an earlier test would otherwise break the
        // exact comparisons of Completed.
        GoalSpy.Completed = new List<int>();
        GoalSpy.Pending = new HashSet<int>();
        HomeTelemetry.IncrementUserPropertyHandler = _counted.Add;
        // Must come before the boot, so that the spy is in the Home scene when it loads.
        _game.Inject<GoalSpy>("Home");
        _game.BootToHome();
        // The manager instance comes from the boot, so the subscription has to follow it; unlocks
        // raised during the start are not recorded here.
        PetManager.Instance.OnNewPetUnlocked += id => _events.Add(id);
    }

    public void Dispose()
    {
        HomeTelemetry.IncrementUserPropertyHandler = null;
        _game.Dispose();
    }

    static PetManager Pets => PetManager.Instance;

    /// <summary>Owns the first count pets of the catalogue.</summary>
    static void Own(int count)
    {
        // Counts from the start of the catalogue every time, so Own(10) after Own(9) asks again
        // for nine owned pets and adds just the tenth.
        foreach (var p in PetCatalogue.AllPets.petDatas.Take(count)) PetManager.UnlockPet(p.petId);
    }

    [Fact]
    public void TheCatalogueHasTheStartersEveryRarityBirdsAndTablesForEveryLevel()
    {
        var all = PetCatalogue.AllPets.petDatas;
        Assert.True(all.Count >= 15);
        Assert.Equal(new[] { "Chick", "Chipmunk", "Frog" }, all.Take(3).Select(p => p.petId));
        Assert.Equal(Enumerable.Range(0, 5), all.Select(p => p.rarity).Distinct().Order());
        Assert.Contains(all, p => p.isBird);
        Assert.All(all, p => Assert.True(p.graphic != null && p.displayName != "" && PetModels.Mesh(p.petId) != null));
        // The number of cost rows is also the top level. A pet of level n reads bonus entry n - 1,
        // so every rarity table needs at least this many entries or a pet at the top level would
        // have no bonus to read.
        int levels = PetUpgradeCostTable.Costs().costsPerLevel.Count;
        foreach (var table in new[] { PetCatalogue.CommonBonus, PetCatalogue.UncommonBonus, PetCatalogue.RareBonus, PetCatalogue.EpicBonus, PetCatalogue.LegendaryBonus })
            Assert.True(table.bonusPerLevel.Count >= levels);
        Assert.True(PetCatalogue.ShopPets.petDatas.Count >= 3);
        Assert.Equal(5, PetCatalogue.PetPearlCosts.Length);
    }

    [Fact]
    public void AcquiringAPetSavesRaisesCountsAndCompletesTheGoalOnceOnly()
    {
        PetManager.UnlockPet("Frog");
        // The repeat must change nothing: one event, one count, one completed goal and one stored
        // record are expected below.
        PetManager.UnlockPet("Frog");
        Assert.True(PetManager.IsPetUnlocked("Frog"));
        Assert.Equal(1, PetManager.GetPetUpgradeData("Frog").level);
        Assert.Equal(new[] { "Frog" }, _events);
        Assert.Equal(new[] { HomeTelemetry.PetsCount }, _counted);
        Assert.Equal(new[] { HomeGoals.CollectPet }, GoalSpy.Completed);
        var stored = RecordJson.FromJson<PetManager.PetUpgradeDataList>(SaveManager.GetString(PetManager.PetUpgradeDataListKey), "test");
        Assert.Equal("Frog", stored.petUpgradeDatas.Single().petId);
        Assert.Equal("", SaveManager.GetString(PetManager.ActivePetIdKey));
        // acquiring does not choose the follower
        Assert.Equal("", PetManager.GetActivePetId());
    }

    [Fact]
    public void TheTenthPetCompletesTheFirstAndTheTenPetGoalsInOneCall()
    {
        Own(9);
        // Drops the steps reported for the first nine pets, so what remains comes from the second
        // Own call.
        GoalSpy.Completed.Clear();
        Own(10);
        // Two steps from one new pet: each new pet reports CollectPet, and reaching ten adds
        // Collect10Pets after it. The nine pets asked for again report nothing.
        Assert.Equal(new[] { HomeGoals.CollectPet, HomeGoals.Collect10Pets }, GoalSpy.Completed);
    }

    [Fact]
    public void ACommonPetAtLevelThreeReadsItsTableAndThePanelShowsGainAndBonus()
    {
        // Fixed values replace the common table, so the expected numbers don't depend on the
        // game's balance.
        Pets.commonBonusPerLevel = new PetBonusPerLevel { bonusPerLevel = { 0.05f, 0.06f, 0.08f, 0.1f } };
        PetManager.UnlockPet("Chick");
        // The returned record is the manager's own, not a copy, so setting its level here changes
        // the bonus read next.
        PetManager.GetPetUpgradeData("Chick").level = 3;
        // Level 3 reads entry 2 of the table, 0.08. The gain to level 4 is 0.1 - 0.08 = 0.02,
        // compared to five decimals because the float subtraction is not exact.
        Assert.Equal(0.08f, PetManager.GetPetBonus("Chick"));
        Assert.Equal(0.02f, PetManager.GetPetBonusUpgrade("Chick"), 5);

        var panel = PetPanel.Instance;
        // The panel shows the pet it was last given, so the selection has to come before the
        // display is refreshed.
        panel.SelectPet(Pets.petDataList.GetPetData("Chick"));
        panel.UpdateDisplay();
        Assert.Equal("(+2.00%)", panel.upgradeDetailsText.text);
        Assert.Equal("+8.00% <sprite=0> 收益", panel.detailsText.text);
        Assert.Equal("等级 3", panel.levelText.text);
    }

    [Fact]
    public void TheTotalBonusSumsOwnedPetsAndIgnoresUnknownOnes()
    {
        PetManager.UnlockPet("Chick");     // common, level 1
        PetManager.UnlockPet("Parrot");    // rare, level 1
        PetManager.UnlockPet("NotAPet");   // owned but not in the catalogue
        // Chick and Parrot each add the first entry of their own rarity's table, and the id
        // missing from the catalogue adds 0 instead of failing the sum.
        Assert.Equal(PetCatalogue.CommonBonus.bonusPerLevel[0] + PetCatalogue.RareBonus.bonusPerLevel[0], PetManager.GetTotalPetBonus(), 5);
        Assert.Equal(0f, PetManager.GetPetBonus("NotAPet"));
        // Frog is in the catalogue but not owned, the opposite case to the line above; both give
        // 0.
        Assert.Equal(0f, PetManager.GetPetBonus("Frog"));
    }

    [Fact]
    public void TreatsBuyLevelsThroughTheCostRowsAndTheTopLevelRefuses()
    {
        Pets.petUpgradeCosts = new UpgradeCosts();
        // Three rows make level 3 the top. The row at index level - 1 prices the next step: 5 from
        // level 1 and 7 from level 2, while the 9 is never charged because a pet at level 3 is
        // refused.
        foreach (int treats in new[] { 5, 7, 9 }) Pets.petUpgradeCosts.costsPerLevel.Add(new UpgradeCosts.UpgradeCost(0, 0, treats));
        PetManager.UnlockPet("Fox");
        KibbleWallet.SetKibble(11);

        Assert.Equal(5, PetManager.GetUpgradeCost("Fox"));
        Assert.True(PetManager.TryUpgradePet("Fox"));
        // The first upgrade takes 5 of the 11 treats and leaves 6.
        Assert.Equal((2, 6), (PetManager.GetPetUpgradeData("Fox").level, KibbleWallet.GetKibble()));
        Assert.Equal(7, PetManager.GetUpgradeCost("Fox"));
        Assert.False(PetManager.TryUpgradePet("Fox"));  // 6 treats do not cover 7
        KibbleWallet.SetKibble(100);
        Assert.True(PetManager.TryUpgradePet("Fox"));
        Assert.True(PetManager.IsMaxLevel("Fox"));
        Assert.False(PetManager.TryUpgradePet("Fox"));
        // 100 - 7 = 93, and neither refused attempt took treats or raised the level.
        Assert.Equal((3, 93), (PetManager.GetPetUpgradeData("Fox").level, KibbleWallet.GetKibble()));
        // Successful upgrades report the step each time, twice here; the refusals report nothing.
        Assert.Equal(new[] { HomeGoals.CollectPet, HomeGoals.UpgradePet, HomeGoals.UpgradePet }, GoalSpy.Completed);
        Assert.False(PetManager.TryUpgradePet("Owl"));  // not owned
    }

    [Fact]
    public void BrowsingWrapsAroundTheOwnedPetsAndOnePetHidesTheArrows()
    {
        var all = Pets.petDataList.petDatas;
        var panel = PetPanel.Instance;
        PetManager.UnlockPet(all[2].petId);
        panel.SelectPet(all[2]);
        panel.UpdateDisplay();
        Assert.False(panel.nextButton.activeSelf);
        // With one owned pet, the next one is that pet itself rather than null.
        Assert.Same(all[2], PetManager.GetNextPet(all[2]));

        PetManager.UnlockPet(all[5].petId);
        PetManager.UnlockPet(all[^1].petId);
        // Owned now are entries 2, 5 and the last, so going on from the last wraps to entry 2 and
        // going back from entry 2 wraps to the last, skipping pets that aren't owned.
        Assert.Same(all[2], PetManager.GetNextPet(all[^1]));
        Assert.Same(all[^1], PetManager.GetPreviousPet(all[2]));
        panel.SelectPet(all[^1]);
        // The panel's arrow follows the same wrapped order and refreshes the display itself, so
        // the arrows show again without a call to UpdateDisplay.
        panel.IncrementTarget();
        Assert.Same(all[2], panel.petData);
        Assert.True(panel.nextButton.activeSelf);
    }

    // total, bonus → B: the decimal product cut toward zero, in 64 bits
    [Theory]
    [InlineData(180L, 0.1f, 18L)]
    [InlineData(10L, 0.7f, 7L)]
    [InlineData(10_000_000_000L, 0.25f, 2_500_000_000L)]
    [InlineData(9_000_000_000_000_000_000L, 2f, long.MaxValue)]
    [InlineData(5L, 0.01f, 0L)]
    [InlineData(100L, 0f, 0L)]
    [InlineData(100L, -0.5f, 0L)]
    public void ThePetBonusOnATotalIsCutTowardZeroInSixtyFourBits(long total, float bonus, long expected)
        => Assert.Equal(expected, PetManager.BonusOn(total, bonus));

    [Fact]
    public void TheActivePetFollowsThePlayerAndClearingItRemovesTheFollower()
    {
        PetManager.UnlockPet("Chipmunk");
        PetManager.SetActivePetId("Chipmunk");
        // Available straight after choosing the active pet, with no frame step in between.
        var pet = Pets.GetPet();
        Assert.NotNull(pet);
        Assert.Equal(Pet.PetMode.FollowPlayer, pet.petMode);
        Assert.Equal("Chipmunk", pet.petData.petId);
        Assert.NotNull(pet.petButton);
        Assert.Equal("Chipmunk", SaveManager.GetString(PetManager.ActivePetIdKey));

        _game.StepSeconds(2f);
        var player = PlayerManager.GetPlayer().transform;
        Assert.True(System.Numerics.Vector3.Distance(pet.transform.position, player.position) < 3f);

        var panel = PetPanel.Instance;
        panel.SelectPet(pet.petData);
        // On the pet that already follows, the button works as a toggle and clears the active id.
        panel.TriggerFollow();
        Assert.Equal("", PetManager.GetActivePetId());
        // The old follower is checked after a frame has run, which gives its removal time to take
        // effect.
        _game.Step();
        Assert.Null(Pets.GetPet().Live());
        Assert.False(panel.followToggle.activeSelf);

        _game.Restart();
        _game.BootToHome();
        // Ownership and the empty choice are both saved: the pet is still owned after a restart,
        // but none follows.
        Assert.True(PetManager.IsPetUnlocked("Chipmunk"));
        Assert.Null(PetManager.Instance.GetPet().Live());
    }
}

/// <summary>The caretaker's adoption through the dialog, as the player meets it.</summary>
public sealed class CaretakerTests : IDisposable
{
    readonly Guidance.CharacterGame _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFirstVisitOffersTheThreeStartersWithoutABackButtonAndAdoptingMakesTheFollower()
    {
        var caretaker = EngineObject.FindObjectOfType<Caretaker>();
        // The player has to stand by the caretaker before talking, and the answers appear some
        // time after the dialog opens, hence the wait below.
        _world.StandBy(caretaker);
        caretaker.BeginInteraction();
        _world.WaitForAnswers();
        Assert.Equal(Caretaker.AdoptionText, NPCDialogPanel.Instance.currentNPCDialog.text);
        Assert.Equal(new[] { "小鸡！", "花栗鼠！", "小青蛙！" }, Guidance.CharacterGame.Answers.Select(a => a.responseText.text));
        Assert.False(NPCDialogPanel.Instance.backButton.activeSelf);

        // Answers keep the order checked above, so index 1 is the chipmunk.
        Guidance.CharacterGame.Answers[1].Trigger();
        _world.Game.Step(2);
        Assert.True(PetManager.IsPetUnlocked("Chipmunk"));
        Assert.Equal("Chipmunk", PetManager.GetActivePetId());
        Assert.Equal("Chipmunk", PetManager.Instance.GetPet().petData.petId);
        Assert.True(UIPanelSwitcher.Instance.panelLookup[NewPetPanel.PanelID].gameObject.activeSelf);
        Assert.Equal("花栗鼠!", NewPetPanel.Instance.nameText.text);
        // the first pet already follows: the panel only closes
        Assert.True(NewPetPanel.Instance.closeButton.activeSelf);
        Assert.False(NewPetPanel.Instance.followMeButton.activeSelf);

        // The announcement has to be closed before the second talk, which now takes the other
        // branch because a pet is owned.
        NewPetPanel.Instance.TriggerClose();
        caretaker.BeginInteraction();
        _world.WaitForAnswers();
        Assert.Equal(Caretaker.PetsText, NPCDialogPanel.Instance.currentNPCDialog.text);
        Assert.True(NPCDialogPanel.Instance.backButton.activeSelf);
    }
}

/// <summary>The shop's pet page: the day's three pets, the pearl purchase and the countdown.</summary>
public sealed class PetShopTests : IDisposable
{
    readonly GameHarness _game = new();

    public PetShopTests() => _game.BootToHome();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Searched for on each use, inactive objects included, so the page is found even while it is
    /// hidden.
    /// </summary>
    static PetDisplayBuilder Page => EngineObject.FindObjectOfType<PetDisplayBuilder>(true);

    void Open()
    {
        // The shop panel is switched on first, without a transition, then its pet page; two frames
        // let the page fill its displays before they are read.
        UIPanelSwitcher.Instance.SetPanel(Scenes.PetScreens.ShopPanelID, UIPanel.TransitionType.Immediate);
        Game.Shop.Store.ShopPanel.SetSubPanel(Game.Shop.Store.SubPanel.Pet);
        _game.Step(2);
    }

    [Fact]
    public void TheDaysThreePetsAreTheSeededShuffleAndBuyingOneChargesUnlocksAndAnnouncesIt()
    {
        Open();
        // ToList makes a copy, so the shuffle below does not reorder the catalogue's own list.
        var expected = PetCatalogue.ShopPets.petDatas.ToList();
        // Repeating the shuffle with the same seed gives the same order, so its first three
        // entries must match the page's displays from left to right.
        UtilFunctions.Shuffle(expected, PelorinSupportService.OfflineDailySeed);
        var shown = new[] { Page.petDisplay1, Page.petDisplay2, Page.petDisplay3 };
        Assert.Equal(expected.Take(3).Select(p => p.petId), shown.Select(d => d.petData.petId));
        Assert.All(shown, d => Assert.Equal(d.petData.petId, d.pet.petData.petId));
        // each display shows that pet's own figure and no other
        Assert.All(shown, d => Assert.Equal(d.petData.petId, d.pet.petVisuals.Single(v => v.gameObject.activeSelf).petId));

        var pick = shown[0];
        int price = PetManager.GetGemCost(pick.petData.rarity);
        Assert.Equal(price, pick.petPurchaser.gemButton.price);
        var confirmation = Game.Shop.Store.ShopPanel.Instance;

        // One pearl short: the confirmation still opens, and it is confirming that gets refused.
        GemWallet.SetGems(price - 1);
        pick.petPurchaser.Trigger();
        Assert.True(confirmation.confirmPurchasePanel.activeSelf);
        Assert.Equal("领养 <color=#B28253>" + pick.petData.displayName + "</color>?", confirmation.confirmPurchaseText.text);
        confirmation.TriggerConfirmPurchase();
        Assert.False(PetManager.IsPetUnlocked(pick.petData.petId));

        // Kept to compare with later, once the announcement has covered the page and gone again.
        var pageOverlay = CameraOverlay.Instance.overlayMode;
        Assert.NotEqual(OverlayMode.None, pageOverlay);
        GemWallet.SetGems(price + 5);
        // Confirmed again without a new Trigger, since the refused purchase stays open in the
        // panel. With price + 5 pearls, 5 must remain.
        confirmation.TriggerConfirmPurchase();
        _game.Step(2);
        Assert.True(PetManager.IsPetUnlocked(pick.petData.petId));
        Assert.Equal(5, GemWallet.GetGems());
        Assert.False(confirmation.confirmPurchasePanel.activeSelf);
        Assert.True(UIPanelSwitcher.Instance.panelLookup[NewPetPanel.PanelID].gameObject.activeSelf);
        // the page's pets stand on the overlay camera: they rest under the announcement, then come back
        Assert.Equal(OverlayMode.None, CameraOverlay.Instance.overlayMode);
        NewPetPanel.Instance.TriggerClose();
        // The overlay comes back some frames after the panel closes, so the check waits for 30.
        _game.Step(30);
        Assert.Equal(pageOverlay, CameraOverlay.Instance.overlayMode);
        Assert.Equal(PetPurchaser.OwnedText, pick.petPurchaser.gemButton.priceText.text);
        // an owned pet is not offered again
        pick.petPurchaser.Trigger();
        Assert.False(confirmation.confirmPurchasePanel.activeSelf);
    }

    [Fact]
    public void TheCountdownShowsZeroPastTheEndAndAsksAgainAtMinusFive()
    {
        Open();
        // the ticks by hand, one per second of the countdown
        Page.CancelInvoke();
        // From 2, six ticks reach 1, 0, -1, -2, -3 and -4, while the text stops at 0:00:00. The
        // seventh tick reaches -5 and starts a new countdown.
        Page.secondsUntilTomorrow = 2;
        var seen = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            Page.CountOneSecond();
            seen.Add(Page.timeLeftDisplay.text);
        }
        Assert.Equal(new[] { "新伙伴 0:00:01", "新伙伴 0:00:00", "新伙伴 0:00:00", "新伙伴 0:00:00", "新伙伴 0:00:00", "新伙伴 0:00:00" }, seen);
        Assert.Equal(-4, Page.secondsUntilTomorrow);
        Page.CountOneSecond();
        // at -5 the day's pets and a new countdown are asked for, and the count runs again
        Assert.Equal(PelorinSupportService.OfflineSecondsToTomorrow, Page.secondsUntilTomorrow);
        // The repeating call was cancelled at the start of this test, so finding it active shows
        // that the new countdown scheduled it again.
        Assert.True(Page.IsInvoking(nameof(PetDisplayBuilder.CountOneSecond)));
    }
}
