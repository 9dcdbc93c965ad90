using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Home;
using IsleAngler.Game.Voyage.Summary;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.EndToEnd.FirstLaunch;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// The game's main road played from a fresh save through the real buttons and joysticks: the intro
/// tutorial, the goal list's rewards, coast trips that pay through the trip summary, the constructions
/// as the coins allow, the voyage dock and a voyage, with restarts on the way.
/// </summary>
public sealed class MainRoadTests : IDisposable
{
    GameHarness _game;
    Thumb _thumb;

    public void Dispose() => _game?.Dispose();

    static string Panel => UIPanelSwitcher.Instance.GetCurrentPanelID();
    static string CoinsShown => Thumb.Find(HUD.Instance.transform, "Coins").GetComponentInChildren<Text>().text;
    static string Coins(long n) => "<sprite=0> " + n;
    static PostTutorialGoalPanel Goals => PostTutorialGoalPanel.Instance;
    static IEnumerable<string> GoalRows => Goals.postTutorialGoalDisplays.Select(r => r.goalText.text);
    static PostTutorialGoalDisplay GoalRow(string text) => Goals.postTutorialGoalDisplays.Single(r => r.goalText.text == text);

    void Boot(bool fresh)
    {
        EngineRandom.InitState(777);
        _game = new GameHarness(introComplete: !fresh).BootToHome();
        _thumb = new Thumb(_game);
        Uncovered();
    }

    void Uncovered() => _game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing && !SceneTransitionOverlay.Instance.background.gameObject.activeSelf, 5f);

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
        var row = GoalRow(text);
        Assert.True(row.collectRewardButton.gameObject.activeInHierarchy, $"{text} is not ready to collect");
        _thumb.Tap(row.collectRewardButton);
        // the coins fly up into the wallet
        _game.StepSeconds(1.5f);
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
}
