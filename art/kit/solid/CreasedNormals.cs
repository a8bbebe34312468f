/*
 * Finds the normal at one corner of a face by summing the area vectors of the faces around that
 * point which turn from it by no more than the crease angle.
 */
namespace Velmora.Art;

/// <summary>A solid's normals, smooth up to its crease angle. Large faces outweigh their bevels and so stay flat.</summary>
sealed class CreasedNormals
{
    readonly Vector3[] areas;
    readonly Vector3[] facings;
    /// <summary>
    /// Stays null for a point no face uses, so At must be given a corner of a face.
    /// </summary>
    readonly List<int>?[] facesAround;
    readonly float leastAgreement;

    public CreasedNormals(Solid solid)
    {
        areas = Array.ConvertAll(solid.Faces, solid.AreaOf);
        facings = Array.ConvertAll(areas, area => area.Unit);
        // A crease of 180 degrees gives -1, which lets every neighbour through.
        leastAgreement = Scalar.CosDegrees(solid.CreaseDegrees);
        facesAround = new List<int>?[solid.Points.Length];
        for (var i = 0; i < areas.Length; i++)
            foreach (var corner in (ReadOnlySpan<int>)[solid.Faces[i].A, solid.Faces[i].B, solid.Faces[i].C])
                (facesAround[corner] ??= []).Add(i);
    }

    public Vector3 At(int face, int point)
    {
        var sum = Vector3.Zero;
        foreach (var neighbour in facesAround[point]!)
            if (Vector3.Dot(facings[face], facings[neighbour]) >= leastAgreement)
                sum += areas[neighbour];
        return sum.Unit;
    }
}
