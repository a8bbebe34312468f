namespace Velmora.Art;

/// <summary>What the weapons are made of. Each lies along +z, in several meshes so that the arm pose can feel its bulk.</summary>
static class WeaponParts
{
    const int LeastFarTriangles = 180;

    // The game reads a finish from its name, "Rural_colour_metallic_roughness"; the colours are in the vertices.
    public static Finish Wood { get; } = new MaterialData("Rural_FFFFFF_0_70") { Smoothness = 0.3f };
    public static Finish Metal { get; } =
        new MaterialData("Rural_FFFFFF_0.8_38") { Metallic = 0.256f, Smoothness = 0.62f };

    public static Color Gunmetal => Color.Hex(0x414A57);
    public static Color Honed => Color.Hex(0xF4F7F8);

    public static Occlusion JointShade => new(0.06f) { Darkest = new(0.55f, 0.52f, 0.55f) };

    /// <summary>Builds the model, shades its joints, and gives it a far version: a village has dozens lying about.</summary>
    public static ModelNode Finished(ModelBuilder model, Occlusion? shade = null)
    {
        var root = (shade ?? JointShade).Bake(model.Build());
        var drawn = root.Tree().Where(node => node.Mesh is not null).ToList();
        FarVersion.Give(drawn, Math.Max(LeastFarTriangles, drawn.Sum(node => node.Mesh!.TriangleCount) / 5), _ => 1);
        return root;
    }

    /// <summary>Lathes a profile of (radius, z) about the z axis.</summary>
    public static Solid Turned(IEnumerable<Vector2> profile, int sides = 10) =>
        Solid.Lathe(profile, sides).Turned(90, 0, 0);

    /// <summary>A collar with softened edges around the z axis.</summary>
    public static Solid Band(float radius, float fromZ, float toZ, int sides = 10) =>
        Solid
            .Cylinder(radius, toZ - fromZ, MathF.Min(radius / 6, (toZ - fromZ) / 3), sides)
            .Turned(90, 0, 0)
            .At(0, 0, fromZ);

    /// <summary>A pin or drum through a point, along x.</summary>
    public static Solid Pin(Vector3 center, float radius, float length, int sides = 6, float bevel = 0) =>
        Solid.Cylinder(radius, length, bevel, sides).At(0, -length / 2, 0).Turned(0, 0, -90).At(center);

    /// <summary>A cushion-shaped body through sections of (z, bottom, top, width).</summary>
    public static Solid Body(IEnumerable<Vector4> sections, float squareness = 3, int sides = 12) =>
        Solid.Loft(sections.Select(section => Ring(section, squareness, sides)));

    /// <summary>A hollow muzzle's dark mouth.</summary>
    public static Solid Bore(float y, float z, float radius) =>
        Turned([new(radius, z - 0.002f), new(radius, z + 0.001f)]).At(0, y, 0);

    /// <summary>Paint with streaks that run along z.</summary>
    public static Func<Vector3, Color> Grained(Color wood, int seed = 0)
    {
        var mottled = Grain.Mottled(wood.Shaded(0.8f), wood.Shaded(1.14f), 1, seed);
        return point => mottled(point * new Vector3(45, 45, 6));
    }

    /// <summary>A hand-cut pole with a knob at its butt, as one part for each half.</summary>
    public static void Shaft(ModelBuilder model, float fromZ, float toZ, float radius, Color wood)
    {
        var middle = (fromZ + toZ) / 2;
        Vector2[] knob =
        [
            new(0.7f * radius, fromZ),
            new(1.35f * radius, fromZ + 0.015f),
            new(1.35f * radius, fromZ + 0.04f),
        ];
        IEnumerable<Vector2> Run(float start, float end) =>
            Spline.Sample(
                3,
                t => new Vector2(radius * (1 + 0.07f * MathF.Sin(t * MathF.Tau)), Scalar.Lerp(start, end, t))
            );

        model.Part("Butt").Add(Turned([.. knob, .. Run(fromZ + 0.07f, middle)], 8), Wood, Grained(wood));
        model.Part("Shaft").Add(Turned(Run(middle, toZ), 8), Wood, Grained(wood));
    }

    /// <summary>Cord or tape wound around the z axis.</summary>
    public static Solid Wrapping(float radius, float fromZ, float toZ, int turns) =>
        Turned(
            Enumerable
                .Range(0, 2 * turns + 1)
                .Select(i => new Vector2(
                    radius * (i % 2 == 0 ? 0.9f : 1.06f),
                    Scalar.Lerp(fromZ, toZ, i / (2f * turns))
                )),
            8
        );

    /// <summary>A flat blade between its back and its edge, given point for point, with a bright honed strip.</summary>
    public static void Blade(MeshBuilder part, Vector3[] back, Vector3[] edge, Vector3 halfThickness, Color steel)
    {
        const float Grind = 0.66f;
        Vector3 Shoulder(int i) => Vector3.Lerp(back[i], edge[i], Grind);
        Vector3 Half(int i) => halfThickness * MathF.Min(1, 0.2f + 25 * Vector3.Distance(back[i], edge[i]));

        var flat = Solid.Loft(
            back.Select(
                (point, i) => new[] { point + Half(i), point - Half(i), Shoulder(i) - Half(i), Shoulder(i) + Half(i) }
            )
        );
        var honed = Solid.Loft(
            edge.Select((point, i) => new[] { Shoulder(i) + Half(i), Shoulder(i) - Half(i), point })
        );
        part.Add(flat, Metal, Grain.Mottled(steel.Shaded(0.9f), steel.Shaded(1.1f), 0.15f)).Add(honed, Metal, Honed);
    }

    /// <summary>A blue bead against the evil eye, facing along x.</summary>
    public static void EyeBead(MeshBuilder part, Vector3 center, float radius, float thickness) =>
        part.Add(Pin(center, radius, thickness, 10), Metal, Palette.EvilEyeBlue)
            .Add(Pin(center, 0.62f * radius, thickness + 0.003f, 8), Metal, Palette.Whitewash)
            .Add(Pin(center, 0.3f * radius, thickness + 0.006f), Metal, Palette.Soot);

    static Vector3[] Ring(Vector4 section, float squareness, int sides)
    {
        var (z, bottom, top, width) = (section.X, section.Y, section.Z, section.W);
        return
        [
            .. Outline
                .Oval(width, top - bottom, sides, squareness)
                .Select(point => new Vector3(point.X, point.Y + (bottom + top) / 2, z)),
        ];
    }
}
