/*
 * Sculpts an animal's head from plain measurements and hangs it on a biped's joints. AddTo is the
 * way in: Sculpt models skull, muzzle and ears as one clay, then each side gets an eye and a brow.
 * EyeOn serves twice, to cut the sockets and to make the eyes, so both come from the same numbers.
 * Positions are in the figure's own space, not relative to the head joint, and must agree with the
 * biped's neck and head.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>
/// An animal's head: skull, cheeks, a muzzle with its nose and mouth, ears, turning eyes with blinking lids and tufted
/// brows on joints of their own. The paired parts are given for the right side.
/// </summary>
public sealed record Snout(Color Fur)
{
    static readonly Color Throat = Color.Hex(0x3A1416);

    public Vector3 Skull { get; init; } = new(0, 1.4f, 0.05f);
    public Vector3 SkullRadii { get; init; } = new(0.17f, 0.16f, 0.16f);
    public Vector3 Cheeks { get; init; } = new(0, 1.32f, 0.1f);
    public Vector3 CheekRadii { get; init; } = new(0.17f, 0.11f, 0.13f);

    /// <summary>The muzzle runs from the root between the cheeks to the tip, with a radius at each end.</summary>
    public Vector3 MuzzleRoot { get; init; } = new(0, 1.33f, 0.16f);
    public Vector3 MuzzleTip { get; init; } = new(0, 1.31f, 0.3f);
    public float MuzzleRootRadius { get; init; } = 0.08f;
    public float MuzzleTipRadius { get; init; } = 0.05f;
    public Color? Muzzle { get; init; }
    public Vector3 NoseRadii { get; init; } = new(0.035f, 0.026f, 0.026f);
    public Color Nose { get; init; } = Color.Hex(0x1E1616);

    /// <summary>The ear's base on the right, where it points, and how wide and thick it is.</summary>
    public Vector3 Ear { get; init; } = new(0.12f, 1.52f, 0.02f);
    public Vector3 EarTip { get; init; } = new(0.17f, 1.68f, 0);
    /// <summary>
    /// Serves as the radius at the ear's base, so 0.05 gives about 0.1 across; the tip keeps a
    /// quarter of it, 0.0125.
    /// </summary>
    public float EarWidth { get; init; } = 0.05f;
    public Color? InnerEar { get; init; } = Color.Hex(0xD89A8A);

    public Vector3 EyeCentre { get; init; } = new(0.07f, 1.42f, 0.17f);
    public Vector3 EyeRadii { get; init; } = new(0.04f, 0.042f, 0.03f);
    public float EyeYaw { get; init; } = 18;
    public Color Iris { get; init; } = Color.Hex(0x8A5A1A);
    public float IrisDegrees { get; init; } = 32;
    public Lid UpperLid { get; init; } = new(26);
    public Lid LowerLid { get; init; } = new(-40, Arch: 10);
    public Color? LidColor { get; init; }

    /// <summary>The right brow from its inner end outward.</summary>
    public Knot[] Brow { get; init; } =
    [new(0.035f, 1.48f, 0.2f, 0.012f), new(0.07f, 1.49f, 0.19f, 0.014f), new(0.11f, 1.475f, 0.16f, 0.007f)];
    public Color BrowColor { get; init; } = Color.Hex(0x3A2418);

    public int Triangles { get; init; } = 1600;

    /// <summary>Extra strokes on the head's clay, by the character: stripes, tufts, a mane.</summary>
    public Action<Clay>? Details { get; init; }

    /// <summary>Adds "Head fur", "Eyeball.L/R", "Eyelid.L/R" and "Brows".</summary>
    public void AddTo(Figure figure, Biped biped)
    {
        Joint head = biped.Head;
        figure.Add("Head fur", Sculpt(biped));
        foreach (int side in Sides.Both)
            figure.AddTurningEye(head, EyeOn(side, head), side, UpperLid, LowerLid);
        figure.Add("Brows", [.. Sides.Both.Select(side => BrowOn(side, head))]);
    }

    Eye EyeOn(int side, Joint head) =>
        new(EyeCentre.OnSide(side), EyeRadii, head)
        {
            Facing = Rotation.AboutUp(EyeYaw * side),
            Gaze = new(-5 * side, 0),
            IrisColor = Iris,
            IrisDegrees = IrisDegrees,
            PupilDegrees = IrisDegrees * 0.5f,
            LidColor = LidColor ?? Fur,
            LashColor = Color.Hex(0x1E1414),
        };

    /// <summary>
    /// The first knot is also the place of the joint that carries the brow, so Brow must hold at
    /// least one knot, inner end first. Each call adds a joint to the head.
    /// </summary>
    Piece BrowOn(int side, Joint head)
    {
        Joint joint = head.Add($"Brow.{Sides.Letter(side)}", Brow[0].At.OnSide(side));
        Form brow = Strand([.. Brow.Select(knot => knot with { At = knot.At.OnSide(side) })]);
        return new Clay(0.0035f, joint, BrowColor).Add(brow).Fire(160);
    }

    Piece Sculpt(Biped biped)
    {
        // Only the neck's limb is spread over chest, neck and head, so that it can bend; from
        // On(biped.Head) onward the clay follows the head alone.
        var neck = new Chain((biped.Chest, 0), (biped.Neck, 0.05f), (biped.Head, 0.06f));
        var clay = new Clay(0.005f, neck, Fur)
            .Add(
                Limb(
                    biped.Neck.Position + new Vector3(0, -0.08f, -0.02f),
                    SkullRadii.X * 0.85f,
                    Cheeks,
                    CheekRadii.X * 0.8f
                )
            )
            .On(biped.Head)
            .Add(Egg(Skull, SkullRadii), 0.04f)
            .Add(Egg(Cheeks, CheekRadii), 0.05f);
        // Cut before the muzzle goes on, so the sockets take nothing out of it. Growing the eye's
        // form by 0.004 leaves a narrow gap round the eyeball.
        foreach (int side in Sides.Both)
            clay.Carve(EyeOn(side, biped.Head).Form.Grown(0.004f), 0.012f);
        // The nose is set off from the tip in shares of its radius: at 0.05 it sits 0.0225 up and
        // 0.0375 ahead, and it moves along when the muzzle changes size.
        clay.In(Muzzle ?? Fur)
            .Add(Limb(MuzzleRoot, MuzzleRootRadius, MuzzleTip, MuzzleTipRadius), 0.04f)
            .In(Nose)
            .Add(Egg(MuzzleTip + new Vector3(0, MuzzleTipRadius * 0.45f, MuzzleTipRadius * 0.75f), NoseRadii), 0.008f);
        Vector3 mouth = MuzzleTip + new Vector3(0, -MuzzleTipRadius * 0.45f, MuzzleTipRadius * 0.5f);
        clay.Carve(
            Limb(mouth, 0.004f, new Vector3(MuzzleRootRadius * 0.8f, mouth.Y + 0.005f, MuzzleRoot.Z + 0.02f), 0.003f)
                .Paired(),
            0.003f,
            Throat
        );
        // Back from the nose's colour, for the ears and for what Details adds.
        clay.In(Fur);
        Form ear = Limb(Ear, EarWidth, EarTip, EarWidth * 0.25f).Stretched(z: 0.45f);
        clay.Add(ear.Paired(), 0.02f);
        // Paint changes the colour, not the shape. The strip stops at 0.8 of the way to the tip,
        // and only what lies ahead of Ear.Z + 0.005 takes it, so the ear's back stays fur.
        if (InnerEar is { } inner)
            clay.Paint(
                Limb(
                        Ear + new Vector3(0, 0.01f, 0.02f),
                        EarWidth * 0.55f,
                        Vector3.Lerp(Ear, EarTip, 0.8f) + new Vector3(0, 0, 0.02f),
                        EarWidth * 0.15f
                    )
                    .Within(Ahead(Ear.Z + 0.005f))
                    .Paired(),
                inner
            );
        // Comes after the features, so that strokes can go over them, and before Fire, which turns
        // the clay into a piece.
        Details?.Invoke(clay);
        return clay.Omit(Below(biped.Neck.Position.Y - 0.09f)).Fire(Triangles);
    }
}
