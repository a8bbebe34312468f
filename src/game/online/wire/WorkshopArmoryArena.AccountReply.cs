namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>The reply to any account request, and to a queue request that was turned down.</summary>
    public sealed class AccountReply
    {
        public bool google_enabled;
        public string? ticket;
        public string? url;
        public string? token;
        public string? nickname;
        public string? detail;
    }
}
