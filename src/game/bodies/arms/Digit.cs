namespace Velmora.Workshop;

/// <summary>The fingers of a hand, under the names that their bones bear.</summary>
public enum Digit
{
    Thumb,
    Index,
    Middle,
    Ring,
    Little,
}
