using IsleAngler.Engine.Services;
using Microsoft.Data.Sqlite;

namespace IsleAngler.Engine.Storage;

/// <summary>
/// Preferences in one SQLite file, WAL journal, one row per key. Every commit is one transaction,
/// so an interrupted commit leaves the previous state.
/// </summary>
public sealed class SqlitePreferencesBackend : IPreferencesBackend
{
    readonly SqliteConnection _connection;
    readonly SqliteCommand _upsert;
    readonly SqliteCommand _delete;
    readonly SqliteCommand _deleteAll;
    readonly SqliteParameter _upsertKey, _upsertType, _upsertValue, _deleteKey;
    bool _closed;
    // the rows read while opening, handed to the first ReadAll
    List<KeyValuePair<string, PrefValue>> _opened;

    public string FilePath { get; }

    /// <summary>Stamped into the file's header; marks the file as ours.</summary>
    public const int SchemaVersion = 1;

    /// <summary>Opens (or creates) the store file. Throws <see cref="SqliteException"/> when the file is not a usable database.</summary>
    public SqlitePreferencesBackend(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose.
            Pooling = false,
        };
        _connection = new SqliteConnection(builder.ToString());
        try
        {
            _connection.Open();
            // everything is read before anything is written: a file that turns out unreadable is
            // set aside exactly as it was found
            bool hasTable = CheckTablesAreOurs();
            CheckPagesAreWhole();
            _opened = hasTable ? ReadRows() : new List<KeyValuePair<string, PrefValue>>();
            // WAL with NORMAL sync: a process crash keeps every committed frame, a power cut may
            // lose the last ones, neither corrupts the file; and no fsync per frame.
            Execute("PRAGMA journal_mode=WAL;");
            Execute("PRAGMA synchronous=NORMAL;");
            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
            // one real write at once, so a read-only file or folder or a full disk shows now, not at the first save
            Execute("PRAGMA user_version = " + SchemaVersion + ";");

            _upsert = _connection.CreateCommand();
            _upsert.CommandText =
                "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
                "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
            _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsertType = _upsert.Parameters.Add("$type", SqliteType.Integer);
            _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Blob);
            _upsertKey.Value = ""; _upsertType.Value = 0; _upsertValue.Value = 0;
            _upsert.Prepare();

            _delete = _connection.CreateCommand();
            _delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
            _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
            _deleteKey.Value = "";
            _delete.Prepare();

            _deleteAll = _connection.CreateCommand();
            _deleteAll.CommandText = "DELETE FROM prefs;";
            _deleteAll.Prepare();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public IReadOnlyList<KeyValuePair<string, PrefValue>> ReadAll()
    {
        ThrowIfClosed();
        var rows = _opened ?? ReadRows();
        _opened = null;
        return rows;
    }

    List<KeyValuePair<string, PrefValue>> ReadRows()
    {
        var result = new List<KeyValuePair<string, PrefValue>>();
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long type = reader.GetInt64(1);
            object raw = reader.GetValue(2);
            if (!TryDecode(type, raw, out var value))
                throw new UnreadableStoreException("unreadable entry \"" + Log.Stored(key) + "\"");
            result.Add(new(key, value));
        }
        return result;
    }

    /// <summary>Damage the rows don't show (a broken index or free page) would fail a later save instead.</summary>
    void CheckPagesAreWhole()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1);";
        string result = command.ExecuteScalar() as string;
        if (result != "ok") throw new UnreadableStoreException("the file is damaged (" + Log.Stored(result) + ")");
    }

    /// <summary>A file with tables of its own, or a "prefs" table of another shape, is not our store.</summary>
    bool CheckTablesAreOurs()
    {
        var tables = new List<string>();
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table';";
            using var reader = command.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        if (tables.Count == 0) return false;
        if (!tables.Contains("prefs")) throw new UnreadableStoreException("the file holds other tables (" + Log.Stored(string.Join(", ", tables)) + ")");
        var columns = new List<string>();
        using (var command = _connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM pragma_table_info('prefs');";
            using var reader = command.ExecuteReader();
            while (reader.Read()) columns.Add(reader.GetString(0));
        }
        if (string.Join(",", columns) != "key,type,value")
            throw new UnreadableStoreException("its prefs table has other columns (" + Log.Stored(string.Join(", ", columns)) + ")");
        return true;
    }

    internal static bool TryDecode(long type, object raw, out PrefValue value)
    {
        switch ((PrefType)type, raw)
        {
            case (PrefType.Int, long l) when l is >= int.MinValue and <= int.MaxValue:
                value = PrefValue.Int((int)l);
                return true;
            case (PrefType.Float, double d):
                value = PrefValue.Float((float)d);
                return true;
            case (PrefType.Float, long l):
                value = PrefValue.Float(l);
                return true;
            case (PrefType.Float, DBNull):
                value = PrefValue.Float(float.NaN);
                return true;
            case (PrefType.String, string s):
                value = PrefValue.String(s);
                return true;
            default:
                value = default;
                return false;
        }
    }

    public void Commit(bool deleteAll, IEnumerable<PrefChange> changes)
    {
        ThrowIfClosed();
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;

        if (deleteAll) _deleteAll.ExecuteNonQuery();
        foreach (var change in changes)
        {
            ArgumentNullException.ThrowIfNull(change.Key, "key");
            if (change.IsDelete)
            {
                _deleteKey.Value = change.Key;
                _delete.ExecuteNonQuery();
                continue;
            }
            var v = change.Value;
            _upsertKey.Value = change.Key;
            _upsertType.Value = (int)v.Type;
            switch (v.Type)
            {
                case PrefType.Int:
                    _upsertValue.SqliteType = SqliteType.Integer;
                    _upsertValue.Value = (long)v.IntValue;
                    break;
                case PrefType.Float:
                    _upsertValue.SqliteType = SqliteType.Real;
                    // The driver refuses NaN; NULL stands for it (see TryDecode).
                    _upsertValue.Value = float.IsNaN(v.FloatValue) ? DBNull.Value : (double)v.FloatValue;
                    break;
                default:
                    _upsertValue.SqliteType = SqliteType.Text;
                    _upsertValue.Value = v.StringValue ?? "";
                    break;
            }
            _upsert.ExecuteNonQuery();
        }
        transaction.Commit();
        // Rolled back (on an exception) by the using.
    }

    /// <summary>Closes the connection without committing anything more: what a crash leaves behind (tests).</summary>
    internal void Abandon() => Close();

    public void Dispose() => Close();

    void Close()
    {
        if (_closed) return;
        _closed = true;
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    void ThrowIfClosed()
    {
        if (_closed) throw new ObjectDisposedException(nameof(SqlitePreferencesBackend));
    }
}
