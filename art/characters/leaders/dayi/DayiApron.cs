namespace Velmora.Art;

/// <summary>The skirt of the apron: a pleated sheet that hangs from the belly and is carried along by the knees.</summary>
sealed class DayiApron(Biped biped) : IBinding
{
    const int Columns = 25;
    const float HemY = 0.47f;

    // How far down each row lies, from the tie to the hem; a repeated height is the edge of a stripe.
    static readonly (float Drop, bool Striped)[] Rows =
    [
        (0, false),
        (0.08f, false),
        (0.16f, false),
        (0.24f, false),
        (0.36f, false),
        (0.58f, false),
        (0.8f, false),
        (0.8f, true),
        (0.87f, true),
        (0.87f, false),
        (1, false),
    ];

    // How far the cloth stands in front of the belly's axis, down the same drop: it follows the belly, is gathered in
    // under it, where a held tool passes close, and flares again over the knees.
    static readonly (float Drop, float Depth)[] Profile =
    [
        (0, 0.272f),
        (0.08f, 0.272f),
        (0.16f, 0.248f),
        (0.24f, 0.222f),
        (0.36f, 0.16f),
        (0.58f, 0.163f),
        (0.8f, 0.18f),
        (1, 0.222f),
    ];

    public Piece Skirt() =>
        Piece.Sheet(Columns, Rows.Length, PointAt).On(this) with
        {
            Material = Piece.Matte with { Name = "Cloth", TwoSided = true },
        };

    /// <summary>The cloth rides up over bent knees, and its hem hangs down in front of them.</summary>
    public static Vector3 Squat(Vector3 point) =>
        new Vector3(point.X * 0.1f, 0.05f, 0.1f + 0.28f * MathF.Abs(point.X))
            * Scalar.SmoothWindow(DayiBody.ApronTieY, HemY + 0.15f, point.Y)
        + new Vector3(-point.X * 0.18f, -0.25f, -0.04f) * Scalar.Fraction(HemY + 0.2f, HemY, point.Y);

    public Pull[] PullsAt(Vector3 point)
    {
        Pull[] knees = Pull.Mix(
            KneeOf(biped.Legs[0]),
            KneeOf(biped.Legs[1]),
            Scalar.SmoothWindow(-0.2f, 0.2f, point.X)
        );
        return Pull.Mix(biped.Trunk.PullsAt(point), knees, 0.92f * Scalar.Fraction(0.86f, HemY, point.Y));

        // The thigh alone would swing the cloth up into the belly; the shin carries it forward and keeps it hanging.
        static Pull[] KneeOf(Leg leg) => [new(leg.Thigh, 0.35f), new(leg.Shin, 0.65f)];
    }

    static SkinPoint PointAt(int column, int row)
    {
        float around = 2f * column / (Columns - 1) - 1;
        (float drop, bool striped) = Rows[row];
        Vector3 position = Drape(around, drop);
        Vector3 normal = Vector3.Cross(Drape(around, drop + 0.01f) - position, Drape(around + 0.01f, drop) - position);
        return new SkinPoint(position, Vector3.Normalize(normal), striped ? DayiBody.Trim : DayiBody.Linen);
    }

    static Vector3 Drape(float around, float drop)
    {
        float degrees = around * (78 - 12 * drop);
        float pleat = 0.011f * drop * MathF.Cos(around * 3 * MathF.Tau);
        float width = 0.308f + 0.034f * drop - 0.03f * drop * drop + pleat;
        float depth = DepthAt(drop) + pleat;
        float y = Scalar.Lerp(DayiBody.ApronTieY, HemY + 0.09f * MathF.Pow(around, 4), drop);
        return new Vector3(width * Scalar.SinDegrees(degrees), y, 0.03f + depth * Scalar.CosDegrees(degrees));
    }

    static float DepthAt(float drop)
    {
        int next = 1;
        while (next < Profile.Length - 1 && Profile[next].Drop < drop)
            next++;
        var (from, to) = (Profile[next - 1], Profile[next]);
        return from.Depth + (to.Depth - from.Depth) * (drop - from.Drop) / (to.Drop - from.Drop);
    }
}
