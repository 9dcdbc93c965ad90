using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Home;

/// <summary>
/// Keeps the list of bought constructions ("unlockedBuildables"), charges their price, restores the
/// bought state each time the home island loads, and fans each purchase out to the location map, the
/// goal list, the intro tutorial, the job board and the assistants.
/// </summary>
public class BuildableManager : Singleton<BuildableManager>, IBuiltConstructions
{
    public const string SaveKey = SaveKeys.UnlockedBuildables;
    public const string VoyagesInfoPanelID = PanelIds.VoyagesInfo;

    public GameObject buildablesParent;
    public event Action OnBuildablesChanged;
    public List<Buildable> buildables = new();
    public IDList unlockedBuildables = new();

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        Load();
    }

    protected override void Start()
    {
        if (GameContext.contextType != ContextType.Home) return;
        buildables.Clear();
        if (buildablesParent != null)
        {
            var parent = buildablesParent.transform;
            for (int i = 0; i < parent.childCount; i++)
            {
                var b = parent.GetChild(i).GetComponent<Buildable>();
                if (b != null) buildables.Add(b);
            }
        }
        foreach (var b in buildables) HUD.AddBuildableUnlockButton(b);

        // the first totem is bought again while the intro tutorial has not reached it
        if (IntroTutorial.GetCurrentTutorialStep() <= TutorialStep.Waypoint4) unlockedBuildables.ids.Remove(BuildableID.id_totem0);

        TriggerUnlockBuildables();
        OnBuildablesChanged?.Invoke();
    }

    public void Load()
    {
        if (SaveManager.HasKey(SaveKey)) unlockedBuildables = RecordJson.FromJson<IDList>(SaveManager.GetString(SaveKey), SaveKey);
        unlockedBuildables.ids ??= new List<string>();
    }

    public void Save() => SaveManager.SetString(SaveKey, RecordJson.ToJson(unlockedBuildables));

    public static bool IsBuildableUnlocked(string buildableId)
    {
        var m = Instance;
        return m != null && buildableId != null && m.unlockedBuildables.ids.Contains(buildableId);
    }

    bool IBuiltConstructions.IsBuildableUnlocked(string buildableId) => IsBuildableUnlocked(buildableId);

    public static Buildable GetBuildable(string id) => Instance.Live()?.GetBuildableImpl(id);

    public Buildable GetBuildableImpl(string id)
    {
        foreach (var b in buildables)
            if (b != null && b.id == id) return b;
        return null;
    }

    public static void TryUnlock(Buildable buildable) => Instance.Live()?.TryUnlockImpl(buildable);

    /// <summary>
    /// The purchase. It checks the price and the prerequisite itself, whatever the button showed:
    /// a button can be pressed in the frame its state changes.
    /// </summary>
    void TryUnlockImpl(Buildable buildable)
    {
        if (buildable == null || unlockedBuildables.ids.Contains(buildable.id)) return;
        if (!string.IsNullOrEmpty(buildable.preRequisiteBuildableId) && !unlockedBuildables.ids.Contains(buildable.preRequisiteBuildableId)) return;
        int price = buildable.UnlockPrice;
        if (!CoinWallet.HasSufficientCoins(price)) return;

        CoinWallet.DecrementCoins(price);
        unlockedBuildables.ids.Add(buildable.id);
        Save();
        buildable.Unlock(false);
        UnlockMapForBuildable(buildable);
        CompletePostTutorialGoalsForBuildable(buildable);
        switch (buildable.id)
        {
            case BuildableID.id_totem0:
                IntroTutorial.CompleteTutorialStep(TutorialStep.BuildTotem0Button);
                break;
            case BuildableID.id_taskBoard:
                HomeRoles.RegenerateAllTasks();
                break;
            case BuildableID.id_idleFishingPerson1:
                IdleFishingManager.Instance.Live()?.InitializeIdleEarnings();
                break;
            case BuildableID.id_voyage:
                ScenePanels.OpenPanel(VoyagesInfoPanelID, UIPanel.TransitionType.Pop);
                break;
        }
        OnBuildablesChanged?.Invoke();
    }

    /// <summary>The restore at load: no coins, no per-id extras, no pop animation.</summary>
    public void TriggerUnlockBuildables()
    {
        foreach (string id in unlockedBuildables.ids)
        {
            var b = GetBuildableImpl(id);
            if (b == null) continue;
            b.Unlock(true);
            UnlockMapForBuildable(b);
            CompletePostTutorialGoalsForBuildable(b);
        }
    }

    public void UnlockMapForBuildable(Buildable buildable)
    {
        int n = BuildableID.TotemNumber(buildable.id);
        if (n > 0) MapManager.UnlockMap((FishingMapType)n);
    }

    public void CompletePostTutorialGoalsForBuildable(Buildable buildable)
    {
        int goal = HomeGoals.GoalForBuildable(buildable.id);
        if (goal >= 0) PostTutorialGoals.CompletePostTutorialGoalStep(goal);
    }
}
