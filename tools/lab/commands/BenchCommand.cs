using System.Diagnostics;

namespace Velmora.Lab;

/// <summary>Prints the figures of the lab's benchmarks, and last the most memory that the process held for them.</summary>
sealed class BenchCommand : ICommand
{
    public string Name => "bench";

    public string Usage =>
        "bench [NAME…]         Prints one \"name value\" a line for the named benchmarks, or for all.";

    public bool Run(CommandLine line)
    {
        using var bench = new Bench();
        foreach (var benchmark in Discovery.Choose(Discovery.All<IBenchmark>(), entry => entry.Name, line.Words()))
        {
            benchmark.Run(bench);
            bench.EndGames();
        }
        using var process = Process.GetCurrentProcess();
        bench.Report("peak_mb", Bench.Megabytes(process.PeakWorkingSet64));
        return true;
    }
}
