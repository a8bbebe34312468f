namespace Velmora.Desktop;

/// <summary>
/// A scene's static renderers as one list of indices, gathered into chunks of ground that are culled together, with
/// the version of each piece that a camera deserves.
/// </summary>
sealed class SceneryLayout
{
    const float ChunkMetres = 32;

    readonly (Bounds Bounds, SceneryPiece[] Pieces)[] chunks;

    public SceneryLayout(SceneryBuilder builder)
    {
        Indices = builder.Indices;
        Batches = builder.Batches;
        chunks =
        [
            .. builder
                .Pieces.GroupBy(piece => Vector3.Round(piece.Bounds.Center.Flat / ChunkMetres))
                .Select(chunk => (Enclose(chunk.Select(piece => piece.Bounds)), chunk.ToArray())),
        ];
    }

    public int[] Indices { get; }

    public SceneryBatch[] Batches { get; }

    public IEnumerable<SceneryPiece> Pieces => chunks.SelectMany(chunk => chunk.Pieces);

    public static Bounds Enclose(IEnumerable<Bounds> boxes) => boxes.Aggregate((all, box) => all.Including(box));

    /// <summary>Lists what the camera sees, each piece in the version that suits its distance.</summary>
    public void Gather(in CameraView view, List<(float Distance, IndexRun[] Runs)> visible)
    {
        visible.Clear();
        foreach (var (bounds, pieces) in chunks)
        {
            if (view.Sees(bounds))
                Gather(pieces, view, visible);
        }
    }

    static void Gather(SceneryPiece[] pieces, in CameraView view, List<(float Distance, IndexRun[] Runs)> visible)
    {
        foreach (var piece in pieces)
        {
            float distance = view.ApparentDistance(piece.Bounds.ClosestPoint(view.Eye));
            if (piece.At(distance) is { Length: > 0 } runs && piece.Renderer.IsShown && view.Sees(piece.Bounds))
                visible.Add((distance, runs));
        }
    }
}
