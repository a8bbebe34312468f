using System.Runtime.InteropServices;

namespace Velmora.Workshop;

/// <summary>Lets a human or beaver rig fall as jointed rigid bodies, and puts it back in its rest pose afterwards.</summary>
public sealed partial class WorkshopBeaverRagdoll
{
    const int MostParts = 18;
    const float FloorClearance = 0.012f;

    // Metres and radians a second that a fall starts with.
    const float ShoveSpeed = 0.77f;
    const float SinkSpeed = 0.29f;
    const float TippingSpeed = 2.1f;
    const float ChestShoveSpeed = 0.7f;
    const float HeadShoveSpeed = 0.52f;

    readonly Transform owner;
    readonly Transform model;
    readonly RigBones bones;
    readonly (Transform Node, Placement Placement, Vector3 Scale)[] rest;
    readonly Anatomy anatomy;
    readonly SkinnedMeshRenderer? tailSkin;
    readonly List<Part> parts = new(MostParts);

    // What a fall works with, kept from one fall to the next.
    readonly List<Collider> colliders = new(MostParts);
    readonly List<Collider> ignored = [];
    readonly List<CharacterController> walkers = [];
    readonly Dictionary<(string Name, string Suffix), string> names = [];
    readonly (Limb Left, Limb Right) arms;
    readonly (Limb Left, Limb Right) legs;

    // Made at the first fall, and put away inactive between falls; the bodies go with their owner.
    SceneObject? physicsRoot;
    int reused;
    Action<Vector3, Vector3>? landing;
    RigidBody? landingChest;
    Action<Vector3>? reportLanding;

    /// <summary>Takes the model's present pose as the one that <see cref="Reset"/> returns to.</summary>
    /// <exception cref="InvalidOperationException">A beaver rig lacks its one tail mesh.</exception>
    public WorkshopBeaverRagdoll(Transform owner, Transform model)
    {
        this.owner = owner;
        this.model = model;
        var nodes = model.Tree();
        bones = new RigBones(model);
        rest = [.. nodes.Select(node => (node, node.LocalPlacement, node.LocalScale))];
        anatomy = Anatomy.Of(bones);
        arms = (anatomy.Arm("Left"), anatomy.Arm("Right"));
        legs = (anatomy.Leg("Left"), anatomy.Leg("Right"));
        if (anatomy.HasTail)
        {
            tailSkin =
                bones["RodinTail"].SceneObject.Get<SkinnedMeshRenderer>()
                ?? throw new InvalidOperationException($"The tail of \"{model.Name}\" has no skinned mesh.");
        }
    }

    public bool Active => physicsRoot.Exists() && physicsRoot.Active;

    /// <summary>Topples the body from the pose that it has.</summary>
    /// <param name="direction">Where it falls to; only the horizontal part counts.</param>
    /// <param name="tool">A weapon dropped at the same moment, which the body passes through.</param>
    /// <param name="onLand">Hears the contact and the chest's centre each time that the trunk hits a floor.</param>
    /// <param name="incomingVelocity">How the character was moving.</param>
    /// <exception cref="InvalidOperationException">The rig lacks a bone, or has two of one name.</exception>
    public void Start(Vector3 direction, Collider? tool, Action<Vector3, Vector3> onLand, Vector3 incomingVelocity)
    {
        landing = onLand;
        var (hips, spine, chest, head) = BuildBody();
        landingChest = chest.Body;
        physicsRoot!.Active = true;
        Physics.Sync();

        colliders.Clear();
        foreach (var part in parts)
        {
            if (part.Collider is { } collider)
                colliders.Add(collider);
        }
        LiftClearOfFloor();
        IgnoreCollisions(tool);

        var along = direction.Flat.Normalized;
        Launch(along, incomingVelocity, pivot: hips.Body.CenterOfMass);
        chest.Body.Velocity += along * ChestShoveSpeed;
        head.Body.Velocity += along * HeadShoveSpeed;
    }

    /// <summary>Makes the bodies of a fall, put away until the first; the owner's present pose will do for them.</summary>
    public void Prepare()
    {
        if (physicsRoot.Exists())
            return;
        BuildBody();
        ReleaseMeshes();
    }

    /// <summary>The name of one of a fall's objects, made at the first fall and kept for the next.</summary>
    string NameOf(string name, string suffix)
    {
        if (!names.TryGetValue((name, suffix), out var joined))
            names[(name, suffix)] = joined = name + suffix;
        return joined;
    }

    /// <summary>Moves the bones to their bodies; call it after each frame.</summary>
    public void CopyPose()
    {
        if (!Active)
            return;
        foreach (var part in parts)
            part.Bone.Placement = part.Body.Transform.Placement;
    }

    /// <summary>Puts the bones back in their rest pose, and the fall's bodies away for the next fall.</summary>
    public void Reset()
    {
        if (physicsRoot.Exists())
            physicsRoot.Active = false;
        landing = null;
        ReleaseMeshes();
        foreach (var (node, placement, scale) in rest)
        {
            node.LocalPlacement = placement;
            node.LocalScale = scale;
        }
    }

    /// <summary>
    /// A fallen body lies among the living without stopping anyone: walkers pass through it as it through them, or a
    /// bot that runs into it stands there, asking to move, until it is gone.
    /// </summary>
    void IgnoreCollisions(Collider? tool)
    {
        walkers.Clear();
        Scene.FindAll(walkers, includeInactive: true);
        ignored.Clear();
        ignored.AddRange(walkers);
        if (tool is not null)
            ignored.Add(tool);
        Physics.IgnoreAmong(CollectionsMarshal.AsSpan(colliders), CollectionsMarshal.AsSpan(ignored));
    }

    void LiftClearOfFloor()
    {
        float floor = WorkshopBeaverImpact.FindFloor(owner.Position).Y;
        float lowest = float.PositiveInfinity;
        foreach (var collider in colliders)
            lowest = MathF.Min(lowest, collider.Bounds.Min.Y);
        float lift = MathF.Max(0, floor + FloorClearance - lowest);
        foreach (var part in parts)
            part.Body.Transform.Position += Vector3.Up * lift;
        Physics.Sync();
    }

    void Launch(Vector3 along, Vector3 incomingVelocity, Vector3 pivot)
    {
        var velocity = incomingVelocity + along * ShoveSpeed + Vector3.Down * SinkSpeed;
        var spin = Vector3.Cross(Vector3.Up, along) * TippingSpeed;
        foreach (var (_, body) in parts)
        {
            body.IsKinematic = false;
            body.Velocity = velocity + 0.77f * Vector3.Cross(spin, body.CenterOfMass - pivot);
            body.AngularVelocity = 0.68f * spin;
        }
    }

    /// <summary>Hears a trunk's landing for whoever the present fall reports to.</summary>
    void ReportLanding(Vector3 point)
    {
        if (landing is not null && landingChest is not null)
            landing(point, landingChest.CenterOfMass);
    }

    /// <summary>A bone with the body that drives it. A sparse tail may be left without a collider.</summary>
    sealed record Part(Transform Bone, RigidBody Body)
    {
        public Collider? Collider { get; set; }

        /// <summary>The object that holds the collider, where that is not the body's own.</summary>
        public SceneObject? Shape { get; set; }

        public LimitedJoint? Joint { get; set; }
    }
}
