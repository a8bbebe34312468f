namespace Velmora.Art;

/// <summary>How a house is roofed.</summary>
public enum HouseRoof
{
    /// <summary>Clay tiles on a gable that sags along its ridge.</summary>
    Tiled,

    /// <summary>Beaten earth on poles, walkable, reached by a ladder.</summary>
    Flat,
}
