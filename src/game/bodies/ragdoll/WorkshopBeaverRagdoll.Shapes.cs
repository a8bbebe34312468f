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

    static SceneObject CreateShape(Part part, Vector3 worldOffset, Quaternion worldRotation)
    {
        var shape = new SceneObject("Fizik çarpışma şekli", part.Body.Transform);
        shape.Transform.Place(part.Bone.Position + worldOffset, worldRotation);
        return shape;
    }

    static void AddCapsule(Part part, Vector3 worldOffset, Vector3 worldAxis, float radius, float height) =>
        part.Collider = CreateShape(part, worldOffset, Rotation.FromTo(Vector3.Up, worldAxis))
            .Add<CapsuleCollider>(capsule =>
                (capsule.Radius, capsule.Height) = (radius, MathF.Max(2 * radius, height))
            );

    static void Segment(Part part, Transform end, Sleeve sleeve)
    {
        var span = (end.Position - part.Bone.Position).LimitedTo(sleeve.Longest);
        AddCapsule(part, span * 0.46f, span, sleeve.Radius, 1.45f * sleeve.Radius + span.Length());
    }

    void CrosswiseCapsule(Part part, Vector3 offset, float radius, float width) =>
        AddCapsule(part, model.ToWorldVector(offset), model.Right, radius, width);

    void Box(Part part, Vector3 offset, Vector3 size) =>
        part.Collider = CreateShape(part, model.ToWorldVector(offset), model.Rotation)
            .Add<BoxCollider>(box => box.Size = size);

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
        if (points.Length < LeastHullPoints)
            return;
        var hull = WorkshopDroppedSaw.MakeCollisionHull(points, NameOf(part.Bone.Name, " çarpışma ağı"));
        collisionMeshes.Add(hull);
        part.Collider = part.Body.SceneObject.Add<MeshCollider>(collider =>
            (collider.Mesh, collider.Convex) = (hull, true)
        );
    }
}
