using IsleAngler.Engine.Core;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>Travels the way a player does: the HUD's map button, a place on the chart, its card's button.</summary>
public static class MapTravel
{
    static Transform Panels => UIPanelSwitcher.Instance.transform;

    public static void OpenMap(GameHarness game, Thumb thumb)
    {
        game.StepUntil(() => Thumb.ShownOnHud("MapButton"), 5f);
        thumb.TapHud("MapButton");
        game.StepUntil(() => UIPanelSwitcher.Instance.GetCurrentPanelID() == MapPanel.PanelID, 3f);
        // the chart moves to its top two frames after opening, and takes drags a second later
        game.StepSeconds(1.1f);
    }

    /// <summary>Presses a place ("Home", "Location3"...) and waits for its card.</summary>
    public static MapSelectedLocation PressPlace(GameHarness game, Thumb thumb, string place)
    {
        var button = Thumb.Find(Panels, place).GetComponent<MapButton>();
        thumb.Tap(button);
        var card = button.mapSelectedLocation;
        game.StepUntil(() => card.gameObject.activeInHierarchy, 10f);
        game.StepSeconds(0.6f);
        return card;
    }

    /// <summary>From the HUD to the chosen place's scene, the curtain lifted.</summary>
    public static void TravelTo(GameHarness game, Thumb thumb, string place, string scene)
    {
        OpenMap(game, thumb);
        var card = PressPlace(game, thumb, place);
        thumb.Tap(Thumb.Find(card.transform, "TravelButton"));
        game.StepUntilScene(scene);
        game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing && !SceneTransitionOverlay.Instance.background.gameObject.activeSelf, 10f);
    }
}
