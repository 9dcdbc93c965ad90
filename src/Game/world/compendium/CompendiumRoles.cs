using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Compendium;

/// <summary>The job board as the compendium's list needs it (implemented by the task manager).</summary>
public interface IFishTasks
{
    bool HasAvailableTaskWithFish(string fishId);
}

/// <summary>Reaches the job board; without one no species carries a job marker.</summary>
public static class CompendiumRoles
{
    public static bool HasAvailableTaskWithFish(string fishId) => SceneRole.Find<IFishTasks>()?.HasAvailableTaskWithFish(fishId) ?? false;
}
