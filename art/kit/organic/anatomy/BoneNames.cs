namespace Velmora.Art;

/// <summary>What a rig calls its bones. In the patterns {0} is "L" or "R" and {1} is "Left" or "Right".</summary>
public sealed record BoneNames(string[] Trunk, string[] Arm, string[] Leg, Func<int, int, int, string>? Finger)
{
    static readonly string[] HumanFingers = ["Thumb", "Index", "Middle", "Ring", "Little"];
    static readonly string[] BeaverFingers = ["Thumb", "Index", "Middle", "Ring", "Pinky"];

    /// <summary>The Dayı and the whole roster, its animals too.</summary>
    public static readonly BoneNames Human = new(
        ["Pelvis", "Spine", "Chest", "Neck", "Head"],
        ["UpperArm.{0}", "Forearm.{0}", "Hand.{0}"],
        ["Thigh.{0}", "Shin.{0}", "Foot.{0}", "Toes.{0}"],
        (side, finger, joint) => $"{HumanFingers[finger]}.0{joint + 1}.{Sides.Letter(side)}"
    );

    public static readonly BoneNames Beaver = new(
        ["Hips", "Spine1", "Spine2", "Neck", "Head"],
        ["{1}Arm", "{1}ForeArm", "{1}Hand"],
        ["{1}UpLeg", "{1}Leg", "{1}Foot", "{1}ToeBase"],
        (side, finger, joint) => $"{Sides.Word(side)}Hand{BeaverFingers[finger]}{joint + 1}"
    );

    public static readonly BoneNames BeaverWithToolArms = Beaver with
    {
        Arm = ["Equip{0}Upper", "Equip{0}Lower", "Equip{0}Palm"],
        Finger = null,
    };

    public static string Of(string pattern, int side) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, Sides.Letter(side), Sides.Word(side));
}
