using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Rendering.Collection;

/// <summary>Something a registry can hold and remove in constant time.</summary>
internal interface IRegistered
{
    int RegistryIndex { get; set; }
}

/// <summary>
/// The live components of one kind (renderers, cameras, lights), so drawing never scans the
/// whole scene. A fresh world empties it.
/// </summary>
internal static class ComponentRegistry<T> where T : class, IRegistered
{
    static readonly List<T> Items = new();

    public static List<T> All => Items;

    public static void Add(T item)
    {
        if (item.RegistryIndex >= 0) return;
        item.RegistryIndex = Items.Count;
        Items.Add(item);
    }

    public static void Remove(T item)
    {
        int i = item.RegistryIndex;
        if (i < 0 || i >= Items.Count || !ReferenceEquals(Items[i], item)) return;
        int last = Items.Count - 1;
        if (i != last)
        {
            Items[i] = Items[last];
            Items[i].RegistryIndex = i;
        }
        Items.RemoveAt(last);
        item.RegistryIndex = -1;
    }

    internal static void Clear()
    {
        foreach (var item in Items) item.RegistryIndex = -1;
        Items.Clear();
    }
}
