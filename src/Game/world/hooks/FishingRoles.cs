using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The fishing loop's registry of spawned fish, as the boat's tutorial hook needs it.</summary>
public interface INearestFish
{
    /// <summary>The nearest live fish to a point, or null, and its distance on the water plane.</summary>
    Transform GetNearestFish(System.Numerics.Vector3 position, out float distance);
}

/// <summary>The voyage travel track, told when the boat jumps so it starts a new path.</summary>
public interface ITravelTrack
{
    void PlayerTeleported();
}

internal static class WorldRoles
{
    /// <summary>The nearest fish and its flat distance (1000 when there is no fish loop or no fish).</summary>
    public static Transform NearestFish(System.Numerics.Vector3 position, out float distance)
    {
        distance = 1000f;
        return SceneRole.Find<INearestFish>()?.GetNearestFish(position, out distance);
    }

    public static void PlayerTeleported() => SceneRole.Find<ITravelTrack>()?.PlayerTeleported();
}
