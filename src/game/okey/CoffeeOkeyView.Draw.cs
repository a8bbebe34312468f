using System.Globalization;

namespace Velmora.Workshop;

// The table's HUD: the header, the buttons, a name tag over each seat and the status line.
public sealed partial class CoffeeOkeyView
{
    const float NarrowHud = 620;
    const float TagAbove = 1.4f;

    public static readonly Color Ink = new(0.98f, 0.91f, 0.76f, 1);
    public static readonly Color Muted = new(0.86f, 0.83f, 0.71f, 1);
    public static readonly Color Gold = new(1, 0.78f, 0.37f, 1);
    public static readonly Color Field = new(0.06f, 0.14f, 0.111f, 0.94f);
    static readonly Color Hover = new(0.19f, 0.31f, 0.23f, 0.97f);
    static readonly Color Waiting = new(0.37f, 0.5f, 0.36f, 1);

    static readonly TextStyle strong = Style(17, FontWeight.Bold, Ink, TextAnchor.MiddleLeft);
    static readonly TextStyle soft = Style(15, FontWeight.Normal, Muted, TextAnchor.MiddleLeft);
    static readonly TextStyle small = Style(12, FontWeight.Normal, Muted, TextAnchor.MiddleLeft);
    static readonly TextStyle control = Style(15, FontWeight.Bold, Ink, TextAnchor.MiddleCenter);

    readonly TextCache header = new();
    readonly TextCache jokerLine = new();
    readonly TextCache status = new();
    readonly TextCache[] tags = [new(), new(), new(), new()];

    public void Draw(float width, float height)
    {
        if (board is null || game is null)
            return;
        var hud = new Hud(width, height);
        var head = hud.Header;
        Fill(head, Field);
        Gui.Label(head.Part(11, 3, head.Width - 21, 26), HeaderText(), strong);
        Gui.Label(head.Part(12, 28, head.Width - 21, 20), JokerText(), small);

        Icon(hud.Close, "exit");
        Button(hud.ZoomIn, "+");
        Button(hud.ZoomOut, "−");
        Icon(hud.Sort, "swap");
        if (game.Ended)
            Icon(hud.Advance, game.SetEnded ? "reload" : "play");
        DrawPlayers(hud);

        var line = hud.Status;
        Fill(line, Field);
        string text = noticeTime > 0 && notice is not null ? notice : StatusText();
        Gui.Label(line.Grown(-8), text, hud.Width < NarrowHud ? small : soft);
    }

    void DrawPlayers(in Hud hud)
    {
        var session = game!;
        float statusY = hud.Status.Y;
        for (int seat = 0; seat < 4; seat++)
        {
            string text = TagText(seat);
            bool moving = !session.Ended && session.Turn == seat;
            if (seat == displayedSeat)
            {
                Fill(new Rect(12, statusY - 27, 95, 23), Field);
                Gui.Label(new Rect(20, statusY - 27, 83, 23), text, moving ? strong : small);
                continue;
            }
            if (seat >= table!.chairs.Length)
                continue;
            var seen = camera!.ToScreenPoint(table.Seat(seat).Position + Vector3.Up * TagAbove);
            if (seen.Z <= 0)
                continue;
            float width = Scalar.Clamp(Gui.TextWidth(text, small) + 21, 73, 198);
            float ratio = Screen.Width / hud.Width;
            float x = Scalar.Clamp(seen.X / ratio - width / 2, 10, hud.Width - width - 10);
            float y = Scalar.Clamp(hud.Height - seen.Y / ratio - 25, 70, statusY - 26);
            var tag = new Rect(x, y, width, 24);
            Fill(tag, Field);
            Fill(new Rect(x, y, 2.5f, 24), moving ? Gold : Waiting);
            Gui.Label(new Rect(x + 8, y, width - 12, 24), text, small);
        }
    }

    string HeaderText() =>
        header.Stale(game!.Round)
            ? header.Keep(string.Create(CultureInfo.InvariantCulture, $"Klasik Okey  ·  {game.Round}. el"))
            : header.Text;

    string JokerText()
    {
        int joker = game!.Joker;
        if (!jokerLine.Stale(joker))
            return jokerLine.Text;
        string colour = Colors[Math.Clamp(joker / CoffeeOkeyRules.Numbers, 0, Colors.Length - 1)];
        int number = joker % CoffeeOkeyRules.Numbers + 1;
        return jokerLine.Keep(string.Create(CultureInfo.InvariantCulture, $"Okey  {colour} {number}"));
    }

    string TagText(int seat)
    {
        var cache = tags[seat];
        string name = game!.Name(seat);
        int score = game.Score(seat);
        return cache.Stale(score, 0, name)
            ? cache.Keep(string.Create(CultureInfo.InvariantCulture, $"{name} · {score}"))
            : cache.Text;
    }

    /// <summary>The status line, keyed by everything that it reads.</summary>
    string StatusText()
    {
        var session = game!;
        int state =
            (session.Ended ? 1 : 0)
            | (session.SetEnded ? 2 : 0)
            | (session.MustDraw ? 4 : 0)
            | (session.CanShowIndicator ? 8 : 0)
            | (selected >= 0 ? 16 : 0)
            | ((int)session.Finish << 5)
            | (session.Round << 8);
        int who = session.Ended ? session.Winner * 1000 + session.ClosingTile : session.Turn;

        // At the end of a set the line names the table's leaders, and a seat can change hands while it shows.
        if (session.Ended && session.SetEnded && session.Winner >= 0)
            who = HashCode.Combine(who, LeadersKey(session));
        string name = session.Name(session.Ended ? Math.Max(session.Winner, 0) : session.Turn);
        return status.Stale(state, who, name) ? status.Keep(Status()) : status.Text;
    }

    /// <summary>The status line as the HUD draws it, written anew only when what it says changes.</summary>
    internal string StatusLine => StatusText();

    /// <summary>Every seat's name and score, folded into one number without making a string.</summary>
    static int LeadersKey(CoffeeOkeySession session)
    {
        var key = new HashCode();
        for (int seat = 0; seat < 4; seat++)
        {
            key.Add(session.Name(seat), StringComparer.Ordinal);
            key.Add(session.Score(seat));
        }
        return key.ToHashCode();
    }

    /// <summary>What the player is waiting for, or what was last done.</summary>
    internal string Status()
    {
        var session = game!;
        if (session.Ended)
            return EndedStatus(session);
        if (session.Turn != displayedSeat)
            return session.Name(session.Turn) + " oynuyor. Taşlarını ıstakada dizebilirsin.";
        if (session.CanShowIndicator)
            return "Göstergeyi göstermek için açık taşa dokun.";
        if (session.MustDraw)
            return "Ortadaki desteye veya son atılan taşa dokun.";
        return selected < 0 ? "Istakadan bir taş seç veya sürükle." : "Seçili taşı AT veya BİTİR alanına bırak.";
    }

    string EndedStatus(CoffeeOkeySession session)
    {
        if (session.Winner < 0)
            return session.SetEnded ? "Göstergeyle maç sona erdi." : "Taş kalmadı. El berabere.";
        string text = session.Winner == displayedSeat ? "Eli bitirdin" : session.Name(session.Winner) + " eli bitirdi";
        if (session.Finish == OkeyFinish.Pairs)
            text += " · yedi çift";
        if (session.ClosingTile >= 0 && CoffeeOkeyRules.IsJoker(session.ClosingTile, session.Joker))
            text += " · okey atarak";
        if (session.SetEnded)
            text += " · Masa birincisi " + Leaders(session);
        return text;
    }

    static string Leaders(CoffeeOkeySession session)
    {
        int best = int.MinValue;
        for (int seat = 0; seat < 4; seat++)
            best = Math.Max(best, session.Score(seat));
        var names = new List<string>(4);
        for (int seat = 0; seat < 4; seat++)
        {
            if (session.Score(seat) == best)
                names.Add(session.Name(seat));
        }
        return string.Join(" ve ", names);
    }

    static TextStyle Style(float size, FontWeight weight, Color ink, TextAnchor align) =>
        TextStyle.Label with
        {
            Size = size,
            Weight = weight,
            Color = ink,
            Anchor = align,
            WordWrap = false,
            Clip = true,
        };

    static void Fill(Rect rect, Color colour) => Gui.Fill(rect, colour);

    static void Icon(Rect rect, string key)
    {
        Fill(rect, Field);
        WorkshopHudIcons.Draw(rect.Grown(-5), key);
    }

    static void Button(Rect rect, string label)
    {
        Fill(rect, Gui.IsHovered(rect) ? Hover : Field);
        Gui.Label(rect, label, control);
    }
}
