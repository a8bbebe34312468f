/*
 * Checks the life of a coffee house patron, from walking in to sitting, rising and leaving.
 * CoffeeYard supplies the arena and a table, with or without navigation, and SpawnCoffeeGuest puts
 * a patron on his way to a seat. The tests then drive the patron by calling his Tick with a fixed
 * frame, so the game itself moves on only where a test steps it. Yield sends him away from
 * whichever phase he is in.
 */
using Velmora.Lab;
using Velmora.Workshop;
using Phase = Velmora.Workshop.CoffeeOkeyGuest.Phase;

namespace Velmora.Tests;

public sealed class CoffeePatronTests
{
    const float Frame = 1f / 60;

    [Fact]
    public void Without_a_way_in_a_patron_starts_behind_the_chair_and_sits_down_at_once()
    {
        using var yard = new CoffeeYard(navigation: false);
        var chair = yard.Table.Seat(2);
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 2, patron: 0);

        // With no route the approach is skipped: he begins in Sitting, 0.4 behind the chair.
        Assert.False(guest.HasRoute);
        Assert.Equal(Phase.Sitting, guest.State);
        Assert.True(Vector3.Distance(chair.Position - chair.Forward * 0.4f, guest.Root.Position) < 1e-3f);

        // The sum is 0.852 s, ticked as 52 frames, by which he must have reached the chair's exact
        // position.
        Play(guest, 0.18f + 0.086f * 2 + 0.5f);
        Assert.Equal(Phase.Seated, guest.State);
        Assert.True(Vector3.Distance(chair.Position, guest.Root.Position) < 1e-3f);
    }

    [Fact]
    public void A_patron_walks_in_from_the_door_to_behind_the_chair_and_sits()
    {
        using var yard = new CoffeeYard();
        var chair = yard.Table.Seat(3);
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 3, patron: 1);
        // The door is given in the house's own frame, at Z -9.83 for this chair, and turned into a
        // world point. Heights are dropped from the comparison that follows.
        var door = yard.House.ToWorldPoint(new Vector3(3.05f, 0, -0.41f * 3 - 8.6f));

        Assert.True(guest.HasRoute);
        Assert.True(Vector3.Distance(door.Flat, guest.Route[0].Flat) < 0.5f, "The way starts at the chair's door.");
        // The route ends near the chair but not on it, since sitting down covers the last stretch.
        Assert.InRange(Vector3.Distance(guest.Route[^1], chair.Position), 0.5f, 1.65f);

        PlayUntil(guest, () => guest.Seated, 8);
        Assert.True(Vector3.Distance(chair.Position, guest.Root.Position) < 1e-3f);
    }

    [Fact]
    public void A_patron_who_yields_on_the_way_in_turns_round_and_goes_out_by_the_door()
    {
        using var yard = new CoffeeYard();
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 1, patron: 2);
        Play(guest, 0.8f);
        Assert.Equal(Phase.Approaching, guest.State);

        // Yielding while still on foot goes straight to Leaving; there is no chair to rise from.
        guest.Yield();
        Assert.Equal(Phase.Leaving, guest.State);
        PlayUntil(guest, () => guest.Gone, 6);
        // Ticking the patron does not run the game, so a step is needed before his root is seen to
        // be gone.
        yard.Game.Step();
        Assert.False(guest.Root.Exists());
    }

    [Fact]
    public void A_seated_patron_who_yields_stands_up_and_then_leaves()
    {
        using var yard = new CoffeeYard();
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 2, patron: 3);
        PlayUntil(guest, () => guest.Seated, 8);

        guest.Yield();
        Assert.Equal(Phase.Rising, guest.State);
        float rising = PlayUntil(guest, () => guest.State == Phase.Leaving, 1);
        // The tolerance is a little over one frame of 1/60 s, the finest that PlayUntil can
        // measure.
        Assert.Equal(0.39f, rising, 0.02f);
        // He stands up onto the end of his way in, so that he can leave along the same route.
        Assert.True(Vector3.Distance(guest.Route[^1], guest.Root.Position) < 1e-3f);
        PlayUntil(guest, () => guest.Gone, 8);
    }

    [Fact]
    public void A_fighter_walking_into_a_seated_patrons_back_stops_outside_him_and_passes_once_he_gets_up()
    {
        using var yard = new CoffeeYard(navigation: false);
        var chair = yard.Table.Seat(2);
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 2, patron: 0);
        PlayUntil(guest, () => guest.Seated, 2);
        Assert.True(guest.Body.Enabled);

        var motor = yard.Player.Motor;
        var behind = chair.Position - chair.Forward * 1.2f + Vector3.Up * 0.05f;
        float closest = WalkToward(motor, behind, chair.Forward);
        // The walker is held off at 0.28 plus his own radius, so neither body enters the other.
        Assert.InRange(closest, 0.28f + motor.Radius - 0.04f, 0.28f + motor.Radius + 0.08f);
        // The line crosses the seat from side to side at a height of 1 and must hit nothing, so
        // the body stops walkers only.
        Assert.False(
            Physics.Linecast(chair.Position - chair.Right + Vector3.Up, chair.Position + chair.Right + Vector3.Up),
            "Shots and sight lines pass through a seated body."
        );

        guest.Yield();
        // The body is switched off by Yield itself, before any tick, so the way is free as soon as
        // he begins to rise.
        Assert.False(guest.Body.Enabled);
        Assert.True(WalkToward(motor, behind, chair.Forward) < 0.1f, "Once up, he no longer stands in the way.");
    }

    static void Play(CoffeeOkeyGuest guest, float seconds)
    {
        // The small slack keeps rounding in the summed time from adding a frame: 0.8 s is meant to
        // be 48 ticks, even if the sum then stands a hair below 0.8.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            guest.Tick(Frame);
    }

    /// <returns>The seconds that it took.</returns>
    static float PlayUntil(CoffeeOkeyGuest guest, Func<bool> done, float withinSeconds)
    {
        float t = 0;
        // The condition is tested before the first tick, so one that already holds gives 0.
        for (; !done(); t += Frame)
        {
            Assert.True(t < withinSeconds, $"Not within {withinSeconds} s.");
            guest.Tick(Frame);
        }
        return t;
    }

    /// <summary>Walks a controller from a spot through the chair's place, and gives the nearest that it came to it.</summary>
    static float WalkToward(CharacterController motor, Vector3 from, Vector3 direction)
    {
        motor.Transform.Position = from;
        // This 1.2 must match the distance at which the caller places the starting point, or the
        // nearest approach is measured to the wrong spot.
        var chair = from + direction * 1.2f;
        float closest = float.PositiveInfinity;
        // Ninety moves of 0.05 make 4.5 units, well past the chair 1.2 away, so a walker who is
        // not stopped comes within a step of its centre.
        for (int i = 0; i < 90; i++)
        {
            motor.Move(direction * 3 * Frame);
            closest = MathF.Min(closest, Vector3.Distance(motor.Transform.Position.Flat, chair.Flat));
        }
        return closest;
    }
}
