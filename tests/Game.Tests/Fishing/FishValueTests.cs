/*
 * Pins down the arithmetic and texts derived from a fish's size: its value on a voyage and on an
 * expedition, its size category and its printed length. Most cases call the calculations directly
 * with plain numbers. One test boots the game to show that the instance methods feed the same
 * formulas with the unlocked locations and the configured scale.
 */
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

public class FishValueTests
{
    /// <summary>
    /// The value is coins times size times scale times 3 to the power of the locations less one,
    /// rounded to a whole number. With 10 coins, size 1.2, two locations and scale 0.5 that is 12 x
    /// 3 x 0.5 = 18.
    /// </summary>
    [Theory]
    [InlineData(10, 1.2f, 3, 1f, 108)]   // 3^2 x 12
    [InlineData(10, 1.2f, 1, 1f, 12)]
    [InlineData(5, 1f, 7, 1f, 3645)]     // 3^6 x 5
    [InlineData(5, 0.9f, 1, 1f, 4)]      // 4.5: halves to even
    [InlineData(5, 1.5f, 1, 1f, 8)]      // 7.5: halves to even
    [InlineData(10, 1.2f, 2, 0.5f, 18)]
    public void Voyage_value_grows_threefold_per_unlocked_location(int baseCoins, float size, int maps, float scale, int expected) =>
        Assert.Equal(expected, FishData.VoyageValue(baseCoins, size, maps, scale));

    [Theory]
    [InlineData(10, 1.2f, 1f, 12)]
    [InlineData(5, 0.9f, 1f, 4)]
    [InlineData(7, 1.5f, 1f, 10)]        // 10.5: halves to even
    [InlineData(60, 1.3f, 2f, 156)]
    public void Expedition_value_is_coin_value_times_size(int coins, float size, float scale, int expected) =>
        Assert.Equal(expected, FishData.ExpeditionValue(coins, size, scale));

    [Fact]
    public void Values_read_the_unlocked_locations_and_the_configured_scale_and_follow_the_context()
    {
        using var game = new GameHarness().BootToHome();
        // Two unlocks on top of the one location open after booting make three, hence the factor 9
        // and the 108 below.
        IsleAngler.Game.World.Map.MapManager.UnlockMap(FishingMapType.Temp1);
        IsleAngler.Game.World.Map.MapManager.UnlockMap(FishingMapType.Temp2);
        var data = new FishData { baseCoinValue = 10, coinValue = 10 };
        Assert.Equal(108, data.GetVoyageValue(1.2f));
        Assert.Equal(12, data.GetExpeditionValue(1.2f));
        // The same fish object answers with doubled values straight away, so the scale has to be
        // read on each call and not kept from the first one.
        RemoteConfig.remoteConfigValues["FishValueScale"] = "2";
        Assert.Equal(216, data.GetVoyageValue(1.2f));
        Assert.Equal(24, data.GetExpeditionValue(1.2f));
    }

    /// <summary>
    /// The upper bound belongs to the category: 0.9 is still Tiny and 0.9001 is Average. A size
    /// beyond the largest category, such as 1.6, gives Any and an empty text.
    /// </summary>
    [Theory]
    [InlineData(0.8f, FishData.FishLength.Tiny, "<color=#B9B9B9>微小</color>")]
    [InlineData(0.9f, FishData.FishLength.Tiny, "<color=#B9B9B9>微小</color>")]
    [InlineData(0.9001f, FishData.FishLength.Average, "<color=#ffffff>平均</color>")]
    [InlineData(1.15f, FishData.FishLength.Average, "<color=#ffffff>平均</color>")]
    [InlineData(1.3f, FishData.FishLength.Big, "<color=#7BC86B>大</color>")]
    [InlineData(1.4f, FishData.FishLength.Huge, "<color=#08C0FF>极大</color>")]
    [InlineData(1.5f, FishData.FishLength.Goliath, "<color=#6808FF>巨大</color>")]
    [InlineData(1.6f, FishData.FishLength.Any, "")]
    public void Sizes_fall_into_categories_with_their_texts(float size, FishData.FishLength category, string text)
    {
        Assert.Equal(category, FishData.GetFishLength(size));
        Assert.Equal(text, FishData.GetLengthDescription(size));
    }

    /// <summary>
    /// Trailing zeros are kept, so 24 x 1.2 prints as 28.80, and 7 x 0.8333 = 5.8331 is cut to
    /// 5.83.
    /// </summary>
    [Theory]
    [InlineData(24, 1.2f, "28.80")]
    [InlineData(7, 0.8333f, "5.83")]
    [InlineData(150, 1.5f, "225.00")]
    public void The_length_is_the_average_times_the_size_with_two_decimals(int inches, float size, string text) =>
        Assert.Equal(text, new FishData { averageLengthInches = inches }.GetLength(size));
}
