namespace Velmora.Workshop;

/// <summary>Asks for the name that an account goes by in matches.</summary>
public sealed class NicknameChoice
{
    public string? nickname;
}
