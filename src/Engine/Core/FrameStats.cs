using System.Globalization;
using System.Text;

namespace IsleAngler.Engine.Core;

/// <summary>
/// Per scene: the work of each frame (without the wait for the next one) split into the phases of
/// <see cref="FrameTiming"/>, wall time and the renderer's counters, written as one aligned table.
/// </summary>
public sealed class FrameStats
{
    sealed class Scene
    {
        public readonly List<double> workMs = new();
        public readonly List<double>[] phaseMs = NewPhaseLists();
        public readonly List<(string name, List<double> ms)> cameras = new();
        public double wallMs;
        public long drawCalls;
        public long triangles;
    }

    static List<double>[] NewPhaseLists()
    {
        var lists = new List<double>[FrameTiming.PhaseCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = new List<double>();
        return lists;
    }

    /// <summary>Column names of the phases, in the order of <see cref="FramePhase"/>.</summary>
    public static readonly string[] PhaseColumns = { "input", "physics", "update", "routines", "late", "tweens", "collect", "world", "ui", "swap", "other" };

    readonly Dictionary<string, Scene> _scenes = new();
    readonly List<string> _order = new();

    Scene Of(string scene)
    {
        scene ??= "";
        if (_scenes.TryGetValue(scene, out var s)) return s;
        s = new Scene();
        _scenes[scene] = s;
        _order.Add(scene);
        return s;
    }

    /// <summary>Records the frame <see cref="FrameTiming"/> last counted.</summary>
    public void Record(string scene, double workMs, double wallMs, int drawCalls, int triangles)
    {
        var s = Of(scene);
        s.workMs.Add(workMs);
        s.wallMs += wallMs;
        s.drawCalls += drawCalls;
        s.triangles += triangles;
        for (int p = 0; p < FrameTiming.PhaseCount; p++) s.phaseMs[p].Add(FrameTiming.Milliseconds((FramePhase)p));
        for (int c = 0; c < FrameTiming.CameraCount; c++)
        {
            var (name, ms) = FrameTiming.Camera(c);
            CameraList(s, name).Add(ms);
        }
    }

    static List<double> CameraList(Scene s, string name)
    {
        foreach (var (n, list) in s.cameras)
            if (n == name) return list;
        var l = new List<double>();
        s.cameras.Add((name, l));
        return l;
    }

    /// <summary>Scenes in the order they were first seen.</summary>
    public IReadOnlyList<string> Scenes => _order;

    /// <summary>Median of a scene's frame work, or of one phase.</summary>
    public double Median(string scene, FramePhase? phase = null) => Percentile(Values(scene, phase), 0.5);
    public double P95(string scene, FramePhase? phase = null) => Percentile(Values(scene, phase), 0.95);
    /// <summary>Mean of a scene's frame work, or of one phase (means add up where medians need not).</summary>
    public double Mean(string scene, FramePhase? phase = null) => Values(scene, phase).DefaultIfEmpty().Average();

    double[] Values(string scene, FramePhase? phase)
    {
        var s = _scenes[scene];
        return Sorted(phase is FramePhase p ? s.phaseMs[(int)p] : s.workMs);
    }

    /// <summary>
    /// One row per scene and one under it per camera (its world drawing). Times are milliseconds
    /// as "median/p95"; fps is 1000 over the mean work (what the machine could sustain), wall fps
    /// frames over elapsed time; calls and tris are per frame.
    /// </summary>
    public string ToTable()
    {
        var header = new List<string> { "scene", "frames", "fps", "wall_fps", "calls", "tris", "frame", "max" };
        header.AddRange(PhaseColumns);
        var rows = new List<string[]> { header.ToArray() };
        int world = header.IndexOf("world");
        foreach (var name in _order)
        {
            var s = _scenes[name];
            var work = Sorted(s.workMs);
            int n = work.Length;
            if (n == 0) continue;
            double mean = work.Average();
            var row = new List<string>
            {
                name.Length == 0 ? "-" : name.Replace(' ', '_'), n.ToString(CultureInfo.InvariantCulture),
                F(mean > 0 ? 1000.0 / mean : 0.0, "F1"), F(s.wallMs > 0 ? n * 1000.0 / s.wallMs : 0.0, "F1"),
                F(s.drawCalls / (double)n, "F1"), F(s.triangles / (double)n, "F0"), Cell(work), F(work[n - 1], "F2"),
            };
            foreach (var list in s.phaseMs) row.Add(list.Count == 0 ? "-" : Cell(Sorted(list)));
            rows.Add(row.ToArray());
            foreach (var (cam, ms) in s.cameras)
            {
                var camRow = Enumerable.Repeat("", header.Count).ToArray();
                camRow[0] = "  camera:" + cam.Replace(' ', '_');
                camRow[1] = ms.Count.ToString(CultureInfo.InvariantCulture);
                camRow[world] = Cell(Sorted(ms));
                rows.Add(camRow);
            }
        }
        return Align(rows);
    }

    static string Align(List<string[]> rows)
    {
        int cols = rows[0].Length;
        var width = new int[cols];
        foreach (var r in rows)
            for (int c = 0; c < cols; c++) width[c] = Math.Max(width[c], r[c].Length);
        var sb = new StringBuilder();
        foreach (var r in rows)
        {
            for (int c = 0; c < cols; c++)
            {
                if (c == 0) sb.Append(r[c].PadRight(width[c]));
                else sb.Append("  ").Append(r[c].PadLeft(width[c]));
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }

    static double[] Sorted(List<double> list)
    {
        var a = list.ToArray();
        Array.Sort(a);
        return a;
    }

    static string Cell(double[] sorted) => F(Percentile(sorted, 0.5), "F2") + "/" + F(Percentile(sorted, 0.95), "F2");

    static string F(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public void Write(string path)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, ToTable());
    }
}
