using IsleAngler.Engine.Core;
namespace IsleAngler.Game.Foundation.Panels;

/// <summary>The main gameplay panel "default" and its cast button.</summary>
public class DefaultPanel : Singleton<DefaultPanel>
{
    const string CastingPanelID = PanelIds.Casting;

    /// <summary>Offered only in scenes that carry the fishing loop (its aiming panel).</summary>
    public Engine.Core.GameObject castButton;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (castButton != null) castButton.SetActive(SceneHasFishing());
    }

    static bool SceneHasFishing() => UIPanelSwitcher.Instance.Live()?.panelLookup.ContainsKey(CastingPanelID) == true;

    /// <summary>The cast button: hands over to the fishing view, then shows the aiming panel.</summary>
    public void TriggerCast()
    {
        // the button is offered only where the fishing loop runs; a press anywhere else would hide
        // every panel and wait for an aiming screen that never comes
        if (!SceneHasFishing())
        {
            Engine.Services.Log.Warning("the cast button was pressed in a scene without fishing; ignored");
            return;
        }
        var player = SceneRole.Find<ICastingPlayer>();
        if (player != null && player.IsInBoatTransition) return;
        if (player != null && player.IsInBoat) SceneRole.Find<ICastingBoat>()?.SetFishing(true);
        else player?.SetFishing(true);

        if (HUD.Instance != null) HUD.Instance.gameObject.SetActive(false);
        SceneRole.Find<IIntroTutorialCasting>()?.TryHideTutorialForCasting();
        UIPanelSwitcher.Instance.Live()?.SetPanel("", UIPanel.TransitionType.Immediate);
        SceneRole.Find<ICastingCamera>()?.SetFishingCameraMode();
        Invoke(nameof(SetCastingUI), 1f);
        IntroTutorial.CompleteTutorialStep(TutorialStep.CastButton);
    }

    public void SetCastingUI() => UIPanelSwitcher.Instance.Live()?.SetPanel(CastingPanelID, UIPanel.TransitionType.Pop);
}
