using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using Xunit.Abstractions;

namespace IsleAngler.Game.Tests.World;

public class Explore(ITestOutputHelper o)
{
    [Fact]
    public void Look()
    {
        using var game = new GameHarness().BootToHome();
        var p = PlayerManager.GetPlayer();
        var b = BoatManager.GetBoat();
        o.WriteLine($"player {p.transform.position} boat {b.transform.position} panel {UIPanelSwitcher.Instance?.GetCurrentPanelID()}");
        game.StepSeconds(2f);
        o.WriteLine($"player {p.transform.position} boat {b.transform.position} rot {b.transform.eulerAngles} panel {UIPanelSwitcher.Instance?.GetCurrentPanelID()}");
        p.rigidbody.position = new Vector3(9.5f, 1.8f, 5.5f);
        game.StepSeconds(1f);
        o.WriteLine($"player {p.transform.position} panel {UIPanelSwitcher.Instance?.GetCurrentPanelID()} mode {CameraController.GetCameraMode()}");
        foreach (var l in game.LogLines) o.WriteLine(l.line);
    }
}
