namespace Velmora.Art;

/// <summary>The directions of an arm's two bones, of its fingers and of its palm.</summary>
public readonly record struct ArmPose(Vector3 Upper, Vector3 Fore, Vector3 Fingers, Vector3 Palm)
{
    /// <summary>How every right arm is sculpted: clear of the ribs, the elbow a little bent.</summary>
    public static readonly ArmPose Sculpted = new(
        new(0.7f, -0.7f, 0),
        new(0.6f, -0.6f, 0.52f),
        new(0.6f, -0.6f, 0.52f),
        new(-0.7f, -0.7f, 0)
    );

    // The game curls the fingers of both hands the same way about the body's forward axis. That closes a hanging left
    // hand and a raised right one, so the human rig rests like that.
    public static readonly ArmPose HumanLeft = new(
        new(-0.57f, -0.82f, 0),
        new(-0.44f, -0.86f, 0.26f),
        new(-0.1f, -0.95f, 0.3f),
        new(0.85f, 0.08f, 0.5f)
    );
    public static readonly ArmPose HumanRight = new(
        new(0.5f, -0.6f, 0.62f),
        new(0.12f, 0.55f, 0.83f),
        new(0, 0.88f, 0.47f),
        new(-0.88f, -0.22f, 0.42f)
    );

    // The beaver rig rests with a saw held out in front.
    public static readonly ArmPose BeaverLeft = new(
        new(-0.63f, -0.77f, 0.06f),
        new(0.42f, 0.14f, 0.9f),
        Vector3.UnitZ,
        Vector3.UnitX
    );
    public static readonly ArmPose BeaverRight = new(
        new(0.33f, -0.89f, 0.31f),
        new(-0.79f, -0.06f, 0.61f),
        Vector3.UnitZ,
        -Vector3.UnitX
    );

    /// <summary>+y toward the fingers and +z toward the palm side, on either hand.</summary>
    public Quaternion HandFrame => Frame(Fingers, Palm);

    public Quaternion UpperFrame => Frame(Upper, Vector3.Cross(Upper, Fore));
    public Quaternion ForeFrame => Frame(Fore, Vector3.Cross(Upper, Fore));

    public ArmPose OnSide(int side) =>
        new(Upper.OnSide(side), Fore.OnSide(side), Fingers.OnSide(side), Palm.OnSide(side));

    /// <summary>The rotation whose +y is a direction and whose +z is as near another as can be.</summary>
    public static Quaternion Frame(Vector3 along, Vector3 facing) => Rotation.Look(facing.OnPlane(along), along);
}
