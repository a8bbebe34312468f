/*
 * Paints the table's HUD from the session's present state each time Draw is called, filling each
 * panel before writing on it. The header, joker, tag and status texts go through caches that
 * format a string again only when its key has changed. DrawPlayers gives the displayed seat a
 * fixed tag over the status line and sends the other seats through TryPlaceTag, which projects the
 * chair to the screen and uses FaceOnHud and ClearOf to keep the tag off the sitter's face. The
 * text methods read game without a check of their own, so it must be set before they are called.
 */
using System.Globalization;

namespace Velmora.Workshop;

// The table's HUD: the header, the buttons, a name tag over each seat and the status line.
public sealed partial class CoffeeOkeyView
{
    const float NarrowHud = 620;
    const float TagAbove = 1.4f;
    const float TagHeight = 24;
    const float TopmostTag = 70;

    // The face round a seated body's face point, in metres, and the room left between it and a tag, in HUD units.
    const float BrowAbove = 0.22f;
    const float ChinBelow = 0.2f;
    const float FaceHalfWidth = 0.17f;
    const float FaceMargin = 6;

    public static readonly Color Ink = new(0.98f, 0.91f, 0.76f, 1);
    public static readonly Color Muted = new(0.86f, 0.83f, 0.71f, 1);
    public static readonly Color Gold = new(1, 0.78f, 0.37f, 1);
    public static readonly Color Field = new(0.06f, 0.14f, 0.111f, 0.94f);
    static readonly Color Hover = new(0.19f, 0.31f, 0.23f, 0.97f);
    static readonly Color Waiting = new(0.37f, 0.5f, 0.36f, 1);

    /// <summary>
    /// Static fields are initialised in the order they are written, so these styles must stay below
    /// Ink and Muted; above them they would take in a colour of all zeros.
    /// </summary>
    static readonly TextStyle strong = Style(17, FontWeight.Bold, Ink, TextAnchor.MiddleLeft);
    static readonly TextStyle soft = Style(15, FontWeight.Normal, Muted, TextAnchor.MiddleLeft);
    static readonly TextStyle small = Style(12, FontWeight.Normal, Muted, TextAnchor.MiddleLeft);
    static readonly TextStyle control = Style(15, FontWeight.Bold, Ink, TextAnchor.MiddleCenter);

    readonly TextCache header = new();
    readonly TextCache jokerLine = new();
    readonly TextCache status = new();
    /// <summary>
    /// One cache to a seat: a shared one would be stale at every seat, as the names and scores
    /// differ.
    /// </summary>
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
        // A notice hides the status only while its time runs; after that the line falls back to
        // the state of play.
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
                // The player's own tag depends on no chair or camera. It is 23 high and starts 27
                // above the status line, which leaves a gap of 4.
                Fill(new Rect(12, statusY - 27, 95, 23), Field);
                Gui.Label(new Rect(20, statusY - 27, 83, 23), text, moving ? strong : small);
                continue;
            }
            if (!TryPlaceTag(seat, hud, text, out var tag))
                continue;
            Fill(tag, Field);
            Fill(tag with { Width = 2.5f }, moving ? Gold : Waiting);
            Gui.Label(new Rect(tag.X + 8, tag.Y, tag.Width - 12, TagHeight), text, small);
        }
    }

    /// <summary>Where the name tag of another seat goes on the HUD; false when its chair is behind the camera.</summary>
    internal bool TryPlaceTag(int seat, in Hud hud, string text, out Rect tag)
    {
        tag = default;
        if (seat >= table!.chairs.Length)
            return false;
        var seen = camera!.ToScreenPoint(table.Seat(seat).Position + Vector3.Up * TagAbove);
        if (seen.Z <= 0)
            return false;
        // The lowest top edge for a tag: at 24 high it ends 2 units above the status line.
        float lowest = hud.Status.Y - 26;
        float width = Scalar.Clamp(Gui.TextWidth(text, small) + 21, 73, 198);
        // Screen pixels to one HUD unit. With a screen 1600 wide and a HUD of 800 the ratio is 2,
        // so a chair seen at pixel 1000 is at 500, and a tag 100 wide starts at 450.
        float ratio = Screen.Width / hud.Width;
        float x = Scalar.Clamp(seen.X / ratio - width / 2, 10, hud.Width - width - 10);
        // Screen y grows upwards and HUD y downwards, hence the subtraction. The extra 25 puts the
        // tag's lower edge 1 unit above the projected point, before the clamp.
        float y = Scalar.Clamp(hud.Height - seen.Y / ratio - 25, TopmostTag, lowest);
        tag = new Rect(x, y, width, TagHeight);
        if (table.TryFace(seat, out var face) && FaceOnHud(face, hud, out var faceBox))
            tag = ClearOf(faceBox.Grown(FaceMargin), tag, lowest);
        return true;
    }

    /// <summary>
    /// A tag that would cover the face goes above the head where there is room, as over the players beside the
    /// table; the player across it, whose head the table camera cuts at the top, has it under his chin.
    /// </summary>
    static Rect ClearOf(Rect face, Rect tag, float lowest)
    {
        if (!tag.Overlaps(face))
            return tag;
        // The face box already includes its margin. With its top at 120 a tag of 24 goes to 96;
        // with its top at 80 it would go to 56, above TopmostTag, so it goes below the box
        // instead, though never past lowest.
        float above = face.Y - tag.Height;
        return tag with { Y = above >= TopmostTag ? above : MathF.Min(face.MaxY, lowest) };
    }

    /// <summary>The box that a face takes on the HUD; false when it is behind the camera.</summary>
    bool FaceOnHud(Vector3 face, in Hud hud, out Rect box)
    {
        // The width is laid along the camera's right, so the box keeps its breadth whichever way
        // the sitter faces.
        var across = camera!.Transform.Right * FaceHalfWidth;
        Span<Vector3> corners =
        [
            face + Vector3.Up * BrowAbove - across,
            face + Vector3.Up * BrowAbove + across,
            face - Vector3.Up * ChinBelow - across,
            face - Vector3.Up * ChinBelow + across,
        ];
        float ratio = Screen.Width / hud.Width;
        // Starting from the opposite extremes lets the first corner set both bounds.
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var seen = camera.ToScreenPoint(corner);
            if (seen.Z <= 0)
            {
                box = default;
                return false;
            }
            var onHud = new Vector2(seen.X / ratio, hud.Height - seen.Y / ratio);
            (least, most) = (Vector2.Min(least, onHud), Vector2.Max(most, onHud));
        }
        box = new Rect(least.X, least.Y, most.X - least.X, most.Y - least.Y);
        return true;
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
        // A tile number holds colour and number together: the quotient is the colour and the
        // remainder, counted from 0, the number less one. The clamp keeps the index inside Colors.
        string colour = Colors[Math.Clamp(joker / CoffeeOkeyRules.Numbers, 0, Colors.Length - 1)];
        int number = joker % CoffeeOkeyRules.Numbers + 1;
        return jokerLine.Keep(string.Create(CultureInfo.InvariantCulture, $"Okey  {colour} {number}"));
    }

    string TagText(int seat)
    {
        var cache = tags[seat];
        string name = game!.Name(seat);
        int score = game.Score(seat);
        // The name is part of the key because it can change while the score stays the same, as
        // when a new snapshot brings other names.
        return cache.Stale(score, 0, name)
            ? cache.Keep(string.Create(CultureInfo.InvariantCulture, $"{name} · {score}"))
            : cache.Text;
    }

    /// <summary>The status line, keyed by everything that it reads.</summary>
    internal string StatusText()
    {
        var session = game!;
        // Each fact has its own bits, so that two different states don't share a key: five flags,
        // then two bits each for Finish and the seat, then the round. Round 2, seat 1, MustDraw
        // alone and a Finish of 0 give 1024 + 128 + 4 = 1156. Anything new that Status reads must
        // be added to the key, or the old line stays on screen.
        int state =
            (session.Ended ? 1 : 0)
            | (session.SetEnded ? 2 : 0)
            | (session.MustDraw ? 4 : 0)
            | (session.CanShowIndicator ? 8 : 0)
            | (selected >= 0 ? 16 : 0)
            | ((int)session.Finish << 5)
            | (displayedSeat << 7)
            | (session.Round << 9);
        int who = session.Ended ? EndingKey(session) : session.Turn;
        // Winner is negative when nobody won, and can't serve as a seat then; seat 0 stands in,
        // and the winner itself is in EndingKey.
        string name = session.Name(session.Ended ? Math.Max(session.Winner, 0) : session.Turn);
        return status.Stale(state, who, name) ? status.Keep(Status()) : status.Text;
    }

    /// <summary>What the line of an ended hand reads: its winner and closing tile and, after a set, every name and score.</summary>
    static int EndingKey(CoffeeOkeySession session)
    {
        var key = new HashCode();
        key.Add(session.Winner);
        key.Add(session.ClosingTile);
        key.Add(session.Joker);
        // Scores and names of the whole table are read only by Leaders, which runs only after a
        // set, so they are left out of the key before that.
        if (session.SetEnded)
        {
            for (int seat = 0; seat < 4; seat++)
            {
                key.Add(session.Score(seat));
                key.Add(session.Name(seat));
            }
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
        // Comes before the draw hint: when both moves are open, the line tells of the indicator.
        if (session.CanShowIndicator)
            return "Göstergeyi göstermek için açık taşa dokun.";
        if (session.MustDraw)
            return "Ortadaki desteye veya son atılan taşa dokun.";
        return selected < 0 ? "Istakadan bir taş seç veya sürükle." : "Seçili taşı AT veya BİTİR alanına bırak.";
    }

    string EndedStatus(CoffeeOkeySession session)
    {
        // Without a winner, the end of the set tells the two cases apart: a match ended by the
        // indicator, or a drawn hand with no tiles left.
        if (session.Winner < 0)
            return session.SetEnded ? "Göstergeyle maç sona erdi." : "Taş kalmadı. El berabere.";
        string text = session.Winner == displayedSeat ? "Eli bitirdin" : session.Name(session.Winner) + " eli bitirdi";
        if (session.Finish == OkeyFinish.Pairs)
            text += " · yedi çift";
        // ClosingTile can be negative, so it is checked before it is compared with the joker.
        if (session.ClosingTile >= 0 && CoffeeOkeyRules.IsJoker(session.ClosingTile, session.Joker))
            text += " · okey atarak";
        if (session.SetEnded)
            text += " · Masa birincisi " + Leaders(session);
        return text;
    }

    static string Leaders(CoffeeOkeySession session)
    {
        // The best score must be known before names are gathered, so that ties are all named:
        // scores of 6, 4, 6 and 2 give seats 0 and 2, joined by "ve". Starting from the least
        // integer lets negative scores win too.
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

    /// <summary>
    /// Every style keeps to one line and clips, so a long name or status is cut at its rectangle
    /// and doesn't run over its neighbours.
    /// </summary>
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
