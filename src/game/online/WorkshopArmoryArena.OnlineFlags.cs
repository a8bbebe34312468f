namespace Velmora.Workshop;

// The bits of a command's flags: held buttons, and pulses that stand for one press since the last command.
public sealed partial class WorkshopArmoryArena
{
    /// <summary>Pulse.</summary>
    public const int OnlineJump = 1;

    /// <summary>Held.</summary>
    public const int OnlineSprint = 2;

    /// <summary>Held.</summary>
    public const int OnlineAim = 4;

    /// <summary>Held with the mouse or the fire button; a pulse from a tap on the touch fire button.</summary>
    public const int OnlineFire = 8;

    /// <summary>Pulse.</summary>
    public const int OnlinePickup = 16;

    /// <summary>Pulse.</summary>
    public const int OnlineReload = 32;

    /// <summary>Held: the crouching posture.</summary>
    public const int OnlineDucked = 64;

    /// <summary>Held: the crawling posture.</summary>
    public const int OnlineProne = 128;

    /// <summary>Pulse.</summary>
    public const int OnlineScope = 256;

    /// <summary>Pulse.</summary>
    public const int OnlineCover = 512;

    /// <summary>Pulse: turns the saw over.</summary>
    public const int OnlineSawSide = 1024;

    /// <summary>Held: the car's brake.</summary>
    public const int OnlineBrake = 2048;
}
