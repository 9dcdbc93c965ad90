using System.Numerics;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Shrinks its object a little on screens at least twice as tall as wide.</summary>
public class ScreenScaler : Behaviour
{
    public float scale = 0.9f;

    protected override void Awake()
        => transform.localScale = Screen.height / Screen.width < 2 ? Vector3.One : new Vector3(scale);
}
