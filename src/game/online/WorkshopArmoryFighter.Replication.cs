/*
 * Copies a fighter's state into a record for the wire and poses a fighter from such a record.
 * CaptureOnlineActor and CaptureOnlinePosition share CapturePosition for place, heading and pace.
 * RenderOnline goes the other way: it eases the transform, lets MirrorActor overwrite the state,
 * advances the swing and then poses the body, in that order because the later steps read what the
 * earlier ones set. Mirroring writes the fighter's own fields, so EnableOnlineSimulation can let
 * the simulation carry on from them when this device becomes host.
 */
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Workshop;

// A fighter carried over the wire: captured where the round runs, mirrored wherever it is only shown.
public sealed partial class WorkshopArmoryFighter
{
    /// <summary>
    /// A squared speed, so anything up to about 0.22 units a second is sent as standing.
    /// </summary>
    const float MovingAboveSquared = 0.05f;

    // The walk speed squared, just under 3.6², so that a walker reads as sprinting only when faster.
    const float SprintingAboveSquared = 12.959999f;
    /// <summary>
    /// A squared distance: a gap of 4 units (16) is eased, one of 6 (36) is jumped in a single
    /// frame.
    /// </summary>
    const float MirrorSnapsBeyondSquared = 25;
    const float MirrorRate = 16;
    const float MirrorDuck = 0.9f;
    const float MirrorCrawl = 0.9f;
    const float MirrorAim = 0.8f;
    /// <summary>
    /// The capture cut-offs lie below the mirrored amounts (0.1 under 0.9, 0.28 under 0.9, 0.4
    /// under 0.8), so a fighter just taken over reads back with the same flags.
    /// </summary>
    const float DuckedAbove = 0.1f;
    const float ProneAbove = 0.28f;
    const float AimingAbove = 0.4f;
    const float MirrorSprint = 0.82f;
    const float FlatSwingRate = 2.075f;
    const float FlatSwingLength = 0.84f;
    const float FallenLift = 0.25f;
    const float FallenRoll = 83;

    /// <summary>Where it stands, which way it faces and how fast it goes, for the warm-up.</summary>
    public OnlinePosition CaptureOnlinePosition()
    {
        var record = new OnlinePosition();
        CapturePosition(record);
        return record;
    }

    /// <summary>Its whole state but the seat's tallies and table place, which the round-state builder adds.</summary>
    public OnlineActor CaptureOnlineActor()
    {
        var record = new OnlineActor();
        CapturePosition(record);
        bool seated = CoffeeProtected;
        record.health = Health;
        record.tool = (int)Slot;
        record.style = (int)WeaponStyle;
        record.owned = inventoryMask;
        record.mana = Mana;
        record.toros = DrivenToros;
        // Eased amounts shrink to single bits here; MirrorActor turns each posture bit back into a
        // fixed amount.
        record.action =
            (grounded ? OnlineActor.Grounded : 0)
            | (striking ? OnlineActor.Striking : 0)
            | (duck > DuckedAbove ? OnlineActor.Ducked : 0)
            | (prone > ProneAbove ? OnlineActor.Prone : 0)
            | (aim > AimingAbove ? OnlineActor.Aiming : 0)
            | (seated ? OnlineActor.Seated : 0)
            | (IsTraversing ? OnlineActor.Traversing : 0)
            | (charging ? OnlineActor.Charging : 0);
        record.item = lootedGear is null ? "" : lootedWeapon.Name ?? "";
        record.magazines = magazines;
        record.reserves = reserves;
        record.scope_owned = HasScope;
        record.scope_tool = (int)scopedRifle;
        // Says whether aim_target means anything, since the zero sent in place of a missing point
        // is also a real position.
        record.rifle_aiming = Alive && !seated && RifleAimPoint.HasValue;
        record.aim_target = RifleAimPoint ?? Vector3.Zero;
        return record;
    }

    /// <summary>Leaves the driver's seat where it sits, for a car that nobody drives on this device.</summary>
    internal void StepOutOfToros() => SetTorosRider(OnFoot);

    /// <summary>Hands a mirrored fighter back to its own simulation, on a device that has just become the host.</summary>
    public void EnableOnlineSimulation()
    {
        remoteCoffeeSeated = false;
        CoffeeSeatedBody.Show(seatedBody, CoffeeProtected);
        // RenderOnline left the controller off. The dead and the seated do not get it back here.
        if (Alive && !CoffeeProtected)
            motor.Enabled = true;
    }

    /// <summary>
    /// Shows a fighter that another device simulates, eased toward the record: a whole actor, or only a warm-up
    /// position. Its controller stays off and it never steps.
    /// </summary>
    public void RenderOnline(OnlinePosition? record, float dt, bool snap, CoffeeOkeyTable? coffeeTable)
    {
        // A missing or broken record changes nothing, so the fighter stays as it was last shown.
        if (record is null || !IsFinite(record))
            return;
        var target = record.Feet;
        var from = Transform.Position;
        float blend =
            snap || Vector3.DistanceSquared(from, target) > MirrorSnapsBeyondSquared
                ? 1
                : Scalar.Clamp01(Scalar.Smoothing(MirrorRate, dt));
        motor.Enabled = false;

        // A snap lands on the record itself: the gap between two far-flung records can overflow a float.
        var position = blend >= 1 ? target : from + (target - from) * blend;
        Transform.Place(position, Rotation.Slerp(Transform.Rotation, Rotation.AboutUp(record.yaw), blend));

        // Cleared on each render, so an old aim point cannot outlive the record that held it;
        // MirrorActor sets it again when needed.
        RifleAimPoint = null;
        var travel = (position - from).Flat;
        // A leap between far-off points can overflow when squared; the fighter then counts as
        // still instead of passing infinity to the animation.
        if (!float.IsFinite(travel.LengthSquared() / MathF.Max(dt, ShortestFrame)))
            travel = Vector3.Zero;
        // Speed is measured from the distance shown this frame: 0.06 units in 0.02 seconds gives
        // 3. The lower bound on dt avoids a division by zero.
        horizontal = travel / MathF.Max(dt, ShortestFrame);

        bool seated = false;
        if (record is OnlineActor actor)
            seated = MirrorActor(actor);
        else
            grounded = true;

        AdvanceMirroredSwing(dt);
        // Comes after the speed is stored. A seated or fallen body may still be easing into place,
        // and must not show walking steps while it slides.
        if (seated || !Alive)
            travel = Vector3.Zero;
        float sprint = record.moving == OnlinePosition.Sprinting ? MirrorSprint : 0;
        view.SetMotion(travel, airborne: !grounded, 0, 0, dt, duck, sprint: sprint, crawl: prone);
        remoteCoffeeSeated = seated;
        CoffeeSeatedBody.Show(seatedBody, seated);
        PoseMirror(record as OnlineActor, coffeeTable, seated, sprint);
    }

    void CapturePosition(OnlinePosition record)
    {
        var position = Transform.Position;
        (record.x, record.y, record.z) = (position.X, position.Y, position.Z);
        // Brings the heading into the signed range, so 270 degrees is sent as -90.
        record.yaw = WorkshopArmoryArena.SignedHeading(Transform.Rotation.Yaw);
        float speedSquared = horizontal.Flat.LengthSquared();
        // Tested from the fastest down: a speed of 5 (25 squared) is sprinting, 3 (9) walking and
        // 0.2 (0.04) standing.
        record.moving =
            speedSquared > SprintingAboveSquared ? OnlinePosition.Sprinting
            : speedSquared > MovingAboveSquared ? OnlinePosition.Walking
            : OnlinePosition.Standing;
    }

    /// <summary>
    /// One bad number rejects the whole record. The aim target is checked even when the actor is
    /// not aiming.
    /// </summary>
    static bool IsFinite(OnlinePosition record) =>
        float.IsFinite(record.x)
        && float.IsFinite(record.y)
        && float.IsFinite(record.z)
        && float.IsFinite(record.yaw)
        && (
            record is not OnlineActor actor
            || (
                float.IsFinite(actor.health)
                && float.IsFinite(actor.aim_target.X)
                && float.IsFinite(actor.aim_target.Y)
                && float.IsFinite(actor.aim_target.Z)
            )
        );

    /// <summary>Takes the actor's state; true when it sits at a table.</summary>
    bool MirrorActor(OnlineActor actor)
    {
        // Set first, because the aim test below asks whether the fighter is alive.
        Health = Scalar.Clamp(actor.health, 0, MaxHealth);
        // A car number that this device has no car for puts the fighter on foot.
        SetTorosRider(actor.toros >= 0 && actor.toros < arena.Cars.Count ? actor.toros : OnFoot);
        Mana = Math.Clamp(actor.mana, 0, MaxMana);
        grounded = actor.Is(OnlineActor.Grounded);
        striking = actor.Is(OnlineActor.Striking);
        duck = actor.Is(OnlineActor.Ducked) ? MirrorDuck : 0;
        prone = actor.Is(OnlineActor.Prone) ? MirrorCrawl : 0;
        aim = actor.Is(OnlineActor.Aiming) ? MirrorAim : 0;
        charging = actor.Is(OnlineActor.Charging);
        bool seated = actor.Is(OnlineActor.Seated);
        if (Alive && !seated && actor.rifle_aiming)
        {
            RifleAimPoint = actor.aim_target;
            // A rifle held on a point is shown fully raised, over the 0.8 that the aiming bit
            // gives.
            aim = 1;
        }
        CopyRounds(actor.magazines, magazines);
        CopyRounds(actor.reserves, reserves);

        var scopeTool = Enum.IsDefined((ArmoryTool)actor.scope_tool) ? (ArmoryTool)actor.scope_tool : ArmoryTool.Fists;
        // Compared before the fields are overwritten, while the visual is refreshed at the end,
        // once the right tool is in hand.
        bool scopeChanged = actor.scope_owned != HasScope || scopeTool != scopedRifle;
        HasScope = actor.scope_owned;
        scopedRifle = scopeTool;

        inventoryMask = actor.owned;
        var tool = (ArmoryTool)actor.tool;
        // Looted gear that this device does not have cannot be shown, so the built-in weapon of
        // the same style stands in, or fists if the style is out of range.
        if (tool == ArmoryTool.Looted && lootedGear is null)
            tool = (uint)actor.style < weapons.Length ? (ArmoryTool)actor.style : ArmoryTool.Fists;
        if (tool != Slot && Enum.IsDefined(tool))
        {
            if ((uint)tool < weapons.Length)
                inventoryMask |= Bit(tool);
            Equip(tool);
            inventoryMask = actor.owned;
        }
        if (scopeChanged)
            UpdateScopeVisual();
        return seated;
    }

    static void CopyRounds(int[]? source, int[] target)
    {
        if (source is null)
            return;
        // Copies as many as both arrays hold: 3 sent values into 5 places leave the last two as
        // they were.
        source.AsSpan(0, Math.Min(source.Length, target.Length)).CopyTo(target);
    }

    void AdvanceMirroredSwing(float dt)
    {
        if (!striking)
        {
            swing = 0;
            return;
        }
        if (RuralArmory.IsOverhead(WeaponStyle))
        {
            float cycle = MathF.Max(Weapon.Cycle, ShortestFrame);
            float phase = swing + dt / cycle;
            // Keeps the fraction, so the swing repeats over one weapon cycle: 0.95 plus a step of
            // 0.1 wraps to 0.05.
            swing = Scalar.Clamp01(phase - MathF.Floor(phase));
        }
        else
        {
            // Loops in about 0.4 seconds (0.84 / 2.075). From 0.83, a frame of 0.02 seconds adds
            // 0.0415 and wraps to 0.0315.
            swing = Scalar.Clamp((swing + FlatSwingRate * dt) % FlatSwingLength, 0, FlatSwingLength);
        }
        if (!float.IsFinite(swing))
            swing = 0;
    }

    void PoseMirror(OnlineActor? actor, CoffeeOkeyTable? coffeeTable, bool seated, float sprint)
    {
        if (seated)
        {
            view.SitAtCoffee(1);
            // Without a known table the hands are placed from the chair pose alone, and the face
            // is left as it is.
            if (coffeeTable is not null && actor is not null)
            {
                coffeeTable.PlaceHands(Transform, actor.coffee_seat, 1, out coffeeLeft, out coffeeRight);
                coffeeTable.ShowFace(actor.coffee_seat, view.FaceFocus);
            }
            else
                CoffeeOkeyTable.ChairHands(Transform, 1, out coffeeLeft, out coffeeRight);
            pose.PlaceCoffeeHands(coffeeLeft, coffeeRight);
            ShowHeld(false);
        }
        else if (Alive)
        {
            // Puts the view back at rest, which undoes the lift and roll of the fallen pose after
            // a respawn.
            view.Transform.PlaceLocally(viewRestPosition, viewRestRotation);
            ShowHeld(true);
            // The share of walking speed, capped at 1, so half the walking speed gives 0.5 and a
            // sprint gives no more than a walk.
            float carry = MathF.Min(horizontal.Length() / WalkSpeed, 1);
            ShowWeapon(swing, 0, aim, 0, carry, sprint, prone, RifleAimPoint, shot: false);
        }
        else
        {
            var roll = Rotation.About(Vector3.Forward, FallenRoll);
            view.Transform.PlaceLocally(viewRestPosition + Vector3.Up * FallenLift, roll * viewRestRotation);
            ShowHeld(false);
        }
    }
}
