/*
 * Waits for the SDK's LoginSucceeded event and then loads the login scene, once per instance.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>Starts the game (scene "Login") once the publisher's login succeeds.</summary>
public class VeskLoginController : Behaviour
{
    public const string SuccessLog = "Vesk登录成功，进入游戏";

    bool _started;

    protected override void Awake() => PublisherSdk.LoginSucceeded += OnLoginSuccess;

    /// <summary>
    /// Unsubscribing keeps the SDK's event from calling a destroyed controller.
    /// </summary>
    protected override void OnDestroy() => PublisherSdk.LoginSucceeded -= OnLoginSuccess;

    void OnLoginSuccess()
    {
        // Login may be requested repeatedly by VeskLogoController, so a second success must not
        // load the scene again.
        if (_started) return;
        _started = true;
        Engine.Services.Log.Info(SuccessLog);
        SceneManager.LoadScene(LoginManager.LoginSceneName);
    }
}
