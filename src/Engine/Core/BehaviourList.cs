namespace IsleAngler.Engine.Core;

/// <summary>
/// The behaviours one callback runs over. Removal during a pass leaves a hole that is
/// compacted afterwards, so a pass never skips or repeats an entry.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour> _items = new();
    readonly Dictionary<Behaviour, int> _index = new(ReferenceEqualityComparer.Instance);
    bool _holes;

    public int Count => _index.Count;

    public void Add(Behaviour b)
    {
        if (_index.ContainsKey(b)) return;
        _index[b] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (!_index.Remove(b, out int i)) return;
        _items[i] = null;
        _holes = true;
    }

    public void Clear()
    {
        _items.Clear();
        _index.Clear();
        _holes = false;
    }

    public void Run(Action<Behaviour> call)
    {
        int n = _items.Count;
        for (int i = 0; i < n; i++)
        {
            var b = _items[i];
            if (b != null) call(b);
        }
        Compact();
    }

    void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            _items[w] = b;
            _index[b] = w;
            w++;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = false;
    }
}
