using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>The build of a body from the hips to the collar, as eggs for the hips, belly and chest.</summary>
public sealed record Torso
{
    public Vector3 Hips { get; init; } = new(0.24f, 0.19f, 0.19f);
    public float HipsY { get; init; } = 0.71f;
    public Vector3 Belly { get; init; } = new(0.25f, 0.22f, 0.21f);
    public float BellyY { get; init; } = 0.9f;
    public float BellyZ { get; init; } = 0.01f;
    public Vector3 Chest { get; init; } = new(0.23f, 0.19f, 0.17f);
    public float ChestY { get; init; } = 1.12f;
    public float ChestZ { get; init; } = -0.01f;

    /// <summary>The thickness of the yoke from the neck to each shoulder.</summary>
    public float Shoulder { get; init; } = 0.09f;
    public float NeckRadius { get; init; } = 0.085f;

    /// <summary>Eggs, yoke and neck stub as one clay, bound to the trunk.</summary>
    public Clay Sculpt(Biped biped, Color cloth, float cell = 0.008f)
    {
        Vector3 shoulder = biped.Arms[1].At(0) + new Vector3(-0.05f, 0.005f, -0.01f);
        return new Clay(cell, biped.Trunk, cloth)
            .Add(Egg(new(0, BellyY, BellyZ), Belly))
            .Add(Egg(new(0, ChestY, ChestZ), Chest), 0.06f)
            .Add(Limb(new(0, shoulder.Y + 0.05f, -0.025f), Shoulder * 1.1f, shoulder, Shoulder).Paired(), 0.03f)
            .Add(Egg(new(0, HipsY, -0.01f), Hips), 0.04f)
            .Add(Limb(new(0, shoulder.Y + 0.02f, -0.02f), NeckRadius + 0.02f, biped.Neck.Position, NeckRadius), 0.03f);
    }
}
