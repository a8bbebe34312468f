using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velmora.Matches;

/// <summary>
/// The records that players send for the server to keep and pass on, held to what the game can read: each key that a
/// record names holds a value of its type, or null, which the game reads as absent; keys it does not name are let be.
/// </summary>
static class WireRecords
{
    static readonly Shape Int = new Leaf("int", value => value.TryGetValue(out int _));
    static readonly Shape Float = new Leaf(
        "float",
        value => value.TryGetValue(out float number) && float.IsFinite(number)
    );
    static readonly Shape Bool = new Leaf(
        "bool",
        value => value.GetValueKind() is JsonValueKind.True or JsonValueKind.False
    );
    static readonly Shape Text = new Leaf("string", IsText);

    static readonly Shape Point = new Record
    {
        ["x"] = Float,
        ["y"] = Float,
        ["z"] = Float,
    };

    static readonly Record Position = new()
    {
        ["x"] = Float,
        ["y"] = Float,
        ["z"] = Float,
        ["yaw"] = Float,
        ["moving"] = Int,
    };

    static readonly Shape Actor = new Record(Position)
    {
        ["health"] = Float,
        ["tool"] = Int,
        ["style"] = Int,
        ["owned"] = Int,
        ["action"] = Int,
        ["kills"] = Int,
        ["deaths"] = Int,
        ["mana"] = Int,
        ["scope_owned"] = Bool,
        ["rifle_aiming"] = Bool,
        ["aim_target"] = Point,
        ["scope_tool"] = Int,
        ["respawn"] = Float,
        ["protection"] = Float,
        ["coffee_table"] = Int,
        ["coffee_seat"] = Int,
        ["coffee_ack"] = Int,
        ["toros"] = Int,
        ["item"] = Text,
        ["magazines"] = new List(Int),
        ["reserves"] = new List(Int),
    };

    static readonly Shape Command = new Record
    {
        ["seq"] = Int,
        ["flags"] = Int,
        ["equip"] = Int,
        ["x"] = Float,
        ["z"] = Float,
        ["yaw"] = Float,
        ["pitch"] = Float,
        ["coffee"] = Text,
    };

    static readonly Shape Death = new Record
    {
        ["id"] = Int,
        ["killer"] = Int,
        ["victim"] = Int,
        ["remaining"] = Float,
        ["method"] = Text,
    };

    static readonly Shape Arcana = new Record
    {
        ["id"] = Int,
        ["kind"] = Int,
        ["x"] = Float,
        ["y"] = Float,
        ["z"] = Float,
        ["scale"] = Float,
        ["yaw"] = Float,
    };

    static readonly Shape Car = new Record
    {
        ["x"] = Float,
        ["y"] = Float,
        ["z"] = Float,
        ["yaw"] = Float,
        ["pitch"] = Float,
        ["roll"] = Float,
        ["steer"] = Float,
        ["travel"] = Float,
    };

    static readonly Shape Round = new Record
    {
        ["tick"] = Int,
        ["winner"] = Int,
        ["match_remaining"] = Float,
        ["death_feed"] = new List(Death),
        ["actors"] = new List(Actor),
        ["taken"] = new List(Int),
        ["coffee"] = new List(Text),
        ["your_coffee"] = Text,
        ["coffee_tables"] = new List(new Record { ["table"] = Int, ["guests"] = new List(Int) }),
        ["arcana"] = new List(Arcana),
        ["vehicles"] = new List(Car),
    };

    /// <summary>A sync body: the warm-up pose, the command and the round state, each of them optional.</summary>
    static readonly Shape Sync = new Record
    {
        ["warmup"] = Position,
        ["command"] = Command,
        ["state"] = Round,
    };

    static readonly Shape Queue = new Record
    {
        ["queue_id"] = Text,
        ["preferred_slot"] = Int,
        ["create"] = Bool,
    };

    /// <summary>Where a sync body does not fit its records, as a path of keys; none when it fits.</summary>
    public static string? SyncMisfit(JsonNode? body) => body is null ? null : Sync.Misfit(body, "");

    /// <summary>Where a queue request does not fit its record; none when it fits.</summary>
    public static string? QueueMisfit(JsonNode? body) => body is null ? null : Queue.Misfit(body, "");

    // A string whose escapes make text: a lone half of a character is none.
    static bool IsText(JsonValue value)
    {
        if (value.GetValueKind() != JsonValueKind.String)
            return false;
        try
        {
            value.GetValue<string>();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    abstract class Shape
    {
        /// <summary>The path to the first value that does not fit; none when all do. A null fits anything.</summary>
        public string? Misfit(JsonNode? node, string path) => node is null ? null : MisfitOf(node, path);

        protected abstract string? MisfitOf(JsonNode node, string path);
    }

    sealed class Leaf(string name, Func<JsonValue, bool> fits) : Shape
    {
        protected override string? MisfitOf(JsonNode node, string path) =>
            node is JsonValue value && fits(value) ? null : $"{path} is no {name}";
    }

    sealed class List(Shape item) : Shape
    {
        protected override string? MisfitOf(JsonNode node, string path)
        {
            if (node is not JsonArray items)
                return $"{path} is no list";
            for (int i = 0; i < items.Count; i++)
            {
                if (item.Misfit(items[i], $"{path}[{i}]") is { } misfit)
                    return misfit;
            }
            return null;
        }
    }

    /// <summary>A record's keys and their shapes; one that extends another starts with that one's keys.</summary>
    sealed class Record() : Shape
    {
        readonly Dictionary<string, Shape> keys = new(StringComparer.Ordinal);

        public Record(Record parent)
            : this()
        {
            foreach (var (key, shape) in parent.keys)
                keys[key] = shape;
        }

        public Shape this[string key]
        {
            get => keys[key];
            init => keys[key] = value;
        }

        protected override string? MisfitOf(JsonNode node, string path)
        {
            if (node is not JsonObject record)
                return $"{(path.Length == 0 ? "the body" : path)} is no record";
            foreach (var (key, value) in record)
            {
                string at = path.Length == 0 ? key : path + "." + key;
                if (keys.TryGetValue(key, out var shape) && shape.Misfit(value, at) is { } misfit)
                    return misfit;
            }
            return null;
        }
    }
}
