/*
 * Assembles the curtain in code: a canvas whose root carries the SceneTransitionOverlay, with the
 * layers, boat and status label as children assigned to its fields. The start state is applied
 * last, because SetCovered and SetUncovered both use all of those parts.
 */
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>Builds a scene's transition curtain on a canvas above every other interface.</summary>
public static class TransitionOverlayBuilder
{
    public const int SortingOrder = 1000;

    public static SceneTransitionOverlay Build(bool startCovered)
    {
        var canvas = Canvas.Create(nameof(SceneTransitionOverlay), SortingOrder);
        var root = canvas.rectTransform;
        var overlay = root.gameObject.AddComponent<SceneTransitionOverlay>();

        overlay.background = Layer(root, "Background", TransitionArt.Background);
        // The curtain takes the touches meant for the scene below while it is up.
        overlay.background.raycastTarget = true;
        overlay.middleground = Layer(root, "Middleground", TransitionArt.Middleground);
        overlay.foreground = Layer(root, "Foreground", TransitionArt.Foreground);

        // Placed at its covered position; the overlay moves only X afterwards, so the height of
        // -300 set here stays.
        overlay.boat = InterfaceBuild.Place(root, "Boat",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -300f), Size = new(380f, 380f) });
        overlay.boat.gameObject.AddComponent<Image>().sprite = TransitionArt.Boat;
        overlay.boat.GetComponent<Image>().raycastTarget = false;

        var status = InterfaceBuild.Place(root, "Status",
            new Placement { Anchor = Anchors.Center, Position = new(0f, -640f), Size = new(900f, 120f) });
        overlay.statusText = InterfaceBuild.Label(status, "", 64f, Color.white, bold: true);

        if (startCovered) overlay.SetCovered();
        else overlay.SetUncovered();
        return overlay;
    }

    /// <summary>
    /// Layers ignore touches by default. Build turns them on for the background alone, the one
    /// layer the overlay deactivates when uncovered, so touches then reach the scene again.
    /// </summary>
    static Image Layer(RectTransform root, string name, Engine.Rendering.Sprite sprite)
    {
        var image = InterfaceBuild.Fill(root, name).gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }
}
