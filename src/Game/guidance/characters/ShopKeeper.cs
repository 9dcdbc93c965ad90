/*
 * Interaction pops the shop panel with no dialog, after Awake has registered the character with
 * NPCManager.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Opens the shop on its first page, without a dialog.</summary>
public class ShopKeeper : NPC
{
    protected override void Awake()
    {
        base.Awake();
        if (NPCManager.Instance != null) NPCManager.Instance.shopKeeper = this;
    }

    public override void BeginInteraction()
    {
        // Chosen before the panel opens, so the shop appears already on its default page.
        SceneRole.Find<IShopPanel>()?.SetDefaultSubPanel();
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Shop, UIPanel.TransitionType.Pop);
    }
}
