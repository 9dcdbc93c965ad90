/*
 * Builds a round HUD control as one square rect that carries the Button, with the shadow, face,
 * icon and caption as its children. They are added from back to front, because later siblings draw
 * above earlier ones. Look holds the measures and colours; a caller can start from Blue and change
 * single values with a "with" expression.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>The HUD's round buttons at the right edge (map, compendium, shop): a disc on its shadow, an icon and a caption.</summary>
public static class HudRoundButton
{
    public readonly record struct Look(float Size, float Icon, float IconY, float LabelY, float LabelSize, Color Face, Color Edge, Color Text);

    public static readonly Look Blue = new(150f, 90f, 10f, 22f, 34f, ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, Color.white);

    /// <summary>A round button whose bottom-right corner stands at the position from the HUD's bottom-right.</summary>
    public static RectTransform Build(Transform hud, string name, Vector2 position, Look look, Sprite icon, string label, Action onClick)
    {
        // Half the side turns each square panel into a full circle: a size of 150 gives a radius
        // of 75.
        float radius = look.Size * 0.5f;
        var rt = InterfaceBuild.Place(hud, name, new Placement { Anchor = Anchors.BottomRight, Position = position, Size = new(look.Size, look.Size) });
        var shadow = InterfaceBuild.Fill(rt, "Shadow");
        // Moving both corners by the same -10 keeps the shadow full size and lowers it, so its
        // bottom edge shows below the face.
        shadow.offsetMin = new Vector2(0f, -10f);
        shadow.offsetMax = new Vector2(0f, -10f);
        InterfaceBuild.Panel(shadow, look.Edge, radius);
        var face = InterfaceBuild.Panel(InterfaceBuild.Fill(rt, "Face"), look.Face, radius, takesTouches: true);
        var image = InterfaceBuild.Place(rt, "Icon", new Placement { Anchor = Anchors.Center, Position = new(0f, look.IconY), Size = new(look.Icon, look.Icon) }).gameObject.AddComponent<Image>();
        image.sprite = icon;
        image.preserveAspect = true;
        // The icon lets presses through to the face, the button's target graphic.
        image.raycastTarget = false;
        InterfaceBuild.Label(InterfaceBuild.Place(rt, "Label", new Placement { Anchor = Anchors.Bottom, Position = new(0f, look.LabelY), Size = new(look.Size, look.LabelSize * 1.3f) }),
            label, look.LabelSize, look.Text, TextAnchor.MiddleCenter, bold: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = face;
        rt.gameObject.AddComponent<ButtonCustom>();
        button.onClick.AddListener(onClick);
        return rt;
    }
}
