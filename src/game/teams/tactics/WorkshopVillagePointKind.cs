namespace Velmora.Workshop;

/// <summary>What a tactical point is good for.</summary>
public enum WorkshopVillagePointKind
{
    /// <summary>Low cover that a crouched bot can see over.</summary>
    Hold,

    /// <summary>A waypoint for advancing and flanking.</summary>
    Transit,

    /// <summary>Full cover to reload or recover behind.</summary>
    Regroup,
}
