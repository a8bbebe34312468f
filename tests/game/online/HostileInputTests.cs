/*
 * Feeds damaged lobbies, commands and coffee packets to running games, and checks that frames
 * still run and that positions and other numbers stay finite. Damage works on JSON text, to test
 * what the reader lets through, while Wild, WildIndex and the Spoil methods fill typed objects
 * with values that the reader might stop or JSON cannot write. A test silences a device, hands it
 * the spoiled input, steps its game and calls AssertWorldFinite. All draws come from one seeded
 * Random, so adding or reordering a draw changes the inputs that follow it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Velmora.Lab;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Tests;

public sealed partial class HostileInputTests : IDisposable
{
    const int Host = 0;
    const int Client = 9;

    /// <summary>
    /// Values put in place of any other, whatever its kind. 1e39 is past the range of a float, and
    /// 2147483648 and -2147483649 are each one past the range of an int.
    /// </summary>
    static readonly string[] Hostile =
    [
        "1e39",
        "-1e39",
        "1e308",
        "2147483648",
        "-2147483649",
        "-1",
        "99",
        "2147483647",
        "-2147483648",
        "0.5",
        "\"x\"",
        "\"\"",
        "true",
        "null",
        "[]",
        "{}",
        "[null]",
        "[1,2,3]",
        "{\"x\":1}",
    ];

    /// <summary>
    /// Stand in for numbers only. The numbers all fit an int, so they can get past the reader and
    /// reach the game's own range checks; 16 is the first number past the last seat, 15.
    /// </summary>
    static readonly string[] SameKind = ["-1", "0", "1", "7", "16", "99", "2147483647", "-2147483648", "null"];

    readonly OnlineRelay relay;
    /// <summary>
    /// The fixed seed gives a test the same draws on each run, so a failure can be repeated.
    /// </summary>
    readonly Random chance = new(7);

    public HostileInputTests()
    {
        // xUnit builds a new instance for each test, so each one gets its own relay and a fresh
        // sequence of draws. Playing for a second first makes sure that there are states to spoil.
        relay = new OnlineRelay(OnlineCoffeeTests.Furnish, Host, Client).Join();
        relay.Phase = OnlineLobby.Running;
        relay.Sync().Play(1);
    }

    public void Dispose() => relay.Dispose();

    /// <summary>
    /// Finds single values and empty containers, but not filled ones, whose contents are matched
    /// instead. Property names are strings too, so Damage can also break a name.
    /// </summary>
    [GeneratedRegex(
        "-?\\d+(\\.\\d+)?([eE][+-]?\\d+)?|\"[^\"]*\"|true|false|null|\\[\\]|\\{\\}",
        RegexOptions.ExplicitCapture,
        matchTimeoutMilliseconds: 1000
    )]
    private static partial Regex JsonValue();

    /// <summary>The text with one to three values swapped for something hostile, cut off, or buried deep.</summary>
    string Damage(string text)
    {
        // Draws 1, 2 or 3 swaps, as the upper bound is exclusive. The text needs at least one
        // value to begin with; each replacement holds one itself, so a later swap finds something
        // as well.
        for (int i = chance.Next(1, 4); i > 0; i--)
        {
            // Matched again for each swap, because the last one moved the positions.
            var values = JsonValue().Matches(text);
            var value = values[chance.Next(values.Count)];
            // Of ten draws, two bury the value 300 arrays or 80 objects deep, both past the 64
            // levels that System.Text.Json reads by default. Two put in a value of any kind, and
            // the other six keep to the same kind.
            string replacement = chance.Next(10) switch
            {
                0 => new string('[', 300) + value.Value + new string(']', 300),
                1 => string.Concat(Enumerable.Repeat("{\"a\":", 80)) + value.Value + new string('}', 80),
                2 or 3 => Hostile[chance.Next(Hostile.Length)],
                _ => Alike(value.Value),
            };
            text = string.Concat(text.AsSpan(0, value.Index), replacement, text.AsSpan(value.Index + value.Length));
        }
        // One text in ten is cut. The length drawn is below the full one, so a cut loses at least
        // one character and may leave nothing.
        return chance.Next(10) == 0 ? text[..chance.Next(text.Length)] : text;
    }

    // A value of the same kind, which the reader lets through to the game.
    string Alike(string value) =>
        value[0] switch
        {
            '"' => chance.Next(2) == 0 ? "\"\"" : "\"ğ\\u0000\"",
            't' or 'f' => chance.Next(2) == 0 ? "true" : "false",
            'n' or '[' or '{' => "null",
            _ => SameKind[chance.Next(SameKind.Length)],
        };

    /// <summary>
    /// False for NaN and for both infinities, in any of the three parts.
    /// </summary>
    static bool Finite(Vector3 point) => float.IsFinite(point.X) && float.IsFinite(point.Y) && float.IsFinite(point.Z);

    void AssertWorldFinite(int device) => AssertWorldFinite(relay, device);

    /// <summary>
    /// Takes the relay as an argument because some tests check one of their own and not the field.
    /// It leaves the device current.
    /// </summary>
    static void AssertWorldFinite(OnlineRelay devices, int device)
    {
        devices[device].Game.Host.MakeCurrent();
        var arena = devices.Arena(device);
        for (int seat = 0; seat < OnlineLobby.Seats; seat++)
        {
            var fighter = arena.TeamFighter(seat)!;
            var position = fighter.Transform.Position;
            Assert.True(Finite(position), "seat " + seat);
            Assert.True(float.IsFinite(fighter.Transform.Rotation.W), "seat " + seat);
            Assert.InRange(fighter.Health, 0, 100);
        }
        foreach (var car in arena.Cars)
            Assert.True(Finite(car.Root.Position) && float.IsFinite(car.Steering) && float.IsFinite(car.Travel));
        // A device that hosts has arcana of its own, and one that follows has mirrored ones, so
        // both lists are checked whatever its role is.
        foreach (var item in arena.CaptureArcana())
            Assert.True(Finite(item.Position) && float.IsFinite(item.scale) && float.IsFinite(item.yaw));
        foreach (var position in arena.MirroredArcanaPositions)
            Assert.True(Finite(position));
        Assert.True(float.IsFinite(arena.MatchRemaining));
    }

    [Fact]
    public void Damaged_lobby_texts_by_the_thousand_never_break_a_frame_on_either_device()
    {
        var (accepted, dropped) = DamageLobbyTexts(relay, 700);
        // 700 texts on each of two devices make 1400 at most. The lower bounds keep the test from
        // passing when nearly everything is turned away before it reaches the game.
        Assert.InRange(accepted, 300, 1400);
        Assert.True(dropped > 40, dropped + " lobbies without a player's part");
    }

    [Fact]
    public void Damaged_warm_up_lobbies_never_break_a_frame_on_either_device()
    {
        using var warm = new OnlineRelay(Host, Client).Join();
        warm.Sync().Play(0.5f);
        // In the warm-up the players' poses come with their seats, so one must be there or the
        // damage would miss them.
        Assert.NotNull(warm.Seats[Client].pose);
        var (accepted, dropped) = DamageLobbyTexts(warm, 500);
        Assert.InRange(accepted, 200, 1000);
        Assert.True(dropped > 40, dropped + " lobbies without a player's part");
    }

    static readonly string[] PlayersParts = ["pose", "command", "nickname"];

    /// <summary>
    /// Damaged copies of each device's lobby, every other one damaged within one player's pose, command or nickname
    /// alone. Each is accepted exactly when it reads with the players' parts taken out, and keeps each of those exactly
    /// when it reads by itself. Gives the count accepted, and how many of those went without a player's part.
    /// </summary>
    (int Accepted, int Dropped) DamageLobbyTexts(OnlineRelay devices, int each)
    {
        devices.Silent.Add(Host);
        devices.Silent.Add(Client);
        var (accepted, dropped) = (0, 0);
        foreach (int device in (int[])[Client, Host])
        {
            // Written once for each device, so each pass damages the same sound text and damage
            // does not pile up.
            string text = Json.Write(devices.Reply(device));
            for (int i = 0; i < each; i++)
            {
                devices[device].Game.Host.MakeCurrent();
                string damaged = i % 2 == 0 ? Damage(text) : DamageOnePlayer(text);
                // A text that reads but has some other number of seats counts as not read.
                var lobby = Json.Read<OnlineLobby>(damaged) is { slots.Length: OnlineLobby.Seats } read ? read : null;
                // Holds both ways: a lobby must not be lost to one player's bad part, and one that
                // is broken elsewhere must not get through.
                Assert.Equal(ReadsWithoutPlayersParts(damaged), lobby is not null);
                if (lobby is not null)
                {
                    // Counts lobbies and not parts, so two parts lost from one lobby add 1.
                    dropped += PartsDropped(damaged, lobby) > 0 ? 1 : 0;
                    devices.Arena(device).AcceptOnline(lobby);
                    accepted++;
                }
                // The frame runs even when the text was turned away, since the game has to go on
                // without it.
                devices[device].Game.Step();
                AssertWorldFinite(devices, device);
            }
            // A sound lobby after the batch shows that the device can still take one and run on.
            devices.Arena(device).AcceptOnline(devices.Reply(device));
            devices[device].Game.Step();
            AssertWorldFinite(devices, device);
        }
        return (accepted, dropped);
    }

    /// <summary>The lobby text with one player's pose, command or nickname damaged, and nothing else.</summary>
    string DamageOnePlayer(string text)
    {
        // The damaged part may no longer be JSON, so it can't be put back as a node. A marker
        // holds its place while the lobby is written, and the raw text then replaces the marker
        // with its quotes.
        const string Marker = "damaged-here";
        var lobby = JsonNode.Parse(text)!.AsObject();
        var parts = new List<(JsonObject Seat, string Key)>();
        foreach (var seat in lobby["slots"]!.AsArray())
        {
            foreach (string key in PlayersParts)
            {
                // Only parts that are present in a human's seat qualify. At least one must exist,
                // or the draw below has nothing to pick from.
                if (seat?[key] is not null && (string?)seat["role"] == OnlineSeat.Human)
                    parts.Add((seat.AsObject(), key));
            }
        }
        var (owner, part) = parts[chance.Next(parts.Count)];
        string original = owner[part]!.ToJsonString();
        owner[part] = Marker;
        return lobby.ToJsonString().Replace($"\"{Marker}\"", Damage(original), StringComparison.Ordinal);
    }

    /// <summary>
    /// Null stands for text that does not parse, and also for the plain text null, which parses to
    /// no node. The caller treats both as no lobby.
    /// </summary>
    static JsonNode? ParseOrNone(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether the text reads as a lobby of sixteen seats once every player's own parts are taken out.</summary>
    static bool ReadsWithoutPlayersParts(string text)
    {
        if (ParseOrNone(text) is not JsonObject { } lobby)
            return false;
        // If slots is no array, it is left as it is for the reader to judge. Entries that are not
        // objects have no parts to remove and stay in as well.
        if (lobby["slots"] is JsonArray seats)
        {
            foreach (var seat in seats.OfType<JsonObject>())
            {
                foreach (string key in PlayersParts)
                    seat.Remove(key);
            }
        }
        return Json.Read<OnlineLobby>(lobby.ToJsonString()) is { slots.Length: OnlineLobby.Seats };
    }

    /// <summary>Checks that the lobby kept each player's part exactly when it reads by itself; gives how many it dropped.</summary>
    static int PartsDropped(string text, OnlineLobby lobby)
    {
        // Needs a lobby that was accepted, and seats that are all objects. Damage leaves that so,
        // since it never swaps a filled object as a whole.
        int dropped = 0;
        var seats = JsonNode.Parse(text)!["slots"]!.AsArray();
        for (int i = 0; i < seats.Count; i++)
        {
            var (seat, read) = (seats[i]!, lobby.slots![i]!);
            dropped += Kept(seat["pose"], Json.Read<OnlinePosition>, read.pose);
            dropped += Kept(seat["command"], Json.Read<OnlineCommand>, read.command);
            var name = seat["nickname"];
            // A nickname counts only as a JSON string. A number, an array or an object must come
            // out as null and adds 1, while a missing name or a JSON null adds nothing.
            string? alone =
                name is JsonValue value && value.GetValueKind() == JsonValueKind.String ? (string?)value : null;
            Assert.Equal(alone, read.nickname);
            dropped += name is not null && alone is null ? 1 : 0;
        }
        return dropped;
    }

    static int Kept<T>(JsonNode? part, Func<string?, T?> readAlone, T? kept)
        where T : class
    {
        // A missing part and a JSON null both give a null node, so neither counts as dropped.
        var alone = part is null ? null : readAlone(part.ToJsonString());
        // Compares the two as written JSON, with "" for none. If a pose can't be read by itself,
        // the lobby must hold none there, and the method gives 1.
        Assert.Equal(alone is null ? "" : Json.Write(alone), kept is null ? "" : Json.Write(kept));
        return part is not null && alone is null ? 1 : 0;
    }

    /// <summary>
    /// Builds the lobbies as objects, because JSON has no way to write NaN or an infinity and text
    /// could not bring them this far.
    /// </summary>
    [Fact]
    public void Warm_up_poses_with_holes_and_numbers_past_any_range_leave_no_NaN_in_the_world()
    {
        using var warm = new OnlineRelay(Host, Client).Join();
        warm.Sync().Play(0.5f);
        warm.Silent.Add(Host);
        warm.Silent.Add(Client);
        foreach (int device in (int[])[Client, Host])
        {
            // The other player's seat is the one spoiled, since that pose drives a fighter which
            // this device only follows.
            int other = device == Host ? Client : Host;
            for (int i = 0; i < 600; i++)
            {
                warm[device].Game.Host.MakeCurrent();
                var lobby = warm.Reply(device);
                var seat = lobby.slots![other]!;
                seat.pose =
                    chance.Next(6) == 0
                        ? null
                        : new OnlinePosition
                        {
                            x = Wild(),
                            y = Wild(),
                            z = Wild(),
                            yaw = Wild(),
                            moving = WildIndex(),
                        };
                // Comes before the step that empties a seat, which may be this one; the other way
                // round, setting the role would fail on null.
                if (chance.Next(6) == 0)
                    lobby.slots[other]!.role = chance.Next(2) == 0 ? null : "bot";
                if (chance.Next(6) == 0)
                    lobby.slots[chance.Next(OnlineLobby.Seats)] = null;
                warm.Arena(device).AcceptOnline(lobby);
                warm[device].Game.Step();
                AssertWorldFinite(warm, device);
            }
        }
    }

    [Fact]
    public void Lobbies_with_holes_and_numbers_past_any_range_leave_no_NaN_in_the_world()
    {
        relay.Silent.Add(Client);
        for (int i = 0; i < 1000; i++)
        {
            relay[Client].Game.Host.MakeCurrent();
            var lobby = relay.Reply(Client);
            Spoil(lobby.state!);
            if (chance.Next(4) == 0)
                lobby.slots![chance.Next(OnlineLobby.Seats)] = null;
            // Now and then the lobby makes the client host, so it has to take the round over from
            // a state that has just been spoiled.
            if (chance.Next(8) == 0)
                lobby.host_slot = Client;
            relay.Arena(Client).AcceptOnline(lobby);
            relay[Client].Game.Step();
            AssertWorldFinite(Client);
        }
    }

    /// <summary>
    /// Two draws in eight give an ordinary number from -200 up to 200, so that wild and plausible
    /// values mix within one object.
    /// </summary>
    float Wild() =>
        chance.Next(8) switch
        {
            0 => float.NaN,
            1 => float.PositiveInfinity,
            2 => float.NegativeInfinity,
            3 => float.MaxValue,
            4 => -float.MaxValue,
            5 => -1e30f,
            _ => chance.NextSingle() * 400 - 200,
        };

    /// <summary>
    /// Two draws in five fall from -3 to 39, around the valid indexes, where errors of one would
    /// show.
    /// </summary>
    int WildIndex() =>
        chance.Next(5) switch
        {
            0 => int.MinValue,
            1 => int.MaxValue,
            2 => -1,
            _ => chance.Next(-3, 40),
        };

    void Spoil(OnlineRound state)
    {
        var actors = state.actors!;
        // Picks 0 to 3 spoil one actor and 4 to 8 one other part of the state, so the rest stays
        // sound and the game gets far enough to use the bad part.
        int pick = chance.Next(9);
        if (pick < 4)
        {
            SpoilActor(actors, pick);
            return;
        }
        switch (pick)
        {
            case 4:
                state.taken = [WildIndex(), WildIndex(), int.MaxValue];
                state.match_remaining = Wild();
                break;
            case 5:
                state.vehicles =
                [
                    new OnlineTorosState
                    {
                        x = Wild(),
                        yaw = Wild(),
                        steer = Wild(),
                        travel = Wild(),
                    },
                ];
                break;
            case 6:
                state.arcana =
                [
                    new OnlineArcana
                    {
                        id = WildIndex(),
                        kind = WildIndex(),
                        x = Wild(),
                        scale = Wild(),
                    },
                    null,
                ];
                break;
            case 7:
                state.death_feed =
                [
                    new TeamDeath
                    {
                        id = int.MaxValue,
                        killer = WildIndex(),
                        victim = WildIndex(),
                        remaining = Wild(),
                    },
                    null,
                ];
                break;
            default:
                // Either no list or a shorter one: the length drawn is below the full one, so at
                // least one seat is missing.
                state.actors = chance.Next(2) == 0 ? null : actors[..chance.Next(actors.Length)];
                break;
        }
    }

    void SpoilActor(OnlineActor?[] actors, int pick)
    {
        // Read before the switch, while the list still has no holes. Case 0 draws its own index
        // and may empty a different seat.
        var actor = actors[chance.Next(actors.Length)]!;
        switch (pick)
        {
            case 0:
                actors[chance.Next(actors.Length)] = null;
                break;
            case 1:
                (actor.x, actor.yaw, actor.health) = (Wild(), Wild(), Wild());
                break;
            case 2:
                (actor.tool, actor.style, actor.toros, actor.scope_tool) = (
                    WildIndex(),
                    WildIndex(),
                    WildIndex(),
                    WildIndex()
                );
                (actor.coffee_table, actor.coffee_seat, actor.mana, actor.action) = (
                    WildIndex(),
                    WildIndex(),
                    WildIndex(),
                    WildIndex()
                );
                break;
            default:
                (actor.magazines, actor.reserves) = (chance.Next(2) == 0 ? null : new int[chance.Next(80)], []);
                actor.aim_target = new Vector3(Wild(), Wild(), Wild());
                actor.rifle_aiming = true;
                break;
        }
    }

    [Fact]
    public void Commands_by_the_thousand_steer_the_host_within_bounds()
    {
        // The client is silenced so that the commands which the test writes into its seat are the
        // ones the host gets.
        relay.Silent.Add(Client);
        var fighter = relay.Fighter(Host, Client);
        string sample = Json.Write(
            new OnlineCommand
            {
                seq = 1,
                flags = 8,
                equip = 2,
                x = 0.5f,
                z = 1,
                yaw = 10,
                pitch = 5,
                coffee = "",
            }
        );
        for (int i = 0; i < 1500; i++)
        {
            // Even passes go through the reader and may give null, which the host must bear as
            // well. Odd passes skip the reader, so NaN and extreme indexes reach the host
            // directly.
            var command =
                i % 2 == 0
                    ? Json.Read<OnlineCommand>(Damage(sample))
                    : new OnlineCommand
                    {
                        seq = chance.Next(3) == 0 ? WildIndex() : i,
                        flags = chance.Next(),
                        equip = WildIndex(),
                        x = Wild(),
                        z = Wild(),
                        yaw = Wild(),
                        pitch = Wild(),
                        coffee = chance.Next(2) == 0 ? null : "{\"id\":",
                    };
            relay.Seats[Client].command = command;
            relay[Host].Game.Step();
            if (i % 100 == 0)
                relay.Sync();
        }
        AssertWorldFinite(Host);
        // With the client heard again, the host's state crosses over, and the client's world must
        // be finite too.
        relay.Silent.Clear();
        relay.Play(0.5f);
        AssertWorldFinite(Client);
        Assert.True(Finite(fighter.Transform.Position));
    }

    static readonly string[] OkeyOps = ["draw", "discard", "show", "next", "x", ""];

    /// <summary>An action as a client might send it, sound or not.</summary>
    string WildAction() =>
        chance.Next(8) switch
        {
            0 => "join:" + WildIndex().ToString(System.Globalization.CultureInfo.InvariantCulture),
            1 => chance.Next(2) == 0 ? "join:" : "join:1e9",
            2 => "leave",
            3 => "mana",
            4 => "toros",
            5 => "",
            _ => Json.Write(
                new OkeyCommand
                {
                    op = OkeyOps[chance.Next(OkeyOps.Length)],
                    tile = WildIndex(),
                    option = chance.Next(2) == 0,
                }
            ),
        };

    /// <summary>Seats the client at the first table, and waits for its game there to be dealt.</summary>
    void SeatClient()
    {
        // The host moves the fighter, and the short wait lets the client's own device see it there
        // before the key is pressed.
        var spot = CoffeeYard.Approach(CoffeeYard.VillageTables[0]);
        relay.Fighter(Host, Client).Restart(spot, Quaternion.Identity, unarmed: true);
        relay.Play(0.4f);
        relay[Client].Game.Press(Key.E);
        relay.PlayUntil(() => relay.Arena(Client).CoffeeSession is not null, 6, "the client's table dealt");
    }

    /// <summary>
    /// Has two halves: first the client gets spoiled tables and views while the host is silent,
    /// then the host gets spoiled packets while the client is. After each half the relay plays on
    /// normally, to show that the damage did not last.
    /// </summary>
    [Fact]
    public void Coffee_packets_and_table_views_by_the_thousand_never_break_a_frame_on_either_device()
    {
        // Must come first, because SpoilCoffee needs a dealt table that gives the client a view to
        // damage.
        SeatClient();
        relay.Silent.Add(Host);
        for (int i = 0; i < 700; i++)
        {
            relay[Client].Game.Host.MakeCurrent();
            var lobby = relay.Reply(Client);
            SpoilCoffee(lobby.state!);
            relay.Arena(Client).AcceptOnline(lobby);
            relay[Client].Game.Step();
        }
        relay.Silent.Clear();
        relay.Play(0.5f);
        AssertWorldFinite(Client);

        relay.Silent.Add(Client);
        string[] samples =
        [
            Json.Write(new OnlineCoffeeInput { id = 1, command = "join:0" }),
            Json.Write(
                new OnlineCoffeeInput { id = 2, command = Json.Write(new OkeyCommand { op = "discard", tile = 5 }) }
            ),
            Json.Write(new OnlineCoffeeInput { id = 3, command = "leave" }),
        ];
        // Goes on from the client's last number, so that the host does not pass over the new
        // commands as old ones.
        int seq = relay.Seats[Client].command!.seq;
        for (int i = 0; i < 1000; i++)
        {
            // One packet in three is a damaged sample, one a proper envelope round a wild action,
            // and one the bare action with no envelope. The envelope's ids start at 10, above the
            // samples' 1 to 3, and mostly rise.
            string packet = chance.Next(3) switch
            {
                0 => Damage(samples[chance.Next(samples.Length)]),
                1 => Json.Write(
                    new OnlineCoffeeInput { id = chance.Next(4) == 0 ? WildIndex() : i + 10, command = WildAction() }
                ),
                _ => WildAction(),
            };
            relay.Seats[Client].command = new OnlineCommand { seq = ++seq, coffee = packet };
            relay.Sync();
            relay[Host].Game.Step();
        }
        AssertWorldFinite(Host);
        relay.Silent.Clear();
        relay.Play(0.5f);
        AssertWorldFinite(Client);
    }

    void SpoilCoffee(OnlineRound state)
    {
        // Half the draws take the client's own actor, the one that is seated; the others take any
        // seat.
        var actor = state.actors![chance.Next(2) == 0 ? Client : chance.Next(OnlineLobby.Seats)]!;
        switch (chance.Next(4))
        {
            case 0:
                // Fails if the client has no view, since Damage needs a value to swap and the case
                // would otherwise test nothing.
                Assert.NotEmpty(state.your_coffee!);
                state.your_coffee = Damage(state.your_coffee!);
                break;
            case 1:
                var guests = new int[chance.Next(7)];
                for (int chair = 0; chair < guests.Length; chair++)
                    guests[chair] = WildIndex();
                // The remainder keeps its sign in C#, so the table lies from -2 to 2: int.MinValue
                // gives -2 and int.MaxValue gives 1. The number of guests runs from 0 to 6.
                state.coffee_tables = [new OnlineCoffeePatrons { table = WildIndex() % 3, guests = guests }, null];
                break;
            case 2:
                (actor.coffee_table, actor.coffee_seat, actor.coffee_ack) = (WildIndex(), WildIndex(), WildIndex());
                break;
            default:
                // Either no view at all, or one that is sound JSON but holds a seat and nothing
                // else.
                state.your_coffee = chance.Next(2) == 0 ? null : "{\"seat\":" + WildIndex() + "}";
                break;
        }
    }
}
