namespace Velmora.Desktop;

/// <summary>What is culled as one: a static renderer, or one patch of a wide one.</summary>
/// <param name="Radius">Of the whole renderer, so that no patch of it drops out for being small.</param>
sealed record SceneryPiece(MeshRenderer Renderer, Bounds Bounds, float Radius, IndexRun[] Near, IndexRun[] Far)
{
    // A barrel turns coarse at about 15 m, a house at the limit.
    const float FarBase = 10;
    const float FarPerRadius = 8;
    const float FarLimit = 30;

    /// <summary>The version to draw at an apparent distance; nothing for what is too small to see there.</summary>
    public IndexRun[] At(float distance)
    {
        if (CameraView.IsTooSmall(Radius, distance))
            return [];
        return distance < MathF.Min(FarBase + Radius * FarPerRadius, FarLimit) ? Near : Far;
    }
}
