/*
 * Turns one character's contacts with the ground into one-shot sounds on a single source. Step and
 * Land drop contacts that are too slow, choose a clip by wetness, crawling or floor, and derive
 * its volume from the speed. Play then moves the source to the contact and applies the mix for the
 * player or for others. One remembered index keeps takes from repeating, and steps and crawls
 * share it.
 */
namespace Velmora.Workshop;

/// <summary>One character's footsteps, shuffles, landings and splashes, by the floor that it walks on.</summary>
public sealed partial class WorkshopMovementAudio
{
    const float LeastStepSpeed = 0.2f;
    const float LeastFallSpeed = 1.5f;
    const float CrawlingFrom = 0.6f;
    const float LeastFloorNormalY = 0.54f;
    const int NoVariant = -1;

    // The player's own steps are partly heard flat, louder, and last to be dropped from a full mix.
    static readonly Presence Own = new(SpatialBlend: 0.55f, Priority: 76, Volume: 0.83f);
    static readonly Presence Others = new(SpatialBlend: 1, Priority: 151, Volume: 0.6f);

    readonly Transform owner;
    readonly SoundSource source;
    readonly Clips clips = GameHost.Current.Shared<Clips>().Loaded();
    readonly CastHit[] groundHits = new CastHit[12];
    readonly Random variation = new(Chance.Integer(0, int.MaxValue));
    /// <summary>
    /// Carried over from one floor or gait to another, which works because each set of takes holds
    /// three.
    /// </summary>
    int lastVariant = NoVariant;

    public WorkshopMovementAudio(Transform owner)
    {
        this.owner = owner;
        source = new SceneObject("Ayak sesi", owner).Add<SoundSource>(feet =>
        {
            feet.Volume = 0.16f;
            feet.RollOff = RollOff.Linear;
            feet.MinDistance = 1.4f;
            feet.MaxDistance = 20;
            feet.Pitch = variation.Between(0.95f, 1.05f);
        });
    }

    /// <summary>One footfall. Without a surface, it looks for the floor under the point.</summary>
    public void Step(
        Vector3 point,
        float speed,
        float crouch,
        float crawl,
        float sprint,
        bool localPlayer,
        Collider? surface,
        bool wet
    )
    {
        if (speed < LeastStepSpeed)
            return;

        float pace = Scalar.Fraction(0.65f, 5.7f, speed);
        if (wet)
        {
            Play(clips.Splash, point, 0.31f + 0.3f * pace, localPlayer);
        }
        else if (crawl >= CrawlingFrom)
        {
            Play(Next(clips.Crawls), point, 0.26f + 0.1f * Scalar.Fraction(0.25f, 1.05f, speed), localPlayer);
        }
        else
        {
            // A full crouch leaves 47% of the volume: at pace 0.5 without sprint, 0.605 drops to
            // about 0.28.
            float volume = (0.44f + 0.33f * pace + 0.09f * sprint) * (1 - 0.53f * Scalar.Clamp01(crouch));
            Play(Next(clips.Steps[(int)FloorAt(point, surface)]), point, volume, localPlayer);
        }
    }

    public void Land(Vector3 point, float fallSpeed, bool localPlayer, Collider? surface, bool wet)
    {
        if (fallSpeed < LeastFallSpeed)
            return;
        // A wet landing sounds the same on any floor, so it skips the lookup.
        var clip = wet ? clips.Splash : clips.Landings[(int)FloorAt(point, surface)];
        Play(clip, point, 0.47f + 0.44f * Scalar.Fraction(LeastFallSpeed, 7.1f, fallSpeed), localPlayer);
    }

    public void Reset()
    {
        source.Stop();
        lastVariant = NoVariant;
    }

    Floor FloorAt(Vector3 point, Collider? surface) => ResolveFloor(surface.Exists() ? surface : FindFloor(point));

    Collider? FindFloor(Vector3 point)
    {
        // The ray runs from 0.26 above the point to 0.63 below it, so a foot slightly sunk into
        // the floor still finds it.
        int count = Physics.RaycastAll(point + Vector3.Up * 0.26f, Vector3.Down, 0.89f, groundHits);
        foreach (var hit in groundHits.AsSpan(0, count))
        {
            // Without the owner test, the character's own colliders could pass for the floor.
            if (hit.IsFloor(LeastFloorNormalY) && !hit.Transform.IsWithin(owner))
                return hit.Collider;
        }
        // ResolveFloor takes null for soil.
        return null;
    }

    /// <summary>Any take but the one just heard.</summary>
    SoundClip? Next(SoundClip?[] variants)
    {
        bool isFirst = lastVariant == NoVariant;
        int index = variation.Next(isFirst ? variants.Length : variants.Length - 1);
        // The draw has one slot fewer, and indices from the last take on move up past it: after
        // take 1 of 0..2, a draw of 0 stays 0 and a draw of 1 becomes 2.
        lastVariant = !isFirst && index >= lastVariant ? index + 1 : index;
        return variants[lastVariant];
    }

    void Play(SoundClip? clip, Vector3 point, float volume, bool localPlayer)
    {
        if (clip is null || !source.IsLive)
            return;
        var presence = localPlayer ? Own : Others;
        source.Transform.Position = point + Vector3.Up * 0.07f;
        source.SpatialBlend = presence.SpatialBlend;
        source.Priority = presence.Priority;
        source.PlayOnce(clip, volume * presence.Volume);
    }

    readonly record struct Presence(float SpatialBlend, int Priority, float Volume);
}
