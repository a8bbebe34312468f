/*
 * Holds the built models, sounds, pictures and the icon index to what the game reads from them.
 * Each row of Contracts becomes one test case through Contracted, and A_model_keeps_its_contract
 * compares the loaded model with its row. Other tests go through whole kinds of file: PathsOf
 * lists them from the host's resource folder, and Resources loads each by its path without
 * extension. The rest check names, clip lists and icon cells that must agree exactly with lists
 * kept here, so adding a clip or icon means changing those lists too.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>Loads every resource that the build made. To hold more models to a contract, add rows to the table.</summary>
public sealed class ResourceTests : IDisposable
{
    const int ToolTriangles = 2600;
    const int LeaderWithPropsTriangles = 17_000;
    /// <summary>
    /// Metres a touch point may be from the nearest triangle edge. Distance measures to edges and
    /// not to faces, so the slack also covers points in the middle of a narrow face.
    /// </summary>
    const float TouchingDistance = 0.04f;

    static readonly string[] Quarters = ["L", "R", "F", "B"];
    static readonly string[] BeaverNodes =
    [
        .. "Hips Spine1 Spine2 Neck Head Jaw Brow_L Brow_R RodinTailBase RodinTailTip RodinTail".Split(' '),
        .. ForEach("{0}UpLeg {0}Leg {0}Foot {0}ToeBase", "Left", "Right"),
    ];
    /// <summary>
    /// ForEach fills in one word at a time: EquipLUpper, EquipLLower, EquipLPalm, then the same
    /// three with R.
    /// </summary>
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

    /// <summary>
    /// Static fields are set in the order they are written, so the name lists used here must stay
    /// above this table; below it they would still be null when the rows are built.
    /// </summary>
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
        new("Leaders/Kunduz", LeaderWithPropsTriangles)
        {
            Nodes = [.. BeaverNodes, .. ToolArms, .. RodinFace],
            Absent = ["Pelvis"],
        },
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
            Absent = ["Pelvis"],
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
            // The ragdoll would drive the tool arms in place of the visible ones.
            Absent = ["Pelvis", "EquipRUpper"],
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

    /// <summary>
    /// Only the path goes to the test, which finds the row again with Single. Two rows with the
    /// same path would therefore fail.
    /// </summary>
    public static TheoryData<string> Contracted => [.. Contracts.Select(contract => contract.Path)];

    [Theory]
    [MemberData(nameof(Contracted))]
    public void A_model_keeps_its_contract(string path)
    {
        var contract = Contracts.Single(row => row.Path == path);
        var model = Resources.Model(path)!;
        var names = model.Transform.Tree().Select(node => node.Name).ToList();
        var triangles = model.FindAllBelow<MeshRenderer>(includeInactive: true).SelectMany(TrianglesOf).ToList();

        // Single refuses a name that is missing and one that occurs twice, since a search by name
        // could then find the wrong node.
        Assert.All(contract.Nodes, wanted => Assert.Single(names, name => name == wanted));
        Assert.All(contract.Absent, unwanted => Assert.DoesNotContain(unwanted, names));
        Assert.All(
            contract.Prefixes,
            prefix => Assert.Single(names, name => name.StartsWith(prefix, StringComparison.Ordinal))
        );
        // The lower bound of 1 catches an empty model, and comes before the touch checks, whose
        // Min needs at least one triangle.
        Assert.InRange(triangles.Count, 1, contract.MostTriangles);
        // This works both ways: a row that does not ask for colliders fails if the model has one,
        // even on an inactive node.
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
                // The far mesh is held to the same rules as the near one. OfType drops the nulls
                // of renderers without a mesh or without a far one.
                foreach (var renderer in Resources.Model(path)!.FindAllBelow<MeshRenderer>(includeInactive: true))
                foreach (var mesh in new[] { renderer.Mesh, renderer.Mesh?.Far }.OfType<Mesh>())
                {
                    Assert.Equal(renderer.Materials.Length, mesh.Submeshes.Length);
                    Assert.DoesNotContain(mesh.Positions, point => !point.AllFinite);
                    // The comparison is negated so that NaN fails: NaN < 0.001 is false, and the
                    // negation makes it a bad weight. Asking for >= 0.001 instead would let NaN
                    // through.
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
        // Gives 24 weapon clips (5 blasts at 3 distances, 5 singles, 4 impacts), 21 movement clips
        // (4 floors with 3 steps and a landing, then 5 more) and 23 voices. The gulus clips count
        // from 00 to 17, but Takes counts from 1.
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
    public void The_armoury_names_its_materials_and_moving_parts_as_the_arena_reads_them()
    {
        // Accepts names such as Rural_8A5A2B_0.85_0: six hex digits in capitals, a number with an
        // optional point, then a whole number. Small letters, a decimal comma or a suffix added to
        // the name would fail.
        var rural = new Regex(
            @"^Rural_[0-9A-F]{6}_[0-9]+(\.[0-9]+)?_[0-9]+$",
            RegexOptions.ExplicitCapture,
            TimeSpan.FromSeconds(1)
        );
        // Tools are chosen by enum order, as in Contracts, so a value added after Dirgen needs a
        // model in RuralArmory under exactly its enum name.
        foreach (var tool in Enum.GetValues<ArmoryTool>().Where(tool => tool >= ArmoryTool.Dirgen))
        foreach (var renderer in Resources.Model($"RuralArmory/{tool}")!.FindAllBelow<MeshRenderer>(true))
            Assert.All(renderer.Materials, material => Assert.Matches(rural, material.Name));

        // The tea knife's guard pose is read from the first child, whose axes must be the knife's own.
        var knife = Resources.Model("Props/Knife")!.Transform;
        Assert.True(knife.Children.Length > 0 && knife.Children[0].LocalRotation == Quaternion.Identity);
        // The direction from Disc to Axle gives the spin axis, and two nodes in the same place
        // would give none; hence the 5 cm between them.
        var saw = Resources.Model("Props/Saw")!.Transform;
        Assert.True(Vector3.Distance(saw.Find("Disc")!.Position, saw.Find("Axle")!.Position) > 0.05f, "No spin axis.");
        var ghost = Resources.Model("SuppliedModels/Ghost/RiggedGhost")!.Transform;
        Assert.True(ghost.Find("GhostFront")!.Position.Z > 0);
    }

    [Fact]
    public void The_icon_index_names_all_keys_once_in_square_cells_that_are_drawn()
    {
        // A new icon needs its key here, the count of 72 raised, and its line in the index.
        string[] keys =
        [
            .. "knife saw rifle launcher pistol carbine fists gear rollingpin slipper bag pitchfork hayfork".Split(' '),
            .. "shovel pickaxe sickle scythe slingshot hatchet hammer wrench breakaction overunder auto8".Split(' '),
            .. "pump8 scope tea mallet tongs crowbar ladle spoon bead lug log branch mudshovel hoe pinecone".Split(' '),
            .. "quill perch bell staff ghost bite knockout swap people aim online close heart tile reload".Split(' '),
            .. "exit brake jump crawl stand crouch run fire cover hand car bolt break joystick check clock".Split(' '),
            "play",
            "ratio",
        ];
        // The first line holds columns and rows; each later line names one cell, row by row from
        // the top, and a blank line is an empty cell. TrimEnd drops the closing newline, and with
        // it any empty cells at the end, so there may be fewer lines than cells.
        string[] lines = Resources.Text("Hud/GlyphIndex")!.TrimEnd('\n').Split('\n');
        var header = lines[0].Split(' ');
        var (columns, rows) = (
            int.Parse(header[0], CultureInfo.InvariantCulture),
            int.Parse(header[1], CultureInfo.InvariantCulture)
        );
        var cells = lines[1..];
        var glyphs = Resources.Texture("Hud/Glyphs")!;
        // The division rounds down, and the size check below catches a sheet that does not divide
        // evenly: 1000 pixels in 9 columns give cells of 111, and 9 * 111 is 999.
        var cell = glyphs.Width / columns;

        // Proves that the list above has no duplicates; the sorted comparison then shows the same
        // for the index.
        Assert.Equal(72, keys.Distinct().Count());
        Assert.Equal(
            keys.Order(StringComparer.Ordinal),
            cells.Where(key => key.Length > 0).Order(StringComparer.Ordinal)
        );
        Assert.InRange(cells.Length, keys.Length, columns * rows);
        Assert.Equal((glyphs.Width, glyphs.Height), (columns * cell, rows * cell));
        // Index comes before Where, so blank lines still count and each key keeps its true cell
        // number.
        foreach (var (i, key) in cells.Index().Where(line => line.Item.Length > 0))
        {
            // Cells are numbered from the top but pixels from the bottom, so the row is turned
            // over. With 10 columns and 8 rows, cell 23 is row 2, column 3, and its lowest pixel
            // row is (8 - 1 - 2) * cell.
            var (row, column) = Math.DivRem(i, columns);
            var (left, bottom) = (column * cell, (rows - 1 - row) * cell);
            var inked = 0;
            for (var y = 0; y < cell; y++)
            for (var x = 0; x < cell; x++)
            {
                var alpha = glyphs.GetPixel(left + x, bottom + y).A;
                inked += alpha > 0.5f ? 1 : 0;
                // Light on clear, and clear along the cell's rim, so that no icon bleeds into the next.
                if (x is 0 or 1 || y is 0 or 1 || x >= cell - 2 || y >= cell - 2)
                    Assert.True(alpha < 0.05f, $"\"{key}\" touches the edge of its cell.");
            }
            // More than a twenty-fifth of the cell must be inked: for a cell of 64 pixels, 4096 /
            // 25 is 163, so at least 164.
            Assert.True(inked > cell * cell / 25, $"\"{key}\" is hardly drawn.");
        }
    }

    /// <summary>
    /// Stricter than the test for missing sounds: the sorted lists must be equal, so a leftover
    /// clip that is not listed fails as well as one that is absent.
    /// </summary>
    [Fact]
    public void Each_sound_folder_holds_just_the_clips_that_the_game_plays()
    {
        string[] blasts = ["rifle", "carbine", "sidearm", "launch", "blast"];
        string[] floors = ["soil", "clay", "wood", "stone"];
        (string Folder, string[] Clips)[] folders =
        [
            (
                "WeaponAudio",
                [
                    .. blasts.SelectMany(name => new[] { name + "_near", name + "_mid", name + "_far" }),
                    .. "reload_out reload_in saw_motor bullet_impact slipper_impact slipper_throw".Split(' '),
                    .. "blade_swing blade_impact melee_impact".Split(' '),
                ]
            ),
            (
                "MovementAudio",
                [
                    .. floors.SelectMany(floor =>
                        new[] { $"step_{floor}_1", $"step_{floor}_2", $"step_{floor}_3", "land_" + floor }
                    ),
                    .. "crawl_1 crawl_2 crawl_3 step_water fountain_stream".Split(' '),
                ]
            ),
            (
                "CharacterVoices",
                [
                    .. Enumerable.Range(0, 18).Select(i => FormattableString.Invariant($"gulus-{i:00}")),
                    .. Enumerable.Range(1, 5).Select(i => FormattableString.Invariant($"nine-{i}")),
                ]
            ),
        ];
        Assert.Equal([24, 21, 23], folders.Select(folder => folder.Clips.Length));
        foreach (var (folder, clips) in folders)
            Assert.Equal(
                clips.Order(StringComparer.Ordinal),
                PathsOf(WavFile.Extension)
                    .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
                    .Select(path => path[(folder.Length + 1)..])
                    .Order(StringComparer.Ordinal)
            );

        // The motor loops: its end runs on into its start as smoothly as any two samples follow each other.
        var motor = Resources.Sound("WeaponAudio/saw_motor")!;
        var samples = motor.Samples;
        // Samples of the channels are interleaved, so the sample before this one in the same
        // channel lies one frame back, not one index.
        var frame = motor.Channels;
        var steps = Enumerable
            .Range(frame, samples.Length - frame)
            .Select(i => MathF.Abs(samples[i] - samples[i - frame]))
            .Order()
            .ToArray();
        // The 99th percentile, not the maximum, so that a few sharp jumps within the clip cannot
        // excuse a click at the seam. Of 1000 steps it takes number 990 in order.
        var typicalStep = steps[steps.Length * 99 / 100];
        // Pairs each channel's first sample with its last. In stereo, channel 0 is compared with
        // samples[^2] and channel 1 with samples[^1].
        Assert.All(
            Enumerable.Range(0, frame),
            channel => Assert.InRange(MathF.Abs(samples[channel] - samples[^(frame - channel)]), 0, typicalStep)
        );
    }

    /// <summary>
    /// The loudest sample must reach a tenth of full scale and stay just under 1, where a clipped
    /// wave would sit.
    /// </summary>
    [Fact]
    public void No_sound_is_silent_or_clips() =>
        Assert.All(
            PathsOf(WavFile.Extension),
            path => Assert.InRange(Resources.Sound(path)!.Samples.Max(MathF.Abs), 0.1f, 0.999f)
        );

    /// <summary>
    /// Skipping four distinct colours and finding another means that a picture needs at least five.
    /// </summary>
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

    /// <summary>
    /// Takes the touch points from the weapon's own row, so moving a grip or muzzle there without
    /// the model fails here. A point at the origin counts as not set and is dropped, except the
    /// grip, which is tested even there. Rows that use "with" replace only Nodes and keep these
    /// touches, prefixes and the triangle cap.
    /// </summary>
    static ModelContract Tool(string path, ArmoryTool tool)
    {
        var row = ArmoryWeapon.Of(tool);
        Vector3[] points = [row.Grip, row.Support, row.Muzzle, row.Stock];
        return new ModelContract(path, ToolTriangles)
        {
            Touches = [row.Grip, .. points.Where(point => point != default)],
            Prefixes = tool switch
            {
                ArmoryTool.TekKirma or ArmoryTool.SuperPoze => ["ReloadHinge"],
                ArmoryTool.Pompali8 => ["PumpSlide"],
                _ => [],
            },
        };
    }

    /// <summary>
    /// Gives paths in the form that Resources takes: relative to the resource folder, with the
    /// extension cut off.
    /// </summary>
    IEnumerable<string> PathsOf(string extension) =>
        Directory
            .GetFiles(host.Options.ResourceFolder, "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(host.Options.ResourceFolder, file)[..^extension.Length]);

    /// <summary>
    /// Three indices in a row make one triangle, its corners moved to world space. A renderer
    /// without a mesh gives none.
    /// </summary>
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
