/*
 * Models a pleated sheet with arms, face and fez as a single skinned mesh, and paints the cloth's
 * texture. Make puts the parts into one MeshBuilder, then derives texture coordinates and bone
 * weights from the finished positions, so added geometry gets both without more work. Ring,
 * ShadeOfFold and PlaceOnCloth rest on the same folds and hem, which keeps pleats, shading and
 * embroidery aligned. Weigh refers to bones by number, so Skeleton must list them in the order
 * that the constants describe.
 */
namespace Velmora.Art;

/// <summary>The genie: a bedsheet with a fez, around its flight point, and the embroidered cloth that it is cut from.</summary>
public sealed class Ghost : IRecipe
{
    const float Crown = 0.4f;
    const float HemLevel = -0.38f;
    const int Folds = 8;
    /// <summary>
    /// Gives each of the eight pleats six points; a multiple of Folds keeps the pleats alike.
    /// </summary>
    const int Sides = 48;
    const int Body = 0;
    const int Head = 1;
    /// <summary>
    /// From here the bones go in pairs, a drape and then its hem, for each quarter: B, the third,
    /// has 6 and 7.
    /// </summary>
    const int FirstDrape = 2;

    /// <summary>In the order of their angles about the vertical, from the front.</summary>
    static readonly string[] Quarters = ["F", "R", "B", "L"];
    static readonly Finish Sheet = new MaterialData("GhostCloth") { TwoSided = true };
    static readonly Func<float, float> Girth = Spline.Of(0.32f, 0.275f, 0.24f, 0.218f, 0.212f, 0.215f);

    public void Offer(Catalogue catalogue)
    {
        catalogue.Model("SuppliedModels/Ghost/RiggedGhost", Make);
        catalogue.Picture("SuppliedModels/Ghost/GhostCloth", () => PictureData.Paint(256, 256, Cloth));
    }

    static ModelNode Make()
    {
        var root = new ModelNode("RiggedGhost");
        root.Add("GhostFront", new(0, 0.15f, 0.3f));
        var builder = new MeshBuilder().Add(
            Solid.Loft(Spline.Sample(16, Ring), capped: false).Smooth(),
            Sheet,
            ShadeOfFold
        );
        // The arm starts 0.13 from the axis, inside the sheet, which hides the shoulder end.
        var arm = Spline.Through(
            [
                new Vector3(0.13f, -0.02f, 0.02f),
                new(0.26f, 0.03f, 0.06f),
                new(0.345f, 0.1f, 0.12f),
                new(0.375f, 0.11f, 0.2f),
                new(0.37f, 0.06f, 0.26f),
            ],
            3
        );
        builder.Add(Solid.Tube(arm, Spline.Of(0.12f, 0.078f, 0.056f, 0.044f, 0.004f), 10).Smooth().BothSides(), Sheet);
        Features(builder);
        Fez(builder.At(new(0.04f, Crown - 0.025f, 0), Rotation.AboutForward(-14)));

        var mesh = builder.Build();
        var skin = root.Add(
            "Sheet",
            mesh: mesh with
            {
                Uvs = [.. mesh.Positions.Select(PlaceOnCloth)],
                Weights = [.. mesh.Positions.Select(Weigh)],
            }
        );
        skin.Bones = Skeleton(root);
        return root;
    }

    static List<ModelNode> Skeleton(ModelNode root)
    {
        var body = root.Add("Ghost_Body");
        List<ModelNode> bones = [body, body.Add("Ghost_Head", new(0, 0.1f, 0))];
        for (var i = 0; i < Quarters.Length; i++)
        {
            var outward = Rotation.AboutUp(90 * i) * Vector3.Forward;
            var drape = body.Add("Ghost_Drape_" + Quarters[i], 0.2f * outward + Vector3.Down * 0.04f);
            bones.AddRange([drape, drape.Add("Ghost_Hem_" + Quarters[i], 0.06f * outward + Vector3.Down * 0.17f)]);
        }
        return bones;
    }

    /// <summary>
    /// Up to t = 0.62 the rings climb the skirt; past that, skirt stays at 1 and dome turns from 0
    /// to 90 degrees. At t = 0.81 dome is 45, and at 1 the ring shrinks to a point at Crown.
    /// </summary>
    static Vector3[] Ring(float t)
    {
        const float Shoulder = 0.62f;
        const float DomeBase = 0.18f;
        var skirt = Scalar.Fraction(0, Shoulder, t);
        var dome = Scalar.Fraction(Shoulder, 1, t) * 90;
        return Spline.Sample(
            Sides,
            turn =>
            {
                // The pleats fade with height and are gone at the shoulder, so the dome is round.
                var pleat = MathF.Cos(turn * MathF.Tau * Folds) * MathF.Pow(1 - skirt, 1.5f);
                // Max absorbs a cosine that rounds to just under zero at 90 degrees.
                var radius = MathF.Max(0, (Girth(skirt) + 0.04f * pleat) * Scalar.CosDegrees(dome));
                var y =
                    Scalar.Lerp(HemHeight(turn * 360), DomeBase, skirt) + (Crown - DomeBase) * Scalar.SinDegrees(dome);
                return Rotation.AboutUp(turn * 360) * new Vector3(0, y, radius);
            }
        )[..Sides];
    }

    /// <summary>
    /// Darkest in the valleys, such as yaw 22.5, where yaw * 8 is 180 and the cosine -1. The shade
    /// fades from the hem up to 0.1.
    /// </summary>
    static Color ShadeOfFold(Vector3 point) =>
        Color.Lerp(
            Color.White,
            new(0.74f, 0.7f, 0.86f),
            (0.5f - 0.5f * Scalar.CosDegrees(point.Yaw * Folds)) * Scalar.SmoothWindow(0.1f, HemLevel, point.Y)
        );

    /// <summary>
    /// Pleat ridges hang lower than valleys, and the back lower than the front: yaw 0 gives -0.375
    /// and yaw 180 gives -0.455.
    /// </summary>
    static float HemHeight(float yaw) =>
        HemLevel - 0.035f * Scalar.CosDegrees(yaw * Folds) + 0.04f * Scalar.CosDegrees(yaw);

    static void Features(MeshBuilder builder)
    {
        var hollow = Color.Hex(0x241638);
        foreach (var side in new[] { -1, 1 })
        {
            var eye = builder.At(new(side * 0.078f, 0.215f, 0.19f), Rotation.Euler(-10, side * 22, 0));
            eye.Add(Solid.Ball(0.05f, 14).Scaled(0.9f, 1.2f, 0.42f), Sheet, hollow)
                .Add(Solid.Ball(0.015f, 6).At(-0.012f, 0.016f, 0.014f), Sheet);
            eye.Add(
                Solid.Tube(
                    [new(-side * 0.05f, 0.048f, 0.012f), new(0, 0.072f, 0.006f), new(side * 0.05f, 0.085f, -0.01f)],
                    Spline.Of(0.012f, 0.014f, 0.006f),
                    6
                ),
                Sheet,
                hollow
            );
        }
        // The squared terms bend the ball into a smile: at x = 0.06 a corner rises by 0.018 and
        // moves back by about 0.011, round the face.
        builder.Add(
            Solid
                .Ball(0.06f, 16)
                .Deformed(point => new Vector3(
                    1.3f * point.X,
                    0.75f * point.Y + 5 * point.X * point.X,
                    0.3f * point.Z - 3 * point.X * point.X
                ))
                .At(0, 0.08f, 0.209f),
            Sheet,
            hollow
        );
        builder.Add(
            Solid.Ball(0.03f, 8).Scaled(1, 1.15f, 0.35f).Turned(-20, 0, 0).At(0.01f, 0.045f, 0.227f),
            Sheet,
            Color.Hex(0xFF7088)
        );
    }

    static void Fez(MeshBuilder fez)
    {
        fez.Add(Solid.Lathe([new(0.088f, 0), new(0.07f, 0.1f), new(0.062f, 0.108f)], 14), Sheet, Color.Hex(0xE8352C));
        var cord = Spline.Through(
            [new Vector3(0, 0.108f, 0), new(0.07f, 0.115f, 0.01f), new(0.1f, 0.07f, 0.02f), new(0.112f, 0.01f, 0.025f)],
            2
        );
        // The cubed term keeps the cord thin until near its end, where the radius swells from
        // 0.005 to 0.019 as a tassel.
        fez.Add(Solid.Tube(cord, t => 0.005f + 0.014f * t * t * t, 5), Sheet, Palette.Saffron);
    }

    // The cloth is mirrored left and right, which spares the mesh a seam.
    static Vector2 PlaceOnCloth(Vector3 point) =>
        new(MathF.Abs(point.Yaw) / 180, 0.01f + 0.97f * Scalar.Fraction(HemHeight(point.Yaw), Crown, point.Y));

    /// <summary>
    /// Height and angle alone decide the weights, which add up to 1 in each case. On both sides of
    /// -0.02 the body starts with the full weight, so the sheet does not tear there.
    /// </summary>
    static SkinWeights Weigh(Vector3 point)
    {
        if (point.Y >= -0.02f)
        {
            var head = Scalar.SmoothWindow(-0.02f, 0.06f, point.Y);
            return new SkinWeights(Body, Head, 0, 0, new Vector4(1 - head, head, 0, 0));
        }

        // Yaw -45 wraps to 3.5, halfway from L (drape 8) to F (drape 2); the % 4 on the next line
        // closes the circle.
        var quarter = Scalar.Wrap(point.Yaw / 90, 4f);
        var (drape, nextDrape) = (FirstDrape + 2 * (int)quarter, FirstDrape + 2 * (((int)quarter + 1) % 4));
        var next = Scalar.SmoothStep(quarter % 1);
        var hang = Scalar.SmoothWindow(-0.02f, -0.16f, point.Y);
        var hem = Scalar.SmoothWindow(-0.16f, -0.32f, point.Y);
        // A vertex has four slots. The body can give up its slot once hem is above 0, because hang
        // has reached 1 by -0.16, where hem begins.
        return hem > 0
            ? new SkinWeights(
                drape,
                nextDrape,
                drape + 1,
                nextDrape + 1,
                new Vector4((1 - hem) * (1 - next), (1 - hem) * next, hem * (1 - next), hem * next)
            )
            : new SkinWeights(drape, nextDrape, Body, 0, new Vector4(hang * (1 - next), hang * next, 1 - hang, 0));
    }

    static Color Cloth(Vector2 uv)
    {
        // These span half the way round, since the cloth is mirrored, so 24 motifs circle the
        // sheet.
        const int Motifs = 12;
        var linen = Color.White.Shaded(0.95f + 0.025f * (Grain.Blotches(uv, 120, 12) + Grain.Blotches(uv, 12, 120)));
        // Zero in the middle of a motif and 1 at its edge, half a cell sideways or 0.04 up or
        // down. The two windows in stitched keep roughly 0.3 to 0.85, a hollow diamond.
        var diamond = MathF.Abs(uv.X * Motifs % 1 - 0.5f) * 2 + MathF.Abs(uv.Y - 0.105f) / 0.04f;
        var border = MathF.Min(MathF.Abs(uv.Y - 0.045f), MathF.Abs(uv.Y - 0.165f));
        var stitched = MathF.Max(
            Scalar.SmoothWindow(0.9f, 0.8f, diamond) * Scalar.SmoothWindow(0.25f, 0.35f, diamond),
            Scalar.SmoothWindow(0.009f, 0.005f, border)
        );
        return Color.Lerp(linen, Color.Hex(0x7A62D0), stitched);
    }
}
