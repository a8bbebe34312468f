/*
 * Builds a model's node tree as scene objects under the game's shelf and converts its clips. The
 * constructor works in two passes: AddTree creates each object and records its transform by node,
 * then AddComponents adds renderers, colliders, lights and properties. The passes must stay in
 * this order, because a skinned renderer looks its bones up in that record. Meshes and materials
 * come from one ModelAssets, so nodes of this model share them.
 */
namespace Velmora.Engine;

/// <summary>A model made into scene objects and assets, on the running game's shelf.</summary>
public sealed class ModelTemplate
{
    readonly Dictionary<ModelNode, Transform> transforms = [];
    readonly ModelAssets assets = new();

    public ModelTemplate(string name, ModelData model)
    {
        Root = AddTree(model.Root, GameHost.Current.Shelf);
        Root.Name = name;
        // A bone may come later in the tree than the mesh it moves, so components wait until each
        // node has its transform.
        foreach (var (node, transform) in transforms)
            AddComponents(node, transform.SceneObject);
        Clips = [.. model.Clips.Select(ToClip)];
    }

    public SceneObject Root { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }

    SceneObject AddTree(ModelNode node, Transform parent)
    {
        var made = new SceneObject(node.Name, parent, node.Active) { Layer = node.Layer };
        made.Transform.PlaceLocally(node.Position, node.Rotation);
        made.Transform.LocalScale = node.Scale;
        transforms[node] = made.Transform;
        foreach (var child in node.Children)
            AddTree(child, made.Transform);
        return made;
    }

    void AddComponents(ModelNode node, SceneObject made)
    {
        // The renderer goes first: AddCollider checks for one before it adds a blank renderer to
        // hold the surface material.
        if (node.Mesh is { } mesh)
            AddRenderer(node, mesh, made);
        if (node.Collider is { } collider)
            AddCollider(collider, made);
        if (node.Light is { } light)
            AddLight(light, made);
        if (node.Properties.All.Count > 0)
            made.Add<NodeProperties>().Values = node.Properties;
    }

    void AddRenderer(ModelNode node, MeshData mesh, SceneObject made)
    {
        // Blend shapes alone also call for a skinned renderer; its bone list is then empty and the
        // object's own pose places the mesh.
        var renderer =
            node.Bones.Count > 0 || mesh.Shapes.Length > 0
                ? made.Add<SkinnedMeshRenderer>(skin => skin.Bones = [.. node.Bones.Select(bone => transforms[bone])])
                : made.Add<MeshRenderer>();
        renderer.Mesh = assets.DrawnMeshOf(node, mesh);
        // One material for each near section, in the same order as the submeshes, because a
        // renderer finds a submesh's material by index.
        renderer.Materials = [.. mesh.Sections.Select(section => assets.MaterialOf(section.Material))];
        renderer.CastsShadows = node.CastsShadows;
        renderer.IsStatic = node.IsStatic;
    }

    void AddCollider(ColliderData data, SceneObject made)
    {
        var (center, size) = (data.Center, data.Size);
        // Spheres and capsules take their diameter from X, and capsules their height from Y: a
        // capsule of size (0.6, 1.8, 0.6) gets radius 0.3 and height 1.8. Any kind not named here
        // becomes a mesh collider and needs a mesh in its data.
        Collider collider = data.Kind switch
        {
            ColliderKind.Box => made.Add<BoxCollider>(box => (box.Center, box.Size) = (center, size)),
            ColliderKind.Sphere => made.Add<SphereCollider>(ball => (ball.Center, ball.Radius) = (center, size.X / 2)),
            ColliderKind.Capsule => made.Add<CapsuleCollider>(capsule =>
                (capsule.Center, capsule.Radius, capsule.Height) = (center, size.X / 2, size.Y)
            ),
            _ => made.Add<MeshCollider>(shape => shape.Mesh = assets.PlainMeshOf(made.Name, data.Mesh!)),
        };
        collider.IsTrigger = data.IsTrigger;

        // Footsteps ask the renderer on the collider's own object for its material; this one draws nothing.
        if (data.Surface.Length > 0 && made.Get<Renderer>() is null)
            made.Add<MeshRenderer>(blank =>
                (blank.Material, blank.Enabled) = (assets.MaterialOf(new(data.Surface)), false)
            );
    }

    static void AddLight(LightData data, SceneObject made)
    {
        var light = made.Add<Light>();
        // A missing range is what marks a sun; the light then keeps the range it was created with.
        light.Kind = data.Range is null ? LightKind.Directional : LightKind.Point;
        light.Color = data.Color;
        light.Intensity = data.Intensity;
        light.Range = data.Range ?? light.Range;
    }

    static AnimationClip ToClip(ClipData clip) => new(clip.Name, [.. clip.Tracks.Select(ToTrack)]);

    static BoneTrack ToTrack(ClipTrackData track) =>
        new(track.Node.Name, track.Times)
        {
            Positions = track.Positions,
            Rotations = track.Rotations,
            Scales = track.Scales,
        };
}
