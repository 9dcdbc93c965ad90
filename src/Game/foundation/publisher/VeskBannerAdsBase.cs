/*
 * Ties a banner to its object's active state through VeskManager, optionally adding an
 * interstitial on opening or closing, or a large native advertisement on closing.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>A banner that shows while its panel is shown.</summary>
public class VeskBannerAdsBase : Behaviour
{
    public string bannerCode = "0";
    public bool openNeedShowInter;
    public bool closeNeedShowInter;
    public float timer;
    public bool closeNeedShowBigNative;

    protected override void OnEnable()
    {
        // The switcher turns each panel on and off while registering; without this check that
        // would request advertisements.
        if (UIPanelSwitcher.RegisteringPanels) return;
        var vesk = VeskManager.Instance;
        vesk.ShowBanner(bannerCode);
        if (openNeedShowInter) vesk.ShowInter(timer);
    }

    protected override void OnDisable()
    {
        if (UIPanelSwitcher.RegisteringPanels) return;
        var vesk = VeskManager.Instance;
        vesk.HideBanner();
        if (closeNeedShowBigNative) vesk.ShowBigNative();
        // The delay runs on VeskManager, so disabling this panel does not cancel it.
        if (closeNeedShowInter) vesk.ShowInter(timer);
    }
}
