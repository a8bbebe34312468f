/*
 * Poses arms that hold no tool. PlaceFists turns the spine, works out a guard and a crawl point
 * for each hand in the body's frame, and sends a blend of them through PlaceFist to the arm.
 * PlaceTraversalHands runs that whole pose first and then overrides the hands that have something
 * to hold.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    const float LooseFist = 0.38f;
    const float RungGrip = 0.69f;

    /// <summary>Bare hands: they swing with the stride, rise to a guard, punch with the phase, or crawl.</summary>
    public void PlaceFists(float phase, float aim, float carry, float sprint, float crawl)
    {
        ClearCoffeeLean();
        Grips = default;

        // Rises over phases 0.15 to 0.47, stays full until 0.51 and is gone by 0.83, so phase 0
        // means no punch.
        float punch = Scalar.SmoothWindow(0.15f, 0.47f, phase) * (1 - Scalar.SmoothWindow(0.51f, 0.83f, phase));
        float raise = MathF.Max(aim, punch);
        float sway = (1 - 0.9f * raise) * model.GaitWeight * StrideSwing * carry;
        // Reaches zero at a raise of 0.625, as 1.6 * 0.625 = 1, so the hands stop hanging well
        // before the guard is full.
        FreeHandWeight = (1 - crawl) * (1 - Scalar.SmoothStep(1.6f * raise));
        // The spine turns before the arms are solved, because a reach starts from where the
        // shoulder is now.
        spine.TurnAbout(body.Up, 6 * sway - 17 * punch);
        spine.TurnAbout(body.Right, 8 * punch);

        float shoulders = build.ShoulderHeight + Lift;
        float swing = sway * (0.13f + 0.07f * Scalar.Clamp01(sprint));
        var rightGuard = new Vector3(
            Scalar.LerpClamped(build.RightGuard, 0.16f, punch),
            shoulders - 0.42f + 0.29f * raise,
            0.17f + 0.16f * raise + 0.31f * punch + swing
        );
        var leftGuard = new Vector3(build.LeftGuard, shoulders - 0.43f + 0.34f * raise, 0.16f + 0.16f * raise - swing);
        var rightCrawl = CrawlHand(1, sway) + new Vector3(0, 0.24f * raise, 0.29f * punch);
        var leftCrawl = CrawlHand(-1, -sway) + new Vector3(0, 0.13f * raise, 0);

        // Only the right hand's miss is kept, and GripError reports it.
        contactError = PlaceFist(right, Vectors.LerpClamped(rightGuard, rightCrawl, crawl), swing, sprint, raise);
        PlaceFist(left, Vectors.LerpClamped(leftGuard, leftCrawl, crawl), -swing, sprint, raise);
    }

    /// <summary>Puts the hands on a ladder or on the wall of a vault; a zero target leaves that hand free.</summary>
    public void PlaceTraversalHands(Vector3 leftTarget, Vector3 rightTarget, bool vault, bool approaching)
    {
        PlaceFists(phase: 0, aim: 0, carry: approaching ? 1 : 0, sprint: 0, crawl: 0);
        // Cleared only now, since PlaceFists needs its own weight to let an unused hand hang.
        FreeHandWeight = 0;
        HoldOn(left, leftTarget, new(-0.19f, -0.2f, 1), vault ? 0.12f : RungGrip);
        HoldOn(right, rightTarget, new(0.08f, vault ? -0.57f : -0.12f, 1), vault ? 0.2f : RungGrip);
    }

    Vector3 PlaceFist(Arm arm, Vector3 point, float swing, float sprint, float raise)
    {
        var target = Vectors.LerpClamped(
            body.ToWorldPoint(point),
            arm.SwingTarget(body, swing, sprint),
            FreeHandWeight
        );
        var error = arm.Reach(body, target, body.Forward, Vector3.Zero);
        // Follows the reach, whose error is already taken, because it turns the palm away from the
        // target.
        arm.Relax(body, FreeHandWeight);
        arm.CloseFist(MathF.Max(raise, LooseFist));
        return error;
    }

    void HoldOn(Arm arm, Vector3 target, Vector3 direction, float grip)
    {
        if (target.IsAboutZero)
            return;
        arm.Reach(body, target, body.ToWorldDirection(direction), body.Right);
        arm.CloseFist(grip);
    }
}
