namespace Velmora.Engine;

/// <summary>A model as plain data, in the game's own axes: what the art program builds and a model file carries.</summary>
public sealed class ModelData(ModelNode root)
{
    public ModelNode Root { get; } = root;

    public List<ClipData> Clips { get; } = [];
}
