namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    enum HandKind
    {
        /// <summary>Of any make: the palm is found from the finger bones, which follow a human rig's own.</summary>
        Paw,

        /// <summary>Without a palm.</summary>
        Wing,

        /// <summary>Built for the game: +y to the fingers, +z out of the palm, and each joint closing about +x.</summary>
        Authored,

        /// <summary>Authored, and laid on handles by its measured frame.</summary>
        Calibrated,
    }

    /// <summary>How one character's build differs from the rig that drives it.</summary>
    sealed record Traits(HandKind Hands, float ArmExtension = 1, float RuralToolScale = 1)
    {
        static readonly Traits Unknown = new(HandKind.Paw);
        static readonly Traits Ordinary = new(HandKind.Authored);

        public Vector3 CarryOffset { get; init; }
        public float CarryClearance { get; init; }

        /// <summary>Factors on the torso's measured width and depth.</summary>
        public Vector2 Slimness { get; init; } = Vector2.One;

        public bool HasCalibratedHands { get; init; }
        public bool CarriesStaff { get; init; }

        public bool ArticulatedHands => Hands is HandKind.Authored or HandKind.Calibrated;

        public static Traits Of(string slug) =>
            slug switch
            {
                "kaportaci-neco" => new(HandKind.Authored, 1.1f, 0.83f) { Slimness = new(0.84f, 0.74f) },
                "mahalle-serserisi-cino" => new(HandKind.Calibrated, 1.1f, 0.88f) { HasCalibratedHands = true },
                "ev-hanimi-muruvvet" => new(HandKind.Calibrated, 1.1f),
                "hacer-nine" => new(HandKind.Authored, 1.06f),
                "traktorcu-saban" => new(HandKind.Authored, 1.1f),
                "coban-ahmet" => Ordinary with { CarriesStaff = true },
                "kebapci-fiko" or "fikriye-teyze" or "deli-kangal" or "mutant-kangal" or "kuyruklu-tilki" => Ordinary,
                "kutuk-ayi" => new Traits(HandKind.Paw, 1.2f, 0.78f).Carrying(new(0.034f, -0.12f, 0.057f), 0.34f),
                "camur-domuz" => new Traits(HandKind.Authored, 1.2f).Carrying(new(0.047f, -0.155f, 0.072f), 0.35f),
                "tunelci-porsuk" => new Traits(HandKind.Authored, 1.2f).Carrying(new(0.039f, -0.135f, 0.089f), 0.37f),
                "kozalak-sincap" => new Traits(HandKind.Authored, 1.2f).Carrying(new(0.06f, -0.075f, 0.12f), 0.37f),
                "citirti-kirpi" => new Traits(HandKind.Calibrated, 1.33f, 0.7f)
                {
                    Slimness = new(0.84f, 0.61f),
                }.Carrying(new(0.078f, -0.376f, 0.136f), 0.42f),
                "bekci-baykus" => new Traits(HandKind.Wing, 1.23f, 0.83f).Carrying(
                    new(0.085f, -0.285f, 0.225f),
                    0.484f
                ),
                _ => Unknown,
            };

        /// <summary>The degrees by which a joint turns in a full fist.</summary>
        public float FistCurl(FingerJoint joint)
        {
            var (thumb, finger) =
                HasCalibratedHands ? (new Vector3(17, 29, 15), new Vector3(47, 66, 37))
                : ArticulatedHands ? (new Vector3(23, 39, 23), new Vector3(56, 73, 43))
                : (new Vector3(13.5f, 18, 15.12f), new Vector3(35.25f, 47, 39.48f));
            return joint.Pick(joint.Digit == Digit.Thumb ? thumb : finger);
        }

        Traits Carrying(Vector3 offset, float clearance) =>
            this with
            {
                CarryOffset = offset,
                CarryClearance = clearance,
            };
    }
}
