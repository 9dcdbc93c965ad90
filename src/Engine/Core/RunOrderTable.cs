namespace IsleAngler.Engine.Core;

/// <summary>
/// The run orders of the components that declare one, in one table so the whole order reads in
/// one place. Within a scene, lower numbers run their creation and first-frame callbacks earlier;
/// a type not listed takes its nearest listed base class's order, else 0.
/// </summary>
public sealed class RunOrderTable
{
    public static readonly RunOrderTable Empty = new();

    readonly Dictionary<Type, int> _orders = new();

    /// <summary>The rows as given, earliest first when written that way.</summary>
    public IReadOnlyList<(Type type, int order)> Rows { get; }

    public RunOrderTable(params (Type type, int order)[] rows)
    {
        foreach (var (type, order) in rows)
            if (!_orders.TryAdd(type, order)) throw new ArgumentException($"{type.Name} is listed twice");
        Rows = rows;
    }

    public int OrderOf(Type type)
    {
        for (var t = type; t != null; t = t.BaseType)
            if (_orders.TryGetValue(t, out int order)) return order;
        return 0;
    }
}
