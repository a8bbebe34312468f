/*
 * Draws what the player reads of a team round: the clock and kill feed during play, and the
 * standings card when dead or at the match end. The live part is worked out from matchRemaining
 * and recentDeaths, the card from matchOrder, which maps a place to a slot, and matchScores, which
 * is indexed by slot. Texts are cached beside the values they were made from and rebuilt when
 * those change. Gui.Color is shared by the drawing calls, so a method that tints it puts the
 * caller's colour back. At the match end the card also takes the clicks that restart the round or
 * leave it.
 */
using System.Globalization;
using System.Text;

namespace Velmora.Workshop;

// The team round's clock and kill feed, and the standings card shown while the player is dead and at the match end.
public sealed partial class WorkshopArmoryArena
{
    const int FeedRowsShown = 4;
    const float FeedFade = 0.75f;

    static TextStyle ClockStyle => small with { Anchor = TextAnchor.MiddleCenter, Weight = FontWeight.Bold, Size = 17 };

    static TextStyle FeedStyle =>
        small with
        {
            Anchor = TextAnchor.MiddleCenter,
            Weight = FontWeight.Bold,
            Clip = true,
            WordWrap = false,
        };

    static TextStyle StandingsTitle => text with { Size = 20, Clip = true, WordWrap = false };

    static TextStyle StandingsPlace => small with { Anchor = TextAnchor.MiddleRight, Clip = true, WordWrap = false };

    static TextStyle StandingsRow =>
        small with
        {
            Size = 14,
            Clip = true,
            Anchor = TextAnchor.MiddleLeft,
            WordWrap = false,
        };

    static TextStyle StandingsNumber =>
        StandingsRow with
        {
            Anchor = TextAnchor.MiddleCenter,
            Weight = FontWeight.Bold,
            Size = 12,
        };

    static readonly Color resultShade = new(0.034f, 0.074f, 0.075f, 0.5f);
    static readonly Color ownRowShade = new(0.69f, 0.86f, 0.76f, 0.23f);
    static readonly string[] headerIcons = ["aim", "knockout", "ratio"];

    // Texts that change a few times a match, kept so that a frame of the HUD makes no new strings.
    readonly Dictionary<int, string> numberTexts = [];
    /// <summary>
    /// Indexed by slot, not by place, so a fighter who changes place has his own text rebuilt.
    /// </summary>
    readonly string[] rowTexts = new string[2 * TeamSize];
    /// <summary>
    /// The place and name that the text in the same slot of rowTexts was made from.
    /// </summary>
    readonly (int Place, string Name)[] rowKeys = new (int, string)[2 * TeamSize];
    (int Seconds, string Text) clockText = (-1, "");
    (int Place, string Text) placeText = (-1, "");
    (int Winner, int Settlers, int Forest, string Text) resultText = (-2, 0, 0, "");

    /// <summary>A team round runs, the menu is closed, and the match has ended or the player's fighter is dead.</summary>
    public bool TeamStandingsVisible =>
        teamRoundActive && !selection && (result || (!OnlineWarmup && user.Exists() && !user.Alive));

    /// <summary>
    /// A winner other than 0 or 1 reads as a draw.
    /// </summary>
    public string TeamResultLabel() =>
        matchWinner switch
        {
            0 => "Mahalleliler kazandı",
            1 => "Orman kazandı",
            _ => "Takımlar berabere",
        };

    /// <summary>The number of living fighters of a side.</summary>
    public int TeamAlive(bool settlers)
    {
        int living = 0;
        // Settlers hold the first TeamSize slots and the forest the next TeamSize. An empty seat
        // fails the pattern below and counts as not living.
        int first = settlers ? 0 : TeamSize;
        for (int slot = first; slot < first + TeamSize; slot++)
            living += teamFighters[slot] is { Alive: true } ? 1 : 0;
        return living;
    }

    /// <summary>One line of what every bot is up to, for watching the tactics at work.</summary>
    public string TeamTacticsStatus()
    {
        // The line starts with the village plan's station count, or 0 without a plan. Each bot
        // then adds a group opened by '|' with nine fields parted by '/', so a reader of the line
        // depends on their order.
        var line = new StringBuilder();
        line.Append(villagePlan?.StationCount ?? 0);
        foreach (var (fighter, bot) in teamBots)
        {
            // The player's fighter has an entry in teamBots too, but its brain is left out of the
            // line.
            if (fighter == user)
                continue;
            var brain = bot.Brain;
            line.Append('|')
                .AppendJoin(
                    '/',
                    fighter.Label,
                    brain.Role,
                    brain.Lane,
                    brain.Order,
                    brain.StationName ?? "_",
                    brain.HoldsReached,
                    brain.FlanksStarted,
                    brain.RegroupsStarted,
                    brain.FlanksReached
                );
        }
        return line.ToString();
    }

    void DrawTeamLiveHud(float width)
    {
        var safe = SafeArea;
        var clock = new Rect(safe.X + safe.Width / 2 - 52, safe.Y + 16, 104, 38);
        Gui.Fill(clock, panel);
        WorkshopHudIcons.Draw(clock.Part(7, 9, 20, 20), "clock");
        // Rounded up, so 00:00 shows when no time is left rather than during the last second: 61.2
        // seconds give 62, shown as 01:02.
        int seconds = Scalar.CeilingToInt(matchRemaining);
        // The clock is drawn each frame, but its string is made again just when the whole second
        // changes.
        if (clockText.Seconds != seconds)
            clockText = (
                seconds,
                string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", seconds / 60, seconds % 60)
            );
        Gui.Label(clock.Part(27, 0, 71, 38), clockText.Text, ClockStyle);

        var restore = Gui.Color;
        float rowWidth = MathF.Min(0.42f * width, 436);
        // At an Okey table the feed would lie over the table's zoom and stand-up buttons; the clock stays.
        int rows = activeOkeyTable is null ? FeedRowsShown : 0;
        // Walks back from the end of the list, so the last entry added takes the top row.
        for (int i = 0; i < rows && i < recentDeaths.Count; i++)
        {
            var entry = recentDeaths[recentDeaths.Count - 1 - i];
            // Stopping instead of skipping relies on the entries still to come being older, and so
            // out of time as well.
            if (!KillFeedVisible(entry))
                break;
            var row = new Rect(safe.X + safe.Width - rowWidth - 18, safe.Y + 17 + 36 * i, rowWidth, 31);
            // The clock counts down, so entry.remaining - matchRemaining is the entry's age. A row
            // is opaque until its last 0.75 seconds and then fades evenly: with 0.3 seconds left,
            // alpha is 0.3 / 0.75 = 0.4.
            float alpha = Scalar.Clamp01((matchRemaining - entry.remaining + KillFeedSeconds) / FeedFade);
            DrawFeedRow(row, entry, restore, alpha);
        }
        Gui.Color = restore;
    }

    void DrawFeedRow(Rect row, TeamDeath entry, Color restore, float alpha)
    {
        // The fade multiplies the caller's alpha, so a HUD that is itself half faded stays so.
        Gui.Color = restore.WithAlpha(restore.A * alpha);
        Gui.Fill(row, panel);
        string victim = DisplayName(teamFighters[entry.victim]);
        // A negative killer means that nobody is credited; the victim's name then gets the whole
        // row beside the icon.
        if (entry.killer < 0)
        {
            WorkshopHudIcons.Draw(row.Part(5, 4, 23, 23), "knockout");
            Gui.Label(row.Part(32, 0, row.Width - 35, 31), victim, FeedStyle);
            return;
        }
        // Leaves the middle to the method icon. In a row 436 wide, half is 197.5: the killer's
        // name ends at 195.5, the icon spans 201 to 235 and the victim's name starts at 238.5.
        float half = (row.Width - 41) / 2;
        Gui.Color = restore * SideColor(entry.killer).WithAlpha(alpha);
        Gui.Label(row.Part(4, 0, half - 6, 31), DisplayName(teamFighters[entry.killer]), FeedStyle);
        Gui.Color = restore.WithAlpha(restore.A * alpha);
        WorkshopHudIcons.Draw(row.Part(row.Width / 2 - 17, 1, 34, 29), WorkshopHudIcons.ForMethod(entry.method));
        Gui.Color = restore * SideColor(entry.victim).WithAlpha(alpha);
        Gui.Label(row.Part(row.Width - half, 0, half - 4, 31), victim, FeedStyle);
    }

    static Color SideColor(int slot) => slot < TeamSize ? SettlerColor : DefenderColor;

    void DrawTeamStandings(float width, float height)
    {
        if (!TeamStandingsVisible)
            return;
        bool ended = result;
        float w = MathF.Min(ended ? 790 : 760, width - 38);
        float rowHeight = Scalar.Clamp(0.029f * height, 16, 23);
        // The 8 counts the TeamSize rows of a column, 66 covers the title and header, and 43 makes
        // room for the buttons. A screen 1080 high clamps rowHeight to 23, so the final card is
        // 184 + 66 + 43 = 293 high.
        float h = 8 * rowHeight + 66 + (ended ? 43 : 10);
        // At the match end the card sits 22 above the bottom edge, which leaves the view above it
        // to the podium. During play it floats a little above the middle, but no higher than 70.
        float y = ended ? height - h - 22 : MathF.Max((height - h) * 0.39f, 70);
        var card = new Rect((width - w) / 2, y, w, h);
        Gui.Fill(card, ended ? resultShade : panel);
        Gui.Label(card.Part(14, 6, w - 28, 29), ended ? ResultTitle() : "Öldürme ve ölüm sıralaması", StandingsTitle);
        Gui.Label(card.Part(0.57f * w, 7, 0.43f * w - 14, 27), PlaceText(), StandingsPlace);

        float columnWidth = (w - 32) / 2;
        float spacing = w >= 625 ? 54 : 28;
        for (int column = 0; column < 2; column++)
        {
            float x0 = card.X + 10 + (columnWidth + 12) * column;
            Gui.Label(new Rect(x0 + 6, y + 36, columnWidth - 12, 22), "#", StandingsRow);
            // These icons use the same right-hand offset and spacing as the numbers in
            // DrawStandingsRow; change both together or the headings drift off their columns.
            for (int k = 0; k < headerIcons.Length; k++)
                WorkshopHudIcons.Draw(
                    new Rect(x0 + columnWidth - 4 - 3 * spacing + k * spacing, y + 36, spacing, 22),
                    headerIcons[k]
                );
            // The left column holds places 1 to 8 and the right one 9 to 16, so the columns split
            // one ranking and not the two sides.
            for (int r = 0; r < TeamSize; r++)
                DrawStandingsRow(
                    new Rect(x0, y + 61 + rowHeight * r, columnWidth, rowHeight),
                    TeamSize * column + r,
                    spacing
                );
        }

        if (!ended)
            return;
        float buttonY = y + h - 38;
        // The online test comes first, so in a live online match the restart button is neither
        // drawn nor clickable.
        bool again =
            !OnlineLive && IconButton(new Rect(card.X + 12, buttonY, columnWidth, 29), "reload", "Yeniden oyna");
        bool leave = IconButton(new Rect(card.X + columnWidth + 22, buttonY, columnWidth, 29), "exit", "Karakter seç");
        // Acting waits until both buttons are drawn, so a click on the first does not leave the
        // second out of that frame.
        if (again)
            RestartRound();
        else if (leave)
            LeaveForSelection();
    }

    void DrawStandingsRow(Rect row, int place, float spacing)
    {
        // From here on the scores, colour and fighter are looked up by slot; the place serves just
        // for the printed rank.
        int slot = matchOrder[place];
        var restore = Gui.Color;
        if (teamFighters[slot] == user)
            Gui.Fill(row, ownRowShade);
        Gui.Color = restore * SideColor(slot);
        Gui.Label(row.Part(5, 0, row.Width - 3 * spacing - 10, row.Height), RowText(place, slot), StandingsRow);
        var score = matchScores[slot];
        float x = row.Width - 4 - 3 * spacing;
        Gui.Label(row.Part(x, 0, spacing, row.Height), NumberText(score.Kills, signed: false), StandingsNumber);
        Gui.Label(
            row.Part(x + spacing, 0, spacing, row.Height),
            NumberText(score.Deaths, signed: false),
            StandingsNumber
        );
        Gui.Label(
            row.Part(x + 2 * spacing, 0, spacing, row.Height),
            NumberText(score.Difference, signed: true),
            StandingsNumber
        );
        Gui.Color = restore;
    }

    string RowText(int place, int slot)
    {
        string name = DisplayName(teamFighters[slot]);
        // The null test covers a slot whose text has not been made yet.
        if (rowKeys[slot] != (place, name) || rowTexts[slot] is null)
        {
            rowKeys[slot] = (place, name);
            // Places count from 0 and show from 1. The rank is padded to two characters, so 9 and
            // 10 take the same number of characters.
            rowTexts[slot] = string.Format(CultureInfo.InvariantCulture, "{0,2}   {1}", place + 1, name);
        }
        return rowTexts[slot];
    }

    /// <summary>A count as the standings show it; a difference carries its sign unless it is 0.</summary>
    string NumberText(int value, bool signed)
    {
        // Signed and plain texts share one dictionary without clashing, as signed keys are odd and
        // plain ones even: 3 kills use key 6, a difference of +3 uses 7 and one of -2 uses -3.
        int key = signed ? value * 2 + 1 : value * 2;
        if (!numberTexts.TryGetValue(key, out var shown))
        {
            shown = value.ToString(signed ? "+0;-0;0" : "0", CultureInfo.InvariantCulture);
            numberTexts[key] = shown;
        }
        return shown;
    }

    string PlaceText()
    {
        // IndexOf gives -1 for a slot that is not in the order, which shows as place 0.
        int place = Array.IndexOf(matchOrder, TeamSlot(user)) + 1;
        if (placeText.Place != place)
            placeText = (place, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", place, matchOrder.Length));
        return placeText.Text;
    }

    string ResultTitle()
    {
        var (settlers, forest) = (TeamKills(0), TeamKills(1));
        // The numbers are compared before any text is built, so an unchanged result costs no new
        // string per frame.
        if (resultText.Winner != matchWinner || resultText.Settlers != settlers || resultText.Forest != forest)
        {
            string heading = string.Format(
                CultureInfo.InvariantCulture,
                "{0}   ·   {1} – {2}",
                TeamResultLabel(),
                settlers,
                forest
            );
            resultText = (matchWinner, settlers, forest, heading);
        }
        return resultText.Text;
    }
}
