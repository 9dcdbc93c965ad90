/*
 * Builds the screens, buttons and gear through which the player sees the fishing assistants, and
 * wires them to the components that run them. Build creates the welcome-back panel, then the
 * assistant panel with its two copies, then a world button for each assistant the manager lists.
 * Animate is a separate entry that fits one assistant's figure with rod, bobber and line. The
 * screen builders add the logic component before the widgets, then store texts, bars and buttons
 * in its fields and attach its methods as click handlers. Texts that depend on game state start
 * empty and are left to those components.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home;
using IsleAngler.Game.Home.Assistants;
using IsleAngler.Game.World.Avatar;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the fishing assistants' visible side: the welcome-back screen ("idleEarnings"), the
/// assistant screen ("idleFishing", one copy with the boost and one without), the button over each
/// assistant, and each assistant's rod, bobber and line.
/// </summary>
public static class AssistantScreens
{
    static readonly Color BarBack = Color.FromHex("#C9DCEB");
    static readonly Color BarFill = Color.FromHex("#4FAE5A");
    static readonly Color BoostFill = Color.FromHex("#F2A93B");

    static Placement At(Vector2 anchor, Vector2 position, Vector2 size) => new() { Anchor = anchor, Position = position, Size = size };

    /// <summary>
    /// The manager and the HUD have to exist before this runs for the world buttons to appear:
    /// without a manager the loop is skipped, and without a HUD AddInfoButton returns early. The
    /// panels are built either way.
    /// </summary>
    public static void Build(RectTransform switcher)
    {
        BuildWelcomeBack(switcher);
        // Both copies go on this one panel under one id, so whoever opens it need not know about
        // the boost; the flag stored in each copy tells them apart.
        var panel = PanelBuilders.NewPanel(switcher, PanelIds.IdleFishing, showHUD: false);
        BuildAssistantScreen(panel, withBoost: false);
        BuildAssistantScreen(panel, withBoost: true);
        var manager = EngineObject.FindObjectOfType<IdleFishingManager>(true);
        if (manager != null)
            foreach (var person in manager.idleFishingPeople)
                if (person != null) AddInfoButton(person);
    }

    /// <summary>The assistant's own rod held out, its animation flags, and the bobber and line it throws.</summary>
    public static void Animate(IdleFishingPerson person, GameObject figure, AvatarModel.Parts parts)
    {
        parts.fishingRod.SetActive(true);
        var flags = figure.AddComponent<CharacterAnimationController>();
        // The Animator is looked up on the figure itself, so the figure passed in has to be the
        // object that carries it.
        flags.animator = figure.GetComponent<Engine.Animation.Animator>();
        var anim = figure.AddComponent<IdleFishingPersonAnimation>();
        anim.characterAnimationController = flags;
        anim.castSource = parts.castSource.transform;
        anim.bobberPrefab = FishingGear.BobberPrefab();
        anim.linePrefab = FishingGear.LinePrefab();
        // Handed over last, when flags, cast point and prefabs are in place, so the person does
        // not receive a half-filled component.
        person.idleFishingPersonAnimation = anim;
    }

    static void BuildWelcomeBack(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, PanelIds.IdleEarnings, showHUD: true);
        InterfaceBuild.Panel(InterfaceBuild.Fill(panel.transform, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var logic = panel.gameObject.AddComponent<IdleEarningsPanel>();
        var root = panel.transform;

        InterfaceBuild.Label(InterfaceBuild.Place(root, "Title", At(Anchors.Top, new(0f, -300f), new(900f, 130f))),
            "欢迎回来!", 96f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var total = InterfaceBuild.Place(root, "Total", At(Anchors.Top, new(0f, -460f), new(760f, 140f)));
        InterfaceBuild.Panel(total, ScreenColors.Pill, 70f);
        logic.totalIdleEarningsText = InterfaceBuild.Label(InterfaceBuild.Place(total, "Value", At(Anchors.Center, Vector2.Zero, new(700f, 130f))),
            "", 88f, Color.FromHex("#FFE36A"), TextAnchor.MiddleCenter, bold: true);
        logic.petBonusText = InterfaceBuild.Label(InterfaceBuild.Place(root, "PetBonus", At(Anchors.Top, new(0f, -580f), new(1000f, 80f))),
            "", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);

        var group = InterfaceBuild.Place(root, "FishingAssistants", At(Anchors.Center, new(0f, 60f), new(900f, 440f)));
        InterfaceBuild.Panel(group, new Color(1f, 1f, 1f, 0.92f), 48f);
        // What is placed under this group, such as the heading and the time bar, disappears with
        // it when it is switched off; the total, the pet bonus and the buttons hang on the root
        // and stay.
        logic.fishingAssistantGroup = group.gameObject;
        InterfaceBuild.Label(InterfaceBuild.Place(group, "Heading", At(Anchors.Top, new(0f, -50f), new(800f, 70f))),
            "你离开时渔夫助手赚到了", 50f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        // Both results are read at indexes 0 to 2, so HomeArrivalScreen.Build has to return at
        // least three rows and three portraits, in the same order.
        var (rows, portraits) = HomeArrivalScreen.Build(group, ToastIcons.Fish);
        (logic.idleEarningsFishingAssistant1, logic.idleEarningsFishingAssistant2, logic.idleEarningsFishingAssistant3) = (rows[0], rows[1], rows[2]);
        (logic.fishingAssistantPortrait1, logic.fishingAssistantPortrait2, logic.fishingAssistantPortrait3) = (portraits[0], portraits[1], portraits[2]);
        // the hours label keeps a gap to the bar's end
        logic.idleTimeFill = Bar(group, "IdleTime", At(Anchors.Bottom, new(-110f, 60f), new(540f, 44f)), BarFill);
        // Measured from the group's middle, the bar runs from -110 - 270 = -380 to 160 and this
        // label from 300 - 110 = 190 to 410, which leaves 30 units between them.
        logic.idleTimeText = InterfaceBuild.Label(InterfaceBuild.Place(group, "IdleTimeText", At(Anchors.Bottom, new(300f, 60f), new(220f, 60f))),
            "", 42f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);

        (logic.nextButton, logic.doubleUpButton, logic.skipButton) =
            HomeArrivalScreen.CollectButtons(root, logic.TriggerNext, logic.TriggerDoubleUp, logic.TriggerSkip);
    }

    /// <summary>
    /// Lays a fill over a track of the same size and returns the fill's Image. Progress is shown
    /// through the image's fill amount and not by resizing, so the caller has to keep the returned
    /// image. The corner radius is half the height, which gives round ends: a bar 44 high gets 22.
    /// </summary>
    static Image Bar(RectTransform parent, string name, Placement at, Color fillColor)
    {
        var bar = InterfaceBuild.Place(parent, name, at);
        InterfaceBuild.Panel(bar, BarBack, at.Size.Y * 0.5f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), fillColor, at.Size.Y * 0.5f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        return fill;
    }

    /// <summary>A bottom sheet over the assistant the camera looks at; the boost copy is taller by the boost row.</summary>
    static void BuildAssistantScreen(UIPanel panel, bool withBoost)
    {
        var copy = InterfaceBuild.Fill(panel.transform, withBoost ? "WithBoost" : "WithoutBoost");
        var logic = copy.gameObject.AddComponent<IdleFishingPanel>();
        logic._showForBoostEnabled = withBoost;
        // tall enough that the back button at the bottom stays clear of the upgrade and boost buttons above it
        float height = withBoost ? 1000f : 800f;
        var sheet = InterfaceBuild.Place(copy, "Sheet", At(Anchors.Bottom, new(0f, 40f), new(1000f, height)));
        // The logic component sits on the outer copy and not on the sheet, so hiding this content
        // leaves the component's own object active.
        logic.content = sheet.gameObject;
        InterfaceBuild.Panel(sheet, ScreenColors.PanelRim, 60f);
        var face = InterfaceBuild.Fill(sheet, "Face");
        // Ten units in from each edge leave the sheet showing as a rim: the face is 980 wide, and
        // 980 high with the boost row or 780 without it.
        face.offsetMin = new Vector2(10f, 10f);
        face.offsetMax = new Vector2(-10f, -10f);
        InterfaceBuild.Panel(face, ScreenColors.PanelFace, 54f, takesTouches: true);

        logic.targetNameText = InterfaceBuild.Label(InterfaceBuild.Place(face, "Name", At(Anchors.Top, new(0f, -60f), new(700f, 90f))),
            "", 64f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        logic.targetLevelText = InterfaceBuild.Label(InterfaceBuild.Place(face, "Level", At(Anchors.Top, new(0f, -140f), new(500f, 60f))),
            "", 46f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        logic.targetDetailsText = InterfaceBuild.Label(InterfaceBuild.Place(face, "Details", At(Anchors.Top, new(-170f, -215f), new(420f, 70f))),
            "", 52f, Color.FromHex(IdleFishingPanel.NotBoostingColor), TextAnchor.MiddleRight, bold: true);
        // starts where the earnings line ends, so the two never overlap
        logic.targetUpgradeDetailsText = InterfaceBuild.Label(InterfaceBuild.Place(face, "UpgradeDetails", At(Anchors.Top, new(225f, -215f), new(350f, 70f))),
            "", 44f, BarFill, TextAnchor.MiddleLeft, bold: true);
        logic.earningsProgress = Bar(face, "Progress", At(Anchors.Top, new(0f, -290f), new(700f, 40f)), BarFill);

        // The button's built-in label is not used here: it is switched off below, and a fixed
        // caption and a changing cost take its place as two lines on the face.
        var upgrade = InterfaceBuild.RaisedButton(face, "UpgradeButton", At(Anchors.Top, new(0f, -420f), new(520f, 150f)),
            "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 56f);
        upgrade.label.rectTransform.offsetMin = new Vector2(0f, 0f);
        InterfaceBuild.Label(InterfaceBuild.Place(upgrade.face.rectTransform, "Caption", At(Anchors.Top, new(0f, -14f), new(500f, 60f))),
            "升级", 44f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true);
        logic.upgradeCostText = InterfaceBuild.Label(InterfaceBuild.Place(upgrade.face.rectTransform, "Cost", At(Anchors.Bottom, new(0f, 16f), new(500f, 60f))),
            "", 48f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true);
        upgrade.label.gameObject.SetActive(false);
        upgrade.button.onClick.AddListener(logic.TriggerUpgrade);
        // The toggle gets the cost text in place of the hidden label, so the text it controls is
        // the one the player sees.
        logic.buttonAvailabilityToggle = InterfaceBuild.AvailabilityToggle(upgrade, logic.upgradeCostText);

        // These fields are filled in the boost copy alone. In the other copy they keep their
        // defaults, so code that uses them has to go by _showForBoostEnabled or check them first.
        if (withBoost)
        {
            logic.boostDescriptionText = InterfaceBuild.Label(InterfaceBuild.Place(face, "BoostDescription", At(Anchors.Top, new(-200f, -560f), new(520f, 60f))),
                "", 44f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
            logic.targetRVBoostFill = Bar(face, "BoostTime", At(Anchors.Top, new(-200f, -630f), new(520f, 40f)), BoostFill);
            logic.targetRVBoostText = InterfaceBuild.Label(InterfaceBuild.Place(face, "BoostTimeText", At(Anchors.Top, new(-200f, -690f), new(520f, 60f))),
                "", 40f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
            // no rewarded videos in this edition: the boost is granted at once
            var boost = InterfaceBuild.RaisedButton(face, "RVBoostButton", At(Anchors.Top, new(280f, -630f), new(340f, 140f)),
                "", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 44f);
            boost.button.onClick.AddListener(logic.TriggerRVBoost);
            logic.rvBoostButton = boost.button;
            logic.rvBoostButtonText = boost.label;
            // Unlike the upgrade button, this one keeps its built-in label, which goes to both the
            // logic and the toggle.
            logic.rvBoostButtonAvailabilityToggle = InterfaceBuild.AvailabilityToggle(boost, boost.label);
        }

        var back = InterfaceBuild.RaisedButton(face, "BackButton", At(Anchors.Bottom, new(0f, 60f), new(320f, 110f)),
            "返回", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 50f);
        back.button.onClick.AddListener(logic.TriggerClose);
        back.button.gameObject.AddComponent<BackKeyButton>();
        logic.backButton = back.button;

        // The arrows differ in name, side, sign and handler, so one table drives the loop. At 420
        // out and 110 wide an arrow covers 365 to 475, past the name label's edge at 350 and
        // inside the face's at 490.
        foreach (var (name, x, text, action) in new (string, float, string, Action)[] { ("Previous", -420f, "<", logic.DecrementTarget), ("Next", 420f, ">", logic.IncrementTarget) })
        {
            var arrow = InterfaceBuild.RaisedButton(face, name, At(Anchors.Top, new(x, -120f), new(110f, 110f)),
                text, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 64f);
            arrow.button.onClick.AddListener(action);
            logic.arrowButtons.Add(arrow.button.gameObject);
        }
    }

    /// <summary>
    /// Each call returns a new Prefab whose factory builds the button from scratch. The component
    /// and images are locals of the factory, so two runs do not share them.
    /// </summary>
    static Prefab InfoButtonTemplate() => new(nameof(IdleFishingPersonInfo), () =>
    {
        var rt = RectTransform.Create(nameof(IdleFishingPersonInfo));
        rt.sizeDelta = new Vector2(150f, 150f);
        rt.gameObject.AddComponent<CanvasGroup>();
        var logic = rt.gameObject.AddComponent<IdleFishingPersonInfo>();
        logic.yOffset = 2.6f;
        var ring = InterfaceBuild.Fill(rt, "Ring");
        // A radius of 75 on a square of 150 gives a circle, and 56 on the 112 face does the same,
        // which leaves a ring (150 - 112) / 2 = 19 wide around the face.
        InterfaceBuild.Panel(ring, ScreenColors.PrimaryEdge, 75f, takesTouches: true);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(ring, "Progress"), BarFill, 75f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        logic.idleFishingPersonProgressImages.Add(fill);
        var inner = InterfaceBuild.Place(rt, "Face", At(Anchors.Center, Vector2.Zero, new(112f, 112f)));
        InterfaceBuild.Panel(inner, ScreenColors.PrimaryFace, 56f);
        logic.levelTexts.Add(InterfaceBuild.Label(InterfaceBuild.Fill(inner, "Level"), "", 60f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true));
        logic.coinGainText = InterfaceBuild.Label(InterfaceBuild.Place(rt, "CoinGain", At(Anchors.Center, new(0f, 90f), new(300f, 70f))),
            "", 50f, Color.FromHex("#FFE36A"), TextAnchor.MiddleCenter, bold: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(logic.Trigger);
        return rt.gameObject;
    });

    /// <summary>
    /// The button is created first and told its assistant afterwards, so IdleFishingPersonInfo has
    /// no person yet while it is being set up. A null from AddWorldButton leaves the assistant
    /// without a button.
    /// </summary>
    static void AddInfoButton(IdleFishingPerson person)
    {
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        if (hud == null) return;
        var button = HUD.AddWorldButton<IdleFishingPersonInfo>(InfoButtonTemplate(), hud.buildableUnlockButtonParent);
        if (button != null) button.idleFishingPerson = person;
    }
}
