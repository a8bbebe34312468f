namespace Velmora.Workshop;

/// <summary>Where in the world the hands hold a tool, along which handle axis and facing which way; by default, no tool.</summary>
public readonly record struct WorkshopGripTargets(
    Vector3 RightPoint,
    Vector3 RightAxis,
    Vector3 RightNormal,
    Vector3 LeftPoint,
    Vector3 LeftAxis,
    Vector3 LeftNormal,
    bool LeftActive,
    bool RightStaffGrip
)
{
    public bool RightActive { get; } = true;

    /// <summary>The same grips with their axes and normals turned; the points stay.</summary>
    public WorkshopGripTargets Turned(Quaternion turn) =>
        this with
        {
            RightAxis = turn * RightAxis,
            RightNormal = turn * RightNormal,
            LeftAxis = turn * LeftAxis,
            LeftNormal = turn * LeftNormal,
        };

    public WorkshopGripTargets At(Vector3 right, Vector3 left) => this with { RightPoint = right, LeftPoint = left };
}
