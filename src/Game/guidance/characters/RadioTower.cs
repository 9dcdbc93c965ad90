using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the music picker.</summary>
public class RadioTower : NPC
{
    public override void BeginInteraction() => UIPanelSwitcher.Instance.Live()?.SetPanel("music", UIPanel.TransitionType.Pop);
}
