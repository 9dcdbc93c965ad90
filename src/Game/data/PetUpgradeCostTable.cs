using IsleAngler.Game.Home;

namespace IsleAngler.Game.Data;

/// <summary>
/// The pets' shared level table: row L - 1 takes a pet from level L to L + 1, paid in treats only;
/// the last row is never charged, so a pet tops out at the row count.
/// </summary>
public static class PetUpgradeCostTable
{
    public const int MaxLevel = 10;

    public static UpgradeCosts Costs()
    {
        var table = new UpgradeCosts();
        int[] treats = { 5, 10, 20, 35, 55, 80, 110, 150, 200, 0 };
        foreach (int t in treats) table.costsPerLevel.Add(new UpgradeCosts.UpgradeCost(0, 0, t));
        return table;
    }
}
