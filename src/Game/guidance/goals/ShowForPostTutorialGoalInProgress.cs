/*
 * Ties a scene object's visibility to one goal by checking the goal once at start and again
 * whenever the goal manager reports a change.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Guidance.Goals;

/// <summary>Shows a scene object exactly while one goal is in progress.</summary>
public class ShowForPostTutorialGoalInProgress : Behaviour
{
    public PostTutorialGoalStep postTutorialGoalStep;
    public GameObject objectToShow;
    /// <summary>
    /// Kept so that OnDestroy detaches from the same manager Start attached to, even if Instance
    /// has changed since.
    /// </summary>
    PostTutorialGoalManager _subscribed;

    protected override void Start()
    {
        _subscribed = PostTutorialGoalManager.Instance;
        if (_subscribed != null) _subscribed.OnPostTutorialGoalsUpdated += Refresh;
        Refresh();
    }

    void Refresh() => objectToShow.Live()?.SetActive(PostTutorialGoalManager.HasGoalInProgress(postTutorialGoalStep));

    protected override void OnDestroy()
    {
        if (_subscribed != null) _subscribed.OnPostTutorialGoalsUpdated -= Refresh;
    }
}
