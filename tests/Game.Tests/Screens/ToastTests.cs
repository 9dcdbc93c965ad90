/*
 * Checks the toast notifications: their order, how long they stay, what clearing does at different
 * moments, and the text of each kind. Toasts are queued through static calls, and the manager
 * takes them from its queue as frames run. The timing tests record when each text is visible and
 * compare the spans, while the text test reads the queue before any frame has run. Times are scene
 * times in seconds, with narrow ranges that allow for frame length.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class ToastTests
{
    /// <summary>Steps until the given time (s) and returns, per toast text, when it became shown and when it stopped.</summary>
    static Dictionary<string, (float from, float to)> Watch(ScreensWorld world, float until, Action<float> at = null)
    {
        // Keyed by text, so a test must use different texts; a repeated one would overwrite its
        // earlier span.
        var spans = new Dictionary<string, (float from, float to)>();
        string showing = null;
        while (Time.time < until)
        {
            // Runs before the frame is stepped, so what the callback does is already visible to
            // the check that follows in the same round.
            at?.Invoke(Time.time);
            world.Step();
            var m = NotificationManager.Instance;
            string now = m.showingNotification ? m.currentNotification.text : null;
            if (now == showing) continue;
            // Keeps the recorded start and fills in the end. A toast still showing when the watch
            // stops keeps an infinite end, which fails any range check on its length.
            if (showing != null) spans[showing] = (spans[showing].from, Time.time);
            if (now != null) spans[now] = (Time.time, float.PositiveInfinity);
            showing = now;
        }
        return spans;
    }

    [Fact]
    public void ToastsShowOneAfterAnotherEachForThreeSecondsAndAFade()
    {
        using var world = new ScreensWorld();
        world.Step();
        NotificationManager.QueueTournamentNotification();
        NotificationManager.QueueMapUnlockNotification("红岩石");
        // Already true before a frame has run, so callers can rely on it straight after queueing.
        Assert.True(NotificationManager.IsShowingNotification());

        // Two toasts of up to 3.3 s each take less than 7 s, so 8 s leaves both spans closed and
        // the queue empty.
        var spans = Watch(world, 8f);
        var first = spans["提交参赛作品!"];
        var second = spans["<color=#FFFFFF>红岩石</color> 现在可以在你的地图上使用!"];
        Assert.InRange(first.to - first.from, 3.2f, 3.3f);
        // The next toast may start at most 0.04 s after the last one stops.
        Assert.InRange(second.from - first.to, 0f, 0.04f);
        Assert.InRange(second.to - second.from, 3.2f, 3.3f);
        Assert.False(NotificationManager.IsShowingNotification());
        Assert.Equal(0f, NotificationManager.Instance.notificationGroup.alpha);
    }

    [Fact]
    public void ClearingDropsTheWaitingToastsAndTheNextOneStillGetsItsFullTime()
    {
        using var world = new ScreensWorld();
        world.Step();
        NotificationManager.QueueQuestNotification();
        NotificationManager.QueueTournamentNotification();
        bool cleared = false, queued = false;
        var spans = Watch(world, 7f, t =>
        {
            // The flags make each action run once, in the first frame at or after its time.
            // Clearing at 1 s hits the first toast midway; the new one is queued at 1.5 s, when
            // the old 3 s wait would still be running.
            if (!cleared && t >= 1f) { cleared = true; NotificationManager.HideAndClearNotifications(); }
            if (!queued && t >= 1.5f) { queued = true; NotificationManager.QueueTaskNotification("钓到三条鲈鱼", false, 1, 3); }
        });

        Assert.InRange(spans["钓到的鱼!"].to, 1f, 1.05f);
        Assert.False(spans.ContainsKey("提交参赛作品!"));
        // A leftover wait from the cleared toast would cut this one short, so its full length
        // shows that the wait was cancelled.
        var next = spans["\"钓到三条鲈鱼\" 1/3 捕获."];
        Assert.InRange(next.to - next.from, 3.2f, 3.3f);
    }

    [Fact]
    public void ClearingDuringTheFadeInLeavesNothingOnScreen()
    {
        using var world = new ScreensWorld();
        world.Step();
        NotificationManager.QueueQuestNotification();
        world.Step();
        world.StepSeconds(0.1f);
        var group = NotificationManager.Instance.notificationGroup;
        // Proves that the fade is under way; without this the test could pass without clearing
        // anything mid-fade.
        Assert.InRange(group.alpha, 0.01f, 0.99f);

        NotificationManager.HideAndClearNotifications();
        // Long enough for a surviving fade-in to raise the alpha again.
        world.StepSeconds(1f);
        Assert.Equal(0f, group.alpha);
        Assert.False(NotificationManager.IsShowingNotification());
    }

    [Fact]
    public void ClearingWhileNothingShowsKeepsTheQueue()
    {
        using var world = new ScreensWorld();
        world.Step();
        NotificationManager.QueueTaskNotification("钓到三条鲈鱼", true, 3, 3);
        // No frame has run since queueing, so no toast is up yet, and clearing leaves the waiting
        // one in place.
        NotificationManager.HideAndClearNotifications();
        world.Step();
        Assert.True(NotificationManager.Instance.showingNotification);
        Assert.Equal("\"钓到三条鲈鱼\" 已完成!", NotificationManager.Instance.notificationText.text);
    }

    [Theory]
    [InlineData("compendium", "<color=#4DA8FF>鲈鱼</color> 添加到概要中!")]
    [InlineData("boat", "<color=#FFB02E>渔船</color> 已解锁!!")]
    [InlineData("goalDone", "'钓五条鱼' - 准备上交!")]
    [InlineData("goal", "'钓五条鱼' - 2/5")]
    public void ToastTextsFollowTheirKind(string kind, string text)
    {
        using var world = new ScreensWorld();
        switch (kind)
        {
            case "compendium": NotificationManager.QueueCompendiumNotification("鲈鱼", ColorReference.GetRarityColor(2)); break;
            case "boat": NotificationManager.QueueBoatUnlockNotification("渔船", ColorReference.GetRarityColor(4)); break;
            case "goalDone": NotificationManager.QueueVoyageGoalNotification("钓五条鱼", true, "5/5"); break;
            case "goal": NotificationManager.QueueVoyageGoalNotification("钓五条鱼", false, "2/5"); break;
        }
        // No frame is stepped in this test, so the item is still in the queue and Peek finds it.
        Assert.Equal(text, NotificationManager.Instance.notificationQueue.Peek().text);
    }
}
