using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>
/// What each frame of a benchmark cost the renderer in calls, uploads and pixels, which a busy machine does not blur as
/// it does the times.
/// </summary>
sealed class FrameTally(int frames)
{
    readonly double[] draws = new double[frames];
    readonly double[] shadowDraws = new double[frames];
    readonly double[] skinnedDraws = new double[frames];
    readonly double[] particles = new double[frames];
    readonly double[] fragments = new double[frames];
    int mostTriangles;
    int mostUploads;
    long mostUploadedBytes;
    int firstStates;
    int count;

    /// <summary>Takes the last picture's counts; the first frame's first states are the round's ordinary start.</summary>
    public void Add(SceneRenderer renderer, long fragmentCount)
    {
        var counts = renderer.Counts;
        mostTriangles = Math.Max(mostTriangles, renderer.Triangles);
        draws[count] = counts.Draws;
        shadowDraws[count] = counts.ShadowDraws;
        skinnedDraws[count] = counts.SkinnedDraws;
        particles[count] = counts.Particles;
        fragments[count] = fragmentCount;
        mostUploads = Math.Max(mostUploads, counts.Uploads);
        mostUploadedBytes = Math.Max(mostUploadedBytes, counts.UploadedBytes);
        if (count > 0)
            firstStates += counts.FirstStates;
        count++;
    }

    public double DrawsMedian => Bench.Percentile(draws.AsSpan(0, count).ToArray(), 0.5);

    /// <summary>Prints the figures, the most triangles of any picture first.</summary>
    public void Report(Bench bench)
    {
        bench.Report("triangles_max", mostTriangles);
        bench.Report("draws_median", DrawsMedian);
        bench.Report("draws_p99", Bench.Percentile(draws.AsSpan(0, count).ToArray(), 0.99));
        bench.Report("shadow_draws_p99", Bench.Percentile(shadowDraws.AsSpan(0, count).ToArray(), 0.99));
        bench.Report("skinned_draws_p99", Bench.Percentile(skinnedDraws.AsSpan(0, count).ToArray(), 0.99));
        bench.Report("particles_p99", Bench.Percentile(particles.AsSpan(0, count).ToArray(), 0.99));
        bench.Report("fragments_p99", Bench.Percentile(fragments.AsSpan(0, count).ToArray(), 0.99));
        bench.Report("uploads_max", mostUploads);
        bench.Report("uploaded_bytes_max", mostUploadedBytes);
        bench.Report("first_states_in_round", firstStates);
    }
}
