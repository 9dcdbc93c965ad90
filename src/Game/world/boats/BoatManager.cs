/*
 * Finds the scene's boat in Awake and gives out its pose, or zero when there is none. It also
 * carries out the larger moves around the boat: teleporting, anchoring and going home, each of
 * which changes boat or game state together with panels, camera or scene. Anchoring clears the
 * panel at once and shows the next one by a delayed call.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Boats;

/// <summary>Gives every other system the scene's boat and moves it.</summary>
public class BoatManager : Singleton<BoatManager>, IBoatPose
{
    /// <summary>
    /// Raised at the end of TeleportTo, when the boat has been given its new pose and the default
    /// panel is set.
    /// </summary>
    public event Action OnTeleport;
    public Boat boat;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        boat = boat.Live() ?? FindObjectOfType<Boat>(true);
    }

    public static Boat GetBoat() => Instance != null ? Instance.boat : null;

    public static Vector3 GetBoatPosition()
    {
        var b = GetBoat();
        return b != null ? b.transform.position : Vector3.Zero;
    }

    public static Vector3 GetBoatRotation()
    {
        var b = GetBoat();
        return b != null ? b.transform.eulerAngles : Vector3.Zero;
    }

    Vector3 IBoatPose.GetBoatPosition() => GetBoatPosition();
    Vector3 IBoatPose.GetBoatRotation() => GetBoatRotation();

    /// <summary>Moves the boat, boarding the player first so both arrive together.</summary>
    public void TeleportTo(Vector3 position, Vector3 eulerRotation)
    {
        var player = PlayerManager.GetPlayer();
        // A player on foot would be left behind, so they board at once and the camera cuts to the
        // boat with no blend time.
        if (player != null && !player.inBoat)
        {
            player.EnterBoatImmediate();
            CameraController.SetCameraMode(CameraController.CameraMode.DefaultBoat, 0f);
        }
        if (boat != null)
        {
            var rotation = Quat.Euler(eulerRotation);
            // With a rigidbody the pose goes to the body, which owns the movement; the transform
            // is set directly only when there is none.
            if (boat.rigidbody != null)
            {
                boat.rigidbody.position = position;
                boat.rigidbody.rotation = rotation;
            }
            else boat.transform.SetPositionAndRotation(position, rotation);
        }
        WorldRoles.PlayerTeleported();
        ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        OnTeleport?.Invoke();
    }

    // ---- operations for scene buttons ----

    public void DropAnchor()
    {
        if (boat != null) boat.anchored = true;
        ScenePanels.SetPanel("", UIPanel.TransitionType.Immediate);
        CameraController.SetCameraMode(CameraController.CameraMode.Casting, 1f);
        // The one-second delay equals the camera change's duration, so the casting panel pops up
        // as the camera arrives.
        Invoke(nameof(SetAnchoredUI), 1f);
    }

    /// <summary>
    /// The reverse of DropAnchor, with the same timing: the boat can be driven at once, while the
    /// default panel waits for the camera.
    /// </summary>
    public void LiftAnchor()
    {
        if (boat != null) boat.anchored = false;
        ScenePanels.SetPanel("", UIPanel.TransitionType.Immediate);
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultBoat, 1f);
        Invoke(nameof(SetUnanchoredUI), 1f);
    }

    public void SetAnchoredUI() => ScenePanels.SetPanel(PanelIds.Casting, UIPanel.TransitionType.Pop);
    public void SetUnanchoredUI() => ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);

    public void ReturnHome()
    {
        // The context is set before the scene loads, because objects such as Boat read it in Start
        // to decide how to set themselves up.
        GameContext.CurrentContext = ContextType.Home;
        SceneManager.LoadScene(GameContextSwitcher.SCENE_HOME);
    }
}
