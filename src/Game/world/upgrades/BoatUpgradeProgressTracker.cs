using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Upgrades;

/// <summary>An attribute bar of the boat screen. It records its width and collapses both of its bars; it shows no level progress.</summary>
public class BoatUpgradeProgressTracker : Behaviour
{
    public enum BoatAttribute
    {
        Hull = 0,
        Sail = 1,
        Rudder = 2,
    }

    public BoatAttribute boatAttribute;
    public RectTransform activeBar;
    public RectTransform inactiveBar;
    public float width;

    BoatUpgradeManager _manager;

    protected override void Start()
    {
        if (transform is RectTransform rt) width = rt.rect.width;
        _manager = BoatUpgradeManager.Instance;
        if (_manager != null) _manager.OnBoatUpdated += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_manager != null) _manager.OnBoatUpdated -= Refresh;
    }

    public void Refresh()
    {
        activeBar.Live()?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, -1f);
        inactiveBar.Live()?.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, -1f);
    }
}
