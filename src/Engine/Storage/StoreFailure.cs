namespace IsleAngler.Engine.Storage;

/// <summary>Why the store can't save (what the player is told).</summary>
public enum StoreFailure
{
    None,
    /// <summary>The file or its folder can't be written.</summary>
    ReadOnly,
    DiskFull,
    /// <summary>Anything else: a locked, missing or unreachable file.</summary>
    Unusable,
}
