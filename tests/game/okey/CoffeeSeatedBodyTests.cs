/*
 * Checks that a seated body blocks a walking controller and a physics ray while its owner sits,
 * and stops blocking once he is up. One test ticks a lone patron into his chair and pushes the
 * player's controller at it through WalkToward; the other deals a whole table and leaves it by
 * key. Both yards run without navigation.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class CoffeeSeatedBodyTests
{
    const float Frame = 1f / 60;

    [Fact]
    public void A_fighter_walking_into_a_seated_patrons_back_stops_outside_him_and_passes_once_he_gets_up()
    {
        using var yard = new CoffeeYard(navigation: false);
        var chair = yard.Table.Seat(2);
        var guest = yard.Arena.SpawnCoffeeGuest(yard.Table, 2, patron: 0);
        // Nothing else ticks this guest here, so the loop does it, and the two-second limit turns
        // a patron who never sits into a failure instead of an endless loop.
        for (float t = 0; !guest.Seated; t += Frame)
        {
            Assert.True(t < 2, "The patron never sat down.");
            guest.Tick(Frame);
        }
        Assert.True(guest.Body.Enabled);

        var motor = yard.Player.Motor;
        var behind = chair.Position - chair.Forward * 1.2f + Vector3.Up * 0.05f;
        float closest = WalkToward(motor, behind, chair.Forward);
        Assert.InRange(closest, 0.28f + motor.Radius - 0.04f, 0.28f + motor.Radius + 0.08f);
        Assert.False(
            Physics.Linecast(chair.Position - chair.Right + Vector3.Up, chair.Position + chair.Right + Vector3.Up),
            "Shots and sight lines pass through a seated body."
        );

        guest.Yield();
        Assert.False(guest.Body.Enabled);
        Assert.True(WalkToward(motor, behind, chair.Forward) < 0.1f, "Once up, he no longer stands in the way.");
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

    /// <summary>Walks a controller from a spot through the chair's place, and gives the nearest that it came to it.</summary>
    static float WalkToward(CharacterController motor, Vector3 from, Vector3 direction)
    {
        motor.Transform.Position = from;
        var chair = from + direction * 1.2f;
        float closest = float.PositiveInfinity;
        // Ninety steps of 3 / 60 = 0.05 cover 4.5, while the chair is 1.2 away. An unhindered walk
        // therefore crosses it at about the 24th step and returns nearly 0; a blocked one returns
        // the gap at which it stopped.
        for (int i = 0; i < 90; i++)
        {
            motor.Move(direction * 3 * Frame);
            closest = MathF.Min(closest, Vector3.Distance(motor.Transform.Position.Flat, chair.Flat));
        }
        return closest;
    }
}
