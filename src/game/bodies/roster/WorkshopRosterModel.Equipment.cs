namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    static readonly Vector3 PocketFromShoulder = new(-0.038f, -0.086f, 0.136f);
    static readonly Vector3 PocketLowering = new(0.035f, -0.09f, 0.06f);

    bool equipmentPosePrepared;

    public WorkshopGripClearance EquipmentClearance =>
        new(owner, hipsTarget.Position, chestTarget.Position, headTarget.Position, torsoWidth, torsoDepth);

    /// <summary>The reach of the arms with the wrists as they are.</summary>
    public WorkshopGripReach GripReach => MeasureReach(default);

    /// <summary>Where the butt of a shouldered gun rests.</summary>
    public bool TryGetRiflePocket(float lowCarry, out Vector3 pocket)
    {
        bool found = rifleShoulder.Exists();
        pocket = found
            ? rifleShoulder.Position + owner.ToWorldVector(PocketFromShoulder + lowCarry * PocketLowering)
            : default;
        return found;
    }

    /// <summary>The reach of the arms with the wrists turned for these grips; none for a hand that cannot grip.</summary>
    public WorkshopGripReach MeasureReach(in WorkshopGripTargets grips)
    {
        (Vector3 Center, float Radius) left = default;
        var right = left;
        foreach (var arm in arms)
        {
            if (arm.HasGrip)
                (arm.IsLeft ? ref left : ref right) = arm.GripReach(grips);
        }
        return new(right.Center, right.Radius, left.Center, left.Radius);
    }

    /// <summary>Poses trunk and legs ahead of <see cref="UpdatePose"/>, so that a tool can be fitted to them.</summary>
    public void PrepareEquipmentPose(
        bool supportHand,
        bool airborne,
        bool groundFeet,
        float gait,
        Vector2 footSupport,
        float reachForward,
        float shoulderBlend
    )
    {
        TransferBody();
        if (supportHand && (shoulderBlend > 0.01f || IsBulky))
        {
            foreach (var arm in arms)
                arm.ReachFromShoulder(owner.ToWorldVector(ShoulderRoll(arm.IsLeft, reachForward, shoulderBlend)));
        }
        PlaceFeet(airborne, groundFeet, gait, footSupport);
        equipmentPosePrepared = true;
    }

    /// <summary>How far a shoulder comes forward and in, so that both hands meet round a broad chest.</summary>
    Vector3 ShoulderRoll(bool left, float reachForward, float shouldered)
    {
        float broad = Scalar.Fraction(0.23f, 0.35f, torsoWidth);
        var roll = left
            ? shouldered * new Vector3(0.066f * broad + 0.04f, 0.007f, 0.045f * broad + 0.058f)
            : shouldered * new Vector3(-0.03f * broad - 0.006f, 0, 0.115f * broad + 0.021f);
        if (!IsBulky)
            return roll;

        float forward = reachForward + (CarryClearance > 0.45f ? 0.154f : 0.124f);
        return left
            ? roll + new Vector3(0.113f + 0.03f * shouldered, 0, forward + 0.025f * shouldered)
            : roll + new Vector3(-0.07f - 0.022f * shouldered, 0, forward + 0.019f * shouldered);
    }
}
