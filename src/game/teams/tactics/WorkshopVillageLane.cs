namespace Velmora.Workshop;

/// <summary>One of the three ways through a village, over which a side spreads its bots.</summary>
public enum WorkshopVillageLane
{
    West,
    Center,
    East,
}
