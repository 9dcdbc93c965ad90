/*
 * Builds the location map in code and connects it to its logic components. Add creates the
 * manager, then builds the panel and the HUD button if the scene holds a panel switcher and a HUD,
 * so both must be in place before the call. BuildPanel stacks the scrolling chart, the selection
 * overlay, the cards and the header in that order, which also decides what draws on top. Each
 * island on the chart gets a MapButton that points to its own hidden card. Positions, blurbs,
 * colours and pictures are all looked up by the same location number, so these tables must stay in
 * step.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the location map: its manager with the locations' names, the HUD's map button, and
/// the panel "map": a hand-drawn sea chart with home at the bottom and the seven locations climbing
/// up it along a dotted route, one card per place.
/// </summary>
public static class MapScreen
{
    static readonly Color Parchment = Color.FromHex("#EAD39C"), ParchmentEdge = Color.FromHex("#B8935A");
    static readonly Color ChartSea = Color.FromHex("#BFE3DA"), ChartInk = Color.FromHex("#6B4E2E");
    static readonly Color Route = Color.FromHex("#C0392B");
    /// <summary>
    /// A 1920-high view with MapPanel.ScrollLimit added at both ends, so the chart's size follows
    /// the panel's scroll range.
    /// </summary>
    const float ChartHeight = 1920f + 2f * MapPanel.ScrollLimit;

    /// <summary>Chart positions (content space, y up) of home and locations 0..6, and the size of an island.</summary>
    static readonly Vector2 HomeAt = new(-180f, -820f);
    /// <summary>
    /// The index is the number cast to FishingMapType, and the same index reads Blurbs and
    /// ConstructionModels.LocationColours. The route joins the entries in this order, so moving one
    /// changes both its place and its identity.
    /// </summary>
    static readonly Vector2[] LocationAt =
    {
        new(200f, -520f), new(-220f, -200f), new(220f, 100f), new(-200f, 400f), new(220f, 700f), new(-180f, 990f), new(160f, 1260f),
    };
    /// <summary>
    /// Also sets the distance of the name ribbons and open badges from the island and the gap the
    /// route leaves around it.
    /// </summary>
    const float IslandSize = 300f;

    /// <summary>One line about each place on its card.</summary>
    static readonly string[] Blurbs =
    {
        "离家最近的温暖海岸，新手渔夫的第一站。",
        "燕鳐成群掠过珊瑚礁，水下五彩斑斓。",
        "赤红的礁岩间藏着脾气火爆的大鱼。",
        "黑色玄武岩围出的深水，常有稀有鱼出没。",
        "金色沙丘环抱的浅湾，风平浪静。",
        "火山脚下的海水温热，鱼儿格外肥美。",
        "尖牙般的岩柱守着深海，传说中的巨鱼在此徘徊。",
    };
    const string HomeBlurb = "你的小岛：卖鱼、建设、招募钓鱼助手。";

    public static MapManager Add()
    {
        var manager = SceneKit.AddOwn<MapManager>(nameof(MapManager));
        // Starts at 1, so location 0 adds no name here and the first one added belongs to location
        // 1.
        for (int n = 1; n < MapManager.LocationCount; n++) manager.locationNames.Add(((FishingMapType)n).MapName());

        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        // The search includes inactive objects. Without a switcher the panel is left out, but the
        // manager is still created and returned.
        if (switcher != null) BuildPanel((RectTransform)switcher.transform);
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        if (hud != null) BuildHudButton(hud);
        return manager;
    }

    static void BuildHudButton(HUD hud) =>
        HudRoundButton.Build(hud.transform, "MapButton", new(-120f, 170f), HudRoundButton.Blue with { Size = 170f, Icon = 110f, IconY = 12f, LabelY = 26f, LabelSize = 38f },
            ToastIcons.Map, "地图", () => UIPanelSwitcher.Instance.Live()?.SetPanel(MapPanel.PanelID, UIPanel.TransitionType.Pop));

    /// <summary>
    /// Order matters here: each full-size layer covers the ones added before it, both in drawing
    /// and for touches.
    /// </summary>
    static UIPanel BuildPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, MapPanel.PanelID, showHUD: false);
        AdPlacements.Banner(panel, MapPanel.PanelID);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Backdrop"), Color.FromHex("#2F6E9E"), 0f, takesTouches: true);

        // the scrolling chart
        var view = InterfaceBuild.Fill(root, "ScrollView");
        // Invisible, but it takes touches, so a drag that starts on an empty part of the chart
        // still reaches the scroll view.
        InterfaceBuild.Panel(view, Color.clear, 0f, takesTouches: true);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        // Centred, so (0, 0) in the position tables is the middle of the chart and negative y lies
        // toward home.
        var chart = InterfaceBuild.Place(view, "Chart", new Placement { Anchor = Anchors.Center, Size = new(1080f, ChartHeight) });
        scroll.content = chart;
        DrawChart(chart);

        // the pressed island is shown again above a dim layer, with its card
        var blocker = InterfaceBuild.Fill(root, "TouchBlocker");
        InterfaceBuild.Panel(blocker, Color.clear, 0f, takesTouches: true);
        var overlay = InterfaceBuild.Fill(root, "SelectedLocationOverlay");
        var dim = InterfaceBuild.Panel(overlay, ScreenColors.Dim, 0f, takesTouches: true);
        var graphic = InterfaceBuild.Place(overlay, "SelectedLocationGraphic", new Placement { Anchor = Anchors.Center, Size = new(IslandSize, IslandSize) }).gameObject.AddComponent<Image>();
        graphic.preserveAspect = true;
        // Lets a tap on the enlarged island fall through to the dim layer, which closes the
        // selection like a tap anywhere else on it.
        graphic.raycastTarget = false;

        var logic = panel.gameObject.AddComponent<MapPanel>();
        logic.scrollRect = scroll;
        logic.touchBlocker = blocker.gameObject;
        logic.selectedLocationOverlay = overlay.gameObject;
        logic.selectedLocationGraphic = graphic;
        var dismiss = overlay.gameObject.AddComponent<Button>();
        dismiss.transition = Transition.None;
        dismiss.targetGraphic = dim;
        dismiss.onClick.AddListener(logic.CloseSelection);

        // Added after the overlay, so the cards draw above the dim layer and their buttons get the
        // press before the dismiss button does.
        var cards = InterfaceBuild.Fill(root, "Cards");
        var home = Island(chart, "Home", HomeAt, MapArt.Home, "我的小岛", Color.FromHex("#E0533F"));
        // Card chooses its parts by the context and not by the map type, so Temp0 has no effect on
        // what is built for home.
        home.mapSelectedLocation = Card(cards, "HomeCard", ContextType.Home, FishingMapType.Temp0, "我的小岛", HomeBlurb, MapArt.Home, Color.FromHex("#E0533F"));
        for (int i = 0; i < LocationAt.Length; i++)
        {
            var map = (FishingMapType)i;
            var colour = ConstructionModels.LocationColours[i];
            // One index picks everything about a place: i = 2 gives the position (220, 100), the
            // third blurb and the third colour. A position without a matching blurb or colour
            // would fail with an index error.
            var button = Island(chart, "Location" + i, LocationAt[i], MapArt.Island(i), map.MapName(), colour);
            button.mapSelectedLocation = Card(cards, "LocationCard" + i, ContextType.Fishing, map, map.MapName(), Blurbs[i], MapArt.Island(i), colour);
            // Badges are added in location order and home gets none, so a badge's place in the
            // list follows the location number. Made after the island, it draws over the island
            // and its ribbon.
            logic.dots.Add(Dot(chart, LocationAt[i]));
        }
        // Built last, so the bar stays above the overlay and its buttons can still be pressed
        // while a card is open.
        Header(root, logic);
        return panel;
    }

    // ---- the chart ----

    static void DrawChart(RectTransform chart)
    {
        // Three nested fills make the border: the edge colour at full size, parchment inset by 18
        // and sea inset by 60. The sea is therefore 1080 - 120 = 960 wide, which is the length of
        // the parallels below.
        InterfaceBuild.Panel(InterfaceBuild.Fill(chart, "Paper"), ParchmentEdge, 0f);
        var paper = InterfaceBuild.Fill(chart, "PaperFace");
        paper.offsetMin = new Vector2(18f, 18f);
        paper.offsetMax = new Vector2(-18f, -18f);
        InterfaceBuild.Panel(paper, Parchment, 30f);
        var sea = InterfaceBuild.Fill(chart, "Sea");
        sea.offsetMin = new Vector2(60f, 60f);
        sea.offsetMax = new Vector2(-60f, -60f);
        InterfaceBuild.Panel(sea, ChartSea, 80f);
        // the chart's grid
        for (float y = -ChartHeight * 0.5f + 240f; y < ChartHeight * 0.5f - 60f; y += 240f)
            InterfaceBuild.Panel(InterfaceBuild.Place(chart, "Parallel", new Placement { Anchor = Anchors.Center, Position = new(0f, y), Size = new(960f, 3f) }), ChartInk.WithAlpha(0.18f), 0f);
        // Gives four lines, at x = -360, -120, 120 and 360. Their height of ChartHeight - 120
        // matches the sea's inset of 60 at top and bottom.
        for (float x = -360f; x <= 360f; x += 240f)
            InterfaceBuild.Panel(InterfaceBuild.Place(chart, "Meridian", new Placement { Anchor = Anchors.Center, Position = new(x, 0f), Size = new(3f, ChartHeight - 120f) }), ChartInk.WithAlpha(0.18f), 0f);
        // waves scattered over the sea
        var rnd = new Random(5);
        // The fixed seed repeats the same pattern on each build. 26 is the number of tries, not of
        // waves, since those near an island are dropped.
        for (int i = 0; i < 26; i++)
        {
            // x runs from -420 to 420 and y stays 120 away from both chart ends. Both numbers are
            // drawn before the distance test, so a dropped wave does not shift the later ones.
            var at = new Vector2(-420f + (float)rnd.NextDouble() * 840f, -ChartHeight * 0.5f + 120f + (float)rnd.NextDouble() * (ChartHeight - 240f));
            if (NearAnIsland(at, 200f)) continue;
            InterfaceBuild.Label(InterfaceBuild.Place(chart, "Wave", new Placement { Anchor = Anchors.Center, Position = at, Size = new(120f, 60f) }), "～～", 44f, Color.FromHex("#5FA7B8"));
        }
        // the route from home up through every location, in red dots
        var stops = new List<Vector2> { HomeAt };
        // Home followed by the seven locations makes eight stops and so seven legs.
        stops.AddRange(LocationAt);
        for (int s = 0; s + 1 < stops.Count; s++)
        {
            Vector2 a = stops[s], b = stops[s + 1];
            float length = Vector2.Distance(a, b);
            // Leaves 0.42 * 300 = 126 free at both ends so the dots stay clear of the island
            // centres. The first leg, from (-180, -820) to (200, -520), is about 484 long and gets
            // seven dots, at 126, 160 and so on up to 330. A leg of 252 or less gets none, which
            // also keeps a zero length out of the division.
            for (float d = IslandSize * 0.42f; d < length - IslandSize * 0.42f; d += 34f)
            {
                // Dividing the distance by the leg's length keeps the dots 34 apart on short and
                // long legs alike.
                var p = Vector2.Lerp(a, b, d / length);
                InterfaceBuild.Panel(InterfaceBuild.Place(chart, "RouteDot", new Placement { Anchor = Anchors.Center, Position = p, Size = new(14f, 14f) }), Route, 7f);
            }
        }
        // Sits in the strip below home: its top edge is at -1180 + 120 = -1060, under the lower
        // edge of home's name ribbon at -1008.
        var compass = InterfaceBuild.Place(chart, "Compass", new Placement { Anchor = Anchors.Center, Position = new(330f, -1180f), Size = new(240f, 240f) }).gameObject.AddComponent<Image>();
        compass.sprite = MapArt.Compass;
        compass.raycastTarget = false;
        var title = InterfaceBuild.Place(chart, "Cartouche", new Placement { Anchor = Anchors.Center, Position = new(-150f, -1240f), Size = new(460f, 130f) });
        InterfaceBuild.Panel(title, ChartInk, 30f);
        var titleFace = InterfaceBuild.Fill(title, "Face");
        titleFace.offsetMin = new Vector2(8f, 8f);
        titleFace.offsetMax = new Vector2(-8f, -8f);
        InterfaceBuild.Panel(titleFace, Color.FromHex("#F6E7B8"), 24f);
        InterfaceBuild.Label(titleFace, "群岛海图", 64f, ChartInk, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>
    /// Measures to the island centres and excludes the limit itself, so a point exactly at the
    /// distance does not count as near.
    /// </summary>
    static bool NearAnIsland(Vector2 p, float distance)
    {
        if (Vector2.Distance(p, HomeAt) < distance) return true;
        foreach (var at in LocationAt) if (Vector2.Distance(p, at) < distance) return true;
        return false;
    }

    /// <summary>
    /// Returns the button logic without a card; the caller must set mapSelectedLocation before the
    /// island can be used.
    /// </summary>
    static MapButton Island(RectTransform chart, string name, Vector2 at, Sprite sprite, string label, Color colour)
    {
        var rt = InterfaceBuild.Place(chart, name, new Placement { Anchor = Anchors.Center, Position = at, Size = new(IslandSize, IslandSize) });
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = image;
        rt.gameObject.AddComponent<ButtonCustom>();
        var logic = rt.gameObject.AddComponent<MapButton>();
        button.onClick.AddListener(logic.Trigger);

        // Placed on the chart beside the island, not inside it, so its position is worked out from
        // the island's. The centre lies 156 below the island's centre, and with a height of 64 the
        // ribbon overlaps the picture's square by 26.
        var ribbon = InterfaceBuild.Place(chart, name + "Name", new Placement { Anchor = Anchors.Center, Position = at + new Vector2(0f, -IslandSize * 0.5f - 6f), Size = new(280f, 64f) });
        InterfaceBuild.Panel(ribbon, Palette.Shade(colour, 0.75f), 28f);
        var face = InterfaceBuild.Fill(ribbon, "Face");
        // The larger inset at the bottom, 6 against 2 at the top, leaves a thicker dark edge there
        // and makes the ribbon look raised.
        face.offsetMin = new Vector2(4f, 6f);
        face.offsetMax = new Vector2(-4f, -2f);
        InterfaceBuild.Panel(face, colour, 26f);
        InterfaceBuild.Label(face, label, 40f, Color.white, TextAnchor.MiddleCenter, bold: true);
        return logic;
    }

    /// <summary>The badge that marks a location as open: a green disc with a tick, by the island's name.</summary>
    static GameObject Dot(RectTransform chart, Vector2 at)
    {
        // The ribbon reaches 140 to the right of the island's centre, so a badge centred at 148
        // and 64 wide straddles its end.
        var rt = InterfaceBuild.Place(chart, "Dot", new Placement { Anchor = Anchors.Center, Position = at + new Vector2(148f, -IslandSize * 0.5f - 4f), Size = new(64f, 64f) });
        InterfaceBuild.Panel(rt, Color.white, 32f);
        var inner = InterfaceBuild.Fill(rt, "Inner");
        inner.offsetMin = new Vector2(6f, 6f);
        inner.offsetMax = new Vector2(-6f, -6f);
        InterfaceBuild.Panel(inner, Color.FromHex("#4CB050"), 26f);
        InterfaceBuild.Label(inner, "✓", 40f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // The root object is returned, so switching it off hides the ring, disc and tick together.
        return rt.gameObject;
    }

    static void Header(Transform root, MapPanel logic)
    {
        // With anchor and pivot both at the top, y = -20 puts the bar's upper edge 20 below the
        // top of the panel.
        var bar = InterfaceBuild.Place(root, "Header", new Placement { Anchor = Anchors.Top, Position = new(0f, -20f), Size = new(1040f, 150f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(bar, ScreenColors.PanelRim, 50f);
        InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Title"), "地图", 72f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var home = InterfaceBuild.RaisedButton(bar, "ReturnHomeButton", new Placement { Anchor = Anchors.Left, Position = new(130f, 6f), Size = new(210f, 110f) },
            "回家", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 50f);
        home.button.onClick.AddListener(logic.ReturnHome);
        var close = InterfaceBuild.RaisedButton(bar, "CloseButton", new Placement { Anchor = Anchors.Right, Position = new(-80f, 6f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        close.button.onClick.AddListener(logic.TriggerClose);
        close.button.gameObject.AddComponent<BackKeyButton>();
    }

    // ---- the cards ----

    static MapSelectedLocation Card(RectTransform parent, string name, ContextType context, FishingMapType map, string title, string blurb, Sprite picture, Color colour)
    {
        // All cards share this same place, 60 above the bottom, so two active at once would cover
        // each other.
        var card = InterfaceBuild.Place(parent, name, new Placement { Anchor = Anchors.Bottom, Position = new(0f, 60f), Size = new(960f, 480f), Pivot = Anchors.Bottom });
        var rim = InterfaceBuild.Fill(card, "Rim");
        // Reaches 8 beyond the card at the sides and top but 14 at the bottom, so the darker
        // colour shows as a lower lip.
        rim.offsetMin = new Vector2(-8f, -14f);
        rim.offsetMax = new Vector2(8f, 8f);
        InterfaceBuild.Panel(rim, Palette.Shade(colour, 0.7f), 60f);
        // Takes touches so that a tap on the card's body does not reach the dim layer behind it
        // and close the selection.
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 54f, takesTouches: true);
        var band = InterfaceBuild.Place(card, "Band", new Placement { Anchor = Anchors.Top, Position = new(0f, 0f), Size = new(960f, 120f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(band, colour, 54f);
        InterfaceBuild.Label(InterfaceBuild.Fill(band, "Title"), title, 62f, Color.white, TextAnchor.MiddleCenter, bold: true);

        var pic = InterfaceBuild.Place(card, "Picture", new Placement { Anchor = Anchors.Left, Position = new(40f, -40f), Size = new(250f, 250f), Pivot = Anchors.Left });
        var image = pic.gameObject.AddComponent<Image>();
        image.sprite = picture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        // Starts 20 right of the picture, which ends at 40 + 250 = 290, and stops at 310 + 520 =
        // 830, where the job icon's left edge begins.
        var text = InterfaceBuild.Place(card, "Blurb", new Placement { Anchor = Anchors.TopLeft, Position = new(310f, -140f), Size = new(520f, 130f), Pivot = Anchors.TopLeft });
        var blurbText = InterfaceBuild.Label(text, blurb, 40f, ScreenColors.Ink, TextAnchor.UpperLeft);
        blurbText.enableWordWrapping = true;

        var logic = card.gameObject.AddComponent<MapSelectedLocation>();
        logic.contextType = context;
        logic.mapType = map;
        // Home has no fish count or job mark, so fishProgress and jobIcon are not set on its card.
        if (context == ContextType.Fishing)
        {
            var progress = InterfaceBuild.Place(card, "FishProgress", new Placement { Anchor = Anchors.BottomLeft, Position = new(310f, 120f), Size = new(330f, 70f), Pivot = Anchors.Left });
            InterfaceBuild.Panel(progress, Color.FromHex("#E8F4FA"), 30f);
            var label = InterfaceBuild.Place(progress, "Label", new Placement { Anchor = Anchors.Left, Position = new(20f, 0f), Size = new(130f, 60f), Pivot = Anchors.Left });
            InterfaceBuild.Label(label, "图鉴", 38f, ScreenColors.PanelTitle, TextAnchor.MiddleLeft, bold: true);
            var count = InterfaceBuild.Place(progress, "Count", new Placement { Anchor = Anchors.Right, Position = new(-20f, 0f), Size = new(180f, 60f), Pivot = Anchors.Right });
            // Empty at first; the reference lets the card's logic write the count later.
            logic.fishProgress = InterfaceBuild.Label(count, "", 42f, ScreenColors.Ink, TextAnchor.MiddleRight, bold: true);

            // in the corner under the band, clear of the blurb and the travel button
            var job = InterfaceBuild.Place(card, "JobIcon", new Placement { Anchor = Anchors.TopRight, Position = new(-80f, -190f), Size = new(100f, 100f), Pivot = Anchors.Center });
            InterfaceBuild.Panel(job, Color.FromHex("#FFD447"), 50f);
            var jobIcon = InterfaceBuild.Fill(job, "Icon").gameObject.AddComponent<Image>();
            jobIcon.sprite = GameSprites.JobBoard;
            jobIcon.preserveAspect = true;
            jobIcon.raycastTarget = false;
            logic.jobIcon = job.gameObject;
        }

        // the travel, locked and here marks share the bottom right corner, right of the catch count
        var corner = new Placement { Anchor = Anchors.BottomRight, Position = new(-165f, 120f), Size = new(280f, 120f), Pivot = Anchors.Center };
        // This corner spans x = 655 to 935 on the 960-wide card, 15 clear of the fish count, which
        // ends at 640.
        var go = InterfaceBuild.RaisedButton(card, "TravelButton", corner,
            context == ContextType.Home ? "回家" : "出发", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 56f);
        go.button.onClick.AddListener(logic.TriggerTravel);
        // The travel button, the locked button and the here mark lie on top of each other, so each
        // is handed over as its own object to be switched separately.
        logic.travelButton = go.button.gameObject;
        var locked = InterfaceBuild.RaisedButton(card, "LockedButton", corner,
            "未解锁", ScreenColors.UnavailableFace, ScreenColors.UnavailableEdge, Color.white, 50f);
        logic.lockedButton = locked.button.gameObject;
        // A child of the locked button, so it appears and disappears with it. Aligned at the right
        // and 8 above the button, it reaches 140 further left because it is 420 wide against 280.
        var hint = InterfaceBuild.Place(locked.button.transform, "Hint", new Placement { Anchor = Anchors.TopRight, Position = new(0f, 8f), Size = new(420f, 50f), Pivot = Anchors.BottomRight });
        InterfaceBuild.Label(hint, "在主岛建造图腾即可解锁", 32f, ScreenColors.Ink, TextAnchor.MiddleRight);
        // Copies the shared corner with a lower height, 110 instead of 120, and keeps its position
        // and pivot.
        var here = InterfaceBuild.Place(card, "YouAreHere", corner with { Size = new(280f, 110f) });
        InterfaceBuild.Panel(here, Color.FromHex("#4CB050"), 40f);
        InterfaceBuild.Label(InterfaceBuild.Fill(here, "Label"), "你在这里", 48f, Color.white, TextAnchor.MiddleCenter, bold: true);
        logic.youAreHereText = here.gameObject;
        // Cards start hidden once all references are set; the island's MapButton holds the link to
        // its card.
        card.gameObject.SetActive(false);
        return logic;
    }
}
