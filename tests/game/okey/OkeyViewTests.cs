/*
 * Plays the okey table through an OkeyStage, with mouse, wheel and finger input at screen
 * positions, and then checks the view, the board and the session against each other. Each test
 * builds and disposes its own stage, so no table state passes from one to the next. The session
 * changes as soon as a move is made, while its tile may still be flying on the board, so tests
 * call Settle or UntilMyDraw before they rely on a landed tile. Where playing up to a state would
 * be long, a test edits a relayed snapshot instead and lets the view read that. Positions come
 * from the stage or from Control, and Press and Drag turn them into input.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class OkeyViewTests
{
    /// <summary>
    /// The exact notice expected when a tile is put on the cap and the other 14 make no finish.
    /// </summary>
    const string RefusedFinish = "Kalan 14 taş geçerli bir bitiş oluşturmuyor.";

    /// <summary>
    /// One pixel to the right on the screen, so multiplying it by a number gives a drag or finger
    /// span of that many pixels.
    /// </summary>
    static readonly Vector2 Right = new(1, 0);

    [Fact]
    public void A_hand_is_laid_out_from_the_far_row_and_a_drawn_tile_goes_after_the_last_near_one_selected()
    {
        using var stage = new OkeyStage();
        // Fifteen tiles start as eight in the far row, slots 0 to 7, and seven in the near row,
        // slots 10 to 16. Slots 8, 9 and 17 to 19 stay empty.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 10, 11, 12, 13, 14, 15, 16], Filled(stage.View));

        Discard(stage, slot: 7);
        UntilMyDraw(stage);
        // Sorting keeps the split between the rows: with slot 7 thrown away, seven tiles stay in
        // each row and the near one still ends at 16.
        stage.Game.Click(Control(stage, hud => hud.Sort));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 10, 11, 12, 13, 14, 15, 16], Filled(stage.View));

        Tap(stage, stage.OnScreen(CoffeeOkeyBoard.Deck));
        // The session adds a drawn tile at the end of its rack, so the last entry names it before
        // the view has shown it.
        int drawn = stage.Session.Rack[^1];
        // The draw already counts in the session, but the hand's tile stays hidden until the
        // flight lands, or it would be seen in two places.
        Assert.False(stage.Board.Hand[17].IsShown, "The drawn tile is still on its way.");
        Settle(stage);
        // Slot 17 comes right after 16, the last filled near slot. The free far slots 7 to 9 are
        // passed over, and the new tile is selected without a tap.
        Assert.Equal((drawn, drawn), (stage.View.Rack[17], stage.View.Selected));
        Assert.True(stage.Board.Hand[17].IsShown);
    }

    [Fact]
    public void With_the_last_slot_taken_a_drawn_tile_fills_the_first_gap_of_the_near_row()
    {
        using var stage = new OkeyStage();
        Discard(stage, slot: 7);
        UntilMyDraw(stage);
        // Moving the tile from slot 12 to 19 leaves no room after the last near tile and opens a
        // single gap before it, so the draw has to fall back to slot 12.
        Drag(stage, stage.Slot(12), stage.Slot(19));
        Assert.Equal(-1, stage.View.Rack[12]);

        Tap(stage, stage.OnScreen(CoffeeOkeyBoard.Deck));
        Settle(stage);
        Assert.Equal(stage.View.Selected, stage.View.Rack[12]);
    }

    [Fact]
    public void A_tile_dragged_onto_another_swaps_with_it_and_the_hand_keeps_the_racks_order()
    {
        using var stage = new OkeyStage();
        // A copy taken before the drag, because the view's rack changes underneath and the swap is
        // judged against the old places.
        int[] before = [.. stage.View.Rack];

        Drag(stage, stage.Slot(0), stage.Slot(2));
        Assert.Equal((before[2], before[0]), (stage.View.Rack[0], stage.View.Rack[2]));
        // Reading the slots from 0 upwards and leaving out the empty ones (-1) must give the
        // session's rack tile for tile, so a swap in the view has to reorder the session too.
        Assert.Equal(stage.View.Rack.ToArray().Where(tile => tile >= 0), stage.Session.Rack);
    }

    [Fact]
    public void A_tap_selects_a_tile_another_lets_it_go_and_a_tap_on_the_discard_throws_the_selected_one()
    {
        using var stage = new OkeyStage();
        // Remembered before any tap, since slot 3 no longer holds the tile once it has been
        // thrown.
        int tile = stage.View.Rack[3];

        Tap(stage, stage.Slot(3));
        Assert.Equal(tile, stage.View.Selected);
        // A tap toggles: the second one on the same slot sets Selected back to -1, so a third is
        // needed before the discard can take the tile.
        Tap(stage, stage.Slot(3));
        Assert.Equal(-1, stage.View.Selected);
        Tap(stage, stage.Slot(3));
        Tap(stage, stage.OnScreen(CoffeeOkeyBoard.DropPosition(0)));

        Assert.DoesNotContain(tile, stage.Session.Rack);
        Assert.Equal((tile, -1), (stage.Session.LastDiscard(0), stage.View.Selected));
    }

    /// <summary>
    /// The two rows share the same taps and differ only in the relay. On a local table the failed
    /// finish sets the notice; with a relayed packet pending the notice stays null.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_finish_that_does_not_hold_is_called_so_but_not_while_a_relayed_packet_is_pending(
        bool relayed,
        bool refused
    )
    {
        using var stage = relayed ? new OkeyStage(relay: _ => false) : new OkeyStage();
        if (relayed)
            stage.Relay();
        stage.Game.Step();

        Tap(stage, stage.Slot(3));
        // A tap on the cap tries to finish the hand by closing with the selected tile, so it needs
        // the selection made just before.
        Tap(stage, stage.OnScreen(CoffeeOkeyBoard.Cap));
        Assert.Equal(refused ? RefusedFinish : null, stage.View.Notice);
        // A finish that fails, or is still waiting for its answer, must not cost the player the
        // closing tile: all 15 remain.
        Assert.Equal(15, stage.Session.Rack.Count);
    }

    // Each row changes the snapshot of the first hand for seat 0 as a host would send it once that had happened;
    // "okey" stands for a tile of the okey kind and the last row's scores are those of a set's end.
    [Theory]
    [InlineData("ended winner=-1", "Taş kalmadı. El berabere.")]
    [InlineData("ended setEnded winner=-1", "Göstergeyle maç sona erdi.")]
    [InlineData("ended winner=0 finish=2 closingTile=104", "Eli bitirdin · yedi çift")]
    [InlineData("ended winner=1 finish=1 closingTile=okey", "Kaportacı Neco eli bitirdi · okey atarak")]
    [InlineData(
        "ended setEnded winner=2 finish=2 closingTile=okey scores=12,8,12,0",
        "Kebapçı Fiko eli bitirdi · yedi çift · okey atarak · Masa birincisi Sen ve Kebapçı Fiko"
    )]
    [InlineData("turn=3 mustDiscard=false mustDraw", "Cino oynuyor. Taşlarını ıstakada dizebilirsin.")]
    [InlineData("canShow", "Göstergeyi göstermek için açık taşa dokun.")]
    [InlineData("mustDiscard=false mustDraw", "Ortadaki desteye veya son atılan taşa dokun.")]
    [InlineData("", "Istakadan bir taş seç veya sürükle.")]
    public void The_status_line_says_who_is_to_play_and_how_the_hand_ended(string changes, string status)
    {
        using var stage = new OkeyStage(relay: _ => true);
        stage.Relay(change: snapshot =>
        {
            // Switched off first, so that a dealt hand which could show the indicator doesn't put
            // that prompt in place of the expected line. The row "canShow" turns it on again.
            snapshot["canShow"] = false;
            foreach (var change in changes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // A bare word stands for true. "turn=3 mustDiscard=false mustDraw" becomes turn 3,
                // mustDiscard false and mustDraw true.
                var (key, value) = change.Contains('=')
                    ? (change[..change.IndexOf('=')], change[(change.IndexOf('=') + 1)..])
                    : (change, "true");
                // Cases run from the special words to plain numbers, because int.Parse would throw
                // on "true" or "12,8,12,0". The joker is kept as a kind, and a kind has two tiles
                // numbered 2 * kind and 2 * kind + 1, so doubling it gives the first tile of the
                // okey kind.
                snapshot[key] = value switch
                {
                    "okey" => 2 * (int)snapshot["joker"]!,
                    "true" or "false" => bool.Parse(value),
                    _ when value.Contains(',') => new JsonArray([
                        .. value.Split(',').Select(score => (JsonNode)int.Parse(score, CultureInfo.InvariantCulture)),
                    ]),
                    _ => int.Parse(value, CultureInfo.InvariantCulture),
                };
            }
        });
        // A relayed table is opened once its first snapshot is in.
        stage.View.Open(stage.Session, stage.Table, stage.Camera);
        stage.Game.Step();
        Assert.Equal(status, stage.View.Status());
    }

    /// <summary>
    /// StatusLine is the text as last drawn, while Status() in the test above works it out on
    /// demand. This one therefore has to step a frame before each check.
    /// </summary>
    [Fact]
    public void The_drawn_status_line_names_the_leaders_of_a_finished_set_as_the_seats_now_stand()
    {
        using var stage = new OkeyStage(relay: _ => true);
        // Seats 0 and 2 tie at 12, the highest of the four scores, so both are named as leaders,
        // with seat 0 as "Sen". A finish of 1 and a closing tile of -1 keep the seven pairs and
        // okey remarks out of the line.
        void Finish(string third) =>
            stage.Relay(change: snapshot =>
            {
                snapshot["ended"] = true;
                snapshot["setEnded"] = true;
                snapshot["winner"] = 1;
                snapshot["finish"] = 1;
                snapshot["closingTile"] = -1;
                snapshot["scores"] = new JsonArray(12, 8, 12, 0);
                snapshot["names"]![2] = third;
            });
        Finish("Kebapçı Fiko");
        stage.View.Open(stage.Session, stage.Table, stage.Camera);
        stage.Game.Step();
        Assert.Equal("Kaportacı Neco eli bitirdi · Masa birincisi Sen ve Kebapçı Fiko", stage.View.StatusLine);

        // Another player takes the third chair while the result shows.
        Finish("Hacer Nine");
        // Only a frame passes here, with no new Open. Scores and winner are unchanged, so a line
        // remembered from the first result would still show the old name.
        stage.Game.Step();
        Assert.Equal("Kaportacı Neco eli bitirdi · Masa birincisi Sen ve Hacer Nine", stage.View.StatusLine);
    }

    [Fact]
    public void A_selected_tile_is_to_be_thrown_on_the_players_turn()
    {
        using var stage = new OkeyStage();
        Tap(stage, stage.Slot(3));
        Assert.Equal("Seçili taşı AT veya BİTİR alanına bırak.", stage.View.Status());
    }

    [Fact]
    public void A_tap_on_the_indicator_shows_its_twin_and_the_tile_flies_up_beside_it()
    {
        // Not every deal gives seat 0 the indicator's twin, so the seeds are tried in order and
        // the first that does is used for the stage. First throws if none of the 500 fits.
        int seed = Enumerable.Range(1, 500).First(seed => new CoffeeOkeyMatch(new Random(seed)).CanShowIndicator(0));
        using var stage = new OkeyStage(seed);

        Tap(stage, stage.OnScreen(CoffeeOkeyBoard.OpenTile));
        Assert.Equal(0, stage.Session.ShownIndicatorBy);
        // Checked without settling, because the motion is current only while the tile is in the
        // air.
        Assert.Equal(CoffeeOkeyMoveKind.Show, stage.Board.CurrentMotion.Move.kind);
    }

    [Fact]
    public void The_previous_discard_cannot_be_taken_while_it_is_still_flying_to_its_place()
    {
        using var stage = new OkeyStage();
        Discard(stage, slot: 7);
        stage.BotsPlay = true;
        // UntilMyDraw would not do here, as it also waits for the flights to land. This stops as
        // soon as the turn comes round, with seat 3's tile still on its way.
        stage.Game.PlayUntil(() => stage.Session.Turn == 0, 10);
        stage.BotsPlay = false;
        var previous = stage.OnScreen(CoffeeOkeyBoard.DropPosition(3));
        // Noted before the taps, since the tile leaves the discard when it is taken.
        int waiting = stage.Session.AvailableDiscard;

        Tap(stage, previous);
        // MustDraw still being true shows that the early tap took nothing. The same tap after
        // Settle then puts the tile in the rack.
        Assert.True(stage.Session.MustDraw);
        Settle(stage);
        Tap(stage, previous);
        Assert.Contains(waiting, stage.Session.Rack);
    }

    /// <summary>
    /// The rows sit on either side of each limit: a mouse drag starts between 7 and 8 pixels, a
    /// finger drag between 12 and 13.
    /// </summary>
    [Theory]
    [InlineData(false, 7, false)]
    [InlineData(false, 8, true)]
    [InlineData(true, 12, false)]
    [InlineData(true, 13, true)]
    public void A_drag_begins_only_past_a_few_pixels_and_fingers_need_more(bool finger, float pixels, bool drags)
    {
        using var stage = new OkeyStage();
        var from = stage.Slot(4);
        // The first Step lets the view see the press at the starting point. Without it the press
        // and the move would fall in one frame, with no distance to measure between them.
        if (finger)
            stage.Game.Finger(1, from).Step().Finger(1, from + Right * pixels).Step();
        else
            stage.Game.PointAt(from).Hold(MouseButton.Left).Step().PointAt(from + Right * pixels).Step();

        // Dragged holds the tile's number, not its slot, and -1 while nothing is dragged.
        Assert.Equal(drags ? stage.View.Rack[4] : -1, stage.View.Dragged);
    }

    [Fact]
    public void Nothing_can_be_dragged_once_the_hand_has_ended()
    {
        using var stage = new OkeyStage(relay: _ => true);
        stage.Relay(change: snapshot => snapshot["ended"] = true);
        stage.Game.Step();
        var from = stage.Slot(4);

        // Forty pixels is well past the limit for a mouse drag, so only the ended hand can be what
        // stops it.
        stage.Game.PointAt(from).Hold(MouseButton.Left).Step().PointAt(from + Right * 40).Step();
        Assert.Equal(-1, stage.View.Dragged);
    }

    /// <summary>
    /// The checks build on one another, as the zoom carries over from each step to the next: 0.18,
    /// then 0.126, then 0.466, then 0.
    /// </summary>
    [Fact]
    public void The_wheel_zooms_a_little_a_frame_and_not_while_a_button_is_held_and_spreading_fingers_zooms_by_their_span()
    {
        using var stage = new OkeyStage();
        var view = stage.View;
        var aside = new Vector2(640, 200);
        stage.Game.PointAt(aside).Scroll(1);
        Assert.Equal(0.18f, view.Zoom, 4);
        // A quarter notch gives 0.054, which is 0.216 for a whole one. The full notch above gave
        // only 0.18, so that is where a single frame's zoom is cut off.
        stage.Game.Scroll(-0.25f);
        Assert.Equal(0.18f - 0.054f, view.Zoom, 4);
        // With the button down the same notch does nothing and the zoom stays at 0.126.
        stage.Game.Hold(MouseButton.Left).Step().Scroll(1);
        Assert.Equal(0.126f, view.Zoom, 4);
        stage.Game.Release(MouseButton.Left).Step();

        stage.Game.Finger(1, aside).Finger(2, aside + Right * 100).Step();
        // The span grows from 100 to about 122 pixels, a factor of e to the 0.2. The zoom follows
        // the logarithm of that factor times 1.7, so it gains 0.34 and reaches 0.466.
        stage.Game.Finger(2, aside + Right * 100 * MathF.Exp(0.2f)).Step();
        Assert.Equal(0.126f + 1.7f * 0.2f, view.Zoom, 3);
        stage.Game.Lift(1).Lift(2).Step(2);

        stage.Game.Click(Control(stage, hud => hud.ZoomOut)).Click(Control(stage, hud => hud.ZoomOut));
        // Two clicks from 0.466 end at exactly 0, not below it.
        Assert.Equal(0, view.Zoom);
    }

    [Fact]
    public void The_next_hand_button_answers_only_once_the_hand_has_ended()
    {
        using var stage = new OkeyStage(seed: 5);
        var advance = Control(stage, hud => hud.Advance);
        // Pressed in the middle of a hand, the button must leave the round at 1.
        stage.Game.Click(advance);
        Assert.Equal(1, stage.Session.Round);

        // The bots play seat 0 as well, which brings the hand to its end without any input.
        while (!stage.Match.Ended)
            stage.Match.PlayBotTurn(includeFirst: true);
        // The match was played outside the frame loop, so a frame passes before the button is
        // pressed.
        stage.Game.Step().Click(advance);
        Assert.Equal((2, false), (stage.Session.Round, stage.Session.Ended));
    }

    [Fact]
    public void Close_counts_only_when_released_on_it()
    {
        using var stage = new OkeyStage();
        var close = Control(stage, hud => hud.Close);

        // Pressed on the button but let go 120 pixels to the left and 90 lower, which calls the
        // close off.
        stage.Game.PointAt(close).Hold(MouseButton.Left).Step().PointAt(close + new Vector2(-120, 90)).Step();
        stage.Game.Release(MouseButton.Left).Step();
        Assert.False(stage.Closed);

        stage.Game.PointAt(close).Hold(MouseButton.Left).Step().Release(MouseButton.Left).Step();
        Assert.True(stage.Closed);
    }

    [Fact]
    public void One_hand_is_played_to_its_end_with_the_mouse_and_with_a_finger()
    {
        using var stage = new OkeyStage(seed: 11);
        var session = stage.Session;
        // Odd turns use a finger and even ones the mouse, and every third turn takes the previous
        // discard if there is one. Turn 2 does so with the mouse and turn 5 with a finger, so both
        // ways of drawing meet both kinds of input.
        for (int turn = 0; !session.Ended; turn++)
        {
            // Bounds the loop, so a hand that never ends fails the test instead of hanging it.
            Assert.True(turn < 40, "The hand goes on and on.");
            bool finger = turn % 2 == 1;
            if (session.MustDraw)
            {
                var from =
                    turn % 3 == 2 && session.AvailableDiscard >= 0
                        ? CoffeeOkeyBoard.DropPosition(3)
                        : CoffeeOkeyBoard.Deck;
                Press(stage, stage.OnScreen(from), finger);
                Settle(stage);
            }
            int count = session.Rack.Count;
            // A tile just drawn is selected and goes straight out again; with no selection the
            // first tile of the rack goes. The slot is looked up in the view, because the
            // session's rack has no gaps and its indexes are not slots.
            int slot = Array.IndexOf(
                stage.View.Rack.ToArray(),
                stage.View.Selected is >= 0 and var chosen ? chosen : session.Rack[0]
            );
            if (finger)
                Drag(stage, stage.Slot(slot), stage.OnScreen(CoffeeOkeyBoard.DropPosition(0)), finger: true);
            else
            {
                Press(stage, stage.Slot(slot), finger: false);
                // A drawn tile is already selected, so the first press let it go. Pressing again
                // selects it, which the throw below needs.
                if (stage.View.Selected < 0)
                    Press(stage, stage.Slot(slot), finger: false);
                Press(stage, stage.OnScreen(CoffeeOkeyBoard.DropPosition(0)), finger: false);
            }
            // Exactly one tile must leave on each turn, whichever input threw it.
            Assert.Equal(count - 1, session.Rack.Count);
            if (!session.Ended)
                UntilMyDraw(stage);
        }
        Assert.True(session.Ended);
    }

    /// <summary>
    /// The numbers of the slots that hold a tile, in rising order; an empty slot holds -1.
    /// </summary>
    static int[] Filled(CoffeeOkeyView view) =>
        [.. Enumerable.Range(0, CoffeeOkeyBoard.Slots).Where(slot => view.Rack[slot] >= 0)];

    static void Tap(OkeyStage stage, Vector2 place) => Press(stage, place, finger: false);

    static void Press(OkeyStage stage, Vector2 place, bool finger)
    {
        if (finger)
            stage.Game.Tap(place);
        else
            stage.Game.Click(place);
    }

    /// <summary>
    /// Goes by way of the midpoint with a frame at each place, so that the view sees a press, a
    /// movement and an arrival, not a jump. The pointer or finger is let go only after a frame at
    /// the target.
    /// </summary>
    static void Drag(OkeyStage stage, Vector2 from, Vector2 to, bool finger = false)
    {
        var middle = Vector2.Lerp(from, to, 0.5f);
        if (finger)
            stage.Game.Finger(1, from).Step().Finger(1, middle).Step().Finger(1, to).Step().Lift(1).Step(2);
        else
            stage.Game.PointAt(from).Hold(MouseButton.Left).Step().PointAt(middle).Step().PointAt(to).Step();
        if (!finger)
            stage.Game.Release(MouseButton.Left).Step();
    }

    /// <summary>
    /// Works only on the player's turn to discard and with the slot's tile not yet selected, as the
    /// first tap would otherwise drop the selection and leave nothing to throw.
    /// </summary>
    static void Discard(OkeyStage stage, int slot)
    {
        Tap(stage, stage.Slot(slot));
        Tap(stage, stage.OnScreen(CoffeeOkeyBoard.DropPosition(0)));
    }

    /// <summary>
    /// Both conditions are needed, because one flight can be over while others still wait in the
    /// queue. The extra frame lets the view catch up with the last landing.
    /// </summary>
    static void Settle(OkeyStage stage) =>
        stage.Game.PlayUntil(() => !stage.Board.InFlight && stage.Board.QueuedMotions == 0, 10).Step();

    /// <summary>The bots play round to the player, and every flight has landed.</summary>
    static void UntilMyDraw(OkeyStage stage)
    {
        // Bots are on only for the wait, so that they make no moves during the checks that follow.
        // The wait also stops when the hand ends, since a bot may finish before the turn comes
        // back.
        stage.BotsPlay = true;
        stage.Game.PlayUntil(() => stage.Session.Turn == 0 || stage.Session.Ended, 10);
        stage.BotsPlay = false;
        Settle(stage);
    }

    /// <summary>The middle of a HUD button, in pixels from the top left.</summary>
    static Vector2 Control(OkeyStage stage, Func<CoffeeOkeyView.Hud, Rect> part)
    {
        // The screen size is read through static members, so the stage's own host has to be the
        // current one first.
        stage.Game.Host.MakeCurrent();
        float scale = WorkshopArmoryArena.DisplayScale;
        // The HUD is laid out in units of the display scale, so the size is divided by it and the
        // button's centre multiplied back. At a scale of 2, a screen 2560 wide is laid out as
        // 1280, and a centre at 640 lies at pixel 1280.
        var hud = new CoffeeOkeyView.Hud(Screen.Width / scale, Screen.Height / scale);
        return part(hud).Center * scale;
    }
}
