/*
 * Sculpts a human-like head from a set of measurements and adds it to a figure as named groups.
 * AddTo drives the work: it makes the optional jaw joint, has Face sculpt the skin, then adds
 * eyes, brows and, for an open mouth, teeth. Face passes back the mouth's depth, which TeethPiece
 * needs, and EyeOn serves both the sockets and the eyeballs so that they agree. Hair is separate
 * and is called by whoever wants a cropped head of hair.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>
/// A roster character's face: skull, cheeks, chin, nose, ears, a mouth with lips, turning eyes with blinking lids and
/// brows on joints of their own. The paired parts are given for the right side.
/// </summary>
public sealed record Mug(Color Skin)
{
    static readonly Color Throat = Color.Hex(0x4A1618);
    static readonly Color TongueColor = Color.Hex(0xD05A5C);

    /// <summary>
    /// Least distance that the mouth's guide points are kept behind the face's front surface, used
    /// for the corner and the middle in SculptMouth.
    /// </summary>
    const float LipInset = 0.004f;

    /// <summary>
    /// Radii are half extents: the default skull reaches from y 1.40 to 1.72. Cheeks and chin
    /// overlap it, so moving one alone can open a dent between them.
    /// </summary>
    public Vector3 Skull { get; init; } = new(0, 1.56f, 0.01f);
    public Vector3 SkullRadii { get; init; } = new(0.145f, 0.16f, 0.155f);
    public Vector3 Cheeks { get; init; } = new(0, 1.43f, 0.04f);
    public Vector3 CheekRadii { get; init; } = new(0.16f, 0.12f, 0.14f);
    public Vector3 Chin { get; init; } = new(0, 1.34f, 0.12f);
    public Vector3 ChinRadii { get; init; } = new(0.065f, 0.045f, 0.05f);
    public float NeckRadius { get; init; } = 0.09f;

    /// <summary>The bridge's root between the eyes and the tip, with the tip's radii.</summary>
    public Vector3 NoseRoot { get; init; } = new(0, 1.56f, 0.16f);
    public Vector3 NoseTip { get; init; } = new(0, 1.49f, 0.205f);
    public Vector3 NoseRadii { get; init; } = new(0.04f, 0.035f, 0.04f);
    public float Nostrils { get; init; } = 0.02f;

    public Vector3 Ear { get; init; } = new(0.165f, 1.51f, 0.01f);
    public Vector3 EarRadii { get; init; } = new(0.036f, 0.05f, 0.018f);

    /// <summary>
    /// Eyes, sockets, cheekbones, the brow ridge, the blush and the front edge of the hair are
    /// placed from this point, so moving it shifts them together. The Brow knots are separate and
    /// must be moved by hand.
    /// </summary>
    public Vector3 EyeCentre { get; init; } = new(0.055f, 1.555f, 0.15f);
    public Vector3 EyeRadii { get; init; } = new(0.036f, 0.04f, 0.028f);
    public float EyeYaw { get; init; } = 12;
    public Color Iris { get; init; } = new(0.42f, 0.24f, 0.1f);
    public float IrisDegrees { get; init; } = 30;
    public Lid UpperLid { get; init; } = new(30);
    public Lid LowerLid { get; init; } = new(-40, Arch: 12);

    /// <summary>The corner of the mouth on the right, and how deep its middle lies.</summary>
    public Vector3 MouthCorner { get; init; } = new(0.06f, 1.41f, 0.16f);
    /// <summary>
    /// An upper limit and not a fixed depth: SculptMouth moves the middle back when the face's
    /// surface lies behind this value.
    /// </summary>
    public float MouthMiddleZ { get; init; } = 0.18f;
    public float MouthSmile { get; init; } = 0.008f;
    /// <summary>
    /// When null, the lips take the skin colour mixed 45% towards Flush.
    /// </summary>
    public Color? Lips { get; init; }

    /// <summary>A gap between the lips that shows the upper teeth.</summary>
    public float MouthOpen { get; init; }
    public Color Teeth { get; init; } = Color.Hex(0xF2EBDD);

    /// <summary>Where the lower jaw turns, for a face that opens its mouth with a bone.</summary>
    public Vector3? JawPivot { get; init; }

    /// <summary>The right brow from its inner end outward.</summary>
    public Knot[] Brow { get; init; } =
    [new(0.025f, 1.61f, 0.165f, 0.011f), new(0.06f, 1.62f, 0.158f, 0.013f), new(0.1f, 1.607f, 0.135f, 0.006f)];
    public Color BrowColor { get; init; } = Color.Hex(0x3A2A22);

    public Color Flush { get; init; } = Color.Hex(0xD9604A);
    /// <summary>
    /// Used as the opacity of the cheek tint. The nose gets 0.8 of it, so the default 0.35 gives
    /// 0.28 there.
    /// </summary>
    public float Blush { get; init; } = 0.35f;

    /// <summary>Airbrushed on the lower face: stubble, or a shadow of a beard.</summary>
    public Color? Stubble { get; init; }

    public int Triangles { get; init; } = 1600;

    /// <summary>Extra strokes on the face's clay, by the character: wrinkles, moles, a bent nose.</summary>
    public Action<Clay>? Details { get; init; }

    /// <summary>Adds "Face", "Eyeball.L/R", "Eyelid.L/R", "Brows" and, with a mouth that shows them, "Teeth".</summary>
    public Joint? AddTo(Figure figure, Biped biped)
    {
        Joint head = biped.Head;
        // A face without JawPivot gets no jaw joint, and AddTo then returns null, so callers must
        // allow for that.
        Joint? jaw = JawPivot is { } pivot ? head.Add("Jaw", pivot) : null;
        // Face has to run before the teeth are made, because the depth of the mouth is known once
        // the lips have been fitted to the sculpted surface.
        figure.Add("Face", Face(biped, jaw, out float mouthZ));
        foreach (int side in Sides.Both)
            figure.AddTurningEye(head, EyeOn(side, head), side, UpperLid, LowerLid);
        figure.Add("Brows", [.. Sides.Both.Select(side => BrowOn(side, head))]);
        if (MouthOpen > 0)
            figure.Add("Teeth", TeethPiece(head, mouthZ));
        return jaw;
    }

    /// <summary>Hair cropped close over the skull, up to a height in front and all round below another.</summary>
    public Piece Hair(
        Joint head,
        Color color,
        float hairline,
        float crown,
        float thickness = 0.014f,
        int triangles = 600
    )
    {
        // The cap is the skull's own egg grown by the thickness, so hair follows any change to the
        // skull.
        Form cap = Egg(Skull, SkullRadii + new Vector3(thickness))
            .Rippled(0.003f, point => MathF.Sin(point.X * 70 + point.Z * 40) * MathF.Sin(point.Y * 60));
        // Joins two regions: whatever is above the hairline, and whatever is below the crown but
        // at least 0.03 behind the eyes. This keeps the forehead bare while the sides and back
        // stay covered.
        Form covered = Below(crown).Within(Behind(EyeCentre.Z - 0.03f)).With(Above(hairline), 0.03f);
        // The second limit keeps hair that is above the ear's lower part or behind the ear, so
        // nothing grows on the cheeks. Omit leaves out the inside at 0.94 of the skull's size,
        // which the head hides.
        return new Clay(0.005f, head, color)
            .Add(cap.Within(covered, 0.01f).Within(Above(Ear.Y - 0.03f).With(Behind(Ear.Z - 0.02f)), 0.01f))
            .Omit(Egg(Skull, SkullRadii * 0.94f))
            .Fire(triangles);
    }

    /// <summary>
    /// Multiplying by side mirrors the angles. With the defaults, one eye is turned by 12 and its
    /// gaze by -4, the other by -12 and 4, so the gaze takes back part of the outward turn. The
    /// pupil is 0.55 of the iris, 16.5 for 30.
    /// </summary>
    Eye EyeOn(int side, Joint head) =>
        new(EyeCentre.OnSide(side), EyeRadii, head)
        {
            Facing = Rotation.AboutUp(EyeYaw * side),
            Gaze = new(-4 * side, 0),
            IrisColor = Iris,
            IrisDegrees = IrisDegrees,
            PupilDegrees = IrisDegrees * 0.55f,
            LidColor = Color.Lerp(Skin, Flush, 0.2f),
        };

    /// <summary>
    /// The joint sits at the brow's inner end, so a brow tilts about the point nearest the nose.
    /// Brow needs at least one knot, since an empty array fails at Brow[0].
    /// </summary>
    Piece BrowOn(int side, Joint head)
    {
        Joint joint = head.Add($"Brow.{Sides.Letter(side)}", Brow[0].At.OnSide(side));
        Form brow = Strand([.. Brow.Select(knot => knot with { At = knot.At.OnSide(side) })]);
        return new Clay(0.0035f, joint, BrowColor).Add(brow).Fire(160);
    }

    Piece Face(Biped biped, Joint? jaw, out float mouthZ)
    {
        // The neck is spread over chest, neck and head so that it bends. The switch to biped.Head
        // after the neck limb keeps the skull and features rigid.
        var neck = new Chain((biped.Chest, 0), (biped.Neck, 0.04f), (biped.Head, 0.06f));
        Vector3 neckTop = new(0, Cheeks.Y - 0.02f, Cheeks.Z - 0.03f);
        var clay = new Clay(0.0045f, neck, Skin)
            .Add(Limb(biped.Neck.Position + new Vector3(0, -0.07f, -0.01f), NeckRadius, neckTop, NeckRadius * 1.15f))
            .On(biped.Head)
            .Add(Egg(Skull, SkullRadii), 0.03f)
            .Add(Egg(Cheeks, CheekRadii), 0.035f)
            .Add(Egg(Chin, ChinRadii), 0.02f)
            .Add(
                Egg(new(EyeCentre.X * 1.7f, EyeCentre.Y - 0.06f, EyeCentre.Z - 0.025f), new(0.05f, 0.038f, 0.045f))
                    .Paired(),
                0.025f
            )
            .Add(
                Limb(
                        new(0.02f, EyeCentre.Y + 0.05f, EyeCentre.Z - 0.002f),
                        0.022f,
                        new(EyeCentre.X + 0.04f, EyeCentre.Y + 0.052f, EyeCentre.Z - 0.03f),
                        0.018f
                    )
                    .Paired(),
                0.022f
            );
        // Sockets are cut from the eye's own form grown by 0.004, which leaves the eyeball room to
        // turn. The nose is added afterwards, so the cut cannot bite into it.
        foreach (int side in Sides.Both)
            clay.Carve(EyeOn(side, biped.Head).Form.Grown(0.004f), 0.01f);
        // The bridge stops 0.8 of the way to the tip, where the tip's egg takes over. With the
        // defaults it ends at y 1.504 with a radius of 0.024.
        clay.Add(Limb(NoseRoot, 0.016f, Vector3.Lerp(NoseRoot, NoseTip, 0.8f), NoseRadii.X * 0.6f), 0.012f)
            .Add(Egg(NoseTip, NoseRadii), 0.012f)
            .Add(
                Ball(NoseTip + new Vector3(NoseRadii.X * 0.85f, -NoseRadii.Y * 0.35f, -NoseRadii.Z * 0.5f), Nostrils)
                    .Paired(),
                0.007f
            );
        SculptEars(clay);
        // Follows the nose and cheeks because it measures the surface that they have built up.
        mouthZ = SculptMouth(clay);
        clay.Tint(
                Ball(new(EyeCentre.X + 0.045f, EyeCentre.Y - 0.065f, EyeCentre.Z + 0.01f), 0.04f).Paired(),
                Flush.WithAlpha(Blush),
                0.03f
            )
            .Tint(Ball(NoseTip, NoseRadii.X * 1.2f), Flush.WithAlpha(Blush * 0.8f), 0.02f);
        // The beard egg spans y 1.29 to 1.47 with the defaults. The part above 1.45 and ahead of z
        // 0.15 is taken out, which keeps stubble off the front of the face above the upper lip.
        if (Stubble is { } beard)
            clay.Tint(
                Egg(new(0, MouthCorner.Y - 0.03f, Cheeks.Z + 0.08f), new(CheekRadii.X * 1.05f, 0.09f, CheekRadii.Z))
                    .Without(Above(MouthCorner.Y + 0.04f).Within(Ahead(MouthMiddleZ - 0.03f))),
                beard,
                0.018f
            );
        // Runs after the standard features, so a character can paint over or reshape them, and
        // before the jaw is bound, so strokes on the chin can move with it.
        Details?.Invoke(clay);
        if (jaw is not null)
        {
            // The jaw takes what is below the mouth's corner, ahead of a plane 0.05 behind the
            // pivot and no more than 0.2 below it. The last two limits keep the nape and lower
            // neck still when the mouth opens. JawPivot has a value here, since jaw is made from
            // it.
            Vector3 pivot = JawPivot!.Value;
            Form lower = Below(MouthCorner.Y - 0.004f).Within(Ahead(pivot.Z - 0.05f)).Within(Above(pivot.Y - 0.2f));
            clay.Bind(lower, jaw, 0.02f);
        }
        // The neck limb starts 0.07 below the neck joint and the cut is at 0.06, so its rounded
        // end is dropped and the neck is left open where the body covers it.
        return clay.Omit(Below(biped.Neck.Position.Y - 0.06f)).Fire(Triangles) with
        {
            Material = new MaterialData("Skin") { Smoothness = 0.42f },
        };
    }

    /// <summary>
    /// Ear and hollow are turned by the same angles, so the bowl stays aligned with the rim. The
    /// hollow is smaller and moved 0.012 forward, which makes it open to the front.
    /// </summary>
    void SculptEars(Clay clay)
    {
        Form ear = Egg(Ear, EarRadii).Turned(yaw: 25, roll: -12);
        Form hollow = Egg(Ear + new Vector3(0.01f, 0, 0.012f), EarRadii * new Vector3(0.55f, 0.62f, 0.7f))
            .Turned(yaw: 25, roll: -12);
        clay.Add(ear.Paired(), 0.008f).Carve(hollow.Paired(), 0.006f);
    }

    /// <summary>Gives how deep the middle of the mouth lies.</summary>
    float SculptMouth(Clay clay)
    {
        // Lips that stand proud of the face read as a pout: they are set into its surface.
        Form face = clay.Form;
        // The corner is pulled back if the surface lies too far behind it. For example, with
        // MouthCorner.Z 0.16 and a surface at 0.15, it becomes 0.146; with a surface at 0.17, the
        // limit is 0.166 and 0.16 stands.
        Vector3 corner = MouthCorner with
        {
            Z = MathF.Min(MouthCorner.Z, face.Front(MouthCorner.X, MouthCorner.Y).Z - LipInset),
        };
        // A positive MouthSmile lowers the middle and leaves the corners in place: 1.41 becomes
        // 1.402.
        float middleY = corner.Y - MouthSmile;
        var middle = new Vector3(0, middleY, MathF.Min(MouthMiddleZ, face.Front(0, middleY).Z - LipInset));
        // The opening fades out towards the corner. For MouthOpen 0.03 the lip rises by 0.015 in
        // the middle, 0.01 partway along and nothing at the corner, where it still meets the lower
        // lip. One half is modelled from x 0 outward and mirrored by Paired.
        Form upperLip = Strand(
            new(middle + new Vector3(0, 0.006f + MouthOpen / 2, 0.002f), 0.008f),
            new(Vector3.Lerp(middle, corner, 0.55f) + new Vector3(0, 0.004f + MouthOpen / 3, -0.002f), 0.0075f),
            new(corner + new Vector3(0, 0.003f, 0), 0.006f)
        );
        Form lowerLip = Strand(
            new(middle + new Vector3(0, -0.008f - MouthOpen / 2, 0), 0.0095f),
            new(Vector3.Lerp(middle, corner, 0.55f) + new Vector3(0, -0.006f - MouthOpen / 3, -0.003f), 0.008f),
            new(corner + new Vector3(0, -0.002f, 0), 0.006f)
        );
        // Even a closed mouth gets a gap with a half height of 0.006, which draws a dark line
        // between the lips. The width stops at 0.95 of the corner, so the cut does not run past
        // the lips.
        Form gap = Egg(
            new(0, corner.Y - MouthSmile * 0.5f, middle.Z - 0.01f),
            new(corner.X * 0.95f, 0.006f + MouthOpen * 0.6f, 0.03f)
        );
        // The gap is cut first, so the lips cover its edge and are not trimmed by it. The tongue
        // comes last, or the carving would remove it.
        clay.Carve(gap, 0.004f, Throat)
            .In(Lips ?? Color.Lerp(Skin, Flush, 0.45f))
            .Add(upperLip.Paired(), 0.004f)
            .Add(lowerLip.Paired(), 0.004f)
            .In(TongueColor)
            .Add(Egg(new(0, corner.Y - 0.012f, middle.Z - 0.04f), new(corner.X * 0.6f, 0.01f, 0.025f)));
        return middle.Z;
    }

    Piece TeethPiece(Joint head, float mouthZ)
    {
        // The row sits slightly above the gap's centre and rises by 0.15 of MouthOpen, so it reads
        // as upper teeth. The outer tooth is 0.006 further back and turned by 22 to follow the
        // curve of the mouth.
        float y = MouthCorner.Y - MouthSmile * 0.5f + MouthOpen * 0.15f;
        Form row = Block(new(0.01f, y, mouthZ - 0.012f), new(0.02f, 0.02f + MouthOpen * 0.5f, 0.012f), 0.004f)
            .With(
                Block(new(0.03f, y, mouthZ - 0.018f), new(0.019f, 0.018f + MouthOpen * 0.5f, 0.012f), 0.004f)
                    .Turned(yaw: 22)
            );
        return new Clay(0.0025f, head, Teeth).Add(row.Paired()).Fire(140).Unshaded();
    }
}
