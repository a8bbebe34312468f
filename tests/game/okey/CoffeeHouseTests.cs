/*
 * Plays whole games in the guest village in which the player sits down to okey with three patrons.
 * Each test starts the scene, makes the opening choice, puts the player behind seat 0 of the first
 * table and presses E; the patrons then take seats 1 to 3 and a session begins. From there the
 * tests look at the name tags, at the patrons' posture and at what the team round still shows on
 * the HUD. Waiting for the session matters, as it does not exist until some time after the key
 * press.
 */
using Velmora.Art;
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CoffeeHouseTests
{
    // Eyes and mouth of every patron stay clear of the name tags, from the table camera's start and leaning in; the
    // one across the table, whose head the camera cuts at the top, once had his tag over his mouth.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_name_tags_over_the_table_leave_every_patron_s_face_clear(int zoomClicks)
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.5f);
        var arena = duel.Arena;
        var table = arena.CoffeeTables[0];
        var chair = table.Seat(0);
        // The player is set 0.6 behind the chair, facing as it does and unarmed, which is near
        // enough for E to pick this table.
        duel.Player.Restart(chair.Position - chair.Forward * 0.6f, chair.Rotation, unarmed: true);
        game.Play(0.2f).Press(Key.E).PlayUntil(() => arena.CoffeeSession is not null, 20).Play(0.6f);
        // The HUD is laid out in units of screen pixels divided by this scale. Clicks are
        // multiplied by it and projected points divided by it, or the two would not meet.
        float scale = WorkshopArmoryArena.DisplayScale;
        var hud = new CoffeeOkeyView.Hud(game.Host.Screen.Width / scale, game.Host.Screen.Height / scale);
        for (int i = 0; i < zoomClicks; i++)
            game.Click(hud.ZoomIn.Center * scale);
        // The camera needs time to reach its zoomed position before faces are projected.
        game.Play(1.2f);

        foreach (int seat in (int[])[1, 2, 3])
        {
            var guest = arena.CoffeeGuests[seat]!;
            var face = guest.Root.SceneObject.FindBelow<WorkshopModelView>()!.FaceFocus;
            // TryPlaceTag can decline, and a tag that was not placed would prove nothing, so it
            // has to succeed.
            Assert.True(arena.OkeyView!.TryPlaceTag(seat, hud, guest.Name + " · 20", out var tag));
            foreach (
                var (part, point) in (ValueTuple<string, Vector3>[])
                    [("eyes", face), ("mouth", face - Vector3.Up * 0.1f)]
            )
            {
                var seen = arena.view.ToScreenPoint(point);
                // Screen points count up from the bottom and the HUD counts down from the top, so
                // Y is flipped; on a HUD 700 high, a point at 200 lands at 500.
                var onHud = new Vector2(seen.X / scale, hud.Height - seen.Y / scale);
                // The tag is grown by 4 units on each side, so a near miss fails as well.
                Assert.False(tag.Grown(4).Contains(onHud), $"{guest.Name}'s tag {tag} covers his {part} at {onHud}.");
            }
        }
    }

    [Fact]
    public void A_player_sits_down_at_a_table_of_the_guest_village_and_three_patrons_come_to_play()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.5f);
        var arena = duel.Arena;
        Assert.Equal(5, arena.CoffeeTables.Count);

        var table = arena.CoffeeTables[0];
        var chair = table.Seat(0);
        duel.Player.Restart(chair.Position - chair.Forward * 0.6f, chair.Rotation, unarmed: true);
        game.Play(0.2f);
        // This confirms that the table is in reach before the key press, so that a failure below
        // is about sitting down.
        Assert.Same(table, arena.NearbyOkeyTable());

        game.Press(Key.E).Play(6);

        Assert.Same(table, arena.ActiveOkeyTable);
        Assert.All([1, 2, 3], seat => Assert.True(arena.CoffeeGuests[seat]!.Seated));
        Assert.NotNull(arena.CoffeeSession);
        Assert.Empty(game.Host.Errors);

        // Seated at rest, every head stays above its own side, back from the table top's edge, even a stooped one:
        // whatever is drawn of a patron wholly above the table top (face, hair, hat, eyes) ends short of the edge. A
        // patron reaching for a tile leans in over the table; a frame is posed from the reach set the frame before.
        const float TableEdge = 0.48f;
        game.PlayUntil(() => !AnyoneReaches(table, arena), 10).Step();
        foreach (int seat in (int[])[1, 2, 3])
        {
            var guest = arena.CoffeeGuests[seat]!;
            var forward = table.Seat(seat).Forward;
            var head = guest
                .Root.SceneObject.FindAllBelow<Renderer>()
                .Where(part => part.IsShown && part.Bounds.Min.Y > table.Transform.Position.Y + CoffeeHouse.TableTop)
                .ToList();
            // An empty list would let the loop below pass without checking anything.
            Assert.NotEmpty(head);
            foreach (var part in head)
            {
                // This is the corner of the part's box that reaches farthest along the seat's
                // forward direction, toward the table. With forward along positive X it takes
                // Max.X. The height is left at 0, as only the horizontal distance counts.
                var corner = new Vector3(
                    forward.X > 0 ? part.Bounds.Max.X : part.Bounds.Min.X,
                    0,
                    forward.Z > 0 ? part.Bounds.Max.Z : part.Bounds.Min.Z
                );
                // The dot product is how far the corner still is from the table's centre, measured
                // back along forward: 0.5 passes and 0.45 is over the edge.
                Assert.True(
                    Vector3.Dot(table.Transform.Position - corner, forward) > TableEdge,
                    $"{guest.Name}'s {part.Name} leans out over the table"
                );
            }
        }
    }

    /// <summary>
    /// The table is asked where each patron's hands go, and a right hand with any pinch counts as
    /// reaching for a tile. The left hand is not needed.
    /// </summary>
    static bool AnyoneReaches(CoffeeOkeyTable table, WorkshopArmoryArena arena) =>
        ((int[])[1, 2, 3]).Any(seat =>
        {
            table.PlaceHands(arena.CoffeeGuests[seat]!.Root, seat, 1, out _, out var right);
            return right.Pinch > 0;
        });

    [Fact]
    public void At_the_table_the_team_rounds_clock_runs_on_but_its_kill_feed_leaves_the_tables_buttons_free()
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.MisafirliScene);
        var duel = new DuelScript(game);
        duel.Arena.Choose(pickDayi: true);
        game.Play(0.5f);
        var arena = duel.Arena;
        Assert.True(arena.TeamRoundActive);
        var chair = arena.CoffeeTables[0].Seat(0);
        duel.Player.Restart(chair.Position - chair.Forward * 0.6f, chair.Rotation, unarmed: true);
        game.Play(0.2f).Press(Key.E).PlayUntil(() => arena.CoffeeSession is not null, 20).Step();

        var (victim, killer) = (arena.TeamFighter(9)!, arena.TeamFighter(1)!);
        // The blow is far more than a fighter's health and names its attacker, so that it makes an
        // entry for the kill feed.
        victim.Hit(500, victim.Center, Vector3.Forward, attacker: killer);
        game.Step();
        // The clock must still read four minutes and some seconds, so the round has to be less
        // than a minute old after the wait for the patrons.
        Assert.True(game.Shows("04:"));
        Assert.False(game.Shows(victim.Label));

        arena.EndOkey(resumeMovement: true, notify: true);
        game.Step();
        // The label turns up after leaving the table, so the entry was held back during play and
        // not thrown away.
        Assert.True(game.Shows(victim.Label));
    }
}
