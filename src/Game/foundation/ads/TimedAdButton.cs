/*
 * Runs a reward button that rests for a set time after each use. Trigger either spends the free
 * use or asks AdManager for an ad, and both ways lead to InvokeOnButtonPress, which raises the
 * event, saves the time and starts the cooldown. Load restores that state in Start, and Update
 * counts down and reopens the button. The onCooldown flag is a cached answer that Trigger and the
 * displays rely on, so call UpdateAdAvailable after changing it.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Ads;

/// <summary>
/// An advertisement button with a saved cooldown; its first use may be free (no advertisement),
/// and that free use starts the cooldown too.
/// </summary>
public class TimedAdButton : Behaviour
{
    public AdType adType;
    public string adPlacement = "";
    /// <summary>
    /// 28,800,000 ms is 8 hours.
    /// </summary>
    public long cooldownMillis = 28800000;
    public bool firstTriggerFree;
    public GameObject offCooldownDisplay;
    public GameObject onCooldownDisplay;
    public GameObject freeDisplay;
    public Text cooldownTimeText;
    public ButtonAvailabilityToggle buttonAvailabilityToggle;
    public event Action OnButtonPress;

    public long lastTriggerTime;
    public bool onCooldown;
    public bool hasUsedFreeTrigger;

    /// <summary>
    /// Saved state is keyed by placement, so two buttons with the same adPlacement share their free
    /// use and cooldown in the save.
    /// </summary>
    string FreeKey => SaveKeys.HasUsedFreeTriggerPrefix + adPlacement;
    string TimeKey => SaveKeys.LastTriggerTimePrefix + adPlacement;
    bool FreeUseOpen => firstTriggerFree && !hasUsedFreeTrigger;

    protected override void Start()
    {
        if (adType != AdType.Offerwall) AdManager.Subscribe(adType, UpdateAdAvailable, true);
        Load();
        UpdateAdAvailable();
    }

    protected override void OnDestroy()
    {
        if (adType != AdType.Offerwall) AdManager.Subscribe(adType, UpdateAdAvailable, false);
    }

    protected override void OnEnable() => UpdateAdAvailable();

    public void Load()
    {
        // The presence of the key is what counts, not its value.
        hasUsedFreeTrigger = SaveManager.HasKey(FreeKey);
        lastTriggerTime = ParseMillis(SaveManager.GetString(TimeKey));
        onCooldown = IsOnCooldown();
    }

    /// <summary>A saved time that is not a number counts as never used.</summary>
    internal static long ParseMillis(string text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v) ? v : 0L;

    /// <summary>
    /// With a last use at 1,000,000 and the default cooldown this is true up to 29,799,999 and
    /// false from 29,800,000.
    /// </summary>
    public bool IsOnCooldown() => TimeManager.GetTimeMillis() < lastTriggerTime + cooldownMillis;

    public void UpdateAdAvailable()
    {
        if (FreeUseOpen)
        {
            AdDisplays.Show(offCooldownDisplay, false);
            AdDisplays.Show(onCooldownDisplay, false);
            AdDisplays.Show(freeDisplay, true);
            buttonAvailabilityToggle.Live()?.SetAvailable(true);
            return;
        }
        if (adType != AdType.Offerwall) buttonAvailabilityToggle.Live()?.SetAvailable(!onCooldown);
        bool free = AdManager.HasFreeAds();
        // Exactly one of the three displays ends up visible: a running cooldown wins over free
        // ads, and free ads win over the normal display.
        AdDisplays.Show(offCooldownDisplay, !free && !onCooldown);
        AdDisplays.Show(onCooldownDisplay, onCooldown);
        AdDisplays.Show(freeDisplay, free && !onCooldown);
    }

    protected override void Update()
    {
        if (!onCooldown) return;
        long left = lastTriggerTime + cooldownMillis - TimeManager.GetTimeMillis();
        if (left <= 0)
        {
            onCooldown = IsOnCooldown();
            UpdateAdAvailable();
            return;
        }
        // Whole seconds, rounded down: 5,400,999 ms left gives 5400.
        if (cooldownTimeText) cooldownTimeText.text = UtilFunctions.FormatTime(left / 1000);
    }

    public void Trigger()
    {
        if (onCooldown) return;
        if (FreeUseOpen)
        {
            // Set before the call, because InvokeOnButtonPress saves FreeKey only when this is
            // true, and its redraw must no longer find the free use open.
            hasUsedFreeTrigger = true;
            InvokeOnButtonPress();
            return;
        }
        switch (adType)
        {
            case AdType.Interstitial: AdManager.ShowInterstitialAd(InvokeOnButtonPress); break;
            case AdType.RewardedVideo: AdManager.ShowRewardedVideoAd(InvokeOnButtonPress, adPlacement); break;
        }
    }

    void InvokeOnButtonPress()
    {
        OnButtonPress?.Invoke();
        // Taken after the handlers return, so the cooldown counts from the reward and not from the
        // press.
        lastTriggerTime = TimeManager.GetTimeMillis();
        onCooldown = true;
        if (hasUsedFreeTrigger) SaveManager.SetInt(FreeKey, 1);
        SaveManager.SetString(TimeKey, lastTriggerTime.ToString(CultureInfo.InvariantCulture));
        UpdateAdAvailable();
    }
}
