using Velmora.Workshop;

namespace Velmora.Lab;

public sealed partial class TrainingYard
{
    /// <summary>How far ahead of the player walls and houses begin.</summary>
    public const float WallFace = 0.7f;

    // A placed pickup hovers at hand height, a step beyond the spot to take it from.
    static readonly Vector3 ScopeAboveApproach = new(0, 0.88f, 1.08f);

    public static SceneObject Floor() => Block("Zemin", Vector3.Down / 2, new(80, 1, 80), Color.Hex(0x8C8462));

    public static SceneObject Block(string name, Vector3 center, Vector3 size, Color? color = null)
    {
        var block = Primitives.Show(
            Primitive.Cube,
            name,
            material: Material.Lit(name, color ?? Color.Hex(0xD8CBB0), 0.1f)
        );
        block.Transform.Position = center;
        block.Transform.LocalScale = size;
        return block.SceneObject.Add<BoxCollider>().SceneObject;
    }

    /// <summary>A wall 4 m wide across the player's way.</summary>
    public static void Wall(float height, float thickness, bool vaultable = false)
    {
        var wall = Block("Duvar", new(0, height / 2, WallFace + thickness / 2), new(4, height, thickness));
        if (vaultable)
            wall.Add<WorkshopVaultSurface>();
    }

    public static void HouseWithLadder(float height)
    {
        Block("Ev", new(0, height / 2, WallFace + 2), new(4, height, 4));
        for (float y = 0.28f; y < height; y += 0.28f)
            Batten(new(0, y, WallFace - 0.14f), new(0.64f, 0.04f, 0.04f));
        foreach (float x in new[] { -0.32f, 0.32f })
            Batten(new(x, height / 2, WallFace - 0.14f), new(0.05f, height, 0.05f));
        new SceneObject("Merdiven")
            .Add<WorkshopRoofLadder>()
            .Configure(new(0, 0, WallFace - 0.45f), new(0, height, WallFace + 0.6f), new(0, height, WallFace));
    }

    /// <summary>A scope that the village has put out, which settles on the floor a little beyond where one stands to take it.</summary>
    /// <param name="approach">The spot on the floor from which it is taken.</param>
    public static WorkshopArmoryPickup Scope(Vector3 approach)
    {
        var pickup = new SceneObject("Dürbün").Add<WorkshopArmoryPickup>();
        pickup.AssignScenarioTool(ArmoryTool.Durbun);
        pickup.Transform.Position = approach + ScopeAboveApproach;
        return pickup;
    }

    public static WorkshopCutTarget Crate(Vector3 center) =>
        Resources.Model("Props/Crate")!.Copy(center, Quaternion.Identity).Add<WorkshopCutTarget>();

    static void Batten(Vector3 center, Vector3 size) =>
        Block("Çıta", center, size, Color.Hex(0x7A5230)).Get<Collider>()!.Enabled = false;
}
