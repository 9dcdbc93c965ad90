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
        panel.hints = new List<string>(hints);

        var backdrop = InterfaceBuild.Fill(root, "Backdrop").gameObject.AddComponent<Image>();
        backdrop.sprite = TransitionArt.Background;
        backdrop.raycastTarget = true;

        var status = InterfaceBuild.Place(root, "Status", new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(900f, 110f));
        panel.statusText = InterfaceBuild.Label(status, "", 60f, Color.white, bold: true);

        // Hidden until the panel picks a hint at creation.
        var box = InterfaceBuild.Place(root, "DidYouKnow", new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(940f, 300f), new Vector2(0.5f, 0f));
        InterfaceBuild.Panel(box, new Color(0.05f, 0.2f, 0.38f, 0.78f), 40f);
        var title = InterfaceBuild.Place(box, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(860f, 80f), new Vector2(0.5f, 1f));
        InterfaceBuild.Label(title, "你知道吗？", 52f, ArtCanvas.Hex("#FFD75E"), bold: true);
        var hint = InterfaceBuild.Place(box, "Hint", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(860f, 150f), new Vector2(0.5f, 0f));
        panel.hintText = InterfaceBuild.Label(hint, "", 46f, Color.white);
        panel.hintText.enableWordWrapping = true;
        panel.didYouKnowText = box.gameObject;
        box.gameObject.SetActive(false);
        return panel;
    }
}
