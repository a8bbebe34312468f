/*
 * Plays the coffee yard's tables, the cars and the signature move through an online relay that
 * joins two games, one in the host's seat and one in a client's. A key pressed at the client may
 * leave a pending packet with an id; the host carries it out in its own arena and acknowledges the
 * id in its state, from which the client draws its view. Tests silence one side to stop that
 * exchange halfway, or write the client's command by hand where ids must repeat or start over.
 * Code that reads a game first makes its host current, since the helpers switch to the host's
 * game.
 */
using System.Text.Json.Nodes;
using Velmora.Lab;
using Velmora.Matches;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed class OnlineCoffeeTests : IDisposable
{
    /// <summary>
    /// Seat numbers index the relay's seats and the actors and coffee arrays of the state. They are
    /// not chair numbers: the client in seat 9 may sit on chair 0.
    /// </summary>
    const int Host = 0;
    const int Client = 9;

    static readonly Vector3 NearFirstTable = CoffeeYard.Approach(CoffeeYard.VillageTables[0]);
    /// <summary>
    /// BySecondTable below is computed from this field. Static initializers run in textual order,
    /// so this one has to stay above it, or the shovel would be placed from an unset position.
    /// </summary>
    static readonly Vector3 NearSecondTable = CoffeeYard.Approach(CoffeeYard.VillageTables[1]);

    readonly OnlineRelay relay;

    /// <summary>
    /// xUnit makes a new instance for each test case, so the cases share no relay.
    /// </summary>
    public OnlineCoffeeTests()
    {
        relay = new OnlineRelay(Furnish, Host, Client).Join();
        // Every body sent here, with its coffee packets and table snapshots, is one that the stand-in would keep.
        relay.Sent = (_, body) => Assert.Null(WireRecords.SyncMisfit(JsonNode.Parse(body)));
        // Joining leaves the arenas in the warm-up. The new phase reaches them only with the next
        // sync, and the short play lets both enter the live round before a test begins.
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(0.3f);
    }

    public void Dispose() => relay.Dispose();

    /// <summary>
    /// The relay gets this as a callback and so builds the same yard for its games. The cars serve
    /// the door test and the shovel the test of what interact takes first.
    /// </summary>
    internal static void Furnish()
    {
        TrainingYard.CarPark();
        CoffeeYard.VillageCorner();
        var shovel = new SceneObject("Kürek").Add<WorkshopArmoryPickup>();
        shovel.AssignScenarioTool(ArmoryTool.Kurek);
        shovel.Transform.Position = BySecondTable + new Vector3(0, 0.4f, 0);
    }

    // A pickup lies within reach of the second table's chair.
    static readonly Vector3 BySecondTable = NearSecondTable + new Vector3(0.6f, 0, 0);

    ScriptedGame ClientGame => relay[Client].Game;
    ScriptedGame HostGame => relay[Host].Game;
    WorkshopArmoryArena HostArena => relay.Arena(Host);
    WorkshopArmoryArena ClientArena => relay.Arena(Client);

    /// <summary>The fighter of a seat as the host simulates it.</summary>
    WorkshopArmoryFighter Simulated(int seat) => relay.Fighter(Host, seat);

    /// <summary>Puts a seat's fighter on a spot on the host, and lets every device see it there.</summary>
    void Place(int seat, Vector3 spot)
    {
        Simulated(seat).Restart(spot, Quaternion.Identity, unarmed: true);
        relay.Play(0.4f);
    }

    /// <summary>
    /// Gives -1 when the seat has no chair at any table; the table itself is not told. The host's
    /// game stays current afterwards, so a caller has to switch back before it works on the client.
    /// </summary>
    int ChairOf(int seat)
    {
        HostGame.Host.MakeCurrent();
        return HostArena.FindCoffeePlace(seat, out _, out int chair) ? chair : -1;
    }

    /// <summary>
    /// The caller must know that somebody sits at the table, as the result is taken as not null.
    /// Tests that expect an empty table ask CoffeePartyAt themselves. This too leaves the host's
    /// game current.
    /// </summary>
    OnlineCoffeeParty Party(int table)
    {
        HostGame.Host.MakeCurrent();
        return HostArena.CoffeePartyAt(table)!;
    }

    /// <summary>Hands the host the client's next command, as if the client had sent it, and plays one host frame.</summary>
    void Command(string coffee, int? seq = null)
    {
        // Without a given number this is one above the seat's last command, or 1 when there is
        // none. It grows even when the same packet is repeated, so seq and packet id are separate
        // counts.
        int next = seq ?? (relay.Seats[Client].command?.seq ?? 0) + 1;
        relay.Seats[Client].command = new OnlineCommand { seq = next, coffee = coffee };
        // The sync brings the command to the host and the step carries it out. The result is not
        // yet in relay.State, so tests sync once more before they read an acknowledgement there.
        relay.Sync();
        relay[Host].Game.Step();
    }

    /// <summary>
    /// The command is plain text inside the packet. A table move is therefore JSON written into a
    /// string of the outer JSON, while "join:0" goes in as it is.
    /// </summary>
    static string Packet(int id, string command) => Json.Write(new OnlineCoffeeInput { id = id, command = command });

    [Fact]
    public void A_client_asks_for_a_chair_plays_at_the_host_and_gets_up_again()
    {
        Place(Client, NearFirstTable);
        // The second press comes while the first request is unanswered and must not number a new
        // packet: the id below is still 1.
        ClientGame.Press(Key.E).Press(Key.E);
        Assert.Equal(Packet(1, "join:0"), ClientArena.PendingOnlineAction);

        // The chair is the host's to give, so the client waits for a dealt table to come back. A
        // turn of 0 or more shows that the deal has arrived.
        relay.PlayUntil(() => ClientArena.CoffeeSession is { Turn: >= 0 }, 6, "the client's table dealt");
        int chair = ChairOf(Client);
        Assert.True(chair >= 0);
        Assert.Null(ClientArena.PendingOnlineAction);
        Assert.True(Simulated(Client).CoffeeProtected);
        Assert.Same(ClientArena.CoffeeTables[0], ClientArena.ActiveOkeyTable);
        var session = ClientArena.CoffeeSession!;
        // LocalSeat is the chair at the table, not the online seat.
        Assert.Equal(chair, session.LocalSeat);
        Assert.True(session.Relayed);

        PlayATurnAtTheHost(session, chair);
        StandUpAheadOfAMove(session, chair);
    }

    void PlayATurnAtTheHost(CoffeeOkeySession session, int chair)
    {
        // Patrons may have to move first, hence the long limit.
        relay.PlayUntil(() => session.Turn == chair, 10, "the client's turn");
        var party = Party(0);
        int moves = party.Match.Moves.Count;
        // Silencing the host keeps the move pending long enough to try a second one on top of it.
        relay.Silent.Add(Host);
        ClientGame.Host.MakeCurrent();
        int tile = session.Rack[0];
        // A player who need not draw has to discard instead, so either branch makes exactly one
        // legal move.
        Assert.True(session.MustDraw ? session.Draw(fromDiscard: false) : session.Discard(tile, finish: false));
        // While the first move is unacknowledged the session takes no other.
        Assert.False(session.Draw(fromDiscard: false));
        relay.Silent.Clear();
        // Patrons add moves to the same list, so a higher count alone would not prove that this
        // move arrived; the last one must also belong to the client's chair.
        relay.PlayUntil(
            () => party.Match.Moves.Count > moves && party.Match.Moves[^1].seat == chair,
            2,
            "the move made at the host"
        );

        // A move the host refuses comes back as a notice, once.
        relay.PlayUntil(() => ClientArena.PendingOnlineAction is null, 2, "the move acknowledged");
        // Whether the first move was a draw or a discard, another draw straight after it is
        // against the rules, and the host refuses it.
        ClientGame.Host.MakeCurrent();
        session.Draw(fromDiscard: false);
        relay.PlayUntil(() => ClientArena.OkeyView?.Notice is not null, 2, "the refusal shown");
        Assert.Equal(WorkshopArmoryArena.RefusedOnlineMove, ClientArena.OkeyView!.Notice);
        // The host has dropped its copy of the notice once it was sent, which keeps it from being
        // shown again.
        Assert.Null(Party(0).Notice[chair]);
    }

    void StandUpAheadOfAMove(CoffeeOkeySession session, int chair)
    {
        // Standing up goes ahead of a move that the host has not had yet, and the table stays shut meanwhile.
        relay.Silent.Add(Host);
        ClientGame.Host.MakeCurrent();
        // This leaves a move pending that the silenced host cannot receive; its packet is kept to
        // compare ids.
        session.ShowIndicator();
        string move = ClientArena.PendingOnlineAction!;
        ClientGame.Press(Key.Escape);
        Assert.Null(ClientArena.ActiveOkeyTable);
        var leave = Json.Read<OnlineCoffeeInput>(ClientArena.PendingOnlineAction)!;
        Assert.Equal("leave", leave.command);
        // The leave packet takes the place of the move under the next id, so the two are never
        // mistaken for each other.
        Assert.Equal(Json.Read<OnlineCoffeeInput>(move)!.id + 1, leave.id);
        // The last state from the host still has the client on its chair. Ten more frames must not
        // open the table again from that old state.
        relay.Sync();
        ClientGame.Step(10);
        Assert.Null(ClientArena.ActiveOkeyTable);

        relay.Silent.Clear();
        relay.Play(0.5f);
        Assert.Equal(-1, ChairOf(Client));
        Assert.False(Simulated(Client).CoffeeProtected);
        // The client was the only player there, so the party ends with it and its patrons do not
        // play on.
        Assert.Null(HostArena.CoffeePartyAt(0));
        // The cursor is read from the current game, and ChairOf has just switched to the host's.
        ClientGame.Host.MakeCurrent();
        Assert.Null(ClientArena.ActiveOkeyTable);
        Assert.True(Cursor.Locked);
    }

    [Fact]
    public void A_client_s_interact_takes_a_pickup_in_reach_ahead_of_a_table_and_asks_for_the_chair_once_it_is_gone()
    {
        Place(Client, NearSecondTable);
        // The shovel is in reach here, so the press goes to the pickup and no coffee packet is
        // made.
        ClientGame.Press(Key.E);
        Assert.Null(ClientArena.PendingOnlineAction);
        relay.Play(0.4f);
        HostGame.Host.MakeCurrent();
        Assert.True(Simulated(Client).Owns(ArmoryTool.Kurek));
        Assert.Equal(-1, ChairOf(Client));

        // With the shovel taken on the host and gone from the client's view, the same key at the
        // same spot now means the chair.
        ClientGame.Press(Key.E);
        Assert.Equal(Packet(1, "join:1"), ClientArena.PendingOnlineAction);
        relay.Play(0.4f);
        HostGame.Host.MakeCurrent();
        Assert.True(HostArena.FindCoffeePlace(Client, out int table, out _));
        Assert.Equal(1, table);
    }

    [Fact]
    public void The_host_sits_down_from_its_own_keys_and_clients_see_its_patrons_come_and_go()
    {
        Place(Host, NearFirstTable);
        // The host needs no packet: it is seated within the key press, and the first player gets
        // chair 0.
        HostGame.Press(Key.E);
        Assert.Same(HostArena.CoffeeTables[0], HostArena.ActiveOkeyTable);
        Assert.Equal(0, ChairOf(Host));
        // Only the host's time runs here. The patrons' chairs are still empty after 0.7 seconds
        // and filled by 0.9, which gives other players a moment to sit down first.
        HostGame.Play(0.7f);
        Assert.All(Party(0).Guests, Assert.Null);
        HostGame.Play(0.2f);
        Assert.All(Party(0).Guests[1..], guest => Assert.NotNull(guest));

        relay.PlayUntil(() => HostArena.CoffeeSession is not null, 4, "the host's table dealt");
        Assert.Equal(0, HostArena.CoffeeSession!.LocalSeat);
        // A copy is needed because the party is gone by the time the guests are checked again.
        CoffeeOkeyGuest?[] guests = [.. Party(0).Guests];
        foreach (var guest in guests[1..])
            Assert.False(HostArena.LivePlayerUsesCoffeePatron(guest!.Name), guest.Name);
        relay.Play(0.3f);
        ClientGame.Host.MakeCurrent();
        var replicas = ClientArena.CoffeeReplicasAt(0).ToArray();
        // Chair 0 belongs to a player, so the client has no patron to show there; chairs 1 to 3
        // must show the very patrons the host chose.
        Assert.Null(replicas[0]);
        for (int chair = 1; chair < 4; chair++)
            Assert.Equal(guests[chair]!.Patron, replicas[chair]!.Patron);
        string label = Simulated(Host).Label;
        ClientGame.Host.MakeCurrent();
        Assert.Single(ClientArena.CoffeeNotices, notice => notice.Name == label);

        HostGame.Press(Key.Escape);
        Assert.Null(HostArena.ActiveOkeyTable);
        Assert.False(Simulated(Host).CoffeeProtected);
        relay.Play(0.3f);
        Assert.Null(HostArena.CoffeePartyAt(0));
        // The two sides clear the table differently: the host's guests no longer exist, while the
        // client's replicas have only left the seated phase.
        Assert.All(guests[1..], guest => Assert.False(guest!.Root.Exists()));
        foreach (var replica in replicas[1..])
            Assert.NotEqual(CoffeeOkeyGuest.Phase.Seated, replica!.State);
        Assert.Empty(relay.State!.coffee_tables!);
    }

    [Fact]
    public void Patrons_move_at_a_steady_pace_and_wait_while_a_player_is_to_move()
    {
        Place(Host, NearFirstTable);
        HostGame.Press(Key.E);
        // Steps single frames so that the count below starts on the very frame of the deal.
        while (Party(0).Rules is null)
            HostGame.Step();
        var rules = Party(0).Rules!;
        // If the deal gives the host the first turn, nothing would happen until it moves, so it
        // discards to pass the turn on.
        if (rules.Turn == 0)
            HostArena.CoffeeSession!.Discard(HostArena.CoffeeSession.Rack[0], finish: false);

        // Frame by frame, from the deal or from the host's own move, until the turn comes round to the host again.
        var moves = new List<int>();
        // Notes the frame of each change of turn. After a discard by the host three patrons
        // follow, for example at frames 34, 69 and 104: the first lies in 33 to 35 and both gaps
        // are 35. The cap of 600 ends the loop if the turn never returns.
        for (int frame = 1, turn = rules.Turn; rules.Turn != 0 && frame < 600; frame++)
        {
            HostGame.Step();
            if (rules.Turn != turn)
                (turn, moves) = (rules.Turn, [.. moves, frame]);
        }
        Assert.InRange(moves[0], 33, 35);
        for (int i = 1; i < moves.Count; i++)
            Assert.InRange(moves[i] - moves[i - 1], 34, 36);
        // No patron plays out of turn and nothing moves in the host's place while it thinks.
        HostGame.Play(2);
        Assert.Equal(0, rules.Turn);

        // The host's own view follows the table it plays, move for move.
        var seen = HostArena.CoffeeSession!;
        Assert.Equal(rules.Turn, seen.Turn);
        Assert.Equal(Party(0).Match.Moves.Count, seen.Moves.Count);
        Assert.Equal(Party(0).Match.Moves[^1].id, seen.Moves[^1].id);
        Assert.Equal(Party(0).Match.Hand(0).Count, seen.Rack.Count);
    }

    /// <summary>
    /// A table has four chairs, so the cases are one too few, one too many and none at all.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(0)]
    public void A_patron_list_of_the_wrong_length_sends_the_client_s_patrons_away(int length)
    {
        Place(Host, NearFirstTable);
        HostGame.Press(Key.E);
        relay.PlayUntil(() => HostArena.CoffeeSession is not null, 4, "the host's table dealt");
        relay.Play(0.3f);
        // A true state from the host would replace the altered one before it could be checked.
        relay.Silent.Add(Host);
        ClientGame.Host.MakeCurrent();
        // Takes a valid reply and spoils only the guest list, then hands it straight to the arena.
        // The replicas must rise from their chairs, not stay or be matched to the wrong ones.
        var lobby = relay.Reply(Client);
        lobby.state!.coffee_tables![0]!.guests = new int[length];
        ClientArena.AcceptOnline(lobby);
        ClientGame.Step();
        var replicas = ClientArena.CoffeeReplicasAt(0);
        for (int chair = 1; chair < 4; chair++)
            Assert.Equal(CoffeeOkeyGuest.Phase.Rising, replicas[chair]!.State);
    }

    [Fact]
    public void The_host_takes_each_packet_once_and_seats_a_player_only_at_the_table_in_reach()
    {
        // The client's own sync would overwrite the commands written here by hand.
        relay.Silent.Add(Client);
        var fighter = Simulated(Client);
        fighter.AddMana(100);
        Command(Packet(7, "mana"));
        Assert.Equal(0, fighter.Mana);
        fighter.AddMana(100);
        // Each repeat has a new seq but the same id 7. The host goes by the id, so the refilled
        // mana is not spent again.
        for (int resent = 0; resent < 4; resent++)
            Command(Packet(7, "mana"));
        Assert.Equal(100, fighter.Mana);
        relay.Sync();
        Assert.Equal(7, relay.State!.actors![Client]!.coffee_ack);

        Place(Client, NearSecondTable);
        Command(Packet(8, "join:0"));
        // The fighter stands at the second table, so the request for the first seats nobody. It is
        // acknowledged all the same, or the client would keep it pending.
        Assert.Equal(-1, ChairOf(Client));
        relay.Sync();
        Assert.Equal(8, relay.State!.actors![Client]!.coffee_ack);
        // Asking by packet skips the choice that the key makes, so the shovel in reach does not
        // get in the way.
        Command(Packet(9, "join:1"));
        HostGame.Host.MakeCurrent();
        Assert.True(HostArena.FindCoffeePlace(Client, out int table, out int chair));
        Assert.Equal((1, 0), (table, chair));
        relay.Sync();
        Assert.Equal((1, 0), (relay.State!.actors![Client]!.coffee_table, relay.State.actors[Client]!.coffee_seat));

        // Before the table is dealt no move can be made; the player hears so once, with the first view of the table.
        Command(Packet(10, Json.Write(new OkeyCommand { op = "draw", tile = -1 })));
        Assert.Equal(WorkshopArmoryArena.RefusedOnlineMove, Party(1).Notice[0]);
        relay.PlayUntil(() => relay.State!.coffee![Client] is { Length: > 0 }, 4, "the table dealt");
        Assert.Equal(
            WorkshopArmoryArena.RefusedOnlineMove,
            Json.Read<OkeyTableState>(relay.State!.coffee![Client])!.notice
        );
        relay.Sync();
        Assert.Equal("", Json.Read<OkeyTableState>(relay.State!.coffee![Client])!.notice);
    }

    [Fact]
    public void A_player_whose_seat_turns_bot_loses_the_chair_to_a_patron_and_a_new_player_there_is_heard_afresh()
    {
        relay.Silent.Add(Client);
        Place(Client, NearFirstTable);
        Command(Packet(40, "join:0"));
        relay.Play(1.5f);
        Assert.Equal(0, ChairOf(Client));

        // The server's view of a player who left: the role changes and the command is gone.
        relay.Seats[Client].role = "bot";
        relay.Seats[Client].command = null;
        relay.Sync();
        HostGame.Step();
        Assert.Equal(-1, ChairOf(Client));
        Assert.False(Simulated(Client).CoffeeProtected);
        Assert.Null(HostArena.CoffeePartyAt(0));

        relay.Seats[Client].role = OnlineSeat.Human;
        relay.Sync();
        Place(Client, NearFirstTable);
        // Id 1 is far below the 40 heard earlier from this seat. It counts as new because the host
        // forgot the old acknowledgement when the seat turned bot.
        Command(Packet(1, "join:0"), seq: 1);
        Assert.Equal(0, ChairOf(Client));
        HostGame.Play(1.2f);
        Assert.NotNull(Party(0).Guests[1]);
    }

    [Fact]
    public void A_client_s_car_door_and_signature_move_are_carried_out_by_the_host()
    {
        HostGame.Host.MakeCurrent();
        var car = HostArena.Cars[0].Root;
        // Puts the fighter beside the car, within reach of its door.
        Place(Client, car.Position + car.Right * 2.2f);
        var fighter = Simulated(Client);

        ClientGame.Press(Key.F);
        // Waits on the client's copy, so the host's fighter must already be driving; -1 stands for
        // no car.
        relay.PlayUntil(() => relay.Fighter(Client, Client).DrivenToros == 0, 2, "the client in the car");
        Assert.Equal(0, fighter.DrivenToros);
        Assert.Null(ClientArena.PendingOnlineAction);

        // A driver's signature move is taken and acknowledged, but not made.
        fighter.AddMana(100);
        relay.Play(0.3f);
        ClientGame.Press(Key.G);
        relay.PlayUntil(() => ClientArena.PendingOnlineAction is null, 2, "the driver's signature move acknowledged");
        relay.Play(0.3f);
        Assert.Equal(100, fighter.Mana);
        ClientGame.Press(Key.F);
        relay.PlayUntil(() => relay.Fighter(Client, Client).DrivenToros == -1, 2, "the client out of the car");
        Assert.Equal(-1, fighter.DrivenToros);

        // The mana left over from the drive is spent now, which shows that only driving held the
        // move back.
        ClientGame.Press(Key.G);
        relay.PlayUntil(() => Simulated(Client).Mana == 0, 2, "the client's signature move");
        Assert.Equal(0, fighter.Mana);
    }

    [Fact]
    public void A_client_at_a_table_that_becomes_host_gets_up_and_can_sit_down_at_its_own_table()
    {
        Place(Client, NearFirstTable);
        ClientGame.Press(Key.E);
        relay.PlayUntil(() => ClientArena.CoffeeSession is not null, 6, "the client's table dealt");

        // The old host must send no more state once the role has moved, as the client is to run
        // the round alone.
        relay.Silent.Add(Host);
        relay.HostSeat = Client;
        relay.Sync();
        ClientGame.Step();
        Assert.True(ClientArena.OnlineHost);
        Assert.Null(ClientArena.ActiveOkeyTable);
        Assert.Null(ClientArena.CoffeeSession);
        // The table it sat at was relayed from the old host, so the new host has no party to carry
        // on and must free its fighter.
        Assert.Null(ClientArena.CoffeePartyAt(0));
        Assert.False(ClientArena.TeamFighter(Client)!.CoffeeProtected);

        // The fighter still stands at the table, and as host it is seated at once without a
        // packet.
        ClientGame.Press(Key.E);
        Assert.Same(ClientArena.CoffeeTables[0], ClientArena.ActiveOkeyTable);
        Assert.True(ClientArena.FindCoffeePlace(Client, out int table, out _));
        Assert.Equal(0, table);
    }

    [Fact]
    public void After_the_host_role_comes_back_a_client_s_packets_count_on_from_the_acknowledgement_it_left()
    {
        // Three presses, each played long enough to be acknowledged, bring the count to 3 whether
        // or not the move can be made.
        for (int press = 0; press < 3; press++)
        {
            ClientGame.Press(Key.G);
            relay.Play(0.3f);
        }
        Assert.Equal(3, relay.State!.actors![Client]!.coffee_ack);

        // The client carries the acknowledgements on while it is host, and the old host takes them
        // up again from the state.
        relay.HostSeat = Client;
        relay.Sync().Play(0.3f);
        Assert.True(ClientArena.OnlineHost);
        Assert.Equal(3, relay.State!.actors![Client]!.coffee_ack);
        relay.HostSeat = Host;
        relay.Sync().Play(0.3f);
        Assert.True(HostArena.OnlineHost);
        Assert.Equal(3, relay.State!.actors![Client]!.coffee_ack);

        // The next packet has to be numbered on from 3; the spent mana proves that the host took
        // it as new.
        Simulated(Client).AddMana(100);
        relay.Play(0.3f);
        ClientGame.Press(Key.G);
        relay.PlayUntil(() => Simulated(Client).Mana == 0, 2, "the signature move after the hand-over");
    }
}
