/*
 * Hands the leg bones to a foot grounding object and passes it each frame's gait and foot support.
 * GroundFeet belongs after PoseLegs, which refreshes FootSupport. Until BindGrounding has run,
 * GroundFeet does nothing and GroundContact gives the default hit.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    WorkshopFootGrounding? footGrounding;

    /// <summary>Measures the soles from the pose that the model has now; only the first call counts.</summary>
    public void BindGrounding(Transform owner) =>
        footGrounding ??= new WorkshopFootGrounding(
            owner,
            pelvis,
            SceneObject.FindAllBelow<MeshRenderer>(),
            (leftThigh, leftShin, leftFoot, FindToes(leftFoot)),
            (rightThigh, rightShin, rightFoot, FindToes(rightFoot))
        );

    public void GroundFeet(bool grounded) => footGrounding?.Apply(grounded, gait, FootSupport);

    /// <inheritdoc cref="WorkshopFootGrounding.Contact"/>
    public CastHit GroundContact(bool leftFoot) => footGrounding?.Contact(leftFoot) ?? default;

    /// <summary>
    /// Looks through direct children alone and takes the first whose name contains "toe" in any
    /// case; null means that there is none.
    /// </summary>
    static Transform? FindToes(Transform foot)
    {
        foreach (var child in foot.Children)
        {
            if (child.Name.Contains("toe", StringComparison.OrdinalIgnoreCase))
                return child;
        }
        return null;
    }
}
