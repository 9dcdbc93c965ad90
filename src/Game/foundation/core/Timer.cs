using System.Globalization;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Core;

/// <summary>
/// A countdown whose start stamp is stored under a key chosen by the owner ("0" = not running).
/// A check reports expiry once and stops the timer.
/// </summary>
public class Timer
{
    public string m_startTimeSaveKey = "genericTimerStartTime";
    public long m_startTimeMillis;
    public double m_maxTimeMillis;
    public double m_timeSinceStartMillis;

    public Timer(double maxTimeMillis, string saveKey)
    {
        m_maxTimeMillis = maxTimeMillis;
        m_startTimeSaveKey = saveKey;
        Load();
    }

    public bool Enabled => m_startTimeMillis > 0;
    public long StartTimeMillis => m_startTimeMillis;

    /// <summary>What was left at the last check (the full length right after a start).</summary>
    public double TimeRemainingMillis => Enabled ? m_maxTimeMillis - m_timeSinceStartMillis : 0;

    public void Load()
    {
        m_startTimeMillis = 0;
        if (!SaveManager.HasKey(m_startTimeSaveKey)) return;
        string text = SaveManager.GetString(m_startTimeSaveKey);
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long start))
        {
            Log.Warning($"Timer: stored start \"{Log.Stored(text)}\" under \"{m_startTimeSaveKey}\" is not a time stamp; the timer is stopped");
            return;
        }
        m_startTimeMillis = start;
        // A countdown that ran out while the game was closed stops here, unreported.
        UpdateAndCheckPassedMaxTime();
    }

    public bool UpdateAndCheckPassedMaxTime()
    {
        if (!Enabled) return false;
        m_timeSinceStartMillis = TimeManager.GetTimeSinceStartMilliseconds(m_startTimeMillis);
        if (m_timeSinceStartMillis < m_maxTimeMillis) return false;
        ResetTimer();
        return true;
    }

    public void StartTimer()
    {
        m_startTimeMillis = TimeManager.GetTimeMillis();
        m_timeSinceStartMillis = 0;
        Save();
    }

    public void StartTimer(double maxTimeMillis)
    {
        m_maxTimeMillis = maxTimeMillis;
        StartTimer();
    }

    public void ResetTimer()
    {
        m_startTimeMillis = 0;
        m_timeSinceStartMillis = 0;
        Save();
    }

    public void Save() => SaveManager.SetString(m_startTimeSaveKey, m_startTimeMillis.ToString(CultureInfo.InvariantCulture));
}
