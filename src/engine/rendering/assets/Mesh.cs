namespace Velmora.Engine;

/// <summary>Triangles with clockwise front faces, in one index list for each material.</summary>
/// <remarks>
/// The arrays are kept, not copied; one that the mesh lacks is empty. After writing into one, assign it again
/// or call <see cref="MarkChanged"/>.
/// </remarks>
public sealed class Mesh : Asset
{
    Bounds? fixedBounds;
    Bounds? measuredBounds;
    Bounds?[]? boneBounds;

    public Mesh(string name = "") => Name = name;

    /// <summary>Makes a mesh of one material, with smooth normals.</summary>
    public Mesh(string name, Vector3[] positions, int[] triangles)
        : this(name)
    {
        Positions = positions;
        Triangles = triangles;
        RecalculateNormals();
    }

    public Vector3[] Positions
    {
        get;
        set => Change(ref field, value);
    } = [];

    public Vector3[] Normals
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>Texture coordinates, with v = 0 at the bottom.</summary>
    public Vector2[] Uvs
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>Vertex colours, in sRGB like every other colour.</summary>
    public Color[] Colors
    {
        get;
        set => Change(ref field, value);
    } = [];

    public SkinWeights[] Weights
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>For each bone, the matrix from the mesh's space into the bone's own, in the bind pose.</summary>
    public Matrix4x4[] BindPoses
    {
        get;
        set => Change(ref field, value);
    } = [];

    public BlendShape[] BlendShapes
    {
        get;
        set => Change(ref field, value);
    } = [];

    public int[][] Submeshes
    {
        get;
        set => Change(ref field, value);
    } = [];

    /// <summary>The indices of all submeshes in a row; setting them leaves one submesh.</summary>
    public int[] Triangles
    {
        get => Submeshes.Length == 1 ? Submeshes[0] : [.. Submeshes.SelectMany(indices => indices)];
        set => Submeshes = [value];
    }

    /// <summary>
    /// A coarser mesh that stands in for this one at a distance and in moving shadows. It has the same submeshes and
    /// bind poses, and either the same blend shapes or none. One without triangles leaves the part out.
    /// </summary>
    public Mesh? Far { get; set; }

    /// <summary>
    /// A lighter mesh for the middle distance, between this one and <see cref="Far"/>, with the same submeshes. Only
    /// scenery uses it.
    /// </summary>
    public Mesh? Middle { get; set; }

    /// <summary>The local box. It follows the positions unless it has been set.</summary>
    public Bounds Bounds
    {
        get => fixedBounds ?? (measuredBounds ??= Bounds.Of(Positions));
        set => fixedBounds = value;
    }

    /// <summary>Grows with every change, so that copies on the graphics card can tell when they are stale.</summary>
    public int Revision { get; private set; }

    public int VertexCount => Positions.Length;

    public bool IsSkinned => Weights.Length > 0 && BindPoses.Length > 0;

    /// <summary>
    /// Of a mesh with one submesh that is rewritten often, how many indices from the start of its list are drawn; the
    /// rest of the list is room to grow into, so that it need not be made anew. All are drawn while it is negative.
    /// </summary>
    public int IndicesInUse
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = -1;

    public int TriangleCount
    {
        get
        {
            int count = 0;
            for (int i = 0; i < Submeshes.Length; i++)
                count += IndexCount(i) / 3;
            return count;
        }
    }

    /// <summary>The indices of a submesh that are drawn.</summary>
    public int IndexCount(int submesh) =>
        IndicesInUse >= 0 && Submeshes.Length == 1
            ? Math.Min(IndicesInUse, Submeshes[0].Length)
            : Submeshes[submesh].Length;

    /// <summary>For each bone, the box in its own space of the vertices that it moves; null if it moves none.</summary>
    internal Bounds?[] BoneBounds => boneBounds ??= MeasureBones();

    /// <summary>The index of the blend shape of that name, or -1.</summary>
    public int FindBlendShape(string name)
    {
        for (int i = 0; i < BlendShapes.Length; i++)
            if (BlendShapes[i].Name == name)
                return i;
        return -1;
    }

    public void MarkChanged()
    {
        Revision++;
        measuredBounds = null;
        boneBounds = null;
    }

    /// <summary>Lets the box follow the positions again.</summary>
    public void RecalculateBounds() => fixedBounds = measuredBounds = null;

    /// <summary>Gives each vertex the area-weighted normal of the triangles that use it.</summary>
    public void RecalculateNormals()
    {
        var normals = Normals.Length == VertexCount ? Normals : new Vector3[VertexCount];
        Array.Clear(normals);
        foreach (int[] indices in Submeshes)
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                var corner = Positions[indices[i]];
                var face = Vector3.Cross(Positions[indices[i + 1]] - corner, Positions[indices[i + 2]] - corner);
                normals[indices[i]] += face;
                normals[indices[i + 1]] += face;
                normals[indices[i + 2]] += face;
            }

        // The areas of millimetre-sized triangles lie below the length at which vectors normalise to zero.
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    void Change<T>(ref T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }

    Bounds?[] MeasureBones()
    {
        var boxes = new Bounds?[BindPoses.Length];
        for (int i = 0; i < Weights.Length; i++)
        for (int slot = 0; slot < SkinWeights.Slots; slot++)
        {
            if (Weights[i].Weights[slot] <= 0)
                continue;
            int bone = Weights[i].Bone(slot);
            var point = Vector3.Transform(Positions[i], BindPoses[bone]);
            boxes[bone] = boxes[bone]?.Including(point) ?? new Bounds(point, point);
        }
        return boxes;
    }
}
