/*
 * Builds a whole scene from code in one pass through Build: light, camera, level, sign, chain,
 * fountain, walking figure and GUI panel. The ground and the terrace hang under one Level
 * transform, which Build hands to ProvingWalker together with the goal on top of the terrace.
 * Steps, Riser and Tread shape the stairs, and the terrace and the goal take their height from the
 * first two, so these stay level with each other.
 */
namespace Velmora.Lab;

/// <summary>A small scene that shows every facility of the engine at once, and needs no resources.</summary>
public static class ProvingGround
{
    public const string Name = "ProvingGround";
    /// <summary>
    /// 6 * 0.2 = 1.2 units; Goal stands at this height, so the figure has to climb the stairs to
    /// reach it.
    /// </summary>
    public const float TerraceHeight = Steps * Riser;

    const int Steps = 6;
    const float Riser = 0.2f;
    const float Tread = 0.45f;
    const int ChainLinks = 6;
    const float LinkLength = 0.34f;

    static readonly Vector3 Start = new(-3.2f, 0, -1.6f);
    static readonly Vector3 Goal = new(2.6f, TerraceHeight, 2.2f);

    public static void Build()
    {
        Atmosphere.AddDaylight(sunYaw: 72, sunElevation: 36);
        AddCamera();
        // ProvingWalker bakes its navigation surface from this object, so whatever the figure must
        // walk on has to hang below it. The meadow, the sign and the chain stay outside.
        var level = new SceneObject("Level").Transform;
        AddTerrace(level);
        AddSign();
        AddChain(new Vector3(-4.2f, 1.2f, 2.4f));
        ProvingFountain.Add(level, new Vector3(1.7f, 0, -1.3f));
        // Both properties are set in the callback because the walker reads them as soon as it
        // starts.
        ProvingFigure.Build(Start).Add<ProvingWalker>(walker => (walker.Level, walker.Goal) = (level, Goal));
        new SceneObject("Panel").Add<ProvingPanel>();
    }

    static void AddCamera()
    {
        var camera = new SceneObject("Camera");
        var place = new Vector3(-1.6f, 3.1f, -6.6f);
        camera.Transform.Place(place, Rotation.Look(new Vector3(-0.3f, 1.15f, 1.5f) - place));
        camera.Add<Camera>().FieldOfView = 44;
        camera.Add<SoundListener>();
    }

    static void AddTerrace(Transform level)
    {
        var stone = Material.Lit("Stone", Color.Hex(0xD9C7A5), smoothness: 0.1f);
        var grass = Material.Lit("Grass", Color.Hex(0x7FA650), smoothness: 0);
        Primitives.Show(Primitive.Cylinder, "Meadow", material: grass).Transform.LocalScale = new Vector3(
            600,
            0.001f,
            600
        );
        // The meadow is only looked at; this box is what bodies stand on. Its centre at -0.5 and
        // its height of 1 put its top at 0, level with the figure's start.
        new SceneObject("Ground", level).Add<BoxCollider>(box =>
            (box.Center, box.Size) = (new(0, -0.5f, 0), new(16, 1, 12))
        );
        AddBlock(level, stone, new Vector3(2.6f, TerraceHeight / 2, 2.2f), new Vector3(3, TerraceHeight, 3));
        for (int i = 1; i < Steps; i++)
        {
            // Counts back from the terrace's edge at 2.6 - 1.5 = 1.1. Step 5 is centred at 1.1 -
            // 0.5 * 0.45 = 0.875 and ends at the edge, 1.0 high; step 1 lies at -0.925 and is 0.2
            // high. The terrace itself is the sixth rise.
            float x = 1.1f - (Steps - i - 0.5f) * Tread;
            AddBlock(level, stone, new Vector3(x, i * Riser / 2, 2.2f), new Vector3(Tread, i * Riser, 2));
        }
    }

    static void AddSign()
    {
        var sign = new SceneObject("Sign").Add<WorldText>();
        // The terrace's front face lies at 2.2 - 1.5 = 0.7, so the text floats 0.01 before it and
        // is not lost in the stone.
        sign.Transform.Position = new Vector3(2.6f, 0.8f, 0.69f);
        (sign.Text, sign.FontSize, sign.CharacterSize) = ("ÇEŞME BAŞI", 64, 0.06f);
        (sign.Weight, sign.Anchor, sign.Color) = (FontWeight.Bold, TextAnchor.MiddleCenter, Color.Hex(0x5A3A24));
    }

    /// <summary>
    /// The position is the block's middle, so callers pass half the height as y to stand it on the
    /// ground.
    /// </summary>
    static void AddBlock(Transform level, Material material, Vector3 center, Vector3 size)
    {
        var block = Primitives.Show(Primitive.Cube, "Block", level, material);
        (block.Transform.Position, block.Transform.LocalScale) = (center, size);
        block.IsStatic = true;
        block.SceneObject.Add<BoxCollider>();
    }

    static void AddChain(Vector3 start)
    {
        // A link is drawn 0.30 long at a spacing of 0.34, which leaves a gap of 0.04 between
        // neighbours.
        var size = new Vector3(LinkLength - 0.04f, 0.14f, 0.14f);
        // Half a link along its own axis, 0.17, so that the link's origin lies at the end toward
        // the one before it.
        var center = Vector3.Right * LinkLength / 2;
        var turn = Rotation.Euler(0, 35, 25);
        RigidBody? previous = null;
        for (int i = 0; i < ChainLinks; i++)
        {
            var link = new SceneObject("Link");
            link.Transform.Place(start + turn * Vector3.Right * (i * LinkLength), turn);
            var paint = Material.Lit("Link", Color.Hex(i % 2 == 0 ? 0xC8452F : 0xF2E9D8));
            var shape = Primitives.Show(Primitive.Cube, "Shape", link.Transform, paint).Transform;
            (shape.LocalPosition, shape.LocalScale) = (center, size);
            link.Add<BoxCollider>(box => (box.Center, box.Size) = (center, size));
            var body = link.Add<RigidBody>();
            if (previous != null)
                link.Add<LimitedJoint>(joint => Hang(joint, previous));
            // Kept for the next turn of the loop, whose joint connects to this body; the first
            // link finds null and gets no joint.
            previous = body;
        }
    }

    static void Hang(LimitedJoint joint, RigidBody from) =>
        (joint.Connected, joint.Low, joint.High, joint.Side, joint.Twist) = (from, -10, 10, 40, 40);
}
