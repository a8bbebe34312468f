namespace Velmora.Workshop;

/// <summary>The root of a weapon's model, which moves its disc, magazine, hinge and slide.</summary>
public sealed partial class WorkshopArmoryWeapon : Component
{
    const float HingeOpenDegrees = 38;
    const float PumpStroke = 0.105f;
    const float ReloadStroke = 0.05f;
    const float PumpStartPhase = 0.44f;
    const float PumpPhaseLength = 0.49f;
    const float MagazineDrop = 0.2f;
    const float MagazineTiltDegrees = 15;

    // Between these two the old magazine is out and the new one not yet in.
    const float MagazineOutAt = 0.46f;
    const float MagazineBackAt = 0.55f;

    [Authored]
    public Transform? disc;

    /// <summary>Any point on the disc's axle but its centre.</summary>
    [Authored]
    public Transform? axle;

    [Authored]
    public Transform? magazine;

    [Authored]
    public Texture? inventoryImage;

    [Authored]
    Transform? ruralHinge;

    [Authored]
    Transform? ruralSlide;

    [Authored]
    Quaternion ruralHingeHome;

    [Authored]
    Vector3 ruralSlideHome;

    Quaternion discHome;
    Vector3 spinAxis;
    Vector3 magazinePosition;
    Quaternion magazineRotation;

    public Transform? Magazine => magazine;
    public Texture? InventoryImage => inventoryImage;

    /// <summary>Finds a village tool's hinge and slide by name, and measures its bulk.</summary>
    public void BindRuralParts(SceneObject visual)
    {
        foreach (var part in visual.Transform.Tree())
        {
            if (part.Name.StartsWith("ReloadHinge", StringComparison.Ordinal))
                (ruralHinge, ruralHingeHome) = (part, part.LocalRotation);
            if (part.Name.StartsWith("PumpSlide", StringComparison.Ordinal))
                (ruralSlide, ruralSlideHome) = (part, part.LocalPosition);
        }
        gripClearancePoints = MeasureBulk();
    }

    /// <summary>Where the slide or hinge has carried a point of the fore-end, in the model's own space.</summary>
    public Vector3 ForeEndContact(Vector3 point)
    {
        if (ruralSlide is { Parent: { } rail })
            return point + Transform.ToLocalVector(rail.ToWorldVector(ruralSlide.LocalPosition - ruralSlideHome));
        if (ruralHinge is not { Parent: { } action })
            return point;

        var pivot = Transform.ToLocalPoint(ruralHinge.Position);
        var actionToModel = Transform.Rotation.Inverted * action.Rotation;
        var opening = ruralHinge.LocalRotation * ruralHingeHome.Inverted;
        return pivot + actionToModel * opening * actionToModel.Inverted * (point - pivot);
    }

    /// <summary>Breaks the gun open during a reload, and works the pump after a shot.</summary>
    public void AnimateRuralParts(float reload, float phase)
    {
        float reloadWave = MathF.Sin(MathF.PI * reload);
        float pumpWave = Scalar.Arch((phase - PumpStartPhase) / PumpPhaseLength);
        float stroke = reload > 0 ? ReloadStroke * reloadWave : PumpStroke * pumpWave;
        ruralHinge?.LocalRotation = ruralHingeHome * Rotation.AboutRight(HingeOpenDegrees * reloadWave);
        ruralSlide?.LocalPosition = ruralSlideHome + Vector3.Back * stroke;
    }

    /// <summary>Turns the disc to an angle in degrees, and changes the magazine during a reload.</summary>
    public void Apply(float spin, float reload)
    {
        if (disc is not null && axle is not null)
            disc.LocalRotation = Rotation.About(spinAxis, spin) * discHome;
        if (magazine is null)
            return;

        float pulled = Scalar.SmoothStep(MathF.Sin(MathF.PI * reload));
        magazine.PlaceLocally(
            magazinePosition + Vector3.Down * (MagazineDrop * pulled),
            magazineRotation * Rotation.AboutRight(MagazineTiltDegrees * pulled)
        );
        magazine.SceneObject.Active = reload is < MagazineOutAt or > MagazineBackAt;
    }

    protected override void OnCreated()
    {
        if (disc is not null && axle is not null)
        {
            var axis = (axle.Position - disc.Position).Normalized;
            discHome = disc.LocalRotation;
            spinAxis = disc.Parent?.ToLocalDirection(axis) ?? axis;
        }
        if (magazine is not null)
            (magazinePosition, magazineRotation) = (magazine.LocalPosition, magazine.LocalRotation);
    }
}
