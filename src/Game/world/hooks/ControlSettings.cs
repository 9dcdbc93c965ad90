using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The joystick style setting (implemented by the settings manager).</summary>
public interface IControlTypeSetting
{
    int GetControlType();
}

/// <summary>Where the joysticks read their style: the settings object, else the stored preference.</summary>
public static class ControlSettings
{
    public const int Fixed = 0;
    public const int Floating = 1;
    public const int FloatingHidden = 2;
    public const string ControlTypeKey = "controlType";

    public static int GetControlType() =>
        SceneRole.Find<IControlTypeSetting>()?.GetControlType() ?? Prefs.GetInt(ControlTypeKey, Floating);
}
