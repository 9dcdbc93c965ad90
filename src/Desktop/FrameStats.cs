using System.Globalization;
using System.Text;

namespace IsleAngler.Desktop;

/// <summary>
/// Per scene: frame times (work of a frame, without the wait for the next one), wall time and
/// the renderer's counters, written as CSV at exit.
/// </summary>
internal sealed class FrameStats
{
    sealed class Scene
    {
        public readonly List<double> workMs = new();
        public double wallMs;
        public long drawCalls;
        public long triangles;
    }

    readonly Dictionary<string, Scene> _scenes = new();
    readonly List<string> _order = new();

    public void Record(string scene, double workMs, double wallMs, int drawCalls, int triangles)
    {
        scene ??= "";
        if (!_scenes.TryGetValue(scene, out var s))
        {
            s = new Scene();
            _scenes[scene] = s;
            _order.Add(scene);
        }
        s.workMs.Add(workMs);
        s.wallMs += wallMs;
        s.drawCalls += drawCalls;
        s.triangles += triangles;
    }

    public const string Header = "scene,frames,ms_min,ms_median,ms_p95,ms_max,fps,wall_fps,draw_calls,triangles";

    /// <summary>fps is 1000 over the mean work time (what the machine could sustain); wall_fps is frames over elapsed time.</summary>
    public string ToCsv()
    {
        var sb = new StringBuilder(Header).Append('\n');
        foreach (var name in _order)
        {
            var s = _scenes[name];
            var sorted = s.workMs.ToArray();
            Array.Sort(sorted);
            int n = sorted.Length;
            double mean = sorted.Average();
            sb.Append(string.Format(CultureInfo.InvariantCulture, "{0},{1},{2:F2},{3:F2},{4:F2},{5:F2},{6:F1},{7:F1},{8:F1},{9:F0}\n",
                name.Replace(',', ' '), n, sorted[0], Percentile(sorted, 0.5), Percentile(sorted, 0.95), sorted[n - 1],
                mean > 0 ? 1000.0 / mean : 0.0, s.wallMs > 0 ? n * 1000.0 / s.wallMs : 0.0,
                s.drawCalls / (double)n, s.triangles / (double)n));
        }
        return sb.ToString();
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    static double Percentile(double[] sorted, double p)
    {
        int rank = (int)Math.Ceiling(p * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public void Write(string path)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, ToCsv());
    }
}
