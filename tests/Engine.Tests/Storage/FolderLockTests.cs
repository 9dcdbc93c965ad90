/*
 * Checks that DataFolder.TryLock gives a folder to one holder at a time: a second try returns
 * null, a subfolder can still be locked, and disposing the holder frees the folder again.
 */
using IsleAngler.Engine.Storage;

namespace IsleAngler.Engine.Tests.Storage;

public sealed class FolderLockTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void OneGameAtATimeHoldsADataFolder()
    {
        using (var first = DataFolder.TryLock(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolder.TryLock(_folder.Path));
            using var elsewhere = DataFolder.TryLock(Path.Combine(_folder.Path, "other"));
            Assert.NotNull(elsewhere);
        }
        using var again = DataFolder.TryLock(_folder.Path);
        Assert.NotNull(again);
    }
}
