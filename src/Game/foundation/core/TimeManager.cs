namespace IsleAngler.Game.Foundation.Core;

/// <summary>
/// The game clock: milliseconds since 0001-01-01 00:00 UTC (calendar ticks / 10000), plus a device
/// offset when one is set. Every stored time stamp of the game uses this scale.
/// </summary>
public class TimeManager : Singleton<TimeManager>
{
    public bool timeOffsetSet;
    public long deviceTimeOffset;

    protected override void Awake()
    {
        base.Awake();
        if (IsInstance) DontDestroyOnLoad(gameObject);
    }

    // The instance outlives every scene; nothing clears it.
    protected override void OnDestroy() { }

    public static long GetLocalTimeMillis() => WallClock.UtcNow.Ticks / 10000;

    public static long GetTimeMillis()
    {
        var tm = Instance;
        long now = GetLocalTimeMillis();
        return tm != null && tm.timeOffsetSet ? now + tm.deviceTimeOffset : now;
    }

    public static double GetTimeSinceStartMilliseconds(long startTimeMillis) => GetTimeMillis() - startTimeMillis;
}
