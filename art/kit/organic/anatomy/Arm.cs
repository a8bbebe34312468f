namespace Velmora.Art;

/// <summary>The bones of one arm, in the pose in which it is sculpted.</summary>
public sealed class Arm
{
    readonly ArmPose sculpted;

    internal Arm(Joint chest, Physique physique, BoneNames names, int side)
    {
        Side = side;
        Names = names;
        sculpted = ArmPose.Sculpted.OnSide(side);
        Upper = chest.Add(BoneNames.Of(names.Arm[0], side), physique.Shoulder.OnSide(side));
        Fore = Upper.Add(
            BoneNames.Of(names.Arm[1], side),
            Upper.Position + sculpted.Upper.Normalized * physique.UpperArm
        );
        Vector3 wrist = Fore.Position + sculpted.Fore.Normalized * physique.Forearm;
        Wrist = Fore.Add(BoneNames.Of(names.Arm[2], side), wrist, HandFrame);
        Skin = new Chain(
            (chest, 0),
            (Upper, physique.UpperArm * 0.3f),
            (Fore, physique.UpperArm * 0.27f),
            (Wrist, physique.Forearm * 0.12f)
        );
    }

    public int Side { get; }
    public BoneNames Names { get; }
    public Joint Upper { get; }
    public Joint Fore { get; }
    public Joint Wrist { get; }
    public Chain Skin { get; }
    public Quaternion HandFrame => sculpted.HandFrame;

    /// <summary>A point on the bones: 0 is the shoulder, 1 the elbow, 2 the wrist.</summary>
    public Vector3 At(float t) =>
        t < 1
            ? Upper.Position + (Fore.Position - Upper.Position) * t
            : Fore.Position + (Wrist.Position - Fore.Position) * (t - 1);

    /// <summary>The direction of the bone there, toward the hand.</summary>
    public Vector3 Along(float t) => (t < 1 ? sculpted.Upper : sculpted.Fore).Normalized;

    /// <summary>A point given in the hand's frame, with +x toward the thumb on either hand.</summary>
    public Vector3 InHand(Vector3 point) => Wrist.Position + HandFrame * point.OnSide(-Side);

    public void Pose(ArmPose pose)
    {
        Upper.Pose(pose.UpperFrame * sculpted.UpperFrame.Inverted);
        Fore.Pose(pose.ForeFrame * sculpted.ForeFrame.Inverted);
        Wrist.Pose(pose.HandFrame * sculpted.HandFrame.Inverted);
    }

    /// <summary>The pose that brings the wrist to a point, with the elbow out and down.</summary>
    public ArmPose Reaching(Vector3 wrist, Vector3 fingers, Vector3 palm)
    {
        float upper = Vector3.Distance(Upper.Position, Fore.Position);
        float fore = Vector3.Distance(Fore.Position, Wrist.Position);
        Vector3 line = (wrist - Upper.Position).Normalized;
        float reach = MathF.Min(Vector3.Distance(wrist, Upper.Position), upper + fore - 0.005f);
        float along = (reach * reach + upper * upper - fore * fore) / (2 * reach);
        Vector3 outward = new Vector3(0.68f * Side, -0.78f, 0).OnPlane(line).Normalized;
        Vector3 elbow = line * along + outward * MathF.Sqrt(upper * upper - along * along);
        return new ArmPose(elbow.Normalized, (line * reach - elbow).Normalized, fingers, palm);
    }
}
