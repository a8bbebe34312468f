namespace Velmora.Workshop;

/// <summary>What a village bot is doing this moment, which also decides the kind of station it looks for.</summary>
public enum WorkshopVillageBotOrder
{
    Loot,
    Advance,
    Hold,
    Flank,
    Search,
    Regroup,
    Engage,
}
