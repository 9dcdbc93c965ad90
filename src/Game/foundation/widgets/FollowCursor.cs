using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>A pointer picture that replaces the mouse cursor.</summary>
public class FollowCursor : Behaviour
{
    /// <summary>Shows or hides the system cursor; the window host sets it.</summary>
    public static Action<bool> setCursorVisible;

    protected override void Start() => setCursorVisible?.Invoke(false);

    protected override void Update()
    {
        var p = Engine.Input.Input.mousePosition;
        transform.position = new Vector3(p.X, p.Y, transform.position.Z);
    }
}
