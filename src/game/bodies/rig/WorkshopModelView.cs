namespace Velmora.Workshop;

/// <summary>The procedural rig of one character model, which its owner poses once a frame.</summary>
/// <remarks>
/// The owner moves the body, calls <see cref="SetMotion"/>, and may then lay <see cref="GroundFeet"/>,
/// <see cref="SitAtCoffee"/> or <see cref="PlaceTraversalFeet"/> over it. The pose at creation is the rest pose.
/// </remarks>
public sealed partial class WorkshopModelView : Component
{
    /// <summary>Set on the human rig alone; a rig without it is a beaver's.</summary>
    [Authored]
    public WorkshopDayiView? dayi;

    public WorkshopDayiView? Dayi => dayi;

    Physique Build => dayi is null ? Physique.Beaver : Physique.Human;

    /// <summary>Advances the gait and poses the whole body for one frame.</summary>
    /// <param name="groundTravel">The horizontal metres that the body moved in this frame.</param>
    /// <param name="airborne">Whether it is off the ground.</param>
    /// <param name="verticalSpeed">Metres a second, negative in a fall.</param>
    /// <param name="preparation">The wind-up before a jump, 0..1.</param>
    /// <param name="dt">Nothing happens in a frame without length.</param>
    /// <param name="duck">The crouch, 0..1.</param>
    /// <param name="odd">The running idle antic.</param>
    /// <param name="cartoon">Exaggerates jumps and landings.</param>
    /// <param name="attack">The running swing; the Dayı's own knife swing overrules it.</param>
    /// <param name="wind">The air's velocity at the body.</param>
    /// <param name="weightShift">The lean: x sideways, z forward.</param>
    /// <param name="sprint">The run, 0..1.</param>
    /// <param name="crawl">The prone crawl, 0..1.</param>
    public void SetMotion(
        Vector3 groundTravel,
        bool airborne,
        float verticalSpeed,
        float preparation,
        float dt,
        float duck,
        WorkshopAntics.Pose odd = default,
        bool cartoon = false,
        WorkshopAttackMotion attack = default,
        Vector3 wind = default,
        Vector3 weightShift = default,
        float sprint = 0,
        float crawl = 0
    )
    {
        if (dt <= 0)
            return;

        var motion = new Motion
        {
            Travel = groundTravel,
            Airborne = airborne,
            VerticalSpeed = verticalSpeed,
            Preparation = preparation,
            Dt = dt,
            Duck = duck,
            Antic = odd,
            Style = cartoon ? JumpStyle.Cartoon : JumpStyle.Plain,
            Attack = attack,
            Wind = wind,
            WeightShift = weightShift,
            Sprint = sprint,
            Crawl = crawl,
        };
        AdvanceGait(ref motion);
        AdvanceDayi(ref motion);

        PosePelvis(motion);
        PoseChest(motion);
        BlendWallCover(airborne, dt);
        if (dayi is null)
            ApplyBeaverMotion(motion);
        PoseHead(motion);
        PoseLegs(motion);
        dayi?.Tick(motion.Wave, gait, flight, motion.Tuck, landing, duck, dt, motion.Attack, ClothWind(wind));
    }

    /// <exception cref="InvalidOperationException">The rig lacks a bone that it needs.</exception>
    protected override void OnCreated()
    {
        RequireBones();
        BindLegs();
        BindTorso();
        if (dayi is null)
        {
            BindFace();
            BindTail();
        }
        else
        {
            dayi.Bind(chest, head);
        }
        BindSaw();
    }

    void RequireBones()
    {
        this.Require(pelvis);
        this.Require(chest);
        this.Require(head);
        this.Require(leftThigh);
        this.Require(leftShin);
        this.Require(leftFoot);
        this.Require(rightThigh);
        this.Require(rightShin);
        this.Require(rightFoot);
        if (dayi is not null)
            return;

        // The Dayı's face is his view's; every other rig moves a face and a tail of its own.
        this.Require(jaw);
        this.Require(leftBrow);
        this.Require(rightBrow);
        this.Require(tailBase);
        this.Require(tailTip);
    }

    void AdvanceDayi(ref Motion motion)
    {
        if (dayi is null)
            return;
        dayi.AdvanceActions(gait, flight, motion.Duck, motion.Dt);
        if (dayi.IsSwinging)
            motion.Attack = dayi.AttackMotion;
        motion.TeaSeat = dayi.TeaSeat;
        motion.StoveReach = dayi.ReachForStove;
        motion.Hurt = dayi.HitPose;
    }

    float ClothWind(Vector3 wind)
    {
        float gust = 0.58f + 0.42f * MathF.Sin(8.4f * Time.Now + 0.41f * Transform.Position.X);
        return Scalar.Clamp(wind.Length() * 0.019f * gust, 0, 0.075f);
    }
}
