namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverImpact
{
    const int StainLimit = 56;
    const int RimPoints = 12;
    const int BlobPoints = RimPoints + 1;
    const int BlobCorners = RimPoints * 3;

    // A landing's stain has eight flecks, a drop's one; each kept stain has room for the larger.
    const int MostFlecks = 8;
    const int SlotPoints = (MostFlecks + 1) * BlobPoints;

    // The stains that are kept, oldest first: all of them one mesh, drawn at once, each in a slot of its vertices.
    readonly StainSlot[] stains = new StainSlot[StainLimit];
    int oldestStain;
    int stainCount;
    MeshRenderer? stainSheet;

    // The room for all stains is made with the effects, so that no fight has to make it, and outlives the mesh over
    // it, which goes while there are none.
    readonly Vector3[] stainPositions = new Vector3[StainLimit * SlotPoints];
    readonly Vector3[] stainNormals = new Vector3[StainLimit * SlotPoints];
    readonly int[] stainTriangles = new int[StainLimit * (MostFlecks + 1) * BlobCorners];

    /// <summary>How many blood stains lie on the floor.</summary>
    public int StainCount => stainCount;

    /// <summary>Where each kept stain lies, the oldest first.</summary>
    public IEnumerable<Vector3> StainPlaces
    {
        get
        {
            for (int i = 0; i < stainCount; i++)
                yield return stains[(oldestStain + i) % StainLimit].Place;
        }
    }

    void Stain(in CastHit surface, float radius, int flecks)
    {
        // Stains that overlap lie at different heights, or they would flicker through each other.
        float height = 0.004f + stainCount % 4 * 0.0006f;
        // The oldest stain makes way for the newest, which takes over its room.
        int slot = (oldestStain + stainCount) % StainLimit;
        if (stainCount == StainLimit)
            oldestStain = (oldestStain + 1) % StainLimit;
        else
            stainCount++;

        var sheet = StainSheet();
        var mesh = sheet.Mesh!;
        var onRoot = Quaternion.Inverse(root.Rotation);
        var place = surface.Point + surface.Normal * height;
        var turn = onRoot * Rotation.FromTo(Vector3.Up, surface.Normal);
        var origin = root.ToLocalPoint(place);
        var positions = mesh.Positions.AsSpan(slot * SlotPoints, SlotPoints);
        StainOutline(positions, radius, flecks);
        var box = new Bounds(origin, origin);
        foreach (ref var point in positions[..((flecks + 1) * BlobPoints)])
        {
            point = origin + turn * point;
            box = box.Including(point);
        }
        mesh.Normals.AsSpan(slot * SlotPoints, SlotPoints).Fill(turn * Vector3.Up);
        stains[slot] = new StainSlot(place, flecks, box);
        ListStains(mesh);
    }

    /// <summary>A blob with flecks about it, flat on the stain's own ground.</summary>
    static void StainOutline(Span<Vector3> positions, float radius, int flecks)
    {
        AddBlob(positions, 0, Vector3.Zero, radius);
        for (int i = 1; i <= flecks; i++)
        {
            var spot = Chance.InDisc() * radius * 2.1f;
            AddBlob(positions, i, new(spot.X, i * 0.00025f, spot.Y), radius * Chance.Between(0.1f, 0.24f));
        }
    }

    static void AddBlob(Span<Vector3> positions, int blob, Vector3 centre, float radius)
    {
        int hub = blob * BlobPoints;
        positions[hub] = centre;
        for (int i = 0; i < RimPoints; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / RimPoints);
            positions[hub + 1 + i] = centre + new Vector3(cosine, 0, sine) * radius * Chance.Between(0.64f, 1.28f);
        }
    }

    /// <summary>Writes the triangles of the kept stains, oldest first, and the box round them.</summary>
    void ListStains(Mesh mesh)
    {
        var triangles = mesh.Triangles;
        int corner = 0;
        var box = stains[oldestStain].Box;
        for (int i = 0; i < stainCount; i++)
        {
            int slot = (oldestStain + i) % StainLimit;
            box = box.Including(stains[slot].Box);
            for (int blob = 0; blob <= stains[slot].Flecks; blob++)
            {
                int hub = slot * SlotPoints + blob * BlobPoints;
                for (int rim = 0; rim < RimPoints; rim++)
                {
                    triangles[corner++] = hub;
                    triangles[corner++] = hub + 1 + (rim + 1) % RimPoints;
                    triangles[corner++] = hub + 1 + rim;
                }
            }
        }
        mesh.Bounds = box;
        mesh.IndicesInUse = corner;
    }

    /// <summary>The one renderer of all stains, made with the first of them, over room for all.</summary>
    MeshRenderer StainSheet()
    {
        if (stainSheet.Exists())
            return stainSheet;
        stainSheet = new SceneObject("Zeminde kan izi", root).Add<MeshRenderer>();
        stainSheet.Material = stainPaint;
        stainSheet.CastsShadows = false;
        stainSheet.Mesh = new Mesh("Kan lekesinin dış hatları")
        {
            Positions = stainPositions,
            Normals = stainNormals,
            Triangles = stainTriangles,
        };
        return stainSheet;
    }

    void RemoveStains()
    {
        (oldestStain, stainCount) = (0, 0);
        stainSheet?.Mesh?.Destroy();
        if (stainSheet.Exists())
        {
            stainSheet.SceneObject.Active = false;
            stainSheet.SceneObject.Destroy();
        }
        stainSheet = null;
    }

    /// <param name="Place">The point on the floor that it was made at, with its height over the floor.</param>
    /// <param name="Box">Where its vertices lie, in the effects' space.</param>
    readonly record struct StainSlot(Vector3 Place, int Flecks, Bounds Box);
}
