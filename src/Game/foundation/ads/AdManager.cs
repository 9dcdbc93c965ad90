/*
 * Routes the game's advertisement calls and keeps the two purchased flags that remove ads. The
 * show methods take a continuation and decide who runs it: the SDK for rewarded videos, the method
 * itself for interstitials. The flags live on the instance, are loaded from SaveManager in Start
 * and are saved on purchase, while the return-home gate keeps its counter and last time in Prefs.
 * ShouldShowAdForHomeReturn only reads that gate; callers must count a return with
 * IncrementReturnHomeCount and record an ad with LogAdShownForHomeReturn themselves.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation.Publisher;

namespace IsleAngler.Game.Foundation.Ads;

/// <summary>
/// The game's one entry point for advertisements. Rewarded videos go to the publisher's SDK,
/// interstitials continue at once, banners are left to the panels' placement components. Created
/// at boot and kept across scene loads; every static works (with the flags off) before it exists.
/// </summary>
public class AdManager : Singleton<AdManager>, IHomeReturnAds, IBannerAds
{
    public const string LastInterstitialTimeKey = "lastInterstitialTime";
    public const string ReturnHomeCountKey = "returnHomeCount";

    public static string sdkKey = "";
    public static string rewardedAdUnitId = "";
    public static string interstitialAdUnitId = "";
    public static string bannerAdUnitId = "";
    public static bool showingBannerAd;

    public static event Action OnRewardedAdLoaded;
    public static event Action OnRewardedAdUnloaded;
    public static event Action OnInterstitialAdLoaded;
    public static event Action OnInterstitialAdUnloaded;
    public static event Action OnOfferwallLoaded;
    public static event Action OnOfferwallUnloaded;

    public Action rewardedAdContinueAction;
    public Action interstitialAdContinueAction;
    public int retryAttempt;
    public string rewardedAdPlacement = "";
    public string interstitialAdPlacement = "";
    public bool freeAds;
    public bool freeForcedAds;

    protected override void Awake()
    {
        base.Awake();
        if (IsInstance) DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // Only a stored 1 counts as bought. A purchase saved earlier has no effect on HasFreeAds
        // or HasFreeForcedAds until this has run.
        freeAds = SaveManager.GetInt(SaveKeys.FreeAds) == 1;
        freeForcedAds = SaveManager.GetInt(SaveKeys.FreeForcedAds) == 1;
    }

    public static void ShowRewardedVideoAd(Action continueAction, string placement)
    {
        Log.Info("激励视频广告：" + placement);
        VeskManager.ShowRewardedVideo(continueAction);
    }

    public static void ShowInterstitialAd(Action continueAction)
    {
        Log.Info("插屏广告（跳过）");
        // Runs inside this call, so the caller's next line comes after the continuation. A null
        // action is allowed.
        continueAction?.Invoke();
    }

    public static void ShowBannerAd() { }
    public static void HideBannerAd() { }
    public static bool IsRewardedAdLoaded() => true;
    public static bool IsInterstitialAdLoaded() => true;
    /// <summary>
    /// With no instance the comparison is null == true, which gives false.
    /// </summary>
    public static bool HasFreeAds() => Instance.Live()?.freeAds == true;
    public static bool HasFreeForcedAds() => Instance.Live()?.freeForcedAds == true;

    public static void PurchaseFreeAds()
    {
        var ads = Instance;
        // Without an instance nothing is saved. A repeated purchase also stops here, so the event
        // is not raised again.
        if (!ads || ads.freeAds) return;
        // Flag and save come before the event, so a handler that calls HasFreeAds already sees
        // true.
        ads.freeAds = true;
        SaveManager.SetInt(SaveKeys.FreeAds, 1);
        FreeAdsPurchased?.Invoke();
    }

    /// <summary>Raised once the ads are removed (the shop refreshes its buttons, the removal popup shows).</summary>
    public static event Action FreeAdsPurchased;

    public static void PurchaseFreeForcedAds()
    {
        var ads = Instance;
        if (!ads || ads.freeForcedAds) return;
        ads.freeForcedAds = true;
        SaveManager.SetInt(SaveKeys.FreeForcedAds, 1);
    }

    // ---- the interstitial gate of a return home ----

    public static void IncrementReturnHomeCount() => Prefs.SetInt(ReturnHomeCountKey, Prefs.GetInt(ReturnHomeCountKey) + 1);

    public static bool ShouldShowAdForHomeReturn()
    {
        // A text that is null or not a number gives 0, the same as no earlier ad.
        long.TryParse(Prefs.GetString(LastInterstitialTimeKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out long last);
        int count = Prefs.GetInt(ReturnHomeCountKey);
        Log.Info("ShouldShowAdForHomeReturn? the count is " + count);
        // With a cooldown of 300 seconds and a last ad at 1,000,000 ms, the time test passes from
        // 1,300,001 ms on, because the comparison is strict. 1000L makes the product a long, so a
        // large number of seconds does not overflow an int. This class only raises the count, and
        // showing an ad does not set it back, so the threshold delays the first ads and the
        // cooldown spaces the later ones.
        return RemoteConfig.IntersitialAds_Enabled()
               && count >= RemoteConfig.IntersitialAds_InitialDelayCount()
               && last + RemoteConfig.IntersitialAds_CooldownSeconds() * 1000L < TimeManager.GetTimeMillis();
    }

    public static void LogAdShownForHomeReturn() =>
        Prefs.SetString(LastInterstitialTimeKey, TimeManager.GetTimeMillis().ToString(CultureInfo.InvariantCulture));

    public static void InitializeInterstitialAds() { }
    public static void LoadInterstitial() { }
    public static void InitializeRewardedAds() { }
    public static void LoadRewardedAd() { }

    /// <summary>The loaded and unloaded events of a kind, for the ad buttons' subscriptions.</summary>
    internal static void Subscribe(AdType type, Action handler, bool add)
    {
        // The handler joins both events of its kind, so it is not told which one fired and has to
        // work out the state itself.
        switch (type)
        {
            case AdType.RewardedVideo:
                if (add) { OnRewardedAdLoaded += handler; OnRewardedAdUnloaded += handler; }
                else { OnRewardedAdLoaded -= handler; OnRewardedAdUnloaded -= handler; }
                break;
            case AdType.Interstitial:
                if (add) { OnInterstitialAdLoaded += handler; OnInterstitialAdUnloaded += handler; }
                else { OnInterstitialAdLoaded -= handler; OnInterstitialAdUnloaded -= handler; }
                break;
            case AdType.Offerwall:
                if (add) { OnOfferwallLoaded += handler; OnOfferwallUnloaded += handler; }
                else { OnOfferwallLoaded -= handler; OnOfferwallUnloaded -= handler; }
                break;
        }
    }

    /// <summary>
    /// A static method cannot implement these interface members, so explicit members forward to the
    /// statics. The plain name on the right means the static method, since an explicit member
    /// cannot be called by its simple name, so there is no recursion.
    /// </summary>
    void IHomeReturnAds.IncrementReturnHomeCount() => IncrementReturnHomeCount();
    bool IHomeReturnAds.ShouldShowAdForHomeReturn() => ShouldShowAdForHomeReturn();
    void IHomeReturnAds.LogAdShownForHomeReturn() => LogAdShownForHomeReturn();
    void IHomeReturnAds.ShowInterstitialAd(Action onContinue) => ShowInterstitialAd(onContinue);
    void IBannerAds.ShowBannerAd() => ShowBannerAd();
    void IBannerAds.HideBannerAd() => HideBannerAd();
}
