namespace Velmora.Workshop;

/// <summary>Plays the workshop for the user: walks, turns and jumps the character, places the camera, uses the tools.</summary>
/// <remarks>
/// It drives a beaver with a saw, a beaver with a whole loadout, or the Dayı, according to what is wired. Input acts
/// only while the user has captured the mouse with a click.
/// </remarks>
public sealed partial class WorkshopPlayer : Component
{
    const float StartPitch = 13;
    const float LowestPitch = -8;
    const float HighestPitch = 48;
    const float ZoomPerWheelUnit = -0.007f;
    const float NearestCamera = 3.25f;
    const float FarthestCamera = 7.5f;

    /// <summary>Key i previews expression i.</summary>
    public static readonly Key[] ExpressionKeys =
    [
        Key.Digit1,
        Key.Digit2,
        Key.Digit3,
        Key.Digit4,
        Key.Digit5,
        Key.Digit6,
        Key.Digit7,
        Key.Digit8,
        Key.Digit9,
        Key.Digit0,
        Key.Minus,
        Key.EqualsSign,
    ];

    [Authored]
    public Camera eyes = null!;

    [Authored]
    public WorkshopSaw? saw;

    [Authored]
    public KunduzDirectionalSprite? character;

    [Authored]
    public WorkshopModelView? model;

    [Authored]
    public WorkshopLoadout? loadout;

    [Authored]
    public float walkingSpeed = 4.3f,
        sprintMultiplier = 1.55f,
        lookSensitivity = 0.12f,
        jumpHeight = 1.12f,
        cameraDistance = 4.8f;

    CharacterController controller = null!;
    WorkshopAntics? antics;
    float yaw;
    float pitch = StartPitch;
    bool captured;
    bool inspectFace;
    bool previewAntic;

    /// <summary>The user has captured the mouse and the cursor is still locked.</summary>
    public bool HasControl => captured && Cursor.Locked;

    /// <summary>The Dayı view that makes the player the Dayı, or none.</summary>
    public WorkshopDayiView? Dayi => model.Exists() ? model.Dayi : null;

    public bool HasFacePoses => model.Exists() && model.HasFacePoses;
    public bool UsesRodinFace => model.Exists() && model.UsesRodinFace;
    public WorkshopLoadout? Loadout => loadout;
    public Camera View => eyes;
    public float Yaw => yaw;
    public float Pitch => pitch;
    public bool InspectingFace => inspectFace;

    public void SetControl(bool enabled)
    {
        captured = enabled;
        Cursor.Locked = enabled;
    }

    public void Look(Vector2 delta)
    {
        yaw = Scalar.Wrap(yaw + delta.X * lookSensitivity, 360);
        pitch = Scalar.Clamp(pitch - delta.Y * lookSensitivity, LowestPitch, HighestPitch);
    }

    public void Zoom(float scroll) =>
        cameraDistance = Scalar.Clamp(cameraDistance + scroll * ZoomPerWheelUnit, NearestCamera, FarthestCamera);

    public static float Axis(bool positive, bool negative) => (positive ? 1 : 0) - (negative ? 1 : 0);

    /// <summary>Asks for an antic on the next move, as G does.</summary>
    /// <remarks>The player's own frame reads G itself; this is the way in for whatever drives the workshop without keys.</remarks>
    public void PreviewAntic() => previewAntic = true;

    protected override void OnCreated()
    {
        controller =
            SceneObject.Get<CharacterController>()
            ?? throw new InvalidOperationException("Atölye oyuncusunun karakter denetleyicisi yok.");
        standingHeight = controller.Height;
        standingCenter = controller.Center;
        if (loadout.Exists())
            antics = new WorkshopAntics();
        yaw = Transform.Rotation.Yaw;
        cameraArm = cameraDistance;
        RefreshView(0);
    }

    protected override void OnFrame() => PlayFrame(Time.Delta);

    protected override void OnDeactivated() => Release();

    protected override void OnFocusLost() => Release();

    void Release()
    {
        if (!captured)
            return;
        captured = false;
        Cursor.Locked = false;
    }
}
