namespace Velmora.Art;

/// <summary>
/// A village as it is laid out: the ground, then what stands on it, then the markers that its scene turns into play.
/// </summary>
/// <remarks>
/// Everything is placed on the ground by its (x, z). The walkable surface is baked from a stand-in of the village in
/// which every solid reaches far up, so that no roof, wall top or table becomes an island that bots cannot reach.
/// </remarks>
public sealed partial class Village
{
    const float StandInTop = 60;
    const float StandInCeiling = 61.2f;

    readonly HashSet<ModelNode> floors = [];
    readonly List<ModelNode> keptOff = [];
    readonly ModelNode scenery;
    readonly ModelNode markers;
    int markerCount;

    public Village(string name, VillageGround ground)
    {
        Root = new ModelNode(name);
        Ground = ground;
        scenery = Root.Add("Manzara");
        markers = Root.Add("İşaretler");
    }

    public ModelNode Root { get; }
    public VillageGround Ground { get; }

    /// <summary>The height of the ground at a point, where nothing has been built.</summary>
    public float HeightAt(float x, float z) => Ground.HeightAt(x, z);

    public Vector3 OnGround(float x, float z, float lift = 0) => new(x, HeightAt(x, z) + lift, z);

    /// <summary>Stands a piece on the ground at (x, z), turned so that its front (local −z) faces the given yaw's back.</summary>
    public ModelNode Put(ModelNode piece, float x, float z, float yaw = 0, float lift = 0)
    {
        piece.Position = OnGround(x, z, lift);
        piece.Rotation = Rotation.AboutUp(yaw);
        MarkStatic(piece);
        return scenery.Add(piece);
    }

    /// <summary>Puts a piece at an exact point, for things that stand on other things.</summary>
    public ModelNode PutAt(ModelNode piece, Vector3 at, float yaw = 0)
    {
        piece.Position = at;
        piece.Rotation = Rotation.AboutUp(yaw);
        MarkStatic(piece);
        return scenery.Add(piece);
    }

    /// <summary>A piece that people walk on: it is kept as it is when the walkable surface is baked.</summary>
    public ModelNode Floor(ModelNode piece)
    {
        foreach (var node in piece.Tree())
            floors.Add(node);
        MarkStatic(piece);
        return scenery.Add(piece);
    }

    /// <summary>A named point that the scene reads; its role and values go into the node's properties.</summary>
    public ModelNode Marker(string name, string role, Vector3 at, float yaw = 0)
    {
        var marker = markers.Add(new ModelNode(name, at) { Rotation = Rotation.AboutUp(yaw) });
        marker.Properties.Set(VillageRoles.Key, role);
        markerCount++;
        return marker;
    }

    public int MarkerCount => markerCount;

    /// <summary>
    /// Keeps the walkable surface off a footprint where nothing is built, as where a car is brought at each round's
    /// start, so that no path runs through what will stand there.
    /// </summary>
    /// <param name="size">Across and along the yaw, in metres.</param>
    public void KeepOff(Vector2 at, Vector2 size, float yaw)
    {
        var ground = OnGround(at.X, at.Y);
        float bottom = ground.Y - 1;
        keptOff.Add(
            new ModelNode("Yürünmez", new Vector3(at.X, (bottom + StandInTop) / 2, at.Y))
            {
                Rotation = Rotation.AboutUp(yaw),
                Collider = ColliderData.Box(Vector3.Zero, new Vector3(size.X, StandInTop - bottom, size.Y)),
            }
        );
    }

    /// <summary>Gives a built piece a role as well, for things that are seen and also mean something to the scene.</summary>
    public static ModelNode Role(ModelNode node, string role)
    {
        node.Properties.Set(VillageRoles.Key, role);
        return node;
    }

    /// <summary>How far an invisible wall reaches either side of the line that it stands on.</summary>
    public const float BoundaryHalfThickness = 0.5f;

    /// <summary>An invisible wall that closes the playing field, tall enough that no jump from a roof clears it.</summary>
    public void Boundary(Vector2 from, Vector2 to, float height = 14)
    {
        var middle = (from + to) / 2;
        var along = to - from;
        var wall = new ModelNode(VillageRoles.Boundary, OnGround(middle.X, middle.Y, height / 2 - 4))
        {
            Rotation = Rotation.AboutUp(MathF.Atan2(along.X, along.Y) * 180 / MathF.PI),
            Collider = ColliderData.Box(
                Vector3.Zero,
                new Vector3(2 * BoundaryHalfThickness, height + 8, along.Length() + 2 * BoundaryHalfThickness)
            ),
            IsStatic = true,
        };
        scenery.Add(wall);
    }

    public ModelData Model() => new(Root);

    /// <summary>Sets where a piece stands, for pieces handed on whole to <see cref="Floor"/>.</summary>
    public static ModelNode Placed(ModelNode piece, Vector3 at)
    {
        piece.Position = at;
        return piece;
    }

    /// <summary>Another of a piece, which shares its meshes: for trees and props that stand many times.</summary>
    public static ModelNode Copy(ModelNode original)
    {
        var copy = new ModelNode(original.Name, original.Position)
        {
            Rotation = original.Rotation,
            Scale = original.Scale,
            Mesh = original.Mesh,
            FarMesh = original.FarMesh,
            MiddleMesh = original.MiddleMesh,
            Collider = original.Collider,
            CastsShadows = original.CastsShadows,
            IsStatic = original.IsStatic,
        };
        foreach (var (key, value) in original.Properties.All)
            copy.Properties.Set(key, value);
        foreach (var child in original.Children)
            copy.Add(Copy(child));
        return copy;
    }

    /// <summary>Bakes where fighters can walk within an area seen from above.</summary>
    public NavigationData Navigation(Bounds area) => NavigationBaker.Bake(new ModelData(StandIn(area)), area);

    ModelNode StandIn(Bounds area)
    {
        var standIn = new ModelNode("Yürünür");
        foreach (var node in scenery.Tree())
        {
            // The field's invisible walls stand in it too, or the surface runs on into them and bots with it.
            if (node.Collider is not { IsTrigger: false } collider)
                continue;
            var toModel = node.LocalToModel;
            Matrix4x4.Decompose(toModel, out var scale, out var turn, out var position);
            var copy = standIn.Add(new ModelNode(node.Name, position) { Rotation = turn, Scale = scale });
            copy.Collider =
                floors.Contains(node) || collider.Kind != ColliderKind.Box ? collider : Towering(collider, node);
        }
        foreach (var footprint in keptOff)
            standIn.Add(Copy(footprint));
        var middle = area.Center;
        standIn.Add(
            new ModelNode("Tavan", new Vector3(middle.X, StandInCeiling, middle.Z))
            {
                Collider = ColliderData.Box(Vector3.Zero, new Vector3(area.Size.X + 20, 1, area.Size.Z + 20)),
            }
        );
        return standIn;
    }

    // A box that stands on the ground keeps its footprint and reaches up to just under the ceiling.
    static ColliderData Towering(ColliderData box, ModelNode node)
    {
        float bottom = box.Center.Y - box.Size.Y / 2;
        float top = (StandInTop - node.LocalToModel.Translation.Y) / MathF.Max(node.LocalToModel.M22, 0.01f);
        return box with
        {
            Center = box.Center with { Y = (bottom + top) / 2 },
            Size = box.Size with { Y = top - bottom },
        };
    }

    static void MarkStatic(ModelNode piece)
    {
        foreach (var node in piece.Tree())
            node.IsStatic = true;
    }
}
