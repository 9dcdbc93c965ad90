using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Hooks;

// Systems the characters call that live in other parts of the game. Each is found in the scene
// through SceneRole; while a scene holds none, the call is dropped (or answers as an empty manager).

/// <summary>The voyage quests of the quest giver the player talks to.</summary>
public interface IFocusedQuests
{
    void AcceptFocusedQuestGiverQuest();
    void CompleteFocusedQuestGiverQuest();
}

/// <summary>Pets as adoption and the caretaker need them.</summary>
public static class Pets
{
    public static void UnlockPet(string petId) => PetManager.UnlockPet(petId);
    public static void SetActivePetId(string petId) => PetManager.SetActivePetId(petId);
    public static int GetUnlockPetCount() => PetManager.GetUnlockPetCount();
    public static void ShowNewPet(string petId) => NewPetPanel.Instance.Live()?.SetPetData(petId);
}

public static class FocusedQuests
{
    public static void AcceptFocusedQuestGiverQuest() => SceneRole.Find<IFocusedQuests>()?.AcceptFocusedQuestGiverQuest();
    public static void CompleteFocusedQuestGiverQuest() => SceneRole.Find<IFocusedQuests>()?.CompleteFocusedQuestGiverQuest();
}

/// <summary>
/// Where the characters report to the telemetry service, which plugs itself in here; until it does
/// the events go nowhere (this edition's analytics sink does nothing anyway).
/// </summary>
public static class GuidanceTelemetry
{
    public const string NPCInteraction = "NPCInteraction";
    public const string NPCName = "NPCName";

    /// <summary>An event name with one parameter name and value.</summary>
    public static Action<string, string, string> LogEvent;

    internal static void LogNPCInteraction(string npcName) => LogEvent?.Invoke(NPCInteraction, NPCName, npcName);
}

/// <summary>The post-tutorial goal steps the characters complete.</summary>
public static class GuidanceGoals
{
    public const int CustomizeCharacter = 52;
}

/// <summary>The voyage day's countdown.</summary>
public interface IVoyageCountdown
{
    int GetSecondsUntilTomorrow();
}

public static class VoyageDay
{
    /// <summary>Seconds left of the voyage day; without a countdown in the scene, the support service's offline answer.</summary>
    public static int GetSecondsUntilTomorrow() =>
        SceneRole.Find<IVoyageCountdown>()?.GetSecondsUntilTomorrow() ?? PelorinSupportService.OfflineSecondsToTomorrow;
}
