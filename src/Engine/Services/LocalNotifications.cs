using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Services;

/// <summary>
/// Stand-in for the phone's local notifications: channels and a schedule kept in memory.
/// While the game runs, each notification that falls due is written to the log once and dropped.
/// A fresh world starts with no channels, an empty schedule and the wall clock.
/// </summary>
public static class LocalNotifications
{
    static readonly List<NotificationChannel> ChannelList = new();
    static readonly List<LocalNotification> Pending = new();
    static Func<DateTime> _clock = DefaultClock;

    /// <summary>UTC now, as the schedule sees it (tests move it).</summary>
    public static Func<DateTime> Clock
    {
        get => _clock;
        set => _clock = value ?? DefaultClock;
    }

    public static IReadOnlyList<NotificationChannel> Channels => ChannelList;

    /// <summary>What is scheduled, in the order it was scheduled.</summary>
    public static IReadOnlyList<LocalNotification> Scheduled => Pending;

    /// <summary>Registers a channel; registering an id again replaces it.</summary>
    public static void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        int i = ChannelList.FindIndex(c => c.Id == channel.Id);
        if (i >= 0) ChannelList[i] = channel;
        else ChannelList.Add(channel);
    }

    public static void RegisterChannel(string id, string name, string description)
        => RegisterChannel(new NotificationChannel(id, name, description));

    /// <summary>Schedules a notification; one already scheduled with the same id is replaced.</summary>
    public static void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        var n = notification with { FireTimeUtc = ToUtc(notification.FireTimeUtc) };
        if (n.ChannelId != null && !ChannelList.Exists(c => c.Id == n.ChannelId))
            Log.Warning($"notification {n.Id} scheduled on unregistered channel '{n.ChannelId}'");
        Pending.RemoveAll(p => p.Id == n.Id);
        Pending.Add(n);
    }

    public static void Schedule(int id, string title, string text, string smallIcon, string largeIcon, DateTime fireTimeUtc, string channelId = null)
        => Schedule(new LocalNotification(id, title, text, smallIcon, largeIcon, fireTimeUtc, channelId));

    public static LocalNotification Find(int id) => Pending.Find(p => p.Id == id);

    /// <summary>Cancels the notification with the id; false when none was scheduled.</summary>
    public static bool Cancel(int id) => Pending.RemoveAll(p => p.Id == id) > 0;

    public static void CancelAll() => Pending.Clear();

    internal static void FireDue()
    {
        if (Pending.Count == 0) return;
        DateTime now;
        try { now = ToUtc(_clock()); }
        catch (Exception e)
        {
            Log.Exception(e, "notification clock");
            return;
        }
        for (int i = 0; i < Pending.Count; i++)
        {
            var n = Pending[i];
            if (n.FireTimeUtc > now) continue;
            Pending.RemoveAt(i--);
            Log.Info($"notification {n.Id} due: {n.Title} | {n.Text}");
        }
    }

    static DateTime ToUtc(DateTime t) => t.Kind switch
    {
        DateTimeKind.Local => t.ToUniversalTime(),
        DateTimeKind.Unspecified => DateTime.SpecifyKind(t, DateTimeKind.Utc),
        _ => t,
    };

    static DateTime DefaultClock() => DateTime.UtcNow;

    internal static void Reset()
    {
        ChannelList.Clear();
        Pending.Clear();
        _clock = DefaultClock;
    }
}
