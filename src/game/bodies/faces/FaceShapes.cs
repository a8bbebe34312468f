namespace Velmora.Workshop;

/// <summary>Some blend shapes of one face mesh, as channels in the order in which they were asked for.</summary>
/// <remarks>A missing mesh or shape leaves a channel that takes any weight and shows nothing.</remarks>
sealed class FaceShapes(SkinnedMeshRenderer? renderer, params string[] names)
{
    readonly int[] indices = [.. names.Select(name => Find(renderer?.Mesh, name))];

    /// <summary>Whether the first channel has a shape.</summary>
    public bool HasShapes => indices[0] >= 0;

    public string? FirstMissing => Array.IndexOf(indices, -1) is >= 0 and int channel ? names[channel] : null;

    /// <summary>The shapes on the first skinned mesh of that name below the root, active or not.</summary>
    public static FaceShapes On(Transform root, string meshName, params string[] names) =>
        new(FindMesh(root, meshName), names);

    public static SkinnedMeshRenderer? FindMesh(Transform root, string name) =>
        root
            .SceneObject.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true)
            .FirstOrDefault(skin => skin.Name == name);

    /// <summary>The index of a shape, or −1. Modelling tools may put a prefix and a dot before the name.</summary>
    public static int Find(Mesh? mesh, string name) =>
        Array.FindIndex(
            mesh?.BlendShapes ?? [],
            shape => shape.Name == name || shape.Name.EndsWith("." + name, StringComparison.Ordinal)
        );

    /// <summary>Sets a channel to an amount, clamped to 0..1.</summary>
    public void Set(int channel, float amount) =>
        renderer?.SetBlendWeight(indices[channel], Scalar.Clamp01(amount) * BlendShape.FullWeight);

    /// <summary>Sets the channels from the first on.</summary>
    public void SetAll(params ReadOnlySpan<float> amounts)
    {
        for (int i = 0; i < amounts.Length; i++)
            Set(i, amounts[i]);
    }

    /// <summary>Cross-fades through the channels as evenly spaced stages of one motion, the last of them at 1.</summary>
    public void SetBetween(float fraction)
    {
        float stage = Scalar.Clamp01(fraction) * indices.Length;
        for (int i = 0; i < indices.Length; i++)
            Set(i, 1 - MathF.Abs(stage - (i + 1)));
    }

    /// <summary>For an eye whose first four channels look left, right, up and down.</summary>
    public void Gaze(Vector2 gaze) => SetAll(-gaze.X, gaze.X, gaze.Y, -gaze.Y);
}
