namespace IsleAngler.Game.Home;

/// <summary>
/// A price per level in coins, pearls and treats. Each user decides which row a level uses and where
/// its maximum lies; this class only checks and takes a row's price from the wallets.
/// </summary>
public sealed class UpgradeCosts
{
    public sealed class UpgradeCost
    {
        public long coinCost;
        public int gemCost;
        public int kibbleCost;

        public UpgradeCost() { }
        public UpgradeCost(long coinCost, int gemCost, int kibbleCost)
        {
            this.coinCost = coinCost;
            this.gemCost = gemCost;
            this.kibbleCost = kibbleCost;
        }
    }

    public List<UpgradeCost> costsPerLevel = new();

    /// <summary>All three balances cover the row, checked coins first.</summary>
    public static bool CanPurchase(UpgradeCost cost) =>
        CoinWallet.HasSufficientCoins(cost.coinCost)
        && GemWallet.HasSufficientGems(cost.gemCost)
        && KibbleWallet.HasSufficientKibble(cost.kibbleCost);

    /// <summary>Takes the row from all three wallets (each raises its change event, even for 0). Callers check first.</summary>
    public static void Purchase(UpgradeCost cost)
    {
        CoinWallet.DecrementCoins(cost.coinCost);
        GemWallet.DecrementGems(cost.gemCost);
        KibbleWallet.DecrementKibble(cost.kibbleCost);
    }

    public static bool CanPurchase(UpgradeCosts costs, int level) => CanPurchase(costs.costsPerLevel[level]);
    public static void Purchase(UpgradeCosts costs, int level) => Purchase(costs.costsPerLevel[level]);
}
