/*
 * Finishes the fighter's look after each frame, once the ragdoll and the body's fit are up to
 * date. OnAfterFrame turns one personality tick into a gesture, which goes to the view and then
 * either to the rig's mouth or, with a roster model attached, into that model's whole pose.
 * SlackenFace and RelaxFace work apart from this path, holding the eyes and mouth in a set state
 * or letting them go.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    /// <summary>
    /// Compared with a squared length, so gesturing stops at a speed of about 1.22.
    /// </summary>
    const float FastestGesturingSpeedSquared = 1.5f;
    const float LeastSpeechOpening = 0.025f;
    const float NoMouthPreview = -1;

    WorkshopCharacterPersonality? personality;
    bool speaking;

    protected override void OnAfterFrame()
    {
        // Initialize makes the personality after the ragdoll and the impact, so this one test
        // covers them too.
        if (personality is null)
            return;
        ragdoll.CopyPose();
        impact.UpdateDrops();
        FitLyingBody();
        FitOutline();

        bool gesturing = !striking && !IsTraversing && horizontal.LengthSquared() < FastestGesturingSpeedSquared;
        var gesture = personality.Tick(Alive, arena.CanHearPersonality(this), gesturing, Time.Delta);
        view.Personality = gesture;
        if (rosterView is null)
            MoveMouth(gesture.Mouth);
        else
            PoseRosterModel(rosterView, gesture);

        EmitMovementCues();
        LateTobacco();
    }

    /// <summary>
    /// Clears the mouth only on the frame when speech ends: openings of 0.03, 0.02 and 0.01 set it,
    /// clear it, then leave it alone.
    /// </summary>
    void MoveMouth(float opening)
    {
        bool spoke = speaking;
        speaking = opening > LeastSpeechOpening;
        if (speaking)
        {
            view.SetMouthOpening(opening);
            view.Dayi?.SetMouthOpening(opening);
        }
        else if (spoke)
        {
            view.ClearMouthOpening();
            view.Dayi?.ClearMouthOpening();
        }
    }

    void PoseRosterModel(WorkshopRosterModel model, WorkshopCharacterGesture gesture)
    {
        bool seated = CoffeeProtected || remoteCoffeeSeated;
        bool handsPlaced = IsTraversing || seated;
        model.UpdatePose(
            Alive,
            attacking: striking,
            airborne: !grounded,
            equipped: !handsPlaced && Slot != ArmoryTool.Fists,
            speed: horizontal.Length(),
            pose.Grips,
            groundFeet: !seated && AlignFeet,
            view.GaitWeight,
            view.FootSupport,
            gesture,
            freeHandWeight: handsPlaced || TeaActive ? 0 : pose.FreeHandWeight
        );
        // Contacts come after UpdatePose, which was given no weapon and no free hand weight for
        // these cases.
        if (IsTraversing)
        {
            model.PlaceTraversalContacts(
                holds.LeftHand,
                holds.RightHand,
                holds.LeftFoot,
                holds.RightFoot,
                holds.RightKnee,
                holds.Kneel
            );
        }
        if (seated)
            model.PlaceCoffeeHands(coffeeLeft, coffeeRight);
    }

    void SlackenFace() => ImposeFace(eyesShut: true, mouth: 0.13f, dayiMouth: 0.18f);

    void RelaxFace()
    {
        ImposeFace(eyesShut: false, NoMouthPreview, NoMouthPreview);
        view.PreviewRodinExpression(WorkshopRodinFace.NoPose);
    }

    void ImposeFace(bool eyesShut, float mouth, float dayiMouth)
    {
        view.HoldBlink(eyesShut);
        view.SetMouthPreview(mouth);
        view.Dayi?.HoldBlink(eyesShut);
        view.Dayi?.PreviewMouth(dayiMouth);
    }
}
