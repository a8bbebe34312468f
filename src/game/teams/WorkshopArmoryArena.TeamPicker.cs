namespace Velmora.Workshop;

// The selection screen's roster of all sixteen seats, with each member's signature move and the two variants.
public sealed partial class WorkshopArmoryArena
{
    const string TemporaryMark = " · Geçici";
    const int RosterRows = 9;

    // The picker's own styles, kept for the arena's life: a member's name, the same in a smaller size for a long name,
    // and the signature move beside it.
    readonly TextStyle rosterButton = small with
    {
        Anchor = TextAnchor.MiddleLeft,
        Padding = new Padding(12, 10, 0, 0),
    };

    readonly TextStyle rosterCompact = small with
    {
        Anchor = TextAnchor.MiddleLeft,
        Padding = new Padding(12, 10, 0, 0),
        Size = 12,
    };

    readonly TextStyle rosterAbility = small with { Anchor = TextAnchor.MiddleRight, Size = 13 };

    // Made once for each member, so that an open roster makes no new strings a frame.
    readonly Dictionary<string, (string Tooltip, string Temporary)> rosterTexts = new(StringComparer.Ordinal);

    /// <summary>The part of the screen that a panel still to be drawn hides: the buttons beneath take no input there.</summary>
    Rect? guiCover;

    /// <summary>The roster card's bounds, which the buttons drawn before it must not take clicks in.</summary>
    static Rect RosterCard(float width, float height)
    {
        float rowHeight = RosterRowHeight(height);
        float cardWidth = MathF.Min(width - 48, 826);
        float cardHeight = RosterRows * rowHeight + 66;
        return new Rect(
            width / 2 - cardWidth / 2,
            MathF.Max((height - cardHeight) * 0.46f, 147),
            cardWidth,
            cardHeight
        );
    }

    static float RosterRowHeight(float height) => Scalar.Clamp((height - 220) / 10, 26, 38);

    void DrawTeamSelectionDetails(float width, float height)
    {
        float barWidth = MathF.Min(width - 60, 624);
        var bar = new Rect(width / 2 - barWidth / 2, height - 236, barWidth, 48);
        Gui.Fill(bar, panel);
        WorkshopHudIcons.Draw(bar.Part(9, 7, 33, 32), "people");
        Gui.Label(bar.Part(51, 9, 61, 29), "8 / 8", small);
        var toggle = bar.Part(0.52f * barWidth, 5, 0.48f * barWidth - 5, 38);
        if (
            IconButton(
                toggle,
                rosterOpen ? "close" : "people",
                rosterOpen ? "Kadroyu kapat" : "Tüm kadroyu aç",
                highlight: true
            )
        )
            ToggleTeamRoster();
        if (!rosterOpen)
            return;

        // The card's own buttons lie above everything drawn so far.
        guiCover = null;
        var card = RosterCard(width, height);
        float rowHeight = RosterRowHeight(height);
        Gui.Fill(card, panel);
        if (IconButton(card.Part(card.Width - 110, 14, 95, 28), "close", "Kadroyu kapat"))
            ToggleTeamRoster();
        float columnWidth = (card.Width - 38) / 2;
        for (int side = 0; side < 2; side++)
        {
            float x = card.X + 13 + (columnWidth + 12) * side;
            Gui.Label(
                new Rect(x + 7, card.Y + 13, columnWidth - 14, 34),
                side == 0 ? "Mahalleliler" : "Orman hayvanları",
                text
            );
            for (int row = 0; row < RosterRows; row++)
            {
                var bounds = new Rect(x, card.Y + 52 + rowHeight * row, columnWidth, rowHeight - 3);
                if (DrawRosterRow(bounds, side, row))
                    ClickRosterRow(side, row);
            }
        }
    }

    bool DrawRosterRow(Rect bounds, int side, int row)
    {
        bool settlers = side == 0;
        string? name = RosterRowName(side, row);
        bool missing = RosterModelMissing(side, row);
        bool shown = row switch
        {
            7 => !(settlers ? useShepherd : useKangal),
            8 => settlers ? useShepherd : useKangal,
            _ => true,
        };
        var signature = WorkshopSignature.Resolve(row == 0 ? null : name, human: settlers);
        string label = name ?? (settlers ? "Dayı" : "Kunduz");

        Gui.Fill(bounds, shown && !missing ? active : inactive);
        if (!rosterTexts.TryGetValue(label, out var texts))
        {
            texts = (label + " · " + signature.Name, label + TemporaryMark);
            rosterTexts[label] = texts;
        }
        bool clicked = MenuButton(bounds, "", button, texts.Tooltip);
        string shownLabel = missing ? texts.Temporary : label;
        float abilityWidth = MathF.Min(0.42f * bounds.Width, Gui.TextWidth(signature.Name, rosterAbility) + 5);
        var labelBounds = bounds with { Width = bounds.Width - abilityWidth - 12 };
        bool fits = Gui.TextWidth(shownLabel, rosterButton) <= labelBounds.Width;
        Gui.Label(labelBounds, shownLabel, fits ? rosterButton : rosterCompact);

        var restore = Gui.Color;
        var tint = signature.Tint;
        Gui.Color =
            restore
            * new Color(
                1 + (tint.R - 1) * 0.52f,
                1 + (tint.G - 1) * 0.52f,
                1 + (tint.B - 1) * 0.52f,
                1 + (tint.A - 1) * 0.52f
            );
        Gui.Label(
            new Rect(bounds.X + bounds.Width - abilityWidth - 10, bounds.Y, abilityWidth, bounds.Height),
            signature.Name,
            rosterAbility
        );
        Gui.Color = restore;
        return clicked;
    }

    /// <summary>The name of a roster row; null for the leader's row, whose signature comes from the rig.</summary>
    static string? RosterRowName(int side, int row)
    {
        var names = side == 0 ? SettlerNames : DefenderNames;
        return row switch
        {
            0 => null,
            8 => side == 0 ? ShepherdName : KangalName,
            _ => names[row - 1],
        };
    }

    bool RosterModelMissing(int side, int row) =>
        row switch
        {
            0 => false,
            8 => side == 0 ? shepherdModel is null || companionModel is null : kangalModel is null,
            _ => rosterModels[Formation.Length * side + row - 1] is null,
        };

    void ClickRosterRow(int side, int row)
    {
        bool settlers = side == 0;
        if (row < 7)
            ChooseTeamFighter(TeamSize * side + row);
        else if (UseRosterVariant(settlers, enabled: row == 8))
            ChooseTeamFighter(TeamSize * side + 7);
    }
}
