/*
 * Builds an eye from thin grids of points wrapped round an ellipsoid, each given as a direction on
 * a unit ball that PointAt scales by the radii, turns by Facing and moves to Centre. Disc makes
 * the white, iris, pupil and glint as nested caps, and Eyelid makes the two lids. A look or lid
 * edge moves points but never changes their number or order, so the same part built twice can
 * serve as base and blend shape. Painted instead puts the whole eye in one texture on the white.
 */
namespace Velmora.Art;

/// <summary>An eye and its lids as crisp pieces. Angles are degrees on the ball; a gaze is (toward +x, up).</summary>
public sealed record Eye(Vector3 Centre, Vector3 Radii, IBinding Binding)
{
    // Each layer floats clear of the one beneath, far enough that a blend shape's straight path does not sink it.
    const float IrisLift = 1.03f;
    const float PupilLift = 1.045f;
    const float GlintLift = 1.06f;
    const float LidLift = 1.11f;
    const float LashDegrees = 7;
    /// <summary>
    /// An odd number, so that one column runs down the middle of the eye.
    /// </summary>
    const int LidColumns = 11;

    public static readonly MaterialData WhiteMaterial = new("Eye white") { Smoothness = 0.5f };
    public static readonly MaterialData IrisMaterial = new("Iris") { Smoothness = 0.4f };

    static readonly Color Sclera = new(1, 0.98f, 0.94f);
    static readonly Color Ink = new(0.07f, 0.05f, 0.05f);
    static readonly MaterialData Shine = new("Glint") { Emission = new Color(0.8f, 0.8f, 0.8f) };

    public Quaternion Facing { get; init; } = Quaternion.Identity;
    public Vector2 Gaze { get; init; }
    public Color IrisColor { get; init; } = new(0.42f, 0.24f, 0.1f);
    /// <summary>
    /// Measured from the centre of the gaze to the rim, so the iris spans twice this; PupilDegrees
    /// likewise.
    /// </summary>
    public float IrisDegrees { get; init; } = 30;
    public float PupilDegrees { get; init; } = 18;
    public Color LidColor { get; init; } = new(0.85f, 0.58f, 0.42f);
    public Color LashColor { get; init; } = new(0.16f, 0.09f, 0.07f);

    /// <summary>Extra depth of the lids, which an eye needs when one blend shape takes a lid all the way shut.</summary>
    public float LidBulge { get; init; } = 1;

    /// <summary>The eyeball as a solid, to carve a socket with.</summary>
    public Form Form => Forms.Egg(default, Radii).Placed(Centre, Facing);

    /// <summary>White, iris, pupil and glint together.</summary>
    public Piece[] Ball(Vector2 look = default) => [White(), Iris(look), Pupil(look), Glint(look)];

    public Piece White() =>
        Disc(default, 1, 14, [(0, Sclera), (25, Sclera), (50, Sclera), (75, Sclera), (110, Sclera)]) with
        {
            Material = WhiteMaterial,
        };

    public Piece Iris(Vector2 look = default)
    {
        Color rim = Color.Lerp(IrisColor, Ink, 0.65f);
        Color glow = Color.Lerp(IrisColor, Color.White, 0.15f);
        // The iris is a ring whose hole lies under the pupil: by default it starts at 14 degrees
        // and the pupil covers 18.
        return Disc(
            Gaze + look,
            IrisLift,
            16,
            [(PupilDegrees - 4, glow), (IrisDegrees - 3, IrisColor), (IrisDegrees, rim)]
        );
    }

    public Piece Pupil(Vector2 look = default) => Disc(Gaze + look, PupilLift, 16, [(0, Ink), (PupilDegrees, Ink)]);

    public Piece Glint(Vector2 look = default)
    {
        // The glint follows only 0.8 of a look, so it lags the iris: a look of 24 degrees moves it
        // 19.2.
        Vector2 place = Gaze + look * 0.8f + new Vector2(0.34f, 0.38f) * IrisDegrees;
        return Disc(place, GlintLift, 8, [(0, Color.White), (IrisDegrees * 0.24f, Color.White)]) with
        {
            Material = Shine,
        };
    }

    /// <summary>The whole eye as a picture on the ball, for a gaze that slides the texture: u toward +x, v up.</summary>
    public Piece Painted()
    {
        PictureData picture = PictureData.Paint(128, 128, uv => ColorAt(uv * 2 - Vector2.One));
        picture.Name = "Eye";
        picture.Repeats = false;
        Piece ball = White()
            .Map(point =>
            {
                // Undoes PointAt, giving the unit direction whose x and y, from -1 to 1, become
                // the texture coordinates.
                Vector3 local = Facing.Inverted * (point.Position - Centre) / Radii;
                return point with { Color = Color.White, Uv = (new Vector2(local.X, local.Y) + Vector2.One) / 2 };
            });
        return ball with
        {
            Material = new MaterialData("Eye") { Texture = picture, Smoothness = 0.7f },
        };
    }

    /// <summary>
    /// The upper lid's rows climb and the lower's descend, which winds them oppositely, so one is
    /// reversed. The extra lift keeps the upper lid outside where the two overlap.
    /// </summary>
    public Piece UpperLid(Lid lid) => Eyelid(lid, 1, LashColor, LidLift + 0.015f).Reversed();

    public Piece LowerLid(Lid lid) => Eyelid(lid, -1, Color.Lerp(LidColor, LashColor, 0.3f), LidLift);

    Piece Eyelid(Lid lid, int side, Color lash, float lift) =>
        Piece
            .Sheet(
                LidColumns,
                8,
                (column, row) =>
                {
                    (float across, float girth) = float.SinCos(
                        float.DegreesToRadians(176f * column / (LidColumns - 1) - 88)
                    );
                    float edge = lid.At(across);
                    // Rows 0 and 1 share the edge, and rows 2 and 3 share the end of the lash
                    // band, where the colour changes sharply. An upper edge of 20 gives 20, 20,
                    // 27, 27, 51.5, 76, 100.5 and 125 degrees.
                    float degrees =
                        row < 2 ? edge : Scalar.Lerp(edge + side * LashDegrees, side * 125, MathF.Max(row - 3, 0) / 4f);
                    (float up, float forward) = float.SinCos(float.DegreesToRadians(degrees));
                    var unit = new Vector3(across, girth * up, girth * forward);
                    // Row 0 is tucked beneath the ball's surface, which gives the lid a closed
                    // rim.
                    Vector3 scale = row == 0 ? new Vector3(0.97f) : new Vector3(1, 1, LidBulge) * lift;
                    return PointAt(unit, scale, row < 3 ? lash : LidColor);
                }
            )
            .Unshaded();

    Piece Disc(Vector2 gaze, float lift, int sides, (float Degrees, Color Color)[] rings)
    {
        // Pitch is negated because a positive turn about x tips the forward axis down.
        Quaternion turn = Rotation.Euler(-gaze.Y, gaze.X, 0);
        Piece disc = Piece.Sheet(
            sides + 1,
            rings.Length,
            (column, row) =>
            {
                (float girth, float forward) = float.SinCos(float.DegreesToRadians(rings[row].Degrees));
                (float y, float x) = float.SinCos(MathF.Tau * (column % sides) / sides);
                // The last column repeats the first position through the remainder, closing the
                // disc.
                return PointAt(turn * new Vector3(x * girth, y * girth, forward), new Vector3(lift), rings[row].Color);
            }
        );
        return disc.Unshaded() with { Material = IrisMaterial };
    }

    /// <summary>
    /// Dividing by the radii gives an ellipsoid's true normal. Pulls are taken at Centre for every
    /// point, so the eye moves as one and never stretches with the skin.
    /// </summary>
    SkinPoint PointAt(Vector3 unit, Vector3 scale, Color color) =>
        new(Centre + Facing * (unit * scale * Radii), Facing * (unit / Radii).Normalized, color)
        {
            Pulls = Binding.PullsAt(Centre),
        };

    Color ColorAt(Vector2 place)
    {
        // Treats the picture as flat, 60 degrees from middle to edge; this matches the ball
        // exactly at 30 degrees, whose sine is 0.5.
        Vector2 offset = place * 60 - Gaze;
        float degrees = offset.Length();
        Color color = Color.Lerp(IrisColor, Ink, Scalar.SmoothStep((degrees - IrisDegrees) / 7 + 1) * 0.7f);
        // Later layers cover earlier ones, each fading over one degree: ink up to 18, full iris
        // from 19.
        color = Color.Lerp(Ink, color, Scalar.Clamp01(degrees - PupilDegrees));
        color = Color.Lerp(color, Sclera, Scalar.Clamp01(degrees - IrisDegrees));
        float fromGlint = Vector2.Distance(offset, new Vector2(0.34f, 0.38f) * IrisDegrees);
        return Color.Lerp(Color.White, color, Scalar.Clamp01(fromGlint - IrisDegrees * 0.24f));
    }
}
