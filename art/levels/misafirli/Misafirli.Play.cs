namespace Velmora.Art;

// Where play happens: the two starts, the rival, the ways the bots take through each street, what lies about to be
// picked up, the rival's round and the ladders.
public sealed partial class Misafirli
{
    static readonly float[] TransitRows = [0, -12, 12, -24, 24, -36, 36];
    static readonly float[] HoldRows = [-8, 8, -20, 20];
    static readonly float[] RegroupRows = [-16, 16, -32, 32];
    static readonly float[] PickupRows = [-40, -28, -10, -4, 4, 10, 28, 40];

    const float HoldWallAside = 1.6f;
    const float MainCoverAside = 3.2f;
    const float SideCoverAside = 2.6f;

    static readonly (float X, string Lane)[] Lanes = [(-SideStreet, "West"), (0, "Center"), (SideStreet, "East")];

    static float CoverAside(float x, float z) =>
        Village.CoverSide(new Vector2(x, z), Vector2.Zero) * (x == 0 ? MainCoverAside : SideCoverAside);

    static void MarkThePlay(Village village)
    {
        village.Marker("Varış", VillageRoles.Arrival, Arrival);
        village.Marker("Rakip", VillageRoles.Rival, RivalStart, 180);
        village.Marker("Orman tarafı", VillageRoles.Forest, ForestStart, 180);

        foreach (var (x, lane) in Lanes)
        {
            foreach (float z in TransitRows)
                village.Tactical("Transit", lane, new Vector2(x, z));
            foreach (float z in HoldRows)
                village.Tactical("Hold", lane, new Vector2(x, z));
            foreach (float z in RegroupRows)
                village.Tactical("Regroup", lane, new Vector2(x + Village.RegroupBeside(CoverAside(x, z)), z));
        }

        // Eight near each start, then two to every row of every street.
        village.PickupsRound(Arrival, 7.2f, 3.6f);
        village.PickupsRound(ForestStart, 7.2f, 3.6f);
        foreach (var (x, _) in Lanes)
        {
            foreach (var (i, z) in PickupRows.Index())
            {
                float side = i % 2 == 0 ? 1.8f : -1.8f;
                village.Pickup(new Vector2(x + side, z), new Vector2(-side, 0));
            }
        }

        Vector2[] round =
        [
            new(0, -40),
            new(SideStreet, -40),
            new(SideStreet, -20),
            new(SideStreet, 0),
            new(SideStreet, 20),
            new(SideStreet, 40),
            new(0, 40),
            new(-SideStreet, 40),
            new(-SideStreet, 20),
            new(-SideStreet, 0),
            new(-SideStreet, -20),
            new(-SideStreet, -40),
        ];
        village.Patrol(round);
    }

    /// <summary>
    /// Cover for the holds and regroups: low walls to crouch behind or vault, and hay to hide behind. A hold's
    /// wall reaches across from one side of the street, and a regroup's cover stands beside the street, along it: each
    /// on the side where it never comes between a fighter who comes back there and his camera. In the main street a
    /// regroup's cover leans on a house's front.
    /// </summary>
    static void FurnishTheLanes(Village village)
    {
        int seed = 900;
        foreach (var (x, _) in Lanes)
        {
            foreach (float z in HoldRows)
            {
                if (x == 0 && MathF.Abs(z) < 10)
                    continue;
                float toward = -MathF.Sign(z);
                float aside = Village.CoverSide(new Vector2(x, z), Vector2.Zero) * HoldWallAside;
                village.Against(
                    village.Put(Props.LowWall(2.5f, ++seed), x + aside, z + 1.25f * toward),
                    new Vector2(aside, 0)
                );
            }
            // Hay, plainly a wall: a wall to vault there would land its vaulter against a house or off the street.
            foreach (float z in RegroupRows)
                village.Against(
                    village.Put(Props.Hay(2, 3, ++seed), x + CoverAside(x, z), z, 90),
                    new Vector2(CoverAside(x, z), 0)
                );
        }
    }

    /// <summary>Every third flat roof along the side streets has its ladder up from the street.</summary>
    static void AddLadders(Village village, List<(House House, ModelNode Node)> row, int every)
    {
        int flat = 0;
        foreach (var (house, node) in row)
        {
            if (house.Roof != HouseRoof.Flat || flat++ % every != 0)
                continue;
            float door = -house.Width / 2 + 0.35f + (house.DoorBay + 0.5f) * House.BayWidth;
            float along = door + (door > 0 ? -1.35f : 1.35f);
            var ladder = node.Add(house.Ladder(along));
            ladder.IsStatic = true;
        }
    }
}
