using System.Globalization;
using System.Numerics;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;

namespace IsleAngler.CrashChild;

/// <summary>
/// Boots the game on the headless host with the store in the folder given, then plays with random
/// drags and taps while writing frame markers, until killed. Prints "ready" once frames are being
/// committed. Every frame n sets "crash.frame" and "crash.text" to n and "crash.slot{n % Slots}" to n,
/// so a store read after a kill shows whether it holds exactly one committed frame.
/// </summary>
public static class Program
{
    public const int Slots = 16;

    public static int Main(string[] args)
    {
        Log.EchoToConsole = false;
        var opening = Prefs.OpenFile(args[0]);
        if (!opening.Durable) return 3;
        var random = new Random(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1);

        var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadNow(GameScenes.FirstScene);
        int start = Prefs.GetInt("crash.frame");
        for (int n = start + 1; ; n++)
        {
            Prefs.SetInt("crash.frame", n);
            Prefs.SetString("crash.text", n.ToString(CultureInfo.InvariantCulture));
            Prefs.SetInt("crash.slot" + n % Slots, n);
            if (random.Next(20) == 0)
            {
                var from = new Vector2(random.Next(540), random.Next(960));
                host.Drag(from, from + new Vector2(random.Next(-200, 200), random.Next(-200, 200)), random.Next(2, 20));
            }
            else if (random.Next(30) == 0) host.Tap(new Vector2(random.Next(540), random.Next(960)));
            else host.Step();
            if (n == start + 10) Console.WriteLine("ready");
        }
    }
}
