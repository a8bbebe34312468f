namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>A stone, genie or ring as the host shows it, on the wire.</summary>
    public sealed class OnlineArcana
    {
        public int id;
        public int kind;
        public float x;
        public float y;
        public float z;
        public float scale;
        public float yaw;

        public Vector3 Position => new(x, y, z);
    }
}
