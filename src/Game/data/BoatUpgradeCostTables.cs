using IsleAngler.Game.World;

namespace IsleAngler.Game.Data;

/// <summary>
/// The six price tables of the boats, one per rarity. A table has one row per level below the
/// rarity's maximum (row 0 builds the boat): common 1, uncommon 15, rare 12, epic 9, legendary 5, masterwork 1.
/// </summary>
public static class BoatUpgradeCostTables
{
    public static BoatUpgradeCosts Common() => Table(
        (0, 1));

    public static BoatUpgradeCosts Uncommon() => Table(
        (250, 2), (150, 2), (250, 3), (400, 4), (600, 5),
        (900, 6), (1300, 8), (1800, 10), (2500, 12), (3500, 15),
        (5000, 18), (7000, 22), (9500, 26), (13000, 30), (18000, 35));

    public static BoatUpgradeCosts Rare() => Table(
        (1000, 5), (600, 3), (1000, 4), (1600, 5), (2500, 7), (3800, 9),
        (5500, 12), (8000, 15), (11500, 19), (16000, 24), (22000, 30), (30000, 36));

    public static BoatUpgradeCosts Epic() => Table(
        (4000, 10), (2500, 5), (4000, 7), (6500, 9), (10000, 12),
        (15000, 16), (22000, 20), (32000, 25), (45000, 32));

    public static BoatUpgradeCosts Legendary() => Table(
        (15000, 20), (10000, 10), (18000, 15), (30000, 22), (50000, 30));

    public static BoatUpgradeCosts Masterwork() => Table(
        (50000, 30));

    static BoatUpgradeCosts Table(params (int coins, int cards)[] rows)
    {
        var t = new BoatUpgradeCosts();
        foreach (var (coins, cards) in rows) t.upgradeCosts.Add(new BoatUpgradeCosts.UpgradeCost(coins, cards));
        return t;
    }
}
