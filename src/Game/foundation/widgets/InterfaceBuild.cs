using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Small helpers that scene builders use to lay out interface elements (reference units, 1080 × 1920).</summary>
public static class InterfaceBuild
{
    /// <summary>A rectangle stretched over its parent.</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        return rt;
    }

    /// <summary>A rectangle placed in its parent.</summary>
    public static RectTransform Place(Transform parent, string name, Placement placement) => RectTransform.Create(name, parent, placement);

    /// <summary>A rounded panel of one colour.</summary>
    public static Image Panel(RectTransform rt, Color color, float cornerRadius, bool takesTouches = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        image.raycastTarget = takesTouches;
        return image;
    }

    /// <summary>A text label filling its rectangle.</summary>
    public static Text Label(RectTransform rt, string text, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// A raised button: a darker edge under a rounded face, with a label. Returns the button (on the
    /// face's parent object) and the parts for colouring.
    /// </summary>
    /// <summary>Greys a raised button out while it can't be used and gives it back its own colours when it can.</summary>
    public static ButtonAvailabilityToggle AvailabilityToggle((Button button, Image face, Image edge, Text label) b, params Text[] texts)
    {
        var toggle = b.button.gameObject.AddComponent<ButtonAvailabilityToggle>();
        toggle.buttonBackground = b.face;
        toggle.buttonEdge = b.edge;
        toggle.availableColor = b.face.color;
        toggle.availableEdgeColor = b.edge.color;
        toggle.unavailableColor = ScreenColors.UnavailableFace;
        toggle.unavailableEdgeColor = ScreenColors.UnavailableEdge;
        toggle.buttonTexts.AddRange(texts);
        return toggle;
    }

    public static (Button button, Image face, Image edge, Text label) RaisedButton(
        Transform parent, string name, Placement placement,
        string text, Color faceColor, Color edgeColor, Color textColor, float textSize = 56f)
    {
        var root = Place(parent, name, placement);
        float radius = Math.Min(placement.Size.X, placement.Size.Y) * 0.32f;
        var edgeRt = Fill(root, "Edge");
        edgeRt.offsetMin = new Vector2(0f, -12f);
        edgeRt.offsetMax = new Vector2(0f, -12f);
        var edge = Panel(edgeRt, edgeColor, radius);
        var face = Panel(Fill(root, "Face"), faceColor, radius);
        var shine = Fill(face.rectTransform, "Shine");
        shine.anchorMin = new Vector2(0f, 0.55f);
        shine.offsetMin = new Vector2(14f, 0f);
        shine.offsetMax = new Vector2(-14f, -8f);
        Panel(shine, new Color(1f, 1f, 1f, 0.22f), radius * 0.8f);
        var label = Label(Fill(root, "Label"), text, textSize, textColor, TextAnchor.MiddleCenter, bold: true);
        var hit = root.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        var button = root.gameObject.AddComponent<Button>();
        button.transition = Transition.None;
        button.targetGraphic = hit;
        root.gameObject.AddComponent<ButtonCustom>();
        return (button, face, edge, label);
    }
}
