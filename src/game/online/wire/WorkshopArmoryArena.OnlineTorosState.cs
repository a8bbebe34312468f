/*
 * A car's state as separate numbers, carried in the vehicles array of OnlineRound; Position builds
 * a new vector from x, y and z at each read.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>A car as the host has it.</summary>
    public sealed class OnlineTorosState
    {
        public float x;
        public float y;
        public float z;
        public float yaw;
        public float pitch;
        public float roll;
        public float steer;
        public float travel;

        public Vector3 Position => new(x, y, z);
    }
}
