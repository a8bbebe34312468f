/*
 * Measures how fighters walk, crouch, crawl, jump, fall and make themselves heard, and where
 * puddles and lying bodies begin. Most tests drive a TrainingYard with keys and frames and read
 * the feet, the motor or the sound source. The puddle test needs only a bare scene, and the
 * crawler's free travel is computed directly, with no frames played. Distances are in metres and
 * speeds in metres a second.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class LocomotionTests
{
    [Theory]
    [InlineData(0, false, 3.6f)]
    [InlineData(0, true, 5.7f)]
    [InlineData(1, true, 1.22f)]
    [InlineData(2, true, 0.72f)]
    public void Stance_sets_the_speed(int stancePresses, bool sprint, float speed)
    {
        using var yard = new TrainingYard();
        // Each press goes one stance lower, from standing to crouching to crawling. The last two
        // rows hold Shift as well and still expect the slow speeds.
        for (int i = 0; i < stancePresses; i++)
            yard.Game.Press(Key.LeftCtrl);
        Assert.Equal(speed, yard.SpeedHolding(sprint ? [Key.S, Key.LeftShift] : [Key.S]), 0.02f);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(144)]
    public void Jump_is_as_high_at_any_frame_rate(int framesPerSecond)
    {
        using var yard = new TrainingYard();
        yard.Game.FrameSeconds = 1f / framesPerSecond;
        Assert.Equal(0.94f, yard.JumpHeight(), 0.01f);
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(8, false)]
    public void Jump_still_works_for_a_moment_past_an_edge(int framesLate, bool jumps)
    {
        // The block is 2 m wide and centred 1 m up, so its top is at 2 m, where the player is put
        // before walking off the edge.
        using var yard = new TrainingYard(() => TrainingYard.Block("Set", Vector3.Up, new(2)));
        yard.StandAt(Vector3.Up * 2);
        yard.Game.Hold(Key.S).PlayUntil(() => !yard.Player.Grounded, 2).Step(framesLate);
        // Taken just before the key press: a refused jump leaves the feet falling, so they can
        // only end up lower than this.
        float height = yard.Feet.Y;
        yard.Game.Press(Key.Space);
        Assert.Equal(jumps, yard.Feet.Y > height);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void Jump_pressed_in_the_air_goes_off_after_landing_while_it_is_remembered(int framesEarly, bool jumps)
    {
        using var yard = new TrainingYard();
        var drop = Vector3.Up * 1.5f;
        yard.Player.Restart(drop, Quaternion.Identity, unarmed: true);
        // A first fall is played only to count its frames. The second starts from the same height,
        // so the key can be pressed an exact number of frames before landing.
        int fall = 0;
        for (; !yard.Player.Grounded; fall++)
            yard.Game.Step();

        yard.Player.Restart(drop, Quaternion.Identity, unarmed: true);
        yard.Game.Step(fall - framesEarly).Press(Key.Space);
        float peak = 0;
        for (int i = 0; i < 40; i++)
        {
            yard.Game.Step();
            peak = MathF.Max(peak, yard.Feet.Y);
        }
        // Half a metre lies above what is left of the fall after the press and below the 0.94 m of
        // a jump, so only a real jump passes it.
        Assert.Equal(jumps, peak > 0.5f);
    }

    [Fact]
    public void Long_fall_stops_speeding_up_at_25_metres_a_second()
    {
        using var yard = new TrainingYard();
        yard.Player.Restart(Vector3.Up * 60, Quaternion.Identity, unarmed: true);
        float fastest = 0;
        while (!yard.Player.Grounded)
        {
            float before = yard.Feet.Y;
            yard.Game.Step();
            // Speed comes from the drop within one frame. The greatest value is kept because the
            // landing frame may be cut short by the floor.
            fastest = MathF.Max(fastest, (before - yard.Feet.Y) / yard.Game.FrameSeconds);
        }
        Assert.Equal(25, fastest, 0.05f);
    }

    [Fact]
    public void Crawler_stays_down_under_a_low_roof_and_stops_with_its_head_at_the_wall()
    {
        using var yard = new TrainingYard(() =>
        {
            // The roof's underside is at 0.9 m and it covers z from 1 to 3, where the wall begins.
            // At 0.72 m/s the crawl of 4.5 seconds would cover 3.24 m, so it is the wall that ends
            // it.
            TrainingYard.Block("Tavan", new(0, 1, 2), new(3, 0.2f, 2));
            TrainingYard.Block("Duvar", new(0, 1, 3.5f), new(3, 2, 1));
        });
        yard.Game.Press(Key.LeftCtrl).Press(Key.LeftCtrl).HoldFor(4.5f, Key.W);
        Assert.Equal(3 - 0.025f - 0.185f - 0.52f, yard.Feet.Z, 0.01f);

        // Asks to stand while the roof is overhead: the body may rise only part of the way. It
        // reaches full height without another press once the player has backed out.
        yard.Game.Press(Key.LeftCtrl).Play(0.5f);
        Assert.InRange(yard.Player.Motor.Height, 0.66f, 0.93f);
        yard.Game.HoldFor(3, Key.S);
        Assert.Equal(yard.Player.StandingHeight, yard.Player.Motor.Height, 0.002f);
    }

    [Fact]
    public void Feet_are_heard_when_they_land_and_when_they_walk()
    {
        using var yard = new TrainingYard();
        var feet = yard.Player.Transform.Child("Ayak sesi")!.SceneObject.Get<SoundSource>()!;
        yard.Game.Play(1).Press(Key.Space).Play(0.5f);
        Assert.False(feet.IsPlaying);
        yard.Game.PlayUntil(() => yard.Player.Grounded, 1);
        Assert.True(feet.IsPlaying);

        yard.Game.Play(1.5f);
        Assert.False(feet.IsPlaying);
        yard.Game.Hold(Key.S).PlayUntil(() => feet.IsPlaying, 1);
    }

    [Theory]
    [InlineData(1.9f, 0, 0, true)]
    [InlineData(0, 0.2f, 0.5f, true)]
    [InlineData(0, 0.25f, 0, false)]
    [InlineData(1.5f, 0, 0.75f, false)]
    public void Puddle_is_a_thin_ellipse(float x, float y, float z, bool wet)
    {
        // The two numbers are half the ellipse's width and depth. At x 1.5 and z 0.75 the sum is
        // 0.5625 + 0.5625 = 1.125, above 1 and so dry, though a rectangle would include the point.
        // The height ends between 0.2 and 0.25 m.
        using var game = ScriptedGame.Start(() => new SceneObject("Su").Add<WorkshopWetGround>().Configure(new(2, 1)));
        Assert.Equal(wet, WorkshopWetGround.Contains(new(x, y, z)));
        // Contains is static and asks the scene's puddles, so a disabled one must stop counting.
        game.Find<WorkshopWetGround>().Enabled = false;
        Assert.False(WorkshopWetGround.Contains(new(x, y, z)));
    }

    // A settler's lying capsule, from 0.9 m behind to 0.62 m ahead of its feet along z, lies at the origin facing z.
    [Theory]
    [InlineData(-1, 0.3f, 0, 1, 0, 3, 1 - 0.185f - 0.22f)] // head first into its side
    [InlineData(0, 0.3f, 2, 0, -1, 3, 2 - 0.62f + 0.22f - 0.185f - 0.22f)] // into the top of its head
    [InlineData(-1, 0.3f, 0, -1, 0, 2, 2)] // away from it
    [InlineData(-0.2f, 0.3f, 0, 1, 0, 2, 0)] // already lying in it, and pressing on
    [InlineData(-0.2f, 0.3f, 0, -1, 0, 2, 2)] // already lying in it, and backing off
    [InlineData(-1, 0.3f, 3, 0, 0, 1, 1)] // past its head
    public void A_crawler_stops_where_its_head_meets_another_crawlers_lying_body(
        float x,
        float y,
        float z,
        float dx,
        float dz,
        float length,
        float free
    )
    {
        using var host = new GameHost();
        var motor = new SceneObject("Yatan").Add<CharacterController>();
        var lying = FighterBodies.AddLyingBody(motor, dayi: true);
        var direction = new Vector3(dx, 0, dz).Normalized;
        // The centres may come no closer than the head's 0.185 plus the body's 0.22, or 0.405 m.
        // From 1 m to the side that leaves 0.595 m. A head that starts closer than this gets 0
        // when it presses on and the full length when it backs off.
        float travel = FighterBodies.FreeTravel(new Vector3(x, y, z), 0.185f, direction, length, lying);
        Assert.Equal(free, travel, 0.01f);
    }
}
