using System.Globalization;

namespace IsleAngler.Desktop;

/// <summary>The command line of the desktop program.</summary>
public sealed class DesktopOptions
{
    public string DataDir;
    public int Frames = -1;
    public string Screenshot;
    public string InputScript;
    public bool Dev;
    public string StatsFile;
    /// <summary>Seed of the engine's shared random generator; a scripted run without one uses <see cref="ScriptSeed"/>.</summary>
    public int? Seed;
    /// <summary>Frames before this one are left out of the statistics (to measure one moment of a scripted run).</summary>
    public int StatsFrom;
    /// <summary>The drawing phases wait for the rasteriser, so each is charged its own pixels instead of the swap.</summary>
    public bool StatsSync;
    /// <summary>Phases are timed by the frame thread's processor time instead of the wall clock.</summary>
    public bool StatsCpu;
    /// <summary>Hidden: start in a registered scene instead of the first one.</summary>
    public string Scene;

    /// <summary>What a scripted run seeds the shared generator with, so a script plays the same way every time.</summary>
    public const int ScriptSeed = 1;

    /// <summary>What the shared random generator is seeded with, when not from the clock.</summary>
    public int? RandomSeed => Seed ?? (InputScript != null ? ScriptSeed : null);

    /// <summary>Reads the options; a bad one throws <see cref="ArgumentException"/> with one line saying what is wrong.</summary>
    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Value(string what)
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs {what}");
                string v = args[++i];
                if (string.IsNullOrWhiteSpace(v)) throw new ArgumentException($"{a} needs {what}, not an empty text");
                return v;
            }
            int Whole(string what, int min)
            {
                string v = Value(what);
                if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || n < min)
                    throw new ArgumentException($"{a} needs {what}, not '{v}'");
                return n;
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Value("a folder"); break;
                case "--frames": o.Frames = Whole("a whole number of frames (0 or more)", 0); break;
                case "--screenshot": o.Screenshot = Value("a .png file"); break;
                case "--input-script": o.InputScript = Value("a script file"); break;
                case "--dev": o.Dev = true; break;
                case "--stats": o.StatsFile = Value("a file"); break;
                case "--stats-from": o.StatsFrom = Whole("a whole number of frames (0 or more)", 0); break;
                case "--stats-sync": o.StatsSync = true; break;
                case "--stats-cpu": o.StatsCpu = true; break;
                case "--seed": o.Seed = Whole("a whole number", int.MinValue); break;
                case "--scene": o.Scene = Value("a scene name"); break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        if (o.Screenshot != null && !o.Screenshot.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new ArgumentException($"--screenshot needs a .png file, not '{o.Screenshot}'");
        return o;
    }

    public const string Usage =
        "usage: IsleAngler [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--input-script FILE] [--seed N] [--dev] [--stats FILE] [--stats-from N] [--stats-sync] [--stats-cpu] [--scene Temp0..Temp6|Voyage|Shop]";
}
