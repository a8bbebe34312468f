namespace Velmora.Engine;

/// <summary>One node of a model's tree: a pose, and whatever is drawn, collides or shines there.</summary>
public sealed class ModelNode(string name, Vector3 position = default)
{
    readonly List<ModelNode> children = [];

    public string Name { get; set; } = name;

    /// <summary>Relative to the parent, as are rotation and scale.</summary>
    public Vector3 Position { get; set; } = position;
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;

    public bool Active { get; set; } = true;
    public int Layer { get; set; }

    /// <summary>Promises that the node never moves, so that it may be batched and its shadow drawn once.</summary>
    public bool IsStatic { get; set; }
    public bool CastsShadows { get; set; } = true;

    /// <summary>Several nodes may share one mesh; it is stored once.</summary>
    public MeshData? Mesh { get; set; }

    /// <summary>Stands in for the mesh at a distance and in shadows. It has the same materials and bones.</summary>
    public MeshData? FarMesh { get; set; }

    /// <summary>Stands in for the mesh of scenery between near and far. It has the same materials.</summary>
    public MeshData? MiddleMesh { get; set; }

    /// <summary>What the mesh's <see cref="SkinWeights"/> index; empty for a rigid mesh.</summary>
    public IReadOnlyList<ModelNode> Bones { get; set; } = [];

    /// <summary>From mesh space to each bone's space. When none are given, the tree stands in its bind pose.</summary>
    public Matrix4x4[]? BindPoses { get; set; }

    public ColliderData? Collider { get; set; }
    public LightData? Light { get; set; }
    public PropertyBag Properties { get; } = new();

    public ModelNode? Parent { get; private set; }
    public IReadOnlyList<ModelNode> Children => children;

    public Matrix4x4 LocalToModel =>
        Matrix4x4.CreateScale(Scale)
        * Matrix4x4.CreateFromQuaternion(Rotation)
        * Matrix4x4.CreateTranslation(Position)
        * (Parent?.LocalToModel ?? Matrix4x4.Identity);

    public Matrix4x4 ModelToLocal => Matrix4x4.Invert(LocalToModel, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 ModelPosition => LocalToModel.Translation;

    /// <summary>Adopts the child, keeping its local pose, and returns it.</summary>
    public ModelNode Add(ModelNode child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        children.Add(child);
        return child;
    }

    public ModelNode Add(string childName, Vector3 localPosition = default, MeshData? mesh = null) =>
        Add(new ModelNode(childName, localPosition) { Mesh = mesh });

    /// <summary>This node, then its descendants depth-first.</summary>
    public IEnumerable<ModelNode> Tree() => children.SelectMany(child => child.Tree()).Prepend(this);

    public ModelNode? Find(string nodeName) => Tree().FirstOrDefault(node => node.Name == nodeName);

    public Matrix4x4[] BindPosesOrCurrent() => BindPoses ?? [.. Bones.Select(bone => LocalToModel * bone.ModelToLocal)];
}
