using System.Numerics;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Home.Hooks;

/// <summary>The job board as the constructions need it (implemented by the task manager).</summary>
public interface ITaskRegeneration
{
    void RegenerateAllTasks();
}

/// <summary>The pets' total income bonus (implemented by the pet manager).</summary>
public interface IPetBonus
{
    float GetTotalPetBonus();
}

/// <summary>The equipped hat's rarity, or null without one (implemented by the customisation manager).</summary>
public interface IEquippedHat
{
    int? GetHatRarity();
}

/// <summary>An assistant's cast and reel animation (implemented by the assistants' animation).</summary>
public interface IIdleFishingAnimation
{
    bool IsReeling { get; }
    bool IsReadyForBite { get; }
    void Cast(Vector3 target);
    void Reel();
}

/// <summary>Whether the player muted the music (implemented by the settings).</summary>
public interface IMusicSettings
{
    bool MusicMuted { get; }
}

/// <summary>
/// Reaches the systems the constructions and assistants call on. Without one in the scene: no job
/// board to refresh, no pet bonus, no hat, music playing.
/// </summary>
public static class HomeRoles
{
    public static void RegenerateAllTasks() => SceneRole.Find<ITaskRegeneration>()?.RegenerateAllTasks();
    public static float GetTotalPetBonus() => SceneRole.Find<IPetBonus>()?.GetTotalPetBonus() ?? 0f;
    public static bool MusicMuted() => SceneRole.Find<IMusicSettings>()?.MusicMuted ?? false;
    public static int? GetHatRarity() => SceneRole.Find<IEquippedHat>()?.GetHatRarity();
}

/// <summary>The notification manager's queue (kind = the notification's fixed id).</summary>
public interface ILocalNotificationQueue
{
    void QueueNotification(int kind, string title, string text, int badge, TimeSpan delay);
}

/// <summary>
/// The assistants' reminders. Each kind has a fixed id, so scheduling it again replaces the earlier
/// one; without the notification manager in the scene they go straight to the phone's schedule.
/// </summary>
public static class AssistantReminders
{
    public const int AssistantEarnings1 = 0;
    public const int AssistantEarnings2 = 1;

    public static void QueueNotification(int kind, string title, string text, int badge, TimeSpan delay)
    {
        var queue = SceneRole.Find<ILocalNotificationQueue>();
        if (queue != null)
        {
            queue.QueueNotification(kind, title, text, badge, delay);
            return;
        }
        LocalNotifications.Cancel(kind);
        LocalNotifications.Schedule(kind, title, text, "icon_0", "icon_1", WallClock.UtcNow + delay);
    }
}
