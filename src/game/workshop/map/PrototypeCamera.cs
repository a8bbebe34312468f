/*
 * Keeps a ground point and a fixed offset from it, and rebuilds the camera position each frame as
 * their sum, so panning moves the point and leaves the slant alone. OnCreated derives both, and
 * the pan axes, from the transform as placed in the scene. OnFrame then applies keys, wheel and
 * touches through Pan and Zoom, which hold the limits. Zooming changes the orthographic size, not
 * the distance.
 */
namespace Velmora;

/// <summary>A map camera that looks down on the village at a slant, panned by keys or a finger and zoomed by wheel or pinch.</summary>
public sealed class PrototypeCamera : Component
{
    const float WheelZoom = -0.025f;
    const int MostFingers = 2;

    [Authored]
    public float panSpeed = 24,
        mapPanLimit = 36,
        minSize = 12,
        maxSize = 72;

    /// <summary>
    /// Touches as they were at the end of the previous frame; entries from lastFingerCount on are
    /// stale.
    /// </summary>
    readonly (int Id, Vector2 Position)[] lastFingers = new (int, Vector2)[MostFingers];
    int lastFingerCount;
    Camera viewCamera = null!;
    Vector3 lookTarget;
    Vector3 offset;
    Vector3 groundForward;
    Vector3 groundRight;

    /// <summary>The ground point in the middle of the view.</summary>
    public Vector3 LookTarget => lookTarget;

    public static float Axis(bool positive, bool negative) => (positive ? 1 : 0) - (negative ? 1 : 0);

    protected override void OnCreated()
    {
        viewCamera =
            SceneObject.Get<Camera>() ?? throw new InvalidOperationException("Harita kamerasının kamerası yok.");
        var position = Transform.Position;
        var forward = Transform.Forward;
        // Follows the view ray to the plane y = 0: from height 30 with forward.Y = -0.6 that is 50
        // units along forward. A level view never meets the ground, so the camera's own position
        // serves instead.
        lookTarget = MathF.Abs(forward.Y) < 1e-6f ? position : position - forward * (position.Y / forward.Y);
        offset = position - lookTarget;
        groundForward = forward.Flat.Normalized;
        groundRight = Vector3.Cross(Vector3.Up, groundForward);
    }

    protected override void OnFrame()
    {
        var keyboard = Input.Keyboard;
        var keys = new Vector2(
            Axis(keyboard.Held(Key.D) || keyboard.Held(Key.Right), keyboard.Held(Key.A) || keyboard.Held(Key.Left)),
            Axis(keyboard.Held(Key.W) || keyboard.Held(Key.Up), keyboard.Held(Key.S) || keyboard.Held(Key.Down))
        );
        Pan(keys.LimitedTo(1) * panSpeed * Time.RealDelta);
        Zoom(Input.Mouse.Wheel * WheelZoom);
        FollowFingers();
        Transform.Position = lookTarget + offset;
    }

    void Pan(Vector2 direction)
    {
        lookTarget += groundRight * direction.X + groundForward * direction.Y;
        // The limit holds the looked-at point, not the camera, inside a square around the world
        // origin.
        lookTarget.X = Scalar.Clamp(lookTarget.X, -mapPanLimit, mapPanLimit);
        lookTarget.Z = Scalar.Clamp(lookTarget.Z, -mapPanLimit, mapPanLimit);
    }

    void Zoom(float amount) =>
        viewCamera.OrthographicSize = Scalar.Clamp(viewCamera.OrthographicSize + amount, minSize, maxSize);

    /// <summary>One finger drags the map along; two pinch it.</summary>
    void FollowFingers()
    {
        var touches = Input.Touchscreen is { } screen ? screen.Touches : [];
        // World units per pixel. The orthographic size is half the view height, so size 36 on 1080
        // pixels gives 72 / 1080 = 0.067.
        float perPixel = 2 * viewCamera.OrthographicSize / (Screen.Height < 2 ? 1 : Screen.Height);
        // A finger without a stored position, or pressed just now, must not drag, or the map would
        // jump to it.
        if (touches.Length == 1 && Previous(touches[0].Id, out var before) && !touches[0].Pressed)
        {
            var delta = touches[0].Position - before;
            // Negated because the view has to move against the finger for the map to move with it.
            if (!delta.IsAboutZero)
                Pan(-delta * perPixel);
        }
        else if (
            touches.Length == 2
            && touches[0].Held
            && touches[1].Held
            && !touches[0].Pressed
            && !touches[1].Pressed
            && Previous(touches[0].Id, out var first)
            && Previous(touches[1].Id, out var second)
        )
        {
            float spread = Vector2.Distance(touches[0].Position, touches[1].Position);
            // Spreading the fingers from 200 to 300 pixels at 0.067 per pixel gives -6.7, a
            // smaller size and so a closer view.
            Zoom(perPixel * (Vector2.Distance(first, second) - spread));
        }
        // Runs with no touches too, so that a lifted finger is forgotten.
        lastFingerCount = Math.Min(touches.Length, MostFingers);
        for (int i = 0; i < lastFingerCount; i++)
            lastFingers[i] = (touches[i].Id, touches[i].Position);
    }

    bool Previous(int id, out Vector2 position)
    {
        for (int i = 0; i < lastFingerCount; i++)
        {
            if (lastFingers[i].Id == id)
            {
                position = lastFingers[i].Position;
                return true;
            }
        }
        position = default;
        return false;
    }
}
