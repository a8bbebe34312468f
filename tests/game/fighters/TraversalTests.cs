/*
 * Checks how a fighter gets over, up and along walls: vaulting, climbing a roof ladder and sliding
 * in cover. TrainingYard builds the obstacle before the player, Space asks for a vault, a climb or
 * a jump and C for cover, and the tests then read the feet's position and the state flags. One
 * test skips the player and asks WorkshopRoofLadder.Nearby directly, to pin down the limits within
 * which a ladder is found.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class TraversalTests
{
    /// <summary>
    /// Each refused case breaks one limit: the height limit lies between 1.2 and 1.3, the thickness
    /// limit between 0.9 and 1.1, and an unmarked wall is refused whatever its size.
    /// </summary>
    [Theory]
    [InlineData(0.62f, 0.3f, true, true)]
    [InlineData(0.85f, 0.9f, true, true)]
    [InlineData(1.2f, 0.3f, true, true)]
    [InlineData(1.3f, 0.3f, true, false)]
    [InlineData(0.9f, 1.1f, true, false)]
    [InlineData(0.9f, 0.3f, false, false)]
    public void Marked_wall_of_the_right_size_is_vaulted(float height, float thickness, bool marked, bool vaults)
    {
        using var yard = new TrainingYard(() => TrainingYard.Wall(height, thickness, marked));
        yard.Player.Collect(ArmoryTool.Kurek);
        yard.Game.Press(Key.Space);
        Assert.Equal(vaults, yard.Player.IsTraversing);
        // The held tool is hidden exactly while the vault lasts.
        Assert.Equal(vaults, !yard.Player.Held!.SceneObject.Active);

        // By now a vault is over. Feet beyond the far face prove the crossing, and the refused
        // cases must also end grounded with motor and tool active.
        yard.Game.Play(1.6f);
        Assert.Equal(vaults, yard.Feet.Z > TrainingYard.WallFace + thickness);
        Assert.True(yard.Player is { Grounded: true, Motor.Enabled: true, Held.SceneObject.Active: true });
    }

    /// <summary>
    /// The two times fit 1.3 s plus 0.3 s for each unit of height: 3 gives 2.2 and 10 gives 4.3.
    /// The way down must take as long as the way up.
    /// </summary>
    [Theory]
    [InlineData(3, 2.2f)]
    [InlineData(10, 4.3f)]
    public void Ladder_is_climbed_up_and_down_in_a_time_that_follows_its_height(float height, float seconds)
    {
        using var yard = new TrainingYard(() => TrainingYard.HouseWithLadder(height));
        foreach (float floor in new[] { height, 0 })
        {
            float start = Time.Now;
            yard.Game.Press(Key.Space).PlayUntil(() => !yard.Player.IsTraversing, 5);
            Assert.Equal(seconds, Time.Now - start, 0.04f);
            // This look input makes a half turn at 0.14 degrees a unit, so that the player faces
            // the ladder again for the next Space.
            yard.Game.Play(0.3f).Look(180 / 0.14f, 0);
            Assert.Equal(floor, yard.Feet.Y, 0.05f);
        }
    }

    /// <summary>
    /// Cases sit on both sides of each limit: 1.2 away is found and 1.25 is not, 0.4 above or below
    /// is found and 0.45 is not, and a heading 70 degrees off is found and 75 is not.
    /// </summary>
    [Theory]
    [InlineData(false, 1.2f, 0, 0, true)]
    [InlineData(false, 1.25f, 0, 0, false)]
    [InlineData(false, 1, 0.45f, 0, false)]
    [InlineData(false, 1, -0.4f, 70, true)]
    [InlineData(false, 1, 0, 75, false)]
    [InlineData(true, 1.1f, 0.4f, -70, true)]
    public void Ladder_end_is_stepped_onto_only_when_near_level_with_it_and_heading_its_way(
        bool top,
        float away,
        float above,
        float turned,
        bool found
    )
    {
        using var host = new GameHost();
        var ladder = new SceneObject("Merdiven").Add<WorkshopRoofLadder>();
        ladder.Transform.Place(new Vector3(5, 0, 2), Rotation.AboutUp(90));
        ladder.Configure(new(5, 0, 2), new(7, 3, 2), new(6, 3, 2));

        var end = top ? ladder.Upper : ladder.Lower;
        // The bottom is approached along the ladder's facing and the top against it, so the feet
        // are set back the opposite way from each end.
        var approach = top ? -ladder.Facing : ladder.Facing;
        var feet = end - approach * away + Vector3.Up * above;
        var toward = Rotation.AboutUp(turned) * approach;
        Assert.Equal(found ? ladder : null, WorkshopRoofLadder.Nearby(feet, toward, out bool descend));
        Assert.Equal(found && top, descend);
    }

    [Fact]
    public void Ladder_is_refused_when_its_top_is_blocked_and_outside_the_guest_village()
    {
        // The first yard is disposed before the second is built, because Active is shared and the
        // index 0 below has to mean the second yard's ladder.
        using (
            var elsewhere = new TrainingYard(
                () => TrainingYard.HouseWithLadder(3),
                scene: WorkshopArmoryArena.VillageScene
            )
        )
        {
            elsewhere.Game.Press(Key.Space);
            Assert.False(elsewhere.Player.IsTraversing);
        }

        using var yard = new TrainingYard(() => TrainingYard.HouseWithLadder(3));
        TrainingYard.Block("Baca", WorkshopRoofLadder.Active[0].Upper + Vector3.Up * 0.5f, new(0.5f));
        yard.Game.Press(Key.Space);
        Assert.False(yard.Player.IsTraversing);
    }

    [Fact]
    public void Climber_who_is_knocked_out_falls_to_the_ground()
    {
        using var yard = new TrainingYard(() => TrainingYard.HouseWithLadder(4));
        // By the timing above a ladder of 4 takes 2.5 s, so the blow lands in mid-climb.
        yard.Game.Press(Key.Space).Play(1.5f);
        yard.Player.Hit(100, yard.Player.Center, Vector3.Back);
        yard.Game.Play(2.5f);
        Assert.False(yard.Player.IsTraversing);
        Assert.InRange(yard.Player.GroundFocus.Y, 0, 0.7f);
    }

    /// <summary>
    /// A wall of 1 gives crouched cover and one of 2 standing cover, each with its own gap between
    /// the body's radius and the wall face.
    /// </summary>
    [Theory]
    [InlineData(1, true, 0.065f)]
    [InlineData(2, false, 0.11f)]
    public void Cover_slides_along_the_wall_with_its_back_to_it_until_the_wall_ends(float height, bool low, float gap)
    {
        using var yard = new TrainingYard(() => TrainingYard.Wall(height, 0.3f));
        var fighter = yard.Player;
        yard.Game.Press(Key.C).Play(1).HoldFor(1, Key.D);
        Assert.Equal((true, low, low), (fighter.InWallCover, fighter.LowWallCover, fighter.IsCrouching));
        Assert.Equal(TrainingYard.WallFace - fighter.Motor.Radius - gap, yard.Feet.Z, 0.01f);
        Assert.Equal(0.91f, yard.Feet.X, 0.05f);
        // The wall lies toward positive Z, so facing negative Z puts the back to it.
        Assert.Equal(-1, fighter.Transform.Forward.Z, 0.001f);

        // Cover ends at X 1.81, short of the wall's end, so the fighter does not slide past the
        // corner.
        yard.Game.Hold(Key.D).PlayUntil(() => !fighter.InWallCover, 2);
        Assert.Equal(2 - 0.19f, yard.Feet.X, 0.03f);
    }

    [Theory]
    [InlineData(Key.C)]
    [InlineData(Key.S)]
    [InlineData(Key.Space)]
    public void Cover_is_left_by_asking_again_by_pushing_off_and_by_jumping(Key key)
    {
        using var yard = new TrainingYard(() => TrainingYard.Wall(2, 0.3f));
        yard.Game.Press(Key.C);
        Assert.True(yard.Player.InWallCover);
        yard.Game.Press(key);
        Assert.False(yard.Player.InWallCover);
    }

    /// <summary>
    /// Both blocks have the height and thickness of the wall that gives standing cover above; the
    /// boundary is 4 wide and the post 0.3.
    /// </summary>
    [Theory]
    [InlineData("Saha sınırı", 4)]
    [InlineData("Direk", 0.3f)]
    public void Field_boundary_and_posts_give_no_cover(string name, float width)
    {
        using var yard = new TrainingYard(() => TrainingYard.Block(name, new(0, 1, 0.8f), new(width, 2, 0.3f)));
        yard.Game.Press(Key.C);
        Assert.False(yard.Player.InWallCover);
    }
}
