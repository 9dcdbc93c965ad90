/*
 * Builds the interface through which a character talks to the player, entirely in code. Build
 * creates the panel and its widgets, stores references to them in an NPCDialogPanel component and
 * returns that component, which drives them later. Two prefabs supply the repeated parts: answer
 * buttons go to the panel, while the talk button goes to the HUD. The speaker is a 3D figure under
 * the overlay camera, tied to the box by an invisible rect that it mirrors. Call Build once the
 * HUD and overlay exist, since a null for either skips its share of the wiring.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the talking characters' screens: the dialog panel at the bottom of the screen, the
/// answer button template, the talk button template of the HUD and the portrait figure that the
/// overlay camera draws standing on the dialog box.
/// </summary>
public static class DialogScreen
{
    /// <summary>
    /// The answer buttons (820 wide) and the line's inset are sized to fit within this width, so
    /// narrowing the box means checking both.
    /// </summary>
    public const float BoxWidth = 1000f;
    /// <summary>The portrait's origin above the box (its feet stand on the box's top edge).</summary>
    public const float PortraitLift = 96f;
    /// <summary>
    /// Applied equally on all three axes of the figure, so its proportions hold; changing it alters
    /// the size on screen but not the anchor point.
    /// </summary>
    public const float PortraitScale = 0.48f;

    static readonly Color NameTab = Color.FromHex("#3C8DC9");

    /// <summary>
    /// The switcher becomes the panel's parent. The result is the logic component, not the panel it
    /// sits beside on the same object.
    /// </summary>
    public static NPCDialogPanel Build(RectTransform switcher, HUD hud, CameraOverlay overlay)
    {
        var panel = PanelBuilders.NewPanel(switcher, NPCDialogPanel.PanelID, showHUD: false);
        // Pairs the panel with the figure that BuildPortraitFigure hands to the overlay; the two
        // have to agree for the speaker to appear with the box.
        panel.overlayMode = OverlayMode.NPCDialog;
        var root = panel.transform;
        var logic = panel.gameObject.AddComponent<NPCDialogPanel>();

        var group = InterfaceBuild.Place(root, "DialogGroup",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 40f), Size = new(BoxWidth, NPCDialogPanel.defaultHeight), Pivot = Anchors.Bottom });
        // Panel and logic share this one rect. Its pivot is at the bottom, so a change of height
        // moves the top edge and leaves the lower edge 40 units above the screen's bottom.
        panel.panelContent = group;
        logic.dialogGroup = group;
        // Negative minimum and positive maximum offsets push the rim outside the box: 10 units
        // left, right and above, 18 below. A box 1000 wide thus gets a rim 1020 wide, and the face
        // created after it covers all but that border.
        var rim = InterfaceBuild.Fill(group, "Rim");
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        var face = InterfaceBuild.Panel(InterfaceBuild.Fill(group, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);

        // the line, typed out; a tap on the box shows the rest of it at once
        var textRt = RectTransform.Create("Line", group,
            new Placement { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight, Position = new(0f, -90f), Size = new(-110f, 360f) });
        // The rect is anchored to both top corners, so its width of -110 is relative to the box:
        // 1000 - 110 = 890 units for the text.
        var line = InterfaceBuild.Label(textRt, "", 52f, ScreenColors.Ink, TextAnchor.UpperLeft);
        line.lineSpacing = 1.15f;
        var typewriter = textRt.gameObject.AddComponent<TypewriterEffect>();
        typewriter.textMesh = line;
        logic.dialogTypewriterEffect = typewriter;
        // The button sits on the face, the graphic that takes touches, and has no transition, so a
        // tap finishes the typing without tinting the whole box.
        var tap = face.gameObject.AddComponent<Button>();
        tap.transition = Transition.None;
        tap.targetGraphic = face;
        tap.onClick.AddListener(typewriter.CompleteText);

        // With its pivot at the middle of its left side, the 100-unit tab straddles the box's top
        // edge, 50 units above and 50 below.
        var tab = InterfaceBuild.Place(group, "NameTab",
            new Placement { Anchor = Anchors.TopLeft, Position = new(50f, 0f), Size = new(480f, 100f), Pivot = Anchors.Left });
        InterfaceBuild.Panel(tab, NameTab, 40f);
        var nameRt = InterfaceBuild.Fill(tab, "Name");
        nameRt.offsetMin = new Vector2(24f, 0f);
        nameRt.offsetMax = new Vector2(-24f, 0f);
        logic.dialogCharacterName = InterfaceBuild.Label(nameRt, "", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // The tab is one line high, so a long name must not wrap; the insets leave it 480 - 48 =
        // 432 units.
        logic.dialogCharacterName.enableWordWrapping = false;

        // The column starts 30 units above the lower edge of a box of default height. It is
        // anchored to the top, so it keeps its distance from the line when the box's height
        // changes.
        var answers = RectTransform.Create("Responses", group,
            new Placement { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight, Position = new(0f, -NPCDialogPanel.defaultHeight + 30f) });
        var column = answers.gameObject.AddComponent<VerticalLayoutGroup>();
        column.childAlignment = TextAnchor.UpperCenter;
        // Spacing is only the gap between rows. Adding the template's button height of 140 gives a
        // pitch of exactly dialogReponseHeight, so the 140 here and in ResponseTemplate must
        // change together.
        column.spacing = NPCDialogPanel.dialogReponseHeight - 140f;
        answers.gameObject.SetActive(false);
        logic.dialogResponseGroup = answers;
        logic.dialogResponsePrefab = ResponseTemplate();

        var back = InterfaceBuild.RaisedButton(group, "BackButton", new Placement { Anchor = Anchors.TopRight, Position = new(-30f, 55f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 56f);
        // The switcher is looked up at each tap instead of being captured now; if Live() yields
        // null, the tap does nothing.
        back.button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop));
        back.button.gameObject.AddComponent<BackKeyButton>();
        logic.backButton = back.button.gameObject;

        // Only a position marker: 250 units in from the right edge, which is 750 from the left in
        // a box 1000 wide, and PortraitLift above the top. The figure's mirror component follows
        // it.
        var portrait = InterfaceBuild.Place(group, "CharacterPortrait",
            new Placement { Anchor = Anchors.TopRight, Position = new(-250f, PortraitLift), Size = new(10f, 10f) });
        logic.dialogCharacterImage = portrait.gameObject.AddComponent<Image>();
        // The image stays in place for the panel's reference but is fully transparent and ignores
        // touches, so it neither hides the figure nor blocks taps.
        logic.dialogCharacterImage.color = Color.clear;
        logic.dialogCharacterImage.raycastTarget = false;

        if (hud != null) hud.npcDialogButton = TalkButtonTemplate();
        if (overlay != null) BuildPortraitFigure(overlay, portrait);
        return logic;
    }

    /// <summary>An answer button, built inactive so that it takes its colours once its answer is set.</summary>
    static Prefab ResponseTemplate() => new(nameof(NPCDialogResponse), () =>
    {
        // No parent is given, since the button belongs to no column until an instance is placed in
        // one.
        var b = InterfaceBuild.RaisedButton(null, nameof(NPCDialogResponse), new Placement { Anchor = Anchors.Top, Size = new(820f, 140f) },
            "", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 50f);
        var go = b.button.gameObject;
        var colors = go.AddComponent<ButtonColors>();
        colors.buttonImage = b.face;
        colors.buttonShadow = b.edge;
        colors.buttonText = b.label;
        var response = go.AddComponent<NPCDialogResponse>();
        response.buttonColors = colors;
        response.responseText = b.label;
        // The listener is bound to the component created in this same call, so each button built
        // reports its own answer.
        b.button.onClick.AddListener(response.Trigger);
        go.SetActive(false);
        return go;
    });

    /// <summary>The round talk button over a character, with the character's icon.</summary>
    static Prefab TalkButtonTemplate() => new(nameof(NPCDialogButton), () =>
    {
        var rt = RectTransform.Create(nameof(NPCDialogButton));
        rt.sizeDelta = new Vector2(150f, 150f);
        rt.gameObject.AddComponent<CanvasGroup>();
        var shadow = InterfaceBuild.Fill(rt, "Shadow");
        // Equal offsets at both corners move the shadow 10 units down without resizing it, leaving
        // a visible lower edge under the face.
        shadow.offsetMin = new Vector2(0f, -10f);
        shadow.offsetMax = new Vector2(0f, -10f);
        InterfaceBuild.Panel(shadow, ScreenColors.PrimaryEdge, 75f);
        // A radius of 75 is half of the 150-unit side, which turns the square into a circle;
        // resize both together.
        var face = InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), ScreenColors.PrimaryFace, 75f, takesTouches: true);
        var iconRt = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Center, Size = new(104f, 104f) });
        var icon = iconRt.gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        // The icon lies over the face, so it must let touches through to the graphic the button
        // uses.
        icon.raycastTarget = false;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        var talk = rt.gameObject.AddComponent<NPCDialogButton>();
        talk.icon = icon;
        button.onClick.AddListener(talk.Trigger);
        return rt.gameObject;
    });

    /// <summary>The figure the overlay camera shows for the speaking character, kept on the dialog box's top edge.</summary>
    static void BuildPortraitFigure(CameraOverlay overlay, RectTransform anchor)
    {
        // Without an overlay camera the figure is still built, but at the scene's root instead of
        // under the camera.
        var parent = overlay.overlayCamera != null ? overlay.overlayCamera.transform : null;
        var root = new GameObject("NPCPortrait") { layer = WorldLayers.UIOverlay };
        if (parent != null) root.transform.SetParent(parent, false);
        var mirror = root.AddComponent<MirrorScreenSpacePosition>();
        mirror.mirroredObject = anchor;

        var figure = ArtKit.Empty("Figure", root.transform, Vector3.Zero);
        // facing the camera, turned a little toward the line
        figure.transform.localRotation = Quat.Euler(0f, 200f, 0f);
        figure.transform.localScale = new Vector3(PortraitScale);
        var look = CharacterKit.Dressable(AvatarModel.Build(figure.transform));
        // Runs after the avatar is built because it reaches only children that already exist;
        // parts added later need the UIOverlay layer set separately.
        UtilFunctions.SetLayerRecursively(root, WorldLayers.UIOverlay);

        overlay.npc = root;
        overlay.npcCharacterCustomization = look;
        overlay.npcMirrorScreenSpacePosition = mirror;
        // Hidden until a dialog needs it; the overlay received its references beforehand and can
        // switch it on through them.
        root.SetActive(false);
    }
}
