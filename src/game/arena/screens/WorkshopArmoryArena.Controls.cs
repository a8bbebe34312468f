/*
 * Paints the input controls and leaves reading them to WorkshopTouchControls. On a touch screen
 * DrawTouchControls draws the stick and then the buttons that the touch layout listed, through
 * Round, which tints two shared circle textures. On a desktop DrawDesktopHints lays out a row of
 * key cards from left to right and leaves out keys that have no use at the moment. Both restore
 * Gui.Color after changing it, because it would otherwise tint whatever is drawn next.
 */
namespace Velmora.Workshop;

// The controls as the player sees them: stick and buttons on a touch screen, a row of key hints on a desktop.
public sealed partial class WorkshopArmoryArena
{
    const float ControlOpacity = 0.56f;
    const float StickMargin = 79;
    const float KnobTravel = 48;
    const int CirclePixels = 80;

    static readonly Color StickFill = new(0.032f, 0.1f, 0.1f, ControlOpacity);
    static readonly Color StickRim = new(0.86f, 0.93f, 0.88f, ControlOpacity);
    static readonly Color StickInk = new(0.88f, 0.96f, 0.91f, ControlOpacity);
    static readonly Color KnobFill = new(0.12f, 0.32f, 0.3f, ControlOpacity);
    static readonly Color ControlFill = new(0.039f, 0.11f, 0.11f, ControlOpacity);
    static readonly Color ControlRim = new(0.82f, 0.94f, 0.88f, ControlOpacity);
    static readonly Color ControlInk = new(0.91f, 0.98f, 0.94f, ControlOpacity);
    static readonly Color HeldFill = new(0.14f, 0.64f, 0.57f, ControlOpacity);
    static readonly Color HighlightRim = new(1, 0.77f, 0.38f, ControlOpacity);
    static readonly Color HighlightInk = new(1, 0.88f, 0.68f, ControlOpacity);

    /// <summary>
    /// Painted on first use and then kept. They are white, so that Gui.Color alone decides how they
    /// look.
    /// </summary>
    Texture? hudDisc;
    Texture? hudRing;

    void DrawTouchControls()
    {
        if (!TouchGameplay)
            return;
        DrawStick(SafeArea);
        foreach (var control in touchButtons)
        {
            // The fill shows whether a finger holds the action, while the rim shows the highlight
            // set by the layout.
            Round(
                control.Bounds,
                touch.Held(control.Action) ? HeldFill : ControlFill,
                control.Highlight ? HighlightRim : ControlRim
            );
            WorkshopHudIcons.Draw(
                control.Bounds.Grown(-0.21f * control.Bounds.Width),
                control.Icon,
                control.Highlight ? HighlightInk : ControlInk
            );
        }
    }

    void DrawStick(Rect safe)
    {
        var origin = touch.Origin(safe);
        var room = safe.Grown(-StickMargin);
        // Keeps the base, 77 in radius, on the screen. Just the picture moves: a thumb that lands
        // 30 units from the left edge sees the base centred at 79, but Move is still measured from
        // the thumb's own starting point.
        var center = new Vector2(Scalar.Clamp(origin.X, room.X, room.MaxX), Scalar.Clamp(origin.Y, room.Y, room.MaxY));
        Round(Rect.Around(center, 154, 154), StickFill, StickRim);
        WorkshopHudIcons.Draw(Rect.Around(center, 130, 130), "joystick", StickInk);
        // Move has y forward and the GUI has y down, so a full forward push puts the knob 48 units
        // above the centre.
        Round(Rect.Around(center + touch.Move * new Vector2(KnobTravel, -KnobTravel), 62, 62), KnobFill, StickInk);
    }

    void Round(Rect bounds, Color fill, Color rim)
    {
        EnsureHudCircles();
        var before = Gui.Color;
        Gui.Color = fill;
        Gui.Picture(bounds, hudDisc!);
        Gui.Color = rim;
        Gui.Picture(bounds, hudRing!);
        Gui.Color = before;
    }

    /// <summary>Every button is drawn from the same two circles, tinted.</summary>
    void EnsureHudCircles()
    {
        hudDisc ??= HudCircle(hollow: false);
        hudRing ??= HudCircle(hollow: true);
    }

    static Texture HudCircle(bool hollow)
    {
        var circle = Texture.Paint(hollow ? "Kumanda halkası" : "Kumanda dairesi", CirclePixels, CirclePixels, ColorAt);
        circle.Mipmaps = false;
        circle.Wrap = TextureWrap.Clamp;
        return circle;

        Color ColorAt(int x, int y)
        {
            float radius = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(CirclePixels / 2f));
            // Opaque up to a radius of 38.7 and gone at 39.7, with a one pixel ramp between them
            // that smooths the edge. At 39.2 the alpha is about 127 of 255.
            float disc = MathF.Truncate(255 * Scalar.Clamp01(39.7f - radius));
            // The ring is the disc multiplied by a second ramp, from 0 at radius 37 to 1 at 38,
            // which empties the middle.
            return Color.White.WithAlpha((hollow ? MathF.Truncate(Scalar.Clamp01(radius - 37) * disc) : disc) / 255);
        }
    }

    void DrawDesktopHints(float width, float height)
    {
        if (!user.Alive || result)
            return;
        var before = Gui.Color;
        // Scales the current alpha, so the panels and labels of the hints fade together with their
        // icons.
        Gui.Color = before.WithAlpha(before.A * ControlOpacity);
        float x = 21;
        Hint("joystick", "WASD", 74);
        Hint("run", "⇧");
        Hint("jump", "␣");
        // Unlike the touch button, this shows the current posture, with the crouch icon standing
        // for upright as well.
        Hint(posture == Posture.Crawling ? "crawl" : "crouch", "Ctrl", 62);
        Hint("bag", IsVillage ? "Tab" : "E", 58);
        if (IsVillage)
            Hint("cover", "C");
        if (!user.Weapon.Melee)
            Hint("reload", "R");
        if (user.HasScope)
            Hint("scope", "V");
        if (user.Mana >= WorkshopArmoryFighter.MaxMana)
            Hint("bolt", "G");
        if (user.DrivenToros >= 0 || CarInReach)
            Hint("car", "F");
        Gui.Color = before;

        // Draws one card at x and moves x on past it, so the order of the calls is the order on
        // screen. At a width of 1100 the limit is 442: in the village with a gun, the keys up to
        // "R" bring x to 411, and a 42 wide "V" would end at 453 and is skipped. A skipped key
        // leaves x alone.
        void Hint(string icon, string key, float keyWidth = 42)
        {
            // The row stops short of the weapon card; a later, narrower key may still fit.
            if (x + keyWidth > width / 2 - 108)
                return;
            var card = new Rect(x, height - 65, keyWidth, 30);
            Gui.Fill(card, panel);
            WorkshopHudIcons.Draw(card.Part(3, 4, 22, 22), icon);
            Gui.Label(card.Part(26, 4, keyWidth - 26, 23), key, small);
            x += keyWidth + 4;
        }
    }
}
