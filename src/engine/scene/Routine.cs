/*
 * Drives nested step iterators, kept as a stack with the innermost on top. Tick checks the owner
 * and the current wait, and Resume then runs the top iterator until it yields a wait without inner
 * steps. An exception is reported to the host and ends the routine.
 */
namespace Velmora.Engine;

/// <summary>Steps that the engine resumes on later frames, until they end, are stopped or lose their object.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly Stack<IEnumerator<Wait>> calls = [];
    Wait wait;
    int lastFrame;
    bool executing;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        calls.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>It never resumes, and whatever its steps hold in a using statement is disposed.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed while it runs, so a Stop from within the steps only
        // clears the flag, and Resume disposes them afterwards.
        while (!executing && calls.TryPop(out var steps))
            steps.Dispose();
    }

    internal void Tick()
    {
        if (owner.IsGone || !owner.SceneObject.IsActiveInScene)
            Stop();
        else if (IsRunning && lastFrame != Time.Frame && wait.IsOver)
            Resume();
    }

    internal void Resume()
    {
        lastFrame = Time.Frame;
        executing = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception error)
        {
            IsRunning = false;
            GameHost.Current.Report(error);
        }
        executing = false;
        if (!IsRunning)
            Stop();
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = calls.Peek();
            if (!steps.MoveNext())
            {
                calls.Pop().Dispose();
                // When the inner of two iterators ends, the count is 1, so its caller goes on in
                // this same pass.
                IsRunning &= calls.Count > 0;
            }
            else if (steps.Current.Steps is { } inner)
            {
                calls.Push(inner);
            }
            else
            {
                wait = steps.Current;
                return;
            }
        }
    }
}
