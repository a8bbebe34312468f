/*
 * Boils the weapon's meshes down to a few points that stand for its bulk. MeshCorners gathers the
 * corners of the mesh bounds in the root's space, SliceAlongLength sorts them into slices along Z,
 * and MeasureBulk takes five points from each filled slice. The result is kept in
 * gripClearancePoints, so a model changed later keeps its old points until BindRuralParts measures
 * again.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryWeapon
{
    const int BulkSlices = 7;
    const int PointsPerSlice = 5;

    // Room for a dozen meshes, which is more than any weapon has.
    const int UsualCorners = 96;

    [Authored]
    Vector3[]? gripClearancePoints;

    /// <summary>Points of the model's bulk in its own space, from back to front, to be kept out of the torso.</summary>
    public Vector3[] GripClearancePoints => gripClearancePoints ??= MeasureBulk();

    Vector3[] MeasureBulk()
    {
        var points = new List<Vector3>(BulkSlices * PointsPerSlice);
        foreach (var slice in SliceAlongLength(MeshCorners()))
        {
            // A slice that no corner falls in stays null: a single long barrel fills only the
            // first and last of the seven.
            if (slice is not { } box)
                continue;
            var center = box.Center;
            points.Add(center.WithZ(box.Min.Z));
            points.Add(center.WithX(box.Min.X));
            points.Add(center.WithX(box.Max.X));
            points.Add(center.WithY(box.Min.Y));
            points.Add(center.WithY(box.Max.Y));
        }
        return [.. points];
    }

    Vector3[] MeshCorners()
    {
        var corners = new List<Vector3>(UsualCorners);
        // Inactive parts count too, since Apply hides the magazine during part of a reload.
        foreach (var renderer in SceneObject.FindAllBelow<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            var toRoot = renderer.Transform.LocalToWorld * Transform.WorldToLocal;
            for (int i = 0; i < 8; i++)
                corners.Add(Vector3.Transform(mesh.Bounds.Corner(i), toRoot));
        }
        return [.. corners];
    }

    static Bounds?[] SliceAlongLength(Vector3[] corners)
    {
        var whole = Bounds.Of(corners);
        var slices = new Bounds?[BulkSlices];
        foreach (var corner in corners)
        {
            // The far end has fraction 1, which gives 7, so it is held to the last slice, 6.
            int i = Math.Min((int)(BulkSlices * Scalar.Fraction(whole.Min.Z, whole.Max.Z, corner.Z)), BulkSlices - 1);
            slices[i] = slices[i]?.Including(corner) ?? new Bounds(corner, corner);
        }
        return slices;
    }
}
