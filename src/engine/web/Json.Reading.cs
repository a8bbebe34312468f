using System.Text.Json;

namespace Velmora.Engine;

public static partial class Json
{
    /// <summary>
    /// Reads a record, starting from its fields' initial values. Gives none for text that is no JSON object or that
    /// holds a wrong type or a number out of range. A null reads as none, or leaves a number or a flag as it started.
    /// </summary>
    public static T? Read<T>(string? text)
        where T : class, new()
    {
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return (T?)ReadValue(document.RootElement, typeof(T), start: null);
        }
        catch (Exception fault)
            when (fault is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static object? ReadValue(JsonElement json, Type type, object? start)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? start : null;
        if (type.IsArray)
            return ReadArray(json, type);
        if (type.IsEnum)
            return Defined(type, Enum.ToObject(type, json.GetInt32()));
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.GetString(),
            TypeCode.Boolean => json.GetBoolean(),
            TypeCode.Int32 => json.GetInt32(),
            TypeCode.Int64 => json.GetInt64(),
            TypeCode.Single => Finite(json.GetSingle()),
            TypeCode.Double => Finite(json.GetDouble()),
            TypeCode.Object => ReadRecord(json, type, start),
            _ => throw new NotSupportedException($"A record cannot hold a {type.Name}."),
        };
    }

    static object Defined(Type type, object value) =>
        Enum.IsDefined(type, value) ? value : throw new FormatException("Number out of range.");

    static T Finite<T>(T number)
        where T : INumberBase<T> => T.IsFinite(number) ? number : throw new FormatException("Number out of range.");

    static Array ReadArray(JsonElement json, Type type)
    {
        var items = Array.CreateInstanceFromArrayType(type, json.GetArrayLength());
        var i = 0;
        foreach (var item in json.EnumerateArray())
            items.SetValue(ReadValue(item, type.GetElementType()!, start: null), i++);
        return items;
    }

    static object ReadRecord(JsonElement json, Type type, object? start)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new FormatException("An object was expected.");
        var record = start ?? Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            if (json.TryGetProperty(KeyOf(field), out var value))
                field.SetValue(record, ReadValue(value, field.FieldType, field.GetValue(record)));
        }
        return record;
    }
}
