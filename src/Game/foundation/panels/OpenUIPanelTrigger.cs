using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation;

/// <summary>A trigger volume that opens a panel while the player stands in it.</summary>
public class OpenUIPanelTrigger : Behaviour
{
    public string panelID = "";

    /// <summary>The player walked in (the volume reports contacts of objects named "Player" here).</summary>
    public void PlayerEntered(GameObject player)
    {
        player?.GetComponentInChildren<IWalkingControl>(true)?.ForceTouchUp();
        UIPanelSwitcher.Instance?.SetPanel(panelID, UIPanel.TransitionType.Pop);
    }

    public void PlayerLeft() => UIPanelSwitcher.Instance?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop);
}
