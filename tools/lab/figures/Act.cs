using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>What a figure holds and does at one moment; all weights and phases are 0..1.</summary>
public readonly record struct Act(ArmoryTool Tool)
{
    public const float WalkSpeed = 3.6f;
    public const float SprintSpeed = 5.7f;

    /// <summary>Metres a second, straight ahead.</summary>
    public float Speed { get; init; }
    public float Duck { get; init; }
    public float Crawl { get; init; }
    public float Phase { get; init; }
    public float Aim { get; init; }
    public float Recoil { get; init; }
    public float Reload { get; init; }
    public float Laugh { get; init; }

    /// <summary>On a chair of the coffee house, with both hands on the table.</summary>
    public bool Seated { get; init; }

    /// <summary>What a shotgun is aimed at, from the figure's feet; far ahead unless given.</summary>
    public Vector3? Target { get; init; }

    public float Sprint => Scalar.SmoothWindow(WalkSpeed, SprintSpeed, Speed);

    /// <summary>A melee tool as its blow lands, or any other one aimed.</summary>
    public static Act Using(ArmoryTool tool) =>
        ArmoryWeapon.Of(tool).Melee
            ? new(tool) { Phase = WorkshopAttackMotion.ImpactPhase(tool) }
            : new(tool) { Aim = 1 };

    /// <summary>A melee tool wound up, or any other one in the middle of its reload.</summary>
    public static Act Readying(ArmoryTool tool) =>
        ArmoryWeapon.Of(tool).Melee ? new(tool) { Phase = 0.3f } : new(tool) { Reload = 0.5f };
}
