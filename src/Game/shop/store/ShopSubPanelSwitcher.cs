/*
 * Gives shop buttons parameterless methods to call: some move UIPanelSwitcher to another panel,
 * the others pass a page to ShopPanel.SetSubPanel, which does nothing when no shop exists.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Shop.Store;

/// <summary>A button that switches the shop's page, or the panel around it.</summary>
public class ShopSubPanelSwitcher : Behaviour
{
    /// <summary>
    /// Read only by SetSubPanel; ClearSubPanel passes None whatever is set here.
    /// </summary>
    public SubPanel subPanel;

    public void SetDefaultPanel() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
    public void SetShopPanel() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Shop, UIPanel.TransitionType.Pop);
    public void SetNullPanel() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.ShopCameraTransition, UIPanel.TransitionType.Immediate);
    public void ClearSubPanel() => ShopPanel.SetSubPanel(SubPanel.None);
    public void SetSubPanel() => ShopPanel.SetSubPanel(subPanel);
}
