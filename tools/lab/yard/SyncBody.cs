using Velmora.Workshop;
using static Velmora.Workshop.WorkshopArmoryArena;

namespace Velmora.Lab;

/// <summary>A sync request's body as the server reads it.</summary>
public sealed class SyncBody
{
    public OnlinePosition? warmup;
    public OnlineCommand? command;
    public OnlineRound? state;
}
