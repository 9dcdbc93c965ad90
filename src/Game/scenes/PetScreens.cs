/*
 * Sets up what pets need on screen and in data. Add is the entry for a scene: it registers the pet
 * layers, creates PetManager with its tables, gives the HUD a button template and then builds the
 * pet panel and the two announcement panels. BuildShopPetPage is a separate entry that fills a
 * shop page with three pet slots. The builders create the widgets, store them in the fields of the
 * logic components and connect the buttons to those components' methods, so a field left unset
 * here leaves its component without that widget.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of pets: the pet manager with its catalogue and tables, the pet template, the pet's
/// world button, and the panels "pet", "newPet", "foundPet" and the shop's pet page (panel "shop").
/// </summary>
public static class PetScreens
{
    public const string ShopPanelID = PanelIds.Shop;

    /// <summary>
    /// Shared by the "following" badge and the upgrade preview line, so a change here recolours
    /// both.
    /// </summary>
    static readonly Color Badge = Color.FromHex("#4FAE5A");

    /// <summary>
    /// Layers come first because the pet objects built afterwards are placed on them. HUD and
    /// panels are optional independently of each other: without a HUD the button template is
    /// skipped, and without panels the manager and the template are still set up.
    /// </summary>
    public static void Add(RectTransform panels, HUD hud, CameraOverlay overlay)
    {
        PetWorld.RegisterLayers();
        SceneKit.AddOwn<PetManager>(nameof(PetManager), GiveTables);
        if (hud != null) hud.petButton = PetButtonTemplate();
        if (panels == null) return;
        BuildPetPanel(panels);
        BuildAnnouncement<NewPetPanel>(panels, NewPetPanel.PanelID, "新伙伴!");
        BuildAnnouncement<FoundPetPanel>(panels, FoundPetPanel.PanelID, "发现新伙伴!");
    }

    /// <summary>
    /// Passed to AddOwn as the setup step for the new manager. The bonus tables are split by
    /// rarity, so a new rarity needs its own field and line here.
    /// </summary>
    static void GiveTables(PetManager pets)
    {
        pets.petDataList = PetCatalogue.AllPets;
        pets.petDataListLootbox = PetCatalogue.LootboxPets;
        pets.petPrefab = PetWorld.Template();
        pets.petUpgradeCosts = PetUpgradeCostTable.Costs();
        pets.commonBonusPerLevel = PetCatalogue.CommonBonus;
        pets.uncommonBonusPerLevel = PetCatalogue.UncommonBonus;
        pets.rareBonusPerLevel = PetCatalogue.RareBonus;
        pets.epicBonusPerLevel = PetCatalogue.EpicBonus;
        pets.legendaryBonusPerLevel = PetCatalogue.LegendaryBonus;
        // ToList makes a new list, so adding or removing entries in the manager's copy leaves the
        // catalogue as it is.
        pets.petCosts = PetCatalogue.PetPearlCosts.ToList();
    }

    /// <summary>A panel card: a darker rim under a rounded face that takes touches.</summary>
    static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Returns the outer rect, and callers place their contents on it. Rim and face are added
        // first, so later children are drawn over them.
        var card = InterfaceBuild.Place(parent, name, new Placement { Anchor = anchor, Position = position, Size = size });
        var rim = InterfaceBuild.Fill(card, "Rim");
        // The rim sticks out 10 units at the left, right and top but 18 below, which gives the
        // card a thick lower lip. A 1000 x 580 card gets a 1020 x 608 rim.
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        return card;
    }

    /// <summary>
    /// Creates the text empty, so the caller or the panel logic must write it. Mind the argument
    /// order: bold comes before align here, whereas InterfaceBuild.Label takes the alignment first.
    /// </summary>
    static Text Label(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
        => InterfaceBuild.Label(InterfaceBuild.Place(parent, name, new Placement { Anchor = anchor, Position = position, Size = size }), "", fontSize, color, align, bold);

    /// <summary>
    /// Puts an X in the card's top right corner and binds the back key to it, so a card that uses
    /// this should not put a second BackKeyButton on another button.
    /// </summary>
    static Button Close(Transform card, Action onClick)
    {
        var close = InterfaceBuild.RaisedButton(card, "CloseButton", new Placement { Anchor = new Vector2(1f, 1f), Position = new Vector2(-70f, -70f), Size = new Vector2(110f, 110f) }, "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 56f);
        close.button.onClick.AddListener(() => onClick());
        close.button.gameObject.AddComponent<BackKeyButton>();
        return close.button;
    }

    // ---- the pet's world button ----

    static Prefab PetButtonTemplate() => new(nameof(PetButton), () =>
    {
        var rt = RectTransform.Create(nameof(PetButton));
        rt.sizeDelta = new Vector2(130f, 130f);
        rt.gameObject.AddComponent<CanvasGroup>();
        var shadow = InterfaceBuild.Fill(rt, "Shadow");
        // Equal min and max offsets move the rect without resizing it, so the shadow is the same
        // 130-unit shape, 10 lower.
        shadow.offsetMin = new Vector2(0f, -10f);
        shadow.offsetMax = new Vector2(0f, -10f);
        InterfaceBuild.Panel(shadow, ScreenColors.PrimaryEdge, 65f);
        // Corners of 65, half the side, turn the square into a disc. The face is what receives the
        // touches and what the button tints.
        var face = InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), ScreenColors.PrimaryFace, 65f, takesTouches: true);
        var icon = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = Vector2.Zero, Size = new Vector2(92f, 92f) }).gameObject.AddComponent<Image>();
        icon.sprite = TalkIcons.Paw;
        icon.preserveAspect = true;
        // The icon lies over the face and must not catch the touches meant for it.
        icon.raycastTarget = false;
        var badge = InterfaceBuild.Place(rt, "Level", new Placement { Anchor = new Vector2(1f, 1f), Position = new Vector2(-8f, -8f), Size = new Vector2(64f, 64f) });
        // Colour and the "1" are starting values. PetButton receives both widgets below so that it
        // can replace them with the real pet's rarity and level.
        var rarity = InterfaceBuild.Panel(badge, ScreenColors.Common, 32f);
        var level = InterfaceBuild.Label(InterfaceBuild.Fill(badge, "Text"), "1", 40f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        var pet = rt.gameObject.AddComponent<PetButton>();
        pet.levelText = level;
        pet.rarityImage = rarity;
        button.onClick.AddListener(pet.Trigger);
        return rt.gameObject;
    });

    // ---- panel "pet" ----

    static void BuildPetPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, PetPanel.c_panelName, showHUD: false, showCurrencyOverlay: true);
        var logic = panel.gameObject.AddComponent<PetPanel>();
        var card = Card(panel.transform, "Card", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(1000f, 580f));
        panel.panelContent = card;

        // With a centred pivot on the card's top edge, half of the 130-high header rises above the
        // card. The shadow sits 8 lower and is created first, so it shows as a strip beneath the
        // header.
        var shadow = InterfaceBuild.Place(card, "HeaderShadow", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -8f), Size = new Vector2(1000f, 130f), Pivot = new Vector2(0.5f, 0.5f) });
        // Shadow and header go into separate lists, so the two can take different shades of one
        // rarity.
        logic.petRarityShadows.Add(InterfaceBuild.Panel(shadow, ScreenColors.Common, 56f));
        var header = InterfaceBuild.Place(card, "Header", new Placement { Anchor = new Vector2(0.5f, 1f), Position = Vector2.Zero, Size = new Vector2(1000f, 130f), Pivot = new Vector2(0.5f, 0.5f) });
        logic.petRarityImages.Add(InterfaceBuild.Panel(header, ScreenColors.Common, 56f));
        logic.nameText = InterfaceBuild.Label(InterfaceBuild.Fill(header, "Name"), "", 72f, Color.white, TextAnchor.MiddleCenter, bold: true);

        // the level and bonus lines stay above the two buttons
        logic.levelText = Label(card, "Level", new Vector2(0.5f, 1f), new Vector2(0f, -105f), new Vector2(600f, 75f), 58f, ScreenColors.Ink, bold: true);
        logic.detailsText = Label(card, "Details", new Vector2(0.5f, 1f), new Vector2(0f, -180f), new Vector2(800f, 75f), 52f, ScreenColors.Ink);

        var upgrade = InterfaceBuild.RaisedButton(card, "UpgradeButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(-220f, 120f), Size = new Vector2(400f, 170f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 54f);
        // Raises the label's lower edge by 80, which frees the bottom of the 170-high button for
        // the cost line.
        upgrade.label.rectTransform.offsetMin = new Vector2(0f, 80f);
        upgrade.label.text = "升级";
        logic.upgradeCostText = Label(upgrade.button.transform, "Cost", new Vector2(0.5f, 0f), new Vector2(0f, 38f), new Vector2(380f, 64f), 48f, ScreenColors.PrimaryText, bold: true);
        upgrade.button.onClick.AddListener(logic.TriggerUpgrade);
        logic.upgradeButton = upgrade.button.gameObject;
        // A child of the card and not of the button, so hiding upgradeButton does not hide this
        // line with it.
        logic.upgradeDetailsText = Label(card, "UpgradeDetails", new Vector2(0.5f, 0f), new Vector2(-220f, 30f), new Vector2(400f, 60f), 44f, Badge, bold: true);

        var follow = InterfaceBuild.RaisedButton(card, "FollowButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(220f, 120f), Size = new Vector2(400f, 170f) }, "跟随", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        follow.button.onClick.AddListener(logic.TriggerFollow);
        // Sits on the follow button, so it disappears together with it. It is left active here,
        // and PetPanel gets the object to show or hide it according to the pet's state.
        var toggle = InterfaceBuild.Place(follow.button.transform, "FollowToggle", new Placement { Anchor = new Vector2(1f, 1f), Position = new Vector2(-10f, -2f), Size = new Vector2(150f, 56f) });
        InterfaceBuild.Panel(toggle, Badge, 32f);
        InterfaceBuild.Label(InterfaceBuild.Fill(toggle, "Text"), "跟随中", 40f, Color.white, TextAnchor.MiddleCenter, bold: true);
        logic.followToggle = toggle.gameObject;

        // The two arrows mirror each other at the panel's left and right edges, outside the card.
        // PetPanel keeps their objects as well as receiving their clicks, so it can switch them
        // off.
        var previous = InterfaceBuild.RaisedButton(panel.transform, "PreviousButton", new Placement { Anchor = new Vector2(0f, 0.5f), Position = new Vector2(90f, 60f), Size = new Vector2(130f, 170f) }, "<", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 80f);
        previous.button.onClick.AddListener(logic.DecrementTarget);
        logic.previousButton = previous.button.gameObject;
        var next = InterfaceBuild.RaisedButton(panel.transform, "NextButton", new Placement { Anchor = new Vector2(1f, 0.5f), Position = new Vector2(-90f, 60f), Size = new Vector2(130f, 170f) }, ">", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 80f);
        next.button.onClick.AddListener(logic.IncrementTarget);
        logic.nextButton = next.button.gameObject;

        // Anchored to the bottom edge like the card, so the distance between the two stays the
        // same when the panel's height changes.
        var total = InterfaceBuild.Place(panel.transform, "Total", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 1500f), Size = new Vector2(900f, 100f) });
        InterfaceBuild.Panel(total, ScreenColors.Pill, 50f);
        logic.totalText = InterfaceBuild.Label(InterfaceBuild.Fill(total, "Text"), "", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);

        var back = InterfaceBuild.RaisedButton(panel.transform, "CloseButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 120f), Size = new Vector2(380f, 130f) }, "返回", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        back.button.onClick.AddListener(logic.TriggerClose);
        back.button.gameObject.AddComponent<BackKeyButton>();

        // Built last so that its dim layer covers the card, arrows and close button.
        logic.petVeskAdsPanel = TreatsShortNote(panel.transform);
    }

    /// <summary>Shown when the treats do not cover an upgrade.</summary>
    static GameObject TreatsShortNote(Transform panel)
    {
        // Fills the whole panel, and its own dim layer takes the touches, so the pet panel's
        // buttons cannot be pressed until the note is closed.
        var holder = InterfaceBuild.Fill(panel, "TreatsShort");
        InterfaceBuild.Panel(InterfaceBuild.Fill(holder, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = Card(holder, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 560f));
        var text = InterfaceBuild.Fill(card, "Text");
        // Keeps 190 units at the bottom for the button and 60 on the other sides, leaving 740 x
        // 310 of the 860 x 560 card for the text.
        text.offsetMin = new Vector2(60f, 190f);
        text.offsetMax = new Vector2(-60f, -60f);
        InterfaceBuild.Label(text, "<sprite=6> 不够啦!探险岛上的袋子和宝箱里能找到更多美味款待。", 52f, ScreenColors.Ink);
        var ok = InterfaceBuild.RaisedButton(card, "OkButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 90f), Size = new Vector2(380f, 130f) }, "好的", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText);
        // Hides the note instead of destroying it, because PetPanel keeps the returned object and
        // can show it again.
        ok.button.onClick.AddListener(() => holder.gameObject.SetActive(false));
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    // ---- panels "newPet" and "foundPet" ----

    static void BuildAnnouncement<T>(RectTransform switcher, string panelID, string title) where T : Behaviour, new()
    {
        // Builds the layout both announcements share. The type of T decides the buttons further
        // down, so a new panel type needs its own branch there or it ends up with no way to close
        // it.
        var panel = PanelBuilders.NewPanel(switcher, panelID, showHUD: false);
        panel.defaultTransitionType = UIPanel.TransitionType.Pop;
        InterfaceBuild.Panel(InterfaceBuild.Fill(panel.transform, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = Card(panel.transform, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 1000f));
        panel.panelContent = card;
        Label(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(760f, 110f), 80f, ScreenColors.PanelTitle, bold: true);
        // Label leaves the text empty, so the title is looked up by child name and written here.
        // The name must match the "Title" passed in the line before.
        card.Find("Title").GetComponent<Text>().text = title;
        // Half of 440 as corner size makes the rarity panel a disc, and the 380-unit icon centred
        // on it leaves a coloured ring 30 wide.
        var ring = InterfaceBuild.Place(card, "Rarity", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, 60f), Size = new Vector2(440f, 440f) });
        var rarity = InterfaceBuild.Panel(ring, ScreenColors.Common, 220f);
        var iconRt = InterfaceBuild.Place(ring, "Icon", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = Vector2.Zero, Size = new Vector2(380f, 380f) });
        var icon = iconRt.gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var name = Label(card, "Name", new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(760f, 100f), 72f, ScreenColors.Ink, bold: true);

        // Added once the shared widgets exist, so the branches can assign them directly.
        var logic = panel.gameObject.AddComponent<T>();
        if (logic is NewPetPanel newPet)
        {
            (newPet.nameText, newPet.icon, newPet.rarityImage) = (name, icon, rarity);
            // the shop's pets stand on the overlay camera, which would draw over the card
            panel.gameObject.AddComponent<OverlayRestWhileShown>();
            // This button and the follow button below have the same place and size, so one of them
            // should be active at a time. NewPetPanel gets both objects to choose between them;
            // with both active, the follow button would cover this one.
            var close = InterfaceBuild.RaisedButton(card, "CloseButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 110f), Size = new Vector2(420f, 140f) }, "好的", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
            close.button.onClick.AddListener(newPet.TriggerClose);
            newPet.closeButton = close.button.gameObject;
            var follow = InterfaceBuild.RaisedButton(card, "FollowMeButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 110f), Size = new Vector2(420f, 140f) }, "带上它!", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 60f);
            follow.button.onClick.AddListener(newPet.TriggerEquipNow);
            newPet.followMeButton = follow.button.gameObject;
            // The corner X closes the card whichever of the two buttons is showing. It also
            // carries the back key, which is why neither of them does.
            Close(card, newPet.TriggerClose);
        }
        else if (logic is FoundPetPanel found)
        {
            (found.nameText, found.icon, found.rarityImage) = (name, icon, rarity);
            // The sole button of this card, so the back key is bound to it directly.
            var close = InterfaceBuild.RaisedButton(card, "CloseButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 110f), Size = new Vector2(420f, 140f) }, "太好了!", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 60f);
            close.button.onClick.AddListener(found.TriggerClose);
            close.button.gameObject.AddComponent<BackKeyButton>();
        }
    }

    // ---- the shop's pet page ----

    /// <summary>The shop's pet page: the day's three pets and the time left; the shop's dialog sells them.</summary>
    public static void BuildShopPetPage(RectTransform page, CameraOverlay overlay)
    {
        var builder = page.gameObject.AddComponent<PetDisplayBuilder>();
        // The shop has its own list, separate from the AllPets list given to the manager.
        builder.petDataList = PetCatalogue.ShopPets;
        var countdown = InterfaceBuild.Place(page, "TimeLeft", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -40f), Size = new Vector2(560f, 80f) });
        InterfaceBuild.Panel(countdown, ScreenColors.Pill, 40f);
        builder.timeLeftDisplay = InterfaceBuild.Label(InterfaceBuild.Fill(countdown, "Text"), "", 46f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // The loop index is the slot, and the order matters: slot 0 becomes petDisplay1 on the
        // left, slot 2 petDisplay3 on the right.
        var displays = new PetDisplay[3];
        for (int i = 0; i < 3; i++) displays[i] = PetItem(page, i, overlay);
        (builder.petDisplay1, builder.petDisplay2, builder.petDisplay3) = (displays[0], displays[1], displays[2]);
    }

    static PetDisplay PetItem(RectTransform card, int slot, CameraOverlay overlay)
    {
        // Slot 1 is the middle, so x is -320, 0 and 320 for slots 0, 1 and 2. Items 300 wide leave
        // gaps of 20. Object names count from one, so slot 0 is "PetDisplay1".
        var item = InterfaceBuild.Place(card, "PetDisplay" + (slot + 1), new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2((slot - 1) * 320f, -40f), Size = new Vector2(300f, 900f) });
        InterfaceBuild.Panel(item, Color.FromHex("#E4F1FA"), 40f);
        var display = item.gameObject.AddComponent<PetDisplay>();
        // A small marker with no picture of its own. It gives the 3D figure a point in the
        // interface to follow.
        var stage = InterfaceBuild.Place(item, "Stage", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -330f), Size = new Vector2(10f, 10f) });
        display.pet = StagePet(overlay, stage);

        var band = InterfaceBuild.Place(item, "Name", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, -40f), Size = new Vector2(300f, 90f) });
        var bandImage = InterfaceBuild.Panel(band, ScreenColors.Common, 20f);
        var name = InterfaceBuild.Label(InterfaceBuild.Fill(band, "Text"), "", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var bonus = Label(item, "Bonus", new Vector2(0.5f, 0.5f), new Vector2(0f, -170f), new Vector2(280f, 130f), 42f, ScreenColors.Ink, bold: true);
        // Sits on the same object as the text it writes to, but still needs the reference set
        // explicitly.
        display.petBonusDisplay = bonus.gameObject.AddComponent<PetBonusDisplay>();
        display.petBonusDisplay.text = bonus;
        (display.nameText, display.rarityImage) = (name, bandImage);

        // The label starts empty because PearlPrice hands it to the price tag as its text.
        var buy = InterfaceBuild.RaisedButton(item, "GemButton", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 90f), Size = new Vector2(260f, 120f) }, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 50f);
        var purchaser = buy.button.gameObject.AddComponent<PetPurchaser>();
        purchaser.gemButton = PearlPrice(buy);
        buy.button.onClick.AddListener(purchaser.Trigger);
        display.petPurchaser = purchaser;
        return display;
    }

    /// <summary>A pearl price on a raised button, coloured by whether the pearls cover it.</summary>
    static PriceTag PearlPrice((Button button, Image face, Image edge, Text label) b)
    {
        // The toggle has to exist before the price tag can refer to it. The button's own label
        // serves both, as the toggle's text and as the price.
        var toggle = InterfaceBuild.AvailabilityToggle(b, b.label);
        var price = b.button.gameObject.AddComponent<PriceTag>();
        price.currencyType = PriceTag.CurrencyType.Gem;
        price.buttonAvailabilityToggle = toggle;
        price.priceText = b.label;
        return price;
    }

    /// <summary>A pet figure of the overlay camera, kept behind an interface point.</summary>
    static Pet StagePet(CameraOverlay overlay, RectTransform anchor)
    {
        var root = new GameObject("ShopPet") { layer = WorldLayers.UIOverlay };
        // Without an overlay camera the root stays at the top level of the scene. Passing false
        // keeps the local pose, so the figure is placed relative to the camera.
        if (overlay != null && overlay.overlayCamera != null) root.transform.SetParent(overlay.overlayCamera.transform, false);
        // The mirror component drives the root, so rotation and scale go on the child figure,
        // where following the anchor does not disturb them.
        root.AddComponent<MirrorScreenSpacePosition>().mirroredObject = anchor;
        var figure = ArtKit.Empty("Figure", root.transform, Vector3.Zero);
        // Children do not inherit a layer, so it is set on root and figure and passed on to the
        // models as well.
        figure.layer = WorldLayers.UIOverlay;
        figure.transform.localRotation = Quat.Euler(10f, 200f, 0f);
        figure.transform.localScale = new Vector3(0.6f);
        PetWorld.Figures(figure.transform, WorldLayers.UIOverlay);
        var pet = figure.AddComponent<Pet>();
        pet.petMaterial = ArtKit.Lit;
        figure.AddComponent<PetAnimationController>();
        // Set after the material and the animation controller are in place, so the pet is complete
        // when its mode changes.
        pet.SetPetMode(Pet.PetMode.Freeze);
        // the shop's pet card shows and hides the figure itself
        figure.SetActive(false);
        // The pet returned here is on an inactive object, so whoever receives it must activate
        // that object before it can be seen.
        return pet;
    }
}
