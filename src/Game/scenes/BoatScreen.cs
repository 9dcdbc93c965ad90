/*
 * Builds the boat screen and connects it to BoatUpgradePanel, which receives the texts, images and
 * groups that change with the boat on show. Build makes the panel, background, banner and browse
 * arrows, then BuildCard adds the card and calls StatRow once each for hull, sail and rudder. The
 * upgrade button, the missing-cards button and the maximum badge occupy the same place, and the
 * panel's component gets a reference to each so that it can choose between them. The trackers in
 * the stat rows are not handed to it; an enum value tells them what to show.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the boat screen: a sky backdrop (the boat itself is drawn above it by the overlay
/// camera), the name banner in the boat's rarity colour, browse arrows, and a card with the stats,
/// the card progress and the build or upgrade button.
/// </summary>
public static class BoatScreen
{
    static readonly Color Backdrop = Color.FromHex("#A9DDF3");
    static readonly Color Horizon = Color.FromHex("#7CC7EA");
    static readonly Color BarBack = Color.FromHex("#DCE3EA");
    static readonly Color BarFill = Color.FromHex("#5CC45F");

    public static UIPanel Build(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, BoatUpgradePanel.PanelID, showHUD: false, showCurrencyOverlay: true);
        panel.overlayMode = OverlayMode.Boat;
        // Added before the widgets, since their references and click handlers need it to exist.
        var logic = panel.gameObject.AddComponent<BoatUpgradePanel>();
        var root = panel.transform;

        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Backdrop"), Backdrop, 0f, takesTouches: true);
        // The band reaches from 560 to 1080 above the bottom. The card ends at 40 + 760 = 800, so
        // the upper 280 of the band stay clear of it.
        var sea = InterfaceBuild.Place(root, "Horizon",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 560f), Size = new(1080f, 520f), Pivot = Anchors.Bottom });
        InterfaceBuild.Panel(sea, Horizon, 0f);

        // name banner
        var banner = InterfaceBuild.Place(root, "Banner",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -180f), Size = new(760f, 170f) });
        var shade = InterfaceBuild.Fill(banner, "Shadow");
        // Equal offsets shift the shadow down by 14 without resizing it.
        shade.offsetMin = new Vector2(0f, -14f);
        shade.offsetMax = new Vector2(0f, -14f);
        // Shadow and face go into separate lists, so the panel can colour them differently for one
        // rarity; BoatUpgradePanel has to create both lists itself.
        logic.rarityShadows.Add(InterfaceBuild.Panel(shade, Color.gray, 60f));
        logic.rarityImages.Add(InterfaceBuild.Panel(InterfaceBuild.Fill(banner, "Face"), Color.white, 60f));
        logic.nameText = InterfaceBuild.Label(InterfaceBuild.Fill(banner, "Name"), "", 84f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // under the banner's shadow and above the tallest mast
        var level = InterfaceBuild.Place(root, "Level",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -372f), Size = new(600f, 80f) });
        logic.levelText = InterfaceBuild.Label(level, "", 54f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);

        var close = InterfaceBuild.RaisedButton(root, "CloseButton", new Placement { Anchor = Anchors.TopLeft, Position = new(40f, -40f), Size = new(130f, 130f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 64f);
        close.button.onClick.AddListener(logic.TriggerClose);
        close.button.gameObject.AddComponent<BackKeyButton>();

        var left = InterfaceBuild.RaisedButton(root, "PreviousBoat", new Placement { Anchor = Anchors.Left, Position = new(100f, 120f), Size = new(140f, 170f) },
            "<", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 90f);
        left.button.onClick.AddListener(logic.DecrementBoat);
        var right = InterfaceBuild.RaisedButton(root, "NextBoat", new Placement { Anchor = Anchors.Right, Position = new(-100f, 120f), Size = new(140f, 170f) },
            ">", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 90f);
        right.button.onClick.AddListener(logic.IncrementBoat);

        BuildCard(root, logic);
        return panel;
    }

    static void BuildCard(Transform root, BoatUpgradePanel logic)
    {
        var card = InterfaceBuild.Place(root, "Card",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 40f), Size = new(980f, 760f), Pivot = Anchors.Bottom });
        var rim = InterfaceBuild.Fill(card, "Rim");
        // The rim sticks out 8 at the sides and top and 14 below, 996 by 782 around a card of 980
        // by 760.
        rim.offsetMin = new Vector2(-8f, -14f);
        rim.offsetMax = new Vector2(8f, 8f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 58f, takesTouches: true);

        // The two enums are separate types, so stat and attribute have to be paired by hand in
        // these calls: one goes to the tracker of the row's numbers, the other to that of its bar.
        StatRow(card, 0, "船体", BoatUpgradeStatTracker.BoatStat.Hull, BoatUpgradeProgressTracker.BoatAttribute.Hull);
        StatRow(card, 1, "风帆", BoatUpgradeStatTracker.BoatStat.Sail, BoatUpgradeProgressTracker.BoatAttribute.Sail);
        StatRow(card, 2, "船舵", BoatUpgradeStatTracker.BoatStat.Rudder, BoatUpgradeProgressTracker.BoatAttribute.Rudder);

        // cards held toward the next step
        var bar = InterfaceBuild.Place(card, "CardProgress",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 272f), Size = new(820f, 70f) });
        // Both frames reach 10 past the 820 by 70 bar, so they measure 840 by 90 with a radius of
        // 45, and they are created before the bar's back so that just a border shows. Neither is
        // switched off here; the panel gets a reference to each to show the one that fits.
        var ready = InterfaceBuild.Fill(bar, "ReadyGroup");
        ready.offsetMin = new Vector2(-10f, -10f);
        ready.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(ready, Color.FromHex("#FFD447"), 45f);
        logic.readyGroup = ready.gameObject;
        var waiting = InterfaceBuild.Fill(bar, "InProgressGroup");
        waiting.offsetMin = new Vector2(-10f, -10f);
        waiting.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(waiting, Color.FromHex("#B8C2CC"), 45f);
        logic.inProgressGroup = waiting.gameObject;
        InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Back"), BarBack, 35f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), BarFill, 35f);
        // Progress is drawn by the image's fill amount, so the rounded shape itself keeps its
        // size.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        logic.progressFill = fill;
        logic.progressText = InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Count"), "", 46f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);

        // build / upgrade, or the grey button while cards are missing, or the maximum badge
        var upgrade = InterfaceBuild.RaisedButton(card, "UpgradeButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 110f), Size = new(520f, 150f) },
            "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 58f);
        // Two lines share the button: the label keeps 66 free at the bottom, and the price, in a
        // button 150 high, runs from 8 up to 150 - 84 = 66, so they meet without overlapping.
        upgrade.label.rectTransform.offsetMin = new Vector2(0f, 66f);
        upgrade.label.rectTransform.offsetMax = new Vector2(0f, -6f);
        logic.buttonText = upgrade.label;
        var priceRt = InterfaceBuild.Fill(upgrade.button.transform, "Price");
        priceRt.offsetMin = new Vector2(0f, 8f);
        priceRt.offsetMax = new Vector2(0f, -84f);
        var priceText = InterfaceBuild.Label(priceRt, "", 48f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true);
        var toggle = InterfaceBuild.AvailabilityToggle(upgrade, priceText);
        // One PriceTag links the parts: it holds the toggle and the price text, the click
        // component refers to it, and the panel gets the same instance. What the panel sets on it
        // is therefore what the tap works with.
        var price = upgrade.button.gameObject.AddComponent<PriceTag>();
        price.buttonAvailabilityToggle = toggle;
        price.priceText = priceText;
        var trigger = upgrade.button.gameObject.AddComponent<BoatUpgradeButton>();
        trigger.priceTag = price;
        upgrade.button.onClick.AddListener(trigger.Trigger);
        logic.priceTag = price;
        logic.upgradeButton = upgrade.button.gameObject;

        // Has the same position and size as the upgrade button. No click handler is attached here,
        // so it informs the player without starting an upgrade.
        var missing = InterfaceBuild.RaisedButton(card, "InsufficientCardsButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 110f), Size = new(520f, 150f) },
            "", ScreenColors.UnavailableFace, ScreenColors.UnavailableEdge, Color.white, 58f);
        logic.insufficientCardsText = missing.label;
        logic.insufficientCardsButton = missing.button.gameObject;

        // Sits at the same spot as the two buttons above, so the three have to be shown one at a
        // time, a choice left to the panel.
        var max = InterfaceBuild.Place(card, "MaxGroup",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 110f), Size = new(620f, 140f) });
        InterfaceBuild.Panel(max, Color.FromHex("#FFE9A8"), 50f);
        InterfaceBuild.Label(InterfaceBuild.Fill(max, "Label"), "已满级", 64f, Color.FromHex("#B27A00"), TextAnchor.MiddleCenter, bold: true);
        logic.maxGroup = max.gameObject;
    }

    /// <summary>
    /// Builds one row at a height worked out from its index: rows are 90 high and 105 apart, so row
    /// 2 sits at -90 - 210 = -300 and 15 units stay free between neighbours. The label doubles as
    /// the object's name, so changing the visible text renames the object too.
    /// </summary>
    static void StatRow(RectTransform card, int row, string label, BoatUpgradeStatTracker.BoatStat stat, BoatUpgradeProgressTracker.BoatAttribute attribute)
    {
        var rt = InterfaceBuild.Place(card, label,
            new Placement { Anchor = Anchors.Top, Position = new(0f, -90f - row * 105f), Size = new(840f, 90f) });
        InterfaceBuild.Panel(rt, Color.FromHex("#F1E6D2"), 30f);
        var name = InterfaceBuild.Place(rt, "Label",
            new Placement { Anchor = Anchors.Left, Position = new(40f, 0f), Size = new(260f, 80f), Pivot = Anchors.Left });
        InterfaceBuild.Label(name, label, 50f, ScreenColors.Ink, TextAnchor.MiddleLeft, bold: true);
        var value = InterfaceBuild.Place(rt, "Value",
            new Placement { Anchor = Anchors.Center, Position = new(40f, 0f), Size = new(300f, 80f) });
        var tracker = rt.gameObject.AddComponent<BoatUpgradeStatTracker>();
        tracker.boatStat = stat;
        tracker.valueText = InterfaceBuild.Label(value, "", 52f, ScreenColors.Ink, TextAnchor.MiddleRight, bold: true);
        var gain = InterfaceBuild.Place(rt, "Gain",
            new Placement { Anchor = Anchors.Right, Position = new(-30f, 0f), Size = new(220f, 80f), Pivot = Anchors.Right });
        // The starting colour is read from the tracker, so the component has to be added before
        // this label is made.
        tracker.gainText = InterfaceBuild.Label(gain, "", 46f, tracker.upgradeInProgressColor, TextAnchor.MiddleRight, bold: true);

        var bars = InterfaceBuild.Place(rt, "Bars",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 6f), Size = new(760f, 8f) });
        var progress = bars.gameObject.AddComponent<BoatUpgradeProgressTracker>();
        progress.boatAttribute = attribute;
        // Both bars start at the full 760 by 8 with their pivot at the left, so a change of width
        // moves the right end and leaves the left one in place.
        progress.activeBar = InterfaceBuild.Place(bars, "Active",
            new Placement { Anchor = Anchors.Left, Size = new(760f, 8f), Pivot = Anchors.Left });
        InterfaceBuild.Panel(progress.activeBar, BarFill, 4f);
        progress.inactiveBar = InterfaceBuild.Place(bars, "Inactive",
            new Placement { Anchor = Anchors.Left, Size = new(760f, 8f), Pivot = Anchors.Left });
        InterfaceBuild.Panel(progress.inactiveBar, BarBack, 4f);
    }
}
