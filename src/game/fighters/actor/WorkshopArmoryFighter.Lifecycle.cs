namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    public void SetAvatarScale(float scale) => Transform.LocalScale = new Vector3(scale);

    /// <summary>Binds the fighter to its arena, and gives it a model of each weapon in the rack. Call it once.</summary>
    public void Initialize(WorkshopArmoryArena owner, IReadOnlyList<WorkshopArmoryWeapon?> templates)
    {
        arena = owner;
        movementAudio = new WorkshopMovementAudio(Transform);
        motor = SceneObject.Get<CharacterController>()!;
        bodyHeight = motor.Height;
        stepHeight = motor.StepHeight;
        viewRestPosition = view.Transform.LocalPosition;
        viewRestRotation = view.Transform.LocalRotation;
        pose = new WorkshopArmoryPose(Transform, view, dayi, motor.Radius);
        MakeLyingBody();
        MakeOutline();
        seatedBody = CoffeeSeatedBody.Add(Transform, motor);
        ragdoll = new WorkshopBeaverRagdoll(Transform, view.Transform);
        impact = new WorkshopBeaverImpact(Transform);
        CopyRack(templates);
        LoadSignature();
        personality = new WorkshopCharacterPersonality(Transform, Signature.Style);
        LoadTobacco();
    }

    /// <summary>Shows a roster character's model in place of the rig's own; false when it does not fit the rig.</summary>
    public bool TryAttachRosterModel(SceneObject model)
    {
        rosterView = WorkshopRosterModel.Attach(Transform, view.Transform, model, dayi, bodyHeight);
        if (rosterView is null)
            return false;
        BindTobacco(model.Name);
        return true;
    }

    /// <summary>Stands the fighter up for a new round, in full health. Only its mana is kept.</summary>
    public void Restart(Vector3 point, Quaternion heading, bool unarmed)
    {
        SetTorosRider(OnFoot);
        FinishTraversal();
        ResetMovementCues();
        motor.Enabled = false;
        ResetKnockout();
        AbandonTea();
        view.Transform.PlaceLocally(viewRestPosition, viewRestRotation);
        Transform.Place(point, heading);
        ResetWallCover();
        RelaxFace();

        Health = MaxHealth;
        ResetSignature();
        ResetTobacco();
        ResetLocomotion();
        ResetAttack();
        ResetInventory(unarmed);

        motor.Enabled = true;
        if (rosterView is null)
            view.BindGrounding(Transform);
        Equip(StartingTool(unarmed));
        Preview(Physics.StepSeconds);
    }

    /// <summary>Comes back with bare hands, and leaves the weapon that it dropped lying for others.</summary>
    public void RespawnForTeam(Vector3 point, Quaternion heading)
    {
        released = null;
        Restart(point, heading, unarmed: true);
        Equip(ArmoryTool.Fists);
    }

    /// <summary>Stands it on a podium step, where it stays while <see cref="Preview"/> animates it.</summary>
    public void PoseAtTeamPodium(Vector3 position, Quaternion heading)
    {
        RespawnForTeam(position, heading);
        remoteCoffeeSeated = false;
        CoffeeSeatedBody.Show(seatedBody, false);
        grounded = true;
        motor.Enabled = false;
    }

    protected override void OnDestroyed()
    {
        impact?.Release();
        ragdoll?.ReleaseMeshes();
        rosterView?.Release();
        tobacco?.Release();
    }

    ArmoryTool StartingTool(bool unarmed) =>
        HasShepherdStaff ? ArmoryTool.Signature
        : unarmed ? ArmoryTool.Fists
        : Build.Tool;

    void AbandonTea()
    {
        Tea?.ResetActivity();

        // Settlers take no tea, but the rig that they share with the Dayı has his knife in its hand.
        view.Dayi?.Tea?.Knife.SceneObject.Active = false;
    }
}
