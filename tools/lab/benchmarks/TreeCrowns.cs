using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The leafy crowns of the loaded village's trees, and whether a point lies among their leaves.</summary>
/// <remarks>
/// A crown is a heap of closed clumps that overlap, so a point is inside when the crown's surface winds round it at
/// least half a turn: the sum of the solid angles of its triangles, seen from the point, over a whole sphere's.
/// </remarks>
public sealed class TreeCrowns
{
    const string CrownSuffix = " tacı";
    const float InsideWinding = 0.5f;

    readonly List<Crown> crowns = [];

    public TreeCrowns()
    {
        foreach (var renderer in Scene.FindAll<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh && renderer.SceneObject.Name.EndsWith(CrownSuffix, StringComparison.Ordinal))
                crowns.Add(new Crown(renderer.Transform, renderer.Bounds, mesh.Positions, mesh.Triangles));
        }
    }

    public int Count => crowns.Count;

    /// <summary>Where the player's shoulder camera ends round a focus, pulled in by scenery as the game's own is.</summary>
    public static Vector3 ShoulderCamera(WorkshopArmoryArena arena, Vector3 focus, float pitch, float yaw) =>
        focus + arena.ClipCameraOffset(focus, WorkshopArmoryArena.ShoulderOffset(Rotation.Euler(pitch, yaw, 0)));

    /// <summary>The crown that holds the point, if any.</summary>
    public Transform? Around(Vector3 point)
    {
        foreach (var crown in crowns)
        {
            if (
                crown.Bounds.Contains(point)
                && MathF.Abs(crown.Winding(crown.Transform.ToLocalPoint(point))) >= InsideWinding
            )
                return crown.Transform;
        }
        return null;
    }

    readonly record struct Crown(Transform Transform, Bounds Bounds, Vector3[] Positions, int[] Triangles)
    {
        public float Winding(Vector3 point)
        {
            double sum = 0;
            for (int i = 0; i + 2 < Triangles.Length; i += 3)
            {
                var a = Positions[Triangles[i]] - point;
                var b = Positions[Triangles[i + 1]] - point;
                var c = Positions[Triangles[i + 2]] - point;
                var (la, lb, lc) = (a.Length(), b.Length(), c.Length());
                double above = Vector3.Dot(a, Vector3.Cross(b, c));
                double below = la * lb * lc + Vector3.Dot(a, b) * lc + Vector3.Dot(a, c) * lb + Vector3.Dot(b, c) * la;
                sum += 2 * Math.Atan2(above, below);
            }
            return (float)(sum / (4 * Math.PI));
        }
    }
}
