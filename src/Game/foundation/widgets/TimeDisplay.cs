/*
 * Start schedules Refresh by name once a second, beginning at once; Refresh converts the UTC clock
 * to local time and Show writes the text and the picture, skipping whichever is unassigned.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>The device's local time on a 12-hour clock, with a picture for the time of day.</summary>
public class TimeDisplay : Behaviour
{
    public Text time;
    public Image timeImage;
    public Sprite timeImageMorning;
    public Sprite timeImageAfternoon;
    public Sprite timeImageNight;

    protected override void Start() => InvokeRepeating(nameof(Refresh), 0f, 1f);

    public void Refresh() => Show(WallClock.UtcNow.ToLocalTime());

    internal void Show(DateTime now)
    {
        if (time != null) time.text = now.ToString("h\\:mm tt", CultureInfo.InvariantCulture);
        if (timeImage == null) return;
        int hour = now.Hour;
        // Night wraps midnight, so it is tested first: 3:59 is night, 4:00 morning, 12:00
        // afternoon and 20:00 night again.
        timeImage.sprite = hour < 4 || hour >= 20 ? timeImageNight : hour < 12 ? timeImageMorning : timeImageAfternoon;
    }
}
