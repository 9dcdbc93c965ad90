namespace IsleAngler.Engine.Storage;

/// <summary>Durable side of the preferences store. <see cref="Prefs"/> keeps the cache; a backend only loads and commits.</summary>
public interface IPreferencesBackend : IDisposable
{
    /// <summary>Every stored key with its value, read once when the store opens.</summary>
    IReadOnlyList<KeyValuePair<string, PrefValue>> ReadAll();

    /// <summary>
    /// Applies the changes atomically: all of them or none. With <paramref name="deleteAll"/> every
    /// stored key is removed first. Throws when the commit failed (nothing was applied then).
    /// </summary>
    void Commit(bool deleteAll, IEnumerable<PrefChange> changes);
}
