/*
 * Shows the coin balance by filling in CurrencyLabel's hooks: the base class subscribes in Start,
 * then redraws from CoinWallet on each change.
 */
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Wallets;

public class CoinDisplay : CurrencyLabel
{
    public Text coinText;

    protected override Text Label => coinText;
    protected override int SpriteIndex => 0;
    protected override double Balance => CoinWallet.GetCoins();

    protected override bool Subscribe(Action refresh)
    {
        var wallet = CoinWallet.Instance;
        // False makes the base class skip Unsubscribe later; the label still draws once, showing
        // 0.
        if (wallet == null) return false;
        wallet.OnCoinsChanged += refresh;
        return true;
    }

    protected override void Unsubscribe(Action refresh)
    {
        var wallet = CoinWallet.Instance;
        if (wallet != null) wallet.OnCoinsChanged -= refresh;
    }
}
