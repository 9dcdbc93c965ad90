/*
 * Builds the basket screen and the HUD button that opens it. Build creates the panel and its
 * InventoryPanel, then the full-basket message, the scrolling grid and, last, the hidden selection
 * card, and returns the InventoryPanel. Slot draws one tile for two users: the template that
 * InventoryPanel gets for its grid, and the enlarged copy in the selection card. The code here
 * lays out and wires, while contents and later visibility are left to the components it fills.
 * BuildHudButton stands apart and reaches the screen at the tap through the shared panel and
 * switcher instances.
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
/// Scene data of the catch basket: the basket screen with its slot grid and selection card, and the
/// basket button of the HUD with the count and the value of the catch.
/// </summary>
public static class BasketScreen
{
    public static readonly Vector2 SlotSize = new(200f, 180f);
    public const float SlotGap = 20f;
    /// <summary>
    /// Four slots and three gaps: 800 + 60 = 860. The 4 and the 200 are written out, so they have
    /// to change together with InventoryPanel.SlotsPerRow and SlotSize, or the view no longer fits
    /// its columns.
    /// </summary>
    public const float GridWidth = 4 * 200f + 3 * SlotGap;

    static readonly Color SlotFace = Color.FromHex("#DCEBF5");
    static readonly Color SlotEdge = Color.FromHex("#B5CCDD");

    public static InventoryPanel Build(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, InventoryPanel.PanelID, showHUD: false);
        AdPlacements.Banner(panel, InventoryPanel.PanelID);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = InterfaceBuild.Place(root, "Card",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -40f), Size = new(980f, 1420f) });
        panel.panelContent = card;
        var rim = InterfaceBuild.Fill(card, "Rim");
        // The rim reaches 10 past the card at the sides and top and 18 at the bottom, 1000 by 1448
        // around 980 by 1420, which makes the lower edge look thicker.
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        var logic = panel.gameObject.AddComponent<InventoryPanel>();

        var title = InterfaceBuild.Place(card, "Title",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -80f), Size = new(600f, 100f) });
        InterfaceBuild.Label(title, "鱼篓", 72f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        var count = InterfaceBuild.Place(card, "Capacity",
            new Placement { Anchor = Anchors.TopLeft, Position = new(60f, -80f), Size = new(260f, 80f), Pivot = Anchors.Left });
        var capacity = count.gameObject.AddComponent<InventoryCapacityDisplay>();
        capacity.prependBasketGraphic = true;
        capacity.inventoryCapacityText = InterfaceBuild.Label(count, "", 50f, ScreenColors.Ink, TextAnchor.MiddleLeft, bold: true);

        var close = InterfaceBuild.RaisedButton(card, "BackButton", new Placement { Anchor = Anchors.TopRight, Position = new(-80f, -80f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 56f);
        close.button.onClick.AddListener(logic.Back);
        close.button.gameObject.AddComponent<BackKeyButton>();

        // the full message, with the hooked fish's value when the catch asks for a swap
        var full = InterfaceBuild.Place(card, "InventoryFullMessage",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -190f), Size = new(860f, 90f) });
        InterfaceBuild.Panel(full, Color.FromHex("#FFE7A8"), 40f);
        logic.inventoryFullMessage = full.gameObject;
        var fullText = InterfaceBuild.Fill(full, "Text");
        fullText.offsetMin = new Vector2(30f, 0f);
        // Keeps the text clear of the value pill, which is 240 wide and 20 from the edge, together
        // 260. Of the strip's 860, 860 - 30 - 260 = 570 are left for words.
        fullText.offsetMax = new Vector2(-260f, 0f);
        logic.inventoryFullMessageText = InterfaceBuild.Label(fullText, "", 46f, ScreenColors.Ink, TextAnchor.MiddleLeft, bold: true);
        var catchValue = InterfaceBuild.Place(full, "CurrentCatchValue",
            new Placement { Anchor = Anchors.Right, Position = new(-20f, 0f), Size = new(240f, 70f), Pivot = Anchors.Right });
        InterfaceBuild.Panel(catchValue, ScreenColors.Pill, 35f);
        logic.currentCatchValueContainer = catchValue.gameObject;
        logic.currentCatchValueText = InterfaceBuild.Label(InterfaceBuild.Fill(catchValue, "Value"), "", 44f, Color.white, TextAnchor.MiddleCenter, bold: true);

        // the slot grid in a scrolling view
        var view = InterfaceBuild.Place(card, "Slots",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -250f), Size = new(GridWidth + 20f, 1130f), Pivot = Anchors.Top });
        // Nothing is drawn, but the panel gives the Mask the graphic it needs to clip the slots,
        // and it catches drags that start in the gaps between them.
        InterfaceBuild.Panel(view, Color.clear, 0f, takesTouches: true);
        view.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // Stretched across the view by its anchors, hence the width of 0. The height covers the
        // extra space and no rows yet, so it has to grow with the rows for the list to scroll over
        // them.
        var content = RectTransform.Create("Content", view,
            new Placement { AnchorMin = Anchors.TopLeft, AnchorMax = Anchors.TopRight, Size = new(0f, InventoryPanel.ExtraHeight) });
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = SlotSize;
        // Cell height plus gap equals InventoryPanel.RowHeight, so rows repeat at exactly that
        // distance: a RowHeight of 200 would give a gap of 20.
        grid.spacing = new Vector2(SlotGap, InventoryPanel.RowHeight - SlotSize.Y);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = InventoryPanel.SlotsPerRow;
        grid.childAlignment = TextAnchor.UpperCenter;
        // Half the extra height goes above the first row; the cast drops any fraction.
        grid.padding = new RectOffset { top = (int)(InventoryPanel.ExtraHeight / 2) };
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        logic.inventoryContents = content;
        logic.inventoryItemDisplayParent = content;
        logic.inventoryItemDisplayPrefab = SlotTemplate();

        // Placed on the card and not in the view, so the mask does not clip the enlarged slot at
        // the view's edge.
        logic.inventoryItemSelectedSubPanel = SelectionCard(card, logic);
        return logic;
    }

    /// <summary>
    /// Slot has to run before the button is set up, because the button's target graphic is the
    /// child that Slot names "Face". If that name changed, the target here would be null, while
    /// SelectionCard, which looks it up without a check, would throw.
    /// </summary>
    static Prefab SlotTemplate() => new(nameof(InventoryItemDisplay), () =>
    {
        var rt = RectTransform.Create(nameof(InventoryItemDisplay));
        rt.sizeDelta = SlotSize;
        var display = rt.gameObject.AddComponent<InventoryItemDisplay>();
        Slot(rt, display, takesTouches: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = rt.Find("Face").Live()?.GetComponent<Image>();
        button.onClick.AddListener(display.Tap);
        return rt.gameObject;
    });

    /// <summary>The look of a slot: a rounded tile, the fish's picture and the quest mark in a corner.</summary>
    static void Slot(RectTransform rt, InventoryItemDisplay display, bool takesTouches)
    {
        var edge = InterfaceBuild.Fill(rt, "Edge");
        // Both offsets move by -8, so the edge keeps the tile's size and shows as a lip 8 high
        // below the face.
        edge.offsetMin = new Vector2(0f, -8f);
        edge.offsetMax = new Vector2(0f, -8f);
        InterfaceBuild.Panel(edge, SlotEdge, 36f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), SlotFace, 36f, takesTouches);
        var item = InterfaceBuild.Fill(rt, "Item");
        display.itemContainer = item.gameObject;
        var iconRt = InterfaceBuild.Fill(item, "Icon");
        iconRt.offsetMin = new Vector2(16f, 12f);
        iconRt.offsetMax = new Vector2(-16f, -12f);
        display.icon = iconRt.gameObject.AddComponent<Image>();
        display.icon.preserveAspect = true;
        // The picture and the quest mark ignore touches, so a tap on them lands on the face
        // beneath.
        display.icon.raycastTarget = false;
        var quest = InterfaceBuild.Place(rt, "QuestIcon",
            new Placement { Anchor = Anchors.TopRight, Position = new(-8f, -8f), Size = new(56f, 56f) });
        var mark = quest.gameObject.AddComponent<Image>();
        mark.sprite = TalkIcons.Quest;
        mark.raycastTarget = false;
        display.voyageQuestIcon = quest.gameObject;
        // A new slot starts out empty. The quest mark is a sibling of the item, not its child, so
        // hiding the item does not hide the mark and the two are switched separately.
        quest.gameObject.SetActive(false);
        item.gameObject.SetActive(false);
    }

    static InventoryItemSelectedSubPanel SelectionCard(RectTransform card, InventoryPanel logic)
    {
        var holder = InterfaceBuild.Fill(card, nameof(InventoryItemSelectedSubPanel));
        var sub = holder.gameObject.AddComponent<InventoryItemSelectedSubPanel>();

        // the enlarged copy sits over the chosen slot; taps fall through to the slot below
        var copyRt = InterfaceBuild.Place(holder, "SelectedItem", new Placement { Anchor = Anchors.Center, Size = SlotSize * 1.2f });
        var copy = copyRt.gameObject.AddComponent<InventoryItemDisplay>();
        // Same look as in the grid at 240 by 216. The icon insets stay at 16 and 12, so the
        // picture grows a little more than the tile: 168 to 208 in width, about 1.24 times.
        Slot(copyRt, copy, takesTouches: false);
        copyRt.Find("Face").GetComponent<Image>().color = Color.FromHex("#FFF3C4");
        sub.selectedInventoryItemDisplay = copyRt;
        sub.inventoryItemDisplay = copy;

        var info = InterfaceBuild.Place(holder, "Information",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 40f), Size = new(900f, 220f), Pivot = Anchors.Bottom });
        // Lies over the lowest part of the grid: the view ends 1420 - 250 - 1130 = 40 above the
        // card's bottom, where this 220 high strip starts. It takes touches so that taps on it do
        // not choose a slot behind it.
        InterfaceBuild.Panel(info, ScreenColors.PanelRim, 44f, takesTouches: true);
        sub.inventoryItemInformationContainer = info.gameObject;
        var name = InterfaceBuild.Place(info, "Name",
            new Placement { Anchor = Anchors.TopLeft, Position = new(40f, -60f), Size = new(500f, 80f), Pivot = Anchors.Left });
        sub.itemName = InterfaceBuild.Label(name, "", 54f, Color.white, TextAnchor.MiddleLeft, bold: true);
        var value = InterfaceBuild.Place(info, "Value",
            new Placement { Anchor = Anchors.BottomLeft, Position = new(40f, 60f), Size = new(500f, 70f), Pivot = Anchors.Left });
        sub.itemSubTitle = InterfaceBuild.Label(value, "", 48f, Color.white, TextAnchor.MiddleLeft);
        var action = InterfaceBuild.RaisedButton(info, "ActionButton", new Placement { Anchor = Anchors.Right, Position = new(-190f, 6f), Size = new(300f, 130f) },
            "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 54f);
        // The tap goes to InventoryPanel and not to the sub panel, which holds the button's label
        // alone.
        action.button.onClick.AddListener(logic.TriggerSelectedItemAction);
        sub.itemActionName = action.label;

        // Hidden until a slot is chosen; the holder switches the enlarged slot and the information
        // together.
        holder.gameObject.SetActive(false);
        return sub;
    }

    /// <summary>The HUD's basket button: how full the basket is and what the catch is worth; it opens the basket screen.</summary>
    public static void BuildHudButton(HUD hud)
    {
        // Without a HUD there is nothing to attach to, and the button is left out silently.
        if (hud == null) return;
        var rt = InterfaceBuild.Place(hud.transform, "BasketButton",
            new Placement { Anchor = Anchors.TopLeft, Position = new(30f, -120f), Size = new(300f, 150f), Pivot = Anchors.TopLeft });
        var face = InterfaceBuild.Panel(rt, ScreenColors.Pill, 40f, takesTouches: true);
        var countRt = InterfaceBuild.Place(rt, "Capacity",
            new Placement { Anchor = Anchors.TopLeft, Position = new(20f, -40f), Size = new(260f, 64f), Pivot = Anchors.Left });
        var capacity = countRt.gameObject.AddComponent<InventoryCapacityDisplay>();
        capacity.prependBasketGraphic = true;
        capacity.inventoryCapacityText = InterfaceBuild.Label(countRt, "", 44f, Color.white, TextAnchor.MiddleLeft, bold: true);
        var valueRt = InterfaceBuild.Place(rt, "FishValue",
            new Placement { Anchor = Anchors.BottomLeft, Position = new(20f, 40f), Size = new(260f, 60f), Pivot = Anchors.Left });
        var worth = valueRt.gameObject.AddComponent<FishValueDisplay>();
        worth.fishValueText = InterfaceBuild.Label(valueRt, "", 40f, Color.FromHex("#FFE36A"), TextAnchor.MiddleLeft, bold: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        button.onClick.AddListener(() =>
        {
            // The intent is reset before the panel opens, so a basket opened from here does not
            // keep one set earlier. Both instances are looked up at the tap and not when the
            // button is built, and a missing one skips its own step alone.
            InventoryPanel.Instance.Live()?.SetInventoryIntentDefault();
            UIPanelSwitcher.Instance.Live()?.SetPanel(InventoryPanel.PanelID, UIPanel.TransitionType.Pop);
        });
    }
}
