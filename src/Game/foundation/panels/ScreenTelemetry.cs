namespace IsleAngler.Game.Foundation.Panels;

/// <summary>
/// Where the screens and wallets report to the telemetry service. The service plugs itself in here;
/// until it does, reports go nowhere (this edition's analytics sink does nothing anyway).
/// </summary>
public static class ScreenTelemetry
{
    /// <summary>The event "ViewContent" with the parameter "ViewedContent" (a panel id).</summary>
    public static Action<string> ViewContent;

    /// <summary>Adds to a cumulative user property, given by name ("pearls_totalEarned"...).</summary>
    public static Action<string, float> LogCumulative;

    internal static void LogViewContent(string panelID) => ViewContent?.Invoke(panelID);
    internal static void AddToTotal(string property, float amount) => LogCumulative?.Invoke(property, amount);
}
