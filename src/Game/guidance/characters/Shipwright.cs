/*
 * Awake registers the character with NPCManager if there is one. Interaction pops the boat panel
 * and moves the camera to match; the camera call runs even without a live panel switcher.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the boat screen straight away.</summary>
public class Shipwright : NPC
{
    protected override void Awake()
    {
        base.Awake();
        if (NPCManager.Instance != null) NPCManager.Instance.shipwright = this;
    }

    public override void BeginInteraction()
    {
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.BoatUpgrade, UIPanel.TransitionType.Pop);
        CameraController.SetCameraMode(CameraController.CameraMode.BoatUpgrade, 1.5f);
    }
}
