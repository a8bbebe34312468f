namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyBoard
{
    /// <summary>The flight of one logged move's tile between a rack and the table, in the board's frame.</summary>
    /// <param name="Draw">The tile goes from the table into a rack.</param>
    public readonly record struct Motion(
        CoffeeOkeyMove Move,
        Vector3 From,
        Vector3 To,
        Quaternion FromAngle,
        Quaternion ToAngle,
        float FromScale,
        float ToScale,
        bool Draw
    );
}
