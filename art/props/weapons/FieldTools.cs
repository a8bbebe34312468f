/*
 * Models the long tools, each by its own method that Offer enters in the catalogue. The tools lie
 * along Z with the working end forward, except that the staff has its crook at the back. Each
 * method opens a ModelBuilder, adds named parts in model coordinates, and returns what Finished
 * makes of it, so nothing may be added after that call. Curves come from Spline as lists of
 * points, and several methods cut or size them by index, which ties those numbers to the count of
 * points. The builders share no state.
 */
using static Velmora.Art.WeaponParts;

namespace Velmora.Art;

/// <summary>The long, two-handed tools of field and barn, and the shepherd's staff.</summary>
public sealed class FieldTools : IRecipe
{
    public void Offer(Catalogue catalogue)
    {
        catalogue.Model("RuralArmory/Dirgen", Pitchfork);
        catalogue.Model("RuralArmory/Yaba", WinnowingFork);
        catalogue.Model("RuralArmory/Kurek", Shovel);
        catalogue.Model("RuralArmory/Kazma", Pickaxe);
        catalogue.Model("RuralArmory/Tirpan", Scythe);
        catalogue.Model("RevezedovRoster/coban-ahmet/AhmetDegnek", Staff);
    }

    static ModelNode Pitchfork()
    {
        var model = new ModelBuilder("Dirgen");
        Shaft(model, -0.52f, 0.46f, 0.024f, Palette.PaleWood);
        model.Part("Grip").Add(Wrapping(0.028f, -0.36f, -0.21f, 5), Wood, Palette.TeaRed);
        var head = model.Part("Fork");
        head.Add(
            Turned([new(0.031f, 0.39f), new(0.034f, 0.4f), new(0.029f, 0.5f), new(0.02f, 0.56f)], 8),
            Metal,
            Palette.TeaRed
        );
        head.Add(Pin(new(0, 0, 0.44f), 0.008f, 0.074f), Metal, Palette.Steel);

        // Colours the tines by their distance forward: plain iron up to 0.58, fully honed from
        // 0.86, and a smooth blend between.
        Color Tempered(Vector3 point) => Color.Lerp(Palette.Iron, Honed, Scalar.SmoothWindow(0.58f, 0.86f, point.Z));
        var outer = Spline.Through(
            [
                new Vector3(0, 0, 0.54f),
                new(0.09f, -0.008f, 0.565f),
                new(0.125f, -0.025f, 0.67f),
                new(0.132f, -0.022f, 0.79f),
                new(0.135f, 0.008f, 0.9f),
            ],
            2
        );
        var middle = Spline.Through([new Vector3(0, 0, 0.54f), new(0, -0.026f, 0.72f), new(0, 0, 0.92f)], 3);
        var taper = Spline.Of(0.019f, 0.018f, 0.014f, 0.002f);
        // The outer tine is mirrored to make a pair, while the middle one lies on the centre line
        // and is added once, as a mirror image would only cover it. All three start at the same
        // point inside the socket, which hides the join.
        head.Add(Solid.Tube(outer, taper, 6).BothSides() + Solid.Tube(middle, taper, 6), Metal, Tempered);
        return Finished(model);
    }

    static ModelNode WinnowingFork()
    {
        var model = new ModelBuilder("Yaba");
        Shaft(model, -0.5f, 0.44f, 0.025f, Palette.Oak);
        var head = model.Part("Fork");
        Vector2[] palm =
        [
            new(-0.028f, 0.38f),
            new(0.028f, 0.38f),
            new(0.07f, 0.49f),
            new(0.165f, 0.53f),
            new(0.17f, 0.62f),
            new(-0.17f, 0.62f),
            new(-0.165f, 0.53f),
            new(-0.07f, 0.49f),
        ];
        head.Add(Solid.FlatSlab(palm, 0.044f, 0.01f), Wood, Grained(Palette.PaleWood));
        head.Add(Solid.Box(0.35f, 0.052f, 0.026f, 0.006f).At(0, 0, 0.585f), Wood, Palette.DoorBlue);
        head.Add(Wrapping(0.039f, 0.35f, 0.44f, 3), Wood, Palette.Leather);
        for (var finger = -2; finger <= 2; finger++)
        {
            // The tips follow a shallow arc: the middle finger ends at 0.925 and the outermost at
            // 0.925 - 0.008 * 4 = 0.893. The path below also spreads them, so an outermost finger
            // goes from 0.14 off centre at its root to 0.168 at its tip.
            var (x, tipZ) = (finger * 0.07f, 0.925f - 0.008f * finger * finger);
            var path = Spline.Through(
                [new Vector3(x, 0, 0.6f), new(1.08f * x, 0.016f, 0.77f), new(1.2f * x, 0.09f, tipZ)],
                2
            );
            // The oval thins from 0.048 by 0.034 at the palm to 0.012 by 0.01 at the tip. Passing
            // the finger number gives each one a different grain argument.
            head.Add(
                Solid.Sweep(path, t => Outline.Oval(0.048f - 0.036f * t * t, 0.034f - 0.024f * t, 6)).Smooth(),
                Wood,
                Grained(Palette.PaleWood, finger)
            );
        }
        return Finished(model);
    }

    static ModelNode Shovel()
    {
        var model = new ModelBuilder("Kurek");
        Shaft(model, -0.43f, 0.38f, 0.024f, Palette.PaleWood);
        var loop = Spline.Through([new Vector3(0, 0, -0.41f), new(0.055f, 0, -0.46f), new(0.068f, 0, -0.56f)], 2);
        // The mirrored tube forms the two arms of the handle. The crossbar reaches 0.065 to each
        // side, far enough to bury its ends in the arms.
        model
            .Part("Handle")
            .Add(Solid.Tube(loop, 0.014f, 6).BothSides(), Metal, Palette.PineGreen)
            .Add(Pin(new(0, 0, -0.54f), 0.021f, 0.13f, 8), Wood, Palette.Oak);

        var head = model.Part("Scoop");
        var width = Spline.Of(0.27f, 0.29f, 0.285f, 0.25f, 0.17f, 0.01f);
        // The sine packs the cross sections closer together towards the tip, where the width falls
        // fastest. Half way through, at t = 0.5, the section already lies at about 0.637, some 62
        // percent of the way from 0.43 to 0.765.
        var scoop = Solid.Loft(
            Spline.Sample(7, t => Dish(width(t), 0.43f + 0.335f * MathF.Sin(t * 1.25f) / MathF.Sin(1.25f)))
        );
        static bool IsScoured(Vector3 center) => center.Z > 0.657f;

        // The two filters are exact opposites, so each face of the scoop is taken once, either as
        // bare steel or as paint. The limit of 0.657 falls just short of a cross section at about
        // 0.661, so the colour changes along a row of faces and not in a ragged line.
        head.Add(scoop.Where((center, _) => IsScoured(center)), Metal, Palette.Steel.Shaded(0.85f));
        head.Add(scoop.Where((center, _) => !IsScoured(center)), Metal, Palette.PineGreen.Shaded(1.3f));
        head.Add(
            Turned([new(0.03f, 0.3f), new(0.033f, 0.31f), new(0.03f, 0.43f), new(0.02f, 0.52f), new(0.002f, 0.6f)], 8),
            Metal,
            Palette.PineGreen
        );
        // The first seven points of a dish are its upper row, so the tube follows the curve of the
        // scoop's back rim without running round the underside.
        head.Add(
            Solid.Tube(Dish(0.27f, 0.428f)[..7], 0.012f, 5) + Pin(new(0, 0, 0.35f), 0.008f, 0.072f),
            Metal,
            Palette.Iron
        );
        return Finished(model);
    }

    /// <summary>
    /// Gives one closed cross section of the scoop: a parabola across X, then the same points in
    /// reverse order and 0.011 lower, so that the outline runs round without crossing itself. At a
    /// width of 0.27 the edges rise by 1.9 * 0.135 * 0.135, about 0.035. The number of points
    /// doesn't depend on the width, which lets the sections be joined into a loft.
    /// </summary>
    static Vector3[] Dish(float width, float z)
    {
        var top = Spline.Sample(6, t => new Vector3((t - 0.5f) * width, 1.9f * MathF.Pow((t - 0.5f) * width, 2), z));
        return [.. top, .. Enumerable.Reverse(top).Select(point => point + Vector3.Down * 0.011f)];
    }

    static ModelNode Pickaxe()
    {
        var model = new ModelBuilder("Kazma");
        Shaft(model, -0.45f, 0.6f, 0.026f, Palette.Oak);
        model.Part("Grip").Add(Wrapping(0.03f, -0.31f, -0.15f, 5), Wood, Palette.Saffron);
        var head = model.Part("Pick");
        head.Add(Solid.Box(0.082f, 0.115f, 0.092f, 0.016f).At(0, 0, 0.545f), Metal, Palette.Iron);
        head.Add(Band(0.033f, 0.43f, 0.5f, 8), Metal, Palette.Saffron);

        // The spike runs down and the hoe up from the eye, so the distance along Y without its
        // sign wears both ends with one rule.
        Color Worn(Vector3 point) =>
            Color.Lerp(Palette.Iron, Honed, Scalar.SmoothWindow(0.13f, 0.3f, MathF.Abs(point.Y)));
        var spike = Spline.Through([new Vector3(0, -0.03f, 0.55f), new(0, -0.18f, 0.53f), new(0, -0.33f, 0.44f)], 3);
        var hoe = Spline.Through([new Vector3(0, 0.03f, 0.55f), new(0, 0.16f, 0.535f), new(0, 0.28f, 0.475f)], 3);
        // The seven points give i from 0 to 6, which brings the spike down to about 0.005 by
        // 0.006. One more point would make the width 0.07 - 0.0018 * 49, which is below zero, so
        // change these factors together with the spline.
        head.Add(
            Solid.Loft(spike.Select((point, i) => Across(point, 0.07f - 0.0018f * i * i, 0.082f - 0.0021f * i * i))),
            Metal,
            Worn
        );
        // Here the width grows from 0.066 to 0.12 while the depth shrinks from 0.078 to 0.006,
        // which ends in a broad, thin edge.
        head.Add(
            Solid.Loft(hoe.Select((point, i) => Across(point, 0.066f + 0.009f * i, 0.078f - 0.002f * i * i))),
            Metal,
            Worn
        );
        return Finished(model);
    }

    /// <summary>
    /// The outline is laid in the XZ plane because both arms of the pick run mainly along Y. Each
    /// corner cut takes 22 percent of the shorter side, so two cuts on one side can't meet.
    /// </summary>
    static Vector3[] Across(Vector3 center, float width, float depth) =>
        [
            .. Outline
                .Chamfered(width, depth, 0.22f * MathF.Min(width, depth))
                .Select(point => center + new Vector3(point.X, 0, point.Y)),
        ];

    static ModelNode Scythe()
    {
        var model = new ModelBuilder("Tirpan");
        var snath = Spline.Through(
            [
                new Vector3(-0.035f, 0, -0.56f),
                new(-0.014f, 0, -0.29f),
                new(0.022f, 0, 0.082f),
                new(0.005f, 0, 0.48f),
                new(-0.07f, 0.012f, 0.88f),
            ],
            3
        );
        // Point 6 is the third control point, at three steps to a span. It ends the butt here and
        // starts the shaft below, so the two parts meet without a gap.
        model
            .Part("Butt")
            .Add(Solid.Tube(snath[..7], 0.024f) + Solid.Ball(0.032f, 8).At(snath[0]), Wood, Grained(Palette.Oak));
        var shaft = model.Part("Shaft").Add(Solid.Tube(snath[6..], 0.024f), Wood, Grained(Palette.Oak));
        shaft.Add(
            Solid
                .Lathe(
                    [new(0.014f, 0), new(0.015f, 0.04f), new(0.024f, 0.1f), new(0.022f, 0.135f), new(0.01f, 0.145f)],
                    8
                )
                .At(0.022f, 0, 0.21f),
            Wood,
            Palette.PaleWood
        );
        // This covers the foot of the peg at 0.21. The shift of 0.022 follows the bow of the
        // snath, which lies that far off centre near here.
        shaft.Add(Wrapping(0.03f, 0.175f, 0.245f, 3).At(0.022f, 0, 0), Wood, Palette.Plum);

        var head = model.Part("Blade");
        head.Add(Solid.Rod(new(-0.052f, 0.009f, 0.79f), new(-0.073f, 0.012f, 0.895f), 0.032f), Metal, Palette.Iron);
        var back = Spline.Through(
            [
                new Vector3(-0.07f, 0.02f, 0.89f),
                new(0.14f, 0.02f, 0.925f),
                new(0.36f, 0.02f, 0.87f),
                new(0.52f, 0.02f, 0.745f),
            ],
            3
        );
        // Edge and back have the same number of control points and steps, so they keep pace with
        // each other. They stand about 0.13 apart at the heel and close to within 0.006 at the
        // tip.
        var edge = Spline.Through(
            [
                new Vector3(-0.03f, 0.02f, 0.765f),
                new(0.14f, 0.02f, 0.805f),
                new(0.34f, 0.02f, 0.795f),
                new(0.515f, 0.02f, 0.742f),
            ],
            3
        );
        Blade(head, back, edge, new(0, 0.005f, 0), Palette.Steel.Shaded(0.72f));
        head.Add(Solid.Tube(back, t => 0.013f - 0.01f * t, 5), Metal, Palette.Iron);
        return Finished(model);
    }

    static ModelNode Staff()
    {
        var model = new ModelBuilder("AhmetDegnek");
        // Two sines of different pace bend the stick by less than 0.01 sideways and up or down, so
        // it looks grown but stays near the axis of the hand.
        var stick = Spline.Sample(
            12,
            t => new Vector3(0.009f * MathF.Sin(13 * t), 0.008f * MathF.Sin(9 * t - 2.6f), Scalar.Lerp(-0.4f, 0.97f, t))
        );
        var bark = Grained(Palette.Oak.Shaded(0.9f));
        model
            .Part("Butt")
            .Add(Solid.Tube(stick[..7], 0.024f), Wood, bark)
            .Add(Wrapping(0.031f, -0.08f, 0.08f, 5).At(stick[3].WithZ(0) / 2), Wood, Palette.Leather);
        // The shaft starts at point 6, where the butt ends. Band and Wrapping take their places
        // along Z directly, so the offsets from the stick have their Z cleared; otherwise the
        // brass would slide forward by another 0.97.
        model
            .Part("Shaft")
            .Add(Solid.Tube(stick[6..], t => 0.024f - 0.003f * t), Wood, bark)
            .Add(
                Solid.Ball(0.021f, 6).At(stick[7] + new Vector3(0.013f, 0, 0))
                    + Solid.Ball(0.019f, 6).At(stick[9] + new Vector3(-0.004f, 0.013f, 0)),
                Wood,
                Palette.Walnut
            )
            .Add(Band(0.027f, 0.9f, 0.975f, 8).At(stick[^1].WithZ(0)), Metal, Palette.Brass);

        var crook = model.Part("Crook");
        // The arc is drawn with Z as its first axis and Y as its second. At 270 degrees it is at
        // its lowest point, which is exactly the end of the stick, and from there it runs
        // backwards, up and over to 55 degrees. X can stay zero because the stick's own sideways
        // sine is zero at its start.
        var hook = Outline
            .Arc(new(stick[0].Z, stick[0].Y + 0.075f), 0.075f, 270, 55)
            .Select(point => new Vector3(0, point.Y, point.X))
            .ToArray();
        crook.Add(Solid.Tube(hook, 0.024f) + Solid.Ball(0.03f, 8).At(hook[^1]), Wood, bark);
        crook.Add(Wrapping(0.03f, -0.34f, -0.29f, 2).At(stick[1].WithZ(0)), Wood, Palette.TeaRed);
        EyeBead(crook, new(0.006f, -0.052f, -0.315f), 0.024f, 0.014f);
        return Finished(model);
    }
}
