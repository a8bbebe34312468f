/*
 * Checks the drivable car of the arena in a TrainingYard, a small level that each test builds with
 * the blocks it needs. The first tests drive the car directly through SpeedAfter, which steps
 * Drive frame by frame and measures speed from the change in position. Later ones add the player
 * and cover boarding, leaving, being put out and reach, by direct calls or by key presses. The
 * last one feeds captured car states back in, as a host would send them.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CarTests
{
    const float Frame = 1f / 60;

    // The open floor ends 40 m out; this lane leaves room to speed up and stop.
    static readonly Vector3 Lane = new(10, 0, -30);

    [Fact]
    public void Car_parks_at_its_site_and_else_at_the_first_free_spot_round_it()
    {
        using (var open = new TrainingYard(TrainingYard.CarPark))
        {
            var car = Assert.Single(open.Arena.Cars).Root;
            Assert.Equal("Beyaz Toros Station 1", car.Name);
            Assert.True(car.Position.IsAbout(TrainingYard.CarSite + Vector3.Up * 0.025f), $"{car.Position}");
            Assert.Equal(10, car.Rotation.Yaw, 0.01f);
        }

        using var blocked = new TrainingYard(() =>
        {
            // The block stands on the parking site itself, so the car has to take another spot,
            // here 2.2 m along X.
            TrainingYard.CarPark();
            TrainingYard.Block("Kasa", TrainingYard.CarSite + Vector3.Up * 0.3f, new(0.5f));
        });
        var moved = Assert.Single(blocked.Arena.Cars).Root.Position;
        Assert.True(moved.IsAbout(TrainingYard.CarSite + new Vector3(2.2f, 0.025f, 0)), $"{moved}");
    }

    [Fact]
    public void Car_speeds_up_coasts_brakes_and_reverses_at_its_own_rates()
    {
        using var yard = new TrainingYard();
        var car = yard.Car(Lane);
        // The calls build on each other, as the car keeps its speed between them. 5.9 m/s after
        // one second would make 11.2 after 1.9 s, but the top speed holds it at 11; one second of
        // coasting then takes off 3.5.
        Assert.Equal(5.9f, SpeedAfter(car, 1, throttle: 1), 0.1f);
        Assert.Equal(11, SpeedAfter(car, 0.9f, throttle: 1), 0.1f);
        Assert.Equal(11 - 3.5f, SpeedAfter(car, 1, throttle: 0), 0.1f);

        // Brings the car back from 7.5 to its top speed of 11 before braking. Being still in
        // motion after 0.65 s and stopped by 0.70 s puts the braking rate between about 15.7 and
        // 16.9 m/s².
        SpeedAfter(car, 1, throttle: 1);
        Assert.True(SpeedAfter(car, 0.65f, throttle: 0, brake: true) > 0);
        Assert.Equal(0, SpeedAfter(car, 0.05f, throttle: 0, brake: true));

        Assert.Equal(-4.5f, SpeedAfter(car, 2, throttle: -1), 0.01f);
    }

    /// <summary>
    /// The rates are per second, so the gentler steering shows once they are divided by speed: 59.4
    /// at 11 m/s is 5.4 degrees per metre, while 24.05 at 3 m/s is about 8. Reversing at 4.5 m/s
    /// gives about 7.5, with the opposite sign.
    /// </summary>
    [Theory]
    [InlineData(1, 59.4f)]
    [InlineData(3 / 11f, 24.05f)]
    [InlineData(-1, -33.87f)]
    public void Steering_turns_gentler_at_speed_and_the_other_way_in_reverse(float throttle, float degreesPerSecond)
    {
        using var yard = new TrainingYard();
        var car = yard.Car(Lane);
        // Lets the car reach a steady speed first, as full throttle needs almost 1.9 s for that.
        // The turn is then measured over half a second, hence the division by 2.
        SpeedAfter(car, 2.5f, throttle, steer: 1);
        float before = car.Root.Rotation.Yaw;
        SpeedAfter(car, 0.5f, throttle, steer: 1);
        Assert.Equal(degreesPerSecond / 2, Scalar.AngleBetween(before, car.Root.Rotation.Yaw), 0.1f);
    }

    [Fact]
    public void Front_wheels_steer_and_all_four_roll_with_the_distance_driven()
    {
        using var yard = new TrainingYard();
        var car = yard.Car(Lane);
        SpeedAfter(car, 1, throttle: 0.3f, steer: 1);
        var pivots = car
            .Root.Tree()
            .Where(node => node.Name.EndsWith(" · direksiyon ve dönüş", StringComparison.Ordinal))
            .ToList();
        Assert.Equal(4, pivots.Count);
        // One full turn of a wheel for every 1.8032743 m driven.
        float roll = car.Travel * 360 / 1.8032743f;
        foreach (var pivot in pivots)
        {
            // The sixth letter of the pivot's name tells front from rear.
            bool front = pivot.Name[5] == 'F';
            // The right-hand rotation applies first, so the wheel rolls about its axle and the
            // rolling wheel is then steered. The other order would tilt the axle as the wheel
            // rolls.
            var expected = Rotation.AboutUp(front ? 28 : 0) * Rotation.AboutRight(roll);
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped.
            Assert.True(MathF.Abs(Quaternion.Dot(pivot.LocalRotation, expected)) > 0.9999f, pivot.Name);
        }
    }

    /// <summary>
    /// In both rows the car ends 0.08 m short of the wall: a gap of 0.1 allows 0.02 m of the step,
    /// and 0.25 leaves room for all 0.17 m.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.02f, false)]
    [InlineData(0.25f, 0.17f, true)]
    public void Car_stops_short_of_a_wall_only_when_its_step_would_reach_it(float gap, float moved, bool rolling)
    {
        using var yard = new TrainingYard();
        var car = yard.Car(Lane);
        // The wall is 1 m deep, so adding half of that puts its near face 2.03 m plus the gap
        // ahead of the car's root.
        var wall = TrainingYard.Block("Duvar", Lane + new Vector3(0, 1, 2.03f + gap + 0.5f), new(4, 2, 1));

        // One long frame of full throttle from rest is a step of 0.17 m.
        float dt = MathF.Sqrt(0.17f / 5.9f);
        var start = car.Root.Position;
        car.Drive(0, 1, brake: false, dt);
        Assert.Equal(moved, car.Root.Position.Z - start.Z, 0.002f);
        // With the wall out of the way, a frame without throttle moves the car only if it kept its
        // speed, which shows whether the wall had stopped it.
        wall.Get<Collider>()!.Enabled = false;
        Assert.Equal(rolling, SpeedAfter(car, Frame, throttle: 0) > 0);
    }

    [Fact]
    public void Car_stays_on_the_ground_where_it_ends_and_never_drives_off_it()
    {
        using var yard = new TrainingYard();
        var car = yard.Car(Lane with { Z = 30 });
        // On endless ground three seconds of full throttle would cover over 22 m, far more than
        // the 10 m left here.
        SpeedAfter(car, 3, throttle: 1);
        Assert.Equal(0, SpeedAfter(car, Frame, throttle: 1));
        Assert.Equal(0.025f, car.Root.Position.Y, 0.001f);
        Assert.InRange(car.Root.Position.Z, 36, 40 - 1.24f);
    }

    /// <summary>
    /// Side is -1 for left, 1 for right and 0 when the driver has to stay in. The speed limit for
    /// getting out lies between 2.1 and 2.3 m/s.
    /// </summary>
    [Theory]
    [InlineData(2.1f, false, false, -1)]
    [InlineData(2.3f, false, false, 0)]
    [InlineData(0, true, false, 1)]
    [InlineData(0, true, true, 0)]
    public void Driver_gets_out_on_the_left_or_else_the_right_only_when_slow(
        float speed,
        bool leftBlocked,
        bool rightBlocked,
        int side
    )
    {
        using var yard = new TrainingYard(() =>
        {
            foreach (var (blocked, x) in new[] { (leftBlocked, -1.6f), (rightBlocked, 1.6f) })
            {
                if (blocked)
                    TrainingYard.Block("Duvar", Lane + new Vector3(x, 1, 0), new(0.3f, 2, 8));
            }
        });
        var car = yard.Car(Lane);
        car.Board(yard.Player);
        // Throttle sets the speed the car settles at as a share of the top speed of 11, so speed /
        // 11 holds the wanted speed.
        SpeedAfter(car, 1.5f, throttle: speed / 11);

        var exit = car.Root.ToWorldPoint(new Vector3(side * 1.47f, 0.28f, 0.35f)).WithY(0.035f);
        Assert.Equal(side != 0, car.Leave());
        // DrivenToros is the index of the car being driven, or -1 on foot.
        Assert.Equal(side != 0 ? -1 : 0, yard.Player.DrivenToros);
        if (side != 0)
            Assert.True(yard.Feet.IsAbout(exit), $"{yard.Feet}");
    }

    [Fact]
    public void Dead_driver_is_put_out_at_the_next_tick_unless_the_result_shows_and_the_round_reset_ejects_anyone()
    {
        using var yard = new TrainingYard(TrainingYard.CarPark);
        var car = yard.Arena.Cars[0];
        var parked = (car.Root.Position, car.Root.Rotation);
        car.Board(yard.Player);
        // One step of half a second takes the car off its parking place and up to about 2.9 m/s,
        // too fast for Leave. Being put out after death therefore doesn't depend on speed.
        car.Drive(0, 1, brake: false, 0.5f);
        yard.Player.Hit(100, yard.Player.Center, Vector3.Back);
        yard.Game.Step();
        Assert.Equal((null, -1), (car.Driver, yard.Player.DrivenToros));
        Assert.True(yard.Feet.IsAbout(car.Root.Position + car.Root.Right * 1.45f), $"{yard.Feet}");

        // The player is still dead but the result is showing now, so he stays in the car until the
        // restart with T puts him out and parks the car again.
        car.Board(yard.Player);
        yard.Game.Play(1);
        Assert.Equal(0, yard.Player.DrivenToros);
        yard.Game.Press(Key.T);
        Assert.Equal((null, -1), (car.Driver, yard.Player.DrivenToros));
        Assert.Equal(parked, (car.Root.Position, car.Root.Rotation));
    }

    [Fact]
    public void Player_gets_in_with_F_drives_and_cannot_jump_out_at_speed()
    {
        using var yard = new TrainingYard(TrainingYard.CarPark);
        var car = yard.Arena.Cars[0];
        yard.StandAt(car.Root.Position - car.Root.Right * 2);
        yard.Game.Press(Key.F);
        Assert.Equal((yard.Player, 0), (car.Driver, yard.Player.DrivenToros));
        Assert.True(yard.Player.SceneObject.FindAllBelow<Renderer>().All(renderer => !renderer.IsShown));

        var parked = car.Root.Position;
        // After 0.6 s of throttle the car does about 3.5 m/s, above the limit for getting out, so
        // F changes nothing.
        yard.Game.Hold(Key.W).Play(0.6f).Press(Key.F).Release(Key.W);
        Assert.Equal(yard.Player, car.Driver);
        Assert.True(Vector3.Distance(parked, car.Root.Position) > 0.8f);

        // Space brakes while driving, and one second is ample to stop from that speed.
        yard.Game.HoldFor(1, Key.Space).Press(Key.F);
        Assert.Equal((null, -1), (car.Driver, yard.Player.DrivenToros));
        Assert.True(yard.Player.Motor.Enabled);
        Assert.True(Vector3.Dot(yard.Feet - car.Root.Position, car.Root.Right) < -1.4f);
    }

    [Theory]
    [InlineData("seated")]
    [InlineData("dead")]
    [InlineData("climbing")]
    public void Nobody_gets_in_who_sits_at_a_table_is_dead_or_is_climbing(string state)
    {
        using var yard = new TrainingYard(() =>
        {
            TrainingYard.CarPark();
            if (state == "climbing")
                TrainingYard.HouseWithLadder(3);
        });
        var car = yard.Arena.Cars[0].Root;
        // The climber has to stay by the ladder, so here the car is moved to the player and not
        // the player to the car.
        if (state == "climbing")
            car.Position = new Vector3(2.2f, 0.025f, 0);
        else
            yard.StandAt(car.Position + car.Right * 2);
        // Makes sure that the car is within reach, so that the refusal below comes from the
        // player's state and not from distance.
        Assert.NotNull(yard.Arena.NearbyToros(yard.Player));

        if (state == "seated")
            yard.Player.JoinCoffee();
        else if (state == "dead")
            yard.Player.Hit(100, yard.Player.Center, Vector3.Back);
        else
            yard.Game.Press(Key.Space);
        Assert.False(yard.Arena.ToggleToros(yard.Player));
        Assert.Equal(-1, yard.Player.DrivenToros);
    }

    [Theory]
    [InlineData(2.8f, false, true)]
    [InlineData(2.95f, false, false)]
    [InlineData(2.8f, true, false)]
    public void Car_is_within_reach_from_near_enough_with_its_door_in_view(float away, bool wall, bool reached)
    {
        using var yard = new TrainingYard(TrainingYard.CarPark);
        var car = yard.Arena.Cars[0].Root;
        // The wall stands between the car's side and the player at 2.8 m, turned with the car so
        // that it runs along that side.
        if (wall)
            TrainingYard
                .Block("Duvar", car.Position + car.Right * 1.8f + Vector3.Up, new(0.2f, 2, 1))
                .Transform.Rotation = car.Rotation;
        yard.StandAt(car.Position + car.Right * away);
        Assert.Equal(reached, yard.Arena.NearbyToros(yard.Player) is not null);
    }

    [Fact]
    public void Host_car_states_snap_from_afar_ease_from_near_and_must_match_the_cars()
    {
        using var yard = new TrainingYard(TrainingYard.CarPark);
        var car = yard.Arena.Cars[0];
        var states = yard.Arena.CaptureToros();
        var parked = car.Root.Position;
        Assert.Equal(10, states[0].yaw, 0.001f);

        // From 6 m away the car takes the whole way in one frame. From 4 m it takes 1 - exp(-14 /
        // 60), about 21 percent, which is 0.83 m.
        foreach (var (away, share) in new[] { (6f, 1f), (4f, 1 - MathF.Exp(-14 * Frame)) })
        {
            car.Root.Position = parked + Vector3.Right * away;
            // Two states for a single car don't match, so the car must stay where it is.
            yard.Arena.ReadToros([states[0], states[0]], Frame);
            Assert.Equal(parked.X + away, car.Root.Position.X, 0.001f);
            yard.Arena.ReadToros(states, Frame);
            Assert.Equal(parked.X + away * (1 - share), car.Root.Position.X, 0.001f);
        }
    }

    /// <summary>Drives for a while, and tells the speed of the last frame along the car's forward axis.</summary>
    static float SpeedAfter(WorkshopToros car, float seconds, float throttle, bool brake = false, float steer = 0)
    {
        // The start value makes a call without any frame return 0.
        var last = car.Root.Position;
        // The small margin keeps rounding in the summed time from adding a frame, so one second is
        // 60 calls of Drive.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            last = car.Root.Position;
            car.Drive(steer, throttle, brake, Frame);
        }
        // Measured from the position, so a car held by a wall or the edge reads 0, and one in
        // reverse reads negative.
        return Vector3.Dot(car.Root.Position - last, car.Root.Forward) / Frame;
    }
}
