namespace Velmora.Workshop;

/// <summary>An elliptical puddle, in which footfalls splash.</summary>
public sealed class WorkshopWetGround : Component
{
    const float Depth = 0.22f;
    const float LeastHalfSize = 0.01f;

    /// <summary>Along the local x and z axes.</summary>
    [Authored]
    public Vector2 halfSize;

    static List<WorkshopWetGround> Active => GameHost.Current.Shared<List<WorkshopWetGround>>();

    public static bool Contains(Vector3 point) => TrySurface(point, out _, out _);

    /// <summary>Finds the water at a point; where puddles overlap, the one that was enabled first counts.</summary>
    /// <param name="clearance">The distance to the puddle's rim.</param>
    public static bool TrySurface(Vector3 point, out Vector3 surface, out float clearance)
    {
        foreach (var area in Active)
        {
            if (area.Holds(point, out surface, out clearance))
                return true;
        }
        surface = point;
        clearance = 0;
        return false;
    }

    public void Configure(Vector2 size) => halfSize = size;

    protected override void OnActivated() => Active.Add(this);

    protected override void OnDeactivated() => Active.Remove(this);

    bool Holds(Vector3 point, out Vector3 surface, out float clearance)
    {
        var local = Transform.ToLocalPoint(point);
        float narrowest = MathF.Min(halfSize.X, halfSize.Y);
        float outward = (new Vector2(local.X, local.Z) / halfSize).Length();
        surface = Transform.ToWorldPoint(local.Flat);
        clearance = (1 - outward) * narrowest;
        return MathF.Abs(local.Y) <= Depth && narrowest >= LeastHalfSize && outward <= 1;
    }
}
