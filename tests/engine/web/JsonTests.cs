/*
 * Checks Json.Write and Json.Read against the small classes declared at the end, which cover
 * inheritance, initial values, structs, arrays and enums. The tests go from writing to strict
 * reading, where one unreadable value makes the whole result null, then to the fault text that
 * names the path and value, and last to fields marked ReadApart, whose bad values cost no more
 * than the field itself. The tests share no state.
 */
namespace Velmora.Tests;

public class JsonTests
{
    [Fact]
    public void Fields_are_written_in_order_base_first_without_nulls_in_texts_or_numbers_that_json_lacks()
    {
        var actor = new Actor
        {
            x = float.NaN,
            names = ["Dayı", null],
            aim = new Vector3(1, 0.1f, float.PositiveInfinity),
        };
        // Place's x and seat come before Actor's own fields. A null string or array is written as
        // empty, while the null pose, a class, stays null.
        Assert.Equal(
            """{"x":0,"seat":-1,"label":"","names":["Dayı",""],"aim":{"x":1,"y":0.1,"z":0},"pose":null,"path":[],"side":0}""",
            Json.Write(actor)
        );
    }

    [Fact]
    public void Reading_starts_from_initial_values_and_tells_absent_from_empty()
    {
        // "other" matches no field and is skipped, and null for the int seat leaves its initial
        // -1.
        var actor = Json.Read<Actor>("""{"other":[1],"seat":null,"names":[],"aim":{"y":2},"path":[{"x":3},null]}""")!;
        Assert.Equal((-1, new Vector3(0, 2, 0)), (actor.seat, actor.aim));
        Assert.Empty(actor.names!);
        Assert.Null(actor.pose);
        Assert.Equal((3f, -1), (actor.path![0]!.x, actor.path[0]!.seat));
        Assert.Null(actor.path[1]);
    }

    /// <summary>
    /// Two of the numbers just miss their type: 1e39 is beyond float's maximum of about 3.4e38, and
    /// 2147483648 is int.MaxValue plus one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{"x":1""")]
    [InlineData("""{"x":"1"}""")]
    [InlineData("""{"x":1e39}""")]
    [InlineData("""{"seat":2147483648}""")]
    [InlineData("""{"seat":1.5}""")]
    [InlineData("""{"label":7}""")]
    [InlineData("""{"label":"\ud800"}""")]
    [InlineData("""{"path":{}}""")]
    [InlineData("""{"pose":[]}""")]
    [InlineData("""{"side":7}""")]
    public void Damaged_text_reads_as_none(string text) => Assert.Null(Json.Read<Actor>(text));

    [Theory]
    [InlineData("""{"x":"1"}""", "x: \"1\" is no Single")]
    [InlineData("""{"x":1e39}""", "x: 1e39 is no Single")]
    [InlineData("""{"path":[{"x":1},{"seat":1.5}]}""", "path[1].seat: 1.5 is no Int32")]
    [InlineData("""{"names":["a",7]}""", "names[1]: 7 is no String")]
    [InlineData("""{"aim":{"z":true}}""", "aim.z: true is no Single")]
    [InlineData("""{"side":7}""", "side: 7 is no Side")]
    [InlineData("[]", "[] is no Actor")]
    public void A_fault_says_where_the_text_went_wrong(string text, string fault)
    {
        Assert.Null(Json.Read<Actor>(text, out string? why));
        Assert.Equal(fault, why);
    }

    [Fact]
    public void A_long_unreadable_value_is_quoted_in_part()
    {
        Json.Read<Actor>("{\"label\":" + new string('7', 5000) + "}", out string? why);
        Assert.Equal("label: " + new string('7', 40) + "… is no String", why);
    }

    [Fact]
    public void A_field_read_apart_that_cannot_be_read_is_left_as_it_started_and_the_rest_is_read()
    {
        // The first pose has a readable x but a bad seat, so the whole pose stays null; aim
        // likewise stays zero instead of keeping x = 2.
        var seats = Json.Read<Seating>(
            """{"seats":[{"slot":1,"pose":{"x":1,"seat":"x"},"name":5,"aim":{"x":2,"y":"y"}},{"slot":2,"pose":{"x":3},"name":"Ali"}]}"""
        )!.seats!;
        Assert.Equal((1, null, "none", Vector3.Zero), (seats[0]!.slot, seats[0]!.pose, seats[0]!.name, seats[0]!.aim));
        Assert.Equal((2, 3f, "Ali"), (seats[1]!.slot, seats[1]!.pose!.x, seats[1]!.name));
        // A bad slot, which has no ReadApart, still voids the whole result, and so does text that
        // breaks off inside a field that has it.
        Assert.Null(Json.Read<Seating>("""{"seats":[{"slot":"1","pose":{"x":1}}]}"""));
        Assert.Null(Json.Read<Seating>("""{"seats":[{"pose":{"x":1"""));
    }

    public sealed class Seating
    {
        public Seat?[]? seats;
    }

    public sealed class Seat
    {
        public int slot;

        [ReadApart]
        public Place? pose;

        [ReadApart]
        public string? name = "none";

        [ReadApart]
        public Vector3 aim;
    }

    public class Place
    {
        public float x;
        /// <summary>
        /// Starting at -1 lets a test tell a seat that was never read from one read as 0.
        /// </summary>
        public int seat = -1;

        public float Twice => 2 * x;
    }

    public sealed class Actor : Place
    {
        public string? label;
        public string?[]? names;
        public Vector3 aim;
        public Place? pose;
        public Place?[]? path;
        public Side side;
    }

    public enum Side
    {
        Left,
        Right,
    }
}
