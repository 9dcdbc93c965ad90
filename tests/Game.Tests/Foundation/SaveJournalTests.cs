/*
 * Checks the journal of changed save keys. SaveManager writes a value and adds its key to
 * queuedKeys, whose JSON copy in Prefs lets the list survive a restart. At start the stored queue
 * is merged with pendingKeys. Booting journals keys of its own, so the expected lists have to make
 * room for BootKeys.
 */
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Foundation;

public class SaveJournalTests
{
    /// <summary>
    /// Keys that booting journals before a test writes anything, in this order. A change to what
    /// boot saves has to be repeated here.
    /// </summary>
    static readonly string[] BootKeys = { "VeskTutorialStep", "versionIndex" };

    /// <summary>
    /// Reads the persisted copy, so a test can tell a journal kept only in memory from one that was
    /// stored.
    /// </summary>
    static List<string> StoredQueue() => RecordJson.FromJson<KeyList>(Prefs.GetString("queuedKeys")).keys;

    [Fact]
    public void EachKeyIsJournaledOnceInFirstWriteOrder()
    {
        using var game = new GameHarness().Boot();
        var written = Enumerable.Range(0, 10).Select(i => "key" + i).ToList();
        foreach (string key in written) SaveManager.SetInt(key, 1);
        // Writing key3 and key0 again, even as another type, must neither add a second entry nor
        // move the first.
        SaveManager.SetString("key3", "again");
        SaveManager.SetFloat("key0", 2f);

        var expected = BootKeys.Concat(written).ToList();
        Assert.Equal(expected, SaveManager.queuedKeys.keys);
        Assert.Equal(expected, StoredQueue());
        Assert.Equal(2f, SaveManager.GetFloat("key0"));
    }

    [Fact]
    public void AfterARestartStoredAndUnconfirmedKeysAreQueuedOnceEach()
    {
        using var game = new GameHarness();
        // Both lists are written before Boot so that start-up finds them. Queued a, b come first;
        // pending b, c, a, d then adds only c and d, giving a, b, c, d ahead of the boot keys.
        Prefs.SetString("queuedKeys", "{\"keys\":[\"a\",\"b\"]}");
        Prefs.SetString("pendingKeys", "{\"keys\":[\"b\",\"c\",\"a\",\"d\"]}");
        game.Boot();
        Assert.Equal(new[] { "a", "b", "c", "d" }.Concat(BootKeys), SaveManager.queuedKeys.keys);

        game.StepUntilScene("Home");
        game.StepSeconds(1.5f);
        SaveManager.SetString("coins", "5");
        game.Restart();
        // The second boot writes its keys again without moving or repeating them, and coins,
        // written last before the restart, stays last.
        Assert.Equal(new[] { "a", "b", "c", "d", "VeskTutorialStep", "versionIndex", "boatUpgradeDataList", "activeBoatId", "unlockedMaps", "postTutorialGoalList",
            "playerCustomizationData", "unlockedCharacterCustomizationsData", "gameContextHeartbeatData", "lastAccessTimeMillis", "lastHomeAccessTimeMillis", "coins" },
            SaveManager.queuedKeys.keys);
    }

    [Fact]
    public void PausedSavingStillWritesButJournalsNothing()
    {
        using var game = new GameHarness().Boot();
        SaveManager.PauseSaving();
        SaveManager.SetInt("gems", 7);
        Assert.Equal(7, SaveManager.GetInt("gems"));
        Assert.Equal(BootKeys, SaveManager.queuedKeys.keys);
        Assert.Equal(BootKeys, StoredQueue());
    }

    [Fact]
    public void OfflineUploadTicksLeaveTheJournalAndAFailedMigrationIsReportedOnce()
    {
        using var game = new GameHarness();
        game.BootToHome();
        game.StepSeconds(31f);
        var before = SaveManager.queuedKeys.keys.ToList();
        Assert.Contains("gameContextHeartbeatData", before);

        SaveManager.MigrateFromCloud();
        game.StepSeconds(95f);
        // the scene's own message box, hidden until now, says it
        Assert.Equal("Error migrating data from cloud storage!", GenericMessagePanel.Instance.messageText.text);
        Assert.True(GenericMessagePanel.Instance.gameObject.activeSelf);
        Assert.False(game.Logged("message not shown"));
        // The full upload journaled every listed key; offline nothing leaves the journal.
        Assert.Equal(SaveManager.stringKeys.Concat(SaveManager.intKeys).Concat(SaveManager.floatKeys), SaveManager.queuedKeys.keys);
        Assert.Empty(SaveManager.pendingKeys.keys);
    }
}
