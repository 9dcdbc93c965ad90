namespace IsleAngler.Game.World.Upgrades;

/// <summary>The price rows of one rarity: row i takes a boat from level i to i + 1 (row 0 builds it).</summary>
public sealed class BoatUpgradeCosts
{
    public sealed class UpgradeCost
    {
        public int coinCost;
        public int cardRequirement;

        public UpgradeCost() { }
        public UpgradeCost(int coinCost, int cardRequirement)
        {
            this.coinCost = coinCost;
            this.cardRequirement = cardRequirement;
        }
    }

    public List<UpgradeCost> upgradeCosts = new();

    /// <summary>The row for a level; levels past the table keep using its last row.</summary>
    public UpgradeCost GetUpgradeCost(int level)
    {
        if (upgradeCosts.Count == 0) return null;
        return upgradeCosts[Math.Clamp(level, 0, upgradeCosts.Count - 1)];
    }
}
