using System.Numerics;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.World.Boats;

/// <summary>The force terms of the floating boat, each a plain function of the boat's state.</summary>
public static class BoatPhysics
{
    /// <summary>Height of the water line the hull is held at.</summary>
    public const float WaterLine = -0.1f;

    /// <summary>Full joystick deflection swings the sail this far from its authored yaw.</summary>
    public const float MaxSailSwing = 50f;

    /// <summary>The up direction the hull leans toward at game time t, in the frame of the boat's heading.</summary>
    public static Vector3 BobbingUpVector(float t, float oscillateTime, float oscillateAmount, float yawDegrees)
    {
        var local = new Vector3(
            MathF.Sin(t * oscillateTime * 0.77f) * oscillateAmount,
            1f,
            MathF.Sin(t * oscillateTime) * oscillateAmount * 0.25f);
        return Vector3.Transform(local, Quat.AngleAxis(yawDegrees, Vector3.UnitY));
    }

    /// <summary>The vector part of the shortest rotation from the hull's up axis to the target, times the gain.</summary>
    public static Vector3 RightingTorque(Vector3 currentUp, Vector3 targetUp, float gain)
    {
        Quaternion q = Quat.FromToRotation(currentUp, targetUp);
        return new Vector3(q.X, q.Y, q.Z) * gain;
    }

    /// <summary>Vertical spring toward the water line, from above and below.</summary>
    public static float BuoyancyForce(float height, float gain) => (WaterLine - height) * gain;

    /// <summary>Forward push of a sail input; reverse runs at half strength.</summary>
    public static float WindForce(float windForce) => windForce < 0f ? windForce * 0.5f : windForce;

    /// <summary>The sail yaw for a rudder torque: full torque (joystick x times rudder) swings it 50 degrees.</summary>
    public static float SailAngle(float initialSailRotation, float torque, float rudder, bool invert)
    {
        float swing = rudder != 0f ? torque * MaxSailSwing / rudder : 0f;
        return initialSailRotation + (invert ? -swing : swing);
    }

    /// <summary>Chance per foam attempt at a horizontal speed (none at 0.5 or below, capped at speed 7).</summary>
    public static float FoamChance(float horizontalSpeed, float foamSpawnRate)
    {
        float s = MathF.Min(7f, horizontalSpeed);
        return s <= 0.5f ? 0f : s * foamSpawnRate;
    }
}
