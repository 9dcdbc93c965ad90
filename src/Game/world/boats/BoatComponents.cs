/*
 * Holds the parts and settings of one boat model for Boat, which chooses it by boatId, moves its
 * main sail and seat, and reports the speed that is passed on to the animator.
 */
using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Boats;

/// <summary>The parts of one boat model: its sail, seats and how its sail and wake behave.</summary>
public class BoatComponents : Behaviour
{
    public string boatId;
    public BoatAnimationController boatAnimationController;
    public Transform sail;
    public List<Transform> additionalSails = new();
    public Transform playerSeat;
    public Transform petSeatBird;
    public Transform petSeatNonBird;
    public Vector3 playerSeatPositionFishing;
    public Vector3 playerSeatPositionNotFishing;
    public bool lockSail;
    public bool invertSailRotation;
    /// <summary>
    /// Multiplies the whole target yaw, not just the swing from rest: 0.5 turns a target of 180
    /// into 90.
    /// </summary>
    public float scaleSailRotation = 1f;
    public float playerSeatScale = 1f;
    public bool spawnRipples = true;

    public void SetSpeed(float speed)
    {
        if (boatAnimationController != null) boatAnimationController.SetSpeed(speed);
    }

    /// <summary>
    /// Copying scale as well as rotation makes the extra sails shrink with the main one during
    /// fishing.
    /// </summary>
    protected override void Update()
    {
        if (sail == null) return;
        // extra sails follow the main one
        foreach (var s in additionalSails)
        {
            if (s == null) continue;
            s.localRotation = sail.localRotation;
            s.localScale = sail.localScale;
        }
    }
}
