/*
 * Plays a walk through the home scene and writes the input it used as text lines of frame, action
 * and position. Walk steers to each waypoint in turn, feeding the harness and the list the same
 * events so that the file matches what was played. The results are printed, not asserted. The
 * target folder must already exist, since File.WriteAllLines does not create it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using Xunit.Abstractions;

namespace IsleAngler.Game.Tests.World;

// temporary: writes an input script that walks to the boat, boards and sails
public class ScriptMaker(ITestOutputHelper o)
{
    [Fact]
    public void Make() => Walk(new[] { new Vector2(13f, 1.5f), new Vector2(20.5f, 1.5f) }, "/tmp/scripts/toboat.txt", true);

    [Fact]
    public void MakeShipyard() => Walk(new[] { new Vector2(9.5f, 5.5f) }, "/tmp/scripts/toshipyard.txt", false);

    void Walk(Vector2[] waypoints, string file, bool board)
    {
        using var game = new GameHarness().BootToHome();
        var lines = new List<string>();
        var p = PlayerManager.GetPlayer();
        var b = BoatManager.GetBoat();
        var center = new Vector2(270, 250);
        bool down = false;
        foreach (var w in waypoints)
        {
            // A waypoint gets at most 600 steering rounds and counts as reached within 0.4 units;
            // after that the walk goes on to the next one regardless.
            for (int i = 0; i < 600; i++)
            {
                var pos = new Vector2(p.transform.position.X, p.transform.position.Z);
                var d = w - pos;
                if (d.Length() < 0.4f) break;
                float yaw = CameraController.Instance.GetTargetYaw() * MathF.PI / 180f;
                float want = MathF.Atan2(d.X, d.Y);
                // The stick works relative to the camera, so its yaw is taken off the wanted
                // heading. With both at 90 degrees the result is 0, and the stick points straight
                // up at (270, 360).
                float rel = want - yaw;
                var stick = center + new Vector2(MathF.Sin(rel), MathF.Cos(rel)) * 110f;
                int f = game.Host.Frame + 1;
                // The press takes a frame of its own, and f moves on so that the first move falls
                // on the following frame.
                if (!down) { game.Host.Input.Down(f, center); lines.Add($"{f} down {center.X:F0} {center.Y:F0}"); down = true; game.Step(); f++; }
                game.Host.Input.Move(f, stick);
                lines.Add($"{f} move {stick.X:F0} {stick.Y:F0}");
                game.Step();
            }
        }
        int g = game.Host.Frame + 1;
        game.Host.Input.Up(g, center); lines.Add($"{g} up {center.X:F0} {center.Y:F0}");
        game.StepSeconds(1f);
        o.WriteLine($"at {p.transform.position} enter {HUD.Instance.enterBoatButton.IsAvailable()} frame {game.Host.Frame}");
        if (!board) { File.WriteAllLines(file, lines); o.WriteLine($"panel {UIPanelSwitcher.Instance.GetCurrentPanelID()} frame {game.Host.Frame}"); return; }
        var btn = HUD.Instance.enterBoatButton.transform.position;
        o.WriteLine($"button at {btn}");
        int t = game.Host.Frame + 1;
        lines.Add($"{t} tap {btn.X:F0} {btn.Y:F0}");
        game.Host.Input.Tap(t, new Vector2(btn.X, btn.Y));
        game.StepSeconds(2.5f);
        o.WriteLine($"inBoat {p.inBoat} frame {game.Host.Frame}");
        File.WriteAllLines(file, lines);
        int s0 = game.Host.Frame + 1;
        // Starts from a copy of the walking lines, so the sailing script runs from boot on its
        // own. These extra lines are only written, not played here.
        var sail = new List<string>(lines) { $"{s0} down 270 250" };
        // Moves 1 to 149 hold straight ahead and 150 to 300 steer right; the lift follows on the
        // next frame.
        for (int i = 1; i <= 300; i++) sail.Add($"{s0 + i} move {(i < 150 ? 270 : 330)} 400");
        sail.Add($"{s0 + 301} up 330 400");
        File.WriteAllLines("/tmp/scripts/sail.txt", sail);
        o.WriteLine($"sail ends {s0 + 301}");
    }
}
