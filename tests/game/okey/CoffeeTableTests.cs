/*
 * Checks a table's own geometry: from where it can be reached, and where it puts a sitter's hands.
 * The reach tests call CanReach on a bare table at the origin. The hand tests get a table and a
 * sitter from TableWithSitter, store a reach for a seat with SetHandTarget and then read the
 * resulting pose from PlaceHands. Since the table stands at the origin, the expected points can be
 * written as plain world coordinates.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CoffeeTableTests
{
    /// <summary>
    /// The rows close in on the limits: 1.6 away is near enough and 1.7 is not, while a height of
    /// 0.5 passes and 0.7 fails although the feet are only about 1.22 away. In the last row the
    /// distance is fine, but the wall at z = -0.8 stands between feet and table.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0, false, true)]
    [InlineData(1.52f, 0.5f, false, true)]
    [InlineData(1.7f, 0, false, false)]
    [InlineData(1.0f, 0.7f, false, false)]
    [InlineData(1.2f, 0, true, false)]
    public void A_fighter_can_sit_down_from_near_enough_on_the_level_and_in_sight(
        float away,
        float higher,
        bool wall,
        bool reaches
    )
    {
        CoffeeOkeyTable table = null!;
        using var game = ScriptedGame.Start(() =>
        {
            table = CoffeeYard.AddTable(new SceneObject("Kahvehane").Transform, "Masa", Vector3.Zero);
            if (wall)
                TrainingYard.Block("Duvar", new(0, 1, -0.8f), new(3, 2, 0.1f));
        });
        var feet = new Vector3(0, higher, -away);

        Assert.Equal(reaches, table.CanReach(feet, out float distance));
        // The distance given out is squared, 2.56 for 1.6 away, and it is filled in even when the
        // table is out of reach.
        Assert.Equal(feet.LengthSquared(), distance, 4);
    }

    [Fact]
    public void A_table_without_four_chairs_is_never_reachable()
    {
        CoffeeOkeyTable table = null!;
        using var game = ScriptedGame.Start(() =>
            table = CoffeeYard.AddTable(new SceneObject("Kahvehane").Transform, "Masa", Vector3.Zero)
        );
        // Feet 0.5 away are well within reach, so the missing fourth chair is what makes the table
        // refuse.
        table.Configure(table.Coffeehouse!, table.chairs[..3]);

        Assert.False(table.IsFurnished);
        Assert.False(table.CanReach(new Vector3(0, 0, -0.5f), out _));
    }

    [Fact]
    public void Seated_hands_rest_on_the_edge_and_the_right_one_lifts_on_its_way_to_a_tile()
    {
        using var game = ScriptedGame.Start(() => { });
        var (table, actor) = TableWithSitter(seat: 0);
        var tile = new Vector3(0.1f, 0.81f, -0.2f);

        table.PlaceHands(actor, 0, 1, out var left, out var right);
        Assert.Equal(new Vector3(-0.304f, 0.794f, -0.453f), left.Contact, Near);
        Assert.Equal(new Vector3(0.311f, 0.794f, -0.444f), right.Contact, Near);
        Assert.Equal((0f, -Vector3.UnitY), (right.Pinch, right.PalmDown));

        table.SetHandTarget(0, tile, 0.5f);
        table.PlaceHands(actor, 0, 1, out _, out var halfWay);
        Assert.Equal(0.5f, halfWay.Pinch);
        // The edge is at 0.794 and the tile at 0.81, so a straight path would pass at about 0.802.
        // Reaching 0.854 takes a real lift.
        Assert.True(halfWay.Contact.Y > 0.794f + 0.06f, "The hand lifts half-way to the tile.");

        table.SetHandTarget(0, tile, 1);
        table.PlaceHands(actor, 0, 1, out _, out var there);
        Assert.Equal(1, there.Pinch);
        Assert.True(Vector3.Distance(there.Contact, tile) < 0.031f);

        // The stored reach is still 1, yet with the third argument below 1 the hand lets go of the
        // tile.
        table.PlaceHands(actor, 0, 0.9f, out _, out var rising);
        Assert.Equal(0f, rising.Pinch);
    }

    /// <summary>
    /// A target 3 to the side asks for far more than the arm may turn, so the results are the
    /// limits themselves: about -34.8 degrees to the left and 22.9 to the right.
    /// </summary>
    [Theory]
    [InlineData(-3, -0.79f * 44)]
    [InlineData(3, 0.79f * 29)]
    public void A_tile_far_to_the_side_turns_the_reach_only_so_far(float side, float degrees)
    {
        using var game = ScriptedGame.Start(() => { });
        var (table, actor) = TableWithSitter(seat: 0);
        table.SetHandTarget(0, new Vector3(side, 0.81f, -0.3f), 1);

        table.PlaceHands(actor, 0, 1, out _, out var right);
        float turned = Vectors.SignedAngle(Vector3.Forward, right.Fingers.Flat, Vector3.Up);
        Assert.Equal(degrees, turned, 1);
    }

    /// <summary>
    /// Wrapped round by four, these numbers would become seats 3, 0 and 1 and the hand would reach.
    /// They must be ignored instead.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(97)]
    public void A_seat_that_is_not_one_of_the_four_never_reaches(int seat)
    {
        using var game = ScriptedGame.Start(() => { });
        var (table, actor) = TableWithSitter(seat: 0);
        table.SetHandTarget(seat, new Vector3(0.1f, 0.81f, -0.2f), 1);

        table.PlaceHands(actor, seat, 1, out _, out var right);
        Assert.Equal(0f, right.Pinch);
    }

    static readonly IEqualityComparer<Vector3> Near = new VectorComparer(0.002f);

    static (CoffeeOkeyTable Table, Transform Actor) TableWithSitter(int seat)
    {
        var table = CoffeeYard.AddTable(new SceneObject("Kahvehane").Transform, "Masa", Vector3.Zero);
        var actor = new SceneObject("Oturan").Transform;
        // The sitter takes the chair's exact pose, as the expected hand positions depend on it.
        actor.Place(table.Seat(seat).Position, table.Seat(seat).Rotation);
        return (table, actor);
    }

    sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
