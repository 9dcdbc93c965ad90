/*
 * Builds the interface of the weekly reputation rewards: a HUD button and a panel with a vertical
 * track of tier cards. Add looks up the HUD, the reward manager and the panel switcher already in
 * the scene, and skips the part that depends on a missing one, so it must run after they are
 * created. The builders lay out objects and assign references to the logic components; texts that
 * change start empty for those components to fill. Tier cards are not placed here: their template
 * goes to the display list, which has the tier layer as parent.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.Reputation;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the weekly track: its HUD button (which hides itself) and panel "voyageRewards" with
/// the week, the time left, the reputation bar and the tiers standing along it.
/// </summary>
public static class VoyageRewardScreens
{
    public const string NoRewardsText = "本周没有奖励档位。\n离线时没有每周奖励，\n声望照样一直累积。";
    public const string Title = "每周远航奖励";
    /// <summary>
    /// Used for the track's size and again for its offset, so changing it keeps the upper end in
    /// place and moves the lower end.
    /// </summary>
    const float TrackHeight = 880f;

    public static void Add()
    {
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        var button = hud != null ? AddHudButton((RectTransform)hud.transform) : null;
        var manager = EngineObject.FindObjectOfType<VoyageRewardManager>(true);
        // The manager gets the button's rectangle as its reputation target, so this needs both
        // objects and has to follow the creation of the button.
        if (manager != null && button != null) manager.reputationHudTarget = (RectTransform)button.transform;
        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        if (switcher != null) BuildPanel((RectTransform)switcher.transform);
    }

    static VoyageRewardHUDButton AddHudButton(RectTransform hud)
    {
        var b = InterfaceBuild.RaisedButton(hud, nameof(VoyageRewardHUDButton),
            new Placement { Anchor = Anchors.TopLeft, Position = new(140f, -260f), Size = new(220f, 130f) },
            "", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 44f);
        var logic = b.button.gameObject.AddComponent<VoyageRewardHUDButton>();
        logic._reputationText = b.label;
        // Anchored to the button's bottom with a negative offset, so the time hangs below the
        // button, and as its child it disappears when the button's object is hidden.
        var timer = InterfaceBuild.Place((RectTransform)b.button.transform, "Timer",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, -40f), Size = new(220f, 50f) });
        logic._timerText = InterfaceBuild.Label(timer, "", 34f, Color.white, TextAnchor.MiddleCenter, bold: true);
        logic._bouncingAnim = b.button.gameObject.AddComponent<Bouncing>();
        // Keeps the button still when it first appears; the logic component holds the reference
        // for starting a bounce.
        logic._bouncingAnim.bounceOnStart = false;
        b.button.onClick.AddListener(logic.OpenVoyageRewards);
        return logic;
    }

    static void BuildPanel(RectTransform switcher)
    {
        // The panel is registered under the same id that the close button passes to ClosePanel
        // below; the two must stay equal.
        var panel = PanelBuilders.NewPanel(switcher, PanelIds.VoyageRewards, showHUD: false);
        var box = PanelBuilders.DimmedBox(panel, new Vector2(940f, 1300f));
        var logic = panel.gameObject.AddComponent<VoyageRewardsPanel>();

        var banner = InterfaceBuild.Place(box, "Title", new Placement { Anchor = Anchors.Top, Position = new(0f, 60f), Size = new(640f, 150f) });
        InterfaceBuild.Panel(banner, ScreenColors.PanelTitle, 50f);
        InterfaceBuild.Label(InterfaceBuild.Fill(banner, "Label"), Title, 68f, Color.white, TextAnchor.MiddleCenter, bold: true);

        // The three rows are 70 high and placed 70 apart, at -120, -190 and -260. The track's
        // offset of -330 continues that series, so another row means moving the track down too.
        logic._weekText = Line(box, "Week", -120f, 56f, true);
        logic._timeRemainingText = Line(box, "TimeRemaining", -190f, 42f, false);
        logic._reputationEarnedText = Line(box, "ReputationEarned", -260f, 46f, true);

        // the track: the bar fills from the bottom as reputation grows, the tiers stand at their requirement
        var track = InterfaceBuild.Place(box, "Track", new Placement { Anchor = Anchors.Top, Position = new(0f, -330f - TrackHeight / 2f), Size = new(700f, TrackHeight) });
        // The offset of -330 - 880 / 2 = -770 names the track's centre, so the pivot has to be the
        // centre as well. The track then runs from 330 to 1210 below the top of the 1300-high box;
        // with a pivot at its upper edge it would run on to 1650, out of the box.
        track.pivot = new Vector2(0.5f, 0.5f);
        // The anchors stretch the bar over the track's full height, so its own height of 0 means
        // no extra, and just the width of 40 is fixed.
        var bar = InterfaceBuild.Place(track, "Bar", new Placement { AnchorMin = new(0.5f, 0f), AnchorMax = new(0.5f, 1f), Size = new(40f, 0f) });
        InterfaceBuild.Panel(bar, Color.FromHex("#D8DEE6"), 20f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), ScreenColors.Legendary, 20f);
        // A filled image is revealed by a fraction of its height instead of being resized, so its
        // rounded ends keep their shape.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        logic._reputationBarFill = fill;

        // This layer covers the same height as the bar, so a fraction of the track means the same
        // height for a card as for the fill.
        var tiers = InterfaceBuild.Fill(track, "Tiers");
        var list = tiers.gameObject.AddComponent<VoyageRewardItemDisplayList>();
        list._voyageRewardItemDisplayParent = tiers;
        list._voyageRewardItemDisplayPrefab = TierTemplate();
        // Created after the tier layer, so it is a later sibling and draws on top of it.
        var notice = InterfaceBuild.Place(track, "NoRewards", new Placement { Anchor = Anchors.Center, Size = new(720f, 330f) });
        InterfaceBuild.Panel(notice, ScreenColors.ToastFace, 40f);
        var noticeText = InterfaceBuild.Fill(notice, "Text");
        // Insets of 30 at the sides and 20 above and below leave 660 by 290 of the 720 by 330
        // notice for the text.
        noticeText.offsetMin = new Vector2(30f, 20f);
        noticeText.offsetMax = new Vector2(-30f, -20f);
        InterfaceBuild.Label(noticeText, NoRewardsText, 42f, Color.white, TextAnchor.MiddleCenter, bold: true);
        list._noRewardsNotice = notice.gameObject;

        var close = InterfaceBuild.RaisedButton(box, "CloseButton", new Placement { Anchor = Anchors.TopRight, Position = new(-20f, -20f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText);
        close.button.onClick.AddListener(() => ScenePanels.ClosePanel(PanelIds.VoyageRewards));
        close.button.gameObject.AddComponent<BackKeyButton>();
    }

    /// <summary>
    /// The offset y is counted from the top of the box and is negative going down. The text starts
    /// empty and the caller keeps the returned label.
    /// </summary>
    static Text Line(RectTransform box, string name, float y, float size, bool bold) =>
        InterfaceBuild.Label(InterfaceBuild.Place(box, name, new Placement { Anchor = Anchors.Top, Position = new(0f, y), Size = new(860f, 70f) }),
            "", size, ScreenColors.Ink, TextAnchor.MiddleCenter, bold);

    /// <summary>A tier card: requirement, the reward's picture and name, and the claim button or the claimed mark.</summary>
    static Prefab TierTemplate() => new(nameof(VoyageRewardItemDisplay), () =>
    {
        var rt = RectTransform.Create(nameof(VoyageRewardItemDisplay));
        rt.sizeDelta = new Vector2(640f, 130f);
        var logic = rt.gameObject.AddComponent<VoyageRewardItemDisplay>();
        // The card's logic gets its own rectangle, which is what placing it along the track needs.
        logic.rectTransform = rt;
        logic._petDataList = PetCatalogue.AllPets;
        logic._boatDataList = BoatCatalogue.Create();
        logic._hatDataList = LookCatalogue.Hats;
        InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), ScreenColors.ToastFace, 30f);
        var reached = InterfaceBuild.Fill(rt, "Reached");
        // Grows the frame by 6 on each side, to 652 by 142 around the 640 by 130 card; the radius
        // goes up from 30 to 34 so that the corners follow the face.
        reached.offsetMin = new Vector2(-6f, -6f);
        reached.offsetMax = new Vector2(6f, 6f);
        InterfaceBuild.Panel(reached, ScreenColors.Legendary, 34f);
        // The frame was created after the face and would cover it; moved to the back, it shows as
        // a coloured rim of 6.
        reached.SetAsFirstSibling();
        logic._reputationReachedIndicator = reached.gameObject;
        logic._reputationRequirementText = InterfaceBuild.Label(InterfaceBuild.Place(rt, "Requirement",
            new Placement { Anchor = Anchors.Left, Position = new(20f, 0f), Size = new(150f, 80f) }), "", 40f, Color.white, TextAnchor.MiddleLeft, bold: true);
        // Columns sit close together on the 640-wide card: requirement 20 to 170, icon 180 to 280,
        // name 290 to 470, and the claim button from 640 - 16 - 150 = 474. Widening one means
        // moving its neighbours.
        var icon = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Left, Position = new(180f, 0f), Size = new(100f, 100f) });
        logic._rewardIcon = icon.gameObject.AddComponent<Image>();
        logic._rewardIcon.preserveAspect = true;
        logic._rewardName = InterfaceBuild.Label(InterfaceBuild.Place(rt, "Name",
            new Placement { Anchor = Anchors.Left, Position = new(290f, 0f), Size = new(180f, 80f) }), "", 36f, Color.white, TextAnchor.MiddleLeft, bold: true);
        var claim = InterfaceBuild.RaisedButton(rt, "ClaimButton", new Placement { Anchor = Anchors.Right, Position = new(-16f, 0f), Size = new(150f, 90f) },
            "领取", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 40f);
        logic._claimButton = InterfaceBuild.AvailabilityToggle(claim, claim.label);
        claim.button.onClick.AddListener(logic.TriggerClaim);
        // Has the claim button's exact place and size, so the two are meant to take turns in one
        // slot.
        var claimed = InterfaceBuild.Place(rt, "Claimed", new Placement { Anchor = Anchors.Right, Position = new(-16f, 0f), Size = new(150f, 90f) });
        InterfaceBuild.Label(claimed, "已领取", 40f, ScreenColors.Uncommon, TextAnchor.MiddleCenter, bold: true);
        logic._claimedIndicator = claimed.gameObject;
        return rt.gameObject;
    });
}
