using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>
/// The publisher layer's one door to the SDK: placements and the rewarded video. Created on first
/// use on an object of its own that survives scene loads.
/// </summary>
public class VeskManager : Behaviour
{
    public const string ObjectName = "VeskManager";

    static VeskManager _instance;

    public bool canVeskDebug;

    public static VeskManager Instance
    {
        get
        {
            if (Alive(_instance)) return _instance;
            var go = new GameObject(ObjectName);
            DontDestroyOnLoad(go);
            _instance = go.AddComponent<VeskManager>();
            return _instance;
        }
    }

    /// <summary>
    /// Plays a rewarded video: onSuccess runs once, only when this very request was watched to the
    /// end. Without a network or a video the SDK shows its toast and nothing runs. The SDK freezes
    /// the game (time scale 0) while the video plays and restores it before the result arrives.
    /// </summary>
    public static void ShowRewardedVideo(Action onSuccess)
    {
        bool answered = false;
        PublisherSdk.ShowRewardedVideo(watched =>
        {
            // each request holds its own action, so a late or replaced result can never pay another caller
            if (answered) return;
            answered = true;
            if (watched) onSuccess?.Invoke();
        });
    }

    public void ShowBanner(string code)
    {
        if (!VeskAdsData.CanShowBanner) HideBigNative();
        PublisherSdk.ShowBanner(code);
        Log("展示banner");
    }

    public void HideBanner()
    {
        PublisherSdk.HideBanner();
        Log("隐藏banner");
    }

    public void ShowBigNative()
    {
        CancelInvoke(nameof(ShowBanner));
        if (!VeskAdsData.CanShowBigNative) HideBanner();
        PublisherSdk.ShowBigNative();
        Log("展示大图");
    }

    public void HideBigNative()
    {
        PublisherSdk.HideBigNative();
        Log("隐藏大图");
    }

    public void ShowInter(float delay)
    {
        if (delay > 0f) Invoke(nameof(ShowInterNow), delay);
        else ShowInterNow();
    }

    public void ShowInter() => ShowInterNow();

    void ShowInterNow()
    {
        if (VeskAdsData.CanShowInter) PublisherSdk.ShowInterstitial();
        Log("展示插屏");
    }

    public void Log(string text)
    {
        if (canVeskDebug) Engine.Services.Log.Info("Vesk日志：" + text);
    }

    public void LogError(string text) => Engine.Services.Log.Error("Vesk警告：" + text);
}
