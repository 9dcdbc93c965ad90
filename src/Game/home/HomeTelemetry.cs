namespace IsleAngler.Game.Home;

/// <summary>
/// Where pets and looks report counted user properties. The telemetry service plugs itself in here;
/// until it does, reports go nowhere (this edition's analytics sink does nothing anyway).
/// </summary>
public static class HomeTelemetry
{
    public const string PetsCount = "pets_count";
    public const string HatsCount = "hats_count";

    /// <summary>Adds one to a counted user property, given by name.</summary>
    public static Action<string> IncrementUserPropertyHandler;

    internal static void IncrementUserProperty(string property) => IncrementUserPropertyHandler?.Invoke(property);
}
