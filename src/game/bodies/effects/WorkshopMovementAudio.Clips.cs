namespace Velmora.Workshop;

public sealed partial class WorkshopMovementAudio
{
    public const string ResourceFolder = "MovementAudio/";

    static readonly string[] FloorNames = ["soil", "clay", "wood", "stone"];

    /// <summary>The sounds that all characters share, by floor. A missing one is null, and silent.</summary>
    sealed class Clips
    {
        public SoundClip?[][] Steps { get; private set; } = [];
        public SoundClip?[] Landings { get; private set; } = [];
        public SoundClip?[] Crawls { get; private set; } = [];
        public SoundClip? Splash { get; private set; }

        /// <summary>Loads the set unless it is loaded; without its first soil step it counts as not loaded.</summary>
        public Clips Loaded()
        {
            if (Steps is [[{ }, ..], ..])
                return this;
            Steps = [.. FloorNames.Select(floor => Takes("step_" + floor))];
            Landings = [.. FloorNames.Select(floor => Load("land_" + floor))];
            Crawls = Takes("crawl");
            Splash = Load("step_water");
            return this;
        }

        static SoundClip?[] Takes(string name) => [Load(name + "_1"), Load(name + "_2"), Load(name + "_3")];

        static SoundClip? Load(string name) => Resources.Sound(ResourceFolder + name);
    }
}
