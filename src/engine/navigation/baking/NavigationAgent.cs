namespace Velmora.Engine;

/// <summary>The walker for whom a surface is baked, in metres and degrees.</summary>
public sealed record NavigationAgent(
    float Radius = 0.4f,
    float Height = 1.8f,
    float StepHeight = 0.32f,
    float SlopeLimit = 46
);
