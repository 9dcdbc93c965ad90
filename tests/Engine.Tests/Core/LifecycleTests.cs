/*
 * Pins down when components receive their callbacks and when objects really die. Tests build
 * objects, step the inherited headless host by frames or seconds, and then read the order of
 * entries in Probe.Journal. That journal is static, so the constructor empties it before a test
 * starts, and some tests clear it again midway to isolate a later phase. Creation differs by
 * context: on an active object Awake runs inside AddComponent, while in a scene build or on an
 * inactive object it waits.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Tests.Core;

public class LifecycleTests : HostedTest
{

    public LifecycleTests() => Probe.Journal.Clear();
    /// <summary>
    /// Adds the component before setting its label, so on an active object Awake and OnEnable are
    /// journalled with an empty label. On an inactive object they run later and carry the label.
    /// </summary>
    static T Make<T>(string label, GameObject go = null) where T : Probe, new()
    {
        go ??= new GameObject(label);
        var p = go.AddComponent<T>();
        p.Label = label;
        return p;
    }

    [Fact]
    public void Callbacks_run_in_frame_order()
    {
        Make<Probe>("a");
        Probe.Journal.Clear(); // Awake ran before the label was set
        // Two frames of 1/60 s add up to about 0.033 s, enough for one fixed step of 0.02 s.
        _host.Step(2);
        Assert.Equal("a.Start", Probe.Journal[0]);
        int firstUpdate = Probe.Journal.IndexOf("a.Update");
        int firstLate = Probe.Journal.IndexOf("a.LateUpdate");
        Assert.True(firstUpdate > 0 && firstLate > firstUpdate);
        // one frame of 1/60 s at a 0.02 s fixed step: the first frame has no fixed step yet
        Assert.Contains("a.FixedUpdate", Probe.Journal);
        Assert.True(Probe.Journal.IndexOf("a.FixedUpdate") > Probe.Journal.IndexOf("a.Start"));
    }

    [Fact]
    public void Scene_build_runs_creation_by_run_order_then_creation_order()
    {
        // The unlisted Probe components have order 0 and fall between -100 and 100, keeping their
        // creation order among themselves.
        World.Current.RunOrders = new RunOrderTable((typeof(EarlyProbe), -100), (typeof(LateProbe), 100));
        SceneManager.Register("Order", 7, () =>
        {
            // Awake is held back until the scene builder has returned, so labels set here already
            // appear in the Awake entries.
            new GameObject("x").AddComponent<LateProbe>().Label = "late";
            new GameObject("y").AddComponent<Probe>().Label = "plain1";
            new GameObject("z").AddComponent<EarlyProbe>().Label = "early";
            new GameObject("w").AddComponent<Probe>().Label = "plain2";
        });
        SceneManager.LoadNow("Order");
        Assert.Equal(new[] { "early.Awake", "early.OnEnable", "plain1.Awake", "plain1.OnEnable", "plain2.Awake", "plain2.OnEnable", "late.Awake", "late.OnEnable" },
            Probe.Journal.ToArray());
        Probe.Journal.Clear();
        _host.Step();
        Assert.Equal(new[] { "early.Start", "plain1.Start", "plain2.Start", "late.Start" }, Probe.Journal.Where(s => s.EndsWith("Start")).ToArray());
    }

    [Fact]
    public void Inactive_object_creates_its_components_only_when_first_activated()
    {
        var go = new GameObject("sleeper");
        // Must come before the component is added, otherwise Awake would run at once.
        go.SetActive(false);
        Make<Probe>("p", go);
        _host.Step(3);
        Assert.Empty(Probe.Journal);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal.ToArray());
        _host.Step();
        Assert.Contains("p.Start", Probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_does_not_create_again()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        Make<Probe>("c", child);
        _host.Step();
        Probe.Journal.Clear();
        // The child keeps its own active flag and goes inactive through its parent, so
        // reactivating the parent brings it back with OnEnable but no second Awake.
        parent.SetActive(false);
        Assert.Equal(new[] { "c.OnDisable" }, Probe.Journal.ToArray());
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        _host.Step();
        Assert.DoesNotContain("c.Update", Probe.Journal);
        Probe.Journal.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnEnable" }, Probe.Journal.ToArray());
    }

    [Fact]
    public void Destroy_happens_at_end_of_frame_and_references_then_answer_destroyed()
    {
        var go = new GameObject("doomed");
        var p = Make<Probe>("d", go);
        _host.Step();
        EngineObject.Destroy(go);
        Assert.True(go != null); // still alive until the end of the frame
        Assert.Same(p, p.Live());
        _host.Step();
        // The variable still holds a reference here. Comparing an engine object with null answers
        // true once it is destroyed, whereas ?. and ?? test the bare reference, so Live() turns a
        // destroyed object into a real null for them.
        Assert.True(go == null);
        Assert.True(p == null);
        Assert.False(EngineObject.Alive(p));
        Assert.Null(p.Live()); // so ?. and ?? after Live() skip the destroyed object
        Assert.Null(((Probe)null).Live());
        Assert.Contains("d.OnDisable", Probe.Journal);
        Assert.Equal("d.OnDestroy", Probe.Journal[^1]);
        Assert.Null(EngineObject.FindObjectOfType<Probe>(true));
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_seconds()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);
        // After 0.4 s the 0.5 s delay is still running, and the further 0.2 s brings the total to
        // 0.6 s, past it.
        _host.StepSeconds(0.4f);
        Assert.True(go != null);
        _host.StepSeconds(0.2f);
        Assert.True(go == null);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_start_until_enabled()
    {
        var go = new GameObject("g");
        var p = Make<Probe>("p", go);
        // Awake and OnEnable have already run by now, but Start waits for the first frame, so
        // disabling here holds it back.
        p.enabled = false;
        _host.Step(2);
        Assert.DoesNotContain("p.Start", Probe.Journal);
        p.enabled = true;
        _host.Step();
        Assert.Contains("p.Start", Probe.Journal);
        Assert.Contains("p.Update", Probe.Journal);
    }

    [Fact]
    public void Exceptions_in_callbacks_are_logged_and_the_frame_goes_on()
    {
        var lines = new List<string>();
        void Listen(IsleAngler.Engine.Services.LogLevel l, string m) => lines.Add(m);
        // LineWritten is a static event, so the handler is removed in the finally block. Left
        // attached, it would keep collecting lines from later tests.
        IsleAngler.Engine.Services.Log.LineWritten += Listen;
        try
        {
            // Created before the healthy probe, so the exception comes first and must not keep the
            // other Update from running.
            new GameObject("bad").AddComponent<Thrower>();
            Make<Probe>("ok");
            _host.Step(2);
            Assert.Contains(lines, l => l.Contains("Thrower.Update") && l.Contains("'bad'"));
            Assert.Contains("ok.Update", Probe.Journal);
        }
        finally { IsleAngler.Engine.Services.Log.LineWritten -= Listen; }
    }

    class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
