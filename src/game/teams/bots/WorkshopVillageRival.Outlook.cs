namespace Velmora.Workshop;

public sealed partial class WorkshopVillageRival
{
    /// <summary>What a team bot makes of its enemies this frame: the one it sees, or the side's freshest contact.</summary>
    /// <param name="Focus">The enemy's place when seen or remembered; zero without a contact.</param>
    /// <param name="Direction">Level and of unit length, towards the focus.</param>
    /// <param name="Distance">Level, to the focus; infinite without a contact.</param>
    readonly record struct Outlook(bool Sees, bool Contact, Vector3 Focus, Vector3 Direction, float Distance)
    {
        public bool Close => Sees && Distance < CloseRange;
    }
}
