namespace Velmora.Art;

/// <summary>What a house's ground storey is built of; upper storeys are always limed.</summary>
public enum HouseWalls
{
    Whitewash,
    MudBrick,
    Stone,

    /// <summary>Mud brick under a thin coat of earth plaster.</summary>
    Plastered,

    /// <summary>Boards on a stone footing, as barns are.</summary>
    Planked,
}
