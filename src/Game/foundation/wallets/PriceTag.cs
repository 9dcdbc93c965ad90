/*
 * Writes a price with its currency icon and passes the affordability result to a
 * ButtonAvailabilityToggle. Start subscribes to the one wallet that matches currencyType, so
 * balance changes recolour the button. Set, Start and later enabling also recolour it, and
 * OnDestroy detaches the handler.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// Shows a price on a buy button and colours the button by whether the player can afford it. It only
/// colours: the buyer's own code tests and pays.
/// </summary>
public class PriceTag : Behaviour
{
    public enum CurrencyType
    {
        Coin = 0,
        Gem = 1,
    }

    public ButtonAvailabilityToggle buttonAvailabilityToggle;
    public Text priceText;
    public CurrencyType currencyType;
    public long price;
    /// <summary>
    /// Becomes true once Start has chosen its wallet; until then OnEnable leaves the colours alone,
    /// and Start does the first pass itself.
    /// </summary>
    public bool initialized;

    /// <summary>
    /// The wallet subscribed to in Start is kept so that OnDestroy detaches from that same object;
    /// at most one of the two fields is set.
    /// </summary>
    CoinWallet _coins;
    GemWallet _gems;

    protected override void Start()
    {
        if (currencyType == CurrencyType.Coin)
        {
            _coins = CoinWallet.Instance;
            if (_coins != null) _coins.OnCoinsChanged += UpdatePriceTagColors;
        }
        else
        {
            _gems = GemWallet.Instance;
            if (_gems != null) _gems.OnGemsChanged += UpdatePriceTagColors;
        }
        initialized = true;
        UpdatePriceTagColors();
    }

    protected override void OnEnable()
    {
        if (initialized) UpdatePriceTagColors();
    }

    protected override void OnDestroy()
    {
        if (_coins != null) _coins.OnCoinsChanged -= UpdatePriceTagColors;
        if (_gems != null) _gems.OnGemsChanged -= UpdatePriceTagColors;
    }

    /// <summary>
    /// The icon is picked from currencyType at this moment, so set the currency first.
    /// </summary>
    public void Set(long price)
    {
        this.price = price;
        if (priceText != null)
            priceText.text = (currencyType == CurrencyType.Coin ? "<sprite=0> " : "<sprite=1> ") + UtilFunctions.FormatBigNumber(price);
        UpdatePriceTagColors();
    }

    public virtual void UpdatePriceTagColors()
    {
        if (buttonAvailabilityToggle == null) return;
        bool affordable = currencyType == CurrencyType.Gem
            ? GemWallet.HasSufficientGems(unchecked((int)price))
            : CoinWallet.HasSufficientCoins(price);
        buttonAvailabilityToggle.SetAvailable(affordable);
    }
}
