/*
 * Adds the car's shell, windows and door trim to the mesh that each method is given. Side views
 * are drawn as Vector2, with X running along the car toward the nose and Y as height; Rounding
 * gives such a view its width and turns its X into the mesh's Z. Hull and Windows both use it, and
 * Windows passes the cabin and its side panes through the same Leaning, so that the glass stays on
 * the shell.
 */
namespace Velmora.Art;

// The sheet metal and the glass.
public sealed partial class Toros
{
    const float ArchRadius = 0.37f;

    static void Hull(MeshBuilder body)
    {
        Vector2[] deck =
        [
            new(Nose - 0.05f, 0.3f),
            new(Nose, 0.48f),
            new(Nose, 0.72f),
            new(Nose - 0.06f, 0.8f),
            new(1.4f, 0.86f),
            new(0.85f, Waist + 0.02f),
            new(-1.2f, Waist + 0.03f),
            new(Tail + 0.08f, 0.83f),
            new(Tail, 0.75f),
            new(Tail, 0.46f),
            new(Tail + 0.12f, 0.3f),
        ];
        // One closed outline: over the top from nose to tail, then back underneath through the
        // rear arch and the front one. Swapping the arches would make it cross itself.
        Vector2[] side = [.. deck, .. Arch(RearAxle), .. Arch(FrontAxle)];
        body.Add(Rounding(side, HalfWidth, 0.07f), Paint, Dusty);
        body.Add(Solid.Block(new(-0.5f, Sill - 0.03f, -1.7f), new(0.5f, 0.68f, 1.7f)), Carpet);
        foreach (var axle in new[] { FrontAxle, RearAxle })
        {
            var lip = Arch(axle).Select(point => new Vector3(HalfWidth - 0.02f, point.Y, point.X)).ToArray();
            body.Add(Solid.Tube(lip, 0.04f, 6).BothSides(), Paint, Dusty);
            // The nose lies toward +Z, so axle - ArchRadius is the rear end of the arch.
            body.Add(Solid.Box(0.2f, 0.2f, 0.02f).At(0.68f, 0.2f, axle - ArchRadius).BothSides(), Rubber);
        }
    }

    /// <summary>
    /// Runs over the wheel from rear to front. The extra 7 degrees carry both ends about 0.045
    /// below the axle.
    /// </summary>
    static Vector2[] Arch(float axle) => Outline.Arc(new(axle, WheelRadius), ArchRadius, 187, -7);

    static Color Dusty(Vector3 point) =>
        Color.Lerp(new(0.8f, 0.74f, 0.65f), new(0.95f, 0.96f, 0.98f), Scalar.Fraction(Sill, Waist, point.Y));

    /// <summary>A side view given a width, with edges that are rolled over rather than bevelled.</summary>
    static Solid Rounding(Vector2[] side, float halfWidth, float radius)
    {
        // The arc steps from (radius, 0) to (0, radius). The first gives the outermost ring, at
        // halfWidth and inset by radius; the last gives the full outline, at halfWidth - radius.
        var quarter = Outline.Arc(default, radius, 0, 90, 2);
        Vector3[] Ring(Vector2 step, float sign) =>
            [
                .. Outline
                    .Inset(side, radius - step.Y)
                    .Select(point => new Vector3(sign * (halfWidth - radius + step.X), point.Y, point.X)),
            ];

        // The rings must follow one another across the car, so the second half takes the arc in
        // reverse.
        return Solid.Loft([
            .. quarter.Select(step => Ring(step, -1)),
            .. Enumerable.Reverse(quarter).Select(step => Ring(step, 1)),
        ]);
    }

    static void Windows(MeshBuilder body)
    {
        Vector2[] cabin =
        [
            new(0.92f, Waist - 0.04f),
            new(0.42f, RoofLine - 0.04f),
            new(0.2f, RoofLine),
            new(-0.75f, RoofLine + 0.01f),
            new(-0.9f, RoofLine - 0.03f),
            new(-1.42f, Waist - 0.04f),
        ];
        body.Add(Leaning(Rounding(cabin, HalfWidth - 0.05f, 0.05f)), Paint, Dusty);

        Vector2[][] panes =
        [
            [new(0.7f, 0.93f), new(0.33f, 1.25f), new(-0.16f, 1.265f), new(-0.16f, 0.93f)],
            [new(-0.25f, 0.93f), new(-0.25f, 1.265f), new(-0.77f, 1.265f), new(-1.06f, 0.95f)],
        ];
        foreach (var pane in panes)
            Pane(body, pane, slab => Leaning(slab.Turned(0, -90, 0).At(HalfWidth - 0.05f, 0, 0)).BothSides());
        // Indices 0 and 1 are the foot and top of the windscreen, 5 and 4 those of the rear
        // window, so they must follow any change to the cabin's points.
        Screen(body, cabin[0], cabin[1]);
        Screen(body, cabin[5], cabin[4]);
        foreach (var x in new[] { -0.36f, 0.14f })
            body.Add(Solid.Rod(new(x, 0.915f, 0.87f), new(x + 0.34f, 1.01f, 0.765f), 0.01f, 4), Rubber);
    }

    static void Screen(MeshBuilder body, Vector2 foot, Vector2 top)
    {
        var length = Vector2.Distance(foot, top);
        // The pane is drawn upright with its origin at the foot, then tipped onto the line from
        // foot to top; hence its height comes from that line's length.
        var slope = Rotation.FromTo(Vector3.Up, new Vector3(0, top.Y - foot.Y, top.X - foot.X));
        Vector2[] pane =
        [
            new(-0.635f, 0.13f),
            new(0.635f, 0.13f),
            new(0.545f, length - 0.04f),
            new(-0.545f, length - 0.04f),
        ];
        Pane(body, pane, slab => slab.Turned(slope).At(0, foot.Y, foot.X));
    }

    /// <summary>
    /// The glass is thicker than the chrome, 0.024 against 0.014, so it stands out by 0.005 on each
    /// face, and its inset of 0.02 leaves the chrome visible as a rim.
    /// </summary>
    static void Pane(MeshBuilder body, Vector2[] corners, Func<Solid, Solid> place)
    {
        var outline = Outline.Rounded(corners, 0.07f, 2);
        body.Add(place(Solid.Slab(outline, 0.014f)), Chrome);
        body.Add(
            place(Solid.Slab(Outline.Rounded(Outline.Inset(corners, 0.02f), 0.06f, 2), 0.024f)),
            Glass,
            point => Color.White.Shaded(Scalar.Lerp(0.7f, 1, Scalar.Fraction(Waist, RoofLine, point.Y)))
        );
    }

    /// <summary>Narrows the cabin toward the roof.</summary>
    static Solid Leaning(Solid solid) => solid.Deformed(point => point.WithX(point.X * (1 - 0.3f * (point.Y - Waist))));

    static void Doors(MeshBuilder body)
    {
        // The box straddles the side at HalfWidth, so half its thickness, proud, shows. The 0.003
        // strips thus draw the door gaps without cutting the hull.
        Solid OnSide(float y, float z, float height, float length, float proud, float bevel = 0) =>
            Solid.Box(2 * proud, height, length, bevel).At(HalfWidth, y, z).BothSides();

        body.Add(
            OnSide(0.58f, 0.76f, 0.52f, 0.012f, 0.003f)
                + OnSide(0.58f, -0.2f, 0.52f, 0.012f, 0.003f)
                + OnSide(0.765f, -1.02f, 0.15f, 0.012f, 0.003f)
                + OnSide(0.32f, 0.01f, 0.012f, 1.5f, 0.003f),
            Cabin
        );
        body.Add(OnSide(0.54f, 0.04f, 0.05f, 1.66f, 0.016f, 0.01f), Rubber);
        body.Add(
            OnSide(0.77f, -0.07f, 0.035f, 0.15f, 0.024f, 0.01f) + OnSide(0.77f, -0.88f, 0.035f, 0.15f, 0.024f, 0.01f),
            Chrome
        );
        body.Add(OnSide(0.69f, 1.7f, 0.04f, 0.08f, 0.012f, 0.008f), Trim, Palette.Pumpkin);
        body.Add(
            (
                Solid.Box(0.11f, 0.1f, 0.045f, 0.018f).At(0.75f, 1, 0.7f)
                + Solid.Rod(new(0.7f, 0.88f, 0.74f), new(0.75f, 0.98f, 0.71f), 0.012f, 5)
            ).BothSides(),
            Chrome
        );
    }
}
