/*
 * Checks a button that is free once, then pays through a rewarded video, with a cooldown after
 * each paid use. Place adds the button whenever the Home scene is built, and the tests press it,
 * restart the game or move the clock. Its state is kept in Prefs under keys ending in the
 * placement name, which is how it outlives a restart.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Tests.Ads;

public class TimedAdButtonTests
{
    const string Placement = "commonMaterialShipment";

    /// <summary>
    /// Returns a function and not the button, because the button exists only once Home is built and
    /// is replaced when Home is built again. Callers must therefore ask anew after a restart.
    /// </summary>
    static Func<TimedAdButton> Place(GameHarness game, List<int> presses)
    {
        TimedAdButton button = null;
        game.OnSceneBuilt("Home", () =>
        {
            var go = new GameObject("TimedAd");
            // The object stays inactive until its fields are set, so that the button does not wake
            // up without its placement and free-use flag.
            go.SetActive(false);
            button = go.AddComponent<TimedAdButton>();
            button.adPlacement = Placement;
            button.firstTriggerFree = true;
            button.OnButtonPress += () => presses.Add(1);
            go.SetActive(true);
        });
        return () => button;
    }

    [Fact]
    public void TheFreeFirstUseStartsTheCooldownWhichOutlivesARestartAndThenAVideoPays()
    {
        using var game = new GameHarness();
        var presses = new List<int>();
        var button = Place(game, presses);
        game.BootToHome();

        button().Trigger();
        Assert.Single(presses);
        Assert.False(PublisherSdk.Overlay.IsOpen); // the free use plays no video
        Assert.True(button().onCooldown);
        game.Step();

        game.Restart();
        game.BootToHome();
        // This is a new button, so both flags can only have come from saved state.
        Assert.True(button().hasUsedFreeTrigger);
        Assert.True(button().onCooldown);
        button().Trigger();
        // A press during the cooldown does nothing: the list, shared by both buttons, still holds
        // one entry.
        Assert.Single(presses);

        game.Clock.Advance(TimeSpan.FromHours(8) + TimeSpan.FromSeconds(1));
        game.Step();
        Assert.False(button().onCooldown);
        PublisherSdk.VideoMode = RewardedVideoMode.Succeed;
        button().Trigger();
        Assert.True(PublisherSdk.Overlay.IsOpen);
        // The video pays during these steps, not inside Trigger.
        game.Step(2);
        Assert.Equal(2, presses.Count);
        Assert.True(button().onCooldown);
    }

    [Fact]
    public void ASavedTimeThatIsNoNumberCountsAsNeverUsed()
    {
        using var game = new GameHarness();
        // Saved before the boot, because the button reads its state when the scene is built.
        Prefs.SetString("lastTriggerTime_" + Placement, "soon");
        // The free use is marked as spent, so that the press below goes to the video.
        Prefs.SetInt("hasUsedFreeTrigger_" + Placement, 1);
        var presses = new List<int>();
        var button = Place(game, presses);
        game.BootToHome();
        Assert.Equal(0, button().lastTriggerTime);
        Assert.False(button().onCooldown);
        PublisherSdk.VideoMode = RewardedVideoMode.Fail;
        button().Trigger();
        game.Step(2);
        Assert.Empty(presses); // a failed video pays nothing and leaves it off cooldown
        Assert.False(button().onCooldown);
    }
}
