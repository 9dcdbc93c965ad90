using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Keeps its object's screen position inside the screen, less the margins.</summary>
public class KeepInScreen : Behaviour
{
    public float marginTop;
    public float marginBottom;
    public float marginLeft;
    public float marginRight;

    protected override void Update()
    {
        var p = transform.position;
        // one clamp after the other, as a margin wider than the screen lets the last one win
        if (p.X < marginLeft) p.X = marginLeft;
        if (p.Y < marginBottom) p.Y = marginBottom;
        if (p.X > Screen.width - marginRight) p.X = Screen.width - marginRight;
        if (p.Y > Screen.height - marginTop) p.Y = Screen.height - marginTop;
        if (p != transform.position) transform.position = p;
    }
}
