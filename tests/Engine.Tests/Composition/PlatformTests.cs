/*
 * Runs whole platforms through HeadlessHost to check what one run reports and what the next run
 * inherits. Log lines are gathered by a LogCapture opened before the host, so it also hears what
 * the host writes while being disposed. Static services such as the tweens, notifications, login
 * and random generator outlive a host object, which is why several tests start a second host and
 * look for leftovers. The run order table is tested on its own, using the Probe types and Faulty.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Tests.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Tests.Services;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Engine.Tests.Composition;

public class PlatformTests
{
    sealed class Faulty : Behaviour
    {
        public int updates;
        protected internal override void Update()
        {
            // Counted before the throw, so the field shows how often the host called Update even
            // though no call completes.
            updates++;
            throw new InvalidOperationException("broken every frame");
        }
    }

    [Fact]
    public void A_callback_that_throws_every_frame_is_logged_once_with_its_stack_then_counted()
    {
        using var log = new LogCapture();
        var host = new HeadlessHost();
        var faulty = new GameObject("gear").AddComponent<Faulty>();
        host.Step(60);

        Assert.Equal(60, faulty.updates);
        var errors = log.Lines.Where(l => l.level == LogLevel.Error).ToList();
        var first = Assert.Single(errors);
        Assert.Contains("Faulty.Update on 'gear'", first.text);
        Assert.Contains("broken every frame", first.text);
        // Index 1 is the line after the message, so the stack has to begin there and name the
        // failing class.
        Assert.Contains(nameof(Faulty), first.text.Split('\n')[1]); // the stack follows
        // Of the 60 failures the first was written out, and the other 59 raised this counter.
        Assert.Equal(59, Log.RepeatsOf("Faulty.Update on 'gear'"));

        // Disposing the host writes the summary line with the repeat count and resets that count
        // to zero, so both are checked after it.
        host.Dispose();
        Assert.Equal(1, log.Count("broken every frame (and 59 more times)"));
        Assert.Equal(0, Log.RepeatsOf("Faulty.Update on 'gear'"));
    }

    [Fact]
    public void A_fresh_platform_logs_the_same_failure_again()
    {
        using var log = new LogCapture();
        for (int run = 0; run < 2; run++)
        {
            using var host = new HeadlessHost();
            new GameObject("gear").AddComponent<Faulty>();
            host.Step(3);
        }
        // Three frames per run give one full error line and a summary of the repeats. The summary
        // is filtered out, which leaves one line for each of the two runs.
        Assert.Equal(2, log.Lines.Count(l => l.level == LogLevel.Error && l.text.StartsWith("Faulty.Update", StringComparison.Ordinal) && !l.text.Contains("more times")));
    }

    [Fact]
    public void The_headless_frame_runs_every_module_a_fresh_start_empties()
    {
        using var log = new LogCapture();
        using (var first = new HeadlessHost())
        {
            // Due a minute ago, so it fires during the frames stepped below without any waiting.
            LocalNotifications.Schedule(7, "Due", "now", null, null, DateTime.UtcNow.AddMinutes(-1));
            bool loggedIn = false;
            PublisherSdk.Login(() => loggedIn = true);
            float value = 0f;
            Tween.To(() => value, v => value = v, 1f, 0.1f);
            // The stepped time must outlast both the login delay and the 0.1 s tween, or the
            // checks below would run too early.
            first.StepSeconds(PublisherSdk.LoginDelay + 0.05f);

            Assert.Equal(1, log.Count("notification 7 due"));
            Assert.True(loggedIn);
            Assert.Equal(1f, value);

            // Leaves a login, a five-second tween and a notification for tomorrow pending when the
            // first host is disposed, so the second host has something to clear.
            PublisherSdk.Login(null);
            Tween.To(() => value, v => value = v, 0f, 5f);
            LocalNotifications.Schedule(8, "Later", "tomorrow", null, null, DateTime.UtcNow.AddDays(1));
        }
        using var second = new HeadlessHost();
        Assert.False(PublisherSdk.IsLoggedIn);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.Empty(LocalNotifications.Scheduled);
        Assert.Equal(0, World.Current.ObjectCount);
    }

    [Fact]
    public void Every_fresh_host_starts_the_shared_generator_from_its_seed_whatever_ran_before()
    {
        uint[] Draws(int seed, int before)
        {
            // These draws come before the host exists and move the shared generator on, so equal
            // results for 0 and 17 draws prove that starting a host seeds it again.
            for (int i = 0; i < before; i++) EngineRandom.NextUInt();
            using var host = new HeadlessHost(randomSeed: seed);
            return [EngineRandom.NextUInt(), EngineRandom.NextUInt(), EngineRandom.NextUInt()];
        }
        Assert.Equal(Draws(HeadlessHost.DefaultSeed, 0), Draws(HeadlessHost.DefaultSeed, 17));
        Assert.NotEqual(Draws(HeadlessHost.DefaultSeed, 0), Draws(HeadlessHost.DefaultSeed + 1, 0));
    }

    [Fact]
    public void A_run_order_table_gives_subclasses_their_base_order_unless_listed()
    {
        // EarlyProbe is not listed and takes -5 from its base Probe, while LateProbe's own entry
        // of 100 wins over that base. Faulty has no listed ancestor and gets 0. Listing a type
        // twice throws.
        var table = new RunOrderTable((typeof(Probe), -5), (typeof(LateProbe), 100));
        Assert.Equal(-5, table.OrderOf(typeof(Probe)));
        Assert.Equal(-5, table.OrderOf(typeof(EarlyProbe)));
        Assert.Equal(100, table.OrderOf(typeof(LateProbe)));
        Assert.Equal(0, table.OrderOf(typeof(Faulty)));
        Assert.Throws<ArgumentException>(() => new RunOrderTable((typeof(Probe), 1), (typeof(Probe), 2)));
    }
}
