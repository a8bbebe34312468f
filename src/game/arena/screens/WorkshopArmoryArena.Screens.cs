namespace Velmora.Workshop;

// The GUI pass: which screen shows, and the styles and buttons that all of them share.
public sealed partial class WorkshopArmoryArena
{
    static readonly TextStyle title = Style(36, FontWeight.Bold, new Color(1, 0.86f, 0.59f));
    static readonly TextStyle text = Style(22, FontWeight.Bold, new Color(0.96f, 0.97f, 0.92f));
    static readonly TextStyle small = Style(15, FontWeight.Normal, new Color(0.79f, 0.88f, 0.84f));
    static readonly TextStyle button = text with
    {
        Anchor = TextAnchor.MiddleLeft,
        Padding = new Padding(16, 12, 8, 8),
    };

    static readonly Color panel = new(0.038f, 0.082f, 0.083f, 0.95f);
    static readonly Color active = new(0.19f, 0.34f, 0.3f, 0.98f);
    static readonly Color inactive = new(0.1f, 0.17f, 0.17f, 0.97f);

    float uiScale = 1;

    /// <summary>Pixels to a GUI unit. Screens are laid out for about 1100 by 700 units.</summary>
    public static float DisplayScale =>
        Scalar.Clamp(MathF.Min(Screen.Width / 1100f, Screen.Height / 700f), 0.38f, 2.2f);

    Rect SafeArea => WorkshopTouchControls.Safe(uiScale);

    static TextStyle Style(int size, FontWeight weight, Color paint) =>
        TextStyle.Label with
        {
            Size = size,
            Weight = weight,
            Color = paint,
        };

    protected override void OnGuiPass()
    {
        var unscaled = Gui.Transform;
        uiScale = DisplayScale;
        Gui.Transform = Matrix3x2.CreateScale(uiScale);
        float width = Screen.Width / uiScale;
        float height = Screen.Height / uiScale;
        if (TeamResultShown)
        {
            DrawTeamStandings(width, height);
        }
        else
        {
            DrawMainScreen(width, height);
            DrawRoundOverlays(width, height);
        }
        Gui.Transform = unscaled;
    }

    void DrawMainScreen(float width, float height)
    {
        if (activeOkeyTable is not null)
        {
            if (DrawCoffee(width, height))
                EndOkey(resumeMovement: true, notify: true);
        }
        else if (OnlineWarmup)
        {
            DrawOnlineWarmup(width, height);
            DrawTouchControls();
        }
        else if (selection && accountPage != AccountPage.Closed)
            DrawAccountDialog(width, height);
        else if (selection)
            DrawSelection(width, height);
        else if (inventory)
            DrawInventory();
        else
            DrawCombat(width, height);
    }

    void DrawRoundOverlays(float width, float height)
    {
        if (selection || result)
            return;
        if (teamRoundActive && !OnlineWarmup)
        {
            DrawTeamLiveHud(width);
            if (TeamStandingsVisible)
                DrawTeamStandings(width, height);
        }
        // Once the tiles are dealt the table's own name tags take the top of the screen.
        if (coffeeSession is null)
            DrawCoffeeNotices(width);
    }

    /// <summary>A button for mouse and finger alike. The tap is taken even when the mouse has fired it.</summary>
    bool MenuButton(Rect bounds, string label, in TextStyle style, string tooltip = "")
    {
        // Where a panel drawn later covers it, a button takes neither the mouse nor a finger.
        var cover = guiCover;
        bool hidden = cover is { } under && under.Contains(Gui.MousePosition);
        if (hidden)
            Gui.Label(bounds, label, style);
        bool clicked = !hidden && Gui.Button(bounds, label, style, tooltip);
        bool tapped = TouchMode && touch.TakeTap(bounds, cover);
        return clicked || tapped;
    }

    bool IconButton(Rect bounds, string icon, string description, bool highlight = false)
    {
        Gui.Fill(bounds, highlight ? active : inactive);
        bool pressed = MenuButton(bounds, "", button, description);
        WorkshopHudIcons.Draw(bounds.Grown(-6), icon);
        return pressed;
    }
}
