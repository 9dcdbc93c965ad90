using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation.Hooks;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>The publisher layer's flags and its preference records (kept outside the journaled save).</summary>
public static class VeskAdsData
{
    public const string VESK_TUTORIAL_STEP_KEY = "VeskTutorialStep";
    public const string PLAYERGETNEWGIFTONE = "PlayerGetNewGift01";
    public const string UnlockIslandLevelKey = "VeskUnlockIslandLevel";
    public const string SelectMusicKey = "VeskSelectMusic";

    public static event Action VeskMusicEvent;

    public static bool CanShowBanner = true;
    public static bool CanShowBigNative = true;
    public static bool CanShowInter = true;

    public static void RaiseMusicEvent() => VeskMusicEvent?.Invoke();

    public static void InitRewardRecord(string code) => Prefs.SetInt(code, 0);
    public static string GetRewardRecord(string code) => Prefs.GetInt(code).ToString(System.Globalization.CultureInfo.InvariantCulture);
    public static void SetRewardRecord(string code) => Prefs.SetInt(code, Prefs.GetInt(code) + 1);
    public static bool CanGetReward(string code, int number) => Prefs.GetInt(code) >= number;
    public static bool PlayerGetFirstNewGift() => Prefs.HasKey(PLAYERGETNEWGIFTONE);
    public static int IsLandLevel() => Prefs.GetInt(UnlockIslandLevelKey, 1);

    public const string TotalAmountLeaderboard = "totalamount";
    public const string IslandLevelLeaderboard = "ilandlevel";

    /// <summary>The collection score: kinds of fish caught, boats unlocked and pets owned.</summary>
    public static int GameServiceData() =>
        (SceneRole.Find<ICaughtFishKinds>()?.GetCaughtFishListLength() ?? 0)
        + (SceneRole.Find<IUnlockedBoats>()?.GetUnlockBoatCount() ?? 0)
        + (SceneRole.Find<IUnlockedPets>()?.GetUnlockedPetCount() ?? 0);

    /// <summary>The goal panel's ranking button: reports both scores, then opens the leaderboards (only where the games service is).</summary>
    public static void ShowLeaderBoard()
    {
        var service = VeskIOSGameServiceManager.GetInstance();
        if (!service) return;
        service.ReportScore(GameServiceData(), TotalAmountLeaderboard);
        service.ReportScore(IsLandLevel(), IslandLevelLeaderboard);
        service.ShowLeaderboard();
    }
}
