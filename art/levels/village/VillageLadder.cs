namespace Velmora.Art;

/// <summary>A wooden ladder that stands against the lip of a flat roof; its forward points into the wall.</summary>
public static class VillageLadder
{
    const float RungSpacing = 0.28f;
    const float RungsBeforeLip = 0.14f;
    const float FootBack = 0.44f;
    const float RoofStep = 0.85f;
    const float CoverIn = 1.7f;

    /// <param name="lip">The roof's edge, on the ground below it.</param>
    /// <param name="top">The height of the roof's walking surface above the ground.</param>
    public static ModelNode Build(Vector3 lip, float top)
    {
        var mesh = new MeshBuilder();
        var wood = Grain.Mottled(Palette.PaleWood, Palette.Oak, 0.8f);
        foreach (int side in (int[])[-1, 1])
        {
            var rail = Solid
                .Box(0.07f, top + 0.95f, 0.09f, 0.02f)
                .Wobbled(0.01f, 0.6f, side)
                .At(side * 0.29f, (top + 0.95f) / 2, -RungsBeforeLip);
            mesh.Add(rail, Finishes.Timber, wood);
        }
        for (float y = RungSpacing; y < top + 0.05f; y += RungSpacing)
            mesh.Add(
                Solid.Cylinder(0.024f, 0.6f, 0, 6).Pointing(Vector3.Right).At(-0.3f, y, -RungsBeforeLip),
                Finishes.Timber,
                wood
            );

        var ladder = Village.Role(
            new ModelNode("Merdiven", lip) { Mesh = new Occlusion(0.2f) { Rays = 12 }.Bake(mesh.Build()) },
            VillageRoles.Ladder
        );
        ladder
            .Properties.Set("lower", new Vector3(0, 0, -RungsBeforeLip - FootBack))
            .Set("upper", new Vector3(0, top, RoofStep))
            .Set("edge", new Vector3(0, top, 0))
            .Set("coverPosition", new Vector3(0, top, CoverIn))
            .Set("coverFacing", Vector3.Back);
        return ladder;
    }
}
