using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Login;

/// <summary>Asks for consent once; with consent given it goes straight to the home island.</summary>
public class GDPRGateway : Singleton<GDPRGateway>
{
    const string ConsentKey = LoginManager.GDPR_CONSENT_KEY;

    protected override void Start()
    {
        if (HasConsent()) SceneManager.LoadScene(GameContextSwitcher.SCENE_HOME);
        else ScenePanels.OpenPanel(PanelIds.Gdpr, UIPanel.TransitionType.Pop);
    }

    public static bool HasConsent() => SaveManager.HasKey(ConsentKey);

    public static void SetConsented()
    {
        SaveManager.SetInt(ConsentKey, 1);
        SceneManager.LoadScene(GameContextSwitcher.SCENE_HOME);
    }
}
