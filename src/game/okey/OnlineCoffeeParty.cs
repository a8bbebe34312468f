namespace Velmora.Workshop;

/// <summary>The host's own record of one coffee table's game in an online match: who sits where, and who plays it.</summary>
public sealed class OnlineCoffeeParty
{
    /// <summary>A player whose chair a patron still holds waits this long, in chair progress, for it to get up.</summary>
    public const float WaitForPatron = -0.42f;

    /// <summary>Seconds before the first patrons are asked in.</summary>
    public const float FirstInvitation = 0.85f;

    public const float FirstPatronMove = 0.56f;
    public const float NextPatronMove = 0.58f;

    public OnlineCoffeeParty(CoffeeOkeyTable table)
    {
        Table = table;
        Array.Fill(People, -1);
    }

    public CoffeeOkeyTable Table { get; }

    /// <summary>By chair, the lobby seat of the player sitting there; −1 for a free chair.</summary>
    public int[] People { get; } = new int[CoffeeOkeyTable.ChairCount];

    /// <summary>By chair, the sitting player's fighter.</summary>
    public WorkshopArmoryFighter?[] Actors { get; } = new WorkshopArmoryFighter?[CoffeeOkeyTable.ChairCount];

    /// <summary>By chair, the patron walking to it, sitting at it or leaving it.</summary>
    public CoffeeOkeyGuest?[] Guests { get; } = new CoffeeOkeyGuest?[CoffeeOkeyTable.ChairCount];

    /// <summary>By chair, how far its player has sat down, up to 1.</summary>
    public float[] Seating { get; } = new float[CoffeeOkeyTable.ChairCount];

    /// <summary>By chair, a message for its player that goes out once, with the next view of the table.</summary>
    public string?[] Notice { get; } = new string?[CoffeeOkeyTable.ChairCount];

    /// <summary>The table's own set, whose scores and hands outlive the party.</summary>
    public CoffeeOkeyMatch Match => Table.Match;

    /// <summary>The game over <see cref="Match"/>, made once all four chairs are taken.</summary>
    public CoffeeOkeySession? Rules { get; set; }

    public float InviteIn { get; set; } = FirstInvitation;
    public float BotClock { get; set; } = FirstPatronMove;

    /// <summary>Counts every change to what a chair's view of the table shows: players, patrons, moves, notices.</summary>
    public int Revision { get; private set; }

    public void Changed() => Revision++;

    /// <summary>The chair of a lobby seat at this table, or −1.</summary>
    public int ChairOf(int seat) => seat < 0 ? -1 : Array.IndexOf(People, seat);

    public bool HasPeople
    {
        get
        {
            foreach (int seat in People)
            {
                if (seat >= 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>A patron who is at the chair or on the way to or from it.</summary>
    public bool PatronAt(int chair) => Guests[chair] is { Gone: false };
}
