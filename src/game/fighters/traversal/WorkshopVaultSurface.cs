namespace Velmora.Workshop;

/// <summary>Marks the collider on its object as a wall that fighters may vault.</summary>
public sealed class WorkshopVaultSurface : Component;
