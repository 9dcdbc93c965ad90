using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Joystick;

/// <summary>
/// What the walking and driving joysticks do alike: show the base and knob while enabled, take a
/// new finger as the joystick's touch, and turn the camera while that touch drags the upper half.
/// </summary>
public abstract class JoystickController : Behaviour
{
    public enum TouchMode
    {
        Move = 0,
        RotateCamera = 1,
    }

    public RectTransform canvasRect;
    public ScreenResizer screenResizer;
    public RectTransform touchDownDisplay;
    public RectTransform touchDisplay;
    public bool touched;
    public bool mouseTouch;
    public TouchMode touchMode;
    public Vector2 touchDownPosition;
    public Vector2 touchDownDefaultCanvasPosition = new(0f, -410f);
    public Vector2 lastTouchPosition;
    public int currentTouchFingerId;
    public bool firstActiveFrame;

    protected override void OnEnable()
    {
        JoystickTouch.Show(touchDownDisplay, true);
        JoystickTouch.Show(touchDisplay, true);
        firstActiveFrame = true;
        StartCoroutine(EndFirstActiveWindow());
    }

    protected override void OnDisable()
    {
        JoystickTouch.Show(touchDownDisplay, false);
        JoystickTouch.Show(touchDisplay, false);
    }

    IEnumerator EndFirstActiveWindow()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        firstActiveFrame = false;
    }

    /// <summary>Takes a new touch as the joystick's, unless the camera blocks movement; true when one was taken.</summary>
    protected bool TryBeginTouch(Func<bool> cameraDragAllowed)
    {
        if (!JoystickTouch.TryFindNewTouch(firstActiveFrame, out var touch) || CameraController.BlockMovement() || IntroTutorial.BlockMovement()) return false;
        currentTouchFingerId = touch.fingerId;
        touchMode = JoystickTouch.IsCameraDragTouch(touch.position, cameraDragAllowed()) ? TouchMode.RotateCamera : TouchMode.Move;
        Vector2 canvas = JoystickTouch.ScreenToCanvas(canvasRect, touch.position);
        touchDownPosition = ControlSettings.GetControlType() == ControlSettings.Fixed
            ? JoystickTouch.CanvasPosition(canvasRect, touchDownDisplay)
            : canvas;
        lastTouchPosition = canvas;
        touched = true;
        return true;
    }

    /// <summary>Whether the joystick's finger was lifted; a finger the system dropped counts as lifted.</summary>
    protected bool TouchLifted() =>
        !JoystickTouch.TryGetTouch(currentTouchFingerId, out var held) || held.phase == TouchPhase.Ended || held.phase == TouchPhase.Canceled;

    /// <summary>Turns the camera by the finger's sideways travel since the last step.</summary>
    protected void TurnCamera(Vector2 current)
    {
        CameraController.Instance.Live()?.IncrementRotationOffset((current.X - lastTouchPosition.X) * -0.15f);
        lastTouchPosition = current;
    }

    protected abstract void Release();

    protected void PlaceGraphicsAtDefault()
    {
        JoystickTouch.Place(canvasRect, touchDownDisplay, touchDownDefaultCanvasPosition);
        JoystickTouch.Place(canvasRect, touchDisplay, touchDownDefaultCanvasPosition);
    }

    public void ForceTouchUp()
    {
        if (touched) Release();
    }
}
