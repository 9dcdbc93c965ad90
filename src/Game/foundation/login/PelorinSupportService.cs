namespace IsleAngler.Game.Foundation.Login;

/// <summary>
/// The facade of the game's server. This edition has none: every request is answered locally,
/// during the call, and submissions are dropped.
/// </summary>
public class PelorinSupportService : Singleton<PelorinSupportService>
{
    public const int OfflineDailySeed = 0;
    public const int OfflineSecondsToTomorrow = 14400;

    /// <summary>Address of the support service (a setting; not used offline).</summary>
    public static string serverUrl = "";

    /// <summary>Test hook: requests fail, as they would when the server can't be reached.</summary>
    internal static bool unreachable;

    public static void GetDailySeed(Action<int> onSuccess, Action onError)
    {
        if (unreachable) onError?.Invoke();
        else onSuccess?.Invoke(OfflineDailySeed);
    }

    public static void GetSecondsToTomorrow(Action<int> onSuccess, Action onError) => onSuccess?.Invoke(OfflineSecondsToTomorrow);

    /// <summary>The weekly track's week and seconds left in it; offline week 0, no time left and no tiers.</summary>
    public static void GetWeeklyVoyageInfo(Action<int, int> onSuccess) => onSuccess?.Invoke(0, 0);

    public static void UpdateCharacterCustomization() { }

    public static void UpdatePodium(int rank, string userId) { }

    public static void UpdateLeaderboardTop3() { }

    public static void UpdateLeaderboard100() { }

    public static void UpdateLeaderboardForMe() { }
}
