/*
 * Assembles a beaver's face from KunduzHead's pieces as separately named meshes and gives each the
 * blend shapes it needs. AddTo makes the shared KunduzHead first, since that creates the jaw
 * joint, and then adds the skull, muzzle, brows, mouth, cheeks and eyes. Pieces that meet carry
 * shapes of the same name built from the same warp, so they move together when driven by equal
 * weights. The mouth parts on the jaw are stored open, while the head's grin is toned down by
 * Sober.
 */
namespace Velmora.Art;

/// <summary>The face of the twelve expressions, in which every part is a mesh of its own.</summary>
static class CleanFace
{
    // The game turns the jaw by this much to shut the mouth.
    const float JawOpenDegrees = 8;

    // A squint is this far from open to shut.
    const float Squint = 0.52f;

    /// <summary>
    /// Lid edges shared by both eyes. Upper and lower lids use the same Shut and SmileArc edges,
    /// which is what makes them meet without a gap.
    /// </summary>
    static readonly Lid LowerLidOpen = new(-52);
    static readonly Lid Shut = new(-14);
    static readonly Lid SmileArc = new(-22, Arch: 30);

    public static void AddTo(Figure figure, Joint head)
    {
        // Adds the Jaw joint to the head as a side effect, so make just one for each head.
        var parts = new KunduzHead(head);
        // Skull calls this back once for each side and binds the fur near that corner to the joint
        // it gets.
        Piece skull = parts.Skull(side =>
            head.Add($"MouthCorner{KunduzHead.Letter(side)}", KunduzHead.MouthCorner.OnSide(side))
        );
        Piece crown = KunduzHead.CrownFur(head.Add("FurCrown", new(0, 1.69f, 0.08f)));
        figure.Add("CleanFace_Head", Sober(skull), crown).Shape("Smile", KunduzHead.Smile);
        figure
            .Add("CleanFace_Muzzle", Sober(parts.Muzzle()), parts.Nose())
            .Shape("RoundMouth", KunduzHead.Purse)
            .Shape("Smile", KunduzHead.Smile);
        figure.Add("CleanFace_Brows", [.. Sides.Both.Select(parts.Brow)]);
        AddMouth(figure, parts);
        foreach (int side in Sides.Both)
        {
            string letter = KunduzHead.Letter(side);
            Joint cheek = head.Add($"FurCheek{letter}", new(0.28f * side, 1.345f, 0.115f));
            figure
                .Add($"CleanFace_CheekFur{letter}", Sober(KunduzHead.CheekFur(side, cheek)))
                .Shape("Smile", KunduzHead.Smile);
            figure.Add($"CleanFace_Whiskers{letter}", Sober(parts.Whiskers(side))).Shape("Smile", KunduzHead.Smile);
            // The tooth shifts as a whole; Purse would squeeze its shape.
            figure
                .Add($"CleanFace_Incisor{letter}", parts.Incisor(side))
                .Shape("RoundMouth", _ => new(0, 0.012f, 0.02f));
            AddEye(figure, parts.EyeOn(side), side);
        }
    }

    // The head is sculpted grinning, but this face must also look angry and worried: its corners rest lower.
    static Piece Sober(Piece piece) => piece.Displaced(point => KunduzHead.Smile(point) * -1.5f);

    static void AddMouth(Figure figure, KunduzHead parts)
    {
        // Hung on the jaw, not on the head, so the chin's tuft follows the mouth.
        Joint chin = parts.Jaw.Add("FurChin", new(0, 1.19f, 0.255f));
        // The inner mouth is not set ajar, as it belongs to the head and not to the jaw.
        figure
            .Add("CleanFace_InnerMouth", parts.Gullet())
            .Shape("MouthOpen", Warps.Drag(new(0, 1.19f, 0.17f), 0.15f, new(0, -0.03f, 0)))
            .Shape("RoundMouth", KunduzHead.Purse)
            .Shape("Smile", KunduzHead.Smile);
        figure.Add("CleanFace_Jaw", Ajar(parts.LowerJaw())).Shape("RoundMouth", KunduzHead.Purse);
        figure.Add("CleanFace_ChinFur", Ajar(KunduzHead.ChinFur(chin))).Shape("RoundMouth", KunduzHead.Purse);
        figure
            .Add("CleanFace_Lips", Ajar(parts.Lip()))
            .Shape("RoundMouth", KunduzHead.Purse)
            .Shape("Smile", KunduzHead.Smile);
        figure
            .Add("CleanFace_LowerTeeth", Ajar(parts.LowerTeeth()))
            .Shape("MouthOpen", _ => new(0, 0.006f, 0))
            .Shape("RoundMouth", KunduzHead.Purse);
        figure
            .Add("CleanFace_Tongue", Ajar(parts.Tongue()))
            .Shape("TongueOut", StickOut)
            .Shape("MouthOpen", Warps.Drag(new(0, 1.25f, 0.3f), 0.12f, new(0, 0.018f, 0)))
            .Shape("RoundMouth", KunduzHead.Purse);

        // Turns a piece about the jaw's own pivot, the point round which the jaw joint turns, so
        // turning the joint back by the same angle closes the mouth exactly.
        Piece Ajar(Piece piece) => piece.Turned(Rotation.AboutRight(JawOpenDegrees), parts.Jaw.Position);
    }

    // Out of the corner of the mouth, since the incisors bar the front.
    static Vector3 StickOut(Vector3 point)
    {
        // Runs from 0 at the tongue's root to 1 near its tip. The sine lifts the middle: halfway
        // the rise is about 0.045, while at the tip it is about -0.008, with 0.13 sideways and
        // 0.11 forwards.
        float along = Scalar.Fraction(0.14f, 0.31f, point.Z);
        return new Vector3(0.13f * along, 0.05f * MathF.Sin(along * 2.9f) - 0.02f * along * along, 0.11f * along);
    }

    static void AddEye(Figure figure, Eye eye, int side)
    {
        string letter = KunduzHead.Letter(side);
        Lid open = KunduzHead.OpenLid(side);
        figure.AddLooking($"CleanFace_Eye{letter}", eye.Ball).Shape("SmileInset", _ => new(0, 0, -0.006f));
        // Each shape is a whole lid rebuilt with another edge. For the lid that opens to 58,
        // Squint is 58 - 72 * 0.52, about 20.6. Anger's slant takes the sign of the side, so the
        // two lids mirror each other.
        figure
            .Add($"UpperLid_{letter}", Upper(open))
            .Shape("Squint", Upper(Lid.Lerp(open, Shut, Squint)))
            .Shape("Close", Upper(Shut))
            .Shape("Anger", Upper(new(14, Slant: 30 * side)))
            .Shape("SmileArc", Upper(SmileArc));
        figure
            .Add($"LowerLid_{letter}", eye.LowerLid(LowerLidOpen))
            .Shape("Squint", eye.LowerLid(Lid.Lerp(LowerLidOpen, Shut, Squint)))
            .Shape("Close", eye.LowerLid(Shut))
            .Shape("SmileArc", eye.LowerLid(SmileArc));

        // The upper lid gets its bulge here for the base and all the shapes alike, so that a shape
        // changes the edge and nothing else.
        Piece Upper(Lid lid) => (eye with { LidBulge = 1.04f }).UpperLid(lid);
    }
}
