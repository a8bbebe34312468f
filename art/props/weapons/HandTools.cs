/*
 * Models the tools held in one hand, each built by a method that Offer enters in the catalogue.
 * The tools point forward along Z, and most heads work across it along Y. Apart from the knife,
 * which wraps a model made elsewhere, each method fills named parts and ends with Finished. Handle
 * shapes the wooden grips from two ends and a radius, and the heads are placed to overlap them so
 * that no joint shows. Paired shapes are drawn for one side and mirrored about X = 0, which makes
 * the order of mirroring and moving matter.
 */
using static Velmora.Art.WeaponParts;

namespace Velmora.Art;

/// <summary>The one-handed tools, gripped at the origin.</summary>
public sealed class HandTools : IRecipe
{
    public void Offer(Catalogue catalogue)
    {
        catalogue.Model("Props/Knife", Knife);
        catalogue.Model("RuralArmory/Orak", Sickle);
        catalogue.Model("RuralArmory/Sapan", Slingshot);
        catalogue.Model("RuralArmory/Keser", Adze);
        catalogue.Model("RuralArmory/Cekic", Hammer);
        catalogue.Model("RuralArmory/IngilizAnahtari", Wrench);
    }

    // The Dayı's own knife takes over from the first child when he sits down to tea, so the two are one model.
    static ModelNode Knife()
    {
        // The outer node keeps the name Knife and the added model becomes Body, its first child.
        // This order of nodes is relied on, so put nothing in front of it.
        var root = new ModelNode("Knife");
        root.Add(DayiKnife.Knife()).Name = "Body";
        return root;
    }

    static ModelNode Sickle()
    {
        var model = new ModelBuilder("Orak");
        model
            .Part("Handle")
            .Add(Handle(-0.09f, 0.09f, 0.024f), Wood, Grained(Palette.Oak))
            .Add(Band(0.024f, 0.07f, 0.105f, 8), Metal, Palette.Copper)
            .Add(Band(0.03f, -0.062f, -0.048f, 8), Wood, Palette.TeaRed);
        var back = Spline.Through(
            [
                new Vector3(-0.012f, 0, 0.1f),
                new(-0.03f, 0, 0.16f),
                new(-0.07f, 0, 0.26f),
                new(-0.01f, 0, 0.385f),
                new(0.12f, 0, 0.42f),
                new(0.225f, 0, 0.365f),
                new(0.268f, 0, 0.27f),
            ],
            3
        );
        // Edge and back are given point for point. The blade is 0.024 wide where it leaves the
        // handle, about 0.065 at the third pair, and only 0.004 at the tip. Both curves start at
        // 0.1, inside the copper band that ends at 0.105, so the root is covered.
        var edge = Spline.Through(
            [
                new Vector3(0.012f, 0, 0.1f),
                new(0.012f, 0, 0.175f),
                new(-0.005f, 0, 0.255f),
                new(0.03f, 0, 0.33f),
                new(0.118f, 0, 0.362f),
                new(0.205f, 0, 0.335f),
                new(0.264f, 0, 0.27f),
            ],
            3
        );
        Blade(model.Part("Blade"), back, edge, new(0, 0.006f, 0), Palette.Iron);
        return Finished(model);
    }

    static ModelNode Slingshot()
    {
        var model = new ModelBuilder("Sapan");
        model
            .Part("Handle")
            .Add(Handle(-0.125f, 0.04f, 0.025f), Wood, Grained(Palette.PaleWood))
            .Add(Wrapping(0.033f, -0.075f, 0.065f, 5), Wood, Palette.DoorBlue);
        var fork = model.Part("Fork");
        var prong = Spline.Through(
            [new Vector3(0.004f, 0, 0.035f), new(0.042f, 0, 0.12f), new(0.088f, 0, 0.2f), new(0.092f, 0.004f, 0.295f)],
            2
        );
        // The prong starts only 0.004 from the centre, so it and its mirror image overlap inside
        // the top of the handle and grow out as one fork.
        fork.Add(Solid.Tube(prong, t => 0.023f - 0.005f * t).BothSides(), Wood, Grained(Palette.PaleWood));
        fork.Add(Wrapping(0.024f, 0.25f, 0.28f, 2).At(0.092f, 0.003f, 0).BothSides(), Wood, Palette.TeaRed);
        // The band starts at 0.265, in the middle of the wrapping on the prong, and ends 0.028
        // from the centre, inside the leather pouch.
        var rubber = Spline.Through(
            [new Vector3(0.092f, 0.015f, 0.265f), new(0.066f, 0.055f, 0.24f), new(0.028f, 0.076f, 0.217f)],
            2
        );
        fork.Add(Solid.Tube(rubber, 0.008f, 5).BothSides(), Wood, Palette.TeaRed);
        // Scaling comes before moving, so it flattens the ball and leaves its place alone. The
        // other way round, the height of 0.08 would shrink to 0.032.
        fork.Add(Solid.Ball(0.036f, 8).Scaled(1.1f, 0.4f, 0.75f).At(0, 0.08f, 0.215f), Wood, Palette.Leather);
        fork.Add(Solid.Ball(0.021f, 6).At(0, 0.06f, 0.217f), Wood, Palette.Stone);
        return Finished(model);
    }

    static ModelNode Adze()
    {
        var model = new ModelBuilder("Keser");
        model
            .Part("Handle")
            .Add(Handle(-0.11f, 0.425f, 0.022f), Wood, Grained(Palette.PaleWood))
            .Add(Wrapping(0.028f, -0.05f, 0.07f, 4), Wood, Palette.PineGreen);
        var head = model.Part("Iron");
        head.Add(
            Solid.Box(0.066f, 0.075f, 0.062f, 0.012f).At(0, 0, 0.385f)
                + Solid.Box(0.056f, 0.06f, 0.05f, 0.009f).At(0, 0.062f, 0.388f),
            Metal,
            Palette.Iron
        );

        // The slot in the blade draws nails.
        Vector2[] half =
        [
            new(0, -0.025f),
            new(0.031f, -0.025f),
            new(0.04f, -0.08f),
            new(0.075f, -0.158f),
            new(0, -0.162f),
            new(0, -0.105f),
            new(0.009f, -0.1f),
            new(0.008f, -0.085f),
            new(0, -0.06f),
        ];
        // The outline is one half only. It touches the centre line along two stretches, where the
        // mirrored halves meet; between -0.06 and -0.105 it steps aside by up to 0.009, which
        // leaves a slot 0.018 wide. The deformation then curves the blade back and thins it: the
        // factor on Z is about 0.93 at the root and 0.08 at the edge, so 0.026 of thickness
        // becomes 0.002. Below about -0.175 that factor would turn negative and fold the blade
        // inside out.
        var blade = Solid
            .Slab(half, 0.026f)
            .BothSides()
            .Deformed(point => point.WithZ(0.396f - 1.9f * point.Y * point.Y + point.Z * (1.08f + point.Y / 0.162f)));
        head.Add(blade, Metal, point => Color.Lerp(Palette.Iron, Honed, Scalar.SmoothWindow(-0.08f, -0.16f, point.Y)));
        return Finished(model);
    }

    static ModelNode Hammer()
    {
        var model = new ModelBuilder("Cekic");
        model
            .Part("Handle")
            .Add(Handle(-0.11f, 0.402f, 0.023f), Wood, Grained(Palette.Oak))
            .Add(Wrapping(0.029f, -0.055f, 0.08f, 4), Wood, Palette.Soot);
        var head = model.Part("Iron");
        head.Add(Solid.Box(0.076f, 0.11f, 0.08f, 0.012f).At(0, -0.005f, 0.35f), Metal, Palette.DoorBlue);
        // The striking face is turned about Y and points down. Its upper end, at -0.055, is sunk
        // 0.005 into the block, whose underside is at -0.06.
        head.Add(
            Solid
                .Lathe(
                    [
                        new(0.04f, -0.132f),
                        new(0.049f, -0.123f),
                        new(0.049f, -0.092f),
                        new(0.031f, -0.075f),
                        new(0.034f, -0.055f),
                    ],
                    10
                )
                .At(0, 0, 0.35f),
            Metal,
            Palette.Steel
        );
        var claw = Spline.Through(
            [new Vector3(0.018f, 0.04f, 0.358f), new(0.021f, 0.105f, 0.342f), new(0.025f, 0.155f, 0.285f)],
            2
        );
        // The five points give i from 0 to 4, so a claw shrinks from 0.032 by 0.054 to 0.02 by
        // 0.01. With its mirror image it leaves a V for the nail, 0.004 wide at the root and 0.03
        // at the tips. A sixth point would make the second size negative.
        var claws = Solid.Loft(
            claw.Select(
                (point, i) =>
                    Outline
                        .Rectangle(0.032f - 0.003f * i, 0.054f - 0.011f * i)
                        .Select(corner => point + new Vector3(corner.X, 0, corner.Y))
                        .ToArray()
            )
        );
        head.Add(claws.BothSides(), Metal, Palette.Steel);
        return Finished(model);
    }

    static ModelNode Wrench()
    {
        var model = new ModelBuilder("IngilizAnahtari");
        var handle = model.Part("Handle");
        handle.Add(
            Solid.FlatSlab(
                [new(-0.025f, -0.07f), new(0.025f, -0.07f), new(0.021f, 0.2f), new(-0.021f, 0.2f)],
                0.026f,
                0.007f
            ),
            Metal,
            Palette.Steel.Shaded(0.76f)
        );
        handle.Add(Solid.Box(0.058f, 0.04f, 0.19f, 0.013f).At(0, 0, 0.025f), Wood, Palette.TeaRed);
        handle.Add(Solid.Hoop(0.024f, 0.02f, 10, 5).At(0, 0, -0.092f), Metal, Palette.Steel);

        var head = model.Part("Jaws");
        Vector2[] fixedJaw =
        [
            new(0.021f, 0.165f),
            new(0.068f, 0.225f),
            new(0.076f, 0.285f),
            new(0.05f, 0.34f),
            new(0.005f, 0.368f),
            new(-0.012f, 0.362f),
            new(0.018f, 0.288f),
            new(-0.07f, 0.252f),
            new(-0.062f, 0.215f),
            new(-0.021f, 0.165f),
        ];
        head.Add(Solid.FlatSlab(fixedJaw, 0.038f, 0.007f), Metal, Palette.Steel.Shaded(0.76f));
        // The moving jaw is 0.03 thick against 0.038 for the fixed one, so where they overlap its
        // faces lie 0.004 deeper and don't share a plane.
        head.Add(
            Solid.FlatSlab(
                [
                    new(-0.032f, 0.255f),
                    new(-0.064f, 0.338f),
                    new(-0.08f, 0.33f),
                    new(-0.091f, 0.285f),
                    new(-0.076f, 0.235f),
                ],
                0.03f,
                0.006f
            ),
            Metal,
            Palette.Iron
        );
        head.Add(Solid.Box(0.064f, 0.04f, 0.036f).Turned(0, -22, 0).At(0, 0, 0.236f), Metal, Palette.Soot);
        // The roll is made along Z, and 68 degrees is 90 more than the -22 of the dark slot, so it
        // lies along the slot's long side. Squeezed to about 0.015 across and stretched to 0.025
        // in height, it stands out above and below the slot, whose half height is 0.02.
        head.Add(
            Wrapping(0.024f, -0.027f, 0.027f, 4).Scaled(0.62f, 1.05f, 1).Turned(0, 68, 0).At(0, 0, 0.236f),
            Metal,
            Palette.Brass
        );
        return Finished(model);
    }

    /// <summary>A turned handle that swells in the palm and flares at the butt.</summary>
    static Solid Handle(float fromZ, float toZ, float radius)
    {
        // The flare takes the first 0.055 of the handle and the swell sits at a fixed 0.02, near
        // the middle of the palm. The profile must run forward, so fromZ has to be below -0.035
        // and toZ above 0.02.
        Vector2[] butt =
        [
            new(0.8f * radius, fromZ),
            new(1.3f * radius, fromZ + 0.012f),
            new(1.25f * radius, fromZ + 0.03f),
            new(radius, fromZ + 0.055f),
        ];
        // For the hammer, with a radius of 0.023 and an end at 0.402, this gives 0.0248 at the
        // palm, a waist of 0.0202 at 0.211, and 0.0212 under the head.
        return Turned(
            [.. butt, new(1.08f * radius, 0.02f), new(0.88f * radius, (toZ + 0.02f) / 2), new(0.92f * radius, toZ)],
            8
        );
    }
}
