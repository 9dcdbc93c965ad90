/*
 * Tests the schedule of local notifications: firing when due, replacing and cancelling by id, and
 * starting empty in a new world. Time comes from the LocalNotifications.Clock delegate, so a test
 * can jump hours without waiting. Due entries are handled while the host steps, and their effect
 * is seen in the log and in the Scheduled list.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Services;

public class LocalNotificationsTests
{
    static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void ADueNotificationIsLoggedOnceAndDropped()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var now = Start;
        // The lambda captures the variable rather than its value, so assigning now further down
        // moves the clock.
        LocalNotifications.Clock = () => now;
        LocalNotifications.RegisterChannel("channel_id", "Default Channel", "Generic notifications");
        LocalNotifications.Schedule(0, "Soon", "first", "icon_0", "icon_1", Start.AddHours(4), "channel_id");
        LocalNotifications.Schedule(1, "Later", "second", "icon_0", "icon_1", Start.AddHours(23), "channel_id");

        host.Step(5);
        Assert.Equal(0, log.Count("due"));

        // The clock stands exactly at the fire time, which already counts as due. Stepping five
        // frames shows that the message is not repeated.
        now = Start.AddHours(4);
        host.Step(5);
        Assert.Equal(1, log.Count("notification 0 due"));
        Assert.Equal(new[] { 1 }, LocalNotifications.Scheduled.Select(n => n.Id));

        // Two days is past the 23 hours of notification 1, while the count for notification 0 must
        // stay at one.
        now = Start.AddDays(2);
        host.Step(5);
        Assert.Equal(1, log.Count("notification 0 due"));
        Assert.Equal(1, log.Count("notification 1 due"));
        Assert.Empty(LocalNotifications.Scheduled);
        Assert.DoesNotContain(log.Lines, l => l.level != LogLevel.Info);
    }

    [Fact]
    public void SchedulingAnIdAgainReplacesItAndCancelRemoves()
    {
        using var host = new HeadlessHost();
        LocalNotifications.Clock = () => Start;
        LocalNotifications.RegisterChannel("c", "C", "");
        LocalNotifications.Schedule(2, "a", "a", "s", "l", Start.AddHours(1), "c");
        // Id 2 is used again, so this entry replaces the title and time of the earlier one; with
        // id 3 that leaves two.
        LocalNotifications.Schedule(2, "b", "b", "s", "l", Start.AddHours(2), "c");
        LocalNotifications.Schedule(3, "x", "x", "s", "l", Start.AddHours(3), "c");
        Assert.Equal(2, LocalNotifications.Scheduled.Count);
        Assert.Equal("b", LocalNotifications.Find(2).Title);
        Assert.Equal(Start.AddHours(2), LocalNotifications.Find(2).FireTimeUtc);

        Assert.True(LocalNotifications.Cancel(2));
        // The entry is already gone, so a second cancel reports false.
        Assert.False(LocalNotifications.Cancel(2));
        Assert.Null(LocalNotifications.Find(2));
        LocalNotifications.CancelAll();
        Assert.Empty(LocalNotifications.Scheduled);
    }

    [Fact]
    public void AFreshWorldStartsWithAnEmptySchedule()
    {
        using (new HeadlessHost())
        {
            LocalNotifications.RegisterChannel("c", "C", "");
            // No step runs in this world, so the entry is still pending when the world ends.
            LocalNotifications.Schedule(1, "t", "t", "s", "l", DateTime.UtcNow.AddDays(1), "c");
        }
        using var host = new HeadlessHost();
        Assert.Empty(LocalNotifications.Scheduled);
        Assert.Empty(LocalNotifications.Channels);
    }
}
