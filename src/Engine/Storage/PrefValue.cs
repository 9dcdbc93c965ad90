/*
 * Holds one int, float or string with its type tag, which Prefs checks on a read: a key set to Int
 * 5 makes GetFloat return the caller's default.
 */
namespace IsleAngler.Engine.Storage;

/// <summary>One typed preference value.</summary>
public readonly struct PrefValue : IEquatable<PrefValue>
{
    public PrefType Type { get; }
    public int IntValue { get; }
    public float FloatValue { get; }
    public string StringValue { get; }

    PrefValue(PrefType type, int i, float f, string s)
    {
        Type = type;
        IntValue = i;
        FloatValue = f;
        StringValue = s;
    }

    /// <summary>
    /// The slots a type doesn't use get fixed values (0, 0f, null), so equality and hashing can
    /// take in all four fields without looking at Type.
    /// </summary>
    public static PrefValue Int(int value) => new(PrefType.Int, value, 0f, null);
    public static PrefValue Float(float value) => new(PrefType.Float, 0, value, null);
    // The store never holds a null string: a null write reads back as "".
    public static PrefValue String(string value) => new(PrefType.String, 0, 0f, value ?? "");

    /// <summary>
    /// FloatValue.Equals makes NaN equal to NaN, which == would not.
    /// </summary>
    public bool Equals(PrefValue other) =>
        Type == other.Type && IntValue == other.IntValue && FloatValue.Equals(other.FloatValue) && StringValue == other.StringValue;

    public override bool Equals(object obj) => obj is PrefValue other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(Type, IntValue, FloatValue, StringValue);

    /// <summary>
    /// Invariant culture keeps the text independent of the locale: 0.5f gives "Float 0.5", not
    /// "Float 0,5".
    /// </summary>
    public override string ToString() => Type switch
    {
        PrefType.Int => "Int " + IntValue.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PrefType.Float => "Float " + FloatValue.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => "String \"" + StringValue + "\"",
    };
}
