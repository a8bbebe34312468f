/*
 * Draws the online buttons of the selection screen and the badge shown during warm-up.
 * DrawOnlineSelection has two faces, chosen by MatchmakingRuns: a countdown with a cancel button,
 * or the buttons that start a search, switch team and open the account dialog. The countdowns are
 * worked out from end times that the matchmaking code keeps on the real-time clock.
 */
using System.Globalization;

namespace Velmora.Workshop;

// The online controls of the selection screen and the warm-up badge.
public sealed partial class WorkshopArmoryArena
{
    // The badges' texts, made once rather than every frame.
    static readonly string[] TwoDigitTexts =
    [
        .. Enumerable.Range(0, 100).Select(n => n.ToString("00", CultureInfo.InvariantCulture)),
    ];
    /// <summary>
    /// One entry more than there are seats, so that both 0 and a full match have a text. The 16 is
    /// written out and must change together with OnlineLobby.Seats.
    /// </summary>
    static readonly string[] PlayerCountTexts =
    [
        .. Enumerable
            .Range(0, OnlineLobby.Seats + 1)
            .Select(n => string.Format(CultureInfo.InvariantCulture, "{0}/16", n)),
    ];

    /// <summary>Whole seconds left in the search window, as its badge shows them.</summary>
    public string SearchSecondsText => TwoDigits(onlineSearchEnd - RealNow);

    /// <summary>Whole seconds left in the warm-up, as its badge shows them.</summary>
    public string WarmupSecondsText => TwoDigits(onlineCountdownAt - RealNow);

    public int OnlinePlayers
    {
        get
        {
            int players = 0;
            for (int seat = 0; seat < OnlineLobby.Seats; seat++)
            {
                // Without a lobby the comparison is false for each seat, and the count is 0.
                if (onlineLobby?.IsHuman(seat) == true)
                    players++;
            }
            return players;
        }
    }

    static string TwoDigits(double seconds)
    {
        // Rounds up, so 0.2 seconds still shows "01" and "00" appears only when time is up; a time
        // already past also shows "00".
        double whole = Math.Max(0, Math.Ceiling(seconds));
        return whole < TwoDigitTexts.Length
            ? TwoDigitTexts[(int)whole]
            : whole.ToString("00", CultureInfo.InvariantCulture);
    }

    void DrawOnlineSelection()
    {
        // BeginMatchmaking tests the same two conditions, so the button is not offered where it
        // would do nothing.
        if (!IsMisafirli || !TeamModeAvailable)
            return;
        float bx = SafeArea.X + 28,
            by = SafeArea.Y + 132;
        if (MatchmakingRuns)
        {
            Gui.Fill(new Rect(bx, by, 183, 52), panel);
            WorkshopHudIcons.Draw(new Rect(bx + 9, by + 9, 31, 31), "online");
            Gui.Label(new Rect(bx + 52, by + 11, 58, 35), SearchSecondsText, text);
            if (IconButton(new Rect(bx + 126, by + 5, 48, 42), "close", "Maç aramasını iptal et"))
                DisconnectMatchmaking();
            // The team button stays hidden during a search, whose preferred slot was fixed when it
            // began.
            return;
        }

        if (IconButton(new Rect(bx, by, 75, 52), "online", "Çevrimiçi maç", highlight: true))
            BeginMatchmaking();
        // The icon shows the team now chosen; the choice is read when the next search starts.
        if (IconButton(new Rect(bx + 85, by, 58, 52), onlineWantsForest ? "bite" : "people", "Takımı değiştir"))
            onlineWantsForest = !onlineWantsForest;
        string? nickname = OnlineAccount.Nickname;
        // Signing in from here returns to the menu without starting a search.
        if (IconButton(new Rect(bx + 153, by, 58, 52), "people", nickname ?? "Google ile giriş"))
            RequestAccount(join: false);
        if (!string.IsNullOrEmpty(nickname))
            Gui.Label(new Rect(bx + 222, by + 11, 220, 31), nickname, text);
        if (onlineStatus.Length > 0)
            Gui.Label(new Rect(bx, by + 57, 480, 25), onlineStatus, small);
    }

    void DrawOnlineWarmup(float width, float height)
    {
        var safe = SafeArea;
        // 93 is half the badge's width of 186, which centres it in the safe area.
        float a = safe.X + safe.Width / 2 - 93,
            sy = safe.Y;
        Gui.Fill(new Rect(a, sy + 18, 186, 46), panel);
        WorkshopHudIcons.Draw(new Rect(a + 10, sy + 28, 25, 25), "clock");
        Gui.Label(new Rect(a + 40, sy + 28, 38, 30), WarmupSecondsText, text);
        WorkshopHudIcons.Draw(new Rect(a + 91, sy + 28, 25, 25), "people");
        Gui.Label(new Rect(a + 122, sy + 28, 61, 30), PlayerCountTexts[OnlinePlayers], text);
    }
}
