/*
 * Drives a button whose reward waits for an advertisement. Trigger, after an optional delay, hands
 * InvokeOnButtonPress to AdManager as the continuation, and OnButtonPress is raised only when that
 * continuation is called. Separately, UpdateAdAvailable picks which graphics show, on enabling and
 * as a handler of the AdManager events joined in Start and left in OnDestroy.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Ads;

/// <summary>A button that plays an advertisement and then raises its press event (the reward).</summary>
public class AdButton : Behaviour
{
    public AdType adType;
    public string adPlacement = "";
    public float triggerDelay;
    public ButtonAvailabilityToggle buttonAvailabilityToggle;
    public GameObject buttonLoadingGraphic;
    public GameObject buttonLoadedGraphic;
    public GameObject buttonFreeGraphic;
    public event Action OnButtonPress;

    protected override void Start() => AdManager.Subscribe(adType, UpdateAdAvailable, true);

    /// <summary>
    /// The events are static, so a handler left behind would keep the destroyed button referenced.
    /// adType must not change after Start, or this removes from the wrong pair.
    /// </summary>
    protected override void OnDestroy() => AdManager.Subscribe(adType, UpdateAdAvailable, false);

    protected override void OnEnable() => UpdateAdAvailable();

    public void UpdateAdAvailable()
    {
        // An Offerwall button keeps its normal display even when the player has free ads.
        if (AdManager.HasFreeAds() && adType != AdType.Offerwall)
        {
            buttonAvailabilityToggle.Live()?.SetAvailable(true);
            AdDisplays.Show(buttonLoadingGraphic, false);
            AdDisplays.Show(buttonLoadedGraphic, false);
            AdDisplays.Show(buttonFreeGraphic, true);
            return;
        }
        AdDisplays.Show(buttonFreeGraphic, false);
        SetAdAvailable(true);
    }

    void SetAdAvailable(bool available)
    {
        buttonAvailabilityToggle.Live()?.SetAvailable(available);
        AdDisplays.Show(buttonLoadingGraphic, !available);
        AdDisplays.Show(buttonLoadedGraphic, available);
    }

    public void Trigger()
    {
        // A zero or negative delay runs at once, within this call.
        if (triggerDelay > 0f) Invoke(nameof(TriggerDelayed), triggerDelay);
        else TriggerDelayed();
    }

    void TriggerDelayed()
    {
        switch (adType)
        {
            case AdType.Interstitial: AdManager.ShowInterstitialAd(InvokeOnButtonPress); break;
            case AdType.RewardedVideo: AdManager.ShowRewardedVideoAd(InvokeOnButtonPress, adPlacement); break;
        }
    }

    void InvokeOnButtonPress() => OnButtonPress?.Invoke();
}
