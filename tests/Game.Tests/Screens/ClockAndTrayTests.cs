/*
 * Checks two small interface parts, the clock display and the currency tray, each built by hand on
 * the ScreensWorld canvas. The clock is given a fixed time and judged by its text and picture. The
 * tray is opened twice while the world's time is stepped, and its height tells whether it is open.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class ClockAndTrayTests
{
    /// <summary>
    /// The rows sit on the edges: morning starts at 4:00, afternoon at 12:00 and night at 20:00.
    /// Hour 0 is written as 12 AM and hour 12 as 12 PM.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "3:05 AM", "night")]
    [InlineData(4, 0, "4:00 AM", "morning")]
    [InlineData(11, 59, "11:59 AM", "morning")]
    [InlineData(12, 0, "12:00 PM", "afternoon")]
    [InlineData(19, 30, "7:30 PM", "afternoon")]
    [InlineData(20, 0, "8:00 PM", "night")]
    [InlineData(0, 7, "12:07 AM", "night")]
    public void ClockShowsTwelveHourTimeAndThePictureOfTheTimeOfDay(int hour, int minute, string text, string picture)
    {
        using var world = new ScreensWorld();
        var clock = new GameObject("Clock").AddComponent<TimeDisplay>();
        clock.time = InterfaceBuild.Label(InterfaceBuild.Fill(ScreensWorld.Canvas, "Time"), "", 40f, Color.white);
        clock.timeImage = InterfaceBuild.Fill(ScreensWorld.Canvas, "Picture").gameObject.AddComponent<Image>();
        // Any three sprites will do as long as they differ, since the final check compares the
        // object itself.
        clock.timeImageMorning = Art.GameSprites.Coin;
        clock.timeImageAfternoon = Art.GameSprites.Pearl;
        clock.timeImageNight = Art.GameSprites.Shell;

        clock.Show(new DateTime(2026, 3, 1, hour, minute, 0));

        Assert.Equal(text, clock.time.text);
        var expected = picture switch { "morning" => clock.timeImageMorning, "afternoon" => clock.timeImageAfternoon, _ => clock.timeImageNight };
        Assert.Same(expected, clock.timeImage.sprite);
    }

    [Fact]
    public void TrayOpenedAgainClosesTwoSecondsAfterTheLastOpening()
    {
        using var world = new ScreensWorld();
        var tray = InterfaceBuild.Place(ScreensWorld.Canvas, "Tray", new Placement { Anchor = Anchors.TopRight, Size = new(200f, 115f) });
        var logic = tray.gameObject.AddComponent<CurrencyTray>();
        logic.TrayParent = tray;
        world.Step();

        CurrencyTray.DoOpen();
        world.StepSeconds(1f);
        Assert.Equal(300f, tray.sizeDelta.Y, 1);
        CurrencyTray.DoOpen();
        // Now 2.7 seconds after the first opening but 1.7 after the second. A tray still counting
        // from the first would be closing already.
        world.StepSeconds(1.7f);
        Assert.Equal(300f, tray.sizeDelta.Y, 1);
        // Brings the time since the second opening to 2.6 seconds, which covers the two-second
        // wait and the shrinking back to 115.
        world.StepSeconds(0.9f);
        Assert.Equal(115f, tray.sizeDelta.Y, 1);
    }
}
