using System.Numerics;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>The context snapshot stored under "gameContextHeartbeatData" (rotations in Euler degrees).</summary>
public class ContextData
{
    public int contextType;
    public int dailySeed;
    public Vector3 playerPosition;
    public Vector3 playerRotation;
    public Vector3 boatPosition;
    public Vector3 boatRotation;
    public bool playerInBoat;
}
