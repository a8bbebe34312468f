namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>One team seat's tally and timers in a match.</summary>
    /// <param name="RespawnIn">Seconds until the seat comes back; 0 while it lives.</param>
    /// <param name="ProtectedFor">Seconds of spawn protection left, during which the seat takes no damage.</param>
    public record struct MatchScore(int Kills, int Deaths, float RespawnIn, float ProtectedFor)
    {
        public readonly int Difference => Kills - Deaths;
    }
}
