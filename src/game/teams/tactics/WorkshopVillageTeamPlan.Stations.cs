namespace Velmora.Workshop;

// Where the scene's markers stand on the walkable surface, and which of them suits a bot best.
public sealed partial class WorkshopVillageTeamPlan
{
    const float MarkerReach = 1.05f;
    const float MarkerHeightSlack = 0.64f;
    const float ActorReach = 0.94f;

    const float NearestStation = 1.8f;
    const float FarthestStation = 60;
    const float MetresPerLane = 8;
    const float DistanceWeight = 0.5f;
    const float DetourWeight = 0.44f;

    // Falling back: near, and farther from the contact than the bot already is.
    const float FarthestRegroup = 22;
    const float NearestHoldFallback = 13;
    const float LeastRetreat = 1.8f;
    const float MostAheadWithoutContact = 0.6f;
    const float RetreatWeight = 0.45f;
    const float LongestCountedRetreat = 8;
    const float HoldFallbackPenalty = 2.5f;

    // Flanking: well off the line to the contact, at a middle distance from it.
    const float LeastFlankOffset = 3.4f;
    const float FarthestFlank = 31;
    const float NearestFlankToContact = 2.7f;
    const float FlankContactDistance = 9;
    const float FlankDistanceWeight = 0.82f;
    const float FlankOffsetWeight = 0.64f;
    const float LongestCountedOffset = 10;

    // Any other order with a contact.
    const float FarthestWithContact = 27;
    const float NearestToContact = 3.6f;
    const float ContactDistance = 8;
    const float ContactDistanceWeight = 0.65f;

    // Without a contact: ahead along the side's axis.
    const float LeastAheadEarly = 1.4f;
    const float EarlySeconds = 24;
    const float AheadDistance = 12;
    const float AheadWeight = 0.6f;

    /// <summary>The stations of the current scene's tactical markers, in ordinal order of their names.</summary>
    /// <param name="scene">The name of the scene whose markers count: the arena's own.</param>
    public static Station[] ReadStations(string scene)
    {
        if (scene != Scene.Name)
            return [];
        List<Station> found = [];
        foreach (var marker in Scene.FindAll<WorkshopVillageTacticalPoint>())
        {
            var at = marker.Transform.Position;
            if (!Navigation.Sample(at, MarkerReach, out var point) || MathF.Abs(at.Y - point.Y) > MarkerHeightSlack)
                continue;
            var facing = Flat(marker.Transform.Forward);
            float length = facing.Length();
            facing = length > ShortestAxis ? facing / length : Vector3.Zero;
            found.Add(new Station(marker.Name, marker.Kind, marker.Lane, point, facing));
        }
        found.Sort(static (first, second) => string.CompareOrdinal(first.Name, second.Name));
        return [.. found];
    }

    /// <summary>Claims the best free station for an order, or gives null when none qualifies.</summary>
    /// <param name="focus">The enemy seen or recalled; zero without a contact.</param>
    /// <param name="previous">The bot's present or last station, which it may not take again at once.</param>
    public Station? Reserve(
        WorkshopArmoryFighter actor,
        WorkshopVillageBotOrder order,
        WorkshopVillageLane lane,
        Vector3 focus,
        bool contact,
        Station? previous
    )
    {
        var position = actor.Transform.Position;
        if (!Navigation.Sample(position, ActorReach, out var start))
            return null;
        var wanted = WantedKind(order);
        var situation = new Situation(position, focus);

        Station? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var station in stations)
        {
            if (ReferenceEquals(station, previous))
                continue;
            if (Score(station, order, wanted, lane, contact, situation) is not { } score || score >= bestScore)
                continue;
            if (!Navigation.FindPath(start, station.Position, candidate))
                continue;
            float reach = Flat(station.Position - position).Length();
            score += DetourWeight * MathF.Max(0, candidate.Length - reach);
            if (score < bestScore)
                (best, bestScore) = (station, score);
        }
        best?.Occupant = actor;
        return best;
    }

    static WorkshopVillagePointKind WantedKind(WorkshopVillageBotOrder order) =>
        order switch
        {
            WorkshopVillageBotOrder.Hold => WorkshopVillagePointKind.Hold,
            WorkshopVillageBotOrder.Regroup => WorkshopVillagePointKind.Regroup,
            _ => WorkshopVillagePointKind.Transit,
        };

    /// <summary>The score before the detour is known; null for a station that does not qualify.</summary>
    float? Score(
        Station station,
        WorkshopVillageBotOrder order,
        WorkshopVillagePointKind wanted,
        WorkshopVillageLane lane,
        bool contact,
        in Situation situation
    )
    {
        var offset = Flat(station.Position - situation.From);
        float reach = offset.Length();
        float ahead = Vector3.Dot(offset, Forward);
        float fromFocus = Flat(station.Position - situation.Focus).Length();

        bool regroup = order == WorkshopVillageBotOrder.Regroup;
        bool holdFallback =
            regroup && contact && station.Kind == WorkshopVillagePointKind.Hold && reach <= NearestHoldFallback;
        if (station.Kind != wanted && !holdFallback)
            return null;
        if (reach is < NearestStation or > FarthestStation || station.Claimed)
            return null;

        float score = DistanceWeight * reach + MetresPerLane * Math.Abs((int)station.Lane - (int)lane);
        if (regroup)
        {
            float retreat = fromFocus - situation.FocusDistance;
            if (reach > FarthestRegroup || (contact ? retreat < LeastRetreat : ahead > MostAheadWithoutContact))
                return null;
            score -= RetreatWeight * Scalar.Clamp(retreat, 0, LongestCountedRetreat);
            if (station.Kind != wanted)
                score += HoldFallbackPenalty;
        }
        else if (contact && order == WorkshopVillageBotOrder.Flank)
        {
            float aside = MathF.Abs(Vector3.Dot(situation.Side, station.Position - situation.From));
            if (aside < LeastFlankOffset || reach > FarthestFlank || fromFocus < NearestFlankToContact)
                return null;
            score +=
                FlankDistanceWeight * MathF.Abs(fromFocus - FlankContactDistance)
                - FlankOffsetWeight * MathF.Min(aside, LongestCountedOffset);
        }
        else if (contact)
        {
            if (reach > FarthestWithContact || fromFocus < NearestToContact)
                return null;
            score += ContactDistanceWeight * MathF.Abs(fromFocus - ContactDistance);
        }
        else
        {
            if (ahead < LeastAheadEarly && Time < EarlySeconds)
                return null;
            score += AheadWeight * MathF.Abs(ahead - AheadDistance);
        }
        return score;
    }
}
