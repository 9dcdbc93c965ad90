/*
 * Interaction goes directly to the map panel with no dialog, and does nothing if no panel switcher
 * is live; Awake registers the character with NPCManager when one exists.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the location map straight away.</summary>
public class Cartographer : NPC
{
    protected override void Awake()
    {
        if (NPCManager.Instance != null) NPCManager.Instance.cartographer = this;
        base.Awake();
    }

    public override void BeginInteraction() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Map, UIPanel.TransitionType.Pop);
}
