/*
 * Floats a button over the notice board that opens the welcome message when pressed. Start has the
 * HUD create the button from the template and gives it this transform as target, and the button
 * reports that position through GetTargetPosition. The button lives under the HUD and not under
 * the board, so OnDestroy has to remove it separately.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// The home island's notice board: a floating button above it opens the welcome message.
/// </summary>
public class NoticeBoard : Behaviour
{
    public const string Message = "欢迎来到主岛！\n把钓到的鱼带回来换成金币，\n再用金币把小岛建设起来。";

    static readonly Prefab ButtonTemplate = new("NoticeBoardButton", BuildButton);

    public NoticeBoardButton button;

    protected override void Start()
    {
        var hud = HUD.Instance;
        if (hud != null) button = HUD.AddWorldButton<NoticeBoardButton>(ButtonTemplate, hud.npcDialogButtonParent);
        // Without a HUD the field may still be null, and the board then simply has no button.
        if (button != null)
        {
            button.target = transform;
            button.SetAvailable(true);
        }
    }

    protected override void OnDestroy()
    {
        if (button != null) Destroy(button.gameObject);
    }

    static GameObject BuildButton()
    {
        var rt = RectTransform.Create("NoticeBoardButton");
        rt.sizeDelta = new Vector2(190f, 150f);
        // A 44-unit square turned by 45 degrees is about 62 across its diagonal. Centred 8 above
        // the lower edge, its tip reaches about 23 below the button. It is built first so that
        // edge and face cover its upper half.
        var tail = InterfaceBuild.Place(rt, "Tail",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 8f), Size = new(44f, 44f), Pivot = Anchors.Center });
        tail.rotationZ = 45f;
        InterfaceBuild.Panel(tail, ScreenColors.PrimaryEdge, 6f);
        var edge = InterfaceBuild.Fill(rt, "Edge");
        edge.offsetMin = new Vector2(0f, 0f);
        edge.offsetMax = new Vector2(0f, 0f);
        InterfaceBuild.Panel(edge, ScreenColors.PrimaryEdge, 48f);
        var face = InterfaceBuild.Fill(rt, "Face");
        // The inset is 14 below but 6 elsewhere, so the edge colour shows thicker at the bottom.
        // The face measures 178 x 130 inside 190 x 150.
        face.offsetMin = new Vector2(6f, 14f);
        face.offsetMax = new Vector2(-6f, -6f);
        InterfaceBuild.Panel(face, ScreenColors.PrimaryFace, 42f);
        InterfaceBuild.Label(InterfaceBuild.Fill(face, "Label"), "告示", 58f, ScreenColors.PrimaryText, TextAnchor.MiddleCenter, bold: true);
        // An invisible image over the whole root gives the button a touch area. Tinting it on
        // press would show nothing, hence no transition.
        var hit = rt.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var b = rt.gameObject.AddComponent<Button>();
        b.transition = Transition.None;
        rt.gameObject.AddComponent<ButtonCustom>();
        var world = rt.gameObject.AddComponent<NoticeBoardButton>();
        world.yOffset = 2.9f;
        b.onClick.AddListener(() => GenericMessagePanel.ShowMessage(Message));
        return rt.gameObject;
    }
}

/// <summary>The floating button over the notice board.</summary>
public class NoticeBoardButton : TargetWorldPosition
{
    public Transform target;

    /// <summary>
    /// Falls back to the world origin while no target is set.
    /// </summary>
    public override Vector3 GetTargetPosition() => target != null ? target.position : Vector3.Zero;
}
