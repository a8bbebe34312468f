namespace Velmora.Workshop;

/// <summary>One Okey table of the coffee house: its four chairs, who may sit down at it, and the set played on it.</summary>
public sealed partial class CoffeeOkeyTable : Component
{
    public const int ChairCount = 4;

    const float ReachSquared = 1.65f * 1.65f;
    const float GreatestRise = 0.65f;

    // Both ends of the sight line are at about chest height, over the table top and the chairs' seats.
    const float SightHeight = 0.99f;

    /// <summary>The frame in which the coffee house's door points are given.</summary>
    [Authored]
    public Transform? coffeehouse;

    /// <summary>The chairs by seat, each facing the table.</summary>
    [Authored]
    public Transform[] chairs = [];

    readonly (Vector3 Point, float Blend)[] handTargets = new (Vector3, float)[ChairCount];
    CoffeeOkeyMatch? match;

    /// <summary>The table's set, which goes on whenever anyone sits down again.</summary>
    public CoffeeOkeyMatch Match => match ??= new CoffeeOkeyMatch(new Random(Chance.Integer(0, int.MaxValue)));

    public bool IsFurnished => chairs is { Length: ChairCount };

    public Transform? Coffeehouse => coffeehouse;

    public Transform Seat(int seat) => chairs[seat];

    public void Configure(Transform house, Transform[] seats) => (coffeehouse, chairs) = (house, seats);

    /// <summary>Whether a fighter standing there may sit down here.</summary>
    /// <param name="distance">The squared distance to the table, written even when the answer is no.</param>
    public bool CanReach(Vector3 feet, out float distance)
    {
        var table = Transform.Position;
        distance = Vector3.DistanceSquared(feet, table);
        if (!IsFurnished || distance > ReachSquared || MathF.Abs(feet.Y - table.Y) > GreatestRise)
            return false;
        return !Physics.Linecast(feet + Vector3.Up * SightHeight, table + Vector3.Up * SightHeight);
    }

    /// <summary>Where the right hand in that chair reaches, and how far; no point lets it go.</summary>
    public void SetHandTarget(int seat, Vector3? point, float blend)
    {
        if (seat is >= 0 and < ChairCount)
            handTargets[seat] = point is { } target ? (target, blend) : (Vector3.Zero, 0);
    }
}
