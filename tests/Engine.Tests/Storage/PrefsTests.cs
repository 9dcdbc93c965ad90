/*
 * Checks the rules of the static Prefs store against a backend held in memory: typed reads, writes
 * gathered per frame, deletion, closing and retry after failure. Set and Delete calls change what
 * reads return at once, while the backend sees them when CommitFrame, Save or Close runs. xUnit
 * builds a new instance for each test, so each one opens Prefs on an empty backend and closes it
 * afterwards.
 */
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;

namespace IsleAngler.Engine.Tests.Storage;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// Kept in a field so that tests can look at Stored and CommitCount apart from what Prefs
    /// itself reports.
    /// </summary>
    readonly MemoryPreferencesBackend _backend = new();

    public PrefsTests() => Prefs.Open(_backend);

    public void Dispose() => Prefs.Close();

    /// <summary>
    /// Writes 7, 2.5 or "seven"; the asserts in the callers rely on these exact values.
    /// </summary>
    static void SetAs(PrefType type, string key)
    {
        switch (type)
        {
            case PrefType.Int: Prefs.SetInt(key, 7); break;
            case PrefType.Float: Prefs.SetFloat(key, 2.5f); break;
            default: Prefs.SetString(key, "seven"); break;
        }
    }

    [Theory]
    [InlineData(PrefType.Int)]
    [InlineData(PrefType.Float)]
    [InlineData(PrefType.String)]
    public void Only_a_read_of_the_stored_type_sees_the_value(PrefType type)
    {
        SetAs(type, "k");

        Assert.True(Prefs.HasKey("k"));
        // For an int key this reads 7, while the float and string reads below fall back to -1 and
        // "def": a mismatch gives the default, with no conversion.
        Assert.Equal(type == PrefType.Int ? 7 : -1, Prefs.GetInt("k", -1));
        Assert.Equal(type == PrefType.Float ? 2.5f : -1f, Prefs.GetFloat("k", -1f));
        Assert.Equal(type == PrefType.String ? "seven" : "def", Prefs.GetString("k", "def"));
    }

    [Theory]
    [InlineData(PrefType.Int, PrefType.String)]
    [InlineData(PrefType.String, PrefType.Float)]
    [InlineData(PrefType.Float, PrefType.Int)]
    public void Writing_another_type_replaces_the_key_and_its_type(PrefType first, PrefType second)
    {
        SetAs(first, "k");
        Prefs.CommitFrame();
        SetAs(second, "k");
        Prefs.CommitFrame();

        Assert.Equal(second, _backend.Stored["k"].Type);
        // Opens the same backend again, so the reads below depend on what was committed rather
        // than on the earlier session.
        Prefs.Open(_backend);
        Assert.Equal(second == PrefType.Int ? 7 : 0, Prefs.GetInt("k"));
        Assert.Equal(second == PrefType.Float ? 2.5f : 0f, Prefs.GetFloat("k"));
        Assert.Equal(second == PrefType.String ? "seven" : "", Prefs.GetString("k"));
    }

    [Fact]
    public void Writes_are_read_at_once_and_reach_the_backend_in_one_commit_per_frame()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetInt("a", 2);
        Prefs.SetString("b", "x");
        Prefs.DeleteKey("b");
        Prefs.SetFloat("c", 0.5f);

        Assert.Equal(2, Prefs.GetInt("a"));
        Assert.False(Prefs.HasKey("b"));
        Assert.Empty(_backend.Stored);

        Prefs.CommitFrame();
        Prefs.CommitFrame(); // nothing pending: no second commit

        Assert.Equal(1, _backend.CommitCount);
        // The two writes to "a" collapse into the last one, and "b", set and deleted within the
        // frame, leaves no trace.
        Assert.Equal(new Dictionary<string, PrefValue> { ["a"] = PrefValue.Int(2), ["c"] = PrefValue.Float(0.5f) }, _backend.Stored);
        Assert.False(Prefs.HasPendingChanges);
    }

    [Fact]
    public void Delete_all_clears_stored_keys_but_keeps_writes_made_after_it_in_the_frame()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetString("b", "x");
        Prefs.CommitFrame();

        Prefs.SetInt("a", 5);
        // Order matters: the pending write to "a" before this call is dropped along with the
        // stored keys, while "c" after it survives.
        Prefs.DeleteAll();
        Prefs.SetInt("c", 3);

        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(0, Prefs.GetInt("a"));
        Prefs.CommitFrame();
        Assert.Equal(new Dictionary<string, PrefValue> { ["c"] = PrefValue.Int(3) }, _backend.Stored);
    }

    [Fact]
    public void Save_commits_now_and_close_flushes_what_is_pending()
    {
        Prefs.SetInt("a", 1);
        Prefs.Save();
        Assert.True(_backend.Stored.ContainsKey("a"));

        Prefs.SetInt("b", 2);
        Prefs.Close();
        Assert.True(_backend.Stored.ContainsKey("b"));
        // The backend still holds "a", but a closed Prefs reports no keys.
        Assert.False(Prefs.HasKey("a"));
    }

    [Fact]
    public void A_failed_commit_is_logged_once_and_retried_each_frame()
    {
        var flaky = new FlakyBackend();
        Prefs.Open(flaky);
        using var log = new LogCapture();

        Prefs.SetInt("a", 1);
        flaky.FailuresLeft = 3;
        // Three frames fail in a row but leave one error line, and the value stays readable and
        // pending until the fourth commit gets through.
        for (int frame = 0; frame < 3; frame++) Prefs.CommitFrame();

        Assert.Single(log.At(LogLevel.Error), m => m.Contains("commit failed"));
        Assert.Equal(1, Prefs.GetInt("a"));
        Assert.True(Prefs.HasPendingChanges);
        Assert.Empty(flaky.Inner.Stored);

        Prefs.CommitFrame();
        Assert.Equal(PrefValue.Int(1), flaky.Inner.Stored["a"]);
    }

    [Fact]
    public void Null_string_reads_back_empty()
    {
        Prefs.SetString("s", null);
        Assert.True(Prefs.HasKey("s"));
        // The key exists, so the result is the empty string and not the default.
        Assert.Equal("", Prefs.GetString("s", "def"));
    }

    /// <summary>
    /// Fails the next FailuresLeft commits and then passes them on. It throws before touching
    /// Inner, so a failed commit stores nothing.
    /// </summary>
    sealed class FlakyBackend : IPreferencesBackend
    {
        public readonly MemoryPreferencesBackend Inner = new();
        public int FailuresLeft;

        public IReadOnlyList<KeyValuePair<string, PrefValue>> ReadAll() => Inner.ReadAll();

        public void Commit(bool deleteAll, IEnumerable<PrefChange> changes)
        {
            if (FailuresLeft > 0)
            {
                FailuresLeft--;
                throw new IOException("disk full");
            }
            Inner.Commit(deleteAll, changes);
        }

        public void Dispose() { }
    }
}
