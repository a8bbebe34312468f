namespace Velmora.Engine;

/// <summary>The running game's random numbers, which follow from its seed.</summary>
public static class Chance
{
    /// <summary>0 up to, but not including, 1.</summary>
    public static float Value => Source.NextSingle();

    static Random Source => GameHost.Current.Random;

    public static float Between(float min, float max) => Source.Between(min, max);

    /// <summary>From min up to, but not including, limit; min when the range is empty.</summary>
    public static int Integer(int min, int limit) => limit <= min ? min : Source.Next(min, limit);

    public static Vector2 InDisc() => Source.InDisc();

    public static Vector3 InSphere() => Source.InSphere();

    public static Vector3 OnSphere() => Source.OnSphere();

    public static Quaternion Orientation() => Source.Orientation();
}
