using System.Numerics;

namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The player's pose for the context snapshot (rotation as Euler angles in degrees).</summary>
public interface IPlayerPose
{
    Vector3 GetPlayerPosition();
    Vector3 GetPlayerRotation();
    bool IsInBoat { get; }
}

/// <summary>The boat's pose for the context snapshot (rotation as Euler angles in degrees).</summary>
public interface IBoatPose
{
    Vector3 GetBoatPosition();
    Vector3 GetBoatRotation();
}
