/*
 * Interaction pops the music panel directly, with no dialog, and does nothing without a live panel
 * switcher.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the music picker.</summary>
public class RadioTower : NPC
{
    public override void BeginInteraction() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Music, UIPanel.TransitionType.Pop);
}
