using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>Loads every resource that the build made. To hold more models to a contract, add rows to the table.</summary>
public sealed class ResourceTests : IDisposable
{
    const int ToolTriangles = 2600;
    const int LeaderWithPropsTriangles = 17_000;
    const float TouchingDistance = 0.04f;

    static readonly string[] Quarters = ["L", "R", "F", "B"];
    static readonly string[] BeaverNodes =
    [
        .. "Hips Spine1 Spine2 Neck Head Jaw Brow_L Brow_R RodinTailBase RodinTailTip RodinTail".Split(' '),
        .. ForEach("{0}UpLeg {0}Leg {0}Foot {0}ToeBase", "Left", "Right"),
    ];
    static readonly string[] ToolArms = ForEach("Equip{0}Upper Equip{0}Lower Equip{0}Palm", "L", "R");
    static readonly string[] RodinFace =
    [
        "RodinBody",
        .. ForEach(
            "LipCorner_{0} RodinIris_{0} RodinPupil_{0} RodinGlint_{0} RodinUpperLid_{0} RodinLowerLid_{0}",
            "L",
            "R"
        ),
    ];
    static readonly string[] HeldSaw = ["RodinSaw", .. ForEach("Saw{0} Saw{0}Axis", "Blade", "Guard", "Trigger")];

    static readonly ModelContract[] Contracts =
    [
        new("Leaders/Dayi", LeaderWithPropsTriangles)
        {
            Nodes =
            [
                .. "Pelvis Spine Chest Neck Head Knife Blade ApronSocket Stool Burner Kettle Cup Tea Stream".Split(' '),
                .. ForEach(
                    "UpperArm.{0} Forearm.{0} Hand.{0} Thigh.{0} Shin.{0} Foot.{0} Toes.{0} Eyelid.{0}",
                    "L",
                    "R"
                ),
                .. ForEach(
                    "{0}.01.L {0}.02.L {0}.03.L {0}.01.R {0}.02.R {0}.03.R",
                    "Thumb",
                    "Index",
                    "Middle",
                    "Ring",
                    "Little"
                ),
            ],
        },
        new("Leaders/Kunduz", LeaderWithPropsTriangles) { Nodes = [.. BeaverNodes, .. ToolArms, .. RodinFace] },
        new("Leaders/KunduzCleanFace", LeaderWithPropsTriangles)
        {
            Nodes =
            [
                .. BeaverNodes,
                .. ToolArms,
                .. HeldSaw,
                "CleanFace_InnerMouth",
                .. ForEach("UpperLid_{0} LowerLid_{0} CleanFace_Eye{0} MouthCorner{0} FurCheek{0}", "L", "R"),
            ],
        },
        new("Leaders/KunduzOpponent", LeaderWithPropsTriangles)
        {
            Nodes =
            [
                .. BeaverNodes,
                .. RodinFace,
                .. HeldSaw,
                .. ForEach("{0}Arm {0}ForeArm {0}Hand", "Left", "Right"),
                .. ForEach(
                    "LeftHand{0}1 LeftHand{0}2 LeftHand{0}3 RightHand{0}1 RightHand{0}2 RightHand{0}3",
                    "Thumb",
                    "Index",
                    "Middle",
                    "Ring",
                    "Pinky"
                ),
            ],
        },
        .. Enum.GetValues<ArmoryTool>()
            .Where(tool => tool >= ArmoryTool.Dirgen)
            .Select(tool => Tool($"RuralArmory/{tool}", tool)),
        Tool("Props/Knife", ArmoryTool.Knife),
        Tool("Props/Saw", ArmoryTool.Saw) with
        {
            Nodes = ["Disc", "Axle"],
        },
        Tool("Props/Rifle", ArmoryTool.Rifle) with
        {
            Nodes = ["RifleMagazine", "Muzzle"],
        },
        new("Props/Launcher", ToolTriangles)
        {
            Nodes = ["Muzzle"],
            Touches = [new(0, 0.048f, -0.267f), new(0.004f, -0.064f, 0.016f), new(-0.058f, -0.025f, 0.351f)],
        },
        new("Props/WorkshopSaw", 3200)
        {
            Nodes = ["Disc", "Guard", "Axle", "AxleLeft"],
            Touches = [default, new(-0.512f, 0.079f, 0.006f)],
        },
        new("RevezedovRoster/coban-ahmet/AhmetDegnek", ToolTriangles) { Touches = [default, new(0, 0, 0.97f)] },
        new("Props/Bullet", 100),
        new("Props/Rocket", 400),
        new("Props/Crate", 1500) { HasColliders = true, Within = Bounds.Around(default, new Vector3(0.91f)) },
        new("SuppliedModels/Ghost/RiggedGhost", 3500)
        {
            Nodes =
            [
                "GhostFront",
                "Ghost_Body",
                "Ghost_Head",
                .. Quarters.SelectMany(side => new[] { "Ghost_Drape_" + side, "Ghost_Hem_" + side }),
            ],
        },
        new("SuppliedModels/Toros/WhiteToros", 8000)
        {
            Nodes = ["TorosFront", "WheelFL", "WheelFR", "WheelRL", "WheelRR"],
            Within = new Bounds(new(-0.81f, -0.001f, -2.03f), new(0.81f, 1.475f, 2.03f)),
        },
    ];

    readonly GameHost host = new();

    public static TheoryData<string> Contracted => [.. Contracts.Select(contract => contract.Path)];

    [Theory]
    [MemberData(nameof(Contracted))]
    public void A_model_keeps_its_contract(string path)
    {
        var contract = Contracts.Single(row => row.Path == path);
        var model = Resources.Model(path)!;
        var names = model.Transform.Tree().Select(node => node.Name).ToList();
        var triangles = model.FindAllBelow<MeshRenderer>(includeInactive: true).SelectMany(TrianglesOf).ToList();

        Assert.All(contract.Nodes, wanted => Assert.Single(names, name => name == wanted));
        Assert.InRange(triangles.Count, 1, contract.MostTriangles);
        Assert.Equal(contract.HasColliders, model.FindBelow<Collider>(includeInactive: true) is not null);
        Assert.All(
            contract.Touches,
            point => Assert.InRange(triangles.Min(corners => Distance(point, corners)), 0, TouchingDistance)
        );
        if (contract.Within is { } room)
            Assert.DoesNotContain(triangles.SelectMany(corners => corners), point => !room.Contains(point));
    }

    [Fact]
    public void Every_model_loads_with_sound_vertices_and_weights() =>
        Assert.All(
            PathsOf(GltfFile.Extension),
            path =>
            {
                foreach (var renderer in Resources.Model(path)!.FindAllBelow<MeshRenderer>(includeInactive: true))
                foreach (var mesh in new[] { renderer.Mesh, renderer.Mesh?.Far }.OfType<Mesh>())
                {
                    Assert.Equal(renderer.Materials.Length, mesh.Submeshes.Length);
                    Assert.DoesNotContain(mesh.Positions, point => !point.AllFinite);
                    Assert.DoesNotContain(
                        mesh.Weights,
                        weights => !(MathF.Abs(Vector4.Sum(weights.Weights) - 1) < 0.001f)
                    );
                }
            }
        );

    [Fact]
    public void The_sounds_and_pictures_that_the_game_would_miss_in_silence_are_there()
    {
        string[] floors = ["soil", "clay", "wood", "stone"];
        string[] blasts = ["rifle", "carbine", "sidearm", "launch", "blast"];
        string[] singles = ["reload_out", "reload_in", "saw_motor", "slipper_throw", "blade_swing"];
        string[] impacts = ["bullet", "slipper", "blade", "melee"];
        string[] sounds =
        [
            .. blasts
                .SelectMany(name => new[] { name + "_near", name + "_mid", name + "_far" })
                .Concat(singles)
                .Concat(impacts.Select(name => name + "_impact"))
                .Select(name => "WeaponAudio/" + name),
            .. floors
                .SelectMany(floor => Takes($"step_{floor}_", 3).Append("land_" + floor))
                .Concat([.. Takes("crawl_", 3), "step_water", "fountain_stream"])
                .Select(name => "MovementAudio/" + name),
            .. Enumerable.Range(0, 18).Select(i => FormattableString.Invariant($"CharacterVoices/gulus-{i:00}")),
            .. Takes("CharacterVoices/nine-", 5),
        ];
        string[] pictures = ["Hud/Glyphs", "Brand/Orlenka", "SuppliedModels/Ghost/GhostCloth"];

        Assert.DoesNotContain(sounds, path => Resources.Sound(path) is null);
        Assert.DoesNotContain(pictures, path => Resources.Texture(path) is null);
        Assert.NotNull(Resources.Text("Hud/GlyphIndex"));

        static IEnumerable<string> Takes(string stem, int count) =>
            Enumerable.Range(1, count).Select(i => FormattableString.Invariant($"{stem}{i}"));
    }

    [Fact]
    public void No_sound_is_silent_or_clips() =>
        Assert.All(
            PathsOf(WavFile.Extension),
            path => Assert.InRange(Resources.Sound(path)!.Samples.Max(MathF.Abs), 0.1f, 0.999f)
        );

    [Fact]
    public void No_picture_is_blank() =>
        Assert.All(
            PathsOf(PngFile.Extension),
            path => Assert.True(Resources.Texture(path)!.Pixels.Distinct().Skip(4).Any())
        );

    public void Dispose() => host.Dispose();

    /// <summary>The blank-separated names, once for each word that stands in for {0}.</summary>
    static string[] ForEach(string names, params string[] words) =>
        [.. words.SelectMany(word => names.Replace("{0}", word, StringComparison.Ordinal).Split(' '))];

    static ModelContract Tool(string path, ArmoryTool tool)
    {
        var row = ArmoryWeapon.Of(tool);
        Vector3[] points = [row.Grip, row.Support, row.Muzzle, row.Stock];
        return new ModelContract(path, ToolTriangles)
        {
            Touches = [row.Grip, .. points.Where(point => point != default)],
            Nodes = tool switch
            {
                ArmoryTool.TekKirma or ArmoryTool.SuperPoze => ["ReloadHinge"],
                ArmoryTool.Pompali8 => ["PumpSlide"],
                _ => [],
            },
        };
    }

    IEnumerable<string> PathsOf(string extension) =>
        Directory
            .GetFiles(host.Options.ResourceFolder, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(host.Options.ResourceFolder, file)[..^extension.Length]);

    static IEnumerable<Vector3[]> TrianglesOf(MeshRenderer renderer) =>
        (renderer.Mesh?.Triangles ?? [])
            .Select(index => renderer.Transform.ToWorldPoint(renderer.Mesh!.Positions[index]))
            .Chunk(3);

    // To the nearest edge, which on these narrow faces is near enough.
    static float Distance(Vector3 point, Vector3[] corners) =>
        corners
            .Select(
                (corner, i) => Vector3.Distance(point, Vectors.NearestOnSegment(corner, corners[(i + 1) % 3], point))
            )
            .Min();
}
