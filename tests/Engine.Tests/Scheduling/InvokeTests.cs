/*
 * Tests calls scheduled by method name on a Behaviour: several pending at once, cancelling,
 * passing arguments, repeating, and a stopped clock. Caller's methods write into Calls, and each
 * test schedules some of them, advances _host and reads the list. The names are passed as strings,
 * so renaming a Caller method means changing the tests as well.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Tests.Scheduling;

public class InvokeTests : HostedTest
{
    class Caller : Behaviour
    {
        public readonly List<string> Calls = new();
        void Ping() => Calls.Add("ping@" + Time.time.ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
        void Take(object o) => Calls.Add("take:" + o);
        void Count(int n) => Calls.Add("count:" + n);
    }

    [Fact]
    public void Several_pending_calls_of_one_name_coexist_and_run_at_their_times()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 0.5f);
        c.Invoke("Ping", 1.0f);
        // At 0.6 seconds the first call has run and the one due at 1.0 is still pending; the next
        // half second reaches 1.1 and runs it.
        _host.StepSeconds(0.6f);
        Assert.Single(c.Calls);
        Assert.True(c.IsInvoking("Ping"));
        _host.StepSeconds(0.5f);
        Assert.Equal(2, c.Calls.Count);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void Cancel_by_name_from_another_component_removes_only_that_name()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 0.2f);
        c.Invoke("Take", 0.2f, "x");
        var other = new GameObject("o").AddComponent<Caller>();
        // The same name is pending on another component, so a cancel that reached beyond c would
        // leave other.Calls empty.
        other.Invoke("Ping", 0.2f);
        c.CancelInvoke("Ping");
        _host.StepSeconds(0.5f);
        Assert.Equal(new[] { "take:x" }, c.Calls);
        Assert.Single(other.Calls);
    }

    [Fact]
    public void Arguments_reach_the_operation_and_missing_ones_default()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Count", 0f, 7);
        // With no argument given, the int parameter receives 0.
        c.Invoke("Count", 0f);
        _host.Step();
        Assert.Equal(new[] { "count:7", "count:0" }, c.Calls);
    }

    [Fact]
    public void Repeating_calls_survive_disable_and_die_with_the_object()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating("Ping", 0.1f, 0.1f);
        c.enabled = false;
        // Calls fall at 0.1, 0.2, 0.3, 0.4 and 0.5; the extra 0.05 keeps the fifth clear of frame
        // rounding.
        _host.StepSeconds(0.55f);
        Assert.Equal(5, c.Calls.Count);
        EngineObject.Destroy(c.gameObject);
        // The count is taken after this step, so the destruction has been carried out before the
        // silent half second begins.
        _host.Step();
        int n = c.Calls.Count;
        _host.StepSeconds(0.5f);
        Assert.Equal(n, c.Calls.Count);
    }

    [Fact]
    public void Time_scale_zero_freezes_delayed_calls()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke("Ping", 0.2f);
        Time.timeScale = 0f;
        _host.StepSeconds(1f);
        Assert.Empty(c.Calls);
        Time.timeScale = 1f;
        _host.StepSeconds(0.25f);
        Assert.Single(c.Calls);
    }
}
