namespace Velmora.Workshop;

/// <summary>The brain of a village bot: of each team bot in a round, and of the lone rival who hunts the player.</summary>
public sealed partial class WorkshopVillageRival
{
    /// <summary>In metres.</summary>
    public const float SightRange = 29;

    /// <summary>How long the lone rival looks for the player after losing sight of him, in seconds.</summary>
    public const float SearchTime = 6;

    /// <summary>How many pickups a brain goes for between two resets.</summary>
    public const int LootLimit = 3;

    const float FirstCooldown = 0.5f;
    const float MostPitch = 36;
    const int Candidates = 64;

    // How much a bot values having each tool in hand, by tool number; anything past the shotguns is worth nothing.
    static readonly float[] Preferences =
    [
        2.2f,
        2.4f,
        0,
        4,
        3.6f,
        4.1f,
        0,
        2,
        2.1f,
        4,
        0, // Knife … Looted
        2.9f,
        2.9f,
        2.9f,
        3.1f,
        2.6f,
        3.1f,
        3.8f, // Dirgen … Sapan
        2.6f,
        2.6f,
        2.6f,
        4.8f,
        5.3f,
        6.3f,
        5.8f, // Keser … Pompali8
    ];

    // While walking to a pickup, where and when progress is next checked.
    Vector3 lootSample;
    float lootStallIn;

    /// <summary>The plan clock's earliest time for the next leap over a fence.</summary>
    float jumpAfter;

    readonly IReadOnlyList<WorkshopArmoryPickup> pickups;
    readonly Vector3[] patrol;
    NavigationData? navigation;
    readonly NavigationPath route = new();
    readonly NavigationPath candidate = new();
    readonly List<LootCandidate> lootCandidates = new(Candidates);

    // The path being walked: its corners, and the target it was planned for.
    Vector3[] corners = new Vector3[16];
    int cornerCount;
    Vector3 destination;
    bool hasDestination;

    /// <summary>Where the lone rival last saw the player.</summary>
    Vector3 lastSeen;

    int corner;
    int patrolIndex;
    int weaponsFound;

    // Seconds until the next loot search, and until the path may be planned again.
    float reacquire;
    float repath;

    /// <summary>Seconds of searching left since the lone rival lost sight of the player.</summary>
    float memory;

    float cooldown;

    /// <summary>How long the bot has held its aim, steady and ready to strike or fire.</summary>
    float windup;

    /// <summary>How long the lone rival's target has stood in range behind cover.</summary>
    float blockedShot;

    WorkshopArmoryPickup? goal;

    /// <param name="data">The walkable surface to bring into the game; only the lone rival's brain brings it.</param>
    /// <param name="patrol">Points walked as a loop when there is nothing better to do; shared.</param>
    /// <param name="pickups">The arena's own list, which grows with the weapons that fallen fighters drop.</param>
    public WorkshopVillageRival(NavigationData? data, Vector3[] patrol, IReadOnlyList<WorkshopArmoryPickup> pickups)
    {
        if (data is not null)
        {
            Navigation.Add(data);
            navigation = data;
        }
        this.patrol = patrol;
        this.pickups = pickups;
    }

    /// <summary>The pickup that the bot is walking to.</summary>
    internal WorkshopArmoryPickup? Goal => goal;

    internal int PatrolIndex => patrolIndex;
    internal int WeaponsFound => weaponsFound;

    /// <summary>How much a bot wants a tool in its hands.</summary>
    public static float Preference(ArmoryTool tool) => (uint)tool < Preferences.Length ? Preferences[(int)tool] : 0;

    /// <param name="firstPatrol">Any number: it is wrapped onto the patrol points.</param>
    /// <param name="lootDelay">Seconds before the first loot search.</param>
    public void Reset(int firstPatrol, float lootDelay)
    {
        ClearPath();
        reacquire = lootDelay;
        blockedShot = repath = memory = windup = 0;
        cooldown = FirstCooldown;
        patrolIndex = patrol.Length > 0 ? Scalar.Wrap(firstPatrol, patrol.Length) : 0;
        weaponsFound = 0;
        goal = null;
    }

    public void Release()
    {
        if (navigation is null)
            return;
        Navigation.Remove(navigation);
        navigation = null;
    }

    static Vector3 Planar(Vector3 v) => new(v.X, 0, v.Z);

    /// <summary>Where a shot leaves the weapon in hand.</summary>
    static Vector3 MuzzleOf(WorkshopArmoryFighter fighter) =>
        fighter.Held?.Transform.ToWorldPoint(fighter.Weapon.Muzzle) ?? fighter.Center;

    /// <summary>How far down to point the arms, in degrees, for a line from one point to another.</summary>
    static float PitchBetween(Vector3 from, Vector3 to)
    {
        var line = to - from;
        float degrees = -MathF.Atan2(line.Y, Planar(line).Length()) * Scalar.ToDegrees;
        return Scalar.Clamp(degrees, -MostPitch, MostPitch);
    }
}
