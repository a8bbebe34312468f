namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    public enum AccountPage
    {
        Closed,
        Google,
        Connect,
        Nickname,
    }

    AccountPage accountPage => AccountPage.Closed;
    bool onlineTransition => false;
    int onlineEquip { get; set; } = -1;
    public bool OnlineWarmup => false;
    public bool OnlineLive => false;
    public bool OnlineHost => false;

    bool TickOnlineClient(Keyboard keys, Mouse mouse, float dt) => false;

    void DisconnectMatchmaking() { }

    void CloseAccountKeyboard() { }

    void PulseOnlineScope() { }

    string DisplayName(WorkshopArmoryFighter? fighter) => fighter?.Label ?? "";

    void DrawAccountDialog(float width, float height) { }

    void DrawOnlineSelection() { }

    void DrawOnlineWarmup(float width, float height) { }

    void TickOnlineCoffeeTables(float dt) { }

    bool TickRemoteCombat(WorkshopArmoryFighter fighter, float dt) => false;
}
