namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    /// <summary>All that other devices need to show one fighter of the host's round.</summary>
    public sealed class OnlineActor : OnlinePosition
    {
        // The bits of the action.
        public const int Grounded = 1;
        public const int Striking = 2;
        public const int Ducked = 4;
        public const int Prone = 8;
        public const int Aiming = 16;
        public const int Seated = 32;
        public const int Traversing = 64;
        public const int Charging = 128;

        public float health;
        public int tool;

        /// <summary>What looted gear handles like; otherwise the tool itself.</summary>
        public int style;

        /// <summary>Bit n is set while it owns tool n.</summary>
        public int owned;
        public int action;
        public int kills;
        public int deaths;
        public int mana;
        public bool scope_owned;
        public bool rifle_aiming;
        public Vector3 aim_target;
        public int scope_tool = (int)ArmoryTool.Fists;
        public float respawn;
        public float protection;
        public int coffee_table = -1;
        public int coffee_seat = -1;

        /// <summary>The id of the last packet that the host took from this seat.</summary>
        public int coffee_ack;
        public int toros = -1;
        public string? item;
        public int[]? magazines;
        public int[]? reserves;

        public bool Is(int actionBit) => (action & actionBit) != 0;
    }
}
