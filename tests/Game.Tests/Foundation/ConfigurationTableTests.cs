/*
 * Checks the RemoteConfig table: its text defaults, filled in by RemoteConfigManager, and the
 * typed getters that parse them on reading. The table is static and shared by the whole process,
 * so the class resets it around each test, and a test must call SetDefaultConfigValues before it
 * reads a getter successfully. Reflection finds the getters, which lets the checks cover the full
 * set without listing it.
 */
using System.Reflection;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Foundation;

public class ConfigurationTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the reset runs before and after every one and
    /// no values leak in or out.
    /// </summary>
    public ConfigurationTableTests() => RemoteConfig.ResetProcessState();
    public void Dispose() => RemoteConfig.ResetProcessState();

    /// <summary>
    /// Any public static method without parameters counts as a getter here, so adding one to
    /// RemoteConfig changes the count of 57 and gets it invoked.
    /// </summary>
    static IEnumerable<MethodInfo> Getters() =>
        typeof(RemoteConfig).GetMethods(BindingFlags.Public | BindingFlags.Static).Where(m => m.GetParameters().Length == 0);

    [Fact]
    public void ReadingBeforeTheDefaultsFailsNamingTheKey()
    {
        var e = Assert.Throws<KeyNotFoundException>(() => RemoteConfig.StartingPearls());
        Assert.Contains("\"StartingPearls\"", e.Message);
    }

    [Fact]
    public void DefaultsGoInOnceAndEveryGetterParses()
    {
        RemoteConfigManager.SetDefaultConfigValues(null);
        // The altered value shows that a second call leaves existing entries alone.
        RemoteConfig.remoteConfigValues["StartingPearls"] = "changed";
        RemoteConfigManager.SetDefaultConfigValues(null);
        Assert.Equal(57, RemoteConfig.remoteConfigValues.Count);
        Assert.Equal("changed", RemoteConfig.remoteConfigValues["StartingPearls"]);

        // A parsable number has to replace "changed" before the loop, or the StartingPearls getter
        // would throw when invoked.
        RemoteConfig.remoteConfigValues["StartingPearls"] = "0";
        Assert.Equal(57, Getters().Count());
        foreach (var getter in Getters()) getter.Invoke(null, null);
    }

    [Fact]
    public void OnlyTwoSwitchesAreOnByDefault()
    {
        RemoteConfigManager.SetDefaultConfigValues(null);
        // The return type is tested first, so only bool getters are invoked and cast. The names
        // are sorted because reflection promises no order.
        var on = Getters().Where(g => g.ReturnType == typeof(bool) && (bool)g.Invoke(null, null)).Select(g => g.Name);
        Assert.Equal(new[] { "Shop_BundleValue_Enabled", "Shop_RemoveAds_Enabled" }, on.OrderBy(n => n));
    }

    /// <summary>
    /// The getters are wrapped in delegates because this data is built before the test body fills
    /// the table; reading them here would fail. The literals' suffixes matter too, since boxed
    /// values are compared: 2880L requires a long.
    /// </summary>
    public static TheoryData<Func<object>, object> TypedDefaults => new()
    {
        { () => RemoteConfig.FishingAssistantBoost_Multiplier(), 1.5f },
        { () => RemoteConfig.ProgressionReward_TimerMinutes_Map3(), 2880L },
        { () => RemoteConfig.ProgressionReward_TimerMinutes_Map0(), 0L },
        { () => RemoteConfig.StarterBundle_TimeToExpireMinutes(), 4320L },
        { () => RemoteConfig.BuildCost_Totem6(), 56953125 },
        { () => RemoteConfig.OfferStream_Coins_ValueMultiplier(), 20000 },
        { () => RemoteConfig.IntersitialAds_CooldownSeconds(), 300 },
        { () => RemoteConfig.PushNotification_AssistantEarnings2_DelayHours(), 23f },
    };

    [Theory]
    [MemberData(nameof(TypedDefaults))]
    public void GettersReturnTypedDefaults(Func<object> getter, object expected)
    {
        RemoteConfigManager.SetDefaultConfigValues(null);
        Assert.Equal(expected, getter());
    }

    /// <summary>
    /// Bad text, blank text included, raises an error at the read; the getter does not fall back to
    /// the default.
    /// </summary>
    [Theory]
    [InlineData("1.5x")]
    [InlineData("")]
    public void AValueThatDoesNotParseFails(string text)
    {
        RemoteConfigManager.SetDefaultConfigValues(null);
        RemoteConfig.remoteConfigValues["FishValueScale"] = text;
        Assert.Throws<FormatException>(() => RemoteConfig.FishValueScale());
    }
}
