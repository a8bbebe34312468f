namespace Velmora.Workshop;

/// <summary>A hand's own axes in its wrist's space: forward toward the knuckles, up out of the palm.</summary>
public readonly struct WorkshopHandFrame
{
    const float ContactAlong = 0.78f;
    const float ContactLift = 0.32f;

    readonly Quaternion basis;

    WorkshopHandFrame(Vector3 length, Vector3 palm)
    {
        basis = Rotation.Look(length, palm);
        Contact = length * ContactAlong + palm * (ContactLift * length.Length());
    }

    /// <summary>Where a handle touches the palm, in the wrist's space.</summary>
    public Vector3 Contact { get; }

    public bool Valid => Contact.LengthSquared() > 1e-6f;

    /// <summary>Measures a hand from four knuckles; the hint is a wrist-local direction on the palm's side.</summary>
    public static WorkshopHandFrame Measure(
        Transform wrist,
        Transform? middle,
        Transform? ring,
        Transform? index,
        Transform? little,
        Vector3 palmHint
    )
    {
        if (middle is null || ring is null || index is null || little is null)
            return default;
        var length = wrist.ToLocalPoint((middle.Position + ring.Position) / 2);
        var normal = Vector3.Cross(length, wrist.ToLocalDirection((index.Position - little.Position).Normalized));
        return normal.LengthSquared() < 1e-8f ? default : new(length, normal.Normalized.Facing(palmHint));
    }

    /// <summary>The frame of a hand without finger bones.</summary>
    public static WorkshopHandFrame FromDirection(Vector3 length, Vector3 palm)
    {
        palm = palm.OnPlane(length).Normalized;
        return length.LengthSquared() <= 1e-6f || palm.LengthSquared() <= 0.1f ? default : new(length, palm);
    }

    /// <summary>The wrist's world rotation that points fingers and palm along the given directions.</summary>
    public Quaternion Orient(Vector3 fingers, Vector3 palm) => Rotation.Look(fingers, palm) * basis.Inverted;

    /// <summary>Lets a free hand hang in line with its forearm, palm toward the body; the right side is +1.</summary>
    public void Relax(Transform wrist, Vector3 forearm, Transform actor, float side, float weight)
    {
        if (weight <= 0 || !Valid || forearm.LengthSquared() < 1e-6f)
            return;
        var fingers = forearm.Normalized + actor.ToWorldDirection(new(-0.075f * side, 0, 0.04f));
        var palm = actor.ToWorldDirection(new(-side, 0.21f, 0.14f));
        wrist.Rotation = Rotation.Slerp(wrist.Rotation, Orient(fingers, palm), weight);
    }
}
