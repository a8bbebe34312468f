/*
 * Models the owl by handing a Beast its joint positions, hand style, head and a set of callbacks.
 * Body shapes the trunk, legs and upper arms, Wing the forearms, and the Dress callback adds the
 * cap and the alarm clock. Positions are absolute model coordinates, with Y up and Z forward, so
 * the joints, the body forms and the props agree only because their numbers match. Moving a joint
 * or the skull means moving what sits on it.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The owl: an egg of feathers with a disc face, wings for arms, a night watchman's cap and an alarm clock.</summary>
static class BekciBaykus
{
    /// <summary>
    /// The colours stay above Head and Pinions because static fields are initialised in textual
    /// order; a colour declared below them would still hold its default value when they read it.
    /// </summary>
    static readonly Color Feather = Color.Hex(0x8A6A4A);
    static readonly Color Dark = Color.Hex(0x4A3424);
    static readonly Color Disc = Color.Hex(0xE8D8B8);
    static readonly Color Breast = Color.Hex(0xD8C098);
    static readonly Color Beak = Color.Hex(0xE0A030);
    static readonly Color Cap = Color.Hex(0x26304A);
    static readonly Color Clock = Color.Hex(0xC8362A);

    /// <summary>
    /// Limbs are given for the +X side only: arms as a shoulder and two lengths, legs as four
    /// points. The knee at z 0.14 stands ahead of the hip at -0.02 and the ankle at 0, so the legs
    /// rest bent.
    /// </summary>
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.5f, 0),
        Spine = new(0, 0.64f, 0),
        Chest = new(0, 0.78f, 0.02f),
        Neck = new(0, 0.98f, 0.03f),
        Head = new(0, 1.04f, 0.04f),
        Shoulder = new(0.27f, 0.78f, 0.03f),
        UpperArm = 0.25f,
        Forearm = 0.24f,
        Hip = new(0.15f, 0.46f, -0.02f),
        Knee = new(0.19f, 0.33f, 0.14f),
        Ankle = new(0.17f, 0.12f, 0),
        Toe = new(0.19f, 0.035f, 0.14f),
    };

    /// <summary>The tips of the wing, which close as fingers do.</summary>
    static readonly HandStyle Pinions = new(Dark)
    {
        Size = 1.15f,
        FingerLength = 1.5f,
        FingerWidth = 1.3f,
        WristRadius = 0.05f,
        Curl = 0.1f,
        Triangles = 460,
    };

    /// <summary>
    /// Details builds the face discs around the eyes, so its x of 0.085 repeats EyeCentre and must
    /// move with it. The dark hoops have a radius of 0.1, more than 0.085, so the two rings cross
    /// at the middle of the face. They are painted last, or the pale egg would cover them.
    /// </summary>
    static readonly Snout Head = new(Feather)
    {
        Skull = new(0, 1.2f, 0.02f),
        SkullRadii = new(0.22f, 0.18f, 0.19f),
        Cheeks = new(0, 1.14f, 0.06f),
        CheekRadii = new(0.22f, 0.14f, 0.16f),
        MuzzleRoot = new(0, 1.16f, 0.2f),
        MuzzleTip = new(0, 1.12f, 0.25f),
        MuzzleRootRadius = 0.03f,
        MuzzleTipRadius = 0.02f,
        Muzzle = Beak,
        Nose = Beak.Shaded(0.8f),
        NoseRadii = new(0.02f, 0.03f, 0.02f),
        Ear = new(0.13f, 1.33f, 0.06f),
        EarTip = new(0.2f, 1.42f, 0.03f),
        EarWidth = 0.04f,
        InnerEar = null,
        EyeCentre = new(0.085f, 1.2f, 0.17f),
        EyeRadii = new(0.06f, 0.06f, 0.04f),
        EyeYaw = 14,
        Iris = Color.Hex(0xF0A020),
        IrisDegrees = 42,
        UpperLid = new(30, Slant: -4),
        LowerLid = new(-44, Arch: 10),
        LidColor = Disc,
        Brow = [new(0.04f, 1.28f, 0.2f, 0.014f), new(0.09f, 1.295f, 0.19f, 0.016f), new(0.15f, 1.3f, 0.14f, 0.007f)],
        BrowColor = Dark,
        Details = clay =>
            clay.In(Disc)
                .Add(Egg(new(0.085f, 1.19f, 0.13f), new(0.1f, 0.11f, 0.06f)).Paired(), 0.03f)
                .Paint(Egg(new(0, 1.18f, 0.16f), new(0.2f, 0.16f, 0.08f)), Disc)
                .Paint(Hoop(new(0.085f, 1.19f, 0.17f), Vector3.UnitZ, 0.1f, 0.016f).Paired(), Dark),
    };

    public static ModelData Build() =>
        new Beast("bekci-baykus", Physique, Pinions, Head)
        {
            Torso = Body,
            Forearm = Wing,
            Foot = leg => Beast.Paw(leg, Beak, Color.Hex(0x2A2020), 0.15f, 0.05f, 3, 360),
            Dress = (figure, biped) =>
            {
                figure.Add("Cap", WatchCap(biped.Head));
                figure.Add("Owl.AlarmClock", AlarmClock(biped.Chest));
            },
        }.Build();

    static Piece Body(Biped biped)
    {
        var clay = new Clay(0.009f, biped.Trunk, Feather)
            .Add(Egg(new(0, 0.74f, 0.0f), new(0.3f, 0.36f, 0.27f)))
            .Add(Limb(new(0, 0.95f, 0.0f), 0.2f, new(0, 1.08f, 0.02f), 0.2f), 0.06f);
        // Taken while the clay holds only the trunk, so the ripple added below follows the back
        // and not the limbs.
        Form bare = clay.Form;
        clay.Paint(Egg(new(0, 0.7f, 0.18f), new(0.2f, 0.3f, 0.14f)), Breast);
        // Keeps only the spots where two sets of stripes with opposite slopes cross. The egg that
        // bounds them is 0.02 smaller on two axes than the breast patch, which leaves a plain rim,
        // and the breast must be painted first or it would hide them.
        Form chevrons = Stripes(new(0.5f, 1, 0), 0.05f, 0.012f).Within(Stripes(new(-0.5f, 1, 0), 0.05f, 0.012f));
        clay.Paint(chevrons.Within(Egg(new(0, 0.7f, 0.18f), new(0.18f, 0.28f, 0.14f))), Dark);
        // Using the absolute value of X makes the feather rows mirror each other across the spine.
        // At a fixed X a row repeats about every 0.08 of height, which is 2π / 80.
        clay.Add(
            bare.Rippled(0.006f, point => MathF.Sin(point.Y * 80 + MathF.Abs(point.X) * 40)).Within(Behind(0.05f)),
            0.01f
        );
        foreach (Leg leg in biped.Legs)
            clay.On(leg.Skin).In(Breast).Add(Beast.Hindleg(leg, 0.09f, 0.045f), 0.03f);
        foreach (Arm arm in biped.Arms)
        {
            clay.On(arm.Skin)
                .In(Feather)
                .Add(Limb(arm.At(0) + new Vector3(-0.06f * arm.Side, 0.02f, -0.02f), 0.08f, arm.At(1), 0.06f), 0.04f);
            // The four coverts start at 0.15, 0.4, 0.65 and 0.9 along the upper arm and lengthen
            // from 0.16 to 0.25, in alternating colours. On the arm's scale 0 is the shoulder, 1
            // the elbow and 2 the wrist.
            for (int i = 0; i < 4; i++)
                clay.In(i % 2 == 0 ? Dark : Feather).Add(Covert(arm, 0.15f + 0.25f * i, 0.16f + 0.03f * i), 0.012f);
        }
        return clay.Fire(2000);
    }

    /// <summary>A broad, flat feather hanging back and down from a point on the arm's bones.</summary>
    static Form Covert(Arm arm, float at, float length)
    {
        Vector3 root = arm.At(at);
        Vector3 tip = root + new Vector3(0.03f * arm.Side, -length, -0.45f * length);
        return Limb(root, 0.05f, tip, 0.018f).Stretched(x: 0.55f);
    }

    /// <summary>The forearm, with a fringe of flight feathers hanging from its back edge.</summary>
    static Piece Wing(Arm arm)
    {
        // Starts at 0.85, short of the elbow, so that it overlaps the upper arm made by Body, and
        // ends at the hand's own wrist radius so that the two meet evenly.
        var clay = new Clay(0.006f, arm.Skin, Feather).Add(
            Strand(new(arm.At(0.85f), 0.06f), new(arm.At(1.4f), 0.058f), new(arm.At(2), Pinions.WristRadius))
        );
        Vector3 hang = new Vector3(0, -1, -0.4f).Normalized;
        for (int i = 0; i < 5; i++)
        {
            // Spreads five feathers from 0.3 to 1.9, so the first two, at 0.3 and 0.7, hang from
            // the upper arm. The divisor is the count less one and has to change with it.
            float t = 0.3f + 1.6f * i / 4;
            Vector3 root = arm.At(t);
            Vector3 tip = root + hang * (0.2f + 0.03f * i) + new Vector3(0.02f * arm.Side, 0, 0);
            clay.In(i % 2 == 0 ? Dark : Feather).Add(Limb(root, 0.045f, tip, 0.016f).Stretched(x: 0.55f), 0.01f);
        }
        return clay.Fire(800);
    }

    /// <summary>
    /// The omitted egg shares the skull's centre and is 0.01 smaller on each axis, so the hidden
    /// inside of the cap goes while its edge still sinks into the head. The dark band stops at
    /// 1.355, just where the brass badge begins.
    /// </summary>
    static Piece WatchCap(Joint head)
    {
        Form crown = Drum(new(0, 1.33f, 0.0f), new(0, 1.43f, -0.01f), 0.175f, 0.03f).Turned(pitch: -8);
        Form peak = Egg(new(0, 1.34f, 0.17f), new(0.13f, 0.014f, 0.08f)).Turned(pitch: 14).Within(Ahead(0.1f));
        return new Clay(0.005f, head, Cap)
            .Add(crown)
            .Add(peak, 0.01f)
            .Paint(Between(1.33f, 1.355f), Color.Hex(0x101420))
            .In(Palette.Brass)
            .Add(Egg(new(0, 1.385f, 0.175f), new(0.03f, 0.03f, 0.01f)))
            .Omit(Egg(new(0, 1.2f, 0.02f), new(0.21f, 0.17f, 0.18f)))
            .Fire(700);
    }

    static Piece AlarmClock(Joint chest)
    {
        // The clock gets its own joint at the top of its link, 0.11 above the middle of the face,
        // so it can swing from there. The iron limb below repeats this point and must move with
        // it.
        Joint clock = chest.Add("Clock", new(0.0f, 0.66f, 0.24f));
        var face = new Vector3(0.0f, 0.55f, 0.3f);
        return new Clay(0.004f, clock, Clock)
            .Add(Drum(face - new Vector3(0, 0, 0.03f), face + new Vector3(0, 0, 0.02f), 0.075f, 0.012f))
            .Add(Ball(face + new Vector3(0.05f, 0.07f, -0.01f), 0.028f).Paired(), 0.004f)
            .In(Palette.Whitewash)
            .Add(Drum(face + new Vector3(0, 0, 0.015f), face + new Vector3(0, 0, 0.024f), 0.06f, 0.003f))
            .In(Palette.Soot)
            .Add(Limb(face + new Vector3(0, 0, 0.026f), 0.004f, face + new Vector3(0, 0.045f, 0.026f), 0.004f))
            .Add(Limb(face + new Vector3(0, 0, 0.026f), 0.004f, face + new Vector3(0.03f, 0, 0.026f), 0.004f))
            .In(Palette.Iron)
            .Add(Limb(new(0.0f, 0.66f, 0.24f), 0.005f, face + new Vector3(0, 0.1f, -0.01f), 0.005f))
            .Fire(700)
            .Glossy();
    }
}
