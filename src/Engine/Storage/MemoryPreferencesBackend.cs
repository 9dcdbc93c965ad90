namespace IsleAngler.Engine.Storage;

/// <summary>Backend that keeps committed values in memory (tests, headless runs). Survives Dispose so a store can be reopened on it.</summary>
public sealed class MemoryPreferencesBackend : IPreferencesBackend
{
    readonly Dictionary<string, PrefValue> _stored = new();

    /// <summary>What has been committed so far.</summary>
    public IReadOnlyDictionary<string, PrefValue> Stored => _stored;

    /// <summary>Number of commits received.</summary>
    public int CommitCount { get; private set; }

    public IReadOnlyList<KeyValuePair<string, PrefValue>> ReadAll() => _stored.ToList();

    public void Commit(bool deleteAll, IEnumerable<PrefChange> changes)
    {
        // Build the result aside so a bad change leaves the stored state untouched.
        var next = deleteAll ? new Dictionary<string, PrefValue>() : new Dictionary<string, PrefValue>(_stored);
        foreach (var change in changes)
        {
            ArgumentNullException.ThrowIfNull(change.Key, "key");
            if (change.IsDelete) next.Remove(change.Key);
            else next[change.Key] = change.Value;
        }
        _stored.Clear();
        foreach (var pair in next) _stored[pair.Key] = pair.Value;
        CommitCount++;
    }

    public void Dispose() { }
}
