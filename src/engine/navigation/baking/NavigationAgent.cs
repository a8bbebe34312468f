namespace Velmora.Engine;

/// <summary>The walker for whom a surface is baked, in metres and degrees.</summary>
/// <remarks>
/// By default the widest fighter: no fighter's capsule is wider. Its step is lower than a controller's, which on a
/// slope meets a ledge from lower down than the cell beside it.
/// </remarks>
public sealed record NavigationAgent(
    float Radius = 0.4f,
    float Height = 1.8f,
    float StepHeight = 0.26f,
    float SlopeLimit = 46
);
