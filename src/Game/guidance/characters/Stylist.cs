/*
 * Awake registers the character with NPCManager. Interaction pops the customisation panel,
 * switches the camera to its matching mode and reports the customise-character goal step, so the
 * step counts on opening the screen, not on changing anything.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the customisation screen, with the camera close on the player.</summary>
public class Stylist : NPC
{
    protected override void Awake()
    {
        base.Awake();
        if (NPCManager.Instance != null) NPCManager.Instance.stylist = this;
    }

    public override void BeginInteraction()
    {
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.CharacterCustomization, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.CharacterCustomization, 1.5f);
        PostTutorialGoals.CompletePostTutorialGoalStep(GuidanceGoals.CustomizeCharacter);
    }
}
