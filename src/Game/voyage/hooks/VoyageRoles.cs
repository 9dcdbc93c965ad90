using IsleAngler.Game.Voyage.FastTravel;
using IsleAngler.Game.Voyage.Quests;

namespace IsleAngler.Game.Voyage.Hooks;

// What the voyage's placed characters and totems ask of the voyage's rules; found through SceneRole,
// and a scene without them answers as a fresh day would (nothing unlocked, nothing to talk about).

/// <summary>The quest givers' dialogs and quests: a giver's button asks to talk to it.</summary>
public interface IQuestGiverDialogs
{
    void BeginInteraction(QuestGiver giver);
}

/// <summary>The day's unlocked fast-travel totems, asked by the chunk that places one and by its button.</summary>
public interface IFastTravelTotems
{
    bool HasUnlockedTotem(int id);
    /// <summary>The totem's button was pressed: offer to unlock it.</summary>
    void OfferUnlock(FastTravelTotem totem);
}

/// <summary>Reaches the voyage's rules; each answers a fresh day's answer when they are absent.</summary>
public static class VoyageRules
{
    public static void BeginQuestGiverInteraction(QuestGiver giver) => SceneRole.Find<IQuestGiverDialogs>()?.BeginInteraction(giver);
    public static bool HasUnlockedTotem(int id) => SceneRole.Find<IFastTravelTotems>()?.HasUnlockedTotem(id) ?? false;
    public static void OfferTotemUnlock(FastTravelTotem totem) => SceneRole.Find<IFastTravelTotems>()?.OfferUnlock(totem);
}

/// <summary>The day's voyage goals, which count the treasure chests opened once their goal is accepted.</summary>
public interface IVoyageGoals
{
    void LogTreasureChestOpened();
}
