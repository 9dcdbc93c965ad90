using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The voyage travel track, told when the boat jumps so it starts a new path.</summary>
public interface ITravelTrack
{
    void PlayerTeleported();
}

internal static class WorldRoles
{
    public static void PlayerTeleported() => SceneRole.Find<ITravelTrack>()?.PlayerTeleported();
}
