namespace Velmora.Workshop;

/// <summary>One pair or set of a winning arrangement, as relayed.</summary>
public sealed class OkeyGroup
{
    public int[]? tiles;
}
