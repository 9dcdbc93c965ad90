/*
 * Ties one chest entry to its price and to the shop's purchase flow. Enabling the entry writes the
 * price for its chestType onto the button, and ShopPanel later shows and charges whatever the
 * button holds. Trigger goes through the confirm dialog, while TriggerImmediate skips it.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Hooks;

namespace IsleAngler.Game.Shop.Store;

/// <summary>A chest of the shop's list.</summary>
public class LootboxPurchaser : Behaviour
{
    public ChestType chestType = ChestType.Common;
    public string lootboxName = "Common Chest";
    public Sprite lootboxGraphic;
    public GemButton gemButton;
    public LootboxData lootboxData;
    public int lootboxStyle;

    protected override void OnEnable() => ConfigureGemCost();

    public void Trigger()
    {
        ShopPanel.Instance.Live()?.SetLootboxPurchaser(this);
        ShopPanel.Instance.Live()?.ShowConfirmLootboxPurchase();
    }

    /// <summary>No dialog: the free press of the chest's button (the tutorial's first chest) delivers it at once, free.</summary>
    public void TriggerImmediate()
    {
        var shop = ShopPanel.Instance;
        if (!shop) return;
        shop.SetLootboxPurchaser(this);
        TutorialFocus.Hide();
        shop.ConfirmLootboxPurchase(free: true);
    }

    public void ConfigureGemCost()
    {
        if (!gemButton) return;
        // Replaces any cost set on the button itself, so a price change belongs in PriceOf or the
        // remote configuration.
        gemButton.SetGemCost(PriceOf(chestType));
    }

    /// <summary>
    /// Reads the configuration on each call, so an entry picks up the current value whenever it is
    /// enabled.
    /// </summary>
    public static int PriceOf(ChestType type)
    {
        switch (type)
        {
            case ChestType.RV: return 0;
            case ChestType.Common: return RemoteConfig.Lootbox_Common_Cost();
            case ChestType.Rare: return RemoteConfig.Lootbox_Rare_Cost();
            case ChestType.Epic: return RemoteConfig.Lootbox_Epic_Cost();
            default:
                Engine.Services.Log.Error("Unhandled lootbox price type in LootboxPurchaser.");
                return 0;
        }
    }
}
