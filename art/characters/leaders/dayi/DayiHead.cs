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
    static readonly Lid UpperLidOpen = new(33);
    static readonly Lid LowerLid = new(-36, Arch: 5);

    public static void AddTo(Figure figure, Biped biped)
    {
        // The mouth is sculpted open, where there is room to paint it, and pressed shut for the mesh at rest.
        Piece open = Face(biped);
        figure.Add("Face", open.Displaced(ShutMouth)).Shape("MouthOpen", open);
        Piece moustache = Moustache(biped.Head);
        figure
            .Add("Moustache", moustache)
            .Shape("MouthOpen", Warps.DragBoth(new(0.2f, 1.47f, 0.17f), 0.2f, new(0, 0.018f, 0)));
        figure.Add("Hair", Fringe(biped.Head), Brows(biped.Head));
        foreach (int side in Sides.Both)
            AddEye(figure, EyeOn(side, biped.Head), Sides.Letter(side));
    }

    static Eye EyeOn(int side, Joint head) =>
        new(new(0.058f * side, 1.562f, 0.162f), new(0.043f, 0.048f, 0.031f), head)
        {
            Facing = Rotation.AboutUp(13 * side),
            Gaze = new(-6 * side, 0),
            IrisDegrees = 29,
            PupilDegrees = 17,
            LidColor = Color.Lerp(Skin, Flush, 0.25f),
            LidBulge = 1.12f,
        };

    static void AddEye(Figure figure, Eye eye, string letter)
    {
        figure.Add($"Eyeball.{letter}", eye.Painted()).Unshaded();
        figure
            .Add($"Eyelid.{letter}", eye.UpperLid(UpperLidOpen), eye.LowerLid(LowerLid))
            .Unshaded()
            .Shape("Blink", eye.UpperLid(new(-22)), eye.LowerLid(new(-21)));
    }

    static Piece Face(Biped biped)
    {
        var neck = new Chain((biped.Chest, 0), (biped.Neck, 0.04f), (biped.Head, 0.06f));
        var clay = new Clay(0.004f, neck, Skin)
            .Add(Limb(new(0, 1.27f, -0.005f), 0.108f, new(0, 1.4f, 0), 0.122f))
            .On(biped.Head)
            .Add(Egg(new(0, 1.555f, 0.02f), new(0.152f, 0.165f, 0.163f)), 0.03f)
            .Add(Egg(new(0, 1.425f, 0.045f), new(0.178f, 0.122f, 0.15f)), 0.035f)
            .Add(Egg(new(0, 1.335f, 0.148f), new(0.058f, 0.042f, 0.046f)), 0.022f)
            .Add(Egg(new(0.1f, 1.485f, 0.135f), new(0.06f, 0.048f, 0.054f)).Paired(), 0.02f)
            .Add(Limb(new(0.03f, 1.61f, 0.15f), 0.028f, new(0.095f, 1.612f, 0.12f), 0.024f).Paired(), 0.025f);
        SculptNose(clay);
        SculptEars(clay);
        clay.Tint(Egg(new(0, 1.36f, 0.13f), new(0.19f, 0.085f, 0.15f)), Stubble.WithAlpha(0.42f), 0.018f)
            .Tint(Ball(new(0.112f, 1.492f, 0.175f), 0.04f).Paired(), Flush.WithAlpha(0.55f), 0.03f)
            .Tint(Ball(new(0, 1.495f, 0.26f), 0.05f), Flush.WithAlpha(0.6f), 0.03f)
            .Tint(Ball(new(0.2f, 1.52f, 0.02f), 0.04f).Paired(), Flush.WithAlpha(0.4f), 0.03f);
        SculptMouth(clay);
        return clay.Omit(Below(1.235f)).Fire(2500) with { Material = new MaterialData("Skin") { Smoothness = 0.42f } };
    }

    static void SculptNose(Clay clay) =>
        clay.Add(Limb(new(0, 1.57f, 0.172f), 0.016f, new(0, 1.515f, 0.212f), 0.029f), 0.012f)
            .Add(Egg(new(0, 1.497f, 0.228f), new(0.044f, 0.038f, 0.043f)), 0.012f)
            .Add(Ball(new(0.04f, 1.485f, 0.203f), 0.024f).Paired(), 0.007f);

    static void SculptEars(Clay clay)
    {
        Form ear = Egg(new(0.178f, 1.515f, 0.012f), new(0.04f, 0.052f, 0.019f)).Turned(yaw: 28, roll: -14);
        Form hollow = Egg(new(0.188f, 1.516f, 0.026f), new(0.021f, 0.032f, 0.014f)).Turned(yaw: 28, roll: -14);
        clay.Add(ear.Paired(), 0.008f).Carve(hollow.Paired(), 0.006f);
    }

    static void SculptMouth(Clay clay)
    {
        Form lip = Strand(
            new(0, 1.366f, 0.183f, 0.013f),
            new(0.04f, 1.376f, 0.178f, 0.011f),
            new(0.07f, 1.408f, 0.172f, 0.007f)
        );
        clay.Carve(Egg(new(0, 1.408f, 0.185f), new(0.064f, 0.036f, 0.06f)), 0.004f, Throat)
            .In(Color.Lerp(Skin, Flush, 0.65f))
            .Add(lip.Paired(), 0.004f)
            .In(Tongue)
            .Add(Egg(new(0, 1.376f, 0.15f), new(0.036f, 0.014f, 0.028f)))
            .In(Linen)
            .Add(Block(new(0, 1.424f, 0.172f), new(0.075f, 0.03f, 0.022f), 0.008f));
    }

    static Vector3 ShutMouth(Vector3 point)
    {
        float belowTeeth = Scalar.SmoothWindow(1.418f, 1.372f, point.Y) * Scalar.SmoothWindow(1.22f, 1.33f, point.Y);
        float inFront =
            Scalar.SmoothWindow(0.03f, 0.13f, point.Z) * Scalar.SmoothWindow(0.15f, 0.02f, MathF.Abs(point.X));
        return new Vector3(0, 0.028f * belowTeeth * inFront, 0);
    }

    static Piece Moustache(Joint head)
    {
        Form handlebar = Strand(
            new(0.02f, 1.455f, 0.213f, 0.025f),
            new(0.07f, 1.441f, 0.208f, 0.036f),
            new(0.135f, 1.432f, 0.19f, 0.032f),
            new(0.195f, 1.447f, 0.168f, 0.019f),
            new(0.225f, 1.485f, 0.158f, 0.01f),
            new(0.214f, 1.515f, 0.158f, 0.004f)
        );
        Form fringe = Tufts.Row(
            4,
            (new(0.018f, 1.452f, 0.222f), new(0.022f, -0.042f, 0.004f)),
            (new(0.105f, 1.43f, 0.205f), new(0.07f, -0.038f, -0.02f)),
            0.019f,
            new(0.012f, 0.004f, 0)
        );
        return new Clay(0.0035f, head, Hair)
            .Add(handlebar.With(fringe, 0.004f).Paired())
            .Tint(Above(1.462f), Color.Hex(0x5E5254).WithAlpha(0.6f), 0.02f)
            .Fire(760);
    }

    static Piece Brows(Joint head)
    {
        Form brow = Strand(
            new(0.026f, 1.617f, 0.188f, 0.015f),
            new(0.06f, 1.634f, 0.178f, 0.021f),
            new(0.1f, 1.631f, 0.155f, 0.017f),
            new(0.135f, 1.607f, 0.125f, 0.005f)
        );
        Form bristles = Tufts.Row(
            3,
            (new(0.04f, 1.628f, 0.186f), new(0.022f, 0.036f, 0)),
            (new(0.092f, 1.632f, 0.162f), new(0.05f, 0.016f, -0.012f)),
            0.012f
        );
        Form both = brow.With(bristles, 0.004f);
        return new Clay(0.0035f, head, Hair)
            .Add(both.Mirrored())
            .Add(both.Moved(new(0, 0.006f, -0.002f)).Turned(roll: 5))
            .Fire(380);
    }

    static Piece Fringe(Joint head)
    {
        Form horseshoe = Strand(
            new(0.142f, 1.565f, 0.03f, 0.022f),
            new(0.132f, 1.545f, -0.045f, 0.04f),
            new(0.08f, 1.515f, -0.1f, 0.048f),
            new(0, 1.505f, -0.118f, 0.048f)
        );
        Form wings = Tufts.Row(
            3,
            (new(0.14f, 1.582f, 0.02f), new(0.052f, 0.036f, -0.04f)),
            (new(0.128f, 1.55f, -0.06f), new(0.068f, 0.008f, -0.05f)),
            0.024f,
            new(0, 0.014f, 0)
        );
        Form nape = Tufts.Row(
            3,
            (new(0.115f, 1.51f, -0.07f), new(0.02f, -0.08f, -0.014f)),
            (new(0.022f, 1.495f, -0.125f), new(0.004f, -0.085f, -0.006f)),
            0.03f,
            new(0.004f, 0, -0.016f)
        );
        Form sideburn = Tufts.Lock(new(0.143f, 1.565f, 0.05f), new(0.016f, -0.08f, 0.02f), 0.018f);
        return new Clay(0.004f, head, Hair)
            .Add(horseshoe.With(wings, 0.008f).With(nape, 0.008f).With(sideburn, 0.008f).Paired(0.01f))
            .Tint(Ball(new(0.19f, 1.6f, 0), 0.07f).Paired(), Color.Hex(0x8C8484).WithAlpha(0.6f), 0.04f)
            .Omit(Egg(new(0, 1.555f, 0.02f), new(0.142f, 0.155f, 0.153f)))
            .Fire(640);
    }
}
