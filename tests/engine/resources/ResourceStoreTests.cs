/*
 * Checks that models, pictures, sounds and text written by ResourceWriter come back through
 * Resources with the same meaning, and that missing or damaged files are reported in the right
 * place and once. The constructor writes one set of files named Things/Puppet to a scratch folder
 * and then opens a host on that folder, so each test starts with nothing loaded. Missing files
 * show up in the warnings list, which the host's log sink fills, and damaged ones in host.Errors.
 * Puppet builds the model whose numbers the tests expect; other tests cut or replace files before
 * their first load.
 */
using Velmora.Art;
using Gltf = SharpGLTF.Schema2;

namespace Velmora.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    static readonly Vector3 Elbow = new(1, 2, 3);
    static readonly Color Rose = new(0.9f, 0.4f, 0.05f);

    readonly ScratchFolder folder = new();
    readonly GameHost host;
    readonly List<string> warnings = [];

    public ResourceStoreTests()
    {
        var files = new ResourceWriter(folder.Root);
        files.Model("Things/Puppet", Puppet());
        files.Picture("Things/Puppet", RoseAtBottomRight());
        // The last sample lies outside the range from -1 to 1 on purpose, to show that it is
        // clamped.
        files.Sound("Things/Puppet", new SoundData([0, 0.5f, -1, 2], 22050));
        // The dotless letter lies outside ASCII, so a wrong text encoding would show.
        files.Text("Things/Puppet", "Dayı");
        host = new GameHost(
            new HostOptions
            {
                ResourceFolder = folder.Root,
                LogSink = entry =>
                {
                    if (entry.Level == LogLevel.Warning)
                        warnings.Add(entry.Message);
                },
            }
        );
    }

    [Fact]
    public void A_model_comes_back_as_it_was_written()
    {
        var puppet = Resources.Model("Things/Puppet")!.Copy();
        var skin = puppet.FindBelow<SkinnedMeshRenderer>()!;
        var mesh = skin.Mesh!;
        Assert.Equal([Vector3.Zero, Vector3.Up, Elbow], mesh.Positions);
        Assert.Equal(
            [
                [0, 1, 2],
                [2, 1, 0],
            ],
            mesh.Submeshes
        );
        // The far mesh has nothing for the first material, yet its empty submesh must remain:
        // submeshes and materials pair up by index, and dropping it would draw the glass triangle
        // as cloth.
        Assert.Equal(
            [
                [],
                [0, 2, 1],
            ],
            mesh.Far!.Submeshes
        );
        Assert.Equal(new Vector2(0.5f, 0.25f), mesh.Uvs[2]);
        // Colours are compared with a small tolerance, as they need not survive the trip through
        // the file bit for bit.
        Assert.True(Vector4.Distance(Rose.Channels, mesh.Colors[2].Channels) < 0.001f);
        Assert.Equal(["Cloth", "Glass"], skin.Materials.Select(material => material!.Name));
        Assert.True(Vector4.Distance(Rose.Channels, skin.Materials[1]!.Color.Channels) < 0.001f);
        Assert.True(skin.Materials[1] is { TwoSided: true, Blending: Blending.Alpha });
        // Pixel (1, 0) is the rose one, so a picture flipped in either direction would fail here.
        Assert.Equal(Rose.R, skin.Materials[0]!.MainTexture!.GetPixel(1, 0).R, 0.01f);

        // The node is inactive and its name is not ASCII; it must be found all the same.
        var marker = puppet.Transform.Find("Eşik")!.SceneObject;
        Assert.True(marker is { Active: false, Layer: 2 });
        Assert.Equal(Elbow, marker.Get<NodeProperties>()!.Values.Vector("upper"));
        Assert.Equal(7.5f, marker.Get<Light>()!.Range);
        // The collider's surface name returns as the name of a material on a renderer, although
        // this node has no mesh of its own.
        Assert.Equal("Taş", marker.Get<Renderer>()!.Material!.Name);
        Assert.True(marker.Get<CapsuleCollider>() is { Radius: 0.5f, Height: 3, Center.X: 1 });
        // The ray runs from z = -5 to z = 4 through the box on the root, which shows that the
        // copy's collider is already in the physics world without a step.
        Assert.True(Physics.Raycast(new(0.1f, 1, -5), Vector3.Forward, 9, out var hit) && hit.Collider is MeshCollider);
    }

    [Fact]
    public void A_loaded_skin_follows_its_clip_and_its_blend_shape()
    {
        var puppet = Resources.Model("Things/Puppet")!.Copy();
        var skin = puppet.FindBelow<SkinnedMeshRenderer>()!;
        skin.SetBlendWeight(skin.Mesh!.FindBlendShape("Reach"), 100);
        // The elbow's keys are 60 degrees at time 0 and 120 at time 2, so time 1 gives the quarter
        // turn.
        Resources.Clip("Things/Puppet", "Turn")!.Sample(puppet.Transform, 1);

        var posed = new Mesh();
        skin.Bake(posed);
        // One metre to the right of the elbow, and then a quarter turn to the right about it.
        Assert.True(Vector3.Distance(Elbow + Vector3.Back, posed.Positions[2]) < 0.001f);
        // This vertex is bound to the shoulder, which the clip does not turn, and the shape does
        // not move it.
        Assert.True(posed.Positions[1].IsAbout(Vector3.Up));
    }

    [Fact]
    public void A_model_file_is_valid_and_right_handed()
    {
        // A separate glTF library reads the file here, so a mistake shared by the engine's writer
        // and reader cannot hide itself.
        var document = Gltf.ModelRoot.ParseGLB(File.ReadAllBytes(folder["Things/Puppet.glb"]));
        var primitive = document.LogicalNodes.Single(node => node.Name == "Skin").Mesh.Primitives[0];
        // The file's X axis is mirrored, so the elbow's 1 becomes -1. Mirroring turns triangles
        // inside out, which is why the order 0, 1, 2 must be stored as 0, 2, 1.
        Assert.Equal(new Vector3(-1, 2, 3), primitive.GetVertexAccessor("POSITION").AsVector3Array()[2]);
        Assert.Equal((0, 2, 1), primitive.GetTriangleIndices().Single());
        // V counts from the other edge in the file: 1 - 0.25 = 0.75.
        Assert.Equal(0.75f, primitive.GetVertexAccessor("TEXCOORD_0").AsVector2Array()[2].Y);
    }

    [Fact]
    public void Pictures_sounds_and_text_come_back_and_are_shared()
    {
        Assert.Equal(Rose.G, Resources.Texture("Things/Puppet")!.GetPixel(1, 0).G, 0.01f);
        // The sample of 2 comes back as 1. Rounding to three places absorbs the precision lost in
        // the file.
        Assert.Equal(
            [0, 0.5f, -1, 1],
            Resources.Sound("Things/Puppet")!.Samples.Select(sample => MathF.Round(sample, 3))
        );
        Assert.Equal(22050, Resources.Sound("Things/Puppet")!.SampleRate);
        Assert.Equal("Dayı", Resources.Text("Things/Puppet"));
        // Both calls must give the same object, so whoever wants to change a model works on a
        // copy.
        Assert.Same(Resources.Model("Things/Puppet"), Resources.Model("Things/Puppet"));
    }

    [Theory]
    [InlineData(".glb")]
    [InlineData(".png")]
    [InlineData(".wav")]
    [InlineData(".nav")]
    public void An_absent_resource_is_named_once_as_a_warning_and_a_damaged_one_once_in_plain_words(string extension)
    {
        object? Load(string path) =>
            extension switch
            {
                ".glb" => Resources.Model(path),
                ".png" => Resources.Texture(path),
                ".wav" => Resources.Sound(path),
                _ => Resources.Navigation(path),
            };

        // The first call gives null, so the second runs too; one warning after both shows that the
        // absence is remembered.
        Assert.Null(Load("Things/Nothing") ?? Load("Things/Nothing"));
        Assert.Empty(host.Errors);
        Assert.Equal(
            [$"The resource \"Things/Nothing{extension}\" is missing; the game goes on without it."],
            warnings
        );

        var file = folder["Things/Puppet" + extension];
        // The constructor writes no navigation file, so that case starts from bytes that are wrong
        // even before they are cut.
        var whole = File.Exists(file) ? File.ReadAllBytes(file) : "not navigation data"u8.ToArray();
        // Puppet has not been asked for yet in this test. Once loaded, it would be shared and the
        // damage on disk would go unnoticed.
        File.WriteAllBytes(file, whole[..(whole.Length / 2)]);
        Assert.Null(Load("Things/Puppet") ?? Load("Things/Puppet"));
        var error = Assert.Single(host.Errors);
        Assert.StartsWith($"The resource \"Things/Puppet{extension}\" is damaged: ", error, StringComparison.Ordinal);
        // Text taken from a damaged file must not carry line breaks or other control characters
        // into the message.
        Assert.DoesNotContain(error, letter => char.IsControl(letter));
        // The damaged file adds an error but no second warning, so the two kinds of fault stay
        // apart.
        Assert.Single(warnings);
    }

    [Fact]
    public void A_model_read_ahead_is_the_one_asked_for_later_and_its_faults_are_told_as_if_it_were_read_then()
    {
        var whole = File.ReadAllBytes(folder["Things/Puppet.glb"]);
        File.WriteAllBytes(folder["Things/Broken.glb"], whole[..(whole.Length / 2)]);

        // Reading ahead covers a good, a cut and an absent file together. The bad two must neither
        // stop the good one nor be reported before someone asks for them.
        Resources.ReadAhead("Things/Puppet", "Things/Broken", "Things/Nothing");
        Assert.Empty(warnings);
        Assert.Empty(host.Errors);

        var mesh = Resources.Model("Things/Puppet")!.Copy().FindBelow<SkinnedMeshRenderer>()!.Mesh!;
        Assert.Equal([Vector3.Zero, Vector3.Up, Elbow], mesh.Positions);
        Assert.Null(Resources.Model("Things/Broken") ?? Resources.Model("Things/Nothing"));
        // Asking again for the absent model must not add to the single warning expected below.
        Assert.Null(Resources.Model("Things/Nothing"));
        Assert.StartsWith(
            "The resource \"Things/Broken.glb\" is damaged: ",
            Assert.Single(host.Errors),
            StringComparison.Ordinal
        );
        Assert.Equal(["The resource \"Things/Nothing.glb\" is missing; the game goes on without it."], warnings);
    }

    [Fact]
    public void Navigation_read_ahead_tells_of_a_damaged_or_missing_file_only_when_it_is_asked_for()
    {
        File.WriteAllBytes(folder["Things/Broken.nav"], "not navigation data"u8.ToArray());

        // Navigation has its own call for reading ahead, but it keeps the same rule of silence
        // until the data is asked for.
        Resources.ReadAheadNavigation("Things/Broken");
        Resources.ReadAheadNavigation("Things/Nothing");
        Assert.Empty(warnings);
        Assert.Empty(host.Errors);

        Assert.Null(Resources.Navigation("Things/Broken") ?? Resources.Navigation("Things/Nothing"));
        Assert.StartsWith(
            "The resource \"Things/Broken.nav\" is damaged: ",
            Assert.Single(host.Errors),
            StringComparison.Ordinal
        );
        Assert.Equal(["The resource \"Things/Nothing.nav\" is missing; the game goes on without it."], warnings);
    }

    [Fact]
    public void A_texture_that_only_some_parts_have_is_quietly_none()
    {
        Assert.Null(Resources.TextureIfAny("Things/Nothing"));
        // Both ways of asking lead to the same shared texture; they differ in whether an absence
        // is reported.
        Assert.Same(Resources.Texture("Things/Puppet"), Resources.TextureIfAny("Things/Puppet"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_damaged_picture_is_told_apart_from_a_short_one_and_from_another_kind_of_file()
    {
        // 16 by 16 pixels of four bytes make 1024. The cast wraps, so i = 37 gives 259 - 256 = 3.
        var whole = PngFile.Write(new PictureData(16, 16, [.. Enumerable.Range(0, 1024).Select(i => (byte)(i * 7))]));
        var scrambled = whole.ToArray();
        // The signature takes 8 bytes and the header chunk 25, so the data chunk begins at 33.
        // Twelve bytes of 0xFF cover its length, its type and the first four bytes of its data.
        scrambled.AsSpan(33, 12).Fill(0xFF);
        // The picture data's chunk follows the header's, and its length comes first, highest byte first.
        byte[] WithDataLength(int at, byte value)
        {
            // The bytes are copied so that one spoilt length does not carry over into the next
            // case.
            var bytes = whole.ToArray();
            bytes[33 + at] = value;
            return bytes;
        }

        string Problem(byte[] bytes) => Assert.Throws<InvalidDataException>(() => PngFile.Read(bytes)).Message;
        // A length of more than a billion runs past the end of the file, as a cut file's would,
        // but must be called damage because the picture's end is still there.
        Assert.Equal("Its picture data is damaged.", Problem(WithDataLength(0, 0x40)));
        // Here the low byte of the length becomes 3, so the next chunk would be sought in the
        // wrong place.
        Assert.Equal("Its picture data is damaged.", Problem(WithDataLength(3, 3)));
        Assert.Equal("It is cut short: the picture's end is missing.", Problem(whole[..(whole.Length / 2)]));
        // Forty bytes end inside the data chunk's type, before any picture data.
        Assert.Equal("It is cut short: the picture's end is missing.", Problem(whole[..40]));
        Assert.Equal("Its picture data is damaged.", Problem(scrambled));
        Assert.Equal("It is not a PNG picture.", Problem("RIFF...."u8.ToArray()));
    }

    public void Dispose()
    {
        // The host goes first, since the folder it reads from is deleted next.
        host.Dispose();
        folder.Dispose();
    }

    static PictureData RoseAtBottomRight() => new(2, 2) { [1, 0] = Rose };

    static ModelData Puppet()
    {
        var cloth = new MaterialData("Cloth") { Texture = RoseAtBottomRight() };
        var glass = new MaterialData("Glass")
        {
            Color = Rose,
            TwoSided = true,
            Transparent = true,
        };
        var mesh = new MeshData
        {
            Positions = [Vector3.Zero, Vector3.Up, Elbow],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back],
            Uvs = [default, default, new(0.5f, 0.25f)],
            Colors = [Color.White, Color.Black, Rose],
            Weights = [SkinWeights.Rigid(0), SkinWeights.Rigid(0), SkinWeights.Rigid(1)],
            Shapes = [new BlendShape("Reach", [default, default, Vector3.Right], [])],
            Sections = [new([0, 1, 2], cloth), new([2, 1, 0], glass)],
        };
        var root = new ModelNode("Root")
        {
            Collider = ColliderData.Of(new MeshBuilder().Add(Solid.Box(3, 3, 3), cloth).Build()),
        };
        var shoulder = root.Add("Shoulder", Vector3.Right);
        // Node positions are relative to the parent. Taking off the shoulder's (1, 0, 0) puts this
        // bone at (1, 2, 3) in the model, exactly on the third vertex, so turning it moves that
        // vertex only through the blend shape.
        var elbow = shoulder.Add("Elbow", Elbow - Vector3.Right);
        // The order of the bones must match the weights: index 0 is the shoulder and index 1 the
        // elbow.
        root.Add(
            new ModelNode("Skin")
            {
                Mesh = mesh,
                FarMesh = mesh with { Sections = [new([], cloth), new([0, 2, 1], glass)] },
                Bones = [shoulder, elbow],
            }
        );
        // Add gives back the added node, so the property is set on the marker and not on the root.
        root.Add(
                new ModelNode("Eşik")
                {
                    Active = false,
                    Layer = 2,
                    Collider = ColliderData.Capsule(Vector3.Right, 0.5f, 3) with { Surface = "Taş" },
                    Light = new LightData(Rose, 2, 7.5f),
                }
            )
            .Properties.Set("upper", Elbow);
        var turn = new ClipTrackData(elbow, [0, 2]) { Rotations = [Rotation.AboutUp(60), Rotation.AboutUp(120)] };
        return new ModelData(root) { Clips = { new ClipData("Turn", [turn]) } };
    }
}
