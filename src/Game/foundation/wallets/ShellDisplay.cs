/*
 * Feeds CurrencyLabel the shell count, the text to write it in and the hooks that attach a refresh
 * callback to the shell wallet's change event.
 */
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Wallets;

public class ShellDisplay : CurrencyLabel
{
    public Text shellText;

    protected override Text Label => shellText;
    protected override int SpriteIndex => 8;
    protected override double Balance => ShellWallet.GetShells();

    protected override bool Subscribe(Action refresh)
    {
        var wallet = ShellWallet.Instance;
        // With no wallet in the scene nothing is attached, and false reports that.
        if (wallet == null) return false;
        wallet.OnShellsChanged += refresh;
        return true;
    }

    protected override void Unsubscribe(Action refresh)
    {
        var wallet = ShellWallet.Instance;
        if (wallet != null) wallet.OnShellsChanged -= refresh;
    }
}
