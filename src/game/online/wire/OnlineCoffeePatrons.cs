namespace Velmora.Workshop;

/// <summary>The patrons at one coffee table.</summary>
public sealed class OnlineCoffeePatrons
{
    public int table;

    /// <summary>For each chair its patron's id, or -1.</summary>
    public int[]? guests;
}
