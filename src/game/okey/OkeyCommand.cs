namespace Velmora.Workshop;

/// <summary>A player's move at a relayed Okey table, sent to the seat that runs the match.</summary>
public sealed class OkeyCommand
{
    public const string Draw = "draw";
    public const string Discard = "discard";
    public const string Show = "show";
    public const string Next = "next";

    /// <summary>"draw", "discard", "show" or "next".</summary>
    public string? op;

    /// <summary>The tile to throw; −1 to draw or show, 0 for the next hand.</summary>
    public int tile;

    /// <summary>To draw: take the previous seat's discard. To throw: finish the hand with it.</summary>
    public bool option;
}
