/*
 * Bakes a hand-keyed knife cut into a clip of joint tracks. Frames smooths the sparse keys into
 * denser ones, and Record poses the arm by each of them and reads the joint rotations back off the
 * skeleton. The biped thus serves as a scratch pad: Arms[1] is posed again and again, and the body
 * is put back at rest once the tracks are filled.
 */
namespace Velmora.Art;

/// <summary>The knife's forehand cut. Its first frame is also how the Dayı carries the knife and holds the kettle.</summary>
static class DayiSwing
{
    const float Seconds = 0.78f;
    const int FramesPerKey = 3;

    /// <summary>
    /// Both ends of the cut use this pose, so the clip closes on itself with no chest turn. Blade
    /// and Edge lie almost at a right angle; here their dot product is about -0.002.
    /// </summary>
    static readonly Key Carry = new(
        0,
        0,
        new(0.45f, -0.89f, -0.04f),
        new(0.1f, -0.4f, 0.91f),
        new(-0.05f, 0.8f, 0.6f),
        new(-0.2f, -0.6f, 0.78f)
    );

    /// <summary>
    /// Times rise from 0 to 1. The chest winds up to 26 degrees at 0.32 and has swung to -28 at
    /// 0.68: 54 degrees in 0.36 of the clip, or about 0.28 s.
    /// </summary>
    static readonly Key[] Keys =
    [
        Carry,
        new(
            0.16f,
            14,
            new(0.82f, -0.5f, 0.05f),
            new(0.25f, 0.5f, 0.83f),
            new(0.2f, 0.92f, -0.3f),
            new(0.2f, 0.3f, 0.93f)
        ),
        new(0.32f, 26, new(0.95f, 0.1f, 0), new(0.2f, 0.88f, 0.42f), new(0.2f, 0.5f, -0.84f), new(0.45f, 0.72f, 0.52f)),
        new(
            0.46f,
            8,
            new(0.7f, -0.3f, 0.65f),
            new(0.2f, 0.15f, 0.97f),
            new(0.65f, 0.55f, 0.5f),
            new(-0.4f, -0.3f, 0.86f)
        ),
        new(
            0.56f,
            -10,
            new(0.25f, -0.45f, 0.86f),
            new(-0.2f, -0.35f, 0.9f),
            new(0.1f, -0.1f, 1),
            new(-0.75f, -0.66f, 0)
        ),
        new(
            0.68f,
            -28,
            new(0.05f, -0.45f, 0.89f),
            new(-0.6f, -0.4f, 0.7f),
            new(-0.65f, -0.4f, 0.65f),
            new(-0.4f, -0.55f, -0.73f)
        ),
        new(
            0.84f,
            -13,
            new(0.3f, -0.75f, 0.55f),
            new(-0.3f, -0.35f, 0.89f),
            new(-0.35f, 0.3f, 0.89f),
            new(-0.4f, -0.9f, 0.15f)
        ),
        Carry with
        {
            Time = 1,
        },
    ];

    /// <summary>Plays the cut on a skeleton that stands at rest, and leaves it at rest again.</summary>
    public static ClipData Record(Biped biped)
    {
        Arm arm = biped.Arms[1];
        Key[] frames = Frames();
        float[] times = [.. frames.Select(frame => frame.Time * Seconds)];
        ClipTrackData[] tracks =
        [
            new(biped.Chest.Node, times) { Rotations = [.. frames.Select(frame => Rotation.AboutUp(frame.ChestYaw))] },
            Track(biped.Arms[0].Wrist),
            Track(arm.Upper),
            Track(arm.Fore),
            Track(arm.Wrist),
        ];
        // The spreads above have already copied every pose into arrays, so only now may the
        // skeleton be reset.
        biped.RestAsHuman();
        return new ClipData("Swing", tracks);

        ClipTrackData Track(Joint joint) =>
            new(joint.Node, times)
            {
                Positions = [.. frames.Select(_ => joint.Node.Position)],
                Rotations = [.. frames.Select(frame => RotationIn(frame, joint))],
            };

        Quaternion RotationIn(Key frame, Joint joint)
        {
            // The rotation must be read straight after posing, as the next frame overwrites it.
            arm.Pose(frame.ArmPose());
            return joint.Node.Rotation;
        }
    }

    static Key[] Frames()
    {
        // Time and yaw ride in one vector, so they pass through the same spline as the directions,
        // and index i means the same moment in all five arrays.
        Vector3[] clock = Smooth(key => new(key.Time, key.ChestYaw, 0));
        Vector3[] upper = Smooth(key => key.Upper);
        Vector3[] fore = Smooth(key => key.Fore);
        Vector3[] blade = Smooth(key => key.Blade);
        Vector3[] edge = Smooth(key => key.Edge);
        return [.. clock.Select((moment, i) => new Key(moment.X, moment.Y, upper[i], fore[i], blade[i], edge[i]))];

        static Vector3[] Smooth(Func<Key, Vector3> channel) => Spline.Through([.. Keys.Select(channel)], FramesPerKey);
    }

    /// <summary>A moment of the cut, from 0 to 1, with directions as the turned chest sees them.</summary>
    sealed record Key(float Time, float ChestYaw, Vector3 Upper, Vector3 Fore, Vector3 Blade, Vector3 Edge)
    {
        public ArmPose ArmPose()
        {
            // The lean is the right-hand factor, so it tilts the fist within its own frame before
            // the whole is aimed along the blade.
            Quaternion fist = Rotation.Look(Blade, Edge) * Rotation.AboutRight(DayiKnife.LeanDegrees);
            return new ArmPose(Upper, Fore, fist * Vector3.Up, fist * Vector3.Right);
        }
    }
}
