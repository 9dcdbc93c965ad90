namespace IsleAngler.Game.Voyage.Reputation;

public partial class VoyageRewardManager
{
    /// <summary>One tier of the weekly track; an empty id grants nothing of that kind.</summary>
    public class VoyageRewardItem
    {
        public int reputationRequirement;
        public string boatId = "";
        public string hatId = "";
        public string petId = "";
    }

    /// <summary>The week's tiers, index 0 first.</summary>
    public class WeeklyVoyageRewards
    {
        public List<VoyageRewardItem> rewards = new();
    }

    /// <summary>The service's answer about the week.</summary>
    public class WeeklyVoyageInfo
    {
        public int week;
        public int secondsToNextWeek;
        public WeeklyVoyageRewards weeklyVoyageRewards = new();
    }

    /// <summary>The tiers claimed this week, saved as JSON.</summary>
    public class VoyageSaveInfo
    {
        public List<int> claimedRewards = new();
        public int week;
    }
}
