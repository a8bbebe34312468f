using Velmora.Workshop;

namespace Velmora.Lab;

public sealed partial class TrainingYard
{
    /// <summary>The first of the guest village's parking places, where the arena parks a car at start-up.</summary>
    public static readonly Vector3 CarSite = new(-38.5f, 0, 28.5f);

    /// <summary>Walkable ground round the first parking place, so that a car is parked there.</summary>
    public static void CarPark()
    {
        var lot = Block("Otopark", CarSite + Vector3.Down / 2, new(18, 1, 18), Color.Hex(0x77736A));
        Navigation.Add(NavigationBaker.Bake(lot));
    }

    /// <summary>A car of the player's own on the open floor, facing along z.</summary>
    public WorkshopToros Car(Vector3 spot, float yaw = 0) =>
        new(Arena.Transform, index: 0, spot, Rotation.AboutUp(yaw));
}
