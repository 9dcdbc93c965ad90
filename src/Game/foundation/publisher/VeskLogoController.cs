using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>
/// The logo scene: asks the publisher's SDK for the
/// login 2.2 s after start, and asks again (saying so) when no login has come after a while.
/// </summary>
public class VeskLogoController : Behaviour
{
    public const float LoginDelay = 2.2f;
    public const float LoginTimeout = 8f;
    public const string RetryText = "登录失败，正在重试…";

    public Image logo;
    public Text statusText;
    public int attempts;

    protected override void Start() => Invoke(nameof(StartVeskLogin), LoginDelay);

    public void StartVeskLogin()
    {
        attempts++;
        PublisherSdk.Login(null);
        // the SDK reports no failure: a login that has not come by the timeout is asked for again
        Invoke(nameof(CheckLogin), LoginTimeout);
    }

    void CheckLogin()
    {
        if (PublisherSdk.IsLoggedIn) return;
        Engine.Services.Log.Warning("publisher login did not complete; retrying");
        if (statusText) statusText.text = RetryText;
        StartVeskLogin();
    }
}
