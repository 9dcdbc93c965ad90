/*
 * Feeds CurrencyLabel the gem count, the text to write it in and the hooks that attach a refresh
 * callback to the gem wallet's change event.
 */
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Wallets;

public class GemDisplay : CurrencyLabel
{
    public Text gemText;

    protected override Text Label => gemText;
    protected override int SpriteIndex => 1;
    protected override double Balance => GemWallet.GetGems();

    protected override bool Subscribe(Action refresh)
    {
        var wallet = GemWallet.Instance;
        // With no wallet in the scene nothing is attached, and false reports that.
        if (wallet == null) return false;
        wallet.OnGemsChanged += refresh;
        return true;
    }

    protected override void Unsubscribe(Action refresh)
    {
        var wallet = GemWallet.Instance;
        if (wallet != null) wallet.OnGemsChanged -= refresh;
    }
}
