namespace IsleAngler.Game.Foundation.Core;

/// <summary>The device's UTC clock as the game reads it; tests put their own source in.</summary>
public static class WallClock
{
    static readonly Func<DateTime> System = () => DateTime.UtcNow;

    public static Func<DateTime> Source { get; set; } = System;

    public static DateTime UtcNow => Source();

    public static void UseSystemClock() => Source = System;
}
