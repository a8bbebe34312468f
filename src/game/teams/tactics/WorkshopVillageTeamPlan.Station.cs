using System.Runtime.CompilerServices;

namespace Velmora.Workshop;

public sealed partial class WorkshopVillageTeamPlan
{
    /// <summary>A tactical point on the walkable surface, which one living bot at a time may claim.</summary>
    /// <param name="Facing">Level and of unit length; zero for a marker that looks straight up or down.</param>
    public sealed record Station(
        string Name,
        WorkshopVillagePointKind Kind,
        WorkshopVillageLane Lane,
        Vector3 Position,
        Vector3 Facing
    )
    {
        /// <summary>The bot that has claimed it; a dead one no longer keeps others away.</summary>
        public WorkshopArmoryFighter? Occupant { get; set; }

        public bool Claimed => Occupant is { Alive: true };

        // A station is one place that both sides share, whoever holds it at the moment.
        public bool Equals(Station? other) => ReferenceEquals(this, other);

        public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
    }
}
