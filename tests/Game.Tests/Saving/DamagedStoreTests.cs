/*
 * Starts the game on stores that are damaged, foreign, impossible to open or failing to commit,
 * and checks the files, the log and the message box. Write prepares one bad file for each named
 * case, using StoreFiles for the SQLite ones, and the theory then boots a GameHarness on the
 * folder twice: once to recover and once to prove the new store is sound. The failing-commit test
 * instead swaps FailingDisk in under a game that is already running.
 */
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation.Panels;
using IsleAngler.Game.Foundation.Save;
using IsleAngler.Game.Foundation.Wallets;
using Microsoft.Data.Sqlite;

namespace IsleAngler.Game.Tests.Saving;

/// <summary>
/// Store files the game can't read as its own: each is kept aside untouched, a fresh store starts
/// with whatever rows could still be read, the log says so and the player is told in the message box.
/// </summary>
public class DamagedStoreTests
{
    /// <summary>
    /// The two rows whose survival is checked, as key, type and value: coins is stored as text
    /// (type 2) and gems as an integer (type 0).
    /// </summary>
    static readonly (string, int, object)[] Progress = { ("coins", 2, "500"), ("gems", 0, 7L) };

    /// <summary>Many rows with long values, so the table spans many pages.</summary>
    static IEnumerable<(string, int, object)> ManyRows() =>
        Progress.Concat(Enumerable.Range(0, 400).Select(i => ($"filler{i:D3}", 2, (object)new string('x', 200))));

    /// <summary>
    /// A range is needed only for the damaged page. That file holds 402 rows, 2 of progress and 400
    /// of filler, so at least one must be lost, while both progress rows must survive. A new case
    /// needs a branch of the same name in Write.
    /// </summary>
    public static TheoryData<string, int, int> Cases => new()
    {
        // case, fewest rows carried over, most rows carried over
        { "not a database", 0, 0 },
        { "tables of another program", 0, 0 },
        { "a prefs table of another shape", 0, 0 },
        { "a row the reader can't read", 2, 2 },
        { "an overwritten file header", 2, 2 },
        { "a damaged page in the middle", 2, 401 },
    };

    static void Write(string path, string name)
    {
        switch (name)
        {
            case "not a database":
                // A fixed pattern of 8192 bytes whose first byte is 7, so it can't begin with the
                // text that opens an SQLite file.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case "tables of another program":
                StoreFiles.Sql(path, "CREATE TABLE users (name TEXT, password TEXT);");
                break;
            case "a prefs table of another shape":
                // The table name matches the game's own but the columns don't, so finding a prefs
                // table is not enough to accept the file.
                StoreFiles.Sql(path, "CREATE TABLE prefs (k TEXT, v TEXT);");
                break;
            case "a row the reader can't read":
                // Type 0 promises an integer but the value is text. Only this row is dropped; the
                // two progress rows still carry over.
                StoreFiles.Ours(path, Progress.Append(("broken", 0, "not a number")));
                break;
            case "an overwritten file header":
                StoreFiles.Ours(path, Progress);
                // Only the 16-byte identifying text at the start is overwritten. The rows behind
                // it are intact, which is why both are expected back.
                StoreFiles.Scribble(path, 0, 16);
                break;
            case "a damaged page in the middle":
                StoreFiles.Ours(path, ManyRows());
                // Whole-number division puts the damage on a page boundary: 25 pages give page 12,
                // at offset 49152. Rows are stored in key order, with coins before the fillers and
                // gems after them, so the middle of the file holds filler.
                long pages = new FileInfo(path).Length / StoreFiles.PageSize;
                StoreFiles.Scribble(path, pages / 2 * StoreFiles.PageSize, StoreFiles.PageSize);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void UnreadableFileIsKeptAsideAndReadableRowsCarryOver(string name, int fewest, int most)
    {
        using var folder = new TempFolder();
        string path = folder.File(Prefs.FileName);
        Write(path, name);
        // Read before the game starts, to prove later that the file set aside is the same byte for
        // byte.
        byte[] original = File.ReadAllBytes(path);

        using var game = new GameHarness(folder.Path);
        game.BootToHome();
        game.StepSeconds(1.5f);

        string aside = game.Opening.SetAsidePath;
        Assert.NotNull(aside);
        Assert.Equal(original, File.ReadAllBytes(aside));
        Assert.InRange(game.Opening.RowsCarried, fewest, most);
        // True for the cases that were written with the progress rows, so their exact values can
        // be checked.
        if (fewest >= 2)
        {
            Assert.Equal(500, CoinWallet.Instance.coins);
            Assert.Equal(7, GemWallet.Instance.gems);
        }
        Assert.True(game.Logged("can't be read as the game's store"));
        Assert.True(game.Logged("is kept as " + aside));

        var box = UIPanelSwitcher.Instance.panelLookup[GenericMessagePanel.PanelID];
        Assert.True(box.gameObject.activeSelf);
        Assert.Contains("存档已损坏", GenericMessagePanel.Instance.messageText.text);
        Assert.Contains(Path.GetFileName(aside), GenericMessagePanel.Instance.messageText.text);
        Assert.Contains(fewest > 0 ? "部分进度可能丢失" : "从头开始", GenericMessagePanel.Instance.messageText.text);

        // the fresh store is whole: the next start reads it without a word
        game.Restart();
        game.BootToHome();
        Assert.True(game.Opening.Durable);
        Assert.Null(game.Opening.SetAsidePath);
        // Still one file set aside after the second start, so the new store was not itself taken
        // for a broken one.
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.broken-*"));
        if (fewest >= 2) Assert.Equal(500, CoinWallet.Instance.coins);
    }

    [Fact]
    public void StoreThatCannotBeOpenedIsToldAndPlaysOnWithoutSaving()
    {
        using var folder = new TempFolder();
        // a folder where the file should be: nothing can open it
        Directory.CreateDirectory(folder.File(Prefs.FileName));

        using var game = new GameHarness(folder.Path);
        game.BootToHome();
        game.StepSeconds(1.5f);

        Assert.False(game.Opening.Durable);
        Assert.Equal(StoreFailure.Unusable, game.Opening.Failure);
        // The obstacle is left in place: the game neither deletes nor renames the folder.
        Assert.True(Directory.Exists(folder.File(Prefs.FileName)));
        Assert.True(game.Logged("progress will not be saved"));
        Assert.Contains("无法保存进度", GenericMessagePanel.Instance.messageText.text);
        Assert.True(UIPanelSwitcher.Instance.panelLookup[GenericMessagePanel.PanelID].gameObject.activeSelf);
        // Close returns false here, where nothing could be written to disk.
        Assert.False(Prefs.Close());
    }

    [Fact]
    public void CommitsThatStartFailingAreToldOnceWithTheirReason()
    {
        using var game = new GameHarness();
        game.BootToHome();
        var disk = new FailingDisk(game.Store);
        // Replaces the backend after the boot, with a wrapper over the same store, so the game
        // starts normally and only later commits can fail.
        Prefs.Open(disk);
        game.Step();

        disk.Full = true;
        CoinWallet.IncrementCoins(5);
        // Half a second spans many frames with the disk still full, yet only one message to the
        // player may be logged.
        game.StepSeconds(0.5f);
        Assert.Contains("磁盘空间已满", GenericMessagePanel.Instance.messageText.text);
        Assert.Single(game.LogLines, l => l.line.StartsWith("told the player"));

        // the changes wait and land once the disk has room again
        GenericMessagePanel.Instance.TriggerClose();
        disk.Full = false;
        game.Step();
        // Reads the harness's store directly, so a value held only in memory can't satisfy the
        // check. The coins are gained once while the disk is full and are not granted again.
        Assert.Equal("5", game.Store.ReadAll().Single(p => p.Key == "coins").Value.StringValue);
        Assert.Single(game.LogLines, l => l.line.StartsWith("told the player"));
    }

    /// <summary>The harness's store with a disk that can fill up.</summary>
    sealed class FailingDisk : IPreferencesBackend
    {
        readonly IPreferencesBackend _inner;
        public bool Full;
        public FailingDisk(IPreferencesBackend inner) => _inner = inner;
        public IReadOnlyList<KeyValuePair<string, PrefValue>> ReadAll() => _inner.ReadAll();
        public void Commit(bool deleteAll, IEnumerable<PrefChange> changes)
        {
            // Thrown before the inner store is touched, so a failed commit leaves nothing behind.
            // Code 13 is SQLite's result for a full disk and goes with the reason the player is
            // shown.
            if (Full) throw new SqliteException("database or disk is full", 13);
            _inner.Commit(deleteAll, changes);
        }
        /// <summary>
        /// Leaves the inner store open, because the harness supplied it and the test still reads
        /// from it.
        /// </summary>
        public void Dispose() { }
    }
}
