/*
 * Checks how a client's keys become an OnlineCommand, and what the host then does with its own
 * copy of that client's fighter. The constructor joins two seats through one relay, starts the
 * running phase, then syncs and plays 0.3 s, so a test begins in a live round. From there a test
 * either plays input in the client's game and reads the command which the next sync leaves in its
 * seat, or lets the host play on and looks at the fighter it simulates. Both games live in one
 * process, so a test makes the game it is about to touch current first.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class RemoteInputTests : IDisposable
{
    const int Host = 0;
    const int Client = 9;

    readonly OnlineRelay relay;

    public RemoteInputTests()
    {
        relay = new OnlineRelay(TrainingYard.CarPark, Host, Client).Join();
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(0.3f);
    }

    public void Dispose() => relay.Dispose();

    ScriptedGame ClientGame => relay[Client].Game;

    /// <summary>
    /// Holds only the latest command: each sync that sends one replaces it, so a test keeps the
    /// returned value if it wants to compare two.
    /// </summary>
    OnlineCommand Sent => relay.Seats[Client].command!;

    /// <summary>The command of the next sync, after the client has played the given frames.</summary>
    OnlineCommand SendAfter(Action input)
    {
        // Input has to run against the client's game, and a test may have made the host's current
        // just before.
        ClientGame.Host.MakeCurrent();
        input();
        relay.Sync();
        return Sent;
    }

    [Fact]
    public void A_jump_counts_only_while_standing()
    {
        Assert.True(SendAfter(() => ClientGame.Press(Key.Space)).Has(WorkshopArmoryArena.OnlineJump));
        // Each press of Ctrl lowers the stance by one step, and the stance carries over between
        // calls: this one ducks, the next one lies down. Space pressed while ducked must leave the
        // jump flag out.
        var crouched = SendAfter(() => ClientGame.Press(Key.LeftCtrl).Press(Key.Space));
        Assert.False(crouched.Has(WorkshopArmoryArena.OnlineJump));
        Assert.True(crouched.Has(WorkshopArmoryArena.OnlineDucked));
        var crawling = SendAfter(() => ClientGame.Press(Key.LeftCtrl));
        // Compares the whole flag set, so a leftover ducked or jump flag beside prone would fail.
        Assert.Equal(WorkshopArmoryArena.OnlineProne, crawling.flags);
    }

    [Fact]
    public void The_open_bag_stops_movement_sprint_and_stance_and_a_click_in_it_leaves_the_cursor_free()
    {
        ClientGame.Press(Key.Tab);
        Assert.True(relay.Arena(Client).InventoryOpen);
        var command = SendAfter(() => ClientGame.Hold(Key.W, Key.LeftShift).Press(Key.LeftCtrl).Click());
        // W, Shift and Ctrl are all down, yet nothing of them may reach the command while the bag
        // is open.
        Assert.Equal((0f, 0f, 0), (command.x, command.z, command.flags));
        Assert.False(Cursor.Locked);

        ClientGame.Release(Key.W, Key.LeftShift).Press(Key.Tab);
        Assert.False(relay.Arena(Client).InventoryOpen);
        // Freed by hand, so that only the click below can be what locks the cursor again.
        Cursor.Locked = false;
        ClientGame.Click();
        Assert.True(Cursor.Locked);
        var moving = SendAfter(() => ClientGame.Hold(Key.W, Key.LeftShift).Step());
        // Forward is z = 1. Sprint must be the only flag, which also shows that the Ctrl pressed
        // in the open bag did not change the stance afterwards.
        Assert.Equal((0f, 1f, WorkshopArmoryArena.OnlineSprint), (moving.x, moving.z, moving.flags));
        ClientGame.Release(Key.W, Key.LeftShift);
    }

    [Fact]
    public void A_pulse_goes_out_in_one_command_however_often_it_was_pressed_and_the_host_reloads_from_it()
    {
        relay[Host].Game.Host.MakeCurrent();
        // The host's copy of the client's fighter is given the weapon; the client then fires it by
        // holding the mouse button, with pauses for the states to travel.
        var simulated = relay.Arena(Host).TeamFighter(Client)!;
        simulated.Collect(ArmoryTool.TekKirma);
        simulated.Equip(ArmoryTool.TekKirma);
        relay.Play(0.2f);
        ClientGame.Hold(MouseButton.Left);
        relay.Play(0.3f);
        ClientGame.Release(MouseButton.Left);
        relay.Play(1.2f);
        var capacity = ArmoryWeapon.Of(ArmoryTool.TekKirma).Capacity;
        var (loaded, reserve) = (simulated.Magazine(ArmoryTool.TekKirma), simulated.Reserve(ArmoryTool.TekKirma));
        // A precondition of the test: with a full magazine or an empty reserve there would be
        // nothing to reload.
        Assert.True(loaded < capacity && reserve > 0);

        var first = SendAfter(() => ClientGame.Press(Key.R).Press(Key.R));
        // Lets the host take in the first command before the second replaces it in the seat.
        relay[Host].Game.Step();
        var second = SendAfter(() => ClientGame.Step());
        Assert.Equal(first.seq + 1, second.seq);
        Assert.True(first.Has(WorkshopArmoryArena.OnlineReload));
        Assert.False(second.Has(WorkshopArmoryArena.OnlineReload));
        relay.Play(3);
        Assert.Equal(capacity, simulated.Magazine(ArmoryTool.TekKirma));
        // Rounds only move from reserve to magazine: with a capacity of 30, 27 loaded and 60 in
        // reserve, 3 move over and 57 remain.
        Assert.Equal(reserve - (capacity - loaded), simulated.Reserve(ArmoryTool.TekKirma));
    }

    [Fact]
    public void The_host_ignores_a_tool_that_does_not_exist_and_holds_a_wild_stick_within_bounds()
    {
        relay[Host].Game.Host.MakeCurrent();
        var simulated = relay.Arena(Host).TeamFighter(Client)!;
        var start = simulated.Transform.Position;
        // The client stops sending, so the hand-written command stays in its seat while the relay
        // plays on.
        relay.Silent.Add(Client);
        relay.Seats[Client].command = new OnlineCommand
        {
            seq = 1000,
            equip = 99,
            x = float.PositiveInfinity,
            z = -100,
            yaw = float.NaN,
            pitch = 1e9f,
        };
        relay.Play(1);
        Assert.Equal(ArmoryTool.Fists, simulated.Slot);
        float walked = Vector3.Distance(start, simulated.Transform.Position);
        // A z of -100 must count as -1, so one second covers at most one second's walk, with 5% of
        // slack; the lower bound shows that the fighter did move.
        Assert.InRange(walked, 2, WorkshopArmoryFighter.WalkSpeed * 1.05f);
        // One coordinate that is NaN or infinite makes the squared length non-finite too, so this
        // covers all three axes of each of the sixteen fighters.
        Assert.All(
            Enumerable.Range(0, 16),
            seat => Assert.True(float.IsFinite(relay.Arena(Host).TeamFighter(seat)!.Transform.Position.LengthSquared()))
        );
        // NaN becomes 0 for stick and yaw, z is cut to -1 and pitch to 42.
        Assert.Equal(
            new RemoteInput(0, -1, 0, 42),
            RemoteInput.From(
                new OnlineCommand
                {
                    x = float.NaN,
                    z = -100,
                    yaw = float.NaN,
                    pitch = 1e9f,
                }
            )
        );
        // Yaw wraps instead of being cut: 190 - 360 = -170.
        Assert.Equal(-170, RemoteInput.From(new OnlineCommand { yaw = 190 }).Yaw, 3);
    }

    [Fact]
    public void A_remote_driver_only_drives_its_car()
    {
        relay[Host].Game.Host.MakeCurrent();
        var host = relay.Arena(Host);
        var simulated = host.TeamFighter(Client)!;
        var car = host.Cars[0];
        car.Board(simulated);
        relay.Play(0.3f);
        var parked = car.Root.Position;
        ClientGame.Hold(Key.W);
        relay.Play(1.5f);
        ClientGame.Release(Key.W);
        relay[Host].Game.Host.MakeCurrent();
        Assert.True(Vector3.Distance(parked, car.Root.Position) > 1);
        // 0 is the index of the car boarded above, and the client's own view of itself must agree
        // with it below.
        Assert.Equal(0, simulated.DrivenToros);
        Assert.True(Vector3.Distance(simulated.Transform.Position, car.Root.Position) < 1);
        Assert.Equal(0, relay.Fighter(Client, Client).DrivenToros);
    }

    [Fact]
    public void Players_go_by_their_nicknames_and_a_seat_without_one_by_the_fighter_label()
    {
        relay[Host].Game.Host.MakeCurrent();
        var host = relay.Arena(Host);
        var fighter = host.TeamFighter(Client)!;
        Assert.Equal("oyuncu9", host.DisplayName(fighter));
        relay.Seats[Client].nickname = "";
        // The host learns of the emptied nickname only through a sync.
        relay.Sync();
        Assert.Equal(fighter.Label, host.DisplayName(fighter));
        Assert.Equal("", host.DisplayName(null));
    }
}
