/*
 * Draws the character into two sprite sheets, one of standing views and one of movement. Pose
 * turns a walk phase or the jump into offsets for feet, arms and body; Parts places coloured
 * ellipsoids from those offsets; Draw projects them for one side and layers them into a Collage,
 * which is painted into its cell. Since the sides share the same volumes, a change in Parts or
 * Pose shows in each view.
 */
using static Velmora.Art.Cutouts;

namespace Velmora.Art;

/// <summary>Kunduz as a flat drawing from eight sides: standing, four walk frames and one in the air for each.</summary>
/// <remarks>
/// He is drawn from a few rounded volumes, each seen from the side in question and laid far to near, so that the eight
/// drawings agree. Side 0 is seen from the front, 2 from his right, 4 from behind and 6 from his left.
/// </remarks>
public sealed class KunduzSprites : IRecipe
{
    const int Sides = 8;
    const int Columns = 5;
    /// <summary>
    /// A cell of 100 by 140 sheet units is painted at 1.6 pixels per unit, so width and height must
    /// keep that ratio.
    /// </summary>
    const int CellWidth = 160;
    const int CellHeight = 224;

    // Sheet units per metre, and the feet's height in sheet units from the top of a cell that is 140 units tall.
    const float Scale = 75;
    const float FeetLine = 134.4f;

    static Color Fur => Color.Hex(0x8A5A33);
    static Color DarkFur => Color.Hex(0x5C3A20);
    static Color Pale => Color.Hex(0xD9B48A);
    static Color Tooth => Color.Hex(0xF29B38);

    public void Offer(Catalogue catalogue)
    {
        catalogue.Picture("Workshop/KunduzStanding", Standing);
        catalogue.Picture("Workshop/KunduzSprite", Motion);
    }

    static PictureData Standing()
    {
        var sheet = new PictureData(CellWidth * Sides, CellHeight) { Repeats = false };
        for (int side = 0; side < Sides; side++)
            Draw(side, Pose.Standing).PaintInto(sheet, side * CellWidth, 0, CellWidth, CellHeight);
        return sheet;
    }

    /// <summary>Rows of sides, side 0 on top; columns of four walk frames and the jump.</summary>
    static PictureData Motion()
    {
        var sheet = new PictureData(CellWidth * Columns, CellHeight * Sides) { Repeats = false };
        for (int side = 0; side < Sides; side++)
        {
            for (int column = 0; column < Columns; column++)
            {
                // Columns 0 to 3 are walk frames and the last is the jump, so a longer walk needs
                // changes here, in Columns and in Walking.
                var pose = column < 4 ? Pose.Walking(column) : Pose.Airborne;
                Draw(side, pose).PaintInto(sheet, column * CellWidth, side * CellHeight, CellWidth, CellHeight);
            }
        }
        return sheet;
    }

    static Collage Draw(int side, Pose pose)
    {
        float angle = side * 45 * MathF.PI / 180;
        // Side 0 gives a viewer at +z and a picture's right of -x, so his right hand appears on
        // the left. Side 2 looks from +x, and his front then points to the picture's right.
        var viewer = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        var right = new Vector3(-MathF.Cos(angle), 0, MathF.Sin(angle));
        var collage = new Collage().Add(Box(0, 0, 100, 140, 0), Fur.WithAlpha(0));
        // The shadow stays on the feet line in the jump too, so the lifted feet read as off the
        // ground.
        collage.Add(Oval(50, FeetLine, 24, 4), Palette.Soot.WithAlpha(0.3f));
        // Sorting by distance toward the viewer paints far parts first, so near ones cover them.
        // Only centres count, not radii, which is why pupils sit further forward than the eyes.
        // Ties keep the order in which Parts yields them.
        foreach (var part in Parts(pose).OrderBy(part => Vector3.Dot(part.Centre, viewer)))
        {
            float x = 50 + Vector3.Dot(part.Centre, right) * Scale;
            float y = FeetLine - part.Centre.Y * Scale;
            // This is the exact half width of an upright ellipsoid seen level from this side. The
            // torso, with radii 0.36 and 0.32, is 27 units from the front and about 25.5 from a
            // diagonal.
            float halfWidth = MathF.Sqrt(Square(part.Radii.X * right.X) + Square(part.Radii.Z * right.Z)) * Scale;
            var shape = Oval(x, y, MathF.Max(halfWidth, 0.6f), part.Radii.Y * Scale);
            if (part.Ink)
                collage.Inked(shape, part.Color, 1.1f);
            else
                collage.Add(shape, part.Color);
        }
        return collage;
    }

    static float Square(float value) => value * value;

    /// <summary>
    /// Positions are in metres from the floor between the feet: x toward his right, y up, z
    /// forward. Feet ignore the bob, so the body rises and falls over them.
    /// </summary>
    static IEnumerable<Part> Parts(Pose pose)
    {
        float bob = pose.Bob;
        yield return new(new(0, 0.16f + bob, -0.44f), new(0.19f, 0.1f, 0.3f), DarkFur);
        foreach (int side in (int[])[-1, 1])
        {
            var (footZ, footLift) = pose.Foot(side);
            // The leg takes half the foot's shift and lift, so it stays between body and foot; the
            // upper arm does the same with the paw.
            yield return new(new(0.15f * side, 0.24f + bob + footLift / 2, footZ / 2), new(0.1f, 0.16f, 0.1f), Fur);
            yield return new(new(0.16f * side, 0.06f + footLift, 0.08f + footZ), new(0.1f, 0.06f, 0.14f), DarkFur);
        }
        yield return new(new(0, 0.64f + bob, 0), new(0.36f, 0.42f, 0.32f), Fur);
        yield return new(new(0, 0.6f + bob, 0.14f), new(0.25f, 0.3f, 0.2f), Pale, Ink: false);
        foreach (int side in (int[])[-1, 1])
        {
            var (armZ, armY) = pose.Arm(side);
            yield return new(new(0.37f * side, 0.8f + bob + armY / 2, 0.05f + armZ / 2), new(0.08f, 0.19f, 0.08f), Fur);
            yield return new(new(0.39f * side, 0.6f + bob + armY, 0.1f + armZ), new(0.08f, 0.07f, 0.08f), DarkFur);
        }
        var (sawZ, sawY) = pose.Arm(1);
        // Repeats the position of the right paw from the loop above, so that the saw moves with
        // it; change both together.
        var paw = new Vector3(0.39f, 0.6f + bob + sawY, 0.1f + sawZ);
        yield return new(paw + new Vector3(0.02f, 0.03f, 0.14f), new(0.07f, 0.1f, 0.19f), Palette.Pumpkin);
        yield return new(paw + new Vector3(0.09f, 0.02f, 0.34f), new(0.015f, 0.2f, 0.2f), Palette.Steel);
        float head = 1.2f + bob;
        yield return new(new(0, head, 0.05f), new(0.27f, 0.25f, 0.25f), Fur);
        foreach (int side in (int[])[-1, 1])
        {
            yield return new(new(0.2f * side, head + 0.21f, -0.02f), new(0.07f, 0.07f, 0.04f), DarkFur);
            yield return new(new(0.17f * side, head - 0.09f, 0.18f), new(0.12f, 0.1f, 0.1f), Pale, Ink: false);
            float eye = side < 0 ? 0.06f : 0.075f;
            yield return new(new(0.1f * side, head + 0.07f, 0.24f), new(eye, 0.07f, 0.03f), Color.White);
            yield return new(
                new(0.1f * side, head + 0.07f, 0.275f),
                new(0.026f, 0.032f, 0.012f),
                Palette.Soot,
                Ink: false
            );
        }
        yield return new(new(0, head - 0.08f, 0.25f), new(0.13f, 0.09f, 0.08f), Pale);
        yield return new(new(0, head - 0.02f, 0.32f), new(0.05f, 0.035f, 0.03f), Palette.Soot);
        yield return new(new(0, head - 0.18f, 0.3f), new(0.05f, pose.Mouth, 0.02f), Tooth);
    }

    /// <summary>
    /// Radii are half extents along the axes, and Ink chooses between an outlined shape and a plain
    /// one.
    /// </summary>
    readonly record struct Part(Vector3 Centre, Vector3 Radii, Color Color, bool Ink = true);

    /// <summary>Where the feet and paws are in one drawing.</summary>
    sealed record Pose(float Phase, bool InAir)
    {
        /// <summary>
        /// A negative phase marks standing; walking phases start at 0, so the two cannot be
        /// confused.
        /// </summary>
        public static Pose Standing { get; } = new(-1, false);
        public static Pose Airborne { get; } = new(0, true);

        /// <summary>
        /// Frames 0 to 3 are quarter cycles. Frame 0 lifts the right foot as the feet pass, frame 1
        /// sets it 0.14 forward, and frames 2 and 3 mirror this for the left.
        /// </summary>
        public static Pose Walking(int frame) => new(frame * MathF.PI / 2, false);

        public float Bob =>
            InAir ? 0.06f
            : Phase < 0 ? 0
            : 0.025f * MathF.Abs(MathF.Sin(Phase));

        public float Mouth => InAir ? 0.075f : 0.05f;

        public (float Z, float Lift) Foot(int side)
        {
            if (InAir)
                return (0.06f * side, 0.12f);
            if (Phase < 0)
                return (0, 0);
            float swing = MathF.Sin(Phase) * side;
            // The cosine is positive for a foot just while it swings forward, so the foot moving
            // back stays on the floor.
            return (0.14f * swing, 0.06f * MathF.Max(0, MathF.Cos(Phase) * side));
        }

        /// <summary>
        /// The minus sign swings each arm against the leg on its own side: in frame 1 the right
        /// foot is forward and the right arm 0.09 back.
        /// </summary>
        public (float Z, float Y) Arm(int side) =>
            InAir ? (0.04f, 0.3f)
            : Phase < 0 ? (0, 0)
            : (-0.09f * MathF.Sin(Phase) * side, 0);
    }
}
