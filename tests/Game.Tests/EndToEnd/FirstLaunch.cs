using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Guidance.Tutorial;
using IsleAngler.Game.World;
using IsleAngler.Game.World.Map;
using static IsleAngler.Game.Tests.EndToEnd.Steering;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// A first launch played through the intro tutorial as a player would, in legs a test strings
/// together (with restarts between them): the totem's lines, the waypoints and the first totem, the
/// first expedition's catch and the way home, the trip summary, and the goal list's first row.
/// Each leg checks what the player is shown on the way.
/// </summary>
public sealed class FirstLaunch
{
    readonly GameHarness _game;
    readonly Thumb _thumb;

    public FirstLaunch(GameHarness game, Thumb thumb)
    {
        _game = game;
        _thumb = thumb;
    }

    public static TutorialStep Step => IntroTutorial.GetCurrentTutorialStep();
    public static int Saved => Prefs.GetInt(IntroTutorial.TUTORIAL_STEP_KEY);
    static string Panel => UIPanelSwitcher.Instance.GetCurrentPanelID();
    public static TutorialPanel Tutorial => TutorialManager.Instance.tutorialPanel;
    static RectTransform PanelElement(string name) => Thumb.Find(UIPanelSwitcher.Instance.transform, name);
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public void WaitFor(TutorialStep step, float seconds = 10f) => _game.StepUntil(() => Step == step, seconds);

    /// <summary>The spotlight is up and frames this control.</summary>
    public void AssertSpotlightOn(RectTransform target)
    {
        Assert.NotNull(target);
        _game.StepUntil(() => Tutorial.IsShowingFocus() && Tutorial.focusRect.target == target, 5f);
        // a player taps once the spotlight has landed and its guard is gone
        _game.StepUntil(() => !Tutorial.safeImage.activeSelf, 2f);
    }

    /// <summary>A tap while the line is still typed shows it whole; the next tap moves on.</summary>
    void ReadTotemLine(string expected)
    {
        var dialog = Tutorial.totemDialog;
        Assert.True(dialog.gameObject.activeInHierarchy);
        Assert.Equal(expected, Tutorial.totemDialogText.textMesh.text);
        var before = Step;
        if (Tutorial.totemDialogText.IsPlaying())
        {
            _thumb.Tap(dialog);
            _game.Step(2);
            Assert.Equal(before, Step);
            Assert.False(Tutorial.totemDialogText.IsPlaying());
        }
        _thumb.Tap(dialog);
        _game.Step(2);
        Assert.Equal(before + 1, Step);
    }

    void TravelFromCard(string place, TutorialStep afterPlace)
    {
        AssertSpotlightOn(Tutorial.mapButton);
        _thumb.TapHud("MapButton");
        _game.StepUntil(() => Panel == MapPanel.PanelID, 3f);
        _game.StepSeconds(1.1f);
        var island = place == "Home" ? Tutorial.returnHomeIslandButton : Tutorial.firstExpeditionIslandButton;
        AssertSpotlightOn(island);
        _thumb.Tap(island);
        WaitFor(afterPlace);
        var go = place == "Home" ? Tutorial.returnHomeGoButton : Tutorial.firstExpeditionGoButton;
        _game.StepUntil(() => go.gameObject.activeInHierarchy, 10f);
        AssertSpotlightOn(go);
        _thumb.Tap(go);
    }

    /// <summary>From the totem's first line to the first expedition's scene.</summary>
    public void PlayToTheFirstExpedition()
    {
        Assert.Equal(TutorialStep.TotemDialog1, Step);
        // the HUD stays away while the totem speaks
        Assert.Equal(0f, HUD.Instance.canvasGroup.alpha);
        ReadTotemLine("你好，年轻的渔夫！\n欢迎来到你的小岛。");
        ReadTotemLine("这座岛曾经热闹非凡，\n渔船每天来来往往。");
        ReadTotemLine("帮我把小岛重新建起来吧！\n先跟着路标走到图腾那里。");
        Assert.Equal(TutorialStep.Waypoint1, Step);
        Assert.False(Tutorial.totemDialog.gameObject.activeSelf);

        // the markers lead the way: walk to each as it shows
        foreach (var (marker, next) in new[]
        {
            (TutorialManager.Instance.waypoint1, TutorialStep.Waypoint2),
            (TutorialManager.Instance.waypoint2, TutorialStep.Waypoint3),
            (TutorialManager.Instance.waypoint3, TutorialStep.Waypoint4),
        })
        {
            Assert.True(marker.activeSelf);
            Walk(_game, _thumb, Flat(marker.transform.position));
            _game.StepSeconds(0.5f);
            Assert.True(Step == next, $"{Step} player {ThePlayer.transform.position} marker {marker.transform.position}");
            Assert.False(marker.activeSelf);
        }
        Assert.Equal("走到图腾的地基旁边", Tutorial.tutorialText.text);
        Walk(_game, _thumb, Flat(TutorialManager.Instance.waypoint4.transform.position));
        WaitFor(TutorialStep.BuildTotem0Button);

        // the spotlight flies in over the build button; its guard lets taps through once it has landed
        _game.StepSeconds(1.5f);
        Assert.True(Tutorial.IsShowingFocus());
        Assert.False(Tutorial.safeImage.activeSelf);
        var buy = Tutorial.focusRect.target;
        Assert.Same(IsleAngler.Game.Home.BuildableManager.GetBuildable(IsleAngler.Game.Home.BuildableID.id_totem0).buildableUnlockButton.buttonAvailabilityToggle.transform, buy);
        _thumb.Tap(buy);
        WaitFor(TutorialStep.TotemDialog4);
        Assert.True(IsleAngler.Game.Home.BuildableManager.IsBuildableUnlocked(IsleAngler.Game.Home.BuildableID.id_totem0));
        _game.StepSeconds(0.6f);
        ReadTotemLine("太好了！图腾会守护你出海。\n去海岸钓几条鱼吧！");
        Assert.Equal(TutorialStep.GoOnExpeditionMapButton, Step);

        TravelFromCard("Location0", TutorialStep.GoOnExpeditionGoButton);
        // saved as chosen, before the fishing scene loads
        Assert.Equal((int)TutorialStep.LoadExpedition, Saved);
        _game.StepUntilScene("Temp0");
        _game.Step(2);
        // the expedition's load moved on to finding a fish (the boat may start close enough to one)
        Assert.True(Step >= TutorialStep.FindFish, Step.ToString());
        Assert.True(GameContext.firstTimeExpedition);
    }

    /// <summary>On the first expedition: find the fish, the three guided casts, the catch, and the map home.</summary>
    public void CatchTheFirstFishAndSailHome()
    {
        // the fly-in holds the controls; then the message waits at the bottom
        _game.StepSeconds(8.5f);
        if (Step == TutorialStep.FindFish)
        {
            Assert.False(TutorialManager.BlockMovement());
            Assert.Equal("寻找鱼群", Tutorial.tutorialText.text);
            var fish = Angling.NearestFish();
            var boatAt = Flat(TheBoat.transform.position);
            var fishAt = Flat(fish.transform.position);
            Sail(_game, _thumb, 1.5f, 1f, fishAt + Vector2.Normalize(boatAt - fishAt) * 10f);
            // found: the boat is held until the cast button is pressed
            Assert.True(TutorialManager.BlockMovement());
        }
        WaitFor(TutorialStep.CastButton, 20f);
        Assert.Equal("准备钓鱼", Tutorial.tutorialText.text);

        var cast = PanelElement("CastButton");
        _game.StepUntil(() => Panel == UIPanelSwitcher.DefaultPanelID, 5f);
        AssertSpotlightOn(cast);
        _thumb.Tap(cast);
        WaitFor(TutorialStep.CastTouch, 3f);
        Assert.False(TutorialManager.BlockMovement());
        Assert.False(Tutorial.IsShowingFocus());

        // three casts; after each the rod comes back in and the cast button is pressed again
        for (var step = TutorialStep.CastTouch; step <= TutorialStep.CastTouch3; step++)
        {
            _game.StepUntil(() => Panel == CastingPanel.PanelID, 5f);
            // the casting screen's own hint points at its cast button; pressing it starts the aim
            var hint = PanelElement("TutorialCastButton");
            Assert.True(hint.gameObject.activeInHierarchy);
            _thumb.Tap(hint);
            _game.Step(2);
            Angling.CastAtNearestFish(_thumb);
            WaitFor(step + 1, 5f);
            if (step == TutorialStep.CastTouch3) break;
            _game.StepUntil(() => Panel == FishingManager.FishingPanelID, 5f);
            _thumb.Tap(PanelElement("ReelButton"));
            _game.StepSeconds(2f);
            if (Panel == CaughtFishPanel.PanelID) break;
            if (Panel == UIPanelSwitcher.DefaultPanelID) _thumb.Tap(PanelElement("CastButton"));
        }
        WaitFor(TutorialStep.CatchFish, 10f);

        // a bite shows the tap overlay; reeling hides it
        _game.StepUntil(() => Panel == FishingManager.FishingPanelID || Panel == CaughtFishPanel.PanelID, 10f);
        if (Panel == FishingManager.FishingPanelID)
        {
            _game.StepUntil(() => Tutorial.tapOverlay.activeSelf, 60f);
            _thumb.Tap(PanelElement("ReelButton"));
            _game.StepUntil(() => Panel == CaughtFishPanel.PanelID, 15f);
            Assert.False(Tutorial.tapOverlay.activeSelf);
        }
        // before the way home only the tutorial's keep button shows
        Assert.True(PanelElement("KeepButtonTutorial").gameObject.activeInHierarchy);
        Assert.False(PanelElement("ReleaseButton").gameObject.activeInHierarchy);
        _game.StepSeconds(0.5f);
        _thumb.Tap(PanelElement("KeepButtonTutorial"));
        WaitFor(TutorialStep.ReturnHomeMapButton, 3f);
        Assert.False(GameContext.firstTimeExpedition);
        Assert.Equal((int)TutorialStep.LoadExpedition, Saved);

        TravelFromCard("Home", TutorialStep.ReturnHomeGoButton);
        _game.StepUntilScene("Home");
        _game.Step(2);
        Assert.Equal(TutorialStep.ClaimExpeditionRewards, Step);
        Assert.Equal((int)TutorialStep.ClaimExpeditionRewards, Saved);
    }

    /// <summary>At home with the first catch: the trip summary plays and its Next ends the tutorial.</summary>
    public void CollectTheFirstTripSummary()
    {
        _game.StepUntil(() => Panel == PanelIds.ExpeditionComplete, 10f);
        _game.StepSeconds(2f);
        var next = IsleAngler.Game.Voyage.Summary.ExpeditionCompletePanel.Instance.nextButton;
        _game.StepUntil(() => next.activeInHierarchy, 15f);
        _game.StepSeconds(0.5f);
        _thumb.Tap(next.transform);
        WaitFor(TutorialStep.Complete, 10f);
        Assert.Equal((int)TutorialStep.Complete, Saved);
    }

    /// <summary>The goal list takes over, with the spotlight on its button and then on the first goal's collect button.</summary>
    public PostTutorialGoalDisplay OpenTheGoalListAtItsFirstGoal()
    {
        _game.StepSeconds(1f);
        Assert.False(Tutorial.tutorialContainer.gameObject.activeSelf);
        var goals = PostTutorialGoalPanel.Instance;
        Assert.True(goals.contentRoot.activeSelf);
        AssertSpotlightOn(Tutorial.postTutorialGoalsButton);
        _thumb.Tap(Tutorial.postTutorialGoalsButton);
        _game.StepSeconds(1f);
        Assert.True(goals.IsShowingPostTutorialGoalPanel());
        var row = goals.postTutorialGoalDisplays.Single();
        Assert.Equal("远征", row.goalText.text);
        AssertSpotlightOn((RectTransform)row.collectRewardButton.transform);
        return row;
    }
}
