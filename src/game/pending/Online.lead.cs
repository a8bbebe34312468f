namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    OnlineLobby? onlineLobby;
    string? onlinePhase;
    double onlineCountdownAt;
    int onlineSequence { get; set; }
    int onlineTick { get; set; }
    int onlineHeld { get; set; }
    int onlinePulses { get; set; }
    float onlineMouseX { get; set; }
    float onlineMouseZ { get; set; }
    bool onlineTransition => false;
    int onlineEquip { get; set; } = -1;
    public bool OnlineWarmup => onlinePhase == OnlineLobby.Waiting;
    public bool OnlineLive => onlinePhase is OnlineLobby.Running or OnlineLobby.Finished;
    public bool OnlineHost => OnlineLive && onlineLobby is not null && onlineLobby.host_slot == onlineSlot;

    string OnlineRequest() => "{}";

    void AcceptOnline(OnlineLobby lobby)
    {
        onlineLobby = lobby;
        lastOnlineReply = RealNow;
        onlineCountdownAt = RealNow + lobby.remaining_ms * 0.001;
        onlinePhase = lobby.phase;
    }

    void ClearOnlineCoffee() { }

    bool TickOnlineClient(Keyboard keys, Mouse mouse, float dt) => false;

    void PulseOnlineScope() { }

    string DisplayName(WorkshopArmoryFighter? fighter) => fighter?.Label ?? "";

    void TickOnlineCoffeeTables(float dt) { }

    bool TickRemoteCombat(WorkshopArmoryFighter fighter, float dt) => false;
}
