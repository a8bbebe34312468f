/*
 * Sets up the shared colours, text styles and scaling of the workshop screen and picks which
 * screen to draw. On each GUI pass OnGuiPass scales the GUI transform, turns the screen size into
 * layout units, then hands over to DrawDayi or DrawBeaver and puts the old transform back. The
 * drawing methods must therefore run between those two steps.
 */
namespace Velmora.Workshop;

/// <summary>The workshop's screen: counters, tool state, saw picture, portrait, key help and crosshair, or the Dayı's.</summary>
/// <remarks>It only reads the state of the other workshop parts.</remarks>
public sealed partial class WorkshopHud : Component
{
    public static readonly Color Background = new(0.051f, 0.076f, 0.072f, 0.94f);
    public static readonly Color Text = new(0.96f, 0.96f, 0.91f, 1);
    public static readonly Color Accent = new(1, 0.76f, 0.3f, 1);
    public static readonly Color Active = new(0.72f, 0.91f, 0.54f, 1);

    static readonly Color BarBackground = new(0.26f, 0.3f, 0.28f, 1);
    /// <summary>
    /// Static fields are set in textual order, so the colours that these styles take must stay
    /// declared above them.
    /// </summary>
    static readonly TextStyle heading = Style(15, FontWeight.Bold, Accent);
    static readonly TextStyle label = Style(22, FontWeight.Bold, Text);
    static readonly TextStyle hint = Style(14, FontWeight.Normal, Text);

    const float LayoutWidth = 1280;
    const float LayoutHeight = 720;
    /// <summary>
    /// At 1920 by 1080 the scale is 1.5. At 640 by 360 it would be 0.5 but stops at 0.55, so the
    /// layout then has only about 1164 by 655 units.
    /// </summary>
    const float SmallestScale = 0.55f;
    const float LargestScale = 2.4f;

    [Authored]
    public WorkshopPlayer player = null!;

    [Authored]
    public WorkshopSaw? saw;

    [Authored]
    public string title = "KUNDUZ ATÖLYESİ";

    [Authored]
    public Texture? sawBody,
        blade,
        idleFace,
        jumpFace,
        workFace;

    /// <summary>GUI units to a pixel, for the screen as it is.</summary>
    public static float Scale =>
        Scalar.Clamp(MathF.Min(Screen.Width / LayoutWidth, Screen.Height / LayoutHeight), SmallestScale, LargestScale);

    static TextStyle Style(float size, FontWeight weight, Color colour) =>
        TextStyle.Label with
        {
            Size = size,
            Weight = weight,
            Color = colour,
        };

    protected override void OnGuiPass()
    {
        var unscaled = Gui.Transform;
        float scale = Scale;
        Gui.Transform = Matrix3x2.CreateScale(scale) * unscaled;
        // One axis may exceed the base layout: 2560 by 1080 has scale 1.5 and so a width of about
        // 1707. Hence parts are placed from the edges or the middle that are passed on.
        float width = Screen.Width / scale;
        float height = Screen.Height / scale;
        if (player.Dayi is { } dayi)
            DrawDayi(dayi, width, height);
        else
            DrawBeaver(width, height, scale);
        Gui.Transform = unscaled;
    }

    void DrawBeaver(float width, float height, float scale)
    {
        var loadout = player.Loadout;
        // The comic captions are drawn first, so the panels that follow lie over them.
        if (loadout.Exists())
            loadout.Comic.Draw(player.View, scale);
        DrawStatus(width);
        if (!loadout.Exists())
            DrawTool(width);
        if (!player.UsesRodinFace)
            DrawPortrait(height);
        DrawControls(height);
        if (player.HasControl)
            DrawAim(width / 2, height / 2);
        else
            DrawStart(width, height);
    }

    static void Fill(Rect rect, Color colour) => Gui.Fill(rect, colour);

    /// <summary>Draws the texture fitted to the rectangle and turned about its centre.</summary>
    static void DrawRotated(Texture texture, Rect rect, float angle)
    {
        // The rotation changes the shared GUI transform, so it is put back or later drawing would
        // be turned too.
        var before = Gui.Transform;
        Gui.RotateAbout(rect.Center, angle);
        Gui.PictureFitted(rect, texture);
        Gui.Transform = before;
    }
}
