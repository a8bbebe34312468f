namespace Velmora.Engine;

/// <summary>What a routine yields to say when it goes on. Every wait lasts at least until the next frame.</summary>
public readonly struct Wait
{
    readonly double until;
    readonly IAwaited? work;

    Wait(double until, IAwaited? work, IEnumerator<Wait>? steps)
    {
        this.until = until;
        this.work = work;
        Steps = steps;
    }

    public static Wait NextFrame => default;

    internal IEnumerator<Wait>? Steps { get; }

    internal bool IsOver => GameHost.Current.Clock.Real >= until && (work?.IsDone ?? true);

    public static Wait RealSeconds(float seconds) =>
        new(GameHost.Current.Clock.Real + seconds, work: null, steps: null);

    public static Wait For(IAwaited work) => new(0, work, steps: null);

    /// <summary>Runs other steps in place, like a call: no frame is lost on the way in or out.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(0, work: null, steps);
}
