namespace IsleAngler.Game.Foundation.Panels;

/// <summary>One step of the panel queue; <see cref="panelID"/> is null for a back step.</summary>
public readonly record struct PanelQueueItem(PanelActionType panelActionType, string panelID, UIPanel.TransitionType transitionType);
