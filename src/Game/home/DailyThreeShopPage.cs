using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home;

/// <summary>
/// A shop page that offers the day's three items: it asks the support service for the daily seed
/// and the seconds left in the day, counts them down once a second, and asks again a few seconds
/// after the day has turned.
/// </summary>
public abstract class DailyThreeShopPage : Behaviour
{
    public Text timeLeftDisplay;
    public int secondsUntilTomorrow;
    public bool started;

    /// <summary>The words before the time left.</summary>
    protected abstract string CountdownPrefix { get; }

    /// <summary>Shows the three items the day's seed picks.</summary>
    protected abstract void BuildForSeed(int seed);

    protected virtual string FormatLeft(int seconds) => UtilFunctions.FormatTime((long)seconds);

    protected void Request()
    {
        PelorinSupportService.GetDailySeed(BuildForSeed, null);
        PelorinSupportService.GetSecondsToTomorrow(LoadSecondsUntilTomorrow, null);
    }

    public void LoadSecondsUntilTomorrow(int seconds)
    {
        secondsUntilTomorrow = seconds;
        CancelInvoke(nameof(CountOneSecond));
        InvokeRepeating(nameof(CountOneSecond), 0f, 1f);
    }

    public void CountOneSecond()
    {
        secondsUntilTomorrow--;
        if (secondsUntilTomorrow <= -5)
        {
            // the day has turned: the next three and a new countdown
            CancelInvoke(nameof(CountOneSecond));
            Request();
            return;
        }
        // the few seconds past the turn read as none left
        if (timeLeftDisplay != null) timeLeftDisplay.text = CountdownPrefix + FormatLeft(Math.Max(0, secondsUntilTomorrow));
    }
}
