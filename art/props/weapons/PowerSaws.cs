/*
 * Builds two saws around one shared machine. Each builder picks a hub, lets Machine add the motor,
 * disc, hood, guard and axle markers there, adds its own handles, and ends with Shaded. The
 * helpers for the machine work in coordinates around the hub, while the handles are placed in
 * model coordinates with a hand at the origin. Flat shapes are drawn as seen from the side, with
 * angles counted from forward at 0 to upwards at 90 degrees. The disc and guard are parts with
 * their pivot on the hub, so they can turn apart from the rest.
 */
using static Velmora.Art.WeaponParts;

namespace Velmora.Art;

/// <summary>The beaver's disc saw: one that is carried like a gun in the arenas, and one on handlebars for the workshop.</summary>
public sealed class PowerSaws : IRecipe
{
    const float DiscRadius = 0.205f;
    const int Teeth = 20;

    static Color Casing => Palette.Pumpkin;

    public void Offer(Catalogue catalogue)
    {
        catalogue.Model("Props/Saw", ArenaSaw);
        catalogue.Model("Props/WorkshopSaw", WorkshopSaw);
    }

    static ModelNode ArenaSaw()
    {
        var model = new ModelBuilder("Saw");
        var hub = new Vector3(0.118f, -0.04f, 0.338f);
        Machine(model, hub);

        var loop = Spline.Through(
            [
                new Vector3(0, 0.04f, 0.2f),
                new(0, 0.125f, 0.09f),
                new(0, 0.115f, -0.015f),
                new(0, 0.025f, -0.051f),
                new(0, -0.07f, -0.04f),
                new(0, -0.095f, 0.05f),
                new(0, -0.08f, 0.2f),
            ],
            3
        );
        // The spline has three steps to a span, so points 7 to 11 are the rear of the loop, where
        // the palm closes round it. The thicker dark tube sleeves just that stretch; a change to
        // the steps or points moves it.
        model
            .Part("RearHandle")
            .Add(Solid.Tube(loop, 0.024f), Wood, Casing)
            .Add(Solid.Tube(loop[7..12], 0.028f), Wood, Palette.Soot)
            .Add(
                Solid.Beam(new(0, 0.095f, 0.015f), new(0, 0.04f, -0.005f), 0.02f, 0.028f, 0.006f),
                Wood,
                Palette.TeaRed
            );
        var bar = Spline.Through(
            [
                new Vector3(0.075f, 0.04f, 0.27f),
                new(0.055f, 0.122f, 0.258f),
                new(-0.043f, 0.13f, 0.258f),
                new(-0.15f, 0.122f, 0.258f),
                new(-0.165f, 0.04f, 0.265f),
                new(-0.12f, -0.03f, 0.28f),
            ],
            3
        );
        model
            .Part("TopHandle")
            .Add(Solid.Tube(bar, 0.014f, 6), Metal, Palette.Steel)
            .Add(Pin(new(-0.05f, 0.13f, 0.258f), 0.024f, 0.18f, 8, 0.005f), Wood, Palette.Soot);
        return Shaded(model);
    }

    /// <summary>
    /// Open to the rest of the assembly, so the model can also be built directly and not just
    /// through the catalogue.
    /// </summary>
    internal static ModelNode WorkshopSaw()
    {
        var model = new ModelBuilder("WorkshopSaw");
        var hub = new Vector3(-0.13f, -0.03f, 0.31f);
        var leftGrip = new Vector3(-0.512f, 0.079f, 0.006f);
        Machine(model, hub);

        var handles = model.Part("Handles");
        foreach (var grip in new[] { Vector3.Zero, leftGrip })
        {
            var (top, bottom) = (grip + Vector3.Up * 0.085f, grip + Vector3.Down * 0.085f);
            // Each bar ends in the motor on its own side. With the hub at -0.13 the roots fall at
            // -0.33 and -0.19, both within the drum, which spans -0.365 to -0.155.
            var root = hub + new Vector3(grip == leftGrip ? -0.2f : -0.06f, -0.02f, -0.14f);
            handles.Add(
                Solid.Tube(
                    Spline.Through(
                        [top, grip, bottom, Vector3.Lerp(bottom, root, 0.5f) + Vector3.Down * 0.04f, root],
                        2
                    ),
                    0.018f
                ),
                Metal,
                Palette.Steel
            );
            // A cylinder grows upwards from its base. Lowered by 0.065 it reaches from there to
            // 0.085 above the grip, exactly where the ball caps the bar.
            handles
                .Add(Solid.Cylinder(0.028f, 0.15f, 0.006f, 8).At(grip + Vector3.Down * 0.065f), Wood, Palette.Soot)
                .Add(Solid.Ball(0.034f, 8).At(top), Wood, Casing);
        }
        var pivot = new Vector3(0, 0.065f, 0.035f);
        // Unlike the disc, the lever is drawn in model coordinates; the pivot given to the part is
        // only the point it swings about.
        model
            .Part("Trigger", pivot)
            .Add(Solid.Beam(pivot, new(0, -0.01f, 0.06f), 0.022f, 0.016f, 0.004f), Wood, Palette.TeaRed);
        // Together with the pivot this marks out a line along X, the axis across which the lever
        // swings.
        model.Marker("TriggerAxle", pivot + Vector3.Left * 0.05f);
        return Shaded(model);
    }

    // The disc turns, so no shadow may be baked onto it.
    static ModelNode Shaded(ModelBuilder model) =>
        Finished(model, JointShade with { Receives = node => node.Name != "Disc" });

    static void Machine(ModelBuilder model, Vector3 hub)
    {
        Motor(model.Part("Motor").At(hub));
        // The name has to stay Disc, because Shaded looks for it to keep baked shadow off this
        // part.
        Disc(model.Part("Disc", hub).At(hub));
        Hood(model.Part("Hood").At(hub));
        // The guard covers 200 to 290 degrees and the hood 52 to 205, which leaves the front of
        // the disc open. The guard is narrower than the hood and has a smaller outer radius, so it
        // can swing back about the hub without standing out beyond the hood's rim.
        model
            .Part("Guard", hub)
            .At(hub)
            .Add(
                Solid.SideSlab(Sector(0.16f, 0.216f, 200, 290), 0.034f, 0.006f)
                    + Solid.Beam(new(0.016f, 0, 0), new(0.016f, -0.16f, -0.075f), 0.008f, 0.036f),
                Metal,
                Palette.Iron
            );
        model.Marker("Axle", hub + Vector3.Right * 0.08f);
        model.Marker("AxleLeft", hub + Vector3.Left * 0.08f);
    }

    static void Motor(MeshBuilder motor)
    {
        var drum = new Vector3(-0.13f, 0.005f, -0.045f);
        motor.Add(
            Pin(drum, 0.094f, 0.21f, 14, 0.016f) + Solid.Box(0.15f, 0.16f, 0.15f, 0.03f).At(-0.118f, 0.01f, -0.13f),
            Wood,
            Casing
        );
        motor
            .Add(Pin(drum.WithX(-0.245f), 0.08f, 0.04f, 14, 0.012f), Wood, Palette.Soot)
            .Add(Pin(drum.WithX(-0.05f), 0.098f, 0.022f, 14), Metal, Palette.Steel);
        // The ribs shorten from 0.115 in the middle to 0.067 at the top and bottom, to stay on the
        // round end cap. They stand out 0.005 from its face at -0.265.
        for (var i = -2; i <= 2; i++)
            motor.Add(
                Solid.Box(0.008f, 0.011f, 0.115f - 0.012f * i * i).At(drum.WithX(-0.266f) + Vector3.Up * 0.023f * i),
                Metal,
                Palette.Steel
            );
        var cord = Spline.Through(
            [
                new Vector3(-0.17f, -0.03f, -0.19f),
                new(-0.2f, -0.07f, -0.25f),
                new(-0.21f, -0.15f, -0.24f),
                new(-0.2f, -0.19f, -0.19f),
            ],
            2
        );
        motor
            .Add(Solid.Tube(cord, 0.009f, 5), Wood, Palette.Soot)
            .Add(
                Solid.Beam(cord[^1], cord[^1] + new Vector3(0, -0.01f, 0.04f), 0.04f, 0.028f, 0.008f),
                Wood,
                Palette.Whitewash
            );
        // The prong is mirrored while still at the centre and then moved to the end of the cord.
        // Moved first, its twin would appear on the far side of the saw.
        motor.Add(
            Solid.Rod(new(0.011f, 0, 0), new(0.011f, -0.016f, 0.066f), 0.004f, 4).BothSides().At(cord[^1]),
            Metal,
            Palette.Brass
        );
    }

    static void Disc(MeshBuilder disc)
    {
        // Each tooth is a root point and a tip. With 20 teeth the roots are 18 degrees apart, and
        // each tip lies 1.8 degrees behind its root, which makes one steep, slightly undercut face
        // and one long slope. The first tip falls at -1.8 degrees, which closes the ring without a
        // special case.
        var teeth = Enumerable
            .Range(0, Teeth)
            .SelectMany(i =>
                new[] { Around(0.84f * DiscRadius, 360f * i / Teeth), Around(DiscRadius, 360f * (i - 0.1f) / Teeth) }
            );
        disc.Add(Solid.SideSlab([.. teeth], 0.008f), Metal, Honed);
        // The layers grow thicker as they near the axle, from 0.008 for the blade to 0.056 for the
        // brass pin, so each stands out on both faces. The red segments are 0.013 thick for the
        // same reason, against 0.011 for the plate under them.
        disc.Add(Pin(default, 0.155f, 0.011f, 20), Metal, Palette.Steel.Shaded(0.82f))
            .Add(Pin(default, 0.05f, 0.03f, 10, 0.006f), Metal, Palette.Iron)
            .Add(Pin(default, 0.022f, 0.056f), Metal, Palette.Brass);
        for (var i = 0; i < 3; i++)
            disc.Add(Solid.SideSlab(Sector(0.085f, 0.125f, 120 * i, 120 * i + 55, 3), 0.013f), Metal, Palette.TeaRed);
    }

    static void Hood(MeshBuilder hood)
    {
        hood.Add(Solid.SideSlab(Sector(0.115f, 0.232f, 52, 205), 0.06f, 0.012f), Wood, Casing);
        // The slots are dark slabs 0.063 thick pushed through a hood of 0.06, so they show 0.0015
        // proud on either side.
        for (var i = 0; i < 3; i++)
            hood.Add(Solid.SideSlab(Sector(0.14f, 0.208f, 62 + 17 * i, 70 + 17 * i, 1), 0.063f), Wood, Palette.Soot);
        EyeBead(hood, new(0, 0.075f, -0.155f), 0.03f, 0.064f);
    }

    /// <summary>
    /// Goes out along the outer arc and back along the inner one, which makes a single closed
    /// outline. With both arcs in the same direction the outline would cross itself.
    /// </summary>
    static Vector2[] Sector(float inner, float outer, float fromDegrees, float toDegrees, int steps = 8) =>
        [
            .. Outline.Arc(default, outer, fromDegrees, toDegrees, steps),
            .. Outline.Arc(default, inner, toDegrees, fromDegrees, steps),
        ];

    static Vector2 Around(float radius, float degrees) =>
        radius * new Vector2(Scalar.CosDegrees(degrees), Scalar.SinDegrees(degrees));
}
