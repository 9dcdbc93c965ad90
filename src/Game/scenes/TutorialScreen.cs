/*
 * Sets up the intro tutorial: a TutorialManager holding the step texts and waypoint markers, and a
 * TutorialPanel holding the interface parts. Add is the entry point; it creates the markers, then
 * the manager, then the panel under the scene's canvas. BuildPanel assembles the message box,
 * totem dialog, tap overlay, input guard and spotlight while the panel is inactive, looks up the
 * spotlight's targets by name and only then activates it. The controls to be pointed at must
 * therefore already exist in the canvas when Add is called.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Art.Island;
using IsleAngler.Game.Guidance.Tutorial;
using static IsleAngler.Game.Foundation.Widgets.InterfaceBuild;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the intro tutorial: its manager with the step texts, the message box at the top,
/// the totem's dialog at the bottom, the tap overlay, the spotlight with its input guard, the
/// spotlight's targets found by name, and on the home island the four waypoints to the first totem.
/// </summary>
public static class TutorialScreen
{
    static readonly Color BoxFace = Color.FromHex("#FFF6E0"), BoxInk = Color.FromHex("#5A4026");
    /// <summary>
    /// Used for the box itself and, halved, for the point where its left edge lies, so the two stay
    /// in step.
    /// </summary>
    static readonly Vector2 MessageSize = new(900f, 210f);

    /// <summary>Step texts and sub-texts.</summary>
    static readonly (TutorialStep step, string text, string sub)[] Messages =
    {
        (TutorialStep.TotemDialog1, "你好，年轻的渔夫！\\n欢迎来到你的小岛。", ""),
        (TutorialStep.TotemDialog2, "这座岛曾经热闹非凡，\\n渔船每天来来往往。", ""),
        (TutorialStep.TotemDialog3, "帮我把小岛重新建起来吧！\\n先跟着路标走到图腾那里。", ""),
        (TutorialStep.Waypoint1, "跟着路标走", "按住屏幕并拖动来行走"),
        (TutorialStep.Waypoint2, "继续跟着路标走", "按住屏幕并拖动来行走"),
        (TutorialStep.Waypoint3, "快到了！", "跟着路标走上山坡"),
        (TutorialStep.Waypoint4, "走到图腾的地基旁边", "靠近地基就能看到建造按钮"),
        (TutorialStep.BuildTotem0Button, "建造起航图腾", "点击建造按钮"),
        (TutorialStep.TotemDialog4, "太好了！图腾会守护你出海。\\n去海岸钓几条鱼吧！", ""),
        (TutorialStep.GoOnExpeditionMapButton, "打开地图", "点击右下角的地图按钮"),
        (TutorialStep.GoOnExpeditionIslandButton, "选择海岸", "点击地图上的第一个地点"),
        (TutorialStep.GoOnExpeditionGoButton, "出发！", "点击前往按钮"),
        (TutorialStep.FindFish, "寻找鱼群", "拖动屏幕驾船，靠近水里的鱼影"),
        (TutorialStep.CastButton, "准备钓鱼", "点击抛竿按钮"),
        (TutorialStep.CastTouch, "抛竿", "按住向后拉，松手把鱼饵抛出去"),
        (TutorialStep.CastTouch2, "再抛一次", "拉得越远，抛得越远"),
        (TutorialStep.CastTouch3, "最后一次！", "把鱼饵抛到鱼的旁边"),
        (TutorialStep.CatchFish, "鱼咬钩了就收线！", "浮漂沉下去时点击收线"),
        (TutorialStep.ReturnHomeMapButton, "满载而归", "点击地图按钮"),
        (TutorialStep.ReturnHomeIslandButton, "回家吧", "点击地图上你的小岛"),
        (TutorialStep.ReturnHomeGoButton, "出发回家", "点击前往按钮"),
        (TutorialStep.ClaimExpeditionRewards, "卖掉你的鱼", "在总结中点击继续领取金币"),
    };

    /// <summary>Ground points of the waypoints from the spawn point to the first totem's plot.</summary>
    static readonly Vector2[] Waypoints = { new(0.6f, -0.8f), new(-1.2f, 2.2f), new(-2.4f, 4.8f), new(-3.6f, 8.2f) };

    /// <summary>
    /// Away from home there are no waypoints, but an array of four nulls still goes through, so the
    /// indexing below holds and the manager's waypoint fields are simply null. On the home island
    /// the array is as long as Waypoints, which must therefore keep at least four points.
    /// </summary>
    public static TutorialManager Add(bool home)
    {
        var markers = home ? BuildWaypoints() : new GameObject[4];
        // the manager first: the panel writes the current step's texts when it is created
        var manager = SceneKit.AddOwn<TutorialManager>(nameof(TutorialManager), m =>
        {
            foreach (var (step, text, sub) in Messages)
            {
                // Written by key, so if a step were listed twice the later row would win. The
                // "\\n" in the texts is a backslash followed by an n, not a line break character.
                m.tutorialMessages.tutorialText[step] = text;
                m.tutorialMessages.tutorialSubText[step] = sub;
            }
            m.waypoint1 = markers[0];
            m.waypoint2 = markers[1];
            m.waypoint3 = markers[2];
            m.waypoint4 = markers[3];
        });
        // Without a canvas the manager is still returned, but with no panel assigned.
        var canvas = GameObject.Find(ScreensKit.CanvasName).Live()?.transform as RectTransform;
        if (canvas != null) manager.tutorialPanel = BuildPanel(canvas);
        return manager;
    }

    /// <summary>
    /// Creates a hidden marker at each point and an invisible trigger box at the first three. The
    /// markers are returned for the manager to hold; the trigger boxes are separate objects and
    /// stay active while the markers are hidden.
    /// </summary>
    static GameObject[] BuildWaypoints()
    {
        var markers = new GameObject[Waypoints.Length];
        for (int i = 0; i < Waypoints.Length; i++)
        {
            var at = Waypoints[i];
            // The flat point's Y becomes the world's Z, and the height comes from the island's
            // shape: (-1.2, 2.2) turns into (-1.2, height there, 2.2).
            var ground = new Vector3(at.X, HomeIslandShape.Height(at.X, at.Y), at.Y);
            var marker = new GameObject("TutorialWaypoint" + (i + 1));
            marker.transform.position = ground;
            ArtKit.MeshObject("Marker", marker.transform, ConstructionModels.WaypointMarker());
            marker.SetActive(false);
            markers[i] = marker;
            // The last point gets a marker only. Markers are named from 1 and triggers from 0, so
            // TutorialWaypoint2 goes with TutorialWaypointTrigger1, whose waypointIndex is 1.
            if (i >= 3) continue;
            var volume = new GameObject("TutorialWaypointTrigger" + i);
            // The box is 2 high and centred 1 above the ground, so it reaches from the ground up
            // to 2.
            volume.transform.position = ground + new Vector3(0f, 1f, 0f);
            var box = volume.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(2f, 2f, 2f);
            volume.AddComponent<TutorialWaypointTrigger>().waypointIndex = i;
        }
        return markers;
    }

    /// <summary>
    /// Parts are added from back to front: message box, totem dialog, tap overlay, guard,
    /// spotlight. The parts that appear on demand are switched off one by one, because activating
    /// the root at the end would otherwise show them all.
    /// </summary>
    static TutorialPanel BuildPanel(RectTransform canvas)
    {
        var root = Fill(canvas, "TutorialPanel");
        // inactive while it is put together, so its creation step sees its parts
        root.gameObject.SetActive(false);
        var logic = root.gameObject.AddComponent<TutorialPanel>();
        logic.canvasRect = canvas;

        // where the message box opens (its left edge) and where it waits at the bottom
        logic.targetPositionTop = Place(root, "TargetTop", new Placement { Anchor = Anchors.Top, Position = new(-MessageSize.X * 0.5f, -400f), Size = Vector2.One });
        logic.targetPositionBottom = Place(root, "TargetBottom", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 60f), Size = Vector2.One });

        var box = Place(root, "TutorialContainer", new Placement { Anchor = Anchors.Top, Position = new(0f, -400f), Size = MessageSize });
        Panel(box, BoxFace, 50f, takesTouches: true);
        // Clips the message to the box, so the text stays inside while the box changes size or the
        // message moves.
        box.gameObject.AddComponent<RectMask2D>();
        var message = Fill(box, "Message");
        logic.tutorialMessageContainer = message;
        logic.tutorialText = Label(Place(message, "Text", new Placement { Anchor = Anchors.Top, Position = new(0f, -30f), Size = new(840f, 80f), Pivot = Anchors.Top }), "", 56f, BoxInk, TextAnchor.MiddleCenter, bold: true);
        logic.tutorialSubText = Label(Place(message, "SubText", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 30f), Size = new(840f, 70f), Pivot = Anchors.Bottom }), "", 38f, BoxInk);
        // The whole box is one button that toggles the message; the transition is off so that a
        // press doesn't tint it.
        var toggle = box.gameObject.AddComponent<Button>();
        toggle.transition = Transition.None;
        toggle.onClick.AddListener(logic.TriggerToggleTutorialPanel);
        logic.tutorialContainer = box;
        box.gameObject.SetActive(false);

        BuildTotemDialog(root, logic);

        var overlay = Place(root, "TapOverlay", new Placement { Anchor = Anchors.Center, Position = new(0f, -120f), Size = new(700f, 160f) });
        Panel(overlay, ScreenColors.Pill, 80f);
        Label(Fill(overlay, "Text"), "快点收线!", 72f, Color.white, TextAnchor.MiddleCenter, bold: true);
        overlay.gameObject.SetActive(false);
        logic.tapOverlay = overlay.gameObject;

        // the guard against taps while the spotlight flies in
        var guard = Fill(root, "SafeImage");
        // Clear but taking touches: while active it covers the screen and swallows taps. The panel
        // logic and the FocusRect both hold it, so either can switch it.
        Panel(guard, Color.clear, 0f, takesTouches: true);
        guard.gameObject.SetActive(false);
        logic.safeImage = guard.gameObject;

        var frame = Place(root, "FocusRect", new Placement { Anchor = Anchors.Center, Size = new(200f, 200f) });
        // Lets taps pass through the highlight to the control beneath, which the player is meant
        // to press.
        frame.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Panel(frame, new Color(1f, 0.95f, 0.55f, 0.35f), 30f);
        var hole = Fill(frame, "Hole");
        Panel(hole, new Color(1f, 1f, 1f, 0.25f), 100f);
        hole.gameObject.SetActive(false);
        var focus = frame.gameObject.AddComponent<FocusRect>();
        focus.hole = hole;
        focus.safeImage = guard.gameObject;
        frame.gameObject.SetActive(false);
        logic.focusRect = focus;

        // Has to run before the activation below, so that the targets are set when the panel wakes
        // up.
        FindTargets(canvas, logic);
        root.gameObject.SetActive(true);
        return logic;
    }

    /// <summary>
    /// Builds the totem's speech as a full-screen layer: the darkened background is the button, so
    /// a tap anywhere, not only on the sheet, calls TriggerCompleteTotemDialog. The CanvasGroup on
    /// the layer lets sheet, head and text fade as one.
    /// </summary>
    static void BuildTotemDialog(RectTransform root, TutorialPanel logic)
    {
        var dialog = Fill(root, "TotemDialog");
        var catcher = Panel(dialog, new Color(0f, 0f, 0f, 0.25f), 0f, takesTouches: true);
        var tap = dialog.gameObject.AddComponent<Button>();
        tap.transition = Transition.None;
        tap.targetGraphic = catcher;
        tap.onClick.AddListener(logic.TriggerCompleteTotemDialog);
        logic.totemDialogCanvasGroup = dialog.gameObject.AddComponent<CanvasGroup>();

        var sheet = Place(dialog, "Sheet", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 330f), Size = new(1000f, 420f) });
        Panel(sheet, BoxFace, 60f);
        // The head is a child of the dialog and not of the sheet, so it can be moved without the
        // sheet through totemDialogHead. It is added later and so draws over the sheet's edge.
        var head = Place(dialog, "TotemHead", new Placement { Anchor = Anchors.Bottom, Position = new(-330f, 640f), Size = new(260f, 300f) });
        Panel(head, Color.FromHex("#B5651D"), 70f);
        Panel(Place(head, "Brow", new Placement { Anchor = Anchors.Top, Position = new(0f, -70f), Size = new(200f, 30f) }), Color.FromHex("#7A3E0E"), 15f);
        Panel(Place(head, "EyeLeft", new Placement { Anchor = Anchors.Center, Position = new(-50f, 20f), Size = new(56f, 56f) }), Color.white, 28f);
        Panel(Place(head, "EyeRight", new Placement { Anchor = Anchors.Center, Position = new(50f, 20f), Size = new(56f, 56f) }), Color.white, 28f);
        Panel(Place(head, "Mouth", new Placement { Anchor = Anchors.Center, Position = new(0f, -70f), Size = new(120f, 40f) }), Color.FromHex("#3B1E08"), 20f);
        logic.totemDialogHead = head;
        var text = Label(Place(sheet, "Text", new Placement { Anchor = Anchors.Center, Position = new(0f, 20f), Size = new(900f, 260f) }), "", 52f, BoxInk, TextAnchor.MiddleCenter, bold: true);
        text.enableWordWrapping = true;
        logic.totemDialogText = text.gameObject.AddComponent<TypewriterEffect>();
        // The effect needs its label handed to it, although both sit on the same object.
        logic.totemDialogText.textMesh = text;
        Label(Place(sheet, "Hint", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 40f), Size = new(600f, 50f) }), "点击继续", 34f, new Color(0.35f, 0.25f, 0.15f, 0.8f));
        logic.totemDialog = dialog;
        dialog.gameObject.SetActive(false);
    }

    /// <summary>The controls the spotlight points at, found by name in the scene's interface.</summary>
    static void FindTargets(RectTransform canvas, TutorialPanel logic)
    {
        // The names are plain text that must match the objects' names exactly. A control that
        // isn't in this scene leaves its field null without any error, and so does a misspelt or
        // renamed one.
        logic.castButton = Find(canvas, "CastButton");
        logic.mapButton = Find(canvas, "MapButton");
        logic.returnHomeIslandButton = Find(canvas, "Home");
        // More than one card holds a "TravelButton", so the card is found first and only its
        // children are searched. If the card is missing, the inner null makes the outer search
        // return null too.
        logic.returnHomeGoButton = Find(Find(canvas, "HomeCard"), "TravelButton");
        logic.firstExpeditionIslandButton = Find(canvas, "Location0");
        logic.firstExpeditionGoButton = Find(Find(canvas, "LocationCard0"), "TravelButton");
        logic.postTutorialGoalsButton = Find(canvas, "PostTutorialGoalsButton");
        logic.compendiumBonusButton = Find(canvas, "ClaimBonusButton");
        logic.shopButton = Find(canvas, "ShopButton");
        logic.commonChestButton = Find(canvas, "CommonChestButton");
    }

    /// <summary>
    /// Searches depth first and returns the first match, so with duplicate names the one earlier in
    /// the tree wins. A child is checked before its own children, and the starting object itself is
    /// not checked. It walks the children by index, so inactive ones are found as well, such as a
    /// closed panel's buttons.
    /// </summary>
    static RectTransform Find(Transform parent, string name)
    {
        if (parent == null) return null;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.name == name) return child as RectTransform;
            var deeper = Find(child, name);
            if (deeper != null) return deeper;
        }
        return null;
    }
}
