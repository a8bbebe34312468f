namespace Velmora.Art;

/// <summary>The carpenter's shed in which the leaders duel.</summary>
public sealed class DuelWorkshop : IRecipe
{
    public void Offer(Catalogue catalogue) => catalogue.Model("Levels/Workshop", Build);

    static ModelNode Build()
    {
        var level = new ModelNode("Atölye");
        AddBlock(level, "Ahşap döşeme", new Vector3(0, -0.5f, -5), new Vector3(14, 1, 16));
        foreach (int side in (int[])[-1, 1])
        {
            AddBlock(level, "Duvar", new Vector3(7.5f * side, 2, -5), new Vector3(1, 4, 16));
            AddBlock(level, "Duvar", new Vector3(0, 2, -5 + 8.5f * side), new Vector3(16, 4, 1));
            level.Add("Sandık", new Vector3(3.6f * side, 0.45f, -6));
        }
        return level;
    }

    static void AddBlock(ModelNode level, string name, Vector3 center, Vector3 size)
    {
        var block = level.Add(
            name,
            center,
            new MeshBuilder().Add(Solid.Box(size), Finishes.Planks, Palette.Oak).Build()
        );
        block.Collider = ColliderData.Box(Vector3.Zero, size);
        block.IsStatic = true;
    }
}
