using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>
/// Puts a placement on a panel (one call per panel in the scene builders) and keeps the panel's
/// buttons clear of the placeholder the SDK draws for it.
/// </summary>
public static class AdPlacements
{
    /// <summary>Room left between a large native advertisement and the box above it (its rim included).</summary>
    public const float BigNativeMargin = 40f;

    /// <summary>A banner while the panel shows; the panel gives up the strip at the bottom that the banner takes.</summary>
    public static VeskBannerAdsBase Banner(UIPanel panel, string bannerCode, bool closeNeedShowInter = false, float timer = 0f)
    {
        var banner = panel.gameObject.AddComponent<VeskBannerAdsBase>();
        banner.bannerCode = bannerCode;
        banner.closeNeedShowInter = closeNeedShowInter;
        banner.timer = timer;
        panel.showBannerAd = true;
        var rect = (RectTransform)panel.transform;
        rect.anchorMin = new Vector2(rect.anchorMin.X, PublisherSdk.BannerHeight / Canvas.ReferenceHeight);
        return banner;
    }

    /// <summary>
    /// A large native advertisement while the panel shows; the panel's centred content box is raised
    /// until its bottom clears the advertisement.
    /// </summary>
    public static VeskBigNativeAdsBase BigNative(UIPanel panel)
    {
        var native = panel.gameObject.AddComponent<VeskBigNativeAdsBase>();
        var box = panel.panelContent;
        if (box != null && box.anchorMin == box.anchorMax)
        {
            float bottom = box.anchorMin.Y * Canvas.ReferenceHeight + box.anchoredPosition.Y - box.sizeDelta.Y * box.pivot.Y;
            float lift = PublisherSdk.BigNativeTop + BigNativeMargin - bottom;
            if (lift > 0f) box.anchoredPosition += new Vector2(0f, lift);
        }
        return native;
    }

    /// <summary>An interstitial each time the panel is shown, delay seconds later (at once for 0).</summary>
    public static VeskInterAdsBase Interstitial(UIPanel panel, float delay)
    {
        var inter = panel.gameObject.AddComponent<VeskInterAdsBase>();
        inter.needDelayShowInter = delay > 0f;
        inter.delayTimer = delay;
        return inter;
    }
}
