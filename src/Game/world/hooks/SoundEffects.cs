using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The sound-effect player (implemented by the scene's sound player).</summary>
public interface ISoundEffects
{
    void PlaySound(SoundEffects.Sound sound);
    /// <summary>The player's sound-effects switch is off.</summary>
    bool SoundMuted();
}

/// <summary>Plays one effect on the scene's sound player; nothing when the scene has none.</summary>
public static class SoundEffects
{
    public enum Sound
    {
        REEL_TICK = 0,
        CAST_PLOP = 1,
        FISH_HIT = 2,
        FISH_CATCH = 3,
        BUTTON_DOWN = 4,
        BUTTON_UP = 5,
        SHELL_COLLECT = 6,
        LOOTBOX_LAUNCH_1 = 7,
        LOOTBOX_LAUNCH_2 = 8,
        LOOTBOX_LAUNCH_3 = 9,
        LOOTBOX_LAUNCH_4 = 10,
        LOOTBOX_1 = 11,
        LOOTBOX_2 = 12,
        LOOTBOX_3 = 13,
        LOOTBOX_4 = 14,
        POP = 15,
    }

    public static void PlaySound(Sound sound) => SceneRole.Find<ISoundEffects>()?.PlaySound(sound);

    /// <summary>Until a scene has a sound player with its switch, effects are not muted.</summary>
    public static bool SoundMuted() => SceneRole.Find<ISoundEffects>()?.SoundMuted() ?? false;
}
