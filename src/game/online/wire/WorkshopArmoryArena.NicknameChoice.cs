namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>Asks for the name that an account goes by in matches.</summary>
    public sealed class NicknameChoice
    {
        public string? nickname;
    }
}
