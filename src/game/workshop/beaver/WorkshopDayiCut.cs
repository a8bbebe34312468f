namespace Velmora.Workshop;

/// <summary>Turns the Dayı's animated knife into hits: each swing slices a crate once and strikes the beaver once.</summary>
/// <remarks>The Dayı view runs the swing's clock and calls in at its start, after each pose, and on a reset.</remarks>
public sealed class WorkshopDayiCut : Component
{
    const int MostOverlaps = 24;
    const float WindowStart = 0.24f;
    const float WindowEnd = 0.77f;
    const float SampleSpacing = 0.045f;
    const int MostSamples = 36;
    const float BladeRadius = 0.031f;
    const float ReferenceShare = 0.56f;
    const float SliceWork = 0.36f;
    const float WoodVolume = 0.76f;
    const float LeastTipTravelSquared = 0.0001f;

    /// <summary>The knife's blade alone, its long axis along local z with the tip at +z.</summary>
    [Authored]
    public MeshRenderer blade = null!;

    [Authored]
    public SoundClip? woodCut;

    [Authored]
    public WorkshopCutTarget[] targets = [];

    [Authored]
    public WorkshopBeaverTarget? beaver;

    readonly Collider[] overlaps = new Collider[MostOverlaps];
    readonly HashSet<WorkshopCutTarget> hitThisSwing = [];
    bool hitBeaver;
    Vector3 heel;
    Vector3 tip;
    Vector3 lastHeel;
    Vector3 lastTip;

    /// <summary>Crates broken by the knife since the last reset.</summary>
    public int CratesCut { get; private set; }

    /// <summary>Crate contacts since creation, one for each crate in each swing.</summary>
    public int Hits { get; private set; }

    public int Crates => targets.Length;
    public WorkshopBeaverTarget? Beaver => beaver;

    protected override void OnCreated()
    {
        var bounds = blade.Mesh!.Bounds;
        var (center, extent) = (bounds.Center, bounds.HalfSize);
        heel = new Vector3(center.X, center.Y, center.Z - extent.Z);
        tip = new Vector3(center.X, center.Y, center.Z + extent.Z);
        (lastHeel, lastTip) = ReadBlade();
    }

    public void BeginSwing()
    {
        hitThisSwing.Clear();
        hitBeaver = false;
        (lastHeel, lastTip) = ReadBlade();
    }

    /// <param name="progress">The swing's time over its length; 0 when none runs.</param>
    public void AfterPose(float progress, bool active)
    {
        var (heel, tip) = ReadBlade();
        if (active && progress >= WindowStart && progress <= WindowEnd)
            Sweep(heel, tip);
        (lastHeel, lastTip) = (heel, tip);
    }

    public void ResetTargets()
    {
        foreach (var target in targets)
            target.ResetCut();
        if (beaver.Exists())
            beaver.ResetTarget();
        CratesCut = 0;
    }

    void Sweep(Vector3 heel, Vector3 tip)
    {
        float travel = MathF.Max(Vector3.Distance(heel, lastHeel), Vector3.Distance(tip, lastTip));
        int steps = Math.Clamp(Scalar.CeilingToInt(travel / SampleSpacing), 1, MostSamples);
        var motion = tip - lastTip;
        var direction = motion.LengthSquared() > LeastTipTravelSquared ? motion.Normalized : Transform.Forward;
        for (int i = 1; i <= steps; i++)
        {
            float share = i / (float)steps;
            var from = Vector3.Lerp(lastHeel, heel, share);
            var to = Vector3.Lerp(lastTip, tip, share);
            int count = Physics.OverlapCapsule(from, to, BladeRadius, overlaps);
            var reference = Vector3.Lerp(from, to, ReferenceShare);
            for (int hit = 0; hit < count; hit++)
                Touch(overlaps[hit], reference, direction);
        }
    }

    void Touch(Collider collider, Vector3 reference, Vector3 direction)
    {
        if (beaver.Exists() && collider == beaver.Hurtbox)
        {
            if (!hitBeaver)
            {
                hitBeaver = true;
                beaver.ReceiveSlice(collider.ClosestPoint(reference), direction);
            }
            return;
        }
        var crate = collider.SceneObject.FindAbove<WorkshopCutTarget>();
        if (crate is null || crate.Progress >= 1 || !hitThisSwing.Add(crate))
            return;
        var point = collider.ClosestPoint(reference);
        if (crate.ReceiveSlice(SliceWork, point, direction))
            CratesCut++;
        Hits++;
        if (woodCut is not null)
            Sound.PlayOnceAt(woodCut, point, WoodVolume);
    }

    (Vector3 Heel, Vector3 Tip) ReadBlade() => (blade.Transform.ToWorldPoint(heel), blade.Transform.ToWorldPoint(tip));
}
