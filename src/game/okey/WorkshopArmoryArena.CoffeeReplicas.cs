namespace Velmora.Workshop;

// On a device that does not host: the host's patrons, shown at every table as they come, sit and go.
public sealed partial class WorkshopArmoryArena
{
    // By table, then by chair; a table gets its chairs when its first patrons arrive.
    CoffeeOkeyGuest?[]?[]? coffeeReplicas;

    internal ReadOnlySpan<CoffeeOkeyGuest?> CoffeeReplicasAt(int table) =>
        coffeeReplicas is { } replicas && (uint)table < replicas.Length ? replicas[table] : default;

    /// <summary>Follows the host's list of patrons, table by table; a list it cannot use sends the patrons away.</summary>
    void TickCoffeeReplicas(OnlineCoffeePatrons?[]? tables, float dt)
    {
        for (int table = 0; table < coffeeTables.Length; table++)
        {
            var guests = GuestsAt(tables, table);
            if (guests is null && CoffeeReplicasAt(table).IsEmpty)
                continue;
            coffeeReplicas ??= new CoffeeOkeyGuest?[]?[coffeeTables.Length];
            var chairs = coffeeReplicas[table] ??= new CoffeeOkeyGuest?[CoffeeOkeyTable.ChairCount];
            for (int chair = 0; chair < chairs.Length; chair++)
                TickCoffeeReplica(table, chairs, chair, guests?[chair] ?? -1, dt);
        }
    }

    static int[]? GuestsAt(OnlineCoffeePatrons?[]? tables, int table)
    {
        if (tables is null)
            return null;
        foreach (var entry in tables)
        {
            if (entry is not null && entry.table == table)
                return entry.guests is { Length: CoffeeOkeyTable.ChairCount } guests ? guests : null;
        }
        return null;
    }

    void TickCoffeeReplica(int table, CoffeeOkeyGuest?[] chairs, int chair, int patron, float dt)
    {
        var replica = chairs[chair];
        if (patron < 0 || patron > ShepherdPatron)
            replica?.Yield();
        else if (replica is not { Gone: false } || replica.Patron != patron)
        {
            replica?.Release();
            replica = chairs[chair] = SpawnCoffeeGuest(coffeeTables[table], chair, patron);
        }
        replica?.Tick(dt);
    }

    void ReleaseCoffeeReplicas()
    {
        if (coffeeReplicas is null)
            return;
        foreach (var chairs in coffeeReplicas)
        {
            if (chairs is null)
                continue;
            foreach (var replica in chairs)
                replica?.Release();
        }
        coffeeReplicas = null;
    }
}
