/*
 * Checks how a failing preferences store is classified and what the player is left with. Classify
 * maps an exception to a StoreFailure, and OpenFile reports whether the store is durable. When it
 * is not, Prefs still works in memory, and Close returns false to tell that nothing was saved.
 */
using IsleAngler.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace IsleAngler.Engine.Tests.Storage;

public sealed class StoreFailureTests : IDisposable
{
    readonly TempFolder _folder = new();

    public void Dispose()
    {
        Prefs.Close();
        _folder.Dispose();
    }

    /// <summary>
    /// The reason may come from a SQLite result code, an I/O error number or the exception type,
    /// and the wrapped case needs the inner exception to be examined.
    /// </summary>
    public static TheoryData<Exception, StoreFailure> Reasons => new()
    {
        { new SqliteException("database or disk is full", 13), StoreFailure.DiskFull },
        { new SqliteException("attempt to write a readonly database", 8), StoreFailure.ReadOnly },
        { new UnauthorizedAccessException("denied"), StoreFailure.ReadOnly },
        { new IOException("No space left on device", 28), StoreFailure.DiskFull },
        { new IOException("Read-only file system", 30), StoreFailure.ReadOnly },
        { new InvalidOperationException("wrapped", new SqliteException("full", 13)), StoreFailure.DiskFull },
        // a vague error in a folder that takes writes stays vague
        { new SqliteException("disk I/O error", 10), StoreFailure.Unusable },
    };

    [Theory]
    [MemberData(nameof(Reasons))]
    public void FailuresAreToldByTheirReason(Exception e, StoreFailure expected) =>
        Assert.Equal(expected, Prefs.Classify(e, _folder.Path));

    [Fact]
    public void AStoreThatCannotBeOpenedPlaysInMemoryAndSaysItSavedNothing()
    {
        // A directory under the database's own name makes opening fail while the folder around it
        // still takes writes, hence Unusable and not ReadOnly.
        Directory.CreateDirectory(Path.Combine(_folder.Path, Prefs.FileName));
        using var log = new LogCapture();
        var opening = Prefs.OpenFile(_folder.Path);
        Assert.False(opening.Durable);
        Assert.Equal(StoreFailure.Unusable, opening.Failure);
        Prefs.SetInt("coins", 3);
        Assert.Equal(3, Prefs.GetInt("coins"));
        Assert.False(Prefs.Close());
        Assert.Contains(log.At(IsleAngler.Engine.Services.LogLevel.Error), l => l.Contains("progress will not be saved"));
    }

    [Fact]
    public void AWholeStoreClosesSaved()
    {
        Assert.True(Prefs.OpenFile(_folder.Path).Durable);
        Prefs.SetInt("coins", 3);
        Assert.True(Prefs.Close());
    }
}
