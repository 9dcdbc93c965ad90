using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Keeps its size while its parent (or grandparent) scales.</summary>
public class StaticScale : Behaviour
{
    public Vector3 scale = Vector3.One;
    public bool useParentsParent;

    protected override void Update()
    {
        var reference = transform.parent;
        if (useParentsParent && reference != null) reference = reference.parent;
        if (reference == null) { transform.localScale = scale; return; }
        Vector3 s = reference.localScale;
        transform.localScale = new Vector3(Div(scale.X, s.X), Div(scale.Y, s.Y), Div(scale.Z, s.Z));
    }

    // a parent shrunk to nothing leaves the child at its own scale rather than at infinity
    static float Div(float a, float b) => b == 0f ? a : a / b;

    public Vector3 GetCurrentScale() => transform.localScale;
}
