/*
 * Opens the boat upgrade panel at home, taps the screen once and prints what was hit and selected;
 * with no assertions, it fails only on an exception.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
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
        UIPanelSwitcher.Instance.SetPanel("boatUpgrade", UIPanel.TransitionType.Pop);
        game.StepSeconds(1f);
        var next = UIPanelSwitcher.Instance.panelLookup["boatUpgrade"].transform.Find("NextBoat") as RectTransform;
        o.WriteLine($"next at {RectTransformUtility.ScreenCenter(next)} rect {next.GetScreenRect()}");
        // The tap point is fixed, so compare it with the rectangle printed above when the layout
        // changes.
        game.Host.Tap(new Vector2(490, 540));
        game.Step(3);
        o.WriteLine($"selected {BoatUpgradeManager.Instance.selectedBoatId}");
        var hit = EventSystem.current.IsPointerOverGameObject();
        o.WriteLine($"over {hit}");
    }
}
