/*
 * Checks buttons that float over a point in the world: how they appear and disappear, when they
 * accept taps, where they sit on screen, and how the hot-swap kind exchanges its near and far
 * graphics. Make builds a world with the default panel showing and adds a PointButton from
 * Template, whose click counter tells the tests whether a tap got through. The hot-swap test
 * builds its own RangeButton and drives it through a static flag.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class WorldButtonTests
{
    /// <summary>A world button over a fixed point, clickable through an image of its own.</summary>
    public sealed class PointButton : TargetWorldPosition
    {
        public Vector3 target;
        public int clicks;
        public override Vector3 GetTargetPosition() => target;
    }

    /// <summary>
    /// The listener captures the PointButton built in the same run of the factory, so a click is
    /// counted on the button that was tapped.
    /// </summary>
    static readonly Prefab Template = new("PointButton", () =>
    {
        var rt = RectTransform.Create("PointButton");
        rt.sizeDelta = new Vector2(200f, 200f);
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        var b = rt.gameObject.AddComponent<PointButton>();
        button.onClick.AddListener(() => b.clicks++);
        return rt.gameObject;
    });

    /// <summary>
    /// The default panel is set and stepped before the button is added under the HUD. The caller
    /// receives the world along with the button and has to dispose it.
    /// </summary>
    static (ScreensWorld world, PointButton button) Make()
    {
        var world = new ScreensWorld();
        world.Switcher.SetPanel("default", UIPanel.TransitionType.Immediate);
        world.Step();
        var button = HUD.AddWorldButton<PointButton>(Template, HUD.Instance.npcDialogButtonParent);
        // no camera in this scene: put it somewhere on screen by hand
        button.transform.position = new Vector3(270f, 600f, 0f);
        return (world, button);
    }

    static readonly Vector2 At = new(270f, 600f);

    [Fact]
    public void NewButtonIsHiddenAndTakesNoTouches()
    {
        var (world, button) = Make();
        // A tuple deconstruction can't carry a using, so this second variable is what disposes the
        // world when the test ends.
        using var _ = world;
        Assert.Equal(0f, button.canvasGroup.alpha);
        Assert.Equal(Vector3.Zero, button.transform.localScale);
        // Hiding a button that is already hidden must not start a tween.
        button.SetAvailable(false);
        Assert.False(Tweens.IsTweening(button.TweenId));
        world.Host.Tap(At);
        Assert.Equal(0, button.clicks);
        Assert.False(button.IsAvailable());
    }

    [Fact]
    public void ShowingPopsItInOnceAndHidingFadesAndShrinksIt()
    {
        var (world, button) = Make();
        using var _ = world;
        button.SetAvailable(true);
        Assert.Equal(1f, button.canvasGroup.alpha);
        Assert.Equal(new Vector3(0.75f), button.transform.localScale);
        world.StepSeconds(0.2f);
        var midway = button.transform.localScale;
        // A repeated show halfway through the pop must change nothing. If it restarted the
        // animation, the scale would jump back to 0.75.
        button.SetAvailable(true);
        Assert.Equal(midway, button.transform.localScale);
        world.StepSeconds(0.4f);
        Assert.Equal(Vector3.One, button.transform.localScale);

        world.Host.Tap(At);
        Assert.Equal(1, button.clicks);

        // The tap comes before the fade has been given its 0.25 seconds, so touches must be
        // refused as soon as the button is told to hide, not once it is invisible.
        button.SetAvailable(false);
        world.Host.Tap(At);
        Assert.Equal(1, button.clicks);
        world.StepSeconds(0.25f);
        Assert.Equal(0f, button.canvasGroup.alpha);
        Assert.Equal(new Vector3(0.5f), button.transform.localScale);
    }

    /// <summary>
    /// With the camera at z -20 looking at the origin, the point at z -30 lies behind it. The
    /// button is still expected to take the projected x and y there.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 1f, 8f)]
    [InlineData(0f, 0f, -30f)]
    public void ButtonFloatsAtTheScreenPointAboveItsTarget(float x, float y, float z)
    {
        var (world, button) = Make();
        using var _ = world;
        var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0f, 10f, -20f);
        cameraObject.transform.LookAt(Vector3.Zero);
        var camera = cameraObject.AddComponent<Camera>();
        button.target = new Vector3(x, y, z);
        button.yOffset = 2.5f;
        world.Step();

        // The offset is added in world space before projection. The depth returned by the
        // projection is dropped, leaving z at 0.
        var expected = camera.WorldToScreenPoint(new Vector3(x, y + 2.5f, z));
        Assert.Equal(new Vector3(expected.X, expected.Y, 0f), button.transform.position);
    }

    [Fact]
    public void HotSwapShowsTheGraphicForWhereThePlayerIs()
    {
        using var world = new ScreensWorld();
        var go = RectTransform.Create("Totem", HUD.Instance.questGiverButtonParent).gameObject;
        var near = RectTransform.Create("Near", go.transform).gameObject;
        var far = RectTransform.Create("Far", go.transform).gameObject;
        var button = go.AddComponent<RangeButton>();
        button.showForPlayerInRange = near;
        button.showForPlayerOutOfRange = far;

        RangeButton.inRange = true;
        world.Step();
        Assert.True(near.activeSelf);
        Assert.False(far.activeSelf);
        Assert.Equal(1, button.entered);
        // Staying in range for three more steps must not count as entering again; the callback
        // belongs to the change, not to the state.
        world.Step(3);
        Assert.Equal(1, button.entered);
        RangeButton.inRange = false;
        world.Step();
        Assert.False(near.activeSelf);
        Assert.True(far.activeSelf);
    }

    public sealed class RangeButton : TargetWorldPositionHotSwap
    {
        /// <summary>
        /// Being static, this flag is shared by all RangeButtons and outlives a test, so a test has
        /// to set it before stepping.
        /// </summary>
        public static bool inRange;
        public int entered;
        public override bool IsPlayerInRange() => inRange;
        public override void PlayerEnteredRange() => entered++;
    }
}
