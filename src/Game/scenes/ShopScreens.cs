using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Store;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the shop: panel "shop" with its three pages (chests and treats, hats, pets) and
/// the one confirmation dialog, behind the shop keeper.
/// </summary>
public static class ShopScreens
{
    const float ItemWidth = 440f;
    const float ItemHeight = 330f;

    static readonly (ChestType type, string name, string label, LootboxData data)[] Chests =
    {
        (ChestType.Common, "Common Chest", "普通宝箱", LootboxCatalogue.CommonChest),
        (ChestType.Rare, "Rare Chest", "稀有宝箱", LootboxCatalogue.RareChest),
        (ChestType.Epic, "Epic Chest", "史诗宝箱", LootboxCatalogue.EpicChest),
    };

    static readonly (int treats, int pearls)[] TreatPacks = { (50, 10), (300, 50) };

    public static void Build(RectTransform switcher, CameraOverlay overlay)
    {
        var panel = PanelBuilders.NewPanel(switcher, PanelIds.Shop, showHUD: false, showCurrencyOverlay: true);
        // the overlay camera draws the pets standing on their cards
        panel.overlayMode = OverlayMode.CharacterCustomize;
        var shop = panel.gameObject.AddComponent<ShopPanel>();
        var card = Card(panel.transform, "Card", new Vector2(0f, -60f), new Vector2(1020f, 1500f));
        panel.panelContent = card;
        Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(700f, 100f), 76f, ScreenColors.PanelTitle).text = "商店";
        Close(card, shop.CloseShop);

        shop.defaultSubPanel = Page(card, "DefaultSubPanel").gameObject;
        shop.hatSubPanel = Page(card, "HatSubPanel").gameObject;
        shop.petSubPanel = Page(card, "PetSubPanel").gameObject;
        Tab(card, 0, "宝箱", SubPanel.Default);
        Tab(card, 1, "帽子", SubPanel.Hat);
        Tab(card, 2, "伙伴", SubPanel.Pet);

        var list = (RectTransform)shop.defaultSubPanel.transform;
        for (int i = 0; i < Chests.Length; i++)
        {
            var (type, name, label, data) = Chests[i];
            var item = Item(list, i, label, GameSprites.Pearl, out var button);
            var chest = item.gameObject.AddComponent<LootboxPurchaser>();
            (chest.chestType, chest.lootboxName, chest.lootboxData, chest.gemButton, chest.lootboxStyle) = (type, name, data, button, data.rarityDisplay);
            button.gemButtonPlacement = "lootbox" + type;
            button.OnButtonPress += chest.Trigger;
            button.OnFreeUse += chest.TriggerImmediate;
            if (type == ChestType.Common) shop.commonLootboxPurchaseButton = button;
        }
        for (int i = 0; i < TreatPacks.Length; i++)
        {
            var (treats, pearls) = TreatPacks[i];
            var item = Item(list, Chests.Length + i, treats + " 零食", GameSprites.Treat, out var button);
            var pack = item.gameObject.AddComponent<KibblePurchaser>();
            (pack.numberOfKibble, pack.kibbleGraphic, pack.gemButton) = (treats, GameSprites.Treat, button);
            button.gemCost = pearls;
            button.gemButtonPlacement = "kibble" + treats;
            button.OnButtonPress += pack.Trigger;
        }

        CustomisationScreens.BuildShopHatPage((RectTransform)shop.hatSubPanel.transform, overlay, PearlButton);
        PetScreens.BuildShopPetPage((RectTransform)shop.petSubPanel.transform, overlay);
        shop.hatSubPanel.SetActive(false);
        shop.petSubPanel.SetActive(false);
        BuildConfirmation(panel.transform, shop);
    }

    static RectTransform Page(RectTransform card, string name) =>
        InterfaceBuild.Place(card, name, new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, -120f), Size = new Vector2(960f, 1160f) });

    static void Tab(RectTransform card, int slot, string label, SubPanel subPanel)
    {
        var tab = InterfaceBuild.RaisedButton(card, "Tab" + subPanel, new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2((slot - 1) * 300f, -210f), Size = new Vector2(270f, 100f) }, label, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 48f);
        var switcher = tab.button.gameObject.AddComponent<ShopSubPanelSwitcher>();
        switcher.subPanel = subPanel;
        tab.button.onClick.AddListener(switcher.SetSubPanel);
    }

    /// <summary>One item of a page, two to a row: picture, name and its pearl button.</summary>
    static RectTransform Item(RectTransform page, int slot, string name, Sprite picture, out GemButton button)
    {
        var position = new Vector2((slot % 2 - 0.5f) * (ItemWidth + 30f), -ItemHeight / 2f - 20f - slot / 2 * (ItemHeight + 30f));
        var item = InterfaceBuild.Place(page, "Item" + slot, new Placement { Anchor = new Vector2(0.5f, 1f), Position = position, Size = new Vector2(ItemWidth, ItemHeight) });
        InterfaceBuild.Panel(item, Color.FromHex("#E4F1FA"), 40f);
        var icon = InterfaceBuild.Place(item, "Icon", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -75f), Size = new Vector2(110f, 110f) }).gameObject.AddComponent<Image>();
        icon.sprite = picture;
        icon.preserveAspect = true;
        Label(item, "Name", new Vector2(0.5f, 1f), new Vector2(0f, -172f), new Vector2(420f, 60f), 42f, ScreenColors.Ink).text = name;
        var buy = InterfaceBuild.RaisedButton(item, "GemButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 62f), Size = new Vector2(260f, 96f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 46f);
        button = PearlButton(buy);
        button.consumePurchase = false;
        return item;
    }

    internal static GemButton PearlButton((Button button, Image face, Image edge, Text label) b)
    {
        var toggle = InterfaceBuild.AvailabilityToggle(b, b.label);
        var gem = b.button.gameObject.AddComponent<GemButton>();
        (gem.buttonAvailabilityToggle, gem.gemCostText) = (toggle, b.label);
        b.button.onClick.AddListener(gem.Trigger);
        return gem;
    }

    static void BuildConfirmation(Transform panel, ShopPanel shop)
    {
        var holder = InterfaceBuild.Fill(panel, "ConfirmPurchase");
        InterfaceBuild.Panel(InterfaceBuild.Fill(holder, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = Card(holder, "Card", Vector2.Zero, new Vector2(860f, 900f));
        var ring = InterfaceBuild.Place(card, "Rarity", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -270f), Size = new Vector2(340f, 340f) });
        shop.confirmPurchaseRarityImage = InterfaceBuild.Panel(ring, ScreenColors.Common, 170f);
        shop.confirmPurchaseImage = InterfaceBuild.Place(ring, "Image", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = Vector2.Zero, Size = new Vector2(300f, 300f) }).gameObject.AddComponent<Image>();
        shop.confirmPurchaseImage.preserveAspect = true;
        shop.confirmPurchaseText = Label(card, "Text", new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(760f, 110f), 64f, ScreenColors.Ink);
        var buy = InterfaceBuild.RaisedButton(card, "ConfirmButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 120f), Size = new Vector2(420f, 150f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 60f);
        shop.confirmPurchaseButton = PearlButton(buy);
        shop.confirmPurchaseButton.consumePurchase = false;
        shop.confirmPurchaseButton.OnButtonPress += shop.TriggerConfirmPurchase;
        Close(card, shop.TriggerCloseLootboxPurchase);
        shop.confirmPurchasePanel = holder.gameObject;
        holder.gameObject.SetActive(false);
    }

    static RectTransform Card(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var card = InterfaceBuild.Place(parent, name, new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = position, Size = size });
        var rim = InterfaceBuild.Fill(card, "Rim");
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        return card;
    }

    static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
        => InterfaceBuild.Label(InterfaceBuild.Place(parent, name, new Placement { Anchor = anchor, Position = position, Size = size }), "", fontSize, color, TextAnchor.MiddleCenter, true);

    static void Close(Transform card, Action onClick)
    {
        var close = InterfaceBuild.RaisedButton(card, "CloseButton", new Placement { Anchor = new Vector2(1f, 1f), Position = new Vector2(-70f, -70f), Size = new Vector2(110f, 110f) }, "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 56f);
        close.button.onClick.AddListener(() => onClick());
        close.button.gameObject.AddComponent<BackKeyButton>();
    }
}
