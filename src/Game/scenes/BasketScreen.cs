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
    public const float GridWidth = 4 * 200f + 3 * SlotGap;

    static readonly Color SlotFace = Color.FromHex("#DCEBF5");
    static readonly Color SlotEdge = Color.FromHex("#B5CCDD");

    public static InventoryPanel Build(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, InventoryPanel.PanelID, showHUD: false);
        var root = panel.transform;
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var card = InterfaceBuild.Place(root, "Card", new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(980f, 1420f));
        panel.panelContent = card;
        var rim = InterfaceBuild.Fill(card, "Rim");
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        var logic = panel.gameObject.AddComponent<InventoryPanel>();

        var title = InterfaceBuild.Place(card, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(600f, 100f));
        InterfaceBuild.Label(title, "鱼篓", 72f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        var count = InterfaceBuild.Place(card, "Capacity", new Vector2(0f, 1f), new Vector2(60f, -80f), new Vector2(260f, 80f), new Vector2(0f, 0.5f));
        var capacity = count.gameObject.AddComponent<InventoryCapacityDisplay>();
        capacity.prependBasketGraphic = true;
        capacity.inventoryCapacityText = InterfaceBuild.Label(count, "", 50f, ScreenColors.Ink, TextAnchor.MiddleLeft, bold: true);

        var close = InterfaceBuild.RaisedButton(card, "BackButton", new Vector2(1f, 1f), new Vector2(-80f, -80f), new Vector2(110f, 110f),
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 56f);
        close.button.onClick.AddListener(logic.Back);
        close.button.gameObject.AddComponent<BackKeyButton>();

        // the full message, with the hooked fish's value when the catch asks for a swap
        var full = InterfaceBuild.Place(card, "InventoryFullMessage", new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(860f, 90f));
        InterfaceBuild.Panel(full, Color.FromHex("#FFE7A8"), 40f);
        logic.inventoryFullMessage = full.gameObject;
        var fullText = InterfaceBuild.Fill(full, "Text");
        fullText.offsetMin = new Vector2(30f, 0f);
        fullText.offsetMax = new Vector2(-260f, 0f);
        logic.inventoryFullMessageText = InterfaceBuild.Label(fullText, "", 46f, ScreenColors.Ink, TextAnchor.MiddleLeft, bold: true);
        var catchValue = InterfaceBuild.Place(full, "CurrentCatchValue", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(240f, 70f), new Vector2(1f, 0.5f));
        InterfaceBuild.Panel(catchValue, ScreenColors.Pill, 35f);
        logic.currentCatchValueContainer = catchValue.gameObject;
        logic.currentCatchValueText = InterfaceBuild.Label(InterfaceBuild.Fill(catchValue, "Value"), "", 44f, Color.white, TextAnchor.MiddleCenter, bold: true);

        // the slot grid in a scrolling view
        var view = InterfaceBuild.Place(card, "Slots", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(GridWidth + 20f, 1130f), new Vector2(0.5f, 1f));
        InterfaceBuild.Panel(view, Color.clear, 0f, takesTouches: true);
        view.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        var content = RectTransform.Create("Content", view);
        content.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, InventoryPanel.ExtraHeight));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = SlotSize;
        grid.spacing = new Vector2(SlotGap, InventoryPanel.RowHeight - SlotSize.Y);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = InventoryPanel.SlotsPerRow;
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.padding = new RectOffset { top = (int)(InventoryPanel.ExtraHeight / 2) };
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.horizontal = false;
        logic.inventoryContents = content;
        logic.inventoryItemDisplayParent = content;
        logic.inventoryItemDisplayPrefab = SlotTemplate();

        logic.inventoryItemSelectedSubPanel = SelectionCard(card, logic);
        return logic;
    }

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
        display.icon.raycastTarget = false;
        var quest = InterfaceBuild.Place(rt, "QuestIcon", new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(56f, 56f));
        var mark = quest.gameObject.AddComponent<Image>();
        mark.sprite = TalkIcons.Quest;
        mark.raycastTarget = false;
        display.voyageQuestIcon = quest.gameObject;
        quest.gameObject.SetActive(false);
        item.gameObject.SetActive(false);
    }

    static InventoryItemSelectedSubPanel SelectionCard(RectTransform card, InventoryPanel logic)
    {
        var holder = InterfaceBuild.Fill(card, nameof(InventoryItemSelectedSubPanel));
        var sub = holder.gameObject.AddComponent<InventoryItemSelectedSubPanel>();

        // the enlarged copy sits over the chosen slot; taps fall through to the slot below
        var copyRt = InterfaceBuild.Place(holder, "SelectedItem", new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize * 1.2f);
        var copy = copyRt.gameObject.AddComponent<InventoryItemDisplay>();
        Slot(copyRt, copy, takesTouches: false);
        copyRt.Find("Face").GetComponent<Image>().color = Color.FromHex("#FFF3C4");
        sub.selectedInventoryItemDisplay = copyRt;
        sub.inventoryItemDisplay = copy;

        var info = InterfaceBuild.Place(holder, "Information", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 220f), new Vector2(0.5f, 0f));
        InterfaceBuild.Panel(info, ScreenColors.PanelRim, 44f, takesTouches: true);
        sub.inventoryItemInformationContainer = info.gameObject;
        var name = InterfaceBuild.Place(info, "Name", new Vector2(0f, 1f), new Vector2(40f, -60f), new Vector2(500f, 80f), new Vector2(0f, 0.5f));
        sub.itemName = InterfaceBuild.Label(name, "", 54f, Color.white, TextAnchor.MiddleLeft, bold: true);
        var value = InterfaceBuild.Place(info, "Value", new Vector2(0f, 0f), new Vector2(40f, 60f), new Vector2(500f, 70f), new Vector2(0f, 0.5f));
        sub.itemSubTitle = InterfaceBuild.Label(value, "", 48f, Color.white, TextAnchor.MiddleLeft);
        var action = InterfaceBuild.RaisedButton(info, "ActionButton", new Vector2(1f, 0.5f), new Vector2(-190f, 6f), new Vector2(300f, 130f),
            "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 54f);
        action.button.onClick.AddListener(logic.TriggerSelectedItemAction);
        sub.itemActionName = action.label;

        holder.gameObject.SetActive(false);
        return sub;
    }

    /// <summary>The HUD's basket button: how full the basket is and what the catch is worth; it opens the basket screen.</summary>
    public static void BuildHudButton(HUD hud)
    {
        if (hud == null) return;
        var rt = InterfaceBuild.Place(hud.transform, "BasketButton", new Vector2(0f, 1f), new Vector2(30f, -120f), new Vector2(300f, 150f), new Vector2(0f, 1f));
        var face = InterfaceBuild.Panel(rt, ScreenColors.Pill, 40f, takesTouches: true);
        var countRt = InterfaceBuild.Place(rt, "Capacity", new Vector2(0f, 1f), new Vector2(20f, -40f), new Vector2(260f, 64f), new Vector2(0f, 0.5f));
        var capacity = countRt.gameObject.AddComponent<InventoryCapacityDisplay>();
        capacity.prependBasketGraphic = true;
        capacity.inventoryCapacityText = InterfaceBuild.Label(countRt, "", 44f, Color.white, TextAnchor.MiddleLeft, bold: true);
        var valueRt = InterfaceBuild.Place(rt, "FishValue", new Vector2(0f, 0f), new Vector2(20f, 40f), new Vector2(260f, 60f), new Vector2(0f, 0.5f));
        var worth = valueRt.gameObject.AddComponent<FishValueDisplay>();
        worth.fishValueText = InterfaceBuild.Label(valueRt, "", 40f, Color.FromHex("#FFE36A"), TextAnchor.MiddleLeft, bold: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        button.onClick.AddListener(() =>
        {
            InventoryPanel.Instance.Live()?.SetInventoryIntentDefault();
            UIPanelSwitcher.Instance.Live()?.SetPanel(InventoryPanel.PanelID, UIPanel.TransitionType.Pop);
        });
    }
}
