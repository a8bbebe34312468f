namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>A client's action that must not get lost: a move at a table, a car door, a signature move.</summary>
    public sealed class OnlineCoffeeInput
    {
        public int id;
        public string? command;
    }
}
