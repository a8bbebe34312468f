using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>
/// How long the program itself takes from the start of its process to its first frame of the start scene, with its
/// resources made, and the memory that it holds by then; the same for the folder that tools/publish made for this
/// machine, if there is one; and, as the measure of both, the same program's start to its first cleared frame with no
/// scene. It draws on SDL's offscreen display, so it needs no window. Beside each time it gives the processor time,
/// user and system, that the program had spent by then, which a busy machine blurs less.
/// </summary>
sealed class StartBenchmark : IBenchmark
{
    const int Starts = 5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public string Name => "start";

    static string ProgramName => OperatingSystem.IsWindows() ? "Velmora.Desktop.exe" : "Velmora.Desktop";

    public void Run(Bench bench)
    {
        // The program built beside the lab shares the lab's resources.
        var built = Path.Combine(AppContext.BaseDirectory, ProgramName);
        Measure(bench, "bare_start", built, "--no-scene");
        Measure(bench, "start", built);
        var published = Path.Combine(
            Repository,
            "artifacts",
            "publish",
            RuntimeInformation.RuntimeIdentifier,
            ProgramName
        );
        if (File.Exists(published))
            Measure(bench, "start_published", published);
    }

    /// <summary>The checkout that the lab was built in, which holds the artifacts folder.</summary>
    static string Repository => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", ".."));

    static void Measure(Bench bench, string name, string program, params string[] arguments)
    {
        var times = new double[Starts];
        var processorTimes = new double[Starts];
        long peak = 0;
        for (int i = 0; i < Starts; i++)
        {
            (times[i], processorTimes[i], long bytes) = StartOnce(program, arguments);
            peak = Math.Max(peak, bytes);
        }
        bench.Report($"{name}_ms", Bench.Percentile(times, 0.5));
        bench.Report($"{name}_cpu_ms", Bench.Percentile(processorTimes, 0.5));
        bench.Report($"{name}_peak_mb", Bench.Megabytes(peak));
    }

    /// <exception cref="ScriptFailedException">The program ended, logged an error or took too long before its first frame.</exception>
    static (double Milliseconds, double ProcessorMilliseconds, long PeakBytes) StartOnce(
        string program,
        string[] arguments
    )
    {
        using var shown = new ManualResetEventSlim();
        var complaints = new StringBuilder();
        var processorTime = new StrongBox<TimeSpan>();
        long start = Stopwatch.GetTimestamp();
        using var process = Launch(program, arguments, shown, processorTime, complaints);
        bool inTime = shown.Wait(Patience);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        long peak = PeakOfRunning(process);
        if (!process.HasExited)
            process.Kill();
        process.WaitForExit();
        if (!inTime || peak == 0 || complaints.ToString().Contains("[error]", StringComparison.Ordinal))
            throw new ScriptFailedException($"{program} showed no first frame, or not without an error.\n{complaints}");
        return (milliseconds, processorTime.Value.TotalMilliseconds, peak);
    }

    /// <summary>Starts the program; <paramref name="shown"/> is set by its first frame or its end.</summary>
    /// <param name="processorTime">Gets what the program had spent when its first frame was reported.</param>
    static Process Launch(
        string program,
        string[] arguments,
        ManualResetEventSlim shown,
        StrongBox<TimeSpan> processorTime,
        StringBuilder complaints
    )
    {
        var info = new ProcessStartInfo(program, arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        string awaited = $"[info] {WindowLoop.FirstFrameMessage}";
        var process = new Process { StartInfo = info, EnableRaisingEvents = true };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data != awaited)
                return;
            processorTime.Value = process.TotalProcessorTime;
            shown.Set();
        };
        process.ErrorDataReceived += (_, line) => complaints.AppendLine(line.Data);
        process.Exited += (_, _) => shown.Set();
        if (!process.Start())
            throw new ScriptFailedException($"{program} did not start.");
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <returns>0 for a process that has already ended.</returns>
    static long PeakOfRunning(Process process)
    {
        process.Refresh();
        return process.HasExited ? 0 : process.PeakWorkingSet64;
    }
}
