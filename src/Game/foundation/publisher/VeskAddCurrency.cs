/*
 * ShowVeskAds hands AddGameCurrency to VeskManager as the success action, so a video not watched
 * to the end leaves the button visible and grants nothing.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>A button that grants treats or coins for a watched rewarded video, then hides itself.</summary>
public class VeskAddCurrency : Behaviour
{
    public const string Kibble = "Kibble";
    public const string Coin = "Coin";
    public const int KibbleAmount = 100;
    public const int CoinAmount = 2000;

    public string currencyStr = Kibble;

    public void ShowVeskAds() => VeskManager.ShowRewardedVideo(AddGameCurrency);

    public void AddGameCurrency()
    {
        // Matching is exact and case-sensitive; the gain appears at this object's position, so it
        // is spawned before the object is hidden.
        switch (currencyStr)
        {
            case Kibble: HUD.SpawnFloatingKibbleGainCanvas(transform.position, KibbleAmount); break;
            case Coin: HUD.SpawnFloatingCoinGainCanvas(transform.position, CoinAmount); break;
        }
        gameObject.SetActive(false);
    }
}
