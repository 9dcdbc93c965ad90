using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Hooks;

/// <summary>The ring ripples on the water (implemented by the effects factory).</summary>
public interface IRipples
{
    void SpawnRipple(float magnitude, Vector3 position);
}

/// <summary>Spawns a ripple; nothing when the scene has no effects factory.</summary>
public static class Ripples
{
    public static void SpawnRipple(float magnitude, Vector3 position) => SceneRole.Find<IRipples>()?.SpawnRipple(magnitude, position);
}
