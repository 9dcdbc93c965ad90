namespace IsleAngler.Game.Foundation.Core;

/// <summary>
/// A map stored as two parallel lists, so its record JSON is {"m_keys": [...], "m_values": [...]}.
/// Entry i is the pair m_keys[i], m_values[i].
/// </summary>
public abstract class SerializableDictionary<TKey, TValue>
{
    public List<TKey> m_keys = new();
    public List<TValue> m_values = new();

    public int Count => Math.Min(m_keys.Count, m_values.Count);

    public bool ContainsKey(TKey key) => IndexOf(key) >= 0;

    public bool TryGetValue(TKey key, out TValue value)
    {
        int i = IndexOf(key);
        value = i >= 0 ? m_values[i] : default;
        return i >= 0;
    }

    /// <summary>Reads an entry (throws for a missing key) or adds or replaces one.</summary>
    public TValue this[TKey key]
    {
        get
        {
            int i = IndexOf(key);
            if (i < 0) throw new KeyNotFoundException($"no entry for '{key}'");
            return m_values[i];
        }
        set
        {
            int i = IndexOf(key);
            if (i >= 0) { m_values[i] = value; return; }
            m_keys.Add(key);
            m_values.Add(value);
        }
    }

    public bool Remove(TKey key)
    {
        int i = IndexOf(key);
        if (i < 0) return false;
        m_keys.RemoveAt(i);
        m_values.RemoveAt(i);
        return true;
    }

    public void Clear()
    {
        m_keys.Clear();
        m_values.Clear();
    }

    // Entries past the shorter list (a damaged record) are not entries.
    int IndexOf(TKey key)
    {
        int n = Count;
        var cmp = EqualityComparer<TKey>.Default;
        for (int i = 0; i < n; i++)
            if (cmp.Equals(m_keys[i], key)) return i;
        return -1;
    }
}

public class SerializableDictionaryStringAndInt : SerializableDictionary<string, int> { }

public class SerializableDictionaryStringAndFloat : SerializableDictionary<string, float> { }

public class SerializableDictionaryStringAndString : SerializableDictionary<string, string> { }
