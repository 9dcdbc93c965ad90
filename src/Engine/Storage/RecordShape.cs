/*
 * Decides which types record JSON can carry and works out, once cached, the field list of a record
 * type. Of is the way in for both reader and writer; the constructor behind it keeps the fields
 * that pass IsSupported, so both sides drop the same unsupported ones silently. The type tests
 * also steer the branches in RecordJsonReader.TryRead and RecordJsonWriter.Write, so a newly
 * supported type needs a change there as well.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace IsleAngler.Engine.Storage;

/// <summary>Which values record JSON knows, and the serialised fields of a record type (cached).</summary>
internal sealed class RecordShape
{
    static readonly ConcurrentDictionary<Type, RecordShape> Cache = new();

    /// <summary>Public instance fields, base classes first, each class in declaration order.</summary>
    public FieldInfo[] Fields { get; }
    /// <summary>
    /// Fields keeps a hidden base field as well, so its name is written twice, base first. The
    /// reader assigns both to the derived field, and the derived value, coming last, stays.
    /// </summary>
    public Dictionary<string, FieldInfo> ByName { get; }

    RecordShape(Type type)
    {
        // The walk goes from derived to base, and the stack hands the types back in reverse, base
        // first.
        var chain = new Stack<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Push(t);

        var fields = new List<FieldInfo>();
        foreach (var t in chain)
        {
            // Metadata order is declaration order.
            fields.AddRange(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(f => IsSupported(f.FieldType))
                .OrderBy(f => f.MetadataToken));
        }
        Fields = fields.ToArray();
        ByName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        // A field hidden by a derived one ("new") answers to the derived one.
        foreach (var f in Fields) ByName[f.Name] = f;
    }

    /// <summary>
    /// Threads racing on a new type may each build a shape, but GetOrAdd gives them all the one
    /// that was stored.
    /// </summary>
    public static RecordShape Of(Type type) => Cache.GetOrAdd(type, t => new RecordShape(t));

    public static bool IsScalar(Type t) =>
        t.IsPrimitive && t != typeof(char) && t != typeof(IntPtr) && t != typeof(UIntPtr) || t == typeof(string) || t.IsEnum;

    public static bool IsVector(Type t) =>
        t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(Vector4) || t == typeof(Quaternion);

    /// <summary>
    /// Null means "not a list". Only one-dimensional arrays and List&lt;&gt; itself count; int[,]
    /// or a class derived from List&lt;&gt; gives null, and IsRecord then refuses it as an
    /// IEnumerable.
    /// </summary>
    public static Type ElementType(Type t)
    {
        if (t.IsArray) return t.GetArrayRank() == 1 ? t.GetElementType() : null;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// The reader must be able to create a record, hence no abstract types and, for classes, a
    /// parameterless constructor of any visibility.
    /// </summary>
    public static bool IsRecord(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || t.IsAbstract || t.IsInterface || t.ContainsGenericParameters) return false;
        if (t == typeof(string) || t == typeof(object) || typeof(Delegate).IsAssignableFrom(t) || typeof(IEnumerable).IsAssignableFrom(t)) return false;
        if (Nullable.GetUnderlyingType(t) != null) return false;
        return t.IsValueType || t.GetConstructor(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance, Type.EmptyTypes) != null;
    }

    /// <summary>
    /// Looks through nullables and list elements but not into a record's fields, so a class holding
    /// a list of itself does not recurse endlessly.
    /// </summary>
    public static bool IsSupported(Type t)
    {
        if (IsScalar(t) || IsVector(t)) return true;
        var inner = Nullable.GetUnderlyingType(t);
        if (inner != null) return IsSupported(inner);
        var element = ElementType(t);
        if (element != null) return IsSupported(element);
        return IsRecord(t);
    }
}
