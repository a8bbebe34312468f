namespace Velmora.Tests;

/// <summary>What the game expects of one model.</summary>
sealed record ModelContract(string Path, int MostTriangles)
{
    /// <summary>Names that must occur exactly once.</summary>
    public string[] Nodes { get; init; } = [];

    /// <summary>Names that must not occur at all, because the game would take the model for something else.</summary>
    public string[] Absent { get; init; } = [];

    /// <summary>Prefixes that the game finds by the last node whose name starts so: exactly one node may.</summary>
    public string[] Prefixes { get; init; } = [];

    /// <summary>Points, such as grips and tips, that must lie in or on the model.</summary>
    public Vector3[] Touches { get; init; } = [];

    /// <summary>A box that must hold all of it.</summary>
    public Bounds? Within { get; init; }

    public bool HasColliders { get; init; }
}
