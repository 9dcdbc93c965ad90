namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The compendium's choice of the day's tournament species.</summary>
public interface IDailyTournamentFish
{
    string GetDailyFishingTournamentFishId();
}
