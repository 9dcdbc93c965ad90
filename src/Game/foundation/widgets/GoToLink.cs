using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Opens a web address in the device's browser (bound to buttons).</summary>
public class GoToLink : Behaviour
{
    /// <summary>The platform's browser opener; the host sets it. Without one the address is only logged.</summary>
    public static Action<string> openURL;

    public string url = "";

    public void GoTo()
    {
        if (openURL != null) openURL(url);
        else Log.Info("link not opened (no browser on this host): " + url);
    }
}
