namespace IsleAngler.Game.Foundation;

/// <summary>One step of the panel queue; <see cref="panelID"/> is null for a back step.</summary>
public readonly record struct PanelQueueItem(PanelActionType panelActionType, string panelID, UIPanel.TransitionType transitionType);
