namespace Velmora.Desktop;

/// <summary>What a camera sees in one picture, and how much detail a thing deserves there.</summary>
readonly struct CameraView
{
    // Distances of detail are given for a field of view of 60 degrees, whose half has this tangent.
    const float UsualSpread = 0.577f;

    // A narrow view, such as a scope's, brings the detail of things no nearer than this many times, since through it
    // the houses of a whole street stand in view at once.
    const float MostMagnification = 1.6f;

    // Farther than this many radii, a thing is some six pixels across at 720 rows and is left out.
    const float VisibleRadii = 200;

    readonly Frustum frustum;
    readonly float detailScale;
    readonly float? fixedDistance;

    public CameraView(Camera camera, float aspect, float detailReach)
    {
        var pose = camera.Transform;
        Viewpoint = new Viewpoint(pose.Position, pose.Right, pose.Up);
        Forward = pose.Forward;
        WorldToClip = camera.WorldToView * Projection(camera, aspect);
        frustum = new Frustum(WorldToClip);

        var spread = camera.HalfViewAt(1, aspect);
        detailScale = MathF.Max(spread.Y / UsualSpread, 1 / MostMagnification) / detailReach;
        fixedDistance = camera.IsOrthographic ? 1 : null;
        ScreenToDirection =
            Matrix4x4.CreateScale(new Vector3(camera.IsOrthographic ? new Vector2(aspect, 1) * UsualSpread : spread, 1))
            * Matrix4x4.CreateFromQuaternion(pose.Rotation);
    }

    public Viewpoint Viewpoint { get; }
    public Vector3 Forward { get; }
    public Matrix4x4 WorldToClip { get; }
    public Matrix4x4 ScreenToDirection { get; }
    public Vector3 Eye => Viewpoint.Position;

    public static bool IsTooSmall(float radius, float apparentDistance) => apparentDistance > radius * VisibleRadii;

    public bool Sees(in Bounds box) => frustum.Touches(box);

    /// <summary>How far away a point looks: nearer through a scope, and nearer at a higher quality.</summary>
    public float ApparentDistance(Vector3 point) => (fixedDistance ?? Vector3.Distance(point, Eye)) * detailScale;

    static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var (near, far) = (camera.NearPlane, camera.FarPlane);
        var size = camera.HalfViewAt(near, aspect) * 2;
        var projection = camera.IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, near, far)
            : Matrix4x4.CreatePerspectiveLeftHanded(size.X, size.Y, near, far);
        // These give depths of 0..1, and OpenGL wants -1..1.
        return projection * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
    }
}
