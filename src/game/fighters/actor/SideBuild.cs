namespace Velmora.Workshop;

/// <summary>What differs between a fighter on the human rig and one on the beaver rig.</summary>
/// <param name="DuckDrop">The height lost at a full crouch.</param>
/// <param name="CrawlHeight">The least height of the capsule when prone.</param>
/// <param name="FallLean">How far a knockout veers to the right of the blow.</param>
/// <param name="Tool">What an armed round starts with in hand.</param>
sealed record SideBuild(float DuckDrop, float CrawlHeight, float FallLean, ArmoryTool Tool)
{
    public static readonly SideBuild Settler = new(0.44f, 0.66f, 0.5f, ArmoryTool.Knife);
    public static readonly SideBuild Forest = new(0.36f, 0.74f, -0.52f, ArmoryTool.Saw);
}
