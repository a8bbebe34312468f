using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>A shoe or boot, described for the right foot about its ankle: x out, z toward the toe.</summary>
public sealed record Shoe(Color Upper, Color Sole)
{
    /// <summary>From the heel's back to the toe's tip, in front of the ankle.</summary>
    public float Length { get; init; } = 0.23f;
    public float Width { get; init; } = 0.082f;
    public float Height { get; init; } = 0.08f;

    /// <summary>How high the toe curls up at its tip, for pointed shoes.</summary>
    public float ToeRise { get; init; }

    /// <summary>How sharp the toe is: 1 is round, less is pointed.</summary>
    public float ToeRound { get; init; } = 1;

    /// <summary>Above the ankle: a sock, a shaft or a bare shin, up to this height.</summary>
    public float ShaftTop { get; init; } = 0.2f;
    public float ShaftRadius { get; init; } = 0.052f;
    public Color? Shaft { get; init; }

    /// <summary>A band round the top of the shaft.</summary>
    public Color? Rim { get; init; }

    /// <summary>Without the back of the upper: a slipper.</summary>
    public bool Open { get; init; }
    public int Triangles { get; init; } = 380;

    public Piece On(Leg leg, Color shin)
    {
        Vector3 ankle = leg.Foot.Position.OnSide(leg.Side);
        float x = ankle.X;
        float back = -0.06f;
        float tip = back + Length;
        Form last = Strand(
            new(x, 0.05f, back + 0.04f, Width * 0.86f),
            new(x + 0.012f, 0.036f, back + 0.145f, Width),
            new(x + 0.024f, 0.04f + ToeRise * 0.3f, tip - 0.07f, Width * (0.55f + 0.15f * ToeRound)),
            new(x + 0.03f, 0.05f + ToeRise, tip - 0.012f, Width * 0.28f * ToeRound),
            new(x + 0.03f, 0.06f + ToeRise * 1.3f, tip, 0.008f)
        );
        last = last.Stretched(y: Height / 0.08f);
        Form sole = last.Grown(0.007f).Within(Between(0, 0.024f), 0.006f);
        var clay = new Clay(0.006f, leg.Skin, Shaft ?? shin).Add(
            Limb(ankle with { Y = ShaftTop }, ShaftRadius, ankle with { Y = 0.09f }, ShaftRadius * 1.06f)
                .OnSide(leg.Side)
        );
        if (Rim is { } band)
            clay.In(band)
                .Add(
                    Drum(
                            ankle with
                            {
                                Y = ShaftTop - 0.03f,
                            },
                            ankle with
                            {
                                Y = ShaftTop + 0.008f,
                            },
                            ShaftRadius + 0.009f,
                            0.008f
                        )
                        .OnSide(leg.Side)
                );
        clay.On(leg.Sole).In(Upper);
        Form upper = last.Within(Above(0.01f));
        if (Open)
            upper = upper.Without(Behind(back + 0.1f).Within(Above(0.045f)), 0.006f);
        clay.Add(upper.OnSide(leg.Side)).In(Sole).Add(sole.OnSide(leg.Side));
        return clay.Omit(Above(ShaftTop + 0.02f)).Fire(Triangles);
    }
}
