using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>Puts a forest animal together with the roster's bone names, and rests it as the beaver rig that drives it.</summary>
public sealed record Beast(string Slug, Physique Physique, HandStyle Hands, Snout Head)
{
    /// <summary>The body from the seat to the collar, with the legs and upper arms.</summary>
    public required Func<Biped, Piece> Torso { get; init; }
    public required Func<Arm, Piece> Forearm { get; init; }
    public required Func<Leg, Piece> Foot { get; init; }

    /// <summary>A tail, given its two joints under the pelvis: "TailBase" and "TailTip".</summary>
    public Func<Joint, Joint, Piece>? Tail { get; init; }
    public Vector3 TailBase { get; init; } = new(0, 0.5f, -0.25f);
    public Vector3 TailTip { get; init; } = new(0, 0.5f, -0.6f);

    /// <summary>Gear and trimmings.</summary>
    public Action<Figure, Biped> Dress { get; init; } = (_, _) => { };

    /// <summary>Hands of its own make instead of the kit's: wings.</summary>
    public Func<Arm, Piece>? OwnHand { get; init; }

    /// <summary>Fitted to the budget of a character who is not a leader.</summary>
    public ModelData Build() => NearBudget.Fit(RosterBudget.NearTriangles, Assemble);

    ModelData Assemble()
    {
        var figure = new Figure(Slug);
        var biped = new Biped(figure, Physique, BoneNames.Human);
        List<Piece> body =
        [
            Torso(biped),
            .. biped.Arms.Select(Forearm),
            .. biped.Arms.Select(arm => OwnHand?.Invoke(arm) ?? new Hand(arm, Hands).Piece),
            .. biped.Legs.Select(Foot),
        ];
        figure.Add("Fur", [.. body]);
        if (Tail is { } tail)
        {
            Joint root = biped.Pelvis.Add("TailBase", TailBase);
            figure.Add("Tail", tail(root, root.Add("TailTip", TailTip)));
        }
        Head.AddTo(figure, biped);
        Dress(figure, biped);
        ModelData model = figure.Finish();
        biped.RestAsBeaver();
        return model;
    }

    /// <summary>A furry arm from the shoulder to the wrist, ending in a ball for the hand.</summary>
    public static Form Foreleg(Arm arm, float shoulder, float elbow, float wrist) =>
        Strand(
                new(arm.At(0) + new Vector3(-0.06f * arm.Side, 0.02f, 0), shoulder),
                new(arm.At(0.5f), (shoulder + elbow) / 2),
                new(arm.At(1), elbow)
            )
            .With(Strand(new(arm.At(1), elbow), new(arm.At(1.4f), elbow * 1.05f), new(arm.At(2), wrist)), 0.01f);

    /// <summary>A haunch and shin down to the ankle, folded at the knee.</summary>
    public static Form Hindleg(Leg leg, float thigh, float shin)
    {
        Vector3 hip = leg.At(0);
        return Limb(hip + new Vector3(0.02f * leg.Side, 0, 0), thigh, leg.At(1), thigh * 0.72f)
            .With(Limb(leg.At(1), thigh * 0.68f, leg.At(2) + new Vector3(0, 0.04f, 0), shin), 0.02f);
    }

    /// <summary>A long paw with toes and claws, flat on the ground ahead of the ankle.</summary>
    public static Piece Paw(
        Leg leg,
        Color pad,
        Color? claws,
        float length = 0.2f,
        float width = 0.075f,
        int toes = 3,
        int triangles = 420
    )
    {
        Vector3 heel = leg.Foot.Position.OnSide(leg.Side) with { Y = 0.06f };
        var clay = new Clay(0.006f, leg.Sole, pad)
            .Add(Limb(heel with { Y = leg.Foot.Position.Y + 0.02f }, width * 0.85f, heel, width).OnSide(leg.Side))
            .Add(
                Egg(heel + new Vector3(0.015f, -0.025f, length * 0.55f), new(width * 1.3f, 0.035f, length * 0.6f))
                    .OnSide(leg.Side),
                0.03f
            );
        for (int i = 0; i < toes; i++)
        {
            float spread = toes == 1 ? 0 : -18 + 36f * i / (toes - 1);
            Vector3 along = Rotation.AboutUp(spread) * Vector3.UnitZ;
            Vector3 tip = heel with { Y = 0.035f } + along * length;
            clay.In(pad).Add(Limb(heel + along * 0.05f, width * 0.55f, tip, width * 0.42f).OnSide(leg.Side), 0.015f);
            if (claws is { } horn)
                clay.In(horn)
                    .Add(
                        Limb(
                                tip + along * 0.02f,
                                width * 0.22f,
                                tip with { Y = 0.012f } + along * (0.02f + width * 0.7f),
                                0.005f
                            )
                            .OnSide(leg.Side)
                    );
        }
        return clay.Carve(Below(0), 0.006f).Fire(triangles);
    }
}
