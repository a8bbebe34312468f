/*
 * Turns an object into JSON text by reflection. Write hands the root to WriteValue, which picks a
 * form from the type and recurses through WriteArray and WriteRecord until it reaches strings,
 * numbers and flags. WriteRecord asks FieldsOf for a type's fields, which are listed once and then
 * kept in a cache shared by the process.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Velmora.Engine;

/// <summary>Maps records to JSON objects: their public fields in declaration order, base class first.</summary>
public static partial class Json
{
    // A memo of facts about types, the same for every game in the process.
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();
    static readonly ConcurrentDictionary<FieldInfo, bool> Apart = new();
    static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.Create(UnicodeRanges.All) };

    /// <summary>A null string is written as "", a null array as [], and NaN and infinity as 0.</summary>
    public static string Write(object record)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so the buffer may be read
        // only after this block.
        using (var writer = new Utf8JsonWriter(buffer, Compact))
            WriteValue(writer, record.GetType(), record);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Strings and arrays are tested before null because each writes a null in its own way. Below
    /// the root, type is the declared type, so an object of a derived class in a base-typed field
    /// is written with the base's fields only.
    /// </summary>
    static void WriteValue(Utf8JsonWriter writer, Type type, object? value)
    {
        if (type == typeof(string))
            writer.WriteStringValue((string?)value ?? "");
        else if (type.IsArray)
            WriteArray(writer, type.GetElementType()!, (Array?)value);
        else if (value is null)
            writer.WriteNullValue();
        else if (type.IsPrimitive || type.IsEnum)
            WritePrimitive(writer, value);
        else
            WriteRecord(writer, type, value);
    }

    static void WritePrimitive(Utf8JsonWriter writer, object value)
    {
        if (value is bool flag)
            writer.WriteBooleanValue(flag);
        else if (value is float single)
            writer.WriteNumberValue(float.IsFinite(single) ? single : 0);
        else if (value is double number)
            writer.WriteNumberValue(double.IsFinite(number) ? number : 0);
        else
            writer.WriteNumberValue(((IConvertible)value).ToInt64(provider: null));
    }

    static void WriteArray(Utf8JsonWriter writer, Type itemType, Array? items)
    {
        writer.WriteStartArray();
        // With null items the comparison is against null and so false, which leaves an empty
        // array.
        for (var i = 0; i < items?.Length; i++)
            WriteValue(writer, itemType, items.GetValue(i));
        writer.WriteEndArray();
    }

    static void WriteRecord(Utf8JsonWriter writer, Type type, object record)
    {
        writer.WriteStartObject();
        foreach (var field in FieldsOf(type))
        {
            writer.WritePropertyName(KeyOf(field));
            WriteValue(writer, field.FieldType, field.GetValue(record));
        }
        writer.WriteEndObject();
    }

    static string KeyOf(FieldInfo field) =>
        field.DeclaringType == typeof(Vector3) ? field.Name.ToLowerInvariant() : field.Name;

    static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, ListFields);

    /// <summary>
    /// Reflection promises no order, so the fields are sorted by metadata token, which follows
    /// declaration within one type. DeclaredOnly keeps each sort to one type; the base's list comes
    /// from FieldsOf and is cached as well.
    /// </summary>
    static FieldInfo[] ListFields(Type type)
    {
        var own = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        var inherited = type.BaseType is { } parent ? FieldsOf(parent) : [];
        return [.. inherited, .. own.OrderBy(field => field.MetadataToken)];
    }
}
