/*
 * Checks the components that react to panels or drive them: panel buttons, the map button's safe
 * image, objects tied to listed panels, and trigger volumes. Each test builds its own
 * ScreensWorld, puts the switcher in a known state, attaches the component to a fresh object, acts
 * through it and reads the result back from the switcher. The world is disposed at the end of each
 * test, because the switcher and the log are reached through process-wide state.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class PanelComponentTests
{
    /// <summary>
    /// Builds a button under panel "a", so the world must have been created with that id or the
    /// lookup fails. The Button is returned separately because the tests press it rather than call
    /// the panel component directly.
    /// </summary>
    static UIPanelButton PanelButton(ScreensWorld world, string panelID, UIPanelButton.ButtonType type, out Button button)
    {
        var panel = world.Switcher.panelLookup["a"];
        var go = RectTransform.Create("PanelButton", panel.transform).gameObject;
        button = go.AddComponent<Button>();
        var b = go.AddComponent<UIPanelButton>();
        b.panelID = panelID;
        b.buttonType = type;
        b.transitionType = UIPanel.TransitionType.Immediate;
        return b;
    }

    /// <summary>
    /// Every row starts with "a" shown and "default" behind it. The Open row reports
    /// "genericMessage" as current although "a" stays active, since the message box is registered
    /// earlier. The Back row passes "b" yet lands on "default", so the id plays no part there.
    /// </summary>
    [Theory]
    [InlineData(UIPanelButton.ButtonType.Set, "b", "b", "a", "b")]
    [InlineData(UIPanelButton.ButtonType.Open, "genericMessage", "genericMessage", "default", "genericMessage,a")]
    [InlineData(UIPanelButton.ButtonType.Close, "a", "", "default", "")]
    [InlineData(UIPanelButton.ButtonType.Back, "b", "default", "a", "default")]
    public void PanelButtonsDriveTheirSwitcher(UIPanelButton.ButtonType type, string panelID, string current, string previous, string active)
    {
        using var world = new ScreensWorld(new[] { "a", "b" });
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        world.Switcher.SetPanel("a", UIPanel.TransitionType.Immediate);
        var b = PanelButton(world, panelID, type, out var button);
        Assert.Same(world.Switcher, b.uiPanelSwitcher);

        button.Press();
        // An opened panel appears a frame after the request, so the Open row needs this step
        // before its asserts.
        world.Step();

        Assert.Equal(current, world.Switcher.GetCurrentPanelID());
        Assert.Equal(previous, world.Switcher.previousPanelId);
        Assert.Equal(active, string.Join(",", world.Switcher.panels.Where(p => p.gameObject.activeSelf).Select(p => p.panelID)));
    }

    [Fact]
    public void MapButtonShowsItsSafeImageForASecondOrLogsWithoutOne()
    {
        using var world = new ScreensWorld(new[] { "a", "map" });
        world.Switcher.SetPanel("a", UIPanel.TransitionType.Immediate);
        var b = PanelButton(world, "map", UIPanelButton.ButtonType.Open, out var button);
        // No safe image is assigned yet, so this press must take the logging path.
        button.Press();
        Assert.True(world.Logged("Vesk报错！"));

        var safe = new GameObject("Safe");
        safe.SetActive(false);
        b.safeImage = safe;
        button.Press();
        Assert.True(safe.activeSelf);
        // Slightly more than one second, so the hide has run despite frame rounding.
        world.StepSeconds(1.05f);
        Assert.False(safe.activeSelf);
    }

    [Fact]
    public void ShowForPanelKeepsItsObjectForTheListedPanels()
    {
        using var world = new ScreensWorld(new[] { "a", "b" });
        world.Switcher.SetPanel("a", UIPanel.TransitionType.Immediate);
        var shown = new GameObject("Shown");
        var show = new GameObject("ShowForPanel").AddComponent<ShowForPanel>();
        show._objectToShow = shown;
        show._panels.Add("b");
        world.Step();
        Assert.False(shown.activeSelf);
        world.Switcher.SetPanel("b", UIPanel.TransitionType.Immediate);
        Assert.True(shown.activeSelf);
        // Opening "a" on top leaves "b" active, so the object must stay although "a" comes first
        // in registration order.
        world.Switcher.OpenPanel("a", UIPanel.TransitionType.Pop);
        world.Step();
        Assert.True(shown.activeSelf);
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        Assert.False(shown.activeSelf);
    }

    [Theory]
    [InlineData("Player", "a", 1)]
    [InlineData("Boat", "default", 0)]
    public void TriggerVolumeOpensItsPanelForThePlayerOnly(string who, string expected, int touchesEnded)
    {
        using var world = new ScreensWorld(new[] { "a" });
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        var trigger = new GameObject("Door").AddComponent<OpenUIPanelTrigger>();
        trigger.panelID = "a";
        var visitor = new GameObject(who);
        var joystick = visitor.AddComponent<FakeJoystick>();
        var collider = visitor.AddComponent<BoxCollider>();

        trigger.OnTriggerEnter(collider);
        Assert.Equal(expected, world.Switcher.GetCurrentPanelID());
        // The player's joystick touch is ended once on entry, while the boat's is left alone even
        // though it carries the same component.
        Assert.Equal(touchesEnded, joystick.touchesEnded);
        // Leaving ends on "default" in both rows: the player's panel is replaced, and the boat
        // never changed it.
        trigger.OnTriggerExit(collider);
        Assert.Equal("default", world.Switcher.GetCurrentPanelID());
    }

    public sealed class FakeJoystick : Behaviour, IWalkingControl
    {
        public int touchesEnded;
        public void ForceTouchUp() => touchesEnded++;
    }
}
