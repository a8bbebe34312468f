using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>The room that a query passes through: an upright box, moved along a line.</summary>
readonly struct Probe
{
    // Stands in for a direction's zero, whose inverse would turn a product with another zero into NaN.
    const float AlmostStill = 1e-20f;
    const float Slack = 1e-3f;

    readonly Vector3 low;
    readonly Vector3 high;
    readonly Vector3 inverseDirection;
    readonly float reach;

    public Probe(Bounds start, Vector3 direction = default, float reach = 0)
    {
        (low, high) = start.Grown(Slack);
        inverseDirection = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        this.reach = reach;
    }

    public Probe(Vector3 origin, Vector3 direction, float reach)
        : this(new Bounds(origin, origin), direction, reach) { }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Touches(Vector3 min, Vector3 max)
    {
        var (first, second) = ((min - high) * inverseDirection, (max - low) * inverseDirection);
        var (near, far) = (Vector3.MinNative(first, second), Vector3.MaxNative(first, second));
        float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        float leave = float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, reach));
        return enter <= leave;
    }

    static float Inverse(float value) => 1 / (MathF.Abs(value) < AlmostStill ? AlmostStill : value);
}
