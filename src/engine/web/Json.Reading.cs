using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Velmora.Engine;

public static partial class Json
{
    // How much of an unreadable value a fault quotes.
    const int QuotedLength = 40;

    /// <summary>
    /// Reads a record, starting from its fields' initial values. Gives none for text that is no JSON object or that
    /// holds a wrong type or a number out of range. A null reads as none, or leaves a number or a flag as it started.
    /// </summary>
    public static T? Read<T>(string? text)
        where T : class, new() => Read<T>(text, out _);

    /// <summary>As <see cref="Read{T}(string?)"/>; for none, <paramref name="fault"/> says where the text went wrong.</summary>
    public static T? Read<T>(string? text, out string? fault)
        where T : class, new()
    {
        fault = null;
        try
        {
            using var document = JsonDocument.Parse(text ?? "");
            return (T?)ReadValue(document.RootElement, typeof(T), start: null);
        }
        catch (Exception unread) when (Unreadable(unread))
        {
            fault = unread is UnreadableValue value ? value.ToString() : unread.Message;
            return null;
        }
    }

    static bool Unreadable(Exception fault) =>
        fault is JsonException or InvalidOperationException or FormatException or ArgumentException;

    static object? ReadValue(JsonElement json, Type type, object? start)
    {
        if (json.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? start : null;
        if (type.IsArray)
            return json.ValueKind == JsonValueKind.Array ? ReadArray(json, type) : throw Wrong(json, type);
        if (type.IsEnum)
            return IsNumber(json) && json.TryGetInt32(out int value) && Enum.IsDefined(type, value)
                ? Enum.ToObject(type, value)
                : throw Wrong(json, type);
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => json.ValueKind == JsonValueKind.String ? json.GetString() : throw Wrong(json, type),
            TypeCode.Boolean => json.ValueKind is JsonValueKind.True or JsonValueKind.False
                ? json.GetBoolean()
                : throw Wrong(json, type),
            TypeCode.Int32 => IsNumber(json) && json.TryGetInt32(out int number) ? number : throw Wrong(json, type),
            TypeCode.Int64 => IsNumber(json) && json.TryGetInt64(out long number) ? number : throw Wrong(json, type),
            TypeCode.Single => IsNumber(json) && float.IsFinite(json.GetSingle())
                ? json.GetSingle()
                : throw Wrong(json, type),
            TypeCode.Double => IsNumber(json) && double.IsFinite(json.GetDouble())
                ? json.GetDouble()
                : throw Wrong(json, type),
            TypeCode.Object => json.ValueKind == JsonValueKind.Object
                ? ReadRecord(json, type, start)
                : throw Wrong(json, type),
            _ => throw new NotSupportedException($"A record cannot hold a {type.Name}."),
        };
    }

    static bool IsNumber(JsonElement json) => json.ValueKind == JsonValueKind.Number;

    static UnreadableValue Wrong(JsonElement json, Type type)
    {
        string raw = json.GetRawText();
        return new UnreadableValue(
            "",
            (raw.Length > QuotedLength ? raw[..QuotedLength] + "…" : raw) + " is no " + type.Name
        );
    }

    static Array ReadArray(JsonElement json, Type type)
    {
        var items = Array.CreateInstanceFromArrayType(type, json.GetArrayLength());
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            try
            {
                items.SetValue(ReadValue(item, type.GetElementType()!, start: null), i);
            }
            catch (Exception fault) when (Unreadable(fault))
            {
                throw UnreadableValue.Within("[" + i.ToString(CultureInfo.InvariantCulture) + "]", fault);
            }
            i++;
        }
        return items;
    }

    static object ReadRecord(JsonElement json, Type type, object? start)
    {
        var record = start ?? Activator.CreateInstance(type)!;
        foreach (var field in FieldsOf(type))
        {
            if (json.TryGetProperty(KeyOf(field), out var value))
                ReadField(record, field, value);
        }
        return record;
    }

    /// <summary>Reads one field; one that reads apart and cannot be read is left as it started.</summary>
    static void ReadField(object record, FieldInfo field, JsonElement value)
    {
        bool apart = ReadsApart(field);
        // A record read apart starts afresh, so that one that fails half-way leaves nothing of itself behind.
        var start = apart && !field.FieldType.IsValueType ? null : field.GetValue(record);
        try
        {
            field.SetValue(record, ReadValue(value, field.FieldType, start));
        }
        catch (Exception fault) when (Unreadable(fault))
        {
            if (!apart)
                throw UnreadableValue.Within(KeyOf(field), fault);
        }
    }

    static bool ReadsApart(FieldInfo field) => Apart.GetOrAdd(field, IsMarkedApart);

    static bool IsMarkedApart(FieldInfo field) => field.IsDefined(typeof(ReadApartAttribute), inherit: false);

    /// <summary>A value that a record cannot hold, and the keys and places that lead to it from the record's top.</summary>
    sealed class UnreadableValue(string path, string reason) : FormatException(reason)
    {
        public string Path { get; } = path;
        public string Reason { get; } = reason;

        public static UnreadableValue Within(string step, Exception fault) =>
            fault is UnreadableValue inner
                ? new(step + (inner.Path.Length == 0 || inner.Path[0] == '[' ? "" : ".") + inner.Path, inner.Reason)
                : new(step, fault.Message);

        public override string ToString() => Path.Length == 0 ? Reason : Path + ": " + Reason;
    }
}
