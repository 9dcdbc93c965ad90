using System.Collections;
using System.Diagnostics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Tests.Core;

/// <summary>
/// The frame's phases: each is charged what ran in it, and together they are the whole frame, so
/// the statistics built from them add up to the frame total.
/// </summary>
public sealed class FrameTimingTests : HostedTest
{
    const double BusyMs = 0.6;
    // a tolerance, not rounding to places: two sums a hair apart can round to different sixth decimals
    const double Tolerance = 1e-6;

    // by difference: xunit's comparison here rounded both sides to places, so sums 1e-15 apart failed
    static void AssertClose(double expected, double actual) => Assert.InRange(actual - expected, -Tolerance, Tolerance);

    static void Spin(double ms)
    {
        long until = Stopwatch.GetTimestamp() + (long)(ms * Stopwatch.Frequency / 1000.0);
        while (Stopwatch.GetTimestamp() < until) { }
    }

    sealed class Busy : Behaviour
    {
        protected internal override void Start() => StartCoroutine(Loop());
        protected internal override void Update() => Spin(BusyMs);
        protected internal override void LateUpdate() => Spin(BusyMs);
        protected internal override void FixedUpdate() => Spin(BusyMs);

        IEnumerator Loop()
        {
            while (true)
            {
                Spin(BusyMs);
                yield return null;
            }
        }
    }

    /// <summary>
    /// Stands in for the renderer: collection, two cameras and the interface, whose triangles are
    /// gathered in the middle of the first camera and drawn after the cameras.
    /// </summary>
    static void FakeRender()
    {
        Spin(BusyMs);
        FrameTiming.Mark(FramePhase.Collection);
        Spin(BusyMs);
        long stamp = FrameTiming.Stamp();
        Spin(BusyMs);
        FrameTiming.ChargeAside(FramePhase.Interface, stamp);
        Spin(BusyMs);
        FrameTiming.MarkCamera("Main Camera");
        Spin(BusyMs);
        FrameTiming.MarkCamera("Overlay");
        Spin(BusyMs);
        FrameTiming.Mark(FramePhase.Interface);
    }

    /// <summary>
    /// One frame as the desktop host runs it; returns the frame's milliseconds as the host reads them.
    /// (A second clock read around the frame would count whatever the machine's scheduler took
    /// between the reads, so on a busy machine it would not match.)
    /// </summary>
    double HostFrame()
    {
        FrameTiming.BeginFrame();
        _platform.RunFrame(0.02f); // exactly one fixed step
        Spin(BusyMs);
        FrameTiming.Mark(FramePhase.Swap);
        return FrameTiming.EndFrame();
    }

    readonly Platform _platform;

    public FrameTimingTests()
    {
        // the platform as the desktop host starts it, with a renderer
        _platform = Platform.Start(new PlatformSetup { Render = FakeRender });
        new GameObject("busy").AddComponent<Busy>();
    }

    [Fact]
    public void EachPhaseIsChargedWhatRanInItAndTheyAddUpToTheFrame()
    {
        HostFrame(); // first-frame callbacks and the routine's start
        for (int f = 0; f < 5; f++)
        {
            double total = HostFrame();
            double sum = 0;
            for (int p = 0; p < FrameTiming.PhaseCount; p++) sum += FrameTiming.Milliseconds((FramePhase)p);
            AssertClose(total, sum);
            Assert.True(total >= 11 * BusyMs, $"frame: {total:F3} ms");

            foreach (var phase in new[] { FramePhase.Physics, FramePhase.Update, FramePhase.Routines, FramePhase.LateUpdate, FramePhase.Collection, FramePhase.Interface, FramePhase.Swap })
                Assert.True(FrameTiming.Milliseconds(phase) >= BusyMs, $"{phase}: {FrameTiming.Milliseconds(phase):F3} ms");
            Assert.True(FrameTiming.Milliseconds(FramePhase.World) >= 3 * BusyMs);
            Assert.True(FrameTiming.Milliseconds(FramePhase.Interface) >= 2 * BusyMs, "the gathering is charged to the interface");
            Assert.Equal(2, FrameTiming.CameraCount);
            Assert.Equal("Main Camera", FrameTiming.Camera(0).name);
            AssertClose(FrameTiming.Milliseconds(FramePhase.World), FrameTiming.Camera(0).ms + FrameTiming.Camera(1).ms);
        }
    }

    [Fact]
    public void StatisticsPerPhaseAddUpToTheFrameTotal()
    {
        var stats = new FrameStats();
        HostFrame();
        for (int f = 0; f < 20; f++)
        {
            double total = HostFrame();
            stats.Record(f < 10 ? "A" : "B", total, total, 3, 100);
        }
        foreach (var scene in new[] { "A", "B" })
        {
            double phases = Enum.GetValues<FramePhase>().Sum(p => stats.Mean(scene, p));
            double frame = stats.Mean(scene);
            AssertClose(frame, phases);
            Assert.True(stats.Median(scene, FramePhase.Update) <= stats.P95(scene, FramePhase.Update));
        }

        var lines = stats.ToTable().TrimEnd('\n').Split('\n');
        var header = lines[0].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(FrameStats.PhaseColumns, header[^FrameTiming.PhaseCount..]);
        // a row per scene, and one per camera under it, all as wide as the header
        Assert.Equal(1 + 2 * 3, lines.Length);
        Assert.All(lines, l => Assert.Equal(lines[0].Length, l.Length));
        Assert.StartsWith("A ", lines[1]);
        Assert.StartsWith("  camera:Main_Camera", lines[2]);
        Assert.StartsWith("  camera:Overlay", lines[3]);
        Assert.StartsWith("B ", lines[4]);
        Assert.Equal("10", lines[1].Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
