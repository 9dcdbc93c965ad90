using System.Globalization;

namespace IsleAngler.Game.Foundation.Config;

/// <summary>
/// The table of tunable values, key text to value text. Filled with the built-in defaults during the
/// login; every getter parses on each read. A key that is not in the table, or a value that does not
/// parse, throws: a reader running before the login is a programming error.
/// </summary>
public static partial class RemoteConfig
{
    public static Dictionary<string, string> remoteConfigValues = new();
    public static bool defaultConfigValuesSet;

    static string Text(string key)
    {
        if (remoteConfigValues.TryGetValue(key, out string text)) return text;
        throw new KeyNotFoundException($"configuration key \"{key}\" is not in the table");
    }

    static long ParseInteger(string key)
    {
        string text = Text(key);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long v)) return v;
        throw new FormatException($"configuration value \"{text}\" of \"{key}\" is not an integer");
    }

    static int GetInt(string key)
    {
        long v = ParseInteger(key);
        if (v < int.MinValue || v > int.MaxValue) throw new FormatException($"configuration value {v} of \"{key}\" does not fit an int");
        return (int)v;
    }

    static long GetLong(string key) => ParseInteger(key);

    static float GetFloat(string key)
    {
        string text = Text(key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        throw new FormatException($"configuration value \"{text}\" of \"{key}\" is not a number");
    }

    static bool GetBool(string key) => GetInt(key) == 1;

    internal static T Read<T>(string key)
    {
        if (typeof(T) == typeof(int)) return (T)(object)GetInt(key);
        if (typeof(T) == typeof(long)) return (T)(object)GetLong(key);
        if (typeof(T) == typeof(float)) return (T)(object)GetFloat(key);
        return (T)(object)GetBool(key);
    }

    /// <summary>Empties the table, as a new process starts.</summary>
    internal static void ResetProcessState()
    {
        remoteConfigValues = new Dictionary<string, string>();
        defaultConfigValuesSet = false;
    }
}
