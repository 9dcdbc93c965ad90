/*
 * Builds the shop's object tree in code and wires it to one ShopPanel component. Build works from
 * the outside in: panel and card, then three pages that share one area with a tab for each, then
 * the rows of the chest page, the hat and pet pages, the dialogs and the HUD button. The row
 * builders get a picture card and a GemButton from Item, add a purchaser component to the card and
 * subscribe it to the button's events. ShopPanel is the shared state: its fields are filled as the
 * parts come into being, so a step that reads a page must follow the one that stores it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Interface.Controls;
using IsleAngler.Engine.Interface.Layout;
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
/// Scene data of the shop: panel "shop" with its three pages (chests and treats, hats, pets), each
/// list in a scroll view, the chests' odds sheet and the one confirmation dialog, behind the shop
/// keeper and the HUD's shop button.
/// </summary>
public static partial class ShopScreens
{
    /// <summary>Name of the common chest's buy button, which the tutorial's spotlight finds.</summary>
    public const string CommonChestButtonName = "CommonChestButton";
    /// <summary>
    /// TutorialScreen.FindTargets looks for the same text as a literal, so both have to change
    /// together.
    /// </summary>
    public const string HudButtonName = "ShopButton";

    /// <summary>
    /// The widths belong together: three items of 300 with two gaps of 30 make exactly the 960 of a
    /// page. A wider item or a fourth one in a row would run past the page and be cut off by the
    /// scroll view's mask.
    /// </summary>
    const float PageWidth = 960f;
    const float PageHeight = 1130f;
    const float ItemWidth = 300f;
    const float ItemHeight = 470f;
    const float Gap = 30f;

    /// <summary>
    /// The position in the array is the slot in the row. The English name goes to the purchaser as
    /// lootboxName, while the label is what the card shows; picture is the index handed to
    /// ShopIcons.Chest.
    /// </summary>
    static readonly (ChestType type, string name, string label, LootboxData data, int picture)[] Chests =
    {
        (ChestType.Common, "Common Chest", "普通宝箱", LootboxCatalogue.CommonChest, 0),
        (ChestType.Rare, "Rare Chest", "稀有宝箱", LootboxCatalogue.RareChest, 1),
        (ChestType.Epic, "Epic Chest", "史诗宝箱", LootboxCatalogue.EpicChest, 2),
    };

    /// <summary>
    /// Each pack becomes one card: 50 treats for 10 pearls, or 300 for 50, which is 6 treats a
    /// pearl instead of 5.
    /// </summary>
    static readonly (int treats, int pearls)[] TreatPacks = { (50, 10), (300, 50) };

    /// <summary>
    /// Indexed by the rarity number, so the order has to follow it from common, 0, to legendary, 4.
    /// </summary>
    static readonly Color[] RarityColours = { ScreenColors.Common, ScreenColors.Uncommon, ScreenColors.Rare, ScreenColors.Epic, ScreenColors.Legendary };

    /// <summary>
    /// Numbers outside the table take the nearest end instead of throwing: -1 gives the common
    /// colour, 7 the legendary one.
    /// </summary>
    static Color RarityColour(int rarity) => RarityColours[Math.Clamp(rarity, 0, RarityColours.Length - 1)];

    /// <summary>
    /// Runs once per switcher to create the whole shop; the overlay is only passed on to the hat
    /// and pet pages.
    /// </summary>
    public static void Build(RectTransform switcher, CameraOverlay overlay)
    {
        var panel = PanelBuilders.NewPanel(switcher, PanelIds.Shop, showHUD: false, showCurrencyOverlay: true);
        // the overlay camera draws the pets standing on their cards
        panel.overlayMode = OverlayMode.CharacterCustomize;
        // Created before the card's contents because the close button, rows and dialogs bind to
        // methods of this instance.
        var shop = panel.gameObject.AddComponent<ShopPanel>();
        var card = Card(panel.transform, "Card", new Vector2(0f, -60f), new Vector2(1020f, 1500f));
        panel.panelContent = card;
        Label(card, "Title", Anchors.Top, new Vector2(0f, -80f), new Vector2(700f, 100f), 76f, ScreenColors.PanelTitle).text = "商店";
        Close(card, shop.CloseShop);

        // The pages are kept as game objects so they can be switched on and off; the steps below
        // cast their transforms back to RectTransform to fill them.
        shop.defaultSubPanel = Page(card, "DefaultSubPanel").gameObject;
        shop.hatSubPanel = Page(card, "HatSubPanel").gameObject;
        shop.petSubPanel = Page(card, "PetSubPanel").gameObject;
        Tab(card, 0, "宝箱", SubPanel.Default);
        Tab(card, 1, "帽子", SubPanel.Hat);
        Tab(card, 2, "伙伴", SubPanel.Pet);

        // ScrollList has already put a FitChildContent on the list, so the GetComponent in the
        // next statement finds it.
        var (scroll, list) = ScrollList((RectTransform)shop.defaultSubPanel.transform);
        (shop.scrollRect, shop.scrollContentRect, shop.defaultShopList) = (scroll, list, list.GetComponent<FitChildContent>());
        // The column stacks its children in the order they are added, so the order of these calls
        // is the order on screen. The chest, treat and video rows alone need 470 + 470 + 200 =
        // 1140, more than the page's 1130, hence the scrolling.
        FreeChest(list, shop);
        BuildChestRow(Row(list, "Chests", ItemHeight), shop);
        BuildTreatRow(Row(list, "Treats", ItemHeight));
        VideoRewards(Row(list, "VideoRewards", 200f));

        // PearlButton is passed as a function, so the hat page's buy buttons get the same price
        // label and click wiring as the ones here.
        CustomisationScreens.BuildShopHatPage((RectTransform)shop.hatSubPanel.transform, overlay, PearlButton);

        PetScreens.BuildShopPetPage((RectTransform)shop.petSubPanel.transform, overlay);
        // The pages lie on top of each other, so only the chest page may start active, matching
        // SubPanel.Default.
        shop.hatSubPanel.SetActive(false);
        shop.petSubPanel.SetActive(false);
        // Both are added to the panel after the card, as later siblings, so they draw over it.
        BuildOddsSheet(panel.transform, shop);
        BuildConfirmation(panel.transform, shop);
        // The search includes inactive objects, so a hidden HUD is found too; with no HUD in the
        // scene the shop is built without its HUD button.
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        if (hud != null) BuildHudButton(hud, shop);
    }

    static void BuildChestRow(RectTransform row, ShopPanel shop)
    {
        for (int i = 0; i < Chests.Length; i++)
        {
            var (type, name, label, data, picture) = Chests[i];
            // The chest's rarityDisplay picks the band colour here and is also stored as the
            // purchaser's lootboxStyle, so the card and the purchase agree on the rarity.
            var item = Item(row, i, Chests.Length, label, ShopIcons.Chest(picture), RarityColour(data.rarityDisplay), out var button);
            var chest = item.gameObject.AddComponent<LootboxPurchaser>();
            (chest.chestType, chest.lootboxName, chest.lootboxData, chest.gemButton, chest.lootboxStyle, chest.lootboxGraphic) =
                (type, name, data, button, data.rarityDisplay, ShopIcons.Chest(picture));
            // The enum's name becomes part of the placement, for example "lootboxCommon", so
            // renaming a ChestType member changes this string as well.
            button.gemButtonPlacement = "lootbox" + type;
            // The button reports two outcomes: a normal press goes to Trigger, a free use goes
            // straight to TriggerImmediate.
            button.OnButtonPress += chest.Trigger;
            button.OnFreeUse += chest.TriggerImmediate;
            // Item names every buy button "GemButton". Only the common chest's is renamed, which
            // makes it findable by name for the tutorial, and ShopPanel keeps a reference to it.
            if (type == ChestType.Common)
            {
                shop.commonLootboxPurchaseButton = button;
                button.gameObject.name = CommonChestButtonName;
            }
            var info = InterfaceBuild.RaisedButton(item, "OddsButton", new Placement { Anchor = Anchors.TopRight, Position = new Vector2(-16f, -16f), Size = new Vector2(64f, 64f) },
                "?", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 44f);
            // All chests share one handler that takes no argument, so the odds sheet isn't told
            // which chest's button was pressed.
            info.button.onClick.AddListener(shop.TriggerShowLootboxInfo);
        }
    }

    /// <summary>
    /// Works like BuildChestRow with a KibblePurchaser on each card, but the price is written onto
    /// the button here, and only the normal press is subscribed.
    /// </summary>
    static void BuildTreatRow(RectTransform row)
    {
        for (int i = 0; i < TreatPacks.Length; i++)
        {
            var (treats, pearls) = TreatPacks[i];
            var item = Item(row, i, TreatPacks.Length, "<sprite=6> " + treats, GameSprites.Treat, ScreenColors.Common, out var button);
            var pack = item.gameObject.AddComponent<KibblePurchaser>();
            (pack.numberOfKibble, pack.kibbleGraphic, pack.gemButton) = (treats, GameSprites.Treat, button);
            button.gemCost = pearls;
            // The amount tells the packs apart, giving "kibble50" and "kibble300"; two packs with
            // equal amounts would share a placement.
            button.gemButtonPlacement = "kibble" + treats;
            button.OnButtonPress += pack.Trigger;
        }
    }

    /// <summary>
    /// With the pivot at the top, -340 is the page's upper edge, below title and tabs. It ends at
    /// 340 + 1130 = 1470, which leaves 30 of the card's 1500.
    /// </summary>
    static RectTransform Page(RectTransform card, string name) =>
        InterfaceBuild.Place(card, name, new Placement { Anchor = Anchors.Top, Pivot = Anchors.Top, Position = new Vector2(0f, -340f), Size = new Vector2(PageWidth, PageHeight) });

    /// <summary>A clipped scroll view filling a page, with a content column that stacks its rows and fits their height.</summary>
    static (ScrollRect scroll, RectTransform content) ScrollList(RectTransform page)
    {
        var view = InterfaceBuild.Fill(page, "ScrollView");
        // Invisible, but it takes touches, so a drag that starts in a gap between the items still
        // reaches the scroll view.
        InterfaceBuild.Panel(view, Color.clear, 0f, takesTouches: true);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        // Anchored and pivoted at the top, so the column grows downwards when its height is
        // fitted; PageHeight is only the starting value.
        var content = InterfaceBuild.Place(view, "Content", new Placement { Anchor = Anchors.Top, Pivot = Anchors.Top, Size = new Vector2(PageWidth, PageHeight) });
        var stack = content.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.spacing = Gap;
        stack.padding = new RectOffset(0f, 0f, Gap, Gap);
        stack.childAlignment = TextAnchor.UpperCenter;
        // Only the height follows the rows; the width has to stay at PageWidth because the rows
        // are laid out for it.
        var fit = content.gameObject.AddComponent<FitChildContent>();
        (fit.fitHeight, fit.fitWidth, fit.verticalPadding) = (true, false, Gap);
        scroll.content = content;
        return (scroll, content);
    }

    /// <summary>
    /// As wide as the page, so that items anchored to the row's centre are centred on the page too.
    /// </summary>
    static RectTransform Row(RectTransform list, string name, float height) =>
        InterfaceBuild.Place(list, name, new Placement { Anchor = Anchors.TopLeft, Pivot = Anchors.TopLeft, Size = new Vector2(PageWidth, height) });

    /// <summary>
    /// Slots 0, 1 and 2 land at x = -300, 0 and 300; with a width of 270 that leaves 30 between the
    /// tabs. SetSubPanel takes no argument, so the switcher component on each tab carries the page
    /// it opens.
    /// </summary>
    static void Tab(RectTransform card, int slot, string label, SubPanel subPanel)
    {
        var tab = InterfaceBuild.RaisedButton(card, "Tab" + subPanel, new Placement { Anchor = Anchors.Top, Position = new Vector2((slot - 1) * 300f, -210f), Size = new Vector2(270f, 100f) }, label, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 48f);
        var switcher = tab.button.gameObject.AddComponent<ShopSubPanelSwitcher>();
        switcher.subPanel = subPanel;
        tab.button.onClick.AddListener(switcher.SetSubPanel);
    }

    /// <summary>One item of a row, centred among the row's count: picture, name on its rarity band, and its pearl button.</summary>
    static RectTransform Item(RectTransform row, int slot, int count, string name, Sprite picture, Color band, out GemButton button)
    {
        // Spreads the items evenly around the row's middle, 330 apart: three land at -330, 0 and
        // 330, two at -165 and 165.
        float x = (slot - (count - 1) * 0.5f) * (ItemWidth + Gap);
        var item = InterfaceBuild.Place(row, "Item" + slot, new Placement { Anchor = Anchors.Center, Position = new Vector2(x, 0f), Size = new Vector2(ItemWidth, ItemHeight) });
        InterfaceBuild.Panel(item, Color.FromHex("#E4F1FA"), 40f);
        var icon = InterfaceBuild.Place(item, "Icon", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -50f), Size = new Vector2(180f, 180f) }).gameObject.AddComponent<Image>();
        icon.sprite = picture;
        icon.preserveAspect = true;
        var strip = InterfaceBuild.Place(item, "Name", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -250f), Size = new Vector2(ItemWidth, 70f) });
        InterfaceBuild.Panel(strip, band, 0f);
        var label = InterfaceBuild.Label(InterfaceBuild.Fill(strip, "Text"), name, 40f, Color.white, TextAnchor.MiddleCenter, bold: true);
        label.enableWordWrapping = false;
        var buy = InterfaceBuild.RaisedButton(item, "GemButton", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, 40f), Size = new Vector2(250f, 100f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 46f);
        // The button was made with an empty label because the GemButton now holds that label as
        // its price text.
        button = PearlButton(buy);
        // PearlButton leaves this flag alone, so a caller that wants it off has to say so, as here
        // and in BuildConfirmation.
        button.consumePurchase = false;
        return item;
    }

    /// <summary>
    /// Turns a plain raised button into a pearl button. The click goes to GemButton.Trigger, so
    /// purchase code subscribes to the GemButton's events and not to onClick, which would bypass
    /// it.
    /// </summary>
    internal static GemButton PearlButton((Button button, Image face, Image edge, Text label) b)
    {
        var toggle = InterfaceBuild.AvailabilityToggle(b, b.label);
        var gem = b.button.gameObject.AddComponent<GemButton>();
        (gem.buttonAvailabilityToggle, gem.gemCostText) = (toggle, b.label);
        b.button.onClick.AddListener(gem.Trigger);
        return gem;
    }

    /// <summary>
    /// One dialog serves the purchases that need confirming: image, rarity colour, text and button
    /// are stored on ShopPanel, to be filled for the item at hand. What is set here is only a blank
    /// start.
    /// </summary>
    static void BuildConfirmation(Transform panel, ShopPanel shop)
    {
        var (holder, card) = Dialog(panel, "ConfirmPurchase", new Vector2(860f, 900f));
        var ring = InterfaceBuild.Place(card, "Rarity", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -270f), Size = new Vector2(340f, 340f) });
        // A radius of 170, half the ring's 340, makes the square a full circle.
        shop.confirmPurchaseRarityImage = InterfaceBuild.Panel(ring, ScreenColors.Common, 170f);
        shop.confirmPurchaseImage = InterfaceBuild.Place(ring, "Image", new Placement { Anchor = Anchors.Center, Position = Vector2.Zero, Size = new Vector2(260f, 260f) }).gameObject.AddComponent<Image>();
        shop.confirmPurchaseImage.preserveAspect = true;
        shop.confirmPurchaseText = Label(card, "Text", Anchors.Center, new Vector2(0f, -120f), new Vector2(760f, 110f), 64f, ScreenColors.Ink);
        var buy = InterfaceBuild.RaisedButton(card, "ConfirmButton", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, 120f), Size = new Vector2(420f, 150f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 60f);
        shop.confirmPurchaseButton = PearlButton(buy);
        shop.confirmPurchaseButton.consumePurchase = false;
        shop.confirmPurchaseButton.OnButtonPress += shop.TriggerConfirmPurchase;
        Close(card, shop.TriggerCloseLootboxPurchase);
        // The holder is stored, not the card, so that showing or hiding the dialog takes the
        // dimmed background along.
        shop.confirmPurchasePanel = holder.gameObject;
    }

    /// <summary>A dimmed full-screen holder with a card in its middle, hidden until opened.</summary>
    static (RectTransform holder, RectTransform card) Dialog(Transform panel, string name, Vector2 size)
    {
        var holder = InterfaceBuild.Fill(panel, name);
        // Added before the card so it lies behind it; it takes touches to keep them from the shop
        // underneath.
        InterfaceBuild.Panel(InterfaceBuild.Fill(holder, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = Card(holder, "Card", Vector2.Zero, size);
        holder.gameObject.SetActive(false);
        return (holder, card);
    }

    static RectTransform Card(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var card = InterfaceBuild.Place(parent, name, new Placement { Anchor = Anchors.Center, Position = position, Size = size });
        var rim = InterfaceBuild.Fill(card, "Rim");
        // Lets the rim stand out 10 at the left, right and top but 18 at the bottom, which looks
        // like a thick lower edge. The rim has to be added before the face, or it would cover it.
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        return card;
    }

    /// <summary>
    /// Starts with empty text; the caller sets it or stores the label for later.
    /// </summary>
    static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color)
        => InterfaceBuild.Label(InterfaceBuild.Place(parent, name, new Placement { Anchor = anchor, Position = position, Size = size }), "", fontSize, color, TextAnchor.MiddleCenter, true);

    static void Close(Transform card, Action onClick)
    {
        var close = InterfaceBuild.RaisedButton(card, "CloseButton", new Placement { Anchor = Anchors.TopRight, Position = new Vector2(-70f, -70f), Size = new Vector2(110f, 110f) }, "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 56f);
        close.button.onClick.AddListener(() => onClick());
        // The shop card and the confirmation dialog both get their close button here, so each has
        // its own BackKeyButton.
        close.button.gameObject.AddComponent<BackKeyButton>();
    }
}
