/*
 * Deals out what a shot does where it lands. Strike works on the thing hit, then for a splashing
 * shot on the crates around it, and last plays the sounds and particles. All work on crates goes
 * through StrikeCrate, which sends it by way of the saw when there is one, so that the saw can
 * count the breaks.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopProjectiles
{
    public const float SplashRadius = 1.12f;

    // Seconds of cutting work done to a crate.
    const float NarrowWork = 0.21f;
    const float WideWork = 1.65f;
    const float SplashWork = 0.43f;

    readonly Collider[] splashed = new Collider[64];
    /// <summary>
    /// Holds the crates already dealt with in one splash, so that a crate of several colliders is
    /// struck once.
    /// </summary>
    readonly HashSet<WorkshopCutTarget?> touchedCrates = [];

    void Strike(Projectile shot, CastHit hit, Vector3 incoming, WorkshopSaw? saw)
    {
        bool wide = shot.Splashes;
        var impulse = wide ? incoming * 3.1f + Vector3.Up * 0.94f : incoming * 0.48f + Vector3.Up * 0.055f;
        var crate = CrateOf(hit.Collider);
        // A crate gets the impulse together with the work; anything else is pushed only if it has
        // a body that physics moves.
        if (crate is not null)
            StrikeCrate(saw, crate, wide ? WideWork : NarrowWork, hit.Point, impulse, scatter: wide);
        else if (hit.Body is { IsKinematic: false } body)
            body.ApplyImpulse(impulse, hit.Point);

        // Lifted off the surface so that the sight lines of the splash do not start in what was
        // hit.
        var center = hit.Point + hit.Normal * 0.024f;
        if (wide)
        {
            SplashCrates(saw, center, crate);
            AnnounceBlast(shot, center);
        }
        spatialAudio?.Impact(center, explosive: wide, shot.IsSlipper);
        Emit(shot.Kind.Sparks, center, hit.Normal);
        if (shot.Kind.Blast is { } blast)
            Emit(blast, center, hit.Normal);
    }

    void SplashCrates(WorkshopSaw? saw, Vector3 center, WorkshopCutTarget? direct)
    {
        touchedCrates.Clear();
        // The crate hit directly has had its larger share of work and is left out of the splash.
        // Null, when no crate was hit, does no harm here.
        touchedCrates.Add(direct);
        foreach (var collider in splashed.AsSpan(0, Physics.OverlapSphere(center, SplashRadius, splashed)))
        {
            if (CrateOf(collider) is not { } crate || touchedCrates.Contains(crate))
                continue;
            var point = collider.ClosestPoint(center);
            // Something between the blast and this collider shields it, unless it belongs to the
            // same crate. The crate is not marked as touched, so another of its colliders may
            // still be reached.
            if (Physics.Linecast(center, point, out var shield) && CrateOf(shield.Collider) != crate)
                continue;
            touchedCrates.Add(crate);
            // Pushes the crate away from the blast and a little upwards.
            var impulse = (collider.Bounds.Center - center).Normalized * 1.75f + Vector3.Up * 0.42f;
            StrikeCrate(saw, crate, SplashWork, point, impulse, scatter: true);
        }
    }

    void AnnounceBlast(Projectile shot, Vector3 center)
    {
        ownSounds?.PlayBlast();
        var above = center + Vector3.Up * 0.57f;
        // The pop brings its own spring sound only when there is no spatial audio.
        if (shot.IsSlipper)
            comic.Pop("ŞLAP!", above, ShotKind.SlipperFlash, withSpring: spatialAudio is null);
        else
            comic.Pop("GÜM!", above, WorkshopComic.Coral, withSpring: false);
    }

    static WorkshopCutTarget? CrateOf(Collider collider) => collider.SceneObject.FindAbove<WorkshopCutTarget>();

    static void StrikeCrate(
        WorkshopSaw? saw,
        WorkshopCutTarget crate,
        float work,
        Vector3 point,
        Vector3 impulse,
        bool scatter
    )
    {
        if (saw is null)
            crate.ReceiveImpact(work, point, impulse, scatter);
        else
            saw.ProjectileImpact(crate, work, point, impulse, scatter);
    }
}
