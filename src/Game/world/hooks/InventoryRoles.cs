using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The voyage quests, as the basket asks which species a quest still wants.</summary>
public interface IQuestFishDemand
{
    bool HasActiveQuestForFish(string fishId);
}

/// <summary>The intro tutorial's message, which steps aside while the basket says it is full.</summary>
public interface ITutorialMessage
{
    void ShowTutorialMessage();
    void HideTutorialMessage();
}

internal static class InventoryRoles
{
    public static bool HasActiveQuestForFish(string fishId) => SceneRole.Find<IQuestFishDemand>()?.HasActiveQuestForFish(fishId) ?? false;
    public static void ShowTutorialMessage() => SceneRole.Find<ITutorialMessage>()?.ShowTutorialMessage();
    public static void HideTutorialMessage() => SceneRole.Find<ITutorialMessage>()?.HideTutorialMessage();
}
