using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Storage;

/// <summary>
/// The game's preferences: int, float and string per key, each key remembering its type.
/// Reads and writes go to an in-memory cache; the frame loop calls <see cref="CommitFrame"/> so each
/// frame's changes reach the backend in one transaction. Until opened, the store is in memory.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.db";

    static readonly object Gate = new();
    static readonly Dictionary<string, PrefValue> Values = new();
    // Latest change per key since the last commit.
    static readonly Dictionary<string, PrefChange> Dirty = new();
    static bool _deleteAllPending;
    static bool _commitFailing;
    static IPreferencesBackend _backend = new MemoryPreferencesBackend();

    /// <summary>True while changes wait for the next commit.</summary>
    public static bool HasPendingChanges
    {
        get { lock (Gate) return _deleteAllPending || Dirty.Count > 0; }
    }

    /// <summary>Flushes and closes the current store, then loads everything from <paramref name="backend"/>.</summary>
    public static void Open(IPreferencesBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        lock (Gate)
        {
            CloseLocked();
            _backend = new MemoryPreferencesBackend();
            var stored = backend.ReadAll();
            _backend = backend;
            foreach (var pair in stored) Values[pair.Key] = pair.Value;
        }
    }

    /// <summary>
    /// Opens "prefs.db" in <paramref name="dataFolder"/> (created when missing). A damaged file is kept
    /// aside under another name and a fresh store is started; any other failure (or a failure of that)
    /// leaves the store in memory. Both are logged.
    /// </summary>
    public static void OpenFile(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            OpenSqlite(path);
            return;
        }
        catch (Exception e) when (IsDamagedFile(e))
        {
            Log.Exception(e, "Preferences: damaged store " + path);
        }
        catch (Exception e)
        {
            // Locked or unreachable: the file may be fine, so leave it alone.
            Log.Exception(e, "Preferences: cannot open " + path + "; preferences will not be saved");
            OpenInMemory();
            return;
        }

        try
        {
            string aside = SetAside(path);
            Log.Error("Preferences: unreadable store kept as " + aside + "; starting a new one");
            OpenSqlite(path);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Preferences: cannot create " + path + "; preferences will not be saved");
            OpenInMemory();
        }
    }

    // SQLITE_CORRUPT, SQLITE_NOTADB
    static bool IsDamagedFile(Exception e) => e is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 11 or 26 };

    static void OpenSqlite(string path)
    {
        var backend = new SqlitePreferencesBackend(path);
        try
        {
            Open(backend);
        }
        catch
        {
            backend.Dispose();
            throw;
        }
    }

    static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = path + ".broken-" + stamp;
        File.Move(path, aside, overwrite: true);
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    /// <summary>Opens a fresh, empty in-memory store.</summary>
    public static void OpenInMemory() => Open(new MemoryPreferencesBackend());

    /// <summary>Commits pending changes and closes the backend; afterwards the store is empty and in memory.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            CloseLocked();
            _backend = new MemoryPreferencesBackend();
        }
    }

    static void CloseLocked()
    {
        CommitLocked();
        try
        {
            _backend.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Preferences: closing the store failed");
        }
        ResetCache();
    }

    /// <summary>Drops the backend without committing what is pending, as a crash would (tests).</summary>
    internal static void Abandon()
    {
        lock (Gate)
        {
            if (_backend is SqlitePreferencesBackend sqlite) sqlite.Abandon();
            else _backend.Dispose();
            ResetCache();
            _backend = new MemoryPreferencesBackend();
        }
    }

    static void ResetCache()
    {
        Values.Clear();
        Dirty.Clear();
        _deleteAllPending = false;
        _commitFailing = false;
    }

    /// <summary>Commits this frame's changes in one transaction. Called by the frame loop at the end of every frame.</summary>
    public static void CommitFrame()
    {
        lock (Gate) CommitLocked();
    }

    /// <summary>Commits pending changes now.</summary>
    public static void Save() => CommitFrame();

    // A failed commit keeps the changes pending, so the next frame tries again.
    static bool CommitLocked()
    {
        if (!_deleteAllPending && Dirty.Count == 0) return true;
        try
        {
            _backend.Commit(_deleteAllPending, Dirty.Values);
        }
        catch (Exception e)
        {
            // Once per outage, not once per frame.
            if (!_commitFailing) Log.Exception(e, "Preferences: commit failed, " + Dirty.Count + " changes kept for the next frame");
            _commitFailing = true;
            return false;
        }
        if (_commitFailing) Log.Info("Preferences: commits work again");
        _commitFailing = false;
        Dirty.Clear();
        _deleteAllPending = false;
        return true;
    }

    public static int GetInt(string key, int defaultValue = 0)
    {
        lock (Gate) return TryGet(key, PrefType.Int, out var v) ? v.IntValue : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue = 0f)
    {
        lock (Gate) return TryGet(key, PrefType.Float, out var v) ? v.FloatValue : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return TryGet(key, PrefType.String, out var v) ? v.StringValue : defaultValue;
    }

    public static void SetInt(string key, int value) => Set(key, PrefValue.Int(value));
    public static void SetFloat(string key, float value) => Set(key, PrefValue.Float(value));
    public static void SetString(string key, string value) => Set(key, PrefValue.String(value));

    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate) return Values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (!Values.Remove(key)) return;
            Dirty[key] = PrefChange.Delete(key);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            Values.Clear();
            Dirty.Clear();
            _deleteAllPending = true;
        }
    }

    static bool TryGet(string key, PrefType type, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Values.TryGetValue(key, out value) && value.Type == type;
    }

    static void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            Values[key] = value;
            Dirty[key] = PrefChange.Set(key, value);
        }
    }
}
