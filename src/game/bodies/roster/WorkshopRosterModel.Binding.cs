/*
 * Collects what is needed to drive a model's skeleton from a rig with other bone names.
 * PairSkeletons comes first: it fills Links with bone pairs, then builds the arms, legs and digits
 * of each side from the pairs just found. One missing required bone clears a flag that is never
 * set again, and from then on no limb is built. Foot and MeasureTorso index the model's bones
 * directly, so they are for use after PairSkeletons has returned true.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>Pairs a model's bones with those of the driving rig, parents first, and measures its limbs.</summary>
    sealed class Binding(
        Transform owner,
        string slug,
        bool human,
        Dictionary<string, Transform> sourceBones,
        Dictionary<string, Transform> targetBones
    )
    {
        /// <summary>
        /// Require clears this and nothing sets it again, so a miss in the trunk or on the left
        /// also keeps the right side's limbs from being built.
        /// </summary>
        bool mapped = true;

        public Transform Owner => owner;
        public string Slug => slug;
        public Dictionary<string, Transform> TargetBones => targetBones;
        public Transform SourceHips => sourceBones[human ? "Pelvis" : "Hips"];
        public Traits Traits { get; } = Traits.Of(slug);
        public List<PoseBone> Links { get; } = [];
        public List<PoseBone> Digits { get; } = [];
        public List<LimbChain> Arms { get; } = [];
        public List<LimbChain> Legs { get; } = [];

        /// <summary>False when either skeleton lacks a bone that the pose cannot do without.</summary>
        public bool PairSkeletons()
        {
            // The order of these calls is the order of Links, so a parent must be paired before
            // its children. Neck, clavicles, toes and tail go through Pair, whose null is ignored
            // here, because a model may do without them.
            Require("Pelvis", onBeaver: "Hips");
            Require("Spine", onBeaver: "Spine1");
            Require("Chest", onBeaver: "Spine2");
            Pair("Neck", "Neck");
            Require("Head", onBeaver: "Head");
            PairSide("L", "Left");
            PairSide("R", "Right");
            Pair("TailBase", "RodinTailBase");
            Pair("TailTip", "RodinTailTip");
            return mapped;
        }

        /// <summary>
        /// A missing thigh, shin or foot throws here, while a missing toe comes back as null.
        /// </summary>
        public (Transform Thigh, Transform Shin, Transform Ankle, Transform? Toe) Foot(string side) =>
            (
                targetBones["Thigh." + side],
                targetBones["Shin." + side],
                targetBones["Foot." + side],
                Find(ToeName(side))
            );

        /// <summary>The waist's half width and half depth, judged from the shoulders.</summary>
        public (float Width, float Depth) MeasureTorso()
        {
            // Taken in the owner's space, so that X is the distance across the body whichever way
            // it faces.
            var shoulders = owner.ToLocalVector(
                targetBones["UpperArm.R"].Position - targetBones["UpperArm.L"].Position
            );
            // Shoulders 0.6 apart give 0.53 * 0.6 = 0.318. Below about 0.38 apart the floor of 0.2
            // holds, and above about 0.81 the ceiling of 0.43.
            float width = Scalar.Clamp(0.53f * MathF.Abs(shoulders.X), 0.2f, 0.43f);
            // With a width of 0.318 a human rig gives a depth of 0.245, but a CarryClearance of
            // 0.5 raises it to 0.305. Slimness scales both figures after the clamp, so the result
            // may leave the range 0.2 to 0.43.
            float depth = MathF.Max((human ? 0.77f : 0.84f) * width, 0.61f * Traits.CarryClearance);
            return (width * Traits.Slimness.X, depth * Traits.Slimness.Y);
        }

        void PairSide(string side, string word)
        {
            Pair("Clavicle." + side, human ? "Clavicle." + side : word + "Shoulder");
            var upperArm = Require("UpperArm." + side, onBeaver: $"Equip{side}Upper");
            var forearm = Require("Forearm." + side, onBeaver: $"Equip{side}Lower");
            var hand = Require("Hand." + side, onBeaver: $"Equip{side}Palm");
            var thigh = Require("Thigh." + side, onBeaver: word + "UpLeg");
            var shin = Require("Shin." + side, onBeaver: word + "Leg");
            var foot = Require("Foot." + side, onBeaver: word + "Foot");
            Pair(ToeName(side), human ? "Toes." + side : word + "ToeBase");
            // Require returns an empty pair for a missing bone, and the measuring below needs real
            // ones.
            if (!mapped)
                return;

            var grip = MeasureHand(forearm.Target, hand.Target, side);
            Arms.Add(
                new LimbChain(
                    upperArm.Target,
                    forearm.Target,
                    hand.Target,
                    hand.Source!,
                    side == "L",
                    Traits.ArmExtension,
                    grip
                )
            );
            // A leg takes the default reach of 1 and no hand, so it is not stretched beyond its
            // rest length.
            Legs.Add(new LimbChain(thigh.Target, shin.Target, foot.Target, foot.Source!, side == "L"));
            PairFingers(hand.Target, side, grip.Staff);
        }

        /// <summary>
        /// Measures the hand as it stands at binding, in the wrist's space. Without a valid knuckle
        /// frame, one is made from the line between forearm and wrist; such a hand does not count
        /// as calibrated, whatever its traits say.
        /// </summary>
        HandShape MeasureHand(Transform forearm, Transform wrist, string side)
        {
            Transform? Knuckle(Digit digit) => Find(FingerJoint.KnuckleName(digit, side));

            var (offset, across) = MeasureGrip(targetBones, wrist, side, Traits.Hands);
            // The hint tells which way the palm looks: the wrist's own forward axis on an
            // articulated hand, and otherwise the owner's forward brought into the wrist's space.
            var palmHint = Traits.ArticulatedHands ? Vector3.Forward : wrist.ToLocalDirection(owner.Forward);
            var frame = WorkshopHandFrame.Measure(
                wrist,
                Knuckle(Digit.Middle),
                Knuckle(Digit.Ring),
                Knuckle(Digit.Index),
                Knuckle(Digit.Little),
                palmHint
            );
            return new HandShape(
                offset,
                across,
                Frame: frame.Valid
                    ? frame
                    : WorkshopHandFrame.FromDirection(wrist.ToLocalVector(wrist.Position - forearm.Position), palmHint),
                Calibrated: frame.Valid && Traits.Hands == HandKind.Calibrated,
                Staff: Traits.CarriesStaff && side == "R"
                    ? StaffHand.Measure(targetBones, wrist, owner.Forward)
                    : default,
                Coffee: new CoffeeOkeyHandRig(wrist, Find, side, palmHint)
            );
        }

        void PairFingers(Transform wrist, string side, StaffHand staff)
        {
            foreach (var joint in FingerJoint.All)
            {
                if (Find(joint.BoneName(side)) is not { } bone)
                    continue;
                // A finger follows the rig when the rig is human, the hand is not articulated and
                // the rig has a bone of the same name. Otherwise the source stays null and the
                // digit has its fist curl, plus a staff curl where a staff was measured.
                var source = human && !Traits.ArticulatedHands ? sourceBones.GetValueOrDefault(bone.Name) : null;
                var staffCurl = staff.Valid ? staff.Curl(targetBones, wrist, bone, joint) : (Quaternion?)null;
                Digits.Add(new PoseBone(owner, bone, source, Traits.FistCurl(joint)) { StaffCurl = staffCurl });
            }
        }

        PoseBone Require(string name, string onBeaver)
        {
            var pair = Pair(name, human ? name : onBeaver);
            // Accumulates with &=, so that a later success cannot hide an earlier miss.
            mapped &= pair is not null;
            return pair ?? default;
        }

        /// <summary>
        /// Adds a link when both skeletons have the bone; otherwise it returns null and leaves
        /// Links as it was.
        /// </summary>
        PoseBone? Pair(string targetName, string sourceName)
        {
            if (Find(targetName) is not { } target || !sourceBones.TryGetValue(sourceName, out var source))
                return null;
            Links.Add(new PoseBone(owner, target, source));
            return Links[^1];
        }

        /// <summary>
        /// Models name this bone either way. When neither name exists the second is returned, and
        /// the lookup then finds nothing.
        /// </summary>
        string ToeName(string side) => targetBones.ContainsKey("Toes." + side) ? "Toes." + side : "Toe." + side;

        Transform? Find(string name) => targetBones.GetValueOrDefault(name);
    }
}
