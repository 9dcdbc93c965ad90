namespace IsleAngler.Engine.Storage;

/// <summary>The file opens as a database but is not a store this program can read whole.</summary>
public sealed class UnreadableStoreException : Exception
{
    public UnreadableStoreException(string message) : base(message) { }
}
