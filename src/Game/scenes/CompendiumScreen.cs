using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.World.Compendium;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the compendium: its manager with the book and island lists, the HUD's compendium
/// button, the panel "compendium" (a scrolling page per island, five species a row) and the
/// species page "fishInfo", and the bonus widget the catch card and the species page carry.
/// </summary>
public static class CompendiumScreen
{
    const int PerRow = 5;
    const float Cell = 190f, HeaderHeight = 150f, SectionGap = 40f;
    static readonly Color Page = Color.FromHex("#F3E6C4"), PageInk = Color.FromHex("#5A4026");

    public static CompendiumManager Add()
    {
        var manager = SceneKit.AddOwn<CompendiumManager>(nameof(CompendiumManager), m =>
        {
            m.allFish = FishCatalogue.AllFish;
            m.islandFish = new List<FishDataList>(FishCatalogue.IslandFish);
        });
        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        if (switcher != null)
        {
            BuildListPanel((RectTransform)switcher.transform);
            BuildInfoPanel((RectTransform)switcher.transform);
        }
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        if (hud != null) BuildHudButton(hud);
        return manager;
    }

    /// <summary>The bonus widget: progress line with its bar, and the claim button showing the coins.</summary>
    public static CompendiumBonus BonusWidget(RectTransform parent, Placement progress, Placement claim)
    {
        var widget = parent.gameObject.AddComponent<CompendiumBonus>();
        var bar = InterfaceBuild.Place(parent, "BonusProgress", progress);
        InterfaceBuild.Panel(bar, new Color(0f, 0f, 0f, 0.35f), 18f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), Color.FromHex("#6FD36A"), 18f);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        widget.bonusProgressFill = fill;
        widget.bonusProgressText = InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Text"), "", 26f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var button = InterfaceBuild.RaisedButton(parent, "ClaimBonusButton", claim, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 36f);
        var toggle = button.button.gameObject.AddComponent<ButtonAvailabilityToggle>();
        toggle.buttonBackground = button.face;
        toggle.buttonEdge = button.edge;
        toggle.availableColor = ScreenColors.PrimaryFace;
        toggle.availableEdgeColor = ScreenColors.PrimaryEdge;
        toggle.unavailableColor = ScreenColors.UnavailableFace;
        toggle.unavailableEdgeColor = ScreenColors.UnavailableEdge;
        toggle.buttonTexts.Add(button.label);
        button.button.onClick.AddListener(widget.TriggerClaim);
        widget.claimButton = toggle;
        widget.bonusAmountText = button.label;
        return widget;
    }

    static void BuildHudButton(HUD hud)
    {
        var rt = InterfaceBuild.Place(hud.transform, "CompendiumButton", new Placement { Anchor = Anchors.BottomRight, Position = new(-120f, 370f), Size = new(150f, 150f) });
        var shadow = InterfaceBuild.Fill(rt, "Shadow");
        shadow.offsetMin = new Vector2(0f, -10f);
        shadow.offsetMax = new Vector2(0f, -10f);
        InterfaceBuild.Panel(shadow, ScreenColors.SecondaryEdge, 75f);
        var face = InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), ScreenColors.SecondaryFace, 75f, takesTouches: true);
        var icon = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Center, Position = new(0f, 10f), Size = new(90f, 90f) }).gameObject.AddComponent<Image>();
        icon.sprite = GameSprites.Compendium;
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        InterfaceBuild.Label(InterfaceBuild.Place(rt, "Label", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 22f), Size = new(150f, 44f) }),
            "概要", 34f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(CompendiumPanel.PanelID, UIPanel.TransitionType.Pop));
    }

    static void BuildListPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, CompendiumPanel.PanelID, showHUD: false);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Backdrop"), Page, 0f, takesTouches: true);
        var view = InterfaceBuild.Place(root, "ScrollView", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -95f), Size = new(0f, -190f) });
        InterfaceBuild.Panel(view, Color.clear, 0f, takesTouches: true);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        var lists = new List<CompendiumFishListDisplay>();
        float height = 0f;
        for (int i = 0; i < FishCatalogue.IslandFish.Count; i++)
            height += SectionHeight(FishCatalogue.Island(i).fishDatas.Count) + SectionGap;
        var content = InterfaceBuild.Place(view, "FishTab", new Placement { Anchor = Anchors.Top, Size = new(1040f, height + SectionGap), Pivot = Anchors.Top });
        float y = -SectionGap;
        for (int i = 0; i < FishCatalogue.IslandFish.Count; i++)
        {
            lists.Add(Section(content, i, y));
            y -= SectionHeight(FishCatalogue.Island(i).fishDatas.Count) + SectionGap;
        }
        content.gameObject.SetActive(false);

        var logic = panel.gameObject.AddComponent<CompendiumPanel>();
        logic.scrollRect = scroll;
        logic.fishTab = content.gameObject;
        logic.compendiumFishListDisplays = lists;

        var bar = InterfaceBuild.Place(root, "Header", new Placement { Anchor = Anchors.Top, Position = new(0f, -20f), Size = new(1040f, 150f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(bar, ScreenColors.PanelRim, 50f);
        InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Title"), "概要", 72f, Color.white, TextAnchor.MiddleCenter, bold: true);
        CloseButton(bar, CompendiumPanel.PanelID);
    }

    static float SectionHeight(int species) => HeaderHeight + (species + PerRow - 1) / PerRow * Cell;

    static CompendiumFishListDisplay Section(RectTransform content, int island, float top)
    {
        var species = FishCatalogue.Island(island);
        var map = (FishingMapType)island;
        float h = SectionHeight(species.fishDatas.Count);
        var section = InterfaceBuild.Place(content, "Island" + island, new Placement { Anchor = Anchors.Top, Position = new(0f, top), Size = new(1000f, h), Pivot = Anchors.Top });
        InterfaceBuild.Panel(section, new Color(1f, 1f, 1f, 0.55f), 40f);
        var list = section.gameObject.AddComponent<CompendiumFishListDisplay>();
        list.fishDataList = new FishDataList(map.MapName(), species.fishDatas);
        list.fishingMapType = map;
        list.fishDataListName = InterfaceBuild.Label(InterfaceBuild.Place(section, "Name",
            new Placement { Anchor = Anchors.TopLeft, Position = new(40f, -20f), Size = new(640f, 100f), Pivot = Anchors.TopLeft }), "", 56f, PageInk, TextAnchor.MiddleLeft, bold: true);
        list.fishDataListProgress = InterfaceBuild.Label(InterfaceBuild.Place(section, "Progress",
            new Placement { Anchor = Anchors.TopRight, Position = new(-40f, -20f), Size = new(260f, 100f), Pivot = Anchors.TopRight }), "", 52f, PageInk, TextAnchor.MiddleRight, bold: true);
        var grid = InterfaceBuild.Place(section, "Items", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -HeaderHeight / 2f), Size = new(0f, -HeaderHeight) });
        list.compendiumFishListItemDisplayParent = grid;
        int next = 0;
        list.compendiumFishListItemDisplayPrefab = parent => Item(parent, next++);
        var locked = InterfaceBuild.Place(section, "Locked", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -HeaderHeight / 2f), Size = new(0f, -HeaderHeight) });
        InterfaceBuild.Label(locked, "解锁这个地点后即可发现这里的鱼", 44f, PageInk);
        list.compendiumFishListLockedDisplay = locked.gameObject;
        return list;
    }

    static CompendiumFishListItemDisplay Item(Transform parent, int index)
    {
        int row = index / PerRow, column = index % PerRow;
        var rt = InterfaceBuild.Place(parent, "Fish" + index, new Placement
        {
            Anchor = Anchors.TopLeft, Pivot = Anchors.TopLeft,
            Position = new(25f + column * Cell, -row * Cell), Size = new(Cell - 10f, Cell - 10f),
        });
        var face = InterfaceBuild.Panel(rt, new Color(0.2f, 0.35f, 0.5f, 0.25f), 30f, takesTouches: true);
        var item = rt.gameObject.AddComponent<CompendiumFishListItemDisplay>();
        item.itemContainer = rt.gameObject;
        var silhouette = InterfaceBuild.Place(rt, "Silhouette", new Placement { Anchor = Anchors.Center, Size = new(150f, 110f) }).gameObject.AddComponent<Image>();
        silhouette.color = new Color(0.1f, 0.15f, 0.25f, 0.85f);
        silhouette.preserveAspect = true;
        silhouette.raycastTarget = false;
        item.silhoutteIcon = silhouette;
        var icon = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Center, Size = new(150f, 110f) }).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        icon.gameObject.SetActive(false);
        item.icon = icon;
        var ready = InterfaceBuild.Place(rt, "BonusReady", new Placement { Anchor = Anchors.TopRight, Position = new(-20f, -20f), Size = new(40f, 40f), Pivot = Anchors.Center });
        InterfaceBuild.Panel(ready, Color.FromHex("#E74C3C"), 20f);
        ready.gameObject.SetActive(false);
        item.bonusReadyForClaimIndicator = ready.gameObject;
        var job = InterfaceBuild.Place(rt, "Job", new Placement { Anchor = Anchors.TopLeft, Position = new(20f, -20f), Size = new(40f, 40f), Pivot = Anchors.Center });
        InterfaceBuild.Panel(job, Color.FromHex("#F1C40F"), 20f);
        job.gameObject.SetActive(false);
        item.taskIndicator = job.gameObject;
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = face;
        button.onClick.AddListener(item.Tap);
        return item;
    }

    static void BuildInfoPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, FishInfoPanel.PanelID, showHUD: false);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = InterfaceBuild.Place(root, "Card", new Placement { Anchor = Anchors.Center, Size = new(940f, 1300f) });
        var rim = InterfaceBuild.Panel(card, ScreenColors.PanelRim, 60f, takesTouches: true);
        var inner = InterfaceBuild.Fill(card, "Inner");
        inner.offsetMin = new Vector2(14f, 14f);
        inner.offsetMax = new Vector2(-14f, -14f);
        InterfaceBuild.Panel(inner, Page, 50f);
        var logic = panel.gameObject.AddComponent<FishInfoPanel>();
        logic.allFish = FishCatalogue.AllFish;
        logic.fishRarityImage = rim;
        var window = InterfaceBuild.Place(card, "FishWindow", new Placement { Anchor = Anchors.Top, Position = new(0f, -60f), Size = new(800f, 420f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(window, Color.FromHex("#BFE3DA"), 40f);
        var icon = InterfaceBuild.Place(window, "Icon", new Placement { Anchor = Anchors.Center, Size = new(560f, 340f) }).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        logic.fishIcon = icon;
        logic.fishNameText = InterfaceBuild.Label(InterfaceBuild.Place(card, "Name",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -540f), Size = new(800f, 90f) }), "", 68f, PageInk, TextAnchor.MiddleCenter, bold: true);
        logic.lengthText = InterfaceBuild.Label(InterfaceBuild.Place(card, "Length",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -620f), Size = new(800f, 60f) }), "", 44f, PageInk);
        logic.valueText = InterfaceBuild.Label(InterfaceBuild.Place(card, "Value",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -690f), Size = new(800f, 60f) }), "", 44f, PageInk);
        var fact = InterfaceBuild.Label(InterfaceBuild.Place(card, "Fact",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -820f), Size = new(800f, 180f) }), "", 36f, PageInk);
        fact.enableWordWrapping = true;
        logic.fishFactText = fact;
        var bonus = InterfaceBuild.Place(card, "CompendiumBonus", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 230f), Size = new(820f, 120f) });
        InterfaceBuild.Panel(bonus, new Color(0.16f, 0.34f, 0.52f, 1f), 40f);
        logic.compendiumBonus = BonusWidget(bonus,
            new Placement { Anchor = Anchors.Left, Position = new(40f, 0f), Size = new(460f, 60f), Pivot = Anchors.Left },
            new Placement { Anchor = Anchors.Right, Position = new(-150f, 0f), Size = new(260f, 96f), Pivot = Anchors.Center });
        var previous = InterfaceBuild.RaisedButton(card, "PreviousButton", new Placement { Anchor = Anchors.Bottom, Position = new(-300f, 80f), Size = new(160f, 110f) },
            "<", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        previous.button.onClick.AddListener(() => logic.Cycle(-1));
        var next = InterfaceBuild.RaisedButton(card, "NextButton", new Placement { Anchor = Anchors.Bottom, Position = new(300f, 80f), Size = new(160f, 110f) },
            ">", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        next.button.onClick.AddListener(() => logic.Cycle(1));
        var back = InterfaceBuild.RaisedButton(card, "BackButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 80f), Size = new(300f, 110f) },
            "返回", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 52f);
        back.button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(CompendiumPanel.PanelID, UIPanel.TransitionType.Pop));
        back.button.gameObject.AddComponent<BackKeyButton>();
    }

    static void CloseButton(RectTransform bar, string panelId)
    {
        var close = InterfaceBuild.RaisedButton(bar, "CloseButton", new Placement { Anchor = Anchors.Right, Position = new(-80f, 6f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        close.button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Fade));
        close.button.gameObject.AddComponent<BackKeyButton>();
    }
}
