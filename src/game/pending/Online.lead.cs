/*
 * The online match's hooks for the coffee tables, which hold no traffic: received packets are
 * dropped, no patrons are captured and no seat has a chair. Only RequestOnlineInteraction changes
 * state.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    string? onlineCoffeeCommand = null;

    void ClearOnlineCoffee() { }

    void TickOnlineCoffeeTables(float dt) { }

    void ReleaseHostedCoffeeTables() { }

    /// <summary>
    /// The outputs are -1 on failure, the same value that coffee_table and coffee_seat of
    /// OnlineActor start with.
    /// </summary>
    bool FindCoffeePlace(int seat, out int table, out int chair)
    {
        (table, chair) = (-1, -1);
        return false;
    }

    string OnlineCoffeeFor(int seat) => "";

    OnlineCoffeePatrons[] CaptureCoffeePatrons() => [];

    void ReceiveOnlineCoffee(int seat, string? packet) { }

    void ReadVisitorCoffee(OnlineRound? state) { }

    void QueueOnlineCoffee(string command) { }

    /// <summary>
    /// Or-ing the bit in keeps the pulses that are already set.
    /// </summary>
    void RequestOnlineInteraction() => onlinePulses |= OnlinePickup;

    bool JoinReachableOnlineCoffee(WorkshopArmoryFighter fighter) => false;
}
