using System.Globalization;

namespace IsleAngler.Game.Foundation.Config;

/// <summary>A configuration key: its text and its built-in value as the table stores it.</summary>
public abstract class ConfigKey
{
    protected ConfigKey(string name) => Name = name;

    public string Name { get; }
    public abstract string DefaultText { get; }
}

/// <summary>A configuration key of one type (int, long, float or bool, the last stored as 0 or 1).</summary>
public sealed class ConfigKey<T> : ConfigKey
{
    readonly T _builtIn;

    internal ConfigKey(string name, T builtIn) : base(name)
    {
        if (typeof(T) != typeof(int) && typeof(T) != typeof(long) && typeof(T) != typeof(float) && typeof(T) != typeof(bool))
            throw new ArgumentException($"configuration key \"{name}\" has an unsupported type {typeof(T).Name}");
        _builtIn = builtIn;
    }

    public override string DefaultText => _builtIn switch
    {
        bool b => b ? "1" : "0",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => _builtIn.ToString(),
    };

    /// <summary>The table's current value, parsed on each read.</summary>
    public T Read() => RemoteConfig.Read<T>(Name);
}
