namespace Velmora.Workshop;

// The host's coffee tables in an online match: players sit down and get up, and patrons fill the other chairs.
public sealed partial class WorkshopArmoryArena
{
    const float OnlineSitDownSeconds = 0.64f;

    // By table index; made on the first join of a match.
    OnlineCoffeeParty?[]? onlineCoffeeParties;

    /// <summary>The host's game at a table, if players sit there.</summary>
    internal OnlineCoffeeParty? CoffeePartyAt(int table) =>
        onlineCoffeeParties is { } parties && (uint)table < parties.Length ? parties[table] : null;

    /// <summary>Seats a lobby seat's fighter at a table, on the host; true when it sat down.</summary>
    public bool JoinOnlineCoffee(WorkshopArmoryFighter actor, int slot, CoffeeOkeyTable? table)
    {
        if (!OnlineHost || result || table is not { IsFurnished: true } || !CanSitOnline(actor))
            return false;
        int index = Array.IndexOf(coffeeTables, table);
        if (index < 0)
            return false;
        onlineCoffeeParties ??= new OnlineCoffeeParty?[coffeeTables.Length];
        var party = onlineCoffeeParties[index] ??= new OnlineCoffeeParty(table);
        int chair = FreeCoffeeChair(party);
        if (chair < 0)
            return false;

        party.People[chair] = slot;
        party.Actors[chair] = actor;
        party.Seating[chair] = party.PatronAt(chair) ? OnlineCoffeeParty.WaitForPatron : 0;
        actor.JoinCoffee();
        party.Guests[chair]?.Yield();
        party.Changed();
        AnnounceCoffeeSeat(actor.Label);
        if (slot == onlineSlot)
            ShowOnlineCoffee(table);
        return true;
    }

    static bool CanSitOnline(WorkshopArmoryFighter actor) =>
        actor.Exists() && !actor.CoffeeProtected && actor.Alive && !actor.IsTraversing && !TakesTea(actor);

    /// <summary>The first free chair, or a later free one that no patron holds.</summary>
    static int FreeCoffeeChair(OnlineCoffeeParty party)
    {
        int first = Array.IndexOf(party.People, -1);
        if (first < 0)
            return -1;
        for (int chair = first; chair < CoffeeOkeyTable.ChairCount; chair++)
        {
            if (party.People[chair] < 0 && !party.PatronAt(chair))
                return chair;
        }
        return first;
    }

    /// <summary>Stands a lobby seat up from its table; the game there goes on without it.</summary>
    public void LeaveOnlineCoffee(int slot)
    {
        if (!FindCoffeeParty(slot, out var party, out int chair))
            return;
        party.Actors[chair]?.LeaveCoffee();
        party.People[chair] = -1;
        party.Actors[chair] = null;
        party.Notice[chair] = null;
        party.Changed();
    }

    /// <summary>Where a lobby seat sits: the first table, by index, that has it among its players.</summary>
    internal bool FindCoffeePlace(int slot, out int table, out int chair)
    {
        for (table = 0; onlineCoffeeParties is { } parties && table < parties.Length; table++)
        {
            chair = parties[table]?.ChairOf(slot) ?? -1;
            if (chair >= 0)
                return true;
        }
        (table, chair) = (-1, -1);
        return false;
    }

    bool FindCoffeeParty(int slot, out OnlineCoffeeParty party, out int chair)
    {
        bool found = FindCoffeePlace(slot, out int table, out chair);
        party = found ? onlineCoffeeParties![table]! : null!;
        return found;
    }

    /// <summary>A player who asked for a pickup where there is none sits down at the table in reach, if any.</summary>
    bool JoinReachableOnlineCoffee(WorkshopArmoryFighter fighter) =>
        JoinOnlineCoffee(fighter, TeamSlot(fighter), FindAccessibleCoffeeTable(fighter));

    /// <summary>Whether a player of the match plays as the character of that name, so that no patron should.</summary>
    public bool LivePlayerUsesCoffeePatron(string name)
    {
        if (!OnlineLive || onlineLobby is not { } lobby)
            return false;
        for (int seat = 0; seat < teamFighters.Length; seat++)
        {
            if (lobby.IsHuman(seat) && teamFighters[seat] is { } fighter && fighter.Label == name)
                return true;
        }
        return false;
    }

    /// <summary>One frame of every table with players at it, on the host.</summary>
    void TickOnlineCoffeeTables(float dt)
    {
        if (!OnlineHost || onlineCoffeeParties is not { } parties)
            return;
        for (int table = 0; table < parties.Length; table++)
        {
            if (parties[table] is not { } party)
                continue;
            UnseatDeparted(party);
            if (!party.HasPeople)
            {
                ReleasePatrons(party);
                parties[table] = null;
                continue;
            }
            if (TickCoffeeChairs(party, dt))
                PlayCoffeeParty(party, dt);
        }
    }

    // A player who left the match leaves the table too, and a bot has no business there.
    void UnseatDeparted(OnlineCoffeeParty party)
    {
        for (int chair = 0; chair < CoffeeOkeyTable.ChairCount; chair++)
        {
            int seat = party.People[chair];
            if (seat >= 0 && onlineLobby?.IsHuman(seat) != true)
                LeaveOnlineCoffee(seat);
        }
    }

    /// <summary>Seats players, asks patrons in and walks them; true once all four chairs are taken.</summary>
    bool TickCoffeeChairs(OnlineCoffeeParty party, float dt)
    {
        party.InviteIn = MathF.Max(party.InviteIn - dt, 0);
        bool everyone = true;
        for (int chair = 0; chair < CoffeeOkeyTable.ChairCount; chair++)
        {
            var guest = party.Guests[chair];
            if (party.Actors[chair] is { } actor)
            {
                float seating = party.Seating[chair] = MathF.Min(party.Seating[chair] + dt / OnlineSitDownSeconds, 1);
                if (seating >= 0)
                    actor.PoseAtCoffee(party.Table, chair, seating, dt);
                if (party.PatronAt(chair))
                    guest!.Tick(dt);
                everyone &= seating >= 1;
                continue;
            }
            if (!party.PatronAt(chair) && party.InviteIn <= 0)
                guest = InviteCoffeePatron(party, chair);
            guest?.Tick(dt);
            everyone &= guest is { Seated: true };
        }
        return everyone;
    }

    CoffeeOkeyGuest? InviteCoffeePatron(OnlineCoffeeParty party, int chair)
    {
        int patron = ChooseCoffeePatron(party.Guests, party.Actors);
        var guest = patron < 0 ? null : SpawnCoffeeGuest(party.Table, chair, patron);
        party.Guests[chair] = guest;
        party.Changed();
        return guest;
    }

    // The patrons play their own chairs at a steady pace; a player's turn waits for the player.
    static void PlayCoffeeParty(OnlineCoffeeParty party, float dt)
    {
        if (party.Rules is null)
        {
            party.Rules = new CoffeeOkeySession(party.Match, "", guestName: null);
            party.Changed();
        }
        var rules = party.Rules;
        if (rules.Ended || party.People[rules.Turn] >= 0)
            return;
        party.BotClock -= dt;
        if (party.BotClock > 0)
            return;
        rules.PlayRelayBot();
        party.Changed();
        party.BotClock = OnlineCoffeeParty.NextPatronMove;
    }

    static void ReleasePatrons(OnlineCoffeeParty party)
    {
        for (int chair = 0; chair < CoffeeOkeyTable.ChairCount; chair++)
        {
            party.Guests[chair]?.Release();
            party.Guests[chair] = null;
        }
    }

    /// <summary>Stands everyone up from the host's tables and sends their patrons away, at once.</summary>
    void ReleaseHostedCoffeeTables()
    {
        if (onlineCoffeeParties is not { } parties)
            return;
        foreach (var party in parties)
        {
            if (party is null)
                continue;
            foreach (var actor in party.Actors)
                actor?.LeaveCoffee();
            ReleasePatrons(party);
        }
        onlineCoffeeParties = null;
    }
}
