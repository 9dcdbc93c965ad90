/*
 * Keeps the saved goal list and moves each goal from open to completed to rewarded. Awake loads
 * the list or creates and saves the initial one; Complete and Claim then change a flag, save the
 * whole list and raise OnPostTutorialGoalsUpdated. The static methods forward to the singleton and
 * give a neutral answer when there is none, so callers need no check of their own. Other systems
 * reach the same logic through interfaces that pass the step as an integer. Wording and icons come
 * from PostTutorialGoalTexts.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.Voyage.Island;

namespace IsleAngler.Game.Guidance.Goals;

/// <summary>
/// The goal list after the intro tutorial ("postTutorialGoalList"): each goal shows once its
/// prerequisite is claimed, is completed from wherever its event happens, and pays when collected.
/// </summary>
public class PostTutorialGoalManager : Singleton<PostTutorialGoalManager>,
    IPostTutorialGoals, IPostTutorialGoalQueries, IShopGoals, IHomeGoals, IGoalRewardQueries
{
    public const string SaveKey = SaveKeys.PostTutorialGoalList;
    public const string AnalyticsEvent = "PostTutorialGoalCompletion";
    public const string AnalyticsParameter = "PostTutorialGoal";

    public PostTutorialGoalPanel postTutorialGoalPanel;
    public event Action OnPostTutorialGoalsUpdated;
    public PostTutorialGoalList postTutorialGoalList = new();
    /// <summary>The built-in list for a save without one (designer data).</summary>
    public Func<PostTutorialGoalList> initialPostTutorialGoals = () => new PostTutorialGoalList();

    /// <summary>Telemetry's event sink (event, parameter, value); set by the telemetry service.</summary>
    public static Action<string, string, string> LogEvent;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate manager stops here, so it neither loads the list nor overwrites the save.
        if (!IsInstance) return;
        if (SaveManager.HasKey(SaveKey))
            postTutorialGoalList = RecordJson.FromJson<PostTutorialGoalList>(SaveManager.GetString(SaveKey), SaveKey);
        else
        {
            postTutorialGoalList = GetInitialPostTutorialGoals();
            Save();
        }
        // Loaded data may lack the list or hold null entries. Both are repaired here because the
        // loops below read each goal without a null check.
        postTutorialGoalList.postTutorialGoals ??= new List<PostTutorialGoal>();
        postTutorialGoalList.postTutorialGoals.RemoveAll(g => g == null);
        postTutorialGoalPanel.Live()?.UpdatePostTutorialGoalDisplays();
    }

    protected override void Start()
    {
        if (!IsInstance || GameContext.contextType != ContextType.Home) return;
        var first = GetPostTutorialGoal(PostTutorialGoalStep.BuildIdleFishingPerson);
        // At home, the expedition goal is completed once the BuildIdleFishingPerson reward is
        // claimed, or when that goal is not in the list. Complete skips goals already completed,
        // so running this at every start changes nothing further.
        if (first == null || first.rewarded) CompletePostTutorialGoalStep(PostTutorialGoalStep.GoOnAnotherExpedition);
    }

    public PostTutorialGoalList GetInitialPostTutorialGoals() => initialPostTutorialGoals();

    /// <summary>
    /// Writes the complete list each time; call it after every flag change, or the change is lost
    /// on the next load.
    /// </summary>
    void Save() => SaveManager.SetString(SaveKey, RecordJson.ToJson(postTutorialGoalList));

    // ---- static façade ----

    static PostTutorialGoalManager Goals => Instance;

    public static void CompletePostTutorialGoalStep(PostTutorialGoalStep step) => Goals.Live()?.Complete(step);
    /// <summary>
    /// Null means either that there is no manager or that the list has no goal for the step.
    /// </summary>
    public static PostTutorialGoal GetPostTutorialGoal(PostTutorialGoalStep step) => Goals.Live()?.postTutorialGoalList.GetPostTutorialGoal(step);
    /// <summary>
    /// Hands out the manager's own list, not a copy, so callers must not add or remove entries.
    /// Without a manager they get a new empty list.
    /// </summary>
    public static List<PostTutorialGoal> GetPostTutorialGoals() => Goals.Live()?.postTutorialGoalList.postTutorialGoals ?? new List<PostTutorialGoal>();

    /// <summary>
    /// Complete here means claimed: a goal with completed true and rewarded false gives false. A
    /// step missing from the list counts as complete.
    /// </summary>
    public static bool IsComplete(PostTutorialGoalStep step)
    {
        var goal = GetPostTutorialGoal(step);
        return goal == null || goal.rewarded;
    }

    /// <summary>
    /// True only for a goal whose prerequisite is claimed and whose own event has not happened yet;
    /// a missing goal gives false.
    /// </summary>
    public static bool HasGoalInProgress(PostTutorialGoalStep step)
    {
        var goal = GetPostTutorialGoal(step);
        return goal != null && !goal.completed && HasCompletedPreRequisiteStep(step);
    }

    public static bool HasGoalReadyForCollect(PostTutorialGoalStep step)
    {
        var goal = GetPostTutorialGoal(step);
        return goal != null && goal.completed && !goal.rewarded;
    }

    public static bool HasGoalsReadyForCollect()
    {
        foreach (var goal in GetPostTutorialGoals())
        {
            if (!goal.completed || goal.rewarded) continue;
            // A completed goal counts only when its prerequisite is claimed. A prerequisite with
            // no entry in the list blocks nothing.
            var pre = GetPostTutorialGoal(goal.postTutorialGoalPreRequisiteStep);
            if (pre == null || pre.rewarded) return true;
        }
        return false;
    }

    public static bool HasCompletedPreRequisiteStep(PostTutorialGoalStep step)
    {
        var goal = GetPostTutorialGoal(step);
        if (goal == null) return false;
        // The step Null marks a goal without a prerequisite, so it is open from the beginning.
        if (goal.postTutorialGoalPreRequisiteStep == PostTutorialGoalStep.Null) return true;
        return GetPostTutorialGoal(goal.postTutorialGoalPreRequisiteStep)?.rewarded ?? false;
    }

    /// <summary>
    /// A goal pays one kind of reward, the first positive amount in the order coin, gem, kibble.
    /// With coinReward 500 and gemReward 5 it pays 500 coins and no gems. The row and the claim
    /// both call this, so they work out the amount in the same way.
    /// </summary>
    public static PostTutorialGoalReward GetPostTutorialGoalReward(PostTutorialGoalStep step)
    {
        var goal = GetPostTutorialGoal(step);
        if (goal == null)
        {
            Log.Error("No reward found for step: " + step);
            return new PostTutorialGoalReward(PostTutorialGoalRewardType.None, 0);
        }
        if (goal.coinReward > 0) return new PostTutorialGoalReward(PostTutorialGoalRewardType.Coin, goal.coinReward);
        // Only gems are scaled. At scale 0.5, 5 gems give 2.5, which rounds to 2, and 7 give 3.5,
        // which rounds to 4; 1 gem at scale 0.2 rounds to 0 and is raised to 1.
        if (goal.gemReward > 0) return new PostTutorialGoalReward(PostTutorialGoalRewardType.Gem, ScalePearls(goal.gemReward, RemoteConfig.PostTutorialGoal_PearlRewardScale()));
        if (goal.kibbleReward > 0) return new PostTutorialGoalReward(PostTutorialGoalRewardType.Kibble, goal.kibbleReward);
        return new PostTutorialGoalReward(PostTutorialGoalRewardType.None, 0);
    }

    /// <summary>Pearls after the configured scale, rounded half to even, never below one.</summary>
    public static int ScalePearls(int pearls, float scale) => Math.Max(1, Engine.Maths.Mathx.RoundToInt(scale * pearls));

    public static void ClaimReward(PostTutorialGoalStep step, Vector3 claimButtonCanvasPosition) => Goals.Live()?.Claim(step, claimButtonCanvasPosition);

    public static string GetPostTutorialGoalText(PostTutorialGoalStep step) => PostTutorialGoalTexts.GetText(step);
    public static string GetPostTutorialGoalSubtext(PostTutorialGoalStep step) => PostTutorialGoalTexts.GetSubtext(step);
    public static GoalIcon GetPostTutorialGoalIcon(PostTutorialGoalStep step) => PostTutorialGoalTexts.GetIcon(step);
    public static bool RequiresHomeContext(PostTutorialGoalStep step) => PostTutorialGoalTexts.RequiresHomeContext(step);

    // ---- changes ----

    void Complete(PostTutorialGoalStep step)
    {
        // Prerequisites are not checked, so a goal can be completed before its row is visible and
        // is then collectable as soon as the prerequisite is claimed. Handlers run inside this
        // loop and must not add or remove goals, which would make the enumeration throw.
        foreach (var goal in postTutorialGoalList.postTutorialGoals)
        {
            if (goal.postTutorialGoalStep != step || goal.completed) continue;
            goal.completed = true;
            // Saved before the panel, listeners and telemetry run, so an exception in one of them
            // cannot lose the completion.
            Save();
            postTutorialGoalPanel.Live()?.UpdatePostTutorialGoalDisplays();
            OnPostTutorialGoalsUpdated?.Invoke();
            LogEvent?.Invoke(AnalyticsEvent, AnalyticsParameter, step.ToString());
        }
    }

    void Claim(PostTutorialGoalStep step, Vector3 position)
    {
        var goal = postTutorialGoalList.GetPostTutorialGoal(step);
        if (goal == null || !goal.completed || goal.rewarded) return;
        // The flag is set and saved before the reward is shown, so a repeated or nested call stops
        // at the guard above. The panel is not refreshed here; the row that calls this does it.
        goal.rewarded = true;
        Save();
        OnPostTutorialGoalsUpdated?.Invoke();
        var reward = GetPostTutorialGoalReward(step);
        switch (reward.RewardType)
        {
            case PostTutorialGoalRewardType.Kibble: HUD.SpawnFloatingKibbleGainCanvas(position, reward.Value); break;
            case PostTutorialGoalRewardType.Gem: HUD.SpawnFloatingGemGainCanvas(position, reward.Value); break;
            // Coins land here, and so does a goal without a reward, with the amount 0.
            default: HUD.SpawnFloatingCoinGainCanvas(position, reward.Value); break;
        }
    }

    // ---- the roles other systems reach by number ----

    void IPostTutorialGoals.CompletePostTutorialGoalStep(int step) => Complete((PostTutorialGoalStep)step);
    /// <summary>
    /// These members cast the number straight to the enum, so changing the numeric value of a step
    /// changes which goal outside callers reach.
    /// </summary>
    bool IPostTutorialGoalQueries.IsComplete(int step) => IsComplete((PostTutorialGoalStep)step);
    bool IShopGoals.IsComplete(int step) => IsComplete((PostTutorialGoalStep)step);
    bool IShopGoals.HasGoalInProgress(int step) => HasGoalInProgress((PostTutorialGoalStep)step);
    void IShopGoals.CompletePostTutorialGoalStep(int step) => Complete((PostTutorialGoalStep)step);
    bool IHomeGoals.IsComplete(int step) => IsComplete((PostTutorialGoalStep)step);
    /// <summary>
    /// Pending means present and not yet claimed, so a goal still in progress also gives true; a
    /// missing goal gives false.
    /// </summary>
    bool IGoalRewardQueries.IsRewardPending(int step) => GetPostTutorialGoal((PostTutorialGoalStep)step) is { rewarded: false };
}
