/*
 * Interaction pops the task panel directly, with no dialog, and does nothing without a live panel
 * switcher.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the job board.</summary>
public class JobBoard : NPC
{
    public override void BeginInteraction() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Task, UIPanel.TransitionType.Pop);
}
