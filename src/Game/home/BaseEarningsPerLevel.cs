namespace IsleAngler.Game.Home;

/// <summary>An assistant's coins per minute by level: entry L - 1 belongs to level L.</summary>
public sealed class BaseEarningsPerLevel
{
    public List<long> earningsPerMinutePerLevel = new();
    /// <summary>Designer notes kept with the table; the game does not read them.</summary>
    public List<(int, int)> earningsMultipliers = new();
}
