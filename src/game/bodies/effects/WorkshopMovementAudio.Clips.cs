namespace Velmora.Workshop;

public sealed partial class WorkshopMovementAudio
{
    public const string ResourceFolder = "MovementAudio/";

    static readonly string[] FloorNames = ["soil", "clay", "wood", "stone"];

    /// <summary>The sounds that all characters share, by floor. A missing one is null, and silent.</summary>
    sealed class Clips
    {
        public SoundClip?[][] Steps { get; } = [.. FloorNames.Select(floor => Takes("step_" + floor))];
        public SoundClip?[] Landings { get; } = [.. FloorNames.Select(floor => Load("land_" + floor))];
        public SoundClip?[] Crawls { get; } = Takes("crawl");
        public SoundClip? Splash { get; } = Load("step_water");

        static SoundClip?[] Takes(string name) => [Load(name + "_1"), Load(name + "_2"), Load(name + "_3")];

        static SoundClip? Load(string name) => Resources.Sound(ResourceFolder + name);
    }
}
