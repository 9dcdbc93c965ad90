/*
 * Builds two pieces of interface in code: the template of the button that buys a construction, and
 * the panel that explains voyages. Add is the entry point; it looks up the scene's HUD and panel
 * switcher, so each has to exist by then for its part to be delivered. The button goes to the HUD
 * as a Prefab wrapping a building delegate, while the voyage panel is built at once beneath the
 * switcher. In both, the objects are made first and then tied to the logic through component
 * fields or click listeners.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Home;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the constructions' interface: the floating buy button (a small "建造" tag from afar,
/// the name and price up close) and the voyage dock's information panel.
/// </summary>
public static class ConstructionScreens
{
    /// <summary>
    /// Drawn left-aligned at size 42 in the 780 by 460 text area of BuildVoyagesInfo, between the
    /// picture and the close button, so a longer text needs that area or the font size adjusted
    /// with it.
    /// </summary>
    public const string VoyagesInfoText =
        "远航码头修好了！\n\n驾船出海，驶向每天都会变化的远方海域：那里有神秘的岛屿、宝箱、漂流瓶和成群的鱼。\n\n"
        + "走到码头尽头和船长·海伯说话即可出发。远航途中随时打开地图就能回家。";

    /// <summary>
    /// The two lookups are independent: without a HUD the voyage panel is still built, and without
    /// a switcher the HUD still gets its button. A missing object is passed over silently.
    /// </summary>
    public static void Add()
    {
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        if (hud != null) hud.buildableUnlockButton = BuyButtonTemplate();
        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        if (switcher != null) BuildVoyagesInfo((RectTransform)switcher.transform);
    }

    /// <summary>
    /// The whole tree is created inside the delegate and nothing outside it is captured, so each
    /// run yields fresh objects with their own listener and their own logic component.
    /// </summary>
    static Prefab BuyButtonTemplate() => new(nameof(BuildableUnlockButton), () =>
    {
        var rt = RectTransform.Create(nameof(BuildableUnlockButton));
        rt.sizeDelta = new Vector2(460f, 250f);
        rt.gameObject.AddComponent<CanvasGroup>();
        var logic = rt.gameObject.AddComponent<BuildableUnlockButton>();
        logic.yOffset = 2.2f;

        // from afar: a small tag with a tail pointing at the construction
        var far = InterfaceBuild.Place(rt, "OutOfRange",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 70f), Size = new(190f, 100f) });
        // A 40-unit square turned by 45 degrees is a diamond reaching about 28 units from its
        // centre. It is made before the edge and face so that they draw over its upper part and
        // only the lower corner shows as a pointer.
        var tail = InterfaceBuild.Place(far, "Tail",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 2f), Size = new(40f, 40f) });
        tail.rotationZ = 45f;
        InterfaceBuild.Panel(tail, ScreenColors.PrimaryEdge, 6f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(far, "Edge"), ScreenColors.PrimaryEdge, 40f);
        var farFace = InterfaceBuild.Fill(far, "Face");
        // Insets the face by 5 at the left, right and top but 10 at the bottom. On the 190 by 100
        // tag that leaves a 180 by 85 face, with the darker edge thicker below.
        farFace.offsetMin = new Vector2(5f, 10f);
        farFace.offsetMax = new Vector2(-5f, -5f);
        InterfaceBuild.Panel(farFace, ScreenColors.PrimaryFace, 36f);
        InterfaceBuild.Label(farFace, "建造", 50f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true);

        // up close: the name on a card and the price on the buy button
        var near = InterfaceBuild.Fill(rt, "InRange");
        var rim = InterfaceBuild.Place(near, "Card",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -4f), Size = new(460f, 110f) });
        InterfaceBuild.Panel(rim, ScreenColors.ToastFace, 40f);
        var name = InterfaceBuild.Label(InterfaceBuild.Fill(rim, "Name"), "", 46f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var buy = InterfaceBuild.RaisedButton(near, "BuyButton",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 14f), Size = new(340f, 120f) },
            "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 50f);
        // The one label has two users: the toggle gets it here, and the logic gets it below as the
        // cost text. That is why the button is created with an empty caption.
        var toggle = InterfaceBuild.AvailabilityToggle(buy, buy.label);
        buy.button.onClick.AddListener(logic.Trigger);
        // The tag from afar stays active and this branch starts hidden, so a new button is in the
        // out-of-range state until the logic switches the two objects it receives below.
        near.gameObject.SetActive(false);

        logic.showForPlayerInRange = near.gameObject;
        logic.showForPlayerOutOfRange = far.gameObject;
        logic.buildableNameText = name;
        logic.buildCost = buy.label;
        logic.buttonAvailabilityToggle = toggle;
        return rt.gameObject;
    });

    /// <summary>"voyagesInfo": what the voyage is and where it starts, shown once the dock is built.</summary>
    static UIPanel BuildVoyagesInfo(RectTransform switcher)
    {
        // The close button uses the same id constant to find this panel again, so the two uses
        // must stay equal.
        var panel = PanelBuilders.NewPanel(switcher, BuildableManager.VoyagesInfoPanelID, showHUD: false);
        AdPlacements.Interstitial(panel, 0.5f);
        var box = PanelBuilders.DimmedBox(panel, new Vector2(900f, 1100f));

        // The positive offset lifts the 150-high banner 60 units above the box's top edge, leaving
        // 90 inside; the picture begins at 130, which keeps a gap of 40.
        var banner = InterfaceBuild.Place(box, "Title",
            new Placement { Anchor = Anchors.Top, Position = new(0f, 60f), Size = new(640f, 150f) });
        InterfaceBuild.Panel(banner, ScreenColors.PanelTitle, 50f);
        InterfaceBuild.Label(InterfaceBuild.Fill(banner, "Label"), "远航", 80f, Color.white, TextAnchor.MiddleCenter, bold: true);

        // a little picture: sea, a sail and the sun
        var picture = InterfaceBuild.Place(box, "Picture",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -130f), Size = new(700f, 230f) });
        InterfaceBuild.Panel(picture, Color.FromHex("#9ED8F2"), 40f);
        var sea = InterfaceBuild.Place(picture, "Sea",
            new Placement { Anchor = Anchors.Bottom, Size = new(700f, 110f) });
        InterfaceBuild.Panel(sea, Color.FromHex("#3EA6DE"), 40f);
        var sun = InterfaceBuild.Place(picture, "Sun",
            new Placement { Anchor = Anchors.TopRight, Position = new(-50f, -30f), Size = new(80f, 80f) });
        InterfaceBuild.Panel(sun, Color.FromHex("#FFD447"), 45f);
        // Made after the sea so that it draws in front: its underside at 80 lies below the water's
        // top at 110, which makes the boat sit 30 units deep.
        var hull = InterfaceBuild.Place(picture, "Hull",
            new Placement { Anchor = Anchors.Bottom, Position = new(-60f, 80f), Size = new(200f, 44f) });
        InterfaceBuild.Panel(hull, Color.FromHex("#C0502E"), 22f);
        // The height of 124 is the hull's 80 plus its own 44, so the sail stands exactly on the
        // hull; moving one means moving the other.
        var sail = InterfaceBuild.Place(picture, "Sail",
            new Placement { Anchor = Anchors.Bottom, Position = new(-75f, 124f), Size = new(84f, 96f) });
        InterfaceBuild.Panel(sail, Color.white, 14f);

        var text = InterfaceBuild.Place(box, "Text",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -50f), Size = new(780f, 460f) });
        InterfaceBuild.Label(text, VoyagesInfoText, 42f, ScreenColors.Ink, TextAnchor.MiddleLeft);

        var ok = InterfaceBuild.RaisedButton(box, "CloseButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 70f), Size = new(420f, 140f) },
            "知道了", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText);
        ok.button.onClick.AddListener(() => ScenePanels.ClosePanel(BuildableManager.VoyagesInfoPanelID));
        ok.button.gameObject.AddComponent<BackKeyButton>();
        return panel;
    }
}
