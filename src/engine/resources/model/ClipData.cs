namespace Velmora.Engine;

/// <summary>An animation of a model's nodes; it lasts until its last key.</summary>
public sealed record ClipData(string Name, IReadOnlyList<ClipTrackData> Tracks);
