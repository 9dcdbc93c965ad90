/*
 * Checks the preferences store on a real SQLite file in a temporary folder: values, types, commits
 * and recovery have to hold after the file is opened again. Most tests go through the static
 * Prefs, ending a session with Close, which flushes, or Abandon, which does not. The rollback test
 * uses the backend directly in order to pass it a bad change. Dispose closes Prefs before deleting
 * the folder, so the database is released first.
 */
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Engine.Tests.Storage;

public sealed class SqlitePrefsTests : IDisposable
{
    readonly TempFolder _folder = new();

    string DbPath => Path.Combine(_folder.Path, "prefs.db");

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    /// <summary>
    /// Close writes out what is pending before the file is opened again, so a test may call this
    /// without a last CommitFrame.
    /// </summary>
    void Reopen()
    {
        Prefs.Close();
        Prefs.OpenFile(_folder.Path);
    }

    [Fact]
    public void Values_and_types_survive_reopening_the_file()
    {
        Prefs.OpenFile(_folder.Path);
        Assert.True(File.Exists(DbPath));
        var ints = new[] { int.MinValue, -1, 0, int.MaxValue };
        // Values that are easily lost in storage: the smallest and largest floats, both infinities
        // and NaN, which Assert.Equal treats as equal to itself.
        var floats = new[] { 0.1f, -123.456f, 1f / 3f, float.Epsilon, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN };
        var strings = new[] { "", "鱼竿 \"Rod\" 'x'\n\t", "DROP TABLE prefs;--" };
        for (int i = 0; i < ints.Length; i++) Prefs.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) Prefs.SetFloat("f" + i, floats[i]);
        for (int i = 0; i < strings.Length; i++) Prefs.SetString("s" + i, strings[i]);
        Prefs.SetString("was string", "x");
        Prefs.CommitFrame();
        // The string was committed in the frame before, so this has to change the type of a row
        // already in the file.
        Prefs.SetInt("was string", 4);
        Prefs.SetInt("deleted", 1);
        Prefs.CommitFrame();
        // Left uncommitted on purpose; the flush in Reopen has to carry the deletion to the file.
        Prefs.DeleteKey("deleted");

        Reopen();

        // The defaults 99 and "def" are not among the stored values, so a missing key cannot pass
        // for a stored one.
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], Prefs.GetInt("i" + i, 99));
        for (int i = 0; i < floats.Length; i++) Assert.Equal(floats[i], Prefs.GetFloat("f" + i, 99f));
        for (int i = 0; i < strings.Length; i++) Assert.Equal(strings[i], Prefs.GetString("s" + i, "def"));
        Assert.Equal(4, Prefs.GetInt("was string"));
        Assert.Equal("def", Prefs.GetString("was string", "def"));
        Assert.False(Prefs.HasKey("deleted"));
    }

    [Fact]
    public void A_crash_keeps_the_committed_frames_and_loses_only_the_frame_in_progress()
    {
        Prefs.OpenFile(_folder.Path);
        Prefs.SetInt("coins", 10);
        Prefs.SetString("name", "Ada");
        Prefs.CommitFrame();

        Prefs.SetInt("coins", 20);
        Prefs.SetInt("level", 2);
        Prefs.DeleteKey("name");
        // Drops the pending frame without flushing, as a crash would: coins goes back from 20 to
        // 10, the deleted name returns and level was never saved.
        Prefs.Abandon();

        Prefs.OpenFile(_folder.Path);
        Assert.Equal(10, Prefs.GetInt("coins"));
        Assert.Equal("Ada", Prefs.GetString("name"));
        Assert.False(Prefs.HasKey("level"));
    }

    [Fact]
    public void Delete_all_is_committed_with_the_writes_after_it()
    {
        Prefs.OpenFile(_folder.Path);
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.CommitFrame();
        Prefs.DeleteAll();
        Prefs.SetInt("b", 3);
        Prefs.CommitFrame();

        Reopen();
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(3, Prefs.GetInt("b"));
    }

    [Fact]
    public void A_commit_that_fails_part_way_leaves_the_previous_state()
    {
        using (var backend = new SqlitePreferencesBackend(DbPath))
        {
            backend.Commit(false, new[] { PrefChange.Set("keep", PrefValue.Int(1)) });
            // The null key makes the second change fail after the delete-all and a good change
            // were requested. All of it must be undone, so "keep" survives and "new" does not
            // appear.
            Assert.ThrowsAny<Exception>(() => backend.Commit(true, new[]
            {
                PrefChange.Set("new", PrefValue.Int(2)),
                PrefChange.Set(null, PrefValue.Int(3)),
            }));
            // The connection stays usable after the rollback.
            backend.Commit(false, new[] { PrefChange.Set("after", PrefValue.Int(4)) });
        }

        using var reopened = new SqlitePreferencesBackend(DbPath);
        Assert.Equal(new[] { "after", "keep" }, reopened.ReadAll().Select(p => p.Key).Order());
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_a_fresh_store_starts()
    {
        // A repeating pattern that is no database; the cast wraps past 255, so index 37 gives 259
        // - 256 = 3.
        byte[] garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 7)).ToArray();
        File.WriteAllBytes(DbPath, garbage);
        using var log = new LogCapture();

        Prefs.OpenFile(_folder.Path);
        Prefs.SetInt("a", 1);
        Reopen();

        Assert.Equal(1, Prefs.GetInt("a"));
        // Exactly one copy is expected although the store is opened twice: the second opening must
        // accept the fresh file.
        string aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.broken-*"));
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.NotEmpty(log.At(LogLevel.Error));
    }

    /// <summary>
    /// Only an absolute XDG path is used; an empty, null or relative one falls back to .local/share
    /// under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data", "/home/u", "/data/isle-angler")]
    [InlineData("", "/home/u", "/home/u/.local/share/isle-angler")]
    [InlineData(null, "/home/u", "/home/u/.local/share/isle-angler")]
    [InlineData("relative/dir", "/home/u", "/home/u/.local/share/isle-angler")]
    public void Data_folder_follows_xdg_data_home(string xdg, string home, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(xdg, home));
    }
}
