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
    /// <summary>Hidden: start in a registered scene instead of the first one.</summary>
    public string Scene;

    public static DesktopOptions Parse(string[] args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            string Value()
            {
                if (i + 1 >= args.Length) throw new ArgumentException($"{a} needs a value");
                return args[++i];
            }
            switch (a)
            {
                case "--data-dir": o.DataDir = Value(); break;
                case "--frames":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out o.Frames) || o.Frames < 0)
                        throw new ArgumentException("--frames needs a whole number of frames");
                    break;
                case "--screenshot": o.Screenshot = Value(); break;
                case "--input-script": o.InputScript = Value(); break;
                case "--dev": o.Dev = true; break;
                case "--stats": o.StatsFile = Value(); break;
                case "--scene": o.Scene = Value(); break;
                default: throw new ArgumentException($"unknown option '{a}'");
            }
        }
        return o;
    }

    public const string Usage =
        "usage: IsleAngler [--data-dir DIR] [--frames N] [--screenshot FILE.png] [--input-script FILE] [--dev] [--stats FILE] [--scene Temp0..Temp6]";
}
