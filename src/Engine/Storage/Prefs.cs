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
            Opening = StoreOpening.InMemory;
            var stored = backend.ReadAll();
            _backend = backend;
            foreach (var pair in stored) Values[pair.Key] = pair.Value;
        }
    }

    /// <summary>How the last <see cref="OpenFile"/> went (in memory, without a failure, until then).</summary>
    public static StoreOpening Opening { get; private set; } = StoreOpening.InMemory;

    /// <summary>Raised once when commits start failing, with the reason (again after they recovered and fail anew).</summary>
    public static event Action<StoreFailure> CommitFailed;

    /// <summary>
    /// Opens "prefs.db" in <paramref name="dataFolder"/> (created when missing). A file that can't be
    /// read as our store is kept aside under another name, never deleted, and a fresh store starts
    /// with every entry that could still be read from it. A file or folder that can't be used leaves
    /// the game on an in-memory copy of what it holds, which saves nothing. All of it is logged.
    /// </summary>
    public static StoreOpening OpenFile(string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            OpenSqlite(path);
            return Opening = new StoreOpening(true, StoreFailure.None, null, 0);
        }
        catch (Exception e) when (IsUnreadableFile(e))
        {
            Log.Error("Preferences: " + path + " can't be read as the game's store: " + e.Message);
        }
        catch (Exception e)
        {
            // the file may be fine, so leave it alone and play on what can be read of it
            return NotSaving(path, path, e, "cannot open " + path);
        }

        string aside;
        try { aside = SetAside(path); }
        catch (Exception e) { return NotSaving(path, path, e, "cannot move the unreadable store " + path + " aside"); }
        var rows = StoreSalvage.ReadRows(aside);
        Log.Error("Preferences: the unreadable store is kept as " + aside + "; a new one starts with the " + rows.Count + " entries that could be read from it");
        try
        {
            OpenSqlite(path);
            foreach (var row in rows) Set(row.Key, row.Value);
            if (!CommitFrameSucceeded()) throw new IOException("the entries read back could not be written");
            return Opening = new StoreOpening(true, StoreFailure.None, aside, rows.Count);
        }
        catch (Exception e)
        {
            var opening = NotSaving(path, aside, e, "cannot create " + path);
            return Opening = opening with { SetAsidePath = aside };
        }
    }

    static StoreOpening NotSaving(string path, string readFrom, Exception e, string what)
    {
        var failure = Classify(e, Path.GetDirectoryName(path));
        Log.Exception(e, "Preferences: " + what + " (" + failure + "); progress will not be saved");
        var rows = StoreSalvage.ReadRows(readFrom);
        Open(new MemoryPreferencesBackend());
        lock (Gate) foreach (var row in rows) Values[row.Key] = row.Value;
        if (rows.Count > 0) Log.Info("Preferences: playing on the " + rows.Count + " entries read from " + readFrom);
        return Opening = new StoreOpening(false, failure, null, rows.Count);
    }

    /// <summary>
    /// The reason the player is given for a failed open or commit. SQLite often reports a full disk
    /// or a read-only folder as a plain I/O or open error, so with a folder given a vague reason is
    /// checked by writing to it.
    /// </summary>
    public static StoreFailure Classify(Exception e, string folder = null)
    {
        var failure = ClassifyException(e);
        if (failure == StoreFailure.Unusable && folder != null) return ProbeFolder(folder) ?? failure;
        return failure;
    }

    static StoreFailure? ProbeFolder(string folder)
    {
        string probe = Path.Combine(folder, ".space-check-" + Environment.ProcessId);
        try
        {
            using (var f = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
                f.Write(new byte[64 * 1024]);
                f.Flush(true);
            }
            return null;
        }
        catch (UnauthorizedAccessException) { return StoreFailure.ReadOnly; }
        catch (IOException io) when (io.HResult is 28 or 30) { return io.HResult == 28 ? StoreFailure.DiskFull : StoreFailure.ReadOnly; }
        catch (Exception) { return null; }
        finally
        {
            try { if (File.Exists(probe)) File.Delete(probe); } catch (Exception) { }
        }
    }

    static StoreFailure ClassifyException(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
        {
            switch (x)
            {
                // SQLITE_FULL
                case Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 13 }: return StoreFailure.DiskFull;
                // SQLITE_PERM, SQLITE_READONLY
                case Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 3 or 8 }: return StoreFailure.ReadOnly;
                case UnauthorizedAccessException: return StoreFailure.ReadOnly;
                // ENOSPC, EROFS
                case IOException io when io.HResult is 28 or 30: return io.HResult == 28 ? StoreFailure.DiskFull : StoreFailure.ReadOnly;
            }
        }
        return StoreFailure.Unusable;
    }

    // SQLITE_CORRUPT, SQLITE_NOTADB, or a database that is not ours
    static bool IsUnreadableFile(Exception e) =>
        e is UnreadableStoreException or Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: 11 or 26 };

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
        // never over an earlier copy
        for (int n = 2; File.Exists(aside); n++) aside = path + ".broken-" + stamp + "-" + n;
        File.Move(path, aside);
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        }
        return aside;
    }

    /// <summary>Opens a fresh, empty in-memory store.</summary>
    public static void OpenInMemory() => Open(new MemoryPreferencesBackend());

    /// <summary>
    /// Commits pending changes and closes the backend; afterwards the store is empty and in memory.
    /// True when everything written reached the file.
    /// </summary>
    public static bool Close()
    {
        lock (Gate)
        {
            bool durable = _backend is SqlitePreferencesBackend;
            bool saved = CloseLocked() && durable;
            _backend = new MemoryPreferencesBackend();
            Opening = StoreOpening.InMemory;
            return saved;
        }
    }

    static bool CloseLocked()
    {
        bool saved = CommitLocked();
        try
        {
            _backend.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Preferences: closing the store failed");
            saved = false;
        }
        ResetCache();
        return saved;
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

    static bool CommitFrameSucceeded()
    {
        lock (Gate) return CommitLocked();
    }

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
            bool first = !_commitFailing;
            _commitFailing = true;
            if (first)
            {
                var failure = Classify(e, _backend is SqlitePreferencesBackend file ? Path.GetDirectoryName(file.FilePath) : null);
                Log.Exception(e, "Preferences: commit failed (" + failure + "), " + Dirty.Count + " changes kept for the next frame");
                try { CommitFailed?.Invoke(failure); }
                catch (Exception listener) { Log.Exception(listener, "Preferences: a commit-failure listener failed"); }
            }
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
