/*
 * Feeds CurrencyLabel the kibble count, the text to write it in and the hooks that attach a
 * refresh callback to the kibble wallet's change event.
 */
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Wallets;

public class KibbleDisplay : CurrencyLabel
{
    public Text kibbleText;

    protected override Text Label => kibbleText;
    protected override int SpriteIndex => 6;
    protected override double Balance => KibbleWallet.GetKibble();

    protected override bool Subscribe(Action refresh)
    {
        var wallet = KibbleWallet.Instance;
        // With no wallet in the scene nothing is attached, and false reports that.
        if (wallet == null) return false;
        wallet.OnKibbleChanged += refresh;
        return true;
    }

    protected override void Unsubscribe(Action refresh)
    {
        var wallet = KibbleWallet.Instance;
        if (wallet != null) wallet.OnKibbleChanged -= refresh;
    }
}
