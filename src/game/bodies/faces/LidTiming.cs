namespace Velmora.Workshop;

/// <summary>The seconds in which a blink or a wink closes, stays shut and opens again.</summary>
readonly record struct LidTiming(float Closing, float Shut, float Opening)
{
    public float Length => Closing + Shut + Opening;

    /// <summary>0 before it begins and after it ends.</summary>
    public float ClosureAt(float age) =>
        Scalar.SmoothWindow(0, Closing, age) * (1 - Scalar.SmoothWindow(Closing + Shut, Length, age));
}
