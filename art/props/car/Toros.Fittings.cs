/*
 * Adds the lamps, grille, bumpers, number plates and roof luggage. Front and Rear each work in a
 * frame at their end of the car in which +Z points outward, so Bumper can serve both. Many
 * overlapping parts share a centre and differ in thickness, the thicker one showing in front, so
 * changing one thickness can bury a part or make two faces coincide. RoofRack works in the car's
 * own frame and measures heights from RoofLine.
 */
namespace Velmora.Art;

// Lamps, bumpers and luggage.
public sealed partial class Toros
{
    static void Front(MeshBuilder body)
    {
        var face = body.At(new(0, 0, Nose));
        // Depths of 0.04, 0.05 and 0.07 put the faces of surround, grille and bars at 0.02, 0.025
        // and 0.035.
        face.Add(Solid.Box(1.42f, 0.235f, 0.04f, 0.018f).At(0, 0.625f, 0), Chrome)
            .Add(Solid.Box(1.36f, 0.19f, 0.05f).At(0, 0.625f, 0), Cabin);
        for (var i = -1; i <= 1; i++)
            face.Add(Solid.Box(0.66f, 0.018f, 0.07f).At(0, 0.625f + 0.052f * i, 0), Chrome);
        var lamp = Outline.Oval(0.28f, 0.175f, 12, 3.5f);
        face.Add(Solid.Slab(lamp, 0.08f).At(0.52f, 0.625f, 0).BothSides(), Chrome);
        face.Add(
            Solid.Slab(Outline.Inset(lamp, 0.016f), 0.11f, 0.018f).At(0.52f, 0.625f, 0).BothSides(),
            Paint,
            Color.Hex(0xFFF2B8)
        );
        face.Add(Solid.Box(0.18f, 0.045f, 0.04f, 0.008f).At(0.56f, 0.478f, 0).BothSides(), Trim, Palette.Pumpkin);
        // Each smaller disc is 0.006 deeper, so its face lies 0.003 ahead of the one around it.
        foreach (
            var (radius, color, depth) in new[]
            {
                (0.062f, Palette.EvilEyeBlue, 0.09f),
                (0.038f, Color.White, 0.096f),
                (0.018f, Palette.Soot, 0.102f),
            }
        )
            face.Add(Solid.Slab(Outline.Circle(radius), depth).At(0, 0.625f, 0), Paint, color);
        // This plate is level with the bumper, whose Height is also 0.39, so it needs the extra
        // depth to clear it; the rear plate sits above, at 0.61.
        Bumper(face, plateHeight: 0.39f, plateDepth: 0.085f);
        body.Add(Solid.Rod(new(-0.66f, 0.86f, 1.02f), new(-0.66f, 1.45f, 0.86f), 0.006f, 4), Chrome);
    }

    static void Rear(MeshBuilder body)
    {
        // The half turn also flips X: the rod at 0.42 below ends up at -0.42 on the car.
        var back = body.At(new(0, 0, Tail), yaw: 180);
        back.Add(Solid.Box(0.34f, 0.16f, 0.04f, 0.014f).At(0.53f, 0.63f, 0).BothSides(), Chrome);
        back.Add(Solid.Box(0.19f, 0.125f, 0.07f, 0.016f).At(0.475f, 0.63f, 0).BothSides(), Paint, Palette.TeaRed);
        back.Add(Solid.Box(0.1f, 0.125f, 0.07f, 0.016f).At(0.63f, 0.63f, 0).BothSides(), Paint, Palette.Pumpkin);
        back.Add(
            Solid.Box(0.16f, 0.025f, 0.05f, 0.008f).At(0, 0.73f, 0)
                + Solid.Rod(new(0.42f, 0.26f, -0.3f), new(0.42f, 0.25f, 0.07f), 0.032f),
            Chrome
        );
        Bumper(back, plateHeight: 0.61f, plateDepth: 0.012f);
    }

    static void Bumper(MeshBuilder end, float plateHeight, float plateDepth)
    {
        const float Height = 0.39f;
        Vector3[] half =
        [
            new(0.775f, Height, -0.3f),
            new(0.775f, Height, -0.08f),
            new(0.74f, Height, 0),
            new(0.64f, Height, 0.04f),
        ];
        // Reversing the mirrored half gives one path from side to side; unreversed, it would leap
        // from 0.64 to -0.775 in the middle.
        end.Add(
            Solid.Sweep(
                [.. half, .. Enumerable.Reverse(half).Select(point => point.WithX(-point.X))],
                _ => Outline.Chamfered(0.06f, 0.1f, 0.02f)
            ),
            Chrome
        );
        end.Add(Solid.Box(0.06f, 0.17f, 0.08f, 0.02f).At(0.38f, Height, 0.052f).BothSides(), Rubber);

        var plate = end.At(new(0, plateHeight, plateDepth));
        plate
            .Add(Solid.Box(0.49f, 0.135f, 0.012f), Cabin)
            .Add(Solid.Box(0.46f, 0.105f, 0.016f), Paint)
            .Add(Solid.Box(0.045f, 0.105f, 0.018f).At(0.208f, 0, 0), Paint, Palette.EvilEyeBlue);
        // Steps of 0.045 within a group and 0.075 between groups set the marks out as two, two and
        // three.
        foreach (var x in new[] { 0.14f, 0.095f, 0.02f, -0.025f, -0.1f, -0.145f, -0.19f })
            plate.Add(Solid.Box(0.026f, 0.062f, 0.02f).At(x, 0, 0), Cabin);
    }

    static void RoofRack(MeshBuilder body)
    {
        const float Rail = RoofLine + 0.085f;
        var rack = Outline
            .Rounded(Outline.Rectangle(1.02f, 0.98f), 0.1f, 2)
            .Select(point => new Vector3(point.X, Rail, point.Y - 0.28f))
            .ToArray();
        // Repeating the first point closes the loop.
        body.Add(Solid.Tube([.. rack, rack[0]], 0.015f, 5), Cabin);
        foreach (var z in new[] { 0.1f, -0.28f, -0.66f })
            body.Add(
                Solid.Tube(
                    [
                        new(-0.51f, Rail, z),
                        new(-0.5f, RoofLine + 0.02f, z),
                        new(0.5f, RoofLine + 0.02f, z),
                        new(0.51f, Rail, z),
                    ],
                    0.014f,
                    5
                ),
                Cabin
            );

        Color[] stripes =
        [
            Palette.TeaRed,
            Palette.Cream,
            Palette.EvilEyeBlue,
            Palette.Saffron,
            Palette.TeaRed,
            Palette.Saffron,
            Palette.EvilEyeBlue,
            Palette.Cream,
            Palette.TeaRed,
        ];
        // The roll is 0.9 long, so each of the nine stripes takes 0.1: a face centred at 0.25 gets
        // stripe 2. The tint reads Y along the roll, so it must come before the turn below. The
        // clamp catches a centre that would fall outside the stripes.
        var kilim = Solid
            .Lathe(Spline.Sample(stripes.Length, t => new Vector2(0.075f, 0.9f * t)), 8)
            .Tinted((center, _) => stripes[Math.Clamp((int)(center.Y / 0.1f), 0, stripes.Length - 1)]);
        body.Add(kilim.Scaled(1.4f, 1, 0.9f).Turned(90, 0, 0).At(-0.3f, RoofLine + 0.07f, -0.73f), Trim);
        body.Add(Solid.Box(0.46f, 0.115f, 0.6f, 0.03f).At(0.16f, RoofLine + 0.078f, -0.3f), Trim, Palette.Leather);
        // The straps exceed the case by 0.01 in width and 0.007 in height, so they show around it.
        foreach (var z in new[] { -0.14f, -0.46f })
            body.Add(Solid.Box(0.47f, 0.122f, 0.04f, 0.03f).At(0.16f, RoofLine + 0.078f, z), Trim, Palette.Straw);
    }
}
