namespace Velmora.Engine;

/// <summary>How far each vertex of a mesh moves, and its normal changes, at full weight; the normals may be empty.</summary>
public sealed class BlendShape(string name, Vector3[] positionOffsets, Vector3[] normalOffsets)
{
    public const float FullWeight = 100;

    int[]? moved;

    public string Name => name;
    public Vector3[] PositionOffsets => positionOffsets;
    public Vector3[] NormalOffsets => normalOffsets;

    internal void AddTo(Span<Vector3> positions, Span<Vector3> normals, float weight)
    {
        // A blink moves a few dozen vertices of thousands.
        moved ??= FindMoved();
        float share = weight / FullWeight;
        foreach (int vertex in moved)
            positions[vertex] += positionOffsets[vertex] * share;
        if (normalOffsets.Length == 0 || normals.IsEmpty)
            return;
        foreach (int vertex in moved)
            normals[vertex] += normalOffsets[vertex] * share;
    }

    int[] FindMoved() =>
        [
            .. Enumerable
                .Range(0, positionOffsets.Length)
                .Where(i => positionOffsets[i] != default || normalOffsets.ElementAtOrDefault(i) != default),
        ];
}
