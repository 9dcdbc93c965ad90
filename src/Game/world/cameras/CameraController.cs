/*
 * Moves the camera rig between framings by tweening it from where it stands. The static methods
 * act on the live instance and do nothing without one; a mode change looks up its CameraSettings
 * and ApplySettings starts the tweens for camera Z, telescope pitch and height, and the main field
 * of view. Those tweens share one id, so a new blend can kill the old one whole. ChangeMode also
 * raises a transition flag, which a timed Invoke lowers again. Field-of-view pulses run beside
 * this under an id for each camera.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Cameras;

/// <summary>
/// The main camera rig: the pivot follows the player, the boat or a mode's own target; the telescope
/// carries pitch and height and the cameras sit behind it at the zoom. Twelve modes give the framing.
/// </summary>
public partial class CameraController : Singleton<CameraController>, ICastingCamera
{
    public CameraSettings cameraSettingsDefaultWalking = new(45f, -20f, 0f);
    public CameraSettings cameraSettingsDefaultBoat = new(35f, -25f, 0f);
    public CameraSettings cameraSettingsFishing = new(90f, -20f, 0f);
    public CameraSettings cameraSettingsCasting = new(90f, -20f, 0f);
    public CameraSettings cameraSettingsCasted = new(90f, -20f, 0f);
    public CameraSettings cameraSettingsCaughtFish = new(90f, -10f, 0f);
    public CameraSettings cameraSettingsBoatUpgrade = new(15f, -2f, -1f);
    public CameraSettings cameraSettingsCharacterCustomization = new(15f, -2.5f, 0f);
    public CameraSettings cameraSettingsCharacterCustomizationHead = new(15f, -1.5f, 1f);
    public CameraSettings cameraSettingsIdleFishing = new(15f, -1.5f, 1f);
    public CameraSettings cameraSettingsPet = new(45f, -10f, 0f);
    public CameraSettings cameraSettingsFocus = new(45f, -15f, 0f);
    public CameraMode cameraMode;
    public Transform cameraTelescope;
    public List<Transform> cameraTransforms = new();
    public Material skybox;
    public event Action OnTransitionEnd;
    public float rotationOffset;
    public Renderer water;
    /// <summary>
    /// Set when a blend starts, so midway it names the framing being approached and not the one on
    /// screen. Pulse springs back to its fov.
    /// </summary>
    public CameraSettings currentCameraSettings;
    public bool inInitialTransition;
    public bool inTransition;
    public bool inCameraSettingsTransition;
    public bool inBoat;
    public bool moveViaFixedUpdate = true;
    public bool moving;
    public bool pinching;
    public float pinchDownDistance;
    /// <summary>
    /// The local Z at which the current blend ends; the cameras' own Z lags behind it until then.
    /// </summary>
    public float targetZ;
    /// <summary>
    /// Stands in for the settings' zoom in the two default modes, and counts only while
    /// hasCachedZoom is true.
    /// </summary>
    public float cachedZoom;
    public bool hasCachedZoom;
    public Transform temporaryFocus;
    public float temporaryFocusAngle;

    /// <summary>The point the home view looks toward, past the player.</summary>
    public static readonly Vector3 HomeLookPoint = new(-5f, 0f, 50f);

    /// <summary>Zoom units per notch of the mouse wheel, which stands in for the pinch.</summary>
    public const float WheelZoomStep = 1f;

    /// <summary>
    /// Shared by the tweens of a blend so that one Kill stops them together. The instance id keeps
    /// one controller from killing another's tweens.
    /// </summary>
    string SettingsTweenId => "cameraSettings" + InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    string PivotTweenId => "cameraPivot" + InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
    /// <summary>
    /// Keyed by camera and not by rig, so the main camera's pulse can be stopped without touching
    /// the overlay's.
    /// </summary>
    static string FovPulseId(Camera cam) => "cameraFovPulse" + cam.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Negative means not read yet. Pulse stores the overlay's resting value once, because a
    /// reading taken during a pulse would make the kicked value the new base.
    /// </summary>
    float _overlayBaseFov = -1f;

    /// <summary>
    /// Returns the field's own instance and not a copy, so editing the result edits that mode's
    /// framing. A value outside the enum falls back to walking.
    /// </summary>
    public CameraSettings GetSettings(CameraMode mode) => mode switch
    {
        CameraMode.DefaultWalking => cameraSettingsDefaultWalking,
        CameraMode.DefaultBoat => cameraSettingsDefaultBoat,
        CameraMode.Fishing => cameraSettingsFishing,
        CameraMode.Casting => cameraSettingsCasting,
        CameraMode.Casted => cameraSettingsCasted,
        CameraMode.CaughtFish => cameraSettingsCaughtFish,
        CameraMode.BoatUpgrade => cameraSettingsBoatUpgrade,
        CameraMode.CharacterCustomization => cameraSettingsCharacterCustomization,
        CameraMode.CharacterCustomizationHead => cameraSettingsCharacterCustomizationHead,
        CameraMode.IdleFishing => cameraSettingsIdleFishing,
        CameraMode.Pet => cameraSettingsPet,
        CameraMode.Focus => cameraSettingsFocus,
        _ => cameraSettingsDefaultWalking,
    };

    Camera MainCamera
    {
        get
        {
            // The first transform in the list that carries a Camera wins, so list order matters;
            // Camera.main serves when none does. The search runs again on each read.
            foreach (var t in cameraTransforms)
            {
                var c = t != null ? t.GetComponent<Camera>() : null;
                if (c != null) return c;
            }
            return Camera.main;
        }
    }

    // ---- static operations ----

    public static void SetCameraMode(CameraMode mode) => Instance.Live()?.ChangeMode(mode, 1f, 0f);
    public static void SetCameraMode(CameraMode mode, float transitionTime) => Instance.Live()?.ChangeMode(mode, transitionTime, 0f);
    /// <summary>
    /// Leaves cameraMode and the transition flag as they are, so a blend started here does not make
    /// InCameraSettingsTransition true.
    /// </summary>
    public static void SetCameraSettings(CameraSettings settings, float transitionTime) => Instance.Live()?.ApplySettings(settings, transitionTime, 0f);
    public static bool InCameraSettingsTransition() => Instance != null && Instance.inCameraSettingsTransition;

    /// <summary>The joysticks take no new touch during the scene-entry flight or on the customisation view.</summary>
    public static bool BlockMovement()
    {
        var c = Instance;
        return c != null && (c.inInitialTransition || c.cameraMode == CameraMode.CharacterCustomization);
    }

    public static void TranslateCameraToTarget(float time) => Instance.Live()?.Translate(time);

    public static void SetTemporaryFocus(Transform focus, float angle)
    {
        var c = Instance;
        if (c == null) return;
        c.temporaryFocus = focus;
        c.temporaryFocusAngle = angle;
    }

    public static void ClearTemporaryFocus()
    {
        if (Instance != null) Instance.temporaryFocus = null;
    }

    public static void SetInBoat(bool inBoat) { if (Instance != null) Instance.inBoat = inBoat; }
    public static void SetMoveViaFixedUpdate(bool viaFixedUpdate) { if (Instance != null) Instance.moveViaFixedUpdate = viaFixedUpdate; }
    public static void SetMoving(bool moving) { if (Instance != null) Instance.moving = moving; }
    public static CameraMode GetCameraMode() => Instance != null ? Instance.cameraMode : CameraMode.DefaultWalking;

    /// <summary>A field-of-view kick that springs back, on the main and the overlay camera.</summary>
    public static void PulseCameraFov(float fovOffset) => Instance.Live()?.Pulse(fovOffset);

    void ICastingCamera.SetFishingCameraMode() => ChangeMode(CameraMode.Fishing, 1f, 0f);

    // ---- rotation offset (the player's camera drags) ----

    public void IncrementRotationOffset(float degrees) => rotationOffset += degrees;
    public void SetRotationOffsetZero() => rotationOffset = 0f;

    /// <summary>
    /// Adds the boat's heading to the present offset: 30 degrees with the boat at 90 gives 120. To
    /// end at the boat's heading alone, the offset has to be zeroed first.
    /// </summary>
    public void SetRotationOffsetToBoatRotation()
    {
        var boat = BoatManager.GetBoat();
        if (boat != null) rotationOffset += boat.transform.eulerAngles.Y;
    }

    public void TriggerCameraModeDefaultWalking() => ChangeMode(CameraMode.DefaultWalking, 1.5f, 0f);

    // ---- mode changes ----

    void ChangeMode(CameraMode mode, float transitionTime, float delay)
    {
        // a new mode owns the rig: the previous blend's end and HUD calls must not land on it
        CancelInvoke(nameof(EndCameraSettingsTransition));
        CancelInvoke(nameof(ShowHUD));
        // Must be set before ApplySettings, because ZoomFor reads cameraMode to decide whether the
        // pinch zoom applies.
        cameraMode = mode;
        var settings = GetSettings(mode);
        // The HUD returns once the blend's time is over, and only when the tutorial has passed the
        // TotemDialog1 step.
        if (mode == CameraMode.DefaultWalking && IntroTutorial.GetCurrentTutorialStep() > TutorialStep.TotemDialog1)
            Invoke(nameof(ShowHUD), transitionTime + delay);
        inCameraSettingsTransition = true;
        ApplySettings(settings, transitionTime, delay);
        // The flag falls by this timer and not by a tween callback, so the time here must match
        // the duration and delay given to ApplySettings.
        Invoke(nameof(EndCameraSettingsTransition), transitionTime + delay);
    }

    /// <summary>The zoom that applying these settings aims at (the player's pinch zoom in the two default modes).</summary>
    public float ZoomFor(CameraSettings settings)
    {
        // With a cached zoom of -14, walking aims at -14 instead of its own -20, while Fishing
        // still aims at -20.
        bool defaultMode = cameraMode == CameraMode.DefaultWalking || cameraMode == CameraMode.DefaultBoat;
        return hasCachedZoom && defaultMode ? cachedZoom : settings.zoom;
    }

    void ApplySettings(CameraSettings settings, float transitionTime, float delay)
    {
        // Tweens left from an earlier blend would go on writing the same properties as the new
        // ones.
        Tweens.Kill(SettingsTweenId);
        currentCameraSettings = settings;
        float z = ZoomFor(settings);
        targetZ = z;
        foreach (var t in cameraTransforms)
        {
            if (t == null) continue;
            var cam = t;
            // X and Y are read back at each step, so the tween drives Z alone and keeps a sideways
            // offset set elsewhere.
            Tween.To(() => cam.localPosition.Z, v => cam.localPosition = new Vector3(cam.localPosition.X, cam.localPosition.Y, v), z, transitionTime)
                .SetDelay(delay).SetEase(Ease.InOutSine).SetId(SettingsTweenId).SetTarget(cam);
        }
        if (cameraTelescope != null)
        {
            var tel = cameraTelescope;
            tel.TweenLocalRotation(Quat.Euler(settings.angle, 0f, 0f), transitionTime)
                .SetDelay(delay).SetEase(Ease.InOutSine).SetId(SettingsTweenId);
            tel.TweenLocalPositionY(settings.height, transitionTime)
                .SetDelay(delay).SetEase(Ease.InOutSine).SetId(SettingsTweenId);
        }
        var main = MainCamera;
        if (main != null)
        {
            // the blend owns the main camera's field of view from here (the overlay camera's pulse goes on)
            Tweens.Kill(FovPulseId(main));
            Tween.To(() => main.fieldOfView, v => main.fieldOfView = v, settings.fov, transitionTime)
                .SetDelay(delay).SetEase(Ease.InOutSine).SetId(SettingsTweenId).SetTarget(main);
        }
    }

    /// <summary>Puts settings on the rig at once (scene-entry views).</summary>
    void SetSettingsNow(CameraSettings settings)
    {
        // A blend still running would overwrite the values set below on its next step.
        Tweens.Kill(SettingsTweenId);
        currentCameraSettings = settings;
        // Uses the settings' own zoom and skips ZoomFor, so a cached pinch zoom has no effect
        // here. Unlike a blend, the loop below also resets the cameras' local X and Y to zero.
        targetZ = settings.zoom;
        foreach (var t in cameraTransforms)
            if (t != null) t.localPosition = new Vector3(0f, 0f, settings.zoom);
        if (cameraTelescope != null)
        {
            cameraTelescope.localRotation = Quat.Euler(settings.angle, 0f, 0f);
            cameraTelescope.localPosition = new Vector3(cameraTelescope.localPosition.X, settings.height, cameraTelescope.localPosition.Z);
        }
        var main = MainCamera;
        if (main != null) main.fieldOfView = settings.fov;
    }

    public void EndCameraSettingsTransition() => inCameraSettingsTransition = false;

    public void ShowHUD() => HudObject.SetActive(true);

    void Pulse(float fovOffset)
    {
        var main = MainCamera;
        // The base comes from the settings and not from the camera, so quick pulses do not add up:
        // an offset of 5 on a fov of 70 starts at 75 each time.
        if (main != null) PulseOne(main, currentCameraSettings.fov, fovOffset);
        var overlay = CameraOverlay.Instance != null ? CameraOverlay.Instance.overlayCamera : null;
        if (overlay != null)
        {
            if (_overlayBaseFov < 0f) _overlayBaseFov = overlay.fieldOfView;
            PulseOne(overlay, _overlayBaseFov, fovOffset);
        }
    }

    /// <summary>
    /// Jumps to the offset value at once, then eases back over one second; the elastic ease swings
    /// past the base before it settles.
    /// </summary>
    static void PulseOne(Camera cam, float baseFov, float offset)
    {
        Tweens.Kill(FovPulseId(cam));
        cam.fieldOfView = baseFov + offset;
        Tween.To(() => cam.fieldOfView, v => cam.fieldOfView = v, baseFov, 1f)
            .SetEase(Ease.OutElastic).SetId(FovPulseId(cam)).SetTarget(cam);
    }
}
