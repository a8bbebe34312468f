namespace Velmora.Art;

/// <summary>The words by which a village's nodes tell its scene what they are for.</summary>
/// <remarks>The scene's wiring is compiled with this very file, so that the two read one list.</remarks>
static class VillageRoles
{
    /// <summary>The property that holds a node's role.</summary>
    public const string Key = "rol";

    /// <summary>The property that numbers a patrol point or a chair's seat.</summary>
    public const string Order = "sıra";

    public const string Boundary = "Saha sınırı";
    public const string Arrival = "varış";
    public const string Rival = "rakip";
    public const string Forest = "orman";
    public const string Patrol = "devriye";
    public const string Tactical = "nokta";
    public const string Pickup = "silah";
    public const string Ladder = "merdiven";
    public const string Vault = "atlama";
    public const string Wet = "ıslak";
    public const string Table = "masa";
    public const string Chair = "sandalye";
    public const string Fountain = "çeşme";
    public const string Podium = "KORDI'NIN YERİ";
}
