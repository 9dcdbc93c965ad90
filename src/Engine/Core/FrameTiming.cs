using System.Diagnostics;
using System.Runtime.InteropServices;

namespace IsleAngler.Engine.Core;

/// <summary>The parts of a frame whose time is counted on their own.</summary>
public enum FramePhase
{
    /// <summary>Reading input, first-frame callbacks, the interface's pointer events.</summary>
    Input,
    /// <summary>Fixed steps: fixed callbacks, the physics world, fixed-step routines.</summary>
    Physics,
    Update,
    /// <summary>Delayed calls and routines (also those waiting for the end of the frame).</summary>
    Routines,
    LateUpdate,
    Tweens,
    /// <summary>Choosing cameras and listing what each one draws.</summary>
    Collection,
    /// <summary>Drawing the world cameras and overlay cameras (also counted per camera).</summary>
    World,
    /// <summary>Laying out and drawing the interface.</summary>
    Interface,
    /// <summary>Putting the picture on the window and swapping buffers.</summary>
    Swap,
    /// <summary>Everything else: services, destruction, scene loads, the store's commit.</summary>
    Other,
}

/// <summary>
/// Where a frame's time goes. Each <see cref="Mark"/> charges the time since the previous mark to
/// one phase, so the phases of a frame always add up to the time from <see cref="BeginFrame"/> to
/// <see cref="EndFrame"/>. Costs a clock read per mark; it is always on.
/// </summary>
public static partial class FrameTiming
{
    public static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    static readonly long[] Ticks = new long[PhaseCount];
    static readonly List<(string name, long ticks)> CameraTicks = new();
    static long _last;
    static long _begin;

    /// <summary>
    /// When set, the drawing phases wait for the rasteriser before they end, so pixel work is
    /// charged to the phase that asked for it instead of to the swap (set by the renderer's host).
    /// </summary>
    public static bool finishDrawing;

    /// <summary>
    /// When set (Linux), phases are timed by the processor time of the frame loop's thread rather
    /// than the wall clock: what the frame cost, however busy the machine is with other work. With
    /// the software rasteriser drawing on the calling thread (LP_NUM_THREADS=0) that includes the pixels.
    /// </summary>
    public static bool threadTime
    {
        get => _threadTime;
        set => _threadTime = value && OperatingSystem.IsLinux();
    }
    static bool _threadTime;

    /// <summary>Starts counting a frame.</summary>
    public static void BeginFrame()
    {
        Array.Clear(Ticks);
        CameraTicks.Clear();
        _begin = _last = Now();
    }

    /// <summary>Charges the time since the last mark to a phase.</summary>
    public static void Mark(FramePhase phase)
    {
        long now = Now();
        Ticks[(int)phase] += now - _last;
        _last = now;
    }

    /// <summary>A point to charge time from with <see cref="ChargeAside"/>.</summary>
    public static long Stamp() => Now();

    /// <summary>
    /// Charges the time since a stamp to a phase and leaves it out of the next mark: for one phase's
    /// work done in the middle of another's (the interface gathered while a camera waits for pixels).
    /// </summary>
    public static void ChargeAside(FramePhase phase, long stamp)
    {
        long d = Now() - stamp;
        Ticks[(int)phase] += d;
        _last += d;
    }

    /// <summary>Charges the time since the last mark to world drawing and to the named camera.</summary>
    public static void MarkCamera(string camera)
    {
        long now = Now();
        long d = now - _last;
        Ticks[(int)FramePhase.World] += d;
        _last = now;
        for (int i = 0; i < CameraTicks.Count; i++)
        {
            if (CameraTicks[i].name != camera) continue;
            CameraTicks[i] = (camera, CameraTicks[i].ticks + d);
            return;
        }
        CameraTicks.Add((camera, d));
    }

    /// <summary>Charges what is left of the frame to <see cref="FramePhase.Other"/> and returns the frame's milliseconds.</summary>
    public static double EndFrame()
    {
        Mark(FramePhase.Other);
        return ToMs(_last - _begin);
    }

    public static double Milliseconds(FramePhase phase) => ToMs(Ticks[(int)phase]);

    /// <summary>The cameras drawn in the last frame with their milliseconds, in drawing order.</summary>
    public static int CameraCount => CameraTicks.Count;
    public static (string name, double ms) Camera(int i) => (CameraTicks[i].name, ToMs(CameraTicks[i].ticks));

    static double ToMs(long ticks) => _threadTime ? ticks / 1e6 : ticks * 1000.0 / Stopwatch.Frequency;

    static long Now()
    {
        if (!_threadTime) return Stopwatch.GetTimestamp();
        clock_gettime(ThreadCpuClock, out var t);
        return t.seconds * 1_000_000_000L + t.nanoseconds;
    }

    const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long seconds, nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
