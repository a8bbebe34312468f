using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>Legs, sleeves, forearms, buttons and the like, cut to any body's bones.</summary>
public static class Tailor
{
    /// <summary>A trouser leg from the seat to the hem, with folds gathered over the ankle.</summary>
    public static void Trousers(Clay clay, Biped biped, Color cloth, float thigh, float knee, float hem, float hemY)
    {
        clay.In(cloth);
        foreach (Leg leg in biped.Legs)
        {
            Vector3 top = leg.At(0.05f) + new Vector3(-0.01f * leg.Side, 0.02f, 0);
            Vector3 bottom = Vector3.Lerp(leg.At(1), leg.At(2), 1 - (hemY - leg.Foot.Position.Y) / Height(leg));
            Form shape = Strand(
                new(top, thigh),
                new(leg.At(0.55f) + new Vector3(0.012f * leg.Side, 0, 0.008f), Scalar.Lerp(thigh, knee, 0.6f)),
                new(leg.At(1.05f) + new Vector3(0, 0, 0.006f), knee),
                new(bottom, hem)
            );
            clay.On(leg.Skin).Add(shape.Rippled(0.006f, point => Gathers(point, leg, hemY)), 0.045f);
        }
        clay.On(biped.Trunk);

        static float Height(Leg leg) => leg.Shin.Position.Y - leg.Foot.Position.Y;
    }

    static float Gathers(Vector3 point, Leg leg, float hemY) =>
        MathF.Sin(MathF.Atan2(point.X - leg.Foot.Position.X, point.Z) * 7 + point.Y * 12)
        * Scalar.SmoothWindow(hemY + 0.25f, hemY + 0.05f, point.Y);

    /// <summary>A sleeve over the upper arm, down to a share of the way to the elbow and past it.</summary>
    public static void Sleeves(Clay clay, Biped biped, Color cloth, float radius, float end = 0.62f)
    {
        foreach (Arm arm in biped.Arms)
            clay.On(arm.Skin).In(cloth).Add(Limb(arm.At(0), radius, arm.At(end), radius * 0.93f), 0.018f);
        clay.On(biped.Trunk);
    }

    /// <summary>
    /// The forearm, ending in a ball at the wrist. A sleeve covers it down to a point on the bones, 1 the elbow and 2
    /// the wrist, and ends in a cuff.
    /// </summary>
    public static Piece Forearm(
        Arm arm,
        HandStyle hands,
        Color? sleeve,
        float sleeveEnd,
        float radius,
        int triangles = 560
    )
    {
        var clay = new Clay(0.006f, arm.Skin, hands.Skin)
            .Add(Limb(arm.At(0.85f), radius * 1.04f, arm.At(1), radius))
            .Add(
                Strand(
                    new(arm.At(1), radius * 0.96f),
                    new(arm.At(1.3f), radius * 1.12f),
                    new(arm.At(1.7f), radius * 0.86f),
                    new(arm.At(2), hands.WristRadius)
                ),
                0.01f
            );
        if (sleeve is { } cloth)
        {
            Form covered = Past(arm.At(sleeveEnd), -arm.Along(1));
            clay.Paint(covered, cloth)
                .In(cloth)
                .Add(Drum(arm.At(sleeveEnd - 0.1f), arm.At(sleeveEnd), radius * 0.9f + 0.012f, 0.01f), 0.004f)
                .Add(Limb(arm.At(0.6f), radius * 1.22f, arm.At(1), radius * 1.15f), 0.012f);
        }
        return clay.Fire(triangles);
    }

    /// <summary>A round button, sewn on the nearest point of a form.</summary>
    public static Form Button(Form on, float x, float y, float radius = 0.013f) =>
        Egg(on.Front(x, y, 0.004f), new(radius, radius, radius * 0.55f));

    /// <summary>A flat band round a body at a height, with a buckle in front.</summary>
    public static void Belt(Clay clay, Form bare, float y, float width, Color leather, Color? buckle)
    {
        clay.In(leather).Add(bare.Grown(0.012f).Within(Between(y - width / 2, y + width / 2), 0.006f));
        if (buckle is { } metal)
            clay.In(metal).Add(Block(bare.Front(0, y, 0.014f), new(0.05f, width * 1.15f, 0.014f), 0.005f));
    }

    /// <summary>A skirt or the lower half of a dress, as a pleated cone from the waist; the knees carry its hem.</summary>
    public static Clay Skirt(
        Biped biped,
        Color cloth,
        float waistY,
        float hemY,
        float waist,
        float hem,
        float pleats = 9
    )
    {
        Form cone = Limb(new(0, waistY + 0.02f, 0.01f), waist, new(0, hemY, 0.03f), hem).Stretched(z: 0.82f);
        Form folds = cone.Rippled(
            0.01f,
            point => MathF.Cos(MathF.Atan2(point.X, point.Z - 0.03f) * pleats) * Scalar.Fraction(waistY, hemY, point.Y)
        );
        return new Clay(0.008f, new SkirtBinding(biped, waistY, hemY), cloth).Add(
            folds.Shell(0.018f).Within(Between(hemY, waistY))
        );
    }
}
