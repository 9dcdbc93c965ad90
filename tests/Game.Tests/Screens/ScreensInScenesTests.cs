/*
 * Runs the panels, HUD and wallets inside the game's real scenes through GameHarness, where the
 * other screen tests use a bare test scene. The harness boots the game, a scene is reached or
 * loaded, and the tests then read the static instances belonging to it. They cover saved balances
 * on arrival, the message box driven by real tap and key input, which screens each scene holds,
 * and static screen calls where no screens exist.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class ScreensInScenesTests
{
    [Fact]
    public void ArrivingHomeShowsTheMainPanelAndTheHudWithTheSavedBalances()
    {
        using var game = new GameHarness();
        game.Boot();
        // Written after boot, which opens the store, and before the home scene loads, which is
        // when the wallets read their balances. Coins are kept as a string and gems as an int.
        Engine.Storage.Prefs.SetString("coins", "12345");
        Engine.Storage.Prefs.SetInt("gems", 7);
        game.BootToHome();
        game.StepSeconds(0.3f);

        Assert.Equal("default", UIPanelSwitcher.Instance.GetCurrentPanelID());
        Assert.Equal(1f, HUD.Instance.canvasGroup.alpha);
        // 12345 is shown in thousands with two decimals, 12.345 becoming 12.35k.
        Assert.Equal("<sprite=0> 12.35k", HUD.Instance.GetComponentInChildren<CoinDisplay>().coinText.text);
        Assert.Equal("<sprite=1> 7", HUD.Instance.GetComponentInChildren<GemDisplay>().gemText.text);
    }

    [Fact]
    public void TheHomeNoticeBoardButtonPopsTheMessageAndTheBackKeyClosesIt()
    {
        using var game = new GameHarness().BootToHome();
        // Gives the scene time to settle after arrival, so that the button accepts input; the
        // availability assert guards the tap that follows.
        game.StepSeconds(1.5f);
        var button = EngineObject.FindObjectOfType<Scenes.NoticeBoard>().button;
        Assert.True(button.IsAvailable());
        var at = button.transform.position;
        // The tap goes through the host at the button's own position, so anything lying over the
        // button would make this test fail.
        game.Host.Tap(new Vector2(at.X, at.Y));
        game.Step();

        var box = UIPanelSwitcher.Instance.panelLookup["genericMessage"];
        Assert.True(box.gameObject.activeSelf);
        Assert.Equal(Scenes.NoticeBoard.Message, GenericMessagePanel.Instance.messageText.text);
        Assert.Equal("default", UIPanelSwitcher.Instance.GetCurrentPanelID());

        // The key acts within the call: the box is gone without another frame, and the panel
        // beneath stays.
        game.Host.PressKey(Engine.Input.Key.Escape);
        Assert.False(box.gameObject.activeSelf);
        Assert.True(UIPanelSwitcher.Instance.panelLookup["default"].gameObject.activeSelf);
        // with no back button shown the key does nothing more
        game.Host.PressKey(Engine.Input.Key.Escape);
        Assert.Equal("default", UIPanelSwitcher.Instance.GetCurrentPanelID());
    }

    [Theory]
    [InlineData("Login")]
    [InlineData("Home")]
    [InlineData("Shop")]
    [InlineData("Voyage")]
    [InlineData("Temp3")]
    public void EveryScenePanelSwitcherHoldsTheMainPanelAndTheMessageBox(string scene)
    {
        using var game = new GameHarness().Boot();
        // Boot already ends in the login scene, so that row checks the scene as booted and the
        // others load theirs directly.
        if (scene != "Login") SceneManager.LoadNow(scene);
        var switcher = UIPanelSwitcher.Instance;
        Assert.NotNull(switcher);
        Assert.Contains("default", switcher.panelLookup.Keys);
        Assert.Contains("genericMessage", switcher.panelLookup.Keys);
        Assert.NotNull(GenericMessagePanel.Instance);
        // Login has panels but neither HUD nor wallets, so code running there must cope with both
        // instances being null.
        Assert.Equal(scene != "Login", HUD.Instance != null);
        Assert.Equal(scene != "Login", CoinWallet.Instance != null);
    }

    [Fact]
    public void ScreenCallsInASceneWithoutScreensDoNothing()
    {
        using var game = new GameHarness();
        game.BootToHome();
        SceneManager.Register("Bare", -1, () => new GameObject("Nothing"));
        // Loading this scene replaces home and its screens, leaving a single empty object, so the
        // static calls below find no instance to act on.
        SceneManager.LoadNow("Bare");
        Assert.Equal("Bare", game.ActiveScene);
        // Drops the lines written while booting, so the error check at the end judges these calls
        // alone.
        game.LogLines.Clear();

        HUD.SetActive(true, 0.25f);
        HUD.SetMinimizeCurrencyContainers(true);
        HUD.SetEnterBoatButton(true);
        HUD.SetBuildableButtons(false);
        HUD.SpawnFloatingCoinGain(Vector3.Zero, 10);
        HUD.SpawnFloatingGemGainCanvas(Vector3.Zero, 10);
        HUD.SpawnFloatingReputationGainCanvas(Vector3.Zero, 10);
        HUD.SpawnFloatingCoinGainCanvasExpeditionComplete(Vector3.Zero, 10);
        HUD.SpawnFloatingText("+10", Vector3.One);
        HUD.ClearAllFloatingCoinGain();
        NotificationManager.QueueQuestNotification();
        NotificationManager.HideAndClearNotifications();
        UICurrencyOverlay.SetActive(true);
        CurrencyTray.DoOpen();
        GenericMessagePanel.ShowMessage("hello");
        CoinWallet.IncrementCoins(5, 1.1f);
        // Runs past the 1.1 s delay passed to the coin increment, so a late callback would also
        // show up in the log.
        game.StepSeconds(1.5f);

        Assert.False(NotificationManager.IsShowingNotification());
        Assert.Null(HUD.GetRectTransform());
        Assert.DoesNotContain(game.LogLines, l => l.level == LogLevel.Error);
    }
}
