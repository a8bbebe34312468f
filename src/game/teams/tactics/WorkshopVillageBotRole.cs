namespace Velmora.Workshop;

/// <summary>The temper of a village bot for a whole round: how soon it loots and which stations it likes.</summary>
public enum WorkshopVillageBotRole
{
    /// <summary>Loots at once and hunts a contact fastest.</summary>
    Scout,

    /// <summary>Holds low cover early in the round and fights crouched.</summary>
    Sentry,

    /// <summary>Works round the side of a contact.</summary>
    Flanker,

    /// <summary>Gathers a second weapon and covers from a hold.</summary>
    Support,
}
