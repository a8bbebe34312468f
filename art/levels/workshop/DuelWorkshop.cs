namespace Velmora.Art;

/// <summary>The carpenter's shed in which the leaders duel: benches and stores along the walls, the middle open.</summary>
/// <remarks>
/// The room's inside runs from x -7 to 7 and from z -13 to 3, on a floor at y 0. Everything that stands on the floor
/// keeps to a strip along the walls, so that the open middle is one convex box; the back strip stays low, since the
/// camera stands close before it at the start.
/// </remarks>
public sealed partial class DuelWorkshop : IRecipe
{
    const float HalfWidth = 7;
    const float BackZ = -13;
    const float FrontZ = 3;
    const float MiddleZ = (BackZ + FrontZ) / 2;
    const float WallThickness = 1;

    /// <summary>Where the walls end and the roof begins.</summary>
    const float EavesHeight = 4.4f;
    const float RidgeHeight = 6.5f;

    public void Offer(Catalogue catalogue) => catalogue.Model("Levels/Workshop", Build);

    static ModelNode Build()
    {
        var level = new ModelNode("Atölye");
        AddShell(level);
        AddBenches(level);
        AddHearth(level);
        AddStores(level);
        AddFloorCover(level);
        foreach (int side in (int[])[-1, 1])
            level.Add("Sandık", new Vector3(3.6f * side, 0.45f, -6));

        // The roof is far above anything that it could shade; leaving it out keeps the room bright. Light shades nothing.
        new Occlusion(1.4f)
        {
            Blocks = node => node.Active && node.Name is not (RoofName or SunbeamsName),
            Receives = node => node.Name != SunbeamsName,
        }.Bake(level);
        foreach (var node in level.Tree().Where(node => node.Mesh is not null))
            node.IsStatic = true;
        return level;
    }

    /// <summary>Scenery that is drawn only.</summary>
    static ModelNode Piece(ModelNode level, string name, MeshBuilder mesh, bool castsShadows = true) =>
        level.Add(new ModelNode(name) { Mesh = mesh.Build(), CastsShadows = castsShadows });

    /// <summary>Scenery that stops bodies and shots within the given box, which the name sounds as footsteps.</summary>
    static ModelNode Fixture(ModelNode level, string name, MeshBuilder mesh, Vector3 corner, Vector3 opposite)
    {
        var node = Piece(level, name, mesh);
        node.Collider = ColliderData.Box((corner + opposite) / 2, Vector3.Abs(opposite - corner));
        return node;
    }

    /// <summary>Slow changes of colour over a large surface, so that no two boards look stamped.</summary>
    static Func<Vector3, Color> Weathered(Color wood, float wavelength = 1.6f, int seed = 0) =>
        Grain.Mottled(wood, wood.Shaded(0.78f), wavelength, seed);
}
