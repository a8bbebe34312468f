/*
 * Runs buttons and the text field from the frame's input, drawing controls in the same calls that
 * handle them. BeginControls has to run before them in a pass. A press is remembered across passes
 * in pressedButton until the left button is up, and releaseTaken keeps one click from serving two
 * buttons. Pointer places go through ToGuiUnits, so hit tests follow Transform as drawing does.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

public sealed partial class GuiCanvas
{
    const float CaretBlinkSeconds = 1.06f;
    const float CaretWidth = 1.5f;
    const float FieldRim = 2;

    static readonly Color HoverSheen = new(1, 1, 1, 0.07f);
    static readonly Color PressShade = new(0, 0, 0, 0.18f);
    static readonly Color BoxFill = new(0.02f, 0.045f, 0.047f, 1);
    static readonly Color BoxRim = new(0.36f, 0.52f, 0.47f, 1);

    readonly List<GuiButton> buttons = [];
    readonly LineEditor editor = new();

    // A button is known from pass to pass by its bounds.
    Rect? pressedButton;
    bool releaseTaken;
    double lastEditTime;

    public ReadOnlySpan<GuiButton> Buttons => CollectionsMarshal.AsSpan(buttons);

    /// <summary>The top left of the text field of the last pass in pixels; none when nothing takes typing.</summary>
    public Vector2? TypingAt { get; private set; }

    internal Vector2 MousePosition => ToGuiUnits(input.Mouse.Position);

    internal bool IsHovered(Rect bounds) =>
        !input.CursorLocked && input.Touchscreen is null && bounds.Contains(MousePosition);

    internal bool Button(Rect bounds, string label, string tooltip)
    {
        buttons.Add(new GuiButton(label, tooltip, Vector2.Transform(bounds.Center, Transform)));
        // The first button drawn under the click takes the press. A press and release within one
        // frame pass through both steps in the same call.
        if (pressedButton is null && ClickStartsIn(bounds))
            pressedButton = bounds;
        if (IsHovered(bounds))
            Fill(bounds, pressedButton == bounds ? PressShade : HoverSheen);
        if (pressedButton != bounds || !input.Mouse.Released(MouseButton.Left))
            return false;
        return TakeRelease(bounds);
    }

    internal void Box(Rect bounds)
    {
        Fill(bounds, BoxRim);
        Fill(bounds.Grown(-FieldRim), BoxFill);
    }

    internal string TextField(Rect bounds, string text, int maxLength, in TextStyle style)
    {
        TypingAt = Vector2.Transform(bounds.Position, Transform);
        editor.MaxLength = maxLength;
        editor.Show(text);
        foreach (var stroke in input.Keystrokes)
        {
            editor.Apply(stroke);
            lastEditTime = Time.Real;
        }
        input.Keystrokes.Clear();

        var box = style.Padding.Inside(bounds);
        // Scrolls just enough to keep the caret in view: in a box 100 wide with the caret at 130,
        // the text moves left by 30.
        var scroll = Math.Max(0, CaretOffset(editor.Caret, style) - box.Width);
        if (ClickStartsIn(bounds))
            PlaceCaret(ToGuiUnits(input.Mouse.ClickStart).X - box.X + scroll, style);

        Box(bounds);
        Label(bounds, editor.Text, style with { Padding = style.Padding with { Left = style.Padding.Left - scroll } });
        var caretX = box.X + CaretOffset(editor.Caret, style) - scroll;
        // Counting from the last edit shows the caret for the first 0.53 seconds after a key or
        // click.
        if ((Time.Real - lastEditTime) % CaretBlinkSeconds < CaretBlinkSeconds / 2)
            Fill(new Rect(caretX, box.Center.Y - style.Size / 2, CaretWidth, style.Size), style.Color);
        return editor.Text;
    }

    void BeginControls()
    {
        buttons.Clear();
        TypingAt = null;
        releaseTaken = false;
        // The press has to outlast the frame of the release, or no button could fire. If its
        // button isn't drawn then, the next pass drops it.
        if (!input.Mouse.Held(MouseButton.Left) && !input.Mouse.Released(MouseButton.Left))
            pressedButton = null;
    }

    /// <summary>
    /// The frame of a release may also hold the press, so without releaseTaken an overlapping
    /// button drawn later would fire too.
    /// </summary>
    bool ClickStartsIn(Rect bounds) =>
        !releaseTaken
        && !input.CursorLocked
        && input.Mouse.Pressed(MouseButton.Left)
        && bounds.Contains(ToGuiUnits(input.Mouse.ClickStart));

    /// <summary>
    /// Ends the press either way; sliding off the button before letting go cancels the click.
    /// </summary>
    bool TakeRelease(Rect bounds)
    {
        (pressedButton, releaseTaken) = (null, true);
        return bounds.Contains(ToGuiUnits(input.Mouse.ClickEnd));
    }

    float CaretOffset(int caret, in TextStyle style) =>
        measure.Width(editor.Text.AsSpan(0, caret), style.Weight) * style.Size;

    void PlaceCaret(float offset, in TextStyle style)
    {
        editor.Caret = 0;
        // Steps past a letter once the click lies over a quarter em beyond its left edge, 3.5
        // units at size 14.
        while (editor.Caret < editor.Text.Length && CaretOffset(editor.Caret, style) + style.Size / 4 < offset)
            editor.Apply(new Keystroke(TextEdit.CaretRight, ""));
        lastEditTime = Time.Real;
    }
}
