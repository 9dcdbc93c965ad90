/*
 * Assembles the loading screen in code: a canvas carrying the LoadingPanel, a full backdrop, a
 * status line and a hint box. The texts and the box are handed to the panel's fields, through
 * which SetStatus and SetHint later change them.
 */
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>Builds the boot scene's loading screen under the transition curtain.</summary>
public static class LoadingPanelBuilder
{
    public const int SortingOrder = 500;

    public static LoadingPanel Build(IEnumerable<string> hints)
    {
        var canvas = Canvas.Create(nameof(LoadingPanel), SortingOrder);
        var root = canvas.rectTransform;
        var panel = root.gameObject.AddComponent<LoadingPanel>();
        // Copied, so later changes to the caller's collection do not reach the panel. SetHint
        // depends on this list and on the fields filled below.
        panel.hints = new List<string>(hints);

        var backdrop = InterfaceBuild.Fill(root, "Backdrop").gameObject.AddComponent<Image>();
        backdrop.sprite = TransitionArt.Background;
        backdrop.raycastTarget = true;

        var status = InterfaceBuild.Place(root, "Status",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -200f), Size = new(900f, 110f) });
        // Starts empty; LoadingPanel.SetStatus writes the text.
        panel.statusText = InterfaceBuild.Label(status, "", 60f, Color.white, bold: true);

        // Hidden until the panel picks a hint at creation.
        var box = InterfaceBuild.Place(root, "DidYouKnow",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 200f), Size = new(940f, 300f), Pivot = Anchors.Bottom });
        InterfaceBuild.Panel(box, new Color(0.05f, 0.2f, 0.38f, 0.78f), 40f);
        var title = InterfaceBuild.Place(box, "Title",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -30f), Size = new(860f, 80f), Pivot = Anchors.Top });
        InterfaceBuild.Label(title, "你知道吗？", 52f, ArtCanvas.Hex("#FFD75E"), bold: true);
        // The hint spans 40 to 190 above the bottom of the 300-high box, and the title 190 to 270,
        // so they meet without overlapping. Making either taller needs the other moved.
        var hint = InterfaceBuild.Place(box, "Hint",
            new Placement { Anchor = Anchors.Bottom, Position = new(0f, 40f), Size = new(860f, 150f), Pivot = Anchors.Bottom });
        panel.hintText = InterfaceBuild.Label(hint, "", 46f, Color.white);
        panel.hintText.enableWordWrapping = true;
        panel.didYouKnowText = box.gameObject;
        box.gameObject.SetActive(false);
        return panel;
    }
}
