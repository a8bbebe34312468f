using System.Diagnostics;
using System.Runtime.InteropServices;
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
    /// Lets go of what earlier benchmarks left, on the graphics card, in the managed heap and in the native one, and
    /// starts the count of <see cref="PeakMegabytes"/> afresh, on Linux; elsewhere the peak is the whole process's.
    /// </summary>
    public void ResetPeakMemory()
    {
        darkroom?.Renderer.LetGo();
        GiveBack();
        if (File.Exists(PeakResetFile))
            File.WriteAllText(PeakResetFile, "5");
    }

    /// <summary>The working set after a full collection: what the process keeps.</summary>
    public static double KeptMegabytes()
    {
        GiveBack();
        using var process = Process.GetCurrentProcess();
        return Megabytes(process.WorkingSet64);
    }

    /// <summary>Collects all garbage and gives the memory that is free, in both heaps, back to the system.</summary>
    static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
            NativeHeap.Trim(0);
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

    static class NativeHeap
    {
        /// <summary>Returns the C library's free pages to the system.</summary>
        [DllImport("libc", EntryPoint = "malloc_trim")]
        internal static extern int Trim(nuint keep);
    }
}
