namespace Velmora.Art;

/// <summary>What sets one character's hands apart from another's.</summary>
public sealed record HandStyle(Color Skin)
{
    /// <summary>1 is the Dayı's hand, 0.095 from wrist to knuckles.</summary>
    public float Size { get; init; } = 1;

    /// <summary>The wrist is a ball, so that it can twist freely; the forearm should end in it at the same radius.</summary>
    public float WristRadius { get; init; } = 0.043f;
    public float FingerLength { get; init; } = 1;
    public float FingerWidth { get; init; } = 1;

    /// <summary>How far the fingers are closed as sculpted: 0 is flat, 1 holds a handle.</summary>
    public float Curl { get; init; } = 0.1f;
    public Color? Palm { get; init; }
    public Color? Claws { get; init; }

    /// <summary>1 is a beaver's claw; diggers have longer ones.</summary>
    public float ClawLength { get; init; } = 1;
    public int Triangles { get; init; } = 600;
}
