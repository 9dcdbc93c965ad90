using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Ads;

/// <summary>Shows or hides a button's optional decoration.</summary>
internal static class AdDisplays
{
    public static void Show(GameObject go, bool visible)
    {
        if (go && go.activeSelf != visible) go.SetActive(visible);
    }
}
