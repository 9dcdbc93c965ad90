namespace IsleAngler.Game.Tests;

/// <summary>A wall clock the test moves by hand.</summary>
public sealed class FakeClock
{
    public DateTime UtcNow { get; set; } = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Utc);

    public void Advance(TimeSpan by) => UtcNow += by;
}
