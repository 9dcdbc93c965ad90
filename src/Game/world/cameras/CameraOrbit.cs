using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.World.Cameras;

/// <summary>A scene tool that turns its object about the vertical while the mouse button is held.</summary>
public class CameraOrbit : Behaviour
{
    public float xSpeed = 120f;
    public float yAngle;
    public Vector3 defaultAngles;

    protected override void Start()
    {
        defaultAngles = transform.eulerAngles;
        yAngle = defaultAngles.Y;
    }

    protected override void LateUpdate()
    {
        if (!Input.GetMouseButton(0) || Input.touchCount == 0) return;
        // pointer pixels to the axis units of a mouse (a tenth of a pixel), per second of frame time
        yAngle += Input.GetTouch(0).deltaPosition.X * 0.1f * xSpeed * Time.deltaTime;
        transform.rotation = Quat.Euler(defaultAngles.X, yAngle, 0f);
    }
}
