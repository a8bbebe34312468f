/*
 * Finds the way a patron walks, by trying twelve spots round the back of the chair, nearest ring
 * first, until navigation joins one to the seat's own door point. The last corner of a found route
 * is also where the patron goes when it rises. When no spot can be reached, the route is a single
 * point behind the chair, and the patron starts by sitting down.
 */
namespace Velmora.Workshop;

// The way from the coffee-house door to the back of a chair.
public sealed partial class CoffeeOkeyGuest
{
    const float DoorSpacing = 3.05f;
    const float DoorStagger = -0.41f;
    const float DoorDepth = -8.6f;
    const float SpotSnap = 0.39f;
    const float DoorSnap = 3.1f;
    const float NearChairSquared = 1.65f * 1.65f;
    const float BehindChair = 0.4f;

    static readonly float[] Radii = [0.62f, 0.94f, 1.22f];
    static readonly float[] Turns = [49, -49, 98, -98];

    static Vector3[] FindRoute(CoffeeOkeyTable table, int seat)
    {
        var back = table.Seat(seat);
        var house = table.Coffeehouse ?? table.Transform;
        // Spreads the arrivals in the house's frame: seat 0 starts at x −6.1, z −8.6 and seat 3 at
        // x 3.05, z −9.83.
        var door = house.ToWorldPoint(new Vector3((seat - 2) * DoorSpacing, 0, DoorStagger * seat + DoorDepth));
        var path = new NavigationPath();
        foreach (float radius in Radii)
        {
            foreach (float turn in Turns)
            {
                var candidate = back.Position + radius * (Rotation.AboutUp(turn) * -back.Forward);
                if (TryPath(door, candidate, back.Position, path))
                    return path.Corners.ToArray();
            }
        }
        return [back.Position - back.Forward * BehindChair];
    }

    /// <summary>
    /// A path of one corner is refused, because the patron takes a route that short as no walk.
    /// </summary>
    static bool TryPath(Vector3 door, Vector3 candidate, Vector3 chair, NavigationPath path) =>
        Navigation.Sample(candidate, SpotSnap, out var spot)
        && Vector3.DistanceSquared(spot, chair) <= NearChairSquared
        && Navigation.Sample(door, DoorSnap, out var entrance)
        && Navigation.FindPath(entrance, spot, path)
        && path.Corners.Length > 1;
}
