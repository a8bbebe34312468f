/*
 * Draws a panel with a name field, a button and a tilted caption, and logs the input that it
 * receives. OnFrame polls the keyboard and mouse, while OnGuiPass both draws the controls and
 * reads their answers in the same calls. The typed name and the painted pointer are kept between
 * passes.
 */
namespace Velmora.Lab;

/// <summary>The proving ground's GUI. It logs the input that reaches it, for checks that drive a real window.</summary>
sealed class ProvingPanel : Component
{
    const int MaxNameLength = 18;
    const int PointerSize = 24;

    static readonly TextStyle Small = TextStyle.Label with { Size = 15, Color = new Color(0.79f, 0.88f, 0.84f) };
    static readonly TextStyle Title = Small with { Size = 36, Weight = FontWeight.Bold, Color = new(1, 0.86f, 0.59f) };
    static readonly TextStyle Face = Title with { Size = 20, Color = Color.White, Anchor = TextAnchor.MiddleCenter };

    string name = "";
    /// <summary>
    /// Stays null until the button is first hovered, then is kept so that the picture is painted
    /// once.
    /// </summary>
    CursorPicture? pointer;

    protected override void OnFrame()
    {
        if (Input.Keyboard.Pressed(Key.I))
            Log.Info("key I");
        if (Input.Mouse.Wheel > 0)
            Log.Info("wheel up");
        if (Input.Mouse.Pressed(MouseButton.Right))
            Cursor.Locked = !Cursor.Locked;
        // Both axes must move within the same frame; a purely sideways move logs nothing.
        if (Cursor.Locked && Input.Mouse.Delta is { X: > 0, Y: > 0 })
            Log.Info("looked up and right");
    }

    /// <summary>A round dot in a ring, which points with its centre.</summary>
    static CursorPicture PaintPointer()
    {
        // (24 - 1) / 2 = 11.5, halfway between pixels 0 and 23, so the rings come out symmetrical.
        var middle = new Vector2(PointerSize - 1) / 2;
        // The arms are tried in order, so each bound closes a band that begins at the one before.
        // Pixel (11, 11) is 0.7 from the middle and white; pixel (2, 11) is 9.5 away and falls in
        // the ring.
        var picture = Texture.Paint(
            "Pointer",
            PointerSize,
            PointerSize,
            (x, y) =>
                Vector2.Distance(new(x, y), middle) switch
                {
                    < 3 => Color.White,
                    < 8 => new Color(0, 0, 0, 0),
                    < 11 => new Color(1, 0.86f, 0.59f),
                    _ => new Color(0, 0, 0, 0),
                }
        );
        return new CursorPicture(picture, middle);
    }

    protected override void OnFocusLost() =>
        Log.Info(Cursor.Locked ? "focus lost, cursor held" : "focus lost, cursor free");

    protected override void OnGuiPass()
    {
        // Everything below is laid out for a screen 720 units high; at 1080 pixels the scale is
        // 1.5.
        Gui.Transform = Matrix3x2.CreateScale(Screen.Height / 720f);
        Gui.Fill(new Rect(24, 24, 400, 178), new Color(0.038f, 0.082f, 0.083f, 0.95f));
        Gui.Label(new Rect(42, 30, 360, 49), "Deneme alanı", Title);
        Gui.Label(
            new Rect(42, 82, 364, 44),
            "Pijamalı hasta yağız şoföre çabucak güvendi. ÇĞİÖŞÜ · 8’e 8 – ⇧ ␣ ★ …",
            Small
        );
        // The field returns the edited text, which must be stored here to be passed in again on
        // the next pass.
        name = Gui.TextField(new Rect(42, 138, 240, 46), name, MaxNameLength, TextStyle.Field with { Size = 21 });

        var button = new Rect(292, 138, 114, 46);
        Gui.Fill(button, new Color(0.19f, 0.34f, 0.3f));
        if (Gui.Button(button, "Onayla", Face))
            Log.Info($"confirmed {name}");
        Cursor.Picture = Gui.IsHovered(button) ? pointer ??= PaintPointer() : null;

        var caption = new Vector2(520, 90);
        // Comes last, so that the turn affects the caption alone.
        Gui.RotateAbout(caption, -13);
        Gui.Label(Rect.Around(caption, 250, 56), "GÜM!", Title with { Anchor = TextAnchor.MiddleCenter });
    }
}
