using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Art;
using IsleAngler.Game.Guidance.Characters;
using IsleAngler.Game.Guidance.Dialog;
using IsleAngler.Game.Home;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Home.Assistants;
using IsleAngler.Game.World.Map;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.Voyage.Reputation;
using IsleAngler.Game.Voyage.Summary;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.EndToEnd.FirstLaunch;
using static IsleAngler.Game.Tests.EndToEnd.Steering;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// The game's main road played through the real buttons and joysticks: the intro tutorial from a
/// fresh save, the goal list's rewards, coast trips paid by the trip summary and an island's coin
/// chest, the constructions as the coins and nights away allow, the voyage dock, and a voyage with
/// its catch sold on the sandbar; with restarts on the way. The later legs start from the save the
/// leg before leaves (the constructions leg checks it ends on exactly that save).
/// </summary>
public sealed class MainRoadTests : IDisposable
{
    GameHarness _game;
    Thumb _thumb;
    /// <summary>What the assistants have paid straight into the wallet while the player was home.</summary>
    long _liveIncome;

    public void Dispose() => _game?.Dispose();

    static string Panel => UIPanelSwitcher.Instance.GetCurrentPanelID();
    static string CoinsShown => Thumb.Find(HUD.Instance.transform, "Coins").GetComponentInChildren<Text>().text;
    const int VoyageContentReputation = IsleAngler.Game.Voyage.Content.VoyageChunkContent.BottleReputation;
    static string Coins(long n) => "<sprite=0> " + UtilFunctions.FormatBigNumber(n);
    static PostTutorialGoalPanel Goals => PostTutorialGoalPanel.Instance;
    static string BasketLabel => Thumb.Find(HUD.Instance.transform, "Capacity").GetComponent<InventoryCapacityDisplay>().inventoryCapacityText.text;
    static IEnumerable<string> GoalRows => Goals.postTutorialGoalDisplays.Select(r => r.goalText.text);
    static PostTutorialGoalDisplay GoalRow(string text) => Goals.postTutorialGoalDisplays.Single(r => r.goalText.text == text);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    static List<string> Bought => RecordJson.FromJson<IDList>(Prefs.GetString(BuildableManager.SaveKey)).ids;

    void Boot(bool fresh, Action prepare = null)
    {
        EngineRandom.InitState(777);
        _game = new GameHarness(introComplete: !fresh);
        _game.OnSceneBuilt("Home", () =>
        {
            foreach (var person in EngineObject.FindObjectsOfType<IdleFishingPerson>(true)) person.OnCoinGain += coins => _liveIncome += coins;
        });
        prepare?.Invoke();
        _game.BootToHome();
        _thumb = new Thumb(_game);
        Uncovered();
    }

    void Uncovered(float within = 5f) => _game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing && !SceneTransitionOverlay.Instance.background.gameObject.activeSelf, within);

    void RestartAtHome()
    {
        _game.Restart();
        _game.StepUntilScene("Home");
        _game.Step(2);
        Uncovered();
    }

    /// <summary>Opens the goal list with its toggle (when closed) and collects that goal's reward.</summary>
    void CollectGoal(string text)
    {
        if (!Goals.IsShowingPostTutorialGoalPanel())
        {
            _thumb.Tap(FirstLaunch.Tutorial.postTutorialGoalsButton);
            _game.StepSeconds(1f);
        }
        // the spotlight may fly to the first collect button; its guard takes taps until it lands
        _game.StepUntil(() => !FirstLaunch.Tutorial.safeImage.activeSelf, 3f);
        var row = GoalRow(text);
        Assert.True(row.collectRewardButton.gameObject.activeInHierarchy, $"{text} is not ready to collect");
        _thumb.Tap(row.collectRewardButton);
        // the coins fly up into the wallet
        _game.StepSeconds(1.5f);
    }

    /// <summary>Folds the goal list away, as a player does before walking on (it covers the top of the screen).</summary>
    void CloseGoals()
    {
        if (!Goals.IsShowingPostTutorialGoalPanel()) return;
        _thumb.Tap(FirstLaunch.Tutorial.postTutorialGoalsButton);
        _game.StepSeconds(0.6f);
        Assert.False(Goals.IsShowingPostTutorialGoalPanel());
    }

    /// <summary>Waits for the trip summary's sequence and collects its total twice over.</summary>
    long CollectTheTripSummaryDouble()
    {
        _game.StepUntil(() => Panel == PanelIds.ExpeditionComplete, 10f);
        var summary = ExpeditionCompletePanel.Instance;
        _game.StepUntil(() => summary.doubleUpButton.activeInHierarchy, 20f);
        Assert.True(summary.nextButton.activeInHierarchy);
        long total = summary.totalFishValue;
        _game.StepSeconds(0.5f);
        _thumb.Tap(summary.doubleUpButton.transform);
        _game.StepUntil(() => Panel == UIPanelSwitcher.DefaultPanelID, 5f);
        _game.StepSeconds(1.5f);
        return total;
    }

    /// <summary>
    /// Walks up to a construction's site (through the given points first), checks its button's name
    /// and price, taps it and sees it built and paid for.
    /// </summary>
    void Build(string id, params Vector2[] via)
    {
        var site = BuildableManager.GetBuildable(id);
        var button = site.buildableUnlockButton;
        var at = Flat(site.transform.position);
        var from = via.Length > 0 ? via[^1] : Flat(ThePlayer.transform.position);
        Walk(_game, _thumb, via.Append(at + Vector2.Normalize(from - at) * 2.5f).ToArray());
        _game.StepUntil(() => button.showingPlayerInRange && button.canvasGroup.alpha > 0.9f, 3f);
        Assert.Equal(site.buildableName, button.buildableNameText.text);
        Assert.Equal("<sprite=0> " + UtilFunctions.FormatBigNumber(site.UnlockPrice), button.buildCost.text);
        long before = CoinWallet.GetCoins() - _liveIncome;
        Assert.True(CoinWallet.GetCoins() >= site.UnlockPrice, $"{CoinWallet.GetCoins()} coins for {id} at {site.UnlockPrice}");
        _thumb.Tap(button.buttonAvailabilityToggle);
        _game.StepSeconds(0.8f);
        Assert.True(BuildableManager.IsBuildableUnlocked(id), id + " was not built");
        Assert.True(site.unlockedDisplay.activeSelf);
        Assert.Equal(before - site.UnlockPrice, CoinWallet.GetCoins() - _liveIncome);
    }

    /// <summary>Quits, stays away this long, and starts again: the welcome back pays what the assistants earned meanwhile.</summary>
    long ComeBackAfter(TimeSpan away)
    {
        long before = CoinWallet.GetCoins() - _liveIncome;
        _game.Clock.Advance(away);
        RestartAtHome();
        Assert.Equal(before, CoinWallet.GetCoins() - _liveIncome);
        return CollectTheWelcomeBack(before);
    }

    long CollectTheWelcomeBack(long before)
    {
        _game.StepUntil(() => Panel == PanelIds.IdleEarnings, 10f);
        var welcome = IdleEarningsPanel.Instance;
        _game.StepUntil(() => welcome.nextButton.activeInHierarchy, 20f);
        long total = welcome.totalIdleValue;
        Assert.Equal(Coins(total), welcome.totalIdleEarningsText.text);
        _game.StepSeconds(0.5f);
        _thumb.Tap(welcome.nextButton.transform);
        _game.StepUntil(() => Panel == UIPanelSwitcher.DefaultPanelID, 5f);
        _game.StepSeconds(1.5f);
        Assert.Equal(before + total, CoinWallet.GetCoins() - _liveIncome);
        Assert.Equal(Coins(CoinWallet.GetCoins()), CoinsShown);
        return total;
    }

    /// <summary>Walks up to the first assistant, taps the button over it and buys one level on its screen.</summary>
    void UpgradeTheFirstAssistant()
    {
        var info = EngineObject.FindObjectsOfType<IdleFishingPersonInfo>().Single(i => i.idleFishingPerson.idleFishingPersonIndex == 0);
        var person = info.idleFishingPerson;
        var at = Flat(person.transform.position);
        // from the island's side of its jetty, clear of the next jetty's building site
        Walk(_game, _thumb, at + Vector2.Normalize(new Vector2(0f, 3f) - at) * 3f);
        // standing still first: gliding out of a passer-by's talk range would close the screen again
        _game.StepUntil(() => HorizontalSpeed(ThePlayer.rigidbody.velocity) < 0.05f && info.IsAvailable() && info.canvasGroup.alpha > 0.9f, 3f);
        _game.StepSeconds(0.3f);
        _thumb.Tap(info);
        _game.StepUntil(() => Panel == PanelIds.IdleFishing, 3f);
        _game.StepSeconds(1.6f);
        var screen = EngineObject.FindObjectsOfType<IdleFishingPanel>(true).Single(p => p.content.activeInHierarchy);
        int level = person.GetLevel();
        long price = person.GetUpgradeCost().coinCost;
        long before = CoinWallet.GetCoins() - _liveIncome;
        _thumb.Tap(screen.buttonAvailabilityToggle);
        _game.Step(2);
        Assert.Equal(level + 1, person.GetLevel());
        Assert.Equal(before - price, CoinWallet.GetCoins() - _liveIncome);
        _thumb.Tap(screen.backButton);
        _game.StepUntil(() => Panel == UIPanelSwitcher.DefaultPanelID, 3f);
        _game.StepSeconds(1.1f);
    }

    [Fact]
    public void AFreshSaveFinishesTheTutorialCollectsItsFirstGoalAndEarnsOnTheCoast()
    {
        Boot(fresh: true);
        var intro = new FirstLaunch(_game, _thumb);
        intro.PlayToTheFirstExpedition();
        intro.CatchTheFirstFishAndSailHome();
        intro.CollectTheFirstTripSummary();
        intro.OpenTheGoalListAtItsFirstGoal();
        _game.StepSeconds(1.5f);
        long afterIntro = CoinWallet.GetCoins();
        Assert.True(afterIntro > 0, "the first catch paid nothing");
        Assert.Equal(Coins(afterIntro), CoinsShown);

        // the first goal pays its ten coins and makes way for the first assistant
        CollectGoal("远征");
        Assert.Equal(afterIntro + 10, CoinWallet.GetCoins());
        Assert.Equal(Coins(afterIntro + 10), CoinsShown);
        Assert.DoesNotContain("远征", GoalRows);
        var next = GoalRow("招募钓鱼助手");
        Assert.True(next.inProgressButton.gameObject.activeInHierarchy);
        Assert.False(next.collectRewardButton.gameObject.activeInHierarchy);

        // what a restart brings back: the tutorial done, the coins, the goal list as left
        RestartAtHome();
        Assert.Equal(TutorialStep.Complete, Step);
        Assert.Equal(afterIntro + 10, CoinWallet.GetCoins());
        Assert.Equal(Coins(afterIntro + 10), CoinsShown);
        Assert.True(Goals.contentRoot.activeSelf);
        Assert.Equal(new[] { "招募钓鱼助手" }, GoalRows);
        Assert.Equal(new[] { BuildableID.id_totem0 }, RecordJson.FromJson<IDList>(Prefs.GetString(BuildableManager.SaveKey)).ids);

        // a coast trip of two fish, paid twice over by the trip summary
        MapTravel.TravelTo(_game, _thumb, "Location0", "Temp0");
        // the camera flies in from above before the controls answer
        _game.StepSeconds(8.5f);
        Angling.KeepFish(_game, _thumb, 2);
        long caught = InventoryManager.GetTotalFishValue();
        if (Panel == CastingPanel.PanelID) _thumb.Tap(Thumb.Find(UIPanelSwitcher.Instance.transform, "StopFishingButton"));
        MapTravel.TravelTo(_game, _thumb, "Home", "Home");
        Assert.Equal(caught, CollectTheTripSummaryDouble());
        Assert.Empty(InventoryManager.GetInventoryItems());
        Assert.Equal(afterIntro + 10 + 2 * caught, CoinWallet.GetCoins());
        Assert.Equal(Coins(afterIntro + 10 + 2 * caught), CoinsShown);
    }

    /// <summary>
    /// The save the intro tutorial leaves (the first leg plays it): the tutorial done, the first totem,
    /// the first catch's five coins, and the first goal still to collect.
    /// </summary>
    void AfterTheTutorial()
    {
        Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.Complete);
        Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(new IDList { ids = new List<string> { BuildableID.id_totem0 } }));
        Prefs.SetString(CoinWallet.SaveKey, "5");
    }

    /// <summary>Sails straight at a point on land until the boat runs aground short of it.</summary>
    void SailAground(Vector2 at)
    {
        _thumb.Press(LowerMiddle);
        float closest = float.MaxValue;
        int stalled = 0;
        _game.StepUntil(() =>
        {
            var to = at - Flat(TheBoat.transform.position);
            float want = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
            float error = Mathx.DeltaAngle(TheBoat.transform.eulerAngles.Y, want);
            _thumb.SlideTo(new Vector2(Math.Clamp(error / 25f, -1f, 1f), MathF.Abs(error) > 60f ? 0.35f : 0.8f) * 88f);
            _game.StepSeconds(0.1f);
            stalled = to.Length() < closest - 0.02f ? 0 : stalled + 1;
            closest = MathF.Min(closest, to.Length());
            return stalled > 20;
        }, 60f);
        _thumb.Lift();
        _game.StepSeconds(1f);
    }

    void StepAshore()
    {
        _thumb.TapHud("ExitBoatButton");
        _game.StepSeconds(1.5f);
        Assert.False(ThePlayer.inBoat);
    }

    /// <summary>
    /// An island's coin chest lies ashore: sail at it until the boat runs aground, step off, walk up
    /// to it, and claim what its panel offers.
    /// </summary>
    void ClaimTheCoinChest(CoinChest chest)
    {
        var at = Flat(chest.transform.position);
        SailAground(at);
        StepAshore();

        WalkUntil(_game, _thumb, at, () => Panel == PanelIds.CoinChest);
        var panel = Thumb.Find(UIPanelSwitcher.Instance.transform, PanelIds.CoinChest);
        Assert.Contains(panel.GetComponentsInChildren<Text>(), t => t.text == Coins((long)chest.GetCoins()));
        _game.StepSeconds(0.6f);
        long before = CoinWallet.GetCoins();
        _thumb.Tap(Thumb.Find(panel, "ClaimButton"));
        _game.StepSeconds(2f);
        Assert.Equal(UIPanelSwitcher.DefaultPanelID, Panel);
        Assert.True(chest.opened);
        Assert.Equal(before + (long)chest.GetCoins(), CoinWallet.GetCoins());
    }

    [Fact]
    public void AfterTheTutorialCoastTripsAChestAshoreAndNightsAwayBuildTheIslandUpToTheVoyageDock()
    {
        Boot(fresh: false, AfterTheTutorial);
        // coast trips until an island has a coin chest: ashore, on foot up to it, and its claim panel pays it
        for (int trip = 0; CoinWallet.GetCoins() < 100; trip++)
        {
            Assert.True(trip < 5, "five coast trips without a coin chest");
            MapTravel.TravelTo(_game, _thumb, "Location0", "Temp0");
            _game.StepSeconds(8.5f);
            var chest = EngineObject.FindObjectsOfType<CoinChest>().FirstOrDefault();
            if (chest != null) ClaimTheCoinChest(chest);
            MapTravel.TravelTo(_game, _thumb, "Home", "Home");
        }
        CollectGoal("远征");
        Assert.Equal(115, CoinWallet.GetCoins());

        Build(BuildableID.id_idleFishingPerson1);
        CollectGoal("招募钓鱼助手");
        Assert.Equal(35, CoinWallet.GetCoins() - _liveIncome);
        Assert.Contains("升级钓鱼助手", GoalRows);

        // a night away: the assistant kept fishing, and the welcome back pays it
        // eight hours at ten coins a minute, a fifth of it while away, and more for the minutes spent fishing on the coast trips
        Assert.True(ComeBackAfter(TimeSpan.FromHours(8)) > 960);
        Build("totem1");
        Assert.True(MapManager.IsMapUnlocked(FishingMapType.Temp1));
        Build(BuildableID.id_shipwright);
        UpgradeTheFirstAssistant();
        CollectGoal("升级钓鱼助手");
        Assert.Contains("钓鱼助手达到10级", GoalRows);

        // two more nights: the upgraded assistant earns more, and being home again completes the next goal
        long night2 = ComeBackAfter(TimeSpan.FromHours(8));
        long night3 = ComeBackAfter(TimeSpan.FromHours(8));
        Assert.True(night2 == night3 && night2 > 960, $"{night2} then {night3}");
        CollectGoal("完成另一次探险并返回主岛");
        CloseGoals();

        // the voyage dock at the land end of the dock: its screen tells how to set out
        Build(BuildableID.id_voyage, new Vector2(6f, 0.5f), new Vector2(11f, HomeIslandShape.DockLine.Y));
        // it opens over the game
        var info = Thumb.Find(UIPanelSwitcher.Instance.transform, PanelIds.VoyagesInfo);
        _game.StepUntil(() => info.gameObject.activeInHierarchy, 3f);
        _game.StepSeconds(0.6f);
        Assert.Contains(info.GetComponentsInChildren<Text>(), t => t.text == ConstructionScreens.VoyagesInfoText);
        _thumb.Tap(info.GetComponentsInChildren<Button>().Single(b => b.gameObject.activeInHierarchy));
        _game.StepUntil(() => !info.gameObject.activeInHierarchy, 3f);

        // everything bought stands again after a restart, in the order it was bought
        RestartAtHome();
        Assert.Equal(UpToTheVoyageDock, Bought);
        foreach (var id in UpToTheVoyageDock) Assert.True(BuildableManager.GetBuildable(id).unlockedDisplay.activeSelf, id);
        Assert.Equal(2, IdleFishingManager.Instance.idleFishingPeople[0].GetLevel());
    }

    /// <summary>Standing still by a character: its talk button, its line typed out, and the answer with that action.</summary>
    NPCDialogResponse Talk(NPC npc, string line, NPCDialog.ResponseAction answer)
    {
        var talk = npc.npcDialogButton;
        _game.StepUntil(() => HorizontalSpeed(ThePlayer.rigidbody.velocity) < 0.05f && talk.IsAvailable() && talk.canvasGroup.alpha > 0.9f, 5f);
        _thumb.Tap(talk);
        _game.StepUntil(() => Panel == NPCDialogPanel.PanelID, 3f);
        var dialog = NPCDialogPanel.Instance;
        _game.StepUntil(() => dialog.dialogResponseGroup.gameObject.activeInHierarchy && dialog.dialogResponseGroup.localScale.X > 0.99f, 10f);
        Assert.Equal(line, dialog.dialogTypewriterEffect.textMesh.text);
        return dialog.dialogResponses.Single(r => r.response.responseAction == answer);
    }

    /// <summary>The save the constructions leg leaves: everything on the way to the voyage dock built.</summary>
    static readonly string[] UpToTheVoyageDock = { BuildableID.id_totem0, BuildableID.id_idleFishingPerson1, "totem1", BuildableID.id_shipwright, BuildableID.id_voyage };

    void AfterTheVoyageDock()
    {
        Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.Complete);
        Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(new IDList { ids = UpToTheVoyageDock.ToList() }));
    }

    [Fact]
    public void TheCaptainSailsOutToABottleOnABeachAVoyageFishAndTheCuratorAndBringsThePlayerHome()
    {
        Boot(fresh: false, AfterTheVoyageDock);
        // no stamp of the last visit yet: the assistant's whole away cap waits to be collected
        CollectTheWelcomeBack(CoinWallet.GetCoins() - _liveIncome);

        // out along the dock to the captain at its end, and his talk button
        float dockX = HomeIslandShape.DockShoreX() - 3f;
        Walk(_game, _thumb, new Vector2(6f, 0.5f), new Vector2(13f, HomeIslandShape.DockLine.Y), new Vector2(dockX + HomeIsland.DockLength - 2.5f, HomeIslandShape.DockLine.Y));
        var depart = Talk(EngineObject.FindObjectOfType<VoyageCaptain>(), VoyageCaptain.DepartText, NPCDialog.ResponseAction.VoyageBegin);
        Assert.Equal("要! <color=#450AB9>(启航)</color>", depart.responseText.text);
        _thumb.Tap(depart);

        _game.StepUntilScene(VoyageScene.Name, 10f);
        _game.Step(2);
        Assert.Equal(ContextType.Voyage, GameContext.contextType);
        // the curtain lifts five seconds in, then the camera flies down to the sandbar before the controls answer
        Uncovered(10f);
        _game.StepUntil(() => Panel == UIPanelSwitcher.DefaultPanelID, 20f);
        _game.StepSeconds(0.5f);
        Assert.False(ThePlayer.inBoat);

        // off the sandbar into the boat
        Walk(_game, _thumb, Flat(TheBoat.transform.position) + new Vector2(-2f, 0f));
        _game.StepUntil(() => Thumb.ShownOnHud("EnterBoatButton"), 3f);
        _thumb.TapHud("EnterBoatButton");
        _game.StepSeconds(1.3f);
        Assert.True(ThePlayer.inBoat);

        // the day's world is the same every day: a hundred units south an island keeps a bottle on its beach, above the
        // water line, so it is reached on foot
        Sail(_game, _thumb, 3f, 1f, new Vector2(24f, -2f), new Vector2(8f, -50f));
        _game.StepUntil(() => EngineObject.FindObjectsOfType<Bottle>().Count > 0, 5f);
        var bottle = EngineObject.FindObjectsOfType<Bottle>()
            .OrderBy(b => Vector2.Distance(Flat(b.transform.position), Flat(TheBoat.transform.position))).First();
        int reputation = VoyageRewardManager.GetReputation();
        var spot = Flat(bottle.transform.position);
        SailAground(spot);
        StepAshore();
        WalkUntil(_game, _thumb, spot, () => !bottle);
        _game.StepSeconds(1.5f);
        Assert.Equal(reputation + VoyageContentReputation, VoyageRewardManager.GetReputation());
        WalkUntil(_game, _thumb, Flat(TheBoat.transform.position), () => Thumb.ShownOnHud("EnterBoatButton"));
        _thumb.TapHud("EnterBoatButton");
        _game.StepSeconds(1.3f);
        Assert.True(ThePlayer.inBoat);

        // off the beach into open water for a voyage fish
        var offTheBeach = Flat(TheBoat.transform.position) + new Vector2(0f, 14f);
        Sail(_game, _thumb, 2f, 1f, offTheBeach);
        Angling.KeepFish(_game, _thumb, 1);
        var kept = InventoryManager.GetInventoryItems().Single();
        Assert.Equal("<sprite=5> 1/4", BasketLabel);
        if (Panel == CastingPanel.PanelID) _thumb.Tap(Thumb.Find(UIPanelSwitcher.Instance.transform, "StopFishingButton"));

        // back to the sandbar (wherever the floating origin has put it) and ashore: the curator buys the catch
        var sandbar = GameObject.Find("Sandbar").transform;
        SailTo(_game, _thumb, 1.5f, () => Flat(sandbar.position) + new Vector2(9f, -1.5f));
        _game.StepSeconds(1f);
        StepAshore();
        var vendor = EngineObject.FindObjectOfType<FishVendor>();
        var at = Flat(vendor.transform.position);
        Walk(_game, _thumb, at + Vector2.Normalize(Flat(ThePlayer.transform.position) - at) * 1.5f);
        long coins = CoinWallet.GetCoins() - _liveIncome;
        var sell = Talk(vendor, FishVendor.VoyageText, NPCDialog.ResponseAction.SellNonQuestFish);
        _thumb.Tap(sell);
        _game.StepSeconds(1.5f);
        Assert.Equal(coins + kept.fishValue, CoinWallet.GetCoins() - _liveIncome);
        Assert.Equal("<sprite=5> 0/4", BasketLabel);

        // and the captain takes the player home, where the coins are shown, and kept over a restart
        var captainHere = EngineObject.FindObjectOfType<VoyageCaptain>();
        at = Flat(captainHere.transform.position);
        Walk(_game, _thumb, at + Vector2.Normalize(Flat(ThePlayer.transform.position) - at) * 1.5f);
        _thumb.Tap(Talk(captainHere, VoyageCaptain.ReturnText, NPCDialog.ResponseAction.VoyageReturn));
        _game.StepUntilScene(HomeScene.Name, 10f);
        _game.Step(2);
        Uncovered(10f);
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.Equal(Coins(CoinWallet.GetCoins()), CoinsShown);
        Assert.Empty(RecordJson.FromJson<InventoryData>(Prefs.GetString(InventoryManager.VoyageKey)).inventoryItems);
        long home = CoinWallet.GetCoins() - _liveIncome;
        RestartAtHome();
        Assert.Equal(ContextType.Home, GameContext.contextType);
        Assert.Equal(home, CoinWallet.GetCoins() - _liveIncome);
    }
}
