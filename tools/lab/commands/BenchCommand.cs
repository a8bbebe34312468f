/*
 * Runs the chosen benchmarks one after another on a single shared Bench, and ends the games of
 * each before the next one starts, so that none run on into it.
 */
namespace Velmora.Lab;

/// <summary>Prints the figures of the lab's benchmarks.</summary>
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
        return true;
    }
}
