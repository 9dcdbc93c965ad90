/*
 * Builds, in code, the objects that stand for quest givers and fast-travel totems in the voyage,
 * and the HUD buttons that go with them. Each template wraps a lambda in a Prefab; the lambda puts
 * an object tree together, adds the logic component and hands it references to the pieces.
 * AddButtons stores the two button templates on a HUD already in the scene, so it has to run after
 * the HUD is built. The totem and its button loop over the same paint array, which ties display i
 * to icon i.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Voyage.FastTravel;
using IsleAngler.Game.Voyage.Quests;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the voyage's quest givers and fast-travel totems: their templates, and the templates
/// of the buttons the HUD floats over them.
/// </summary>
public static class VoyageFeatures
{
    static readonly Color TotemWood = Palette.Hex("#7A5236");
    /// <summary>
    /// Length and order matter: the totem gets one display per entry and its button one icon per
    /// entry, both in this order, so adding or moving a paint changes the two lists together.
    /// </summary>
    static readonly Color[] TotemPaints = { Palette.Hex("#2FA39A"), Palette.Hex("#D9643A"), Palette.Hex("#6C4FB3") };

    /// <summary>Gives the scene's HUD the two button templates.</summary>
    public static void AddButtons()
    {
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        // Without a HUD there is nothing to hold the templates, so the scene simply goes without
        // these buttons.
        if (hud == null) return;
        hud.questGiverButton = QuestGiverButtonTemplate();
        hud.fastTravelTotemButton = TotemButtonTemplate();
    }

    /// <summary>A character who stands on land, or sits in its rowing boat when placed over deep water.</summary>
    public static Prefab QuestGiverTemplate() => new(nameof(QuestGiver), () =>
    {
        var go = new GameObject(nameof(QuestGiver));
        var figure = ArtKit.Empty("Character", go.transform, new Vector3(0f, 0.5f, 0f));
        var look = CharacterKit.Dressable(AvatarModel.Build(figure.transform));
        var body = ArtKit.Empty("Body", figure.transform, new Vector3(0f, AvatarModel.Lift, 0f));
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        // With the collider centred on its object, the capsule reaches from Lift - (0.5 + Lift) =
        // -0.5 under the figure, and the figure stands 0.5 up, so the feet meet the giver's own
        // origin whatever Lift is.
        capsule.height = 1f + 2f * AvatarModel.Lift;

        var boats = ArtKit.Empty("Boat", go.transform, Vector3.Zero);
        var boat = ArtKit.MeshObject("RowingBoat", boats.transform, IslandModels.RowingBoat(Palette.Hex("#9C6B3F")));
        // The seat takes its name from the constant on QuestGiver, so a rename there carries over.
        // As a child of the boat it moves along with the hull.
        ArtKit.Empty(QuestGiver.SeatName, boat.transform, new Vector3(0f, 1.05f, 0.3f));
        // The holder is switched off rather than the boat inside it, so turning on this one object
        // brings back the boat and its seat.
        boats.SetActive(false);

        var giver = go.AddComponent<QuestGiver>();
        giver.nameList = QuestGiverNames.Create();
        giver.hatDataList = LookCatalogue.Hats;
        giver.shirtDataList = LookCatalogue.Shirts;
        giver.pantsDataList = LookCatalogue.Pants;
        giver.hairDataList = LookCatalogue.Hairs;
        giver.hairColorDataList = LookCatalogue.HairColors;
        giver.skinColorDataList = LookCatalogue.SkinColors;
        giver.characterParent = figure.transform;
        giver.characterCustomization = look;
        giver.boatParent = boats;
        giver.boatComponents.Add(boat);
        giver.colliders.Add(capsule);
        return go;
    });

    /// <summary>A carved pole in one of three paints, with the stone that lights up once it is unlocked.</summary>
    public static Prefab TotemTemplate() => new(nameof(FastTravelTotem), () =>
    {
        var go = new GameObject(nameof(FastTravelTotem));
        var totem = go.AddComponent<FastTravelTotem>();
        for (int i = 0; i < TotemPaints.Length; i++)
        {
            var display = ArtKit.MeshObject("Display" + i, go.transform, IslandModels.Totem(TotemWood, TotemPaints[i]));
            // Displays stand on the same spot and start hidden; choosing one is left to the totem
            // component.
            display.SetActive(false);
            totem.totemDisplays.Add(display);
        }
        var stone = ArtKit.MeshObject("Unlocked", go.transform, IslandModels.TotemStone(Palette.Hex("#7FF3FF")));
        stone.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        stone.SetActive(false);
        totem.unlockedDisplay = stone;
        return go;
    });

    static Prefab QuestGiverButtonTemplate() => new(nameof(QuestGiverButton), () =>
    {
        var (rt, face) = RoundButton(nameof(QuestGiverButton), ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge);
        var logic = rt.gameObject.AddComponent<QuestGiverButton>();
        // The three badges fill the same face and start hidden, so whoever shows one has to hide
        // the others or the marks overlap.
        logic.hasQuestForPickups.Add(Badge(face, "New", "!"));
        logic.hasQuestIncompletes.Add(Badge(face, "InProgress", "…"));
        logic.hasQuestCompletes.Add(Badge(face, "Complete", "✓"));
        rt.gameObject.GetComponent<Button>().onClick.AddListener(logic.TriggerInteraction);
        return rt.gameObject;
    });

    static Prefab TotemButtonTemplate() => new(nameof(FastTravelTotemButton), () =>
    {
        var (rt, face) = RoundButton(nameof(FastTravelTotemButton), ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge);
        var logic = rt.gameObject.AddComponent<FastTravelTotemButton>();
        logic.yOffset = 3f;
        for (int i = 0; i < TotemPaints.Length; i++)
        {
            // Icons share one place in the middle of the face, raised by 12 to leave room for the
            // label below.
            var icon = InterfaceBuild.Place(face, "Icon" + i, new Placement { Anchor = Anchors.Center, Position = new(0f, 12f), Size = new(36f, 80f) });
            InterfaceBuild.Panel(icon, TotemPaints[i], 10f);
            icon.gameObject.SetActive(false);
            logic.icons.Add(icon.gameObject);
        }
        var label = InterfaceBuild.Place(face, "Label", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 6f), Size = new(150f, 50f) });
        InterfaceBuild.Label(label, "图腾", 34f, ScreenColors.SecondaryText, TextAnchor.MiddleCenter, bold: true);
        rt.gameObject.GetComponent<Button>().onClick.AddListener(logic.TriggerInteraction);
        return rt.gameObject;
    });

    /// <summary>
    /// Returns the root and the face separately: logic, Button and CanvasGroup belong on the root,
    /// while icons, badges and labels go under the face so that they draw above it. A corner radius
    /// of 75 on a 150 square gives a full circle.
    /// </summary>
    static (RectTransform rt, RectTransform face) RoundButton(string name, Color faceColor, Color edgeColor)
    {
        var rt = RectTransform.Create(name);
        rt.sizeDelta = new Vector2(150f, 150f);
        rt.gameObject.AddComponent<CanvasGroup>();
        var shadow = InterfaceBuild.Fill(rt, "Shadow");
        // Moving both offsets by -10 shifts the shadow without resizing it: it covers -10 to 140
        // while the face covers 0 to 150, which leaves a rim of edge colour showing below.
        shadow.offsetMin = new Vector2(0f, -10f);
        shadow.offsetMax = new Vector2(0f, -10f);
        InterfaceBuild.Panel(shadow, edgeColor, 75f);
        var face = InterfaceBuild.Fill(rt, "Face");
        var image = InterfaceBuild.Panel(face, faceColor, 75f, takesTouches: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        rt.gameObject.AddComponent<ButtonCustom>();
        return (rt, face);
    }

    static GameObject Badge(RectTransform face, string name, string mark)
    {
        var rt = InterfaceBuild.Fill(face, name);
        InterfaceBuild.Label(rt, mark, 96f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
