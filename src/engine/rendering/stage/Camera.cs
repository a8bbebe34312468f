namespace Velmora.Engine;

/// <summary>Fills the screen with the view along its object's forward axis.</summary>
/// <remarks>Viewport points run from (0, 0) at the bottom left to (1, 1); screen points are pixels from there.</remarks>
public sealed class Camera : Component
{
    /// <summary>Raised before this camera decides what it sees.</summary>
    public event Action<Camera>? Rendering;

    /// <summary>Raised when this camera has drawn its picture.</summary>
    public event Action<Camera>? Rendered;

    /// <summary>The scene's first live camera, which is the one that is drawn.</summary>
    public static Camera? Main => Stage.Current.Cameras is [var first, ..] ? first : null;

    /// <summary>Vertical, in degrees.</summary>
    [Authored]
    public float FieldOfView { get; set; } = 60;

    [Authored]
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    [Authored]
    public float OrthographicSize { get; set; } = 5;

    [Authored]
    public float NearPlane { get; set; } = 0.08f;

    [Authored]
    public float FarPlane { get; set; } = 1200;

    public Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Transform.Rotation.Inverted);

    static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    static float ScreenAspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>Half the width and height of what is seen at a depth.</summary>
    public Vector2 HalfViewAt(float depth, float aspect) =>
        new Vector2(aspect, 1)
        * (IsOrthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView / 2 * Scalar.ToRadians));

    /// <summary>The ray through a viewport point. It starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var local = new Vector3((point * 2 - Vector2.One) * HalfViewAt(NearPlane, ScreenAspect), NearPlane);
        var offset = Transform.Rotation * local;
        return new Ray(Transform.Position + offset, IsOrthographic ? Transform.Forward : offset);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / ScreenSize);

    /// <summary>Where a world point is seen; z is its depth in metres, and negative behind the camera.</summary>
    public Vector3 ToViewportPoint(Vector3 point)
    {
        var local = Transform.ToLocalDirection(point - Transform.Position);
        var half = HalfViewAt(local.Z, ScreenAspect);
        var offset = half.Y == 0 ? Vector2.Zero : new Vector2(local.X, local.Y) / half;
        return new Vector3((offset + Vector2.One) / 2, local.Z);
    }

    /// <inheritdoc cref="ToViewportPoint"/>
    public Vector3 ToScreenPoint(Vector3 point) => ToViewportPoint(point) * new Vector3(ScreenSize, 1);

    /// <summary>For whoever draws the camera's picture to call first.</summary>
    public void BeginRender() => Rendering?.Invoke(this);

    /// <summary>For whoever draws the camera's picture to call last.</summary>
    public void EndRender() => Rendered?.Invoke(this);

    protected override void OnActivated() => Stage.Current.Cameras.Add(this);

    protected override void OnDeactivated() => Stage.Current.Cameras.Remove(this);
}
