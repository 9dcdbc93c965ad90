namespace IsleAngler.Game.Foundation.Panels;

/// <summary>The main gameplay panel "default" and its cast button.</summary>
public class DefaultPanel : Singleton<DefaultPanel>
{
    const int CastButton = 14;

    /// <summary>The cast button: hands over to the fishing view, then shows the aiming panel.</summary>
    public void TriggerCast()
    {
        var player = SceneRole.Find<ICastingPlayer>();
        if (player != null && player.IsInBoatTransition) return;
        if (player != null && player.IsInBoat) SceneRole.Find<ICastingBoat>()?.SetFishing(true);
        else player?.SetFishing(true);

        if (HUD.Instance != null) HUD.Instance.gameObject.SetActive(false);
        SceneRole.Find<IIntroTutorialCasting>()?.TryHideTutorialForCasting();
        UIPanelSwitcher.Instance?.SetPanel("", UIPanel.TransitionType.Immediate);
        SceneRole.Find<ICastingCamera>()?.SetFishingCameraMode();
        Invoke(nameof(SetCastingUI), 1f);
        IntroTutorial.CompleteTutorialStep(CastButton);
    }

    public void SetCastingUI() => UIPanelSwitcher.Instance?.SetPanel("casting", UIPanel.TransitionType.Pop);
}
