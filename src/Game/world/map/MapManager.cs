using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.World.Map;

/// <summary>
/// The ordered list of unlocked fishing locations ("unlockedMaps"), and the unlock with its
/// consequences: save, change event, notice, goal, map-progression offers. Locations open in
/// numeric order, so the count says which are open.
/// </summary>
public class MapManager : Singleton<MapManager>, IUnlockedMaps
{
    public const string SaveKey = UnlockedMaps.UnlockedMapsKey;
    public const int LocationCount = FishingMaps.Count;
    const int UnlockLocation6Goal = PostTutorialGoalStep.UnlockLocation6;

    public sealed class MapTypeList
    {
        public List<FishingMapType> mapTypes = new();
    }

    public MapTypeList unlockedMaps = new();
    public event Action OnMapChanged;
    /// <summary>Display names for the notice: entry k names location k + 1.</summary>
    public List<string> locationNames = new();

    public int MostRecentMapUnlocked => unlockedMaps.mapTypes.Count - 1;
    public int NextMapToUnlock => unlockedMaps.mapTypes.Count;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        if (!SaveManager.HasKey(SaveKey))
        {
            var first = new MapTypeList();
            first.mapTypes.Add(FishingMapType.Temp0);
            SaveManager.SetString(SaveKey, RecordJson.ToJson(first));
        }
        unlockedMaps = RecordJson.FromJson<MapTypeList>(SaveManager.GetString(SaveKey), SaveKey);
        unlockedMaps.mapTypes ??= new List<FishingMapType>();
    }

    protected override void Start()
    {
        if (!IsInstance) return;
        MapRoles.InitProgressionRewards();
        Invoke(nameof(CatchUpLastLocationGoal), 0.5f);
    }

    /// <summary>Saves that opened the last location before its goal existed get the goal now.</summary>
    public void CatchUpLastLocationGoal()
    {
        if (IsMapUnlocked(FishingMapType.Temp6)) PostTutorialGoals.CompletePostTutorialGoalStep(UnlockLocation6Goal);
    }

    public static bool IsMapUnlocked(FishingMapType mapType)
    {
        var m = Instance;
        return m != null ? m.unlockedMaps.mapTypes.Contains(mapType) : mapType == FishingMapType.Temp0;
    }

    public static int GetNumberOfUnlockedMaps() => Instance.Live()?.unlockedMaps.mapTypes.Count ?? 1;
    public static bool HasUnlockableMaps() => GetNumberOfUnlockedMaps() < LocationCount;

    int IUnlockedMaps.GetNumberOfUnlockedMaps() => unlockedMaps.mapTypes.Count;

    public static void UnlockMap(FishingMapType mapType) => Instance.Live()?.UnlockMapImpl(mapType);

    void UnlockMapImpl(FishingMapType mapType)
    {
        if (unlockedMaps.mapTypes.Contains(mapType)) return;
        ScreenTelemetry.LogCumulative?.Invoke("expeditionIslands_count", 1f);
        unlockedMaps.mapTypes.Add(mapType);
        SaveManager.SetString(SaveKey, RecordJson.ToJson(unlockedMaps));
        OnMapChanged?.Invoke();
        int k = (int)mapType - 1;
        if (k >= 0 && k < locationNames.Count) NotificationManager.QueueMapUnlockNotification(locationNames[k]);
        int goal = GoalForLocation(mapType);
        if (goal >= 0) PostTutorialGoals.CompletePostTutorialGoalStep(goal);
        MapRoles.HandleMapUnlocked(mapType);
    }

    /// <summary>The goal opening a location completes, or -1 for the first one.</summary>
    public static int GoalForLocation(FishingMapType mapType) => mapType switch
    {
        FishingMapType.Temp1 => 23,
        FishingMapType.Temp2 => 24,
        FishingMapType.Temp3 => 25,
        FishingMapType.Temp4 => 26,
        FishingMapType.Temp5 => 27,
        FishingMapType.Temp6 => UnlockLocation6Goal,
        _ => -1,
    };
}
