/*
 * Takes a fighter from the fatal blow to a ragdoll and back. KnockOut stores the direction and
 * speed of the fall, and Fall then tilts the view frame by frame until TiltSeconds have passed,
 * when the ragdoll starts and the held weapon becomes a pickup. ResetKnockout discards the
 * ragdoll's state and the dropped weapon before the fighter is used again.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    // A standing fighter keels over stiffly for a moment before the ragdoll takes it.
    const float TiltSeconds = 0.18f;
    const float TiltDegrees = 38;
    const float TiltPivotHeight = 0.095f;
    const float KneeBuckle = 0.34f;

    const float ThinnestDrop = 0.014f;
    const float DroppedToolMass = 1.15f;
    const float DroppedGunMass = 2.2f;

    WorkshopBeaverRagdoll ragdoll = null!;
    /// <summary>
    /// Seconds into the stiff tilt; -1 while no fall has begun.
    /// </summary>
    float deathAge = -1;
    Vector3 deathDirection;
    Vector3 deathVelocity;
    bool landed;

    // The weapon that it dropped last.
    SceneObject? released;

    void KnockOut(Vector3 blow)
    {
        FinishTraversal();
        if (TeaActive)
        {
            AbandonTea();
            ShowHeld(true);
        }
        motor.Enabled = false;
        // A fighter in the air or crawling starts with the tilt already used up, so its first Fall
        // hands it to the ragdoll.
        deathAge = grounded && prone < Crawling ? 0 : TiltSeconds;
        // Saved here because both the ragdoll and the dropped weapon carry on at the speed of this
        // moment.
        deathVelocity = horizontal + Vector3.Up * vertical;

        var away = blow.Flat.Normalized;
        // A blow from straight above or below has no level direction, so the fighter falls
        // backward.
        if (away.IsAboutZero)
            away = -Transform.Forward;
        deathDirection = (away + Transform.Right * Build.FallLean).Normalized;
    }

    void Fall(float dt)
    {
        if (ragdoll.Active)
            return;
        deathAge += dt;
        // Halfway, at 0.09 s, the eased share is 0.5 and an upright fighter leans 19 degrees.
        float keel = Scalar.SmoothStep(deathAge / TiltSeconds);
        SlackenFace();
        PoseStandingStill(dt, Scalar.LerpClamped(KneeBuckle * keel, duck, prone), prone);
        ShowWeaponAtRest();
        TiltView(TiltDegrees * keel * (1 - prone));
        // The weapon is released before the ragdoll starts, because Start takes its collider; bare
        // hands pass null.
        if (deathAge >= TiltSeconds)
            ragdoll.Start(deathDirection, Held is { } held ? ReleaseWeapon(held) : null, OnBodyLanded, deathVelocity);
    }

    /// <summary>Makes the bodies of its falls ahead of the first, which then costs no more than any other.</summary>
    public void PrepareFall() => ragdoll.Prepare();

    void TiltView(float degrees)
    {
        var tilt = Rotation.About(Transform.ToLocalDirection(Vector3.Cross(Vector3.Up, deathDirection)), degrees);
        var pivot = Vector3.Up * TiltPivotHeight;
        // Shifting the position by pivot - tilt * pivot turns the view about a point just above
        // its base instead of its origin. Zero degrees gives the rest pose back.
        view.Transform.PlaceLocally(viewRestPosition + pivot - tilt * pivot, tilt * viewRestRotation);
    }

    void OnBodyLanded(Vector3 contact, Vector3 torso)
    {
        // Only the first landing leaves a mark until ResetKnockout clears the flag.
        if (!landed)
            impact.Land(contact, torso);
        landed = true;
    }

    /// <summary>Lets a copy of the weapon in hand tumble away as a pickup.</summary>
    Collider ReleaseWeapon(WorkshopArmoryWeapon held)
    {
        ResetScope();
        // The copy hangs under the arena, not the fighter, so it does not move with the body.
        released = held.SceneObject.Copy(held.Transform.Position, held.Transform.Rotation, arena.Transform);
        released.Name = $"{Label} · Düşen {Weapon.Name}";
        released.Get<WorkshopArmoryWeapon>()!.Destroy();
        var box = EncloseInBox(released);
        Tumble(released.Add<RigidBody>());
        arena.IgnoreFighters(box);

        // The drop keeps a model of its own for looters to copy: a looted one in hand goes with the next respawn.
        ShowHeld(false);
        var pattern = held.CopyWithObject(released.Transform);
        var pickup = released.Add<WorkshopArmoryPickup>();
        // The pickup takes over the rounds that were left, both in the magazine and in reserve.
        pickup.PrepareDrop(WeaponStyle, Weapon, pattern, box, Magazine(Slot), Reserve(Slot));
        arena.RegisterDrop(pickup);
        return box;
    }

    static BoxCollider EncloseInBox(SceneObject model)
    {
        // Null until the first mesh, so the box grows from real bounds and does not take in the
        // model's origin for nothing. A model without meshes gets a cube of ThinnestDrop.
        Bounds? union = null;
        foreach (var part in model.FindAllBelow<MeshRenderer>())
        {
            if (part.Mesh is not { } mesh)
                continue;
            // Each part's bounds are brought into the model's own space, where the collider is
            // measured.
            var bounds = mesh.Bounds.Transformed(part.Transform.LocalToWorld * model.Transform.WorldToLocal);
            union = union?.Including(bounds) ?? bounds;
        }

        var whole = union.GetValueOrDefault();
        return model.Add<BoxCollider>(box =>
        {
            box.Center = whole.Center;
            // A flat model would otherwise give a collider with almost no thickness.
            box.Size = Vector3.Max(whole.Size, new Vector3(ThinnestDrop));
        });
    }

    void Tumble(RigidBody body)
    {
        body.Mass = Weapon.Melee ? DroppedToolMass : DroppedGunMass;
        body.AngularDamping = 1.45f;
        body.LinearDamping = 0.45f;
        // The weapon keeps 65% of the body's speed and is pushed against the fall, so the two
        // drift apart.
        body.Velocity =
            deathVelocity * 0.65f + Transform.Forward * 0.38f - deathDirection * 0.28f + Vector3.Down * 0.27f;
        body.AngularVelocity = Transform.Right * 1.09f + Transform.Forward * 1.29f;
    }

    void ResetKnockout()
    {
        ragdoll.Reset();
        impact.Clear();
        released?.Discard();
        released = null;
        landed = false;
        deathAge = -1;
    }
}
