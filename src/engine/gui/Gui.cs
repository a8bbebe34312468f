namespace Velmora.Engine;

/// <summary>The current game's GUI, for use in the GUI pass. Places count from the top left, under <see cref="Transform"/>.</summary>
public static class Gui
{
    internal static readonly Rect WholeTexture = new(0, 0, 1, 1);

    /// <summary>Multiplies every picture and text. Each pass starts with white.</summary>
    public static Color Color
    {
        get => Canvas.Color;
        set => Canvas.Color = value;
    }

    /// <summary>From GUI units to pixels, for drawing and hit tests alike. Each pass starts with the identity.</summary>
    public static Matrix3x2 Transform
    {
        get => Canvas.Transform;
        set => Canvas.Transform = value;
    }

    /// <summary>The mouse pointer in GUI units.</summary>
    public static Vector2 MousePosition => Canvas.MousePosition;

    static GuiCanvas Canvas => GameHost.Current.Gui;

    /// <summary>Turns what is drawn next clockwise about a point in GUI units.</summary>
    public static void RotateAbout(Vector2 pivot, float degrees) =>
        Transform = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), pivot) * Transform;

    public static void Fill(Rect bounds, Color color) => Canvas.Picture(bounds, Texture.White, WholeTexture, color);

    /// <summary>Stretches a texture over the bounds.</summary>
    public static void Picture(Rect bounds, Texture texture) => Picture(bounds, texture, WholeTexture);

    /// <summary>Stretches a part of a texture, counted in 0..1 from its bottom left, over the bounds.</summary>
    public static void Picture(Rect bounds, Texture texture, Rect uv) =>
        Canvas.Picture(bounds, texture, uv, Color.White);

    /// <summary>Draws a texture in its own proportions, as large as fits, in the middle of the bounds.</summary>
    public static void PictureFitted(Rect bounds, Texture texture)
    {
        var scale = Math.Min(bounds.Width / texture.Width, bounds.Height / texture.Height);
        Picture(Rect.Around(bounds.Center, texture.Width * scale, texture.Height * scale), texture);
    }

    public static void Label(Rect bounds, ReadOnlySpan<char> text, in TextStyle style) =>
        Canvas.Label(bounds, text, style);

    /// <summary>Takes an interpolated string without making one.</summary>
    public static void Label(Rect bounds, ref GuiLine line, in TextStyle style)
    {
        Canvas.Label(bounds, line.Text, style);
        line.Release();
    }

    /// <summary>The natural width of one line in GUI units, the style's padding included.</summary>
    public static float TextWidth(ReadOnlySpan<char> text, in TextStyle style) => Canvas.TextWidth(text, style);

    /// <summary>Whether a free mouse pointer is over the bounds.</summary>
    public static bool IsHovered(Rect bounds) => Canvas.IsHovered(bounds);

    /// <summary>A button without a face, but for a sheen under the pointer. It fires once, when a click on it ends.</summary>
    public static bool Button(Rect bounds, string tooltip = "") => Canvas.Button(bounds, "", tooltip);

    /// <summary>A button whose face is its label. The tooltip is never drawn.</summary>
    public static bool Button(Rect bounds, string label, in TextStyle style, string tooltip = "")
    {
        var fired = Canvas.Button(bounds, label, tooltip);
        Label(bounds, label, style);
        return fired;
    }

    /// <summary>The empty frame of a text field.</summary>
    public static void Box(Rect bounds) => Canvas.Box(bounds);

    /// <summary>Edits one line and returns it. A screen has one field at most, which takes the typing unasked.</summary>
    public static string TextField(Rect bounds, string text, int maxLength, in TextStyle style) =>
        Canvas.TextField(bounds, text, maxLength, style);
}
