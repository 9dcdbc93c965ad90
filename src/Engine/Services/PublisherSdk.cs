using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Services;

/// <summary>
/// Stand-in for the publisher's mobile SDK: login, rewarded videos (an in-window overlay),
/// banner, large native and interstitial placements (labelled placeholders) and the exit
/// confirmation. Everything runs on real time on the main thread; a fresh world resets it.
/// </summary>
public static class PublisherSdk
{
    public const float LoginDelay = 0.3f;
    public const float InterstitialSeconds = 2f;
    public const float ToastSeconds = 2f;
    public const string NoNetworkToast = "请连接网络！";
    public const string NoVideoToast = "暂时没有广告！";

    /// <summary>Where the placeholders sit, in canvas reference units from the bottom edge, so screens can keep clear of them.</summary>
    public const float BannerHeight = 170f;
    public const float BigNativeBottom = 40f;
    public const float BigNativeWidth = 960f;
    public const float BigNativeHeight = 580f;
    public const float BigNativeTop = BigNativeBottom + BigNativeHeight;

    static readonly List<Action> LoginCallbacks = new();
    static float _loginDue = -1f;
    static float _interstitialLeft;

    // ---- login ----

    public static bool IsLoggedIn { get; private set; }
    public static bool IsLoggingIn => _loginDue >= 0f;

    /// <summary>Raised once per successful login, on the main thread.</summary>
    public static event Action LoginSucceeded;

    /// <summary>Test hook: while false a login request is lost (the SDK reports no failure).</summary>
    public static bool LoginWorks { get; set; } = true;

    /// <summary>Logs in; onSuccess runs once, shortly after (real time). Ignored when already logged in.</summary>
    public static void Login(Action onSuccess)
    {
        if (IsLoggedIn)
        {
            Log.Info("publisher: already logged in");
            return;
        }
        if (onSuccess != null) LoginCallbacks.Add(onSuccess);
        if (!LoginWorks)
        {
            Log.Info("publisher: login request lost");
            return;
        }
        if (_loginDue < 0f) _loginDue = Time.unscaledTime + LoginDelay;
    }

    // ---- rewarded video ----

    /// <summary>How requests are answered (test hooks); Interactive unless a test says otherwise.</summary>
    public static RewardedVideoMode VideoMode { get; set; } = RewardedVideoMode.Interactive;

    public static RewardedVideoOverlay Overlay { get; } = new();

    /// <summary>
    /// Shows a rewarded video; onResult gets true when it was watched to the end, false otherwise,
    /// exactly once. Without a network or a video it fails at once and nothing is shown. A request
    /// made while a video shows takes that video over; the earlier request is answered false.
    /// </summary>
    public static void ShowRewardedVideo(Action<bool> onResult)
    {
        switch (VideoMode)
        {
            case RewardedVideoMode.NoNetwork:
                ShowToast(NoNetworkToast);
                FailAtOnce(onResult, "no network");
                return;
            case RewardedVideoMode.NoVideo:
                ShowToast(NoVideoToast);
                FailAtOnce(onResult, "no video ready");
                return;
        }
        bool? forced = VideoMode switch
        {
            RewardedVideoMode.Succeed => true,
            RewardedVideoMode.Fail => false,
            _ => null,
        };
        Overlay.Open(onResult, forced);
    }

    static void FailAtOnce(Action<bool> onResult, string reason)
    {
        Log.Info("rewarded video: " + reason);
        if (onResult == null) return;
        try { onResult(false); }
        catch (Exception e) { Log.Exception(e, "rewarded video result handler"); }
    }

    // ---- toast ----

    /// <summary>The short message the SDK shows by itself (a failed video request), or null.</summary>
    public static string Toast { get; private set; }
    static float _toastLeft;

    public static void ShowToast(string text)
    {
        Toast = text;
        _toastLeft = ToastSeconds;
        Log.Info("publisher toast: " + text);
    }

    // ---- placements ----

    /// <summary>The code of the banner that shows, or null.</summary>
    public static string BannerCode { get; private set; }
    public static bool IsBannerShown => BannerCode != null;
    public static bool IsBigNativeShown { get; private set; }
    public static bool IsInterstitialShown { get; private set; }

    /// <summary>A rewarded video has the screen to itself: the banner and the large native wait under it.</summary>
    public static bool IsBannerVisible => IsBannerShown && !Overlay.IsOpen;
    public static bool IsBigNativeVisible => IsBigNativeShown && !Overlay.IsOpen;

    public static void ShowBanner(string code) => BannerCode = code ?? "";
    public static void HideBanner() => BannerCode = null;
    public static void ShowBigNative() => IsBigNativeShown = true;
    public static void HideBigNative() => IsBigNativeShown = false;

    /// <summary>Shows the interstitial placeholder; it goes away by itself after a couple of seconds.</summary>
    public static void ShowInterstitial()
    {
        if (Overlay.IsOpen)
        {
            Log.Info("publisher: no interstitial while a rewarded video shows");
            return;
        }
        IsInterstitialShown = true;
        _interstitialLeft = InterstitialSeconds;
    }

    public static void CloseInterstitial() => IsInterstitialShown = false;

    // ---- exit ----

    public static ExitDialog ExitDialog { get; } = new();

    /// <summary>Asks the player to confirm quitting (the back key at the game's root screen).</summary>
    public static void RequestExit() => ExitDialog.Open();

    // ---- frame ----

    internal static void Step()
    {
        float dt = Time.unscaledDeltaTime;
        if (_loginDue >= 0f && Time.unscaledTime >= _loginDue) CompleteLogin();
        Overlay.Tick(dt);
        if (Toast != null && (_toastLeft -= dt) <= 0f) Toast = null;
        if (IsInterstitialShown)
        {
            _interstitialLeft -= dt;
            if (_interstitialLeft <= 0f) IsInterstitialShown = false;
        }
        PublisherOverlayView.Sync();
    }

    static void CompleteLogin()
    {
        _loginDue = -1f;
        IsLoggedIn = true;
        Log.Info("publisher: logged in");
        try { LoginSucceeded?.Invoke(); }
        catch (Exception e) { Log.Exception(e, "publisher login handler"); }
        var callbacks = LoginCallbacks.ToArray();
        LoginCallbacks.Clear();
        foreach (var c in callbacks)
        {
            try { c(); }
            catch (Exception e) { Log.Exception(e, "publisher login handler"); }
        }
    }

    internal static void Reset()
    {
        LoginCallbacks.Clear();
        _loginDue = -1f;
        IsLoggedIn = false;
        LoginWorks = true;
        LoginSucceeded = null;
        VideoMode = RewardedVideoMode.Interactive;
        Overlay.Abandon();
        BannerCode = null;
        IsBigNativeShown = IsInterstitialShown = false;
        _interstitialLeft = 0f;
        Toast = null;
        _toastLeft = 0f;
        ExitDialog.Reset();
    }
}
