/*
 * Carries one key's pending change from the preferences cache to a backend commit; the private
 * constructor leaves Set and Delete to build it.
 */
namespace IsleAngler.Engine.Storage;

/// <summary>A pending write or delete of one key.</summary>
public readonly struct PrefChange
{
    public string Key { get; }
    public bool IsDelete { get; }
    /// <summary>
    /// Meaningful only when IsDelete is false; a delete carries the default, which looks like Int
    /// 0.
    /// </summary>
    public PrefValue Value { get; }

    PrefChange(string key, bool isDelete, PrefValue value)
    {
        Key = key;
        IsDelete = isDelete;
        Value = value;
    }

    public static PrefChange Set(string key, PrefValue value) => new(key, false, value);
    public static PrefChange Delete(string key) => new(key, true, default);
}
