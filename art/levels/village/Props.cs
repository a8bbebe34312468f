/*
 * Builds the props of yards and lanes in code: a method takes a seed, and often a size, fills a
 * MeshBuilder with coloured solids and returns a new ModelNode. The three walls share StoneWall;
 * the other props are built on their own. Nothing is kept between calls but constants and two
 * colours, so the methods can be called in any order. A prop may also carry a coarse FarMesh and a
 * Collider, which are written out by hand rather than derived from the detailed mesh, so a change
 * of size must be made in all of them. Random draws come from one seeded sequence per call, and an
 * added or reordered draw changes everything drawn after it.
 */
namespace Velmora.Art;

/// <summary>What gathers in yards and lanes: dry-stone walls, woodpiles, hay, carts, a tractor, washing and peppers.</summary>
public static class Props
{
    public const float LowWallHeight = 0.86f;

    // Under the fighters' step, which a knee-high seat is not: they would stop dead against it.
    const float KerbHeight = 0.26f;
    /// <summary>
    /// Shared by the low wall and the kerb; the garden wall passes its own 0.5.
    /// </summary>
    const float LowWallThickness = 0.52f;

    static readonly Color HayColor = Color.Hex(0xD9B95E);
    static readonly Color TractorRed = Color.Hex(0xB8372B);

    /// <summary>A dry-stone wall, waist high, that can be vaulted and crouched behind; it runs along local x.</summary>
    public static ModelNode LowWall(float length, int seed) =>
        StoneWall(length, LowWallHeight, LowWallThickness, seed, vaulted: true);

    /// <summary>A kerb of dressed stone round a tree's bed, low enough for every fighter to step over.</summary>
    public static ModelNode Kerb(float length, int seed) =>
        StoneWall(length, KerbHeight, LowWallThickness, seed, vaulted: false);

    /// <summary>A garden wall higher than a head, whose cap is laid with tiles.</summary>
    public static ModelNode GardenWall(float length, int seed, float height = 2.1f) =>
        StoneWall(length, height, 0.5f, seed, vaulted: false);

    /// <summary>
    /// The height must exceed 0.1, since that much is taken off the body for the cap. The vaulted
    /// flag changes only the name and the role, not the shape or the collider.
    /// </summary>
    static ModelNode StoneWall(float length, float height, float thickness, int seed, bool vaulted)
    {
        var mesh = new MeshBuilder();
        var far = new MeshBuilder();
        var stone = Grain.Mottled(Palette.Stone, Palette.Soil, 0.9f, seed);
        // A long wall is seen mostly from afar, and gets coarser stones and one long coping.
        bool isLong = length > 8;
        // The body stops 0.1 short to leave room for the cap: at height 0.86 it fills 0 to 0.76,
        // and the cap, centred at 0.81, fills 0.76 to 0.86.
        var body = Solid
            .Box(length, height - 0.1f, thickness, 0.07f)
            .Subdivided(isLong ? 1.8f : 0.7f)
            .Wobbled(0.045f, 0.35f, seed);
        // Darkens the stone towards the ground, from 0.85 at the foot to nearly 1 at the top. The
        // clamp holds the range where the wobble pushes a point below zero.
        mesh.Add(
            body.At(0, (height - 0.1f) / 2, 0),
            Finishes.Stone,
            point => stone(point).Shaded(0.85f + 0.15f * Scalar.Clamp01(point.Y / height))
        );
        // One box of the full height stands for body and cap together, so the outline keeps its
        // height when the far mesh takes over.
        far.Add(Solid.Box(length, height, thickness).At(0, height / 2, 0), Finishes.Stone, Palette.Stone);

        // Flat cap stones, each a little askew.
        var random = new Random(seed);
        // Either this single coping or the loop of separate stones below is built, never both: the
        // loop's condition also tests isLong.
        if (isLong)
            mesh.Add(
                Solid
                    .Box(length, 0.1f, thickness + 0.06f, 0.03f)
                    .Subdivided(2)
                    .Wobbled(0.02f, 0.8f, seed)
                    .At(0, height - 0.05f, 0),
                Finishes.Stone,
                Palette.Stone
            );
        // Centres advance by 0.45 to 0.7 while stones are 0.4 to 0.6 wide, so neighbours may
        // overlap a little or leave a gap. The step is drawn after the stone's own size, turn and
        // shade.
        for (float x = -length / 2 + 0.25f; !isLong && x < length / 2; x += random.Between(0.45f, 0.7f))
        {
            var cap = Solid
                .Box(random.Between(0.4f, 0.6f), 0.1f, thickness + 0.08f, 0.03f)
                .Turned(random.Between(-3, 3), random.Between(-5, 5), 0);
            mesh.Add(cap.At(x, height - 0.05f, 0), Finishes.Stone, Palette.Stone.Shaded(random.Between(0.95f, 1.08f)));
        }
        // The vaulted test comes first because a low wall, at 0.86, is also under 1 and would
        // otherwise take the kerb's name.
        var wall = new ModelNode(
            vaulted ? "Alçak taş duvar"
            : height < 1 ? "Taş bordür"
            : "Bahçe duvarı"
        )
        {
            Mesh = mesh.Build(),
            FarMesh = far.Build(),
            Collider = ColliderData.Box(new Vector3(0, height / 2, 0), new Vector3(length, height, thickness)),
        };
        // Only the low wall is given the Vault role; the kerb and the garden wall go back without
        // one.
        return vaulted ? Village.Role(wall, VillageRoles.Vault) : wall;
    }

    /// <summary>Split logs stacked against a wall, under a board; it stands along local x.</summary>
    public static ModelNode Woodpile(float length, int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        const float Height = 1.3f;
        // Rows rise by 0.2, the thickness of a log of radius 0.1, so each rests on the one below.
        // Six fit under 1.3, at 0.12 to 1.12, and the logs' tops end at 1.22.
        for (float y = 0.12f; y < Height; y += 0.2f)
        {
            // Logs stand 0.21 apart, a hair more than their thickness. A length of 2 gives nine to
            // a row, from -0.88 to 0.8.
            for (float x = -length / 2 + 0.12f; x < length / 2; x += 0.21f)
            {
                // A cylinder grows from its base, so moving it back 0.31, half its length, centres
                // the log on the pile. The small random shifts keep the ends from lining up.
                var log = Solid
                    .Cylinder(0.1f, 0.62f, 0, 5)
                    .Pointing(Vector3.Forward)
                    .At(x + random.Between(-0.03f, 0.03f), y, -0.31f + random.Between(-0.06f, 0.06f));
                mesh.Add(log, Finishes.Timber, Color.Lerp(Palette.PaleWood, Palette.Oak, random.NextSingle()));
            }
        }
        // The tilt drops the board's low edge by about 0.06, to roughly 1.3, which still clears
        // the logs. It overhangs the pile by 0.15 at each end.
        mesh.Add(
            Solid.Box(length + 0.3f, 0.04f, 0.85f, 0.01f).Turned(-8, 0, 0).At(0, Height + 0.08f, 0),
            Finishes.Planks,
            Palette.Walnut
        );
        // The collider covers the pile up to Height and leaves out the board and its overhang.
        return new ModelNode("Odun yığını")
        {
            Mesh = new Occlusion(0.4f) { Rays = 12 }.Bake(mesh.Build()),
            FarMesh = new MeshBuilder()
                .Add(Solid.Box(length, Height, 0.64f).At(0, Height / 2, 0), Finishes.Timber, Palette.Oak)
                .Build(),
            Collider = ColliderData.Box(new Vector3(0, Height / 2, 0), new Vector3(length, Height, 0.64f)),
        };
    }

    /// <summary>
    /// Bales of hay, stacked to the given number of layers; two or more give full cover. One bale alone is knee-high,
    /// which a fighter can neither step over nor vault: stand no such bale where fighters walk.
    /// </summary>
    public static ModelNode Hay(int across, int layers, int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        const float Bale = 0.5f;
        // Stacking needs at least two bales across: with one, an odd layer holds none, though the
        // size below still counts that layer.
        for (int layer = 0; layer < layers; layer++)
        {
            // Odd layers hold one bale fewer, so that their bales lie over the joints of the layer
            // beneath.
            for (int i = 0; i < across - layer % 2; i++)
            {
                // The seed offset gives bales their own shape, with 9 per layer keeping the layers
                // apart while a row has no more than nine bales.
                var bale = Solid
                    .Box(1.0f, Bale, 0.5f, 0.1f)
                    .Wobbled(0.04f, 0.25f, seed + i + layer * 9)
                    .Turned(0, random.Between(-5, 5), 0);
                // Centres the row on x = 0. With three across, the even layers lie at -1.03, 0 and
                // 1.03 and the odd ones at -0.515 and 0.515.
                float x = (i - (across - 1 - layer % 2) / 2f) * 1.03f;
                mesh.Add(
                    bale.At(x, layer * Bale + Bale / 2, random.Between(-0.05f, 0.05f)),
                    Finishes.Straw,
                    HayColor.Shaded(random.Between(0.88f, 1.05f))
                );
                // The same bale again as a second row behind, with the same shape and turn but its
                // own shade.
                mesh.Add(
                    bale.At(x, layer * Bale + Bale / 2, 0.52f),
                    Finishes.Straw,
                    HayColor.Shaded(random.Between(0.88f, 1.05f))
                );
            }
        }
        // The two rows reach from about -0.25 to 0.77 in z, hence a depth of 1.05 and the centre
        // at 0.26 used below: the origin lies under the first row, not the middle of the stack.
        var size = new Vector3(across * 1.03f, layers * Bale, 1.05f);
        return new ModelNode("Saman balyası")
        {
            Mesh = new Occlusion(0.5f) { Rays = 12 }.Bake(mesh.Build()),
            FarMesh = new MeshBuilder().Add(Solid.Box(size).At(0, size.Y / 2, 0.26f), Finishes.Straw, HayColor).Build(),
            Collider = ColliderData.Box(new Vector3(0, size.Y / 2, 0.26f), size),
        };
    }

    /// <summary>A wooden farm cart on two spoked wheels, its shaft resting on the ground; it points along local z.</summary>
    public static ModelNode Cart(int seed)
    {
        // No random numbers here: the measures are fixed, and the seed varies only the mottling of
        // the wood and the lumps of the hay.
        var mesh = new MeshBuilder();
        var wood = Grain.Mottled(Palette.Oak, Palette.Walnut, 0.8f, seed);
        mesh.Add(Solid.Box(1.5f, 0.08f, 2.6f, 0.02f).Turned(-4, 0, 0).At(0, 0.85f, 0), Finishes.Planks, wood);
        foreach (int side in (int[])[-1, 1])
        {
            mesh.Add(
                Solid.Box(0.06f, 0.45f, 2.6f, 0.015f).Turned(-4, 0, 0).At(side * 0.75f, 1.1f, 0),
                Finishes.Planks,
                wood
            );
            // Turned upright so that its axis runs along x. The hoop, the spokes and the axle
            // share the centre height 0.6 and z of -0.1, and must be moved together.
            mesh.Add(
                Solid.Hoop(0.58f, 0.09f, 16, 5).Turned(0, 0, 90).At(side * 0.86f, 0.6f, -0.1f),
                Finishes.Timber,
                Palette.Walnut
            );
            // Six spokes, 60 degrees apart, turn about the x axis and so stay in the wheel's
            // plane. At 0.55 long they end at the rim of radius 0.58.
            for (int spoke = 0; spoke < 6; spoke++)
                mesh.Add(
                    Solid.Rod(
                        new(side * 0.86f, 0.6f, -0.1f),
                        new Vector3(side * 0.86f, 0.6f, -0.1f)
                            + Rotation.AboutRight(spoke * 60) * new Vector3(0, 0.55f, 0),
                        0.025f,
                        5
                    ),
                    Finishes.Timber,
                    wood
                );
            // The two shafts draw together from 0.35 to 0.25 off the middle as they drop to the
            // ground at z = -3.
            mesh.Add(
                Solid.Beam(new(side * 0.35f, 0.8f, -1.2f), new(side * 0.25f, 0.05f, -3.0f), 0.07f, 0.07f, 0.015f),
                Finishes.Timber,
                wood
            );
        }
        mesh.Add(Solid.Rod(new(-0.9f, 0.6f, -0.1f), new(0.9f, 0.6f, -0.1f), 0.05f, 6), Finishes.Metal, Palette.Iron);
        mesh.Add(
            Solid.Box(1.3f, 0.35f, 1.2f, 0.12f).Wobbled(0.05f, 0.3f, seed).At(0, 1.1f, 0.4f),
            Finishes.Straw,
            HayColor
        );
        // The box ends at z = -1.35, so the shafts beyond it are seen but do not block.
        return new ModelNode("Kağnı")
        {
            Mesh = new Occlusion(0.5f) { Rays = 12 }.Bake(mesh.Build()),
            FarMesh = new MeshBuilder()
                .Add(Solid.Box(1.6f, 0.9f, 2.6f).At(0, 0.9f, 0), Finishes.Planks, Palette.Oak)
                .Build(),
            Collider = ColliderData.Box(new Vector3(0, 0.62f, 0), new Vector3(1.7f, 1.24f, 2.7f)),
        };
    }

    /// <summary>An old red tractor with big rear wheels; it points along local z.</summary>
    public static ModelNode Tractor(int seed)
    {
        // The measures are fixed; the seed only varies the mottling of the red paint.
        var mesh = new MeshBuilder();
        var paint = Grain.Mottled(TractorRed, TractorRed.Shaded(0.75f), 0.7f, seed);
        mesh.Add(Solid.Box(0.8f, 0.75f, 2.0f, 0.12f).At(0, 1.05f, 0.45f), Finishes.Gloss, paint);
        mesh.Add(Solid.Box(0.9f, 0.2f, 0.9f, 0.05f).At(0, 1.1f, -0.75f), Finishes.Metal, Palette.Iron);
        mesh.Add(Solid.Box(0.5f, 0.08f, 0.45f, 0.04f).At(0, 1.5f, -0.9f), Finishes.Matte, Palette.Soot);
        // The pipe starts at 1.4, just inside the bonnet, whose top is at 1.425, so no gap shows
        // at its foot.
        mesh.Add(Solid.Rod(new(0.25f, 1.4f, 1.1f), new(0.25f, 2.3f, 1.1f), 0.05f, 6), Finishes.Metal, Palette.Soot);
        mesh.Add(Solid.Rod(new(0, 1.45f, -0.2f), new(0, 1.75f, -0.45f), 0.025f, 5), Finishes.Metal, Palette.Iron);
        // Set a little beyond the upper end of the column above, and tilted to face the seat; move
        // the two together.
        mesh.Add(Solid.Hoop(0.2f, 0.035f, 10, 4).Turned(-60, 0, 0).At(0, 1.77f, -0.48f), Finishes.Matte, Palette.Soot);
        foreach (int side in (int[])[-1, 1])
        {
            // The centre height equals the radius, 0.68 here and 0.38 for the front wheels, so the
            // tyres just touch the ground. Each grows outward from its inner face.
            mesh.Add(
                Solid.Cylinder(0.68f, 0.38f, 0.1f, 14).Pointing(Vector3.Right * side).At(side * 0.55f, 0.68f, -0.75f),
                Finishes.Matte,
                Color.Hex(0x33302E)
            );
            // Reaches 0.96 from the middle against the tyre's 0.93, so the hub stands proud and is
            // not buried in it.
            mesh.Add(
                Solid.Cylinder(0.36f, 0.4f, 0.02f, 10).Pointing(Vector3.Right * side).At(side * 0.56f, 0.68f, -0.75f),
                Finishes.Gloss,
                Palette.Saffron
            );
            mesh.Add(
                Solid.Cylinder(0.38f, 0.22f, 0.07f, 12).Pointing(Vector3.Right * side).At(side * 0.45f, 0.38f, 1.15f),
                Finishes.Matte,
                Color.Hex(0x33302E)
            );
            // The mudguard's underside is at 1.37, one centimetre over the top of the rear tyre at
            // 1.36.
            mesh.Add(Solid.Box(0.5f, 0.06f, 1.3f, 0.02f).At(side * 0.6f, 1.4f, -0.7f), Finishes.Gloss, paint);
        }
        // The collider stops at 1.7, leaving the exhaust pipe above it, and at 0.8 to each side, a
        // little inside the outer faces of the rear tyres.
        return new ModelNode("Traktör")
        {
            Mesh = new Occlusion(0.6f) { Rays = 12 }.Bake(mesh.Build()),
            FarMesh = new MeshBuilder()
                .Add(Solid.Box(1.6f, 1.5f, 2.8f).At(0, 0.75f, 0), Finishes.Gloss, TractorRed)
                .Build(),
            Collider = ColliderData.Box(new Vector3(0, 0.85f, 0.1f), new Vector3(1.6f, 1.7f, 2.9f)),
        };
    }

    /// <summary>The lowest that washing hangs: over the head of the tallest fighter, the bear, with a hand to spare.</summary>
    public const float WashingClearance = 1.95f;

    /// <summary>
    /// Together with the next two values this must keep to WashingClearance: 2.62 less a sag of
    /// 0.12 less the longest cloth of 0.54 leaves 1.96, just over 1.95. Change one and work the sum
    /// again.
    /// </summary>
    const float WashingLineHeight = 2.62f;
    const float WashingSag = 0.12f;
    const float LongestWash = 0.54f;

    /// <summary>A line between two poles with the wash pegged out high; it runs along local x.</summary>
    public static ModelNode WashingLine(float length, int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        Color[] cloths =
        [
            Palette.Whitewash,
            Palette.DoorBlue,
            Palette.TeaRed,
            Palette.Saffron,
            Palette.Cream,
            Palette.Plum,
        ];
        foreach (int side in (int[])[-1, 1])
            mesh.Add(
                Solid.Rod(new(side * length / 2, 0, 0), new(side * length / 2, WashingLineHeight + 0.1f, 0), 0.04f, 6),
                Finishes.Timber,
                Palette.Walnut
            );
        var line = Spline.Sagging(
            new(-length / 2, WashingLineHeight, 0),
            new(length / 2, WashingLineHeight, 0),
            WashingSag,
            10
        );
        mesh.Add(Solid.Tube(line, 0.008f, 4), Finishes.Matte, Palette.Cream);
        // Cloths are at most 0.6 wide and their centres at least 0.6 apart, so they do not
        // overlap, and the margins at the ends keep them off the poles. A line of 0.9 or less
        // carries no wash.
        for (float x = -length / 2 + 0.5f; x < length / 2 - 0.4f; x += random.Between(0.6f, 0.9f))
        {
            // A parabola that follows the line's dip, full in the middle and zero at the poles. On
            // a line of 4, a cloth at x = 1 hangs 0.12 × 0.75 = 0.09 lower.
            float sag = WashingSag * (1 - MathF.Pow(2 * x / length, 2));
            float width = random.Between(0.35f, 0.6f);
            float height = random.Between(0.3f, LongestWash);
            // The top edge, v = 1, lies at y = 0 so that the cloth hangs from where it is placed;
            // the sine ripples it by up to 0.03 in z.
            var cloth = Solid.Sheet(
                2,
                3,
                (u, v) => new Vector3((u - 0.5f) * width, -height * (1 - v), 0.03f * MathF.Sin(u * 6 + v * 3))
            );
            mesh.Add(cloth.At(x, WashingLineHeight - sag, 0), Finishes.Thin, cloths[random.Next(cloths.Length)]);
        }
        // No collider is set, so neither the wash nor the poles block anyone.
        return new ModelNode("Çamaşır ipi") { Mesh = mesh.Build() };
    }

    /// <summary>A string of red peppers drying under an eave, hanging from local origin.</summary>
    public static ModelNode Peppers(int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        mesh.Add(Solid.Rod(Vector3.Zero, new(0, -1.1f, 0), 0.006f, 4), Finishes.Matte, Palette.Straw);
        // Fifteen peppers, from -0.1 down to -1.08, closer together than their length of 0.18, so
        // that they overlap into a thick string.
        for (float y = -0.1f; y > -1.1f; y -= 0.07f)
        {
            var turn = Rotation.AboutUp(random.Between(0, 360));
            // Points are radius and height, with 0.001 all but closing both ends. The pepper
            // points down and outward, about 31 degrees off the string, on the side picked by the
            // random turn.
            var pepper = Solid
                .Lathe([new(0.001f, 0), new(0.028f, 0.04f), new(0.02f, 0.14f), new(0.001f, 0.18f)], 6)
                .Pointing(turn * new Vector3(0.6f, -1, 0));
            mesh.Add(
                pepper.At(0, y, 0),
                Finishes.Gloss,
                Color.Lerp(Palette.TeaRed, Color.Hex(0x8E1F1A), random.NextSingle())
            );
        }
        // From afar the string is a red stroke, and then nothing.
        var far = new MeshBuilder().Add(
            Solid.Box(0.07f, 1, 0.07f).Turned(0, 45, 0).At(0, -0.6f, 0),
            Finishes.Gloss,
            Palette.TeaRed.Shaded(0.85f)
        );
        return new ModelNode("Biber dizisi") { Mesh = mesh.Build(), FarMesh = far.Build() };
    }

    /// <summary>A big clay jar, a pair of buckets or a stack of pots, to stand by doors.</summary>
    public static ModelNode Pots(int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        var far = new MeshBuilder();
        // Next(3) gives 0 to 2, so one to three jars stand in the row.
        int count = 1 + random.Next(3);
        for (int i = 0; i < count; i++)
        {
            float size = random.Between(0.6f, 1.1f);
            var jar = Solid
                .Lathe([new(0.12f, 0), new(0.26f, 0.25f), new(0.22f, 0.55f), new(0.12f, 0.65f), new(0.15f, 0.7f)], 10)
                .Scaled(size);
            // Centres the row at steps of 0.5: two jars stand at -0.25 and 0.25, three at -0.5, 0
            // and 0.5.
            var at = new Vector3(i * 0.5f - 0.25f * (count - 1), 0, random.Between(-0.1f, 0.1f));
            var clay = Color.Lerp(Palette.Terracotta, Palette.MudBrick, random.NextSingle());
            mesh.Add(jar.At(at), Finishes.Matte, clay);
            // Uses the same size, place and clay as the near jar, so that nothing jumps when the
            // meshes change over.
            far.Add(
                Solid.Lathe([new(0.12f, 0), new(0.26f, 0.3f), new(0.13f, 0.7f)], 5).Scaled(size).At(at),
                Finishes.Matte,
                clay
            );
        }
        return new ModelNode("Küpler")
        {
            Mesh = new Occlusion(0.25f) { Rays = 10 }.Bake(mesh.Build()),
            FarMesh = far.Build(),
        };
    }

    /// <summary>A wooden fence of posts and two rails along local x, too high to step over and too thin to vault.</summary>
    public static ModelNode Fence(float length, int seed)
    {
        var random = new Random(seed);
        var mesh = new MeshBuilder();
        var far = new MeshBuilder();
        var wood = Grain.Mottled(Palette.Oak, Color.Hex(0x8F8574), 1.1f, seed);
        // The extra 0.01 lets the last post in despite rounding: a length of 4.4 gets posts at
        // -2.2, 0 and 2.2. For a length that is no multiple of 2.2, the rails run on past the last
        // post. Posts sink 0.05 into the ground, which hides the lift of their tilted feet.
        for (float x = -length / 2; x <= length / 2 + 0.01f; x += 2.2f)
            mesh.Add(
                Solid
                    .Box(0.1f, 1.2f, 0.1f, 0.02f)
                    .Turned(random.Between(-4, 4), 0, random.Between(-4, 4))
                    .At(x, 0.55f, 0),
                Finishes.Timber,
                wood
            );
        foreach (float y in (float[])[0.45f, 0.95f])
        {
            // At z = 0.07 the rail's back sits 0.005 inside the post's face, so it looks nailed on
            // with no gap.
            mesh.Add(
                Solid.Box(length, 0.08f, 0.05f, 0.015f).Wobbled(0.03f, 2, seed).At(0, y, 0.07f),
                Finishes.Timber,
                wood
            );
            far.Add(Solid.Box(length, 0.08f, 0.05f).At(0, y, 0.07f), Finishes.Timber, wood);
        }
        // Twice the near spacing from the same start, so each far post stands where a near one
        // does.
        for (float x = -length / 2; x <= length / 2 + 0.01f; x += 4.4f)
            far.Add(Solid.Box(0.1f, 1.2f, 0.1f).At(x, 0.55f, 0), Finishes.Timber, wood);
        // One box round the posts and the rails, from the ground to the posts' tops.
        return new ModelNode("Çit")
        {
            Mesh = mesh.Build(),
            FarMesh = far.Build(),
            Collider = ColliderData.Box(new Vector3(0, 0.575f, 0.02f), new Vector3(length + 0.1f, 1.15f, 0.17f)),
        };
    }

    /// <summary>A round threshing floor paved with flat stones, with a threshing sledge left on it.</summary>
    public static ModelNode ThreshingFloor(float radius, int seed)
    {
        var mesh = new MeshBuilder();
        // Only the upward faces are kept. The rim's side is dropped, being covered by the border
        // stones, which reach 0.025 inside the radius.
        var disc = Solid
            .Lathe([new(radius, 0.02f), new(radius, 0.1f), new(0.01f, 0.1f)], 28)
            .Subdivided(2.2f)
            .Where((_, normal) => normal.Y > 0.5f);
        mesh.Add(disc, Finishes.Paving, Grain.Mottled(Palette.Stone, Palette.Straw, 2.5f, seed));
        // The count is fixed, so the spacing grows with the radius: stones 0.7 wide about meet at
        // a radius of 3 and stand apart on a larger floor. Each is turned by its own angle to
        // follow the edge.
        for (int i = 0; i < 28; i++)
        {
            var at = Rotation.AboutUp(i * 360f / 28) * new Vector3(0, 0, radius + 0.15f);
            mesh.Add(
                Solid
                    .Box(0.7f, 0.22f, 0.35f, 0.06f)
                    .Wobbled(0.03f, 0.2f, i)
                    .Turned(0, i * 360f / 28, 0)
                    .At(at + new Vector3(0, 0.08f, 0)),
                Finishes.Stone,
                Palette.Stone
            );
        }
        // Its underside is at 0.1, level with the paving. The place scales with the radius, but
        // the sledge's size does not.
        mesh.Add(
            Solid.Box(1.0f, 0.1f, 1.9f, 0.03f).Turned(0, 30, 0).At(radius * 0.3f, 0.15f, -radius * 0.2f),
            Finishes.Planks,
            Palette.Walnut
        );
        mesh.Add(
            Solid
                .Ball(radius * 0.5f, 9)
                .Scaled(1, 0.45f, 0.7f)
                .Wobbled(0.08f, 0.4f, seed)
                .At(-radius * 0.3f, 0.2f, radius * 0.3f),
            Finishes.Straw,
            Palette.Straw
        );
        // A plain disc made only for collision, its top at 0.1 to match the paving. The border
        // stones, sledge and straw are left out of it and do not block.
        var floorMesh = new MeshBuilder().Add(Solid.Cylinder(radius, 0.1f, 0, 16), Finishes.Paving).Build();
        return new ModelNode("Taş döşeme harman")
        {
            Mesh = new Occlusion(0.6f) { Rays = 10 }.Bake(mesh.Build()),
            Collider = ColliderData.Of(floorMesh),
        };
    }
}
