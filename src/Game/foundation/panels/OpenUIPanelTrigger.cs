using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>A trigger volume that shows a panel while the player stands in it.</summary>
public class OpenUIPanelTrigger : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string PlayerObjectName = "Player";

    public string panelID = "";

    public void OnTriggerEnter(Collider other)
    {
        if (other == null || other.gameObject.name != PlayerObjectName) return;
        // the joystick would otherwise keep walking under the panel
        (other.gameObject.GetComponentInChildren<IWalkingControl>(true) ?? SceneRole.Find<IWalkingControl>())?.ForceTouchUp();
        UIPanelSwitcher.Instance.Live()?.SetPanel(panelID, UIPanel.TransitionType.Pop);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other == null || other.gameObject.name != PlayerObjectName) return;
        UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop);
    }
}
