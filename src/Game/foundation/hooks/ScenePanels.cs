/*
 * Lets foundation code ask for panels without a reference to the scene's switcher. Each static
 * call looks up the current IPanelSwitcher through SceneRole and passes its arguments on
 * unchanged. Nothing is stored for later, so a request made before a switcher exists must be made
 * again by the caller.
 */
namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>What the foundation asks of the scene's panel switcher.</summary>
public interface IPanelSwitcher
{
    void SetPanel(string panelID, UIPanel.TransitionType transitionType);
    void OpenPanel(string panelID, UIPanel.TransitionType transitionType);
    void ClosePanel(string panelID);
    void QueueSetPanel(string panelID, UIPanel.TransitionType transitionType);
    void PlayNextQueueItem();
}

/// <summary>Panel requests of the foundation; dropped while the scene has no panel switcher.</summary>
public static class ScenePanels
{
    /// <summary>
    /// Looked up on each request rather than held here, so a replaced switcher is picked up once
    /// the old one stops answering.
    /// </summary>
    static IPanelSwitcher Switcher => SceneRole.Find<IPanelSwitcher>();

    public static void SetPanel(string panelID, UIPanel.TransitionType transitionType) => Switcher?.SetPanel(panelID, transitionType);
    public static void OpenPanel(string panelID, UIPanel.TransitionType transitionType) => Switcher?.OpenPanel(panelID, transitionType);
    public static void ClosePanel(string panelID) => Switcher?.ClosePanel(panelID);
    public static void QueueSetPanel(string panelID, UIPanel.TransitionType transitionType) => Switcher?.QueueSetPanel(panelID, transitionType);
    public static void PlayNextQueueItem() => Switcher?.PlayNextQueueItem();
}
