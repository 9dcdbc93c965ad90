/*
 * Builds the card that announces a new item and registers the manager that feeds it with boat,
 * hat, pet and lootbox tables. Build fills NewItemManager first, then lays a dim layer, one card
 * and the button that moves on, and hands the created widgets to NewItemPanel. The sub-panels for
 * boat, hat, pet, pearls and reputation share the same card area. Named and Amount return theirs
 * switched off, so these stay unseen until something activates them.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Shop.NewItems;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the new-item card (panel "newItem") and the queue behind it.</summary>
public static class NewItemScreen
{
    public static void Build(RectTransform switcher, BoatUpgradeManager boats)
    {
        // When Live() gives null, the boat list is set to null here instead of the lookup
        // throwing.
        SceneKit.AddOwn<NewItemManager>(nameof(NewItemManager), m =>
        {
            m._boatDataList = boats.Live()?.boatDataList;
            // AddRange appends to a list the manager already has, while the other tables replace
            // its fields. Running this twice on one manager would double the lootbox entries.
            m._lootboxCatalogue.AddRange(LootboxCatalogue.All);
            m._hatDataList = LookCatalogue.Hats;
            m._petDataList = PetCatalogue.AllPets;
        });

        var panel = PanelBuilders.NewPanel(switcher, NewItemPanel.PanelID, showHUD: false);
        var logic = panel.gameObject.AddComponent<NewItemPanel>();
        var root = panel.transform;
        // Built before the card so that it lies behind it, and takes touches so that taps beside
        // the card do not reach what is underneath.
        InterfaceBuild.Panel(InterfaceBuild.Fill(root, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);

        var card = InterfaceBuild.Place(root, "Content", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, 120f), Size = new Vector2(700f, 900f) });
        logic._content = card;
        panel.panelContent = card;
        var rim = InterfaceBuild.Fill(card, "Rim");
        // Negative min and positive max offsets push the rim 14 units past the card on all four
        // sides, so 700 x 900 becomes 728 x 928.
        rim.offsetMin = new Vector2(-14f, -14f);
        rim.offsetMax = new Vector2(14f, 14f);
        // White is a neutral base for tinting. Rim, heading and boat banner go into the same list,
        // so one pass over it can recolour them together.
        logic._rarityImages.Add(InterfaceBuild.Panel(rim, Color.white, 64f));
        InterfaceBuild.Panel(InterfaceBuild.Fill(card, "Face"), ScreenColors.PanelFace, 54f, takesTouches: true);
        var heading = InterfaceBuild.Place(card, "Heading", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, 90f), Size = new Vector2(640f, 110f), Pivot = new Vector2(0.5f, 0f) });
        logic._rarityImages.Add(InterfaceBuild.Panel(heading, Color.white, 50f));
        InterfaceBuild.Label(InterfaceBuild.Fill(heading, "Text"), "获得新物品!", 60f, Color.white, TextAnchor.MiddleCenter, bold: true);

        var boat = InterfaceBuild.Fill(card, "BoatSubPanel");
        logic._boatSubPanel = boat.gameObject;
        logic._boatCardDisplay = ChestScreens.BoatFace(boat);
        var banner = InterfaceBuild.Place(boat, "Banner", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -20f), Size = new Vector2(600f, 140f), Pivot = new Vector2(0.5f, 1f) });
        // The banner is created after the boat face, so it has to move to the front of the child
        // order to be drawn behind the face's contents.
        banner.SetAsFirstSibling();
        logic._rarityImages.Add(InterfaceBuild.Panel(banner, Color.white, 44f));

        (logic._hatSubPanel, logic._hatIcon, logic._hatName) = Named(card, "HatSubPanel");
        (logic._petSubPanel, logic._petIcon, logic._petName) = Named(card, "PetSubPanel");
        (logic._gemSubPanel, logic._gemQuantity) = Amount(card, "GemSubPanel", "珍珠", GameSprites.Pearl);
        (logic._reputationSubPanel, logic._reputationQuantity) = Amount(card, "ReputationSubPanel", "声望", GameSprites.Reputation);

        // Hangs on the root rather than the card. The card spans y -330 to 570 and the button's
        // top is at -405, which leaves 75 units between them.
        var next = InterfaceBuild.RaisedButton(root, "NextButton", new Placement { Anchor = new Vector2(0.5f, 0.5f), Position = new Vector2(0f, -480f), Size = new Vector2(420f, 150f) },
            "继续", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 64f);
        next.button.onClick.AddListener(logic.TriggerNext);
        next.button.gameObject.AddComponent<BackKeyButton>();
    }

    /// <summary>
    /// Icon and name come back empty, for the panel logic to fill per item.
    /// </summary>
    static (GameObject sub, Image icon, Text name) Named(RectTransform card, string name)
    {
        var sub = InterfaceBuild.Fill(card, name);
        var icon = ChestScreens.Picture(sub, new Vector2(460f, 460f), 30f);
        var label = InterfaceBuild.Place(sub, "Name", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 110f), Size = new Vector2(640f, 120f) });
        var text = InterfaceBuild.Label(label, "", 64f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        sub.gameObject.SetActive(false);
        return (sub.gameObject, icon, text);
    }

    /// <summary>
    /// Title and sprite are fixed here because a currency looks the same each time. The returned
    /// text is left blank for the quantity.
    /// </summary>
    static (GameObject sub, Text amount) Amount(RectTransform card, string name, string title, Sprite sprite)
    {
        var sub = InterfaceBuild.Fill(card, name);
        var heading = InterfaceBuild.Place(sub, "Title", new Placement { Anchor = new Vector2(0.5f, 1f), Position = new Vector2(0f, -60f), Size = new Vector2(600f, 100f), Pivot = new Vector2(0.5f, 1f) });
        InterfaceBuild.Label(heading, title, 66f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        ChestScreens.Picture(sub, new Vector2(380f, 380f), 40f).sprite = sprite;
        var label = InterfaceBuild.Place(sub, "Amount", new Placement { Anchor = new Vector2(0.5f, 0f), Position = new Vector2(0f, 110f), Size = new Vector2(640f, 140f) });
        var text = InterfaceBuild.Label(label, "", 110f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        sub.gameObject.SetActive(false);
        return (sub.gameObject, text);
    }
}
