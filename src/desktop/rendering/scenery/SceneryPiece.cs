namespace Velmora.Desktop;

/// <summary>What is culled as one: a static renderer, or one patch of a wide one.</summary>
/// <param name="Radius">Of the whole renderer, so that no patch of it drops out for being small.</param>
/// <param name="Middle">The lighter version between near and far; the near one where there is none.</param>
sealed record SceneryPiece(
    MeshRenderer Renderer,
    Bounds Bounds,
    float Radius,
    IndexRun[] Near,
    IndexRun[] Middle,
    IndexRun[] Far
)
{
    // A barrel turns coarse at about 15 m, a house at the limit.
    const float FarBase = 10;
    const float FarPerRadius = 8;
    const float FarLimit = 30;

    // The middle version takes over where the near one's bevels, wobble and small parts are a pixel or two across.
    const float MiddleShare = 0.4f;

    /// <summary>The version to draw at an apparent distance; nothing for what is too small to see there.</summary>
    public IndexRun[] At(float distance)
    {
        if (CameraView.IsTooSmall(Radius, distance))
            return [];
        float far = MathF.Min(FarBase + Radius * FarPerRadius, FarLimit);
        return distance < far * MiddleShare ? Near
            : distance < far ? Middle
            : Far;
    }
}
