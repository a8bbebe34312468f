namespace Velmora.Workshop;

/// <summary>The signature moves; the value indexes the profile table and is sent online.</summary>
public enum SignatureStyle
{
    Tea = 0,
    Saw = 1,
    PanelGuard = 2,
    Chili = 3,
    Alley = 4,
    PotLid = 5,
    Soup = 6,
    EvilEye = 7,
    LowGear = 8,
    Log = 9,
    Feint = 10,
    Mud = 11,
    Burrow = 12,
    Canopy = 13,
    Quills = 14,
    Watch = 15,
    Bark = 16,
    Shepherd = 17,
}
