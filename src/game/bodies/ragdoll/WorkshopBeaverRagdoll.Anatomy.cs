/*
 * Describes the rigs as data, so that one building routine can make the ragdoll of a human and of
 * either beaver. An Anatomy holds bone names, masses and sizes, with Arm and Leg as functions from
 * a side to three bone names. Of chooses the table by looking for telltale bones. Limb masses,
 * hand sizes and joint limits are not here, since the builder uses the same ones for each rig.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverRagdoll
{
    /// <summary>The bones of one arm or leg, from the trunk outward.</summary>
    readonly record struct Limb(string Upper, string Lower, string End);

    readonly record struct Block(string Bone, float Mass, Vector3 Offset, Vector3 Size);

    /// <summary>
    /// Has no bone name, unlike Block, because the builder looks for "Head" in each rig.
    /// </summary>
    readonly record struct Skull(float Mass, Vector3 Offset, float Radius, float Width);

    /// <summary>A limb's capsule, which stops growing with the bone at its longest length.</summary>
    readonly record struct Sleeve(float Radius, float Longest);

    /// <summary>The names, weights and sizes in which the rigs differ. Limbs are named for "Left" or "Right".</summary>
    sealed record Anatomy(
        Block Hips,
        Block Spine,
        Block Chest,
        Skull Head,
        bool HasTail,
        Func<string, Limb> Arm,
        Sleeve UpperArm,
        Sleeve Forearm,
        Func<string, Limb> Leg,
        Sleeve Thigh,
        Sleeve Shin,
        Vector3 FootSize
    )
    {
        /// <summary>
        /// Only the side's first letter goes into the names: "Left" gives UpperArm.L, Forearm.L and
        /// Hand.L.
        /// </summary>
        static readonly Anatomy Human = new(
            Hips: new("Pelvis", Mass: 18, Offset: new(-0.015f, 0.021f, 0.038f), Size: new(0.55f, 0.3f, 0.44f)),
            Spine: new("Spine", Mass: 17, Offset: new(0, -0.018f, 0.05f), Size: new(0.58f, 0.34f, 0.43f)),
            Chest: new("Chest", Mass: 18, Offset: new(0, 0.037f, 0.065f), Size: new(0.64f, 0.34f, 0.42f)),
            Head: new(Mass: 6.4f, Offset: new(-0.005f, 0.145f, 0.058f), Radius: 0.207f, Width: 0.49f),
            HasTail: false,
            Arm: side => new($"UpperArm.{side[0]}", $"Forearm.{side[0]}", $"Hand.{side[0]}"),
            UpperArm: new(Radius: 0.108f, Longest: 0.3f),
            Forearm: new(Radius: 0.091f, Longest: 0.35f),
            Leg: side => new($"Thigh.{side[0]}", $"Shin.{side[0]}", $"Foot.{side[0]}"),
            Thigh: new(Radius: 0.145f, Longest: 0.31f),
            Shin: new(Radius: 0.11f, Longest: 0.27f),
            FootSize: new(0.235f, 0.21f, 0.37f)
        );

        /// <summary>
        /// Here the whole side leads the name, as in LeftForeArm. The bones Spine1 and Spine2 fill
        /// the roles of spine and chest.
        /// </summary>
        static readonly Anatomy Beaver = new(
            Hips: new("Hips", Mass: 15, Offset: new(-0.015f, 0.021f, 0.038f), Size: new(0.78f, 0.33f, 0.54f)),
            Spine: new("Spine1", Mass: 12, Offset: new(0, -0.018f, 0.1f), Size: new(0.78f, 0.32f, 0.61f)),
            Chest: new("Spine2", Mass: 13, Offset: new(0, 0.037f, 0.065f), Size: new(0.82f, 0.37f, 0.61f)),
            Head: new(Mass: 11, Offset: new(-0.005f, 0.27f, 0.115f), Radius: 0.31f, Width: 0.91f),
            HasTail: true,
            Arm: side => new(side + "Arm", side + "ForeArm", side + "Hand"),
            UpperArm: new(Radius: 0.135f, Longest: 0.3f),
            Forearm: new(Radius: 0.12f, Longest: 0.35f),
            Leg: side => new(side + "UpLeg", side + "Leg", side + "Foot"),
            Thigh: new(Radius: 0.145f, Longest: 0.23f),
            Shin: new(Radius: 0.133f, Longest: 0.22f),
            FootSize: new(0.482f, 0.335f, 0.55f)
        );

        /// <summary>
        /// Copies all but the arm names, so a change to Beaver's weights or sizes reaches this rig
        /// too. Static fields are set in the order of the text, so this must stay below Beaver,
        /// which would otherwise still be null when copied.
        /// </summary>
        static readonly Anatomy BeaverWithToolArms = Beaver with
        {
            Arm = side => new($"Equip{side[0]}Upper", $"Equip{side[0]}Lower", $"Equip{side[0]}Palm"),
        };

        /// <summary>
        /// The human is known by its Pelvis, as the beavers' hips bone is Hips. A rig with neither
        /// telltale bone counts as Beaver, and the right tool arm alone speaks for both.
        /// </summary>
        public static Anatomy Of(RigBones bones)
        {
            if (bones.Contains(Human.Hips.Bone))
                return Human;
            return bones.Contains("EquipRUpper") ? BeaverWithToolArms : Beaver;
        }
    }
}
