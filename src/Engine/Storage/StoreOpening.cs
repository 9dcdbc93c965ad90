namespace IsleAngler.Engine.Storage;

/// <summary>How the store file opened.</summary>
/// <param name="Durable">Writes reach the file; false when the game runs on an in-memory copy.</param>
/// <param name="Failure">Why nothing will be saved, when not durable.</param>
/// <param name="SetAsidePath">Where an unreadable file was kept before a fresh one started; null when none was.</param>
/// <param name="RowsCarried">Entries read back from an unreadable or unwritable file.</param>
public readonly record struct StoreOpening(bool Durable, StoreFailure Failure, string SetAsidePath, int RowsCarried)
{
    public static StoreOpening InMemory => new(false, StoreFailure.None, null, 0);
}
