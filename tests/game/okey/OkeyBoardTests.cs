/*
 * Tests the tiles, piles, zones and flights that the okey board shows for a session. With a paused
 * stage the tests call the board themselves: Sync lays out the rack, Hit turns a pointer ray into
 * a zone, and Schedule followed by StepMotions moves a tile by exact amounts of time. The other
 * tests let the game step, so that the view carries the match or a relayed snapshot over to the
 * board. Flights also steer the sitter's hand through the table, which is why one test reads
 * PlaceHands.
 */
using System.Globalization;
using Velmora.Lab;
using Velmora.Workshop;
using Kind = Velmora.Workshop.CoffeeOkeyMoveKind;
using Zone = Velmora.Workshop.CoffeeOkeyBoard.Zone;

namespace Velmora.Tests;

public sealed class OkeyBoardTests
{
    /// <summary>
    /// The ray starts at the camera and runs level, tilted by the given amount. Only the downward
    /// one meets the table; the level and rising ones give the tile no place, so it is not shown at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0, false)]
    public void The_dragged_tile_leaves_its_slot_and_follows_the_pointer_over_the_table(float up, bool carried)
    {
        using var stage = new OkeyStage { Paused = true };
        var board = stage.Board;
        // The rack has 20 slots with -1 for an empty one: tile 5 lies in slot 0 and tile 7 in slot
        // 2.
        int[] rack = [5, -1, 7, .. Enumerable.Repeat(-1, 17)];
        var camera = stage.Camera.Transform;
        var ray = new Ray(camera.Position, camera.Forward.Flat.Normalized + Vector3.Up * up);

        board.Sync(stage.Session, rack, chosen: 7, CoffeeOkeyBoard.Spot.None, dragged: -1, ray);
        Assert.Equal((true, false, true), (board.Hand[0].IsShown, board.Hand[1].IsShown, board.Hand[2].IsShown));
        Assert.Equal(CoffeeOkeyBoard.RackPosition(2).Y + 0.018f, board.Hand[2].Root.LocalPosition.Y, 4);
        Assert.Equal((false, true), (board.Hand[0].Lit, board.Hand[2].Lit));

        board.Sync(stage.Session, rack, chosen: 5, CoffeeOkeyBoard.Spot.None, dragged: 5, ray);
        Assert.False(board.Hand[0].IsShown);
        Assert.Equal(carried, board.Carried.IsShown);
        // Tiles come in pairs of equal copies, so tile 5 has kind 5 / 2 = 2 and reads "3".
        if (carried)
            Assert.Equal((1.11f, "3"), (board.Carried.Root.LocalScale.X, board.Carried.Number));
    }

    [Fact]
    public void Every_number_keeps_clear_of_its_tiles_edges()
    {
        using var stage = new OkeyStage { Paused = true };
        var tile = stage.Board.Hand[0];
        var root = tile.Root;
        var face = root.Tree().Single(node => node.Name == "Taş yüzü").SceneObject.Get<MeshRenderer>()!.Bounds;
        var number = root.SceneObject.FindAllBelow<WorldText>().First(word => word.Transform.LocalPosition.Z > 0);
        for (int kind = 0; kind < 13; kind++)
        {
            // Doubling the kind gives the first copy of each number from 1 to 13 in one colour.
            // Joker kind 40 lies outside these, so none of them is faced as the okey.
            tile.Face(2 * kind, joker: 40, highlighted: false);
            var ink = number.Bounds;
            Assert.True(ink.Min.X - face.Min.X > 0.005f && face.Max.X - ink.Max.X > 0.005f, $"\"{number.Text}\"");
        }
    }

    /// <summary>
    /// A tile's kind is half its index; kind / 13 gives the ink and kind % 13 + 1 the number. Tile
    /// 55 has kind 27, hence "2" in ink 2, and equals the joker, hence OKEY. Tile 104 is the false
    /// joker, which borrows the ink of joker 27.
    /// </summary>
    [Theory]
    [InlineData(104, 27, "★", "SAHTE", 2)]
    [InlineData(55, 27, "2", "OKEY", 2)]
    [InlineData(0, 27, "1", "•", 0)]
    [InlineData(103, 27, "13", "•", 3)]
    [InlineData(35, 40, "5", "•", 1)]
    public void A_tile_reads_its_number_and_mark_in_its_colour(int tile, int joker, string number, string mark, int ink)
    {
        using var stage = new OkeyStage { Paused = true };
        var face = stage.Board.IndicatorTile;

        face.Face(tile, joker, highlighted: false);
        Assert.Equal((number, mark, CoffeeOkeyBoard.Inks[ink]), (face.Number, face.Mark, face.Ink));
        face.Face(-1, joker, highlighted: false);
        Assert.Equal(("", true), (face.Number, face.FaceDown));
    }

    /// <summary>
    /// Piles are the stock divided by twelve, rounded up: 12 tiles make one pile, the 13th begins a
    /// second, and an empty stock shows none.
    /// </summary>
    [Theory]
    [InlineData(48, 4)]
    [InlineData(13, 2)]
    [InlineData(12, 1)]
    [InlineData(0, 0)]
    public void The_stock_shows_a_pile_for_each_dozen_begun_and_its_count(int stock, int piles)
    {
        using var stage = new OkeyStage(relay: _ => true);
        stage.Relay(change: snapshot => snapshot["stockCount"] = stock);
        stage.Game.Step();

        Assert.Equal(
            (piles, stock.ToString(CultureInfo.InvariantCulture)),
            (stage.Board.PilesShown(), stage.Board.StockLabel)
        );
    }

    [Fact]
    public void A_finished_hand_clears_the_centre_and_lays_the_winners_tiles_out_once_the_finish_has_landed()
    {
        using var stage = new OkeyStage(seed: 3);
        var match = stage.Match;
        // A hand can also end without a winner, which leaves Winner below 0. Such hands are
        // skipped with NextHand until somebody wins; the fixed seed keeps the run the same each
        // time.
        while (!match.Ended || match.Winner < 0)
        {
            if (match.Ended)
                match.NextHand();
            match.PlayBotTurn(includeFirst: true);
        }
        // After one step the board knows of the win, but the finishing tile has yet to land, so
        // the centre stays and nothing is laid out.
        stage.Game.Step();
        Assert.True(stage.Board.CentreShown);
        Assert.DoesNotContain(stage.Board.Revealed.ToArray(), tile => tile.IsShown);

        // Both checks are needed: a motion may wait in the queue while none is in the air. The
        // extra step lets the board redraw after the last landing.
        stage.Game.PlayUntil(() => !stage.Board.InFlight && stage.Board.QueuedMotions == 0, 10).Step();
        Assert.False(stage.Board.CentreShown);
        int winner = stage.Session.Winner;
        Assert.False(stage.Board.DiscardOf(winner).IsShown);
        // The winner held 15 tiles and threw one to finish, which leaves 14 to lay out.
        Assert.Equal(14, stage.Board.Revealed.ToArray().Count(tile => tile.IsShown));
    }

    [Fact]
    public void Dragging_hides_the_draw_zones_a_finished_hand_leaves_only_the_rack_and_fingers_get_a_margin()
    {
        using var stage = new OkeyStage { Paused = true };
        var board = stage.Board;
        var session = stage.Session;
        // Builds a ray that falls straight down on a point given in the board's own space, so the
        // zones are tested without regard to the camera.
        Ray At(Vector3 point) => new(board.Root.ToWorldPoint(point + Vector3.Up), Vector3.Down);

        Assert.Equal(Zone.Stock, board.Hit(At(CoffeeOkeyBoard.Deck), session, touch: false, dragging: false).Zone);
        Assert.Equal(Zone.None, board.Hit(At(CoffeeOkeyBoard.Deck), session, touch: false, dragging: true).Zone);
        Assert.Equal(Zone.Finish, board.Hit(At(CoffeeOkeyBoard.Cap), session, touch: false, dragging: true).Zone);
        // This point is 0.0705 from the middle of the deck, just outside the stock zone for a
        // mouse but inside the wider one for a finger.
        var justBeyond = CoffeeOkeyBoard.Deck + new Vector3(-0.0665f - 0.004f, 0, 0);
        Assert.Equal(Zone.None, board.Hit(At(justBeyond), session, touch: false, dragging: false).Zone);
        Assert.Equal(Zone.Stock, board.Hit(At(justBeyond), session, touch: true, dragging: false).Zone);

        stage.Relay(change: snapshot => snapshot["ended"] = true);
        Assert.Equal(Zone.None, board.Hit(At(CoffeeOkeyBoard.Cap), session, touch: false, dragging: false).Zone);
        Assert.Equal(
            new CoffeeOkeyBoard.Spot(Zone.Slot, 3),
            board.Hit(At(CoffeeOkeyBoard.RackPosition(3)), session, false, false)
        );
    }

    /// <summary>
    /// The shares fall on either side of the moment a tile turns. The player's own draw turns up
    /// between 0.5 and 0.6 of its flight, while another seat's draw stays hidden. A taken discard
    /// starts open and is hidden by 0.85; a thrown tile starts hidden and is open by 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, Kind.Stock, 0.5f, true)]
    [InlineData(0, Kind.Stock, 0.6f, false)]
    [InlineData(2, Kind.Stock, 0.95f * 0.6f, true)]
    [InlineData(2, Kind.Take, 0.5f, false)]
    [InlineData(2, Kind.Take, 0.85f, true)]
    [InlineData(1, Kind.Discard, 0.4f, true)]
    [InlineData(1, Kind.Discard, 0.7f, false)]
    public void A_flying_tile_shows_its_face_only_to_whom_it_may(int seat, Kind kind, float share, bool faceDown)
    {
        using var stage = new OkeyStage { Paused = true };
        var board = stage.Board;
        var move = new CoffeeOkeyMove
        {
            id = 1,
            seat = seat,
            tile = 20,
            from = (seat + 3) % 4,
            kind = kind,
        };
        board.Schedule(move, -1, -1);
        // A draw or a take flies for 0.385 s and a discard for 0.35 s, so the share must be scaled
        // by the right one: half a draw is 0.1925 s.
        board.StepMotions((kind is Kind.Stock or Kind.Take ? 0.385f : 0.35f) * share, stage.Session.Joker);

        Assert.True(board.Flight.IsShown);
        Assert.Equal(faceDown, board.Flight.FaceDown);
    }

    [Theory]
    [InlineData(Kind.Discard, true)]
    [InlineData(Kind.Finish, true)]
    [InlineData(Kind.Stock, false)]
    [InlineData(Kind.Show, false)]
    public void A_tile_that_lands_taps_and_one_laid_on_the_felt_flashes_its_corners_briefly(Kind kind, bool bracket)
    {
        using var stage = new OkeyStage { Paused = true };
        var board = stage.Board;
        var move = new CoffeeOkeyMove
        {
            id = 12,
            seat = 0,
            tile = 20,
            from = -1,
            kind = kind,
        };
        board.Schedule(move, 3, 3);
        board.StepMotions(0.01f, 0);
        // Together the two steps make 0.3565 s, just past a discard's 0.35 s but short of a draw's
        // 0.385 s. The tap must therefore sound before a drawn tile's flight is quite over.
        board.StepMotions(0.385f * 0.9f, 0);

        Assert.True(board.ContactSound.IsPlaying);
        Assert.Equal(0.94f + 0.02f * 5, board.ContactSound.Pitch, 4);
        Assert.Equal(bracket, board.ContactCue.SceneObject.Active);
        if (bracket)
        {
            var landing =
                kind == Kind.Finish ? CoffeeOkeyBoard.Cap + new Vector3(0, 0.025f, 0) : CoffeeOkeyBoard.DropPosition(0);
            // The corner marks lie 0.012 below the point where the tile's centre comes to rest.
            Assert.True(Vector3.Distance(landing - new Vector3(0, 0.012f, 0), board.ContactCue.LocalPosition) < 1e-4f);
        }
        board.StepMotions(0.2f, 0);
        Assert.False(board.ContactCue.SceneObject.Active);
    }

    [Fact]
    public void The_players_own_move_without_a_slot_flies_from_the_fifth_and_a_cancel_lets_go_of_the_hand()
    {
        using var stage = new OkeyStage { Paused = true };
        var board = stage.Board;
        board.Schedule(
            new CoffeeOkeyMove
            {
                id = 3,
                seat = 0,
                tile = 9,
                from = -1,
                kind = Kind.Discard,
            },
            -1,
            -1
        );
        // The first step starts the queued motion. It is kept tiny so that the start point can be
        // read before the flight gets anywhere.
        board.StepMotions(0.0001f, 0);
        Assert.Equal(CoffeeOkeyBoard.RackPosition(4), board.CurrentMotion.From);

        board.StepMotions(0.1f, 0);
        var actor = new SceneObject("Oturan").Transform;
        actor.Place(stage.Table.Seat(0).Position, stage.Table.Seat(0).Rotation);
        stage.Table.PlaceHands(actor, 0, 1, out _, out var reaching);
        Assert.True(reaching.Pinch > 0.5f);

        // Cancelling must also clear the hand's target on the table, or the sitter would go on
        // reaching for a tile that is no longer there.
        board.CancelMotions();
        stage.Table.PlaceHands(actor, 0, 1, out _, out var resting);
        Assert.Equal((0f, false, false), (resting.Pinch, board.InFlight, board.Flight.IsShown));
    }

    [Fact]
    public void Leaving_the_table_puts_back_what_the_board_hid_and_takes_the_board_away()
    {
        using var stage = new OkeyStage();
        // This tile belongs to the table, not to the board, so the board may only hide it and has
        // to show it again on closing.
        var preview = stage.Table.Transform.Child("Kapalı okey taşı")!.SceneObject;
        Assert.False(preview.Active);

        stage.View.Close();
        stage.Game.Step();
        Assert.True(preview.Active);
        Assert.Null(stage.Table.Transform.Child("Okey · canlı masa"));
    }

    [Fact]
    public void No_word_on_the_table_lies_beneath_a_rack_or_a_tile()
    {
        using var stage = new OkeyStage { Paused = true };
        var root = stage.Board.Root.SceneObject;
        var solids = root.FindAllBelow<MeshRenderer>();
        foreach (var word in root.FindAllBelow<WorldText>())
        {
            // A tile's number and mark ride on the tile itself.
            if (word.Transform.Parent!.Child("Taş gövdesi") is not null)
                continue;
            var footprint = word.Bounds;
            foreach (var solid in solids)
            {
                var box = solid.Bounds;
                // A solid covers a word when their boxes overlap in both X and Z and the solid's
                // top is more than 0.005 above the word's. The margin spares the surface on which
                // the word itself is printed.
                bool covers =
                    box.Max.Y > footprint.Max.Y + 0.005f
                    && box.Min.X < footprint.Max.X
                    && box.Max.X > footprint.Min.X
                    && box.Min.Z < footprint.Max.Z
                    && box.Max.Z > footprint.Min.Z;
                Assert.False(covers, $"\"{word.Text}\" lies under {solid.SceneObject.Name}");
            }
        }
    }
}
