/*
 * Builds the free chest row, the video reward row, the odds sheet and the HUD's shop button, and
 * wires each to the component that runs it. The free chest row creates a TimedButton and leaves it
 * in shop.timedFreeLootbox, where the HUD button picks it up for its own badge. FreeChest
 * therefore has to run before BuildHudButton on the same ShopPanel. The odds sheet lays out empty
 * cells and passes them to one LootboxInfo per chest.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Foundation.Publisher;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.Shop.Store;

namespace IsleAngler.Game.Scenes;

/// <summary>The shop's timed free chest, its chests' odds sheet and the HUD's shop button.</summary>
public static partial class ShopScreens
{
    public const string FreeChestButtonId = "freeLootbox";

    /// <summary>
    /// The index is the rarity number also passed to RarityColour, so the order matters. The odds
    /// sheet counts from 1, so the first name gets no row there.
    /// </summary>
    static readonly string[] RarityNames = { "普通", "优秀", "稀有", "史诗", "传说" };

    /// <summary>The free chest at the top of the list: claim it, or see how long until the next one.</summary>
    static void FreeChest(RectTransform list, ShopPanel shop)
    {
        var row = Row(list, "FreeChest", 240f);
        InterfaceBuild.Panel(row, Color.FromHex("#FFE9B0"), 40f);
        var icon = InterfaceBuild.Place(row, "Icon", new Placement { Anchor = Anchors.Left, Pivot = Anchors.Center, Position = new Vector2(130f, 0f), Size = new Vector2(180f, 180f) }).gameObject.AddComponent<Image>();
        icon.sprite = ShopIcons.Chest(0);
        icon.preserveAspect = true;
        InterfaceBuild.Label(InterfaceBuild.Place(row, "Title", new Placement { Anchor = Anchors.Left, Pivot = Anchors.Center, Position = new Vector2(390f, 34f), Size = new Vector2(260f, 70f) }),
            "免费宝箱", 52f, ScreenColors.Ink, TextAnchor.MiddleLeft, bold: true);
        // The interval is fixed text. The countdown belongs to the TimedButton below, so changing
        // one does not change the other.
        InterfaceBuild.Label(InterfaceBuild.Place(row, "Every", new Placement { Anchor = Anchors.Left, Pivot = Anchors.Center, Position = new Vector2(390f, -36f), Size = new Vector2(260f, 56f) }),
            "每4小时一个", 36f, ScreenColors.Ink, TextAnchor.MiddleLeft);

        var claim = InterfaceBuild.RaisedButton(row, "ClaimButton", new Placement { Anchor = Anchors.Right, Pivot = Anchors.Center, Position = new Vector2(-170f, 6f), Size = new Vector2(280f, 120f) },
            "免费领取", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 48f);
        // Takes the same place at the right of the row as the claim button. Both are built here
        // and given to the TimedButton as its off-cooldown and on-cooldown displays.
        var waiting = InterfaceBuild.Place(row, "Cooldown", new Placement { Anchor = Anchors.Right, Pivot = Anchors.Center, Position = new Vector2(-170f, 0f), Size = new Vector2(280f, 150f) });
        InterfaceBuild.Panel(waiting, ScreenColors.Pill, 40f);
        InterfaceBuild.Label(InterfaceBuild.Place(waiting, "Next", new Placement { Anchor = Anchors.Top, Position = new Vector2(0f, -16f), Size = new Vector2(260f, 50f) }),
            "下一个", 34f, Color.white, TextAnchor.MiddleCenter);
        var time = InterfaceBuild.Label(InterfaceBuild.Place(waiting, "Time", new Placement { Anchor = Anchors.Bottom, Position = new Vector2(0f, 16f), Size = new Vector2(260f, 64f) }),
            "", 48f, Color.white, TextAnchor.MiddleCenter, bold: true);

        var timed = row.gameObject.AddComponent<TimedButton>();
        (timed._buttonId, timed._dynamicTimeType, timed._offCooldownDisplay, timed._onCooldownDisplay, timed._cooldownTimeText) =
            (FreeChestButtonId, TimedButton.DynamicTimeType.FreeChest, claim.button.gameObject, waiting.gameObject, time);
        // A click goes to the timer and not straight to the chest; the purchaser and the
        // notification hang on the timer's press callback.
        claim.button.onClick.AddListener(timed.Trigger);

        var chest = row.gameObject.AddComponent<LootboxPurchaser>();
        var data = LootboxCatalogue.AdChest;
        (chest.chestType, chest.lootboxName, chest.lootboxData, chest.lootboxStyle, chest.lootboxGraphic) =
            (ChestType.RV, "Free Chest", data, data.rarityDisplay, ShopIcons.Chest(0));
        // Handlers run in the order they are added, so the chest is triggered before the
        // notification is queued.
        timed._onButtonPress += chest.TriggerImmediate;
        timed._onButtonPress += shop.QueueFreeLootboxNotification;
        Badge(row.gameObject, claim.button.transform, timed);
        // Kept on the panel because BuildHudButton reads it to give the HUD button a badge on the
        // same timer.
        shop.timedFreeLootbox = timed;
    }

    /// <summary>Treats and coins for a watched video, each button hiding once it has paid.</summary>
    static void VideoRewards(RectTransform row)
    {
        InterfaceBuild.Panel(row, Color.FromHex("#E4F1FA"), 40f);
        InterfaceBuild.Label(InterfaceBuild.Place(row, "Title", new Placement { Anchor = Anchors.Left, Pivot = Anchors.Center, Position = new Vector2(190f, 0f), Size = new Vector2(320f, 80f) }),
            "看视频领奖励", 44f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        var grants = new[] { (VeskAddCurrency.Kibble, "<sprite=6> " + VeskAddCurrency.KibbleAmount), (VeskAddCurrency.Coin, "<sprite=0> " + VeskAddCurrency.CoinAmount) };
        for (int i = 0; i < grants.Length; i++)
        {
            var (currency, label) = grants[i];
            // Buttons are placed from the right edge, the last one nearest to it. With two grants
            // the centres are at -430 and -140; the step of 290 leaves a gap of 30 between buttons
            // 260 wide.
            var button = InterfaceBuild.RaisedButton(row, "Video" + currency, new Placement { Anchor = Anchors.Right, Pivot = Anchors.Center, Position = new Vector2(-140f - (grants.Length - 1 - i) * 290f, 6f), Size = new Vector2(260f, 110f) },
                label, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 44f);
            var grant = button.button.gameObject.AddComponent<VeskAddCurrency>();
            grant.currencyStr = currency;
            button.button.onClick.AddListener(grant.ShowVeskAds);
        }
    }

    /// <summary>A red dot on a corner of the target while the free chest waits to be claimed.</summary>
    static void Badge(GameObject owner, Transform target, TimedButton timed)
    {
        var dot = InterfaceBuild.Place(target, "Badge", new Placement { Anchor = Anchors.TopRight, Position = new Vector2(-8f, -8f), Size = new Vector2(52f, 52f) });
        InterfaceBuild.Panel(dot, Color.FromHex("#F0483E"), 26f);
        InterfaceBuild.Label(InterfaceBuild.Fill(dot, "Mark"), "!", 38f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // The component sits on the owner and not on the dot, so hiding the dot does not
        // deactivate the component that refers to it.
        var badge = owner.AddComponent<FreeChestTimedButtonAvailableBadge>();
        (badge._badge, badge._timedButton) = (dot.gameObject, timed);
        dot.gameObject.SetActive(false);
    }

    /// <summary>The odds sheet: for each chest its boat cards, the boat rarities' chances and the hat and pet bands.</summary>
    static void BuildOddsSheet(Transform panel, ShopPanel shop)
    {
        var (holder, card) = Dialog(panel, "LootboxInfo", new Vector2(980f, 1270f));
        Label(card, "Title", Anchors.Top, new Vector2(0f, -80f), new Vector2(700f, 100f), 68f, ScreenColors.PanelTitle).text = "宝箱概率";
        Close(card, shop.TriggerHideLootboxInfo);

        float y = -185f;
        // One centre per chest, so Chests may not hold more entries than this array. The step of
        // 220 leaves 10 between cells of the default width of 210.
        float[] columns = { -90f, 130f, 350f };
        for (int c = 0; c < Chests.Length; c++)
            Cell(card, "Chest" + c, columns[c], y, Chests[c].label, ScreenColors.Ink, bold: true);
        // Row positions are used as fixed indices below: 0 is the card count, 1 the boat heading,
        // 2 to 5 the boat rarities, 6 the hat and pet heading, 7 to 9 its rarities. Adding or
        // moving a row means changing the heading test and the cell assignments too.
        var rows = new List<(string label, Color colour)> { ("数量", ScreenColors.Ink), ("船卡", ScreenColors.PanelTitle) };
        for (int r = 1; r <= 4; r++) rows.Add((RarityNames[r], RarityColour(r)));
        rows.Add(("帽子和伙伴", ScreenColors.PanelTitle));
        for (int r = 1; r <= 3; r++) rows.Add((RarityNames[r], RarityColour(r)));

        var cells = new Text[Chests.Length, rows.Count];
        for (int r = 0; r < rows.Count; r++)
        {
            // Moves down before placing, so the first row lands at -277, under the chest names at
            // -185, and the tenth at -1105.
            y -= 92f;
            var (label, colour) = rows[r];
            bool heading = r == 1 || r == 6;
            Cell(card, "Row" + r, -340f, y, label, colour, bold: true, width: heading ? 420f : 240f, left: heading);
            // Headings have no values, so their entries in cells stay null and must not be handed
            // to a LootboxInfo.
            if (heading) continue;
            for (int c = 0; c < Chests.Length; c++) cells[c, r] = Cell(card, $"Cell{c}_{r}", columns[c], y, "", ScreenColors.Ink, bold: false);
        }
        for (int c = 0; c < Chests.Length; c++)
        {
            // All these components share the card, each holding its own chest's data and its own
            // column of cells.
            var info = card.gameObject.AddComponent<LootboxInfo>();
            info.lootboxData = Chests[c].data;
            (info.numberOfCards, info.uncommonChance, info.rareChance, info.epicChance, info.legendaryChance) = (cells[c, 0], cells[c, 2], cells[c, 3], cells[c, 4], cells[c, 5]);
            (info.uncommonChanceHatPet, info.rareChanceHatPet, info.epicChanceHatPet) = (cells[c, 7], cells[c, 8], cells[c, 9]);
        }
        shop.infoOverlay = holder.gameObject;
    }

    /// <summary>
    /// Places one text cell of the sheet. For left-aligned cells, x is the centre a 240 wide cell
    /// would have, and wider ones grow only to the right.
    /// </summary>
    static Text Cell(RectTransform card, string name, float x, float y, string text, Color colour, bool bold, float width = 210f, bool left = false)
    {
        // A heading 420 wide at x -340 is shifted by 90 to -250, so its left edge stays at -460,
        // the same as that of a 240 wide row label.
        var at = InterfaceBuild.Place(card, name, new Placement { Anchor = Anchors.Top, Position = new Vector2(left ? x + (width - 240f) / 2f : x, y), Size = new Vector2(width, 80f) });
        var label = InterfaceBuild.Label(at, text, 42f, colour, left ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter, bold);
        label.enableWordWrapping = false;
        return label;
    }

    /// <summary>The HUD's round shop button; its badge shows while the free chest waits.</summary>
    static void BuildHudButton(HUD hud, ShopPanel shop)
    {
        // The with expression makes a changed copy, so the shared Blue look keeps its own values.
        var look = HudRoundButton.Blue with { Icon = 84f, IconY = 18f, Face = ScreenColors.PrimaryFace, Edge = ScreenColors.PrimaryEdge, Text = ScreenColors.PrimaryText };
        var rt = HudRoundButton.Build(hud.transform, HudButtonName, new(-120f, 730f), look, ShopIcons.Shop, "商店", () =>
        {
            // Without a live switcher the panel change is skipped, but the sub-panel is still set.
            UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Shop, UIPanel.TransitionType.Pop);
            ShopPanel.SetSubPanel(SubPanel.Default);
        });
        // The button is both owner and target here, so the dot is its child while the badge
        // component sits on the button itself.
        Badge(rt.gameObject, rt, shop.timedFreeLootbox);
    }
}
