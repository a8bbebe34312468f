using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>A member of the cast without an arena, posed in the order in which a fighter is.</summary>
public sealed class ArmedFigure
{
    public const float FrameSeconds = 1f / 60;

    // Long enough for every blend to settle; it also ends a walk in mid-stride.
    const int SettlingFrames = 54;

    // Keeps the eyes open for the picture.
    const float BlinkPeriod = 600;

    static readonly Vector3 FarAhead = new(0, 1.2f, 12);
    static readonly Vector3 HandOnTable = new(0.305f, 0.794f, 0.42f);

    readonly WorkshopModelView view;
    readonly WorkshopSignature signature;
    readonly Dictionary<ArmoryTool, WorkshopArmoryWeapon> tools = [];

    /// <param name="member">Whom to show.</param>
    /// <param name="parent">What to hang the figure under.</param>
    /// <param name="model">Stands in for a roster character's own model.</param>
    public ArmedFigure(CastMember member, Transform? parent = null, SceneObject? model = null)
    {
        var actor = new SceneObject(member.Name, parent);
        Root = actor.Transform;
        Root.LocalScale = new Vector3(member.Scale);
        view = member.Human ? LeaderModels.Dayi(Root) : LeaderModels.Kunduz(Root);
        view.Dayi?.Tea?.knife.SceneObject.Active = false;

        var capsule = member.Human ? LeaderModels.AddDayiCapsule(actor) : LeaderModels.AddKunduzCapsule(actor);
        capsule.Radius = FighterBodies.Radius(member.Human, member.IsLeader ? null : member.Name);
        Capsule = capsule;
        LyingBody = FighterBodies.AddLyingBody(capsule, member.Human, member.IsLeader ? null : member.Name);
        Outline = FighterBodies.AddOutline(capsule);
        Pose = new WorkshopArmoryPose(Root, view, member.Human, capsule.Radius);
        signature = WorkshopSignature.Resolve(member.Name, member.Human);
        if (member.IsLeader)
        {
            view.BindGrounding(Root);
            return;
        }

        model ??=
            Resources.Model(member.ModelPath)
            ?? throw new ScriptFailedException($"There is no model \"{member.ModelPath}\".");
        Roster =
            WorkshopRosterModel.Attach(Root, view.Transform, model, member.Human, capsule.Height)
            ?? throw new ScriptFailedException($"The model of {member.Name} lacks a bone or a skinned mesh.");
    }

    /// <summary>The tools that can be found in a game, apart from the characters' own.</summary>
    public static IReadOnlyList<ArmoryTool> CommonTools { get; } =
    [ArmoryTool.Knife, ArmoryTool.Saw, .. Enum.GetValues<ArmoryTool>().Where(RuralArmory.IsTool)];

    public Transform Root { get; }

    /// <summary>The figure's controller, as wide as the fighter's and as tall as it stands.</summary>
    public CharacterController Capsule { get; }

    /// <summary>What lies along the figure's body while it crawls; off until a stance switches it on.</summary>
    public CapsuleCollider LyingBody { get; }

    /// <summary>What stands for the figure's body to other figures' controllers; a stance shapes it.</summary>
    public CapsuleCollider Outline { get; }
    public WorkshopArmoryPose Pose { get; }
    public WorkshopRosterModel? Roster { get; }
    public WorkshopArmoryWeapon? Held { get; private set; }

    /// <summary>Something for the feet to find, level with the origin.</summary>
    public static void AddGround() =>
        new SceneObject("Ground").Add<BoxCollider>(box =>
            (box.Center, box.Size) = (Vector3.Down / 2, new Vector3(400, 1, 400))
        );

    /// <summary>Plays the act until it has settled, and ends up where it stood.</summary>
    public ArmedFigure Strike(in Act act)
    {
        Root.Position -= Root.Forward * (act.Speed * FrameSeconds * SettlingFrames);
        for (int i = 0; i < SettlingFrames; i++)
            Step(act);
        return this;
    }

    /// <summary>One frame of the whole body's pose.</summary>
    public void Step(in Act act)
    {
        Take(act.Tool);
        bool groundFeet = act.Crawl < 0.2f && !act.Seated;
        var gesture = new WorkshopCharacterGesture(act.Laugh, act.Laugh, 0, 0, 0, BlinkPeriod);
        MoveBody(act);
        view.GroundFeet(groundFeet);
        if (act.Seated)
            Sit();
        else
            Wield(act, groundFeet);

        Roster?.UpdatePose(
            alive: true,
            attacking: act.Phase > 0,
            airborne: false,
            equipped: Held is not null,
            act.Speed,
            Pose.Grips,
            groundFeet,
            view.GaitWeight,
            view.FootSupport,
            gesture,
            act.Seated ? 0 : Pose.FreeHandWeight
        );
        if (act.Seated)
            Roster?.PlaceCoffeeHands(TableHand(-1), TableHand(1));
    }

    void MoveBody(in Act act)
    {
        var travel = Root.Forward * (act.Speed * FrameSeconds);
        Root.Position += travel;
        view.SetMotion(
            travel,
            airborne: false,
            verticalSpeed: 0,
            preparation: 0,
            FrameSeconds,
            act.Duck,
            odd: default,
            cartoon: false,
            WorkshopAttackMotion.Sample(act.Phase, Vector2.Zero),
            wind: Vector3.Zero,
            weightShift: Vector3.Zero,
            act.Sprint,
            act.Crawl
        );
    }

    void Wield(in Act act, bool groundFeet)
    {
        if (Held is null)
        {
            Pose.PlaceFists(act.Phase, act.Aim, carry: 1, act.Sprint, act.Crawl);
            return;
        }

        Held.Apply(spin: 0, act.Reload);
        Held.AnimateRuralParts(act.Reload, act.Phase);
        Pose.Place(
            Held,
            act.Tool,
            act.Tool == ArmoryTool.Signature ? signature.Gear : ArmoryWeapon.Of(act.Tool),
            act.Phase,
            act.Aim,
            act.Recoil,
            act.Reload,
            pitch: 0,
            sawSide: 1,
            carry: 1,
            act.Sprint,
            act.Crawl,
            Roster,
            airborne: false,
            groundFeet,
            rifleTarget: act.Aim > 0 ? Root.Position + Root.ToWorldDirection(act.Target ?? FarAhead) : null,
            shot: false
        );
    }

    void Sit()
    {
        view.SitAtCoffee(1);
        Pose.PlaceCoffeeHands(TableHand(-1), TableHand(1));
    }

    CoffeeOkeyHand TableHand(float side) =>
        new(
            Root.Position + Root.ToWorldDirection(HandOnTable.WithX(side * HandOnTable.X)),
            Root.Forward,
            Vector3.Down,
            Weight: 1,
            Pinch: 0
        );

    void Take(ArmoryTool tool)
    {
        if (!tools.TryGetValue(tool, out var next) && tool != ArmoryTool.Fists)
            next = tools[tool] = MakeTool(tool);
        if (next == Held)
            return;
        Held?.SceneObject.Active = false;
        next?.SceneObject.Active = true;
        Held = next;
    }

    WorkshopArmoryWeapon MakeTool(ArmoryTool tool) =>
        tool switch
        {
            ArmoryTool.Signature => WorkshopSignatureEquipment.Create(Root, signature),
            ArmoryTool.RollingPin => WorkshopSignatureEquipment.CreateRollingPin(Root),
            ArmoryTool.Slipper => WorkshopSignatureEquipment
                .CreateSlipperVisual(Root, signature.Tint)
                .Add<WorkshopArmoryWeapon>(),
            _ => LoadTool(RuralArmory.IsTool(tool) ? $"RuralArmory/{tool}" : $"Props/{tool}"),
        };

    WorkshopArmoryWeapon LoadTool(string path)
    {
        var model = (Resources.Model(path) ?? throw new ScriptFailedException($"There is no model \"{path}\".")).Copy(
            Root
        );
        var weapon = model.Add<WorkshopArmoryWeapon>();
        weapon.BindRuralParts(model);
        return weapon;
    }
}
