using System.Runtime.InteropServices;

namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverRagdoll
{
    // The share of the way from the tail's base to its tip bone at which the tip's hull takes over.
    const float TailSplit = 0.81f;
    const int TailVertexStride = 3;
    const int LeastHullPoints = 4;

    readonly List<Mesh> collisionMeshes = new(2);

    // The posed tail and its points on either side of the split, kept from one fall to the next.
    readonly List<Vector3> tailRootPoints = [];
    readonly List<Vector3> tailTipPoints = [];
    Vector3[] tailPositions = [];
    Vector3[] tailNormals = [];

    /// <summary>Destroys the tail's hulls; the owner calls it when it is destroyed itself.</summary>
    public void ReleaseMeshes()
    {
        foreach (var mesh in collisionMeshes)
            mesh.Destroy();
        collisionMeshes.Clear();
    }

    /// <summary>Places the part's collider about its bone as the fall finds it, made the first time.</summary>
    static T PlaceShape<T>(Part part, Vector3 worldOffset, Quaternion worldRotation)
        where T : Collider, new()
    {
        if (part.Shape is null)
        {
            part.Shape = new SceneObject("Fizik çarpışma şekli", part.Body.Transform);
            part.Collider = part.Shape.Add<T>();
        }
        part.Shape.Transform.Place(part.Bone.Position + worldOffset, worldRotation);
        return (T)part.Collider!;
    }

    static void AddCapsule(Part part, Vector3 worldOffset, Vector3 worldAxis, float radius, float height)
    {
        var capsule = PlaceShape<CapsuleCollider>(part, worldOffset, Rotation.FromTo(Vector3.Up, worldAxis));
        (capsule.Radius, capsule.Height) = (radius, MathF.Max(2 * radius, height));
    }

    static void Segment(Part part, Transform end, Sleeve sleeve)
    {
        var span = (end.Position - part.Bone.Position).LimitedTo(sleeve.Longest);
        AddCapsule(part, span * 0.46f, span, sleeve.Radius, 1.45f * sleeve.Radius + span.Length());
    }

    void CrosswiseCapsule(Part part, Vector3 offset, float radius, float width) =>
        AddCapsule(part, model.ToWorldVector(offset), model.Right, radius, width);

    void Box(Part part, Vector3 offset, Vector3 size) =>
        PlaceShape<BoxCollider>(part, model.ToWorldVector(offset), model.Rotation).Size = size;

    void FitTail(SkinnedMeshRenderer skin, Part root, Part tip)
    {
        var mesh = skin.Mesh!;
        if (tailPositions.Length != mesh.VertexCount || tailNormals.Length != mesh.Normals.Length)
            (tailPositions, tailNormals) = (new Vector3[mesh.VertexCount], new Vector3[mesh.Normals.Length]);
        skin.Bake(tailPositions, tailNormals);

        var span = tip.Bone.Position - root.Bone.Position;
        var (along, split) = (span.Normalized, TailSplit * span.Length());
        tailRootPoints.Clear();
        tailTipPoints.Clear();
        for (int i = 0; i < tailPositions.Length; i += TailVertexStride)
        {
            var point = skin.Transform.ToWorldPoint(tailPositions[i]);
            if (Vector3.Dot(along, point - root.Bone.Position) > split)
                tailTipPoints.Add(tip.Bone.ToLocalPoint(point));
            else
                tailRootPoints.Add(root.Bone.ToLocalPoint(point));
        }
        Fit(root, CollectionsMarshal.AsSpan(tailRootPoints));
        Fit(tip, CollectionsMarshal.AsSpan(tailTipPoints));
    }

    /// <param name="points">In the space of the part's bone.</param>
    void Fit(Part part, ReadOnlySpan<Vector3> points)
    {
        var collider = part.Body.SceneObject.Get<MeshCollider>();
        if (points.Length < LeastHullPoints)
        {
            // Too few of the tail's points fell on this side of the split for a hull this time.
            collider?.Enabled = false;
            part.Collider = null;
            return;
        }
        var hull = WorkshopDroppedSaw.MakeCollisionHull(points, NameOf(part.Bone.Name, " çarpışma ağı"));
        collisionMeshes.Add(hull);
        collider ??= part.Body.SceneObject.Add<MeshCollider>(made => made.Convex = true);
        (collider.Mesh, collider.Enabled) = (hull, true);
        part.Collider = collider;
    }
}
