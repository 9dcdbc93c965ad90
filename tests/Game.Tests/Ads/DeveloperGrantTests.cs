/*
 * Checks that pressing G at home sets both wallets to the developer amounts only while
 * Input.DevKeys is on, and that the booted home scene holds no VeskAddGems, not even an inactive
 * one.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Game.Foundation.Publisher;

namespace IsleAngler.Game.Tests.Ads;

public class DeveloperGrantTests
{
    [Theory]
    [InlineData(false, 0, 0L)]
    [InlineData(true, 9999, 9999999L)]
    public void TheDevelopersGrantPaysOnlyWithDevAndNoSceneCarriesIt(bool dev, int pearls, long coins)
    {
        using var game = new GameHarness();
        game.BootToHome();
        Assert.Null(EngineObject.FindObjectOfType<VeskAddGems>(true));
        // Both wallets start from zero so that the amounts can be compared exactly.
        GemWallet.SetGems(0);
        CoinWallet.SetCoins(0);
        // The switch is static and would carry over into later tests, hence the reset in the
        // finally block.
        Input.DevKeys = dev;
        try
        {
            game.Host.PressKey(Key.G);
            game.StepSeconds(2f);
            Assert.Equal((pearls, coins), (GemWallet.GetGems(), CoinWallet.GetCoins()));
        }
        finally { Input.DevKeys = false; }
    }
}
