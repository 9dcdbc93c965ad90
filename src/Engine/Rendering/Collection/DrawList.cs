namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>A reusable, growable list of draw items (no allocation once warm).</summary>
internal sealed class DrawList
{
    DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public ref DrawItem this[int i] => ref _items[i];

    public ReadOnlySpan<DrawItem> Items => new(_items, 0, Count);

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref DrawItem it = ref _items[Count];
        it = default;
        it.sequence = Count;
        Count++;
        return ref it;
    }

    public void Clear()
    {
        // drop references so destroyed scenes can be collected
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    /// <summary>Drops the items whose mesh was taken away, keeping the order of the rest.</summary>
    public void RemoveMeshless()
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            if (_items[i].mesh == null) continue;
            if (kept != i) _items[kept] = _items[i];
            kept++;
        }
        Array.Clear(_items, kept, Count - kept);
        Count = kept;
    }

    public void Sort() => Array.Sort(_items, 0, Count, DrawOrder.Instance);
}
