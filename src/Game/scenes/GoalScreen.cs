/*
 * Builds the goal list in code. Add finds the HUD, BuildPanel puts the fold-out container and its
 * toggle button on it, and the new manager receives the starting goals and the finished panel.
 * Rows are not laid out up front: the panel holds a delegate that calls Row when a goal needs one,
 * and Row uses Button for its two reward buttons and passes on Icon as the picture lookup. The
 * methods here keep no state and only wire references, so filling and folding the list is up to
 * the components.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Guidance.Goals;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the goal list: its manager with the built-in list, and on the HUD the toggle
/// button at the top right with the container that folds out under the balances, one row per goal.
/// </summary>
public static class GoalScreen
{
    /// <summary>
    /// The rows strip and each row are 40 narrower than this, 980, which leaves 20 free on either
    /// side.
    /// </summary>
    const float Width = 1020f;
    static readonly Color RowFace = Color.FromHex("#FFF6E0"), RowInk = Color.FromHex("#5A4026");

    public static PostTutorialGoalManager Add()
    {
        // The search includes inactive objects, so a hidden HUD is found too. Without a HUD the
        // manager is still added, but its panel is null.
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        var panel = hud != null ? BuildPanel(hud) : null;
        return SceneKit.AddOwn<PostTutorialGoalManager>(nameof(PostTutorialGoalManager), m =>
        {
            m.initialPostTutorialGoals = PostTutorialGoalTable.Create;
            m.postTutorialGoalPanel = panel;
        });
    }

    /// <summary>
    /// Each row gets this function as its picture lookup. Shop and Chest share the coin, and a
    /// value without a case gives null instead of throwing, so a new GoalIcon has no picture until
    /// it gets a line here.
    /// </summary>
    static Sprite Icon(GoalIcon icon) => icon switch
    {
        GoalIcon.Map => ToastIcons.Map,
        GoalIcon.Boat => ToastIcons.Boat,
        GoalIcon.FishingRod => ToastIcons.Fish,
        GoalIcon.Job => GameSprites.JobBoard,
        GoalIcon.Pet => GameSprites.Treat,
        GoalIcon.Shop or GoalIcon.Chest => GameSprites.Coin,
        GoalIcon.Hammer => GameSprites.Basket,
        GoalIcon.Shirt => GameSprites.Shell,
        _ => null,
    };

    static PostTutorialGoalPanel BuildPanel(HUD hud)
    {
        var panelRoot = InterfaceBuild.Place(hud.transform, "PostTutorialGoalPanel", new Placement { Anchor = Anchors.Center, Size = new(1080f, 1920f) });
        // inactive while it is put together, so its creation step sees its parts
        panelRoot.gameObject.SetActive(false);
        // The component sits on the root while all the graphics hang under Content, so hiding
        // contentRoot leaves the component's own object active.
        var logic = panelRoot.gameObject.AddComponent<PostTutorialGoalPanel>();
        var root = InterfaceBuild.Fill(panelRoot, "Content");
        logic.contentRoot = root.gameObject;
        // Becomes null, without an exception, when the HUD's parent is not a RectTransform.
        logic.canvasRect = hud.transform.parent as RectTransform;

        var container = InterfaceBuild.Place(root, "GoalContainer", new Placement { Anchor = Anchors.Top, Position = new(0f, -345f), Size = new(Width, 825f), Pivot = Anchors.Top });
        InterfaceBuild.Panel(container, ScreenColors.PanelRim, 40f, takesTouches: true);
        // Cuts off whatever part of the rows reaches past the container's edges, so a long list
        // does not spill over the HUD.
        container.gameObject.AddComponent<RectMask2D>();
        var rows = InterfaceBuild.Place(container, "Rows", new Placement { Anchor = Anchors.Top, Position = new(0f, -20f), Size = new(Width - 40f, 800f), Pivot = Anchors.Top });
        logic.postTutorialGoalContainer = container;
        logic.postTutorialGoalDisplayParent = rows;
        logic.targetPositionTop = container;
        // The count is read when a row is created, not here, so a new row takes the next slot:
        // with two displays in the list it is named Goal2 and sits two row heights down. This
        // holds only if each row joins postTutorialGoalDisplays before the next one is requested;
        // otherwise two rows land on the same slot.
        logic.postTutorialGoalDisplayPrefab = parent => Row(parent, logic.postTutorialGoalDisplays.Count);

        var toggle = InterfaceBuild.RaisedButton(root, "PostTutorialGoalsButton", new Placement { Anchor = Anchors.TopRight, Position = new(-140f, -200f), Size = new(220f, 110f) },
            "任务", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 50f);
        toggle.button.onClick.AddListener(logic.TriggerTogglePostTutorialGoalPanel);
        var ready = InterfaceBuild.Place(toggle.button.transform, "ReadyForCollect", new Placement { Anchor = Anchors.TopRight, Position = new(-6f, -6f), Size = new(44f, 44f), Pivot = Anchors.Center });
        // A radius of 22, half the 44 side, makes the square a round dot.
        InterfaceBuild.Panel(ready, Color.FromHex("#E74C3C"), 22f);
        // No graphic is added to this marker, nor to the Closed and Opened groups; they only give
        // the component objects to refer to.
        var inProgress = InterfaceBuild.Place(toggle.button.transform, "InProgress", new Placement { Anchor = Anchors.TopRight, Position = new(-6f, -6f), Size = new(1f, 1f), Pivot = Anchors.Center });
        logic.toggleButtonReadyForCollect = ready.gameObject;
        logic.toggleButtonInProgress = inProgress.gameObject;
        logic.buttonClosedGroup = InterfaceBuild.Place(toggle.button.transform, "Closed", new Placement { Anchor = Anchors.Center, Size = new(1f, 1f) });
        logic.buttonOpenedGroup = InterfaceBuild.Place(toggle.button.transform, "Opened", new Placement { Anchor = Anchors.Center, Size = new(1f, 1f) });
        logic.islandText = InterfaceBuild.Label(InterfaceBuild.Place(root, "IslandLevel",
            new Placement { Anchor = Anchors.TopRight, Position = new(-140f, -295f), Size = new(220f, 50f) }), "", 32f, Color.white, TextAnchor.MiddleCenter, bold: true);
        // Must stay after the last assignment: a reference set below this point would still be
        // missing when the creation step runs.
        panelRoot.gameObject.SetActive(true);
        return logic;
    }

    /// <summary>
    /// Rows hang from the parent's top, one RowHeight apart, so index 0 touches the top. Each row
    /// is 16 shorter than that step, which is the gap to the next.
    /// </summary>
    static PostTutorialGoalDisplay Row(Transform parent, int index)
    {
        var rt = InterfaceBuild.Place(parent, "Goal" + index, new Placement
        {
            Anchor = Anchors.Top, Pivot = Anchors.Top, Position = new(0f, -index * PostTutorialGoalPanel.RowHeight), Size = new(Width - 40f, PostTutorialGoalPanel.RowHeight - 16f),
        });
        InterfaceBuild.Panel(rt, RowFace, 30f);
        var row = rt.gameObject.AddComponent<PostTutorialGoalDisplay>();
        row.iconSprites = Icon;
        // Centred 80 from the left and 110 wide, the icon covers 25 to 135, which leaves 15 before
        // the texts start at 150.
        var icon = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Left, Position = new(80f, 0f), Size = new(110f, 110f), Pivot = Anchors.Center }).gameObject.AddComponent<Image>();
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        row.goalIcon = icon;
        row.goalText = InterfaceBuild.Label(InterfaceBuild.Place(rt, "Text",
            new Placement { Anchor = Anchors.TopLeft, Position = new(150f, -22f), Size = new(520f, 70f), Pivot = Anchors.TopLeft }), "", 44f, RowInk, TextAnchor.MiddleLeft, bold: true);
        var sub = InterfaceBuild.Label(InterfaceBuild.Place(rt, "Subtext",
            new Placement { Anchor = Anchors.TopLeft, Position = new(150f, -94f), Size = new(520f, 70f), Pivot = Anchors.TopLeft }), "", 30f, RowInk, TextAnchor.MiddleLeft);
        sub.enableWordWrapping = true;
        row.goalSubtext = sub;

        // green, so the gold and violet reward amounts read on it
        var collect = Button(rt, "CollectButton", Color.FromHex("#3FA34D"), Color.FromHex("#2C7A37"), Color.white);
        collect.button.onClick.AddListener(row.TriggerCollect);
        row.collectRewardButton = collect.toggle;
        row.rewardText = collect.amount;
        row.rewardLabelText = collect.label;
        // deep blue, so the darker in-progress reward colours still read on it
        var progress = Button(rt, "InProgressButton", Color.FromHex("#24578C"), Color.FromHex("#173A5E"), Color.white);
        progress.button.onClick.AddListener(row.TriggerInProgressAction);
        row.inProgressButton = progress.toggle;
        row.rewardText2 = progress.amount;
        // both buttons name the reward; the in-progress one says where to go
        progress.label.text = "前往";
        return row;
    }

    /// <summary>
    /// The placement is fixed here, so a row's two buttons come out at the same spot and size and
    /// overlap whenever both are shown.
    /// </summary>
    static (Button button, ButtonAvailabilityToggle toggle, Text label, Text amount) Button(RectTransform row, string name, Color face, Color edge, Color text)
    {
        var b = InterfaceBuild.RaisedButton(row, name, new Placement { Anchor = Anchors.Right, Position = new(-140f, 0f), Size = new(250f, 150f) }, "", face, edge, text, 36f);
        // Lifts the label's lower anchor to the middle, which frees the lower half for the amount.
        // The amount stretches between its anchors, and its zero size adds nothing to that area.
        b.label.rectTransform.anchorMin = new Vector2(0f, 0.5f);
        var amount = InterfaceBuild.Label(InterfaceBuild.Place(b.button.transform, "Amount",
            new Placement { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 0.5f), Size = Vector2.Zero }), "", 38f, Color.white, TextAnchor.MiddleCenter, bold: true);
        var toggle = InterfaceBuild.AvailabilityToggle(b);
        return (b.button, toggle, b.label, amount);
    }
}
