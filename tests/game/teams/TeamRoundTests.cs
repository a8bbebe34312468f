/*
 * Plays team rounds in the arena and checks seating, roles, starts, scores, coming back, the feed,
 * the clock, the podium, the roster card and the copying of online scores. Most tests build a
 * `TeamVillage`, call `Seat` with the player's slot, then change the arena's state or press keys
 * and let frames pass before they look. Slots 0 to 7 are the settlers and 8 to 15 the forest, so
 * the slot divided by 8 tells the side and the rest is the member. `Score` writes kills straight
 * into the tallies, and `ResourcesWithout` builds a resource folder in which chosen roster members
 * are missing.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class TeamRoundTests
{
    /// <summary>
    /// The third row has the scene say no and the command line say yes, and the command line wins.
    /// F2 then flips whichever mode the menu opened in.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], true)]
    [InlineData(false, new string[0], false)]
    [InlineData(false, new[] { WorkshopArmoryArena.TeamsArgument }, true)]
    public void The_menu_opens_in_team_mode_by_the_scene_or_the_command_line_and_F2_switches_it(
        bool byDefault,
        string[] arguments,
        bool teams
    )
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene, byDefault, 0, null, arguments);
        Assert.Equal(teams, village.Arena.TeamMode);
        village.Game.Press(Key.F2);
        Assert.Equal(!teams, village.Arena.TeamMode);
        Assert.False(village.Arena.UsesKangal);
    }

    [Fact]
    public void Without_a_walkable_surface_team_mode_is_never_available()
    {
        using var yard = new TrainingYard();
        // The menu is open when F2 is pressed, so it is the missing surface that keeps team mode
        // off and not a key press that went nowhere.
        yard.Arena.OpenSelection();
        yard.Game.Press(Key.F2);
        Assert.False(yard.Arena.TeamModeAvailable);
        Assert.False(yard.Arena.TeamMode);
    }

    [Fact]
    public void A_round_seats_sixteen_clones_once_with_roles_that_turn_each_round()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(11).Arena;
        Assert.Equal(arena.TeamFighter(11), arena.Player);
        var seats = Enumerable.Range(0, 16).Select(slot => arena.TeamFighter(slot)!).ToArray();
        Assert.All(seats, fighter => Assert.True(fighter.SceneObject.IsActiveInScene));
        // A seat filled twice by the same fighter would pass the check for active objects above,
        // so the sixteen also have to be sixteen different ones.
        Assert.Equal(16, seats.Distinct().Count());
        Assert.Equal(
            ["Dayı", "Kunduz", "Kozalak Sincap", "Traktörcü Şaban"],
            new[] { 0, 8, 13, 7 }.Select(slot => seats[slot].Label)
        );
        Assert.Equal(
            [0.77f, 0.67f, 1.07f, 1],
            new[] { 8, 13, 9, 1 }.Select(slot => seats[slot].Transform.LocalScale.X)
        );

        var status = arena.TeamTacticsStatus().Split('|');
        Assert.Equal(16, status.Length);
        Assert.Equal("10", status[0]);
        Assert.StartsWith("Dayı/Scout/West/", status[1], StringComparison.Ordinal);
        Assert.Equal((8, 8), (arena.TeamAlive(settlers: true), arena.TeamAlive(settlers: false)));

        // Member 3 of the forest, in the round after the first: (1 + 3 + 1) mod 4 and (1 + 3 + 2) mod 3.
        village.Game.Press(Key.T);
        // The sums come to 5 mod 4 = 1 and 6 mod 3 = 0, the places of `Sentry` and `West`.
        var brain = arena.BrainOf(seats[11]);
        Assert.Equal((WorkshopVillageBotRole.Sentry, WorkshopVillageLane.West), (brain.Role, brain.Lane));
        // The new round reuses the fighters of the one before. New clones for each round would
        // leave the old ones behind in the scene.
        Assert.Equal(seats, Enumerable.Range(0, 16).Select(slot => arena.TeamFighter(slot)!));

        arena.OpenSelection();
        // The two ranges cover slots 1 to 7 and 9 to 15. Slots 0 and 8 are left out because the
        // leaders of the two sides are shown in the menu.
        Assert.All(seats[1..8].Concat(seats[9..]), fighter => Assert.False(fighter.SceneObject.IsActiveInScene));
    }

    [Fact]
    public void A_round_number_below_zero_still_turns_roles_lanes_and_the_ring_forwards()
    {
        using var village = new TeamVillage();
        var arena = village.Seat(0).Arena;
        // In C# the remainder takes the sign of the number divided: -3 % 4 is -3, which is no
        // valid place in a list of roles. The round number therefore has to be wrapped to zero or
        // above wherever it picks something.
        arena.TacticalRound = -3;
        // T starts the round with -3 and leaves the counter one higher, which is why the counter
        // reads -2 while the sums below use -3.
        village.Game.Press(Key.T);
        Assert.Equal(-2, arena.TacticalRound);

        // Member 3 of the forest: (-3 + 3 + 1) mod 4 and (-3 + 3 + 2) mod 3, never below zero.
        var brain = arena.BrainOf(arena.TeamFighter(11)!);
        Assert.Equal((WorkshopVillageBotRole.Sentry, WorkshopVillageLane.East), (brain.Role, brain.Lane));
        // The sums of member 3 rise above zero by themselves. Member 1 has smaller ones with the
        // same round number, so this seat puts the wrapping to the test.
        var brainOfFirst = arena.BrainOf(arena.TeamFighter(1)!);
        Assert.Equal(
            (WorkshopVillageBotRole.Flanker, WorkshopVillageLane.Center),
            (brainOfFirst.Role, brainOfFirst.Lane)
        );
        var stations = WorkshopVillageTeamPlan.ReadStations(Scene.Name);
        var (V, F) = (arena.VillagePlan!.Origin, arena.ForestPlan!.Origin);
        // The same negative round number goes into the ring of starts, where a wrong index would
        // fail or put a start outside the village.
        Assert.True(WorkshopArmoryArena.TryVillageStarts(V, F, stations, [], -3, out var starts));
        Assert.All(starts, start => Assert.True(TeamVillage.Inside(start), $"{start} lies outside the village"));
        village.Game.Play(1);
    }

    [Fact]
    public void The_guest_village_starts_keep_the_sides_apart_and_follow_from_the_round_number()
    {
        using var village = new TeamVillage();
        var arena = village.Seat(0).Arena;
        var stations = WorkshopVillageTeamPlan.ReadStations(Scene.Name);
        Vector3 V = arena.VillagePlan!.Origin,
            F = arena.ForestPlan!.Origin;
        Assert.True(WorkshopArmoryArena.TryVillageStarts(V, F, stations, [], 0, out var first));
        Assert.True(WorkshopArmoryArena.TryVillageStarts(V, F, stations, [], 0, out var again));
        Assert.True(WorkshopArmoryArena.TryVillageStarts(V, F, stations, [], 1, out var next));
        // Equal numbers have to give equal starts, so nothing random may enter into them, while
        // the next number has to move them.
        Assert.Equal(first, again);
        Assert.NotEqual(first, next);
        for (int a = 0; a < 16; a++)
        {
            for (int b = a + 1; b < 16; b++)
            {
                float apart = (first[a] - first[b]).Flat.Length();
                // The whole-number division by 8 gives 0 for settlers and 1 for the forest. Slots
                // 3 and 7 are on one side and need 9.5 m between them; slots 7 and 8 are opponents
                // and need 13 m.
                Assert.True(apart >= (a / 8 == b / 8 ? 9.5f : 13), $"{a} and {b} are {apart} m apart");
            }
        }
        // One origin straight above the other leaves no level direction from side to side, so no
        // starts can be laid out and the answer is false.
        Assert.False(WorkshopArmoryArena.TryVillageStarts(V, V + Vector3.Up * 3, stations, [], 0, out _));
    }

    [Fact]
    public void Deaths_count_once_kills_only_across_sides_and_the_feed_keeps_the_last_eight()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        var (settler, other, animal) = (arena.TeamFighter(2)!, arena.TeamFighter(3)!, arena.TeamFighter(9)!);

        // Slot 3 is on the victim's own side, so this is a death without a kill, and the feed
        // names killer -1 and no method. The second hit finds a dead man and adds nothing. The
        // third counts for slot 2 although he is dead himself.
        settler.Hit(100, settler.Center, Vector3.Forward, attacker: other);
        settler.Hit(100, settler.Center, Vector3.Forward, attacker: animal);
        animal.Hit(100, animal.Center, Vector3.Forward, attacker: settler, method: "Kangal ısırığı");
        // The order is kills, deaths, time to come back and protection. The time is set to zero
        // for this comparison and checked on its own below.
        Assert.Equal(new(1, 1, 0, 0), arena.ScoreOf(2) with { RespawnIn = 0 });
        Assert.Equal(
            (2.6f, 0, 0, 1),
            (arena.ScoreOf(2).RespawnIn, arena.ScoreOf(3).Kills, arena.ScoreOf(9).Kills, arena.ScoreOf(9).Deaths)
        );
        Assert.Equal(
            [(-1, 2, ""), (2, 9, "Kangal ısırığı")],
            arena.RecentDeaths.Select(death => (death.killer, death.victim, death.method))
        );
        // Slot 2 leads with the only kill, and slot 9 comes last because it has a death and no
        // kill to set against it.
        Assert.Equal(2, arena.StandingAt(0));
        Assert.Equal(9, arena.StandingAt(15));

        // Just longer than the 2.6 s wait, so the settler is back with bare hands and has more
        // than a second of protection left.
        village.Game.Play(2.7f);
        Assert.True(settler.Alive);
        Assert.Equal(ArmoryTool.Fists, settler.Slot);
        Assert.InRange(arena.ScoreOf(2).ProtectedFor, 1, 1.25f);
        Assert.True(arena.BlockTeamDamage(settler));

        // Seven more deaths make nine with the two before. The feed keeps eight, so entry 1 drops
        // out and entry 2 becomes the oldest.
        foreach (int slot in new[] { 8, 10, 11, 12, 13, 14, 15 })
            arena.TeamFighter(slot)!.Hit(100, Vector3.Zero, Vector3.Forward, attacker: arena.TeamFighter(1));
        Assert.Equal(8, arena.RecentDeaths.Count);
        Assert.Equal(2, arena.RecentDeaths[0].id);
        // These hits named no method, so the feed falls back on the name of the attacker's weapon.
        Assert.Equal(arena.TeamFighter(1)!.Weapon.Name, arena.RecentDeaths[^1].method);
        village.Game.Play(5.1f);
        // Play goes on during the 5.1 s and may add further deaths, so only the nine entries made
        // by this test are expected to have faded.
        Assert.All(
            arena.RecentDeaths.Where(death => death.id <= 9),
            death => Assert.False(arena.KillFeedVisible(death))
        );
    }

    [Fact]
    public void A_shot_hurts_only_the_other_side_and_a_heavy_one_splashes_those_beside_it()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        var (shooter, mate, near, rim) = (
            arena.TeamFighter(1)!,
            arena.TeamFighter(2)!,
            arena.TeamFighter(9)!,
            arena.TeamFighter(10)!
        );
        var blast = new Vector3(-25, 0, 16);
        mate.Restart(blast, Quaternion.Identity, unarmed: true);
        near.Restart(blast + Vector3.Right * 0.56f, Quaternion.Identity, unarmed: true);
        rim.Restart(blast - Vector3.Right * 1.2f, Quaternion.Identity, unarmed: true);
        Physics.Sync();
        // Puts the point of impact above the blast position, where the mate stands: 0.56 m from
        // the enemy's centre on one side and 1.2 m from the other enemy on the other.
        var point = near.Center - Vector3.Right * 0.56f;

        // The hit itself lands on a mate and does him no harm, yet its splash still reaches the
        // enemy beside him: 43.5 of the 100 at 0.56 m, and nothing at 1.2 m.
        arena.DamageShot(shooter, mate.Motor, point, Vector3.Forward, 100, "Deneme");
        Assert.Equal(100, mate.Health);
        Assert.Equal(100 - 43.5f, near.Health, 0.1f);
        Assert.Equal(100, rim.Health);
    }

    [Fact]
    public void A_living_bot_that_lost_its_plan_gets_it_back_from_the_next_tick()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        var bot = arena.TeamFighter(12)!;
        var brain = arena.BrainOf(bot);
        var (role, lane) = (brain.Role, brain.Lane);
        // Takes the plan away behind the arena's back, while the bot is alive and the round goes
        // on. One frame has to be enough to restore it, with the same role and lane as before.
        brain.StopTactics(bot);

        village.Game.Step();
        Assert.True(brain.HasPlan);
        Assert.Equal((role, lane), (brain.Role, brain.Lane));
    }

    [Fact]
    public void The_shepherd_s_dog_is_called_off_when_the_arena_is_switched_off()
    {
        using var village = new TeamVillage();
        var arena = village.Seat(0).Arena;
        var dog = arena.ShepherdDog!;
        Assert.Equal(arena.TeamFighter(7), dog.Owner);
        // Switching the arena off ends its ticks, so the dog has to be let go and put away at that
        // moment; no later frame of the arena would do it.
        arena.SceneObject.Active = false;
        Assert.Null(dog.Owner);
        Assert.False(dog.Body.Root.SceneObject.Active);
    }

    [Fact]
    public void Leaving_for_the_menu_brings_back_leaders_that_were_put_away()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        // The player sits in slot 4, so both leaders are bots here and can be put away without
        // touching the player.
        var arena = village.Seat(4).Arena;
        arena.TeamFighter(0)!.SceneObject.Active = false;
        arena.TeamFighter(8)!.SceneObject.Active = false;
        arena.OpenSelection();
        Assert.True(arena.TeamFighter(0)!.SceneObject.IsActiveInScene);
        Assert.True(arena.TeamFighter(8)!.SceneObject.IsActiveInScene);
    }

    [Theory]
    [InlineData(3, 1, "Mahalleliler kazandı")]
    [InlineData(11, 12, "Orman kazandı")]
    [InlineData(12, 12, "Takımlar berabere")]
    public void The_clock_running_out_or_an_early_finish_is_decided_by_the_kills(int settlers, int forest, string shown)
    {
        // Each result is reached in both ways, since a finish by the clock and an early one have
        // to be decided and shown alike.
        foreach (bool early in new[] { false, true })
        {
            using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
            var arena = village.Seat(0).Arena;
            Score(arena, settlers, forest);
            if (early)
                arena.FinishTeamMatch();
            else
            {
                // Everyone falls with half a second left, too late to come back, so no kill lands after the score.
                village.Game.PlayUntil(() => arena.MatchRemaining < 0.5f, 301);
                for (int slot = 0; slot < 2 * WorkshopArmoryArena.TeamSize; slot++)
                {
                    // Spawn protection would swallow the hit, so it is cleared for each fighter
                    // first.
                    arena.MatchScores[slot].ProtectedFor = 0;
                    arena.TeamFighter(slot)!.Hit(10_000, Vector3.Zero, Vector3.Forward);
                    Assert.False(arena.TeamFighter(slot)!.Alive);
                }
                // Written a second time because the bots have fought for almost five minutes since
                // the first call and changed the kills.
                Score(arena, settlers, forest);
                village.Game.PlayUntil(() => arena.ResultShown, 1);
            }
            village.Game.Step();
            Assert.Equal(shown, arena.TeamResultLabel());
            Assert.True(village.Game.Shows($"{shown}   ·   {settlers} – {forest}"));
            // The result takes the place of the clock, so the time at the start of a round must
            // not be on screen either.
            Assert.False(village.Game.Shows("05:00"));
        }
    }

    [Fact]
    public void The_podium_stands_the_best_three_on_its_steps_and_goes_with_the_scope_s_field_of_view()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        float normal = arena.view.FieldOfView;
        Score(arena, 3, 1);
        // The match ends while the view still has the narrow angle of the scope. The angle noted
        // above has to come back on leaving, and not the one that was in use when the podium took
        // over.
        arena.view.FieldOfView = WorkshopScopeView.FieldOfView;
        arena.FinishTeamMatch();
        village.Game.Step(3);

        var podium = arena.TeamPodium!;
        Assert.Equal(42, arena.view.FieldOfView);
        // Heights and sideways places of the steps in the podium's own space: the first in the
        // middle, the second at +1.56 m and the third at -1.56 m. The feet are expected 0.044 m
        // above each step.
        float[] tops = [0.81f, 0.56f, 0.37f];
        float[] sides = [0, 1.56f, -1.56f];
        for (int place = 0; place < 3; place++)
        {
            var feet = podium.ToLocalPoint(arena.TeamFighter(arena.StandingAt(place))!.Transform.Position);
            Assert.Equal(sides[place], feet.X, 0.01f);
            Assert.Equal(tops[place] + 0.044f, feet.Y, 0.01f);
            Assert.NotNull(podium.Find($"{place + 1}. sıra numarası"));
        }

        arena.OpenSelection();
        Assert.Null(arena.TeamPodium);
        Assert.Equal(normal, arena.view.FieldOfView);
    }

    // The steps' outer corners and every number's box must lie in the window, and nothing may stand between the camera
    // and a number: the base's lip and the top of the lowest step once cut its "3" in half.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 900)]
    [InlineData(540, 960)]
    [InlineData(2560, 1080)]
    public void The_podium_shows_all_three_steps_and_whole_numbers_in_a_window_of_any_shape(int width, int height)
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        village.Game.Host.Screen.Resize(width, height);
        Score(arena, 3, 1);
        arena.FinishTeamMatch();
        village.Game.Step(3);

        var podium = arena.TeamPodium!;
        var eye = arena.view;
        // Collects the points in world space first and projects them together at the end, after
        // the check that nothing hides the numbers.
        List<Vector3> seen = [];
        foreach (float x in (float[])[-2.4f, 2.4f])
            seen.AddRange([podium.ToWorldPoint(new(x, 0.13f, 0.93f)), podium.ToWorldPoint(new(x, 0.82f, -0.8f))]);
        for (int place = 1; place <= 3; place++)
        {
            var box = podium.Find($"{place}. sıra numarası")!.SceneObject.Get<WorldText>()!.Bounds;
            // Two opposite corners and the one above the lowest give a ray to both the bottom and
            // the top edge of the number, so a step that covers only its lower half is noticed.
            foreach (var corner in (Vector3[])[box.Min, box.Max, new(box.Min.X, box.Max.Y, box.Min.Z)])
            {
                seen.Add(corner);
                Assert.False(
                    Physics.Linecast(eye.Transform.Position, corner, out var hit),
                    $"{hit.Collider?.Name} hides a corner of the number {place}."
                );
            }
        }
        foreach (var point in seen)
        {
            var onScreen = eye.ToScreenPoint(point);
            Assert.InRange(onScreen.X, 0, width);
            Assert.InRange(onScreen.Y, 0, height);
        }
        // Compares the shape with 16:9 without dividing: 1280 · 9 equals 720 · 16, so that window
        // still keeps the 42 degrees. For 720 by 900 it is 6480 against 14400; narrower windows
        // like this one may use another angle to fit the podium in.
        if (width * 9 >= height * 16)
            Assert.Equal(42, eye.FieldOfView);
    }

    [Fact]
    public void A_saw_that_was_running_dies_away_while_the_podium_shows()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        arena.FinishTeamMatch();
        // The sources that exist beforehand are noted, so that what is new after the call can only
        // be the saw.
        var before = arena.SceneObject.FindAllBelow<SoundSource>();
        arena.WeaponAudio.Saw(arena.Player.Transform, arena.Player.Center, running: true);
        village.Game.Step();
        var saw = Assert.Single(arena.SceneObject.FindAllBelow<SoundSource>().Except(before));
        Assert.True(saw.IsPlaying);

        // Nobody calls for the saw again, so it has to fade by itself. After 40 frames its source
        // is gone from the arena altogether and not merely silent.
        village.Game.Step(40);
        Assert.DoesNotContain(saw, arena.SceneObject.FindAllBelow<SoundSource>());
    }

    [Fact]
    public void Rows_of_the_open_roster_take_the_clicks_over_the_buttons_that_it_hides()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Arena;
        village.Game.Press(Key.F3);
        Assert.True(arena.RosterOpen);

        // The bar's toggle lies under the card's seventh row of the forest column, "Bekçi Baykuş".
        float scale = WorkshopArmoryArena.DisplayScale;
        float width = village.Game.Host.Screen.Width / scale,
            height = village.Game.Host.Screen.Height / scale;
        float bar = MathF.Min(width - 60, 624);
        // The bar is centred and the toggle lies 0.76 of the way along it. In an interface 1280
        // wide the bar is 624 wide and the toggle is at 640 - 312 + 474 = 802. The scale turns
        // this into pixels of the screen.
        var toggle = new Vector2(width / 2 - bar / 2 + 0.76f * bar, height - 236 + 24) * scale;
        village.Game.Click(toggle).Step();
        // The click chose the fighter in the row and started his round, so it went to the card and
        // not to the toggle beneath.
        Assert.Equal("Bekçi Baykuş", arena.Player?.Label);
        Assert.False(arena.InSelection);
    }

    [Fact]
    public void The_open_roster_lies_over_the_online_buttons_of_the_guest_village()
    {
        using var village = new TeamVillage();
        var arena = village.Arena;
        village.Game.Press(Key.F3);
        Assert.True(arena.RosterOpen);

        // The account button's right half lies under the card, beside the settlers' heading.
        float scale = WorkshopArmoryArena.DisplayScale;
        float width = village.Game.Host.Screen.Width / scale;
        // The left edge of the centred card, which is at most 826 wide: in an interface 1280 wide
        // it lies at 640 - 413 = 227.
        float card = width / 2 - MathF.Min(width - 48, 826) / 2;
        var account = village
            .Game.Host.Gui.Buttons.ToArray()
            .Single(button => button.Tooltip == "Google ile giriş")
            .Center;
        // Makes sure that the point, 6 pixels inside the card, also lies on the button, which
        // reaches 29 units to either side of its centre. If the layout moved apart, the click
        // below would prove nothing.
        Assert.InRange(card * scale + 6, account.X - 29 * scale, account.X + 29 * scale);
        village.Game.Click(new Vector2(card * scale + 6, account.Y)).Step();
        Assert.False(arena.AccountDialogOpen);
        Assert.True(arena.RosterOpen);
    }

    [Fact]
    public void The_roster_marks_members_without_a_model_and_refuses_a_variant_that_has_none()
    {
        using var folder = ResourcesWithout("kutuk-ayi", "coban-ahmet", "deli-kangal");
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene, resources: folder.Root);
        var arena = village.Arena;
        village.Game.Press(Key.F3);
        Assert.True(village.Game.Shows("Kütük Ayı · Geçici"));
        Assert.False(village.Game.Shows("Kuyruklu Tilki · Geçici"));
        Assert.False(village.Game.Shows("Dayı · Geçici"));

        // A variant whose model is missing cannot be chosen: the click leaves the menu open.
        // Switching it on in code is refused with false, while switching one off is accepted.
        village.Game.Click("Deli Kangal · Sürü Hırlaması").Step();
        Assert.True(arena.InSelection);
        Assert.False(arena.UseRosterVariant(settlers: true, enabled: true));
        Assert.True(arena.UseRosterVariant(settlers: false, enabled: false));

        // Unlike a variant, an ordinary member without a model can still be played, under his own
        // name and in his own slot.
        village.Game.Click("Kütük Ayı · Yer Gümbürtüsü").Step();
        Assert.Equal(("Kütük Ayı", 9), (arena.Player.Label, arena.TeamSlot(arena.Player)));
    }

    [Fact]
    public void The_clock_counts_down_five_minutes_of_whole_frames_and_the_feed_shows_the_newest_four()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        Assert.True(village.Game.Shows("05:00"));

        // Five forest fighters fall in turn, slots 9 to 13, each to another settler. The feed has
        // room for four on screen, so the first of them must be the one that is missing.
        for (int slot = 9; slot < 14; slot++)
            arena.TeamFighter(slot)!.Hit(100, Vector3.Zero, Vector3.Forward, attacker: arena.TeamFighter(slot - 8));
        village.Game.Step();
        Assert.False(village.Game.Shows(arena.TeamFighter(9)!.Label));
        Assert.All(Enumerable.Range(10, 4), slot => Assert.True(village.Game.Shows(arena.TeamFighter(slot)!.Label)));

        float before = arena.MatchRemaining;
        // A long frame has to take its whole quarter of a second off the clock; a clock that cut
        // long frames short would run behind on a slow machine.
        village.Game.FrameSeconds = 0.25f;
        village.Game.Step();
        Assert.Equal(before - 0.25f, arena.MatchRemaining, 0.001f);

        village.Game.FrameSeconds = 1 / 60f;
        // With less than a second left the clock still reads one, so the display rounds up and
        // shows zero only when the time is really over.
        village.Game.PlayUntil(() => arena.MatchRemaining < 0.99f, 301);
        Assert.True(village.Game.Shows("00:01"));
    }

    [Fact]
    public void A_swing_ends_spawn_protection_and_strikes_a_living_enemy_past_a_fallen_one()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        var (striker, idler) = (arena.TeamFighter(1)!, arena.TeamFighter(2)!);
        // Both fall so that both come back with protection: one will strike and the other will
        // not, which tells the effect of the swing from that of time.
        foreach (var fighter in new[] { striker, idler })
            fighter.Hit(100, fighter.Center, Vector3.Forward, attacker: arena.TeamFighter(9));
        village.Game.Play(2.65f);
        Assert.True(arena.ScoreOf(1).ProtectedFor > 1);

        var at = new Vector3(-27, 0.03f, 16);
        var (fallen, standing) = (arena.TeamFighter(10)!, arena.TeamFighter(11)!);
        striker.Restart(at, Quaternion.Identity, unarmed: true);
        // The fallen one lies about 0.76 m from the striker and the living one about 0.81 m. A
        // blow that simply took the nearest body would be wasted on the fallen one.
        fallen.Restart(at + new Vector3(0.3f, 0, 0.7f), Rotation.AboutUp(180), unarmed: true);
        standing.Restart(at + new Vector3(-0.15f, 0, 0.8f), Rotation.AboutUp(180), unarmed: true);
        Physics.Sync();
        fallen.Hit(100, fallen.Center, Vector3.Forward);
        // Attack is pressed for the first two frames only; the other 38 let the swing run its
        // course. Only the striker is stepped, so no frame of the arena passes and protection
        // cannot simply run out.
        for (int frame = 0; frame < 40; frame++)
            striker.Step(
                Vector3.Zero,
                Vector3.Forward,
                false,
                false,
                false,
                attack: frame < 2,
                standing.Center,
                0,
                1 / 60f
            );

        Assert.Equal(0, arena.ScoreOf(1).ProtectedFor);
        Assert.True(arena.ScoreOf(2).ProtectedFor > 1);
        Assert.True(standing.Health < 100);
    }

    [Fact]
    public void A_client_copies_the_host_s_tallies_and_only_the_feed_entries_that_fit_the_seats()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        // Each seat has as many kills as its number, so a tally copied to the wrong seat shows at
        // once. Seat 4 is sent as dead.
        var actors = Enumerable
            .Range(0, 16)
            .Select(seat => new OnlineActor
            {
                health = seat == 4 ? 0 : 100,
                kills = seat,
                deaths = 1,
            })
            .ToArray();
        // Entry 2 names killer 16, who is outside the seats 0 to 15, and has to be left out. Entry
        // 3 has killer -1, which means a death without a killer and is kept.
        TeamDeath[] feed =
        [
            new()
            {
                id = 1,
                killer = 9,
                victim = 4,
                remaining = 200,
                method = "Oklava",
            },
            new()
            {
                id = 2,
                killer = 16,
                victim = 3,
                remaining = 199,
            },
            new()
            {
                id = 3,
                killer = -1,
                victim = 15,
                remaining = 198,
            },
        ];

        float clock = arena.MatchRemaining;
        // Fifteen actors do not fit the sixteen seats, so the whole message is passed over and
        // even its time is not taken.
        arena.ReadOnlineScores(new OnlineRound { actors = actors[..15], match_remaining = 10 });
        Assert.Equal(clock, arena.MatchRemaining);
        arena.ReadOnlineScores(
            new OnlineRound
            {
                actors = actors,
                match_remaining = 201,
                winner = -1,
                death_feed = feed,
            }
        );
        Assert.Equal(201, arena.MatchRemaining);
        // The host's data tell that seat 4 is dead but not for how long, and the copy gives it
        // 0.01 s to wait.
        Assert.Equal(new(4, 1, 0.01f, 0), arena.ScoreOf(4));
        Assert.Equal([1, 3], arena.RecentDeaths.Select(death => death.id));
        Assert.Equal(15, arena.StandingAt(0));

        // The way back, as a host would use it: the tallies of seat 9 are written into an empty
        // actor.
        var written = new OnlineActor();
        arena.WriteOnlineScore(written, 9);
        Assert.Equal((9, 1), (written.kills, written.deaths));
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a fighter", false)]
    [InlineData("a loose crate", false)]
    [InlineData("a wall", true)]
    public void Only_fixed_scenery_on_the_square_moves_the_podium(string standing, bool moves)
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        var square = new Vector3(-26, 0, 14);
        if (standing == "a fighter")
            arena.TeamFighter(9)!.Restart(square + Vector3.Right * 0.5f, Quaternion.Identity, unarmed: true);
        else if (standing != "nothing")
        {
            // Stands on the ground, half a metre from the middle of the square. The rigid body
            // added below is all that tells the loose crate from the wall, so the search has to go
            // by that and not by the shape.
            var block = TrainingYard.Block("Engel", square + new Vector3(0.5f, 0.6f, 0), new(0.6f, 1.2f, 0.6f));
            if (standing == "a loose crate")
                block.Add<RigidBody>();
        }
        Physics.Sync();

        var site = WorkshopArmoryArena.FindPodiumSite(square, Quaternion.Identity);
        // Measured on the level and with half a metre to spare, so a small correction of the site
        // does not count as moving.
        Assert.Equal(moves, (site - square).Flat.Length() > 0.5f);
    }

    [Fact]
    public void A_seat_with_no_room_to_come_back_stays_dead_and_tries_again_shortly()
    {
        using var village = new TeamVillage(WorkshopArmoryArena.VillageScene);
        var arena = village.Seat(0).Arena;
        var settler = arena.TeamFighter(4)!;
        // A ceiling whose underside is 1 m above the ground, over 80 by 60 m, leaves no place in
        // the village where a fighter could stand up.
        var slab = TrainingYard.Block("Tavan", new(0, 1.05f, 0), new(80, 0.1f, 60));
        settler.Hit(100, settler.Center, Vector3.Forward);

        village.Game.Play(2.7f);
        Assert.False(settler.Alive);
        // The try after 2.6 s failed and set a new, shorter wait, of which 0.3 to 0.42 s are left
        // now. Once the slab is gone, 0.45 s are enough to reach the next try.
        Assert.InRange(arena.ScoreOf(4).RespawnIn, 0.3f, 0.42f);

        slab.Discard();
        village.Game.Play(0.45f);
        Assert.True(settler.Alive);
    }

    /// <summary>
    /// Sets the kills of all seats to zero and gives each side's total to one member, slot 1 or
    /// slot 9. Those two therefore lead the standings, and the sums per side are exactly the
    /// arguments.
    /// </summary>
    static void Score(WorkshopArmoryArena arena, int settlers, int forest)
    {
        // Looping by reference over the span writes into the array itself; a plain loop variable
        // would not let the kills be set in place.
        foreach (ref var score in arena.MatchScores.AsSpan())
            score.Kills = 0;
        arena.MatchScores[1].Kills = settlers;
        arena.MatchScores[9].Kills = forest;
    }

    /// <summary>The game's resources with some roster members taken out.</summary>
    static ScratchFolder ResourcesWithout(params string[] members)
    {
        var folder = new ScratchFolder();
        string resources = new HostOptions().ResourceFolder;
        // Folders are linked and not copied, which keeps this quick. The roster's folder is left
        // out here because a link to it would bring every member along.
        foreach (string kept in Directory.GetDirectories(resources))
            if (Path.GetFileName(kept) != "RevezedovRoster")
                Directory.CreateSymbolicLink(folder[Path.GetFileName(kept)], kept);
        // Made as a real folder, so that it can be filled with links to the members that are kept.
        // The caller disposes of the whole folder when the test is over.
        Directory.CreateDirectory(folder["RevezedovRoster"]);
        foreach (string member in Directory.GetDirectories(Path.Combine(resources, "RevezedovRoster")))
            if (!members.Contains(Path.GetFileName(member)))
                Directory.CreateSymbolicLink(folder[Path.Combine("RevezedovRoster", Path.GetFileName(member))], member);
        return folder;
    }
}
