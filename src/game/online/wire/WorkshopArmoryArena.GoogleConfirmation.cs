namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>Completes a sign-in with the code that the browser showed.</summary>
    public sealed class GoogleConfirmation
    {
        public string? ticket;
        public string? code;
    }
}
