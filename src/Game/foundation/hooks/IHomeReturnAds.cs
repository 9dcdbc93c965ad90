namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The interstitial advertisement gate of a return home from an expedition.</summary>
public interface IHomeReturnAds
{
    void IncrementReturnHomeCount();
    bool ShouldShowAdForHomeReturn();
    void LogAdShownForHomeReturn();
    void ShowInterstitialAd(Action onContinue);
}
