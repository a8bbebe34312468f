namespace Velmora.Art;

/// <summary>The village's trees, each varied by a seed: a great plane, poplars, pines, walnuts and fruit trees.</summary>
public static class Trees
{
    static readonly Color Bark = Color.Hex(0x7A6A58);
    static readonly Color PlaneBark = Color.Hex(0xB3A68A);
    static readonly Color DeepLeaf = Color.Hex(0x4F7A3A);

    // The height of the bole under the crown, in the tree's own size (metres at size 1): a walnut's leaves begin above
    // the camera of whoever walks under it, looking ahead or a little down, and a fruit tree's above his head.
    const float WalnutBole = 3.6f;
    const float FruitBole = 3.9f;

    /// <summary>The old plane of the square: a thick, pale, flaking trunk and a wide crown of heavy clumps.</summary>
    public static ModelNode Plane(int seed)
    {
        var random = new Random(seed);
        var near = new MeshBuilder();
        var middle = new MeshBuilder();
        var far = new MeshBuilder();
        var trunk = Solid
            .Lathe(
                [
                    new(1.25f, -0.2f),
                    new(0.95f, 0.4f),
                    new(0.8f, 1.6f),
                    new(0.85f, 3.4f),
                    new(1.05f, 4.6f),
                    new(0.7f, 5.2f),
                ],
                14
            )
            .Subdivided(0.7f)
            .Wobbled(0.12f, 0.7f, seed)
            .Smooth();
        near.Add(trunk, Finishes.Timber, Grain.Mottled(PlaneBark, PlaneBark.Shaded(0.72f), 0.6f, seed));
        middle.Add(
            Solid.Lathe([new(1.25f, -0.2f), new(0.8f, 1.6f), new(1.05f, 4.6f), new(0.7f, 5.2f)], 8),
            Finishes.Timber,
            PlaneBark
        );
        far.Add(Solid.Cylinder(0.9f, 5, 0, 6), Finishes.Timber, PlaneBark);
        List<Vector3> crown = [];
        for (int i = 0; i < 6; i++)
        {
            float yaw = i * 60 + random.Between(-15, 15);
            var tip =
                new Vector3(0, 4.6f, 0)
                + Rotation.AboutUp(yaw) * new Vector3(0, random.Between(2.5f, 4.5f), random.Between(3.8f, 5.5f));
            var bend = Vector3.Lerp(new Vector3(0, 4.6f, 0), tip, 0.5f) + Vector3.Up * 0.8f;
            near.Add(
                Solid.Tube(
                    Spline.Through([new Vector3(0, 4.3f, 0), bend, tip], 3),
                    t => Scalar.Lerp(0.45f, 0.12f, t),
                    7
                ),
                Finishes.Timber,
                PlaneBark.Shaded(0.9f)
            );
            middle.Add(
                Solid.Tube(
                    Spline.Through([new Vector3(0, 4.3f, 0), bend, tip], 2),
                    t => Scalar.Lerp(0.45f, 0.12f, t),
                    4
                ),
                Finishes.Timber,
                PlaneBark.Shaded(0.9f)
            );
            crown.Add(tip);
            crown.Add(Vector3.Lerp(bend, tip, 0.4f) + Vector3.Up * 0.9f);
        }
        crown.Add(new Vector3(0, 10.5f, 0));
        crown.Add(new Vector3(0.8f, 9, -1.2f));
        AddFoliage(near, middle, far, crown, random, 2.3f, 3.2f, Palette.PoplarGreen, DeepLeaf, seed);
        return Tree("Çınar", near, far, 0.95f, 5, middle);
    }

    /// <summary>A tall, narrow poplar, as they stand in rows along the fields.</summary>
    public static ModelNode Poplar(int seed)
    {
        var random = new Random(seed);
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        float height = random.Between(11, 15);
        near.Add(Solid.Cylinder(0.2f, height * 0.4f, 0, 6), Finishes.Timber, Bark);
        var crown = Solid
            .Lathe(
                Spline.Sample(
                    7,
                    t => new Vector2(
                        1.35f * MathF.Pow(MathF.Max(0, MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f))), 0.8f) + 0.01f,
                        Scalar.Lerp(1.8f, height, t)
                    )
                ),
                9
            )
            .Wobbled(0.35f, 1.2f, seed)
            .Smooth();
        var leaves = Grain.Mottled(Palette.PoplarGreen, DeepLeaf, 1.5f, seed);
        near.Add(crown, Finishes.Matte, leaves);
        far.Add(
            Solid.Lathe([new(0.01f, 1.8f), new(1.2f, height * 0.45f), new(0.01f, height)], 5),
            Finishes.Matte,
            leaves
        );
        return Tree("Kavak", near, far, 0.25f, 3);
    }

    /// <summary>A dark pine of the forest, in stacked tiers.</summary>
    public static ModelNode Pine(int seed)
    {
        var random = new Random(seed);
        var near = new MeshBuilder();
        var far = new MeshBuilder();
        float height = random.Between(9, 14);
        near.Add(Solid.Cylinder(0.22f, height * 0.35f, 0, 6), Finishes.Timber, Bark.Shaded(0.8f));
        var needles = Grain.Mottled(Palette.PineGreen, Color.Hex(0x2E5540), 1.7f, seed);
        const int Tiers = 4;
        for (int tier = 0; tier < Tiers; tier++)
        {
            // Each tier is a skirt whose rim droops and curls under, lit at its tips and dark inside.
            float bottom = height * (0.2f + tier * 0.19f);
            float radius = (1 - tier * 0.21f) * height * 0.23f;
            float rise = height * 0.26f;
            var skirt = Solid
                .Lathe(
                    [
                        new(radius * 0.55f, bottom + 0.35f),
                        new(radius, bottom),
                        new(radius * 0.8f, bottom + rise * 0.35f),
                        new(0.01f, bottom + rise),
                    ],
                    7
                )
                .Wobbled(0.18f, 1.1f, seed + tier);
            near.Add(
                skirt,
                Finishes.Matte,
                point =>
                    needles(point)
                    * Color.Lerp(
                        new Color(0.7f, 0.72f, 0.7f),
                        new Color(1.08f, 1.08f, 1.02f),
                        Scalar.Fraction(bottom, bottom + rise * 0.5f, point.Y)
                    )
            );
        }
        AddFarTiers(far, height, needles);
        return Tree("Çam", near, far, 0.3f, 3);
    }

    /// <summary>A broad walnut, or a small fruit tree of the orchard when it is little.</summary>
    public static ModelNode Walnut(int seed, float size = 1)
    {
        var random = new Random(seed);
        var near = new MeshBuilder();
        var middle = new MeshBuilder();
        var far = new MeshBuilder();
        bool fruit = size < 0.7f;
        var bark = fruit ? Bark.Shaded(0.85f) : Bark;
        float bole = fruit ? FruitBole : WalnutBole;
        near.Add(
            Solid
                .Lathe([new(0.38f, -0.1f), new(0.28f, 0.6f), new(0.24f, bole)], 8)
                .Scaled(size)
                .Wobbled(0.04f, 0.5f, seed),
            Finishes.Timber,
            bark
        );
        middle.Add(
            Solid.Lathe([new(0.38f, -0.1f), new(0.28f, 0.6f), new(0.24f, bole)], 6).Scaled(size),
            Finishes.Timber,
            bark
        );
        far.Add(Solid.Cylinder(0.25f * size, bole * size, 0, 5), Finishes.Timber, bark);
        List<Vector3> crown = [];
        for (int i = 0; i < 5; i++)
            crown.Add(new Vector3(random.Between(-2, 2), bole + random.Between(1, 2.4f), random.Between(-2, 2)) * size);
        crown.Add(new Vector3(0, bole + 3, 0) * size);
        var light = fruit ? Color.Hex(0x8CAA4A) : Palette.PoplarGreen;
        AddFoliage(near, middle, far, crown, random, 1.6f * size, 2.3f * size, light, DeepLeaf, seed);
        if (fruit)
        {
            // Fruit among the leaves, apricot and apple.
            var ripe = seed % 2 == 0 ? Palette.Saffron : Palette.TeaRed;
            for (int i = 0; i < 9; i++)
                near.Add(
                    Solid
                        .Ball(0.06f, 5)
                        .At(crown[i % crown.Count] + random.InSphere() * 1.2f * size - Vector3.Up * 0.6f * size),
                    Finishes.Gloss,
                    ripe
                );
        }
        return Tree(fruit ? "Meyve ağacı" : "Ceviz", near, far, 0.3f * size, (bole + 0.2f) * size, middle);
    }

    /// <summary>
    /// A pine as it reads from afar: a trunk under three stepped skirts, so that its outline stays a tree's and not a
    /// cone's. Nothing faces down or closes a tip, for no one sees those from a distance.
    /// </summary>
    static void AddFarTiers(MeshBuilder far, float height, Func<Vector3, Color> needles)
    {
        far.Add(
            Solid.Lathe([new(0.24f, 0), new(0.18f, height * 0.3f)], 3).Where((_, normal) => MathF.Abs(normal.Y) < 0.9f),
            Finishes.Timber,
            Bark.Shaded(0.8f)
        );
        const int Tiers = 3;
        for (int tier = 0; tier < Tiers; tier++)
        {
            float bottom = height * (0.18f + tier * 0.25f);
            float radius = (1 - tier * 0.26f) * height * 0.24f;
            float top = tier == Tiers - 1 ? height : bottom + height * 0.36f;
            var skirt = Solid
                .Lathe([new(radius, bottom), new(0.01f, top)], 5)
                .Where((_, normal) => normal.Y > -0.2f && normal.Y < 0.99f);
            far.Add(
                skirt,
                Finishes.Matte,
                point =>
                    needles(point)
                    * Color.Lerp(new Color(0.72f, 0.74f, 0.72f), Color.White, Scalar.Fraction(bottom, top, point.Y))
            );
        }
    }

    /// <summary>
    /// Clumps of leaves: wobbled and smooth near, plain balls with the same light in the middle distance, and half of
    /// them, larger, from afar.
    /// </summary>
    static void AddFoliage(
        MeshBuilder near,
        MeshBuilder middle,
        MeshBuilder far,
        List<Vector3> clumps,
        Random random,
        float least,
        float most,
        Color light,
        Color dark,
        int seed
    )
    {
        var leaves = Grain.Mottled(light, dark, 1.8f, seed);
        foreach (var (i, clump) in clumps.Index())
        {
            float radius = random.Between(least, most);
            var ball = Solid
                .Ball(radius, 7)
                .Scaled(1, 0.72f, 1)
                .Wobbled(radius * 0.22f, radius * 0.6f, seed + i)
                .Smooth();

            // Lighter on top where the sun falls, darker in the crown's heart.
            Color Lit(Vector3 point) =>
                leaves(point)
                * Color.Lerp(
                    new Color(0.78f, 0.8f, 0.76f),
                    Color.White,
                    Scalar.Fraction(clump.Y - radius, clump.Y + radius * 0.7f, point.Y)
                );
            near.Add(ball.At(clump), Finishes.Matte, Lit);
            middle.Add(Solid.Ball(radius * 1.04f, 5).Scaled(1, 0.72f, 1).At(clump), Finishes.Matte, Lit);
            if (i % 2 == 0)
                far.Add(Solid.Ball(radius * 1.25f, 5).Scaled(1, 0.72f, 1).At(clump), Finishes.Matte, leaves);
        }
    }

    /// <param name="middle">Hand-made for the middle distance, where simplifying the near one would lose the trunk.</param>
    static ModelNode Tree(
        string name,
        MeshBuilder near,
        MeshBuilder far,
        float trunkRadius,
        float trunkHeight,
        MeshBuilder? middle = null
    )
    {
        var tree = new ModelNode(name);
        var look = new Occlusion(1.6f) { Rays = 12 };
        tree.Add(
            new ModelNode(name + " tacı")
            {
                Mesh = look.Bake(near.Build()),
                MiddleMesh = middle is null ? null : look.Bake(middle.Build()),
                FarMesh = far.Build(),
            }
        );
        tree.Add(
            new ModelNode(name + " gövdesi")
            {
                Collider = ColliderData.Box(
                    new Vector3(0, trunkHeight / 2, 0),
                    new Vector3(2 * trunkRadius, trunkHeight, 2 * trunkRadius)
                ),
            }
        );
        return tree;
    }
}
