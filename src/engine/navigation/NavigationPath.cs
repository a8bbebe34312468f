using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>A way across the walkable surface, which its owner fills again and again.</summary>
public sealed class NavigationPath
{
    public PathStatus Status { get; internal set; }

    /// <summary>The start, each turn and the end, at the floor's height. Valid until the path is filled again.</summary>
    public ReadOnlySpan<Vector3> Corners => CollectionsMarshal.AsSpan(Points);

    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < Points.Count; i++)
                length += Vector3.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    internal List<Vector3> Points { get; } = new(32);
}
