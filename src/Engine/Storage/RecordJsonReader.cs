/*
 * Fills record fields from parsed JSON by reflection. Populate pairs the members of an object with
 * the fields RecordShape lists and passes each value to TryRead with the field's declared type.
 * TryRead picks a reader by that type and comes back to Populate for nested records, so the two
 * recurse together. A result of false means "does not fit": Populate then leaves the field alone,
 * while a list fills the slot with a default. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace IsleAngler.Engine.Storage;

/// <summary>
/// Fills records from a parsed document. A member whose JSON does not fit its field (wrong kind,
/// out of range) is skipped and keeps its value, like a missing one.
/// </summary>
internal static class RecordJsonReader
{
    /// <summary>Sets the fields of <paramref name="target"/> (a record, possibly a boxed struct) from a JSON object.</summary>
    public static void Populate(JsonElement obj, object target)
    {
        // SetValue below writes into the object or box passed in, so a caller with a struct has to
        // box it first and unbox it afterwards, as RecordJson.TryFromJson does.
        var shape = RecordShape.Of(target.GetType());
        // Members are applied in document order, so when a name occurs twice the last value that
        // fits stays. Names match by exact case.
        foreach (var property in obj.EnumerateObject())
        {
            if (!shape.ByName.TryGetValue(property.Name, out var field)) continue;
            if (TryRead(property.Value, field.FieldType, out object value)) field.SetValue(target, value);
        }
    }

    /// <summary>
    /// Runs the parameterless constructor even when it is not public, so members absent from a
    /// nested object keep the values that constructor gives.
    /// </summary>
    public static object NewRecord(Type type) => Activator.CreateInstance(type, nonPublic: true);

    /// <summary>
    /// True with a null value means JSON null was accepted and the field is to become null; false
    /// means the field is not to be touched.
    /// </summary>
    public static bool TryRead(JsonElement e, Type type, out object value)
    {
        value = null;
        var inner = Nullable.GetUnderlyingType(type);
        if (inner != null)
        {
            if (e.ValueKind == JsonValueKind.Null) return true;
            return TryRead(e, inner, out value);
        }

        if (type == typeof(string))
        {
            if (e.ValueKind == JsonValueKind.Null) return true;
            if (e.ValueKind != JsonValueKind.String) return false;
            value = e.GetString();
            return true;
        }
        if (type == typeof(bool))
        {
            if (e.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
            value = e.GetBoolean();
            return true;
        }
        if (type == typeof(float))
        {
            if (!TryReadDouble(e, out double d)) return false;
            value = (float)d;
            return true;
        }
        if (type == typeof(double))
        {
            if (!TryReadDouble(e, out double d)) return false;
            value = d;
            return true;
        }
        if (type.IsEnum)
        {
            // Range checks are those of the underlying integer type; whether the number has a
            // named member is not checked. Names as strings are refused.
            if (!TryRead(e, Enum.GetUnderlyingType(type), out object raw)) return false;
            value = Enum.ToObject(type, raw);
            return true;
        }
        if (type.IsPrimitive) return TryReadInteger(e, type, out value);
        // Has to come before the record branch: vectors are structs that IsRecord would accept,
        // and their fields are named X and Y, not x and y.
        if (RecordShape.IsVector(type)) return TryReadVector(e, type, out value);

        var element = RecordShape.ElementType(type);
        if (element != null) return TryReadList(e, type, element, out value);

        if (!RecordShape.IsRecord(type)) return false;
        // Null fits a class field, but a struct field keeps its value.
        if (e.ValueKind == JsonValueKind.Null) return !type.IsValueType;
        if (e.ValueKind != JsonValueKind.Object) return false;
        // A nested record is built anew, not merged into the one the field holds, so with
        // FromJsonOverwrite its missing members get constructor values, not the old ones.
        value = NewRecord(type);
        Populate(e, value);
        return true;
    }

    static bool TryReadDouble(JsonElement e, out double d)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetDouble(out d);
        d = 0;
        if (e.ValueKind != JsonValueKind.String) return false;
        // Exactly the three strings RecordJsonWriter.NonFiniteName produces; other text, even
        // "1.5", does not fit.
        switch (e.GetString())
        {
            case "NaN": d = double.NaN; return true;
            case "Infinity": d = double.PositiveInfinity; return true;
            case "-Infinity": d = double.NegativeInfinity; return true;
            default: return false;
        }
    }

    static bool TryReadInteger(JsonElement e, Type type, out object value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Number) return false;
        // Values above long.MaxValue do not fit the long used below, so ulong has its own path.
        if (type == typeof(ulong))
        {
            if (!e.TryGetUInt64(out ulong u)) return false;
            value = u;
            return true;
        }
        if (!e.TryGetInt64(out long l))
        {
            // Also take integral numbers written with a fraction or exponent ("3.0", "1e3").
            if (!e.TryGetDouble(out double d) || d != Math.Floor(d) || d < long.MinValue || d >= 9.2233720368547758E18) return false;
            // The limit above is 2^63, which long.MaxValue rounds up to as a double, hence >=
            // there, so that this cast can't overflow. 1e3 arrives as 1000; 2.5 was refused
            // because its floor is 2.
            l = (long)d;
        }
        try
        {
            // ChangeType does the range check for the narrower types: 300 for a byte field throws
            // OverflowException, which becomes false.
            value = Convert.ChangeType(l, type, CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    static bool TryReadVector(JsonElement e, Type type, out object value)
    {
        value = null;
        if (e.ValueKind != JsonValueKind.Object) return false;
        Span<float> c = stackalloc float[4];
        // Components that are missing or do not fit stay 0 and do not keep the field's old value:
        // {"x":1} read as a Vector3 gives (1, 0, 0), and a quaternion without "w" gets w = 0.
        c.Clear();
        foreach (var property in e.EnumerateObject())
        {
            int i = property.Name switch { "x" => 0, "y" => 1, "z" => 2, "w" => 3, _ => -1 };
            if (i >= 0 && TryReadDouble(property.Value, out double d)) c[i] = (float)d;
        }
        if (type == typeof(Vector2)) value = new Vector2(c[0], c[1]);
        else if (type == typeof(Vector3)) value = new Vector3(c[0], c[1], c[2]);
        else if (type == typeof(Vector4)) value = new Vector4(c[0], c[1], c[2], c[3]);
        else value = new Quaternion(c[0], c[1], c[2], c[3]);
        return true;
    }

    static bool TryReadList(JsonElement e, Type type, Type element, out object value)
    {
        value = null;
        if (e.ValueKind == JsonValueKind.Null) return true;
        if (e.ValueKind != JsonValueKind.Array) return false;
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element));
        foreach (var item in e.EnumerateArray())
        {
            // An element that does not fit keeps its place with a default value.
            if (!TryRead(item, element, out object v) || v == null && element.IsValueType)
                v = element.IsValueType ? Activator.CreateInstance(element) : null;
            // For [1, null, "a"] an int list gets 1, 0, 0 and an int? list gets 1, null, null,
            // because CreateInstance returns null for a nullable type.
            list.Add(v);
        }
        if (type.IsArray)
        {
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            value = array;
        }
        else
        {
            value = list;
        }
        return true;
    }
}
