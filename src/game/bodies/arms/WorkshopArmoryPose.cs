namespace Velmora.Workshop;

/// <summary>Poses a character's arms, hands and held tool, once a frame, on top of the body's pose.</summary>
public sealed partial class WorkshopArmoryPose
{
    // Palm centres of the bind poses: the first in the hand's own space, the others in the body's.
    static readonly Vector3 HumanRightPalm = new(0.0478f, 0.0788f, 0.0036f);
    static readonly Vector3 HumanLeftPalmFromWrist = new(0.027f, -0.067f, 0.051f);
    static readonly Vector3 BeaverRightPalm = new(0.169f, 0.822f, 0.357f);
    static readonly Vector3 BeaverLeftPalm = new(-0.343f, 0.901f, 0.363f);

    readonly Transform body;
    readonly WorkshopModelView model;
    readonly Build build;
    readonly float bodyRadius;
    readonly Transform hips;
    readonly Transform waist;
    readonly Transform spine;
    readonly Transform shoulder;
    readonly float hipsHome;
    readonly Arm right;
    readonly Arm left;
    Vector3 contactError;

    /// <summary>Binds to the rig in its present pose; every bone that it needs must be there exactly once.</summary>
    public WorkshopArmoryPose(Transform body, WorkshopModelView model, bool dayi, float bodyRadius)
    {
        (this.body, this.model, this.bodyRadius) = (body, model, bodyRadius);
        build = dayi ? Build.Human : Build.Beaver;

        var bones = new RigBones(model.Transform);
        Head = bones["Head"];
        spine = bones[dayi ? "Chest" : "Spine2"];
        waist = bones[dayi ? "Spine" : "Spine1"];
        hips = bones[dayi ? "Pelvis" : "Hips"];
        shoulder = bones[dayi ? "UpperArm.R" : "EquipRUpper"];
        coffeeWaistRest = waist.LocalRotation;
        hipsHome = HeightOf(hips);
        right = dayi ? HumanArm(bones, "R") : BeaverArm(bones, "R");
        left = dayi ? HumanArm(bones, "L") : BeaverArm(bones, "L");
        coffeeRight = dayi ? CoffeeRig(bones, "R") : null;
        coffeeLeft = dayi ? CoffeeRig(bones, "L") : null;
    }

    public Transform Head { get; }

    /// <summary>The grips of the last pose; the default when that held no tool.</summary>
    public WorkshopGripTargets Grips { get; private set; }

    /// <summary>How far the hands that hold nothing swing relaxed, 0..1.</summary>
    public float FreeHandWeight { get; private set; }

    public Vector3 BodyCenter => hips.Position;
    public Vector3 FistPoint => right.Contact;

    /// <summary>The metres by which the right palm missed its target.</summary>
    public float GripError => contactError.Length();

    /// <summary>How far the hips are above their place in the bind pose; negative in a crouch.</summary>
    float Lift => HeightOf(hips) - hipsHome;

    /// <summary>The swing of the arms with the stride, −1..1, which trails the legs a little.</summary>
    float StrideSwing => MathF.Cos(MathF.Tau * model.StridePhase - 0.22f);

    float HeightOf(Transform bone) => body.ToLocalPoint(bone.Position).Y;

    /// <summary>Where a hand lies in a crawl, in the body's frame; it lifts while the wave carries it forward.</summary>
    Vector3 CrawlHand(float side, float wave) =>
        new(build.CrawlHand * side, 0.12f + 0.085f * MathF.Max(wave, 0), 0.42f + 0.16f * wave);

    Arm HumanArm(RigBones bones, string side)
    {
        var hand = bones["Hand." + side];
        var palm = side == "R" ? HumanRightPalm : hand.ToLocalVector(body.ToWorldDirection(HumanLeftPalmFromWrist));
        Transform Knuckle(Digit digit) => bones[FingerJoint.KnuckleName(digit, side)];

        var arm = new Arm(bones["UpperArm." + side], bones["Forearm." + side], hand, palm, side == "R" ? 1 : -1);
        arm.BindHandSpan(Knuckle(Digit.Thumb).Position - Knuckle(Digit.Little).Position);
        arm.BindFreeHand([.. FingerJoint.All.Select(joint => bones[joint.BoneName(side)])], body);
        return arm;
    }

    Arm BeaverArm(RigBones bones, string side)
    {
        var hand = bones[$"Equip{side}Palm"];
        var palm = hand.ToLocalPoint(body.ToWorldPoint(side == "R" ? BeaverRightPalm : BeaverLeftPalm));

        var arm = new Arm(bones[$"Equip{side}Upper"], bones[$"Equip{side}Lower"], hand, palm, side == "R" ? 1 : -1);
        arm.BindHandSpan(body.Up);
        arm.BindFreeHand([], body);
        return arm;
    }

    CoffeeOkeyHandRig CoffeeRig(RigBones bones, string side)
    {
        var hand = bones["Hand." + side];
        return new CoffeeOkeyHandRig(hand, name => bones[name], side, hand.ToLocalDirection(body.Forward));
    }
}
