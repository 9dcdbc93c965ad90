/*
 * Checks that a timed button's cooldown is counted from the press time saved in preferences and so
 * outlives a restart. The theory seeds that saved value, adds the button while the home scene is
 * built, presses it, then restarts, boots again and moves the clock past the cooldown.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Shop.Store;

namespace IsleAngler.Game.Tests.Shop;

public class TimedButtonTests
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("later", false)]
    [InlineData("now", true)]
    public void TheCooldownRunsFromTheSavedPressAcrossARestart(string saved, bool coolingAtStart)
    {
        using var game = new GameHarness();
        // Saved presses are whole milliseconds held as text: a tick is 100 ns, so dividing by
        // 10000 converts. The row "later" is not a number and must leave the button ready.
        if (saved == "now") Prefs.SetString("lastTriggerTime_freeChest", (game.Clock.UtcNow.Ticks / 10000).ToString());
        else if (saved != null) Prefs.SetString("lastTriggerTime_freeChest", saved);
        TimedButton button = null;
        int presses = 0;
        game.OnSceneBuilt("Home", () =>
        {
            var go = new GameObject("FreeChest");
            // Kept inactive until the id and handler are set, so activation already sees which
            // saved key belongs to this button.
            go.SetActive(false);
            button = go.AddComponent<TimedButton>();
            button._buttonId = "freeChest";
            button._onButtonPress += () => presses++;
            go.SetActive(true);
        });
        game.BootToHome();
        Assert.Equal(coolingAtStart, button.IsOnCooldown());
        button.Trigger();
        Assert.Equal(coolingAtStart ? 0 : 1, presses);
        game.Step();

        game.Restart();
        game.BootToHome();
        presses = 0;
        Assert.True(button.IsOnCooldown());
        button.Trigger();
        Assert.Equal(0, presses);
        // In the "now" row the refused presses leave the seeded time standing, so one full
        // cooldown from here is enough in every row.
        game.Clock.Advance(TimeSpan.FromMilliseconds(button.CooldownMillis));
        game.Step();
        Assert.False(button._onCooldown);
        button.Trigger();
        Assert.Equal(1, presses);
    }
}
