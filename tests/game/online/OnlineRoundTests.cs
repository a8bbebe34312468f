/*
 * Runs a host and a client through the online relay and compares their two copies of one fighter.
 * In the warm-up the client moves its own fighter and sends the pose, which the host mirrors. In
 * the live round this turns round: the host simulates the fighter from the client's input, and the
 * client shows what the host's state says. Live brings a relay to that round, and the long test
 * then hands the same pair of fighters to Shoot and KnockOut.
 */
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class OnlineRoundTests
{
    const int Host = 0;
    const int Client = 9;

    [Fact]
    public void A_client_walks_in_the_warm_up_on_its_own_and_the_host_shows_it_from_its_pose()
    {
        using var relay = new OnlineRelay(Host, Client).Join();
        var client = relay[Client];
        Assert.True(relay.Arena(Client).OnlineWarmup);
        // In the warm-up the client's body carries its pose; the host has no other source for
        // where the fighter stands.
        Assert.StartsWith("{\"warmup\":{\"x\":", relay.Sync().Bodies[Client], StringComparison.Ordinal);

        // Only the players' fighters are out; the bots come with the live round.
        Assert.False(relay.Fighter(Host, 3).SceneObject.Active);
        var start = relay.Fighter(Client, Client).Transform.Position;
        client.Game.Hold(Key.D);
        relay.Play(1.5f);
        client.Game.Release(Key.D);
        var walked = relay.Fighter(Client, Client).Transform.Position;
        Assert.InRange(Vector3.Distance(start, walked), 3, 7);

        // The host trails the client by the time a pose takes to travel, so the fighter rests
        // before the two positions are compared.
        relay.Play(0.5f);
        var mirror = relay.Fighter(Host, Client);
        Assert.True(mirror.SceneObject.Active);
        Assert.True(
            Vector3.Distance(mirror.Transform.Position, relay.Fighter(Client, Client).Transform.Position) < 0.1f
        );
    }

    [Fact]
    public void Each_leader_sees_his_own_fighter_from_the_first_frame_of_a_warm_up_in_the_guest_village()
    {
        // Seed 0 is the first match that a fresh server opens, and its warm-up puts each leader on his first start.
        const int Kunduz = TeamSize;
        // The factory builds a separate village for each seat, so the two leaders share no scene.
        using var relay = new OnlineRelay(_ => new TeamVillage(ScriptedGame.Start(MisafirliScene)), Host, Kunduz)
        {
            Seed = 0,
        }.Join();
        // Nothing is played between joining and these checks, so a fighter or camera that comes
        // right only some frames later would fail.
        foreach (int seat in (int[])[Host, Kunduz])
        {
            var arena = relay.Arena(seat);
            Assert.True(arena.OnlineWarmup);
            Assert.Same(relay.Fighter(seat, seat), arena.Player);
            // A reach in this range means that the camera stands a normal distance behind the
            // fighter.
            Assert.InRange(arena.CameraReach, 2, 4);
        }
    }

    /// <summary>A host and one client past the warm-up, in the live round.</summary>
    static OnlineRelay Live()
    {
        // The caller owns the relay and has to dispose of it.
        var relay = new OnlineRelay(Host, Client).Join();
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(0.3f);
        return relay;
    }

    [Fact]
    public void A_client_fighter_walks_shoots_dies_and_respawns_from_the_host_state()
    {
        using var relay = Live();
        var (host, client) = (relay.Arena(Host), relay.Arena(Client));
        Assert.True(host.OnlineHost);
        Assert.True(client.OnlineLive && !client.OnlineHost);
        // Only the host uploads the round's state; a client that sent one would compete with it.
        Assert.Contains("\"state\":", relay.Bodies[Host], StringComparison.Ordinal);
        Assert.DoesNotContain("\"state\":", relay.Bodies[Client], StringComparison.Ordinal);
        Assert.Equal(("", OnlineLobby.Seats), (relay.State!.your_coffee, relay.State.coffee!.Length));
        Assert.True(relay.Fighter(Host, 3).SceneObject.Active);

        // The host moves the client's fighter; the client only shows where the host put it.
        var simulated = relay.Fighter(Host, Client);
        var shown = relay.Fighter(Client, Client);
        var start = simulated.Transform.Position;
        var ahead = Rotation.AboutUp(client.LookYaw) * Vector3.Forward;
        // The vector -start points from the fighter to the origin, and the key is the one that
        // leads that way. With ahead (0, 0, 1) and start (0, 0, 10) the product is -10, so S is
        // held and inward is (0, 0, -1).
        var (key, inward) = Vector3.Dot(ahead, -start) > 0 ? (Key.W, ahead) : (Key.S, -ahead);
        relay[Client].Game.Hold(key);
        relay.Play(1.2f);
        relay[Client].Game.Release(key);
        // Lets the fighter stop and the client's copy catch up before the distances are taken.
        relay.Play(0.4f);
        // Measured along the chosen direction, so sliding sideways does not count as walking.
        Assert.InRange(Vector3.Dot(simulated.Transform.Position - start, inward), 2.5f, 7);
        Assert.True(Vector3.Distance(simulated.Transform.Position, shown.Transform.Position) < 0.3f);
        // A running motor would move the client's copy against the positions that come from the
        // host.
        Assert.False(shown.Motor.Enabled);

        Shoot(relay, simulated, shown);
        KnockOut(relay, simulated, shown);
        // Stands last because it covers every body sent in the walk, the shooting and the
        // knock-out.
        Assert.Equal(0, relay.Refused);
    }

    // A rifle that the host hands over is chosen from the client's bag, and fired with its button.
    static void Shoot(OnlineRelay relay, WorkshopArmoryFighter simulated, WorkshopArmoryFighter shown)
    {
        relay[Host].Game.Host.MakeCurrent();
        Assert.True(simulated.Collect(ArmoryTool.TekKirma));
        // The client can choose the rifle only after the state has put it into its bag.
        relay.Play(0.3f);
        relay[Client].Game.Host.MakeCurrent();
        relay.Arena(Client).SelectEquipment(ArmoryTool.TekKirma);
        // The choice goes to the host and comes back with its state, so the hand changes with a
        // delay.
        relay.PlayUntil(() => shown.Slot == ArmoryTool.TekKirma, 1, "the rifle in the shown hand");
        // Read after the rifle is in hand and before the button goes down, so that any fall is due
        // to the shots.
        int loaded = simulated.Magazine(ArmoryTool.TekKirma);
        relay[Client].Game.Hold(MouseButton.Left);
        relay.Play(0.5f);
        relay[Client].Game.Release(MouseButton.Left);
        relay.Play(0.3f);
        Assert.True(simulated.Magazine(ArmoryTool.TekKirma) < loaded);
        Assert.Equal(simulated.Magazine(ArmoryTool.TekKirma), shown.Magazine(ArmoryTool.TekKirma));
    }

    // Knocked out on the host: the client's fighter lies down with it, counts the death, and stands up again.
    static void KnockOut(OnlineRelay relay, WorkshopArmoryFighter simulated, WorkshopArmoryFighter shown)
    {
        var (host, client) = (relay.Arena(Host), relay.Arena(Client));
        // A hit during spawn protection would not knock the fighter out.
        relay.PlayUntil(() => host.ScoreOf(Client).ProtectedFor <= 0, 10, "the end of spawn protection");
        relay[Host].Game.Host.MakeCurrent();
        // Damage of 500 against a full health of 100 is enough in one blow.
        simulated.Hit(500, simulated.Center, Vector3.Right, melee: true, relay.Fighter(Host, Host), "Yumruk");
        relay.PlayUntil(() => !shown.Alive, 1, "the shown fighter knocked out");
        Assert.Equal(1, client.ScoreOf(Client).Deaths);
        // The respawn is the host's doing; the client has only to follow it, with full health and
        // at the same place.
        relay.PlayUntil(() => shown.Alive, 8, "the shown fighter respawned");
        Assert.Equal(100, shown.Health);
        Assert.True(Vector3.Distance(simulated.Transform.Position, shown.Transform.Position) < 0.5f);
    }
}
