using IsleAngler.Game.Home;

namespace IsleAngler.Game.Data;

/// <summary>
/// The three fishing assistants' tables. Each can climb to level <see cref="MaxLevel"/>: its cost
/// table has one row per level (row L takes it from L to L + 1; row 0 is never charged) and its
/// earnings table one entry more, for the next-level figure shown below the top.
/// </summary>
public static class AssistantTables
{
    public const int MaxLevel = 100;

    public static readonly string[] Names = { "阿渔", "小潮", "老海" };

    // coins per minute at level 1, and the coin price of the first upgrade
    static readonly long[] BaseRate = { 10, 24, 60 };
    static readonly long[] BasePrice = { 120, 400, 1500 };

    public static BaseEarningsPerLevel Earnings(int index)
    {
        var table = new BaseEarningsPerLevel();
        for (int level = 1; level <= MaxLevel + 1; level++)
            table.earningsPerMinutePerLevel.Add(Nice(BaseRate[index] * (1 + (level - 1) * 0.35) * Math.Pow(1.03, level - 1)));
        return table;
    }

    public static UpgradeCosts Costs(int index)
    {
        var table = new UpgradeCosts();
        table.costsPerLevel.Add(new UpgradeCosts.UpgradeCost(0, 0, 0));
        for (int row = 1; row < MaxLevel; row++)
        {
            // every tenth level asks for a few pearls as well
            int pearls = (row + 1) % 10 == 0 ? 5 * (row + 1) / 10 : 0;
            table.costsPerLevel.Add(new UpgradeCosts.UpgradeCost(Nice(BasePrice[index] * Math.Pow(1.12, row - 1)), pearls, 0));
        }
        return table;
    }

    /// <summary>Two significant figures, so prices read as round numbers.</summary>
    internal static long Nice(double v)
    {
        if (v < 100) return (long)Math.Round(v);
        double scale = Math.Pow(10, Math.Floor(Math.Log10(v)) - 1);
        return (long)(Math.Round(v / scale) * scale);
    }
}
