namespace Velmora.Engine;

/// <summary>A mesh as plain arrays with one entry a vertex; an optional array is empty when unused.</summary>
public sealed record MeshData
{
    public required Vector3[] Positions { get; init; }
    public Vector3[] Normals { get; init; } = [];
    public Vector2[] Uvs { get; init; } = [];

    /// <summary>As they would be picked on a screen (sRGB), within 0..1.</summary>
    public Color[] Colors { get; init; } = [];
    public SkinWeights[] Weights { get; init; } = [];
    public BlendShape[] Shapes { get; init; } = [];
    public required MeshSection[] Sections { get; init; }

    public int TriangleCount => Sections.Sum(section => section.Triangles.Length) / 3;
}
