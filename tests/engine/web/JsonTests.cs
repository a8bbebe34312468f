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
        Assert.Equal(
            """{"x":0,"seat":-1,"label":"","names":["Dayı",""],"aim":{"x":1,"y":0.1,"z":0},"pose":null,"path":[],"side":0}""",
            Json.Write(actor)
        );
    }

    [Fact]
    public void Reading_starts_from_initial_values_and_tells_absent_from_empty()
    {
        var actor = Json.Read<Actor>("""{"other":[1],"seat":null,"names":[],"aim":{"y":2},"path":[{"x":3},null]}""")!;
        Assert.Equal((-1, new Vector3(0, 2, 0)), (actor.seat, actor.aim));
        Assert.Empty(actor.names!);
        Assert.Null(actor.pose);
        Assert.Equal((3f, -1), (actor.path![0]!.x, actor.path[0]!.seat));
        Assert.Null(actor.path[1]);
    }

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

    public class Place
    {
        public float x;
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
