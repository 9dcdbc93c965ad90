/*
 * Opens the location map and checks its starting view, its scrolling and the buttons on its cards.
 * Tests call Boot first, which creates the harness and the thumb that does the tapping; then they
 * open the map by touch or by setting the panel directly. Content height runs from +ScrollLimit at
 * the top to -ScrollLimit at the far end.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Tests.EndToEnd;
using IsleAngler.Game.World.Map;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.World;

/// <summary>The location map: what it shows when opened, how it scrolls to a place, and what each card offers.</summary>
public sealed class MapTests : IDisposable
{
    /// <summary>
    /// Created in Boot and not here, because the tutorial step has to be in storage before the game
    /// starts. It stays null if Boot never ran, hence the null check in Dispose.
    /// </summary>
    GameHarness _game;
    Thumb _thumb;

    public void Dispose() => _game?.Dispose();

    void Boot(int introStep = 24)
    {
        _game = new GameHarness();
        // Step 24 leaves storage as the harness made it. For another step, the value is stored
        // before booting and then set again on the manager afterwards.
        if (introStep != 24)
        {
            Prefs.SetInt("currentIntroTutorialStep", introStep);
            Prefs.SetInt("versionIndex", 14);
        }
        _game.BootToHome();
        // home's load rules would move a stored mid-tutorial step, so the step is set once home stands
        if (introStep != 24) IsleAngler.Game.Guidance.Tutorial.TutorialManager.Instance.currentTutorialStep = (TutorialStep)introStep;
        // Stepping on until the transition overlay is gone keeps it out of the way of the first
        // tap.
        _game.StepUntil(() => !SceneTransitionOverlay.Instance.isShowing, 5f);
        _thumb = new Thumb(_game);
    }

    static MapPanel Map => MapPanel.Instance;
    /// <summary>
    /// The lookup also reaches hidden cards, which the tests need in order to check that a card is
    /// not showing yet.
    /// </summary>
    static MapSelectedLocation Card(string name) => Thumb.Find(UIPanelSwitcher.Instance.transform, name).GetComponent<MapSelectedLocation>();

    [Fact]
    public void ANewGameHasTheFirstLocationOpenAndTheMapStartsAtItsTop()
    {
        Boot();
        Assert.Equal("{\"mapTypes\":[0]}", Prefs.GetString(MapManager.SaveKey));
        Assert.Equal(1, MapManager.Instance.NextMapToUnlock);
        Assert.Equal(0, MapManager.Instance.MostRecentMapUnlocked);
        Assert.True(MapManager.HasUnlockableMaps());
        MapTravel.OpenMap(_game, _thumb);
        Assert.Equal(new[] { true, false, false, false, false, false, false }, Map.dots.Select(d => d.activeSelf));
        Assert.Equal(MapPanel.ScrollLimit, Map.scrollRect.content.anchoredPosition.Y, 3);
        Assert.True(Map.scrollRect.enabled);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(21, false)]
    [InlineData(24, true)]
    public void WhileTheIntroPointsAtAPlaceTheMapStaysStill(int introStep, bool scrolls)
    {
        Boot(introStep);
        UIPanelSwitcher.Instance.SetPanel(MapPanel.PanelID, UIPanel.TransitionType.Immediate);
        _game.StepSeconds(1.2f);
        Assert.Equal(scrolls, Map.scrollRect.enabled);
    }

    [Fact]
    public void AFarPlaceScrollsAtMostToTheLimitAtFourHundredUnitsASecond()
    {
        Boot();
        MapTravel.OpenMap(_game, _thumb);
        var content = Map.scrollRect.content;
        _thumb.Tap(Thumb.Find(UIPanelSwitcher.Instance.transform, "Location6"));
        // from +522.25 down to -522.25: 1044.5 units take 2.61 s
        _game.StepSeconds(2.4f);
        Assert.True(content.anchoredPosition.Y > -MapPanel.ScrollLimit + 1f);
        Assert.False(Card("LocationCard6").gameObject.activeSelf);
        _game.StepSeconds(0.4f);
        Assert.Equal(-MapPanel.ScrollLimit, content.anchoredPosition.Y, 2);
        Assert.True(Card("LocationCard6").gameObject.activeSelf);
        Assert.True(Map.selectedLocationOverlay.activeSelf);
        Assert.False(Map.touchBlocker.activeSelf);
    }

    // card, scene the player is in → here, open or locked
    [Theory]
    [InlineData("HomeCard", "Home", "here")]
    [InlineData("LocationCard0", "Home", "open")]
    [InlineData("LocationCard1", "Home", "locked")]
    [InlineData("LocationCard0", "Temp0", "here")]
    [InlineData("HomeCard", "Temp0", "open")]
    public void ACardSaysWhetherThePlayerIsThereCanGoOrMustWait(string card, string scene, string kind)
    {
        Boot();
        if (scene != "Home")
        {
            MapTravel.TravelTo(_game, _thumb, "Location0", scene);
            // Lets the expedition's opening camera view finish, so that the default panel is back
            // before the map is opened.
            _game.StepSeconds(8.5f);
        }
        MapTravel.OpenMap(_game, _thumb);
        // The last character of the card's name is the place number: "LocationCard1" leads to
        // "Location1". HomeCard has no number and is handled apart.
        var shown = MapTravel.PressPlace(_game, _thumb, card == "HomeCard" ? "Home" : "Location" + card[^1]);
        Assert.Same(Card(card), shown);
        Assert.Equal(kind == "here", shown.youAreHereText.activeSelf);
        Assert.Equal(kind == "open", shown.travelButton.activeSelf);
        Assert.Equal(kind == "locked", shown.lockedButton.activeSelf);
        Assert.Equal(kind == "here", shown.currentLocation);
        // A card may have no fish counter. Where there is one, nothing has been caught yet, and
        // the total is left open.
        if (shown.fishProgress != null) Assert.Matches(@"^0/\d+$", shown.fishProgress.text);
        // travelling to where the player is, or to a closed place, goes nowhere
        if (kind != "open")
        {
            // Called directly because the travel button is hidden in these cases; the refusal must
            // come from the method itself.
            shown.TriggerTravel();
            _game.StepSeconds(1f);
            Assert.Equal(scene, _game.ActiveScene);
        }
    }

    [Fact]
    public void DuringTheIntroTheFirstTripIsTheFirstTimeExpedition()
    {
        Boot(12);
        UIPanelSwitcher.Instance.SetPanel(MapPanel.PanelID, UIPanel.TransitionType.Immediate);
        _game.StepSeconds(1.2f);
        Card("LocationCard0").TriggerTravel();
        _game.StepUntilScene("Temp0");
        Assert.True(GameContext.firstTimeExpedition);
    }
}
