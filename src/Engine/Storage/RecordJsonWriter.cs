/*
 * Emits a value as JSON by walking it with reflection. Write calls itself for each item of a list
 * and each field of a record, passing the declared type and a depth one greater; scalars, vectors
 * and nulls end the recursion. RecordShape supplies the fields and their order, the same ones
 * RecordJsonReader looks up by name.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;

namespace IsleAngler.Engine.Storage;

/// <summary>Writes records field by field; the declared type of each field decides how it is written.</summary>
internal static class RecordJsonWriter
{
    /// <summary>
    /// RecordJson gives the JSON writer and parser two levels more. A value at depth 64 opens the
    /// 65th level, still within their 66, so the check in Write is the one that stops a cycle.
    /// </summary>
    public const int MaxDepth = 64;

    public static void Write(Utf8JsonWriter w, object value, Type type, int depth)
    {
        if (depth > MaxDepth)
            throw new InvalidOperationException("Record nests deeper than " + MaxDepth + " levels (a reference cycle?)");
        if (value == null)
        {
            w.WriteNullValue();
            return;
        }

        // A boxed nullable already holds the plain value, so only the declared type needs
        // unwrapping for the tests below.
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum) type = Enum.GetUnderlyingType(type);

        // Vectors must be caught here, or they would pass as records and be written under their
        // own field names, X and Y, which the reader's vector path ignores.
        switch (value)
        {
            case string s: w.WriteStringValue(s); return;
            case bool b: w.WriteBooleanValue(b); return;
            case float f: WriteFloat(w, f); return;
            case double d: WriteDouble(w, d); return;
            case Vector2 v2: WriteComponents(w, v2.X, v2.Y); return;
            case Vector3 v3: WriteComponents(w, v3.X, v3.Y, v3.Z); return;
            case Vector4 v4: WriteComponents(w, v4.X, v4.Y, v4.Z, v4.W); return;
            case Quaternion q: WriteComponents(w, q.X, q.Y, q.Z, q.W); return;
        }

        if (type.IsPrimitive || value is Enum)
        {
            // Split by sign because neither conversion covers both ranges: ToInt64 overflows on
            // ulong.MaxValue and ToUInt64 on -1.
            if (type == typeof(ulong) || type == typeof(uint) || type == typeof(ushort) || type == typeof(byte))
                w.WriteNumberValue(Convert.ToUInt64(value, System.Globalization.CultureInfo.InvariantCulture));
            else
                w.WriteNumberValue(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        var element = RecordShape.ElementType(type);
        if (element != null)
        {
            w.WriteStartArray();
            foreach (var item in (IEnumerable)value) Write(w, item, element, depth + 1);
            w.WriteEndArray();
            return;
        }

        if (!RecordShape.IsRecord(type)) throw new ArgumentException("Record JSON cannot write a " + type);
        w.WriteStartObject();
        // Fields come from the declared type, so a derived object in a base-typed field is written
        // with the base fields only, matching the type the reader will create.
        foreach (var field in RecordShape.Of(type).Fields)
        {
            w.WritePropertyName(field.Name);
            Write(w, field.GetValue(value), field.FieldType, depth + 1);
        }
        w.WriteEndObject();
    }

    // JSON has no NaN or infinities; they go as strings the reader knows.
    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        // Written as a float, not widened: 0.1f gives 0.1, where the double would give
        // 0.10000000149011612.
        if (float.IsFinite(f)) w.WriteNumberValue(f);
        else w.WriteStringValue(NonFiniteName(f));
    }

    static void WriteDouble(Utf8JsonWriter w, double d)
    {
        if (double.IsFinite(d)) w.WriteNumberValue(d);
        else w.WriteStringValue(NonFiniteName(d));
    }

    /// <summary>
    /// Serves floats too, since widening keeps NaN and the sign of an infinity.
    /// </summary>
    static string NonFiniteName(double d) => double.IsNaN(d) ? "NaN" : d > 0 ? "Infinity" : "-Infinity";

    static readonly string[] ComponentNames = { "x", "y", "z", "w" };

    static void WriteComponents(Utf8JsonWriter w, params float[] components)
    {
        w.WriteStartObject();
        for (int i = 0; i < components.Length; i++)
        {
            w.WritePropertyName(ComponentNames[i]);
            WriteFloat(w, components[i]);
        }
        w.WriteEndObject();
    }
}
