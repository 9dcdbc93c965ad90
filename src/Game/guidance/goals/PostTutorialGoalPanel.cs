/*
 * Shows the open goals as a list that unfolds and folds by tweening the container's size.
 * UpdatePostTutorialGoalDisplays rebuilds the rows from PostTutorialGoalManager and has to run
 * after a goal changes; opening only sizes the container for the goals gathered by the last
 * rebuild. showingPostTutorialGoalPanel holds the open state and decides what a toggle does. The
 * size and scale tweens share TweenId, so opening or closing first stops whatever is still
 * running. Half a second after opening, a hook may put the tutorial spotlight on the first collect
 * button.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Shop.Hooks;

namespace IsleAngler.Game.Guidance.Goals;

/// <summary>
/// The fold-out goal list at the top of the screen: one row per visible goal, a toggle button that
/// shows whether something is ready to collect, and the container that opens and closes.
/// </summary>
public class PostTutorialGoalPanel : Singleton<PostTutorialGoalPanel>, IPostTutorialGoalPanel, IChestGoalPanel
{
    public const string TweenId = "postTutorialGoalPanel";
    public const string IslandLevelKey = "VeskUnlockIslandLevel";
    public const float RowHeight = 200f, FirstRowHeight = 355f, MaxHeight = 825f;

    public RectTransform canvasRect;
    public GameObject toggleButtonInProgress;
    public GameObject toggleButtonReadyForCollect;
    public Transform buttonClosedGroup;
    public Transform buttonOpenedGroup;
    /// <summary>Builds one row under the parent (scene data).</summary>
    public Func<Transform, PostTutorialGoalDisplay> postTutorialGoalDisplayPrefab;
    public RectTransform postTutorialGoalDisplayParent;
    public RectTransform postTutorialGoalContainer;
    public RectTransform targetPositionTop;
    /// <summary>
    /// Refilled at each rebuild in the order of the manager's list. With a row builder and parent
    /// assigned, index n here matches index n in postTutorialGoalDisplays.
    /// </summary>
    public List<PostTutorialGoal> postTutorialGoalsToDisplay = new();
    public List<PostTutorialGoalDisplay> postTutorialGoalDisplays = new();
    public bool showingPostTutorialGoalPanel;
    public bool isBouncingTotemHead;
    public Vector2 postTutorialGoalContainerSizeDelta;
    public GameObject islandButton;
    public GameObject lifeGuideButton;
    public Text islandText;
    /// <summary>Everything the list shows, hidden until the intro tutorial is complete.</summary>
    public GameObject contentRoot;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        // Must be taken before Start sets the size to zero. Only the width is used later, as the
        // target width when the list opens; the height comes from ContainerHeight.
        if (postTutorialGoalContainer != null) postTutorialGoalContainerSizeDelta = postTutorialGoalContainer.sizeDelta;
    }

    protected override void Start()
    {
        if (!IsInstance) return;
        showingPostTutorialGoalPanel = false;
        if (postTutorialGoalContainer != null) postTutorialGoalContainer.sizeDelta = Vector2.Zero;
        // Zero times fold the container at once, but the button groups still take their fixed half
        // second to scale.
        ClosePostTutorialGoalPanel(0f, 0f);
        // The step is tested here and again inside the method, so passing true cannot show the
        // list too early.
        SetPostTutorialGoalContainer(IntroTutorial.GetCurrentTutorialStep() == TutorialStep.Complete);
        UpdatePostTutorialGoalDisplays();
    }

    protected override void OnEnable()
    {
        // Read only on enabling, so a level changed while the panel is active appears the next
        // time it is enabled. With no stored level it shows 1.
        if (islandText != null)
            islandText.text = Prefs.GetInt(IslandLevelKey, 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "级岛主";
    }

    /// <summary>
    /// One goal gives 355, two give 555, three give 755, and four would need 955 but are held at
    /// 825. An empty list gives 155.
    /// </summary>
    public static float ContainerHeight(int visibleGoals) => Math.Min((visibleGoals - 1) * RowHeight + FirstRowHeight, MaxHeight);

    public void BuildPostTutorialGoalDisplays() => UpdatePostTutorialGoalDisplays();

    /// <summary>
    /// Rebuilds all rows instead of updating them, so references to old rows are dead after this
    /// call. A row may call it from its own button handler and must not use itself afterwards.
    /// </summary>
    public void UpdatePostTutorialGoalDisplays()
    {
        // Old rows are destroyed immediately, so they do not share the parent with the new ones
        // built below.
        foreach (var row in postTutorialGoalDisplays) if (row != null) DestroyImmediate(row.gameObject);
        postTutorialGoalDisplays.Clear();
        postTutorialGoalsToDisplay.Clear();
        // Claimed goals drop out, and goals whose prerequisite is unclaimed stay hidden. Claiming
        // one goal can therefore remove its row and reveal the next in the same rebuild.
        foreach (var goal in PostTutorialGoalManager.GetPostTutorialGoals())
            if (!goal.rewarded && PostTutorialGoalManager.HasCompletedPreRequisiteStep(goal.postTutorialGoalStep))
                postTutorialGoalsToDisplay.Add(goal);
        if (postTutorialGoalDisplayPrefab != null && postTutorialGoalDisplayParent != null)
        {
            foreach (var goal in postTutorialGoalsToDisplay)
            {
                var row = postTutorialGoalDisplayPrefab(postTutorialGoalDisplayParent);
                // The goal must be set first, since UpdateDisplay returns at once without one.
                row.SetPostTutorialGoal(goal);
                row.UpdateDisplay();
                postTutorialGoalDisplays.Add(row);
            }
        }
        // Only an open list is resized here; a folded one stays at zero and gets its height when
        // it is opened.
        if (showingPostTutorialGoalPanel && postTutorialGoalContainer != null)
        {
            var target = new Vector2(postTutorialGoalContainerSizeDelta.X, ContainerHeight(postTutorialGoalsToDisplay.Count));
            var rt = postTutorialGoalContainer;
            Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, target, 0.25f).SetEase(Ease.OutQuad).SetId(TweenId);
        }
        foreach (var row in postTutorialGoalDisplays) row.UpdateDisplay();
        // The two markers take opposite values, so the toggle button shows either ready or in
        // progress, even while the list is folded.
        bool ready = PostTutorialGoalManager.HasGoalsReadyForCollect();
        toggleButtonReadyForCollect.Live()?.SetActive(ready);
        toggleButtonInProgress.Live()?.SetActive(!ready);
    }

    public void OpenPostTutorialGoalPanel(float transitionTime, float delay)
    {
        // Kill has to come before the new tweens are made, because they carry the same id and
        // would be stopped too. It also keeps a running close from pulling the size the other way.
        Tweens.Kill(TweenId);
        float height = ContainerHeight(postTutorialGoalsToDisplay.Count);
        showingPostTutorialGoalPanel = true;
        if (postTutorialGoalContainer != null)
        {
            var rt = postTutorialGoalContainer;
            Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, new Vector2(postTutorialGoalContainerSizeDelta.X, height), transitionTime)
                .SetDelay(delay).SetEase(Ease.OutQuad).SetId(TweenId);
        }
        ScaleGroups(closed: 0f, opened: 1f);
        HUD.SetMinimizeCurrencyContainers(true);
        // Drops a hook still pending from an earlier opening, so reopening within half a second
        // runs it once. The half second counts from this call, whatever transitionTime and delay
        // are.
        CancelInvoke(nameof(OnPostTutorialGoalPanelOpened));
        Invoke(nameof(OnPostTutorialGoalPanelOpened), 0.5f);
    }

    /// <summary>
    /// Folds the container but keeps the rows, which go on being rebuilt while the list is closed.
    /// </summary>
    public void ClosePostTutorialGoalPanel(float transitionTime, float delay)
    {
        Tweens.Kill(TweenId);
        showingPostTutorialGoalPanel = false;
        if (postTutorialGoalContainer != null)
        {
            var rt = postTutorialGoalContainer;
            Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, Vector2.Zero, transitionTime)
                .SetDelay(delay).SetEase(Ease.InQuad).SetId(TweenId);
        }
        ScaleGroups(closed: 1f, opened: 0f);
        HUD.SetMinimizeCurrencyContainers(false);
    }

    void ScaleGroups(float closed, float opened)
    {
        Scale(buttonClosedGroup, closed);
        Scale(buttonOpenedGroup, opened);
    }

    static void Scale(Transform t, float to)
    {
        if (t == null) return;
        // The single-value Vector3 scales all three axes alike, over half a second regardless of
        // the caller's transition time.
        Tween.To(() => t.localScale, v => t.localScale = v, new Vector3(to), 0.5f).SetId(TweenId);
    }

    /// <summary>
    /// The island and life guide buttons are hidden while the list is open. Only this method
    /// switches them, so code that calls open or close directly must handle them itself.
    /// </summary>
    public void TriggerTogglePostTutorialGoalPanel()
    {
        if (showingPostTutorialGoalPanel)
        {
            ClosePostTutorialGoalPanel(0.5f, 0f);
            islandButton.Live()?.SetActive(true);
            lifeGuideButton.Live()?.SetActive(true);
        }
        else
        {
            OpenPostTutorialGoalPanel(0.5f, 0f);
            islandButton.Live()?.SetActive(false);
            lifeGuideButton.Live()?.SetActive(false);
            // Clears the old spotlight now; the hook scheduled by opening runs later, so a focus
            // it sets is not wiped here.
            GoalTutorial.HideFocus();
        }
    }

    /// <summary>
    /// The direction is decided when the delay ends, from the open state at that moment, not when
    /// this is called.
    /// </summary>
    public void DelayedTogglePostTutorialGoalPanel() => Invoke(nameof(TriggerTogglePostTutorialGoalPanel), 0.5f);

    void IChestGoalPanel.DelayedTogglePostTutorialGoalPanel(float delay) => Invoke(nameof(TriggerTogglePostTutorialGoalPanel), delay);

    /// <summary>The goal list shows only once the intro tutorial is complete.</summary>
    public void SetPostTutorialGoalContainer(bool active) =>
        contentRoot.Live()?.SetActive(active && IntroTutorial.GetCurrentTutorialStep() > TutorialStep.ClaimExpeditionRewards);

    public bool IsShowingPostTutorialGoalPanel() => showingPostTutorialGoalPanel;

    public void OnPostTutorialGoalPanelOpened()
    {
        Log.Info("开始任务栏引导");
        // Applies only while the GoOnExpedition reward is completed and unclaimed. The spotlight
        // goes to row 0, whichever goal that is.
        if (PostTutorialGoalManager.HasGoalReadyForCollect(PostTutorialGoalStep.GoOnExpedition))
        {
            var top = GetTopCollectButton();
            if (top != null) GoalTutorial.FocusTarget(top);
        }
    }

    /// <summary>
    /// row counts visible rows from 0, not goal steps. An index out of range or a row without a
    /// collect button is logged and leaves the spotlight unchanged.
    /// </summary>
    public void VeskOnPostTutorialGoalPanelOpened(int row)
    {
        if (row < 0 || row >= postTutorialGoalDisplays.Count || postTutorialGoalDisplays[row].collectRewardButton == null)
        {
            Log.Info("没有找到引导位置");
            return;
        }
        GoalTutorial.FocusTarget(postTutorialGoalDisplays[row].collectRewardButton.transform as RectTransform);
    }

    /// <summary>
    /// Null when there are no rows or the first has no collect button, so callers must check before
    /// focusing.
    /// </summary>
    public RectTransform GetTopCollectButton() =>
        postTutorialGoalDisplays.Count > 0 ? postTutorialGoalDisplays[0].collectRewardButton.Live()?.transform as RectTransform : null;

    /// <summary>The leaderboard button: the games service's leaderboards (nothing where the service is absent).</summary>
    public void OpenRanK() => VeskAdsData.ShowLeaderBoard();
}
