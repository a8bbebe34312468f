namespace Velmora.Engine;

/// <summary>On which sides a character controller met something during a move.</summary>
[Flags]
public enum Blocked
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}
