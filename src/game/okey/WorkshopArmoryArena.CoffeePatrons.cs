namespace Velmora.Workshop;

// Who comes to sit at the player's table, and the notices that say who sat down.
public sealed partial class WorkshopArmoryArena
{
    const int MostCoffeeNotices = 3;
    const float CoffeeNoticeSeconds = 4.5f;
    const float FirstPatronDelay = 0.18f;
    const float PatronDelayPerChair = 0.086f;

    readonly List<(string Name, float Expiry)> coffeeNotices = [];

    /// <summary>The patron numbers: the settlers by name, then the Dayı, then the shepherd.</summary>
    static int DayiPatron => SettlerNames.Length;

    static int ShepherdPatron => SettlerNames.Length + 1;

    public IReadOnlyList<(string Name, float Expiry)> CoffeeNotices => coffeeNotices;

    /// <summary>A patron for a chair: never one already at the table, nor one who shares a player's name.</summary>
    /// <param name="people">The players at an online table, by chair; none offline, where the player alone counts.</param>
    /// <returns>The patron's number, or −1 when nobody is left.</returns>
    public int ChooseCoffeePatron(ReadOnlySpan<CoffeeOkeyGuest?> guests, IReadOnlyList<WorkshopArmoryFighter?>? people)
    {
        int last = shepherdModel is null ? DayiPatron : ShepherdPatron;
        int fallback = -1,
            preferred = -1;
        int candidates = 0,
            preferredCandidates = 0;
        for (int patron = 0; patron <= last; patron++)
        {
            if (IsAtTable(guests, patron) || IsTakenByPlayer(CoffeePatronName(patron), people))
                continue;
            if (Chance.Integer(0, ++candidates) == 0)
                fallback = patron;
            if (!LivePlayerUsesCoffeePatron(CoffeePatronName(patron)) && Chance.Integer(0, ++preferredCandidates) == 0)
                preferred = patron;
        }
        return preferred >= 0 ? preferred : fallback;
    }

    public string CoffeePatronName(int patron) =>
        patron < DayiPatron ? SettlerNames[patron]
        : patron == DayiPatron ? dayi.Label
        : ShepherdName;

    /// <summary>Brings a patron in through the door toward a chair; the later the chair, the later it sets off.</summary>
    public CoffeeOkeyGuest SpawnCoffeeGuest(CoffeeOkeyTable table, int seat, int patron)
    {
        var appearance =
            patron < DayiPatron ? (patron < rosterModels.Length ? rosterModels[patron] : null)
            : patron == DayiPatron ? null
            : shepherdModel;
        // The team template is a copy that was never started, so its capsule is read from the object.
        var capsule = (settlerTemplate ?? dayi).SceneObject.Get<CharacterController>();
        var rig = settlerTemplate?.CoffeeRig ?? coffeeRig ?? dayi.CoffeeRig;
        return new CoffeeOkeyGuest(
            table,
            seat,
            rig,
            appearance,
            patron,
            CoffeePatronName(patron),
            capsule?.Radius ?? dayi.Motor.Radius,
            FirstPatronDelay + PatronDelayPerChair * seat
        );
    }

    public void AnnounceCoffeeSeat(string name)
    {
        float now = Time.Real;
        DropExpiredCoffeeNotices(now);
        if (coffeeNotices.Count == MostCoffeeNotices)
            coffeeNotices.RemoveAt(0);
        coffeeNotices.Add((name, now + CoffeeNoticeSeconds));
    }

    void DropExpiredCoffeeNotices(float now)
    {
        for (int i = coffeeNotices.Count - 1; i >= 0; i--)
        {
            if (coffeeNotices[i].Expiry <= now)
                coffeeNotices.RemoveAt(i);
        }
    }

    static bool IsAtTable(ReadOnlySpan<CoffeeOkeyGuest?> guests, int patron)
    {
        foreach (var guest in guests)
        {
            if (guest is { Gone: false } && guest.Patron == patron)
                return true;
        }
        return false;
    }

    bool IsTakenByPlayer(string name, IReadOnlyList<WorkshopArmoryFighter?>? people)
    {
        if (people is null)
            return name == user.Label;
        foreach (var person in people)
        {
            if (person?.Label == name)
                return true;
        }
        return false;
    }
}
