namespace IsleAngler.Engine.Services;

/// <summary>Stand-in for the phone's social games service, which only exists on iOS: this is not an iOS device.</summary>
public static class GamesService
{
    public static bool IsAvailable => false;
    public static bool IsSignedIn => false;

    public static void SignIn() => Log.Info("games service: not available on this device, sign-in skipped");

    public static void ReportScore(long score, string leaderboardId)
        => Log.Info($"games service: not available, score {score} for '{leaderboardId}' not reported");

    public static void ReportAchievement(string achievementId, double percent)
        => Log.Info($"games service: not available, achievement '{achievementId}' not reported");

    public static void ShowLeaderboard() => Log.Info("games service: not available, no leaderboard to show");
}
