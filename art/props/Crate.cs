/*
 * Builds a wooden box, 0.9 on each edge, as one mesh with a box collider of the same size. Make
 * lays a panel of boards into each of the six sides, adds battens and metal corners with Frame,
 * and bakes the occlusion once the mesh holds them all. Panel works in a frame whose origin is the
 * middle of the side and whose +Z points outward, so depths there are negative.
 */
namespace Velmora.Art;

/// <summary>The crate that can be cut to pieces, around its centre.</summary>
public sealed class Crate : IRecipe
{
    const float Edge = 0.9f;
    const float Batten = 0.11f;
    const int Boards = 4;

    // The game makes splinters of the bare material, so the wood's colour is there and not in the vertices.
    static readonly Finish Wood = Finishes.Timber with
    {
        Material = Finishes.Timber.Material with { Name = "Ahşap kasa", Color = Palette.PaleWood },
    };

    public void Offer(Catalogue catalogue) => catalogue.Model("Props/Crate", Make);

    static ModelNode Make()
    {
        var mesh = new MeshBuilder();
        // The fixed seed repeats the same board shades in each run; an added draw or another order
        // of sides shifts the shades after it.
        var random = new Random(5);
        Vector3[] sides = [Vector3.Left, Vector3.Right, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        foreach (var side in sides)
            Panel(mesh.At(side * Edge / 2, Rotation.Look(side)), random, isBraced: side.Y == 0);
        Frame(mesh);
        return new ModelNode("Crate")
        {
            Mesh = new Occlusion(0.12f) { Darkest = new(0.66f, 0.62f, 0.62f) }.Bake(mesh.Build()),
            Collider = ColliderData.Box(default, new Vector3(Edge)),
        };
    }

    static void Panel(MeshBuilder panel, Random random, bool isBraced)
    {
        // The opening is 0.9 - 2 * 0.11 = 0.68, so a board takes 0.17 and the outer centres lie at
        // -0.255 and 0.255.
        const float Opening = Edge - 2 * Batten;
        const float Board = Opening / Boards;
        for (var i = 0; i < Boards; i++)
        {
            var board = Solid
                .Box(Board - 0.002f, Opening + 0.03f, 0.04f, 0.008f)
                .Where((_, normal) => normal.Z > 0.1f && MathF.Abs(normal.Y) < 0.1f);
            panel.Add(
                board.Subdivided(0.5f).At((i + 0.5f) * Board - Opening / 2, 0, -0.06f),
                Wood,
                Color.White.Shaded(random.Between(0.86f, 1))
            );
        }
        // The front of this dark sheet lies at -0.051, behind the boards' -0.04, so the 0.002 gaps
        // show shade instead of a hole.
        panel.Add(
            Solid.Box(Opening, Opening, 0.01f).Where((_, normal) => normal.Z > 0).At(0, 0, -0.056f),
            Wood,
            Color.White.Shaded(0.35f)
        );
        // The brace is 1.02 long against an opening diagonal of about 0.96, so its open ends run
        // under the frame.
        if (isBraced)
            panel
                .At(new(0, 0, -0.032f), Rotation.AboutForward(45))
                .Add(
                    Solid
                        .Box(0.1f, 1.02f, 0.04f, 0.009f)
                        .Where((_, normal) => normal.Z > -0.1f && MathF.Abs(normal.Y) < 0.1f)
                        .Subdivided(0.6f),
                    Wood,
                    new Color(0.98f, 0.92f, 0.84f)
                );
    }

    static void Frame(MeshBuilder mesh)
    {
        const float Offset = (Edge - Batten) / 2 - 0.005f;
        // The battens have no end faces: scaled to about 0.72, they stop 0.36 from the middle,
        // inside caps that begin near 0.32.
        var batten = Solid
            .Box(Batten, Edge - 2 * Batten, Batten, 0.012f)
            .Where((_, normal) => MathF.Abs(normal.Y) < 0.1f)
            .Subdivided(0.6f);
        // Four corners in three turns give the twelve edges.
        foreach (var corner in Outline.Rectangle(2 * Offset, 2 * Offset))
        {
            foreach (var turn in new[] { Quaternion.Identity, Rotation.AboutRight(90), Rotation.AboutForward(90) })
                mesh.At(default, turn)
                    .Add(batten.Scaled(1, 1.06f, 1).At(corner.X, 0, corner.Y), Wood, new Color(0.86f, 0.79f, 0.7f));
            var cap = Solid
                .Box(new Vector3(Batten + 0.024f), 0.014f)
                .At(Offset - 0.007f, 0.984f * corner.X, 0.984f * corner.Y);
            mesh.Add(cap.BothSides(), Finishes.Metal, Palette.Iron);
        }
    }
}
