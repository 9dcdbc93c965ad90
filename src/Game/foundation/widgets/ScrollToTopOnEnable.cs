using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Scrolls its scroll view back to the top whenever it is shown.</summary>
public class ScrollToTopOnEnable : Behaviour
{
    public ScrollRect scrollRect;

    protected override void OnEnable() => ScrollToTop();

    public void ScrollToTop()
    {
        if (scrollRect == null) scrollRect = GetComponent<ScrollRect>();
        if (scrollRect != null) scrollRect.normalizedPosition = new Vector2(0f, 1f);
    }
}
