using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The fishing loop's registry of spawned fish, as the boat's tutorial hook needs it.</summary>
public interface INearestFish
{
    /// <summary>The nearest live fish to a point, or null.</summary>
    Transform GetNearestFish(System.Numerics.Vector3 position);
}

/// <summary>The voyage travel track, told when the boat jumps so it starts a new path.</summary>
public interface ITravelTrack
{
    void PlayerTeleported();
}

internal static class WorldRoles
{
    public static Transform NearestFish(System.Numerics.Vector3 position) => SceneRole.Find<INearestFish>()?.GetNearestFish(position);

    public static void PlayerTeleported() => SceneRole.Find<ITravelTrack>()?.PlayerTeleported();
}
