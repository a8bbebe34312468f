namespace Velmora.Tests;

/// <summary>What the game expects of one model.</summary>
sealed record ModelContract(string Path, int MostTriangles)
{
    /// <summary>Names that must occur exactly once.</summary>
    public string[] Nodes { get; init; } = [];

    /// <summary>Points, such as grips and tips, that must lie in or on the model.</summary>
    public Vector3[] Touches { get; init; } = [];

    /// <summary>A box that must hold all of it.</summary>
    public Bounds? Within { get; init; }

    public bool HasColliders { get; init; }
}
