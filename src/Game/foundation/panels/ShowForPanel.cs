/*
 * Applies the current panel id once at start, then follows the switcher's OnPanelChanged, which
 * SetPanel raises but OpenPanel and ClosePanel do not.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>Keeps an object active exactly while one of the listed panels is current.</summary>
public class ShowForPanel : Behaviour
{
    public GameObject _objectToShow;
    public List<string> _panels = new();

    UIPanelSwitcher _switcher;

    protected override void Start()
    {
        _switcher = UIPanelSwitcher.Instance;
        if (_switcher == null) return;
        _switcher.OnPanelChanged += Apply;
        // The event reports only later changes, so the panel already showing is applied by hand.
        Apply(_switcher.GetCurrentPanelID());
    }

    protected override void OnDestroy()
    {
        if (_switcher != null) _switcher.OnPanelChanged -= Apply;
    }

    void Apply(string panelID)
    {
        if (_objectToShow != null) _objectToShow.SetActive(_panels.Contains(panelID));
    }
}
