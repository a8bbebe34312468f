namespace Velmora.Workshop;

/// <summary>How a weapon handles, and the points of its model that meet hands, shoulder and target.</summary>
/// <param name="Name">Also labels its kills and drops, and finds its icon. Null in the empty record.</param>
/// <param name="GripNote">One line on how it is handled.</param>
/// <param name="Damage">For each hit or shot; a shotgun splits it over its pellets.</param>
/// <param name="Cycle">The seconds of one swing, or the least between two shots.</param>
/// <param name="Range">The melee reach between body centres, and the length of the aiming ray.</param>
/// <param name="Capacity">Rounds in a magazine; none makes it a melee weapon.</param>
/// <param name="Reserve">Spare rounds at the start of a round.</param>
/// <param name="Reload">The seconds of one reload.</param>
/// <param name="Scale">The size of the model in hand and on display.</param>
/// <param name="Grip">Where the right hand holds it.</param>
/// <param name="Support">Where the left hand holds it; zero for a one-handed tool.</param>
/// <param name="Muzzle">The muzzle, blade tip or striking end.</param>
/// <param name="Stock">The butt; zero unless it is shouldered.</param>
public readonly partial record struct ArmoryWeapon(
    string? Name,
    string? GripNote,
    float Damage,
    float Cycle,
    float Range,
    int Capacity,
    int Reserve,
    float Reload,
    float Scale,
    Vector3 Grip,
    Vector3 Support,
    Vector3 Muzzle,
    Vector3 Stock
)
{
    public bool Melee => Capacity == 0;
    public bool Shouldered => !Stock.IsAboutZero;
    public bool TwoHanded => !Support.IsAboutZero;
}
