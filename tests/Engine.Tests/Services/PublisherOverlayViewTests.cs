/*
 * Tests the on-screen side of the publisher overlays by tapping real button positions: the
 * rewarded video, the blocking of touches below it, and the exit dialog. Each test opens an
 * overlay through PublisherSdk, steps the host so that the view appears, and then taps.
 * OverlayButton finds a button by name on the overlay canvas, and Center gives the screen point to
 * tap.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Services;

public class PublisherOverlayViewTests
{
    static Button OverlayButton(string label)
    {
        var canvas = PublisherOverlayView.Canvas;
        Assert.NotNull(canvas);
        // Single fails both when the button is missing and when two share the name.
        return Assert.Single(canvas.GetComponentsInChildren<Button>(), b => b.name == label);
    }

    static Vector2 Center(Component c) => RectTransformUtility.ScreenCenter((RectTransform)c.transform);

    [Theory]
    [InlineData(RewardedVideoOverlay.WatchLabel, true)]
    [InlineData(RewardedVideoOverlay.CloseLabel, false)]
    public void TappingTheVideoButtonsAnswersTheRequest(string label, bool expected)
    {
        using var host = new HeadlessHost();
        var results = new List<bool>();
        PublisherSdk.ShowRewardedVideo(results.Add);
        host.Step();
        host.Tap(Center(OverlayButton(label)));
        // The wait runs half a second past the full video for both buttons, so a late second
        // answer after closing would also show up in results.
        host.StepSeconds(RewardedVideoOverlay.WatchSeconds + 0.5f);
        Assert.Equal(new[] { expected }, results);
        Assert.False(PublisherSdk.Overlay.IsOpen);
    }

    [Fact]
    public void WhileTheVideoShowsTheGameUnderItGetsNoTouches()
    {
        using var host = new HeadlessHost();
        var gameCanvas = Canvas.Create("Game");
        var rt = RectTransform.Create("Everything", gameCanvas.transform);
        // The button fills the whole canvas, so the chosen point lies on it.
        rt.Stretch();
        rt.gameObject.AddComponent<Image>();
        var gameButton = rt.gameObject.AddComponent<Button>();
        int clicks = 0;
        gameButton.onClick.AddListener(() => clicks++);
        var point = new Vector2(270f, 900f);

        PublisherSdk.ShowRewardedVideo(_ => { });
        host.Step();
        host.Tap(point);
        Assert.Equal(0, clicks);

        // Tapping the same point after closing must count, which proves that the first tap was
        // blocked and did not simply miss.
        PublisherSdk.Overlay.Close();
        host.Step();
        host.Tap(point);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(ExitDialog.ConfirmLabel, 1)]
    [InlineData(ExitDialog.CancelLabel, 0)]
    public void TheExitDialogButtonsQuitOrNot(string label, int quits)
    {
        using var host = new HeadlessHost();
        int quitCalls = 0;
        var before = AppServices.QuitAction;
        // The replacement counts quits instead of ending the test process; the hook is static, so
        // the finally block puts the earlier one back.
        AppServices.QuitAction = () => quitCalls++;
        try
        {
            PublisherSdk.RequestExit();
            host.Step();
            host.Tap(Center(OverlayButton(label)));
            Assert.Equal(quits, quitCalls);
            Assert.False(PublisherSdk.ExitDialog.IsOpen);
            host.Step();
            // A dialog object that is absent counts as hidden, just like one that is inactive.
            Assert.False(PublisherOverlayView.Canvas.transform.Find("ExitDialog")?.gameObject.activeSelf ?? false);
        }
        finally { AppServices.QuitAction = before; }
    }
}
