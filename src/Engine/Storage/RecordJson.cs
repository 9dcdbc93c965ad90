using System.Text.Encodings.Web;
using System.Text.Json;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Storage;

/// <summary>
/// Records (classes or structs with public fields) to and from JSON: public fields in declaration
/// order with base class fields first, enumerations as integers, vectors and quaternions as
/// {"x","y"(,"z"(,"w"))}, lists and arrays as arrays, nested records as objects. Reading never throws:
/// missing members keep the record's initial values, unknown members are ignored, and text that does
/// not parse is logged and gives the default record.
/// </summary>
public static class RecordJson
{
    static readonly JsonWriterOptions WriterOptions = new()
    {
        // Keeps player-facing text (Chinese names) readable in the store; never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = RecordJsonWriter.MaxDepth + 2,
    };

    static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = RecordJsonWriter.MaxDepth + 2 };

    /// <summary>Compact JSON of the record's public fields. Throws for null or for a reference cycle.</summary>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            RecordJsonWriter.Write(writer, record, record.GetType(), 0);
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    /// <summary>The record in <paramref name="text"/>; a new default record when the text is empty or does not parse (logged, with <paramref name="key"/>).</summary>
    public static T FromJson<T>(string text, string key = null) where T : new()
    {
        TryFromJson(text, out T record, key);
        return record;
    }

    /// <summary>
    /// Like <see cref="FromJson{T}"/> but tells what happened: false only when the text is there and does
    /// not parse as a JSON object (logged; <paramref name="record"/> is then a new default record).
    /// Null or empty text is no failure: it gives the default record.
    /// </summary>
    public static bool TryFromJson<T>(string text, out T record, string key = null) where T : new()
    {
        record = new T();
        if (string.IsNullOrWhiteSpace(text)) return true;
        if (!TryParse(text, typeof(T), key, out var document)) return false;
        using (document)
        {
            object boxed = record;
            RecordJsonReader.Populate(document.RootElement, boxed);
            record = (T)boxed;
        }
        return true;
    }

    /// <summary>
    /// Sets <paramref name="target"/>'s fields from the members present in <paramref name="text"/>; other
    /// fields keep their values. Empty or invalid text (logged) leaves the target as it was. Returns
    /// false when the text does not parse. A struct target must be boxed; the box is updated.
    /// </summary>
    public static bool FromJsonOverwrite(string text, object target, string key = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (string.IsNullOrWhiteSpace(text)) return true;
        if (!TryParse(text, target.GetType(), key, out var document)) return false;
        using (document) RecordJsonReader.Populate(document.RootElement, target);
        return true;
    }

    static bool TryParse(string text, Type type, string key, out JsonDocument document)
    {
        string problem;
        try
        {
            document = JsonDocument.Parse(text, DocumentOptions);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return true;
            problem = "expected an object, found " + document.RootElement.ValueKind;
            document.Dispose();
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        document = null;
        string where = key == null ? "" : " for key \"" + key + "\"";
        Log.Warning("Record JSON: invalid " + type.Name + " text" + where + ", using defaults: " + problem);
        return false;
    }
}
