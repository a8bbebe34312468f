/*
 * Builds three fixed models, a mosque, a fountain and a water tower, from plain numbers and
 * without chance. Each public method fills mesh builders, directly or through private helpers that
 * add to the builder passed in, then bakes occlusion into the result and hangs it on a node.
 * Colliders are simple boxes on child nodes, set apart from the meshes, so a change of shape has
 * to be made in both. The fountain's spouts and streams share their points and quarter turns,
 * which keeps the water at the mouths.
 */
namespace Velmora.Art;

/// <summary>What one finds one's way by: the small mosque with its minaret, the square's fountain, a water tower.</summary>
public static class Landmarks
{
    static readonly Color Lead = Color.Hex(0x8C969C);
    static readonly Color Water = Color.Hex(0x3E8FA6);

    // A spout's mouth and the point of the basin's water under its stream, for the spout that faces along z.
    static readonly Vector3 SpoutMouth = new(0, 1.1f, 0.6f);
    /// <summary>
    /// The height equals that of the water's surface in Fountain, 0.52; change the two together.
    /// </summary>
    static readonly Vector3 StreamFoot = new(0, 0.52f, 0.95f);
    /// <summary>
    /// Quarter turns, counted as in AddSpouts, so a value must be one of its 0 to 3. These two face
    /// opposite ways.
    /// </summary>
    static readonly int[] RunningSpouts = [0, 2];

    /// <summary>Splashed stones round a fountain: a dark, glossy film through which the paving still shows.</summary>
    public static readonly MaterialData WetSheen = new("Islak taş parıltısı")
    {
        Color = new(0.12f, 0.11f, 0.09f, 0.4f),
        Smoothness = 0.8f,
        Transparent = true,
    };

    /// <summary>A stone prayer hall under a lead dome, a porch on posts along its front (−z) and a slim minaret.</summary>
    public static ModelNode Mosque()
    {
        // The far mesh gets only the hall, the dome and the minaret's shaft and cap; windows,
        // porch and balcony are near detail.
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        var stone = Grain.Mottled(Palette.Stone, Palette.Cream, 3, 5);
        var wash = Grain.Mottled(Palette.Whitewash, Palette.Cream, 4, 6);
        var hall = Solid.Box(9, 5.2f, 9, 0.1f).Subdivided(1.3f).Wobbled(0.03f, 1, 2).At(0, 2.6f, 0);
        near.Add(hall, Finishes.Plaster, wash);
        far.Add(Solid.Box(9, 5.2f, 9).At(0, 2.6f, 0), Finishes.Plaster, wash);
        near.Add(Solid.Box(9.3f, 0.6f, 9.3f, 0.06f).At(0, 0.25f, 0), Finishes.Stone, stone);
        near.Add(Solid.Box(9.5f, 0.35f, 9.5f, 0.08f).At(0, 5.3f, 0), Finishes.Stone, stone);

        // The drum and dome, then the finial.
        near.Add(Solid.Cylinder(3.4f, 1, 0.05f, 16).At(0, 5.4f, 0), Finishes.Stone, stone);
        // A quarter ellipse from the drum's top at 6.4 up to 9.5. The extra 0.01 keeps the radius
        // above zero at the end, where the cosine in floats comes out a hair below it.
        var dome = Solid
            .Lathe(
                Spline.Sample(
                    8,
                    t => new Vector2(
                        3.3f * MathF.Cos(t * MathF.PI / 2) + 0.01f,
                        6.4f + 3.1f * MathF.Sin(t * MathF.PI / 2)
                    )
                ),
                18
            )
            .Smooth();
        near.Add(dome, Finishes.Metal, Lead);
        far.Add(Solid.Lathe([new(3.3f, 6.4f), new(2.4f, 8.6f), new(0.01f, 9.5f)], 8), Finishes.Metal, Lead);
        near.Add(Solid.Rod(new(0, 9.4f, 0), new(0, 10.4f, 0), 0.05f, 6), Finishes.Metal, Palette.Brass);
        near.Add(Solid.Ball(0.14f, 8).At(0, 10.2f, 0), Finishes.Metal, Palette.Brass);

        AddWindows(near, stone);
        AddPorch(near, stone);
        // Shared by the minaret's mesh and its collider. The base, 1.9 wide, starts at x = 4.65,
        // just where the hall's plinth ends.
        var foot = new Vector3(5.6f, 0, -3.4f);
        AddMinaret(near, far, foot, stone, wash);

        var mosque = new ModelNode("Cami");
        mosque.Add(
            new ModelNode("Cami gövdesi")
            {
                Mesh = new Occlusion(2) { Rays = 16 }.Bake(near.Build()),
                FarMesh = far.Build(),
            }
        );
        // Reaches 6.4, the top of the drum. The dome and the porch have no collider.
        mosque.Add(
            new ModelNode("Taş duvar")
            {
                Collider = ColliderData.Box(new Vector3(0, 3.2f, 0), new Vector3(9.3f, 6.4f, 9.3f)),
            }
        );
        mosque.Add(
            new ModelNode("Minare")
            {
                Collider = ColliderData.Box(foot + new Vector3(0, 10, 0), new Vector3(1.9f, 20, 1.9f)),
            }
        );
        return mosque;
    }

    /// <summary>Arched windows, as dark panes with a pointed head, on every side but the door's.</summary>
    static void AddWindows(MeshBuilder near, Func<Vector3, Color> stone)
    {
        foreach (int side in (int[])[0, 1, 2, 3])
        {
            // The same quarter turn moves the wall's middle and turns its frame, so local −z
            // points outwards on all four sides.
            var wall = near.At(Rotation.AboutUp(side * 90) * new Vector3(0, 0, -4.5f), side * 90);
            for (int i = -1; i <= 1; i++)
            {
                if (side == 0 && i == 0)
                    continue;
                var arch = Outline.Rounded(
                    [new(-0.5f, 0), new(0.5f, 0), new(0.5f, 1.5f), new(0, 2.2f), new(-0.5f, 1.5f)],
                    0.3f
                );
                wall.Add(Solid.Slab(arch, 0.08f).At(i * 2.6f, 1.8f, -0.02f), Finishes.Gloss, Color.Hex(0x2C3A44));
                // A negative inset widens the outline by 0.12, which shows as a stone border. It
                // sits 0.04 further in than the pane, or it would cover the glass.
                wall.Add(
                    Solid.Slab(Outline.Inset(arch, -0.12f), 0.05f).At(i * 2.6f, 1.8f, 0.02f),
                    Finishes.Stone,
                    stone
                );
            }
        }
    }

    /// <summary>The porch: a tiled lean-to on six posts, and a green door.</summary>
    static void AddPorch(MeshBuilder near, Func<Vector3, Color> stone)
    {
        near.Add(Solid.Box(1.6f, 2.6f, 0.1f, 0.02f).At(0, 1.9f, -4.52f), Finishes.Planks, Color.Hex(0x3E6E4C));
        // Posts stand 1.6 apart from −4 to 4. An even number leaves x = 0 open in front of the
        // door.
        for (int i = 0; i < 6; i++)
            near.Add(
                Solid.Cylinder(0.14f, 3, 0.03f, 8).At(-4 + i * 1.6f, 0.5f, -7.6f),
                Finishes.Timber,
                Palette.Walnut
            );
        // Tilted about its own middle before it is moved. Its inner edge ends near z = −4.32,
        // inside the hall's wall at −4.5, so no slit opens between them.
        near.Add(
            Solid.Box(9.4f, 0.15f, 3.6f, 0.04f).Turned(-9, 0, 0).At(0, 3.75f, -6.1f),
            Finishes.RoofTiles,
            Palette.Terracotta
        );
        near.Add(Solid.Box(9.4f, 0.4f, 3.4f, 0.05f).At(0, 0.2f, -6.1f), Finishes.Paving, stone);
    }

    /// <summary>The minaret, at the front corner, with its balcony and pointed cap.</summary>
    static void AddMinaret(
        MeshBuilder near,
        MeshBuilder far,
        Vector3 foot,
        Func<Vector3, Color> stone,
        Func<Vector3, Color> wash
    )
    {
        // The parts are stacked by height above the foot: base to 3, shaft to 16, narrower neck to
        // 18, cap to 21.4. Changing one length means moving all that stands on it.
        near.Add(Solid.Box(1.9f, 3, 1.9f, 0.06f).At(foot + new Vector3(0, 1.5f, 0)), Finishes.Stone, stone);
        near.Add(Solid.Cylinder(0.78f, 13, 0.03f, 12).At(foot + new Vector3(0, 3, 0)), Finishes.Plaster, wash);
        // One shaft from the ground stands for base and shaft together. The far cap starts at 16
        // to take in the neck as well, and ends at the same 21.4.
        far.Add(Solid.Cylinder(0.8f, 16, 0, 6).At(foot), Finishes.Plaster, wash);
        near.Add(Solid.Cylinder(1.15f, 0.3f, 0.05f, 12).At(foot + new Vector3(0, 12.6f, 0)), Finishes.Stone, stone);
        // Only the offset is turned, and the foot is added after; turning the sum would swing the
        // posts about the hall. They stand from the balcony's top at 12.9 to the handrail at 13.7.
        for (int i = 0; i < 12; i++)
            near.Add(
                Solid.Box(0.08f, 0.8f, 0.08f).At(foot + Rotation.AboutUp(i * 30) * new Vector3(0, 13.3f, 1.08f)),
                Finishes.Stone,
                stone
            );
        near.Add(Solid.Hoop(1.08f, 0.09f, 14, 5).At(foot + new Vector3(0, 13.7f, 0)), Finishes.Stone, stone);
        near.Add(Solid.Cylinder(0.68f, 2, 0.03f, 12).At(foot + new Vector3(0, 16, 0)), Finishes.Plaster, wash);
        near.Add(Solid.Lathe([new(0.82f, 18), new(0.01f, 21.4f)], 12).At(foot), Finishes.Metal, Lead);
        far.Add(Solid.Lathe([new(0.82f, 16), new(0.01f, 21.4f)], 5).At(foot), Finishes.Metal, Lead);
        near.Add(
            Solid.Rod(foot + new Vector3(0, 21.2f, 0), foot + new Vector3(0, 22.2f, 0), 0.045f, 6),
            Finishes.Metal,
            Palette.Brass
        );
        // Turned upright, the ring dips to about 22.15 and so meets the rod, which ends at 22.2.
        near.Add(
            Solid.Hoop(0.2f, 0.05f, 12, 5).Turned(90, 0, 0).At(foot + new Vector3(0, 22.35f, 0)),
            Finishes.Metal,
            Palette.Brass
        );
    }

    /// <summary>An eight-sided stone basin with a spouting pillar under a little tiled roof.</summary>
    public static ModelNode Fountain()
    {
        var mesh = new MeshBuilder();
        var stone = Grain.Mottled(Palette.Stone, Palette.Cream, 1.2f, 8);
        // The profile climbs the outside, crosses the lip and goes down the inside to 0.3. That
        // end lies under the water at 0.52, so the open edge is hidden.
        var rim = Solid
            .Lathe(
                [
                    new(1.75f, 0),
                    new(1.85f, 0.08f),
                    new(1.85f, 0.62f),
                    new(1.95f, 0.7f),
                    new(1.55f, 0.72f),
                    new(1.55f, 0.3f),
                ],
                8
            )
            .Faceted();
        mesh.Add(rim.Subdivided(0.8f).Wobbled(0.015f, 0.5f, 3), Finishes.Stone, stone);
        // It has eight sides like the rim, and a radius 0.01 larger than the rim's inside, so no
        // gap shows round the water.
        mesh.Add(
            Solid.Cylinder(1.56f, 0.52f, 0, 8).Faceted(),
            Finishes.Gloss,
            point => Color.Lerp(Water, Water.Shaded(0.7f), 0.5f + 0.5f * Grain.Swell(point * 2, 4))
        );
        mesh.Add(Solid.Box(0.7f, 1.9f, 0.7f, 0.06f).At(0, 0.95f, 0), Finishes.Stone, stone);
        AddSpouts(mesh);
        mesh.Add(
            Solid.Lathe([new(1.1f, 1.9f), new(1.1f, 2.0f), new(0.01f, 2.55f)], 8).Faceted(),
            Finishes.RoofTiles,
            Palette.Terracotta
        );
        var fountain = new ModelNode("Çeşme");
        fountain.Add(
            new ModelNode("Çeşme taşı")
            {
                Mesh = new Occlusion(0.6f) { Rays = 16 }.Bake(mesh.Build()),
                Collider = ColliderData.Box(new Vector3(0, 0.36f, 0), new Vector3(3.6f, 0.72f, 3.6f)),
            }
        );
        // Starts at 0.5, below the basin's collider top at 0.72, so the two overlap without a gap.
        fountain.Add(
            new ModelNode("Çeşme direği")
            {
                Collider = ColliderData.Box(new Vector3(0, 1.3f, 0), new Vector3(0.7f, 1.6f, 0.7f)),
            }
        );
        AddStreams(fountain);
        return fountain;
    }

    /// <summary>Four brass spouts on the pillar. Two of them run; the scene draws their water.</summary>
    static void AddSpouts(MeshBuilder mesh)
    {
        for (int i = 0; i < 4; i++)
        {
            var spout = Rotation.AboutUp(i * 90);
            // The rod begins at 0.3, inside the pillar's face at 0.35, and falls slightly to the
            // mouth.
            mesh.Add(
                Solid.Rod(spout * new Vector3(0, 1.15f, 0.3f), spout * SpoutMouth, 0.035f, 6),
                Finishes.Metal,
                Palette.Brass
            );
        }
    }

    /// <summary>Where the two running spouts pour: from the mouth of each into the basin's water below it.</summary>
    static void AddStreams(ModelNode fountain)
    {
        foreach (int i in RunningSpouts)
        {
            var spout = Rotation.AboutUp(i * 90);
            // The node has no mesh; it carries a role and two points in the fountain's frame. For
            // spout 2 they are (0, 1.1, −0.6) and (0, 0.52, −0.95).
            var stream = Village.Role(new ModelNode("Akan lüle"), VillageRoles.Fountain);
            stream.Properties.Set("outlet", spout * SpoutMouth).Set("pool", spout * StreamFoot);
            fountain.Add(stream);
        }
    }

    /// <summary>A water tank on four iron legs, seen from the end of a lane.</summary>
    public static ModelNode WaterTower()
    {
        var mesh = new MeshBuilder();
        // The legs lean in from 1.6 to 1.1. Their tops are about 1.56 from the axis, still under
        // the tank's radius of 1.8.
        foreach (int x in (int[])[-1, 1])
        foreach (int z in (int[])[-1, 1])
            mesh.Add(
                Solid.Rod(new(x * 1.6f, 0, z * 1.6f), new(x * 1.1f, 8, z * 1.1f), 0.09f, 6),
                Finishes.Metal,
                Palette.Iron
            );
        // At half height the legs stand at 1.35, so braces to 1.4 run into them. The lighter mesh
        // leaves the braces out.
        mesh.Add(Solid.Beam(new(-1.4f, 4, -1.4f), new(1.4f, 4, 1.4f), 0.06f, 0.06f), Finishes.Metal, Palette.Iron);
        mesh.Add(Solid.Beam(new(1.4f, 4, -1.4f), new(-1.4f, 4, 1.4f), 0.06f, 0.06f), Finishes.Metal, Palette.Iron);
        mesh.Add(Solid.Cylinder(1.8f, 2.6f, 0.08f, 14).At(0, 8, 0), Finishes.Metal, Color.Hex(0xB8C3B0));
        mesh.Add(Solid.Lathe([new(1.9f, 10.6f), new(0.01f, 11.6f)], 14), Finishes.Metal, Palette.Copper.Shaded(0.8f));
        // From the middle distance on, legs of four sides a little thicker, so that the tank never floats.
        var light = new MeshBuilder();
        foreach (int x in (int[])[-1, 1])
        foreach (int z in (int[])[-1, 1])
            light.Add(
                Solid.Rod(new(x * 1.6f, 0, z * 1.6f), new(x * 1.1f, 8, z * 1.1f), 0.12f, 4),
                Finishes.Metal,
                Palette.Iron
            );
        light.Add(Solid.Cylinder(1.8f, 2.6f, 0, 10).At(0, 8, 0), Finishes.Metal, Color.Hex(0xB8C3B0));
        light.Add(Solid.Lathe([new(1.9f, 10.6f), new(0.01f, 11.6f)], 10), Finishes.Metal, Palette.Copper.Shaded(0.8f));
        var look = new Occlusion(1) { Rays = 12 };
        // Baked once and used for both the middle and the far distance. Its tank and roof keep the
        // near mesh's heights and radii, so the outline holds when the meshes change over.
        var lighter = look.Bake(light.Build());
        var tower = new ModelNode("Su deposu");
        tower.Add(
            new ModelNode("Su deposu gövdesi")
            {
                Mesh = look.Bake(mesh.Build()),
                MiddleMesh = lighter,
                FarMesh = lighter,
            }
        );
        // Blocks the lowest 2 units, the space between the legs included. At 1.7 either way it
        // just takes in the legs' feet; the tank has no collider.
        tower.Add(
            new ModelNode("Su deposu ayağı")
            {
                Collider = ColliderData.Box(new Vector3(0, 1, 0), new Vector3(3.4f, 2, 3.4f)),
            }
        );
        return tower;
    }
}
