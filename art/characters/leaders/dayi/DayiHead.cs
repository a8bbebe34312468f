/*
 * Makes the head as several meshes on the figure: the face, the moustache, hair with teeth, and
 * the eyes with blinking lids. AddTo is the entry point and needs a Biped whose head, neck and
 * chest joints exist. The face is fired once with its mouth open; the resting mesh is that piece
 * moved by ShutMouth, and the open one is stored as the "MouthOpen" shape. The moustache has a
 * shape of the same name, so that it can rise with the mouth. Skin and linen colours come from
 * DayiBody.
 */
using static Velmora.Art.DayiBody;
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The Dayı's head: bald crown, heavy brows, a ruddy nose and the moustache.</summary>
static class DayiHead
{
    static readonly Color Flush = Color.Hex(0xD9604A);
    static readonly Color Stubble = Color.Hex(0x7C6A68);
    static readonly Color Throat = Color.Hex(0x4A1618);
    static readonly Color Tongue = Color.Hex(0xD05A5C);
    static readonly Color Sheen = Color.Hex(0x6A5C5C).WithAlpha(0.6f);

    public static void AddTo(Figure figure, Biped biped)
    {
        // The mouth is sculpted open, where there is room to paint it, and pressed shut for the mesh at rest.
        Piece open = Face(biped);
        // Both states come from a single firing, so the points of the resting mesh and of the
        // shape correspond. Firing the face a second time with a shut mouth would not ensure that.
        figure.Add("Face", open.Displaced(ShutMouth)).Shape("MouthOpen", open);
        Piece moustache = Moustache(biped.Head);
        // The drag is centred on the curled ends, at x 0.2 to either side, and lifts them by
        // 0.018.
        figure
            .Add("Moustache", moustache)
            .Shape("MouthOpen", Warps.DragBoth(new(0.2f, 1.47f, 0.17f), 0.2f, new(0, 0.018f, 0)));
        figure.Add("HairAndTeeth", Fringe(biped.Head), Brows(biped.Head), Teeth(biped.Head));
        foreach (int side in Sides.Both)
            AddEye(figure, EyeOn(side, biped.Head), side);
    }

    /// <summary>
    /// Facing and gaze have opposite signs: the eyeball is set 13 degrees outward and the iris is
    /// turned 6 back toward the nose. Both are multiplied by side to keep the pair symmetrical.
    /// </summary>
    static Eye EyeOn(int side, Joint head) =>
        new(new(0.056f * side, 1.56f, 0.155f), new(0.043f, 0.049f, 0.031f), head)
        {
            Facing = Rotation.AboutUp(13 * side),
            Gaze = new(-6 * side, 0),
            IrisDegrees = 29,
            PupilDegrees = 17,
            LidColor = Color.Lerp(Skin, Flush, 0.25f),
        };

    static void AddEye(Figure figure, Eye eye, int side)
    {
        figure.Add($"Eyeball.{Sides.Letter(side)}", eye.Painted());
        figure.AddBlinkingLids(eye, side, upper: new(31), lower: new(-44, Arch: 14));
    }

    static Piece Face(Biped biped)
    {
        // The throat bends along chest, neck and head; the switch to the head alone comes before
        // the skull, which must stay rigid.
        var neck = new Chain((biped.Chest, 0), (biped.Neck, 0.04f), (biped.Head, 0.06f));
        var clay = new Clay(0.0045f, neck, Skin)
            .Add(Limb(new(0, 1.28f, 0.008f), 0.104f, new(0, 1.42f, 0), 0.13f))
            .On(biped.Head)
            .Add(Egg(new(0, 1.555f, 0.02f), new(0.152f, 0.165f, 0.163f)), 0.03f)
            .Add(Egg(new(0, 1.425f, 0.045f), new(0.178f, 0.122f, 0.15f)), 0.035f)
            .Add(Egg(new(0, 1.338f, 0.136f), new(0.072f, 0.046f, 0.058f)), 0.018f)
            .Add(Egg(new(0.098f, 1.488f, 0.132f), new(0.062f, 0.046f, 0.056f)).Paired(), 0.024f)
            .Add(Limb(new(0.03f, 1.61f, 0.15f), 0.028f, new(0.095f, 1.612f, 0.12f), 0.024f).Paired(), 0.025f);
        // The nose and ears come before the tints, which colour existing clay, so the flush
        // reaches them. The mouth comes after, because the stubble covers heights from 1.275 to
        // 1.445 and would otherwise grey the lips and tongue.
        SculptNose(clay);
        SculptEars(clay);
        clay.Tint(Egg(new(0, 1.36f, 0.13f), new(0.19f, 0.085f, 0.15f)), Stubble.WithAlpha(0.34f), 0.018f)
            .Tint(Ball(new(0.112f, 1.492f, 0.175f), 0.04f).Paired(), Flush.WithAlpha(0.55f), 0.03f)
            .Tint(Ball(new(0, 1.495f, 0.26f), 0.05f), Flush.WithAlpha(0.6f), 0.03f)
            .Tint(Ball(new(0.2f, 1.52f, 0.02f), 0.04f).Paired(), Flush.WithAlpha(0.4f), 0.03f);
        SculptMouth(clay);
        // The neck is cut off at 1.235, inside the torso: at that height the chest reaches z 0.13
        // and the neck about 0.10, so the open end does not show.
        return clay.Omit(Below(1.235f)).Fire(2900) with { Material = new MaterialData("Skin") { Smoothness = 0.42f } };
    }

    static void SculptNose(Clay clay) =>
        clay.Add(Limb(new(0, 1.57f, 0.172f), 0.016f, new(0, 1.515f, 0.212f), 0.029f), 0.012f)
            .Add(Egg(new(0, 1.497f, 0.228f), new(0.049f, 0.041f, 0.047f)), 0.012f)
            .Add(Ball(new(0.044f, 1.485f, 0.203f), 0.024f).Paired(), 0.007f);

    static void SculptEars(Clay clay)
    {
        Form ear = Egg(new(0.178f, 1.515f, 0.012f), new(0.04f, 0.052f, 0.019f)).Turned(yaw: 28, roll: -14);
        // The hollow has the ear's angles and sits slightly further forward, so it stays lined up
        // with the ear. Change both turns together.
        Form hollow = Egg(new(0.188f, 1.516f, 0.026f), new(0.021f, 0.032f, 0.014f)).Turned(yaw: 28, roll: -14);
        clay.Add(ear.Paired(), 0.008f).Carve(hollow.Paired(), 0.006f);
    }

    static void SculptMouth(Clay clay)
    {
        // Half of the lower lip, from the middle to the corner. It climbs from 1.36 to 1.412,
        // which makes the smile.
        Form lip = Strand(
            new(0, 1.36f, 0.186f, 0.014f),
            new(0.042f, 1.371f, 0.18f, 0.012f),
            new(0.074f, 1.412f, 0.172f, 0.008f)
        );
        // The hole has to be carved before the lip and tongue are added, or it would cut them away
        // as well.
        clay.Carve(Egg(new(0, 1.408f, 0.185f), new(0.068f, 0.042f, 0.06f)), 0.004f, Throat)
            .In(Color.Lerp(Skin, Flush, 0.7f))
            .Add(lip.Paired(), 0.004f)
            .In(Tongue)
            .Add(Egg(new(0, 1.372f, 0.15f), new(0.036f, 0.014f, 0.028f)));
    }

    static Piece Teeth(Joint head)
    {
        // Two teeth of one half. The first spans x 0 to 0.024, so its mirror image meets it in the
        // middle and the row has four.
        Form row = Block(new(0.012f, 1.418f, 0.184f), new(0.024f, 0.034f, 0.014f), 0.005f)
            .With(Block(new(0.035f, 1.42f, 0.178f), new(0.022f, 0.034f, 0.014f), 0.005f).Turned(yaw: 22));
        // The brass is painted after the pairing and from x 0.024 outward on one side, so a single
        // outer tooth gets it. The tops above 1.43 are dropped, up where the moustache hangs over
        // them.
        return new Clay(0.003f, head, Linen.Shaded(0.92f))
            .Add(row.Paired())
            .Paint(Past(new(0.024f, 0, 0), Vector3.Right), Palette.Brass)
            .Omit(Above(1.43f))
            .Fire(130)
            .Unshaded();
    }

    /// <summary>
    /// Gives the movement that shuts the mouth, not the new position. The top of the lower lip, at
    /// 1.36 + 0.014 = 1.374 in the middle, rises by nearly the full 0.024 to about 1.398, just
    /// under the teeth, whose lower edge is at 1.401. A larger lift would push the lip into them.
    /// </summary>
    static Vector3 ShutMouth(Vector3 point)
    {
        // The first factor holds everything above 1.414 still, so the upper lip does not move; the
        // second fades the lift out down to 1.2, so the chin stretches smoothly into the neck.
        float belowTeeth = Scalar.SmoothWindow(1.414f, 1.368f, point.Y) * Scalar.SmoothWindow(1.2f, 1.37f, point.Y);
        // Keeps the lift off the back of the head and fades it to nothing at 0.17 from the middle,
        // short of the cheeks' outer edge.
        float inFront = Scalar.SmoothWindow(0.03f, 0.13f, point.Z) * Scalar.SmoothWindow(0.17f, 0, MathF.Abs(point.X));
        return new Vector3(0, 0.024f * belowTeeth * inFront, 0);
    }

    static Piece Moustache(Joint head)
    {
        // Half of the moustache, thinning toward a tip that curls up from 1.434 to 1.514. Its
        // inner end at x 0.018 has a radius of 0.024, so it crosses the middle and joins its
        // mirror image.
        Form handlebar = Strand(
            new(0.018f, 1.456f, 0.212f, 0.024f),
            new(0.07f, 1.446f, 0.208f, 0.034f),
            new(0.135f, 1.434f, 0.192f, 0.03f),
            new(0.195f, 1.447f, 0.172f, 0.019f),
            new(0.226f, 1.482f, 0.162f, 0.011f),
            new(0.218f, 1.514f, 0.162f, 0.004f)
        );
        // The locks are joined with a blend of just 0.003, which keeps the grooves between them
        // visible.
        Form locks = Tufts
            .Lock(new(0.012f, 1.455f, 0.226f), new(0.05f, -0.052f, 0.002f), 0.018f, new(0.02f, -0.002f, -0.006f))
            .With(
                Tufts.Lock(
                    new(0.045f, 1.448f, 0.226f),
                    new(0.075f, -0.054f, -0.016f),
                    0.021f,
                    new(0.028f, 0.002f, -0.008f)
                ),
                0.003f
            )
            .With(
                Tufts.Lock(new(0.09f, 1.44f, 0.212f), new(0.09f, -0.044f, -0.024f), 0.021f, new(0.03f, 0.016f, -0.01f)),
                0.003f
            );
        return new Clay(0.0035f, head, Hair)
            .Add(handlebar.With(locks, 0.003f).Paired())
            .Tint(Above(1.462f), Sheen, 0.025f)
            .Fire(860);
    }

    static Piece Brows(Joint head)
    {
        Form brow = Strand(
            new(0.028f, 1.627f, 0.177f, 0.016f),
            new(0.06f, 1.638f, 0.168f, 0.021f),
            new(0.098f, 1.628f, 0.147f, 0.018f),
            new(0.13f, 1.595f, 0.122f, 0.005f)
        );
        Form bristles = Tufts.Row(
            2,
            (new(0.05f, 1.638f, 0.172f), new(0.045f, 0.03f, -0.014f)),
            (new(0.085f, 1.632f, 0.156f), new(0.06f, 0.004f, -0.022f)),
            0.014f
        );
        // One brow is the plain shape mirrored, the other a copy lifted by 0.009 and rolled by 7
        // degrees. That lopsided look is why Paired is not used here.
        Form level = brow.With(bristles, 0.005f);
        Form raised = level.Moved(new(0, 0.009f, -0.004f)).Turned(roll: 7);
        return new Clay(0.0035f, head, Hair)
            .Add(level.Mirrored())
            .Add(raised)
            .Tint(Above(1.65f), Sheen, 0.02f)
            .Fire(380);
    }

    static Piece Fringe(Joint head)
    {
        // Runs from the temple round to the middle of the back; pairing closes the horseshoe and
        // leaves the crown bald.
        Form horseshoe = Strand(
            new(0.14f, 1.568f, 0.035f, 0.02f),
            new(0.126f, 1.55f, -0.04f, 0.036f),
            new(0.076f, 1.52f, -0.092f, 0.042f),
            new(0, 1.51f, -0.11f, 0.042f)
        );
        Form wings = Tufts.Row(
            3,
            (new(0.138f, 1.578f, 0.025f), new(0.04f, 0.03f, -0.055f)),
            (new(0.128f, 1.535f, -0.045f), new(0.045f, -0.012f, -0.07f)),
            0.025f,
            new(0.012f, 0.016f, 0)
        );
        Form nape = Tufts.Row(
            3,
            (new(0.11f, 1.51f, -0.065f), new(0.012f, -0.085f, -0.014f)),
            (new(0.022f, 1.5f, -0.118f), new(0.002f, -0.09f, -0.008f)),
            0.032f,
            new(0.004f, 0, -0.012f)
        );
        Form sideburn = Tufts.Lock(new(0.141f, 1.565f, 0.052f), new(0.022f, -0.085f, 0.022f), 0.018f);
        // Hair buried in the skull is dropped. The egg has the skull's centre but is 0.01 smaller
        // in each direction, so the hair still reaches a little below the skin and no gap opens at
        // its roots.
        return new Clay(0.004f, head, Hair)
            .Add(horseshoe.With(wings, 0.008f).With(nape, 0.008f).With(sideburn, 0.008f).Paired(0.004f))
            .Tint(Above(1.56f), Sheen, 0.05f)
            .Omit(Egg(new(0, 1.555f, 0.02f), new(0.142f, 0.155f, 0.153f)))
            .Fire(720);
    }
}
