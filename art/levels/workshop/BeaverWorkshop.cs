/*
 * Builds the workshop as one tree of nodes and offers it to the catalogue under a fixed name.
 * Build makes the root and hands it to one step after another; a step adds its own nodes and reads
 * nothing from the others, so what ties them together is the shared constants and the floor's top
 * at y = 0. Things that must stop a walker go through Static, which bakes shading and adds a box
 * collider, while rugs, beams, tool boards and sawdust are plain meshes without one. Build ends
 * with bare markers for the player, the beaver and the crates.
 */
namespace Velmora.Art;

/// <summary>The beaver's own workshop: a large carpenter's shed with an open middle for crates and for a fight.</summary>
/// <remarks>One level floor; everything that stands on it is small and boxy, so that a walker needs no paths.</remarks>
public sealed class BeaverWorkshop : IRecipe
{
    const float Width = 20;
    const float Depth = 24;
    const float WallHeight = 5.2f;
    const float WallThickness = 0.5f;
    const float BeamHeight = 4.7f;

    // The sky as it shows through the panes of the high windows.
    static Color Daylight => Color.Hex(0xCFE8EE);

    /// <summary>
    /// Centres are given on the floor, with y = 0, and Build lifts them by the scale; yaw is in
    /// degrees. The order matters, since the markers are numbered by it.
    /// </summary>
    static readonly (Vector3 Centre, float Yaw, float Scale)[] Crates =
    [
        (new(-2.4f, 0, -3.2f), 12, 1),
        (new(2.3f, 0, -2.6f), -20, 1.25f),
        (new(-3.6f, 0, 0.4f), 35, 0.85f),
        (new(3.8f, 0, 1.2f), 5, 1.1f),
        (new(-1.2f, 0, 3.4f), -8, 0.95f),
        (new(1.9f, 0, 4.6f), 28, 1.2f),
        (new(-4.4f, 0, 5.2f), -30, 1),
    ];

    public void Offer(Catalogue catalogue) => catalogue.Model("Levels/BeaverWorkshop", Build);

    static ModelNode Build()
    {
        var level = new ModelNode("Kunduz atölyesi");
        Floor(level);
        Walls(level);
        Beams(level);
        Benches(level);
        LogPiles(level);
        Dressing(level);
        level.Add("Oyuncu", new Vector3(0, 0, -6));
        var beaver = level.Add("Kunduz", new Vector3(0.6f, 0, 6.8f));
        // A half turn, so that the beaver looks the opposite way to the player's marker, which
        // stays unturned at the other end of the room.
        beaver.Rotation = Rotation.AboutUp(180);
        foreach (var (i, (centre, yaw, scale)) in Crates.Index())
        {
            // The lift grows with the scale, so that a crate with its origin in the middle and 0.9
            // high at scale 1 rests on the floor: scale 1.25 gives 0.5625. Names run from "Sandık
            // 1" to "Sandık 7".
            var marker = level.Add($"Sandık {i + 1}", centre + Vector3.Up * (0.45f * scale));
            (marker.Rotation, marker.Scale) = (Rotation.AboutUp(yaw), new Vector3(scale));
        }
        return level;
    }

    static void Floor(ModelNode level)
    {
        // The boards run on under the walls: a wall's bevelled foot on the floor's very edge left a crack below it,
        // through which the blank beyond showed as a pale line along the foot of every wall.
        var size = new Vector3(Width + 2 * WallThickness, 0.4f, Depth + 2 * WallThickness);
        // Sunk by half its thickness of 0.4, so that its top is at y = 0, the level from which the
        // other steps measure. The collider below is shifted by the same 0.2.
        var floor = Solid.Box(size.X, size.Y, size.Z).At(0, -0.2f, 0);
        Static(
            level,
            "Ahşap döşeme",
            new MeshBuilder().Add(floor, Finishes.Planks, Palette.Oak),
            Vector3.Zero,
            size,
            Vector3.Down * 0.2f
        );
        // Three layers, all resting on the floor, each smaller and 2 mm higher than the one
        // beneath. Equal heights would put their top faces in one plane and make them flicker.
        var kilim = new MeshBuilder();
        kilim.Add(Solid.Box(3.4f, 0.012f, 2.2f, 0.004f).At(-5.6f, 0.006f, -6.2f), Finishes.Matte, Palette.TeaRed);
        kilim.Add(Solid.Box(2.8f, 0.014f, 1.6f, 0.004f).At(-5.6f, 0.007f, -6.2f), Finishes.Matte, Palette.Saffron);
        kilim.Add(Solid.Box(1.6f, 0.016f, 0.7f, 0.004f).At(-5.6f, 0.008f, -6.2f), Finishes.Matte, Palette.DoorBlue);
        level.Add(new ModelNode("Kilim") { Mesh = kilim.Build(), IsStatic = true });
    }

    static void Walls(ModelNode level)
    {
        // Half a thickness beyond the room's edge, so that a wall's inner face lies exactly at
        // Width / 2: the middle is at 10.25 and the face at 10.
        float halfWidth = Width / 2 + WallThickness / 2;
        float halfDepth = Depth / 2 + WallThickness / 2;
        foreach (int side in (int[])[-1, 1])
        {
            // The side walls run on past the room by a thickness at both ends and so fill the
            // corners; the end walls are just Width long and fit between them.
            Wall(
                level,
                new Vector3(halfWidth * side, 0, 0),
                new Vector3(WallThickness, WallHeight, Depth + 2 * WallThickness)
            );
            Wall(level, new Vector3(0, 0, halfDepth * side), new Vector3(Width, WallHeight, WallThickness));
        }
    }

    /// <summary>A whitewashed wall on a plank wainscot, with high windows cut as dark panes and a frame.</summary>
    static void Wall(ModelNode level, Vector3 foot, Vector3 size)
    {
        // The mesh is built in the level's own coordinates, with foot added to every piece, which
        // is why Static gets a zero position and a collider middle that includes foot.
        var mesh = new MeshBuilder();
        mesh.Add(Solid.Box(size.X, 1.1f, size.Z, 0.02f).At(foot + Vector3.Up * 0.55f), Finishes.Timber, Palette.Walnut);
        // A little thinner than the wainscot: 0.49 against 0.5 for a wall 0.5 thick, so the boards
        // stand 5 mm proud of the plaster.
        mesh.Add(
            Solid
                .Box(size.X * 0.98f, size.Y - 1.1f, size.Z * 0.98f)
                .At(foot + Vector3.Up * (1.1f + (size.Y - 1.1f) / 2)),
            Finishes.Plaster,
            Palette.Whitewash
        );
        bool alongX = size.X > size.Z;
        float length = alongX ? size.X : size.Z;
        // Relies on foot being off centre along one axis only: (10.25, 0, 0) gives (-1, 0, 0). A
        // wall through the origin would have no inward side.
        var inward = -new Vector3(MathF.Sign(foot.X), 0, MathF.Sign(foot.Z));
        // Windows start 3 from the negative end and repeat every 4 until less than 3 is left. A
        // wall 25 long gets five, from -9.5 to 6.5; one 20 long gets four, from -7 to 5.
        for (float t = -length / 2 + 3; t <= length / 2 - 3; t += 4)
        {
            var centre =
                foot
                + (alongX ? Vector3.Right : Vector3.Forward) * t
                + Vector3.Up * 3.6f
                + inward * (WallThickness / 2);
            var pane = alongX ? new Vector3(1.6f, 1.1f, 0.04f) : new Vector3(0.04f, 1.1f, 1.6f);
            var frame = alongX ? new Vector3(1.8f, 1.3f, 0.06f) : new Vector3(0.06f, 1.3f, 1.8f);
            // Nothing is cut out of the wall. Frame, pane and bar are laid on its inner face,
            // reaching 0.03, 0.04 and 0.06 into the room, so that each shows in front of the one
            // before.
            mesh.Add(Solid.Box(frame, 0.01f).At(centre), Finishes.Timber, Palette.Walnut);
            mesh.Add(Solid.Box(pane).At(centre + inward * 0.02f), Finishes.Gloss, Daylight);
            mesh.Add(
                Solid
                    .Box(alongX ? new Vector3(0.05f, 1.1f, 0.06f) : new Vector3(0.06f, 1.1f, 0.05f))
                    .At(centre + inward * 0.03f),
                Finishes.Timber,
                Palette.Walnut
            );
        }
        Static(level, "Duvar", mesh, Vector3.Zero, size, foot + Vector3.Up * (size.Y / 2));
    }

    static void Beams(ModelNode level)
    {
        var mesh = new MeshBuilder();
        for (float z = -Depth / 2 + 2; z < Depth / 2; z += 4)
            mesh.Add(Solid.Box(Width, 0.3f, 0.26f, 0.03f).At(0, BeamHeight, z), Finishes.Timber, Palette.Walnut);
        // Raised by one beam's thickness, so that it rests on the cross beams: their tops and its
        // underside meet at 4.85.
        mesh.Add(Solid.Box(0.3f, 0.3f, Depth, 0.03f).At(0, BeamHeight + 0.3f, 0), Finishes.Timber, Palette.Walnut);
        level.Add(new ModelNode("Kirişler") { Mesh = mesh.Build(), IsStatic = true });
        foreach (int side in (int[])[-1, 1])
        {
            // Three posts a side, at -8, 0 and 8, each a node with its own collider, since one box
            // around them all would block the aisle.
            for (float z = -8; z <= 8; z += 8)
            {
                var post = new MeshBuilder().Add(
                    Solid.Box(0.28f, BeamHeight, 0.28f, 0.03f).At(0, BeamHeight / 2, 0),
                    Finishes.Timber,
                    Palette.Walnut
                );
                Static(
                    level,
                    "Direk",
                    post,
                    new Vector3(7.2f * side, 0, z),
                    new(0.28f, BeamHeight, 0.28f),
                    Vector3.Up * (BeamHeight / 2)
                );
            }
        }
    }

    /// <summary>Work benches along the side walls, each with a vice and a few tools.</summary>
    static void Benches(ModelNode level)
    {
        foreach (
            var (x, z, yaw) in (ReadOnlySpan<(float, float, float)>)
                [(-9.2f, -2, 90), (9.2f, -3, -90), (9.2f, 5, -90), (-3, 11.2f, 180)]
        )
        {
            // Modelled about its own foot with the front, where the vice sits, toward positive z.
            // The yaw in the list turns that front to the room; the fourth bench stands by the end
            // wall.
            var bench = new MeshBuilder();
            bench.Add(Solid.Box(2.6f, 0.1f, 0.8f, 0.02f).At(0, 0.86f, 0), Finishes.Timber, Palette.Oak);
            foreach (int a in (int[])[-1, 1])
            foreach (int b in (int[])[-1, 1])
                bench.Add(
                    Solid.Box(0.1f, 0.82f, 0.1f, 0.01f).At(1.15f * a, 0.41f, 0.3f * b),
                    Finishes.Timber,
                    Palette.Walnut
                );
            bench.Add(Solid.Box(2.4f, 0.05f, 0.65f).At(0, 0.2f, 0), Finishes.Timber, Palette.Walnut);
            bench.Add(Solid.Box(0.22f, 0.16f, 0.2f, 0.02f).At(0.95f, 1.0f, 0.32f), Finishes.Metal, Palette.Iron);
            bench.Add(
                Solid.Rod(new(0.95f, 1.02f, 0.45f), new(0.95f, 1.02f, 0.6f), 0.015f),
                Finishes.Metal,
                Palette.Steel
            );
            bench.Add(Solid.Box(0.5f, 0.04f, 0.12f).At(-0.4f, 0.93f, 0.1f), Finishes.Timber, Palette.PaleWood);
            bench.Add(
                Solid.Cylinder(0.05f, 0.3f).Turned(0, 0, 90).At(0.1f, 0.95f, -0.15f),
                Finishes.Timber,
                Palette.TeaRed
            );
            var node = Static(level, "Tezgâh", bench, new Vector3(x, 0, z), new(2.6f, 0.92f, 0.8f), Vector3.Up * 0.46f);
            // Turned after Static, so that the mesh, the collider and the tool board added below
            // all turn together. The board hangs at z = -0.42, just behind the top's back edge at
            // -0.4.
            node.Rotation = Rotation.AboutUp(yaw);
            var board = new MeshBuilder();
            board.Add(Solid.Box(2.2f, 1.1f, 0.05f).At(0, 1.9f, -0.42f), Finishes.Timber, Palette.PaleWood);
            for (int i = 0; i < 5; i++)
                board.Add(
                    Solid.Box(0.06f, 0.5f, 0.03f).At(-0.8f + 0.4f * i, 1.95f, -0.38f),
                    Finishes.Metal,
                    i % 2 == 0 ? Palette.Steel : Palette.Copper
                );
            node.Add(new ModelNode("Alet panosu") { Mesh = board.Build(), IsStatic = true });
        }
    }

    static void LogPiles(ModelNode level)
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8.3f, 8.5f), (7.8f, -9.6f)])
        {
            var pile = new MeshBuilder();
            for (int row = 0; row < 3; row++)
            {
                // Rows of four, three and two logs. Each row shifts by half the 0.4 spacing and
                // rises 0.33, which puts neighbouring logs about 0.386 apart, just over their
                // diameter of 0.38. The top reaches 1.04, within the collider's 1.05.
                for (int i = 0; i < 4 - row; i++)
                {
                    var log = Solid
                        .Cylinder(0.19f, 1.8f)
                        .Turned(90, 0, 0)
                        .At(-0.6f + 0.4f * i + 0.2f * row, 0.19f + 0.33f * row, 0);
                    pile.Add(log, Finishes.Timber, row % 2 == 0 ? Palette.Walnut : Palette.Oak);
                }
            }
            Static(level, "Kütük yığını", pile, new Vector3(x, 0, z), new(1.7f, 1.05f, 1.8f), Vector3.Up * 0.52f);
        }
    }

    // Pale shavings warmed toward copper, so that they stay wood-coloured in the bluish shade by the walls; a yellower
    // straw tone turned olive there.
    static Color Sawdust => Color.Lerp(Palette.PaleWood, Palette.Copper, 0.35f);

    /// <summary>A stove with its teapot by the back wall, and sawdust by the benches.</summary>
    static void Dressing(ModelNode level)
    {
        var stove = new MeshBuilder();
        stove.Add(Solid.Cylinder(0.32f, 0.8f).At(0, 0.4f, 0), Finishes.Metal, Palette.Soot);
        stove.Add(Solid.Rod(new(0, 0.8f, 0), new(0, WallHeight - 0.2f, 0), 0.07f), Finishes.Metal, Palette.Iron);
        stove.Add(Solid.Ball(0.14f).At(0.12f, 0.9f, 0.05f), Finishes.Gloss, Palette.Copper);
        stove.Add(Solid.Rod(new(0.22f, 0.92f, 0.05f), new(0.32f, 0.98f, 0.05f), 0.02f), Finishes.Gloss, Palette.Copper);
        // The collider covers the stove's body up to 0.8, not the pipe above it.
        Static(level, "Soba", stove, new Vector3(6.5f, 0, 10.6f), new(0.64f, 0.8f, 0.64f), Vector3.Up * 0.4f);

        var dust = new MeshBuilder();
        // A fixed seed gives the same patches at every build. Each patch draws side, distance, z
        // and radius in that order, so one draw more or less changes all that follow.
        var random = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            // Picks a side, then a distance from 7.6 up to 9, which keeps the middle of the room
            // bare.
            float x = (random.NextSingle() < 0.5f ? -1 : 1) * (7.6f + random.NextSingle() * 1.4f);
            float z = -9 + random.NextSingle() * 18;
            dust.Add(
                Solid.Cylinder(0.1f + random.NextSingle() * 0.25f, 0.01f, 0, 8).At(x, 0.005f, z),
                Finishes.Matte,
                Sawdust
            );
        }
        level.Add(new ModelNode("Talaş") { Mesh = dust.Build(), IsStatic = true });
    }

    /// <summary>
    /// The mesh, size and middle are in the node's own space; without a middle the box is centred
    /// on the node's origin. The shading is baked from this mesh alone, so neighbours do not darken
    /// it. The node is returned so that a caller can turn it or hang children on it.
    /// </summary>
    static ModelNode Static(
        ModelNode level,
        string name,
        MeshBuilder mesh,
        Vector3 position,
        Vector3 size,
        Vector3 middle = default
    )
    {
        var node = level.Add(name, position, new Occlusion(0.1f).Bake(mesh.Build()));
        node.Collider = ColliderData.Box(middle, size);
        node.IsStatic = true;
        return node;
    }
}
