/*
 * Turns a saw's blade, guard and trigger about axes that are fixed when the parts are bound.
 * BindSaw records each part's rest rotation and axis, and SetSawMotion then sets angles measured
 * from that rest. A part that is not assigned stays null and is skipped. The motor value also goes
 * to whichever face driver is bound.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    const float GuardOpenDegrees = 82;
    const float TriggerPulledDegrees = -16;
    const float TriggerPerSecond = 13;

    /// <summary>Each part turns about the line to its axis marker or, without one, about its own up.</summary>
    [Authored]
    public Transform? sawBlade,
        sawBladeAxis,
        sawGuard,
        sawGuardAxis,
        sawTrigger,
        sawTriggerAxis;

    SawPart? blade;
    SawPart? guard;
    SawPart? trigger;
    float triggerTravel;

    /// <summary>Turns the blade to an angle, opens the guard with the motor (0..1) and strains the face.</summary>
    public void SetSawMotion(float angle, float motor, bool held, float deltaTime)
    {
        face?.SawEffort = motor;
        rodinFace?.SawEffort = motor;
        // The trigger eases at its own rate, about 0.08 s for a full pull, while blade and guard
        // follow their inputs at once.
        triggerTravel = Scalar.MoveToward(triggerTravel, held ? 1 : 0, TriggerPerSecond * deltaTime);
        blade?.TurnTo(angle);
        // Half motor opens the guard halfway, to 41 degrees.
        guard?.TurnTo(GuardOpenDegrees * Scalar.SmoothStep(motor));
        trigger?.TurnTo(TriggerPulledDegrees * triggerTravel);
    }

    void BindSaw()
    {
        blade = SawPart.Bind(sawBlade, sawBladeAxis);
        guard = SawPart.Bind(sawGuard, sawGuardAxis);
        trigger = SawPart.Bind(sawTrigger, sawTriggerAxis);
    }

    sealed record SawPart(Transform Part, Quaternion Rest, Vector3 AxisInParent)
    {
        public static SawPart? Bind(Transform? part, Transform? marker)
        {
            if (part is null)
                return null;
            var axis = marker is null ? part.Up : (marker.Position - part.Position).Normalized;
            // The axis is kept in the parent's space, so turning the part does not turn its own
            // axis. A marker must stand apart from the part to give a direction.
            return new(part, part.LocalRotation, part.DirectionInParent(axis));
        }

        public void TurnTo(float degrees) => Part.LocalRotation = Rotation.About(AxisInParent, degrees) * Rest;
    }
}
