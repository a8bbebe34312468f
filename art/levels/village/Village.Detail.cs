namespace Velmora.Art;

// The lighter versions that the village's scenery is drawn with between near and far.
public sealed partial class Village
{
    // Smaller meshes cost too little to be worth a version of their own.
    const int LeastTrianglesForMiddle = 160;

    // Beyond some 30 m on a graphics card the bevels, wobble and fine parts of a mesh are a pixel or two across.
    const float MiddleShare = 0.25f;

    // Wide meshes without a far version are cut into patches, which a middle version would undo.
    const float WidestWithoutFar = 24;

    /// <summary>Gives every mesh of the scenery that is worth it a middle version; copies share theirs.</summary>
    public void GiveMiddleVersions()
    {
        Dictionary<MeshData, MeshData> made = [];
        foreach (var node in scenery.Tree())
        {
            if (node.Mesh is not { } mesh || mesh.TriangleCount < LeastTrianglesForMiddle || node.MiddleMesh != null)
                continue;
            var size = Bounds.Of(mesh.Positions).Size;
            if (node.FarMesh is null && MathF.Max(size.X, size.Z) > WidestWithoutFar)
                continue;
            if (!made.TryGetValue(mesh, out var middle))
                made[mesh] = middle = FarVersion.Lighter(node, (int)(mesh.TriangleCount * MiddleShare));
            node.MiddleMesh = middle;
        }
    }
}
