/*
 * Selects which of AdManager's paired events, and which show call, a button uses.
 */
namespace IsleAngler.Game.Foundation.Ads;

public enum AdType
{
    RewardedVideo = 0,
    Interstitial = 1,
    Offerwall = 2,
}
