/*
 * Collects a pass's drawing as tinted quads in screen pixels. BeginPass empties the list and
 * resets colour, transform, text and controls, so it comes before any drawing. Pictures, fills and
 * letters all end in AddQuad, while ToGuiUnits goes the other way for the pointer.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>One game's immediate-mode GUI: a single pass each frame takes the clicks and leaves a list of quads.</summary>
public sealed partial class GuiCanvas(InputDevices input, ScreenState screen)
{
    readonly List<GuiQuad> quads = [];

    /// <summary>What the last pass drew, back to front.</summary>
    public ReadOnlySpan<GuiQuad> Quads => CollectionsMarshal.AsSpan(quads);

    internal Color Color { get; set; } = Color.White;
    internal Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    internal void BeginPass()
    {
        quads.Clear();
        (Color, Transform) = (Color.White, Matrix3x2.Identity);
        BeginText();
        BeginControls();
    }

    internal void Picture(Rect bounds, Texture texture, Rect uv, Color tint) =>
        AddQuad(texture, bounds, uv, tint * Color, Transform);

    void Fill(Rect bounds, Color color) => Picture(bounds, Texture.White, Gui.WholeTexture, color);

    void AddQuad(Texture texture, Rect box, Rect uv, Color color, in Matrix3x2 toPixels)
    {
        // Written as a negation so that NaN sizes are dropped along with empty, cropped-away and
        // fully transparent boxes.
        if (!(box.Width > 0 && box.Height > 0 && color.A > 0))
            return;
        var corner = Vector2.Transform(box.Position, toPixels);
        // Edges are transformed without the translation, which the corner already holds; a turned
        // or sheared box stays a parallelogram.
        var across = Vector2.TransformNormal(new Vector2(box.Width, 0), toPixels);
        var down = Vector2.TransformNormal(new Vector2(0, box.Height), toPixels);
        quads.Add(new GuiQuad(texture, corner, corner + across, corner + across + down, corner + down, uv, color));
    }

    /// <summary>
    /// Flips the pointer's upward y first. A transform without an inverse, such as a zero scale,
    /// gives NaN.
    /// </summary>
    Vector2 ToGuiUnits(Vector2 pointer) =>
        Matrix3x2.Invert(Transform, out var inverse)
            ? Vector2.Transform(new Vector2(pointer.X, screen.Height - pointer.Y), inverse)
            : new Vector2(float.NaN);
}
