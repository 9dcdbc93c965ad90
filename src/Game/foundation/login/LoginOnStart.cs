using IsleAngler.Engine.Core;
namespace IsleAngler.Game.Foundation.Login;

/// <summary>The boot scene's first frame: the main panel, then the (always offline) login.</summary>
public class LoginOnStart : Engine.Core.Behaviour
{
    protected override void Start()
    {
        ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        LoginManager.Instance.Live()?.Login();
    }
}
