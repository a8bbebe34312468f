/*
 * Covers the way to an okey table and back: which table is offered, who comes to sit, what the
 * player sees meanwhile and what he gets back on leaving. Each test builds its own CoffeeYard,
 * opens the table through the arena or the yard's SitDown helpers, advances the scripted game and
 * then reads the arena's state or the text on screen. Guests are read from index 1, because seat 0
 * is the player's. EndOkey, the escape key or the stand-up button closes a sitting, and the
 * arena's guest slots are empty after that.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CoffeeSeatingTests
{
    static readonly Vector3 BesideTable = CoffeeYard.TablePoint - Vector3.Forward * 1.3f;

    [Theory]
    [InlineData(WorkshopArmoryArena.MisafirliScene, false, true)]
    [InlineData(WorkshopArmoryArena.VillageScene, false, false)]
    [InlineData(WorkshopArmoryArena.MisafirliScene, true, false)]
    public void A_table_is_offered_only_in_the_guest_village_to_a_living_player(string scene, bool dead, bool offered)
    {
        using var yard = new CoffeeYard(navigation: false, scene: scene);
        yard.Yard.StandAt(BesideTable);
        // The hit has to kill, since the last row differs from the first in nothing but a dead
        // player.
        if (dead)
            yard.Player.Hit(500, yard.Player.Center, Vector3.Forward);

        Assert.Equal(offered, yard.Arena.NearbyOkeyTable() is not null);
    }

    /// <summary>
    /// The tables stand at x = -0.9 and 0.9, both 0.9 ahead of the player. From x = 0.2 the second
    /// is about 1.14 away and the first 1.42, so the second opens. From x = 0 both are 1.27 away,
    /// and the name decides.
    /// </summary>
    [Theory]
    [InlineData(0, "Okey masası 1")]
    [InlineData(0.2f, "Okey masası 2")]
    [InlineData(-0.2f, "Okey masası 1")]
    public void The_nearer_of_two_tables_opens_and_of_two_as_near_the_first_by_name(float x, string opens)
    {
        using var yard = new CoffeeYard([new(-0.9f, 0, 2.5f), new(0.9f, 0, 2.5f)], navigation: false);
        yard.Yard.StandAt(new Vector3(x, 0, 1.6f));

        Assert.Equal(opens, yard.Arena.NearbyOkeyTable()?.Name);
    }

    [Fact]
    public void Patrons_never_share_a_number_nor_the_players_name()
    {
        using var yard = new CoffeeYard(navigation: false);
        var arena = yard.Arena;
        // One sitting could avoid a clash by luck, so the table is opened 25 times. It must be
        // ended each time before it can be opened for a new set of patrons.
        for (int sitting = 0; sitting < 25; sitting++)
        {
            arena.OpenOkey(yard.Table);
            int[] patrons = [.. arena.CoffeeGuests[1..].ToArray().Select(guest => guest!.Patron)];
            Assert.Equal(3, patrons.Distinct().Count());
            Assert.All(arena.CoffeeGuests[1..].ToArray(), guest => Assert.NotEqual("Dayı", guest!.Name));
            arena.EndOkey(resumeMovement: true, notify: true);
        }
    }

    [Fact]
    public void The_Dayi_comes_as_a_patron_in_his_own_body()
    {
        // The player takes another name here, because a patron may not bear the player's own.
        using var yard = new CoffeeYard(navigation: false, player: "Kunduz");
        // Patron numbers below SettlerNames.Length pick a settler; the number just past the last
        // one picks the Dayı.
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 1, WorkshopArmoryArena.SettlerNames.Length);

        Assert.Equal("Dayı", guest.Name);
        Assert.False(HasLooks(guest));
        Assert.NotNull(guest.Root.SceneObject.FindBelow<WorkshopModelView>());
    }

    [Fact]
    public void With_the_team_template_a_settler_comes_in_his_own_looks_and_the_Dayi_bare()
    {
        // Navigation stays on in this yard, unlike the others, because the test also expects the
        // settler to have a route.
        using var yard = new CoffeeYard(teams: true);
        var settler = yard.Arena.SpawnCoffeeGuest(yard.Table, 1, patron: 1);
        var dayi = yard.Arena.SpawnCoffeeGuest(yard.Table, 2, WorkshopArmoryArena.SettlerNames.Length);
        yard.Game.Step();

        Assert.Equal(("Kebapçı Fiko", true), (settler.Name, HasLooks(settler)));
        Assert.False(HasLooks(dayi));
        Assert.True(settler.HasRoute);
    }

    /// <summary>
    /// Looks are recognised by the ending of a node's name anywhere in the guest's tree, so
    /// renaming that node would make the negative checks pass without testing anything.
    /// </summary>
    static bool HasLooks(CoffeeOkeyGuest guest) =>
        guest.Root.Tree().Any(node => node.Name.EndsWith(" · Karakter modeli", StringComparison.Ordinal));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Standing_up_before_the_patrons_sit_sends_them_off_and_gives_the_player_back_his_looks(bool escape)
    {
        using var yard = new CoffeeYard(navigation: false);
        var renderers = yard.Player.SceneObject.FindAllBelow<Renderer>(includeInactive: true);
        // The flags are kept in the order of the renderer list, and the same list is read again at
        // the end. A renderer that was already forced off must stay so, which a plain check for
        // "all visible" would miss.
        bool[] before = [.. renderers.Select(renderer => renderer.ForcedOff)];
        float fieldOfView = yard.Arena.view.FieldOfView;

        yard.SitDown().Game.Play(0.3f);
        // Leaving empties the arena's slots, so the guests are copied first to check afterwards
        // that their objects are gone too.
        var guests = yard.Arena.CoffeeGuests.ToArray();
        Assert.Contains(renderers, renderer => renderer.ForcedOff);
        Assert.True(yard.Game.Shows("Okey oyuncuları geliyor"));
        if (escape)
            yard.Game.Press(Key.Escape);
        else
            yard.Game.Click("Kalk");

        Assert.Null(yard.Arena.ActiveOkeyTable);
        Assert.All(yard.Arena.CoffeeGuests.ToArray(), Assert.Null);
        Assert.All(guests[1..], guest => Assert.False(guest!.Root.Exists()));
        Assert.Equal(before, renderers.Select(renderer => renderer.ForcedOff));
        Assert.Equal(fieldOfView, yard.Arena.view.FieldOfView);
        Assert.False(yard.Player.CoffeeProtected);
    }

    [Fact]
    public void The_player_sits_down_among_seated_patrons_and_gets_up_and_walks_off()
    {
        using var yard = new CoffeeYard(navigation: false);
        yard.SitDownAndDeal().Game.Play(1);
        var player = yard.Player;
        var guests = yard.Arena.CoffeeGuests.ToArray()[1..];
        Assert.True(player.SeatedBody!.Enabled);
        Assert.All(guests, guest => Assert.True(guest!.Body.Enabled));

        yard.Game.Press(Key.Escape);
        Assert.False(player.CoffeeProtected);
        Assert.False(player.SeatedBody.Enabled);
        var start = player.Transform.Position;
        yard.Game.HoldFor(1, Key.S);
        Assert.True(Vector3.Distance(start.Flat, player.Transform.Position.Flat) > 1.5f, "He walks off freely.");
    }

    [Fact]
    public void A_saw_that_was_running_dies_away_while_the_player_sits_at_a_table()
    {
        using var yard = new CoffeeYard(navigation: false);
        var arena = yard.Arena;
        yard.SitDown();
        // The arena may own other sound sources already. Leaving out those found beforehand
        // singles out the saw's.
        var before = arena.SceneObject.FindAllBelow<SoundSource>();
        arena.WeaponAudio.Saw(yard.Player.Transform, yard.Player.Center, running: true);
        yard.Game.Step();
        var saw = Assert.Single(arena.SceneObject.FindAllBelow<SoundSource>().Except(before));
        Assert.True(saw.IsPlaying);

        yard.Game.Step(40);
        // The sitting must still be open, or the saw might have gone silent because the table
        // closed.
        Assert.NotNull(arena.ActiveOkeyTable);
        Assert.DoesNotContain(saw, arena.SceneObject.FindAllBelow<SoundSource>());
    }

    [Fact]
    public void A_long_frame_moves_the_table_on_by_a_short_one()
    {
        using var yard = new CoffeeYard(navigation: false);
        yard.Yard.StandAt(BesideTable);
        yard.Arena.OpenOkey(yard.Table);
        yard.Game.FrameSeconds = 0.25f;
        yard.Game.Step();

        // A frame of 0.25 s counts as only 0.055 s, so the seating share after one step is 0.055 /
        // 0.63, about 0.087, where the full frame would have given about 0.397.
        Assert.Equal(0.055f / 0.63f, yard.Arena.CoffeeSeating, 4);
    }

    [Fact]
    public void The_fourth_notice_pushes_out_the_oldest_and_each_goes_after_four_and_a_half_seconds()
    {
        using var yard = new CoffeeYard(navigation: false);
        var arena = yard.Arena;
        // This notice is a second older than the other three, so it is the one to go when the
        // fourth arrives.
        arena.AnnounceCoffeeSeat("Kaportacı Neco");
        yard.Game.Play(1);
        foreach (string name in new[] { "Kebapçı Fiko", "Hacer Nine", "Fikriye Teyze" })
            arena.AnnounceCoffeeSeat(name);
        yard.Game.Step();

        Assert.Equal(
            ["Kebapçı Fiko", "Hacer Nine", "Fikriye Teyze"],
            arena.CoffeeNotices.Select(notice => notice.Name)
        );
        string screen = yard.Game.Host.Gui.Transcript;
        // The list runs from oldest to newest, but the screen text has the newest first.
        Assert.True(
            screen.IndexOf("Fikriye Teyze okeye oturdu", StringComparison.Ordinal)
                < screen.IndexOf("Kebapçı Fiko okeye oturdu", StringComparison.Ordinal)
        );
        // The notices have lived one step plus 4.4 s here, still short of 4.5 s; the 0.2 s that
        // follow carry them past it.
        yard.Game.Play(4.4f);
        Assert.Equal(3, arena.CoffeeNotices.Count);
        yard.Game.Play(0.2f);
        Assert.False(yard.Game.Shows("okeye oturdu"));
    }

    [Fact]
    public void Seat_notices_give_the_top_of_the_screen_to_the_name_tags_while_the_tiles_are_out()
    {
        using var yard = new CoffeeYard(navigation: false).SitDownAndDeal();
        yard.Arena.AnnounceCoffeeSeat("Kebapçı Fiko");
        yard.Game.Step();
        Assert.False(yard.Game.Shows("okeye oturdu"));
        Assert.True(yard.Game.Shows(yard.Session.Name(2) + " · "));

        // The notice was only held back, not dropped: it shows once the table closes, provided
        // that happens within its lifetime.
        yard.Arena.EndOkey(resumeMovement: true, notify: true);
        yard.Game.Step();
        Assert.True(yard.Game.Shows("Kebapçı Fiko okeye oturdu"));
    }

    /// <summary>
    /// Wall and fighter take the same spot, so the rows differ only in what stands there. The
    /// wall's near face is 0.14 from the focus along z and must shorten the camera's distance; the
    /// fighter must leave it at its full 1.66, to two decimals.
    /// </summary>
    [Theory]
    [InlineData(true, 0.38f)]
    [InlineData(false, 1.6576f)]
    public void A_wall_pulls_the_table_camera_in_but_a_fighter_does_not(bool wall, float distance)
    {
        var spot = CoffeeYard.TablePoint + new Vector3(0, 0, -0.12f);
        using var yard = new CoffeeYard(
            navigation: false,
            furnish: () =>
            {
                if (wall)
                    TrainingYard.Block("Duvar", spot + Vector3.Up * 1.5f, new(4, 3, 0.1f));
            }
        );
        if (!wall)
            yard.Yard.TetherRival(spot);
        yard.Arena.OpenOkey(yard.Table);
        // Three seconds let the camera finish its move before its distance and field of view are
        // measured.
        yard.Game.Play(3);

        var focus = CoffeeYard.TablePoint + new Vector3(0, 0.96f, 0.07f);
        Assert.Equal(distance, Vector3.Distance(focus, yard.Arena.view.Transform.Position), 2);
        Assert.Equal(53, yard.Arena.view.FieldOfView, 1);
    }
}
