/*
 * Tests which addresses AppServices agrees to open, how it starts the opener, how link settings
 * and version text are resolved, and that a new world resets its static settings. RecordOpens
 * swaps the LinkOpener hook for a recorder, so these tests inspect the process start data without
 * launching anything. LogCapture counts the messages that refusals and failures must leave.
 */
using System.Diagnostics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Services;

public class AppServicesTests
{
    static List<ProcessStartInfo> RecordOpens()
    {
        var opened = new List<ProcessStartInfo>();
        // Returning true plays a successful launch, so a false result from OpenUrl must come from
        // its own checks.
        AppServices.LinkOpener = p => { opened.Add(p); return true; };
        return opened;
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("--help")]
    [InlineData("example.com/page")]
    [InlineData("http://")]
    public void AnythingButAWebAddressIsRefused(string url)
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var opened = RecordOpens();
        // The cases cover missing text, schemes other than http and https, an option-like string,
        // an address with no scheme and one with no host. Each must be refused before the opener
        // is reached.
        Assert.False(AppServices.OpenUrl(url));
        Assert.Empty(opened);
        Assert.Equal(1, log.Count("refused to open"));
    }

    [Theory]
    [InlineData("https://example.com/page", "https://example.com/page")]
    [InlineData("http://example.com/a b?q=1;rm -rf ~", "http://example.com/a%20b?q=1;rm%20-rf%20~")]
    [InlineData("  HTTPS://Example.com/$(reboot)  ", "https://example.com/$(reboot)")]
    public void AWebAddressGoesToXdgOpenAsOneArgumentWithoutAShell(string url, string argument)
    {
        using var host = new HeadlessHost();
        var opened = RecordOpens();
        // The input is trimmed, spaces become %20, and scheme and host are lowercased, while
        // characters such as ; and $( ) stay as they are.
        Assert.True(AppServices.OpenUrl(url));
        var start = Assert.Single(opened);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // Each ArgumentList entry reaches the program as one argument, so the text after the
        // semicolon remains part of the address. Arguments must stay empty because
        // ProcessStartInfo does not accept both forms together.
        Assert.Equal(new[] { argument }, start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void ALinkSettingResolvesThroughTheSettingsTable()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        var opened = RecordOpens();

        Assert.True(AppServices.OpenLink(LinkSettings.StorePage));
        Assert.Equal(LinkSettings.Get(LinkSettings.StorePage), opened[^1].ArgumentList[0]);

        // The changed setting must be used by the very next OpenLink call.
        LinkSettings.Set(LinkSettings.StorePage, "https://store.example/page");
        Assert.True(AppServices.OpenLink(LinkSettings.StorePage));
        Assert.Equal("https://store.example/page", opened[^1].ArgumentList[0]);

        LinkSettings.Set(LinkSettings.CommunityChat, "file:///home");
        // This name resolves, but its address is refused like any other non-web address; the
        // unknown name below fails earlier with a message of its own. Neither reaches the opener,
        // so the count stays at 2.
        Assert.False(AppServices.OpenLink(LinkSettings.CommunityChat));
        Assert.False(AppServices.OpenLink("noSuchLink"));
        Assert.Equal(2, opened.Count);
        Assert.Equal(1, log.Count("no link set for 'noSuchLink'"));
    }

    [Fact]
    public void AFailingOpenerIsReportedAsFailure()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        // Process.Start throws this exception type when the program cannot be started, and OpenUrl
        // must turn it into false and a log line.
        AppServices.LinkOpener = _ => throw new System.ComponentModel.Win32Exception("xdg-open not found");
        Assert.False(AppServices.OpenUrl("https://example.com"));
        Assert.Equal(1, log.Count("could not open"));
    }

    /// <summary>
    /// Everything from the plus sign on is dropped, while a pre-release suffix stays. "+abc" leaves
    /// nothing, so it falls back to 1.0.0 just like null and empty text.
    /// </summary>
    [Theory]
    [InlineData("2.3.1+4f1c2d9e", "2.3.1")]
    [InlineData("1.4.0-beta.2", "1.4.0-beta.2")]
    [InlineData("", "1.0.0")]
    [InlineData(null, "1.0.0")]
    [InlineData("+abc", "1.0.0")]
    public void VersionIsTheInformationalVersionWithoutBuildMetadata(string informational, string expected)
        => Assert.Equal(expected, AppServices.VersionFrom(informational));

    [Fact]
    public void AFreshWorldRestoresTheDefaults()
    {
        using (new HeadlessHost())
        {
            AppServices.targetFrameRate = 30;
            AppServices.runInBackground = true;
            LinkSettings.Set(LinkSettings.StorePage, "https://elsewhere.example");
            // Setting -1 selects the default rate. The rate then goes back to 30, so the first
            // world ends with a value that the second has to reset.
            AppServices.targetFrameRate = -1;
            Assert.Equal(AppServices.DefaultFrameRate, AppServices.targetFrameRate);
            AppServices.targetFrameRate = 30;
        }
        using var host = new HeadlessHost();
        Assert.Equal(60, AppServices.targetFrameRate);
        Assert.False(AppServices.runInBackground);
        Assert.Equal("https://isle-angler.example/store", LinkSettings.Get(LinkSettings.StorePage));
        Assert.Equal(Screen.width, AppServices.screenWidth);
    }
}
