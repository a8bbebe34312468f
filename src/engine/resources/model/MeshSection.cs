namespace Velmora.Engine;

/// <summary>The triangles of a mesh that share a material: three vertex indices each, clockwise from the front.</summary>
public sealed record MeshSection(int[] Triangles, MaterialData Material);
