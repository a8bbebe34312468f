/*
 * Takes components from creation to their recurring callbacks. Wake refreshes a component at once
 * or, during a hold, puts it on the held list. A component that becomes live reaches Enlist, which
 * queues it for its start and offers it to the four passes. Run empties that queue before each
 * pass, so a component is started before its first recurring callback.
 */
namespace Velmora.Engine;

// Creation, start and the recurring callbacks of components, and their routines.
public sealed partial class GameHost
{
    readonly CallbackPass framePass = new(Callback.Frame);
    readonly CallbackPass afterFramePass = new(Callback.AfterFrame);
    readonly CallbackPass guiPass = new(Callback.GuiPass);
    readonly CallbackPass focusPass = new(Callback.FocusLost);
    readonly Queue<Component> newcomers = [];
    readonly List<Routine> routines = [];
    readonly Stack<List<Component>> spareLists = [];

    // While a scene or a copy is being authored, its components wait here for their creation.
    List<Component>? held;

    internal void Wake(Component component)
    {
        if (held is null)
            component.Refresh();
        else
            held.Add(component);
    }

    /// <summary>The engine's own components go first, so that the game's callbacks find them working.</summary>
    internal void WakeAll(List<Component> components)
    {
        foreach (var component in components)
        {
            if (component.IsEnginePart)
                Wake(component);
        }
        foreach (var component in components)
        {
            if (!component.IsEnginePart)
                Wake(component);
        }
    }

    internal void HoldingCreation(SceneObject copy, Action<SceneObject>? author) =>
        HoldingCreation(() =>
        {
            author?.Invoke(copy);
            copy.RefreshActivity();
        });

    /// <summary>
    /// Runs at each activation, not just the first; the passes ignore a component they already
    /// know.
    /// </summary>
    internal void Enlist(Component component)
    {
        if (!component.HasStarted)
            newcomers.Enqueue(component);
        framePass.Offer(component);
        afterFramePass.Offer(component);
        guiPass.Offer(component);
        focusPass.Offer(component);
    }

    internal Routine StartRoutine(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        // The routine is listed before its first steps run, so any routines those steps start come
        // after it.
        routine.Resume();
        return routine;
    }

    internal List<Component> BorrowComponentList() => spareLists.TryPop(out var list) ? list : [];

    internal void ReturnComponentList(List<Component> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>
    /// Holds nest. When an inner one ends, held is the outer list again, so WakeAll only moves the
    /// components there, and the outermost hold creates them. If author throws, held is restored
    /// but the waiting components are not woken.
    /// </summary>
    void HoldingCreation(Action author)
    {
        var outer = held;
        var waiting = held = BorrowComponentList();
        try
        {
            author();
        }
        finally
        {
            held = outer;
        }
        WakeAll(waiting);
        ReturnComponentList(waiting);
    }

    void Run(CallbackPass pass)
    {
        StartNewcomers();
        pass.Run();
    }

    void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component))
        {
            // Switched on, off and on again before starting, a component is queued twice, and the
            // second entry is skipped here. One that is not live is dropped, and Enlist queues it
            // again at its next activation.
            if (component.HasStarted || !component.IsLive)
                continue;
            // Set before the call, so that a component reactivated within OnStarted is not queued
            // again.
            component.HasStarted = true;
            component.Call(Callback.Started);
        }
    }

    void ResumeRoutines()
    {
        // A routine may start others, so the list can grow under the loop.
        for (int i = 0; i < routines.Count; i++)
            routines[i].Tick();
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void StopRoutines()
    {
        foreach (var routine in routines.ToArray())
            routine.Stop();
        routines.Clear();
    }

    void ForgetGoneComponents()
    {
        framePass.ForgetGone();
        afterFramePass.ForgetGone();
        guiPass.ForgetGone();
        focusPass.ForgetGone();
    }
}
