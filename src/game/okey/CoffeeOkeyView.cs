namespace Velmora.Workshop;

/// <summary>
/// The player's side of an Okey table: the 3D board for the seat shown, the player's own order of the rack, mouse,
/// touch and pinch turned into rack moves and game actions, and the table's HUD.
/// </summary>
public sealed partial class CoffeeOkeyView
{
    const float NoticeSeconds = 3.8f;
    const string RefusedFinish = "Kalan 14 taş geçerli bir bitiş oluşturmuyor.";

    public static readonly string[] Colors = ["kırmızı", "sarı", "mavi", "siyah"];

    readonly int[] rack = new int[CoffeeOkeyBoard.Slots];
    readonly int[] previousSlots = new int[CoffeeOkeyBoard.Slots];
    readonly HashSet<int> known = [];
    CoffeeOkeySession? game;
    CoffeeOkeyTable? table;
    Camera? camera;
    CoffeeOkeyBoard? board;
    int displayedSeat;
    int round;
    int lastMove;
    int selected = -1;
    int pressed = -1;
    int dragged = -1;
    CoffeeOkeyBoard.Spot down = CoffeeOkeyBoard.Spot.None;
    CoffeeOkeyBoard.Spot over = CoffeeOkeyBoard.Spot.None;
    float zoom;
    string? notice;
    float noticeTime;

    public CoffeeOkeyView()
    {
        Array.Fill(rack, -1);
        Array.Fill(previousSlots, -1);
    }

    /// <summary>How far the player has zoomed in on the table, 0..1.</summary>
    public float Zoom => zoom;

    public CoffeeOkeyBoard? Board => board;
    public bool IsOpen => board is not null;
    public ReadOnlySpan<int> Rack => rack;
    public int Selected => selected;
    public int Dragged => dragged;
    public CoffeeOkeyBoard.Spot Over => over;
    public string? Notice => noticeTime > 0 ? notice : null;

    public void Open(CoffeeOkeySession session, CoffeeOkeyTable onTable, Camera tableCamera)
    {
        Close();
        (game, table, camera) = (session, onTable, tableCamera);
        displayedSeat = session.LocalSeat;
        board = new CoffeeOkeyBoard(onTable, displayedSeat);
        round = session.Round;
        lastMove = session.Moves.Count > 0 ? session.Moves[^1].id : 0;
        zoom = 0;
        sortByNumber = false;
        ResetRack();
        SyncBoard();
    }

    public void Close()
    {
        board?.Release();
        board = null;
        game = null;
        pinching = holding = finger = false;
        controlDown = Control.None;
        dragged = selected = pressed = -1;
        down = over = CoffeeOkeyBoard.Spot.None;
        known.Clear();
        notice = null;
        noticeTime = 0;
        ChangeCursor(hand: false);
        handPointer?.Destroy();
        handPointer = null;
    }

    /// <summary>One frame of the table; true when the player pressed Close.</summary>
    public bool Tick(float dt)
    {
        if (board is null || game is null)
            return false;
        noticeTime -= dt;
        if (game.TakeNotice() is { } taken)
            ShowNotice(taken);

        if (game.Round != round || game.LocalSeat != displayedSeat)
            StartOver();
        ReadMoves();
        if (ReadPointer())
            return true;
        ReadMoves();
        board.StepMotions(dt, game.Joker);
        SyncBoard();
        return false;
    }

    /// <summary>A new hand or another seat: the rack is laid out afresh and nothing is in the air.</summary>
    void StartOver()
    {
        (round, displayedSeat) = (game!.Round, game.LocalSeat);
        board!.SetSeat(displayedSeat);
        board.CancelMotions();
        holding = finger = false;
        controlDown = Control.None;
        selected = pressed = dragged = -1;
        down = CoffeeOkeyBoard.Spot.None;
        ResetRack();
    }

    void ShowNotice(string message)
    {
        notice = message;
        noticeTime = NoticeSeconds;
    }

    void SyncBoard() => board!.Sync(game!, rack, selected, over, dragged, camera!.ScreenRay(pointer));
}
