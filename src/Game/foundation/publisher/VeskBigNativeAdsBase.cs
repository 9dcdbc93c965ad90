/*
 * Shows a large native advertisement on enable and hides it on disable, both through VeskManager,
 * with optional follow-ups: an interstitial either way, a banner on closing.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>A large native advertisement that shows while its panel is shown.</summary>
public class VeskBigNativeAdsBase : Behaviour
{
    public bool openNeedShowInter;
    public bool closeNeedShowInter;
    public float timer;
    public bool closeNeedShowBanner;
    public string bannerCode = "0";

    protected override void OnEnable()
    {
        if (UIPanelSwitcher.RegisteringPanels) return;
        var vesk = VeskManager.Instance;
        vesk.ShowBigNative();
        if (openNeedShowInter) vesk.ShowInter(timer);
    }

    protected override void OnDisable()
    {
        // Registration also switches panels off, so the closing side needs the same check as the
        // opening one.
        if (UIPanelSwitcher.RegisteringPanels) return;
        var vesk = VeskManager.Instance;
        vesk.HideBigNative();
        // bannerCode matters only here, for the banner that takes over after the native one is
        // hidden.
        if (closeNeedShowBanner) vesk.ShowBanner(bannerCode);
        if (closeNeedShowInter) vesk.ShowInter(timer);
    }
}
