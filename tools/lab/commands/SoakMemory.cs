using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Velmora.Lab;

/// <summary>Weighs the process after each round, and says whether it has kept growing since the rounds settled.</summary>
/// <remarks>
/// The first rounds fill pools, caches and the JIT's code, so growth counts from the end of <see cref="SettledRound"/>:
/// after the last round the managed heap, after a full collection, may be at most <see cref="HeapSlackMegabytes"/>
/// above what it was then, and the working set at most <see cref="WorkingSetSlackMegabytes"/>.
/// </remarks>
sealed class SoakMemory(GameHost host)
{
    public const int SettledRound = 5;
    public const double HeapSlackMegabytes = 4;
    public const double WorkingSetSlackMegabytes = 64;
    const double Megabyte = 1 << 20;

    readonly Process process = Process.GetCurrentProcess();
    Weight settled;
    Weight last;

    /// <summary>What the process holds after a round, with the game's live objects, components and assets.</summary>
    public readonly record struct Weight(
        double HeapMegabytes,
        double WorkingSetMegabytes,
        int Objects,
        int Components,
        int Assets
    );

    /// <summary>Weighs the process after a full collection and returns the line that reports it.</summary>
    public string Weigh(int round)
    {
        // Large objects are not moved unless asked, and the holes between them would count as growth.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        process.Refresh();
        last = new Weight(
            GC.GetTotalMemory(forceFullCollection: false) / Megabyte,
            process.WorkingSet64 / Megabyte,
            host.CountAlive<SceneObject>(),
            host.CountAlive<Component>(),
            host.CountAlive<Asset>()
        );
        if (round == SettledRound)
            settled = last;
        return string.Format(
            CultureInfo.InvariantCulture,
            "heap {0:0.0} MB, working set {1:0} MB, {2} objects, {3} components, {4} assets",
            last.HeapMegabytes,
            last.WorkingSetMegabytes,
            last.Objects,
            last.Components,
            last.Assets
        );
    }

    /// <summary>Why the memory counts as grown after the last round, or null when it has not or it is too soon to say.</summary>
    public string? Growth(int rounds)
    {
        if (rounds <= SettledRound)
            return null;
        double heap = last.HeapMegabytes - settled.HeapMegabytes;
        double workingSet = last.WorkingSetMegabytes - settled.WorkingSetMegabytes;
        if (heap > HeapSlackMegabytes)
            return Grown("managed heap", heap, HeapSlackMegabytes, rounds);
        if (workingSet > WorkingSetSlackMegabytes)
            return Grown("working set", workingSet, WorkingSetSlackMegabytes, rounds);
        return null;
    }

    static string Grown(string what, double megabytes, double slack, int rounds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "the {0} grew by {1:0.0} MB from round {2} to round {3}, more than {4} MB",
            what,
            megabytes,
            SettledRound,
            rounds,
            slack
        );
}
