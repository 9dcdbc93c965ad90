/*
 * Builds the interface for changing the character's look: the customisation panel, the panel
 * announcing a new hat, and the shop's hat page. Build creates the two panels beneath the
 * switcher, while BuildShopHatPage is called separately and fills a page that its caller supplies.
 * Private helpers make the repeated parts (cards, rows, tile templates, tabs, shop items) and
 * return them, so that the callers can store them in the logic components' fields. Only layout and
 * wiring happen here; many parts are left inactive or with empty text for those components to fill
 * and show.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Interface.Layout;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home.Customisation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the looks: the customisation screen (panel "characterCustomization") with its five
/// tabs and six rows, the new-hat panel ("newCharacterCustomization"), and the shop's hat page.
/// </summary>
public static class CustomisationScreens
{
    /// <summary>
    /// Tile side in interface units. With the gap and column count it fixes the grid width at 8 *
    /// 112 + 7 * 14 = 994, which must stay below the 1040 of the selector box.
    /// </summary>
    const float Cell = 112f;
    const float CellGap = 14f;
    const int Columns = 8;
    /// <summary>
    /// Used for the selector tiles and for the shop's hat cards, so a change recolours both.
    /// </summary>
    static readonly Color SelectorFace = Color.FromHex("#E4F1FA");

    /// <summary>
    /// The order here is the order on screen, because the index of an entry becomes its slot in the
    /// tab column, counted from the top.
    /// </summary>
    static readonly (StyleCategory category, string label)[] Tabs =
    {
        (StyleCategory.Hair, "发型"), (StyleCategory.Skin, "肤色"), (StyleCategory.Shirt, "上衣"),
        (StyleCategory.Pants, "裤子"), (StyleCategory.Hat, "帽子"),
    };

    public static void Build(RectTransform switcher)
    {
        BuildCustomisationPanel(switcher);
        BuildNewHatPanel(switcher);
    }

    // ---- panel "characterCustomization" ----

    static void BuildCustomisationPanel(RectTransform switcher)
    {
        // Children draw in the order they are made, later ones in front and first to be touched.
        // The blocker and floor therefore come first, then the selector box, and the tabs and
        // buttons last.
        var panel = PanelBuilders.NewPanel(switcher, CharacterCustomizationPanel.PanelID, showHUD: false);
        // the overlay camera draws the player's avatar above the screen
        panel.overlayMode = OverlayMode.CharacterCustomize;
        // touches on the screen never reach the walking joystick
        InterfaceBuild.Panel(InterfaceBuild.Fill(panel.transform, "Blocker"), Color.clear, 0f, takesTouches: true);
        // a floor of light behind the figure's feet and the rows, over the walking joystick's ring
        var floor = InterfaceBuild.Place(panel.transform, "Floor", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, -80f), Size = new Vector2(1240f, 1000f) });
        InterfaceBuild.Panel(floor, Color.FromHex("#E4F1FA"), 420f);
        // Both components have to exist before the rows are built, since the builders and headings
        // are written straight into their fields.
        var logic = panel.gameObject.AddComponent<CharacterCustomizationPanel>();
        var stylist = panel.gameObject.AddComponent<StylistPanel>();

        var box = Card(panel.transform, "Selectors", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, 24f), Size = new Vector2(1040f, 370f) });
        panel.panelContent = box;
        // under the rows, so it shows only while no tab is chosen
        var hint = InterfaceBuild.Place(box, "Hint", new Placement { Anchor = new Vector2(0.5f, 0.7f), Size = new Vector2(900f, 90f) });
        InterfaceBuild.Label(hint, "选一个部位开始装扮吧!", 52f, ScreenColors.Ink);

        // Hats, shirts, trousers and skin each take the full 370-high box with two grid rows: 64
        // for the heading plus 238 for the tiles makes 302. Hair and hair colour get one row in
        // the upper and lower half, so they can be visible together; each needs 64 + 112 = 176 of
        // its 185 units.
        logic.hatSelectorBuilder = Row<HatSelectorBuilder>(box, "HatSelectorBuilder", "帽子", 0f, 1f, 2, Template<HatSelector>("HatSelector", false, (s, i) => s.hatDisplay = i), out stylist.headerHats);
        // Has to follow the row's creation, and relies on a new HatSelectorBuilder already holding
        // its nullHatData object. This gives the choice of wearing no hat a picture of its own.
        logic.hatSelectorBuilder.nullHatData.graphic = HatIcons.NoHat;
        logic.hairSelectorBuilder = Row<HairSelectorBuilder>(box, "HairSelectorBuilder", "发型", 0.5f, 1f, 1, Template<HairSelector>("HairSelector", false, (s, i) => s.hairDisplay = i), out _);
        // The true argument asks for a colour swatch instead of a picture; only hats and hair use
        // pictures. The heading is discarded here because StylistPanel takes just those of hats,
        // shirts and trousers.
        logic.hairColorSelectorBuilder = Row<HairColorSelectorBuilder>(box, "HairColorSelectorBuilder", "发色", 0f, 0.5f, 1, Template<HairColorSelector>("HairColorSelector", true, (s, i) => s.hairColorDisplay = i), out _);
        logic.shirtSelectorBuilder = Row<ShirtSelectorBuilder>(box, "ShirtSelectorBuilder", "上衣", 0f, 1f, 2, Template<ShirtSelector>("ShirtSelector", true, (s, i) => s.shirtDisplay = i), out stylist.headerShirts);
        logic.pantsSelectorBuilder = Row<PantsSelectorBuilder>(box, "PantsSelectorBuilder", "裤子", 0f, 1f, 2, Template<PantsSelector>("PantsSelector", true, (s, i) => s.pantsDisplay = i), out stylist.headerPants);
        logic.skinColorSelectorBuilder = Row<SkinColorSelectorBuilder>(box, "SkinColorSelectorBuilder", "肤色", 0f, 1f, 2, Template<SkinColorSelector>("SkinColorSelector", true, (s, i) => s.skinColorDisplay = i), out _);

        for (int i = 0; i < Tabs.Length; i++)
        {
            var button = Tab(panel.transform, i, Tabs[i].category, Tabs[i].label);
            // Each category has its own field in the logic, so a new entry in Tabs also needs a
            // case here. Without one its button would appear on screen but the panel logic would
            // hold no reference to it.
            switch (Tabs[i].category)
            {
                case StyleCategory.Hair: logic.styleCategoryButtonHair = button; break;
                case StyleCategory.Skin: logic.styleCategoryButtonSkin = button; break;
                case StyleCategory.Shirt: logic.styleCategoryButtonShirt = button; break;
                case StyleCategory.Pants: logic.styleCategoryButtonPants = button; break;
                case StyleCategory.Hat: logic.styleCategoryButtonHat = button; break;
            }
        }

        var done = InterfaceBuild.RaisedButton(panel.transform, "DoneButton", new Placement { Anchor = Anchors.TopRight, Position = new Vector2(-40f, -60f), Size = new Vector2(260f, 120f) },
            "完成", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 60f);
        done.button.onClick.AddListener(logic.TriggerDone);
        done.button.gameObject.AddComponent<BackKeyButton>();

        var bonus = InterfaceBuild.Place(panel.transform, "HatBonus", new Placement { Anchor = Anchors.TopLeft, Position = new Vector2(40f, -60f), Size = new Vector2(400f, 140f) });
        InterfaceBuild.Panel(bonus, ScreenColors.Pill, 40f);
        logic.hatBonusText = InterfaceBuild.Label(InterfaceBuild.Fill(bonus, "Text"), "", 44f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // The logic gets the pill and its text separately: one to show or hide, the other to fill.
        // The pill starts hidden so that it is not seen empty.
        logic.hatBonus = bonus.gameObject;
        bonus.gameObject.SetActive(false);
    }

    /// <summary>A rimmed card, the shape of the game's panels.</summary>
    static RectTransform Card(Transform parent, string name, Placement placement)
    {
        // The rim is made before the face and so lies behind it; whatever the caller adds to the
        // returned card afterwards draws over both.
        var card = InterfaceBuild.Place(parent, name, placement);
        var rim = InterfaceBuild.Fill(card, "Rim");
        // Negative minimum and positive maximum offsets push the rim outside the card: 10 units
        // left, right and up, and 18 down. Neighbours need that much room; the selector box,
        // placed 24 above the bottom, keeps 6 clear.
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        // The face takes touches so that a tap between the card's controls stops here rather than
        // reaching what lies behind.
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        return card;
    }

    /// <summary>
    /// One row of selectors in a band of the box (from one height share to another): a heading and a
    /// grid of at most <paramref name="rows"/> rows. Hidden until its tab is chosen.
    /// </summary>
    static T Row<T>(RectTransform box, string name, string heading, float bottom, float top, int rows, Prefab template, out GameObject header) where T : Behaviour, new()
    {
        var band = InterfaceBuild.Fill(box, name);
        // The shares become anchors, so the band follows the height of the box: 0.5 to 1 is the
        // upper 185 of 370 units. Rows shown at the same time must not have overlapping shares.
        band.anchorMin = new Vector2(0f, bottom);
        band.anchorMax = new Vector2(1f, top);
        // covers the hint while the row shows
        InterfaceBuild.Panel(band, ScreenColors.PanelFace, 56f);
        var title = InterfaceBuild.Place(band, "Header", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -8f), Size = new Vector2(900f, 56f) });
        InterfaceBuild.Label(title, heading, 44f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        header = title.gameObject;
        // There is one gap fewer than there are rows: two rows give 2 * 112 + 14 = 238, and a
        // single row gives 112 with no gap.
        float gridHeight = rows * Cell + (rows - 1) * CellGap;
        // The grid starts 64 below the band's top, exactly where the heading ends (8 offset + 56
        // height).
        var grid = InterfaceBuild.Place(band, "Selectors", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -64f), Size = new Vector2(Columns * Cell + (Columns - 1) * CellGap, gridHeight) });
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(Cell, Cell);
        layout.spacing = new Vector2(CellGap, CellGap);
        // Tiles wrap after eight columns. The row count only sets the height of the grid, so the
        // number of tiles has to stay within rows times eight: 16 for two rows, 8 for one.
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = Columns;
        layout.childAlignment = TextAnchor.UpperCenter;

        var builder = band.gameObject.AddComponent<T>();
        // T is known here only as a Behaviour, so the concrete type must be matched to reach its
        // prefab and parent fields. A new builder type needs its own case, or it would be returned
        // with neither set.
        switch (builder)
        {
            case HatSelectorBuilder b: (b.selectorPrefab, b.selectorParent) = (template, grid); break;
            case HairSelectorBuilder b: (b.selectorPrefab, b.selectorParent) = (template, grid); break;
            case HairColorSelectorBuilder b: (b.selectorPrefab, b.selectorParent) = (template, grid); break;
            case ShirtSelectorBuilder b: (b.selectorPrefab, b.selectorParent) = (template, grid); break;
            case PantsSelectorBuilder b: (b.selectorPrefab, b.selectorParent) = (template, grid); break;
            case SkinColorSelectorBuilder b: (b.selectorPrefab, b.selectorParent) = (template, grid); break;
        }
        band.gameObject.SetActive(false);
        return builder;
    }

    /// <summary>
    /// A selector: a rounded tile with the item's picture (or a colour swatch) and a yellow rim
    /// shown while the item is worn; tapping it wears the item.
    /// </summary>
    static Prefab Template<T>(string name, bool swatch, Action<T, Image> bindDisplay) where T : Behaviour, new() => new(name, () =>
    {
        // Uses the same constant as the grid's cellSize, so the insets and overhangs below hold
        // for the tile as it appears in a row.
        var rt = RectTransform.Create(name);
        rt.sizeDelta = new Vector2(Cell, Cell);
        // Made first so that the face hides all but its border. It overhangs the tile by 7 on each
        // side, half of the 14-unit gap, so the rims of two neighbours can meet but not overlap.
        var indicator = InterfaceBuild.Fill(rt, "SelectedIndicator");
        indicator.offsetMin = new Vector2(-7f, -7f);
        indicator.offsetMax = new Vector2(7f, 7f);
        InterfaceBuild.Panel(indicator, ScreenColors.PrimaryEdge, 32f);
        indicator.gameObject.SetActive(false);
        var face = InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), SelectorFace, 26f, takesTouches: true);
        Image display;
        if (swatch)
        {
            // The chip is inset by 14 on each side, which leaves an 84-unit square of the tile's
            // 112; the picture in the other branch gets 96.
            var chip = InterfaceBuild.Fill(rt, "Swatch");
            chip.offsetMin = new Vector2(14f, 14f);
            chip.offsetMax = new Vector2(-14f, -14f);
            display = InterfaceBuild.Panel(chip, Color.white, 20f);
        }
        else
        {
            display = InterfaceBuild.Place(rt, "Picture", new Placement { Anchor = Anchors.Center, Size = new Vector2(Cell - 16f, Cell - 16f) }).gameObject.AddComponent<Image>();
            // Keeps a picture that is not square from being stretched to the square area.
            display.preserveAspect = true;
            // The picture lies over the face, so it must let touches through to the face, which is
            // the graphic the button works with.
            display.raycastTarget = false;
        }
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        var selector = rt.gameObject.AddComponent<T>();
        // The display field has a different name in each selector type, so the caller passes a
        // small delegate that stores the image. It can only run once the component exists.
        bindDisplay(selector, display);
        // As in Row, the concrete type is needed to reach the members. A selector type without a
        // case would get no rim reference and its tile would not respond to taps.
        switch (selector)
        {
            case HatSelector s: s.selectedIndicator = indicator.gameObject; button.onClick.AddListener(s.Trigger); break;
            case HairSelector s: s.selectedIndicator = indicator.gameObject; button.onClick.AddListener(s.Trigger); break;
            case HairColorSelector s: s.selectedIndicator = indicator.gameObject; button.onClick.AddListener(s.Trigger); break;
            case ShirtSelector s: s.selectedIndicator = indicator.gameObject; button.onClick.AddListener(s.Trigger); break;
            case PantsSelector s: s.selectedIndicator = indicator.gameObject; button.onClick.AddListener(s.Trigger); break;
            case SkinColorSelector s: s.selectedIndicator = indicator.gameObject; button.onClick.AddListener(s.Trigger); break;
        }
        return rt.gameObject;
    });

    /// <summary>A category tab in the column at the left edge, clear of the figure; yellow while chosen.</summary>
    static StyleCategoryButton Tab(Transform panel, int slot, StyleCategory category, string label)
    {
        // Each slot lies 150 below the one before: slot 0 is at 330 and slot 4 at -270. With tabs
        // 116 high this leaves 34 between them, so a sixth tab would land at -420.
        var tab = InterfaceBuild.RaisedButton(panel, "Tab" + category, new Placement { Anchor = Anchors.Left, Position = new Vector2(24f, 330f - slot * 150f), Size = new Vector2(180f, 116f) },
            label, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 50f);
        // Anchored to the tab's right edge with a positive offset, so the mark stands outside the
        // tab, on the side of the figure.
        var mark = InterfaceBuild.Place(tab.button.transform, "SelectedIndicator", new Placement { Anchor = Anchors.Right, Position = new Vector2(22f, 0f), Size = new Vector2(14f, 70f) });
        InterfaceBuild.Panel(mark, ScreenColors.PrimaryFace, 6f);
        mark.gameObject.SetActive(false);
        // Only the selected colours are handed over. The unselected ones are already on the face
        // and edge images, which the raised button was given in the secondary colours.
        var button = tab.button.gameObject.AddComponent<StyleCategoryButton>();
        button.styleCategory = category;
        button.selectedIndicator = mark.gameObject;
        (button.button, button.buttonShadow) = (tab.face, tab.edge);
        (button.buttonSelectedColor, button.buttonShadowSelectedColor) = (ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge);
        tab.button.onClick.AddListener(button.Trigger);
        return button;
    }

    // ---- panel "newCharacterCustomization" ----

    static void BuildNewHatPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, NewCharacterCustomizationPanel.PanelID, showHUD: false);
        panel.defaultTransitionType = UIPanel.TransitionType.Pop;
        // Covers the whole panel and takes touches, so nothing beneath can be tapped while the
        // card is up. It has no click listener here; leaving goes through the card's two buttons.
        InterfaceBuild.Panel(InterfaceBuild.Fill(panel.transform, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = Card(panel.transform, "Card", new Placement { Anchor = Anchors.Center, Size = new Vector2(860f, 1000f) });
        panel.panelContent = card;
        var logic = panel.gameObject.AddComponent<NewCharacterCustomizationPanel>();
        // the shop's hats stand on the overlay camera, which would draw over the card
        panel.gameObject.AddComponent<OverlayRestWhileShown>();
        var title = InterfaceBuild.Place(card, "Title", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -40f), Size = new Vector2(600f, 110f) });
        InterfaceBuild.Label(title, "新帽子!", 80f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        var ring = InterfaceBuild.Place(card, "Rarity", new Placement { Anchor = Anchors.Center, Position = new Vector2(0f, 60f), Size = new Vector2(440f, 440f) });
        // A radius of 220 on a 440 square makes a full circle. The common rarity's colour is just
        // the starting value, as the logic keeps the image.
        logic.rarityImage = InterfaceBuild.Panel(ring, ScreenColors.Common, 220f);
        logic.itemIconImage = InterfaceBuild.Place(ring, "Icon", new Placement { Anchor = Anchors.Center, Size = new Vector2(360f, 360f) }).gameObject.AddComponent<Image>();
        logic.itemIconImage.preserveAspect = true;
        logic.itemIconImage.raycastTarget = false;
        var name = InterfaceBuild.Place(card, "Name", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, 250f), Size = new Vector2(760f, 100f) });
        logic.itemNameText = InterfaceBuild.Label(name, "", 72f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);

        // The two buttons mirror each other at -190 and 190. At 340 wide they leave 40 between
        // them and 70 to each side of the 860 card.
        var wear = InterfaceBuild.RaisedButton(card, "EquipNowButton", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(-190f, 80f), Size = new Vector2(340f, 140f) },
            "戴上", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 60f);
        wear.button.onClick.AddListener(logic.TriggerEquipNow);
        var later = InterfaceBuild.RaisedButton(card, "CloseButton", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(190f, 80f), Size = new Vector2(340f, 140f) },
            "好的", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        later.button.onClick.AddListener(logic.TriggerClose);
        later.button.gameObject.AddComponent<BackKeyButton>();
    }

    // ---- the shop's hat page ----

    /// <summary>The shop's hat page: the day's three hats and the time left; the shop's dialog sells them.</summary>
    public static void BuildShopHatPage(RectTransform page, CameraOverlay overlay, Func<(Button, Image, Image, Text), Shop.Store.GemButton> pearlButton)
    {
        // The builder sits on the page itself and is given the hat list, the countdown text and
        // three displays; which hat goes into which display is not decided here.
        var builder = page.gameObject.AddComponent<HatDisplayBuilder>();
        builder.hatDataList = Data.LookCatalogue.ShopHats;
        var countdown = InterfaceBuild.Place(page, "TimeLeft", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -40f), Size = new Vector2(560f, 80f) });
        InterfaceBuild.Panel(countdown, ScreenColors.Pill, 40f);
        builder.timeLeftDisplay = InterfaceBuild.Label(InterfaceBuild.Fill(countdown, "Text"), "", 46f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var displays = new HatDisplay[3];
        // The array only collects the results, since the builder has three separate fields. A
        // fourth hat would need another field, a new count and a new spacing in HatItem.
        for (int i = 0; i < 3; i++) displays[i] = HatItem(page, i, overlay, pearlButton);
        (builder.hatDisplay1, builder.hatDisplay2, builder.hatDisplay3) = (displays[0], displays[1], displays[2]);
    }

    static HatDisplay HatItem(RectTransform page, int slot, CameraOverlay overlay, Func<(Button, Image, Image, Text), Shop.Store.GemButton> pearlButton)
    {
        // Slot 1 is the middle one: slots 0, 1 and 2 land at -320, 0 and 320, and the width of 300
        // leaves 20 between cards. Object and placement names count from one, so slot 0 is
        // "HatDisplay1" and "hatShop1".
        var item = InterfaceBuild.Place(page, "HatDisplay" + (slot + 1), new Placement { Anchor = Anchors.Center, Position = new Vector2((slot - 1) * 320f, -40f), Size = new Vector2(300f, 900f) });
        InterfaceBuild.Panel(item, SelectorFace, 40f);
        var display = item.gameObject.AddComponent<HatDisplay>();
        // A small point without any graphic, 300 below the card's top; it only marks where the hat
        // models, which are not interface elements, should appear.
        var anchor = InterfaceBuild.Place(item, "Stage", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -300f), Size = new Vector2(10f, 10f) });
        // HatStage adds its models directly to the display's own list, so that list must already
        // exist on a new HatDisplay.
        display.stage = HatStage(overlay, anchor, display.hats);

        var band = InterfaceBuild.Place(item, "Name", new Placement { Anchor = Anchors.Center, Position = new Vector2(0f, -40f), Size = new Vector2(300f, 90f) });
        display.rarityImage = InterfaceBuild.Panel(band, ScreenColors.Common, 20f);
        display.nameText = InterfaceBuild.Label(InterfaceBuild.Fill(band, "Text"), "", 48f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var bonus = InterfaceBuild.Place(item, "Bonus", new Placement { Anchor = Anchors.Center, Position = new Vector2(0f, -170f), Size = new Vector2(280f, 130f) });
        display.hatBonusDisplay = bonus.gameObject.AddComponent<HatBonusDisplay>();
        display.hatBonusDisplay._bonusText = InterfaceBuild.Label(bonus, "", 42f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        bonus.gameObject.SetActive(false);

        var buy = InterfaceBuild.RaisedButton(item, "GemButton", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, 90f), Size = new Vector2(260f, 120f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 50f);
        // The caller's delegate turns the plain raised button, label included, into a gem button,
        // so the page does not need to know how prices are drawn.
        var gem = pearlButton(buy);
        gem.consumePurchase = false;
        gem.gemButtonPlacement = "hatShop" + (slot + 1);
        var purchaser = buy.button.gameObject.AddComponent<Shop.Store.HatPurchaser>();
        purchaser.gemButton = gem;
        // The purchaser listens to the gem button's event and not to the button's onClick, so a
        // press passes through the gem button first. Each holds a link to the other, hence both
        // are made before this line.
        gem.OnButtonPress += purchaser.Trigger;
        display.hatPurchaser = purchaser;
        // shown once the day's hat is known
        buy.button.gameObject.SetActive(false);
        return display;
    }

    /// <summary>Every hat model, on the overlay camera behind an interface point; the display shows one.</summary>
    static GameObject HatStage(CameraOverlay overlay, RectTransform anchor, List<CharacterCustomizationHat> hats)
    {
        var root = new GameObject("ShopHat") { layer = WorldLayers.UIOverlay };
        // Without an overlay or its camera the root stays unparented, but the models are still
        // built and listed, so the display has its stage either way.
        if (overlay != null && overlay.overlayCamera != null) root.transform.SetParent(overlay.overlayCamera.transform, false);
        root.AddComponent<MirrorScreenSpacePosition>().mirroredObject = anchor;
        var figure = ArtKit.Empty("Hats", root.transform, Vector3.Zero);
        // Turn and scale are set on this child and not on the root, which keeps them apart from
        // the placement that follows the anchor.
        figure.transform.localRotation = Quat.Euler(22f, 160f, 0f);
        figure.transform.localScale = new Vector3(1.1f);
        // Every model is made up front and left inactive, in the order of HatIds. Each of the
        // three shop displays has its own full set, so one more hat id adds three objects.
        foreach (var id in HatModels.HatIds)
        {
            var model = ArtKit.MeshObject("Hat " + id, figure.transform, HatModels.Mesh(id));
            var hat = model.AddComponent<CharacterCustomizationHat>();
            hat.id = id;
            hats.Add(hat);
            model.SetActive(false);
        }
        // Must come after the loop: the figure and the models were made without a layer, and this
        // passes the overlay layer on to them. A model added later would need it set separately.
        UtilFunctions.SetLayerRecursively(root, WorldLayers.UIOverlay);
        // The root is hidden as well as each model, so a hat shows only when both the stage and
        // its own model are switched on.
        root.SetActive(false);
        return root;
    }
}
