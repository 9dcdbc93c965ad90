/*
 * Supplies the shop tests with a chest, a kibble pack and a hat that are wired to gem buttons but
 * need no shop list. Into registers a callback and returns at once; the purchaser fields are
 * filled only when the home scene is built. The order is therefore Into, boot to home, then Open,
 * which shows the shop panel and fills Shop.
 */
using IsleAngler.Game.Data;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Store;

namespace IsleAngler.Game.Tests.Shop;

/// <summary>A shop with one item of each kind and the shared dialog, put into the home scene.</summary>
public sealed class ShopFixture
{
    public ShopPanel Shop;
    public LootboxPurchaser Chest;
    public KibblePurchaser Treats;
    public HatPurchaser Hat;

    public static ShopFixture Into(GameHarness game, LootboxData chest = null)
    {
        var f = new ShopFixture();
        game.OnSceneBuilt("Home", () =>
        {
            var root = new GameObject("TestShop");
            // The root is inactive while its items are put together and is switched on last, so
            // they become active with their costs, placements and handlers already set.
            root.SetActive(false);
            var shop = EngineObject.FindObjectOfType<ShopPanel>(true);

            f.Chest = Item<LootboxPurchaser>(root, "commonChest", out var chestButton);
            f.Chest.lootboxData = chest ?? LootboxCatalogue.CommonChest;
            f.Chest.gemButton = chestButton;
            // A paid press and a free use take separate paths: Trigger leads to the confirm
            // dialog, while TriggerImmediate is used when the button is free.
            chestButton.OnButtonPress += f.Chest.Trigger;
            chestButton.OnFreeUse += f.Chest.TriggerImmediate;
            shop.commonLootboxPurchaseButton = chestButton;

            f.Treats = Item<KibblePurchaser>(root, "kibble", out var treatButton);
            f.Treats.numberOfKibble = 50;
            f.Treats.gemButton = treatButton;
            treatButton.gemCost = 10;
            treatButton.OnButtonPress += f.Treats.Trigger;

            f.Hat = Item<HatPurchaser>(root, "hat", out var hatButton);
            f.Hat.gemButton = hatButton;
            hatButton.gemCost = 30;
            hatButton.OnButtonPress += f.Hat.Trigger;
            root.SetActive(true);
        });
        return f;
    }

    /// <summary>Opens panel "shop" (its panel object wakes) and keeps the scene's shop.</summary>
    public void Open(GameHarness game)
    {
        UIPanelSwitcher.Instance.SetPanel(PanelIds.Shop, UIPanel.TransitionType.Immediate);
        game.Step(2);
        Shop = ShopPanel.Instance;
    }

    /// <summary>
    /// The placement names the object and also identifies the button, and it ends up in the saved
    /// free-use key, as in hasUsedFreeTrigger_commonChest.
    /// </summary>
    static T Item<T>(GameObject root, string placement, out GemButton button) where T : Component, new()
    {
        var go = new GameObject(placement);
        go.transform.SetParent(root.transform, false);
        button = go.AddComponent<GemButton>();
        button.gemButtonPlacement = placement;
        button.consumePurchase = false;
        return go.AddComponent<T>();
    }
}
