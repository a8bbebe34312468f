namespace Velmora.Workshop;

/// <summary>Tells floors from walls, fighters and loose things.</summary>
public static class FloorHits
{
    public static bool IsFloor(this in CastHit hit, float leastNormalY) =>
        hit.Normal.Y >= leastNormalY && !hit.IsController && hit.Body is null;
}
