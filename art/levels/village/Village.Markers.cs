namespace Velmora.Art;

// The markers that both villages lay in the same way: tactical points, pickups and the rival's round.
public sealed partial class Village
{
    // How far a camera over the shoulder stands to the right for every metre that it stands behind.
    const float CameraRightPerBack = 0.3f;

    // A regroup point lies this far from the middle of its cover: a bale's depth and a body's width.
    const float RegroupFromCover = 1.2f;

    int tacticalPoints;
    int pickups;

    /// <summary>Offers a village and the surface that is walkable within its field, made together.</summary>
    public static void Offer(Catalogue catalogue, string path, Func<Village> build, Bounds field) =>
        catalogue.Several(
            path,
            files =>
            {
                var village = build();
                village.GiveMiddleVersions();
                files.Model(path, village.Model());
                files.Navigation(path, village.Navigation(field));
            }
        );

    /// <summary>Lays the field, its dirt tracks, the country round it and the far ranges.</summary>
    public void LayTheLand(float trackWidth)
    {
        Floor(Ground.Fields());
        Floor(new ModelNode("Toprak yol") { Mesh = Ground.Tracks(trackWidth).Mesh });
        Put(Ground.Country(), 0, 0);
        PutAt(Ground.Horizon(), Vector3.Zero);
    }

    /// <summary>A tactical point in a lane; it faces along the street toward the middle of the village.</summary>
    public void Tactical(string kind, string lane, Vector2 at)
    {
        var marker = Marker(
            $"Nokta {++tacticalPoints:00}",
            VillageRoles.Tactical,
            OnGround(at.X, at.Y, 0.03f),
            at.Y <= 0 ? 0 : 180
        );
        marker.Properties.Set("kind", kind).Set("lane", lane);
    }

    /// <summary>
    /// The side of a lane, −1 for west and +1 for east, where cover beside it never comes between a fighter and his
    /// camera. Whoever stands about the lane faces the middle of the village, and his camera looks from behind him and
    /// a little to his right; this is the side that the camera swings away from.
    /// </summary>
    public static float CoverSide(Vector2 onLane, Vector2 middle)
    {
        var facing = Vector2.Normalize(middle - onLane);
        float swing = facing.Y * CameraRightPerBack - facing.X;
        return swing > 0 ? -1 : 1;
    }

    /// <summary>How far a regroup point lies off its lane, on the same side as its cover at the given offset.</summary>
    public static float RegroupBeside(float coverAside) => coverAside - MathF.Sign(coverAside) * RegroupFromCover;

    /// <summary>A pickup hovers at hand height, its taker's spot a step toward the given direction.</summary>
    public void Pickup(Vector2 at, Vector2 takerSide) =>
        Marker(
            $"Silah {++pickups:00}",
            VillageRoles.Pickup,
            OnGround(at.X, at.Y, 0.88f),
            FacingYaw(Vector2.Normalize(takerSide))
        );

    /// <summary>Eight pickups in an oval round a start, each with its taker's spot toward the start.</summary>
    public void PickupsRound(Vector3 start, float across, float along)
    {
        for (int i = 0; i < 8; i++)
        {
            float angle = (i + 0.5f) * MathF.PI / 4;
            var spot = new Vector2(start.X + across * MathF.Sin(angle), start.Z + along * MathF.Cos(angle));
            Pickup(spot, new Vector2(start.X, start.Z) - spot);
        }
    }

    /// <summary>The rival's round, walked as a loop in this order; each point lies a pace east of the given one.</summary>
    public void Patrol(ReadOnlySpan<Vector2> round)
    {
        for (int i = 0; i < round.Length; i++)
            Marker($"Devriye {i + 1:00}", VillageRoles.Patrol, OnGround(round[i].X + 0.9f, round[i].Y, 0.03f))
                .Properties.Set(VillageRoles.Order, i);
    }
}
