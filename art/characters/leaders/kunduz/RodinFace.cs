/*
 * Builds Rodin's face onto a figure's head joint. AddTo makes the head, muzzle, fur and opened jaw
 * into one mesh with its expression shapes, then puts the brows and eye whites in a second mesh.
 * AddEye adds iris, pupil and glint meshes for each eye, and AddLid gives each lid its own mesh
 * with four closing shapes.
 */
namespace Velmora.Art;

/// <summary>The face that speaks, blinks and winces: one mesh for the head, and each layer of the eyes apart.</summary>
static class RodinFace
{
    // The game turns the jaw by this much to shut the mouth.
    const float JawOpenDegrees = 23;

    /// <summary>
    /// Order matters: AddLid turns each name's index into a closing fraction, so these run from a
    /// quarter to fully closed.
    /// </summary>
    static readonly string[] LidShapes = ["LidQuarter", "LidHalf", "LidThreeQuarters", "LidClosed"];
    static readonly Lid LowerLidOpen = new(-52);
    static readonly Lid Shut = new(-14);

    public static void AddTo(Figure figure, Joint head)
    {
        var parts = new KunduzHead(head);
        // Kept as a list of its own so that one turn of 23 degrees about the jaw joint's position
        // opens these pieces together; a jaw piece put straight into the head's list would stay
        // unturned.
        Piece[] jaw =
        [
            parts.LowerJaw(),
            parts.Lip(),
            parts.Tongue(),
            parts.LowerTeeth(),
            KunduzHead.ChinFur(parts.Jaw),
        ];
        Piece[] pieces =
        [
            parts.Skull(side => head.Add($"LipCorner_{KunduzHead.Letter(side)}", KunduzHead.MouthCorner.OnSide(side))),
            parts.Muzzle(),
            parts.Nose(),
            parts.Gullet(),
            KunduzHead.CrownFur(head),
            .. Sides.Both.SelectMany(side =>
                new[] { parts.Incisor(side), parts.Whiskers(side), KunduzHead.CheekFur(side, head) }
            ),
            .. jaw.Select(piece => piece.Turned(Rotation.AboutRight(JawOpenDegrees), parts.Jaw.Position)),
        ];
        figure
            .Add("RodinBody", pieces)
            .Shape("Smile", KunduzHead.Smile)
            .Shape("Surprise", KunduzHead.Purse)
            .Shape("MouthClosed", Warps.DragBoth(new(0.15f, 1.35f, 0.3f), 0.11f, new(0, -0.016f, 0)))
            .Shape("SmileLift_L", CheekLift(1))
            .Shape("SmileLift_R", CheekLift(-1));
        figure.Add(
            "RodinBrowsAndWhites",
            [.. Sides.Both.Select(parts.Brow), .. Sides.Both.Select(side => parts.EyeOn(side).White())]
        );
        foreach (int side in Sides.Both)
            AddEye(figure, parts.EyeOn(side), side);
    }

    static Func<Vector3, Vector3> CheekLift(int side) =>
        Warps.Drag(new(0.22f * side, 1.41f, 0.24f), 0.16f, new(0, 0.022f, 0.008f));

    static void AddEye(Figure figure, Eye eye, int side)
    {
        string letter = KunduzHead.Letter(side);
        figure.AddLooking($"RodinIris_{letter}", look => [eye.Iris(look)]);
        figure.AddLooking($"RodinPupil_{letter}", look => [eye.Pupil(look)]);
        figure.AddLooking($"RodinGlint_{letter}", look => [eye.Glint(look)]);
        AddLid(figure, $"RodinUpperLid_{letter}", eye.UpperLid, KunduzHead.OpenLid(side));
        AddLid(figure, $"RodinLowerLid_{letter}", eye.LowerLid, LowerLidOpen);
    }

    /// <summary>
    /// Shapes the lid at rest, then again at (i + 1) / 4 of the way to Shut. The lower lid opens at
    /// -52 and shuts at -14, so LidQuarter puts it at -42.5. Upper and lower lids share Shut as
    /// their end, which is where they meet.
    /// </summary>
    static void AddLid(Figure figure, string name, Func<Lid, Piece> lid, Lid open)
    {
        FigureMesh skin = figure.Add(name, lid(open));
        for (int i = 0; i < LidShapes.Length; i++)
            skin.Shape(LidShapes[i], lid(Lid.Lerp(open, Shut, (i + 1f) / LidShapes.Length)));
    }
}
