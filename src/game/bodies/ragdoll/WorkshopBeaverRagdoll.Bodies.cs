/*
 * Builds the ragdoll's bodies, shapes and joints over the pose that the model has at the moment of
 * the fall. BuildBody goes from the hips outward, and each part passes through Build, which takes
 * or makes it, moves it onto its bone and sets its mass, damping and joint anew. Reuse goes by
 * position in the parts list, with reused as the cursor, and not by name. The number and order of
 * Build calls must therefore stay the same from fall to fall, or a body would be set up for the
 * wrong bone.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverRagdoll
{
    const float HeavyMass = 10;
    const float HandRadius = 0.08f;
    const float HandWidth = 0.18f;
    const float FoldedKneeDegrees = 150;

    static readonly Limits Waist = new(Low: -27, High: 38, Side: 24, Twist: 27);
    static readonly Limits Ribs = new(Low: -26, High: 33, Side: 24, Twist: 36);
    static readonly Limits Neck = new(Low: -36, High: 45, Side: 37, Twist: 37);
    static readonly Limits TailRoot = new(Low: -73, High: 67, Side: 63, Twist: 49);
    static readonly Limits TailMiddle = new(Low: -61, High: 68, Side: 56, Twist: 41);
    static readonly Limits Shoulder = new(Low: -68, High: 66, Side: 57, Twist: 48);
    static readonly Limits Elbow = new(Low: -48, High: 84, Side: 28, Twist: 24);
    static readonly Limits Wrist = new(Low: -44, High: 46, Side: 34, Twist: 34);
    static readonly Limits Hip = new(Low: -74, High: 49, Side: 26, Twist: 29);
    static readonly Limits Knee = new(Low: -15, High: 96, Side: 15, Twist: 14);
    static readonly Limits Ankle = new(Low: -36, High: 53, Side: 25, Twist: 26);

    // Parents come before their children, which is also the order in which CopyPose has to move the bones. The first
    // fall makes the parts; each later one takes them in the same order and places them anew.
    (Part Hips, Part Spine, Part Chest, Part Head) BuildBody()
    {
        // Once the root is gone, the listed parts are of no use, so the list is emptied and Build
        // makes new ones.
        if (!physicsRoot.Exists())
        {
            physicsRoot = new SceneObject(NameOf(owner.Name, " · Ragdoll"), owner, active: false);
            parts.Clear();
        }
        reused = 0;
        // Without a parent the hips get no joint, so these default limits are never applied.
        var hips = BuildBlock(anatomy.Hips, parent: null, default);
        var spine = BuildBlock(anatomy.Spine, hips, Waist);
        var chest = BuildBlock(anatomy.Chest, spine, Ribs);
        var head = Build("Head", anatomy.Head.Mass, chest, Neck);
        CrosswiseCapsule(head, anatomy.Head.Offset, anatomy.Head.Radius, anatomy.Head.Width);
        // The tail takes two places in the list ahead of the limbs. Were it present at one fall
        // and absent at the next, the limbs would take each other's parts.
        if (tailSkin is not null)
        {
            var tailBase = Build("RodinTailBase", mass: 1.3f, hips, TailRoot);
            FitTail(tailSkin, tailBase, Build("RodinTailTip", mass: 0.56f, tailBase, TailMiddle));
        }

        BuildArm(arms.Left, chest);
        BuildLeg(legs.Left, hips, outward: -1);
        BuildArm(arms.Right, chest);
        BuildLeg(legs.Right, hips, outward: 1);
        // Only the trunk reports a landing; a hand, a foot or the head touching down does not.
        foreach (var part in (ReadOnlySpan<Part>)[hips, spine, chest])
            ListenForLanding(part.Body.SceneObject);
        return (hips, spine, chest, head);
    }

    Part BuildBlock(Block block, Part? parent, Limits limits)
    {
        var part = Build(block.Bone, block.Mass, parent, limits);
        Box(part, block.Offset, block.Size);
        return part;
    }

    void BuildArm(Limb arm, Part chest)
    {
        var upper = Build(arm.Upper, mass: 3.8f, chest, Shoulder);
        var forearm = Build(arm.Lower, mass: 2.6f, upper, Elbow);
        var hand = Build(arm.End, mass: 1, forearm, Wrist);
        // The segments come after the three Build calls because each one needs the next part's
        // bone to reach toward.
        Segment(upper, forearm.Bone, anatomy.UpperArm);
        Segment(forearm, hand.Bone, anatomy.Forearm);
        CrosswiseCapsule(hand, Vector3.Zero, HandRadius, HandWidth);
    }

    void BuildLeg(Limb leg, Part hips, float outward)
    {
        var thigh = Build(leg.Upper, mass: 5.7f, hips, Hip);
        var shin = Build(leg.Lower, mass: 3.5f, thigh, KneeLimits(leg));
        var foot = Build(leg.End, mass: 2, shin, Ankle);
        Segment(thigh, shin.Bone, anatomy.Thigh);
        Segment(shin, foot.Bone, anatomy.Shin);
        // The sign mirrors the small sideways shift of the box: -1 for the left foot, 1 for the
        // right.
        Box(foot, new(0.025f * outward, -0.048f, 0.085f), anatomy.FootSize);
    }

    // The limits count from the pose at the fall, so a knee that is bent already could fold on through its own thigh.
    // What it may no longer fold, it may straighten.
    Limits KneeLimits(Limb leg)
    {
        var knee = bones[leg.Lower].Position;
        // The angle between the directions of thigh and shin, 0 for a straight leg.
        float bent = Vectors.Angle(knee - bones[leg.Upper].Position, bones[leg.End].Position - knee);
        // A knee bent by 80 degrees spends 80 + 96 - 150 = 26, so its limits become -41 and 70,
        // and the fold still ends at 80 + 70 = 150. Up to 54 degrees nothing is spent; from 150
        // on, High is 0 and the knee can only straighten.
        float spent = Scalar.Clamp(bent + Knee.High - FoldedKneeDegrees, 0, Knee.High);
        return Knee with { Low = Knee.Low - spent, High = Knee.High - spent };
    }

    Part Build(string name, float mass, Part? parent, Limits limits)
    {
        var bone = bones[name];
        // The name and the parent matter only when the part is made; a reused one keeps its bone
        // and its connected body.
        var part = reused < parts.Count ? parts[reused] : MakePart(bone, name, parent);
        reused++;
        var node = part.Body.SceneObject;
        node.Transform.Placement = bone.Placement;

        var body = part.Body;
        // A kinematic body ignores forces, so a part left over from an earlier fall stays where it
        // has just been put.
        body.IsKinematic = true;
        body.Mass = mass;
        body.LinearDamping = 0.32f;
        // The trunk blocks pass the threshold in each rig. The beaver's head does too at 11, but
        // the human's at 6.4 does not.
        body.AngularDamping = mass >= HeavyMass ? 1.7f : 1.25f;
        body.MaxAngularSpeed = 8;
        if (part.Joint is { } joint)
            Connect(joint, limits);
        return part;
    }

    Part MakePart(Transform bone, string name, Part? parent)
    {
        var node = new SceneObject(NameOf(name, " · Fizik"), physicsRoot!.Transform);
        var part = new Part(bone, node.Add<RigidBody>());
        if (parent is not null)
            part.Joint = node.Add<LimitedJoint>(joint => joint.Connected = parent.Body);
        // Adds at the end, where the cursor stands, and Build then steps past it, so the two stay
        // level.
        parts.Add(part);
        return part;
    }

    void Connect(LimitedJoint joint, Limits limits)
    {
        // The axes come from the model, not the bone, so low and high bend the same way in left
        // and right limbs however their bones are rolled.
        joint.Axis = joint.Transform.ToLocalDirection(model.Right);
        joint.SecondaryAxis = joint.Transform.ToLocalDirection(model.Up);
        (joint.Low, joint.High, joint.Side, joint.Twist) = limits;
        // Makes the present pose the zero of the limits, so both bodies must already be in place;
        // Build sees to that by placing the parent first and this part before connecting it.
        joint.TakeRestPose();
    }

    void ListenForLanding(SceneObject trunk)
    {
        // A reused part still has its contact from an earlier fall, and a second one would report
        // the same landing twice.
        if (trunk.Get<WorkshopRagdollContact>() is not null)
            return;
        // One delegate is made and shared by the three trunk parts and by later falls.
        reportLanding ??= ReportLanding;
        trunk.Add<WorkshopRagdollContact>().Report = reportLanding;
    }

    /// <summary>Degrees from the pose at the fall: low to high about the model's right, the others to either side.</summary>
    readonly record struct Limits(float Low, float High, float Side, float Twist);
}
