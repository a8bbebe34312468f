namespace Velmora.Engine;

/// <summary>A ribbon that starts at its object and runs back along the way that the object has come.</summary>
/// <remarks>It begins where the object stands when it is added, so place the object first.</remarks>
public sealed class TrailRenderer : RibbonRenderer
{
    // Oldest first. The last one follows the object until it is far enough from the one before to be left behind.
    readonly List<(Vector3 Position, float Time)> marks = [];

    /// <summary>How long a piece of the trail lasts.</summary>
    [Authored]
    public float Seconds { get; set; } = 1;

    [Authored]
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While this is off the trail only fades.</summary>
    [Authored]
    public bool Emitting { get; set; } = true;

    protected internal override int Order => int.MaxValue;

    private protected override int KnotCount => marks.Count;

    protected override void OnActivated()
    {
        base.OnActivated();
        marks.Clear();
        Follow();
    }

    protected override void OnAfterFrame()
    {
        Follow();
        ShortenTail(Time.Now - Seconds);
    }

    private protected override Vector3 Knot(int index) => marks[^(index + 1)].Position;

    void Follow()
    {
        if (!Emitting)
            return;
        if (marks.Count > 1 && Vector3.Distance(marks[^1].Position, marks[^2].Position) < MinVertexDistance)
            marks.RemoveAt(marks.Count - 1);
        marks.Add((Transform.Position, Time.Now));
    }

    /// <summary>The tail slides along its last piece, or a bullet's trail would shrink in jumps of a metre.</summary>
    void ShortenTail(float oldest)
    {
        while (marks.Count > 0 && marks[Math.Min(1, marks.Count - 1)].Time <= oldest)
            marks.RemoveAt(0);
        if (marks.Count < 2 || marks[0].Time >= oldest)
            return;
        float t = Scalar.Fraction(marks[0].Time, marks[1].Time, oldest);
        marks[0] = (Vector3.Lerp(marks[0].Position, marks[1].Position, t), oldest);
    }
}
