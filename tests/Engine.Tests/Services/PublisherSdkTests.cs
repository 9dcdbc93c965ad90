/*
 * Drives the publisher layer through a HeadlessHost that each test creates and steps by hand. A
 * call on the static PublisherSdk starts a login, a dialog or a placement, stepping the host lets
 * time pass, and the asserts then read the static state or the overlay canvas. Two tests set the
 * time scale to 0, so a delay counted in game time would not end there.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Services;

public class PublisherSdkTests
{
    [Fact]
    public void LoginSucceedsOnceShortlyAfterOnRealTime()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        Time.timeScale = 0f;
        int calls = 0;
        PublisherSdk.Login(() => calls++);
        // Stops 0.05 s short of the delay and then goes 0.1 s on, so the callback has to fall in
        // that narrow window.
        host.StepSeconds(PublisherSdk.LoginDelay - 0.05f);
        Assert.Equal(0, calls);
        Assert.False(PublisherSdk.IsLoggedIn);
        host.StepSeconds(0.1f);
        Assert.Equal(1, calls);
        Assert.True(PublisherSdk.IsLoggedIn);

        PublisherSdk.Login(() => calls++); // already logged in: logged and ignored
        host.StepSeconds(1f);
        Assert.Equal(1, calls);
        Assert.Equal(1, log.Count("already logged in"));
    }

    [Fact]
    public void ConfirmingTheExitDialogQuitsAndCancellingDoesNot()
    {
        using var host = new HeadlessHost();
        int quits = 0;
        // The quit handler is static, so it is saved here and put back even when an assert throws.
        var before = AppServices.QuitAction;
        AppServices.QuitAction = () => quits++;
        try
        {
            var dialog = PublisherSdk.ExitDialog;
            PublisherSdk.RequestExit();
            Assert.True(dialog.IsOpen);
            dialog.Cancel();
            Assert.False(dialog.IsOpen);
            dialog.Confirm(); // closed: nothing to confirm
            Assert.Equal(0, quits);

            PublisherSdk.RequestExit();
            dialog.Confirm();
            Assert.False(dialog.IsOpen);
            Assert.Equal(1, quits);
        }
        finally { AppServices.QuitAction = before; }
    }

    [Fact]
    public void TheInterstitialGoesAwayByItselfOnRealTime()
    {
        using var host = new HeadlessHost();
        Time.timeScale = 0f;
        PublisherSdk.ShowInterstitial();
        host.StepSeconds(PublisherSdk.InterstitialSeconds - 0.1f);
        Assert.True(PublisherSdk.IsInterstitialShown);
        host.StepSeconds(0.2f);
        Assert.False(PublisherSdk.IsInterstitialShown);
    }

    [Fact]
    public void ARewardedVideoHasTheScreenToItselfAndThePlacementsReturnAfterIt()
    {
        using var host = new HeadlessHost();
        PublisherSdk.ShowBanner("7");
        PublisherSdk.ShowBigNative();
        host.Step();
        var drawn = PublisherOverlayView.Canvas.transform;
        bool Drawn(string name) => drawn.Find(name).gameObject.activeSelf;
        Assert.True(Drawn("Banner") && Drawn("BigNative"));

        bool? watched = null;
        PublisherSdk.ShowRewardedVideo(w => watched = w);
        PublisherSdk.ShowInterstitial();
        host.Step();
        Assert.False(Drawn("Banner") || Drawn("BigNative") || Drawn("Interstitial"));
        // The interstitial asked for during the video is refused outright, while the banner stays
        // marked as shown and is merely not drawn, which lets it return.
        Assert.False(PublisherSdk.IsInterstitialShown);
        Assert.True(PublisherSdk.IsBannerShown);

        PublisherSdk.Overlay.Close();
        host.Step();
        // The variable is nullable and a null fails this assert too, so it also proves that
        // closing ran the callback.
        Assert.False(watched);
        Assert.True(Drawn("Banner") && Drawn("BigNative"));
    }
}
