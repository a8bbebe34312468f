namespace Velmora.Art;

/// <summary>The skirt of the apron: a pleated sheet that hangs from the belly and is carried along by the thighs.</summary>
sealed class DayiApron(Biped biped) : IBinding
{
    const int Columns = 25;
    const float HemY = 0.47f;

    // How far down each row lies, from the tie to the hem; a repeated height is the edge of a stripe.
    static readonly (float Drop, bool Striped)[] Rows =
    [
        (0, false),
        (0.16f, false),
        (0.36f, false),
        (0.58f, false),
        (0.8f, false),
        (0.8f, true),
        (0.87f, true),
        (0.87f, false),
        (1, false),
    ];

    public Piece Skirt() =>
        Piece.Sheet(Columns, Rows.Length, PointAt).On(this) with
        {
            Material = Piece.Matte with { Name = "Cloth", TwoSided = true },
        };

    /// <summary>The hem billows forward and rides up, clear of bent knees.</summary>
    public static Vector3 Squat(Vector3 point) =>
        new Vector3(point.X * 0.12f, 0.03f, 0.05f) * Scalar.SmoothWindow(DayiBody.ApronTieY, HemY, point.Y);

    public Pull[] PullsAt(Vector3 point)
    {
        Pull[] thighs = Pull.Mix(
            biped.Legs[0].Thigh.PullsAt(point),
            biped.Legs[1].Thigh.PullsAt(point),
            Scalar.SmoothWindow(-0.16f, 0.16f, point.X)
        );
        return Pull.Mix(biped.Trunk.PullsAt(point), thighs, 0.9f * Scalar.SmoothWindow(0.84f, 0.52f, point.Y));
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
        float degrees = around * (76 - 8 * drop);
        float pleat = 0.011f * drop * MathF.Cos(around * 3 * MathF.Tau);
        float width = 0.304f + 0.012f * drop + pleat;
        float depth = 0.278f - 0.06f * drop * drop + pleat;
        float y = Scalar.Lerp(DayiBody.ApronTieY, HemY + 0.05f * MathF.Pow(around, 4), drop);
        return new Vector3(
            width * Scalar.SinDegrees(degrees),
            y,
            0.04f - 0.02f * drop + depth * Scalar.CosDegrees(degrees)
        );
    }
}
