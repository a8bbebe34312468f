/*
 * Keeps one progress value that Advance moves between 0 and 1, and from which both the camera
 * blend and the overlay's size and opacity follow. Advance also picks the body to hide, and
 * HideCrowding may fill that place only afterwards, since the next Advance overwrites it. The
 * body's renderers are off only between the camera's Rendering and Rendered events. Release must
 * be called to unhook those events and destroy the lens texture.
 */
namespace Velmora.Workshop;

/// <summary>The view through a rifle scope: how far in it is, the lens overlay, and hiding the viewer's own body.</summary>
public sealed class WorkshopScopeView
{
    public const float FieldOfView = 26;

    const float InSeconds = 0.24f;
    const float OutSeconds = 0.32f;
    const float HidesViewerFromWeight = 0.72f;
    const float OpaqueFromProgress = 0.76f;
    const int LensPixels = 512;

    static readonly Color Tube = new(0.026f, 0.032f, 0.029f);
    /// <summary>
    /// Zero alpha lets this be added to Tube without changing the tube's opacity.
    /// </summary>
    static readonly Color TubeGlint = new(0.144f, 0.158f, 0.131f, 0);
    static readonly Color Glass = new(0.031f, 0.067f, 0.055f);

    readonly Camera camera;
    readonly List<Renderer> renderers = [];
    /// <summary>
    /// Holds just the renderers switched off here, so that those already forced off stay off after
    /// the restore.
    /// </summary>
    readonly List<Renderer> hidden = [];
    Transform? viewer;
    Texture? lens;
    float progress;

    public WorkshopScopeView(Camera camera)
    {
        this.camera = camera;
        camera.Rendering += HideViewer;
        camera.Rendered += RestoreViewer;
    }

    public float Weight => Scalar.SmoothStep(progress);

    /// <summary>
    /// The step is dt over the full duration: 0.06 seconds adds a quarter on the way in, and a
    /// whole second completes either direction.
    /// </summary>
    public void Advance(Transform? owner, bool aiming, float dt)
    {
        progress = Scalar.MoveToward(progress, aiming ? 1 : 0, dt / (aiming ? InSeconds : OutSeconds));
        viewer = Weight >= HidesViewerFromWeight ? owner : null;
    }

    /// <summary>Hides a body that the camera has been pushed into this frame, as the scope hides its viewer.</summary>
    public void HideCrowding(Transform body) => viewer ??= body;

    public void Reset()
    {
        progress = 0;
        viewer = null;
        RestoreViewer(camera);
    }

    public void Release()
    {
        // Restores renderers still hidden before the handler that would do it is unhooked.
        Reset();
        camera.Rendering -= HideViewer;
        camera.Rendered -= RestoreViewer;
        lens?.Destroy();
    }

    /// <summary>
    /// The eyepiece shrinks from 0.96 to 0.89 of the shorter screen side as Weight rises, and four
    /// bars cover the rest. Opacity is full from progress 0.76, before the zoom ends.
    /// </summary>
    public void Draw(float width, float height)
    {
        if (progress <= 0)
            return;
        lens ??= BuildLens();
        float side = MathF.Min(width, height) * (0.96f - 0.07f * Weight);
        var eyepiece = Rect.Around(new Vector2(width, height) / 2, side, side);
        float alpha = Scalar.SmoothStep(progress / OpaqueFromProgress);

        var color = Gui.Color;
        Gui.Color = Tube.WithAlpha(alpha);
        Gui.Picture(new Rect(0, 0, width, eyepiece.Y), Texture.White);
        Gui.Picture(new Rect(0, eyepiece.MaxY, width, height - eyepiece.MaxY), Texture.White);
        Gui.Picture(new Rect(0, eyepiece.Y, eyepiece.X, side), Texture.White);
        Gui.Picture(new Rect(eyepiece.MaxX, eyepiece.Y, width - eyepiece.MaxX, side), Texture.White);
        Gui.Color = Color.White.WithAlpha(alpha);
        Gui.Picture(eyepiece, lens);
        Gui.Color = color;
    }

    void HideViewer(Camera rendering)
    {
        if (!viewer.Exists())
            return;
        renderers.Clear();
        viewer.SceneObject.CollectBelow(renderers);
        foreach (var renderer in renderers)
        {
            if (renderer.ForcedOff)
                continue;
            renderer.ForcedOff = true;
            hidden.Add(renderer);
        }
    }

    void RestoreViewer(Camera rendered)
    {
        foreach (var renderer in hidden)
        {
            // A renderer may have been destroyed since it was hidden.
            if (renderer.Exists())
                renderer.ForcedOff = false;
        }
        hidden.Clear();
    }

    static Texture BuildLens()
    {
        // Samples texel centers, so the coordinates run evenly from -511/512 to 511/512.
        var texture = Texture.Paint(
            "Dürbün görüntüsü",
            LensPixels,
            LensPixels,
            (column, row) => LensColor((2f * column + 1) / LensPixels - 1, (2f * row + 1) / LensPixels - 1)
        );
        texture.Mipmaps = false;
        texture.Wrap = TextureWrap.Clamp;
        return texture;
    }

    /// <summary>A dark tube with a bright upper rim, round glass that darkens toward its edge.</summary>
    static Color LensColor(float x, float y)
    {
        float radius = MathF.Sqrt(x * x + y * y);
        // Peaks at radius 0.945 and fades out 0.032 to either side; the glint there is about 0.65
        // at the top and 0.21 at the bottom.
        float ring = Scalar.Clamp01(1 - MathF.Abs(radius - 0.945f) / 0.032f);
        float glint = Scalar.Clamp01((0.23f * y + 0.43f) * ring);
        float vignette = 0.35f * Scalar.SmoothStep((radius - 0.6f) / 0.32f);
        float shade = MathF.Max(Reticle(MathF.Abs(x), MathF.Abs(y)), vignette);
        return Color.Lerp(Glass.WithAlpha(shade), Tube + TubeGlint * glint, (radius - 0.908f) / 0.01f);
    }

    /// <summary>A fine cross in the middle and four thick posts, in one quadrant of the lens.</summary>
    static float Reticle(float x, float y)
    {
        // The smaller coordinate is the distance to the nearer hair. Between 0.3 and 0.43 along an
        // axis nothing is drawn, which leaves a gap before each post; at (0.6, 0) offPost is 0 and
        // the result 0.95.
        float thin = x < 0.3f && y < 0.3f ? 1 - Scalar.SmoothStep(MathF.Min(x, y) / 0.005f) : 0;
        float offPost =
            x is > 0.43f and < 0.8f ? y
            : y is > 0.43f and < 0.8f ? x
            : 1;
        return MathF.Max(thin, 1 - Scalar.SmoothStep(offPost / 0.015f)) * 0.95f;
    }
}
