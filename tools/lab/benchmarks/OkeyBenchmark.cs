using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>What one bot's Okey turn costs, over whole seeded sets among four bots.</summary>
sealed class OkeyBenchmark : IBenchmark
{
    const int Sets = 40;
    const int WarmUpSets = 5;

    public string Name => "okey";

    public void Run(Bench bench)
    {
        for (int seed = 0; seed < WarmUpSets; seed++)
            PlaySet(seed, turns: null);
        var turns = new List<double>();
        for (int seed = 0; seed < Sets; seed++)
            PlaySet(seed, turns);
        bench.Report("okey_turn_ms_median", Bench.Percentile(turns, 0.5));
        bench.Report("okey_turn_ms_p99", Bench.Percentile(turns, 0.99));
    }

    static void PlaySet(int seed, List<double>? turns)
    {
        var match = new CoffeeOkeyMatch(new Random(seed));
        while (!match.SetEnded)
        {
            if (match.Ended)
                match.NextHand();
            else if (turns is null)
                match.PlayBotTurn(includeFirst: true);
            else
                turns.Add(Bench.Milliseconds(() => match.PlayBotTurn(includeFirst: true)));
        }
    }
}
