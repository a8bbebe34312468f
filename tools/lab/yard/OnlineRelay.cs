using System.Diagnostics;
using System.Reflection;
using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Lab;

/// <summary>
/// Several devices of one match in one process, each its own game on the same steady clock, and between them the
/// server's part: it keeps each seat's last pose and command and the host's last state, and answers every sync with
/// the lobby, as text, as it would over the wire.
/// </summary>
public sealed class OnlineRelay : IDisposable
{
    public const float SyncSeconds = 0.075f;

    static readonly FieldInfo SeatField = typeof(WorkshopArmoryArena).GetField(
        "onlineSlot",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    readonly List<Device> devices = [];
    float untilSync;

    public OnlineRelay(int hostSeat, params int[] others)
        : this(furnish: null, hostSeat, others) { }

    /// <param name="furnish">Adds to each device's village before its arena starts.</param>
    public OnlineRelay(Action? furnish, int hostSeat, params int[] others)
        : this(_ => new TeamVillage(WorkshopArmoryArena.MisafirliScene, true, 0, null, furnish), hostSeat, others) { }

    /// <param name="open">Opens the village of the device that plays a seat.</param>
    public OnlineRelay(Func<int, TeamVillage> open, int hostSeat, params int[] others)
    {
        HostSeat = hostSeat;
        for (int seat = 0; seat < Seats.Length; seat++)
            Seats[seat] = new OnlineSeat
            {
                slot = seat,
                role = "bot",
                nickname = "",
            };
        foreach (int seat in (int[])[hostSeat, .. others])
        {
            devices.Add(new Device(seat, open(seat)));
            Seats[seat].role = OnlineSeat.Human;
            Seats[seat].nickname = "oyuncu" + seat;
        }
    }

    public string Phase { get; set; } = OnlineLobby.Waiting;
    public int HostSeat { get; set; }
    public int Seed { get; set; } = 2049;
    public OnlineSeat[] Seats { get; } = new OnlineSeat[OnlineLobby.Seats];
    public OnlineRound? State { get; set; }
    public int Refused { get; private set; }

    /// <summary>What the host's device has spent on building its bodies and reading its lobbies, in all.</summary>
    public TimeSpan HostSyncTime { get; private set; }

    /// <summary>Seats whose devices have gone quiet: they play on, but neither send nor hear.</summary>
    public HashSet<int> Silent { get; } = [];

    /// <summary>The last body that each device sent.</summary>
    public Dictionary<int, string> Bodies { get; } = [];

    /// <summary>Hears every body as a device sends it, with the device's seat, before the server takes it.</summary>
    public Action<int, string>? Sent { get; set; }

    public TeamVillage this[int seat] => devices.First(device => device.Seat == seat).Village;

    public WorkshopArmoryArena Arena(int seat) => this[seat].Arena;

    public WorkshopArmoryFighter Fighter(int onDevice, int seat)
    {
        this[onDevice].Game.Host.MakeCurrent();
        return Arena(onDevice).TeamFighter(seat)!;
    }

    /// <summary>Seats every device, as the queue's placing reply does.</summary>
    public OnlineRelay Join()
    {
        foreach (var device in devices)
        {
            device.Village.Game.Host.MakeCurrent();
            SeatField.SetValue(device.Village.Arena, device.Seat);
            device.Village.Arena.AcceptOnline(Reply(device.Seat));
            device.Village.Game.Step();
        }
        return this;
    }

    /// <summary>One sync of every device: its body to the server, then the lobby back.</summary>
    public OnlineRelay Sync()
    {
        foreach (var device in devices.Where(device => !Silent.Contains(device.Seat)))
        {
            device.Village.Game.Host.MakeCurrent();
            long start = Stopwatch.GetTimestamp();
            string body = device.Village.Arena.OnlineRequest();
            CountHost(device, start);
            Bodies[device.Seat] = body;
            Sent?.Invoke(device.Seat, body);
            Receive(device.Seat, body);
        }
        foreach (var device in devices.Where(device => !Silent.Contains(device.Seat)))
        {
            device.Village.Game.Host.MakeCurrent();
            long start = Stopwatch.GetTimestamp();
            device.Village.Arena.AcceptOnline(Reply(device.Seat));
            CountHost(device, start);
        }
        return this;
    }

    /// <summary>Plays every device frame by frame, syncing them all at the live rate.</summary>
    public OnlineRelay Play(float seconds)
    {
        var frame = devices[0].Village.Game.FrameSeconds;
        for (float played = 0; played < seconds; played += frame)
        {
            foreach (var device in devices)
                device.Village.Game.Step();
            untilSync -= frame;
            if (untilSync > 0)
                continue;
            untilSync = SyncSeconds;
            Sync();
        }
        return this;
    }

    public OnlineRelay PlayUntil(Func<bool> condition, float withinSeconds, string what)
    {
        for (float left = withinSeconds; !condition(); left -= SyncSeconds)
        {
            if (left <= 0)
                throw new ScriptFailedException("Not within " + withinSeconds + " s: " + what);
            Play(SyncSeconds);
        }
        return this;
    }

    void CountHost(Device device, long start)
    {
        if (device.Seat == HostSeat)
            HostSyncTime += Stopwatch.GetElapsedTime(start);
    }

    void Receive(int seat, string body)
    {
        var sync = Json.Read<SyncBody>(body) ?? throw new ScriptFailedException("Not a sync body: " + body);
        if (sync.state is not null && seat != HostSeat)
        {
            Refused++;
            return;
        }
        if (sync.warmup is not null)
            Seats[seat].pose = sync.warmup;
        if (sync.command is not null)
            Seats[seat].command = sync.command;
        if (sync.state is not null)
            State = sync.state;
    }

    public OnlineLobby Reply(int seat)
    {
        var lobby = new OnlineLobby
        {
            phase = Phase,
            slot = seat,
            seed = Seed,
            host_slot = HostSeat,
            remaining_ms = Phase == OnlineLobby.Waiting ? 9000 : 0,
            slots = Seats,
            state = State,
        };
        var reply = Json.Read<OnlineLobby>(Json.Write(lobby))!;
        if (reply.state is { coffee: { } coffee } state)
            state.your_coffee = (uint)seat < coffee.Length ? coffee[seat] ?? "" : "";
        return reply;
    }

    public void Dispose()
    {
        foreach (var device in devices)
            device.Village.Dispose();
    }

    sealed record Device(int Seat, TeamVillage Village);
}
