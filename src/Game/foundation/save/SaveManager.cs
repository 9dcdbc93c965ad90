using IsleAngler.Engine.Core;
using System.Collections;
using System.Globalization;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Game.Foundation.Save;

/// <summary>
/// The one way the game's records reach the preferences store. Every write also enters its key into
/// a journal of changed keys ("queuedKeys"), kept in the store for a remote backup. This edition has
/// no backup service, so the journal is kept across restarts but never emptied by an upload.
/// </summary>
public partial class SaveManager : Singleton<SaveManager>
{
    const string QueuedKeysKey = "queuedKeys";
    const string PendingKeysKey = "pendingKeys";
    const float RemoteSaveInterval = 30f;

    // Kept for the remote backup; nothing reads them offline.
    public int inProgressSaveRequests;
    public bool saveSuccess = true;
    public Action<bool> OnPushAllToRemoteComplete;
    public bool migratingFromICloud;
    public bool savingPaused;

    public static KeyList queuedKeys = new();
    public static KeyList pendingKeys = new();
    public static long lastSaveMillis;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        DontDestroyOnLoad(gameObject);
        // Keys changed or sent but never confirmed before the last exit are queued again, queued ones first.
        RequeueStoredList(QueuedKeysKey);
        RequeueStoredList(PendingKeysKey);
    }

    protected override void Start() => InvokeRepeating(nameof(RemoteSaveTick), RemoteSaveInterval, RemoteSaveInterval);

    // The instance outlives every scene; nothing clears it.
    protected override void OnDestroy() { }

    static void RequeueStoredList(string key)
    {
        if (!Prefs.HasKey(key)) return;
        if (!RecordJson.TryFromJson(Prefs.GetString(key), out KeyList stored, key) || stored.keys == null) return;
        foreach (string k in stored.keys)
            if (k != null && !queuedKeys.keys.Contains(k)) queuedKeys.keys.Add(k);
    }

    void RemoteSaveTick() => SaveToRemote();

    // ---- the store ----

    public static bool HasKey(string key) => Prefs.HasKey(key);
    public static int GetInt(string key) => Prefs.GetInt(key);
    public static float GetFloat(string key) => Prefs.GetFloat(key);
    public static string GetString(string key) => Prefs.GetString(key);

    public static void SetInt(string key, int value)
    {
        Prefs.SetInt(key, value);
        QueueRemoteUpdate(key);
    }

    public static void SetFloat(string key, float value)
    {
        Prefs.SetFloat(key, value);
        QueueRemoteUpdate(key);
    }

    public static void SetString(string key, string value)
    {
        Prefs.SetString(key, value);
        QueueRemoteUpdate(key);
    }

    public static void DeleteKey(string key) => Prefs.DeleteKey(key);
    public static void DeleteAll() => Prefs.DeleteAll();

    // ---- the journal ----

    public static void QueueRemoteUpdate(string key)
    {
        if (queuedKeys.keys.Contains(key)) return;
        var sm = Instance;
        if (sm == null)
        {
            // Queuing now would overwrite the stored journal before the save manager has read it back.
            Log.Warning($"SaveManager: \"{key}\" written before the save manager exists; not journaled");
            return;
        }
        if (sm.migratingFromICloud || sm.savingPaused) return;
        queuedKeys.keys.Add(key);
        SaveQueuedKeys();
    }

    public static void SaveQueuedKeys() => Prefs.SetString(QueuedKeysKey, RecordJson.ToJson(queuedKeys));
    public static void SavePendingKeys() => Prefs.SetString(PendingKeysKey, RecordJson.ToJson(pendingKeys));

    public static void ClearQueuedKeys()
    {
        queuedKeys.keys.Clear();
        SaveQueuedKeys();
    }

    public static void ClearPendingKeys()
    {
        pendingKeys.keys.Clear();
        SavePendingKeys();
    }

    /// <summary>Nothing written after this is journaled (sign-out).</summary>
    public static void PauseSaving()
    {
        var sm = Instance;
        if (sm != null) sm.savingPaused = true;
    }

    // ---- uploads (no backup service in this edition) ----

    /// <summary>Asks for an upload of the keys a chest opening changed.</summary>
    public static void SaveLootboxKeys()
    {
        if (!LoginManager.HasConnection()) return;
        foreach (string key in lootboxUpdateKeys) QueueRemoteUpdate(key);
        SaveToRemote();
    }

    /// <summary>One upload step: up to ten queued keys move to the pending list.</summary>
    public static void SaveToRemote()
    {
        if (!LoginManager.HasConnection())
        {
            ReportPushComplete(false);
            return;
        }
        var payload = new Dictionary<string, string>();
        for (int i = 0; i < 10 && queuedKeys.keys.Count > 0; i++)
        {
            string key = queuedKeys.keys[0];
            queuedKeys.keys.RemoveAt(0);
            SaveQueuedKeys();
            if (!pendingKeys.keys.Contains(key)) pendingKeys.keys.Add(key);
            SavePendingKeys();
            CollectValue(key, payload);
        }
        // A backup service would send the payload and confirm the pending keys; there is none.
    }

    static void CollectValue(string key, Dictionary<string, string> payload)
    {
        if (stringKeys.Contains(key))
        {
            if (!Prefs.HasKey(key)) return;
            string text = Prefs.GetString(key);
            payload[key] = text;
            if (publicStringKeys.Contains(key)) payload[key + "_public"] = text;
        }
        else if (intKeys.Contains(key)) payload[key] = Prefs.GetInt(key).ToString(CultureInfo.InvariantCulture);
        else if (floatKeys.Contains(key)) payload[key] = Prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture);
    }

    // One-shot: a failed request is reported once, not again on every later tick.
    static void ReportPushComplete(bool success)
    {
        var sm = Instance;
        var callback = sm.Live()?.OnPushAllToRemoteComplete;
        if (callback == null) return;
        sm.OnPushAllToRemoteComplete = null;
        callback(success);
    }

    /// <summary>Flush when the application loses focus, pauses or quits: at most once a second.</summary>
    public static void TrySaveToRemoteAll()
    {
        if (!LoginManager.HasConnection()) return;
        long now = TimeManager.GetTimeMillis();
        if (now - lastSaveMillis <= 1000) return;
        lastSaveMillis = now;
        while (queuedKeys.keys.Count > 0) SaveToRemote();
    }

    /// <summary>Journals every listed key and uploads until the journal is empty.</summary>
    public static void PushAllToRemote(Action<bool> onComplete)
    {
        var sm = Instance;
        if (sm != null) sm.OnPushAllToRemoteComplete = onComplete;
        foreach (string key in stringKeys) QueueRemoteUpdate(key);
        foreach (string key in intKeys) QueueRemoteUpdate(key);
        foreach (string key in floatKeys) QueueRemoteUpdate(key);
        while (queuedKeys.keys.Count > 0)
        {
            bool connected = LoginManager.HasConnection();
            SaveToRemote();
            if (!connected) break;
        }
    }

    public static void PullAllFromRemote(string playerId, Action<bool> onComplete)
    {
        if (!LoginManager.HasConnection()) onComplete?.Invoke(false);
    }

    public static void MigrateFromCloud()
    {
        ClearQueuedKeys();
        ClearPendingKeys();
        PushAllToRemote(OnMigrateFromCloudComplete);
    }

    static void OnMigrateFromCloudComplete(bool success)
    {
        if (!success)
        {
            GenericMessagePanel.ShowMessage("Error migrating data from cloud storage!");
            return;
        }
        LoadingPanel.SetStatus("正在加载主岛…");
        Instance.Live()?.StartCoroutine(GoHomeAtEndOfFrame());
    }

    static IEnumerator GoHomeAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        GameContextSwitcher.SetHome(HomeSpawn.Default, true);
    }

    /// <summary>Forgets the journal held in memory, as a new process starts.</summary>
    internal static void ResetProcessState()
    {
        queuedKeys = new KeyList();
        pendingKeys = new KeyList();
        lastSaveMillis = 0;
    }
}
