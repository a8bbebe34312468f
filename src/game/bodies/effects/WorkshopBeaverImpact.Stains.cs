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

    static Mesh StainOutline(float radius, int flecks)
    {
        List<Vector3> points = [];
        List<int> triangles = [];
        AddBlob(points, triangles, Vector3.Zero, radius);
        for (int i = 1; i <= flecks; i++)
        {
            var spot = Chance.InDisc() * radius * 2.1f;
            AddBlob(points, triangles, new(spot.X, i * 0.00025f, spot.Y), radius * Chance.Between(0.1f, 0.24f));
        }
        return new Mesh("Kan lekesinin dış hatları", [.. points], [.. triangles]);
    }

    static void AddBlob(List<Vector3> points, List<int> triangles, Vector3 centre, float radius)
    {
        int hub = points.Count;
        points.Add(centre);
        for (int i = 0; i < RimPoints; i++)
        {
            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / RimPoints);
            points.Add(centre + new Vector3(cosine, 0, sine) * radius * Chance.Between(0.64f, 1.28f));
            triangles.AddRange(hub, hub + 1 + (i + 1) % RimPoints, hub + 1 + i);
        }
    }

    void Stain(in CastHit surface, float radius, int flecks)
    {
        // Stains that overlap lie at different heights, or they would flicker through each other.
        float height = 0.004f + stains.Count % 4 * 0.0006f;
        var stain = new SceneObject("Zeminde kan izi", root).Add<MeshRenderer>();
        stain.Transform.Place(surface.Point + surface.Normal * height, Rotation.FromTo(Vector3.Up, surface.Normal));
        stain.Mesh = StainOutline(radius, flecks);
        stain.Material = stainPaint;
        stain.CastsShadows = false;

        if (stains.Count == StainLimit)
            RemoveStain(stains.Dequeue());
        stains.Enqueue(stain);
    }
}
