/*
 * Builds the chest reveal when the scene is set up: a crate stage under the overlay camera and a
 * full-screen panel driven by a LootboxPanel component. Build is the way in and passes the same
 * switcher on to the new item screen. BuildLootboxPanel creates the logic component first and
 * hands it to the builders of the pull counter, the card and the help texts, which store what they
 * make in its fields. The card holds one back and one face per reward kind, stacked in the same
 * place, and texts that depend on the drawn reward start empty.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Interface.Layout;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.World.Cameras;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the chest reveal: the stage under the overlay camera and the card panel
/// ("lootbox"), whose card flies up from the crate and turns from its back to its face.
/// </summary>
public static class ChestScreens
{
    static readonly Color Backdrop = Color.FromHex("#14284A");
    static readonly Color BackdropGlow = new(0.35f, 0.6f, 1f, 0.18f);
    static readonly Color CardFace = Color.FromHex("#FFF8EC");
    static readonly Color BarBack = Color.FromHex("#DCE3EA");
    static readonly Color BarFill = Color.FromHex("#5CC45F");
    /// <summary>
    /// Backs, faces and rim stretch with this size, but the banner, titles and pictures have their
    /// own fixed sizes, so a card narrower than the 600 units of the banner would let them stick
    /// out.
    /// </summary>
    static readonly Vector2 CardSize = new(640f, 820f);

    /// <summary>
    /// Without a switcher nothing is built, the stage included; a missing boat manager only skips
    /// the icon step at the end.
    /// </summary>
    public static void Build(RectTransform switcher, CameraOverlay overlay, BoatUpgradeManager boats)
    {
        if (switcher == null) return;
        var stage = ChestStage.Build(overlay);
        new GameObject(nameof(ChestDevKeys)).AddComponent<ChestDevKeys>().chests.AddRange(LootboxCatalogue.All);
        BuildLootboxPanel(switcher);
        NewItemScreen.Build(switcher, boats);
        // Gives a boat an icon made from its id and rarity only where it has none, so a picture
        // already set in the boat data is kept.
        if (boats.Live()?.boatDataList != null)
            foreach (var b in boats.boatDataList.boatDatas) b.boatIcon ??= BoatIcons.Get(b.boatId, b.boatRarity);
    }

    /// <summary>
    /// Children made later lie above earlier ones, so the order of the steps matters: backdrop and
    /// glow at the bottom, then counter, card and help texts, and the tap layer over everything.
    /// </summary>
    static void BuildLootboxPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, LootboxPanel.PanelID, showHUD: false);
        panel.overlayMode = OverlayMode.Lootbox;
        // Must exist before the builders below run, because each of them writes its objects into
        // this component.
        var logic = panel.gameObject.AddComponent<LootboxPanel>();
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Backdrop"), Backdrop, 0f, takesTouches: true);
        var glow = InterfaceBuild.Place(root, "Glow",
            new Placement { Anchor = new Vector2(0.5f, 0.55f), Position = new(0f, 200f), Size = new(1000f, 1000f) });
        // A radius of 500 is half the 1000 unit side, which makes the square a disc. Its anchor
        // equals the card's, so both keep their distance on screens of other heights.
        InterfaceBuild.Panel(glow, BackdropGlow, 500f);

        BuildRemainingPulls(root, logic);
        BuildCard(root, logic);
        BuildHelpTexts(root, logic);

        // tapping anywhere pulls the next card, once the card has settled
        var tap = InterfaceBuild.Fill(root, "TapToContinue");
        // A button is hit through its graphic, so the layer needs an image even though nothing of
        // it should be seen.
        var hit = tap.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var button = tap.gameObject.AddComponent<Button>();
        // The graphic is invisible, so a press tint would have nothing to show.
        button.transition = Transition.None;
        button.targetGraphic = hit;
        button.onClick.AddListener(logic.TriggerClaim);
        var hint = InterfaceBuild.Place(tap, "Hint",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 60f), Size = new(900f, 80f) });
        InterfaceBuild.Label(hint, "点击继续", 54f, new Color(1f, 1f, 1f, 0.85f), TextAnchor.MiddleCenter, bold: true);
        // The hint is a child of the tap layer, so switching off this one object removes the text
        // and the touch target together.
        logic.disableForAnimation.Add(tap.gameObject);
    }

    /// <summary>
    /// Hands the panel three things: the whole bar, the number in the pill and the list of pips.
    /// Number and pips show the same count in two ways, so they have to be updated together.
    /// </summary>
    static void BuildRemainingPulls(Transform root, LootboxPanel logic)
    {
        // high enough that the pips stay clear of the card's rim
        var bar = InterfaceBuild.Place(root, "Remaining",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -100f), Size = new(700f, 170f) });
        logic.remainingPullIndicatorsParent = bar;
        var pill = InterfaceBuild.Place(bar, "Counter",
            new Placement { Anchor = Anchors.Top, Position = new(0f, 0f), Size = new(360f, 100f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(pill, ScreenColors.Pill, 50f);
        var label = InterfaceBuild.Place(pill, "Label",
            new Placement { Anchor = Anchors.Left, Position = new(40f, 0f), Size = new(180f, 90f), Pivot = Anchors.Left });
        InterfaceBuild.Label(label, "剩余", 50f, Color.white, TextAnchor.MiddleLeft, bold: true);
        var count = InterfaceBuild.Place(pill, "Count",
            new Placement { Anchor = Anchors.Right, Position = new(-40f, 0f), Size = new(140f, 90f), Pivot = Anchors.Right });
        logic.remainingPullCounter = InterfaceBuild.Label(count, "0", 60f, ScreenColors.PrimaryFace, TextAnchor.MiddleRight, bold: true);
        // the shown pips stay centred under the counter however many are left
        var row = InterfaceBuild.Place(bar, "Pips",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 28f), Size = new(640f, 38f) });
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 20f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Ten pips take 10 * 38 + 9 * 20 = 560 of the row's 640 units; twelve would need 676 and
        // run over its ends.
        const int pips = 10;
        for (int i = 0; i < pips; i++)
        {
            var pip = InterfaceBuild.Place(row, "Pip" + i, new Placement { Size = new(38f, 38f) });
            InterfaceBuild.Panel(pip, ScreenColors.PrimaryFace, 19f);
            logic.remainingPullIndicators.Add(pip.gameObject);
        }
    }

    /// <summary>
    /// Back and front fill the same rectangle and are handed over separately, so the panel can swap
    /// them as the card turns. Both are left active here.
    /// </summary>
    static void BuildCard(Transform root, LootboxPanel logic)
    {
        var card = InterfaceBuild.Place(root, "LootCard", new Placement { Anchor = new Vector2(0.5f, 0.55f), Size = CardSize });
        logic.lootCard = card;

        var back = InterfaceBuild.Fill(card, "CardBack");
        logic.cardBack = back;
        // A reward kind needs a back here, a face further down and the matching fields on the
        // panel, so a new kind means adding to all three. The glyph may be a character or a sprite
        // tag inside the label.
        logic.boatCardBack = CardBack(back, "BoatBack", "船");
        logic.hatCardBack = CardBack(back, "HatBack", "帽");
        logic.petCardBack = CardBack(back, "PetBack", "宠");
        logic.kibbleCardBack = CardBack(back, "KibbleBack", "<sprite=6>");
        logic.pearlCardBack = CardBack(back, "PearlBack", "<sprite=1>");
        logic.reputationCardBack = CardBack(back, "ReputationBack", "<sprite=9>");

        var front = InterfaceBuild.Fill(card, "CardFront");
        logic.cardFront = front;
        var rim = InterfaceBuild.Fill(front, "Rim");
        // These offsets push the rim 14 units past the card on each side, 668 by 848 for a card of
        // 640 by 820. The face made next covers the middle, leaving only the edge in view.
        rim.offsetMin = new Vector2(-14f, -14f);
        rim.offsetMax = new Vector2(14f, 14f);
        logic.rarityImages.Add(InterfaceBuild.Panel(rim, Color.white, 64f));
        InterfaceBuild.Panel(InterfaceBuild.Fill(front, "Face"), CardFace, 54f);
        var banner = InterfaceBuild.Place(front, "Banner",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -20f), Size = new(600f, 140f), Pivot = Anchors.Top });
        // Rim and banner go into the same list, so a colour applied to the list reaches both.
        logic.rarityImages.Add(InterfaceBuild.Panel(banner, Color.white, 44f));

        // The faces are made after the banner because their white titles lie on it. They overlap
        // one another, so only one should be visible at a time.
        logic.boatCardDisplay = BoatFace(front);
        logic.hatCardDisplay = HatFace(front);
        logic.petCardDisplay = PetFace(front);
        logic.kibbleCardDisplay = AmountFace<KibbleCardDisplay>(front, "KibbleFace", "零食", GameSprites.Treat);
        logic.pearlCardDisplay = AmountFace<PearlCardDisplay>(front, "PearlFace", "珍珠", GameSprites.Pearl);
        logic.reputationCardDisplay = AmountFace<ReputationCardDisplay>(front, "ReputationFace", "声望", GameSprites.Reputation);
    }

    /// <summary>
    /// Returns the outer image, whose grey can then be replaced from outside. The inner plate is
    /// white at 16 percent, so it takes on whatever colour lies beneath it.
    /// </summary>
    static Image CardBack(RectTransform parent, string name, string glyph)
    {
        var rt = InterfaceBuild.Fill(parent, name);
        var image = InterfaceBuild.Panel(rt, Color.gray, 54f);
        var inner = InterfaceBuild.Fill(rt, "Inner");
        inner.offsetMin = new Vector2(36f, 36f);
        inner.offsetMax = new Vector2(-36f, -36f);
        InterfaceBuild.Panel(inner, new Color(1f, 1f, 1f, 0.16f), 40f);
        InterfaceBuild.Label(InterfaceBuild.Fill(rt, "Glyph"), glyph, 220f, new Color(1f, 1f, 1f, 0.9f), TextAnchor.MiddleCenter, bold: true);
        return image;
    }

    /// <summary>
    /// Uses the same anchor, offset and size as the banner in BuildCard; move one and the other
    /// must follow, or the white text leaves its coloured ground.
    /// </summary>
    internal static Text Title(RectTransform face, string text)
    {
        var rt = InterfaceBuild.Place(face, "Title",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -20f), Size = new(600f, 140f), Pivot = Anchors.Top });
        return InterfaceBuild.Label(rt, text, 66f, Color.white, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>
    /// The sprite is fitted into the box without stretching, and touches pass through the picture.
    /// The sprite itself is left for the caller or the display to set.
    /// </summary>
    internal static Image Picture(RectTransform face, Vector2 size, float y = 40f)
    {
        var rt = InterfaceBuild.Place(face, "Picture", new Placement { Anchor = Anchors.Center, Position = new(0f, y), Size = size });
        var image = rt.gameObject.AddComponent<Image>();
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Depends only on the parent it is given, so the same face can be put on a card other than the
    /// chest's.
    /// </summary>
    internal static BoatCardDisplay BoatFace(RectTransform front)
    {
        var face = InterfaceBuild.Fill(front, "BoatFace");
        var d = face.gameObject.AddComponent<BoatCardDisplay>();
        d.boatNameText = Title(face, "");
        d.boatImage = Picture(face, new Vector2(450f, 300f), 20f);
        var level = InterfaceBuild.Place(face, "Level",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -165f), Size = new(500f, 70f), Pivot = Anchors.Top });
        d.boatLevelText = InterfaceBuild.Label(level, "", 48f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        var qty = InterfaceBuild.Place(face, "Quantity",
            new Placement { Anchor = Anchors.Right, Position = new(-40f, -110f), Size = new(260f, 120f), Pivot = Anchors.Right });
        d.quantityText = InterfaceBuild.Label(qty, "", 96f, ScreenColors.PrimaryEdge, TextAnchor.MiddleRight, bold: true);

        var bar = InterfaceBuild.Place(face, "Progress",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 120f), Size = new(520f, 70f) });
        // Both frames are made before the bar's back and fill, so they show only as a 10 unit edge
        // around it. They share one spot and start active, which leaves the choice between them to
        // the display.
        d.upgradeInProgressGroup = Frame(bar, "InProgressGroup", Color.FromHex("#B8C2CC"));
        d.upgradeReadyGroup = Frame(bar, "ReadyGroup", Color.FromHex("#FFD447"));
        InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Back"), BarBack, 35f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), BarFill, 35f);
        // With a filled image, progress is shown by the fill amount while the rectangle keeps its
        // width.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        d.upgradeProgressFill = fill;
        d.upgradeProgressText = InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Count"), "", 46f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        // Hangs on the ready frame instead of the face, so it appears and disappears with that
        // frame.
        var ready = InterfaceBuild.Place(d.upgradeReadyGroup.transform, "Label",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, -70f), Size = new(520f, 60f) });
        InterfaceBuild.Label(ready, "可以升级!", 44f, Color.FromHex("#B27A00"), TextAnchor.MiddleCenter, bold: true);
        // At 540 by 90 the plate has the size of the bar with its frame, 520 + 2 * 10 by 70 + 2 *
        // 10, and it is made later so that it covers the bar.
        var max = InterfaceBuild.Place(face, "MaxGroup",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 120f), Size = new(540f, 90f) });
        InterfaceBuild.Panel(max, Color.FromHex("#FFE9A8"), 45f);
        InterfaceBuild.Label(InterfaceBuild.Fill(max, "Label"), "已满级", 52f, Color.FromHex("#B27A00"), TextAnchor.MiddleCenter, bold: true);
        d.upgradeMaxGroup = max.gameObject;
        return d;
    }

    /// <summary>
    /// Returns the object instead of the image because the caller switches the frame as a group,
    /// with any children added to it.
    /// </summary>
    static GameObject Frame(RectTransform bar, string name, Color color)
    {
        var rt = InterfaceBuild.Fill(bar, name);
        rt.offsetMin = new Vector2(-10f, -10f);
        rt.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rt, color, 45f);
        return rt.gameObject;
    }

    /// <summary>
    /// No level or progress bar takes up room here, so the picture is larger than the boat's and
    /// sits lower.
    /// </summary>
    static HatCardDisplay HatFace(RectTransform front)
    {
        var face = InterfaceBuild.Fill(front, "HatFace");
        var d = face.gameObject.AddComponent<HatCardDisplay>();
        d.hatName = Title(face, "");
        d.hatImage = Picture(face, new Vector2(440f, 440f), -30f);
        return d;
    }

    static PetCardDisplay PetFace(RectTransform front)
    {
        var face = InterfaceBuild.Fill(front, "PetFace");
        var d = face.gameObject.AddComponent<PetCardDisplay>();
        d.nameText = Title(face, "");
        d.image = Picture(face, new Vector2(440f, 440f), -30f);
        return d;
    }

    /// <summary>
    /// Title and icon are fixed per reward kind, which leaves only the amount to fill in. The
    /// constraint on T is what makes quantityText reachable here.
    /// </summary>
    static T AmountFace<T>(RectTransform front, string name, string title, Sprite icon) where T : QuantityCardDisplay, new()
    {
        var face = InterfaceBuild.Fill(front, name);
        var d = face.gameObject.AddComponent<T>();
        Title(face, title);
        Picture(face, new Vector2(340f, 340f), 20f).sprite = icon;
        var qty = InterfaceBuild.Place(face, "Quantity",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 110f), Size = new(560f, 140f) });
        d.quantityText = InterfaceBuild.Label(qty, "", 110f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        return d;
    }

    static void BuildHelpTexts(Transform root, LootboxPanel logic)
    {
        GameObject Help(string name, string text)
        {
            var rt = InterfaceBuild.Place(root, name,
                new Placement { Anchor = Anchors.Center, Position = new(0f, -230f), Size = new(960f, 100f) });
            InterfaceBuild.Panel(rt, ScreenColors.Pill, 40f);
            InterfaceBuild.Label(InterfaceBuild.Fill(rt, "Text"), text, 44f, Color.white, TextAnchor.MiddleCenter, bold: true);
            // The help lines share one position, so they start hidden and are meant to be shown
            // one at a time.
            rt.gameObject.SetActive(false);
            return rt.gameObject;
        }
        logic.boatCardHelpText = Help("BoatHelp", "船卡可以在船坞建造和升级船只");
        logic.hatCardHelpText = Help("HatHelp", "新帽子! 去造型师那里戴上它");
        logic.petCardHelpText = Help("PetHelp", "新宠物! 它会在岛上等你");
        logic.kibbleCardHelpText = Help("KibbleHelp", "零食可以用来升级宠物");
    }
}
