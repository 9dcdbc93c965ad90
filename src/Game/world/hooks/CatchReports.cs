using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The job board's catch count (implemented by the task manager).</summary>
public interface ICatchTasks
{
    void LogCatch(string fishId);
}

/// <summary>The voyage's record of fish caught today (implemented by the voyage generator).</summary>
public interface IVoyageCatchLog
{
    void LogCaughtFish(string voyageFishId);
}

/// <summary>The voyage quests' interest in a species (implemented by the quest manager).</summary>
public interface IVoyageQuests
{
    bool HasActiveQuestForFish(string fishId);
    void CheckAndSetCatchLocation(string fishId, Vector3 location);
}

/// <summary>The tournament's entry submission (implemented by the support service; offline it ignores entries).</summary>
public interface ITournamentSubmission
{
    void SubmitFish(Fish.VoyageVerificationData data);
}

/// <summary>
/// Where a registered catch is reported beyond the compendium: jobs, the voyage log, quests, the
/// tournament and telemetry. Each report is dropped while its receiver is not in the scene.
/// </summary>
public static class CatchReports
{
    /// <summary>Telemetry's "CaughtFish" event with its "FishId" parameter; set by the telemetry service.</summary>
    public static Action<string> CaughtFishEvent;

    public static void LogTaskCatch(string fishId) => SceneRole.Find<ICatchTasks>()?.LogCatch(fishId);
    public static void LogVoyageCatch(string voyageFishId) => SceneRole.Find<IVoyageCatchLog>()?.LogCaughtFish(voyageFishId);
    public static bool HasActiveQuestForFish(string fishId) => SceneRole.Find<IVoyageQuests>()?.HasActiveQuestForFish(fishId) ?? false;
    public static void CheckAndSetCatchLocation(string fishId, Vector3 location) => SceneRole.Find<IVoyageQuests>()?.CheckAndSetCatchLocation(fishId, location);
    public static void SubmitTournamentFish(Fish.VoyageVerificationData data) => SceneRole.Find<ITournamentSubmission>()?.SubmitFish(data);
    public static void LogCaughtFish(string fishId) => CaughtFishEvent?.Invoke(fishId);
}
