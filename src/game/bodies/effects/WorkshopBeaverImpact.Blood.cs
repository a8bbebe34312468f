namespace Velmora.Workshop;

public sealed partial class WorkshopBeaverImpact
{
    const int WoundDrops = 14;
    const int FatalDrops = 25;
    const int DropsPerStain = 3;
    const float LeastFall = 0.001f;

    readonly CastHit[] landingHits = new CastHit[16];

    // Where each flying drop was a frame ago, by its seed. The two swap, so that drops that died fall out.
    Dictionary<uint, Vector3> lastPositions = new(DropLimit);
    Dictionary<uint, Vector3> survivingDrops = new(DropLimit);
    uint nextSeed;

    /// <summary>Throws blood from a wound, along the blow and upward.</summary>
    public void Slice(Vector3 contact, Vector3 direction, bool fatal)
    {
        var along = direction.Flat.Normalized;
        for (int i = 0; i < (fatal ? FatalDrops : WoundDrops); i++)
        {
            var scatter = Chance.InSphere();
            var start = contact + scatter * 0.055f;
            var thrown = along * Chance.Between(0.65f, 2.65f) + Vector3.Up * Chance.Between(0.72f, 2.2f);
            lastPositions[++nextSeed] = start;
            blood.Emit(start, scatter * 1.55f + thrown, seed: nextSeed);
        }
        Play(hitSound, contact, 0.65f);
    }

    /// <summary>Ends the drops that have met a floor since the last frame; some leave a stain.</summary>
    public void UpdateDrops()
    {
        if (lastPositions.Count == 0)
            return;

        survivingDrops.Clear();
        foreach (ref var drop in blood.Particles)
        {
            if (!lastPositions.TryGetValue(drop.Seed, out var last))
                continue;
            if (MeetsFloor(last, drop.Position, out var floor))
                LandDrop(ref drop, floor);
            else
                survivingDrops[drop.Seed] = drop.Position;
        }
        (lastPositions, survivingDrops) = (survivingDrops, lastPositions);
    }

    bool MeetsFloor(Vector3 from, Vector3 to, out CastHit floor)
    {
        var travel = to - from;
        int count =
            travel.Y < -LeastFall ? Physics.RaycastAll(from, travel.Normalized, travel.Length(), landingHits) : 0;
        return LandingSurface(landingHits, count, out floor);
    }

    void LandDrop(ref Particle drop, in CastHit floor)
    {
        if (drop.Seed % DropsPerStain == 0)
            Stain(floor, drop.StartSize * 0.81f + 0.029f, flecks: 1);
        drop.RemainingLifetime = -1;
    }
}
