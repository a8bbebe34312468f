namespace Velmora.Engine;

/// <summary>The up to four bones that move a vertex, with weights that add up to 1.</summary>
public readonly record struct SkinWeights(int Bone0, int Bone1, int Bone2, int Bone3, Vector4 Weights)
{
    public const int Slots = 4;

    /// <summary>Ties a vertex wholly to one bone.</summary>
    public static SkinWeights Rigid(int bone) => new(bone, 0, 0, 0, Vector4.UnitX);

    public int Bone(int slot) =>
        slot switch
        {
            0 => Bone0,
            1 => Bone1,
            2 => Bone2,
            _ => Bone3,
        };
}
