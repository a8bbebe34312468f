using System.Diagnostics;
using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>What a benchmark measures with, and reports to.</summary>
sealed class Bench() : GameKeeper(1280, 720), IDisposable
{
    Darkroom? darkroom;

    /// <summary>Knows the triangles of the last picture, and what the graphics card holds.</summary>
    public SceneRenderer Renderer => Darkroom.Renderer;

    // Benchmarks that draw nothing run without OpenGL.
    Darkroom Darkroom => darkroom ??= new Darkroom(RenderQuality.Software);

    const double BytesPerMegabyte = 1024 * 1024;

    // Writing 5 there sets the process's peak working set back to what it holds now.
    const string PeakResetFile = "/proc/self/clear_refs";

    public static double Megabytes(long bytes) => bytes / BytesPerMegabyte;

    /// <summary>
    /// Lets go of what earlier benchmarks left and starts the count of <see cref="PeakMegabytes"/> afresh, on Linux;
    /// elsewhere the peak is the whole process's.
    /// </summary>
    public static void ResetPeakMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        if (File.Exists(PeakResetFile))
            File.WriteAllText(PeakResetFile, "5");
    }

    public static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return Megabytes(process.PeakWorkingSet64);
    }

    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The value that the given share of the samples does not exceed: 0.5 for the median.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <summary>Draws the game's screen as it would be without a graphics card, and gives the milliseconds that took.</summary>
    public double Draw(GameHost host, bool withGui = true)
    {
        var room = Darkroom;
        long start = Stopwatch.GetTimestamp();
        room.Draw(host, Width, Height, withGui);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The samples that passed the depth test in the last picture, shadow maps included.</summary>
    public long Fragments => Darkroom.Fragments;

    public void Dispose() => darkroom?.Dispose();
}
