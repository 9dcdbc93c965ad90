using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Foundation.Login;

/// <summary>
/// Takes the game from "Login" into the first gameplay scene. The login is always offline: restore
/// the context, fill the configuration defaults, start the game. Also keeps the connection flag,
/// the account texts and sign-out.
/// </summary>
public class LoginManager : Singleton<LoginManager>
{
    public const string LoginSceneName = "Login";

    public const string LOGIN_GUID_KEY = "loginGUID";
    public const string GDPR_CONSENT_KEY = SaveKeys.GdprConsent;
    public const string EXISTING_GUIDS_KEY = "existingGUIDs";
    public const string HAS_RECOVERABLE_LOGIN_KEY = "hasRecoverableLogin";

    public bool storeExistingAccount;
    public bool hasConnection;
    public string email;
    public string displayName;
    public string userId;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        AppServices.runInBackground = false;
        DontDestroyOnLoad(gameObject);
    }

    // The instance outlives every scene; nothing clears it.
    protected override void OnDestroy() { }

    public void Login()
    {
        // This edition is always offline.
        LoginOffline();
    }

    public void LoginOffline()
    {
        GameContextHeartbeat.Instance.Live()?.Load();
        RemoteConfigManager.SetDefaultConfigValues(null);
        LoadingPanel.SetStatus(GameContext.contextType == ContextType.Voyage ? "正在加载航程…" : "正在加载主岛…");
        GameContextSwitcher.StartGame();
    }

    public static void TryLogin()
    {
        ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        Instance.Live()?.Login();
    }

    public static void TryReconnect()
    {
        var lm = Instance;
        if (lm != null) lm.hasConnection = true;
        ScenePanels.ClosePanel(PanelIds.NoInternet);
        SceneRole.Find<IIdleEarnings>()?.OnReconnect();
    }

    public static void ConnectionLost()
    {
        Log.Info("ConnectionLost");
        var lm = Instance;
        if (lm != null) lm.hasConnection = false;
        ScenePanels.OpenPanel(PanelIds.NoInternet, UIPanel.TransitionType.Immediate);
    }

    public static bool HasConnection() => Instance.Live()?.hasConnection ?? false;

    /// <summary>No server to ask: the callback is never called.</summary>
    public static void HealthCheck(Action onSuccess) { }

    public static string GetEmail() => Instance.Live()?.email ?? "email";
    public static string GetDisplayName() => Instance.Live()?.displayName ?? "displayName";
    public static string GetUserId() => Instance.Live()?.userId ?? "userId";

    public void TriggerSignOut() => SignOut();

    public void TriggerPlayNow()
    {
        SetGDPRConsent();
        LoadingPanel.SetStatus("正在登录…");
        ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
    }

    public void SetGDPRConsent() => SaveManager.SetInt(GDPR_CONSENT_KEY, 1);

    public void SetSettingsPanel() => ScenePanels.SetPanel(PanelIds.Settings, UIPanel.TransitionType.Pop);

    public void SignIn(string email, string password, bool storeExistingAccount)
    {
        this.storeExistingAccount = storeExistingAccount;
        LoadingPanel.SetStatus("正在登录…");
    }

    public void CreateAccount(string email, string displayName, string password) { }

    public bool HasRecoverableLogin() => Prefs.HasKey(HAS_RECOVERABLE_LOGIN_KEY) && Prefs.GetInt(HAS_RECOVERABLE_LOGIN_KEY) == 1;

    public void UpdateDisplayName(string text) => displayName = text;

    /// <summary>
    /// Forgets the player's game: every listed save key goes, unlisted keys and settings stay, and the
    /// game boots again from "Login" into a fresh home island.
    /// </summary>
    public void SignOut()
    {
        var known = Prefs.HasKey(EXISTING_GUIDS_KEY)
            ? RecordJson.FromJson<GUIDList>(Prefs.GetString(EXISTING_GUIDS_KEY), EXISTING_GUIDS_KEY)
            : new GUIDList();
        known.guids ??= new List<string>();
        known.guids.Add(Prefs.GetString(LOGIN_GUID_KEY));
        Prefs.SetString(EXISTING_GUIDS_KEY, RecordJson.ToJson(known));

        Prefs.DeleteKey(LOGIN_GUID_KEY);
        Prefs.DeleteKey(GDPR_CONSENT_KEY);
        Prefs.DeleteKey(HAS_RECOVERABLE_LOGIN_KEY);

        foreach (string key in SaveManager.stringKeys) SaveManager.DeleteKey(key);
        foreach (string key in SaveManager.intKeys) SaveManager.DeleteKey(key);
        foreach (string key in SaveManager.floatKeys) SaveManager.DeleteKey(key);

        SaveManager.ClearQueuedKeys();
        SaveManager.ClearPendingKeys();
        SaveManager.PauseSaving();

        // The old scene's heartbeat must not write its snapshot back before the reload.
        GameContextHeartbeat.Instance.Live()?.CancelInvoke();
        GameContext.ResetToInitialValues();
        SceneManager.LoadScene(LoginSceneName);
    }
}
