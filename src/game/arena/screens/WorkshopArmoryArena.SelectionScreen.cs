/*
 * Draws the menu in which the player picks a side, a scene or a mode. DrawSelection sets guiCover
 * first, then draws the title, scene buttons and leader cards, and the team details last so that
 * they lie on top. MenuButton reads guiCover to ignore presses where the open roster covers a
 * button, so it must be set before the buttons and cleared after them. A press acts at once,
 * within the same pass.
 */
namespace Velmora.Workshop;

// The selection menu's title, scene buttons and two character cards.
public sealed partial class WorkshopArmoryArena
{
    const float SceneButtonPitch = 59;

    Texture? gameLogo;

    void DrawSelection(float width, float height)
    {
        guiCover = TeamMode && rosterOpen ? RosterCard(width, height) : null;
        DrawTitle();
        DrawSceneButtons();
        // The 64 is the 16 unit gap between the cards plus 24 at either side. The cap of 335 is
        // reached at a width of 734.
        float cardWidth = MathF.Min((width - 64) / 2, 335);
        var card = new Rect(width / 2 - cardWidth - 8, height - 172, cardWidth, 134);
        DrawLeaderCard(card, settler: true);
        DrawLeaderCard(card.Moved(cardWidth + 16, 0), settler: false);
        // The online row lies where the open roster card reaches up to the title, so it goes beneath the card.
        DrawOnlineSelection();
        if (TeamMode)
            DrawTeamSelectionDetails(width, height);
        // Other screens use MenuButton too, and a leftover cover would block their buttons.
        guiCover = null;
    }

    void DrawTitle()
    {
        Gui.Fill(new Rect(28, 25, 470, 98), panel);
        // Loaded on the first draw and then kept. While the texture is null, the title is drawn
        // without it.
        gameLogo ??= Resources.Texture("Brand/Orlenka");
        if (gameLogo is not null)
            Gui.PictureFitted(new Rect(38, 34, 80, 80), gameLogo);
        Gui.Label(new Rect(132, 33, 350, 49), "ORLENKA", title);

        string place = TeamMode || IsVillage ? VillageName : "Atölye düellosu";
        Gui.Label(new Rect(134, 82, 350, 28), $"{place}{(TeamMode ? " · 8’e 8" : "")} · karakterini seç", small);
    }

    void DrawSceneButtons()
    {
        // The row starts at the right edge and grows to the left.
        var next = new Rect(SafeArea.MaxX - 69, SafeArea.Y + 23, 50, 50);
        // SceneButton comes last in each condition because it draws the button and moves the place
        // along. A button that isn't offered therefore leaves no gap.
        if (
            Scene.CanLoad(SwitchDestination) && SceneButton(ref next, "swap", IsVillage ? "Atölye Arenası" : "Köye geç")
        )
            SwitchScene();
        if (
            TeamModeAvailable
            && SceneButton(ref next, TeamMode ? "people" : "aim", TeamMode ? "Düelloya dön" : "8’e 8 karşılaşma")
        )
            ToggleTeamMode();
        if (
            IsVillage
            && Scene.CanLoad(OtherVillage)
            && SceneButton(ref next, "online", IsMisafirli ? "Diruvoroz" : "Misafirli")
        )
            LoadScene(OtherVillage);
    }

    bool SceneButton(ref Rect place, string icon, string description)
    {
        bool pressed = IconButton(place, icon, description);
        // The pitch of 59 is the button's 50 plus a gap of 9.
        place = place.Moved(-SceneButtonPitch, 0);
        return pressed;
    }

    void DrawLeaderCard(Rect card, bool settler)
    {
        Gui.Fill(card, panel);
        Gui.Fill(card with { Width = 4 }, active);
        // The upper part of the card takes the press, while the line of text below it does not.
        if (MenuButton(new Rect(card.X + 9, card.Y + 8, card.Width - 18, 70), settler ? "Dayı" : "Kunduz", button))
            Choose(settler);
        Gui.Label(new Rect(card.X + 23, card.Y + 72, card.Width - 42, 31), LeaderLine(settler), small);
    }

    /// <summary>
    /// Team mode is tested before the village, so its texts win when both hold.
    /// </summary>
    string LeaderLine(bool settler)
    {
        if (TeamMode)
            return settler ? "Mahalleliler · Ormana yerleş" : "Hayvanlar · Ormanı koru";
        if (IsVillage)
            return "Silahsız başlar";
        return settler ? "Döner bıçağıyla başlar" : "Elektrikli testereyle başlar";
    }
}
