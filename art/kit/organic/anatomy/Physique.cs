namespace Velmora.Art;

/// <summary>Where the joints of a two-legged body lie; the paired ones are given for its right side.</summary>
public sealed record Physique
{
    public required Vector3 Pelvis { get; init; }
    public required Vector3 Spine { get; init; }
    public required Vector3 Chest { get; init; }
    public required Vector3 Neck { get; init; }
    public required Vector3 Head { get; init; }
    public required Vector3 Shoulder { get; init; }
    public required float UpperArm { get; init; }
    public required float Forearm { get; init; }
    public required Vector3 Hip { get; init; }
    public required Vector3 Knee { get; init; }
    public required Vector3 Ankle { get; init; }
    public required Vector3 Toe { get; init; }
}
