/*
 * Holds the beaver's hits, clocks and helpers, and takes it from standing to fallen and back.
 * OnCreated stores the placements that ResetTarget later restores. ReceiveSlice counts
 * HitsRemaining down and restarts reactionAge, and the frame code reads both to choose between
 * recoil and fall. Once the ragdoll runs, Land starts landedAge, which times the squash.
 */
namespace Velmora.Workshop;

/// <summary>The saw-wielding beaver that stands against the Dayı: it chases him, takes two slices, falls and drops its saw.</summary>
public sealed partial class WorkshopBeaverTarget : Component
{
    public const int MaxHits = 2;
    public const float RecoilDuration = 0.43f;
    public const float GripRelease = 0.2f;

    const float RecoilShove = 0.15f;
    const float RecoilLift = 0.06f;
    const float RecoilRoll = 12;
    const float ShortestDirection = 0.00001f;
    const int StartledFace = 3;

    [Authored]
    public WorkshopModelView view = null!;

    WorkshopBeaverImpact effects = null!;
    WorkshopBeaverBrain brain = null!;
    WorkshopBeaverRagdoll ragdoll = null!;
    WorkshopBeaverFallPose fallPose = null!;
    WorkshopDroppedSaw? droppedSaw;
    SkinnedMeshRenderer heldSaw = null!;
    Vector3 spawnPosition;
    Quaternion spawnRotation;
    Vector3 modelPosition;
    Quaternion modelRotation;
    Vector3 recoilDirection;
    Vector3 fallDirection;
    int fallSide = 1;
    /// <summary>
    /// Both clocks are in seconds, and -1 means that they aren't running.
    /// </summary>
    float reactionAge = -1;
    float landedAge = -1;

    /// <summary>The body capsule that the knife cuts.</summary>
    public CapsuleCollider Hurtbox { get; private set; } = null!;

    public int HitsRemaining { get; private set; } = MaxHits;
    public bool IsAttacking => HitsRemaining > 0 && brain.AttackAge >= 0;
    /// <summary>
    /// The age of -1 between attacks clamps to 0; 0.245 s gives 0.5, and from the strike on it
    /// stays at 1.
    /// </summary>
    public float AttackProgress => Scalar.Clamp01(brain.AttackAge / WorkshopBeaverBrain.StrikeTime);
    public WorkshopBeaverBrain Brain => brain;
    public WorkshopDroppedSaw? DroppedSaw => droppedSaw;
    public bool IsRagdoll => ragdoll.Active;

    protected override void OnCreated()
    {
        Hurtbox =
            SceneObject.Get<CapsuleCollider>() ?? throw new InvalidOperationException("Kunduzun çarpışma kapsülü yok.");
        (spawnPosition, spawnRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        (modelPosition, modelRotation) = (view.Transform.LocalPosition, view.Transform.LocalRotation);
        heldSaw = FindHeldSaw(view.Transform);
        // The fall pose and the brain both record the bones' present rotations as their rest, so
        // they must be built before anything poses the model.
        fallPose = new WorkshopBeaverFallPose(view.Transform);
        brain = new WorkshopBeaverBrain(Transform, view, Hurtbox);
        ragdoll = new WorkshopBeaverRagdoll(Transform, view.Transform);
        effects = new WorkshopBeaverImpact(Transform);
    }

    protected override void OnDestroyed()
    {
        // Either can still be null if OnCreated threw before building it.
        effects?.Release();
        ragdoll?.ReleaseMeshes();
    }

    /// <summary>One knife hit at a world point, with the blade's direction.</summary>
    public void ReceiveSlice(Vector3 contact, Vector3 direction)
    {
        if (HitsRemaining == 0)
            return;
        HitsRemaining--;
        // A second hit during a recoil restarts the clock, which then times the fall.
        reactionAge = 0;
        var flat = Transform.ToLocalDirection(direction).WithY(0);
        // A blade moving straight up or down has no flat direction: the recoil then lifts without
        // a shove, and a fatal hit falls to the right because x is 0.
        recoilDirection = flat.Length() < ShortestDirection ? Vector3.Zero : flat.Normalized;
        bool fatal = HitsRemaining == 0;
        effects.Slice(contact, direction, fatal);
        view.PreviewRodinExpression(StartledFace);
        // Also puts the arms back to rest, so a cut-off swing doesn't stay in the pose.
        brain.Interrupt();
        if (!fatal)
            return;
        // The knife and the walls of the chase no longer meet a beaver that is down.
        Hurtbox.Enabled = false;
        fallSide = recoilDirection.X < 0 ? -1 : 1;
        // Mostly sideways, normalized to about 0.86 in x and -0.51 in z, which is some 31 degrees
        // towards local -z.
        fallDirection = Transform.ToWorldDirection(new Vector3(1.1f * fallSide, 0, -0.66f).Normalized);
    }

    public void ResetTarget()
    {
        HitsRemaining = MaxHits;
        ragdoll.Reset();
        brain.Reset();
        Transform.PlaceLocally(spawnPosition, spawnRotation);
        view.Transform.PlaceLocally(modelPosition, modelRotation);
        view.HoldBlink(false);
        view.SetMouthPreview(-1);
        view.PreviewRodinExpression(0);
        heldSaw.Enabled = true;
        if (droppedSaw.Exists())
        {
            // Switched off first, so that it is out of play whenever the destruction itself takes
            // place.
            droppedSaw.SceneObject.Active = false;
            droppedSaw.SceneObject.Destroy();
        }
        droppedSaw = null;
        reactionAge = landedAge = -1;
        Hurtbox.Enabled = true;
        effects.Clear();
        // Comes last, after the body has been moved and its capsule switched on again.
        Physics.Sync();
    }

    /// <summary>The ragdoll's landing report; only the first counts.</summary>
    public void Land(Vector3 impact, Vector3 chest)
    {
        // landedAge stays at 0 or more until a reset, so later reports can't restart the squash or
        // repeat the effects.
        if (landedAge >= 0)
            return;
        landedAge = 0;
        effects.Land(impact, chest);
    }

    static SkinnedMeshRenderer FindHeldSaw(Transform model)
    {
        SkinnedMeshRenderer? found = null;
        // Inactive children are searched too, so a hidden saw is still found; none or two is an
        // error rather than a guess.
        foreach (var skin in model.SceneObject.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true))
        {
            if (skin.Name != WorkshopDroppedSaw.HeldName)
                continue;
            if (found is not null)
                throw new InvalidOperationException("Kunduz modelinde iki hızar var.");
            found = skin;
        }
        return found ?? throw new InvalidOperationException("Kunduz modelinde hızar yok.");
    }
}
