namespace Velmora.Workshop;

/// <summary>The middle joint and the end of a two-bone limb that reaches for a goal, both measured from its root.</summary>
public readonly record struct LimbTriangle(Vector3 Joint, Vector3 End)
{
    /// <summary>
    /// Bends the joint toward the hint. The margins keep the limb that far from folding shut and from locking
    /// straight, where the joint would snap about.
    /// </summary>
    public static LimbTriangle Solve(
        Vector3 toGoal,
        Vector3 hint,
        float upper,
        float lower,
        float foldMargin,
        float stretchMargin
    )
    {
        float leastReach = MathF.Abs(upper - lower) + foldMargin;
        float reach = MathF.Min(MathF.Max(toGoal.Length(), leastReach), upper + lower - stretchMargin);
        if (reach <= 0)
            return default;

        var direction = toGoal.Normalized;
        float along = (upper * upper - lower * lower + reach * reach) / (2 * reach);
        float height = MathF.Sqrt(MathF.Max(0, upper * upper - along * along));
        return new(direction * along + hint.OnPlane(direction).Normalized * height, direction * reach);
    }

    /// <summary>Swings both bones from the pose that they have onto this triangle.</summary>
    public void Apply(Transform upper, Transform lower, Transform end)
    {
        var root = upper.Position;
        upper.Swing(lower.Position - root, Joint);
        var joint = lower.Position;
        lower.Swing(end.Position - joint, root + End - joint);
    }
}
