namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverImpact
{
    const int StainLimit = 56;
    const int RimPoints = 12;

    readonly Queue<MeshRenderer> stains = new(StainLimit);

    static void RemoveStain(MeshRenderer stain)
    {
        stain.Mesh?.Destroy();
        if (!stain.Exists())
            return;
        stain.SceneObject.Active = false;
        stain.SceneObject.Destroy();
    }

    /// <summary>A blob with flecks about it. An outline with as many flecks is drawn anew in place of its own.</summary>
    static Mesh StainOutline(float radius, int flecks, Mesh? reused)
    {
        int points = (flecks + 1) * (RimPoints + 1);
        bool fits = reused is { IsGone: false } && reused.VertexCount == points;
        var positions = fits ? reused!.Positions : new Vector3[points];
        var triangles = fits ? reused!.Triangles : new int[(flecks + 1) * RimPoints * 3];
        AddBlob(positions, triangles, 0, Vector3.Zero, radius);
        for (int i = 1; i <= flecks; i++)
        {
            var spot = Chance.InDisc() * radius * 2.1f;
            AddBlob(positions, triangles, i, new(spot.X, i * 0.00025f, spot.Y), radius * Chance.Between(0.1f, 0.24f));
        }
        if (!fits)
        {
            reused?.Destroy();
            return new Mesh("Kan lekesinin dış hatları", positions, triangles);
        }
        // A flat outline keeps its normals.
        reused!.MarkChanged();
        return reused;
    }

    static void AddBlob(Vector3[] positions, int[] triangles, int blob, Vector3 centre, float radius)
    {
        int hub = blob * (RimPoints + 1);
        int corner = blob * RimPoints * 3;
        positions[hub] = centre;
        for (int i = 0; i < RimPoints; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / RimPoints);
            positions[hub + 1 + i] = centre + new Vector3(cosine, 0, sine) * radius * Chance.Between(0.64f, 1.28f);
            triangles[corner++] = hub;
            triangles[corner++] = hub + 1 + (i + 1) % RimPoints;
            triangles[corner++] = hub + 1 + i;
        }
    }

    void Stain(in CastHit surface, float radius, int flecks)
    {
        // Stains that overlap lie at different heights, or they would flicker through each other.
        float height = 0.004f + stains.Count % 4 * 0.0006f;
        // The oldest stain makes way for the newest, which takes over its object and outline.
        var stain = stains.Count == StainLimit ? stains.Dequeue() : null;
        if (!stain.Exists())
        {
            stain?.Mesh?.Destroy();
            stain = new SceneObject("Zeminde kan izi", root).Add<MeshRenderer>();
            stain.Material = stainPaint;
            stain.CastsShadows = false;
        }
        stain.Transform.Place(surface.Point + surface.Normal * height, Rotation.FromTo(Vector3.Up, surface.Normal));
        stain.Mesh = StainOutline(radius, flecks, stain.Mesh);
        stains.Enqueue(stain);
    }
}
