using IsleAngler.Engine.Storage;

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
}
