namespace Velmora.Workshop;

/// <summary>What one side of a team round shares: its clock and axis, the stations, its sightings and its loot claims.</summary>
public sealed partial class WorkshopVillageTeamPlan
{
    /// <summary>How long a sighting is worth chasing, in seconds.</summary>
    public const float ContactLifetime = 5.2f;

    const int RayHits = 24;
    const int Enemies = 16;
    const int Claims = 64;
    const float ShortestAxis = 1e-5f;

    // A remembered contact costs as much as this many metres of walking for each second of its age.
    const float RecallMetresPerSecond = 1.4f;

    // Made big enough at the start that no bot's claim or sighting has to grow them in the middle of a frame.
    readonly Dictionary<WorkshopArmoryFighter, Contact> contacts = new(Enemies);
    readonly Dictionary<WorkshopArmoryPickup, WorkshopArmoryFighter> loot = new(Claims);
    readonly Station[] stations;
    readonly CastHit[] rays = new CastHit[RayHits];
    readonly NavigationPath candidate = new();

    /// <param name="stations">The same array for both sides of a round, so that a station has one occupant.</param>
    public WorkshopVillageTeamPlan(Station[] stations, Vector3 origin, Vector3 opponentOrigin)
    {
        this.stations = stations;
        Origin = origin;
        var toward = Flat(opponentOrigin - origin);
        float length = toward.Length();
        Forward = length > ShortestAxis ? toward / length : Vector3.Zero;
    }

    /// <summary>Seconds since the plan was made, which is the round's start.</summary>
    public float Time { get; private set; }

    public Vector3 Origin { get; }

    /// <summary>Level and of unit length, from the side's start towards the other side's.</summary>
    public Vector3 Forward { get; }

    public int StationCount => stations.Length;

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public void AdvanceClock(float dt) => Time += dt;

    public void Report(WorkshopArmoryFighter opponent) =>
        contacts[opponent] = new Contact(opponent.Transform.Position, Time);

    /// <summary>The freshest and nearest sighting of an enemy who still lives, to go looking for.</summary>
    public bool TryRecall(Vector3 from, out Vector3 location)
    {
        location = Vector3.Zero;
        float best = float.PositiveInfinity;
        foreach (var (enemy, contact) in contacts)
        {
            float age = Time - contact.Time;
            if (!enemy.Alive || age > ContactLifetime)
                continue;
            float cost = Flat(contact.Position - from).Length() + RecallMetresPerSecond * age;
            if (cost < best)
                (best, location) = (cost, contact.Position);
        }
        return best < float.PositiveInfinity;
    }
}
