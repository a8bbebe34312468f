namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>The round as the host has it, sent whole with each of its syncs.</summary>
    public sealed class OnlineRound
    {
        public int tick;
        public int winner = -1;
        public float match_remaining = 300;
        public TeamDeath?[]? death_feed;
        public OnlineActor?[]? actors;

        /// <summary>The scene's pickups that are gone, by their place in the order that all devices agree on.</summary>
        public int[]? taken;

        /// <summary>Each seat's view of its Okey table.</summary>
        public string?[]? coffee;

        /// <summary>The recipient's own entry of <see cref="coffee"/>, put here by the server.</summary>
        public string? your_coffee;
        public OnlineCoffeePatrons?[]? coffee_tables;
        public OnlineArcana?[]? arcana;
        public OnlineTorosState?[]? vehicles;

        /// <summary>One actor for each seat; none if any is missing.</summary>
        public OnlineActor[]? AllActors =>
            actors is { Length: OnlineLobby.Seats } && Array.IndexOf(actors, null) < 0 ? (OnlineActor[])actors! : null;
    }
}
