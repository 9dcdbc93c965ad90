/*
 * Follows the start-up from the logo scene through login to home, once with a login that works at
 * first and once with a first attempt that fails and has to be retried.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Game.Tests.Foundation;

public class LogoBootTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLogoAsksForTheLoginAfterItsDelayThenStartsTheGameAndHome(bool firstLoginLost)
    {
        using var game = new GameHarness();
        game.Boot(GameScenes.BootScene);
        Assert.Equal("Logo", game.ActiveScene);
        Assert.Equal(0, SceneManager.ActiveSceneBuildIndex);
        PublisherSdk.LoginWorks = !firstLoginLost;

        // The wait is bracketed: no login at 2.1 seconds, one counted attempt by about 2.3.
        game.StepSeconds(2.1f);
        Assert.False(PublisherSdk.IsLoggingIn);
        game.StepSeconds(0.2f);
        var logo = EngineObject.FindObjectOfType<VeskLogoController>(true);
        Assert.Equal(1, logo.attempts);

        if (firstLoginLost)
        {
            game.StepSeconds(VeskLogoController.LoginTimeout + 0.1f);
            Assert.Equal("Logo", game.ActiveScene);
            Assert.Equal(VeskLogoController.RetryText, logo.statusText.text);
            Assert.Equal(2, logo.attempts);
            // Attempt two is already counted when login starts working, so another full timeout
            // passes before the Login scene is expected.
            PublisherSdk.LoginWorks = true;
            game.StepSeconds(VeskLogoController.LoginTimeout + 0.1f);
        }
        game.StepUntilScene("Login", 2f);
        Assert.True(game.Logged(VeskLoginController.SuccessLog));
        game.StepUntilScene("Home");
    }
}
