/*
 * Keeps the price tag in step with the selected boat. Start subscribes Refresh to boat and coin
 * changes, and OnEnable refreshes again when the screen reopens; a press goes to
 * BoatUpgradeManager, whose update event leads back to Refresh.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Upgrades;

/// <summary>The build or upgrade button of the boat screen; its price tag shows the next step's coins.</summary>
public class BoatUpgradeButton : Behaviour
{
    public PriceTag priceTag;

    BoatUpgradeManager _manager;
    CoinWallet _coins;
    bool _started;

    protected override void Start()
    {
        _manager = BoatUpgradeManager.Instance;
        if (_manager != null) _manager.OnBoatUpdated += Refresh;
        _coins = CoinWallet.Instance;
        if (_coins != null) _coins.OnCoinsChanged += Refresh;
        _started = true;
        Refresh();
    }

    protected override void OnEnable()
    {
        // The first OnEnable comes before Start, which does its own refresh once the subscriptions
        // stand.
        if (_started) Refresh();
    }

    protected override void OnDestroy()
    {
        // Unsubscribes from the cached objects, the very ones Start subscribed to.
        if (_manager != null) _manager.OnBoatUpdated -= Refresh;
        if (_coins != null) _coins.OnCoinsChanged -= Refresh;
    }

    public void Refresh()
    {
        var m = BoatUpgradeManager.Instance;
        if (m == null || priceTag == null) return;
        var row = BoatUpgradeManager.GetBoatUpgradeCost(m.selectedBoatId);
        // Without a price row the tag keeps its last value.
        if (row != null) priceTag.Set(row.coinCost);
    }

    public void Trigger() => BoatUpgradeManager.TryUpgradeSelectedBoat();
}
