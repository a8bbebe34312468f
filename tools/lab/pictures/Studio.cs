namespace Velmora.Lab;

/// <summary>A scene for looking at models: a plain floor that melts into its backdrop, and the game's own light.</summary>
/// <remarks>The ways to aim the camera give the game, ready for a photographer or a contact sheet.</remarks>
sealed class Studio
{
    const float PortraitFieldOfView = 24;
    const float PlayerFieldOfView = 60;
    const float Margin = 1.1f;
    const float LineupGap = 0.15f;

    // The sun stands over the photographer's left shoulder, so that every side of a model is shown as well lit.
    const float SunBesideCamera = 42;
    const float SunElevation = 38;

    static readonly Color Backdrop = Color.Hex(0xB9BCC0);

    readonly Camera camera;
    readonly Light sun;
    readonly MeshRenderer? floor;

    /// <param name="outdoors">Under the sky and a fixed sun, without the floor: for levels.</param>
    public Studio(Photographer photographer, bool outdoors = false)
    {
        Game = photographer.Start(static () => { });
        camera = new SceneObject("Camera").Add<Camera>();
        var indoors = new Climate
        {
            Zenith = Backdrop,
            Horizon = Backdrop,
            CloudCover = 0,
        };
        sun = Atmosphere.AddDaylight(climate: outdoors ? null : indoors);
        floor = outdoors ? null : MakeFloor();
    }

    public ScriptedGame Game { get; }

    /// <summary>What is being shown; anything may be hung under it.</summary>
    public SceneObject Subject { get; private set; } = null!;

    public List<SceneObject> Models { get; } = [];

    /// <summary>The box round all that is shown below an object.</summary>
    public static Bounds BoundsOf(SceneObject root) => Bounds.Of(SurfacePoints(root));

    /// <summary>Turns a model into its black silhouette.</summary>
    public static void Blacken(SceneObject model)
    {
        var black = Material.Unlit("Silhouette", Color.Black);
        black.TwoSided = true;
        foreach (var renderer in model.FindAllBelow<MeshRenderer>(includeInactive: true))
            (renderer.Materials, renderer.CastsShadows) = ([black], false);
    }

    /// <summary>Replaces the subject with copies of model resources, in a row that reads from the left at the front.</summary>
    public SceneObject Show(params string[] paths)
    {
        if (Subject.Exists())
            Subject.Active = false;
        Subject = new SceneObject(Path.GetFileName(paths.FirstOrDefault("Subject")));
        Models.Clear();
        foreach (string path in paths)
        {
            var template = Resources.Model(path) ?? throw new ScriptFailedException($"There is no model \"{path}\".");
            Models.Add(template.Copy(Subject.Transform));
        }
        if (Models.Count > 1)
            LineUp();
        sun.Enabled = !Subject.FindAllBelow<Light>().Any(light => light.Kind == LightKind.Directional);
        return Subject;
    }

    /// <summary>Fits the whole subject into a tile. Yaw 0 sees its front, 90 its right side.</summary>
    public ScriptedGame Frame(ContactSheet sheet, float yaw = 0, float pitch = 8)
    {
        var turn = CameraTurn(yaw, pitch);
        Vector3[] points = [.. SurfacePoints(Subject).Select(point => turn.Inverted * point)];
        var middle = Bounds.Of(points).Center;
        var spread = Spread(sheet) / Margin;
        float distance = points
            .Select(point => point - middle)
            .Select(point => MathF.Max(MathF.Abs(point.X) / spread.X, MathF.Abs(point.Y) / spread.Y) - point.Z)
            .DefaultIfEmpty(1)
            .Max();
        return Aim(turn * middle, distance, turn);
    }

    /// <summary>Fills a tile with what lies within a radius of a point.</summary>
    public ScriptedGame CloseUp(ContactSheet sheet, Vector3 point, float radius, float yaw = 0, float pitch = 4)
    {
        var spread = Spread(sheet);
        return Aim(point, radius / MathF.Min(spread.X, spread.Y), CameraTurn(yaw, pitch));
    }

    /// <summary>Stands the camera somewhere, with the player's field of view; here yaw is the way that it looks.</summary>
    public ScriptedGame LookFrom(Vector3 eye, float yaw, float pitch)
    {
        (camera.FieldOfView, camera.NearPlane, camera.FarPlane) = (PlayerFieldOfView, 0.1f, 2000);
        camera.Transform.Place(eye, Rotation.Euler(pitch, yaw, 0));
        return Game;
    }

    static Quaternion CameraTurn(float yaw, float pitch) => Rotation.Euler(pitch, yaw + 180, 0);

    static Vector2 Spread(ContactSheet sheet) =>
        new Vector2(sheet.TileAspect, 1) * MathF.Tan(PortraitFieldOfView / 2 * Scalar.ToRadians);

    public static Vector3[] SurfacePoints(SceneObject root) =>
        [
            .. root.FindAllBelow<MeshRenderer>()
                .Where(renderer => renderer.IsShown && renderer.Mesh != null)
                .SelectMany(SurfacePoints),
        ];

    static IEnumerable<Vector3> SurfacePoints(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        if (renderer is SkinnedMeshRenderer skin)
            skin.Bake(mesh = new Mesh());
        return mesh.Positions.Select(renderer.Transform.ToWorldPoint);
    }

    static MeshRenderer MakeFloor()
    {
        var slab = Primitives.Show(Primitive.Cube, "Floor", material: Material.Lit("Floor", Color.Hex(0xA3A5AB), 0));
        slab.CastsShadows = false;
        slab.Transform.LocalScale = new Vector3(600, 1, 600);
        slab.Transform.Position = Vector3.Down / 2;
        return slab;
    }

    void LineUp()
    {
        float edge = 0;
        foreach (var model in Models)
        {
            var box = BoundsOf(model);
            model.Transform.Position += new Vector3(edge - box.Max.X, MathF.Max(-box.Min.Y, 0), 0);
            edge -= box.Size.X + LineupGap;
        }
    }

    ScriptedGame Aim(Vector3 target, float distance, Quaternion turn)
    {
        (camera.FieldOfView, camera.NearPlane, camera.FarPlane) = (
            PortraitFieldOfView,
            distance / 20,
            distance * 20 + 400
        );
        camera.Transform.Place(target - turn * Vector3.Forward * distance, turn);
        var atmosphere = sun.SceneObject.Get<Atmosphere>()!;
        atmosphere.Climate = atmosphere.Climate with { FogStart = distance * 1.5f };
        if (floor is null)
            return Game;

        atmosphere.Climate = atmosphere.Climate with { FogHalfDistance = distance * 0.6f };
        sun.Transform.Rotation = Rotation.Euler(SunElevation, turn.Yaw + SunBesideCamera, 0);
        floor.Transform.Position = Vector3.Up * (MathF.Min(BoundsOf(Subject).Min.Y, 0) - 0.5f);
        return Game;
    }
}
