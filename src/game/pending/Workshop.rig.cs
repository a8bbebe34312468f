/*
 * Components whose counters are set from outside: the swing methods change neither Crates nor
 * CratesCut.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopPlayer : Component;

public sealed partial class WorkshopBeaverTarget : Component
{
    public int HitsRemaining { get; set; }
}

public sealed partial class WorkshopDayiCut : Component
{
    public int Crates { get; set; }
    public int CratesCut { get; set; }
    public WorkshopBeaverTarget? Beaver { get; set; }

    public void BeginSwing() { }

    public void AfterPose(float progress, bool active) { }

    /// <summary>
    /// Leaves the counters and Beaver as they are.
    /// </summary>
    public void ResetTargets() { }
}
