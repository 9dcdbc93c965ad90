/*
 * Checks the four wallets (coins, gems, kibble and shells): limits, saving, change events, delayed
 * events, earned totals and the labels that show them. Calls go through static methods to the
 * wallet instance in the scene, which writes to the preferences and raises its event. Starting
 * values must be stored in the beforeBuild step, because wallets load when the scene is built.
 * Coins are long values saved as text, the others ints saved as ints.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class WalletTests
{
    /// <summary>
    /// A negative increment acts as a decrement and also stops at zero. The last two rows check the
    /// upper end: 2147483000 + 1000 would exceed the largest int, and the coin row the largest
    /// long, so both stay at the maximum instead of wrapping to a negative balance.
    /// </summary>
    [Theory]
    // wallet, start, operation, amount, expected balance
    [InlineData("gems", 5, "dec", 9, 0)]
    [InlineData("gems", 5, "inc", -9, 0)]
    [InlineData("gems", 5, "set", -3, 0)]
    [InlineData("kibble", 2, "dec", 3, 0)]
    [InlineData("shells", 0, "inc", 7, 7)]
    [InlineData("coins", 5, "dec", 10, 0)]
    [InlineData("coins", 5, "inc", -10, 0)]
    [InlineData("coins", 5, "set", -1, 0)]
    [InlineData("gems", 2147483000, "inc", 1000, 2147483647)]
    [InlineData("coins", 9223372036854775000, "inc", 1000, 9223372036854775807)]
    public void BalancesNeverGoBelowZeroAndAreSavedOnEveryChange(string wallet, long start, string op, long amount, long expected)
    {
        using var world = new ScreensWorld();
        var w = Wallets.Of(wallet);
        // Set before subscribing, so the event raised for the starting balance is not counted and
        // exactly one is expected below.
        w.Set(start);
        int events = 0;
        w.Subscribe(() => events++);

        switch (op)
        {
            case "inc": w.Increment(amount); break;
            case "dec": w.Decrement(amount); break;
            case "set": w.Set(amount); break;
        }

        Assert.Equal(expected, w.Get());
        Assert.Equal(1, events);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Stored());
    }

    [Fact]
    public void CoinsGoNegativeOnlyWhenAllowedAndLoadBackAsStored()
    {
        using (var world = new ScreensWorld())
        {
            // Set on the instance, so it ends with this world and does not reach the next one.
            // With it, 10 - 25 gives -15 instead of stopping at 0.
            CoinWallet.Instance.allowNegativeValue = true;
            CoinWallet.SetCoins(10);
            CoinWallet.DecrementCoins(25);
            Assert.Equal(-15, CoinWallet.GetCoins());
            Assert.Equal("-15", Prefs.GetString("coins"));
            // A price of zero is still refused while the balance is below it.
            Assert.False(CoinWallet.HasSufficientCoins(0));
        }
        // Created outside the worlds and handed to both, so the second one loads what the first
        // one saved.
        var store = new MemoryPreferencesBackend();
        using (var world = new ScreensWorld(store: store))
        {
            // This is 2^53 + 1, which a double cannot hold exactly. Any detour through floating
            // point, in saving, loading or comparing, would be off by one here.
            CoinWallet.SetCoins(9_007_199_254_740_993);
            Assert.Equal("9007199254740993", Prefs.GetString("coins"));
        }
        using (var reloaded = new ScreensWorld(store: store))
        {
            Assert.Equal(9_007_199_254_740_993, CoinWallet.GetCoins());
            Assert.True(CoinWallet.HasSufficientCoins(9_007_199_254_740_993));
            Assert.False(CoinWallet.HasSufficientCoins(9_007_199_254_740_994));
        }
    }

    /// <summary>
    /// "-40" is a valid number, so it is raised to zero without a warning; "12x" cannot be parsed
    /// and is logged. Either way the player starts from zero rather than with an error.
    /// </summary>
    [Theory]
    [InlineData("-40", false)]
    [InlineData("12x", true)]
    public void UnusableStoredCoinsLoadAsZero(string stored, bool warned)
    {
        using var world = new ScreensWorld(beforeBuild: () => Prefs.SetString("coins", stored));
        Assert.Equal(0, CoinWallet.GetCoins());
        Assert.Equal(warned, world.Logged("are not a whole number"));
    }

    [Fact]
    public void FirstStartShowsTheStartingPearlsAndSavesThemOnlyWithTheNextChange()
    {
        // The world resets the configuration to its defaults before it runs this step, so the
        // value survives and is there when the wallet loads.
        using var world = new ScreensWorld(beforeBuild: () => RemoteConfig.remoteConfigValues["StartingPearls"] = "25");
        Assert.Equal(25, GemWallet.GetGems());
        // The starting amount lives in memory until a change is made, so the missing key still
        // marks a player whose gems were never saved.
        Assert.False(Prefs.HasKey("gems"));
        GemWallet.IncrementGems(1);
        Assert.Equal(26, Prefs.GetInt("gems"));
    }

    [Fact]
    public void EarnedTotalsCountIncrementsAndRisesButNotDecrements()
    {
        var totals = new List<string>();
        // The hook is static and outlives the world, which is why it is cleared in the finally
        // block even when an assert fails.
        ScreenTelemetry.LogCumulative = (name, amount) => totals.Add(name + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            using var world = new ScreensWorld();
            GemWallet.IncrementGems(10);
            GemWallet.IncrementGems(-4);
            // The balance is 6 at this point (10 - 4), so setting 20 counts as 14 earned. Setting
            // 5 afterwards is a fall and adds nothing.
            GemWallet.SetGems(20);
            GemWallet.SetGems(5);
            KibbleWallet.DecrementKibble(3);
            ShellWallet.IncrementShells(2, 1.1f);
            CoinWallet.IncrementCoins(50);
            // The shell entry is present without a frame having run, so the delay does not hold
            // back the total. The coin increment adds no entry to this list.
            Assert.Equal(new[] { "pearls_totalEarned 10", "pearls_totalEarned 14", "shells_totalEarned 2" }, totals);
        }
        finally { ScreenTelemetry.LogCumulative = null; }
    }

    [Fact]
    public void DelayedIncrementCreditsAtOnceAndRaisesTheEventWhenTheDelayEnds()
    {
        using var world = new ScreensWorld();
        world.Step();
        int events = 0;
        CoinWallet.Instance.OnCoinsChanged += () => events++;

        CoinWallet.IncrementCoins(300, 1.1f);
        CoinWallet.IncrementCoins(200, 1.1f);
        // Balance and store are updated before any frame runs, so quitting during the delay loses
        // no coins.
        Assert.Equal(500, CoinWallet.GetCoins());
        Assert.Equal("500", Prefs.GetString("coins"));
        world.StepSeconds(1f);
        Assert.Equal(0, events);
        // 1.2 s in total, past the 1.1 s delay. The two increments raise one event each; they are
        // not merged.
        world.StepSeconds(0.2f);
        Assert.Equal(2, events);
    }

    [Fact]
    public void WalletDestroyedBeforeTheDelayDropsTheEventButKeepsTheBalance()
    {
        using var world = new ScreensWorld();
        world.Step();
        int events = 0;
        GemWallet.Instance.OnGemsChanged += () => events++;
        GemWallet.IncrementGems(40, 1.1f);
        // The pending event belongs to the wallet and goes with it, while the 40 gems were saved
        // when the increment was made.
        EngineObject.Destroy(GemWallet.Instance.gameObject);
        world.StepSeconds(1.5f);
        Assert.Equal(0, events);
        Assert.Equal(40, Prefs.GetInt("gems"));
    }

    [Fact]
    public void WithoutWalletsEveryCallIsANoOp()
    {
        using var world = new ScreensWorld();
        // The array is filled while all the wallets still exist. They are destroyed immediately
        // because a deferred destroy would leave them alive for the calls below, which run without
        // a frame between.
        foreach (var go in new[] { CoinWallet.Instance.gameObject, GemWallet.Instance.gameObject, KibbleWallet.Instance.gameObject, ShellWallet.Instance.gameObject })
            EngineObject.DestroyImmediate(go);
        CoinWallet.IncrementCoins(5, 1.1f);
        GemWallet.DecrementGems(1);
        KibbleWallet.SetKibble(3);
        ShellWallet.IncrementShells(1);
        HUD.SpawnFloatingCoinGainCanvas(System.Numerics.Vector3.Zero, 27);
        Assert.Equal(0, CoinWallet.GetCoins());
        // Without a wallet even a price of zero counts as not affordable, so callers cannot take
        // this to mean "free".
        Assert.False(GemWallet.HasSufficientGems(0));
        Assert.False(Prefs.HasKey("coins"));
        // Runs past the 1.1 s delay, so anything the coin call had scheduled would come up before
        // the test ends.
        world.StepSeconds(1.5f);
    }

    [Fact]
    public void LabelsShowTheBalanceWithTheirInlineSprite()
    {
        using var world = new ScreensWorld(beforeBuild: () =>
        {
            Prefs.SetString("coins", "1500");
            Prefs.SetInt("gems", 12);
            Prefs.SetInt("kibble", 3);
            Prefs.SetInt("shells", 999);
        });
        world.Step();
        var hud = HUD.Instance;
        // From a thousand up the balance is shortened to two decimals, so 1500 reads 1.50k, while
        // 999 is shown in full.
        Assert.Equal("<sprite=0> 1.50k", hud.GetComponentInChildren<CoinDisplay>().coinText.text);
        Assert.Equal("<sprite=1> 12", hud.GetComponentInChildren<GemDisplay>().gemText.text);
        Assert.Equal("<sprite=6> 3", hud.GetComponentInChildren<KibbleDisplay>().kibbleText.text);
        Assert.Equal("<sprite=8> 999", hud.GetComponentInChildren<ShellDisplay>().shellText.text);

        var label = hud.GetComponentInChildren<GemDisplay>();
        // The flags are changed before the increment because its change event is what redraws the
        // label; the new text is there without a frame.
        label.prependIcon = false;
        label.appendIcon = true;
        GemWallet.IncrementGems(1);
        Assert.Equal("13 <sprite=1>", label.gemText.text);
    }

    /// <summary>One face over the four wallets so a table can drive them.</summary>
    sealed record Wallets(Func<long> Get, Action<long> Set, Action<long> Increment, Action<long> Decrement, Action<Action> Subscribe, Func<string> Stored)
    {
        /// <summary>
        /// Instances are looked up when a delegate runs, so the world must exist by then. The int
        /// wallets cast their amounts, so table rows for them must stay within the int range.
        /// </summary>
        public static Wallets Of(string name) => name switch
        {
            "coins" => new(CoinWallet.GetCoins, CoinWallet.SetCoins, CoinWallet.IncrementCoins, CoinWallet.DecrementCoins,
                a => CoinWallet.Instance.OnCoinsChanged += a, () => Prefs.GetString("coins")),
            "gems" => new(() => GemWallet.GetGems(), v => GemWallet.SetGems((int)v), v => GemWallet.IncrementGems((int)v), v => GemWallet.DecrementGems((int)v),
                a => GemWallet.Instance.OnGemsChanged += a, () => Int("gems")),
            "kibble" => new(() => KibbleWallet.GetKibble(), v => KibbleWallet.SetKibble((int)v), v => KibbleWallet.IncrementKibble((int)v), v => KibbleWallet.DecrementKibble((int)v),
                a => KibbleWallet.Instance.OnKibbleChanged += a, () => Int("kibble")),
            "shells" => new(() => ShellWallet.GetShells(), v => ShellWallet.SetShells((int)v), v => ShellWallet.IncrementShells((int)v), v => ShellWallet.DecrementShells((int)v),
                a => ShellWallet.Instance.OnShellsChanged += a, () => Int("shells")),
            _ => throw new ArgumentException(name),
        };

        /// <summary>
        /// Turns the stored int into text, so that the table can compare it with coins, which are
        /// stored as text already.
        /// </summary>
        static string Int(string key) => Prefs.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
