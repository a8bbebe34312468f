namespace Velmora.Workshop;

/// <summary>A character's own model, worn over a hidden rig whose pose it copies every frame.</summary>
public sealed partial class WorkshopRosterModel
{
    const float BulkyClearance = 0.4f;

    readonly Transform owner;
    readonly Traits traits;
    readonly Transform hipsSource;
    readonly Transform hipsTarget;
    readonly Transform chestTarget;
    readonly Transform headTarget;
    readonly Transform rifleShoulder;
    readonly Vector3 sourceHipsRest;
    readonly Vector3 targetHipsRest;
    readonly PoseBone[] body;
    readonly PoseBone[] digits;
    readonly PoseBone[] accessories;
    readonly LimbChain[] arms;
    readonly (LimbChain Chain, float BindOffset)[] legs;
    readonly Face face;
    readonly WorkshopFootGrounding footGrounding;
    readonly Material[] surfaceMaterials;
    readonly float torsoWidth;
    readonly float torsoDepth;
    readonly float blinkPhase;

    WorkshopRosterModel(Binding binding, Renderer[] renderers)
    {
        var bones = binding.TargetBones;
        (owner, traits, hipsSource) = (binding.Owner, binding.Traits, binding.SourceHips);
        (hipsTarget, chestTarget, headTarget) = (bones["Pelvis"], bones["Chest"], bones["Head"]);
        rifleShoulder = bones["UpperArm.R"];
        sourceHipsRest = owner.ToLocalPoint(hipsSource.Position);
        targetHipsRest = owner.ToLocalPoint(hipsTarget.Position);

        body = [.. binding.Links];
        digits = [.. binding.Digits];
        arms = [.. binding.Arms];
        legs = [.. binding.Legs.Select(leg => (leg, leg.HeightOffset(owner.Up)))];
        (torsoWidth, torsoDepth) = binding.MeasureTorso();
        footGrounding = new WorkshopFootGrounding(owner, hipsTarget, renderers, binding.Foot("L"), binding.Foot("R"));
        face = new Face(owner, bones, renderers);
        accessories = FindRigidAccessories(owner, renderers, bones);
        surfaceMaterials = BindMetallicSmoothness(binding.Slug, renderers);
        UsesMeasuredGrip = arms.Any(arm => arm.CalibratedGrip);
        blinkPhase = ClockOffset(owner.Name);
    }

    /// <summary>Added to where the rig would hold a tool, in the body's frame.</summary>
    public Vector3 CarryOffset => traits.CarryOffset;

    /// <summary>How far ahead of its origin the character must hold a saw or a gun's grip.</summary>
    public float CarryClearance => traits.CarryClearance;

    /// <summary>So round that it carries everything close, with its shoulders rolled forward.</summary>
    public bool IsBulky => CarryClearance >= BulkyClearance;

    /// <summary>The size of two-handed village tools in its hands.</summary>
    public float RuralToolScale => traits.RuralToolScale;

    public bool HasCalibratedHands => traits.HasCalibratedHands;

    /// <summary>Whether a hand grips by its measured frame, with the palm on the tool's side.</summary>
    public bool UsesMeasuredGrip { get; }

    /// <summary>
    /// Dresses a rig in a copy of the model, whose name is the character's slug, and hides the rig's own look. A model
    /// with an incomplete skeleton gives null and leaves the rig as it was.
    /// </summary>
    /// <param name="owner">The actor's root.</param>
    /// <param name="source">The root of the driving rig, in its bind pose.</param>
    /// <param name="model">The character's template.</param>
    /// <param name="human">Whether the driving rig is the human one.</param>
    /// <param name="height">The body's height before the owner's scale.</param>
    public static WorkshopRosterModel? Attach(
        Transform owner,
        Transform source,
        SceneObject model,
        bool human,
        float height
    )
    {
        var instance = model.Copy(owner);
        instance.Name = model.Name + " · Karakter modeli";
        instance.Transform.PlaceLocally(Vector3.Zero, Quaternion.Identity);

        var binding = new Binding(owner, model.Name, human, FindBones(source), FindBones(instance.Transform));
        var renderers = instance.FindAllBelow<Renderer>(includeInactive: true);
        if (!binding.PairSkeletons() || !renderers.OfType<SkinnedMeshRenderer>().Any())
        {
            Log.Warning(
                $"Diruvoroz kadrosu · {model.Name} iskeleti eksik. Geçici karakter görseli kullanılacak.",
                owner.SceneObject
            );
            instance.Active = false;
            instance.Destroy();
            return null;
        }

        StandAtHeight(instance.Transform, renderers, owner.Position.Y, height * owner.WorldScale.Y);
        foreach (var renderer in source.SceneObject.FindAllBelow<Renderer>(includeInactive: true))
            renderer.Enabled = false;
        return new WorkshopRosterModel(binding, renderers);
    }

    /// <summary>Destroys the materials that were made for it; the model itself goes with its owner.</summary>
    public void Release()
    {
        foreach (var material in surfaceMaterials)
            material.Destroy();
    }

    /// <summary>Skinned bones come first, so that a prop of the same name never stands in for one.</summary>
    static Dictionary<string, Transform> FindBones(Transform root)
    {
        var skins = root.SceneObject.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true);
        Dictionary<string, Transform> bones = [];
        foreach (var node in skins.SelectMany(skin => skin.Bones).Concat(root.Tree()))
            bones.TryAdd(node.Name, node);
        return bones;
    }

    static void StandAtHeight(Transform instance, Renderer[] renderers, float floor, float height)
    {
        Bounds Extent() => renderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));

        instance.LocalScale *= height / MathF.Max(Extent().Size.Y, 0.01f);
        instance.Position += Vector3.Up * (floor - Extent().Min.Y);
    }

    /// <summary>Keeps a crowd from blinking in step. A string's own hash would differ from run to run.</summary>
    static float ClockOffset(string name) =>
        name.Aggregate(0u, (hash, letter) => Noise.Hash((int)hash, letter)) % 230 * 0.016f;
}
