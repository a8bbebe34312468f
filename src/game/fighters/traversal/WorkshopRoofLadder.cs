namespace Velmora.Workshop;

/// <summary>A ladder to a roof, whose forward axis points into the wall.</summary>
public sealed class WorkshopRoofLadder : Component
{
    const float Reach = 1.24f;
    const float HeightTolerance = 0.43f;
    const float LeastApproachCosine = 0.3f;

    /// <summary>Where the feet stand at the bottom. Like the other points, it is in the ladder's own space.</summary>
    [Authored]
    public Vector3 lower;

    /// <summary>Where the feet stand on the roof.</summary>
    [Authored]
    public Vector3 upper;

    /// <summary>The lip of the roof.</summary>
    [Authored]
    public Vector3 edge;

    [Authored]
    public Vector3 coverPosition;

    [Authored]
    public Vector3 coverFacing;

    public static IReadOnlyList<WorkshopRoofLadder> Active => Ladders;

    public Vector3 Lower => Transform.ToWorldPoint(lower);
    public Vector3 Upper => Transform.ToWorldPoint(upper);
    public Vector3 Edge => Transform.ToWorldPoint(edge);
    public Vector3 CoverPosition => Transform.ToWorldPoint(coverPosition);
    public Vector3 CoverFacing => Transform.ToWorldDirection(coverFacing);
    public Vector3 Facing => Transform.Forward;

    static List<WorkshopRoofLadder> Ladders => GameHost.Current.Shared<List<WorkshopRoofLadder>>();

    /// <summary>The ladder with the nearest end that someone heading this way could step onto.</summary>
    /// <param name="descend">That end is its top.</param>
    public static WorkshopRoofLadder? Nearby(Vector3 feet, Vector3 toward, out bool descend)
    {
        WorkshopRoofLadder? nearest = null;
        float nearestDistance = Reach;
        descend = false;
        foreach (var ladder in Ladders)
        {
            foreach (bool top in (ReadOnlySpan<bool>)[false, true])
            {
                var offset = (top ? ladder.Upper : ladder.Lower) - feet;
                bool approached = Vector3.Dot(top ? -ladder.Facing : ladder.Facing, toward) >= LeastApproachCosine;
                if (approached && MathF.Abs(offset.Y) <= HeightTolerance && offset.Length() < nearestDistance)
                    (nearest, nearestDistance, descend) = (ladder, offset.Length(), top);
            }
        }
        return nearest;
    }

    /// <summary>Sets the climb from points in the world.</summary>
    public void Configure(Vector3 bottom, Vector3 top, Vector3 lip)
    {
        lower = Transform.ToLocalPoint(bottom);
        upper = Transform.ToLocalPoint(top);
        edge = Transform.ToLocalPoint(lip);
    }

    /// <summary>Sets the cover spot from a point and a direction in the world.</summary>
    /// <remarks>
    /// The villages' ladders bring their cover spot from the level's markers, already local, so nothing in the game
    /// calls this; it is the counterpart of <see cref="Configure"/> for a ladder put up by code rather than a level.
    /// </remarks>
    public void ConfigureCover(Vector3 position, Vector3 direction)
    {
        coverPosition = Transform.ToLocalPoint(position);
        coverFacing = Transform.ToLocalDirection(direction);
    }

    protected override void OnActivated() => Ladders.Add(this);

    protected override void OnDeactivated() => Ladders.Remove(this);
}
