namespace Velmora.Workshop;

public sealed partial class WorkshopDayiTea
{
    // Shares of a full glass.
    const float SipVolume = 0.235f;
    const float Dregs = 0.09f;
    const float LeastVisibleTea = 0.018f;

    // Moments of a sip.
    const float AtLips = 1.94f;
    const float Swallowed = 2.77f;
    const float DrinkingEnd = 2.78f;

    // In the Dayı's space.
    static readonly Vector3 GlassRest = new(-0.209f, 0.707f, 0.3f);
    static readonly Vector3 GlassPour = new(-0.13f, 0.83f, 0.388f);
    static readonly Vector3 GlassAtLips = new(-0.027f, 1.107f, 0.229f);

    /// <summary>The glass has its pivot at half its height; the tea in it is modelled full, from its bottom.</summary>
    [Authored]
    public Transform cup = null!,
        tea = null!;

    [Authored]
    public Transform head = null!;

    Vector3 liquidScale;
    Vector3 liquidBottom;
    float level;
    float sipStart;

    public bool Drinking => stage == Stage.Sip && time is >= AtLips and < DrinkingEnd;

    void BindGlass()
    {
        liquidScale = tea.LocalScale;
        liquidBottom = tea.LocalPosition;
        CalibrateGlassGrip();
    }

    void HoldGlassUp()
    {
        cup.SceneObject.Active = !firstServe || time >= GlassTaken;
        float grasp = firstServe ? Ramp(1.67f, GlassTaken) : 1;
        if (grasp > 0)
            PlaceGlass(
                new(Vector3.Lerp(GlassRest, GlassPour, Swell(1.95f, 2.29f, 3.57f, 4.63f)), Quaternion.Identity),
                grasp
            );
    }

    void SipTea()
    {
        float lift = Swell(1.12f, AtLips, 2.86f, 3.66f);
        float tilt = Swell(1.92f, 2.25f, 2.75f, 3);
        var bob = new Vector3(0, 0.008f, 0.006f) * (1 - lift) * MathF.Sin(1.65f * time);
        PlaceGlass(new(Vector3.Lerp(GlassRest + bob, GlassAtLips, lift), Rotation.AboutRight(-38 * tilt)), grasp: 1);
        head.TurnAbout(Transform.Right, -11 * tilt);

        right.Solve(RestingWrist);
        SetRightGrip(RestingHandOpening);
        SetTeaLevel(MathF.Max(0, sipStart - SipVolume * Ramp(2.12f, Swallowed)));
    }

    /// <summary>Reaches for a place in the Dayı's space. The glass goes with the hand, however far that gets.</summary>
    void PlaceGlass(Placement goal, float grasp)
    {
        left.Solve(Placement.Blend(leftWrist.Placement, ToWorld(goal).Carry(wristInGlass), grasp));
        SetLeftGrip(grasp);
        cup.Placement = leftWrist.Placement.Holder(wristInGlass);
    }

    void SetTeaLevel(float amount)
    {
        level = amount;
        tea.SceneObject.Active = level > LeastVisibleTea;
        tea.LocalScale = liquidScale.WithY(liquidScale.Y * MathF.Max(level, 0.01f));
        tea.LocalPosition = liquidBottom;
    }
}
