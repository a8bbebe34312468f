/*
 * Counts down while the character idles, then plays one of three short movements, turning the time
 * left into a pose. Tick belongs in every frame: it advances the wait or the antic, lets Begin
 * start the next one and returns what Sample computes. The variation picks both the caption in
 * Captions and the motion in Sample, so their orders must agree.
 */
namespace Velmora.Workshop;

/// <summary>What a beaver does when left standing: now and then a hop, a giggle or a shiver, with its caption.</summary>
public sealed partial class WorkshopAntics
{
    const float FirstWait = 6;
    const float WaitAfterActivity = 4.5f;
    const float ShortestWait = 7.5f;
    const float LongestWait = 12.5f;
    const float AnticSeconds = 1.22f;
    const float FadeRate = 4.8f;
    const int Variations = 3;

    static readonly (string Word, Color Color)[] Captions =
    [
        ("HOP!", WorkshopComic.Mint),
        ("Hİ Hİ!", WorkshopComic.Coral),
        ("BIRR!", WorkshopComic.Mint),
    ];

    float waiting = FirstWait;
    /// <summary>
    /// Seconds left of the running antic; zero when none runs.
    /// </summary>
    float time;
    /// <summary>
    /// Begin steps this before use, so -1 makes the first antic number 0.
    /// </summary>
    int variation = -1;

    /// <summary>One frame: counts down while idle, starts an antic when due or asked, and fades one out on activity.</summary>
    public Pose Tick(bool idle, bool preview, WorkshopComic comic, Vector3 center, float dt)
    {
        if (!idle)
        {
            // Raises a short wait to 4.5 seconds but leaves a longer one, so no antic follows
            // directly on activity.
            waiting = MathF.Max(waiting, WaitAfterActivity);
            // Runs the rest of the antic off quickly instead of snapping to rest: a full 1.22
            // seconds is gone in about 0.25.
            time = Scalar.MoveToward(time, 0, FadeRate * dt);
        }
        else if (time <= 0)
        {
            waiting -= dt;
            if (preview || waiting <= 0)
                Begin(comic, center);
        }
        else
            time = MathF.Max(time - dt, 0);
        return Sample();
    }

    public Pose Sample()
    {
        if (time <= 0)
            return default;
        // Goes from 0 to pi as the time runs out, so the swell is 0 at both ends and 1 halfway, at
        // 0.61 seconds left.
        float phase = (1 - time / AnticSeconds) * MathF.PI;
        float swell = MathF.Sin(phase);
        return variation switch
        {
            0 => Hop(swell, MathF.Sin(4 * phase)),
            1 => new Pose(swell * 0.028f, swell * 15, swell * 16 * MathF.Sin(4 * phase), swell, 1),
            _ => new Pose(
                swell * 0.028f,
                swell * 10 * MathF.Sin(8 * phase),
                swell * 27 * MathF.Sin(8 * phase),
                swell,
                2
            ),
        };
    }

    /// <summary>
    /// The added 0.036 keeps the first value between 0 and 0.072 although the bounce swings from -1
    /// to 1.
    /// </summary>
    static Pose Hop(float swell, float bounce) =>
        new(swell * (0.036f * bounce + 0.036f), swell * 13 * bounce, swell * 16 * bounce, swell, 0);

    void Begin(WorkshopComic comic, Vector3 center)
    {
        time = AnticSeconds;
        variation = (variation + 1) % Variations;
        waiting = Chance.Between(ShortestWait, LongestWait);
        var (word, color) = Captions[variation];
        comic.Pop(word, center, color, withSpring: true);
    }
}
