/*
 * Builds the compendium's data manager, its HUD button and two panels: the tabbed list of fish,
 * pets and hats, and the page of a single species. Add is the way in; it creates the manager in
 * any case and the interface only where the scene has a switcher or a HUD. Positions and heights
 * are worked out here from the catalogue counts, with SectionHeight and the cell methods sharing
 * the same grid constants. The cells themselves are not made here: each list display receives a
 * function that builds its next cell, and the displays fill in names, progress and pictures.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home.Compendium;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.World.Compendium;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the compendium: its manager with the book and island lists, the HUD's compendium
/// button, the panel "compendium" (tabs for fish, pets and hats; a scrolling page per island, five
/// species a row, and one page each of pets and hats) and the
/// species page "fishInfo", and the bonus widget the catch card and the species page carry.
/// </summary>
public static class CompendiumScreen
{
    /// <summary>
    /// Five cells end at 25 + 4 * 190 + 180 = 965 inside a section 1000 wide. A sixth would end at
    /// 1155, so raising this means shrinking Cell or widening the sections.
    /// </summary>
    const int PerRow = 5;
    /// <summary>
    /// Cell is the step from one cell to the next; the cell drawn is 10 units smaller, which leaves
    /// the gap between neighbours.
    /// </summary>
    const float Cell = 190f, HeaderHeight = 150f, SectionGap = 40f;
    static readonly Color Page = Color.FromHex("#F3E6C4"), PageInk = Color.FromHex("#5A4026");

    /// <summary>
    /// Returns the manager even when no switcher or HUD was found, so a scene without an interface
    /// still has the compendium's data.
    /// </summary>
    public static CompendiumManager Add()
    {
        var manager = SceneKit.AddOwn<CompendiumManager>(nameof(CompendiumManager), m =>
        {
            m.allFish = FishCatalogue.AllFish;
            // A new list, so adding or removing islands on the manager leaves the catalogue's list
            // as it is; the island entries themselves are shared.
            m.islandFish = new List<FishDataList>(FishCatalogue.IslandFish);
        });
        // The search includes inactive objects, so a switcher or HUD that is hidden during setup
        // is still found.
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
        // The component goes on the parent itself, so that object stands for the whole widget. The
        // caller decides where the bar and the button sit, which lets differently shaped cards use
        // the same widget.
        var widget = parent.gameObject.AddComponent<CompendiumBonus>();
        var bar = InterfaceBuild.Place(parent, "BonusProgress", progress);
        InterfaceBuild.Panel(bar, new Color(0f, 0f, 0f, 0.35f), 18f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), Color.FromHex("#6FD36A"), 18f);
        // The bar grows through its fill amount, so the rectangle keeps the full width of its
        // background.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        widget.bonusProgressFill = fill;
        widget.bonusProgressText = InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Text"), "", 26f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var button = InterfaceBuild.RaisedButton(parent, "ClaimBonusButton", claim, "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 36f);
        var toggle = InterfaceBuild.AvailabilityToggle(button, button.label);
        button.button.onClick.AddListener(widget.TriggerClaim);
        widget.claimButton = toggle;
        // The button's own label doubles as the amount text, so the coins appear on the button and
        // no separate label is needed.
        widget.bonusAmountText = button.label;
        return widget;
    }

    /// <summary>
    /// The switcher is looked up on each tap, and a tap does nothing when there is none.
    /// </summary>
    static void BuildHudButton(HUD hud) =>
        HudRoundButton.Build(hud.transform, "CompendiumButton", new(-120f, 370f), HudRoundButton.Blue, GameSprites.Compendium, "概要",
            () => UIPanelSwitcher.Instance.Live()?.SetPanel(CompendiumPanel.PanelID, UIPanel.TransitionType.Pop));

    /// <summary>
    /// Works from the inside out: the scroll view, the fish sections, the logic component, then the
    /// two collection tabs and the tab buttons, which need that component. The header comes last.
    /// </summary>
    static void BuildListPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, CompendiumPanel.PanelID, showHUD: false);
        AdPlacements.Banner(panel, CompendiumPanel.PanelID);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Backdrop"), Page, 0f, takesTouches: true);
        // Stretched over the panel but 320 units shorter and shifted down by half of that, so the
        // top 320 units stay free for the header and tab buttons while the lower edge meets the
        // panel's.
        var view = InterfaceBuild.Place(root, "ScrollView", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -160f), Size = new(0f, -320f) });
        // An invisible panel that takes touches, so a drag starting between the cells still
        // scrolls.
        InterfaceBuild.Panel(view, Color.clear, 0f, takesTouches: true);
        view.gameObject.AddComponent<RectMask2D>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;

        var lists = new List<CompendiumFishListDisplay>();
        // The page is created with its final height, so the heights are added up before any
        // section is placed. Two islands with 7 and 10 species need two rows each: 2 * (530 + 40)
        // + 40 = 1180.
        float height = 0f;
        for (int i = 0; i < FishCatalogue.IslandFish.Count; i++)
            height += SectionHeight(FishCatalogue.Island(i).fishDatas.Count) + SectionGap;
        var content = InterfaceBuild.Place(view, "FishTab", new Placement { Anchor = Anchors.Top, Size = new(1040f, height + SectionGap), Pivot = Anchors.Top });
        // Runs downward from the top edge and must use the same step as the height sum. In the
        // example the sections start at -40 and -610, and the last 40 units stay empty as the
        // lower margin.
        float y = -SectionGap;
        for (int i = 0; i < FishCatalogue.IslandFish.Count; i++)
        {
            lists.Add(Section(content, i, y));
            y -= SectionHeight(FishCatalogue.Island(i).fishDatas.Count) + SectionGap;
        }
        // All three tab pages start hidden and occupy the same place in the view; opening one is
        // left to the panel's logic.
        content.gameObject.SetActive(false);

        // Added before the tabs and buttons, because the tab builders write into it and the
        // buttons call its methods. The view and the pages are handed over separately, and no page
        // is set as the scroll content here.
        var logic = panel.gameObject.AddComponent<CompendiumPanel>();
        logic.scrollRect = scroll;
        logic.fishTab = content.gameObject;
        logic.compendiumFishListDisplays = lists;
        BuildPetsTab(view, logic);
        BuildHatsTab(view, logic);
        // Buttons 320 wide placed 340 apart leave gaps of 20 and span 1000 units, the width of the
        // sections below.
        logic.fishTabButton = TabButton(root, "FishTabButton", -340f, "鱼类", logic.OpenFishTab);
        logic.petsTabButton = TabButton(root, "PetsTabButton", 0f, "宠物", logic.OpenPetTab);
        logic.hatsTabButton = TabButton(root, "HatsTabButton", 340f, "帽子", logic.OpenHatTab);

        var bar = InterfaceBuild.Place(root, "Header", new Placement { Anchor = Anchors.Top, Position = new(0f, -20f), Size = new(1040f, 150f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(bar, ScreenColors.PanelRim, 50f);
        InterfaceBuild.Label(InterfaceBuild.Fill(bar, "Title"), "概要", 72f, Color.white, TextAnchor.MiddleCenter, bold: true);
        CloseButton(bar, CompendiumPanel.PanelID);
    }

    /// <summary>A tab button; its face takes the available look while its tab is open.</summary>
    static ButtonAvailabilityToggleComponent TabButton(Transform root, string name, float x, string text, Action open)
    {
        var tab = InterfaceBuild.RaisedButton(root, name, new Placement { Anchor = Anchors.Top, Position = new(x, -250f), Size = new(320f, 100f) },
            text, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 48f);
        // Sits on the button's face and only shows which tab is open; it is returned so that the
        // panel can switch it. The two colours are set before the first SetAvailable call, which
        // puts the button in its closed look.
        var look = tab.face.gameObject.AddComponent<ButtonAvailabilityToggleComponent>();
        look.availableColor = ScreenColors.PrimaryFace;
        look.unavailableColor = ScreenColors.UnavailableFace;
        look.SetAvailable(false);
        tab.button.onClick.AddListener(open);
        return look;
    }

    /// <summary>A tab page holding one titled collection section; answers the section and its item grid.</summary>
    static (RectTransform section, RectTransform grid, Text name, Text progress) CollectionTab(RectTransform view, string name, int items)
    {
        float h = SectionHeight(items);
        // Taller than its section by one gap above and one below, matching the margins of the fish
        // page.
        var tab = InterfaceBuild.Place(view, name, new Placement { Anchor = Anchors.Top, Size = new(1040f, h + 2f * SectionGap), Pivot = Anchors.Top });
        var section = InterfaceBuild.Place(tab, "List", new Placement { Anchor = Anchors.Top, Position = new(0f, -SectionGap), Size = new(1000f, h), Pivot = Anchors.Top });
        InterfaceBuild.Panel(section, new Color(1f, 1f, 1f, 0.55f), 40f);
        var title = InterfaceBuild.Label(InterfaceBuild.Place(section, "Name",
            new Placement { Anchor = Anchors.TopLeft, Position = new(40f, -20f), Size = new(640f, 100f), Pivot = Anchors.TopLeft }), "", 56f, PageInk, TextAnchor.MiddleLeft, bold: true);
        var progress = InterfaceBuild.Label(InterfaceBuild.Place(section, "Progress",
            new Placement { Anchor = Anchors.TopRight, Position = new(-40f, -20f), Size = new(260f, 100f), Pivot = Anchors.TopRight }), "", 52f, PageInk, TextAnchor.MiddleRight, bold: true);
        // Fills the section below its 150 unit title strip: 150 less in height and moved down by
        // 75. A section of 530 leaves 380, exactly two rows of cells.
        var grid = InterfaceBuild.Place(section, "Items", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -HeaderHeight / 2f), Size = new(0f, -HeaderHeight) });
        tab.gameObject.SetActive(false);
        // The value returned as section is the outer tab page, not the panel named List, so
        // components added to it and switching it off affect the whole page.
        return (tab, grid, title, progress);
    }

    static void BuildPetsTab(RectTransform view, CompendiumPanel logic)
    {
        var pets = PetCatalogue.AllPets;
        // The page is sized for the full catalogue, so it has room for every pet whichever of them
        // the list goes on to show.
        var (tab, grid, title, progress) = CollectionTab(view, "PetsTab", pets.petDatas.Count);
        var list = tab.gameObject.AddComponent<CompendiumPetListDisplay>();
        list.allPets = pets;
        // A separate list object carries the title for this page, so the catalogue's shop list
        // keeps its own name.
        list.purchasablePets = new PetDataList { petDataListName = "宠物", petDatas = PetCatalogue.ShopPets.petDatas };
        list.petDataListName = title;
        list.petDataListProgress = progress;
        list.itemParent = grid;
        // Captured by the function below and never reset, so each call takes the next slot: the
        // sixth call gets index 5, the first cell of the second row. Calling it again for a pet
        // already shown would use up a further slot.
        int next = 0;
        list.itemDisplayPrefab = parent =>
        {
            var cell = CollectionCell(parent, "Pet", next++);
            var item = cell.rt.gameObject.AddComponent<CompendiumPetListItemDisplay>();
            (item.itemContainer, item.silhoutteIcon, item.icon, item.rarityIcon, item.button) = (cell.container, cell.silhouette, cell.icon, cell.rarity, cell.button);
            // Placed inside the rarity badge, so the level is hidden and shown together with it.
            item.levelText = InterfaceBuild.Label(InterfaceBuild.Fill(cell.rarity.rectTransform, "Level"), "", 30f, Color.FromHex("#2B2B33"), TextAnchor.MiddleCenter, bold: true);
            cell.button.onClick.AddListener(item.Tap);
            return item;
        };
        logic.petsTab = tab.gameObject;
        logic.compendiumPetListDisplays.Add(list);
    }

    /// <summary>
    /// Follows the steps of BuildPetsTab, with a highlight for the hat being worn and a link from
    /// each cell back to its list.
    /// </summary>
    static void BuildHatsTab(RectTransform view, CompendiumPanel logic)
    {
        var hats = LookCatalogue.Hats;
        var (tab, grid, title, progress) = CollectionTab(view, "HatsTab", hats.hatDatas.Count);
        var list = tab.gameObject.AddComponent<CompendiumHatListDisplay>();
        list.allHats = hats;
        list.purchasableHats = new HatDataList { listName = "帽子", hatDatas = LookCatalogue.PurchasableHats.hatDatas };
        list.hatDataListName = title;
        list.hatDataListProgress = progress;
        list.itemParent = grid;
        // Counts cells in the same way as on the pets tab and belongs to this list alone, so both
        // grids start at slot 0.
        int next = 0;
        list.itemDisplayPrefab = parent =>
        {
            var cell = CollectionCell(parent, "Hat", next++);
            var item = cell.rt.gameObject.AddComponent<CompendiumHatListItemDisplay>();
            (item.itemContainer, item.silhoutteIcon, item.icon, item.rarityIcon, item.button) = (cell.container, cell.silhouette, cell.icon, cell.rarity, cell.button);
            var worn = InterfaceBuild.Fill(cell.rt, "Worn");
            // Moved to the front of the child order so that it lies behind the silhouette and the
            // picture. It reaches 6 units past the cell, which still fits in the 10 unit gap to
            // the next one.
            worn.SetAsFirstSibling();
            worn.offsetMin = new Vector2(-6f, -6f);
            worn.offsetMax = new Vector2(6f, 6f);
            InterfaceBuild.Panel(worn, Color.FromHex("#6FD36A"), 36f);
            worn.gameObject.SetActive(false);
            item.equipHighlight = worn.gameObject;
            // Lets a tapped cell reach the list it belongs to, beyond its own objects.
            item.hatListDisplay = list;
            cell.button.onClick.AddListener(item.Tap);
            return item;
        };
        logic.hatsTab = tab.gameObject;
        logic.compendiumHatListDisplays.Add(list);
    }

    /// <summary>One cell of a pet or hat grid: the silhouette, and the owned picture with its rarity badge (hidden until owned).</summary>
    static (RectTransform rt, GameObject container, Image silhouette, Image icon, Image rarity, Button button) CollectionCell(Transform parent, string name, int index)
    {
        // Slots fill from left to right, then downward. Index 7 gives row 1 and column 2, so the
        // cell sits at x = 25 + 2 * 190 = 405 and y = -190.
        int row = index / PerRow, column = index % PerRow;
        var rt = InterfaceBuild.Place(parent, name + index, new Placement
        {
            Anchor = Anchors.TopLeft, Pivot = Anchors.TopLeft,
            Position = new(25f + column * Cell, -row * Cell), Size = new(Cell - 10f, Cell - 10f),
        });
        var face = InterfaceBuild.Panel(rt, new Color(0.2f, 0.35f, 0.5f, 0.25f), 30f, takesTouches: true);
        var silhouette = InterfaceBuild.Place(rt, "Silhouette", new Placement { Anchor = Anchors.Center, Size = new(140f, 140f) }).gameObject.AddComponent<Image>();
        silhouette.color = new Color(0.1f, 0.15f, 0.25f, 0.85f);
        silhouette.preserveAspect = true;
        silhouette.raycastTarget = false;
        var container = InterfaceBuild.Fill(rt, "Owned");
        var icon = InterfaceBuild.Place(container, "Icon", new Placement { Anchor = Anchors.Center, Size = new(140f, 140f) }).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        container.gameObject.SetActive(false);
        // Hangs on the cell and not on the Owned container, so showing the container does not show
        // the badge; each has to be switched on its own.
        var rarity = InterfaceBuild.Panel(InterfaceBuild.Place(rt, "Rarity", new Placement { Anchor = Anchors.BottomRight, Position = new(-28f, 28f), Size = new(52f, 52f), Pivot = Anchors.Center }), Color.white, 26f);
        rarity.gameObject.SetActive(false);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = face;
        // Starts without reacting to taps although the listener is added right after the cell is
        // made; the item display has to enable it.
        button.interactable = false;
        return (rt, container.gameObject, silhouette, icon, rarity, button);
    }

    /// <summary>
    /// The whole-number division rounds up to full rows: 5 species give 1 row and 340 units, 6 give
    /// 2 rows and 530, and none give just the 150 of the title. Dividing as float would produce
    /// parts of a row.
    /// </summary>
    static float SectionHeight(int species) => HeaderHeight + (species + PerRow - 1) / PerRow * Cell;

    /// <summary>
    /// Places one island's section at the given offset from the top of the page; BuildListPanel
    /// must have allowed the same height for it.
    /// </summary>
    static CompendiumFishListDisplay Section(RectTransform content, int island, float top)
    {
        var species = FishCatalogue.Island(island);
        // The catalogue index is used directly as the map type, so the order of the catalogue's
        // islands has to match the enum's values.
        var map = (FishingMapType)island;
        float h = SectionHeight(species.fishDatas.Count);
        var section = InterfaceBuild.Place(content, "Island" + island, new Placement { Anchor = Anchors.Top, Position = new(0f, top), Size = new(1000f, h), Pivot = Anchors.Top });
        InterfaceBuild.Panel(section, new Color(1f, 1f, 1f, 0.55f), 40f);
        var list = section.gameObject.AddComponent<CompendiumFishListDisplay>();
        // Wraps the same species under the map's display name, so the title comes from the map and
        // not from the catalogue entry.
        list.fishDataList = new FishDataList(map.MapName(), species.fishDatas);
        list.fishingMapType = map;
        list.fishDataListName = InterfaceBuild.Label(InterfaceBuild.Place(section, "Name",
            new Placement { Anchor = Anchors.TopLeft, Position = new(40f, -20f), Size = new(640f, 100f), Pivot = Anchors.TopLeft }), "", 56f, PageInk, TextAnchor.MiddleLeft, bold: true);
        list.fishDataListProgress = InterfaceBuild.Label(InterfaceBuild.Place(section, "Progress",
            new Placement { Anchor = Anchors.TopRight, Position = new(-40f, -20f), Size = new(260f, 100f), Pivot = Anchors.TopRight }), "", 52f, PageInk, TextAnchor.MiddleRight, bold: true);
        var grid = InterfaceBuild.Place(section, "Items", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -HeaderHeight / 2f), Size = new(0f, -HeaderHeight) });
        list.compendiumFishListItemDisplayParent = grid;
        // One counter per section, so every island's cells begin again at the top left.
        int next = 0;
        list.compendiumFishListItemDisplayPrefab = parent => Item(parent, next++);
        // Covers the same area as the grid, so the message and the cells would overlap if both
        // were shown. It is left active here, and the list display holds the reference to switch
        // it.
        var locked = InterfaceBuild.Place(section, "Locked", new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 1f), Position = new(0f, -HeaderHeight / 2f), Size = new(0f, -HeaderHeight) });
        InterfaceBuild.Label(locked, "解锁这个地点后即可发现这里的鱼", 44f, PageInk);
        list.compendiumFishListLockedDisplay = locked.gameObject;
        return list;
    }

    static CompendiumFishListItemDisplay Item(Transform parent, int index)
    {
        // Same slot arithmetic as CollectionCell; the two have to change together, as
        // SectionHeight serves both.
        int row = index / PerRow, column = index % PerRow;
        var rt = InterfaceBuild.Place(parent, "Fish" + index, new Placement
        {
            Anchor = Anchors.TopLeft, Pivot = Anchors.TopLeft,
            Position = new(25f + column * Cell, -row * Cell), Size = new(Cell - 10f, Cell - 10f),
        });
        var face = InterfaceBuild.Panel(rt, new Color(0.2f, 0.35f, 0.5f, 0.25f), 30f, takesTouches: true);
        var item = rt.gameObject.AddComponent<CompendiumFishListItemDisplay>();
        // Here the container is the whole cell, unlike pets and hats where it holds only the owned
        // picture. Switching it off removes the cell, silhouette included.
        item.itemContainer = rt.gameObject;
        var silhouette = InterfaceBuild.Place(rt, "Silhouette", new Placement { Anchor = Anchors.Center, Size = new(150f, 110f) }).gameObject.AddComponent<Image>();
        silhouette.color = new Color(0.1f, 0.15f, 0.25f, 0.85f);
        silhouette.preserveAspect = true;
        silhouette.raycastTarget = false;
        item.silhoutteIcon = silhouette;
        var icon = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Center, Size = new(150f, 110f) }).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // Made after the silhouette in the same place and size, so once shown the picture lies
        // over it.
        icon.gameObject.SetActive(false);
        item.icon = icon;
        // This marker and the job marker sit in opposite corners, so both can be seen at once. A
        // radius of 20 on a 40 unit square makes them round.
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
        // Unlike the pet and hat cells, the button is not disabled here, so taps reach the item
        // from the start and it decides what to do with them.
        button.onClick.AddListener(item.Tap);
        return item;
    }

    static void BuildInfoPanel(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, FishInfoPanel.PanelID, showHUD: false);
        AdPlacements.Banner(panel, FishInfoPanel.PanelID, closeNeedShowInter: true, timer: 0.5f);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = InterfaceBuild.Place(root, "Card", new Placement { Anchor = Anchors.Center, Size = new(940f, 1300f) });
        // The card's own background serves as the rim: the inner page is inset by 14 units on each
        // side, so a colour given to this image as fishRarityImage shows as a frame.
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
        // Facts can be longer than one line, so the text has to wrap within the 800 by 180 box.
        fact.enableWordWrapping = true;
        logic.fishFactText = fact;
        var bonus = InterfaceBuild.Place(card, "CompendiumBonus", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 230f), Size = new(820f, 120f) });
        InterfaceBuild.Panel(bonus, new Color(0.16f, 0.34f, 0.52f, 1f), 40f);
        // In the 820 unit strip the bar runs from 40 to 500 and the button, centred 150 from the
        // right edge, from 540 to 800, which leaves 40 units between them.
        logic.compendiumBonus = BonusWidget(bonus,
            new Placement { Anchor = Anchors.Left, Position = new(40f, 0f), Size = new(460f, 60f), Pivot = Anchors.Left },
            new Placement { Anchor = Anchors.Right, Position = new(-150f, 0f), Size = new(260f, 96f), Pivot = Anchors.Center });
        var previous = InterfaceBuild.RaisedButton(card, "PreviousButton", new Placement { Anchor = Anchors.Bottom, Position = new(-300f, 80f), Size = new(160f, 110f) },
            "<", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        // Both arrows use the same Cycle method with a step of -1 or 1; what happens at either end
        // of the list is decided there.
        previous.button.onClick.AddListener(() => logic.Cycle(-1));
        var next = InterfaceBuild.RaisedButton(card, "NextButton", new Placement { Anchor = Anchors.Bottom, Position = new(300f, 80f), Size = new(160f, 110f) },
            ">", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        next.button.onClick.AddListener(() => logic.Cycle(1));
        var back = InterfaceBuild.RaisedButton(card, "BackButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 80f), Size = new(300f, 110f) },
            "返回", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 52f);
        // Returns to the compendium list and not to the default panel, so the player can go on
        // browsing.
        back.button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(CompendiumPanel.PanelID, UIPanel.TransitionType.Pop));
        back.button.gameObject.AddComponent<BackKeyButton>();
    }

    static void CloseButton(RectTransform bar, string panelId)
    {
        var close = InterfaceBuild.RaisedButton(bar, "CloseButton", new Placement { Anchor = Anchors.Right, Position = new(-80f, 6f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        // Leaves the compendium for the default panel, while the back button of the species page
        // only goes up one step.
        close.button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Fade));
        close.button.gameObject.AddComponent<BackKeyButton>();
    }
}
