/*
 * Feeds records of another player's fighter into RenderOnline and checks how the mirrored fighter
 * takes on their place, health, weapon and rounds. Tests take a mirror from a small team village,
 * capture its present state as a record, change a few fields and render it back, so that only
 * those fields can cause a difference. Results are read from the fighter or by capturing it again.
 * Passing snap as true puts the fighter straight at the record's place; without it the distance
 * decides.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class FighterReplicationTests : IDisposable
{
    /// <summary>
    /// The length of one rendered frame in seconds, at 60 frames a second.
    /// </summary>
    const float Frame = 1f / 60;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test has a village of its own, which
    /// Dispose then closes.
    /// </summary>
    readonly TeamVillage village = new TeamVillage().Seat(0);

    public void Dispose() => village.Dispose();

    /// <summary>
    /// The village sits at seat 0, so seat 3 is someone else's fighter. The host is made current
    /// first, because the tests go on to touch scene objects.
    /// </summary>
    WorkshopArmoryFighter Mirror()
    {
        village.Game.Host.MakeCurrent();
        return village.Arena.TeamFighter(3)!;
    }

    /// <summary>
    /// Takes the fighter's own state and shifts only its place, so rendering the record changes
    /// nothing but the position until a test edits more.
    /// </summary>
    static OnlineActor ActorAt(WorkshopArmoryFighter fighter, Vector3 offset)
    {
        var record = fighter.CaptureOnlineActor();
        var target = fighter.Transform.Position + offset;
        (record.x, record.y, record.z) = (target.X, target.Y, target.Z);
        return record;
    }

    /// <summary>
    /// A gap of 6 is closed at once. A gap of 4 is closed by about 23 percent in one frame, a move
    /// of roughly 0.94, so the limit for snapping lies between the two.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(4, 0.2340989f)]
    public void A_far_record_snaps_the_mirror_and_a_near_one_eases_it(float gap, float share)
    {
        var fighter = Mirror();
        var start = fighter.Transform.Position;
        fighter.RenderOnline(ActorAt(fighter, Vector3.Right * gap), Frame, snap: false, coffeeTable: null);
        Assert.Equal(gap * share, fighter.Transform.Position.X - start.X, 3);
        // The motor is switched off, leaving the records to decide where a mirror stands.
        Assert.False(fighter.Motor.Enabled);
    }

    [Fact]
    public void A_warm_up_pose_moves_the_fighter_and_leaves_its_health_tools_and_rounds()
    {
        var fighter = Mirror();
        Assert.True(fighter.Collect(ArmoryTool.TekKirma));
        fighter.Equip(ArmoryTool.TekKirma);
        int loaded = fighter.Magazine(ArmoryTool.TekKirma);
        // A position record is the smaller kind, with no health, tools or rounds to apply; those
        // must come out as they were.
        var pose = fighter.CaptureOnlinePosition();
        pose.x += 1;
        fighter.RenderOnline(pose, Frame, snap: true, coffeeTable: null);
        var after = fighter.CaptureOnlineActor();
        // Entry 21 of the magazines is the TekKirma's, compared with the rounds loaded before the
        // pose was rendered.
        Assert.Equal((100f, ArmoryTool.TekKirma, loaded), (fighter.Health, fighter.Slot, after.magazines![21]));
        Assert.True(after.Is(OnlineActor.Grounded));
        Assert.False(after.Is(OnlineActor.Ducked) || after.Is(OnlineActor.Seated));
    }

    /// <summary>
    /// The record holds looted gear with nothing owned, so the style picks what is shown. The
    /// values 99 and -3 match no tool and fall back to fists.
    /// </summary>
    [Theory]
    [InlineData((int)ArmoryTool.TekKirma, ArmoryTool.TekKirma)]
    [InlineData(99, ArmoryTool.Fists)]
    [InlineData(-3, ArmoryTool.Fists)]
    public void Looted_gear_that_the_mirror_lacks_shows_as_its_style_or_else_fists(int style, ArmoryTool shown)
    {
        var fighter = Mirror();
        fighter.Equip(ArmoryTool.Fists);
        var record = ActorAt(fighter, Vector3.Zero);
        (record.tool, record.style, record.owned) = ((int)ArmoryTool.Looted, style, 0);
        fighter.RenderOnline(record, Frame, snap: true, coffeeTable: null);
        Assert.Equal(shown, fighter.Slot);
        // Showing a weapon must not hand it over: the mirror still owns nothing.
        Assert.Equal(0, fighter.CaptureOnlineActor().owned);
    }

    [Fact]
    public void A_dead_record_lays_the_body_on_its_side_above_its_place_with_no_weapon_and_a_live_one_stands_it_up()
    {
        var fighter = Mirror();
        Assert.True(fighter.Collect(ArmoryTool.TekKirma));
        fighter.Equip(ArmoryTool.TekKirma);
        var record = ActorAt(fighter, Vector3.Zero);
        fighter.RenderOnline(record, Frame, snap: true, coffeeTable: null);
        // The standing pose is taken after a live record has been rendered, as the base for both
        // later checks.
        var (rest, restRotation) = (fighter.view.Transform.LocalPosition, fighter.view.Transform.LocalRotation);
        Assert.True(fighter.Held!.SceneObject.Active);

        record.health = 0;
        fighter.RenderOnline(record, Frame, snap: true, coffeeTable: null);
        // The body is raised by 0.25 and turned by 83 degrees. The weapon stays in Held but its
        // object is inactive, so it can come back later.
        Assert.Equal(rest.Y + 0.25f, fighter.view.Transform.LocalPosition.Y, 4);
        Assert.Equal(83, Rotation.Angle(restRotation, fighter.view.Transform.LocalRotation), 1);
        Assert.False(fighter.Held!.SceneObject.Active);

        record.health = 100;
        fighter.RenderOnline(record, Frame, snap: true, coffeeTable: null);
        // Equal to the first pose exactly, so lying down and standing up leaves no offset behind.
        Assert.Equal(rest, fighter.view.Transform.LocalPosition);
        Assert.True(fighter.Held!.SceneObject.Active);
    }

    /// <summary>
    /// Two magazine entries reach the knife and the saw, and the rifle beyond them keeps its
    /// rounds. The 400 reserves are more than there are tools, so the surplus has to be ignored
    /// without an error.
    /// </summary>
    [Fact]
    public void Rounds_copy_only_as_far_as_both_lists_reach()
    {
        var fighter = Mirror();
        int rifle = fighter.Magazine(ArmoryTool.Rifle);
        var record = ActorAt(fighter, Vector3.Zero);
        record.magazines = [5, 6];
        record.reserves = new int[400];
        Array.Fill(record.reserves, 3);
        fighter.RenderOnline(record, Frame, snap: true, coffeeTable: null);
        Assert.Equal(
            (5, 6, rifle),
            (fighter.Magazine(ArmoryTool.Knife), fighter.Magazine(ArmoryTool.Saw), fighter.Magazine(ArmoryTool.Rifle))
        );
        Assert.Equal(3, fighter.Reserve(ArmoryTool.Pompali8));
    }

    [Theory]
    [InlineData(0, OnlinePosition.Standing)]
    [InlineData(0.5f, OnlinePosition.Walking)]
    [InlineData(4, OnlinePosition.Sprinting)]
    public void The_captured_pace_follows_the_speed_over_the_ground(float speed, int moving)
    {
        var fighter = Mirror();
        // Moving speed * Frame within one Frame gives back that speed: 4 becomes a step of about
        // 0.067. Snapping makes the fighter cover the whole step, where easing would show a slower
        // pace.
        fighter.RenderOnline(ActorAt(fighter, Vector3.Forward * (speed * Frame)), Frame, snap: true, null);
        Assert.Equal(moving, fighter.CaptureOnlinePosition().moving);
    }

    /// <summary>
    /// Results lie above -180 and up to 180 inclusive, so 190 becomes -170 while both 180 and -180
    /// become 180. Whole turns vanish, as 720 gives 0.
    /// </summary>
    [Theory]
    [InlineData(190, -170)]
    [InlineData(180, 180)]
    [InlineData(-180, 180)]
    [InlineData(-190, 170)]
    [InlineData(720, 0)]
    [InlineData(-0.5f, -0.5f)]
    public void Headings_fold_into_one_half_turn_either_way(float degrees, float folded) =>
        Assert.Equal(folded, WorkshopArmoryArena.SignedHeading(degrees), 3);

    [Fact]
    public void Numbers_that_no_fighter_can_take_are_refused_or_held_within_bounds()
    {
        var fighter = Mirror();
        var start = fighter.Transform.Position;
        foreach (
            var spoil in (Action<OnlineActor>[])
                [
                    record => record.x = float.PositiveInfinity,
                    record => record.yaw = float.NaN,
                    record => record.health = float.NaN,
                    record => record.aim_target = new Vector3(float.NegativeInfinity, 0, 0),
                ]
        )
        {
            // The good part of the record is a step to the right. If the fighter stays where it
            // was, the whole record was refused, not just its spoilt field.
            var record = ActorAt(fighter, Vector3.Right);
            spoil(record);
            fighter.RenderOnline(record, Frame, snap: false, coffeeTable: null);
            Assert.Equal(start, fighter.Transform.Position);
            Assert.Equal(100, fighter.Health);
        }

        // Finite numbers out of range are not refused but corrected: health 150 and mana 900 come
        // down to 100, toros 7 turns into -1 for none, and scope tool 99 becomes fists. Health of
        // -5 is then raised to 0.
        var bounded = ActorAt(fighter, Vector3.Zero);
        (bounded.health, bounded.mana, bounded.toros, bounded.scope_tool) = (150, 900, 7, 99);
        fighter.RenderOnline(bounded, Frame, snap: true, coffeeTable: null);
        Assert.Equal((100f, 100, -1), (fighter.Health, fighter.Mana, fighter.DrivenToros));
        Assert.Equal((int)ArmoryTool.Fists, fighter.CaptureOnlineActor().scope_tool);
        bounded.health = -5;
        fighter.RenderOnline(bounded, Frame, snap: true, coffeeTable: null);
        Assert.Equal(0, fighter.Health);
    }
}
