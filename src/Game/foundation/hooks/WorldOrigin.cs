using System.Numerics;

namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>A floating origin: how far the drawn world is shifted from the world the game keeps positions in.</summary>
public interface IWorldOrigin
{
    Vector3 GetCurrentOffset();
}

/// <summary>Turns drawn positions into kept ones (the saved poses); without a floating origin they are the same.</summary>
public static class WorldOrigin
{
    public static Vector3 Offset => SceneRole.Find<IWorldOrigin>()?.GetCurrentOffset() ?? Vector3.Zero;
}
