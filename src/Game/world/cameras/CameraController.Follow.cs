/*
 * Moves the camera pivot after whatever the current mode looks at, and handles zoom and the shader
 * values that depend on it. Start tweens the pivot to its target, with a slow opening shot in a
 * fishing scene or on the first voyage load. Afterwards FollowStep eases it from Update or
 * FixedUpdate, while the cameras slide along their local z toward targetZ, which pinch and wheel
 * change. inInitialTransition and inTransition hold the follow back while tweens own the pivot, so
 * a scripted move has to clear its flag at the end or the pivot stops following.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Cameras;

public partial class CameraController
{
    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        currentCameraSettings = cameraSettingsDefaultWalking;
    }

    // ---- scene entry ----

    protected override void Start()
    {
        var player = PlayerManager.GetPlayer();
        bool aboard = player != null && player.inBoat;
        cachedZoom = (aboard ? cameraSettingsDefaultBoat : cameraSettingsDefaultWalking).zoom;
        water = water.Live() ?? FindWaterSurface();

        // Outside the two opening shots these stay zero, yet the same tweens are still used, so
        // EndTransition is reached by one path in all scenes.
        float delay = 0f, duration = 0f;
        var context = GameContext.CurrentContext;
        if (context == ContextType.Fishing)
        {
            inInitialTransition = true;
            transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            SetSettingsNow(new CameraSettings(90f, -60f, 0f, 100f));
            if (water != null)
            {
                var m = water.sharedMaterial;
                m.SetFloat("_FalloffStart", 70f);
                // Shares the pivot's 3 second delay and 5 second length. UpdateShaderValues leaves
                // the water alone while inInitialTransition is set; otherwise it would overwrite
                // this value each frame.
                Tween.To(() => m.GetFloat("_FalloffStart"), v => m.SetFloat("_FalloffStart", v), 50f, 5f)
                    .SetDelay(3f).SetEase(Ease.InOutSine).SetTarget(this);
            }
            ScenePanels.SetPanel("", UIPanel.TransitionType.Immediate);
            HudObject.SetActive(false);
            delay = 3f;
            duration = 5f;
        }
        else if (context == ContextType.Voyage && GameContext.initialVoyageLoad)
        {
            inInitialTransition = true;
            transform.SetPositionAndRotation(new Vector3(1.3f, 3f, -10f), Quaternion.Identity);
            SetSettingsNow(new CameraSettings(45f, -80f, 0f, 70f));
            water.Live()?.sharedMaterial.SetFloat("_FalloffStart", 50f);
            ScenePanels.SetPanel("", UIPanel.TransitionType.Immediate);
            HudObject.SetActive(false);
            WorldRoles.PlayerTeleported();
            delay = 5f;
            duration = 5f;
        }
        else
        {
            water.Live()?.sharedMaterial.SetFloat("_FalloffStart", 50f);
        }

        var t = transform;
        t.TweenPosition(GetTargetPosition(), duration).SetDelay(delay).SetEase(Ease.InOutSine)
            .SetId(PivotTweenId).OnComplete(EndTransition);
        t.TweenRotation(GetTargetRotation(), duration).SetDelay(delay).SetEase(Ease.InOutSine).SetId(PivotTweenId);
        ChangeMode(aboard ? CameraMode.DefaultBoat : CameraMode.DefaultWalking, duration, delay);
    }

    static Renderer FindWaterSurface()
    {
        foreach (var r in FindObjectsOfType<MeshRenderer>())
            if (r.sharedMaterial != null && r.sharedMaterial.shader == Shader.Water) return r;
        return null;
    }

    /// <summary>
    /// Listeners are told in any context, but the interface is restored only in fishing and voyage
    /// scenes. Panel and HUD wait for different tutorial steps, so a player early in the tutorial
    /// can have one without the other, or neither.
    /// </summary>
    public void EndTransition()
    {
        inInitialTransition = false;
        OnTransitionEnd?.Invoke();
        var context = GameContext.CurrentContext;
        if (context != ContextType.Fishing && context != ContextType.Voyage) return;
        var step = IntroTutorial.GetCurrentTutorialStep();
        if (step > TutorialStep.FindFish) ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Fade);
        if (step > TutorialStep.TotemDialog1) HudObject.SetActive(true);
    }

    // ---- scripted pivot moves ----

    void Translate(float time)
    {
        // Holds FollowStep back so it does not pull against the tweens. The target is read once,
        // when the tweens start; if it moves meanwhile, FollowStep catches up afterwards. Both
        // tweens last equally long, so one callback ends the move.
        inTransition = true;
        var t = transform;
        t.TweenPosition(GetTargetPosition(), time).SetEase(Ease.InOutSine).SetId(PivotTweenId);
        t.TweenRotation(GetTargetRotation(), time).SetEase(Ease.InOutSine).SetId(PivotTweenId).OnComplete(EndTranslate);
    }

    public void EndTranslate() => inTransition = false;

    /// <summary>
    /// Timeline: 1.5 seconds of travel, a hold until 2.5, when ReturnFocus starts the 1.5 second
    /// way back, and FinishFocus at about 4 seconds. A null focus does nothing, so HUD and panel
    /// stay as they are.
    /// </summary>
    public void ShowFocusSequence(Transform focus)
    {
        if (focus == null) return;
        inTransition = true;
        HUD.SetActive(false, 0f);
        ScenePanels.SetPanel("", UIPanel.TransitionType.Immediate);
        transform.TweenPosition(focus.position, 1.5f).SetEase(Ease.InOutSine).SetId(PivotTweenId);
        ChangeMode(CameraMode.Focus, 1.5f, 0f);
        Invoke(nameof(ReturnFocus), 2.5f);
    }

    public void ReturnFocus()
    {
        transform.TweenPosition(GetTargetPosition(), 1.5f).SetEase(Ease.InOutSine).SetId(PivotTweenId).OnComplete(FinishFocus);
        ChangeMode(CameraMode.DefaultWalking, 1.5f, 0f);
    }

    public void FinishFocus()
    {
        inTransition = false;
        HUD.SetActive(true, 0.25f);
        ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
    }

    // ---- what the pivot follows ----

    public Vector3 GetTargetPosition()
    {
        var player = PlayerManager.GetPlayer();
        // Without a player the pivot's own position is the target, so it stays where it is.
        Vector3 playerPosition = player != null ? player.transform.position : transform.position;
        // The mode's own subject comes first, and a missing one falls back to the player. Other
        // modes take the temporary focus, then the boat, then the player.
        switch (cameraMode)
        {
            case CameraMode.Casting:
            case CameraMode.Casted:
                return FishingManager.Instance.Live()?.GetBobber().Live()?.position ?? playerPosition;
            case CameraMode.BoatUpgrade:
                return BoatManager.GetBoat() != null ? BoatManager.GetBoatPosition() : playerPosition;
            case CameraMode.IdleFishing:
                return CameraTargets.IdleFishingFigure().Live()?.position ?? playerPosition;
            case CameraMode.Pet:
                return CameraTargets.SelectedPet().Live()?.position ?? playerPosition;
        }
        if (temporaryFocus != null) return temporaryFocus.position;
        if (inBoat && BoatManager.GetBoat() != null) return BoatManager.GetBoatPosition();
        return playerPosition;
    }

    public Quaternion GetTargetRotation() => Quat.Euler(0f, GetTargetYaw(), 0f);

    /// <summary>
    /// The first match wins: idle fishing, boat upgrade, temporary focus, boat, then the scene's
    /// context. The player's rotationOffset counts only aboard, at home and in the general case, so
    /// the other views keep a fixed angle to their subject.
    /// </summary>
    public float GetTargetYaw()
    {
        var boat = BoatManager.GetBoat();
        float boatYaw = boat != null ? boat.transform.eulerAngles.Y : 0f;
        if (cameraMode == CameraMode.IdleFishing)
        {
            var figure = CameraTargets.IdleFishingFigure();
            return (figure != null ? figure.eulerAngles.Y : 0f) + 130f;
        }
        if (cameraMode == CameraMode.BoatUpgrade) return boatYaw - 135f;
        if (temporaryFocus != null) return temporaryFocus.eulerAngles.Y + temporaryFocusAngle;
        if (inBoat) return boatYaw + rotationOffset;
        var context = GameContext.CurrentContext;
        if (context == ContextType.Shop) return 0f;
        if (context == ContextType.Home) return HomeViewYaw(PlayerManager.GetPlayerPosition()) + rotationOffset;
        return rotationOffset;
    }

    /// <summary>Yaw of the direction from a point toward the home island's look point.</summary>
    public static float HomeViewYaw(Vector3 from)
    {
        // Height is ignored. X comes before Z in Atan2, so 0 degrees looks along +Z and 90 along
        // +X; a difference of (1, 0, 1) gives 45.
        Vector3 d = HomeLookPoint - from;
        return MathF.Atan2(d.X, d.Z) * Quat.Rad2Deg;
    }

    void FollowStep()
    {
        // Closes 3.3 percent of the remaining gap per call, so half of it is gone after about 21
        // calls. The pace therefore depends on which loop makes the call.
        var t = transform;
        t.position = Vector3.Lerp(t.position, GetTargetPosition(), 0.033f);
        t.rotation = Quat.Lerp(t.rotation, GetTargetRotation(), 0.033f);
    }

    protected override void Update()
    {
        // moveViaFixedUpdate decides which of the two loops makes the step, so it is not taken
        // twice.
        if (!inInitialTransition && !inTransition && !moveViaFixedUpdate) FollowStep();
        if (!inInitialTransition && inBoat)
        {
            var main = MainCamera;
            if (main != null) main.fieldOfView = Mathx.Lerp(main.fieldOfView, cameraSettingsDefaultBoat.fov, 0.05f);
        }
        UpdatePinch();
        UpdateShaderValues();
    }

    protected override void FixedUpdate()
    {
        if (inInitialTransition || inTransition) return;
        if (moveViaFixedUpdate) FollowStep();
        // Easing x and y to 0 as well brings a camera that was shifted sideways back onto the
        // pivot's axis.
        foreach (var cam in cameraTransforms)
            if (cam != null) cam.localPosition = Vector3.Lerp(cam.localPosition, new Vector3(0f, 0f, targetZ), 0.1f);
    }

    // ---- pinch zoom ----

    bool PinchAllowed()
    {
        // Zooming needs a player in control, either walking or driving a boat that is not
        // anchored, and the default panel in front. Where no panel switcher exists, the panel test
        // passes.
        if (GameContext.CurrentContext == ContextType.Shop || inInitialTransition) return false;
        var player = PlayerManager.GetPlayer();
        bool walkingOn = player != null && player.walkingController != null && player.walkingController.isActiveAndEnabled;
        var boat = BoatManager.GetBoat();
        bool drivingOn = boat != null && boat.drivingController != null && boat.drivingController.isActiveAndEnabled && !boat.IsAnchored();
        if (!walkingOn && !drivingOn) return false;
        var switcher = UIPanelSwitcher.Instance;
        return switcher == null || switcher.GetCurrentPanelID() == PanelIds.Default;
    }

    void UpdatePinch()
    {
        if (Input.touchCount > 1)
        {
            if (!PinchAllowed()) return;
            float d = Vector2.Distance(Input.GetTouch(0).position, Input.GetTouch(1).position);
            // The first frame with two fingers only records their distance, so the zoom does not
            // jump. Later frames apply the change since the previous one: from 200 to 240 adds 40
            // * 0.05 = 2 to targetZ.
            if (!pinching)
            {
                pinching = true;
                pinchDownDistance = d;
                return;
            }
            ZoomBy((d - pinchDownDistance) * 0.05f);
            pinchDownDistance = d;
            return;
        }
        pinching = false;
        // the mouse wheel is the desktop's pinch
        float wheel = Input.pinchDelta;
        if (wheel != 0f && PinchAllowed()) ZoomBy(wheel * WheelZoomStep);
    }

    /// <summary>Moves the target zoom within 15 units out and 10 in of the current settings' zoom; remembered for the default modes.</summary>
    public void ZoomBy(float amount)
    {
        // The limits hang on the current settings, not on the last zoom, so repeated pinches
        // cannot drift away. With a zoom of -20 the range is -35 to -10. Only the target changes
        // here; FixedUpdate moves the cameras.
        float zoom = currentCameraSettings.zoom;
        targetZ = Math.Clamp(targetZ + amount, zoom - 15f, zoom + 10f);
        cachedZoom = targetZ;
        hasCachedZoom = true;
    }

    // ---- shader values that follow the zoom ----

    void UpdateShaderValues()
    {
        if (cameraTransforms.Count == 0 || cameraTransforms[0] == null) return;
        // Reads where the first camera is now, not targetZ, so the shaders follow the eased
        // movement instead of jumping ahead of it.
        float z = cameraTransforms[0].localPosition.Z;
        skybox?.SetFloat("_VOffset", SkyVOffset(z));
        // The sky is set before this check and so keeps following during the opening shot, when
        // the water is left to Start's values.
        if (water == null || inInitialTransition) return;
        var m = water.sharedMaterial;
        if (m == null) return;
        m.SetFloat("_FalloffStart", WaterFalloffStart(z));
        m.SetFloat("_FalloffDistance", WaterFalloffDistance(z));
    }

    /// <summary>
    /// Gives 0 at z = -10, 0.04 at -20 and -0.04 at the pivot itself.
    /// </summary>
    public static float SkyVOffset(float z) => z / -10f * 0.04f - 0.04f;
    /// <summary>
    /// At z = -20 this gives 50, the same value Start sets.
    /// </summary>
    public static float WaterFalloffStart(float z) => 10f - 2f * z;

    /// <summary>Grows with the square root of the distance; a zoom that overshoots in front of the pivot counts as 0.</summary>
    public static float WaterFalloffDistance(float z) => 13f * MathF.Sqrt(-MathF.Min(z, 0f)) + 40f;
}
