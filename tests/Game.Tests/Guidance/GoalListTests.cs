/*
 * Builds the goal screen in a ScreensWorld, completes and claims goals through
 * PostTutorialGoalManager, and reads the result from the panel's rows, the wallets and the saved
 * JSON. Completing and claiming are separate steps: a completed goal waits to be collected, and a
 * goal gets its row only once its prerequisite has been claimed. Tests call Build themselves
 * because some must set the game context before the world exists.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Screens;
using S = IsleAngler.Game.Guidance.Goals.PostTutorialGoalStep;

namespace IsleAngler.Game.Tests.Guidance;

/// <summary>The goal list: order, prerequisites, completion before visibility, rewards and the pearl scale, the rows.</summary>
public sealed class GoalListTests : IDisposable
{
    /// <summary>
    /// Null until Build runs, hence the null check in Dispose. The test that loads home twice puts
    /// its second world here, so that one is cleaned up too.
    /// </summary>
    ScreensWorld _world;

    public void Dispose()
    {
        // The remote values are static and outlive the world; a scale left behind would change the
        // pearl rewards in later tests.
        RemoteConfig.remoteConfigValues.Remove(RemoteConfig.postTutorialGoalPearlRewardScaleKey);
        _world?.Dispose();
    }

    /// <summary>
    /// The optional action runs before the world is built, early enough for the context to be seen
    /// while the goals load.
    /// </summary>
    void Build(Action beforeBuild = null)
    {
        _world = new ScreensWorld(beforeBuild: beforeBuild, afterBuild: () => GoalScreen.Add());
        _world.Step(2);
    }

    static PostTutorialGoalPanel Panel => PostTutorialGoalPanel.Instance;
    /// <summary>
    /// A lazy query: it reads the panel's current rows at each use, so the same property serves
    /// before and after a claim.
    /// </summary>
    static IEnumerable<S> Rows => Panel.postTutorialGoalDisplays.Select(r => r.postTutorialGoal.postTutorialGoalStep);

    /// <summary>
    /// Claims directly through the manager, without needing a row or its button.
    /// </summary>
    static void Claim(S step) => PostTutorialGoalManager.ClaimReward(step, default);

    [Fact]
    public void ANewSaveShowsTheFirstExpeditionReadyToCollectAndClaimingItRevealsTheFirstAssistant()
    {
        Build();
        // There are 51 goals on record but a single row, since the others are still held back.
        Assert.Equal(51, PostTutorialGoalManager.GetPostTutorialGoals().Count);
        Assert.True(Prefs.HasKey(PostTutorialGoalManager.SaveKey));
        Assert.Equal(new[] { S.GoOnExpedition }, Rows);
        var row = Panel.postTutorialGoalDisplays[0];
        Assert.Equal("远征", row.goalText.text);
        Assert.Equal("收集", row.rewardLabelText.text);
        Assert.Equal("<sprite=0><color=#FED843> 10</color>", row.rewardText.text);
        Assert.True(row.collectRewardButton.gameObject.activeSelf);
        Assert.True(Panel.toggleButtonReadyForCollect.activeSelf);

        long coins = CoinWallet.GetCoins();
        // Collecting through the row pays 10 coins and swaps the row for the goal behind it. That
        // one is not finished yet, so the ready marker on the toggle goes out.
        row.TriggerCollect();
        Assert.Equal(coins + 10, CoinWallet.GetCoins());
        Assert.Equal(new[] { S.BuildIdleFishingPerson }, Rows);
        Assert.Equal("收获", Panel.postTutorialGoalDisplays[0].rewardLabelText.text);
        Assert.False(Panel.toggleButtonReadyForCollect.activeSelf);
        Assert.True(PostTutorialGoalManager.HasGoalInProgress(S.BuildIdleFishingPerson));
        Assert.True(PostTutorialGoalManager.IsComplete(S.GoOnExpedition));
    }

    [Fact]
    public void AGoalCompletedBeforeItsPrerequisiteIsClaimedStaysHiddenThenShowsReadyToCollect()
    {
        Build();
        // Completed while still two claims away from being shown. It is then ready to collect and
        // no longer in progress, although no row offers it.
        PostTutorialGoalManager.CompletePostTutorialGoalStep(S.UpgradeIdleFishingPerson);
        Assert.DoesNotContain(S.UpgradeIdleFishingPerson, Rows);
        Assert.False(PostTutorialGoalManager.HasGoalInProgress(S.UpgradeIdleFishingPerson));
        Assert.True(PostTutorialGoalManager.HasGoalReadyForCollect(S.UpgradeIdleFishingPerson));
        // A new save already has this goal completed, so it can be claimed at once; the next one
        // in the chain must be completed first.
        Claim(S.GoOnExpedition);
        PostTutorialGoalManager.CompletePostTutorialGoalStep(S.BuildIdleFishingPerson);
        Claim(S.BuildIdleFishingPerson);
        // The claims went past the rows, so the panel is refreshed before it is read.
        Panel.UpdatePostTutorialGoalDisplays();
        var row = Panel.postTutorialGoalDisplays.Single(r => r.postTutorialGoal.postTutorialGoalStep == S.UpgradeIdleFishingPerson);
        Assert.True(row.collectRewardButton.gameObject.activeSelf);
        Assert.False(row.inProgressButton.gameObject.activeSelf);
    }

    [Fact]
    public void StepsWithoutARecordChangeNothingAndAnswerAsMissing()
    {
        Build();
        string before = Prefs.GetString(PostTutorialGoalManager.SaveKey);
        // Neither step has a goal record, so completing them must leave the saved JSON unchanged
        // to the character.
        PostTutorialGoalManager.CompletePostTutorialGoalStep(S.BuildRadioTower);
        PostTutorialGoalManager.CompletePostTutorialGoalStep(S.BuildShipwright);
        Assert.Equal(before, Prefs.GetString(PostTutorialGoalManager.SaveKey));
        // A missing record counts as complete but not as in progress, so code that asks either
        // question must not take "complete" as proof that a goal exists.
        Assert.True(PostTutorialGoalManager.IsComplete(S.BuildRadioTower));
        Assert.False(PostTutorialGoalManager.HasGoalInProgress(S.BuildRadioTower));
        Assert.Equal(PostTutorialGoalRewardType.None, PostTutorialGoalManager.GetPostTutorialGoalReward(S.BuildShipwright).RewardType);
        Assert.True(_world.Logged("No reward found for step: BuildShipwright"));
    }

    // goal, scale → reward type and amount
    [Theory]
    [InlineData(S.BuildIdleFishingPerson2, "1", PostTutorialGoalRewardType.Gem, 5)]
    [InlineData(S.BuildIdleFishingPerson2, "0.1", PostTutorialGoalRewardType.Gem, 1)]
    [InlineData(S.BuildIdleFishingPerson2, "1.5", PostTutorialGoalRewardType.Gem, 8)]
    [InlineData(S.UnlockLocation2, "1.5", PostTutorialGoalRewardType.Gem, 15)]
    [InlineData(S.UnlockLocation2, "0.25", PostTutorialGoalRewardType.Gem, 2)]
    [InlineData(S.UpgradeIdleFishingPersonLevel10, "1.5", PostTutorialGoalRewardType.Coin, 100)]
    [InlineData(S.Collect50Pets, "1.5", PostTutorialGoalRewardType.Kibble, 250)]
    public void RewardsPayTheirFirstFieldWithPearlsScaledAndNeverBelowOne(S step, string scale, PostTutorialGoalRewardType type, int amount)
    {
        Build();
        // Set after the goals were built, so the scale is applied when a reward is asked for.
        // Halves round to the even number: 5 × 1.5 = 7.5 gives 8, 10 × 0.25 = 2.5 gives 2. 5 × 0.1
        // = 0.5 would give 0 and is raised to 1. Coins and kibble ignore the scale.
        RemoteConfig.remoteConfigValues[RemoteConfig.postTutorialGoalPearlRewardScaleKey] = scale;
        Assert.Equal(new PostTutorialGoalReward(type, amount), PostTutorialGoalManager.GetPostTutorialGoalReward(step));
    }

    [Fact]
    public void APearlGoalPaysTheScaledPearlsOnceAndIsSavedAsClaimed()
    {
        Build();
        RemoteConfig.remoteConfigValues[RemoteConfig.postTutorialGoalPearlRewardScaleKey] = "1.5";
        PostTutorialGoalManager.CompletePostTutorialGoalStep(S.UnlockLocation2);
        int pearls = GemWallet.GetGems();
        Claim(S.UnlockLocation2);
        // The second claim must pay nothing: the gain stays at 10 × 1.5 = 15.
        Claim(S.UnlockLocation2);
        Assert.Equal(pearls + 15, GemWallet.GetGems());
        // The record keeps the unscaled 10, so a later change of scale works from the base amount
        // and not from one already scaled.
        Assert.Contains("{\"postTutorialGoalStep\":24,\"postTutorialGoalPreRequisiteStep\":8,\"gemReward\":10,\"coinReward\":0,\"kibbleReward\":0,\"completed\":true,\"rewarded\":true}",
            Prefs.GetString(PostTutorialGoalManager.SaveKey));
    }

    /// <summary>
    /// One row needs 355 and each further one adds 200, which would make 955 for four; the height
    /// stops at 825 instead, for nine rows as well.
    /// </summary>
    [Theory]
    [InlineData(1, 355f)]
    [InlineData(2, 555f)]
    [InlineData(3, 755f)]
    [InlineData(4, 825f)]
    [InlineData(9, 825f)]
    public void TheContainerGrowsTwoHundredUnitsARowUpToFourRows(int rows, float height) =>
        Assert.Equal(height, PostTutorialGoalPanel.ContainerHeight(rows));

    [Fact]
    public void TheFirstHomeLoadAfterTheFirstAssistantsGoalCompletesAnotherExpedition()
    {
        // This build is itself a home load, yet it must not complete the goal, because the first
        // assistant's goal is still unclaimed.
        Build(() => GameContext.contextType = ContextType.Home);
        Assert.False(PostTutorialGoalManager.GetPostTutorialGoal(S.GoOnAnotherExpedition).completed);
        Claim(S.GoOnExpedition);
        PostTutorialGoalManager.CompletePostTutorialGoalStep(S.BuildIdleFishingPerson);
        Claim(S.BuildIdleFishingPerson);
        // The store is taken before the world is disposed, so the second world starts from the
        // same save and its build counts as the next home load.
        var store = _world.Store;
        _world.Dispose();
        _world = new ScreensWorld(store: store, beforeBuild: () => GameContext.contextType = ContextType.Home, afterBuild: () => GoalScreen.Add());
        _world.Step(2);
        Assert.True(PostTutorialGoalManager.GetPostTutorialGoal(S.GoOnAnotherExpedition).completed);
    }

    [Fact]
    public void AHomeOnlyGoalsButtonIsUnavailableAwayFromHomeAndDoesNothing()
    {
        // The context is Fishing from the start, so the row is made for a place where its goal
        // cannot be pursued.
        Build(() => GameContext.contextType = ContextType.Fishing);
        Claim(S.GoOnExpedition);
        Panel.UpdatePostTutorialGoalDisplays();
        var row = Panel.postTutorialGoalDisplays.Single();
        Assert.Equal(S.BuildIdleFishingPerson, row.postTutorialGoal.postTutorialGoalStep);
        Assert.True(row.inProgressButton.gameObject.activeSelf);
        Assert.Equal(ScreenColors.UnavailableFace, row.inProgressButton.buttonBackground.color);
        string panel = _world.Switcher.GetCurrentPanelID();
        row.TriggerInProgressAction();
        // Three seconds leave room for a delayed panel change, which an immediate check would
        // miss.
        _world.StepSeconds(3f);
        Assert.Equal(panel, _world.Switcher.GetCurrentPanelID());
    }
}
