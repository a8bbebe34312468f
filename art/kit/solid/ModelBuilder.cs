namespace Velmora.Art;

/// <summary>Builds a rigid model of named parts, all of them described in the model's own space.</summary>
public sealed class ModelBuilder(string name)
{
    readonly List<(ModelNode Node, MeshBuilder Mesh)> parts = [];

    public ModelNode Root { get; } = new(name);

    /// <summary>Starts a part that turns about its pivot and moves with the part or marker named as its parent.</summary>
    public MeshBuilder Part(string partName, Vector3 pivot = default, string? parent = null)
    {
        var mesh = new MeshBuilder();
        parts.Add((Marker(partName, pivot, parent), mesh));
        return mesh.At(-pivot);
    }

    public ModelNode Marker(string markerName, Vector3 position, string? parent = null)
    {
        var holder = parent is null
            ? Root
            : Root.Find(parent) ?? throw new ArgumentException($"There is no \"{parent}\".", nameof(parent));
        return holder.Add(markerName, position - holder.ModelPosition);
    }

    public ModelNode Build()
    {
        foreach (var (node, mesh) in parts.Where(part => !part.Mesh.IsEmpty))
            node.Mesh = mesh.Build();
        return Root;
    }
}
