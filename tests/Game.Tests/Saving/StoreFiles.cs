using Microsoft.Data.Sqlite;

namespace IsleAngler.Game.Tests.Saving;

/// <summary>Writes store files the way a damaged disk, another program or an older build might leave them.</summary>
static class StoreFiles
{
    public const int PageSize = 4096;

    /// <summary>A store of our shape with the given rows (type 0 int, 1 float, 2 text), in rollback-journal mode so all of it is in the one file.</summary>
    public static void Ours(string path, IEnumerable<(string key, int type, object value)> rows)
    {
        Sql(path, "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
        using var c = Open(path);
        using var t = c.BeginTransaction();
        foreach (var (key, type, value) in rows)
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = "INSERT INTO prefs (key, type, value) VALUES ($k, $t, $v);";
            cmd.Parameters.AddWithValue("$k", key);
            cmd.Parameters.AddWithValue("$t", type);
            cmd.Parameters.AddWithValue("$v", value);
            cmd.ExecuteNonQuery();
        }
        t.Commit();
    }

    public static void Sql(string path, string sql)
    {
        using var c = Open(path);
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    static SqliteConnection Open(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    /// <summary>Overwrites bytes of the file at an offset.</summary>
    public static void Scribble(string path, long offset, int count, byte value = 0x5A)
    {
        using var f = new FileStream(path, FileMode.Open, FileAccess.Write);
        f.Position = offset;
        f.Write(Enumerable.Repeat(value, count).ToArray());
    }
}
