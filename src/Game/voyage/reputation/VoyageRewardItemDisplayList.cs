using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Voyage.Reputation;

/// <summary>The week's tiers along the track, built anew each time the panel opens; a week without tiers says so.</summary>
public class VoyageRewardItemDisplayList : Behaviour
{
    public Prefab _voyageRewardItemDisplayPrefab;
    public RectTransform _voyageRewardItemDisplayParent;
    public List<VoyageRewardItemDisplay> voyageRewardItemDisplays = new();
    /// <summary>Shown instead of the track when the week has no tiers (always, offline).</summary>
    public GameObject _noRewardsNotice;
    public bool hasStarted;

    protected override void Start()
    {
        hasStarted = true;
        Build();
    }

    protected override void OnEnable()
    {
        if (hasStarted) Build();
    }

    public void Build()
    {
        foreach (var display in voyageRewardItemDisplays)
            if (display != null) Destroy(display.gameObject);
        voyageRewardItemDisplays.Clear();
        var rewards = VoyageRewardManager.GetWeeklyVoyageRewards().rewards;
        if (_noRewardsNotice != null) _noRewardsNotice.SetActive(rewards.Count == 0);
        if (_voyageRewardItemDisplayPrefab == null || _voyageRewardItemDisplayParent == null) return;
        for (int i = 0; i < rewards.Count; i++)
        {
            var display = EngineObject.Instantiate(_voyageRewardItemDisplayPrefab, _voyageRewardItemDisplayParent).GetComponent<VoyageRewardItemDisplay>();
            if (display == null) continue;
            display.Set(i, rewards[i]);
            voyageRewardItemDisplays.Add(display);
        }
    }
}
