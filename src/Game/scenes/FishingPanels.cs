/*
 * Lays out what the player sees while aiming, reeling and inspecting a catch. Build creates three
 * separate panels under one switcher, and control moves between them by panel ID. Buttons on the
 * aiming panel and the catch card call that panel's own logic component, while the reel button
 * calls the FishingManager directly. Text, images and rarity colours on the card start as
 * placeholders, and CaughtFishPanel holds the references needed to fill them for each fish.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;
using static IsleAngler.Game.Foundation.Widgets.InterfaceBuild;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Layout of the fishing loop's three panels: "casting" (aiming, with the stop button and the
/// tutorial's cast hint), "fishing" (the reel button) and "caughtFish" (the catch card, whose upper
/// window shows the fish drawn by the overlay camera).
/// </summary>
public static class FishingPanels
{
    /// <summary>Where the card's fish window sits on screen, as a fraction of the height from the bottom.</summary>
    public const float FishWindowScreenY = 1140f / 1920f;

    /// <summary>
    /// The manager must not be null: Casting only stores it, but Fishing binds manager.Reel
    /// immediately, which fails on a null reference. The catch card does not need it.
    /// </summary>
    public static void Build(RectTransform switcher, FishingManager manager)
    {
        Casting(switcher, manager);
        Fishing(switcher, manager);
        CaughtFish(switcher);
    }

    /// <summary>
    /// Normal aiming uses only the hint and the stop button; the tutorial's cast button lives in
    /// its own container so that it can be shown or hidden as a whole.
    /// </summary>
    static void Casting(RectTransform switcher, FishingManager manager)
    {
        var panel = PanelBuilders.NewPanel(switcher, CastingPanel.PanelID, showHUD: false);
        var logic = panel.gameObject.AddComponent<CastingPanel>();
        logic.fishingManager = manager;

        var hint = Place(panel.transform, "Hint",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -260f), Size = new(760f, 110f) });
        // The radius of 55 is half the hint's height of 110, giving fully rounded ends.
        Panel(hint, ScreenColors.Pill, 55f);
        Label(Fill(hint, "Text"), "拖动瞄准, 松手抛竿", 50f, Color.white);

        var stop = RaisedButton(panel.transform, "StopFishingButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 170f), Size = new(380f, 140f) },
            "收竿", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        stop.button.onClick.AddListener(logic.EndCasting);

        var tutorial = Fill(panel.transform, "TutorialCast");
        var tutorialButton = RaisedButton(tutorial, "TutorialCastButton", new Placement { Anchor = Anchors.Center, Position = new(0f, -200f), Size = new(360f, 150f) },
            "抛竿", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 64f);
        tutorialButton.button.onClick.AddListener(logic.StartCasting);
        logic.tutorialCastContainer = tutorial.gameObject;
        // The button's rect is passed along with the spotlight, so the logic has both the target
        // and the frame to put around it.
        logic.tutorialCastButton = (RectTransform)tutorialButton.button.transform;
        logic.tutorialCastButtonFocusRect = Spotlight(tutorial);
        // The spotlight inside is inactive too, so showing it takes two activations: this
        // container and the frame itself.
        tutorial.gameObject.SetActive(false);
    }

    /// <summary>The tutorial's spotlight frame with its circular hole.</summary>
    static FocusRect Spotlight(RectTransform parent)
    {
        var frame = Place(parent, "Spotlight", new Placement { Anchor = Anchors.Center, Size = new(200f, 200f) });
        // The frame is created after the cast button and so lies over it; without this setting it
        // would swallow the tap it is pointing at.
        frame.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Panel(frame, new Color(1f, 0.95f, 0.55f, 0.35f), 40f);
        var hole = Fill(frame, "Hole");
        // A radius of 100 on a 200-unit square makes a circle. The hole fills the frame, so it
        // would stop being round if the frame were given unequal sides.
        Panel(hole, new Color(1f, 1f, 1f, 0.25f), 100f);
        hole.gameObject.SetActive(false);
        var focus = frame.gameObject.AddComponent<FocusRect>();
        focus.hole = hole;
        frame.gameObject.SetActive(false);
        return focus;
    }

    /// <summary>
    /// This panel has no logic component of its own: both its ID and its only action come from the
    /// manager.
    /// </summary>
    static void Fishing(RectTransform switcher, FishingManager manager)
    {
        var panel = PanelBuilders.NewPanel(switcher, FishingManager.FishingPanelID, showHUD: false);
        var hint = Place(panel.transform, "Hint",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -260f), Size = new(700f, 110f) });
        Panel(hint, ScreenColors.Pill, 55f);
        Label(Fill(hint, "Text"), "等鱼上钩, 然后收线", 50f, Color.white);
        var reel = RaisedButton(panel.transform, "ReelButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 200f), Size = new(440f, 170f) },
            "收线", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 72f);
        reel.button.onClick.AddListener(manager.Reel);
    }

    /// <summary>The scene palette's rarity colours (the badges are painted before the palette object starts).</summary>
    static Color RarityColour(int rarity) => rarity switch
    {
        1 => ScreenColors.Uncommon,
        2 => ScreenColors.Rare,
        3 => ScreenColors.Epic,
        4 => ScreenColors.Legendary,
        _ => ScreenColors.Common,
    };

    static readonly Color CardFace = Color.FromHex("#2B5A85");
    static readonly Color CardInk = Color.white;

    /// <summary>
    /// Children are created from back to front: dim, shadow, rarity frame, face, then window, badge
    /// and texts. Moving a block changes what covers what.
    /// </summary>
    static void CaughtFish(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, CaughtFishPanel.PanelID, showHUD: false);
        panel.overlayMode = OverlayMode.Fish;
        var logic = panel.gameObject.AddComponent<CaughtFishPanel>();
        // Covers the whole panel and takes touches, so taps beside the card do not reach whatever
        // lies behind it.
        Panel(Fill(panel.transform, "Dim"), new Color(0.04f, 0.1f, 0.2f, 0.35f), 0f, takesTouches: true);

        // the card hangs from its top edge, so a shorter card loses its bottom row
        var card = Place(panel.transform, "Card",
            new Placement { Anchor = Anchors.Center, Position = new(0f, 360f), Size = new(920f, CaughtFishPanel.HeightWithBonus), Pivot = Anchors.Top });
        // Logic and panel refer to the same rect, so a height set by the logic also applies to the
        // content the panel handles.
        logic.panelContainer = card;
        panel.panelContent = card;
        var shadow = Fill(card, "RarityShadow");
        // The same offset at both corners drops the shadow 16 units at full size, leaving a strip
        // in the rarity colour below the card.
        shadow.offsetMin = new Vector2(0f, -16f);
        shadow.offsetMax = new Vector2(0f, -16f);
        logic.fishRarityShadow = Panel(shadow, ScreenColors.Common, 70f);
        // Common is only the starting colour. Frame and shadow are separate images, so both must
        // be recoloured for each fish or they will disagree.
        logic.fishRarityImage = Panel(Fill(card, "RarityFrame"), ScreenColors.Common, 70f, takesTouches: true);
        // the card's texts carry white and light colour tags (the size words, the first-catch line): a dark face
        var face = Fill(card, "Face");
        // An inset of 18 on each side leaves the frame beneath visible as a border: the face is
        // 920 - 36 = 884 units wide.
        face.Stretch(18f, 18f, 18f, 18f);
        Panel(face, CardFace, 56f);

        // FishWindowScreenY is this window's centre. On a screen 1920 high, the middle at 960,
        // plus the card's 360, minus the gap of 40 and half the window's height (140), gives 1140.
        // Moving the card or the window, or changing the window's height, requires a new constant,
        // or the fish will sit off centre.
        var window = Place(card, "FishWindow",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -40f), Size = new(860f, 280f), Pivot = Anchors.Top });
        Panel(window, new Color(0.62f, 0.84f, 0.95f, 1f), 44f);

        // Centred 70 units in from the top and right edges, the 110-unit badge stays 15 clear of
        // both and overlaps the window's corner, so it has to be created after the window.
        var badge = Place(card, "RarityBadge",
            new Placement { Anchor = Anchors.TopRight, Position = new(-70f, -70f), Size = new(110f, 110f), Pivot = Anchors.Center });
        var badgeImage = badge.gameObject.AddComponent<Image>();
        badgeImage.preserveAspect = true;
        badgeImage.raycastTarget = false;
        logic.veskFishRarityImage = badgeImage;
        // The colour function is passed in, not a list, so ranks outside 1 to 4 also get a colour:
        // 3 gives Epic, while 0 or 7 falls back to Common.
        logic.VeskFishRaritySprite = FishingGear.RarityBadges(RarityColour);

        logic.fishNameText = Label(Place(card, "Name",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -370f), Size = new(860f, 90f) }), "", 72f, CardInk, bold: true);
        logic.lengthText = Label(Place(card, "Length",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -450f), Size = new(860f, 64f) }), "", 46f, CardInk);
        logic.valueText = Label(Place(card, "Value",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -515f), Size = new(860f, 64f) }), "", 46f, CardInk);
        var fact = Label(Place(card, "Fact",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -640f), Size = new(840f, 170f) }), "", 36f, CardInk);
        // The fact is running text in a block 840 wide and 170 high, so it needs to break across
        // lines, unlike the short single-line values above.
        fact.enableWordWrapping = true;
        logic.fishFactText = fact;
        // Anchored to the bottom, unlike the rows above, so it follows the lower edge when the
        // card's height changes.
        logic.tournamentVerificationText = Label(Place(card, "Verification",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 34f), Size = new(600f, 40f) }), "", 28f, CardInk);

        // Hangs 805 units below the top edge whatever the card's height, so a card shortened from
        // HeightWithBonus has no room for it.
        var bonus = Place(card, "CompendiumBonus",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -805f), Size = new(820f, 110f) });
        Panel(bonus, new Color(0.16f, 0.34f, 0.52f, 1f), 40f);
        // Centred at 60 and 90 wide, the icon covers 15 to 105, which leaves 15 units before the
        // texts start at 120.
        var icon = Place(bonus, "FirstCatchIcon",
            new Placement { Anchor = Anchors.Left, Position = new(60f, 0f), Size = new(90f, 60f), Pivot = Anchors.Center });
        var iconImage = icon.gameObject.AddComponent<Image>();
        iconImage.preserveAspect = true;
        iconImage.raycastTarget = false;
        logic.firstTimeCatchIcon = iconImage;
        logic.firstTimeCatchText = Label(Place(bonus, "FirstCatchText",
            new Placement { Anchor = Anchors.TopLeft, Position = new(120f, -4f), Size = new(400f, 56f), Pivot = Anchors.TopLeft }), "", 26f, Color.white, TextAnchor.MiddleLeft);
        // The first placement ends at 120 + 400 = 520. The second is centred at 820 - 140 = 680
        // and starts at 555, so the two stay 35 units apart within the row.
        logic.compendiumBonus = CompendiumScreen.BonusWidget(bonus,
            new Placement { Anchor = Anchors.BottomLeft, Position = new(120f, 10f), Size = new(400f, 44f), Pivot = Anchors.BottomLeft },
            new Placement { Anchor = Anchors.Right, Position = new(-140f, 0f), Size = new(250f, 90f), Pivot = Anchors.Center });
        logic.compendiumBonusButton = bonus.gameObject;

        // Keep and release mirror each other around the middle: at 220 either way and 380 wide,
        // they leave a gap of 60. They are children of the panel, not the card, so resizing the
        // card does not move them.
        var keep = RaisedButton(panel.transform, "KeepButton", new Placement { Anchor = Anchors.Bottom, Position = new(220f, 230f), Size = new(380f, 150f) },
            "保留", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 64f);
        keep.button.onClick.AddListener(logic.TriggerKeep);
        logic.keepButton = keep.button.gameObject;
        var release = RaisedButton(panel.transform, "ReleaseButton", new Placement { Anchor = Anchors.Bottom, Position = new(-220f, 230f), Size = new(380f, 150f) },
            "放生", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 64f);
        release.button.onClick.AddListener(logic.TriggerRelease);
        logic.releaseButton = release.button.gameObject;
        // Spans 210 units either side of the middle and so overlaps both normal buttons; it should
        // not be shown together with them. It calls the same TriggerKeep, so a tutorial catch is
        // kept by the usual path.
        var tutorialKeep = RaisedButton(panel.transform, "KeepButtonTutorial", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 230f), Size = new(420f, 150f) },
            "保留", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 64f);
        tutorialKeep.button.onClick.AddListener(logic.TriggerKeep);
        logic.keepButtonTutorialOverlay = tutorialKeep.button.gameObject;
    }
}
