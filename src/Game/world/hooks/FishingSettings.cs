using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The device settings the fishing loop reads (implemented by the settings manager).</summary>
public interface IFishingSettings
{
    bool GetInvertCasting();
    bool GetHapticFeedback();
}

/// <summary>
/// Reaches the scene's settings. Without a settings object the stored preference answers, and
/// both switches are on when never set.
/// </summary>
public static class FishingSettings
{
    public const string InvertCastingKey = "invertCasting";
    public const string HapticFeedbackKey = "hapticFeedback";

    public static bool GetInvertCasting() =>
        SceneRole.Find<IFishingSettings>()?.GetInvertCasting() ?? StoredSwitch(InvertCastingKey);

    public static bool GetHapticFeedback() =>
        SceneRole.Find<IFishingSettings>()?.GetHapticFeedback() ?? true;

    static bool StoredSwitch(string key) => !Prefs.HasKey(key) || Prefs.GetInt(key) == 1;
}
