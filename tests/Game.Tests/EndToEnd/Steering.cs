using System.Numerics;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// A player's steering: one finger held on the lower half of the screen, slid every tenth of a
/// second toward where the avatar or the boat should go next, judged from what the screen shows.
/// </summary>
public static class Steering
{
    /// <summary>Driving joystick radius in screen pixels (180 canvas units at half a pixel each).</summary>
    const float DrivingRimPixels = 88f;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>The screen offset that walks along a ground direction, as the camera looks.</summary>
    static Vector2 StickToward(Vector2 groundDirection, float pixels)
    {
        var cam = Camera.main.transform;
        var d = Vector2.Normalize(groundDirection);
        var onScreen = new Vector2(Vector2.Dot(d, Vector2.Normalize(Flat(cam.right))), Vector2.Dot(d, Vector2.Normalize(Flat(cam.forward))));
        return Vector2.Normalize(onScreen) * pixels;
    }

    /// <summary>Walks the avatar through each point in turn.</summary>
    public static void Walk(GameHarness game, Thumb thumb, params Vector2[] points)
    {
        thumb.Press(LowerMiddle);
        foreach (var target in points)
            game.StepUntil(() =>
            {
                var to = target - Flat(ThePlayer.transform.position);
                if (to.Length() < 0.6f) return true;
                thumb.SlideTo(StickToward(to, FullDeflectionPixels));
                game.StepSeconds(0.1f);
                return false;
            }, 20f);
        thumb.Lift();
    }

    /// <summary>Walks toward a point until something happens on the way (a touch opens a panel, say).</summary>
    public static void WalkUntil(GameHarness game, Thumb thumb, Vector2 target, Func<bool> done)
    {
        thumb.Press(LowerMiddle);
        game.StepUntil(() =>
        {
            if (done()) return true;
            thumb.SlideTo(StickToward(target - Flat(ThePlayer.transform.position), FullDeflectionPixels));
            game.StepSeconds(0.1f);
            return false;
        }, 20f);
        thumb.Lift();
    }

    /// <summary>Sails through each point in turn: rudder toward it, less sail in tight turns and near it.</summary>
    public static void Sail(GameHarness game, Thumb thumb, float arriveWithin, float maxPush, params Vector2[] points)
        => Sail(game, thumb, arriveWithin, 0.4f, maxPush, points);

    /// <summary>As above, never below a least push (the sail must beat drag to keep moving).</summary>
    public static void Sail(GameHarness game, Thumb thumb, float arriveWithin, float minPush, float maxPush, params Vector2[] points)
    {
        thumb.Press(LowerMiddle);
        foreach (var target in points) SteerUntilWithin(game, thumb, () => target, arriveWithin, minPush, maxPush);
        thumb.Lift();
    }

    /// <summary>
    /// Sails to a point read afresh every tenth of a second: in the voyage the floating origin moves
    /// the whole world (the boat with it) when the boat strays far from it.
    /// </summary>
    public static void SailTo(GameHarness game, Thumb thumb, float arriveWithin, Func<Vector2> target)
    {
        thumb.Press(LowerMiddle);
        SteerUntilWithin(game, thumb, target, arriveWithin, 0.4f, 1f);
        thumb.Lift();
    }

    static void SteerUntilWithin(GameHarness game, Thumb thumb, Func<Vector2> target, float arriveWithin, float minPush, float maxPush) =>
        game.StepUntil(() =>
        {
            var to = target() - Flat(TheBoat.transform.position);
            if (to.Length() < arriveWithin) return true;
            float want = MathF.Atan2(to.X, to.Y) * 180f / MathF.PI;
            float error = Mathx.DeltaAngle(TheBoat.transform.eulerAngles.Y, want);
            float turn = Math.Clamp(error / 25f, -1f, 1f);
            float push = MathF.Abs(error) > 60f ? MathF.Min(0.35f, maxPush) : Math.Clamp(to.Length() / 8f, minPush, maxPush);
            thumb.SlideTo(new Vector2(turn, push) * DrivingRimPixels);
            game.StepSeconds(0.1f);
            return false;
        }, 60f);

    /// <summary>Sails along a straight line from a to b, aiming a few lengths ahead on it, until level with b.</summary>
    public static void SailAlong(GameHarness game, Thumb thumb, Vector2 a, Vector2 b, float push)
    {
        var along = Vector2.Normalize(b - a);
        float length = Vector2.Distance(a, b);
        thumb.Press(LowerMiddle);
        game.StepUntil(() =>
        {
            var p = Flat(TheBoat.transform.position);
            float done = Vector2.Dot(p - a, along);
            if (done >= length) return true;
            var aim = a + along * MathF.Min(length + 2f, done + 5f) - p;
            float want = MathF.Atan2(aim.X, aim.Y) * 180f / MathF.PI;
            float error = Mathx.DeltaAngle(TheBoat.transform.eulerAngles.Y, want);
            thumb.SlideTo(new Vector2(Math.Clamp(error / 25f, -1f, 1f), MathF.Abs(error) > 60f ? 0.35f : push) * DrivingRimPixels);
            game.StepSeconds(0.1f);
            return false;
        }, 60f);
        thumb.Lift();
    }
}
