using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.World;

/// <summary>Records the post-tutorial goals the boat screens complete.</summary>
public sealed class FakeGoals : Behaviour, IPostTutorialGoals
{
    public static List<int> Completed = new();
    public void CompletePostTutorialGoalStep(int step) => Completed.Add(step);
}

/// <summary>Shortcuts for the walking and sailing tests on the real scenes.</summary>
public static class WorldTestKit
{
    public static Player ThePlayer => PlayerManager.GetPlayer();
    public static Boat TheBoat => BoatManager.GetBoat();
    public static CameraController TheCamera => CameraController.Instance;

    /// <summary>Stands the player (on foot) at a point, with a yaw.</summary>
    public static void PlacePlayer(Vector3 at, float yaw = 0f)
    {
        ThePlayer.rigidbody.position = at;
        ThePlayer.rigidbody.rotation = Quat.Euler(0f, yaw, 0f);
        ThePlayer.rigidbody.velocity = Vector3.Zero;
    }

    /// <summary>Moves the boat to a pose and stops it.</summary>
    public static void PlaceBoat(Vector3 at, float yaw)
    {
        TheBoat.rigidbody.position = at;
        TheBoat.rigidbody.rotation = Quat.Euler(0f, yaw, 0f);
        TheBoat.rigidbody.velocity = Vector3.Zero;
        TheBoat.rigidbody.angularVelocity = Vector3.Zero;
    }

    /// <summary>Boards at once and lets the rig settle.</summary>
    public static void Board(GameHarness game)
    {
        ThePlayer.EnterBoatImmediate();
        game.StepSeconds(0.2f);
    }

    /// <summary>Boots to the home island and waits until the arrival curtain has lifted (it takes touches while it shows).</summary>
    public static GameHarness HomeUncovered()
    {
        var game = new GameHarness().BootToHome();
        game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing && !SceneTransitionOverlay.Instance.background.gameObject.activeSelf, 5f);
        return game;
    }

    /// <summary>A screen point on the lower half, where every touch steers.</summary>
    public static readonly Vector2 LowerMiddle = new(270f, 250f);

    /// <summary>Screen pixels are half a canvas unit here (960 px for 1920 units): 120 px is past every joystick rim.</summary>
    public const float FullDeflectionPixels = 130f;

    /// <summary>Holds a touch at an offset from where it went down for a while, without releasing it.</summary>
    public static void Hold(GameHarness game, Vector2 from, Vector2 offset, float seconds)
    {
        var input = game.Host.Input;
        int f = game.Host.Frame + 1;
        input.Down(f, from);
        input.Move(f + 1, from + offset);
        game.Step(2);
        game.StepSeconds(seconds);
    }

    public static void Release(GameHarness game, Vector2 at)
    {
        game.Host.Input.Up(game.Host.Frame + 1, at);
        game.Step(2);
    }

    public static float HorizontalSpeed(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
