using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Tests.Foundation;

/// <summary>
/// Panels are inactive while hidden; what the foundation asks of them must still reach them. These
/// run on the scenes' own message box and panel switcher.
/// </summary>
public class HiddenPanelTests
{
    [Fact]
    public void A_voyage_that_cannot_load_says_so_in_the_scenes_message_box()
    {
        using var game = new GameHarness();
        game.BootToHome();
        Assert.False(GenericMessagePanel.Instance.gameObject.activeSelf);

        PelorinSupportService.unreachable = true;
        GameContextSwitcher.SetVoyage(false);
        game.StepSeconds(3f);

        Assert.Equal("Home", game.ActiveScene);
        Assert.Equal("Voyage load error!", GenericMessagePanel.Instance.messageText.text);
        Assert.True(GenericMessagePanel.Instance.gameObject.activeSelf);
        Assert.False(game.Logged("message not shown"));
    }

    [Fact]
    public void Arriving_home_with_a_catch_plays_the_hidden_trip_summary_before_it_is_shown()
    {
        using var game = new GameHarness();
        Engine.Storage.Prefs.SetString("inventoryDataExpedition",
            "{\"inventoryItems\":[{\"id\":\"Cod\",\"inventoryItemType\":0,\"fishSize\":1,\"fishValue\":120}]}");
        game.Boot().StepUntilScene("Home");
        var summary = Game.Voyage.Summary.ExpeditionCompletePanel.Instance;
        Assert.False(summary.gameObject.activeSelf);

        game.StepUntil(() => summary.gameObject.activeSelf, 10f);
        // armed while hidden, so showing it ran the sequence: the fish comes out of the basket
        Assert.False(summary.playOnNextOpen);
        game.StepSeconds(2.1f);
        Assert.Single(EngineObject.FindObjectsOfType<Game.Voyage.Summary.ExpeditionCompleteFish>());
    }
}
