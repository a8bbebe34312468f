namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>Where a fighter stands and which way it faces.</summary>
    public class OnlinePosition
    {
        public const int Standing = 0;
        public const int Walking = 1;
        public const int Sprinting = 2;

        public float x;
        public float y;
        public float z;
        public float yaw;
        public int moving;

        public Vector3 Feet => new(x, y, z);
    }
}
