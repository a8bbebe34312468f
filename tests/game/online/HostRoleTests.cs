/*
 * Checks that an online round survives a change of host, and that devices agree on seats, seeds
 * and pickups. An OnlineRelay holds a game for each seat it is given; the tests change its Phase,
 * HostSeat, Seats or Silent, and then Sync, Play or a single Step lets the change take effect.
 * Several games share one process, so the tests call MakeCurrent on a device before they reach
 * into its world. Live gives a round already running on two devices, and the other helpers bring
 * about or look up the situation that a test needs.
 */
using System.Reflection;
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class HostRoleTests
{
    const int Host = 0;
    const int Client = 9;
    /// <summary>
    /// Live starts no device for this seat, so the device that hosts plays its fighter as a bot.
    /// </summary>
    const int Bot = 3;

    /// <summary>
    /// The phase is set before Sync, because Sync carries it to the devices. The 0.3 seconds after
    /// that let states cross, so callers can read relay.State without a null check. The caller owns
    /// the relay and disposes of it.
    /// </summary>
    static OnlineRelay Live(bool carPark = false)
    {
        var relay = new OnlineRelay(carPark ? TrainingYard.CarPark : null, Host, Client).Join();
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(0.3f);
        return relay;
    }

    /// <summary>Knocks a bot out on the device that runs the round, once its spawn protection is over.</summary>
    static void KnockOutBot(OnlineRelay relay, int device)
    {
        var arena = relay.Arena(device);
        // Protection would swallow the hit, so this waits on the arena's own countdown for at most
        // 10 seconds.
        relay.PlayUntil(() => arena.ScoreOf(Bot).ProtectedFor <= 0, 10, "the end of the bot's protection");
        relay[device].Game.Host.MakeCurrent();
        var bot = arena.TeamFighter(Bot)!;
        // Health tops out at 100, so a single hit of 500 is enough. The client's fighter is named
        // as the one who struck.
        bot.Hit(500, bot.Center, Vector3.Right, melee: true, arena.TeamFighter(Client)!, "Yumruk");
        Assert.False(bot.Alive);
    }

    /// <summary>
    /// Follows one handover from both ends: the client must take over car, positions and tick from
    /// the last state, and then the old host must drop its driver and arcana once it hears of the
    /// change.
    /// </summary>
    [Fact]
    public void A_client_that_becomes_host_takes_the_round_on_from_the_last_state_and_the_old_host_lets_go()
    {
        using var relay = Live(carPark: true);
        var (old, next) = (relay.Arena(Host), relay.Arena(Client));
        relay[Host].Game.Host.MakeCurrent();
        old.Cars[0].Board(old.TeamFighter(Client)!);
        KnockOutBot(relay, Host);
        relay.Play(0.3f);
        // Arcana must exist on the host and be mirrored on the client first, or the later checks
        // for none would prove nothing.
        Assert.NotEmpty(old.CaptureArcana());
        Assert.True(next.MirroredArcana > 0);
        Assert.Equal(0, relay.Fighter(Client, Client).DrivenToros);

        // The tick is kept from before the switch. With the old host silent, the client takes the
        // role without any further state from it.
        int tick = relay.State!.tick;
        relay.HostSeat = Client;
        relay.Silent.Add(Host);
        relay.Sync();
        Assert.True(next.OnlineHost);
        // Taking the role sends no state yet: the new host starts out holding the old tick, and
        // its own first state will carry tick + 1.
        Assert.Equal(tick, next.OnlineStateTick);
        Assert.Equal(0, next.MirroredArcana);
        relay[Client].Game.Host.MakeCurrent();
        var driver = next.TeamFighter(Client)!;
        Assert.Same(driver, next.Cars[0].Driver);
        for (int seat = 0; seat < OnlineLobby.Seats; seat++)
            Assert.True(
                Vector3.Distance(relay.State.actors![seat]!.Feet, next.TeamFighter(seat)!.Transform.Position) < 0.01f
            );
        // Seat 5 is now simulated here, so its motor runs. The driver's stays off, because the car
        // carries him.
        Assert.True(next.TeamFighter(5)!.Motor.Enabled);
        Assert.False(driver.Motor.Enabled);

        relay.Silent.Clear();
        relay.Sync();
        // The old host still believes in its role when it is heard again, so one state of its own
        // is refused before it steps down.
        Assert.Equal(1, relay.Refused);
        Assert.False(old.OnlineHost);
        relay[Host].Game.Host.MakeCurrent();
        Assert.Null(old.Cars[0].Driver);
        Assert.Empty(old.CaptureArcana());
        // The refused state left no trace: the count has moved by the new host's one state only.
        Assert.Equal(tick + 1, relay.State.tick);
        relay.Play(0.5f);
        Assert.Equal(0, relay.Fighter(Host, Client).DrivenToros);
        Assert.True(relay.State.tick > tick + 2);
    }

    /// <summary>
    /// With a last tick of 41, the Sync that hands over the role sends nothing and the next two
    /// send 42 and 43, hence first + 1. From int.MaxValue, from one below it and from a negative
    /// tick, the count begins again at 1, so the same two Syncs end at 2.
    /// </summary>
    [Theory]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue, 1)]
    [InlineData(int.MaxValue - 1, 1)]
    [InlineData(int.MinValue, 1)]
    public void A_new_host_counts_its_states_on_from_the_last_one_and_never_wraps(int last, int first)
    {
        using var relay = Live();
        relay.State!.tick = last;
        relay.HostSeat = Client;
        relay.Silent.Add(Host);
        relay.Sync();
        Assert.True(relay.Arena(Client).OnlineHost);
        relay.Sync().Sync();
        Assert.Equal(first + 1, relay.State.tick);
    }

    [Fact]
    public void The_host_leaving_mid_round_hands_over_a_driven_car_and_shuts_the_table_it_was_playing()
    {
        const int Guest = 5;
        using var relay = new OnlineRelay(OnlineCoffeeTests.Furnish, Host, Client, Guest).Join();
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(0.3f);
        var (next, guest) = (relay.Arena(Client), relay.Arena(Guest));
        SitDownAndDrive(relay, Guest);
        // Copied to an array, because the replicas are gone from the arena after the handover and
        // are still needed to check that their objects went too.
        var patrons = next.CoffeeReplicasAt(0).ToArray();
        Assert.Equal(3, patrons.Count(patron => patron is not null));

        relay.Silent.Add(Host);
        // The leaver's seat turns into a bot's in the same Sync that moves the role, as when a
        // player really goes.
        relay.Seats[Host].role = "bot";
        relay.HostSeat = Client;
        relay.Sync();
        relay[Client].Game.Step();
        Assert.True(next.OnlineHost);
        Assert.Same(next.TeamFighter(Client), next.Cars[0].Driver);
        Assert.True(next.CoffeeReplicasAt(0).IsEmpty);
        // An empty chair is null in the array and counts as gone.
        Assert.All(patrons, patron => Assert.False(patron?.Root.Exists() ?? false));
        var seated = next.TeamFighter(Guest)!;
        Assert.False(seated.CoffeeProtected);
        Assert.True(seated.Motor.Enabled);

        relay.Play(0.3f);
        relay[Guest].Game.Host.MakeCurrent();
        Assert.Null(guest.ActiveOkeyTable);
        Assert.Null(guest.CoffeeSession);
        Assert.True(Cursor.Locked);

        // Being named as driver is not enough: the client must still be able to move the car with
        // its own keys, by more than one unit in a second.
        var parked = next.Cars[0].Root.Position;
        relay[Client].Game.Hold(Key.W);
        relay.Play(1);
        relay[Client].Game.Release(Key.W);
        relay[Client].Game.Host.MakeCurrent();
        Assert.True(Vector3.Distance(parked, next.Cars[0].Root.Position) > 1);

        // The closed table must be open to guests again, so the guest sits down a second time, now
        // through the new host.
        relay[Guest].Game.Press(Key.E);
        relay.PlayUntil(() => guest.ActiveOkeyTable is not null, 3, "the guest seated again by the new host");
        relay[Client].Game.Host.MakeCurrent();
        Assert.True(next.FindCoffeePlace(Guest, out int table, out _));
        Assert.Equal(0, table);
    }

    /// <summary>A guest sits down at the first table, and then the client's fighter gets into the car.</summary>
    static void SitDownAndDrive(OnlineRelay relay, int guest)
    {
        // The guest is moved on the host, which owns positions, and 0.4 seconds let its own device
        // follow before it presses the key there.
        relay.Fighter(Host, guest).Restart(CoffeeYard.Approach(CoffeeYard.VillageTables[0]), Quaternion.Identity, true);
        relay.Play(0.4f);
        relay[guest].Game.Press(Key.E);
        relay.PlayUntil(() => relay.Arena(guest).CoffeeSession is not null, 6, "the guest's table dealt");
        relay[Host].Game.Host.MakeCurrent();
        relay.Arena(Host).Cars[0].Board(relay.Arena(Host).TeamFighter(Client)!);
        relay.Play(0.3f);
    }

    /// <summary>
    /// The bot falls under one host and comes back under another. When the role returns, the first
    /// host still has no plan for it, and its next step must make one.
    /// </summary>
    [Fact]
    public void A_bot_that_came_back_elsewhere_gets_its_plan_again_when_the_role_returns()
    {
        using var relay = Live();
        var first = relay.Arena(Host);
        KnockOutBot(relay, Host);
        relay.Play(0.2f);
        var bot = relay.Fighter(Host, Bot);
        Assert.False(first.BrainOf(bot).HasPlan);

        relay.HostSeat = Client;
        relay.PlayUntil(() => relay.Fighter(Host, Bot).Alive, 8, "the bot brought back by the other host");
        relay.HostSeat = Host;
        relay.Sync();
        Assert.True(first.OnlineHost);
        Assert.False(first.BrainOf(bot).HasPlan);
        relay[Host].Game.Step();
        Assert.True(first.BrainOf(bot).HasPlan);
    }

    [Fact]
    public void Leaving_an_online_warm_up_brings_both_leaders_back_to_the_menu()
    {
        // A single device at seat 3, still in the warm-up, where the leaders at seats 0 and 8 are
        // hidden.
        using var relay = new OnlineRelay(3).Join();
        var arena = relay.Arena(3);
        Assert.False(relay.Fighter(3, 0).SceneObject.Active);
        Assert.False(relay.Fighter(3, 8).SceneObject.Active);
        relay[3].Game.Press(Key.Escape);
        Assert.True(arena.InSelection);
        Assert.Null(arena.OnlinePhase);
        Assert.True(relay.Fighter(3, 0).SceneObject.Active);
        Assert.True(relay.Fighter(3, 8).SceneObject.Active);
    }

    [Fact]
    public void Each_device_places_the_round_from_the_match_seed()
    {
        // Seed 2049 is rotation 1 of 1024; the live round takes the next. Each start moves the number on past its own.
        using var relay = new OnlineRelay(Host).Join();
        Assert.Equal(1 + 1, relay.Arena(Host).TacticalRound);
        relay.Phase = OnlineLobby.Running;
        relay.Sync();
        Assert.Equal(2 + 1, relay.Arena(Host).TacticalRound);
    }

    /// <summary>
    /// The two values lie just outside the valid range of 0 to 15.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(16)]
    public void A_seat_outside_the_sixteen_starts_no_round_sends_nothing_and_never_hosts(int seat)
    {
        using var village = new TeamVillage();
        var arena = village.Arena;
        village.Game.Host.MakeCurrent();
        // The slot is private, so reflection puts the bad seat in. The lobby names the same number
        // as host_slot, so comparing the two would not be enough to turn the role down.
        typeof(WorkshopArmoryArena)
            .GetField("onlineSlot", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(arena, seat);
        var lobby = new OnlineLobby
        {
            phase = OnlineLobby.Waiting,
            host_slot = seat,
            slots = new OnlineSeat[16],
        };
        arena.AcceptOnline(lobby);
        village.Game.Step(5);
        Assert.False(arena.TeamRoundActive);
        Assert.Equal("{}", arena.OnlineRequest());

        arena.AcceptOnline(
            new OnlineLobby
            {
                phase = OnlineLobby.Running,
                host_slot = seat,
                slots = lobby.slots,
            }
        );
        village.Game.Step(5);
        Assert.False(arena.OnlineHost);
        Assert.Equal("{}", arena.OnlineRequest());
    }

    /// <summary>
    /// The host has seen command 500 from this seat. The next player starts again at 1, which would
    /// look old if the count outlived the time as a bot.
    /// </summary>
    [Fact]
    public void A_player_who_takes_a_freed_seat_is_heard_from_the_first_command()
    {
        using var relay = Live();
        relay.Silent.Add(Client);
        relay.Seats[Client].command = new OnlineCommand { seq = 500 };
        relay.Play(0.2f);

        relay.Seats[Client].role = "bot";
        relay.Seats[Client].command = null;
        relay.Play(0.2f);
        relay[Host].Game.Host.MakeCurrent();
        var fighter = relay.Arena(Host).TeamFighter(Client)!;
        // Another tool is put in hand first, so that ending up with fists can come only from the
        // new player's command.
        fighter.Collect(ArmoryTool.Dirgen);
        fighter.Equip(ArmoryTool.Dirgen);

        relay.Seats[Client].role = OnlineSeat.Human;
        relay.Seats[Client].command = new OnlineCommand { seq = 1, equip = (int)ArmoryTool.Fists };
        relay.Play(0.2f);
        Assert.Equal(ArmoryTool.Fists, fighter.Slot);
    }

    static void ThreePickups()
    {
        // Two share a name and none is in order of name or place, so an index can match only by
        // build order: "Ganimet b" is 0, and the ones at 3 and 1 are 1 and 2.
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("Ganimet b", 5), ("Ganimet a", 3), ("Ganimet a", 1)])
        {
            var pickup = new SceneObject(name).Add<WorkshopArmoryPickup>();
            pickup.AssignScenarioTool(ArmoryTool.Kurek);
            pickup.Transform.Position = new Vector3(x, 0.4f, -12);
        }
    }

    /// <summary>
    /// Leaves the device current, so the caller can change the pickup at once. Taken pickups are
    /// inactive and must be included; x tells the two of the same name apart, and Single throws
    /// unless exactly one fits.
    /// </summary>
    static WorkshopArmoryPickup PickupOn(OnlineRelay relay, int device, string name, float x)
    {
        relay[device].Game.Host.MakeCurrent();
        return Scene
            .FindAll<WorkshopArmoryPickup>(includeInactive: true)
            .Single(pickup => pickup.Name == name && MathF.Abs(pickup.Transform.Position.X - x) < 0.01f);
    }

    [Fact]
    public void Clients_show_the_pickups_taken_on_the_host_by_the_order_that_every_device_builds()
    {
        using var relay = new OnlineRelay(ThreePickups, Host, Client).Join();
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(0.2f);
        PickupOn(relay, Host, "Ganimet b", 5).SceneObject.Active = false;
        PickupOn(relay, Host, "Ganimet a", 1).SceneObject.Active = false;
        relay.Play(0.2f);
        Assert.Equal([0, 2], relay.State!.taken!);
        Assert.False(PickupOn(relay, Client, "Ganimet b", 5).SceneObject.Active);
        Assert.False(PickupOn(relay, Client, "Ganimet a", 1).SceneObject.Active);
        Assert.True(PickupOn(relay, Client, "Ganimet a", 3).SceneObject.Active);

        // The list gives the present state and not events, so a pickup that returns on the host
        // must return on the client too.
        PickupOn(relay, Host, "Ganimet b", 5).SceneObject.Active = true;
        relay.Play(0.2f);
        Assert.True(PickupOn(relay, Client, "Ganimet b", 5).SceneObject.Active);
    }
}
