/*
 * Builds the trip summary panel and hands its parts to an ExpeditionCompletePanel, which drives
 * them at run time. Build creates the parts from back to front, since later siblings draw over
 * earlier ones: dim, title and totals, the assistants' block, basket, fish layer, and last the
 * buttons. The assistants' rows and the three buttons come from HomeArrivalScreen and are only
 * assigned to fields here. Labels for changing values start empty, and the fish are supplied as a
 * template, not as objects in the panel.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Voyage.Summary;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the trip summary (panel "expeditionComplete"): the running total at the top with
/// the pet-bonus line, the basket the fish pop out of, the assistants' rows with the away-time bar,
/// and the collect, collect-double and skip buttons.
/// </summary>
public static class TripSummaryScreen
{
    static readonly Color BarBack = Color.FromHex("#C9DCEB");
    static readonly Color BarFill = Color.FromHex("#4FAE5A");

    /// <summary>
    /// Shorthand for a Placement; leaving out the pivot passes null, so the choice stays with the
    /// code that reads the Placement.
    /// </summary>
    static Placement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) =>
        new() { Anchor = anchor, Position = position, Size = size, Pivot = pivot };

    public static void Build(RectTransform switcher)
    {
        var panel = PanelBuilders.NewPanel(switcher, ExpeditionCompletePanel.PanelID, showHUD: true);
        // Comes first so it lies behind everything else, and takes touches so that they don't
        // reach what is under the panel.
        InterfaceBuild.Panel(InterfaceBuild.Fill(panel.transform, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var logic = panel.gameObject.AddComponent<ExpeditionCompletePanel>();
        logic.allFish = FishCatalogue.AllFish;
        var root = panel.transform;

        var title = InterfaceBuild.Place(root, "Title", At(Anchors.Top, new(0f, -300f), new(900f, 130f)));
        InterfaceBuild.Label(title, "探险归来!", 96f, Color.white, TextAnchor.MiddleCenter, bold: true);

        var total = InterfaceBuild.Place(root, "Total", At(Anchors.Top, new(0f, -460f), new(760f, 140f)));
        InterfaceBuild.Panel(total, ScreenColors.Pill, 70f);
        logic.totalFishValueText = InterfaceBuild.Label(InterfaceBuild.Place(total, "Value", At(Anchors.Center, Vector2.Zero, new(700f, 130f))),
            "", 88f, Color.FromHex("#FFE36A"), TextAnchor.MiddleCenter, bold: true);
        logic.petBonusText = InterfaceBuild.Label(InterfaceBuild.Place(root, "PetBonus", At(Anchors.Top, new(0f, -580f), new(1000f, 80f))),
            "", 50f, Color.white, TextAnchor.MiddleCenter, bold: true);

        BuildAssistants(root, logic);

        // the basket the fish come out of, and the layer the fish fly in, above the assistants' block
        logic.basket = InterfaceBuild.Place(root, "Basket", At(Anchors.Bottom, new(0f, 620f), new(300f, 300f)));
        var basketImage = logic.basket.gameObject.AddComponent<Image>();
        basketImage.sprite = GameSprites.Basket;
        basketImage.preserveAspect = true;
        // The picture is decoration and must not catch touches.
        basketImage.raycastTarget = false;
        // Same anchor and position as the basket, so a fish at this layer's origin starts in the
        // basket's middle. Move both together.
        logic.expeditionCompleteFishParent = InterfaceBuild.Place(root, "Fish", At(Anchors.Bottom, new(0f, 620f), new(10f, 10f)));
        logic.expeditionCompleteFishPrefab = FishTemplate();

        (logic.nextButton, logic.doubleUpButton, logic.skipButton) =
            HomeArrivalScreen.CollectButtons(root, logic.TriggerNext, logic.TriggerDoubleUp, logic.TriggerSkip);
    }

    /// <summary>
    /// Stores the group's game object on the panel logic as well, so the whole block can be shown
    /// or hidden at once.
    /// </summary>
    static void BuildAssistants(Transform root, ExpeditionCompletePanel logic)
    {
        var group = InterfaceBuild.Place(root, "FishingAssistants", At(Anchors.Center, new(0f, 110f), new(900f, 420f)));
        InterfaceBuild.Panel(group, new Color(1f, 1f, 1f, 0.92f), 48f);
        logic.fishingAssistantGroup = group.gameObject;
        InterfaceBuild.Label(InterfaceBuild.Place(group, "Heading", At(Anchors.Top, new(0f, -50f), new(800f, 70f))),
            "渔夫助手的收获", 52f, ScreenColors.PanelTitle, TextAnchor.MiddleCenter, bold: true);
        // Exactly three assistants have fields, so both arrays need at least three entries; a
        // shorter one would throw on the indexing below.
        var (rows, portraits) = HomeArrivalScreen.Build(group, ToastIcons.Boat);
        (logic.idleEarningsFishingAssistant1, logic.idleEarningsFishingAssistant2, logic.idleEarningsFishingAssistant3) = (rows[0], rows[1], rows[2]);
        (logic.fishingAssistantPortrait1, logic.fishingAssistantPortrait2, logic.fishingAssistantPortrait3) = (portraits[0], portraits[1], portraits[2]);

        // the hours label keeps a gap to the bar's end
        var bar = InterfaceBuild.Place(group, "IdleTime", At(Anchors.Bottom, new(-110f, 60f), new(540f, 44f)));
        InterfaceBuild.Panel(bar, BarBack, 22f);
        var fill = InterfaceBuild.Panel(InterfaceBuild.Fill(bar, "Fill"), BarFill, 22f);
        // A filled image is revealed from one side by its fill amount, so progress is shown
        // without resizing the rect and squashing its round ends.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        logic.idleTimeFill = fill;
        logic.idleTimeText = InterfaceBuild.Label(InterfaceBuild.Place(group, "IdleTimeText", At(Anchors.Bottom, new(300f, 60f), new(220f, 60f))),
            "", 42f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
    }

    /// <summary>
    /// Gives Prefab a function instead of a finished object: each run makes a new fish with its own
    /// image and value label, so no two fish share parts.
    /// </summary>
    static Prefab FishTemplate() => new(nameof(ExpeditionCompleteFish), () =>
    {
        var rt = RectTransform.Create(nameof(ExpeditionCompleteFish));
        rt.sizeDelta = new Vector2(180f, 180f);
        var fish = rt.gameObject.AddComponent<ExpeditionCompleteFish>();
        fish.fishImage = rt.gameObject.AddComponent<Image>();
        fish.fishImage.preserveAspect = true;
        // Flying fish must not catch touches meant for the controls they pass.
        fish.fishImage.raycastTarget = false;
        fish.coinValueText = InterfaceBuild.Label(InterfaceBuild.Place(rt, "Value", At(Anchors.Bottom, new(0f, -20f), new(220f, 60f))),
            "", 44f, Color.FromHex("#FFE36A"), TextAnchor.MiddleCenter, bold: true);
        return rt.gameObject;
    });
}
