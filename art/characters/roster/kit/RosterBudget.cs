namespace Velmora.Art;

/// <summary>What one of the roster's characters may spend on its near version, so that a round of sixteen fits a frame.</summary>
public static class RosterBudget
{
    public const int NearTriangles = 9000;
}
