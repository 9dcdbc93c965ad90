using System.Text;
using IsleAngler.Engine.Services;
using Microsoft.Data.Sqlite;

namespace IsleAngler.Engine.Storage;

/// <summary>
/// Reads what can still be read from a store file that could not be opened whole. Works on a
/// temporary copy, so the file itself is never changed.
/// </summary>
public static class StoreSalvage
{
    static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");

    /// <summary>Every row that still decodes, from a scan forwards and one backwards (past a bad page).</summary>
    public static List<KeyValuePair<string, PrefValue>> ReadRows(string storeFile)
    {
        var rows = new Dictionary<string, PrefValue>();
        string dir = Path.Combine(Path.GetTempPath(), "isle-angler-salvage-" + Guid.NewGuid().ToString("N"));
        try
        {
            if (!File.Exists(storeFile)) return new();
            Directory.CreateDirectory(dir);
            string copy = Path.Combine(dir, "prefs.db");
            File.Copy(storeFile, copy);
            if (File.Exists(storeFile + "-wal")) File.Copy(storeFile + "-wal", copy + "-wal");
            RestoreHeader(copy);
            Scan(copy, "ASC", rows);
            Scan(copy, "DESC", rows);
        }
        catch (Exception e)
        {
            Log.Warning("Preferences: salvage stopped early: " + e.Message);
        }
        finally
        {
            try { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
            catch (Exception) { }
        }
        return rows.ToList();
    }

    /// <summary>A file whose first bytes were overwritten still has its pages; give it back its name tag.</summary>
    static void RestoreHeader(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.ReadWrite);
        if (stream.Length < 100) return;
        var head = new byte[Magic.Length];
        stream.ReadExactly(head);
        if (head.AsSpan().SequenceEqual(Magic)) return;
        stream.Position = 0;
        stream.Write(Magic);
    }

    static void Scan(string file, string order, Dictionary<string, PrefValue> rows)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = file, Mode = SqliteOpenMode.ReadWrite, Pooling = false };
        try
        {
            using var connection = new SqliteConnection(builder.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key " + order + ";";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                try
                {
                    if (reader.IsDBNull(0)) continue;
                    string key = reader.GetString(0);
                    if (!rows.ContainsKey(key) && SqlitePreferencesBackend.TryDecode(reader.GetInt64(1), reader.GetValue(2), out var value))
                        rows[key] = value;
                }
                catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException) { }
            }
        }
        catch (SqliteException)
        {
            // the scan ends at the first page it can't read; the other direction picks up the rest
        }
    }
}
