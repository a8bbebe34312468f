namespace Velmora.Engine;

/// <summary>How far each vertex of a mesh moves, and its normal changes, at full weight; the normals may be empty.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionOffsets, Vector3[] NormalOffsets)
{
    public const float FullWeight = 100;
}
