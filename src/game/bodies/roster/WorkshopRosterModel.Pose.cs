/*
 * Lays the pose of the driving rig onto the model and then corrects it limb by limb. UpdatePose is
 * the main pass and its order matters: the body is copied first, feet and arms are then adjusted
 * on top of that copy, and fingers, accessories and face follow. PlaceCoffeeHands and
 * PlaceTraversalContacts move limbs again for special situations, so they come after it in the
 * frame.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <inheritdoc cref="WorkshopFootGrounding.Contact"/>
    public CastHit GroundContact(bool leftFoot) => footGrounding.Contact(leftFoot);

    /// <summary>Follows the driving rig for this frame, once that has been posed.</summary>
    public void UpdatePose(
        bool alive,
        bool attacking,
        bool airborne,
        bool equipped,
        float speed,
        in WorkshopGripTargets grips,
        bool groundFeet,
        float gait,
        Vector2 footSupport,
        WorkshopCharacterGesture gesture,
        float freeHandWeight
    )
    {
        // While the flag is set, the body copy and foot placement are skipped, except in death.
        if (!equipmentPosePrepared || !alive)
        {
            TransferBody();
            // A dead body counts as airborne, so its legs skip the height match.
            PlaceFeet(airborne || !alive, groundFeet, gait, footSupport);
        }
        // The flag counts for one call only; left set, it would keep a living body from following
        // the rig.
        equipmentPosePrepared = false;

        if (alive)
            PlaceArms(equipped, grips, freeHandWeight);
        CurlFingers(alive, attacking, equipped, grips);

        float clock = Time.Now + blinkPhase;
        SwayAccessories(alive, speed, clock);
        face.Pose(alive, attacking, airborne, gesture, clock);
    }

    /// <summary>Rests the hands on the Okey table, after <see cref="UpdatePose"/>.</summary>
    public void PlaceCoffeeHands(in CoffeeOkeyHand left, in CoffeeOkeyHand right)
    {
        foreach (var arm in arms)
            arm.RestAtCoffee(arm.IsLeft ? left : right, owner);
    }

    /// <summary>Puts the limbs on a ladder or wall, after <see cref="UpdatePose"/>; a zero point leaves its limb free.</summary>
    public void PlaceTraversalContacts(
        Vector3 leftHand,
        Vector3 rightHand,
        Vector3 leftFoot,
        Vector3 rightFoot,
        Vector3 knee,
        float kneel
    )
    {
        foreach (var arm in arms)
            arm.TouchTraversal(arm.IsLeft ? leftHand : rightHand, owner.Up);
        foreach (var (leg, _) in legs)
        {
            leg.TouchTraversal(leg.IsLeft ? leftFoot : rightFoot, owner.Up);
            // Only the right leg kneels, after its foot has been placed.
            if (!leg.IsLeft && kneel > 0)
                leg.Kneel(knee, rightFoot, kneel);
        }
    }

    void TransferBody()
    {
        foreach (var arm in arms)
            arm.ResetReach();
        // Adds the rig's hip travel since rest, in the owner's frame, to the model's own rest:
        // hips that sink 0.1 there sink 0.1 here, whatever height each started from.
        hipsTarget.Position = owner.ToWorldPoint(
            targetHipsRest + owner.ToLocalPoint(hipsSource.Position) - sourceHipsRest
        );
        foreach (ref readonly var pair in body.AsSpan())
            pair.Transfer();
    }

    void PlaceFeet(bool airborne, bool groundFeet, float gait, Vector2 footSupport)
    {
        if (!airborne)
        {
            foreach (var (leg, bindOffset) in legs)
                leg.MatchHeight(owner.Up, bindOffset);
        }
        footGrounding.Apply(groundFeet, gait, footSupport);
    }

    /// <summary>
    /// An arm without a wanted grip matches the reference if something is equipped or the free-hand
    /// weight exceeds 0.01; otherwise it keeps the copied pose.
    /// </summary>
    void PlaceArms(bool equipped, in WorkshopGripTargets grips, float freeHandWeight)
    {
        foreach (var arm in arms)
        {
            if (equipped && arm.HasGrip && arm.IsWantedBy(grips))
            {
                arm.MatchGrip(grips, owner);
            }
            else if (equipped || freeHandWeight > 0.01f)
            {
                arm.MatchReference(owner.Up);
                arm.RelaxHand(owner, freeHandWeight);
            }
        }
    }

    /// <summary>
    /// Copying a source bone comes before the staff curl, and that before the fist. A fist turns
    /// each digit from its rest by Amount times the weight: 50 degrees at 0.64 gives 32.
    /// </summary>
    void CurlFingers(bool alive, bool attacking, bool equipped, in WorkshopGripTargets grips)
    {
        bool holdsStaff = alive && equipped && grips.RightStaffGrip;
        float left = FistWeight(alive, attacking, equipped, grips.LeftActive);
        float right = FistWeight(alive, attacking, equipped, grips.RightActive);
        foreach (ref readonly var digit in digits.AsSpan())
        {
            if (digit.Source is not null)
                digit.Transfer();
            else if (holdsStaff && digit.StaffCurl is { } curl)
                digit.Target.LocalRotation = curl;
            else
                digit.Target.LocalRotation =
                    digit.TargetRest * Rotation.AboutRight(digit.Amount * (digit.IsLeft ? left : right));
        }
    }

    float FistWeight(bool alive, bool attacking, bool equipped, bool onHandle)
    {
        if (!traits.ArticulatedHands)
        {
            return attacking ? 0.9f
                : equipped ? 0.64f
                : 0.11f;
        }

        var (gripping, punching, loose) = HasCalibratedHands ? (0.78f, 0.94f, 0.18f) : (0.87f, 1, 0.23f);
        // The order decides: an attack while equipped does not clench a hand that is off the
        // handle, which stays loose.
        return !alive ? 0.12f
            : equipped && onHandle ? gripping
            : attacking && !equipped ? punching
            : loose;
    }
}
