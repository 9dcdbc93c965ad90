using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>Lets buttons and animations in scene data switch their own object off.</summary>
public class HidePanel : Behaviour
{
    public void DeActive() => gameObject.SetActive(false);
}
