namespace Velmora.Art;

// The yards' clutter, the forest's edge, the fence, and the hamlet's markers for play.
public sealed partial class Diruvoroz
{
    /// <summary>Each lane, and how far north its last place to fall back to lies, clear of the barns.</summary>
    static readonly (float X, string Lane, float North)[] Lanes =
    [
        (-13, "West", 29),
        (0, "Center", 29),
        (13.2f, "East", 25),
    ];
    static readonly float[] TransitRows = [-18, -6, 6, 18];
    static readonly float[] HoldRows = [-12, 12];
    const float SouthRegroup = -15;
    const float HoldWallAside = 1.6f;
    const float FenceOffWall = 0.1f;

    static Vector2 Middle => new((Arrival.X + ForestStart.X) / 2, (Arrival.Z + ForestStart.Z) / 2);

    // South of the square the regroup's wall leans on a house's front; elsewhere it stands free.
    static float CoverAside(float x, float z) =>
        Village.CoverSide(new Vector2(x, z), Middle) * (x == 0 && z < 0 ? 3.6f : 2.6f);

    static void FurnishTheYards(Village village)
    {
        int seed = 700;
        foreach (var (x, _, north) in Lanes)
        {
            // The walls reach across the lanes from one side, and the regroups' walls stand beside them, along them:
            // each where it never comes between a fighter who comes back there and his camera. They are waist high, so
            // that one who comes back with his back to a wall has his camera over it.
            foreach (float z in HoldRows)
            {
                float aside = Village.CoverSide(new Vector2(x, z), Middle) * HoldWallAside;
                village.Against(
                    village.Put(Props.LowWall(2.5f, ++seed), x + aside, z - 1.25f * MathF.Sign(z)),
                    new Vector2(aside, 0)
                );
            }
            foreach (float z in (float[])[SouthRegroup, north])
                village.Against(
                    village.Put(Props.LowWall(2.5f, ++seed), x + CoverAside(x, z), z, 90),
                    new Vector2(CoverAside(x, z), 0)
                );
        }
        village.Put(Props.Cart(41), -7.5f, 26, 120);
        village.Put(Props.Woodpile(3, 42), -22, 11, 80);
        village.Put(Props.Hay(3, 2, 43), -21, -2, 90);
        village.Put(Props.WashingLine(4, 44), -8, -26, 10);
        village.Settle(village.Put(Props.LowWall(7, 45), 8.2f, -27.5f, 0), Vector2.UnitX, Vector2.UnitY);
        village.Settle(village.Put(Props.LowWall(6, 46), -20, 6.5f, 90), Vector2.UnitX, Vector2.UnitY);
        village.Put(Props.Pots(47), -3.6f, 2.5f);

        // Strips of field down the slope to the south, hay on them, and walnuts standing about the meadow.
        (Vector2 Centre, Vector2 Size)[] fields = [(new(-14, -50), new(22, 18)), (new(14, -50), new(20, 18))];
        foreach (var (i, (centre, size)) in fields.Index())
            village.Field(centre, size, i + 1);
        village.Put(Props.Hay(2, 2, 48), -10, -47, 30);
        village.Put(Props.Hay(2, 2, 49), 12, -52, 70);
        village.Put(Props.Hay(2, 2, 50), -20, -30, 10);
        village.Put(Trees.Walnut(52), -21, -22);
        village.Put(Trees.Walnut(53), 23, 14);
        village.Put(Props.Fence(20, 54), -14, -40.5f);
        village.Put(Props.Fence(20, 55), 14, -40.5f);
    }

    /// <summary>Pines stand thick beyond the barns and along the west, and in ones and twos over the meadow.</summary>
    static void PlantTheEdge(Village village)
    {
        var random = new Random(51);
        var pines = Enumerable.Range(10, 6).Select(Trees.Pine).ToArray();
        int planted = 0;
        for (int i = 0; i < 6000 && planted < 380; i++)
        {
            var at = new Vector2(random.Between(-240, 240), random.Between(-240, 260));
            bool forest = at.Y > 33 + 6 * Grain.Pick(i, 1, 9) || at.X < -25 - 8 * Grain.Pick(i, 2, 9);
            bool scattered = !Inside(at, -8) && Grain.Swell(new Vector3(at.X, 0, at.Y) / 30, 6) > 0.3f;
            if (!forest && !scattered || MathF.Abs(at.X) < 6 && at.Y < 60)
                continue;
            village.Put(Village.Copy(pines[planted % pines.Length]), at.X, at.Y, random.Between(0, 360));
            planted++;
        }
    }

    static void Fence(Village village)
    {
        var (min, max) = (new Vector2(Field.Min.X, Field.Min.Z), new Vector2(Field.Max.X, Field.Max.Z));
        village.Boundary(min, new(max.X, min.Y));
        village.Boundary(new(max.X, min.Y), max);
        village.Boundary(max, new(min.X, max.Y));
        village.Boundary(new(min.X, max.Y), min);
        // The fences in the field stand against its south and east walls, where it ends: any room behind one would
        // be a slot too narrow for a fighter.
        float south = min.Y + Village.BoundaryHalfThickness + FenceOffWall;
        float east = max.X - Village.BoundaryHalfThickness - FenceOffWall;
        village.Put(Props.Fence(16, 3), -14, south);
        village.Put(Props.Fence(16, 4), 14, south);
        village.Put(Props.Fence(20, 5), east, -12, 90);
    }

    static void MarkThePlay(Village village)
    {
        village.Marker("Varış", VillageRoles.Arrival, Arrival);
        village.Marker("Rakip", VillageRoles.Rival, RivalStart, 180);
        village.Marker("Orman tarafı", VillageRoles.Forest, ForestStart, 180);

        foreach (var (x, lane, north) in Lanes)
        {
            foreach (float z in TransitRows)
                village.Tactical("Transit", lane, new Vector2(x, z));
            foreach (float z in HoldRows)
                village.Tactical("Hold", lane, new Vector2(x, z));
            foreach (float z in (float[])[SouthRegroup, north])
                village.Tactical("Regroup", lane, new Vector2(x + Village.RegroupBeside(CoverAside(x, z)), z));
        }

        village.PickupsRound(Arrival, 7.2f, 3.6f);
        village.PickupsRound(ForestStart, 3.9f, 3.6f);
        foreach (var x in (float[])[-13, 13.2f])
        {
            foreach (var (i, z) in ((float[])[-20, -2, 10, 24]).Index())
            {
                float side = i % 2 == 0 ? 1.6f : -1.6f;
                village.Pickup(new Vector2(x + side, z), new Vector2(-side, 0));
            }
        }

        Vector2[] round =
        [
            new(0, -16),
            new(-13, -16),
            new(-13, 0),
            new(-13, 16),
            new(-1, 27),
            new(13.2f, 16),
            new(13.2f, 0),
            new(13.2f, -16),
        ];
        village.Patrol(round);
    }

    static bool Inside(Vector2 at, float margin) =>
        at.X > Field.Min.X + margin
        && at.X < Field.Max.X - margin
        && at.Y > Field.Min.Z + margin
        && at.Y < Field.Max.Z - margin;
}
